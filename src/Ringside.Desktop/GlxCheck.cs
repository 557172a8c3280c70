using System.Runtime.InteropServices;

namespace Ringside.Desktop;

/// <summary>
/// Whether the X display can give the OpenGL 3.3 core context the window asks for, asked the way the window library
/// asks, and what is missing where it cannot (no GLX on the server, an older driver or card). Loading the driver
/// here costs a launch some 70 ms, so it is asked only once the window library has failed.
/// </summary>
internal static unsafe class GlxCheck
{
    public const int Major = 3;
    public const int Minor = 3;

    private static bool done;
    private static string? missing;

    /// <summary>Null when the context can be made; else what the display lacks, in a player's words.</summary>
    public static string? Missing(IntPtr display)
    {
        if (!done)
        {
            missing = Ask(display);
            done = true;
        }
        return missing;
    }

    private static string? Ask(IntPtr display)
    {
        try
        {
            if (!glXQueryExtension(display, out _, out _))
                return "the X server offers no OpenGL (its GLX extension is missing)";
            int screen = XDefaultScreen(display);
            var config = Config(display, screen);
            if (config == IntPtr.Zero)
                return "the X server offers no OpenGL window format";
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, screen)) ?? "";
            if (!extensions.Contains("GLX_ARB_create_context_profile", StringComparison.Ordinal) || !CoreContextMade(display, config))
                return $"the game needs OpenGL {Major}.{Minor}, and this display offers {Offered(display, config)} (a newer graphics driver may give it)";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the GL library we cannot tell: the window library tries for itself.
            return null;
        }
    }

    private static IntPtr Config(IntPtr display, int screen)
    {
        // The window library takes only double-buffered RGBA formats that can draw in a window.
        int* attributes = stackalloc int[] { GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0 };
        var configs = glXChooseFBConfig(display, screen, attributes, out int count);
        if (configs == IntPtr.Zero)
            return IntPtr.Zero;
        var first = count > 0 ? *(IntPtr*)configs : IntPtr.Zero;
        XFree(configs);
        return first;
    }

    private static bool CoreContextMade(IntPtr display, IntPtr config)
    {
        var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (create == null)
            return false;
        int* attributes = stackalloc int[] { ContextMajor, Major, ContextMinor, Minor, ContextProfile, CoreProfileBit, 0 };
        var previous = CatchErrors(display);
        var context = create(display, config, IntPtr.Zero, 1, attributes);
        bool failed = ErrorsCaught(display, previous);
        if (context == IntPtr.Zero)
            return false;
        glXDestroyContext(display, context);
        return !failed;
    }

    /// <summary>The version an old-style context reports, as "OpenGL 2.1 (Mesa ...)", or "an older OpenGL" when it cannot be read.</summary>
    private static string Offered(IntPtr display, IntPtr config)
    {
        const string unknown = "an older OpenGL";
        int* size = stackalloc int[] { GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0 };
        var previous = CatchErrors(display);
        var context = glXCreateNewContext(display, config, GlxRgbaType, IntPtr.Zero, 1);
        var surface = context != IntPtr.Zero ? glXCreatePbuffer(display, config, size) : IntPtr.Zero;
        bool failed = ErrorsCaught(display, previous);
        string? version = null;
        if (context != IntPtr.Zero && surface != IntPtr.Zero && !failed && glXMakeContextCurrent(display, surface, surface, context))
        {
            version = Marshal.PtrToStringAnsi(glGetString(GlVersion));
            glXMakeContextCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        }
        if (surface != IntPtr.Zero)
            glXDestroyPbuffer(display, surface);
        if (context != IntPtr.Zero)
            glXDestroyContext(display, context);
        if (string.IsNullOrWhiteSpace(version))
            return unknown;
        return "OpenGL " + version.Trim();
    }

    // A refused context comes back as an X error, and the X library's own handler ends the process on one.
    private static bool xError;

    private static delegate* unmanaged<IntPtr, IntPtr, int> CatchErrors(IntPtr display)
    {
        XSync(display, false);
        xError = false;
        return XSetErrorHandler(&OnXError);
    }

    /// <summary>Waits for the server's answers, puts the handler back, and tells whether any was an error.</summary>
    private static bool ErrorsCaught(IntPtr display, delegate* unmanaged<IntPtr, IntPtr, int> previous)
    {
        XSync(display, false);
        XSetErrorHandler(previous);
        return xError;
    }

    [UnmanagedCallersOnly]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        xError = true;
        return 0;
    }

    private const int GlxRgbaBit = 0x1;
    private const int GlxWindowBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaType = 0x8014;
    private const int GlxPbufferHeight = 0x8040;
    private const int GlxPbufferWidth = 0x8041;
    private const int ContextMajor = 0x2091;
    private const int ContextMinor = 0x2092;
    private const int ContextProfile = 0x9126;
    private const int CoreProfileBit = 0x1;
    private const uint GlVersion = 0x1F02;

    private const string Gl = "libGL.so.1";
    private const string X11 = "libX11.so.6";

    [DllImport(Gl)]
    private static extern bool glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [DllImport(Gl)]
    private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [DllImport(Gl)]
    private static extern IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);

    [DllImport(Gl)]
    private static extern IntPtr glXGetProcAddressARB(string name);

    [DllImport(Gl)]
    private static extern IntPtr glXCreateNewContext(IntPtr display, IntPtr config, int renderType, IntPtr share, int direct);

    [DllImport(Gl)]
    private static extern IntPtr glXCreatePbuffer(IntPtr display, IntPtr config, int* attributes);

    [DllImport(Gl)]
    private static extern void glXDestroyPbuffer(IntPtr display, IntPtr pbuffer);

    [DllImport(Gl)]
    private static extern bool glXMakeContextCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);

    [DllImport(Gl)]
    private static extern void glXDestroyContext(IntPtr display, IntPtr context);

    [DllImport(Gl)]
    private static extern IntPtr glGetString(uint name);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport(X11)]
    private static extern delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
