using System.Diagnostics;

namespace Ringside.Bench;

/// <summary>
/// The game in its real window at 1280x720 (under Xvfb when there is no display): frames per second, frame-time
/// percentiles, peak memory and allocation, for the main menu, the customisation store paged through and a
/// scripted quick-play fight.
/// </summary>
public static class WindowBench
{
    public static void Run() => Run(all: true);

    public static void Run(bool all)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "ringside.dll");
        var script = Path.Combine(AppContext.BaseDirectory, "scripts", "window-fight.jsonl");
        if (all)
            Scenario("window_menu", dll, new[] { "--seconds", "20" });
        if (all)
            Scenario("window_store", dll, new[] { "--bench-scene", "MainMenu", "--seconds", "30", "--input", Path.Combine(AppContext.BaseDirectory, "scripts", "window-store.jsonl") });
        Scenario("window_fight", dll, new[] { "--seconds", "60", "--input", script, "--screenshot", Path.Combine(Path.GetTempPath(), "ringside-bench-fight.png") });
    }

    private static void Scenario(string name, string dll, string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "ringside-bench-" + Guid.NewGuid().ToString("N")[..8]);
        // A returning player: the game opens on the main menu rather than the first-time tutorial.
        Directory.CreateDirectory(data);
        using (var store = Ringside.Platform.KeyValueStore.Open(Path.Combine(data, "saved-keys.db"), _ => { }))
            store.SetInt("FirstTimeUser", 1);
        var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            psi.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" })
                psi.ArgumentList.Add(a);
        }
        else
            psi.FileName = "dotnet";
        psi.ArgumentList.Add(dll);
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        foreach (var a in new[] { "--bench", "--window", "1280x720", "--seed", "7", "--data-dir", data })
            psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            var errTask = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var err = errTask.Result;
            // The figures count, not the exit code: xvfb-run can fail its own clean-up after a good run.
            var figures = output.Split('\n').Where(l => l.StartsWith("window_", StringComparison.Ordinal)).ToList();
            if (figures.Count == 0 || err.Contains("no shown, clickable button", StringComparison.Ordinal))
            {
                var why = err.Split('\n').LastOrDefault(l => l.Trim().Length > 0 && !l.Contains("xvfb-run", StringComparison.Ordinal))?.Trim() ?? "";
                Console.WriteLine($"{name}: skipped (exit code {p.ExitCode}: {why})");
                return;
            }
            foreach (var line in figures)
                Console.WriteLine(name + line["window".Length..].TrimEnd());
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.WriteLine($"{name}: skipped ({e.Message}; install xvfb for a display)");
        }
        finally
        {
            try
            {
                Directory.Delete(data, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
