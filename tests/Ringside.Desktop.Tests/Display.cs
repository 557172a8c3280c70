using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ringside.Desktop.Tests;

/// <summary>
/// Makes sure this test process has an X display: the one in DISPLAY, or a virtual one started here.
/// Without Xvfb the tests that need a window fail and say how to get it.
/// </summary>
internal static class Display
{
    private static readonly object Gate = new();
    private static Process? server;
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
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        var xvfb = Tools.Find("Xvfb");
        if (xvfb == null)
            return "No display and no Xvfb: run ./test.sh, which installs it, or run the tests under a display";
        for (int n = 90 + Environment.ProcessId % 100; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
                continue;
            var psi = new ProcessStartInfo(xvfb, $":{n} -screen 0 1920x1920x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var p = Process.Start(psi)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var sw = Stopwatch.StartNew();
            while (sw.Elapsed < TimeSpan.FromSeconds(10) && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}"))
                Thread.Sleep(50);
            if (p.HasExited)
                continue;
            server = p;
            setenv("DISPLAY", $":{n}", 1);
            Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return null;
        }
        return "Could not start Xvfb on a free display";
    }

    private static void Stop()
    {
        try
        {
            if (server is { HasExited: false })
                server.Kill();
        }
        catch (InvalidOperationException)
        {
        }
    }

    // The native side (GLFW) reads the environment through libc, not through .NET's copy.
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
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
