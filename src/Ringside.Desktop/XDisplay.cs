using System.Runtime.InteropServices;
using static Ringside.Desktop.Xlib;

namespace Ringside.Desktop;

/// <summary>
/// A connection to the X display the window would open on, to learn whether it can be reached: raylib's window
/// library crashes the process when it cannot open one (no DISPLAY, or a DISPLAY whose server is gone), rather than
/// failing. Keep it until the window is open: a virtual X server resets itself when its last client leaves, and
/// the window's own connection would then wait some 45 ms for it.
/// </summary>
internal readonly struct XDisplay : IDisposable
{
    private readonly IntPtr handle;

    private XDisplay(IntPtr handle, bool reachable)
    {
        this.handle = handle;
        Reachable = reachable;
    }

    public bool Reachable { get; }

    /// <summary>The connection, zero when there is none.</summary>
    public IntPtr Handle => handle;

    public static XDisplay Connect()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return new XDisplay(IntPtr.Zero, false);
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return new XDisplay(display, display != IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library we cannot tell: the window library tries for itself.
            return new XDisplay(IntPtr.Zero, true);
        }
    }

    public void Dispose()
    {
        if (handle != IntPtr.Zero)
            XCloseDisplay(handle);
    }
}
