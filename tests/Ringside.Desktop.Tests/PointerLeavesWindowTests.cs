using System.Numerics;
using System.Runtime.InteropServices;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;
using static Ringside.Desktop.Tests.XPointer;
using static Ringside.Desktop.Xlib;

namespace Ringside.Desktop.Tests;

// The real X pointer, moved by the X server as a player's mouse would move it.
[Collection("Window")]
public sealed class PointerLeavesWindowTests
{
    [Fact]
    public void A_button_is_no_longer_lit_once_the_pointer_has_left_the_window_over_it()
    {
        using var stage = new Stage(200, 200);
        var button = WindowWideButton(stage);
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

    [Fact]
    public void A_press_held_when_another_window_takes_the_focus_clicks_nothing_and_one_made_without_the_focus_clicks()
    {
        using var stage = new Stage(200, 200);
        var button = WindowWideButton(stage);
        var start = PointerPosition();
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display");
        var root = XDefaultRootWindow(display);
        IntPtr other = IntPtr.Zero;
        stage.Window.IgnoreMouse = false;
        try
        {
            var window = Raylib_cs.Raylib.GetWindowPosition();
            WarpPointer((int)window.X + 100, (int)window.Y + 100);
            // The keyboard focus follows the pointer, onto the game's window.
            XSetInputFocus(display, (IntPtr)1, 1, IntPtr.Zero);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Hovered && Raylib_cs.Raylib.IsWindowFocused()), "the window should have the pointer and the focus");

            XTestFakeButtonEvent(display, 1, true, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Pressed), "the press should reach the button");

