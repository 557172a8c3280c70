using System.Diagnostics;
using Ringside.Platform;

namespace Ringside.Bench;

/// <summary>A frame of 2,000 shown objects with a small per-frame step each, and 5,000 pending delayed calls.</summary>
public static class EngineBench
{
    private sealed class Spinner : Component
    {
        public float Angle;

        protected override void OnFrame() => Angle += GameClock.Delta * 90f;

        public void Later()
        {
        }
    }

    public static void Run()
    {
        using var rt = new Runtime();
        rt.Build(() =>
        {
            var root = new GameObject("root");
            for (int i = 0; i < 2000; i++)
            {
                var o = new GameObject("o" + i, root);
                o.AddComponent<Spinner>();
            }
        });
        var spinners = rt.FindAllComponents<Spinner>();
        for (int i = 0; i < 5000; i++)
            spinners[i % spinners.Count].CallLater(nameof(Spinner.Later), 10_000f + i);
        for (int i = 0; i < 300; i++)
            rt.Step(1f / 60);
        const int frames = 3000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
            rt.Step(1f / 60);
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        Console.WriteLine($"engine_frame_2000_objects_5000_calls: {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us");
        Console.WriteLine($"engine_frame_allocated: {(after - before) / (double)frames:F1} bytes");
    }
}
