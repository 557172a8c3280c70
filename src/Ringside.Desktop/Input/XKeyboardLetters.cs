using System.Runtime.InteropServices;
using Raylib_cs;
using static Ringside.Desktop.Xlib;

namespace Ringside.Desktop;

/// <summary>
/// Which key types each letter in the keyboard layout in use. The window library names keys by their place on a US
/// keyboard, so on a German keyboard the key marked Z came in as Y, and on a French one as W. The letters the game
/// reads (R, Z) are the keys marked so; a letter that no key of the layout types (a Cyrillic or Greek layout) stays
/// at its US place, where such keyboards print it. Kept up to date on a connection of its own, as the layout changes.
/// </summary>
internal sealed unsafe class XKeyboardLetters : IDisposable
{
    private const uint UseCoreKeyboard = 0x100;
    private const uint NewKeyboardNotifyMask = 1 << 0;
    private const uint MapNotifyMask = 1 << 1;
    private const uint StateNotify = 2;
    private const uint GroupStateMask = 1 << 4;
    private const uint KeyTypesMask = 1 << 0;
    private const uint KeySymsMask = 1 << 1;
    private const uint KeyNamesMask = 1 << 9;
    // Offsets into the keyboard description and its names, as Xlib lays them out on a 64-bit machine.
    private const int MinKeyCodeOffset = 12;
    private const int MaxKeyCodeOffset = 13;
    private const int NamesOffset = 48;
    private const int KeyNamesOffset = 57 * 8;

    // Key places by the keyboard description's names, as the window library reads them.
    private static readonly (string Name, KeyboardKey Key)[] Places = BuildPlaces();

    private IntPtr display;
    private readonly int eventBase;
    private readonly KeyboardKey[] letters = new KeyboardKey[26];
    private bool stale = true;

    private XKeyboardLetters(IntPtr display, int eventBase)
    {
        this.display = display;
        this.eventBase = eventBase;
        for (int i = 0; i < letters.Length; i++)
            letters[i] = KeyboardKey.A + i;
    }

    /// <summary>A reader on the display the window is on, or null where there is none to ask (letters keep their US places).</summary>
    public static XKeyboardLetters? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            int major = 1, minor = 0;
            if (!XkbQueryExtension(display, out _, out int eventBase, out _, ref major, ref minor))
            {
                XCloseDisplay(display);
                return null;
            }
            XkbSelectEvents(display, UseCoreKeyboard, NewKeyboardNotifyMask | MapNotifyMask, NewKeyboardNotifyMask | MapNotifyMask);
            // A switch between the layouts of a list (such as us,de) changes only the group.
            XkbSelectEventDetails(display, UseCoreKeyboard, StateNotify, GroupStateMask, GroupStateMask);
            XFlush(display);
            return new XKeyboardLetters(display, eventBase);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The key that types a letter (0 for A) in the layout in use.</summary>
    public KeyboardKey Letter(int index) => letters[index];

    /// <summary>Reads the layout again if it has changed since the last call.</summary>
    public void Refresh()
    {
        if (display == IntPtr.Zero)
            return;
        byte* ev = stackalloc byte[192];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            if (*(int*)ev == eventBase)
                stale = true;
        }
        if (stale)
            Read();
    }

    private void Read()
    {
        stale = false;
        var desc = XkbGetMap(display, KeyTypesMask | KeySymsMask, UseCoreKeyboard);
        if (desc == IntPtr.Zero)
            return;
        try
        {
            byte* state = stackalloc byte[64];
            if (XkbGetNames(display, KeyNamesMask, desc) != 0 || XkbGetState(display, UseCoreKeyboard, state) != 0)
                return;
            var names = *(IntPtr*)((byte*)desc + NamesOffset);
            var keyNames = names == IntPtr.Zero ? null : *(byte**)((byte*)names + KeyNamesOffset);
            if (keyNames == null)
                return;
            // The group is in bits 13 and 14 of the state a key is looked up under.
            uint group = (uint)state[0] << 13;
            Span<bool> found = stackalloc bool[26];
            int min = ((byte*)desc)[MinKeyCodeOffset], max = ((byte*)desc)[MaxKeyCodeOffset];
            for (int code = min; code <= max; code++)
            {
                var place = PlaceOf(keyNames + code * 4);
                if (place == KeyboardKey.Null || !XkbTranslateKeyCode(desc, (byte)code, group, out _, out var sym))
                    continue;
                int letter = sym is >= 'a' and <= 'z' ? (int)(sym - 'a') : sym is >= 'A' and <= 'Z' ? (int)(sym - 'A') : -1;
                if (letter >= 0 && !found[letter])
                {
                    found[letter] = true;
                    letters[letter] = place;
                }
            }
            for (int i = 0; i < letters.Length; i++)
                if (!found[i])
                    letters[i] = KeyboardKey.A + i;
        }
        finally
        {
            XkbFreeKeyboard(desc, 0, true);
        }
    }

    private static KeyboardKey PlaceOf(byte* name)
    {
        for (int i = 0; i < Places.Length; i++)
        {
            var n = Places[i].Name;
            if (name[0] == n[0] && name[1] == n[1] && name[2] == n[2] && name[3] == n[3])
                return Places[i].Key;
        }
        return KeyboardKey.Null;
    }

    private static (string, KeyboardKey)[] BuildPlaces()
    {
        var list = new List<(string, KeyboardKey)>
        {
            ("TLDE", KeyboardKey.Grave), ("AE11", KeyboardKey.Minus), ("AE12", KeyboardKey.Equal),
            ("AD11", KeyboardKey.LeftBracket), ("AD12", KeyboardKey.RightBracket), ("AC10", KeyboardKey.Semicolon),
            ("AC11", KeyboardKey.Apostrophe), ("AB08", KeyboardKey.Comma), ("AB09", KeyboardKey.Period),
            ("AB10", KeyboardKey.Slash), ("BKSL", KeyboardKey.Backslash),
        };
        // The letter rows of a US keyboard; the digits keep their places, as every layout types them there.
        string[] rows = { "QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM" };
        string[] prefixes = { "AD", "AC", "AB" };
        for (int r = 0; r < rows.Length; r++)
            for (int i = 0; i < rows[r].Length; i++)
                list.Add(($"{prefixes[r]}{i + 1:00}", KeyboardKey.A + (rows[r][i] - 'A')));
        return list.ToArray();
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero)
            XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, byte* ev);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XkbQueryExtension(IntPtr display, out int opcode, out int eventBase, out int errorBase, ref int major, ref int minor);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XkbSelectEvents(IntPtr display, uint device, uint affect, uint values);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XkbSelectEventDetails(IntPtr display, uint device, uint eventType, ulong affect, ulong details);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XkbGetMap(IntPtr display, uint which, uint device);

    [DllImport("libX11.so.6")]
    private static extern int XkbGetNames(IntPtr display, uint which, IntPtr desc);

    [DllImport("libX11.so.6")]
    private static extern int XkbGetState(IntPtr display, uint device, byte* state);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XkbTranslateKeyCode(IntPtr desc, byte key, uint mods, out uint modsReturned, out nuint keysym);

    [DllImport("libX11.so.6")]
    private static extern void XkbFreeKeyboard(IntPtr desc, uint which, [MarshalAs(UnmanagedType.Bool)] bool freeAll);
}
