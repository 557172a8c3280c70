using System.Text.Json;

namespace Ringside.Platform;

/// <summary>
/// One run of the game from the command line: opens the saved keys and the log in the data folder,
/// makes the runtime, lets the game install its scenes, and at the end dumps the keys if asked.
/// </summary>
public sealed class GameSession : IDisposable
{
    private StreamWriter? logFile;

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
        var early = new List<string>();
        var store = KeyValueStore.Open(Path.Combine(DataDir, "saved-keys.db"), early.Add);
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
        try
        {
            logFile = new StreamWriter(new FileStream(Path.Combine(DataDir, "ringside.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            Runtime.Log.AddSink(LogBook.WriterSink(logFile));
        }
        catch (IOException ex)
        {
            Console.Error.WriteLine($"warning: cannot write the log file: {ex.Message}");
        }
        foreach (var e in early)
            DebugLog.Error(e);
        install(Runtime, options);
        FirstScene = firstScene;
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

    /// <summary>Exit code of the run: 3 when a scripted button was missing, else 0.</summary>
    public int Finish()
    {
        if (Script?.Failure is { } failure)
        {
            Console.Error.WriteLine(failure);
            DumpKeys();
            return 3;
        }
        DumpKeys();
        return 0;
    }

    private void DumpKeys()
    {
        if (Options.DumpKeys == null)
            return;
        var json = JsonSerializer.Serialize(Runtime.Store.Snapshot(), new JsonSerializerOptions { WriteIndented = true });
        File.WriteAllText(Options.DumpKeys, json);
    }

    /// <summary>Runs without a window until the run should stop; returns the exit code.</summary>
    public int RunHeadless()
    {
        var host = new HeadlessHost(Runtime, Options.Fps) { Script = Script };
        Runtime.LoadScene(FirstScene);
        long frames = 0;
        if (Options.Frames == null && Options.Seconds == null && Script == null)
            Console.Error.WriteLine("note: a headless run without --frames, --seconds or --input runs until the game quits");
        while (!ShouldStop(frames, Runtime.Clock.RealTime))
        {
            host.Frame();
            frames++;
            if (Script != null && Script.Finished && Options.Frames == null && Options.Seconds == null)
                break;
        }
        return Finish();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        logFile?.Dispose();
    }
}
