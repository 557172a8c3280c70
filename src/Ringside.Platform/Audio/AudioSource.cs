namespace Ringside.Platform;

/// <summary>Plays a clip. A source whose object is hidden plays nothing and stops when hidden.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private double startedAt = -1;
    private bool oneShots;
    private bool toldHidden;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Runtime.Current.Audio.SetVolume(this, EffectiveVolume);
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    public bool Mute { get; set; }

    /// <summary>Music sources follow the music switch; the others are sound effects.</summary>
    public bool IsMusic { get; set; }

    public float EffectiveVolume => Mute ? 0 : volume;

    /// <summary>How often playback started, for tests and the host.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (startedAt < 0 || Clip == null)
                return false;
            if (Loop)
                return true;
            return GameObject.Runtime.Clock.RealTime - startedAt < Clip.Length;
        }
    }

    protected override void OnBegin()
    {
        if (PlayOnStart)
            Play();
    }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip == null)
            return;
        if (!GameObject.ActiveInHierarchy)
        {
            // Hiding a sound's object is also how a game mutes it, so every punch with the sound off lands here:
            // said once per source, not once per play.
            if (!toldHidden)
                DebugLog.Warning($"Can not play the audio source of hidden object {GameObject.Name} (said once per source)");
            toldHidden = true;
            return;
        }
        startedAt = GameObject.Runtime.Clock.RealTime;
        // Asked for but switched off: nothing sounds; a loop starts when its switch comes back on.
        if (!GameObject.Runtime.Mixer.Allows(this))
            return;
        PlayCount++;
        GameObject.Runtime.Audio.Play(this, Clip, EffectiveVolume, Loop);
    }

    /// <summary>Plays a clip over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float scale = 1f)
    {
        if (clip == null || !GameObject.ActiveInHierarchy || !GameObject.Runtime.Mixer.Allows(this))
            return;
        PlayCount++;
        oneShots = true;
        GameObject.Runtime.Audio.PlayOneShot(this, clip, EffectiveVolume * scale);
    }

    /// <summary>Stops the clip and any one-shots still sounding.</summary>
    public void Stop()
    {
        if (startedAt < 0 && !oneShots)
            return;
        startedAt = -1;
        oneShots = false;
        GameObject.Runtime.Audio.Stop(this);
    }

    internal void SwitchChanged(bool on)
    {
        if (!on)
        {
            if (startedAt >= 0 || oneShots)
                GameObject.Runtime.Audio.Stop(this);
            oneShots = false;
            return;
        }
        if (Loop && startedAt >= 0 && Clip != null && GameObject.ActiveInHierarchy && !Destroyed)
        {
            PlayCount++;
            GameObject.Runtime.Audio.Play(this, Clip, EffectiveVolume, Loop);
        }
    }

    protected override void OnHidden() => Stop();

    protected override void OnDestroyed() => Stop();
}