            // Another window takes the focus while the button is held, then the button comes up.
            other = XCreateSimpleWindow(display, root, 0, 0, 10, 10, 0, 0, 0);
            XMapWindow(display, other);
            XSync(display, false);
            XSetInputFocus(display, other, 1, IntPtr.Zero);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => !button.Pressed), "the press should end with the focus");
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            FramesUntil(stage, () => false, 10);
            Assert.Equal(0, button.Clicks);

            // With the focus back, a click clicks.
            XSetInputFocus(display, (IntPtr)1, 1, IntPtr.Zero);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => Raylib_cs.Raylib.IsWindowFocused()), "the focus should come back");
            XTestFakeButtonEvent(display, 1, true, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Pressed), "the second press should reach the button");
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Clicks == 1), "a click with the focus should click");

            // A window that has not the focus when it is clicked (no window manager gives it) still takes the click.
            XSetInputFocus(display, other, 1, IntPtr.Zero);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => !Raylib_cs.Raylib.IsWindowFocused()), "the other window should take the focus");
            XTestFakeButtonEvent(display, 1, true, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Pressed), "the press without the focus should reach the button");
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Clicks == 2), "a click without the focus should click");
        }
        finally
        {
            stage.Window.IgnoreMouse = true;
            if (other != IntPtr.Zero)
                XDestroyWindow(display, other);
            XSetInputFocus(display, (IntPtr)1, 1, IntPtr.Zero);
            XSync(display, false);
            XCloseDisplay(display);
            WarpPointer(start.X, start.Y);
        }
    }

    [Fact]
    public void A_tap_pressed_and_let_go_between_two_frames_clicks_once_and_a_slow_click_still_clicks_once()
    {
        using var stage = new Stage(200, 200);
        var button = WindowWideButton(stage);
        var start = PointerPosition();
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display");
        stage.Window.IgnoreMouse = false;
        try
        {
            var window = Raylib_cs.Raylib.GetWindowPosition();
            WarpPointer((int)window.X + 100, (int)window.Y + 100);
            Assert.True(FramesUntil(stage, () => button.Hovered), "the pointer should be over the button");

            // A touchpad's tap: press and release reach the server together, between two frames.
            XTestFakeButtonEvent(display, 1, true, 0);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Clicks == 1), "a tap between two frames should click");
            FramesUntil(stage, () => false, 10);
            Assert.Equal(1, button.Clicks);

            XTestFakeButtonEvent(display, 1, true, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Pressed), "a slow press should reach the button");
            FramesUntil(stage, () => false, 5);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Clicks == 2), "a slow click should click");
            FramesUntil(stage, () => false, 10);
            Assert.Equal(2, button.Clicks);
        }
        finally
        {
            stage.Window.IgnoreMouse = true;
            XCloseDisplay(display);
            WarpPointer(start.X, start.Y);
        }
    }

    [Fact]
    public void With_the_buttons_swapped_for_a_left_hand_a_quick_tap_of_the_right_button_clicks_and_one_of_the_left_does_not()
    {
        using var stage = new Stage(200, 200);
        var button = WindowWideButton(stage);
        var start = PointerPosition();
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display");
        // The map must name every button the server has.
        var plain = new byte[32];
        int count = XGetPointerMapping(display, plain, plain.Length);
        var swapped = plain[..count];
        (swapped[0], swapped[2]) = (swapped[2], swapped[0]);
        stage.Window.IgnoreMouse = false;
        try
        {
            var window = Raylib_cs.Raylib.GetWindowPosition();
            WarpPointer((int)window.X + 100, (int)window.Y + 100);
            Assert.True(FramesUntil(stage, () => button.Hovered), "the pointer should be over the button");
            Assert.Equal(0, XSetPointerMapping(display, swapped, swapped.Length));
            XSync(display, false);
            FramesUntil(stage, () => false, 5);

            // The physical left button is the left hand's second button now: a quick tap of it is no click.
            XTestFakeButtonEvent(display, 1, true, 0);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            FramesUntil(stage, () => false, 10);
            Assert.Equal(0, button.Clicks);

            // The physical right button is its first: a tap between two frames clicks.
            XTestFakeButtonEvent(display, 3, true, 0);
            XTestFakeButtonEvent(display, 3, false, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => button.Clicks == 1), "a quick tap of the left hand's first button should click");
        }
        finally
        {
            stage.Window.IgnoreMouse = true;
            XSetPointerMapping(display, plain, count);
            XSync(display, false);
            FramesUntil(stage, () => false, 3);
            XCloseDisplay(display);
            WarpPointer(start.X, start.Y);
        }
    }

    [Fact]
    public void A_press_is_read_where_the_button_went_down_though_the_pointer_moved_on_before_the_frame()
    {
        using var stage = new Stage(200, 200);
        UiButton left = null!, right = null!;
        Presses presses = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            left = Stage.AddImage(canvas, "L", Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero, new PColor(0.5f, 0.2f, 0.2f))
                .GameObject.AddComponent<UiButton>();
            right = Stage.AddImage(canvas, "R", new Vector2(0.5f, 0), Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero, new PColor(0.2f, 0.5f, 0.2f))
                .GameObject.AddComponent<UiButton>();
            presses = new GameObject("Presses").AddComponent<Presses>();
        });
        var start = PointerPosition();
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display");
        stage.Window.IgnoreMouse = false;
        try
        {
            var window = Raylib_cs.Raylib.GetWindowPosition();
            int x = (int)window.X, y = (int)window.Y;
            WarpPointer(x + 40, y + 100);
            Assert.True(FramesUntil(stage, () => left.Hovered), "the pointer should be over the left button");

            // A swipe that runs on between two frames, as a quick one does at a low frame rate.
            XTestFakeButtonEvent(display, 1, true, 0);
            XSync(display, false);
            WarpPointer(x + 160, y + 100);
            // Both reach the window before it next asks (at the end of a frame), and the frame after reads them.
            Thread.Sleep(100);
            stage.Window.Frame(stage.Runtime, 1f / 15, null);
            stage.Window.Frame(stage.Runtime, 1f / 15, null);
            Assert.True(left.Pressed && !right.Pressed, "the press went down on the left button");
            AssertNear(new Vector2(40, 100), presses.Down);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => presses.Up != null), "the release should come");
            AssertNear(new Vector2(160, 100), presses.Up);
            Assert.Equal(0, left.Clicks + right.Clicks);

            // A flick pressed, moved and let go all between two frames is still read from where it began.
            presses.Up = null;
            WarpPointer(x + 40, y + 60);
            FramesUntil(stage, () => false, 3);
            XTestFakeButtonEvent(display, 1, true, 0);
            XSync(display, false);
            WarpPointer(x + 160, y + 140);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            // In play the window library reads the events at the end of a frame, before the next frame looks.
            Thread.Sleep(100);
            stage.Window.Capture(stage.Runtime, out _, out _);
            Assert.True(FramesUntil(stage, () => presses.Up != null), "the flick should be read");
            AssertNear(new Vector2(40, 140), presses.Down);
            AssertNear(new Vector2(160, 60), presses.Up);

            // A quick click after which the pointer moves on within the frame: where it went down is lost, and it
            // presses where the pointer is, as before.
            presses.Up = null;
            XTestFakeButtonEvent(display, 1, true, 0);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            WarpPointer(x + 120, y + 20);
            Assert.True(FramesUntil(stage, () => presses.Up != null), "the click should be read");
            AssertNear(new Vector2(120, 180), presses.Down);
            Assert.Equal(1, right.Clicks);

            // A press where the pointer came to rest, the button up, is read there.
            presses.Up = null;
            WarpPointer(x + 160, y + 60);
            FramesUntil(stage, () => false, 3);
            XTestFakeButtonEvent(display, 1, true, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => right.Pressed), "the second press should reach the right button");
            AssertNear(new Vector2(160, 140), presses.Down);
            XTestFakeButtonEvent(display, 1, false, 0);
            XSync(display, false);
            Assert.True(FramesUntil(stage, () => presses.Up != null), "the release should come");
            Assert.Equal(2, right.Clicks);
        }
        finally
        {
            stage.Window.IgnoreMouse = true;
            XCloseDisplay(display);
            WarpPointer(start.X, start.Y);
        }
    }

    // The window library keeps the press as a share of the window's sides, so it comes back within a hair.
    private static void AssertNear(Vector2 expected, Vector2? actual) =>
        Assert.True(actual is { } a && Vector2.Distance(a, expected) < 0.5f, $"expected {expected}, read {actual}");

    /// <summary>Where the game read the last press and release, as a boxer reads a swipe.</summary>
    private sealed class Presses : Component
    {
        public Vector2? Down;
        public Vector2? Up;

        protected override void OnFrame()
        {
            if (PlayerInput.PointerDown)
                Down = PlayerInput.PointerPosition;
            if (PlayerInput.PointerUp)
                Up = PlayerInput.PointerPosition;
        }
    }

    // A button over the whole window, so wherever the pointer is inside, it is over the button.
    private static UiButton WindowWideButton(Stage stage)
    {
        UiButton button = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            var img = Stage.AddImage(canvas, "B", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(300, 300), new PColor(0.5f, 0.5f, 0.5f));
            button = img.GameObject.AddComponent<UiButton>();
        });
        return button;
    }

    private static bool FramesUntil(Stage stage, Func<bool> condition, int frames = 100)
    {
        for (int i = 0; i < frames; i++)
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
    private static extern int XSetPointerMapping(IntPtr display, byte[] map, int count);

    [DllImport("libX11.so.6")]
    private static extern int XGetPointerMapping(IntPtr display, byte[] map, int count);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, ulong delay);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XCreateSimpleWindow(IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint borderWidth,
        ulong border, ulong background);

    [DllImport("libX11.so.6")]
    private static extern int XMapWindow(IntPtr display, IntPtr window);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyWindow(IntPtr display, IntPtr window);
}
