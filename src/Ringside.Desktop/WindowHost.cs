using System.Diagnostics;
using System.Globalization;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>Runs the game in a raylib window: the headless host's frame loop on the real frame time.</summary>
internal static class WindowHost
{
    /// <summary>Longest frame time handed to the game, so a stall does not jump the game ahead.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Frames of a cap below ten a second are longer than that: up to this many of them count as no stall.</summary>
    public const double CapFramesKept = 1.5;

    /// <summary>Frames left out of the allocation figures while meshes, fonts and layouts are first made.</summary>
    private const int WarmUpFrames = 120;

    /// <summary>
    /// Opens the window, then takes the session from makeSession (null: exit code 2, the reason already written) and
    /// runs it there; readyButtons name methods of buttons that show the main menu ready, for the launch figures.
    /// </summary>
    public static int Run(RunOptions options, Func<GameSession?> makeSession, params string[] readyButtons)
    {
        GameSession? session = null;
        try
        {
            using var window = GameWindow.Open(options.WindowWidth, options.WindowHeight, vsync: !options.Bench,
                options.Fullscreen, options.Bench ? 0 : options.Fps);
            session = makeSession();
            if (session == null)
                return 2;
            if (window == null)
                return 1;
            return Run(session, window, readyButtons);
        }
        finally
        {
            session?.Dispose();
        }
    }

    private static int Run(GameSession session, GameWindow window, string[] readyButtons)
    {
        var options = session.Options;
        var runtime = session.Runtime;
        // The session was made on another thread.
        runtime.MakeCurrent();
        if (ReferenceScene.Is(options.BenchScene))
            return RunReference(session, options.BenchScene!);
        if (options.BenchScene is { } asked && !runtime.SceneCatalog.Has(asked))
        {
            // A mistyped name would otherwise measure the loader under the wrong label.
            Console.Error.WriteLine($"ringside: --bench-scene: there is no scene named '{asked}'");
            return 2;
        }
        window.OpenAudio(runtime);
        var stats = new FrameStats();
        var allocations = new FrameAllocations();
        var launch = new LaunchTimes(readyButtons);
        if (options.Bench)
            window.Phases = new FramePhases();
        var clock = Stopwatch.StartNew();
        double last = 0;
        var scene = options.BenchScene ?? session.FirstScene;
        bool loaded = false, lastLoaded = false;
        runtime.SceneStarted += _ => loaded = true;
        session.Start(scene);
        long frames = 0;
        while (!window.CloseRequested && !session.ShouldStop(frames, runtime.Clock.RealTime))
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = frames == 0 ? 1f / options.Fps : ClampFrameTime(now - last, options.Bench ? 0 : options.Fps);
            // A frame that built a scene is a loading step, not one of the scene's frames: counted apart.
            if (frames > 0)
                stats.Add(now - last, lastLoaded);
            last = now;
            loaded = false;
            allocations.BeginFrame();
            window.Frame(runtime, dt, session.Script);
            session.FrameDone();
            allocations.EndFrame(steady: frames >= WarmUpFrames && !loaded, runtime.Clock.RealTime, window.Phases);
            window.Phases?.EndFrame(counted: !loaded);
            // Only a run from the first scene is a player's launch: a bench scene builds the main scene before its first frame.
            if (options.Bench && scene == session.FirstScene)
                launch.FrameDrawn(runtime);
            lastLoaded = loaded;
            frames++;
            // Once the first frame is up (binding alongside it would slow it down), and well before the warm-up ends.
            if (frames == 1)
                NativeBindings.BindInBackground();
            if (frames % 600 == 0)
                window.Renderer.Sweep();
        }
        bool shotFailed = options.Screenshot != null && !SavedScreenshot(window, runtime, options.Screenshot);
        if (options.Bench)
        {
            PrintFigures(stats);
            var ci = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Format(ci, "window_draw_calls: {0} calls", window.Renderer.DrawCalls));
            Console.WriteLine(string.Format(ci, "window_triangles: {0} triangles", window.Renderer.Triangles));
            Console.WriteLine(string.Format(ci, "window_culled: {0} renderers", window.Renderer.Culled));
            Console.WriteLine(string.Format(ci, "window_gc: {0} collections", GC.CollectionCount(0)));
            Console.WriteLine(string.Format(ci, "window_mesh_uploads: {0} uploads", window.Renderer.MeshUploads));
            Console.WriteLine(string.Format(ci, "window_texture_uploads: {0} uploads", window.Renderer.TextureUploads));
            foreach (var line in allocations.Report("window"))
                Console.WriteLine(line);
            foreach (var line in window.Phases!.Report("window"))
                Console.WriteLine(line);
            foreach (var line in launch.Report("window"))
                Console.WriteLine(line);
        }
        // As with --dump-keys: a run asked for a picture it did not leave is not a success.
        int code = session.Finish();
        return code == 0 && shotFailed ? 2 : code;
    }

    /// <summary>Writes the last frame; false, with the reason written, when the file cannot be made.</summary>
    private static bool SavedScreenshot(GameWindow window, Runtime runtime, string path)
    {
        try
        {
            if (window.SaveScreenshot(runtime, path))
                return true;
            Console.Error.WriteLine($"ringside: could not write the screenshot {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ringside: could not write the screenshot {path}: {FileFault.Why(path, ex)}");
        }
        return false;
    }

    /// <summary>A yardstick scene in place of the game, timed the same way.</summary>
    private static int RunReference(GameSession session, string name)
    {
        var stats = new FrameStats();
        var clock = Stopwatch.StartNew();
        double last = 0;
        long frames = 0;
        while (!Raylib_cs.Raylib.WindowShouldClose() && !session.ShouldStop(frames, clock.Elapsed.TotalSeconds))
        {
            double now = clock.Elapsed.TotalSeconds;
            if (frames > 0)
                stats.Add(now - last);
            last = now;
            ReferenceScene.Draw(name, now);
            frames++;
        }
        if (session.Options.Bench)
            PrintFigures(stats);
        return 0;
    }

    private static void PrintFigures(FrameStats stats)
    {
        using var p = Process.GetCurrentProcess();
        p.Refresh();
        foreach (var line in stats.Report("window", p.PeakWorkingSet64))
            Console.WriteLine(line);
    }

    /// <summary>
    /// The real frame time, cut to <see cref="MaxFrameTime"/> after a stall, or under a cap of fewer than ten frames a
    /// second (fps; 0 for none) to one and a half of its frames: cut to 0.1 s, every frame of a cap of 5 was a stall and
    /// the game ran at half the clock's pace.
    /// </summary>
    public static float ClampFrameTime(double seconds, int fps) =>
        (float)Math.Clamp(seconds, 0, fps > 0 ? Math.Max(MaxFrameTime, CapFramesKept / fps) : MaxFrameTime);
}
