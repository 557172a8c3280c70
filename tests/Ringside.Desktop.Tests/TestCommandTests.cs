/*
 * Runs the repository's real test.sh in bash, with small shell scripts in place of the system
 * tools it calls, and checks its exit code and what it prints. One theory covers the package step
 * alone, the other the summary line of a whole run. Test and scripts talk through a temporary
 * directory named in the STATE variable: the test writes files that steer the fakes, and the fake
 * apt-get logs its calls there for the test to read afterwards. Each case has its own directory,
 * deleted at the end whatever the outcome.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Ringside.Desktop.Tests;

/// <summary>
/// The test command's package step on a machine that lacks the display packages. Stand-ins for
/// dpkg-query, apt-get, id and sudo come first on PATH, so nothing is really installed.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class TestCommandTests
{
    /// <summary>
    /// The expected apt-get calls are the lines of the log joined by "|"; an empty string means
    /// that apt-get must not be called at all. An empty message means that the error output must be
    /// empty too.
    /// </summary>
    public static TheoryData<string, string, string, string, int, string, string> Machines => new()
    {
        // case, display (none, there, gone), missing, who (root, sudo, user), exit code, apt-get calls, message
        { "all there", "none", "", "root", 0, "", "" },
        { "root installs", "none", "xvfb libgl1", "root", 0, "update -qq|install -y -qq xvfb libgl1", "installing xvfb libgl1" },
        { "sudo without password installs", "none", "libxi6", "sudo", 0, "sudo update -qq|sudo install -y -qq libxi6", "installing libxi6" },
        { "no way to install", "none", "xvfb xauth libgl1", "user", 1, "",
            "missing packages for the window tests: xvfb xauth libgl1; install them with: sudo apt-get install -y xvfb xauth libgl1" },
        { "install fails", "none", "libgl1", "root", 1, "update -qq|install -y -qq libgl1", "could not install libgl1 (E: no such package here)" },
        { "a display needs no Xvfb", "there", "xvfb xauth", "user", 0, "", "" },
        { "a display whose server is gone is none", "gone", "xvfb xauth", "user", 1, "",
            "missing packages for the window tests: xvfb xauth; install them with: sudo apt-get install -y xvfb xauth" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Missing_display_packages_are_installed_or_named_in_one_line(
        string machine, string display, string missing, string who, int expectedCode, string expectedApt, string message)
    {
        var dir = Executable.TempDir();
        // A real X server is started only for the case that needs one, and lives until the method
        // ends.
        using var server = display == "there" ? VirtualDisplay.Start("64x64x24", out _) : null;
        try
        {
            var bin = Path.Combine(dir, "bin");
            Directory.CreateDirectory(bin);
            // One package a line, because the fake dpkg-query compares whole lines: "xvfb libgl1"
            // becomes two lines, and an empty list leaves one blank line that matches no package.
            File.WriteAllText(Path.Combine(dir, "missing"), string.Join('\n', missing.Split(' ', StringSplitOptions.RemoveEmptyEntries)) + "\n");
            // Only the file's existence matters; the fake apt-get looks for it when asked to
            // install.
            if (machine == "install fails")
                File.WriteAllText(Path.Combine(dir, "apt-fails"), "");
            // The empty loop leaves the last argument in p, which is taken as the package name. A
            // name on the missing list gives an error and exit code 1, any other prints
            // "installed".
            Fake(bin, "dpkg-query", """
                for p; do :; done
                grep -qx "$p" "$STATE/missing" && { echo "dpkg-query: no packages found matching $p" >&2; exit 1; }
                echo installed
                """);
            // The call is logged before it can fail, so a failed install still appears in the
            // expected calls. SUDO holds "sudo " when the fake sudo started this script, which is
            // how the log tells the two ways apart.
            Fake(bin, "apt-get", """
                echo "$SUDO$*" >> "$STATE/apt"
                [ "$1" = install ] && [ -e "$STATE/apt-fails" ] && { echo "E: no such package here" >&2; exit 100; }
                if [ "$1" = install ]; then for p; do grep -vx "$p" "$STATE/missing" > "$STATE/m"; mv "$STATE/m" "$STATE/missing"; done; fi
                exit 0
                """);
            Fake(bin, "id", who == "root" ? "echo 0" : "echo 1000");
            // The working sudo drops its first argument and runs the rest with SUDO set. The other
            // one fails as if a password were needed.
            Fake(bin, "sudo", who == "sudo" ? "shift; SUDO='sudo ' exec \"$@\"" : "echo 'sudo: a password is required' >&2; exit 1");

            var psi = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(Path.Combine(RepoRoot(), "test.sh"));
            psi.ArgumentList.Add("--packages-only");
            // The fakes win because their directory comes first; the rest of PATH stays, since the
            // scripts still need real tools such as grep and mv.
            psi.Environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");
            psi.Environment["STATE"] = dir;
            // The child inherits this process's environment, so DISPLAY has to be removed for
            // "none", or a developer's own display would change the result.
            if (display == "there")
                psi.Environment["DISPLAY"] = server?.Name ?? throw new InvalidOperationException("no Xvfb to stand for a display");
            else if (display == "gone")
                psi.Environment["DISPLAY"] = GoneDisplay() + ".0";
            else
                psi.Environment.Remove("DISPLAY");
            using var p = Process.Start(psi)!;
            // Standard error is read in the background while standard output is read here. Reading
            // one after the other could hang once the child fills the pipe nobody is emptying.
            var errTask = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(60_000), "the package step did not finish");
            var err = errTask.Result.Trim();

            Assert.True(p.ExitCode == expectedCode, $"{machine}: exit code {p.ExitCode}: {err}");
            var aptLog = Path.Combine(dir, "apt");
            // No log file means that apt-get was never called, which equals an empty expectation.
            var apt = File.Exists(aptLog) ? string.Join('|', File.ReadAllLines(aptLog)) : "";
            Assert.Equal(expectedApt, apt);
            if (message == "")
                Assert.Equal("", err);
            else
            {
                // The message must be in the last line, as an install may report its progress
                // first. Where no install is expected, the message has to be the only line.
                var lines = err.Split('\n');
                Assert.Contains(message, lines[^1]);
                if (expectedApt == "")
                    Assert.Single(lines);
            }
            Assert.Equal("", output);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// One project's result line: 2 passed and 1 skipped, so three such lines add up to 6 passed
    /// and 3 skipped.
    /// </summary>
    private const string Counts = "Passed!  - Failed:     0, Passed:     2, Skipped:     1, Total:     3, Duration: 1 s - ";

    /// <summary>
    /// The German case expects 1 + 2 + 2 = 5 passed and 1 failed, the figures of the fake's English
    /// output. Its German lines report no failure, so the case passes only if test.sh asks the tool
    /// for English.
    /// </summary>
    public static TheoryData<string, string, int, string, int> Runs => new()
    {
        // case, what the test tool prints, its exit code, the summary line, test.sh's exit code
        { "all ran", string.Join('\n', Projects.Select(p => Counts + p + ".dll (net10.0)")), 0, "6 passed, 0 failed, 3 skipped", 0 },
        { "a project did not build", "tests/Ringside.Game.Tests/Broken.cs(1,35): error CS0029: Cannot convert\n" +
            string.Join('\n', Projects.Where(p => p != "Ringside.Game.Tests").Select(p => Counts + p + ".dll (net10.0)")), 1,
            "4 passed, 0 failed, 2 skipped; no results from Ringside.Game.Tests", 1 },
        { "a test host crashed", "The active test run was aborted. Reason: Test host process crashed\n" +
            string.Join('\n', Projects.Select(p => Counts + p + ".dll (net10.0)")) + "\nTest Run Aborted.", 1,
            "6 passed, 0 failed, 3 skipped; a test run aborted", 1 },
        { "a German locale", "german", 1, "5 passed, 1 failed, 3 skipped", 1 },
    };

    /// <summary>
    /// Runs may use this array although it is declared further down, because a property's body runs
    /// only when read, after the static fields are set.
    /// </summary>
    private static readonly string[] Projects = ["Ringside.Desktop.Tests", "Ringside.Game.Tests", "Ringside.Platform.Tests"];

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_summary_line_counts_every_project_and_names_one_that_gave_no_results(
        string run, string output, int toolCode, string summary, int expectedCode)
    {
        var dir = Executable.TempDir();
        try
        {
            var bin = Path.Combine(dir, "bin");
            Directory.CreateDirectory(bin);
            // Every package counts as installed, so the package step has nothing to do here.
            Fake(bin, "dpkg-query", "echo installed");
            // The fake dotnet prints this file as it is, except for the word "german", which makes
            // it choose between its two built-in outputs.
            File.WriteAllText(Path.Combine(dir, "output"), output + "\n");
            // As the real tool does, its own lines follow the locale unless told to speak English.
            Fake(bin, "dotnet", $$"""
                if [ "$(cat "$STATE/output")" = german ] && [ "${DOTNET_CLI_UI_LANGUAGE:-}" != en ]; then
                  for p in {{string.Join(' ', Projects)}}; do echo "Fehler!  - Fehler: 0, erfolgreich: 2, übersprungen: 1, gesamt: 3 - $p.dll"; done
                elif [ "$(cat "$STATE/output")" = german ]; then
                  echo "Failed!  - Failed:     1, Passed:     1, Skipped:     1, Total:     3, Duration: 1 s - {{Projects[0]}}.dll (net10.0)"
                  for p in {{Projects[1]}} {{Projects[2]}}; do echo "{{Counts}}$p.dll (net10.0)"; done
                else
                  cat "$STATE/output"
                fi
                exit {{toolCode}}
                """);

            var psi = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(Path.Combine(RepoRoot(), "test.sh"));
            psi.Environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");
            psi.Environment["STATE"] = dir;
            // No server is started for this display; the fake dotnet opens no window.
            psi.Environment["DISPLAY"] = ":99";
            if (run == "a German locale")
                psi.Environment["LC_ALL"] = "de_DE.UTF-8";
            using var p = Process.Start(psi)!;
            var errTask = p.StandardError.ReadToEndAsync();
            var lines = p.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
            Assert.True(p.WaitForExit(60_000), "test.sh did not finish");

            // The summary must be the very last line and match in full, so a missing project or an
            // aborted run cannot go unmentioned.
            Assert.Equal(summary, lines[^1]);
            Assert.True(p.ExitCode == expectedCode, $"{run}: exit code {p.ExitCode}: {errTask.Result}");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // A display number whose server is not there (no socket; a lock can outlive a killed server).
    private static string GoneDisplay()
    {
        // The process id spreads the starting points, so test processes running side by side tend
        // to try different numbers: id 12345 starts at 5345.
        for (int n = 5000 + Environment.ProcessId % 1000; n < 7000; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}"))
                return ":" + n;
        throw new InvalidOperationException("no free display number to try");
    }

    /// <summary>
    /// Writes a shell script that stands in for the named command. It needs the execute permission,
    /// or the search along PATH would not run it.
    /// </summary>
    private static void Fake(string bin, string name, string body)
    {
        var path = Path.Combine(bin, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string RepoRoot()
    {
        // Climbs from the folder of the test binaries to the nearest one above that holds test.sh.
        // Parent is null at the root of the file system, which ends the search with an exception.
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "test.sh")))
            d = d.Parent;
        return d?.FullName ?? throw new InvalidOperationException("test.sh not found above " + AppContext.BaseDirectory);
    }
}
