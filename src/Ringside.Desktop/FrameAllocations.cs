using System.Globalization;

namespace Ringside.Desktop;

/// <summary>
/// Bytes allocated and collections run in each steady frame, for the bench: after the warm-up and outside the
/// frames that load a scene, where building the scene allocates by design.
/// </summary>
internal sealed class FrameAllocations
{
    private long allocatedBefore;
    private int collectionsBefore;

    public long SteadyFrames { get; private set; }

    public long SteadyBytes { get; private set; }

    public long AllocatingFrames { get; private set; }

    public long WorstFrameBytes { get; private set; }

    public double WorstFrameAt { get; private set; }

    public int SteadyCollections { get; private set; }

    // The heaviest steady frames, heaviest first: bytes, game time and the phase that allocated most.
    private const int TopKept = 5;
    private readonly long[] topBytes = new long[TopKept];
    private readonly double[] topAt = new double[TopKept];
    private readonly FramePhases.Phase?[] topPhase = new FramePhases.Phase?[TopKept];
    private int topCount;

    public void BeginFrame()
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        collectionsBefore = GC.CollectionCount(0);
    }

    /// <summary>
    /// Counts the frame since <see cref="BeginFrame"/> unless it was a warm-up or a scene load; phases, when timed,
    /// say which part of the frame allocated.
    /// </summary>
    public void EndFrame(bool steady, double gameTime, FramePhases? phases = null)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;
        if (!steady)
            return;
        SteadyFrames++;
        SteadyBytes += bytes;
        SteadyCollections += collections;
        if (bytes > 0)
            AllocatingFrames++;
        if (bytes > WorstFrameBytes)
        {
            WorstFrameBytes = bytes;
            WorstFrameAt = gameTime;
        }
        if (bytes > 0 && (topCount < TopKept || bytes > topBytes[TopKept - 1]))
            KeepTop(bytes, gameTime, phases?.MostAllocating);
    }

    private void KeepTop(long bytes, double at, FramePhases.Phase? phase)
    {
        int i = Math.Min(topCount, TopKept - 1);
        while (i > 0 && topBytes[i - 1] < bytes)
        {
            topBytes[i] = topBytes[i - 1];
            topAt[i] = topAt[i - 1];
            topPhase[i] = topPhase[i - 1];
            i--;
        }
        topBytes[i] = bytes;
        topAt[i] = at;
        topPhase[i] = phase;
        topCount = Math.Min(topCount + 1, TopKept);
    }

    public IEnumerable<string> Report(string prefix)
    {
        var ci = CultureInfo.InvariantCulture;
        yield return string.Format(ci, "{0}_alloc_per_frame: {1:F1} bytes", prefix, SteadyFrames == 0 ? 0 : SteadyBytes / (double)SteadyFrames);
        yield return string.Format(ci, "{0}_allocating_frames: {1} frames", prefix, AllocatingFrames);
        yield return string.Format(ci, "{0}_alloc_worst_frame: {1} bytes (at {2:F2} s)", prefix, WorstFrameBytes, WorstFrameAt);
        yield return string.Format(ci, "{0}_gc_steady: {1} collections", prefix, SteadyCollections);
        for (int i = 0; i < topCount; i++)
            yield return string.Format(ci, "{0}_alloc_top_{1}: {2} bytes (at {3:F2} s{4})", prefix, i + 1, topBytes[i], topAt[i],
                topPhase[i] is { } p ? ", " + p.ToString().ToLowerInvariant() : "");
    }
}
