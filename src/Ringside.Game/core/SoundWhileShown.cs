using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Plays the sound source of its object whenever the object is shown (hiding stops it).</summary>
public class SoundWhileShown : Component
{
    protected override void OnShown() => GetComponent<AudioSource>()?.Play();
}
