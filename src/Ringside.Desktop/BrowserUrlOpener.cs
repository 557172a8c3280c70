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

    // Not waited for here: the game goes on at once, and a background wait reaps the child so none is left a zombie.
    private static void StartAndReap(ProcessStartInfo psi)
    {
        var p = Process.Start(psi);
        if (p != null)
            Task.Run(() =>
            {
                using (p)
                    p.WaitForExit();
            });
    }
}
