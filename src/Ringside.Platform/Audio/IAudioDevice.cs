namespace Ringside.Platform;

/// <summary>Where sound goes. The headless host uses a silent device that records what was asked.</summary>
public interface IAudioDevice
{
    void Play(AudioSource source, AudioClip clip, float volume, bool loop);

    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    void Stop(AudioSource source);

    void SetVolume(AudioSource source, float volume);
}

/// <summary>Plays nothing; remembers the last clips started, for tests.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public List<(string Source, string Clip)> Played { get; } = new();

    public bool Record { get; set; }

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        if (Record)
            Played.Add((source.GameObject.Name, clip.Name));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (Record)
            Played.Add((source.GameObject.Name, clip.Name));
    }

    public void Stop(AudioSource source)
    {
    }

    public void SetVolume(AudioSource source, float volume)
    {
    }
}
