using System.Numerics;
using System.Text;
using Raylib_cs;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>Writes raylib's mouse, keyboard and typed text into the engine's input state before each frame.</summary>
internal sealed class RaylibInput : IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private readonly StringBuilder typed = new();
    // Keys that went down since the last frame by the window library's queue of presses, by its key codes.
    private readonly bool[] queued = new bool[512];
    private bool focusedAtPress;
    private XButtonTaps? taps;
    private XKeyboardLetters? letters;
    private bool tapsOpened;
    // A tap that the window library missed was pressed last frame and is let go now.
    private bool tapHeld;

    /// <summary>Where the pointer is taken to be once it has left the window: below and left of it, over nothing.</summary>
    internal static readonly Vector2 Outside = new(-1, -1);

    /// <summary>Reads this frame's input. With ownsPointer false a script drives the pointer and the mouse is ignored.</summary>
    public void Poll(InputState input, int screenHeight, bool ownsPointer)
    {
        if (!tapsOpened)
        {
            tapsOpened = true;
            taps = XButtonTaps.Open();
            letters = XKeyboardLetters.Open();
        }
        if (ownsPointer)
        {
            var p = ScreenSpace.FromRaylib(Raylib.GetMousePosition(), screenHeight);
            if (tapHeld)
            {
                tapHeld = false;
                input.ReleasePointer(p);
            }
            else if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                input.PressPointer(ScreenSpace.FromRaylib(PressPoint(), screenHeight));
                focusedAtPress = Raylib.IsWindowFocused();
            }
            // A window that never had the focus (some set-ups send it clicks all the same) still takes its releases.
            else if (Raylib.IsMouseButtonReleased(MouseButton.Left) && (Raylib.IsWindowFocused() || !focusedAtPress))
                input.ReleasePointer(p);
            else if (input.PointerHeld && Raylib.IsMouseButtonUp(MouseButton.Left))
                input.CancelPointer(p); // the window lost the focus with the button held, and the window library let it go
            else if (!input.PointerHeld && !Raylib.IsCursorOnScreen())
                input.MovePointer(Outside); // raylib keeps the last point inside, which would keep a button lit
            else if (!input.PointerHeld && taps is { Presses: > 0 } t && t.Releases >= t.Presses
                && Raylib.IsMouseButtonUp(MouseButton.Left) && !Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                // Pressed and let go between two frames: the window library saw no press, the X server did. A flick
                // that quick is pressed where it began and let go next frame where it ended, so it is still a swipe.
                input.PressPointer(ScreenSpace.FromRaylib(PressPoint(), screenHeight));
                tapHeld = true;
            }
            else
                input.MovePointer(p);
            float wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0)
                input.Scroll(wheel);
        }
        // A key pressed and let go between two frames is down in neither of them; only the queue of presses has it.
        Array.Clear(queued);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if ((uint)k < (uint)queued.Length)
                queued[k] = true;
        for (int i = 0; i < Keys.Length; i++)
        {
            var (key, rk) = Keys[i];
            if (key is >= Key.A and <= Key.Z)
                continue;
            ReadKey(input, key, rk);
        }
        // A letter is the key that types it in the layout in use (Z is the key marked Z on a German keyboard too).
        letters?.Refresh();
        for (int i = 0; i < 26; i++)
            ReadKey(input, Key.A + i, letters?.Letter(i) ?? KeyboardKey.A + i);
        int ch = Raylib.GetCharPressed();
        if (ch == 0)
            return;
        typed.Clear();
        while (ch != 0)
        {
            if (ch is >= 32 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
                typed.Append(char.ConvertFromUtf32(ch));
            ch = Raylib.GetCharPressed();
        }
        if (typed.Length > 0)
            input.Type(typed.ToString());
    }

    private void ReadKey(InputState input, Key key, KeyboardKey rk)
    {
        if (Raylib.IsKeyPressed(rk) || queued[(int)rk])
        {
            input.PressKey(key);
            if (Raylib.IsKeyUp(rk))
                input.ReleaseKey(key);
        }
        else if (key == Key.Backspace && Raylib.IsKeyPressedRepeat(rk))
            input.PressKey(key);
        else if (Raylib.IsKeyReleased(rk))
            input.ReleaseKey(key);
    }

    /// <summary>
    /// Counts the X server's presses and releases up to now. Called just after the window library has read its events
    /// (at the end of each frame), so that every tap counted there has been read by the library too.
    /// </summary>
    public void EventsRead() => taps?.Drain();

    /// <summary>
    /// Where the button last went down, in raylib's pixels. The pointer's position is read once a frame, by which time
    /// a quick swipe has run on: at 15 frames a second a fast swipe was read from as much as two thirds of its way, too
    /// short to be a swipe. The library's drag vector (a share of the window's sides) runs from the press to the last
    /// motion since; after the release a motion makes it the pointer's own place, and then the press's is lost.
    /// </summary>
    private static Vector2 PressPoint()
    {
        var now = Raylib.GetMousePosition();
        var drag = Raylib.GetGestureDragVector();
        var run = new Vector2(drag.X * Raylib.GetScreenWidth(), drag.Y * Raylib.GetScreenHeight());
        if (!Raylib.IsMouseButtonDown(MouseButton.Left) && Vector2.Distance(run, now) < 0.5f)
            return now;
        return now - run;
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            // The number pad's Enter ends typing too; it is the game's one key with two keyboard keys.
            (Key.Enter, KeyboardKey.KpEnter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Tab, KeyboardKey.Tab),
            (Key.F11, KeyboardKey.F11),
        };
        // Letters at their places on a US keyboard; in play each is read where the layout in use types it.
        for (int i = 0; i < 26; i++)
            list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
            list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return list.ToArray();
    }

    public void Dispose()
    {
        taps?.Dispose();
        taps = null;
        letters?.Dispose();
        letters = null;
    }

    /// <summary>The raylib keys behind an engine key, for tests of the table.</summary>
    internal static List<KeyboardKey> RaylibKeys(Key key)
    {
        var found = new List<KeyboardKey>();
        for (int i = 0; i < Keys.Length; i++)
            if (Keys[i].Key == key)
                found.Add(Keys[i].Raylib);
        return found;
    }

    /// <summary>The first raylib key behind an engine key, for tests of the table.</summary>
    internal static KeyboardKey? RaylibKey(Key key)
    {
        for (int i = 0; i < Keys.Length; i++)
            if (Keys[i].Key == key)
                return Keys[i].Raylib;
        return null;
    }
}
