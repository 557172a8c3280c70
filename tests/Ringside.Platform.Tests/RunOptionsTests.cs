/*
 * Feeds argument arrays to RunOptions.Parse and checks the values it yields, its defaults and the
 * UsageException it throws for bad input. Messages are compared word for word where the wording
 * has to help the user, and otherwise only have to be non-blank. The last test goes on from a
 * parsed result to ResolveDataDir, which turns the given folder into a full path.
 */
namespace Ringside.Platform.Tests;

public class RunOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = RunOptions.Parse(new[]
        {
            "--headless", "--fps", "30", "--frames", "100", "--seconds", "2.5", "--seed", "-4", "--data-dir", "/tmp/d",
            "--input", "s.jsonl", "--now", "2027-03-01T10:00:00Z", "--log-stdout", "--dump-keys", "k.json", "--window", "720x1280",
            "--platform", "Android", "--set", "store.url=https://x/?a=b",
        });
        Assert.True(o.Headless);
        Assert.Equal(30, o.Fps);
        Assert.Equal(100, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        // A single leading dash is a negative number here, not the next option; only a "--" word
        // in the value's place is refused.
        Assert.Equal(-4, o.Seed);
        Assert.True(o.SeedGiven);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("s.jsonl", o.InputFile);
        Assert.Equal(new DateTimeOffset(2027, 3, 1, 10, 0, 0, TimeSpan.Zero), o.Now);
        Assert.True(o.LogStdout);
        Assert.Equal("k.json", o.DumpKeys);
        Assert.Equal((720, 1280), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("Android", o.Platform);
        // The setting splits at its first "=", so the one inside the address stays part of the
        // value.
        Assert.Equal("https://x/?a=b", o.Settings["store.url"]);
    }

    [Fact]
    public void Defaults_are_a_60_fps_1280x720_desktop_run()
    {
        var o = RunOptions.Parse(Array.Empty<string>());
        Assert.Equal((60, 1280, 720, "Desktop"), (o.Fps, o.WindowWidth, o.WindowHeight, o.Platform));
        // Null means that no limit was given, which a number could not tell apart from a real one.
        Assert.Null(o.Frames);
        Assert.Null(o.Seconds);
        Assert.Null(o.Now);
        Assert.False(o.SeedGiven);
    }

    [Fact]
    public void A_frame_count_beyond_an_int_is_taken()
    {
        // Three billion is above int.MaxValue (2,147,483,647), so the count must be parsed and
        // kept as a long.
        Assert.Equal(3_000_000_000L, RunOptions.Parse(new[] { "--frames", "3000000000" }).Frames);
    }

    [Fact]
    public void A_time_without_a_zone_is_universal()
    {
        var o = RunOptions.Parse(new[] { "--now", "2027-03-01T10:00:00" });
        Assert.Equal(TimeSpan.Zero, o.Now!.Value.Offset);
        // The hour stays 10 wherever the test runs; reading the text as local time would shift the
        // hour or the offset on a machine outside UTC.
        Assert.Equal(10, o.Now.Value.Hour);
    }

    /// <summary>
    /// The less obvious cases: "1e400" overflows a double to infinity, "NaN" slips past a plain
    /// "less than zero" test, "10x10" is well formed but too small, and "=x" has no key before the
    /// sign.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("headless")]
    [InlineData("--fps")]
    [InlineData("--fps", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e400")]
    [InlineData("--seed", "1.5")]
    [InlineData("--now", "yesterday")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "10x10")]
    [InlineData("--platform", "ios")]
    [InlineData("--set", "=x")]
    public void A_bad_option_is_a_usage_error(params string[] args)
    {
        var ex = Assert.Throws<UsageException>(() => RunOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(ex.Message));
    }

    // "needs a size such as 1280x720" alone reads as nonsense to someone who gave a size: the limits are named.
    [Theory]
    [InlineData("20000x100")]
    [InlineData("10x10")]
    public void A_window_size_out_of_range_is_refused_with_the_limits(string size)
    {
        var ex = Assert.Throws<UsageException>(() => RunOptions.Parse(new[] { "--window", size }));
        // One case breaks the upper limit (20000 is over 16384), the other the lower one (10 is
        // under 64); both get the same text.
        Assert.Equal("--window needs a size such as 1280x720, each side 64 to 16384 pixels", ex.Message);
    }

    [Theory]
    [InlineData("--screenshot", "--headless")]
    [InlineData("--data-dir", "--input", "s.jsonl")]
    [InlineData("--dump-keys", "--seed", "4")]
    [InlineData("--bench-scene", "--bench")]
    [InlineData("--fps", "--headless")]
    public void An_option_followed_by_another_option_is_missing_its_value(params string[] args)
    {
        var ex = Assert.Throws<UsageException>(() => RunOptions.Parse(args));
        // The following option must not be swallowed as the value: "--screenshot --headless" would
        // otherwise name a file "--headless" and drop the headless setting unnoticed. The message
        // names the option that lacks its value, the first argument.
        Assert.Equal($"{args[0]} needs a value", ex.Message);
    }

    [Fact]
    public void The_data_folder_is_the_option_first()
    {
        var o = RunOptions.Parse(new[] { "--data-dir", "rel/dir" });
        Assert.Equal(Path.GetFullPath("rel/dir"), o.ResolveDataDir());
    }
}
