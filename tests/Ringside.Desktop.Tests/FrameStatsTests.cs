/*
 * Checks figures worked out frame by frame or sample by sample: the rate, percentiles and report
 * lines of FrameStats, the limit WindowHost puts on a frame's time, and the conversion of float
 * samples to 16-bit PCM.
 */
namespace Ringside.Desktop.Tests;

public sealed class FrameStatsTests
{
    [Fact]
    public void Reports_rate_and_nearest_rank_percentile()
    {
        var s = new FrameStats();
        for (int i = 0; i < 99; i++)
            s.Add(0.010);
        s.Add(0.100);
        // 99 frames of 0.010 s and one of 0.100 s last 1.09 s, so the rate is about 91.7.
        Assert.Equal(100 / 1.09, s.FramesPerSecond, 3);
        // Nearest rank takes a real sample: the 99th of 100 in order is still 0.010, and only the
        // 100th is the slow frame.
        Assert.Equal(0.010, s.Percentile(99), 6);
        Assert.Equal(0.100, s.Percentile(100), 6);
        Assert.All(s.Report("menu", 50 << 20), line => Assert.Matches(@"^menu_\w+: [0-9.]+ \w+$", line));
    }

    [Fact]
    public void Frames_that_load_a_scene_are_reported_apart_from_the_percentiles()
    {
        var s = new FrameStats();
        for (int i = 0; i < 50; i++)
            s.Add(0.010);
        s.Add(0.600, loadedScene: true);
        s.Add(0.250, loadedScene: true);
        Assert.Equal(50, s.Count);
        Assert.Equal(0.010, s.Percentile(100), 6);
        // 50 frames in 0.5 s; with the two loading frames it would be 52 in 1.35 s, about 38.5.
        Assert.Equal(100, s.FramesPerSecond, 3);
        Assert.Contains("menu_scene_load_frames: 2 frames", s.Report("menu", 0));
        Assert.Contains("menu_scene_load_longest: 600 ms", s.Report("menu", 0));
    }

    [Theory]
    [InlineData(0.016, 60, 0.016f)]
    [InlineData(2.5, 60, 0.1f)]
    [InlineData(-1, 60, 0f)]
    [InlineData(2.5, 0, 0.1f)]
    [InlineData(0.12, 10, 0.12f)]
    // A cap below ten frames a second gives its frames whole, and still cuts a stall.
    [InlineData(0.2, 5, 0.2f)]
    [InlineData(2.5, 5, 0.3f)]
    public void Frame_time_is_clamped_after_a_stall(double real, int fps, float given)
    {
        Assert.Equal(given, WindowHost.ClampFrameTime(real, fps), 5);
    }

    [Fact]
    public void Samples_become_clipped_16_bit_pcm()
    {
        // Full scale is 32767 on both sides, so 0.5 gives 16383.5, rounded to 16384; values beyond
        // 1 clip and NaN becomes silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 16384, 0 },
            PcmConvert.ToPcm16(new[] { 0f, 1f, -1f, 3f, -9f, 0.5f, float.NaN }));
    }
}
