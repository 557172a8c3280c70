using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>Hands web addresses to the desktop's own opener (xdg-open, open, or the Windows shell), which picks the browser.</summary>
internal sealed class BrowserUrlOpener : IUrlOpener
{
    private readonly Action<ProcessStartInfo> start;

    // An address that cannot be opened is reported once, not at every click.
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    // Openers that ran and gave up, from the threads that wait for them: logged on the frame loop.
    private readonly ConcurrentQueue<(string Address, string Opener, int Code)> gaveUp = new();

    public BrowserUrlOpener(Action<ProcessStartInfo>? start = null) => this.start = start ?? StartAndReap;

    public void Open(Uri uri)
    {
        string address = uri.AbsoluteUri;
        try
        {
            start(StartInfo(address));
            DebugLog.Log($"Opened {address} in the browser");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            if (warned.Add(address))
                DebugLog.Warning($"Could not open {address} in the browser: {ex.Message}");
        }
    }

    /// <summary>The opener's command for this system, with the address as its one argument: never through a shell string.</summary>
    public static ProcessStartInfo StartInfo(string address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(address);
        return psi;
    }

    /// <summary>
    /// Writes to the log, once per address, the openers that have ended in failure since the last call (xdg-open
    /// with no browser set up exits 3 or 4, after "Opened" was logged). Called every frame; nothing to do is free.
    /// </summary>
    public void ReportFailures()
    {
        while (gaveUp.TryDequeue(out var failure))
            if (warned.Add(failure.Address))
                DebugLog.Warning($"{failure.Opener} could not open {failure.Address} (exit code {failure.Code})");
    }

    /// <summary>An opener run has ended with that exit code; safe from any thread.</summary>
    internal void Exited(string address, string opener, int code)
    {
        if (code != 0)
            gaveUp.Enqueue((address, opener, code));
    }

    // Not waited for here: the game goes on at once, and a background wait reaps the child so none is left a zombie.
    private void StartAndReap(ProcessStartInfo psi)
    {
        var p = Process.Start(psi);
        if (p == null)
            return;
        Task.Run(() =>
        {
            using (p)
            {
                p.WaitForExit();
                // The Windows shell hands over and has no opener's exit code to speak of.
                if (!psi.UseShellExecute && psi.ArgumentList.Count > 0)
                    Exited(psi.ArgumentList[0], psi.FileName, p.ExitCode);
            }
        });
    }
}
