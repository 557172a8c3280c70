using System.Globalization;

namespace Ringside.Desktop;

/// <summary>Frame times of a run, for the bench figures: frames per second, the 99th percentile, peak memory.</summary>
internal sealed class FrameStats
{
    // Room for a minute uncapped, so adding a time does not grow the array mid-run.
    private double[] times = new double[1 << 16];

    public int Count { get; private set; }

    public double TotalSeconds { get; private set; }

    /// <summary>Frames that loaded a scene: left out of the rate and the percentiles, reported on their own.</summary>
    public int LoadFrames { get; private set; }

    public double LongestLoad { get; private set; }

    public void Add(double seconds, bool loadedScene = false)
    {
        if (loadedScene)
        {
            LoadFrames++;
            LongestLoad = Math.Max(LongestLoad, seconds);
            return;
        }
        if (Count == times.Length)
            Array.Resize(ref times, times.Length * 2);
        times[Count++] = seconds;
        TotalSeconds += seconds;
    }

    public double FramesPerSecond => TotalSeconds <= 0 ? 0 : Count / TotalSeconds;

    /// <summary>The frame time that p percent of frames stay at or under (nearest rank).</summary>
    public double Percentile(double p)
    {
        if (Count == 0)
            return 0;
        var sorted = new double[Count];
        Array.Copy(times, sorted, Count);
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }

    /// <summary>The bench lines, "name: value unit".</summary>
    public IEnumerable<string> Report(string prefix, long peakBytes)
    {
        var ci = CultureInfo.InvariantCulture;
        yield return string.Format(ci, "{0}_frames: {1} frames", prefix, Count);
        yield return string.Format(ci, "{0}_fps: {1:F1} fps", prefix, FramesPerSecond);
        yield return string.Format(ci, "{0}_frame_p99: {1:F2} ms", prefix, Percentile(99) * 1000);
        yield return string.Format(ci, "{0}_frame_p50: {1:F2} ms", prefix, Percentile(50) * 1000);
        yield return string.Format(ci, "{0}_peak_memory: {1:F1} MB", prefix, peakBytes / (1024.0 * 1024.0));
        yield return string.Format(ci, "{0}_scene_load_frames: {1} frames", prefix, LoadFrames);
        yield return string.Format(ci, "{0}_scene_load_longest: {1:F0} ms", prefix, LongestLoad * 1000);
    }
}
