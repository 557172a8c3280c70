using System.ComponentModel;
using System.Diagnostics;
using Ringside.Game;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

public sealed class BrowserUrlOpenerTests
{
    // Shell characters in the query must reach the opener as they are, inside its one argument.
    private const string Address = "https://play.google.com/store/apps/details?id=com.tessaro.ringside&x=$(touch%20p);y";

    [Fact]
    public void The_address_is_the_openers_one_argument_with_no_shell_between_and_the_log_names_it()
    {
        using var rt = new Runtime();
        rt.MakeCurrent();
        var started = new List<ProcessStartInfo>();
        new BrowserUrlOpener(started.Add).Open(new Uri(Address));

        var psi = Assert.Single(started);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        // ArgumentList entries reach the process as separate arguments, so the address must be a
        // single entry, with its "&", "$(" and ";" as plain text.
        Assert.Equal(new[] { new Uri(Address).AbsoluteUri }, psi.ArgumentList);
        Assert.True(rt.Log.Contains($"Opened {new Uri(Address).AbsoluteUri} in the browser"));
    }

    [Fact]
    public void An_opener_that_cannot_start_is_one_warning_per_address_and_the_game_goes_on()
    {
        using var rt = new Runtime();
        rt.MakeCurrent();
        int tries = 0;
        // Win32Exception is what Process.Start throws when the program cannot be started; its
        // message ends up in the warning.
        var opener = new BrowserUrlOpener(_ =>
        {
            tries++;
            throw new Win32Exception(2, "No such file or directory");
        });
        opener.Open(new Uri("https://example.com/a"));
        opener.Open(new Uri("https://example.com/a"));
        opener.Open(new Uri("https://example.com/b"));

        // The repeated address is tried again and just its second warning is dropped: three tries,
        // two warnings.
        Assert.Equal(3, tries);
        var warnings = rt.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Equal(new[]
        {
            "Could not open https://example.com/a in the browser: No such file or directory",
            "Could not open https://example.com/b in the browser: No such file or directory",
        }, warnings);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Text.StartsWith("Opened ", StringComparison.Ordinal));
    }

    // xdg-open starts, so "Opened" is logged, then gives up (no browser set up): that is said too, once per address.
    [Fact]
    public void An_opener_that_ran_and_failed_is_reported_on_the_frame_loop_once_per_address()
    {
        using var rt = new Runtime();
        rt.MakeCurrent();
        // A delegate that returns without throwing counts as a successful start, so no warning
        // comes from Open.
        var opener = new BrowserUrlOpener(_ => { });
        opener.Open(new Uri("https://example.com/a"));
        var waiting = new Thread(() =>
        {
            opener.Exited("https://example.com/a", "xdg-open", 3);
            opener.Exited("https://example.com/a", "xdg-open", 3);
            opener.Exited("https://example.com/b", "xdg-open", 0);
        });
        waiting.Start();
        // Joining first makes sure all three exits are recorded, so the missing warning below is
        // not a matter of timing.
        waiting.Join();
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Warning);

        // Three exits give one warning: the second for "a" is a repeat, and exit code 0 for "b" is
        // a success.
        opener.ReportFailures();
        var warning = Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal("xdg-open could not open https://example.com/a (exit code 3)", warning.Text);
    }

    /// <summary>
    /// Headless wins over the setting: with "true" in both, the addresses are still recorded
    /// instead of opened.
    /// </summary>
    [Theory]
    [InlineData(false, "true", true)]
    [InlineData(false, "false", false)]
    [InlineData(true, "true", false)]
    public void The_window_opens_the_browser_unless_headless_or_told_not_to(bool headless, string openInBrowser, bool browser)
    {
        using var rt = new Runtime();
        rt.MakeCurrent();
        var settings = GameSettings.FromDocument(GameSettings.DefaultDocument());
        // Pins the default too, since a player who changes nothing gets the browser.
        Assert.Equal("true", settings[Launcher.OpenInBrowserSetting]);
        settings.Set(Launcher.OpenInBrowserSetting, openInBrowser);
        var opener = Launcher.UrlOpenerFor(new RunOptions { Headless = headless }, settings);
        Assert.IsType(browser ? typeof(BrowserUrlOpener) : typeof(RecordingUrlOpener), opener);
    }

    // The test helper keeps the game from opening anything unless asked; with a stand-in xdg-open on PATH the
    // More Games page's first game reaches it with its store page.
    // An xdg-open that gives up (exit code 3: no browser set up) is said in the log as well.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void A_game_clicked_on_the_more_games_page_opens_its_store_page_through_xdg_open(bool browser, int exitCode)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var dir = Executable.TempDir();
        try
        {
            var data = Executable.ReturningPlayer(dir);
            var bin = Path.Combine(dir, "bin");
            Directory.CreateDirectory(bin);
            var opened = Path.Combine(dir, "opened.txt");
            var fake = Path.Combine(bin, "xdg-open");
            // Each call appends its argument count and first argument, so an address passed whole
            // reads "1|" and the address; one split in two would start with "2|". The script then
            // ends with the exit code under test.
            File.WriteAllText(fake, $"#!/bin/sh\nprintf '%s|%s\\n' \"$#\" \"$1\" >> '{opened}'\nexit {exitCode}\n");
            // Without the execute bit the script could not be started from PATH.
            File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var script = Path.Combine(dir, "click.jsonl");
            // The page has to be open before its game button can be clicked. The run ends at 23,
            // after the click at 20.5, which leaves time for the script to exit and its code to be
            // logged.
            File.WriteAllText(script, """
                {"at": 19, "button": "OpenMoreGamesPage"}
                {"at": 20.5, "button": "OpenGame"}
                """ + "\n");
            var (code, _, err) = Executable.Run(new[] { "--seconds", "23", "--input", script, "--data-dir", data, "--now", "2027-03-01T10:00:00Z" },
                underXvfb: true, browser: browser, path: bin);
            Assert.True(code == 0, $"exit code {code}: {err}");

            var page = MoreGames.DetailsPage("https://play.google.com", "com.tessaro.desertrally");
            if (browser)
            {
                // "Opened" is expected even with exit code 3, because it reports the start and the
                // failure follows as a separate warning.
                Assert.Contains($"Opened {page} in the browser", err);
                Assert.Equal(new[] { "1|" + page }, File.ReadAllLines(opened));
                if (exitCode == 0)
                    Assert.DoesNotContain("could not open", err);
                else
                    Assert.Contains($"warning: xdg-open could not open {page} (exit code {exitCode})", err);
            }
            else
            {
                Assert.DoesNotContain("in the browser", err);
                // The script is on PATH in this case too, so a missing file shows that it was not
                // run.
                Assert.False(File.Exists(opened), "the stand-in browser was started");
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
