using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>What the builders of the main scene share while they build it.</summary>
public sealed class MainMenuContext
{
    /// <summary>The object that carries the director and the sound settings.</summary>
    public GameObject DirectorObject = null!;

    public GameManagerScript Director = null!;

    /// <summary>Root of the 3D world (stages, ring, fighters).</summary>
    public GameObject World = null!;

    /// <summary>The screen canvas for menus and panels (sort order 0).</summary>
    public GameObject Canvas = null!;

    /// <summary>A canvas in front of the menus for pop-ups, the loading screen and overlays (sort order 50).</summary>
    public GameObject OverlayCanvas = null!;

    /// <summary>
    /// The fight's full-screen flash, black fade and rage caption (sort order 45): in front of the fight, behind the
    /// overlay, so that the settings panel that pauses a fight is never hidden under them.
    /// </summary>
    public GameObject FightEffects = null!;

    /// <summary>Parent for every sound-effect source: the settings hide it to silence them all.</summary>
    public GameObject AllSounds = null!;

    /// <summary>Hidden holder of template objects that are only ever copied.</summary>
    public GameObject Templates = null!;
}
