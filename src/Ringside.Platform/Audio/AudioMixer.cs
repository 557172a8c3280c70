namespace Ringside.Platform;

/// <summary>
/// The two switches the player sets: music and sound effects. A source whose switch is off stays silent
/// wherever it sits in the scene; a loop it was asked for picks up again when the switch comes back on.
/// </summary>
public sealed class AudioMixer
{
    private readonly Runtime runtime;

    internal AudioMixer(Runtime runtime) => this.runtime = runtime;

    public bool MusicOn { get; private set; } = true;

    public bool EffectsOn { get; private set; } = true;

    /// <summary>Whether the switch of that source lets it sound.</summary>
    public bool Allows(AudioSource source) => source.IsMusic ? MusicOn : EffectsOn;

    public void SetMusic(bool on)
    {
        if (MusicOn == on)
            return;
        MusicOn = on;
        Apply(music: true, on);
    }

    public void SetEffects(bool on)
    {
        if (EffectsOn == on)
            return;
        EffectsOn = on;
        Apply(music: false, on);
    }

    // Rare (a button press), so walking every object is fine here.
    private void Apply(bool music, bool on)
    {
        foreach (var source in runtime.FindAllComponents<AudioSource>(includeHidden: true))
            if (source.IsMusic == music)
                source.SwitchChanged(on);
    }
}
