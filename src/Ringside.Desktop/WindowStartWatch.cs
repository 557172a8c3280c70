using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringside.Desktop;

/// <summary>
/// Reads raylib's log while the window opens. Where the display cannot give the GL the game needs, raylib logs the
/// window library's error and then crashes the process (a bare segfault) instead of failing; so at such an error we
/// say what the display lacks and end the run ourselves, with exit code 1.
/// </summary>
internal static unsafe class WindowStartWatch
{
    // The window library's codes for an API, a version and a pixel format the display cannot give: the window fails.
    private const int ApiUnavailable = 0x10006;
    private const int VersionUnavailable = 0x10007;
    private const int FormatUnavailable = 0x10009;
    private const string ErrorLine = "GLFW: Error: ";
    private const int LineBytes = 1024;

    private static IntPtr display;

    /// <summary>Starts reading; display is the X connection to ask what is missing (zero: none).</summary>
    public static void Begin(IntPtr x)
    {
        display = x;
        Raylib.SetTraceLogCallback(&OnLog);
    }

    /// <summary>Gives the log back to raylib once the window is open.</summary>
    public static void End()
    {
        Raylib.SetTraceLogCallback(null);
        display = IntPtr.Zero;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        byte* text = stackalloc byte[LineBytes];
        vsnprintf(text, LineBytes, format, args);
        var line = Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
        // As raylib writes its lines itself.
        Console.Out.WriteLine(Prefix(level) + line);
        if (!line.StartsWith(ErrorLine, StringComparison.Ordinal))
            return;
        var digits = line.AsSpan(ErrorLine.Length);
        int end = digits.IndexOf(' ');
        int.TryParse(end < 0 ? digits : digits[..end], out int code);
        bool fatal = code is ApiUnavailable or VersionUnavailable or FormatUnavailable;
        // Other errors may pass; asking the display (slow) tells which do not.
        var why = display != IntPtr.Zero ? GlxCheck.Missing(display) : null;
        if (why == null && !fatal)
            return;
        Console.Error.WriteLine(GameWindow.NoGl(why ?? $"the graphics driver cannot give the OpenGL {GlxCheck.Major}.{GlxCheck.Minor} the game needs"));
        Console.Out.Flush();
        Environment.Exit(1);
    }

    private static string Prefix(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };

    [DllImport("libc")]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
