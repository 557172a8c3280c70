using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ringside.Platform;

/// <summary>
/// One run of the game from the command line: opens the saved keys and the log in the data folder,
/// makes the runtime, lets the game install its scenes, and at the end dumps the keys if asked.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly LogFile logFile;
    private readonly UnhandledExceptionEventHandler onCrash;
    private readonly PosixSignalRegistration[] stopSignals;
    private int stopsAsked;
    private int saveFailuresShown;

    public GameSession(RunOptions options, Action<Runtime, RunOptions> install, string firstScene)
    {
        Options = options;
        // A bad script is a usage error; find it before anything is opened.
        if (options.InputFile != null)
            Script = new ScriptPlayer(InputScript.ParseFile(options.InputFile));
        DataDir = options.ResolveDataDir();
        try
        {
            Directory.CreateDirectory(DataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"The data folder {DataDir} cannot be made: {ex.Message}");
        }
        var early = new List<(LogLevel Level, string Text)>();
        var store = KeyValueStore.Open(Path.Combine(DataDir, "saved-keys.db"),
            e => early.Add((LogLevel.Error, e)), reportWarning: w => early.Add((LogLevel.Warning, w)));
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed,
            Store = store,
            Now = options.Now ?? DateTimeOffset.UtcNow,
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
            PlatformName = options.Platform,
        });
        Runtime.Log.Keep = false;
        Runtime.Log.AddSink(LogBook.WriterSink(options.LogStdout ? Console.Out : Console.Error));
        logFile = LogFile.Open(DataDir, Console.Error);
        if (logFile.IsOpen)
            Runtime.Log.AddSink(logFile.Write);
        // An exception that ends the process still leaves its last lines, and itself, in the file.
        onCrash = (_, e) =>
        {
            Runtime.Log.Write(LogLevel.Error, "Unhandled exception: " + e.ExceptionObject, Runtime.Clock.RealTime);
            logFile.Flush();
        };
        AppDomain.CurrentDomain.UnhandledException += onCrash;
        foreach (var (level, text) in early)
            Runtime.Log.Write(level, text, 0);
        install(Runtime, options);
        FirstScene = firstScene;
        // Last, so a set-up that fails leaves no handler behind.
        stopSignals = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnStopSignal),
        };
    }

    public RunOptions Options { get; }

    public string DataDir { get; }

    public Runtime Runtime { get; }

    public ScriptPlayer? Script { get; }

    public string FirstScene { get; }

    /// <summary>Whether the run should end: frames or seconds reached, quit asked, or the script failed.</summary>
    public bool ShouldStop(long frames, double seconds) =>
        Runtime.App.QuitRequested
        || Script?.Failure != null
        || (Options.Frames is { } f && frames >= f)
        || (Options.Seconds is { } s && seconds >= s - 1e-9);

    // A polite stop (a logout, kill, Ctrl+C, a closed terminal) ends the run after its frame, as the quit button
    // does, so the log's last lines, the saves still pending and the asked-for dump and screenshot are written.
    // A second one is not held back, for a run that no longer reaches the end of a frame.
    private void OnStopSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref stopsAsked) > 1)
            return;
        context.Cancel = true;
        Runtime.App.Quit();
    }

    /// <summary>Loads the first scene and, when the saved progress was lost or cannot be saved in this run, tells the player.</summary>
    public void Start(string scene)
    {
        Runtime.LoadScene(scene);
        if (Runtime.Store.Notice is { } notice)
            SavedKeysNotice.Show(Runtime, notice);
    }

    /// <summary>Called by the host after each frame: writes the log's buffered lines when they are due, and tells the player when saving fails.</summary>
    public void FrameDone()
    {
        logFile.FlushIfDue();
        // Between frames, as at launch: a player whose saves stop landing learns it while still playing.
        if (Runtime.Store.SaveFailures != saveFailuresShown)
        {
            saveFailuresShown = Runtime.Store.SaveFailures;
            SavedKeysNotice.Show(Runtime, $"Your progress could not be saved just now ({Runtime.Store.SaveFailure}). The game tries again at each save; what happens until then is lost if the game closes first.");
        }
    }

    /// <summary>Exit code of the run: 3 when a scripted button was missing, 2 when the keys could not be dumped, else 0.</summary>
    public int Finish()
    {
        if (Script?.Failure is { } failure)
        {
            Console.Error.WriteLine(failure);
            // The log file is the run's record: without this line it would just stop, with no word of why.
            logFile.Write(new LogLine(LogLevel.Error, failure, Runtime.Clock.RealTime));
            DumpKeys();
            return 3;
        }
        return DumpKeys() ? 0 : 2;
    }

    private bool DumpKeys()
    {
        if (Options.DumpKeys == null)
            return true;
        // Written for people to read beside the database: a name such as "Zoë O'Brien" stays as it is typed,
        // not as \u escapes (the relaxed encoder escapes only what JSON itself needs).
        var json = JsonSerializer.Serialize(Runtime.Store.Snapshot(),
            new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        try
        {
            File.WriteAllText(Options.DumpKeys, json);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The keys themselves are in the database already; only the copy failed.
            Console.Error.WriteLine($"ringside: --dump-keys could not write {Options.DumpKeys}: {FileFault.Why(Options.DumpKeys, ex)}");
            return false;
        }
    }

    /// <summary>Runs without a window until the run should stop; returns the exit code.</summary>
    public int RunHeadless()
    {
        var host = new HeadlessHost(Runtime, Options.Fps) { Script = Script };
        if (Options.Screenshot != null)
            Console.Error.WriteLine("warning: --screenshot is ignored with --headless: there is no window to capture");
        if (Options.Bench)
            Console.Error.WriteLine("warning: --bench is ignored with --headless: it measures the window");
        if (Options.Fullscreen)
            Console.Error.WriteLine("warning: --fullscreen is ignored with --headless: there is no window to fill the screen");
        if (Options.BenchScene != null)
            Console.Error.WriteLine("warning: --bench-scene is ignored with --headless: it picks the window's first scene");
        Start(FirstScene);
        long frames = 0;
        if (Options.Frames == null && Options.Seconds == null && Script == null)
            Console.Error.WriteLine("note: a headless run without --frames, --seconds or --input runs until the game quits");
        while (!ShouldStop(frames, Runtime.Clock.RealTime))
        {
            // A real fetch takes real time: while one runs, frames keep pace with the clock as in the window,
            // so a script's times and the game's waits mean the same with and without one.
            if (Runtime.WebFetcher.Busy)
                Thread.Sleep(TimeSpan.FromSeconds(host.FrameTime));
            host.Frame();
            FrameDone();
            frames++;
            if (Script != null && Script.Finished && Options.Frames == null && Options.Seconds == null)
                break;
        }
        return Finish();
    }

    public void Dispose()
    {
        // The store's last retries log, so the log closes after it.
        Runtime.Dispose();
        AppDomain.CurrentDomain.UnhandledException -= onCrash;
        foreach (var s in stopSignals)
            s.Dispose();
        logFile.Dispose();
    }
}
