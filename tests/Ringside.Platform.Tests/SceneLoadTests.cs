/*
 * Covers scene changes: what a load destroys, what survives it, and when it takes effect. World
 * registers two scenes, and the tests move between them with LoadScene or, from inside a frame,
 * through Local.GoToRing. Keeper and Local count their callbacks, so a test can still ask an
 * object it holds what happened to it after its scene has gone. A load asked between frames is
 * done when LoadScene returns; one asked during a frame waits for the end of that frame.
 */
namespace Ringside.Platform.Tests;

public class SceneLoadTests
{
    /// <summary>The kept-for-the-run pattern: the first copy keeps itself, a later one destroys its own object.</summary>
    private sealed class Keeper : Component
    {
        /// <summary>
        /// Static, so it outlives a test's world; a test that relies on it must set it to null
        /// before loading the first scene.
        /// </summary>
        public static Keeper? Instance;
        public int Pings;
        public int Creates;

        protected override void OnCreate()
        {
            Creates++;
            if (Instance != null && Instance != this)
            {
                GameObject.Destroy(GameObject);
                // Leaving here keeps Instance on the first copy and keeps the doomed one from
                // being carried across scenes.
                return;
            }
            Instance = this;
            GameObject.KeepAcrossScenes(GameObject);
        }

        public void Ping() => Pings++;
    }

    private sealed class Local : Component
    {
        public int DestroyedCount;
        public int Calls;

        protected override void OnDestroyed() => DestroyedCount++;

        public void Later() => Calls++;

        public void GoToRing() => Scenes.Load("Ring");
    }

    private static TestWorld World()
    {
        var w = new TestWorld();
        // Runs on each load of Menu, so a second visit makes a second Services object with its own
        // Keeper and Child.
        w.Runtime.SceneCatalog.Add("Menu", () =>
        {
            var k = new GameObject("Services");
            k.AddComponent<Keeper>();
            new GameObject("Child", k);
            new GameObject("Menu").AddComponent<Local>();
        });
        w.Runtime.SceneCatalog.Add("Ring", () => new GameObject("Ring").AddComponent<Local>());
        return w;
    }

    [Fact]
    public void A_load_replaces_the_scene_but_kept_objects_survive_and_a_later_copy_destroys_itself()
    {
        Keeper.Instance = null;
        using var w = World();
        w.Runtime.LoadScene("Menu");
        var keeper = Keeper.Instance!;
        var menu = w.Runtime.FindObject("Menu")!.GetComponent<Local>()!;
        // Due only after both loads below. The one on the destroyed menu must be dropped, the one
        // on the kept object must still come.
        menu.CallLater(nameof(Local.Later), 0.5f);
        keeper.CallLater(nameof(Keeper.Ping), 0.5f);

        w.Runtime.LoadScene("Ring");
        w.Runtime.LoadScene("Menu");
        w.Seconds(1);

        Assert.Equal("Menu", w.Runtime.SceneName);
        Assert.Equal(1, menu.DestroyedCount);
        // The new Menu scene has its own Local; this is the old one, whose pending call went with
        // it.
        Assert.Equal(0, menu.Calls);
        Assert.Null(w.Runtime.FindObjectIncludingHidden("Ring"));
        Assert.NotNull(w.Runtime.FindObject("Menu"));
        Assert.Same(keeper, Keeper.Instance);
        Assert.Equal(1, keeper.Pings);
        Assert.Equal(1, keeper.Creates);
        var services = w.Runtime.Objects.Where(o => o.Name == "Services").ToList();
        // The second Services object has gone completely, and the Child count below shows that its
        // child went too.
        Assert.Equal(new[] { keeper.GameObject }, services);
        Assert.NotNull(keeper.GameObject.FindChild("Child"));
        Assert.Equal(1, w.Runtime.Objects.Count(o => o.Name == "Child"));
    }

    [Fact]
    public void A_load_asked_during_a_frame_happens_at_its_end()
    {
        using var w = World();
        w.Runtime.LoadScene("Menu");
        var menu = w.Runtime.FindObject("Menu")!.GetComponent<Local>()!;
        menu.CallLater(nameof(Local.GoToRing), 0f);
        // Due in the same frame as GoToRing. An immediate load would destroy this component before
        // the call ran, so the count of 1 shows that the load waited.
        menu.CallLater(nameof(Local.Later), 0f);
        w.Frames(1);
        Assert.Equal(1, menu.Calls);
        Assert.Equal("Ring", w.Runtime.SceneName);
        Assert.NotNull(w.Runtime.FindObject("Ring"));
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_keeps_the_current_one()
    {
        using var w = World();
        w.Runtime.LoadScene("Menu");
        w.Runtime.LoadScene("Nowhere");
        Assert.Equal("Menu", w.Runtime.SceneName);
        Assert.Contains(w.Errors(), e => e.Contains("'Nowhere'"));
    }
}
