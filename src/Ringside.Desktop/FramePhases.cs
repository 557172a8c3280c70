using System.Diagnostics;
using System.Globalization;

namespace Ringside.Desktop;

/// <summary>
/// Where each frame's time goes (game step, sound, drawing, presenting), for the bench: the slowest frames are
/// set beside the typical ones, so a worst-frame figure says which part of the frame to look at.
/// </summary>
internal sealed class FramePhases
{
    public enum Phase
    {
        Step,
        Audio,
        Draw,
        Present,
    }

    private const int PhaseCount = 4;
    private const int Capacity = 1 << 16;
    private readonly long[] ticks = new long[Capacity * PhaseCount];
    private readonly double[] totals = new double[Capacity];
    private readonly long[] bytes = new long[PhaseCount];
    private long started;
    private long allocatedAt;
    private int frame;

    public int Count { get; private set; }

    public void BeginFrame()
    {
        started = Stopwatch.GetTimestamp();
        allocatedAt = GC.GetAllocatedBytesForCurrentThread();
        Array.Clear(bytes);
    }

    /// <summary>Ends a phase of the current frame; the next phase starts now.</summary>
    public void End(Phase phase)
    {
        long now = Stopwatch.GetTimestamp();
        if (frame < Capacity)
            ticks[frame * PhaseCount + (int)phase] += now - started;
        started = now;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bytes[(int)phase] += allocated - allocatedAt;
        allocatedAt = allocated;
    }

    /// <summary>The phase of the current frame that allocated the most bytes so far.</summary>
    public Phase MostAllocating
    {
        get
        {
            int most = 0;
            for (int p = 1; p < PhaseCount; p++)
                if (bytes[p] > bytes[most])
                    most = p;
            return (Phase)most;
        }
    }

    /// <summary>Closes the frame; one that is not counted (a scene load) is forgotten.</summary>
    public void EndFrame(bool counted)
    {
        if (frame >= Capacity)
            return;
        if (!counted)
        {
            for (int p = 0; p < PhaseCount; p++)
                ticks[frame * PhaseCount + p] = 0;
            return;
        }
        double sum = 0;
        for (int p = 0; p < PhaseCount; p++)
            sum += ticks[frame * PhaseCount + p];
        totals[frame] = sum;
        frame++;
        Count = frame;
    }

    /// <summary>Mean milliseconds of each phase over the slowest 1 % of frames and over the middle half.</summary>
    public IEnumerable<string> Report(string prefix)
    {
        if (Count < 100)
            yield break;
        var order = new int[Count];
        for (int i = 0; i < Count; i++)
            order[i] = i;
        var keys = new double[Count];
        Array.Copy(totals, keys, Count);
        Array.Sort(keys, order);
        int slow = Math.Max(1, Count / 100);
        var ci = CultureInfo.InvariantCulture;
        for (int p = 0; p < PhaseCount; p++)
        {
            string name = ((Phase)p).ToString().ToLowerInvariant();
            yield return string.Format(ci, "{0}_slow_frames_{1}: {2:F2} ms", prefix, name, Mean(order, Count - slow, Count, p));
            yield return string.Format(ci, "{0}_typical_frames_{1}: {2:F2} ms", prefix, name, Mean(order, Count / 4, Count * 3 / 4, p));
        }
    }

    private double Mean(int[] order, int from, int to, int phase)
    {
        double sum = 0;
        for (int i = from; i < to; i++)
            sum += ticks[order[i] * PhaseCount + phase];
        return sum / Math.Max(1, to - from) * 1000.0 / Stopwatch.Frequency;
    }
}
