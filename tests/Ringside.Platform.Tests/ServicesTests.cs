/*
 * Tests the runtime's smaller services: audio sources, opening web addresses, random numbers and
 * the wall clock. A test puts its own parts in through RuntimeOptions or the App object, such as a
 * recording device, a seed or a start time, and reads the effect from recorded calls or the log.
 * Some checks go through the static classes App, Rng and WallClock, which act on the world the
 * test has just made.
 */
namespace Ringside.Platform.Tests;

public class ServicesTests
{
    /// <summary>
    /// Writes down the calls that reach the device, so a play stopped earlier by AudioSource leaves
    /// no entry. Volume changes are not recorded; the volume is seen only as an argument of Play.
    /// </summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<string> Calls = new();

        public void Play(AudioSource source, AudioClip clip, float volume, bool loop) => Calls.Add($"play {clip.Name} {volume}");

        public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Calls.Add($"shot {clip.Name}");

        public void Stop(AudioSource source) => Calls.Add("stop");

        public void SetVolume(AudioSource source, float volume) { }
    }

    [Fact]
    public void A_hidden_object_plays_nothing_and_hiding_stops_what_it_plays()
    {
        var device = new RecordingDevice();
        using var w = new TestWorld(new RuntimeOptions { Audio = device });
        var src = w.Add<AudioSource>("beep");
        var clip = new AudioClip("Beep", new float[22050], 22050);
        src.Clip = clip;
        src.Volume = 2f; // clamped
        src.Loop = true;

        src.Play();
        Assert.True(src.IsPlaying);
        src.PlayOneShot(clip);
        src.GameObject.SetActive(false);
        Assert.False(src.IsPlaying);
        src.Play();
        src.PlayOneShot(clip);
        src.GameObject.SetActive(true);
        src.PlayOneShot(clip);
        src.Stop();

        // The two plays made while hidden are missing. The first "stop" comes from hiding the
        // object, the last from the explicit Stop, and the volume of 2 arrived as 1.
        Assert.Equal(new[] { "play Beep 1", "shot Beep", "stop", "shot Beep", "stop" }, device.Calls);

        // Plays while hidden are the muted game's normal case: one warning for the source, however many plays.
        src.GameObject.SetActive(false);
        for (int i = 0; i < 5; i++)
            src.Play();
        Assert.Single(w.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Can not play the audio source of hidden object beep"));
    }

    [Fact]
    public void A_non_looping_clip_stops_playing_after_its_length()
    {
        using var w = new TestWorld();
        var src = w.Add<AudioSource>("bell");
        // 11025 samples at 22050 per second last 0.5 s, so the checks at 0.4 s and 0.6 s lie on
        // either side of the end.
        src.Clip = new AudioClip("Bell", new float[11025], 22050);
        src.Play();
        w.Seconds(0.4);
        Assert.True(src.IsPlaying);
        w.Seconds(0.2);
        Assert.False(src.IsPlaying);
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=a.b", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=a.b", false)]
    [InlineData("example.com; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool opened)
    {
        using var w = new TestWorld();
        var opener = new RecordingUrlOpener();
        w.Runtime.App.UrlOpener = opener;
        Assert.Equal(opened, App.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        // A refused address must leave exactly one warning, and an opened one none.
        Assert.Equal(opened ? 0 : 1, w.Runtime.Log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Random_numbers_repeat_for_a_seed_and_stay_in_a_half_open_range()
    {
        using var a = new TestWorld(new RuntimeOptions { Seed = 42 });
        var first = Enumerable.Range(0, 200).Select(_ => a.Runtime.Random.Range(0, 10)).ToList();
        using var b = new TestWorld(new RuntimeOptions { Seed = 42 });
        // Drawn through the static Rng, which now uses the second world's source; the first list
        // was taken before that world existed.
        var second = Enumerable.Range(0, 200).Select(_ => Rng.Range(0, 10)).ToList();

        Assert.Equal(first, second);
        Assert.All(first, n => Assert.InRange(n, 0, 9));
        // In 200 draws all ten values turn up, so the lower bound is reached and the range is not
        // cut short.
        Assert.Equal(10, first.Distinct().Count());
        // An empty range returns its bound instead of failing.
        Assert.Equal(5, Rng.Range(5, 5));
    }

    [Fact]
    public void The_wall_clock_starts_at_the_given_moment_and_runs_with_real_time_in_both_zones()
    {
        // A made-up zone with a fixed offset and no daylight saving keeps the result the same on
        // machines in any zone.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3");
        using var w = new TestWorld(new RuntimeOptions { Now = new DateTimeOffset(2027, 2, 28, 23, 59, 0, TimeSpan.Zero), TimeZone = zone });
        w.Runtime.Clock.Scale = 0; // the wall clock follows real time, not game time
        w.Seconds(90);
        // 23:59:00 plus 90 s is 00:00:30 the next day, which is 1 March because 2027 is no leap
        // year. The 5 ms leave room for rounding in the summed frame times.
        Assert.Equal(new DateTime(2027, 3, 1, 0, 0, 30, DateTimeKind.Utc), WallClock.UtcNow, TimeSpan.FromMilliseconds(5));
        Assert.Equal(DateTimeKind.Utc, WallClock.UtcNow.Kind);
        Assert.Equal(new DateTime(2027, 3, 1, 3, 0, 30), WallClock.Now, TimeSpan.FromMilliseconds(5));
        w.Runtime.Wall.Shift(TimeSpan.FromDays(1));
        // Shifting by a day moves the clock from 1 to 2 March.
        Assert.Equal(2, WallClock.UtcNow.Day);
    }
}
