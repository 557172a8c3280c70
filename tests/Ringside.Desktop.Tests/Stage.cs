/*
 * Gives rendering tests a runtime of their own, a window of a chosen size and the drawn frame as
 * pixels. The constructor prepares the display, creates the Runtime and resizes the static window
 * that successive stages share. Build runs the scene code with this runtime current, so the Add
 * helpers, which create game objects, belong inside it. Shoot then draws frames and hands the
 * captured bytes to a Shot, which looks up colours with y counted from the bottom. Dispose ends
 * the runtime and leaves the window open for the next stage.
 */
using System.Numerics;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;

namespace Ringside.Desktop.Tests;

/// <summary>A real window with a runtime of its own, for scenes built in a test and read back as pixels.</summary>
internal sealed class Stage : IDisposable
{
    public Stage(int width = 320, int height = 180)
    {
        Display.Ensure();
        Runtime = new Runtime(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height });
        // Starts without fog so that colours read back plain; a test that wants fog sets the
        // density after construction.
        Runtime.Render.FogDensity = 0;
        Window = SharedWindow(width, height);
        Window.IgnoreMouse = true;
    }

    /// <summary>
    /// Kept for the life of the process and used without a lock, so two stages must not be in use
    /// at the same time.
    /// </summary>
    private static GameWindow? window;

    // One window for the whole run, resized per stage: raylib does not reopen reliably in one process.
    private static GameWindow SharedWindow(int width, int height)
    {
        window ??= GameWindow.Open(width, height, vsync: false, fullscreen: false, targetFps: 0)
            ?? throw new InvalidOperationException("no window could be opened");
        // A resize may take effect some time after the request. Each round asks again, runs an
        // empty frame so that raylib handles window events, and sleeps 5 ms; after 200 rounds, at
        // least a second, it gives up.
        for (int i = 0; i < 200 && (Raylib_cs.Raylib.GetScreenWidth() != width || Raylib_cs.Raylib.GetScreenHeight() != height); i++)
        {
            Raylib_cs.Raylib.SetWindowSize(width, height);
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.EndDrawing();
            Thread.Sleep(5);
        }
        // Stops here if the size was not reached, since tests read fixed pixel positions that
        // would mean something else in another size.
        Assert.Equal((width, height), (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
        return window;
    }

    public Runtime Runtime { get; }

    public GameWindow Window { get; }

    public void Build(Action build)
    {
        Runtime.MakeCurrent();
        Runtime.Build(build);
    }

    /// <summary>
    /// Steps the runtime by 1/60 s per frame, then captures. Can be called again after a change to
    /// the scene.
    /// </summary>
    public Shot Shoot(int frames = 2)
    {
        for (int i = 0; i < frames; i++)
            Window.Frame(Runtime, 1f / 60, null);
        var px = Window.Capture(Runtime, out int w, out int h);
        return new Shot(px, w, h);
    }

    public void Dispose() => Runtime.Dispose();

    // Scene pieces ------------------------------------------------------------------

    public static Camera AddCamera(Vector3 position, Vector3 lookAt, PColor background, float depth = 0, CameraClear clear = CameraClear.Color)
    {
        var obj = new GameObject("Camera " + depth);
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var cam = obj.AddComponent<Camera>();
        cam.Background = background;
        cam.Depth = depth;
        cam.Clear = clear;
        return cam;
    }

    public static Light AddSun(Vector3 direction, float intensity = 1)
    {
        var obj = new GameObject("Sun");
        // The object stays at the origin, so looking at the point equal to the direction turns it
        // that way. A zero vector would give no direction.
        obj.Transform.LookAt(direction);
        var light = obj.AddComponent<Light>();
        light.Intensity = intensity;
        return light;
    }

    public static MeshRenderer AddQuad(string name, Vector3 position, float size, Material material)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var mr = obj.AddComponent<MeshRenderer>();
        // Corners lie half the size from the centre: size 2 gives -1 to 1. They run anticlockwise
        // seen from +Z, the side the normals face.
        float h = size / 2;
        mr.Mesh = new Mesh("Quad")
        {
            Vertices = new[] { new Vector3(-h, -h, 0), new Vector3(h, -h, 0), new Vector3(h, h, 0), new Vector3(-h, h, 0) },
            Normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
            // v grows upward: v = 1 is the picture's top row.
            Uvs = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
            Indices = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mr.Material = material;
        return mr;
    }

    public static UiRect AddCanvas()
    {
        var obj = new GameObject("Canvas");
        obj.AddComponent<UiRect>();
        obj.AddComponent<Canvas>();
        return obj.GetComponent<UiRect>()!;
    }

    public static UiImage AddImage(UiRect parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, PColor color)
    {
        var obj = new GameObject(name, parent.GameObject);
        var r = obj.AddComponent<UiRect>();
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        var img = obj.AddComponent<UiImage>();
        img.Color = color;
        return img;
    }
}

/// <summary>A read-back frame; points are engine screen pixels (y up).</summary>
internal sealed class Shot
{
    private readonly byte[] rgba;

    public Shot(byte[] rgba, int width, int height)
    {
        this.rgba = rgba;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public (int R, int G, int B) At(int x, int yUp)
    {
        // The bytes start with the top row, so y is turned over. In a 320 by 180 frame, At(2, 2)
        // reads row 177 and byte (177 * 320 + 2) * 4 = 226568. Coordinates are not checked: an x
        // past the width lands in a neighbouring row.
        int row = Height - 1 - yUp;
        int i = (row * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>
    /// The casts drop the fraction, so 10.9 reads pixel 10.
    /// </summary>
    public (int R, int G, int B) At(Vector2 p) => At((int)p.X, (int)p.Y);

    /// <summary>Bounds (y up, inclusive pixel indices) of the pixels that match; null when none does.</summary>
    public (int X0, int Y0, int X1, int Y1)? Bounds(Func<(int R, int G, int B), bool> match)
    {
        // The start values lose to the first match, and x1 stays -1 if nothing matches, which the
        // return turns into null. A single match at (4, 7) gives (4, 7, 4, 7).
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (match(At(x, y)))
                {
                    x0 = Math.Min(x0, x);
                    y0 = Math.Min(y0, y);
                    x1 = Math.Max(x1, x);
                    y1 = Math.Max(y1, y);
                }
        return x1 < 0 ? null : (x0, y0, x1, y1);
    }

    public int Count(Func<(int R, int G, int B), bool> match)
    {
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (match(At(x, y)))
                    n++;
        return n;
    }
}
