using System.Numerics;
using System.Runtime.InteropServices;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;
using static Ringside.Desktop.Tests.XPointer;
using static Ringside.Desktop.Xlib;

namespace Ringside.Desktop.Tests;

// Keys pressed on the X server, some under a keyboard map changed as a layout other than US changes it.
[Collection("Window")]
public sealed unsafe class KeyboardTests
{
    // X key codes of four places on a US keyboard: where R, Y, Z and W are.
    private const byte PlaceR = 27, PlaceY = 29, PlaceZ = 52, PlaceW = 25;

    // What the four keys type in each group of the layout (lower case; the upper case follows).
    private static (byte, string[])[] Map(string r, string y, string z, string w) =>
        new[] { (PlaceR, r.Split(',')), (PlaceY, y.Split(',')), (PlaceZ, z.Split(',')), (PlaceW, w.Split(',')) };

    public static TheoryData<string, (byte Code, string[] Syms)[], int, byte, Key> Layouts => new()
    {
        { "US", Map("r", "y", "z", "w"), 0, PlaceZ, Key.Z },
        // German: Z and Y change places.
        { "QWERTZ: the key marked Z", Map("r", "z", "y", "w"), 0, PlaceY, Key.Z },
        { "QWERTZ: the key marked Y", Map("r", "z", "y", "w"), 0, PlaceZ, Key.Y },
        // French: Z is where W is on a US keyboard, W where Z is.
        { "AZERTY: the key marked Z", Map("r", "y", "w", "z"), 0, PlaceW, Key.Z },
        // Cyrillic: no key types R, so R stays where a US keyboard has it, as such keyboards print it.
        { "Cyrillic: the key in R's place", Map("Cyrillic_ka", "y", "z", "w"), 0, PlaceR, Key.R },
        // Two layouts, US and German, switched to the second while the game runs.
        { "US and QWERTZ, on QWERTZ: the key marked Z", Map("r,r", "y,z", "z,y", "w,w"), 1, PlaceY, Key.Z },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_letter_is_the_key_that_types_it_in_the_layout_in_use(string layout, (byte Code, string[] Syms)[] map, int group, byte pressed,
        Key expected)
    {
        using var stage = new Stage(200, 200);
        var keys = KeysSeen(stage);
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display");
        var saved = new List<(byte Code, nuint[] Syms)>();
        try
        {
            Focus(stage, display);
            foreach (var (code, names) in map)
            {
                saved.Add((code, Mapping(display, code)));
                var syms = new nuint[names.Length * 2];
                for (int i = 0; i < names.Length; i++)
                {
                    var sym = XStringToKeysym(names[i]);
                    syms[2 * i] = sym;
                    syms[2 * i + 1] = sym is >= 'a' and <= 'z' ? sym - 32 : sym == 0x6cb ? 0x6eb : sym;
                }
                fixed (nuint* p = syms)
                    XChangeKeyboardMapping(display, code, syms.Length, p, 1);
            }
            XSync(display, false);
            FramesUntil(stage, () => false, 5);
            XkbLockGroup(display, UseCoreKeyboard, (uint)group);
            XSync(display, false);
            FramesUntil(stage, () => false, 5);

            keys.Seen.Clear();
            XTestFakeKeyEvent(display, pressed, true, 0);
            XSync(display, false);
            FramesUntil(stage, () => keys.Seen.Count > 0, 30);
            XTestFakeKeyEvent(display, pressed, false, 0);
            XSync(display, false);
            FramesUntil(stage, () => false, 3);
            Assert.True(keys.Seen.SetEquals(new[] { expected }), $"{layout}: read {string.Join(", ", keys.Seen)}, expected {expected}");
        }
        finally
        {
            XkbLockGroup(display, UseCoreKeyboard, 0);
            foreach (var (code, syms) in saved)
                fixed (nuint* p = syms)
                    XChangeKeyboardMapping(display, code, syms.Length, p, 1);
            XSync(display, false);
            FramesUntil(stage, () => false, 3);
            XCloseDisplay(display);
        }
    }

    [Fact]
    public void A_key_pressed_and_let_go_between_two_frames_is_read_once()
    {
        using var stage = new Stage(200, 200);
        var keys = KeysSeen(stage);
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "no X display");
        try
        {
            Focus(stage, display);
            keys.Seen.Clear();
            // A quick tap during a long frame (a knock-down's blur): both events reach the window before it next reads.
            XTestFakeKeyEvent(display, PlaceR, true, 0);
            XTestFakeKeyEvent(display, PlaceR, false, 0);
            XSync(display, false);
            Thread.Sleep(100);
            FramesUntil(stage, () => false, 5);
            Assert.Equal(new[] { Key.R }, keys.Seen);
            Assert.Equal(1, keys.Downs);
            Assert.False(keys.HeldAtEnd, "the key is up again");
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Every letter the game saw go down, and in how many frames.</summary>
    private sealed class Keys : Component
    {
        public readonly HashSet<Key> Seen = new();
        public int Downs;
        public bool HeldAtEnd;

        protected override void OnFrame()
        {
            HeldAtEnd = false;
            for (var k = Key.A; k <= Key.Z; k++)
            {
                if (PlayerInput.KeyDown(k))
                {
                    Seen.Add(k);
                    Downs++;
                }
                HeldAtEnd |= PlayerInput.KeyHeld(k);
            }
        }
    }

    private static Keys KeysSeen(Stage stage)
    {
        Keys keys = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            keys = new GameObject("Keys").AddComponent<Keys>();
        });
        return keys;
    }

    // The keyboard's focus follows the pointer, put over the window.
    private static void Focus(Stage stage, IntPtr display)
    {
        var window = Raylib_cs.Raylib.GetWindowPosition();
        XWarpPointer(display, IntPtr.Zero, XDefaultRootWindow(display), 0, 0, 0, 0, (int)window.X + 100, (int)window.Y + 100);
        XSetInputFocus(display, (IntPtr)1, 1, IntPtr.Zero);
        XSync(display, false);
        Assert.True(FramesUntil(stage, () => Raylib_cs.Raylib.IsWindowFocused()), "the window should have the focus");
    }

    private static nuint[] Mapping(IntPtr display, byte code)
    {
        var syms = XGetKeyboardMapping(display, code, 1, out int perCode);
        try
        {
            return new ReadOnlySpan<nuint>((void*)syms, perCode).ToArray();
        }
        finally
        {
            XFree(syms);
        }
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

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nuint XStringToKeysym(string name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetKeyboardMapping(IntPtr display, byte firstCode, int count, out int perCode);

    [DllImport("libX11.so.6")]
    private static extern int XChangeKeyboardMapping(IntPtr display, int firstCode, int perCode, nuint* syms, int count);

    private const uint UseCoreKeyboard = 0x100;

    [DllImport("libX11.so.6")]
    private static extern bool XkbLockGroup(IntPtr display, uint device, uint group);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, ulong delay);
}
