using System.Numerics;
using System.Runtime.InteropServices;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;

namespace Ringside.Desktop.Tests;

// The real X pointer, moved by the X server as a player's mouse would move it.
[Collection("Window")]
public sealed class PointerLeavesWindowTests
{
    [Fact]
    public void A_button_is_no_longer_lit_once_the_pointer_has_left_the_window_over_it()
    {
        using var stage = new Stage(200, 200);
        UiButton button = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            var img = Stage.AddImage(canvas, "B", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(300, 300), new PColor(0.5f, 0.5f, 0.5f));
            button = img.GameObject.AddComponent<UiButton>();
        });
        // Put back where it was afterwards: later tests open windows under it.
        var start = PointerPosition();
        stage.Window.IgnoreMouse = false;
        try
        {
            var window = Raylib_cs.Raylib.GetWindowPosition();
            WarpPointer((int)window.X + 100, (int)window.Y + 100);
            Assert.True(FramesUntil(stage, () => button.Hovered), "the pointer over the button should light it");

            // Out past a corner of the window, where no motion reaches it.
            WarpPointer(window.X >= 40 ? (int)window.X - 40 : (int)window.X + 240, window.Y >= 40 ? (int)window.Y - 40 : (int)window.Y + 240);
            Assert.True(FramesUntil(stage, () => !button.Hovered), "the button stays lit after the pointer has left the window");

            WarpPointer((int)window.X + 100, (int)window.Y + 100);
            Assert.True(FramesUntil(stage, () => button.Hovered), "the pointer back over the button should light it again");
        }
        finally
        {
            stage.Window.IgnoreMouse = true;
            WarpPointer(start.X, start.Y);
        }
    }

    private static bool FramesUntil(Stage stage, Func<bool> condition)
    {
        for (int i = 0; i < 100; i++)
        {
            stage.Window.Frame(stage.Runtime, 1f / 60, null);
            if (condition())
                return true;
            Thread.Sleep(5);
        }
        return false;
    }

    // Moves the pointer to a point of the screen through a connection of our own, as a mouse does.
    private static void WarpPointer(int x, int y)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display to move the pointer on");
        try
        {
            XWarpPointer(display, IntPtr.Zero, XDefaultRootWindow(display), 0, 0, 0, 0, x, y);
            XSync(display, false);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static (int X, int Y) PointerPosition()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display to find the pointer on");
        try
        {
            XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out int x, out int y, out _, out _, out _);
            return (x, y);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY,
        out int winX, out int winY, out uint mask);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XWarpPointer(IntPtr display, IntPtr srcWindow, IntPtr destWindow, int srcX, int srcY, uint srcWidth, uint srcHeight,
        int destX, int destY);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);
}
