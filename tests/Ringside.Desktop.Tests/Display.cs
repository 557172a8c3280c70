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
            // A lock left by a server that was killed is no reason to pass a display by: Xvfb clears it itself.
            if (HeldByLiveServer(n))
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
            // Ready when it answers: a stale socket file of a dead server is there from the start.
            var sw = Stopwatch.StartNew();
            while (sw.Elapsed < TimeSpan.FromSeconds(10) && !p.HasExited && !Answers(n))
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

    internal static bool HeldByLiveServer(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile))
            return false;
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || pid <= 0 || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool Answers(int n)
    {
        var display = XOpenDisplay($":{n}");
        if (display == IntPtr.Zero)
            return false;
        XCloseDisplay(display);
        return true;
    }

    private static void Stop()
    {
        try
        {
            if (server is not { HasExited: false })
                return;
            // Asked to end, the server removes its lock and socket; killed, it leaves them behind for good.
            kill(server.Id, 15);
            if (!server.WaitForExit(2000))
                server.Kill();
        }
        catch (InvalidOperationException)
        {
        }
    }

    // The native side (GLFW) reads the environment through libc, not through .NET's copy.
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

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
