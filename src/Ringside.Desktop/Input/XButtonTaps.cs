using System.Runtime.InteropServices;
using static Ringside.Desktop.Xlib;

namespace Ringside.Desktop;

/// <summary>
/// Counts the left button's presses and releases as the X server sends them, on a connection of its own. The
/// window library reads the button once a frame, so a tap whose press and release come in one frame (a touchpad's
/// tap-to-click, a quick click) never shows there; with these counts such a tap is still taken as a click.
/// Raw input events go to every client that asks for them, so the window library's own events are untouched. They
/// carry the physical button, before the pointer's button map: with the buttons swapped for a left hand, the physical
/// right button is the one that clicks.
/// </summary>
internal sealed unsafe class XButtonTaps : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int MappingNotify = 34;
    private const int MappingPointer = 2;

    private IntPtr display;
    private readonly int opcode;
    // The pointer's button map: the logical button of each physical one (1 is the first).
    private readonly byte[] buttonMap = new byte[256];
    private int mapped;

    private XButtonTaps(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        ReadButtonMap();
    }

    // Every client is told when the map changes, so it is read again only then.
    private void ReadButtonMap()
    {
        fixed (byte* map = buttonMap)
            mapped = XGetPointerMapping(display, map, buttonMap.Length);
    }

    private int Logical(int physical) => physical >= 1 && physical <= mapped ? buttonMap[physical - 1] : physical;

    /// <summary>Presses of the first (left) button counted by the last <see cref="Drain"/>.</summary>
    public int Presses { get; private set; }

    /// <summary>Releases of the first (left) button counted by the last <see cref="Drain"/>.</summary>
    public int Releases { get; private set; }

    /// <summary>A counter on the display the window is on, or null where there is no X input extension to ask.</summary>
    public static XButtonTaps? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            // 2.1 or later: raw events come even while the press is grabbed by the window library.
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[0] = bits[1] = bits[2] = bits[3] = 0;
            bits[XIRawButtonPress / 8] |= 1 << (XIRawButtonPress % 8);
            bits[XIRawButtonRelease / 8] |= 1 << (XIRawButtonRelease % 8);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new XButtonTaps(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Counts what has come since the last call.</summary>
    public void Drain()
    {
        Presses = Releases = 0;
        if (display == IntPtr.Zero)
            return;
        XEvent ev;
        while (XPending(display) > 0)
        {
            XNextEvent(display, &ev);
            if (ev.Cookie.Type == MappingNotify && ev.Mapping.Request == MappingPointer)
                ReadButtonMap();
            if (ev.Cookie.Type != GenericEvent || ev.Cookie.Extension != opcode || !XGetEventData(display, &ev.Cookie))
                continue;
            var raw = (XIRawEvent*)ev.Cookie.Data;
            if (Logical(raw->Detail) == 1)
            {
                if (ev.Cookie.EvType == XIRawButtonPress)
                    Presses++;
                else if (ev.Cookie.EvType == XIRawButtonRelease)
                    Releases++;
            }
            XFreeEventData(display, &ev.Cookie);
        }
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero)
            XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint CookieId;
        public IntPtr Data;
    }

    // Xlib's event union is 24 longs.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public XGenericEventCookie Cookie;
        [FieldOffset(0)] public XMappingEvent Mapping;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XMappingEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public IntPtr Window;
        public int Request;
        public int FirstKeycode;
        public int Count;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport("libX11.so.6")]
    private static extern int XGetPointerMapping(IntPtr display, byte* map, int count);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, XEvent* ev);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
