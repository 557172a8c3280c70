/*
 * Runs the game as a separate process and judges it from outside, by its exit code, its error
 * output and the files it leaves. The codes expected here are 0 for a run that ends well, 1 when
 * no window can be opened, 2 for bad options, scripts or output paths, and 3 when a script presses
 * a button that is not there. Tests work in a temporary folder and point --data-dir inside it, so
 * runs share no saved state. Most go through Executable.Run; the stop signal test starts the
 * process itself, because it needs the process id while the game is still running.
 */
using System.Globalization;
using Raylib_cs;

namespace Ringside.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public unsafe void Window_runs_hundreds_of_frames_and_saves_a_real_screenshot()
    {
        var dir = Executable.TempDir();
        var png = Path.Combine(dir, "shot.png");
        // The 300 frames run on a virtual X server, so the test needs no real display. The data
        // folder does not exist beforehand.
        var (code, _, err) = Executable.Run(new[] { "--frames", "300", "--screenshot", png, "--data-dir", Path.Combine(dir, "data"), "--seed", "7" },
            underXvfb: true);
        Assert.True(code == 0, $"exit code {code}: {err}");
        Assert.True(File.Exists(png), "no screenshot written");

        // Decoding a picture in raylib is plain memory work, so the test process needs no window
        // of its own. Image and colour array are native memory that the garbage collector does not
        // free, hence the explicit unloads.
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var colors = Raylib.LoadImageColors(image);
            var counts = new Dictionary<int, int>();
            int n = image.Width * image.Height;
            for (int i = 0; i < n; i++)
            {
                var c = colors[i];
                // Packs red, green and blue into one int as the dictionary key and leaves alpha
                // out, so pixels that differ only in alpha count as one colour.
                int key = (c.R << 16) | (c.G << 8) | c.B;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
            // Freed before the assertions, which throw on failure and would skip it. The counts
            // are already in managed memory.
            Raylib.UnloadImageColors(colors);
            Assert.True(counts.Count > 1, "the frame is a single colour");
            // 1280 x 720 is 921,600 pixels, so more than 4,608 of them must differ from the
            // commonest colour. A blank frame with a few stray pixels passes the check above but
            // not this one.
            Assert.True(n - counts.Values.Max() > n / 200, "the frame is almost a single colour");
        }
        finally
        {
            Raylib.UnloadImage(image);
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Rows hold the arguments, an optional script, the exit code and a piece of the expected
    /// message. NaN and Infinity are there because double parsing accepts both, so the option has
    /// to check the value as well. The missing button is the one row with code 3: its script is
    /// well formed and fails only when the press is tried at 0.5 seconds.
    /// </summary>
    public static TheoryData<string[], string?, int, string> Failures => new()
    {
        { new[] { "--headless", "--frames", "5", "--bogus" }, null, 2, "Unknown option '--bogus'" },
        { new[] { "--headless", "--window", "12x7" }, null, 2, "--window" },
        { new[] { "--headless", "--seconds", "NaN" }, null, 2, "--seconds needs a positive number" },
        { new[] { "--headless", "--seconds", "Infinity" }, null, 2, "--seconds needs a positive number" },
        { new[] { "--headless", "--seconds", "30" }, "{\"at\": 0.5, \"button\": \"NoSuchMethodAnywhere\"}", 3, "NoSuchMethodAnywhere" },
        { new[] { "--headless", "--seconds", "5" }, "{\"at\": 1, \"tap\": [1, 2, 3]}", 2, "" },
        { new[] { "--headless", "--seconds", "5" }, "not json", 2, "" },
        // A folder where a file belongs was reported as "Access to the path is denied", even to root.
        { new[] { "--headless", "--frames", "5", "--input", "/" }, null, 2, "Input script / cannot be read: it is a folder, not a file" },
        { new[] { "--headless", "--frames", "5", "--dump-keys", "/" }, null, 2, "--dump-keys could not write /: it is a folder, not a file" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Bad_runs_exit_with_their_codes_and_say_why(string[] args, string? script, int expected, string message)
    {
        var dir = Executable.TempDir();
        try
        {
            // Copies the row's arguments before adding to them, so the row's own array stays
            // unchanged. The row's options come first on the command line.
            var all = new List<string>(args) { "--data-dir", Path.Combine(dir, "data") };
            if (script != null)
            {
                var path = Path.Combine(dir, "script.jsonl");
                // Scripts are read line by line, one JSON object to a line, so the row's text
                // becomes a script of one line.
                File.WriteAllText(path, script + "\n");
                all.Add("--input");
                all.Add(path);
            }
            var (code, _, err) = Executable.Run(all);
            Assert.True(code == expected, $"exit code {code}, expected {expected}: {err}");
            Assert.Contains(message, err);
            // Holds whatever text the row expects: a failed run must print something besides white
            // space.
            Assert.True(err.Trim().Length > 0, "no message");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // The window opens while the game sets up, so a bad script is still reported as such, with or without a display.
    // A DISPLAY whose server is gone (display 1999: nothing listens there) counts as none.
    [Theory]
    [InlineData(null, 1, "no window could be opened", null)]
    [InlineData("not json", 2, "Input script line 1", null)]
    [InlineData(null, 1, "no window could be opened", ":1999")]
    public void Without_a_display_a_window_run_says_why_and_exits(string? script, int expected, string message, string? display)
    {
        var dir = Executable.TempDir();
        try
        {
            var args = new List<string> { "--seconds", "5", "--data-dir", Path.Combine(dir, "data") };
            if (script != null)
            {
                var path = Path.Combine(dir, "script.jsonl");
                File.WriteAllText(path, script + "\n");
                args.Add("--input");
                args.Add(path);
            }
            // A row without a display name runs with no display at all; a named one is passed on
            // as given. In the script row both the script and the display are bad, and code 2
            // instead of 1 shows that the script's error wins.
            var (code, _, err) = Executable.Run(args, noDisplay: display == null, timeoutSeconds: 60, display: display);
            Assert.True(code == expected, $"exit code {code}, expected {expected}: {err}");
            Assert.Contains(message, err);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // An older card or driver (Mesa told to offer less) and an X server without GLX: the window library's failed try
    // used to end in a bare segfault (exit 139) just after its own one-line error.
    [Theory]
    [InlineData("2.1", "", "the game needs OpenGL 3.3, and this display offers OpenGL 2.1")]
    [InlineData("3.2", "", "the game needs OpenGL 3.3, and this display offers OpenGL 3.2")]
    [InlineData(null, "-extension GLX", "the X server offers no OpenGL")]
    public void A_display_without_the_GL_the_game_needs_says_what_is_missing_and_exits_with_1(string? glVersion, string serverOption, string message)
    {
        var dir = Executable.TempDir();
        try
        {
            var env = new Dictionary<string, string>();
            // Set only for the rows that name a version. The row for a server without GLX leaves
            // Mesa alone, so that its failure comes from the server option.
            if (glVersion != null)
                env["MESA_GL_VERSION_OVERRIDE"] = glVersion;
            // The server takes its options as separate arguments, so "-extension GLX" is split
            // into two.
            var (code, _, err) = Executable.Run(new[] { "--seconds", "5", "--data-dir", Path.Combine(dir, "data") }, underXvfb: true, timeoutSeconds: 60,
                environment: env, serverOptions: serverOption.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            // Exactly 1 is asked for, since a process killed by a segfault also ends with a code
            // other than zero.
            Assert.True(code == 1, $"exit code {code}: {err}");
            Assert.Contains("ringside: no window could be opened: " + message, err);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // Each launch keeps the one before as ringside.log.1: a try without a display is no launch, and twice would lose
    // the log of the last one that ran.
    [Fact]
    public void A_window_run_without_a_display_leaves_the_data_folder_and_its_logs_alone()
    {
        var dir = Executable.TempDir();
        try
        {
            var data = Path.Combine(dir, "data");
            Directory.CreateDirectory(data);
            // Stands in for the log of an earlier launch. Its text is compared at the end, so
            // rewriting, appending to or renaming the file would show.
            File.WriteAllText(Path.Combine(data, "ringside.log"), "the last launch\n");
            for (int i = 0; i < 2; i++)
            {
                var (code, _, err) = Executable.Run(new[] { "--seconds", "5", "--data-dir", data }, noDisplay: true, timeoutSeconds: 60);
                Assert.True(code == 1, $"exit code {code}: {err}");
            }
            Assert.Equal("the last launch\n", File.ReadAllText(Path.Combine(data, "ringside.log")));
            // Lists every file directly in the folder, so a ringside.log.1 or a new save would
            // fail the test. Subfolders are not looked at.
            Assert.Equal(new[] { "ringside.log" }, Directory.GetFiles(data).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_says_why_and_exits_with_2_after_dumping_the_keys()
    {
        var dir = Executable.TempDir();
        try
        {
            // An ordinary file used as if it were a folder: no path below it can be created,
            // whatever rights the user has, so the test also holds when run as root.
            var blocker = Path.Combine(dir, "a-file");
            File.WriteAllText(blocker, "");
            var keys = Path.Combine(dir, "keys.json");
            var (code, _, err) = Executable.Run(new[] { "--frames", "30", "--screenshot", Path.Combine(blocker, "shot.png"), "--dump-keys", keys,
                "--data-dir", Path.Combine(dir, "data") }, underXvfb: true);
            Assert.True(code == 2, $"exit code {code}: {err}");
            Assert.Contains($"ringside: could not write the screenshot {Path.Combine(blocker, "shot.png")}:", err);
            Assert.DoesNotContain("Exception", err);
            // The key dump must survive the failed screenshot. Giving up at the first output that
            // cannot be written would lose it.
            Assert.True(File.Exists(keys), "no keys dumped");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // The picture is a PNG whatever the name ends in: raylib's own export wrote none for a name without an ending.
    // An advert keeps the keys from the game, as its own screen would on a phone, but F11 is the window's: the lucky
    // spin's video ignored it.
    [Theory]
    [InlineData("at launch", "{\"at\": 0.5, \"key\": \"F11\"}", 2)]
    [InlineData("during a video advert", "{\"at\": 19, \"button\": \"SpinnerEnable\"}\n{\"at\": 25, \"button\": \"BuySpin\"}\n{\"at\": 27, \"key\": \"F11\"}", 29)]
    public void A_script_s_F11_puts_the_window_in_full_screen(string when, string lines, int seconds)
    {
        var dir = Executable.TempDir();
        try
        {
            var script = Path.Combine(dir, "f11.json");
            File.WriteAllText(script, lines + "\n");
            var shot = Path.Combine(dir, "shot.png");
            // The window starts at 640x360, so a larger last frame can only come from full screen.
            // In the advert row BuySpin is pressed at 25, F11 at 27, and the run ends at 29; with
            // videoSeconds at 30 the video is still playing then. The fixed --now keeps the run
            // independent of the day it is made.
            var (code, _, err) = Executable.Run(new[] { "--window", "640x360", "--input", script, "--seconds", seconds.ToString(CultureInfo.InvariantCulture),
                "--screenshot", shot, "--data-dir", Executable.ReturningPlayer(dir), "--now", "2027-03-01T10:00:00Z", "--set", "videoSeconds=30" },
                underXvfb: true);
            Assert.True(code == 0, $"exit code {code}: {err}");
            var image = Raylib.LoadImage(shot);
            try
            {
                Assert.True(image.Width > 640 && image.Height > 360, $"{when}: the last frame is {image.Width}x{image.Height}, the window's own size");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("shot")]
    [InlineData("shot.jpg")]
    public void A_screenshot_is_a_png_whatever_its_name_ends_in(string name)
    {
        var dir = Executable.TempDir();
        try
        {
            var shot = Path.Combine(dir, name);
            var (code, _, err) = Executable.Run(new[] { "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data") },
                underXvfb: true);
            Assert.True(code == 0, $"exit code {code}: {err}");
            Assert.True(File.Exists(shot), "no screenshot written");
            // The first four bytes of the PNG signature. Looking at the content is the point, as
            // the file name says nothing about the format here.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(shot)[..4]);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("--screenshot", "shot.png", "warning: --screenshot is ignored with --headless")]
    [InlineData("--bench", null, "warning: --bench is ignored with --headless")]
    [InlineData("--bench-scene", "MainMenu", "warning: --bench-scene is ignored with --headless")]
    [InlineData("--fullscreen", null, "warning: --fullscreen is ignored with --headless")]
    [InlineData("--now", "9999-12-31T23:59:59Z", null)]
    public void Headless_runs_say_what_they_ignore_and_run_to_the_calendars_end(string option, string? value, string? warning)
    {
        var dir = Executable.TempDir();
        try
        {
            // The --now row starts less than a second before the end of DateTime's range and then
            // runs for 12 seconds, so adding the elapsed time without a limit would throw. The
            // checks for "error:" and "Exception" below would catch that.
            var args = new List<string> { "--headless", "--seconds", "12", "--data-dir", Path.Combine(dir, "data"), option };
            if (value != null)
                args.Add(option == "--screenshot" ? Path.Combine(dir, value) : value);
            var (code, _, err) = Executable.Run(args);
            Assert.True(code == 0, $"exit code {code}: {err}");
            Assert.DoesNotContain("error:", err);
            Assert.DoesNotContain("Exception", err);
            if (warning != null)
                Assert.Contains(warning, err);
            Assert.False(File.Exists(Path.Combine(dir, "shot.png")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_ends_the_run_as_the_quit_button_does(string signal)
    {
        var dir = Executable.TempDir();
        try
        {
            var data = Path.Combine(dir, "data");
            var dump = Path.Combine(dir, "keys.json");
            // A program started with a stop signal ignored keeps ignoring it, as the runtime does for a background job:
            // tests run from one (`./test.sh &`, nohup) start the game as a terminal's foreground job would.
            var psi = new System.Diagnostics.ProcessStartInfo("env") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            // GNU env resets the signals and then replaces itself with dotnet, keeping the process
            // id, so p.Id below is the game's own. At 100,000 seconds the run cannot end by itself
            // within the test's waits.
            foreach (var a in new[] { "--default-signal=INT,TERM", "dotnet", Executable.Dll, "--headless", "--seconds", "100000", "--data-dir", data, "--dump-keys", dump })
                psi.ArgumentList.Add(a);
            using var p = System.Diagnostics.Process.Start(psi)!;
            // Reading starts at once, because a child that fills the error pipe would block on its
            // next write and never reach its frames.
            var err = p.StandardError.ReadToEndAsync();
            var log = Path.Combine(data, "ringside.log");
            // Once the menu's scene has logged, the game is in its frames.
            var until = DateTime.UtcNow.AddSeconds(60);
            // Polls every 50 ms, for at most 60 seconds. A signal sent during start-up would test
            // something else than a stop in the middle of a run.
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("Starting 0")) && DateTime.UtcNow < until)
                Thread.Sleep(50);
            using (var kill = System.Diagnostics.Process.Start("kill", new[] { "-" + signal, p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
                kill.WaitForExit();
            Assert.True(p.WaitForExit(60_000), "the run did not stop");

            // Zero shows an orderly end. A process that a signal kills is reported as 128 plus the
            // signal number, 143 for TERM and 130 for INT.
            Assert.Equal(0, p.ExitCode);
            Assert.True(File.Exists(dump), "the keys were not dumped at the end of the run");
            // Every line the console got is in the log too: none of the last second was lost.
            var lines = err.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(lines.Length, File.ReadAllLines(log).Length);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_window_run_asked_for_a_scene_that_does_not_exist_says_so_and_exits_2()
    {
        var dir = Executable.TempDir();
        try
        {
            // The scene name is misspelt on purpose. The run has to end with an error that repeats
            // the name, not fall back to another scene and play its 20 seconds.
            var (code, _, err) = Executable.Run(new[] { "--seconds", "20", "--bench-scene", "MainMneu", "--data-dir", Path.Combine(dir, "data") },
                underXvfb: true);
            Assert.True(code == 2, $"exit code {code}: {err}");
            Assert.Contains("no scene named 'MainMneu'", err);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Scripts_drive_the_window_too()
    {
        var dir = Executable.TempDir();
        try
        {
            var script = Path.Combine(dir, "script.jsonl");
            // The Escape at 0.2 must not end the run, or the press at 0.5 would never be tried.
            // Code 3 is what the headless run gives for the same missing button, so it proves that
            // the script was played in the window.
            File.WriteAllText(script, "{\"at\": 0.2, \"key\": \"Escape\"}\n{\"at\": 0.5, \"button\": \"NoSuchMethodAnywhere\"}\n");
            var (code, _, err) = Executable.Run(new[] { "--seconds", "20", "--input", script, "--data-dir", Path.Combine(dir, "data") }, underXvfb: true);
            Assert.True(code == 3, $"exit code {code}: {err}");
            Assert.Contains("NoSuchMethodAnywhere", err);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
