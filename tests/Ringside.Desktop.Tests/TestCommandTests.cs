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
    public static TheoryData<string, bool, string, string, int, string, string> Machines => new()
    {
        // case, display, missing, who (root, sudo, user), exit code, apt-get calls, message
        { "all there", false, "", "root", 0, "", "" },
        { "root installs", false, "xvfb libgl1", "root", 0, "update -qq|install -y -qq xvfb libgl1", "installing xvfb libgl1" },
        { "sudo without password installs", false, "libxi6", "sudo", 0, "sudo update -qq|sudo install -y -qq libxi6", "installing libxi6" },
        { "no way to install", false, "xvfb xauth libgl1", "user", 1, "",
            "missing packages for the window tests: xvfb xauth libgl1; install them with: sudo apt-get install -y xvfb xauth libgl1" },
        { "install fails", false, "libgl1", "root", 1, "update -qq|install -y -qq libgl1", "could not install libgl1 (E: no such package here)" },
        { "a display needs no Xvfb", true, "xvfb xauth", "user", 0, "", "" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Missing_display_packages_are_installed_or_named_in_one_line(
        string machine, bool display, string missing, string who, int expectedCode, string expectedApt, string message)
    {
        var dir = Executable.TempDir();
        try
        {
            var bin = Path.Combine(dir, "bin");
            Directory.CreateDirectory(bin);
            File.WriteAllText(Path.Combine(dir, "missing"), string.Join('\n', missing.Split(' ', StringSplitOptions.RemoveEmptyEntries)) + "\n");
            if (machine == "install fails")
                File.WriteAllText(Path.Combine(dir, "apt-fails"), "");
            Fake(bin, "dpkg-query", """
                for p; do :; done
                grep -qx "$p" "$STATE/missing" && { echo "dpkg-query: no packages found matching $p" >&2; exit 1; }
                echo installed
                """);
            Fake(bin, "apt-get", """
                echo "$SUDO$*" >> "$STATE/apt"
                [ "$1" = install ] && [ -e "$STATE/apt-fails" ] && { echo "E: no such package here" >&2; exit 100; }
                if [ "$1" = install ]; then for p; do grep -vx "$p" "$STATE/missing" > "$STATE/m"; mv "$STATE/m" "$STATE/missing"; done; fi
                exit 0
                """);
            Fake(bin, "id", who == "root" ? "echo 0" : "echo 1000");
            Fake(bin, "sudo", who == "sudo" ? "shift; SUDO='sudo ' exec \"$@\"" : "echo 'sudo: a password is required' >&2; exit 1");

            var psi = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(Path.Combine(RepoRoot(), "test.sh"));
            psi.ArgumentList.Add("--packages-only");
            psi.Environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");
            psi.Environment["STATE"] = dir;
            if (display)
                psi.Environment["DISPLAY"] = ":99";
            else
                psi.Environment.Remove("DISPLAY");
            using var p = Process.Start(psi)!;
            var errTask = p.StandardError.ReadToEndAsync();
            var output = p.StandardOutput.ReadToEnd();
            Assert.True(p.WaitForExit(60_000), "the package step did not finish");
            var err = errTask.Result.Trim();

            Assert.True(p.ExitCode == expectedCode, $"{machine}: exit code {p.ExitCode}: {err}");
            var aptLog = Path.Combine(dir, "apt");
            var apt = File.Exists(aptLog) ? string.Join('|', File.ReadAllLines(aptLog)) : "";
            Assert.Equal(expectedApt, apt);
            if (message == "")
                Assert.Equal("", err);
            else
            {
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

    private static void Fake(string bin, string name, string body)
    {
        var path = Path.Combine(bin, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "test.sh")))
            d = d.Parent;
        return d?.FullName ?? throw new InvalidOperationException("test.sh not found above " + AppContext.BaseDirectory);
    }
}
