using System.Numerics;

namespace Ringside.Platform;

/// <summary>Keys the game reads. Escape doubles as the phone's back key.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    Tab,
    F11,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}

/// <summary>
/// Input of the current frame. The host writes it before the frame; the game reads it.
/// Screen positions are pixels with y growing upward from the bottom edge.
/// </summary>
public sealed class InputState
{
    // One flag a key: a set made its room and its comparer at the first press, in the middle of play.
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] held = new bool[KeyCount];
    private readonly System.Text.StringBuilder typed = new();
    private string typedText = "";
    private int backspaces;

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    public bool PointerHeld { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Touches on the screen; the mouse counts as one while its button is held.</summary>
    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;

    public bool KeyDown(Key key) => Covers == 0 && Flag(down, key);

    public bool KeyHeld(Key key) => Covers == 0 && Flag(held, key);

    /// <summary>A key pressed this frame for the window itself (F11, full screen), whatever covers the game.</summary>
    public bool WindowKeyDown(Key key) => Flag(down, key);

    private static bool Flag(bool[] flags, Key key) => (uint)key < (uint)flags.Length && flags[(int)key];

    private static void SetFlag(bool[] flags, Key key, bool on)
    {
        if ((uint)key < (uint)flags.Length)
            flags[(int)key] = on;
    }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string TypedText => Covers == 0 ? typedText : "";

    /// <summary>Backspaces pressed this frame.</summary>
    public int Backspaces => Covers == 0 ? backspaces : 0;

    /// <summary>
    /// Full-screen adverts on screen. Each stands for a screen of the advert network's own, as on the phone, so
    /// while one is up the game reads no keys: the back key pressed during a video opened the quit dialog under it.
    /// </summary>
    internal int Covers { get; set; }

    public float ScrollDelta { get; private set; }

    // Host side ------------------------------------------------------------

    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Array.Clear(down);
        typed.Clear();
        typedText = "";
        backspaces = 0;
        ScrollDelta = 0;
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld)
            PointerDown = true;
        PointerHeld = true;
    }

    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld)
            PointerUp = true;
        PointerHeld = false;
    }

    /// <summary>
    /// Ends a press without a release, as when another window takes the focus while the button is held: nothing reads
    /// it as a tap, a swipe or a click.
    /// </summary>
    public void CancelPointer(Vector2 position)
    {
        PointerPosition = position;
        PointerHeld = false;
    }

    public void PressKey(Key key)
    {
        SetFlag(down, key, true);
        SetFlag(held, key, true);
        if (key == Key.Backspace)
            backspaces++;
    }

    public void ReleaseKey(Key key) => SetFlag(held, key, false);

    /// <summary>Takes a key's press of this frame, so nothing after the taker reads it.</summary>
    internal void Consume(Key key) => SetFlag(down, key, false);

    public void Type(string text)
    {
        typed.Append(text);
        typedText = typed.ToString();
    }

    public void Scroll(float delta) => ScrollDelta += delta;
}

/// <summary>Input of the current frame, for game code.</summary>
public static class PlayerInput
{
    public static bool PointerDown => Runtime.Current.Input.PointerDown;

    public static bool PointerUp => Runtime.Current.Input.PointerUp;

    public static bool PointerHeld => Runtime.Current.Input.PointerHeld;

    /// <summary>Pixels, y growing upward.</summary>
    public static Vector2 PointerPosition => Runtime.Current.Input.PointerPosition;

    public static int TouchCount => Runtime.Current.Input.TouchCount;

    /// <summary>The current press went to an on-screen button, so it is not a tap or swipe on the game.</summary>
    public static bool PointerTakenByUi => Runtime.Current.Ui.PointerTaken;

    public static bool KeyDown(Key key) => Runtime.Current.Input.KeyDown(key);

    public static bool KeyHeld(Key key) => Runtime.Current.Input.KeyHeld(key);

    public static int ScreenWidth => Runtime.Current.Screen.Width;

    public static int ScreenHeight => Runtime.Current.Screen.Height;
}

/// <summary>Size of the screen (or window) in pixels.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public float Aspect => Height == 0 ? 1 : (float)Width / Height;
}
