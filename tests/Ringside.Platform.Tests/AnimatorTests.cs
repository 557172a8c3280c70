/*
 * Checks how an Animator moves through its states and calls the events in its clips. Make builds a
 * player with an Animator and a Boxer, whose methods the clips name as events and which writes
 * each call into a list. Tests play a state, step time and compare that list with the animator's
 * state, time and playing flag. Several clear the list first, so that only events after that point
 * count.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Receives the animation events by method name. Times are written with the invariant culture,
    /// so the expected texts do not depend on the machine's settings.
    /// </summary>
    private sealed class Boxer : Component
    {
        public readonly List<string> Events = new();

        public void Hit() => Events.Add(FormattableString.Invariant($"Hit {GameClock.Time:F2}"));

        public void Step() => Events.Add(FormattableString.Invariant($"Step {GameClock.Time:F2}"));

        /// <summary>
        /// Changes state from inside an event, while the animator is still going through the events
        /// of that frame.
        /// </summary>
        public void Block()
        {
            Events.Add("Block");
            GetComponent<Animator>()!.Play("Idle");
        }

        public void Crash() => throw new InvalidOperationException("event fault");
    }

    /// <summary>
    /// Builds the shared scene with cross-fading off, so joints take a new state's pose at once.
    /// The caller disposes of the returned world.
    /// </summary>
    private static (TestWorld W, Animator A, Boxer B) Make()
    {
        var w = new TestWorld();
        var lib = new AnimationLibrary();
        lib.Add(new AnimationClip("Idle", 1f, loop: true).Event(0f, nameof(Boxer.Step)).Event(0.5f, nameof(Boxer.Step)));
        lib.Add(new AnimationClip("Jab", 0.5f).Event(0.25f, nameof(Boxer.Hit))
            .Track("Arm", AnimatedProperty.LocalPosition, new Keyframe(0, Vector4.Zero), new Keyframe(0.5f, new Vector4(0, 0, -1, 0))));
        // Block at 0.1 s switches to Idle, which must keep the Hit at 0.2 s from being called.
        lib.Add(new AnimationClip("Guard", 1f).Event(0.1f, nameof(Boxer.Block)).Event(0.2f, nameof(Boxer.Hit)));
        // Both events have the same time and Crash comes first, so Hit runs only if the fault is
        // contained.
        lib.Add(new AnimationClip("Faulty", 1f).Event(0.1f, nameof(Boxer.Crash)).Event(0.1f, nameof(Boxer.Hit)));
        Animator a = null!;
        Boxer b = null!;
        w.Runtime.Build(() =>
        {
            var o = new GameObject("Player");
            new GameObject("Arm", o);
            a = o.AddComponent<Animator>();
            a.Library = lib;
            a.DefaultState = "Idle";
            a.CrossFade = 0;
            b = o.AddComponent<Boxer>();
        });
        return (w, a, b);
    }

    [Fact]
    public void The_default_state_plays_from_the_start_and_a_looping_state_fires_its_events_every_loop()
    {
        var (w, a, b) = Make();
        using (w)
        {
            w.Seconds(2.05);
            Assert.Equal("Idle", a.CurrentState);
            // The event at time 0 fires in the first frame, when the clock reads 1/60 s, written
            // as 0.02. In 2.05 s the one-second loop starts three times and passes its middle
            // twice, which makes five steps.
            Assert.Equal(new[] { "Step 0.02", "Step 0.50", "Step 1.00", "Step 1.50", "Step 2.00" }, b.Events);
        }
    }

    [Fact]
    public void A_state_played_once_goes_on_to_the_state_it_names_when_it_ends()
    {
        var (w, a, b) = Make();
        using (w)
        {
            a.Library!.Get("Jab")!.Then("Idle");
            w.Frames(1);
            a.Play("Jab");
            // Drops the step that Idle fired in the frame before.
            b.Events.Clear();
            w.Seconds(0.55);
            Assert.Equal("Idle", a.CurrentState);
            Assert.True(a.IsPlaying);
            // Jab hits at 0.25 s and ends at 0.5 s. Idle then begins and fires its event at time
            // 0, and the 0.55 s stop well before its next one.
            Assert.Equal(new[] { "Hit", "Step" }, b.Events.Select(e => e.Split(' ')[0]));
        }
    }

    [Fact]
    public void A_state_played_once_fires_its_event_once_moves_its_joints_and_holds_the_last_pose()
    {
        var (w, a, b) = Make();
        using (w)
        {
            a.Play("Jab");
            w.Seconds(1);
            Assert.Single(b.Events, e => e.StartsWith("Hit"));
            Assert.False(a.IsPlaying);
            // The state time stops at the clip's length instead of running on to 1.
            Assert.Equal(0.5f, a.StateTime);
            Assert.Equal(new Vector3(0, 0, -1), a.GameObject.FindChild("Arm")!.Transform.LocalPosition);
        }
    }

    /// <summary>
    /// The event lies at 0.25 s in the clip, so it is due after 0.25 / speed: 0.125 s at double
    /// speed and 0.5 s at half speed. The checks 0.02 s before and after leave slightly more than
    /// one frame on each side.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    public void Speed_scales_time_in_the_state(float speed, float hitAt)
    {
        var (w, a, b) = Make();
        using (w)
        {
            a.Play("Jab", speed);
            w.Seconds(hitAt - 0.02);
            Assert.DoesNotContain(b.Events, e => e.StartsWith("Hit"));
            w.Seconds(0.04);
            Assert.Single(b.Events, e => e.StartsWith("Hit"));
        }
    }

    [Fact]
    public void Nothing_moves_or_fires_at_time_scale_zero_or_after_stop_playback()
    {
        var (w, a, b) = Make();
        using (w)
        {
            a.Play("Jab");
            w.Runtime.Clock.Scale = 0;
            w.Seconds(1);
            Assert.Equal(0f, a.StateTime);
            w.Runtime.Clock.Scale = 1;
            // Time runs again from here, so only the stopped playback can keep the hit from
            // firing. The state keeps its name although it no longer plays.
            a.StopPlayback();
            w.Seconds(1);
            Assert.DoesNotContain(b.Events, e => e.StartsWith("Hit"));
            Assert.Equal("Jab", a.CurrentState);
        }
    }

    [Fact]
    public void A_receiver_that_plays_another_state_stops_the_old_states_later_events()
    {
        var (w, a, b) = Make();
        using (w)
        {
            b.Events.Clear();
            a.Play("Guard");
            // One long frame covers both events.
            w.Runtime.Step(0.3f);
            // The list must hold Block alone. Neither Guard's later Hit nor the event at time 0 of
            // the newly started Idle may run within this same step.
            Assert.Equal(new[] { "Block" }, b.Events);
            Assert.Equal("Idle", a.CurrentState);
        }
    }

    [Fact]
    public void An_event_receiver_that_throws_is_logged_and_later_receivers_still_run()
    {
        var (w, a, b) = Make();
        using (w)
        {
            b.Events.Clear();
            a.Play("Faulty");
            w.Seconds(0.5);
            // The log entry has to name the class and method as well as the exception's message,
            // so that the faulty receiver can be found.
            Assert.Contains(w.Errors(), e => e.Contains("Boxer.Crash") && e.Contains("event fault"));
            Assert.Single(b.Events, e => e.StartsWith("Hit"));
        }
    }

    [Fact]
    public void Showing_the_object_again_starts_the_default_state_afresh()
    {
        var (w, a, b) = Make();
        using (w)
        {
            a.Play("Jab");
            w.Seconds(1);
            a.GameObject.SetActive(false);
            w.Seconds(1);
            a.GameObject.SetActive(true);
            // Checked before any frame runs, so the restart happens as the object is shown. The
            // jab played earlier is not resumed.
            Assert.Equal("Idle", a.CurrentState);
            Assert.Equal(0f, a.StateTime);
            Assert.True(a.IsPlaying);
        }
    }

    [Fact]
    public void A_state_played_while_hidden_starts_from_its_beginning_when_shown()
    {
        var (w, a, b) = Make();
        using (w)
        {
            a.GameObject.SetActive(false);
            // Played while hidden, the state is remembered, and the second that follows must not
            // advance it. Showing the object then starts Jab rather than the default state.
            a.Play("Jab");
            w.Seconds(1);
            b.Events.Clear();
            a.GameObject.SetActive(true);
            Assert.Equal(("Jab", 0f), (a.CurrentState, a.StateTime));
            w.Seconds(0.3);
            Assert.Single(b.Events, e => e.StartsWith("Hit"));
        }
    }

    [Fact]
    public void On_the_first_showing_a_state_already_played_by_another_component_is_kept()
    {
        using var w = new TestWorld();
        var lib = new AnimationLibrary();
        lib.Add(new AnimationClip("Idle", 1f, loop: true));
        lib.Add(new AnimationClip("Walk", 1f, loop: true));
        Animator a = null!;
        w.Runtime.SceneCatalog.Add("S", () =>
        {
            var o = new GameObject("Walker");
            // Added before the Animator, yet its OnCreate needs the Animator and its library, so
            // it can only work once the whole builder has run. The default state must then not
            // replace the Walk it played.
            o.AddComponent<Starter>();
            a = o.AddComponent<Animator>();
            a.Library = lib;
            a.DefaultState = "Idle";
        });
        w.Runtime.LoadScene("S");
        Assert.Equal("Walk", a.CurrentState);
    }

    private sealed class Starter : Component
    {
        protected override void OnCreate() => GetComponent<Animator>()!.Play("Walk");
    }

    [Fact]
    public void An_unknown_state_warns_and_keeps_the_current_one()
    {
        var (w, a, _) = Make();
        using (w)
        {
            // One frame lets the default state start, so there is a current state to keep.
            w.Frames(1);
            a.Play("Uppercut");
            Assert.Equal("Idle", a.CurrentState);
            Assert.Contains(w.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Uppercut'"));
        }
    }
}
