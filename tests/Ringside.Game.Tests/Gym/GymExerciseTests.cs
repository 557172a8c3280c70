/*
 * Runs the gym's exercise scripts on their own in a small world built by hand, without the game's
 * scene. Exercise builds the bars, the hidden grade templates and one object with the script and
 * its workout clock, then lets the test wire them together. A test steps a frame so the objects
 * start, sets the bars, calls a lift or punch method and reads the pop-ups on show, energygain and
 * the clock's Timeup. The bag scripts take their grades from static words on the zone classes,
 * which outlive a test, so a test that checks a grade sets them before the hit.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class GymExerciseTests
{
    /// <summary>Marks the grade pop-up templates, so their shown copies can be counted.</summary>
    public sealed class Grade : Component
    {
    }

    /// <summary>An exercise object with its clock, bars and pop-up templates, outside the game's scene.</summary>
    private sealed class Exercise<T> : IDisposable where T : Component, new()
    {
        public readonly ContentWorld World = new();
        /// <summary>
        /// Filled inside the build callback, so it and the fields below are set by the time the
        /// constructor returns.
        /// </summary>
        public T Script = null!;
        public GymWorkoutTimer Timer = null!;
        public UiImage Energy = null!, Power = null!;
        public GameObject Miss = null!, Good = null!, Perfect = null!;

        public Exercise(Func<GameObject, GymWorkoutTimer> clock, string key, Action<T, Exercise<T>> wire)
        {
            // The workout's saved key is 1 while it is open. It is set before the build so the
            // starting objects find it, and the tests look for 0 once the workout has ended.
            World.Runtime.Store.SetInt(key, 1);
            World.Build(() =>
            {
                var canvas = new GameObject("Canvas");
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<UiRect>().Stretch();
                Energy = new GameObject("Energy", canvas).AddComponent<UiImage>();
                Power = new GameObject("Power", canvas).AddComponent<UiImage>();
                var templates = new GameObject("Templates");
                // The inactive holder keeps the templates themselves off show, so Popups counts
                // only the copies a hit brings up.
                templates.SetActive(false);
                Miss = Template("miss", templates);
                Good = Template("Good", templates);
                Perfect = Template("perfect", templates);
                var holder = new GameObject("Exercise");
                Script = holder.AddComponent<T>();
                Timer = clock(holder);
                // Half a minute on the clock, longer than any test here runs, so Timeup can only
                // come from a full energy bar.
                Timer.Minutes = 0;
                Timer.seconds = 30;
                // Wired before the objects start, as the scene does.
                wire(Script, this);
                return holder;
            });
        }

        private static GameObject Template(string name, GameObject holder)
        {
            var t = new GameObject(name, holder);
            t.AddComponent<Grade>();
            return t;
        }

        /// <summary>The names of the pop-ups on show.</summary>
        public string[] Popups() => World.Runtime.FindAllComponents<Grade>().Select(g => g.GameObject.Name).ToArray();

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Here kickbar is the energy bar that fills over the workout, and dumbbellenergybar is the
    /// power bar that grades one lift.
    /// </summary>
    private static Exercise<GymScript> Lift()
    {
        return new Exercise<GymScript>(h => h.AddComponent<WeightlightTimerGym>(), "WeightLift",
            (s, e) => (s.kickbar, s.dumbbellenergybar, s.miss, s.Good, s.perfect) = (e.Energy, e.Power, e.Miss, e.Good, e.Perfect));
    }

    /// <summary>
    /// Grades by power: above 0 and below 0.5 is a miss, between 0.5 and 0.7 is good, above 0.7 is
    /// perfect. Exactly 0, 0.5 and 0.7 bring no pop-up, yet the energy still rises.
    /// </summary>
    [Theory]
    [InlineData(0f, null)]
    [InlineData(0.3f, "miss")]
    [InlineData(0.49f, "miss")]
    [InlineData(0.5f, null)]
    [InlineData(0.6f, "Good")]
    [InlineData(0.7f, null)]
    [InlineData(0.71f, "perfect")]
    [InlineData(1f, "perfect")]
    public void A_lift_is_graded_by_the_power_bar_and_raises_the_energy_whatever_the_grade(float power, string? popup)
    {
        using var lift = Lift();
        // The start runs in this frame, so the bar values below are set after it.
        lift.World.Host.Frame();
        lift.Energy.FillAmount = 0.2f;
        lift.Power.FillAmount = power;

        lift.Script.kick();

        Assert.Equal(popup == null ? Array.Empty<string>() : new[] { popup }, lift.Popups());
        // The raise is 0.05 on top of the bar: 0.2 + 0.05 = 0.25, even with no pop-up.
        Assert.Equal(0.25f, lift.Script.energygain, 4);
        Assert.False(lift.Timer.Timeup);
    }

    [Fact]
    public void Lift_cycle_counts_three_seconds_lifts_and_clears_the_power_bar_for_the_next()
    {
        using var lift = Lift();
        var host = lift.World.Host;
        host.Frame();
        Assert.Equal(0, lift.Energy.FillAmount);
        // One easing step per press: at 60 frames a second each press closes a sixth of the gap.
        lift.World.Runtime.Input.PressPointer(new System.Numerics.Vector2(100, 100));
        host.Frame();
        lift.World.Runtime.Input.ReleasePointer(new System.Numerics.Vector2(100, 100));
        host.Frame();
        // Two frames have passed but only the press moved the bar, from 0 to (1 - 0) / 6, about
        // 0.167.
        Assert.Equal(1 / 6f, lift.Power.FillAmount, 3);

        // The countdown's three ticks, each at least a second, then the lift 0.4 s later.
        Assert.True(host.RunUntil(() => lift.Script.Timeup, 4));
        Assert.True(lift.World.Runtime.Clock.Time >= 3);
        host.AdvanceSeconds(0.45);
        // One press leaves the power near 0.167, under 0.5, so the lift is a miss; the energy goes
        // from 0 to 0.05.
        Assert.Equal(new[] { "miss" }, lift.Popups());
        Assert.Equal(0.05f, lift.Script.energygain, 4);

        // Two seconds on, the next countdown starts from an empty bar.
        host.AdvanceSeconds(2);
        Assert.False(lift.Script.Timeup);
        Assert.Equal(0, lift.Power.FillAmount);
        Assert.Equal(3, lift.Script.seconds);
    }

    [Fact]
    public void A_lift_with_a_full_energy_bar_ends_the_workout_instead_of_raising_it()
    {
        using var lift = Lift();
        lift.World.Host.Frame();
        // Both the bar and its target are full, so the next lift has nothing left to raise.
        lift.Energy.FillAmount = 1;
        lift.Script.energygain = 1;

        lift.Script.kick();

        Assert.Equal(1, lift.Script.energygain);
        Assert.True(lift.Timer.Timeup);
        // The clock's flag goes up at once, but the saved key is only looked at after some frames
        // have run.
        lift.World.Host.AdvanceSeconds(0.5);
        Assert.Equal(0, lift.World.Runtime.Store.GetInt("WeightLift"));
    }

    /// <summary>
    /// With the bar at 0.4 and the target at 0.6, a perfect hit sets the target to 0.4 + 0.05 =
    /// 0.45, while other grades leave it at 0.6. An empty word, as when no zone has been touched,
    /// counts as a miss.
    /// </summary>
    [Theory]
    [InlineData("Perfect", "perfect", 0.45f)]
    [InlineData("good", "Good", 0.6f)]
    [InlineData("miss", "miss", 0.6f)]
    [InlineData("", "miss", 0.6f)]
    public void Bag_hits_are_graded_by_their_own_side_and_only_a_perfect_one_adds_energy(string word, string popup, float gain)
    {
        using var bag = new Exercise<GympunchScript>(h => h.AddComponent<punchbagGym>(), "punchbaglift",
            (s, e) => (s.kickbar, s.miss, s.Good, s.perfect) = (e.Energy, e.Miss, e.Good, e.Perfect));
        var s = bag.Script;
        bag.World.Host.Frame();
        // The bar is still catching up with an earlier raise: a new one starts from the bar, not from the target.
        bag.Energy.FillAmount = 0.4f;
        s.energygain = 0.6f;

        // The other side's word must not count.
        LeftPlace.lefttrigger = word;
        // The right side always holds a word of another grade, so reading the wrong side would
        // change the result.
        RightPlace.righttrigger = word == "Perfect" ? "miss" : "Perfect";
        s.Leftpunchbag();

        Assert.Equal(new[] { popup }, bag.Popups());
        Assert.Equal(gain, s.energygain, 3);
    }

    [Fact]
    public void A_press_swings_the_boxer_at_once_and_lands_on_the_bag_a_fifth_of_a_second_later()
    {
        // Both are assigned in the wiring callback, which has run by the time the constructor
        // returns.
        Animator boxer = null!, swing = null!;
        using var bag = new Exercise<GympunchScript>(h => h.AddComponent<punchbagGym>(), "punchbaglift", (s, e) =>
        {
            (s.kickbar, s.miss, s.Good, s.perfect) = (e.Energy, e.Miss, e.Good, e.Perfect);
            boxer = s.GameObject.AddComponent<Animator>();
            boxer.Library = Content.BoxerAnimations.Library;
            s.punchbagmove = new GameObject("Bag");
            new GameObject("Swing", s.punchbagmove);
            swing = s.punchbagmove.AddComponent<Animator>();
            swing.Library = Content.SceneAnimations.Bag;
        });
        bag.World.Host.Frame();

        bag.Script.kick();
        Assert.Equal("weightlift", boxer.CurrentState);
        // The checks at 0.15 s and 0.22 s close in on the landing at 0.2 s. The grade does not
        // matter here, since the zone words are not set; one pop-up is enough.
        bag.World.Host.AdvanceSeconds(0.15);
        Assert.Empty(bag.Popups());
        Assert.Equal(0, swing.PlayCount);
        bag.World.Host.AdvanceSeconds(0.07);
        Assert.Single(bag.Popups());
        Assert.Equal("weightlift", swing.CurrentState);

        bag.Script.leftkick();
        Assert.Equal("weightliftleft", boxer.CurrentState);
        bag.World.Host.AdvanceSeconds(0.22);
        // Each hand has its own boxer clip but the bag plays the same one, so the play count is
        // what shows the second hit.
        Assert.Equal(2, swing.PlayCount);
        Assert.Equal("weightlift", swing.CurrentState);
    }

    [Fact]
    public void Sandbag_reads_the_sandbag_zones_and_a_perfect_hit_on_a_full_bar_ends_the_workout()
    {
        using var bag = new Exercise<SandbagScript>(h => h.AddComponent<SandbagGym>(), "Sandbag",
            (s, e) => (s.kickbar, s.miss, s.Good, s.perfect) = (e.Energy, e.Miss, e.Good, e.Perfect));
        var s = bag.Script;
        bag.World.Host.Frame();
        bag.Energy.FillAmount = 1;
        s.energygain = 1;
        // The two right-hand zones disagree on purpose: a perfect grade can only have come from
        // the sandbag's own.
        RightPlace.righttrigger = "miss";
        SandRightPlace.righttrigger = "Perfect";

        s.kick();
        bag.World.Host.AdvanceSeconds(0.25);

        Assert.Equal(new[] { "perfect" }, bag.Popups());
        Assert.Equal(1, s.energygain);
        Assert.True(bag.Timer.Timeup);
        bag.World.Host.AdvanceSeconds(0.5);
        Assert.Equal(0, bag.World.Runtime.Store.GetInt("Sandbag"));
    }
}
