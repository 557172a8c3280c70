using System.Runtime.InteropServices;

namespace Ringside.Desktop;

/// <summary>The X library calls every X connection of the desktop host makes: opening, closing and draining it, and its root window.</summary>
internal static class Xlib
{
    [DllImport("libX11.so.6")]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    public static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    public static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    public static extern int XPending(IntPtr display);
}
