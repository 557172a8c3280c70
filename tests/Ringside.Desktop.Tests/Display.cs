using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ringside.Desktop.Tests;

/// <summary>
/// Makes sure this test process has an X display: the one in DISPLAY if it answers, or a virtual one started here.
/// Without Xvfb the tests that need a window fail and say how to get it.
/// </summary>
internal static class Display
{
    private static readonly object Gate = new();
    private static VirtualDisplay? server;
    private static string? error;
    private static bool done;

    public static void Ensure()
    {
        lock (Gate)
        {
            if (!done)
            {
                done = true;
                error = Start();
            }
        }
        if (error != null)
            Assert.Fail(error);
    }

    private static string? Start()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given) && Answers(given))
            return null;
        // A DISPLAY left over from a session that is gone is no display: one of our own will do.
        var why = string.IsNullOrEmpty(given) ? "No display" : $"The display {given} does not answer";
        if (!VirtualDisplay.Available)
            return why + " and there is no Xvfb: run ./test.sh, which installs it, or run the tests under a display";
        server = VirtualDisplay.Start("1920x1920x24", out var failed);
        if (server == null)
            return why + " and " + failed;
        setenv("DISPLAY", server.Name, 1);
        Environment.SetEnvironmentVariable("DISPLAY", server.Name);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return null;
    }

    internal static bool Answers(string name)
    {
        var display = XOpenDisplay(name);
        if (display == IntPtr.Zero)
            return false;
        XCloseDisplay(display);
        return true;
    }

    // The native side (GLFW) reads the environment through libc, not through .NET's copy.
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}

internal static class Tools
{
    public static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':'))
        {
            var p = Path.Combine(dir, name);
            if (File.Exists(p))
                return p;
        }
        return null;
    }
}
