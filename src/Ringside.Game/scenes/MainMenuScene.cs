using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>
/// The main scene: every screen of the game lives here at once and the director shows and hides them.
/// Each area of the game builds its own objects in its own partial file.
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        var ctx = new MainMenuContext();
        ctx.World = new GameObject("World");
        ctx.Templates = new GameObject("Templates");
        ctx.Templates.SetActive(false);
        ctx.Canvas = UiKit.Canvas("Canvas", 0);
        ctx.OverlayCanvas = UiKit.Canvas("OverlayCanvas", 50);
        ctx.DirectorObject = new GameObject("GameManager");
        ctx.Director = ctx.DirectorObject.AddComponent<GameManagerScript>();

        BuildCore(ctx);
        BuildRing(ctx);
        BuildCombat(ctx);
        BuildResults(ctx);
        BuildContent(ctx);
        BuildEffects(ctx);
        BuildAttribution(ctx);
        FinishCore(ctx);
    }

    /// <summary>Menus, store and customisation view, settings, loading screen, cameras and music.</summary>
    static partial void BuildCore(MainMenuContext ctx);

    /// <summary>Ring, walk-in, round clock and displays, round girl, opponent roster and its screen.</summary>
    static partial void BuildRing(MainMenuContext ctx);

    /// <summary>The two boxers, fight controls and bars, knock-down views, referee, eyes overlay, tutorial.</summary>
    static partial void BuildCombat(MainMenuContext ctx);

    /// <summary>Result screens, judges' cards, podium, publisher kit, quit and rating dialogs.</summary>
    static partial void BuildResults(MainMenuContext ctx);

    /// <summary>Dressing of the sets with generated models and materials.</summary>
    static partial void BuildContent(MainMenuContext ctx);

    /// <summary>Scrolling textures, camera glides and the pop-up mask over what the others built.</summary>
    static partial void BuildEffects(MainMenuContext ctx);

    /// <summary>The attribution start-up object "StartUp".</summary>
    static partial void BuildAttribution(MainMenuContext ctx);

    /// <summary>Runs last: checks that every reference of the director is set.</summary>
    static partial void FinishCore(MainMenuContext ctx);
}
