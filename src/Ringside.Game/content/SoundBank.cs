using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>
/// Every sound of the game, made once and shared: a bell, punches, crowd, heartbeat, beeps, a ticking clock,
/// two music loops and the announcer's call-outs.
/// </summary>
public static partial class SoundBank
{
    public static readonly string[] Names =
    {
        "bellstart", "bellend", "punch", "hit", "punchguarded", "crowd", "heartbeat", "beep", "clock", "menumusic", "walkinmusic", "round", "fight",
    };

    private static Dictionary<string, AudioClip>? clips;

    public static void ResetStatics() => clips = null;

    /// <summary>A clip by name; an unknown name logs a warning and gives a short silence, so a typo never stops the game.</summary>
    public static AudioClip Get(string name)
    {
        clips ??= new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        if (clips.TryGetValue(name, out var c))
            return c;
        var samples = Make(name);
        if (samples == null)
        {
            DebugLog.Warning($"No sound named '{name}'");
            samples = new float[Synth.Rate / 10];
        }
        c = new AudioClip(name, samples, Synth.Rate);
        clips[name] = c;
        return c;
    }

    /// <summary>The spoken number n, 1 to 12 (the round call-out and the referee's count).</summary>
    public static AudioClip Count(int n)
    {
        if (n < 1 || n > 12)
        {
            DebugLog.Warning($"No spoken number {n}; using 1");
            n = 1;
        }
        return Get(NumberNames[n - 1]);
    }

    /// <summary>The spoken numbers one to twelve as a list, entry i saying i + 1.</summary>
    public static List<AudioClip> Counts()
    {
        var list = new List<AudioClip>(12);
        for (int i = 1; i <= 12; i++)
            list.Add(Count(i));
        return list;
    }

    internal static readonly string[] NumberNames =
    {
        "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
    };

    private static float[]? Make(string name) => name switch
    {
        "bellstart" => Bell(3, 0.42f, 2.6f),
        "bellend" => Bell(5, 0.3f, 2.8f),
        "punch" => Punch(1, 0.28f, 95, 1200),
        "hit" => Hit(2),
        "punchguarded" => Punch(3, 0.2f, 140, 600),
        "crowd" => Crowd(),
        "heartbeat" => Heartbeat(),
        "beep" => Beep(),
        "clock" => Clock(),
        "menumusic" => Music.Menu(),
        "walkinmusic" => Music.WalkIn(),
        _ => Speech(name),
    };
}
