using System.Diagnostics;
using System.Globalization;

namespace Ringside.Bench;

/// <summary>
/// The game in its real window at 1280x720 (under Xvfb when there is no display): frames per second, frame-time
/// percentiles, peak memory and allocation, for the main menu, the customisation store paged through and a
/// scripted quick-play fight (all started in the main scene, past the loader's fixed wait), and the launch times
/// of a run from the start. Two yardsticks drawn straight through raylib in the same window, a bare clear and
/// present and 200 cubes with a line of text, run first (the cubes again before the menu, the store and the fight); each
/// scene's median and 99th percentile are also given as ratios to them and to its own median.
/// </summary>
public static class WindowBench
{
    private const string Clear = "reference-clear";
    private const string Cubes = "reference-cubes";

    public static void Run() => Run(all: true);

    public static void Run(bool all)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "ringside.dll");
        var script = Path.Combine(AppContext.BaseDirectory, "scripts", "window-fight.jsonl");
        var cubesArgs = new[] { "--seconds", "8", "--bench-scene", Cubes };
        var clear = Scenario("window_reference_clear", dll, new[] { "--seconds", "8", "--bench-scene", Clear });
        var cubes = Scenario("window_reference_cubes", dll, cubesArgs);
        if (all)
        {
            // From launch through the loader's wait to the main menu: the launch figures.
            Scenario("window_launch", dll, new[] { "--seconds", "21" });
            // Others' work drifts the machine's load over the bench's minutes: every scene after the launch gets a cubes
            // yardstick of its own, run just before it.
            cubes = Scenario("window_menu_cubes", dll, cubesArgs);
            Ratios("window_menu", Scenario("window_menu", dll, new[] { "--seconds", "20", "--bench-scene", "MainMenu" }), clear, cubes);
            cubes = Scenario("window_store_cubes", dll, cubesArgs);
            Ratios("window_store", Scenario("window_store", dll, new[] { "--bench-scene", "MainMenu", "--seconds", "30", "--input",
                Path.Combine(AppContext.BaseDirectory, "scripts", "window-store.jsonl") }), clear, cubes);
            cubes = Scenario("window_fight_cubes", dll, cubesArgs);
        }
        var fight = Scenario("window_fight", dll, new[] { "--seconds", "60", "--bench-scene", "MainMenu", "--input", script,
            "--screenshot", Path.Combine(Path.GetTempPath(), "ringside-bench-fight.png") });
        Ratios("window_fight", fight, clear, cubes);
    }

    /// <summary>A scene's percentiles against its own median and against the two yardsticks of the same run.</summary>
    private static void Ratios(string name, Dictionary<string, double> scene, Dictionary<string, double> clear, Dictionary<string, double> cubes)
    {
        if (!scene.TryGetValue("frame_p50", out var p50) || !scene.TryGetValue("frame_p99", out var p99) || p50 <= 0)
            return;
        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(ci, "{0}_p99_to_own_p50: {1:F2} ratio", name, p99 / p50));
        foreach (var (refName, figures) in new[] { ("clear", clear), ("cubes", cubes) })
        {
            if (!figures.TryGetValue("frame_p50", out var r50) || !figures.TryGetValue("frame_p99", out var r99) || r50 <= 0)
                continue;
            Console.WriteLine(string.Format(ci, "{0}_p50_to_{1}_p50: {2:F2} ratio", name, refName, p50 / r50));
            Console.WriteLine(string.Format(ci, "{0}_p99_to_{1}_p99: {2:F2} ratio", name, refName, p99 / r99));
        }
    }

    /// <summary>Runs the window once and prints its figures under the scenario's name; returns them by figure name.</summary>
    private static Dictionary<string, double> Scenario(string name, string dll, string[] args)
    {
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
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
            var lines = output.Split('\n').Where(l => l.StartsWith("window_", StringComparison.Ordinal)).ToList();
            if (lines.Count == 0 || err.Contains("no shown, clickable button", StringComparison.Ordinal))
            {
                var why = err.Split('\n').LastOrDefault(l => l.Trim().Length > 0 && !l.Contains("xvfb-run", StringComparison.Ordinal))?.Trim() ?? "";
                Console.WriteLine($"{name}: skipped (exit code {p.ExitCode}: {why})");
                return figures;
            }
            foreach (var line in lines)
            {
                var figure = line["window_".Length..].TrimEnd();
                Console.WriteLine(name + "_" + figure);
                int colon = figure.IndexOf(':');
                var value = figure[(colon + 1)..].Trim().Split(' ')[0];
                if (colon > 0 && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                    figures[figure[..colon]] = v;
            }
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
        return figures;
    }
}
