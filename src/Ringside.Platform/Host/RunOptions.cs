/*
 * Turns the command line into one object of settings and works out which folder holds the saved
 * data. Parse walks the arguments once, left to right, over an object that starts with the
 * property defaults, so a repeated option keeps its last value. Bad input leaves Parse as a
 * UsageException, so a caller gets either a complete object or none. ResolveDataDir runs on the
 * result and reads the environment only when no folder was given as an option.
 */
using System.Globalization;

namespace Ringside.Platform;

/// <summary>The game's command line.</summary>
public sealed class RunOptions
{
    public bool Headless { get; set; }
    public int Fps { get; set; } = 60;
    /// <summary>
    /// Null means the option was not given; Parse stores only values above zero, here and in
    /// Seconds.
    /// </summary>
    public long? Frames { get; set; }
    public double? Seconds { get; set; }
    /// <summary>
    /// Differs between runs unless --seed sets it. SeedGiven tells the cases apart, since a given
    /// number could equal the tick count.
    /// </summary>
    public int Seed { get; set; } = Environment.TickCount;
    public bool SeedGiven { get; set; }
    public string? DataDir { get; set; }
    public string? InputFile { get; set; }
    public DateTimeOffset? Now { get; set; }
    public bool LogStdout { get; set; }
    public string? DumpKeys { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public string? Screenshot { get; set; }
    public string Platform { get; set; } = "Desktop";
    public bool Bench { get; set; }
    public string? BenchScene { get; set; }
    public bool Help { get; set; }
    /// <summary>Settings overrides, name=value.</summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The defaults quoted here are typed by hand, so they must change together with the
    /// initialisers of Fps, WindowWidth and WindowHeight.
    /// </summary>
    public const string Usage = """
        Usage: ringside [options]
          --headless            run without a window (fixed frame time, as fast as possible)
          --fps N               frames per second: the headless step, the window's cap (default 60)
          --frames N            stop after N frames
          --seconds S           stop after S seconds of real (unscaled) time
          --seed N              seed of the random numbers
          --data-dir DIR        where saved keys and the log live (also RINGSIDE_DATA_DIR)
          --input FILE          scripted input, one JSON event per line
          --now TIME            the clock's start, e.g. 2027-03-01T10:00:00Z
          --log-stdout          debug log to standard output instead of standard error
          --dump-keys FILE      write all saved keys as one JSON object at exit
          --window WxH          window (or virtual screen) size, default 1280x720
          --fullscreen          start in full screen (F11 toggles)
          --screenshot FILE     save the last frame as PNG at exit
          --platform NAME       desktop (default) or android, to take the phone's paths
          --set NAME=VALUE      override a setting of the game's settings document
          --bench               print frame-time figures at exit
          --bench-scene NAME    start the window in that scene instead of the first one
                                (reference-clear, reference-cubes: the bench's yardsticks)
          --help                this text
        """;

    /// <summary>
    /// Next checks values against this set, so an option added to the switch in Parse belongs here
    /// too; otherwise the option before it could swallow it as a value.
    /// </summary>
    private static readonly HashSet<string> OptionNames = new(StringComparer.Ordinal)
    {
        "--headless", "--fps", "--frames", "--seconds", "--seed", "--data-dir", "--input", "--now", "--log-stdout",
        "--dump-keys", "--window", "--fullscreen", "--screenshot", "--platform", "--set", "--bench", "--bench-scene",
        "--help", "-h",
    };

    /// <summary>Parses arguments; a bad one throws <see cref="UsageException"/> with a message for the user.</summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var o = new RunOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Hands over the argument after the current option and moves the loop's i past it, so
            // the value is not read as an option in turn. Only known option names are refused:
            // "--seed -5" works because "-5" is not in OptionNames.
            string Next()
            {
                // "--screenshot --headless" forgot its file: taking the next option as one would write a file named after it.
                if (i + 1 >= args.Count || OptionNames.Contains(args[i + 1]))
                    throw new UsageException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--fps": o.Fps = PositiveInt(a, Next()); break;
                case "--frames":
                    // Counted in a long: a run of more frames than an int holds is a long soak, not a mistake.
                    if (!long.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        throw new UsageException("--frames needs a positive whole number");
                    o.Frames = frames;
                    break;
                case "--seconds":
                    // The parser accepts NaN and infinity, and NaN would slip past the s <= 0
                    // test, hence IsFinite.
                    if (!double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s <= 0)
                        throw new UsageException("--seconds needs a positive number");
                    o.Seconds = s;
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        throw new UsageException("--seed needs a whole number");
                    o.Seed = seed;
                    o.SeedGiven = true;
                    break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--input": o.InputFile = Next(); break;
                case "--now":
                    // A time without an offset is read as UTC, so the start does not depend on the
                    // machine's time zone; an offset in the text is kept.
                    if (!DateTimeOffset.TryParse(Next(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var now))
                        throw new UsageException("--now needs a date and time such as 2027-03-01T10:00:00Z");
                    o.Now = now;
                    break;
                case "--log-stdout": o.LogStdout = true; break;
                case "--dump-keys": o.DumpKeys = Next(); break;
                case "--window":
                    // "1280x720" gives two parts; "1280" gives one and "1x2x3" three, and both are
                    // refused. The limits themselves are allowed.
                    var parts = Next().Split('x', 'X');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)
                        || w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide)
                        throw new UsageException($"--window needs a size such as 1280x720, each side {MinWindowSide} to {MaxWindowSide} pixels");
                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--screenshot": o.Screenshot = Next(); break;
                case "--platform":
                    // Case is ignored on input, but the stored name has one fixed spelling, the
                    // same as the property's default, so it can be compared exactly.
                    var p = Next().ToLowerInvariant();
                    o.Platform = p switch
                    {
                        "android" => "Android",
                        "desktop" => "Desktop",
                        _ => throw new UsageException("--platform is desktop or android"),
                    };
                    break;
                case "--set":
                    var kv = Next();
                    // Splits at the first '=', so "a=b=c" sets a to "b=c" and "a=" sets an empty
                    // value. Index 0 means an empty name and -1 a missing '='; both are refused.
                    int eq = kv.IndexOf('=');
                    if (eq <= 0)
                        throw new UsageException("--set needs NAME=VALUE");
                    o.Settings[kv[..eq]] = kv[(eq + 1)..];
                    break;
                case "--bench": o.Bench = true; break;
                case "--bench-scene": o.BenchScene = Next(); break;
                // Parsing goes on after this, so a bad argument later in the line still throws.
                case "--help" or "-h": o.Help = true; break;
                default: throw new UsageException($"Unknown option '{a}'");
            }
        }
        return o;
    }

    private const int MinWindowSide = 64;
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// Zero, negatives, fractions and numbers beyond an int, such as 3000000000, fail with the same
    /// message; name is only quoted in it.
    /// </summary>
    private static int PositiveInt(string name, string value)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n <= 0)
            throw new UsageException($"{name} needs a positive whole number");
        return n;
    }

    /// <summary>The data folder: the option, then RINGSIDE_DATA_DIR, then $XDG_DATA_HOME/ringside, then ~/.local/share/ringside.</summary>
    public string ResolveDataDir()
    {
        // Empty counts as not given, here and for both variables. The option and RINGSIDE_DATA_DIR
        // name the folder itself, while XDG_DATA_HOME names a parent and gets a subfolder.
        if (!string.IsNullOrEmpty(DataDir))
            return Path.GetFullPath(DataDir);
        var env = Environment.GetEnvironmentVariable("RINGSIDE_DATA_DIR");
        if (!string.IsNullOrEmpty(env))
            return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg))
            return Path.Combine(xdg, "ringside");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "ringside");
    }
}

/// <summary>
/// A type of its own lets a caller catch a bad command line apart from other failures and show just
/// the message.
/// </summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message)
    {
    }
}
