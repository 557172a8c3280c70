using System.Diagnostics;
using Raylib_cs;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>Runs the game in a raylib window: the headless host's frame loop on the real frame time.</summary>
internal static class WindowHost
{
    /// <summary>Longest frame time handed to the game, so a stall does not jump the game ahead.</summary>
    public const float MaxFrameTime = 0.1f;

    public static int Run(GameSession session)
    {
        var options = session.Options;
        var runtime = session.Runtime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Bench)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Ringside");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("ringside: no window could be opened (is there a display? try --headless or xvfb-run)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen)
            Raylib.ToggleFullscreen();
        Raylib.SetTargetFPS(options.Bench ? 0 : options.Fps);

        var audio = RaylibAudioDevice.Open(DebugLog.Warning);
        runtime.Audio = audio;
        var frame = new FrameRenderer(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        var input = new RaylibInput();
        var stats = new FrameStats();
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        var scene = options.BenchScene is { } s && runtime.SceneCatalog.Has(s) ? s : session.FirstScene;
        runtime.LoadScene(scene);
        long frames = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !session.ShouldStop(frames, runtime.Clock.RealTime))
            {
                double now = clock.Elapsed.TotalSeconds;
                float dt = frames == 0 ? 1f / options.Fps : (float)Math.Min(now - last, MaxFrameTime);
                if (frames > 0)
                    stats.Add(now - last);
                last = now;

                runtime.Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
                runtime.Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
                if (Raylib.IsKeyPressed(KeyboardKey.F11))
                    Raylib.ToggleFullscreen();
                var script = session.Script;
                input.Poll(runtime.Input, runtime.Screen.Height, script == null || script.Finished);
                script?.Feed(runtime, runtime.Clock.RealTime + dt);
                runtime.Step(dt);
                (audio as RaylibAudioDevice)?.Update();

                Raylib.BeginDrawing();
                frame.Draw(runtime);
                Raylib.EndDrawing();
                frames++;
                if (frames % 600 == 0)
                    frame.Sweep();
            }
            if (options.Screenshot != null)
                SaveScreenshot(frame, runtime, options.Screenshot);
        }
        finally
        {
            frame.Dispose();
            (audio as IDisposable)?.Dispose();
            Raylib.CloseWindow();
        }
        if (options.Bench)
        {
            using var p = Process.GetCurrentProcess();
            p.Refresh();
            foreach (var line in stats.Report("window", p.PeakWorkingSet64))
                Console.WriteLine(line);
        }
        return session.Finish();
    }

    private static void SaveScreenshot(FrameRenderer frame, Runtime runtime, string path)
    {
        // Draw the last state once more and read it back before the buffers swap.
        Raylib.BeginDrawing();
        frame.Draw(runtime);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        if (!Raylib.ExportImage(image, full))
            Console.Error.WriteLine($"ringside: could not write the screenshot {full}");
        Raylib.UnloadImage(image);
    }
}
