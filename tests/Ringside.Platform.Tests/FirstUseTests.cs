/*
 * Checks that work needed on first use is already done when a scene is built or a component
 * attached. One test calls methods by name, directly, after a delay and through a button. Another
 * lets a first boxer warm up the runtime, then measures what a second boxer's first round
 * allocates. The last two watch when a static table is made and whether a spawned copy animates
 * its own children. Each test builds its own TestWorld.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

/// <summary>What a scene uses for the first time during play (a name called, a state played) is made at its load.</summary>
public class FirstUseTests
{
    private class Fighter : Component
    {
        public readonly List<string> Got = new();

        public void Jab() => Got.Add("Fighter.Jab");

        public virtual void Duck() => Got.Add("Fighter.Duck");

        public void Hook() => Got.Add("Fighter.Hook");

        public void Weave(int times) => Got.Add("Weave" + times);
    }

    /// <summary>
    /// The three methods each meet the base type in a different way: Duck overrides, Hook hides
    /// with new, and Weave adds a parameterless overload beside the inherited Weave(int). Jab is
    /// left alone, so it must be found on Fighter.
    /// </summary>
    private sealed class Southpaw : Fighter
    {
        public override void Duck() => Got.Add("Southpaw.Duck");

        public new void Hook() => Got.Add("Southpaw.Hook");

        public void Weave() => Got.Add("Southpaw.Weave");
    }

    [Theory]
    [InlineData("Jab", "Fighter.Jab")]
    [InlineData("Duck", "Southpaw.Duck")]
    [InlineData("Hook", "Southpaw.Hook")]
    [InlineData("Weave", "Southpaw.Weave")]
    public void A_name_reaches_the_method_the_scene_check_finds_by_call_delayed_call_and_button(string name, string expected)
    {
        using var w = new TestWorld();
        var fighter = w.Add<Southpaw>("Fighter");
        UiButton button = null!;
        w.Runtime.Build(() => button = new GameObject("Button").AddComponent<UiButton>().Bind(fighter, name));

        // Got gains one entry here, one when the 0.1 s delay runs out within the 0.2 s that
        // follow, and one from the click, hence three equal entries.
        Assert.True(fighter.CallByName(name));
        fighter.CallLater(name, 0.1f);
        w.Seconds(0.2);
        button.Click();

        Assert.Equal(new[] { expected, expected, expected }, fighter.Got);
        // The part before the dot names the declaring type: "Fighter.Jab" expects a method
        // declared on Fighter although the lookup starts from Southpaw.
        Assert.Equal(expected.Split('.')[0], MethodLookup.Find(typeof(Southpaw), name)!.DeclaringType!.Name);
    }

    private sealed class Corner : Component
    {
        public int Bells;
        public int Steps;

        public void Bell()
        {
            Bells++;
            CallLater(nameof(Step), 0.05f);
        }

        public void Step() => Steps++;
    }

    [Fact]
    public void The_first_delayed_call_the_first_event_and_the_first_play_of_each_state_allocate_nothing()
    {
        using var w = new TestWorld();
        // A first boxer's round grows the runtime's own lists, as a real scene's load does.
        Round(w, Boxer(w));
        var second = Boxer(w);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Round(w, second);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Asserted only after both readings are taken, because assertions may allocate too. The
        // values below prove that the round really ran and did not come out at zero by doing
        // nothing.
        Assert.Equal(0, allocated);
        Assert.Equal(1, second.Corner.Bells);
        Assert.Equal(1, second.Corner.Steps);
        Assert.Equal(new Vector3(2, 2, 2), second.Body.LocalScale);
        // A Y of 0.7071 with a W of 0.7071 is a quarter turn about Y, the last rotation key of
        // Punch.
        Assert.Equal(0.7071f, second.Body.Find("Arm")!.LocalRotation.Y, 3);
    }

    private sealed record HiddenBoxer(Corner Corner, Animator Anim, Transform Body);

    // A hidden boxer whose punch fires an event that makes a delayed call.
    private static HiddenBoxer Boxer(TestWorld w)
    {
        HiddenBoxer boxer = null!;
        w.Runtime.Build(() =>
        {
            var go = new GameObject("Boxer");
            new GameObject("Arm", go);
            var corner = go.AddComponent<Corner>();
            var anim = go.AddComponent<Animator>();
            anim.Library = new AnimationLibrary("boxer");
            anim.Library.Add(new AnimationClip("Guard", 1f, loop: true)
                .Track("Arm", AnimatedProperty.LocalPosition, new Keyframe(0, Vector4.Zero), new Keyframe(1, Vector4.One)));
            // The empty track path means the animated object itself, which is why the test reads
            // the scale from Body and the rotation from Arm.
            anim.Library.Add(new AnimationClip("Punch", 0.5f)
                .Track("Arm", AnimatedProperty.LocalRotation, new Keyframe(0, new Vector4(0, 0, 0, 1)), new Keyframe(0.5f, new Vector4(0, 0.7071f, 0, 0.7071f)))
                .Track("", AnimatedProperty.LocalScale, new Keyframe(0, Vector4.One), new Keyframe(0.5f, new Vector4(2, 2, 2, 0)))
                .Event(0.2f, nameof(Corner.Bell)));
            anim.DefaultState = "Guard";
            // Stays hidden through the two frames below, so no state has played yet when Round
            // shows it.
            go.SetActive(false);
            boxer = new HiddenBoxer(corner, anim, go.Transform);
        });
        w.Frames(2);
        return boxer;
    }

    // Shows the boxer, lets the guard play, then throws the punch to its end.
    private static void Round(TestWorld w, HiddenBoxer boxer)
    {
        boxer.Body.GameObject.SetActive(true);
        w.Frames(5);
        boxer.Anim.Play("Punch");
        w.Frames(30);
    }

    /// <summary>
    /// Keeps the counter outside Announcer, so that reading it cannot itself trigger Announcer's
    /// static initialiser and spoil the count.
    /// </summary>
    private static class Made
    {
        public static int Tables;

        public static string[] Note()
        {
            Tables++;
            return new[] { "Jab", "Hook" };
        }
    }

    private sealed class Announcer : Component
    {
        /// <summary>
        /// Without an explicit static constructor the runtime may put this initialiser off until
        /// the field is first read, which would be in Call, during play.
        /// </summary>
        private static readonly string[] Calls = Made.Note();

        public string Call(int i) => Calls[i];
    }

    [Fact]
    public void A_component_types_static_tables_are_made_when_its_first_component_is_attached()
    {
        using var w = new TestWorld();
        Assert.Equal(0, Made.Tables);

        var announcer = w.Add<Announcer>("Ring announcer");

        Assert.Equal(1, Made.Tables);
        Assert.Equal("Hook", announcer.Call(1));
        Assert.Equal(1, Made.Tables);
    }

    [Fact]
    public void A_copy_of_a_prepared_animator_moves_its_own_joints()
    {
        using var w = new TestWorld();
        GameObject template = null!;
        w.Runtime.Build(() =>
        {
            template = new GameObject("Glove");
            new GameObject("Thumb", template);
            var anim = template.AddComponent<Animator>();
            anim.Library = new AnimationLibrary("glove");
            anim.Library.Add(new AnimationClip("Clench", 0.2f)
                .Track("Thumb", AnimatedProperty.LocalPosition, new Keyframe(0, Vector4.Zero), new Keyframe(0.2f, new Vector4(0, 3, 0, 0))));
            template.SetActive(false);
        });
        var copy = GameObject.Spawn(template);
        copy.SetActive(true);
        copy.GetComponent<Animator>()!.Play("Clench");
        // Half a second outlasts the 0.2 s clip, so the copy's thumb rests on the last key. Tracks
        // still bound to the template's thumb would move that one instead.
        w.Seconds(0.5);

        Assert.Equal(new Vector3(0, 3, 0), copy.Transform.Find("Thumb")!.LocalPosition);
        Assert.Equal(Vector3.Zero, template.Transform.Find("Thumb")!.LocalPosition);
    }
}
