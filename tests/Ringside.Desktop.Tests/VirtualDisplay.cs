using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ringside.Desktop.Tests;

/// <summary>
/// An Xvfb server of our own. The server picks a free display number itself and says which once it takes
/// connections: a number chosen here could be taken by another test run's server in between, and we would then
/// draw on a server that goes away with that run.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, int number)
    {
        this.server = server;
        Number = number;
    }

    public int Number { get; }

    /// <summary>What DISPLAY names it by.</summary>
    public string Name => ":" + Number;

    public static bool Available => Tools.Find("Xvfb") != null;

    /// <summary>
    /// Starts a server with one screen of the given size (and options); null, with the reason, when it does not come up.
    /// The server is the Xvfb on PATH unless another program is named.
    /// </summary>
    public static VirtualDisplay? Start(string screen, out string error, string? program = null, params string[] options)
    {
        error = "";
        var xvfb = program ?? Tools.Find("Xvfb");
        if (xvfb == null)
        {
            error = "no Xvfb";
            return null;
        }
        var psi = new ProcessStartInfo(xvfb)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Our clients' coming and going must not reset the server under the next one.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" }.Concat(options))
            psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        var said = new System.Text.StringBuilder();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (said)
                    said.AppendLine(e.Data);
        };
        p.BeginErrorReadLine();
        // Generous: a busy machine can take seconds to start a server, and a failing one ends at once.
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(60)) || !int.TryParse(line.Result, out int number))
        {
            Stop(p);
            lock (said)
                error = "Xvfb did not start: " + said.ToString().Trim();
            return null;
        }
        // Nothing more is read, but the pipe must not fill up.
        _ = p.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return new VirtualDisplay(p, number);
    }

    public void Dispose() => Stop(server);

    private static void Stop(Process p)
    {
        try
        {
            if (p.HasExited)
                return;
            // Asked to end, the server removes its lock and socket; killed, it leaves them behind for good.
            kill(p.Id, 15);
            if (!p.WaitForExit(5000))
                p.Kill();
        }
        catch (InvalidOperationException)
        {
        }
        finally
        {
            p.Dispose();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
