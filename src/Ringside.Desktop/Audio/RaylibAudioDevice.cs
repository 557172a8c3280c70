using System.Net.Sockets;
using Raylib_cs;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>
/// Sound through raylib's audio: each clip becomes a sound once; every source plays its own alias so volumes
/// stay per source, one-shots take a free alias from a small pool, and looping sources restart when they end.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private sealed class ClipSound
    {
        public Sound Sound;
        public readonly List<Sound> OneShots = new();
    }

    private sealed class Voice
    {
        public Sound Alias;
        public bool HasAlias;
        public bool Loop;
        public bool Playing;
        public AudioClip? Clip;
    }

    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<ClipSound> loaded = new();
    private readonly List<Voice> looping = new();
    private readonly Action closeDevice;
    private readonly Action<string> warn;
    private readonly TimeSpan closeWait;

    /// <summary>How long quitting waits for the audio library to let go of the sound device.</summary>
    internal static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    internal RaylibAudioDevice(Action closeDevice, Action<string> warn, TimeSpan closeWait)
    {
        this.closeDevice = closeDevice;
        this.warn = warn;
        this.closeWait = closeWait;
    }

    /// <summary>Opens the audio device, or returns the silent device with one warning when there is none.</summary>
    public static IAudioDevice Open(Action<string> warn)
    {
        if (OperatingSystem.IsLinux() && !LinuxHasSoundOutput())
        {
            warn(NoDevice);
            return new SilentAudioDevice();
        }
        return Open(OpenRaylibDevice, Raylib.CloseAudioDevice, warn, OpenWait);
    }

    private const string NoDevice = "No audio device could be opened; the game runs without sound";

    /// <summary>How long the launch waits for the sound device to open.</summary>
    internal static readonly TimeSpan OpenWait = TimeSpan.FromSeconds(5);

    // A sound server that hangs keeps the audio library waiting for it for ever, before the first frame: open the
    // device aside and run silent when it does not answer in time.
    internal static IAudioDevice Open(Func<bool> openDevice, Action closeDevice, Action<string> warn, TimeSpan wait)
    {
        bool opened = false;
        var opening = new Thread(() => opened = openDevice()) { IsBackground = true, Name = "Sound device open" };
        opening.Start();
        if (!opening.Join(wait))
        {
            warn("The sound device did not answer; the game runs without sound");
            return new SilentAudioDevice();
        }
        if (opened)
            return new RaylibAudioDevice(closeDevice, warn, CloseWait);
        warn(NoDevice);
        return new SilentAudioDevice();
    }

    private static bool OpenRaylibDevice()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
                return true;
            Raylib.CloseAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return false;
    }

    /// <summary>
    /// Whether a sound card or a sound server is there; asking the audio library without one floods the
    /// console with its own complaints before it fails.
    /// </summary>
    private static bool LinuxHasSoundOutput() => LinuxHasSoundOutput("/dev/snd",
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), Environment.GetEnvironmentVariable("PULSE_SERVER"));

    internal static bool LinuxHasSoundOutput(string soundCards, string? runtimeDir, string? pulseServer)
    {
        try
        {
            if (Directory.Exists(soundCards) && Directory.EnumerateFiles(soundCards, "pcm*").Any())
                return true;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        if (!string.IsNullOrEmpty(pulseServer))
            return true;
        return !string.IsNullOrEmpty(runtimeDir)
            && (Listening(Path.Combine(runtimeDir, "pulse", "native")) || Listening(Path.Combine(runtimeDir, "pipewire-0")));
    }

    // A sound server that crashed leaves its socket behind, so the file alone does not say that one is there.
    private static bool Listening(string socketPath)
    {
        if (!File.Exists(socketPath))
            return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        var v = VoiceOf(source);
        if (v.HasAlias && v.Clip != clip)
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
            v.HasAlias = false;
        }
        if (!v.HasAlias)
        {
            v.Alias = Raylib.LoadSoundAlias(SoundOf(clip).Sound);
            v.HasAlias = true;
            v.Clip = clip;
        }
        Raylib.SetSoundVolume(v.Alias, volume);
        Raylib.StopSound(v.Alias);
        Raylib.PlaySound(v.Alias);
        v.Playing = true;
        if (loop && !v.Loop)
            looping.Add(v);
        else if (!loop && v.Loop)
            looping.Remove(v);
        v.Loop = loop;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        var cs = SoundOf(clip);
        Sound? free = null;
        for (int i = 0; i < cs.OneShots.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(cs.OneShots[i]))
            {
                free = cs.OneShots[i];
                break;
            }
        }
        if (free == null)
        {
            if (cs.OneShots.Count >= 8)
                return;
            free = Raylib.LoadSoundAlias(cs.Sound);
            cs.OneShots.Add(free.Value);
        }
        Raylib.SetSoundVolume(free.Value, volume);
        Raylib.PlaySound(free.Value);
    }

    public void Stop(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var v))
            return;
        if (v.HasAlias)
            Raylib.StopSound(v.Alias);
        v.Playing = false;
        if (v.Loop)
            looping.Remove(v);
        v.Loop = false;
        // A destroyed source never plays again: give its alias back.
        if (source.GameObject.IsDestroyed)
        {
            if (v.HasAlias)
                Raylib.UnloadSoundAlias(v.Alias);
            voices.Remove(source);
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (voices.TryGetValue(source, out var v) && v.HasAlias)
            Raylib.SetSoundVolume(v.Alias, volume);
    }

    /// <summary>Restarts looping sources that came to their end; call once a frame.</summary>
    public void Update()
    {
        for (int i = 0; i < looping.Count; i++)
        {
            var v = looping[i];
            if (v.Playing && v.HasAlias && !Raylib.IsSoundPlaying(v.Alias))
                Raylib.PlaySound(v.Alias);
        }
    }

    private Voice VoiceOf(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var v))
        {
            v = new Voice();
            voices[source] = v;
        }
        return v;
    }

    private ClipSound SoundOf(AudioClip clip)
    {
        if (clip.HostData is ClipSound cs)
            return cs;
        cs = new ClipSound { Sound = Load(clip) };
        clip.HostData = cs;
        loaded.Add(cs);
        return cs;
    }

    private static Sound Load(AudioClip clip)
    {
        var samples = PcmConvert.ToPcm16(clip.Samples);
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)Math.Max(1, clip.SampleRate),
            SampleSize = 16,
            Channels = 1,
            Data = Raylib.MemAlloc((uint)(samples.Length * 2)),
        };
        fixed (short* src = samples)
            Buffer.MemoryCopy(src, wave.Data, samples.Length * 2, samples.Length * 2);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
            if (v.HasAlias)
                Raylib.UnloadSoundAlias(v.Alias);
        foreach (var cs in loaded)
        {
            foreach (var s in cs.OneShots)
                Raylib.UnloadSoundAlias(s);
            Raylib.UnloadSound(cs.Sound);
        }
        // When the sound server goes away during play, the audio library waits for it for ever as the device closes,
        // and the window would hang on quit: close it aside and leave without it after a moment.
        var closing = new Thread(() => closeDevice()) { IsBackground = true, Name = "Sound device close" };
        closing.Start();
        if (!closing.Join(closeWait))
            warn("The sound device did not close; the game quits without it");
    }
}
