using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Plays the sound source of its object whenever the object is shown (hiding stops it). The loop stands
/// silent while it is held (game time stopped by the settings' pause) and starts again when let go.
/// </summary>
public class SoundWhileShown : Component
{
    private AudioSource? source;
    private bool held;

    protected override void OnCreate() => source = GetComponent<AudioSource>();

    protected override void OnShown()
    {
        held = Held;
        if (!held)
            source?.Play();
    }

    protected override void OnFrame()
    {
        bool hold = Held;
        if (hold == held)
            return;
        held = hold;
        if (hold)
            source?.Stop();
        else
            source?.Play();
    }

    /// <summary>Whether the sound should be silent for now although its object is shown.</summary>
    protected virtual bool Held => GameClock.Scale == 0f;
}
