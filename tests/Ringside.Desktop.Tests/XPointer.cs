using System.Runtime.InteropServices;

namespace Ringside.Desktop.Tests;

/// <summary>The X calls the input tests use to move the pointer and the focus as a player would.</summary>
internal static class XPointer
{
    [DllImport("libX11.so.6")]
    public static extern int XWarpPointer(IntPtr display, IntPtr srcWindow, IntPtr destWindow, int srcX, int srcY, uint srcWidth, uint srcHeight,
        int destX, int destY);

    [DllImport("libX11.so.6")]
    public static extern int XSetInputFocus(IntPtr display, IntPtr focus, int revertTo, IntPtr time);

    [DllImport("libX11.so.6")]
    public static extern int XSync(IntPtr display, bool discard);
}
