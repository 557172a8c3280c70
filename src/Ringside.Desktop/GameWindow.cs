using Raylib_cs;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>A raylib window that runs and draws a runtime frame by frame.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private readonly RaylibInput input = new();
    private IAudioDevice? audio;
    private bool alwaysRun;

    private GameWindow(FrameRenderer renderer) => Renderer = renderer;

    public FrameRenderer Renderer { get; }

    internal const string NoWindow = "ringside: no window could be opened (is there a display? try --headless or xvfb-run)";

    /// <summary>The line for a display that cannot give the game's GL.</summary>
    internal static string NoGl(string why) => $"ringside: no window could be opened: {why}; --headless runs without a window";

    /// <summary>Opens the window; null (with a message) when there is no display.</summary>
    public static GameWindow? Open(int width, int height, bool vsync, bool fullscreen, int targetFps)
    {
        using var x = OperatingSystem.IsLinux() ? XDisplay.Connect() : default;
        if (OperatingSystem.IsLinux() && !x.Reachable)
        {
            Console.Error.WriteLine(NoWindow);
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        WindowStartWatch.Begin(x.Handle);
        Raylib.InitWindow(width, height, "Ringside");
        WindowStartWatch.End();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoWindow);
            return null;
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen)
            Raylib.ToggleBorderlessWindowed();
        Raylib.SetTargetFPS(targetFps);
        return new GameWindow(new FrameRenderer(Path.Combine(AppContext.BaseDirectory, "assets", "fonts")));
    }

    /// <summary>Leaves the pointer to the caller (tests that place it themselves).</summary>
    public bool IgnoreMouse { get; set; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Gives the runtime sound through raylib, or silence with one warning.</summary>
    public void OpenAudio(Runtime runtime)
    {
        audio = RaylibAudioDevice.Open(DebugLog.Warning);
        runtime.Audio = audio;
    }

    /// <summary>Times the parts of each frame, for the bench; null when nobody asks.</summary>
    public FramePhases? Phases { get; set; }

    /// <summary>Takes the window's size and input, runs one game frame of dt seconds, and draws it.</summary>
    public void Frame(Runtime runtime, float dt, ScriptPlayer? script)
    {
        Phases?.BeginFrame();
        runtime.MakeCurrent();
        runtime.Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        runtime.Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
        // A running script owns the pointer; the keyboard still works.
        input.Poll(runtime.Input, runtime.Screen.Height, !IgnoreMouse && (script == null || script.Finished));
        script?.Feed(runtime, runtime.Clock.RealTime + dt);
        // Read as the game reads its keys: a quick tap between two frames, and a script's F11, count too. An advert
        // keeps the keys from the game, not from the window.
        if (runtime.Input.WindowKeyDown(Key.F11))
            Raylib.ToggleBorderlessWindowed();
        runtime.Step(dt);
        (runtime.App.UrlOpener as BrowserUrlOpener)?.ReportFailures();
        // Sending the task to the back, on the phone, minimises the window here.
        if (runtime.Services.Get<AdServices>() is { Android.MinimizeRequested: true } ads)
        {
            ads.Android.MinimizeRequested = false;
            Raylib.MinimizeWindow();
        }
        // Running in the background: a minimised window keeps stepping the game instead of waiting for events.
        if (runtime.App.RunInBackground != alwaysRun)
        {
            alwaysRun = runtime.App.RunInBackground;
            if (alwaysRun)
                Raylib.SetWindowState(ConfigFlags.AlwaysRunWindow);
            else
                Raylib.ClearWindowState(ConfigFlags.AlwaysRunWindow);
        }
        Phases?.End(FramePhases.Phase.Step);
        (audio as RaylibAudioDevice)?.Update();
        Phases?.End(FramePhases.Phase.Audio);
        Raylib.BeginDrawing();
        Renderer.Draw(runtime);
        Phases?.End(FramePhases.Phase.Draw);
        Raylib.EndDrawing();
        input.EventsRead();
        Phases?.End(FramePhases.Phase.Present);
    }

    /// <summary>Draws the runtime's current state again and reads it back: RGBA bytes, top row first.</summary>
    public byte[] Capture(Runtime runtime, out int width, out int height)
    {
        runtime.MakeCurrent();
        Raylib.BeginDrawing();
        Renderer.Draw(runtime);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        width = image.Width;
        height = image.Height;
        var bytes = new byte[width * height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(image);
        return bytes;
    }

    /// <summary>
    /// Saves the current state as a PNG, whatever the file's name ends in; false when the picture could not be
    /// encoded. A file that cannot be written throws, with the reason.
    /// </summary>
    public bool SaveScreenshot(Runtime runtime, string path)
    {
        var pixels = Capture(runtime, out int w, out int h);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        // Encoded in memory: raylib's own export picks the format by the name's ending (none: no file at all)
        // and gives no reason when the file cannot be made.
        byte[] png;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int size = 0;
            byte* encoded;
            fixed (byte* type = ".png\0"u8)
                encoded = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (encoded == null)
                return false;
            png = new ReadOnlySpan<byte>(encoded, size).ToArray();
            Raylib.MemFree(encoded);
        }
        File.WriteAllBytes(full, png);
        return true;
    }

    public void Dispose()
    {
        Renderer.Dispose();
        input.Dispose();
        (audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
    }
}
