using System.Numerics;

namespace Ringside.Platform.Tests;

public class SpawnPoolTests
{
    /// <summary>An effect like a spray: counts its stages, moves its child, and removes itself after a while.</summary>
    private sealed class Spray : Component
    {
        public int Creates, Begins, Frames;

        protected override void OnCreate() => Creates++;

        protected override void OnBegin()
        {
            Begins++;
            Frames = 0;
            GameObject.Destroy(GameObject, 1f);
        }

        protected override void OnFrame()
        {
            Frames++;
            Transform.GetChild(0).LocalPosition += new Vector3(0, 1, 0);
        }
    }

    private sealed class Fixture
    {
        public GameObject Template = null!;
    }

    // The template waits under a hidden holder, as the game keeps its effect templates.
    private static Fixture Build(TestWorld w, int prewarm = 0)
    {
        var f = new Fixture();
        w.Runtime.Build(() =>
        {
            var holder = new GameObject("Templates");
            holder.SetActive(false);
            f.Template = new GameObject("Spray", holder);
            f.Template.Transform.LocalPosition = new Vector3(1, 2, 3);
            new GameObject("Drop", f.Template).Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            new GameObject("Sparkle", f.Template).SetActive(false);
            f.Template.AddComponent<Spray>();
            f.Template.AddComponent<Light>().Enabled = false;
            if (prewarm > 0)
                GameObject.Prewarm(f.Template, prewarm);
        });
        return f;
    }

    [Fact]
    public void A_copy_put_back_comes_out_again_as_if_new()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var first = GameObject.SpawnPooled(f.Template, new Vector3(5, 0, 0), Quaternion.Identity);
        w.Frames(10);
        // The copy is changed while it is out; none of that may carry over to its next use.
        first.FindChild("Sparkle")!.SetActive(true);
        first.GetComponent<Light>()!.Enabled = true;
        first.Transform.LocalScale = new Vector3(3, 3, 3);
        int objects = w.Runtime.Objects.Count;
        w.Seconds(1.1);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);

        var again = GameObject.SpawnPooled(f.Template, new Vector3(0, 0, 7), Quaternion.Identity);
        w.Frames(1);

        Assert.Same(first, again);
        Assert.Equal(objects, w.Runtime.Objects.Count);
        var spray = again.GetComponent<Spray>()!;
        Assert.Equal((1, 2, 1), (spray.Creates, spray.Begins, spray.Frames));
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(new Vector3(0, 0, 7), again.Transform.Position);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 1.5f, 0), again.FindChild("Drop")!.Transform.LocalPosition);
        Assert.False(again.FindChild("Sparkle")!.ActiveSelf);
        Assert.False(again.GetComponent<Light>()!.Enabled);
    }

    [Fact]
    public void Copies_out_at_once_are_different_objects_and_each_goes_back()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var a = GameObject.SpawnPooled(f.Template);
        var b = GameObject.SpawnPooled(f.Template);
        Assert.NotSame(a, b);
        // A copy without a place stands where the template stands, at the scene root.
        Assert.Null(a.Parent);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);

        w.Seconds(1.1);
        var c = GameObject.SpawnPooled(f.Template);
        var d = GameObject.SpawnPooled(f.Template);
        Assert.Equal(new HashSet<GameObject> { a, b }, new HashSet<GameObject> { c, d });
    }

    [Fact]
    public void A_copy_put_back_early_is_not_hidden_by_its_old_timer()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var copy = GameObject.SpawnPooled(f.Template);
        w.Seconds(0.5);
        GameObject.Destroy(copy);
        GameObject.Destroy(copy);
        var again = GameObject.SpawnPooled(f.Template);
        Assert.Same(copy, again);

        // The first use's removal was due 1 s after it began; the second use lasts its own full second.
        w.Seconds(0.8);
        Assert.True(again.ActiveSelf);
        w.Seconds(0.3);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void A_copy_asked_under_a_parent_comes_out_there_with_the_templates_placement_and_on_top()
    {
        using var w = new TestWorld();
        var f = Build(w);
        GameObject panel = null!, badge = null!;
        w.Runtime.Build(() =>
        {
            panel = new GameObject("Panel");
            panel.Transform.LocalPosition = new Vector3(10, 0, 0);
            GameObject.Prewarm(f.Template, 1, panel);
            badge = new GameObject("Badge", panel);
        });
        var copy = GameObject.SpawnPooled(f.Template, panel);
        Assert.Same(panel, copy.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        // Drawn over what was added to the parent after the copies were made, as a new copy would be.
        Assert.Equal(panel.Transform.ChildCount - 1, copy.Transform.SiblingIndex);

        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.SetParent(badge.Transform);
        w.Seconds(1.1);
        var again = GameObject.SpawnPooled(f.Template, panel);
        Assert.Same(copy, again);
        Assert.Same(panel, again.Parent);
        Assert.Equal(new Vector3(11, 2, 3), again.Transform.Position);

        // Taken without a parent, the same copy goes to the scene root where the template stands.
        w.Seconds(1.1);
        var loose = GameObject.SpawnPooled(f.Template);
        Assert.Same(copy, loose);
        Assert.Null(loose.Parent);
        Assert.Equal(new Vector3(1, 2, 3), loose.Transform.Position);
    }

    [Fact]
    public void Prewarmed_copies_wait_unstarted_and_a_steady_stream_of_spawns_allocates_nothing()
    {
        using var w = new TestWorld();
        var f = Build(w, prewarm: 3);
        int objects = w.Runtime.Objects.Count;
        var waiting = w.Runtime.FindAllComponents<Spray>(includeHidden: true).Where(s => s.GameObject != f.Template).ToList();
        Assert.Equal(3, waiting.Count);
        Assert.All(waiting, s => Assert.Equal(0, s.Creates));
        Assert.All(waiting, s => Assert.False(s.GameObject.ActiveSelf));

        // One spray every 0.4 s for a minute: never more than three out at once.
        for (int i = 0; i < 5; i++)
        {
            GameObject.SpawnPooled(f.Template, new Vector3(i, 0, 0), Quaternion.Identity);
            w.Seconds(0.4);
        }
        // The runtime can allocate once on this thread (compiling, under load) at a moment that depends on real
        // time; that does not repeat, so the stream is measured twice and only what both runs allocate is ours.
        long first = BytesForStream(w, f.Template);
        long second = BytesForStream(w, f.Template);
        Assert.Equal(0, Math.Min(first, second));
        Assert.Equal(objects, w.Runtime.Objects.Count);
    }

    static long BytesForStream(TestWorld w, GameObject template)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 150; i++)
        {
            GameObject.SpawnPooled(template, new Vector3(i, 0, 0), Quaternion.Identity);
            w.Seconds(0.4);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_copy_taken_apart_is_replaced_and_a_scene_load_takes_the_copies_with_it()
    {
        using var w = new TestWorld();
        w.Runtime.SceneCatalog.Add("Next", () => { });
        var f = Build(w);
        var broken = GameObject.SpawnPooled(f.Template);
        GameObject.Destroy(broken.FindChild("Drop")!);
        GameObject.Destroy(broken);

        var fresh = GameObject.SpawnPooled(f.Template);
        Assert.NotSame(broken, fresh);
        Assert.True(broken.IsDestroyed);
        Assert.NotNull(fresh.FindChild("Drop"));

        GameObject.Destroy(fresh);
        w.Runtime.LoadScene("Next");
        Assert.True(fresh.IsDestroyed);
        Assert.Empty(w.Runtime.Objects);
    }
}
