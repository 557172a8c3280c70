using System.Diagnostics;
using System.Text;

namespace Ringside.Desktop.Tests;

/// <summary>Runs the built game executable (the copy next to these tests) as a player would start it.</summary>
internal static class Executable
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "ringside.dll");

    /// <summary>
    /// Runs the game and waits for it. Buttons a test clicks must not open browser windows on a developer's machine,
    /// so the game only remembers the addresses unless browser is set; path goes in front of PATH (a stand-in opener).
    /// With underXvfb the window opens on an Xvfb server of its own (on DISPLAY when there is no Xvfb): on the
    /// tests' shared display it could open over a window that a test is clicking in; serverOptions go to that server,
    /// and environment to the game.
    /// </summary>
    public static (int Code, string Out, string Err) Run(IEnumerable<string> args, bool underXvfb = false, int timeoutSeconds = 180, bool asOtherUser = false,
        bool noDisplay = false, string? display = null, bool browser = false, string? path = null,
        IReadOnlyDictionary<string, string>? environment = null, string[]? serverOptions = null)
    {
        var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            psi.Environment[name] = value;
        if (path != null)
            psi.Environment["PATH"] = path + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        if (noDisplay)
            psi.Environment.Remove("DISPLAY");
        if (display != null)
            psi.Environment["DISPLAY"] = display;
        using var own = underXvfb ? OwnDisplay(serverOptions ?? Array.Empty<string>()) : null;
        if (own != null)
            psi.Environment["DISPLAY"] = own.Name;
        if (asOtherUser && OtherUser.Switch is { } sw)
        {
            // Root reads and writes everything, so permission faults are tried as another user.
            psi.FileName = sw[0];
            foreach (var a in sw.Skip(1))
                psi.ArgumentList.Add(a);
            psi.ArgumentList.Add("dotnet");
        }
        else
            psi.FileName = "dotnet";
        psi.ArgumentList.Add(Dll);
        if (!browser)
            foreach (var a in new[] { "--set", "openInBrowser=false" })
                psi.ArgumentList.Add(a);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = new StringBuilder();
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (err)
                    err.AppendLine(e.Data);
        };
        p.BeginErrorReadLine();
        var outTask = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(true);
            Assert.Fail($"ringside did not finish in {timeoutSeconds} s");
        }
        p.WaitForExit();
        lock (err)
            return (p.ExitCode, outTask.Result, err.ToString());
    }

    private static VirtualDisplay? OwnDisplay(string[] serverOptions)
    {
        if (!VirtualDisplay.Available)
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                Assert.Fail("No display and no Xvfb: run ./test.sh, which installs it, or apt-get install -y xvfb");
            return null;
        }
        var own = VirtualDisplay.Start("1280x720x24", out var why, options: serverOptions);
        Assert.True(own != null, why);
        return own;
    }

    /// <summary>
    /// A returning player's data folder under <paramref name="dir"/>, on the day the window tests' --now gives
    /// (2027-03-01): today's reward day has begun already, so no reward pop-up covers the menu.
    /// </summary>
    public static string ReturningPlayer(string dir, int coins = 0)
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        using var store = Ringside.Platform.KeyValueStore.Open(Path.Combine(data, "saved-keys.db"));
        store.SetInt("FirstTimeUser", 1);
        if (coins > 0)
            store.SetInt("TotalCoins", coins);
        store.SetInt("Time", 1);
        store.SetInt("Month", 3);
        store.SetInt("Day", 1);
        return data;
    }

    public static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "ringside-test-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(d);
        return d;
    }
}
