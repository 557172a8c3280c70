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

    public void BeginFrame()
    {
        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        collectionsBefore = GC.CollectionCount(0);
    }

    /// <summary>Counts the frame since <see cref="BeginFrame"/> unless it was a warm-up or a scene load.</summary>
    public void EndFrame(bool steady, double gameTime)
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
    }

    public IEnumerable<string> Report(string prefix)
    {
        var ci = CultureInfo.InvariantCulture;
        yield return string.Format(ci, "{0}_alloc_per_frame: {1:F1} bytes", prefix, SteadyFrames == 0 ? 0 : SteadyBytes / (double)SteadyFrames);
        yield return string.Format(ci, "{0}_allocating_frames: {1} frames", prefix, AllocatingFrames);
        yield return string.Format(ci, "{0}_alloc_worst_frame: {1} bytes (at {2:F2} s)", prefix, WorstFrameBytes, WorstFrameAt);
        yield return string.Format(ci, "{0}_gc_steady: {1} collections", prefix, SteadyCollections);
    }
}
