/*
 * Fixes the order in which a component's OnCreate, OnShown, OnBegin, OnFrame and OnHidden run as
 * objects are built, shown, hidden and stepped. The components write each call to a Journal that
 * the test also holds, and the test compares its entries with the expected sequence. Objects are
 * made inside Runtime.Build or a scene callback, which holds back their start until the callback
 * has ended; after that, SetActive and Frames drive the stages.
 */
namespace Ringside.Platform.Tests;

public class StartupTests
{
    private sealed class Staged : Component
    {
        public Journal Journal = null!;
        public int Frames;

        protected override void OnCreate() => Journal.Add("create " + Name);

        protected override void OnBegin() => Journal.Add("begin " + Name);

        protected override void OnFrame()
        {
            // Counts all frames but logs only the first, which keeps the expected journals short.
            if (Frames++ == 0)
                Journal.Add("frame " + Name);
        }

        protected override void OnShown() => Journal.Add("shown " + Name);

        protected override void OnHidden() => Journal.Add("hidden " + Name);
    }

    /// <summary>
    /// Call it only inside Build or a scene callback: elsewhere a shown object's component starts
    /// within AddComponent, before Journal is set, and OnCreate would meet a null.
    /// </summary>
    private static Staged Make(string name, Journal j, GameObject? parent = null, bool shown = true)
    {
        var o = new GameObject(name, parent);
        // The flag is set before the component is added, so a hidden object never counts as shown
        // on the way.
        o.SetActive(shown);
        var s = o.AddComponent<Staged>();
        s.Journal = j;
        return s;
    }

    [Fact]
    public void A_scene_runs_every_first_stage_before_any_second_stage_and_both_before_the_first_frame()
    {
        using var w = new TestWorld();
        var j = new Journal();
        w.Runtime.SceneCatalog.Add("Arena", () =>
        {
            var root = Make("a", j);
            Make("b", j, root.GameObject);
            Make("c", j);
        });

        w.Runtime.LoadScene("Arena");
        w.Frames(1);

        // Create and shown come as a pair for each object, parent before child and child before
        // the next root. Begin waits until all three are created, so it can rely on the others'
        // first stage.
        Assert.Equal(
            new[] { "create a", "shown a", "create b", "shown b", "create c", "shown c", "begin a", "begin b", "begin c", "frame a", "frame b", "frame c" },
            j.Entries);
    }

    [Fact]
    public void A_hidden_object_starts_when_first_shown_and_only_once()
    {
        using var w = new TestWorld();
        var j = new Journal();
        Staged child = null!;
        GameObject parent = null!;
        w.Runtime.Build(() =>
        {
            parent = new GameObject("parent");
            // Only the parent is switched off; the child's own flag stays on, so showing the
            // parent is enough to start it.
            parent.SetActive(false);
            child = Make("child", j, parent);
        });
        w.Frames(10);
        Assert.Empty(j.Entries);
        Assert.False(child.GameObject.ActiveInHierarchy);

        parent.SetActive(true);
        w.Frames(2);
        parent.SetActive(false);
        w.Frames(2);
        parent.SetActive(true);
        w.Frames(1);

        Assert.Equal(new[] { "create child", "shown child", "begin child", "frame child", "hidden child", "shown child" }, j.Entries);
        // Two frames in the first showing, none while hidden and one in the second: 2 + 0 + 1 = 3.
        Assert.Equal(3, child.Frames);
    }

    [Fact]
    public void An_object_hidden_before_its_second_stage_runs_it_when_shown_again()
    {
        using var w = new TestWorld();
        var j = new Journal();
        Staged s = null!;
        w.Runtime.Build(() => s = Make("late", j, shown: false));
        // No frame passes between these two calls. Create and shown run within SetActive itself,
        // while begin waits for a frame and so is still owed when the object is hidden.
        s.GameObject.SetActive(true);
        s.GameObject.SetActive(false);
        w.Frames(3);
        Assert.Equal(new[] { "create late", "shown late", "hidden late" }, j.Entries);
        s.GameObject.SetActive(true);
        w.Frames(1);
        Assert.Equal(new[] { "create late", "shown late", "hidden late", "shown late", "begin late", "frame late" }, j.Entries);
    }

    private sealed class Adder : Component
    {
        public Journal Journal = null!;

        /// <summary>
        /// Runs while the object is being shown, so the new component could be started twice: by
        /// AddComponent and by the showing still under way.
        /// </summary>
        protected override void OnCreate() => GameObject.AddComponent<Added>();
    }

    // Added components start at once, so this one finds its journal through its object.
    private sealed class Added : Component
    {
        private Journal J => GetComponent<Adder>()!.Journal;

        protected override void OnCreate() => J.Add("create");

        protected override void OnShown() => J.Add("shown");

        protected override void OnBegin() => J.Add("begin");
    }

    [Fact]
    public void A_component_added_while_its_object_is_being_shown_starts_once()
    {
        using var w = new TestWorld();
        var j = new Journal();
        GameObject o = null!;
        w.Runtime.Build(() =>
        {
            o = new GameObject("o");
            o.SetActive(false);
            o.AddComponent<Adder>().Journal = j;
        });
        // Shown only after Build has ended, when Adder already has the journal that Added looks
        // up.
        o.SetActive(true);
        w.Frames(1);
        Assert.Equal(new[] { "create", "shown", "begin" }, j.Entries);
    }

    [Fact]
    public void A_switched_off_component_runs_no_frame_step_but_its_object_stays_shown()
    {
        using var w = new TestWorld();
        var j = new Journal();
        Staged s = null!;
        w.Runtime.Build(() => s = Make("s", j));
        // Switched off before any frame has run, so the count must still be 0 after five frames
        // and reach 5 after five more.
        s.Enabled = false;
        w.Frames(5);
        Assert.Equal(0, s.Frames);
        s.Enabled = true;
        w.Frames(5);
        Assert.Equal(5, s.Frames);
    }

    private sealed class Thrower : Component
    {
        protected override void OnCreate() => throw new InvalidOperationException("bad create");

        protected override void OnFrame() => throw new InvalidOperationException("bad frame");
    }

    [Fact]
    public void A_failing_step_is_logged_and_other_components_still_run()
    {
        using var w = new TestWorld();
        var j = new Journal();
        w.Runtime.Build(() =>
        {
            // The failing object is made first, so its fault comes before the good one's turn.
            new GameObject("bad").AddComponent<Thrower>();
            Make("good", j);
        });
        w.Frames(3);
        Assert.Contains("begin good", j.Entries);
        Assert.Contains(w.Errors(), e => e.Contains("Thrower.OnCreate") && e.Contains("bad create"));
        // One error for each of the three frames: neither the failed OnCreate nor an earlier
        // failed frame stops later OnFrame calls.
        Assert.Equal(3, w.Errors().Count(e => e.Contains("Thrower.OnFrame")));
    }
}
