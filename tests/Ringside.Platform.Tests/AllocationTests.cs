/*
 * Checks that frames allocate no managed memory by reading the current thread's allocation counter
 * before and after a stretch of them. Each test first builds its scene and runs some frames, so
 * that start-up costs fall outside the measurement. Whatever the test itself allocates, such as
 * arrays, lists and assertion messages, must stay outside the two readings. The counter covers
 * only the calling thread, which is the one that steps the HeadlessHost.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class AllocationTests
{
    /// <summary>
    /// Gives every measured frame work in the frame, physics and late-frame callbacks, in trigger
    /// handling and in delayed calls.
    /// </summary>
    private sealed class Mover : Component, ITriggerHandler
    {
        public int Stays;

        protected override void OnFrame() => Transform.LocalPosition += new Vector3(GameClock.Delta, 0, 0);

        protected override void OnPhysicsStep() => Transform.LocalScale = Vector3.One;

        protected override void OnLateFrame() => Transform.LocalRotation = Quaternion.Identity;

        /// <summary>
        /// Asks for itself again on each run, so one first call keeps delayed calls coming: 300
        /// frames are 5 s, or about 50 calls for each mover.
        /// </summary>
        public void Tick() => CallLater(nameof(Tick), 0.1f);

        public void OnTriggerEnter(GameObject other) { }

        public void OnTriggerStay(GameObject other) => Stays++;

        public void OnTriggerExit(GameObject other) { }
    }

    private sealed class Drag : Component, IPointerHandler
    {
        public int Drags;

        public void OnPointerPress(PointerEvent e) { }

        public void OnPointerDrag(PointerEvent e) => Drags++;

        public void OnPointerRelease(PointerEvent e) { }
    }

    [Fact]
    public void Canvases_first_shown_together_during_play_allocate_nothing()
    {
        using var rt = new Runtime();
        var roots = new List<GameObject>();
        rt.Build(() =>
        {
            // More canvases than a list's first growth steps hold, all hidden at the load, as a scene's screens are.
            for (int i = 0; i < 12; i++)
            {
                var root = new GameObject("Canvas" + i);
                root.AddComponent<Canvas>().SortOrder = i;
                root.AddComponent<UiRect>();
                var panel = new GameObject("Panel" + i, root);
                panel.AddComponent<UiRect>();
                panel.AddComponent<UiImage>();
                root.SetActive(false);
                roots.Add(root);
            }
        });
        var host = new HeadlessHost(rt);
        // The frames before the reading run with every canvas hidden, so showing them is still a
        // first time when it is measured.
        host.Frames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var root in roots)
            root.SetActive(true);
        host.Frames(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes would mean nothing if the canvases had not
        // reached the draw list. The list is fetched only after the second reading.
        Assert.Equal(24, rt.Ui.DrawList().Count);
    }

    // The sets of keys down started empty and grew at the first press: F11 for full screen cost its frame 344 B.
    [Fact]
    public void The_first_keys_of_a_run_allocate_nothing_even_all_at_once()
    {
        using var rt = new Runtime();
        var host = new HeadlessHost(rt);
        host.Frames(10);
        // GetValues creates an array, so it is called before the counter is read.
        var keys = Enum.GetValues<Key>();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var key in keys)
            rt.Input.PressKey(key);
        host.Frames(1);
        foreach (var key in keys)
            rt.Input.ReleaseKey(key);
        host.Frames(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Steady_frames_of_a_small_scene_allocate_nothing()
    {
        using var rt = new Runtime();
        var movers = new List<Mover>();
        Drag drag = null!;
        rt.Build(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                var o = new GameObject("m" + i);
                movers.Add(o.AddComponent<Mover>());
                // The radius is large against the distance the movers travel, so the colliders
                // keep overlapping and stay events keep coming.
                o.AddComponent<SphereCollider>().Radius = 100;
                o.AddComponent<Animator>();
            }
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var panel = new GameObject("Panel", canvas);
            panel.AddComponent<UiRect>().SizeDelta = new Vector2(400, 400);
            panel.AddComponent<UiImage>();
            drag = panel.AddComponent<Drag>();
            panel.AddComponent<BoxCollider2D>();
            var b = new GameObject("Button", canvas);
            b.AddComponent<UiRect>().AnchoredPosition = new Vector2(400, 0);
            b.AddComponent<UiImage>();
            b.AddComponent<UiButton>().Bind(movers[0], nameof(Mover.Tick));
        });
        foreach (var m in movers)
            m.Tick();
        var host = new HeadlessHost(rt);
        // The first press and the first frames under it happen before the reading, which leaves
        // only steady dragging to measure.
        rt.Input.PressPointer(new Vector2(640, 360));
        host.Frames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            // Hold and move the pointer over a handler, so UI dispatch runs every frame.
            rt.Input.PressPointer(new Vector2(640 + (i % 2), 360));
            host.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Both counters prove that the measured paths were busy: triggers were reported, and the
        // panel was dragged in more than 250 frames.
        Assert.True(movers[0].Stays > 0);
        Assert.True(drag.Drags > 250);
    }
}
