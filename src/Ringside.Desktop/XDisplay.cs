using System.Runtime.InteropServices;

namespace Ringside.Desktop;

/// <summary>
/// Whether the X display the window would open on can be reached. Raylib's window library crashes the process
/// when it cannot open one (no DISPLAY, or a DISPLAY whose server is gone), rather than failing.
/// </summary>
internal static class XDisplay
{
    public static bool Reachable()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library we cannot tell: the window library tries for itself.
            return true;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
