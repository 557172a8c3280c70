/*
 * Measures the mean time and allocation of one Runtime.Step in two scenes, each in a runtime of
 * its own. ObjectsAndCalls and UiAndTriggers build a scene and hand it to Measure, which warms it
 * up, steps it and prints both figures. An optional feed sets the input before each step.
 */
using System.Diagnostics;
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Bench;

/// <summary>
/// A frame of 2,000 shown objects with a small per-frame step each, and 5,000 pending delayed calls;
/// then a frame of a UI and trigger scene with the pointer held and moving.
/// </summary>
public static class EngineBench
{
    private sealed class Spinner : Component, ITriggerHandler
    {
        public float Angle;

        protected override void OnFrame() => Angle += GameClock.Delta * 90f;

        public void Later()
        {
        }

        public void OnTriggerEnter(GameObject other) { }

        public void OnTriggerStay(GameObject other) => Angle += 1;

        public void OnTriggerExit(GameObject other) { }
    }

    private sealed class Pad : Component, IPointerHandler
    {
        public float Moved;

        public void OnPointerPress(PointerEvent e) { }

        public void OnPointerDrag(PointerEvent e) => Moved += e.Delta.X;

        public void OnPointerRelease(PointerEvent e) { }
    }

    public static void Run()
    {
        ObjectsAndCalls();
        UiAndTriggers();
    }

    private static void ObjectsAndCalls()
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
        // The shortest delay is 10,000 s, while the 3,300 steps of 1/60 s cover only 55 s, so no
        // call falls due and all 5,000 stay pending throughout.
        for (int i = 0; i < 5000; i++)
            spinners[i % spinners.Count].CallLater(nameof(Spinner.Later), 10_000f + i);
        Measure("engine_frame_2000_objects_5000_calls", "engine_frame_allocated", 3000, rt, null);
    }

    private static void UiAndTriggers()
    {
        using var rt = new Runtime();
        rt.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 100; i++)
            {
                var e = new GameObject("e" + i, canvas);
                var r = e.AddComponent<UiRect>();
                // Centres run from -250 to 245, 5 apart, so circles of radius 20 overlap their
                // neighbours and keep the triggers busy.
                r.AnchoredPosition = new Vector2(i * 5 - 250, 0);
                r.SizeDelta = new Vector2(40, 40);
                e.AddComponent<UiImage>();
                e.AddComponent<CircleCollider2D>().Radius = 20;
                e.AddComponent<Spinner>();
                if (i % 2 == 0)
                    e.AddComponent<Pad>();
            }
        });
        // The x cycles through 640 to 646, so the pointer moves by 1 or jumps back by 6 on each
        // frame, and it is never released.
        Measure("engine_frame_ui_100_elements_triggers", "engine_frame_ui_allocated", 3000, rt, (input, i) => input.PressPointer(new Vector2(640 + (i % 7), 360)));
    }

    private static void Measure(string timeName, string allocName, int frames, Runtime rt, Action<InputState, int>? feed)
    {
        // Uncounted frames first, so that first-time compiles and early buffer growth weigh less
        // on the figures.
        for (int i = 0; i < 300; i++)
        {
            feed?.Invoke(rt.Input, i);
            rt.Step(1f / 60);
        }
        // Counts this thread only: allocations made on other threads would not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            feed?.Invoke(rt.Input, i);
            rt.Step(1f / 60);
        }
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        // Total milliseconds become microseconds per frame: 30 ms over 3,000 frames prints 10.0.
        Console.WriteLine($"{timeName}: {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us");
        Console.WriteLine($"{allocName}: {(after - before) / (double)frames:F1} bytes");
    }
}
