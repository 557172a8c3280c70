/*
 * Checks what GameObject.Spawn makes of a template: where the copy stands, whether it is shown,
 * which references are redirected, what it shares with the template, and when it starts and is
 * destroyed. Build sets up one small scene inside Runtime.Build and hands its objects back in a
 * Fixture; a test then spawns from the template and compares the copy with it. Segment is both the
 * component whose fields are copied and the counter of start-up calls. Each test makes its own
 * TestWorld and disposes it at the end.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class SpawnTests
{
    /// <summary>
    /// The fields give Spawn different kinds of data to handle: references into the template, to
    /// itself and out of it, a list and an array mixing both, and plain values in an array, a
    /// dictionary and an int.
    /// </summary>
    private sealed class Segment : Component
    {
        public GameObject? Glow;
        public Segment? Partner;
        public Transform? Outside;
        public List<GameObject> Parts = new();
        public GameObject[] Slots = Array.Empty<GameObject>();
        /// <summary>
        /// Build leaves Prices and Counts alone, so the template holds these initial values; a
        /// write through a copy must not change them.
        /// </summary>
        public int[] Prices = { 100, 200 };
        public readonly Dictionary<string, int> Counts = new() { ["a"] = 1 };
        public int Value;
        public int Creates;
        public int Begins;

        protected override void OnCreate() => Creates++;

        protected override void OnBegin() => Begins++;

        /// <summary>
        /// Empty because the tests look only at the bindings' targets; buttons are bound to it by
        /// name.
        /// </summary>
        public void Pick() { }
    }

    private sealed class Fixture
    {
        public GameObject Holder = null!, Template = null!, Glow = null!, Outside = null!, Canvas = null!;
        public Segment Seg = null!;
    }

    // A hidden holder of templates, as the main scene keeps them; the template has a child and points at it.
    private static Fixture Build(TestWorld w)
    {
        var f = new Fixture();
        w.Runtime.Build(() =>
        {
            f.Outside = new GameObject("Outside");
            f.Holder = new GameObject("Templates");
            // Away from the origin so that world and local places differ: the template's local (1,
            // 2, 3) is (101, 2, 3) in the world.
            f.Holder.Transform.Position = new Vector3(100, 0, 0);
            // Hidden before the template is made, so the components added below it do not start
            // and their counters stay at 0.
            f.Holder.SetActive(false);
            f.Template = new GameObject("Prize", f.Holder) { Tag = "Prize" };
            f.Template.Transform.LocalPosition = new Vector3(1, 2, 3);
            f.Template.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
            f.Glow = new GameObject("Glow", f.Template);
            f.Seg = f.Template.AddComponent<Segment>();
            f.Seg.Glow = f.Glow;
            // A reference to itself: in a copy it must become the copy's own Segment.
            f.Seg.Partner = f.Seg;
            f.Seg.Outside = f.Outside.Transform;
            f.Seg.Parts.Add(f.Glow);
            f.Seg.Parts.Add(f.Outside);
            f.Seg.Slots = new[] { f.Glow, f.Outside };
            f.Seg.Value = 7;
            // The order matters to the button test: binding 0 targets the template's own Segment,
            // binding 1 a Segment outside it, which is added here.
            f.Template.AddComponent<UiButton>().Bind(f.Seg, nameof(Segment.Pick)).Bind(f.Outside.AddComponent<Segment>(), nameof(Segment.Pick));
        });
        return f;
    }

    [Fact]
    public void A_copy_stands_where_the_template_stands_and_is_shown_at_the_scene_root()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var copy = GameObject.Spawn(f.Template);

        Assert.Null(copy.Parent);
        // The template's own active flag is on and only its holder is off, so a copy without that
        // parent is shown.
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(new Vector3(101, 2, 3), copy.Transform.Position);
        Assert.Equal(f.Template.Transform.Rotation, copy.Transform.Rotation);
        Assert.Equal("Prize", copy.Name);
        Assert.Equal("Prize", copy.Tag);
        // Glow has no offset from its parent, so it stands exactly where the copy does.
        Assert.Equal(new Vector3(101, 2, 3), copy.FindChild("Glow")!.Transform.Position);
    }

    [Fact]
    public void A_copy_can_be_placed_or_parented_when_asked()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var placed = GameObject.Spawn(f.Template, new Vector3(5, 5, 5), Quaternion.Identity);
        // With a parent given, the template's local place is kept under it, not its world place of
        // (101, 2, 3).
        var parented = GameObject.Spawn(f.Template, f.Outside);
        Assert.Equal(new Vector3(5, 5, 5), placed.Transform.Position);
        Assert.Equal(Quaternion.Identity, placed.Transform.Rotation);
        Assert.Same(f.Outside, parented.Parent);
        Assert.Equal(new Vector3(1, 2, 3), parented.Transform.LocalPosition);
    }

    [Fact]
    public void References_inside_the_copy_point_at_the_copy_and_references_outside_stay()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var copy = GameObject.Spawn(f.Template);
        var seg = copy.GetComponent<Segment>()!;
        var glow = copy.FindChild("Glow")!;

        Assert.Same(glow, seg.Glow);
        Assert.Same(seg, seg.Partner);
        Assert.Same(f.Outside.Transform, seg.Outside);
        // Element by element and in order: the inner Glow is exchanged for the copy's, while
        // Outside stays the same object.
        Assert.Equal(new[] { glow, f.Outside }, seg.Parts);
        Assert.Equal(new[] { glow, f.Outside }, seg.Slots);
        Assert.Equal(7, seg.Value);
        // The template keeps its own.
        Assert.Same(f.Glow, f.Seg.Glow);
        Assert.Equal(new[] { f.Glow, f.Outside }, f.Seg.Parts);
        Assert.Equal(new[] { f.Glow, f.Outside }, f.Seg.Slots);
        // Changing the copy's collections shows whether they are separate instances; if one were
        // shared, the template's count or value would change too.
        seg.Parts.Clear();
        seg.Prices[0] = 5;
        seg.Counts["a"] = 9;
        Assert.Equal(2, f.Seg.Parts.Count);
        Assert.Equal(100, f.Seg.Prices[0]);
        Assert.Equal(1, f.Seg.Counts["a"]);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_and_has_bindings_of_its_own()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var copy = GameObject.Spawn(f.Template);
        var button = copy.GetComponent<UiButton>()!;
        var original = f.Template.GetComponent<UiButton>()!;

        Assert.Same(copy.GetComponent<Segment>(), button.Bindings[0].Target);
        Assert.Same(f.Outside.GetComponent<Segment>(), button.Bindings[1].Target);
        Assert.Same(f.Seg, original.Bindings[0].Target);
        // A third binding on the copy must leave the template's list at two.
        button.Bind(f.Seg, nameof(Segment.Pick));
        Assert.Equal(2, original.Bindings.Count);
    }

    [Fact]
    public void A_copy_has_materials_of_its_own()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var shared = new Material("flame", Color.White) { MainTexture = new Texture2D("t", 1, 1) };
        // Added only for this test, in a second Build, as the fixture's template has no renderer.
        w.Runtime.Build(() => f.Template.AddComponent<MeshRenderer>().Material = shared);
        var copy = GameObject.Spawn(f.Template).GetComponent<MeshRenderer>()!;
        copy.Material!.Color = Color.White.WithAlpha(0);
        Assert.Equal(1f, shared.Color.A);
        Assert.NotSame(shared, copy.Material);
        // The copy goes only as deep as the material: the texture is still the same object.
        Assert.Same(shared.MainTexture, copy.Material.MainTexture);
    }

    [Fact]
    public void A_copy_starts_on_its_own_and_the_hidden_template_does_not()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var copy = GameObject.Spawn(f.Template);
        // OnBegin waits for a frame, so Begins reaches 1 only after this.
        w.Frames(1);
        var seg = copy.GetComponent<Segment>()!;
        Assert.Equal((1, 1), (seg.Creates, seg.Begins));
        Assert.Equal((0, 0), (f.Seg.Creates, f.Seg.Begins));
        // The template has the same tag, so this also shows that the search by tag passes over
        // hidden objects.
        Assert.Same(copy, GameObject.FindWithTag("Prize"));
    }

    [Fact]
    public void Destroying_a_copy_leaves_the_template_and_a_timed_destroy_waits_game_time()
    {
        using var w = new TestWorld();
        var f = Build(w);
        var a = GameObject.Spawn(f.Template);
        var b = GameObject.Spawn(f.Template);
        GameObject.Destroy(a);
        GameObject.Destroy(b, 1f);
        // 0.9 seconds is short of b's delay of 1; the further 0.2 below brings the total to 1.1
        // and passes it.
        w.Seconds(0.9);
        Assert.True(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
        w.Seconds(0.2);
        Assert.True(b.IsDestroyed);
        // Copies and template share the name, so the search must find the template once both
        // copies are gone.
        Assert.Same(f.Template, w.Runtime.FindObjectIncludingHidden("Prize"));
        Assert.False(f.Template.IsDestroyed);
    }
}
