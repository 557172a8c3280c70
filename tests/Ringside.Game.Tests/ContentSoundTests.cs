/*
 * Measures the samples of the clips SoundBank hands out, without playing them: length, range,
 * loudness through Rms, loop joins and the pauses in looped cues. Tests reset GameStatics before
 * asking for a clip; the unknown-name test gets that reset from ContentWorld, whose runtime log it
 * also reads.
 */
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class ContentSoundTests
{
    public static readonly TheoryData<string, float, float> Clips = new()
    {
        { "bellstart", 2f, 5f }, { "bellend", 2f, 5f }, { "punch", 0.1f, 0.5f }, { "hit", 0.1f, 0.5f }, { "punchguarded", 0.1f, 0.5f },
        { "crowd", 3f, 10f }, { "heartbeat", 0.5f, 2f }, { "beep", 0.5f, 2f }, { "clock", 0.5f, 2f },
        { "menumusic", 6f, 20f }, { "walkinmusic", 6f, 20f }, { "round", 0.2f, 1.5f }, { "fight", 0.2f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_audible_in_range_and_of_a_sensible_length(string name, float minSeconds, float maxSeconds)
    {
        GameStatics.Reset();
        var clip = SoundBank.Get(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(Rms(clip.Samples) > 0.02f, $"{name} is near silent");
        // A second request must return the same object, so a clip is built once and then shared
        // until the statics are reset.
        Assert.Same(clip, SoundBank.Get(name));
    }

    [Fact]
    public void Spoken_numbers_one_to_twelve_are_twelve_different_recordings()
    {
        GameStatics.Reset();
        var counts = SoundBank.Counts();
        Assert.Equal(12, counts.Count);
        for (int n = 1; n <= 12; n++)
        {
            Assert.Same(counts[n - 1], SoundBank.Count(n));
            Assert.InRange(counts[n - 1].Length, 0.2f, 1.5f);
            Assert.True(Rms(counts[n - 1].Samples) > 0.03f);
        }
        // Distinct sample counts prove distinct clips, so two numbers may not share a length even
        // if they sound different.
        Assert.Equal(12, counts.Select(c => c.Samples.Length).Distinct().Count());
    }

    [Fact]
    public void Loops_join_without_a_click()
    {
        GameStatics.Reset();
        foreach (var name in new[] { "crowd", "heartbeat", "clock", "beep" })
        {
            // Looping plays the first sample straight after the last, so a gap between those two
            // is heard as a click.
            var s = SoundBank.Get(name).Samples;
            Assert.True(MathF.Abs(s[^1] - s[0]) < 0.1f, $"{name} jumps at its loop point");
        }
    }

    // The scene loops these for as long as their moment lasts (a round's last seconds, a count, a downed opponent):
    // looped, each must still come and go, and sound no louder than a punch.
    [Theory]
    [InlineData("beep")]
    [InlineData("heartbeat")]
    [InlineData("clock")]
    public void A_looped_cue_comes_and_goes_and_is_no_louder_than_a_punch(string name)
    {
        GameStatics.Reset();
        var clip = SoundBank.Get(name);
        // A window is a hundredth of a second; at 22050 samples a second that would be 220
        // samples. A tail shorter than one window is not counted.
        int window = clip.SampleRate / 100;
        int windows = clip.Samples.Length / window, sounding = 0;
        for (int w = 0; w < windows; w++)
            if (Rms(clip.Samples.AsSpan(w * window, window).ToArray()) > 0.05f)
                sounding++;
        // Integer division rounds the limit down: of 101 windows, at most 50 may sound.
        Assert.True(sounding <= windows / 2, $"{name} sounds in {sounding} of its {windows} hundredths: looped, it is one long tone");
        Assert.True(Rms(clip.Samples) <= Rms(SoundBank.Get("punch").Samples), $"{name} is louder than a punch");
    }

    [Fact]
    public void An_unknown_name_warns_and_gives_silence()
    {
        using var world = new ContentWorld();
        var clip = SoundBank.Get("trumpet");
        Assert.All(clip.Samples, s => Assert.Equal(0f, s));
        Assert.Contains(world.Runtime.Log.Lines, l => l.Text.Contains("trumpet"));
    }

    /// <summary>
    /// The divisor of at least 1 makes an empty clip give 0, which fails the loudness floors,
    /// rather than NaN.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(v => v * v) / Math.Max(1, s.Length));
}
