/*
 * Plays the gym in the full scene through buttons, pointer presses and scripted input. AtGymMenu
 * brings a test to the gym menu with the three workouts open; the test then starts one, waits out
 * its two-second intro, acts, and reads the pop-ups, bars, panels and saved keys. Pop-ups are told
 * apart by taking the set on show before an action and looking for others after it, so that set
 * must be taken first. The bag and lift grading tests repeat at several frame rates, because a
 * grade must not depend on frame length.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>The gym played through the scene as a player does: menu buttons, punch buttons, taps and swipes.</summary>
public class GymPlayTests
{
    private static GameFixture AtGymMenu(int fps = 60)
    {
        // A key at 1 leaves that workout open, so its card can be clicked.
        var game = new GameFixture(fps: fps, presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("WeightLift", 1);
            s.SetInt("punchbaglift", 1);
            s.SetInt("Sandbag", 1);
        });
        game.Load();
        // Six seconds bring the scene to a menu that takes clicks; the one second after the click
        // covers the short wait before the gym menu appears.
        game.AdvanceSeconds(6);
        game.Click(nameof(GameManagerScript.Gymenable));
        game.AdvanceSeconds(1);
        return game;
    }

    /// <summary>Names of the grade pop-ups spawned since the given ones.</summary>
    private static string[] NewPopups(GameFixture game, HashSet<GameObject> before) =>
        game.Runtime.FindAllComponents<Content.Lifetime>().Select(l => l.GameObject)
            .Where(o => o.Name.StartsWith("gym", StringComparison.Ordinal) && !before.Contains(o)).Select(o => o.Name).ToArray();

    /// <summary>
    /// Holds every object with a lifetime, not just the grades. NewPopups does the filtering by
    /// name, so the extra ones do no harm here.
    /// </summary>
    private static HashSet<GameObject> Popups(GameFixture game) =>
        game.Runtime.FindAllComponents<Content.Lifetime>().Select(l => l.GameObject).ToHashSet();

    public static TheoryData<string, string, string, string, int> BagsAtFrameRates()
    {
        var data = new TheoryData<string, string, string, string, int>();
        // A hit reads its zone where the fist is when it lands, however long the frames (the window cuts them to 0.1 s).
        foreach (int fps in new[] { 10, 20, 60, 240 })
        {
            // The names are used to find buttons, so their spelling counts: the punch bag's left
            // punch is leftkick, the sandbag's Leftkick.
            data.Add(nameof(GameManagerScript.punchbaghit), "punchbagplayer", nameof(GympunchScript.leftkick), nameof(GympunchScript.kick), fps);
            data.Add(nameof(GameManagerScript.sandbaghit), "sandbagplayer", nameof(SandbagScript.Leftkick), nameof(SandbagScript.kick), fps);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BagsAtFrameRates))]
    public void A_punch_on_a_still_bag_is_perfect_and_one_while_it_swings_away_misses(string start, string boxer, string left, string right, int fps)
    {
        using var game = AtGymMenu(fps);
        game.Click(start);
        // Just past the two-second intro, when the punch buttons have come up.
        game.AdvanceSeconds(2.1);
        // BagWorkout is found on either boxer, so one test can read the energy of both bags.
        var energy = game.Object(boxer).GetComponent<BagWorkout>()!;
        // The pop-ups are copies made with the scene: a workout makes no new objects.
        int objects = game.Runtime.Objects.Count;

        foreach (var hand in new[] { left, right })
        {
            var before = Popups(game);
            game.Click(hand);
            // A punch lands a fifth of a second after the press, so 0.25 s is enough for its
            // pop-up to show.
            game.AdvanceSeconds(0.25);
            Assert.Equal(new[] { "gymperfect" }, NewPopups(game, before));

            // The bag is still flying off from that hit.
            before = Popups(game);
            game.Click(hand);
            game.AdvanceSeconds(0.25);
            Assert.Equal(new[] { "gymmiss" }, NewPopups(game, before));
            Assert.Equal(objects, game.Runtime.Objects.Count);
            // The bag needs time to come to rest, or the other hand's first punch would meet it
            // still swinging.
            game.AdvanceSeconds(1.5);
        }
        // Two perfect hits are worth 2 x 0.05 = 0.1. The limit is a little lower because each
        // raise starts from the bar, which may still be easing towards its target.
        Assert.True(energy.energygain > 0.09f, $"two perfect hits gave {energy.energygain}");
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark, which the JSON lines need on any
    /// machine. Times are cut to three decimals: 12.34567 becomes 12.346.
    /// </summary>
    private static string At(double t) => t.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// One script line for a drag of a tenth of a second between two screen points. Y grows
    /// upwards, so 95 is near the bottom of the screen.
    /// </summary>
    private static string Swipe(double at, int x0, int y0, int x1, int y1) =>
        "{\"at\": " + At(at) + ", \"swipe\": {\"from\": [" + x0 + ", " + y0 + "], \"to\": [" + x1 + ", " + y1 + "], \"seconds\": 0.1}}";

    [Fact]
    public void Sideways_swipes_throw_the_punch_of_their_side_and_a_swipe_from_a_button_does_not()
    {
        using var game = AtGymMenu();
        game.Click(nameof(GameManagerScript.punchbaghit));
        game.AdvanceSeconds(2.1);
        var boxer = game.Object("punchbagplayer").GetComponent<Animator>()!;
        // Script times count from launch, not from the call, so each one is offset by the time
        // now.
        double t = game.Host.RealTime;
        game.Script(
            Swipe(t + 0.1, 700, 400, 500, 410),
            Swipe(t + 2, 500, 400, 700, 390),
            // From the LEFT button (bottom left), then a mostly upward drag: neither is a swipe punch.
            Swipe(t + 4, 130, 95, 400, 95),
            Swipe(t + 6, 640, 300, 660, 500));
        // Checks at 0.4 s and 2.4 s follow the left and right swipes. The set taken at 3.4 s and
        // the look at 7.4 s enclose the last two drags, which must bring no pop-up.
        game.AdvanceSeconds(0.4);
        Assert.Equal("weightliftleft", boxer.CurrentState);
        game.AdvanceSeconds(2);
        Assert.Equal("weightlift", boxer.CurrentState);
        game.AdvanceSeconds(1);
        var before = Popups(game);
        game.AdvanceSeconds(4);
        Assert.Empty(NewPopups(game, before));
    }

    public static TheoryData<int, string, int> LiftTapsAtFrameRates()
    {
        var data = new TheoryData<int, string, int>();
        // A tap is worth as much whatever the frame rate: a slow machine does not make the lift easier.
        foreach (int fps in new[] { 15, 30, 60, 144, 240 })
        {
            // With each tap closing a sixth of the gap to a full bar, n taps give 1 - (5/6)^n: 3
            // taps reach about 0.42 (miss), 5 about 0.60 (good) and 8 about 0.77 (perfect).
            data.Add(3, "gymmiss", fps);
            data.Add(5, "gymgood", fps);
            data.Add(8, "gymperfect", fps);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LiftTapsAtFrameRates))]
    public void Taps_before_the_count_ends_grade_the_lift(int taps, string grade, int fps)
    {
        using var game = AtGymMenu(fps);
        game.Click(nameof(GameManagerScript.GymWeighlifting));
        var lift = game.Object("weightliftplayer").GetComponent<GymScript>()!;
        // Wait for a fresh countdown, then tap a few times early in it.
        Assert.True(game.RunUntil(() => lift.Timeup, 5));
        Assert.True(game.RunUntil(() => !lift.Timeup, 3));
        double t = game.Host.RealTime;
        // Taps are 0.1 s apart, longer than a frame even at 15 a second, so no two share a frame.
        // The eighth comes 0.9 s in, well inside the three-second count.
        game.Script(Enumerable.Range(0, taps).Select(i => "{\"at\": " + At(t + 0.2 + i * 0.1) + ", \"tap\": [640, 360]}").ToArray());
        var before = Popups(game);
        Assert.True(game.RunUntil(() => lift.Timeup, 4));
        // The lift follows the end of the count by 0.4 s, and its grade pops up then.
        game.AdvanceSeconds(0.45);
        Assert.Equal(new[] { grade }, NewPopups(game, before));
    }

    /// <summary>Between lifts the lifter breathes with the dumbbells at his sides again; he does not stand frozen until the next curl.</summary>
    [Fact]
    public void After_a_curl_the_lifter_goes_back_to_his_ready_stance()
    {
        using var game = AtGymMenu();
        game.Click(nameof(GameManagerScript.GymWeighlifting));
        var lift = game.Object("weightliftplayer").GetComponent<GymScript>()!;
        var lifter = FightKit.Anim(lift.GameObject)!;
        Assert.True(game.RunUntil(() => lifter.CurrentState == "weightlift", 5));
        // Long enough for the curl to finish, yet short of the next one, which has a new count of
        // three seconds before it.
        game.AdvanceSeconds(1.8);
        Assert.Equal("liftready", lifter.CurrentState);
        // A clip stopped on its last pose would have the right name too, so the stance must also
        // be playing.
        Assert.True(lifter.IsPlaying);
    }

    [Fact]
    public void A_press_on_a_button_is_not_also_a_lift_tap()
    {
        using var game = AtGymMenu();
        game.Click(nameof(GameManagerScript.GymWeighlifting));
        game.AdvanceSeconds(2.1);
        var power = game.Object("weightliftuiPower").GetComponent<UiImage>()!;
        game.Script("{\"at\": " + At(game.Host.RealTime + 0.05) + ", \"button\": \"" + nameof(GameManagerScript.GymWeightliftingdone) + "\"}");
        Assert.True(game.RunUntil(() => game.IsShown("Gym_UI"), 1), "Done should lead back to the gym menu");
        // The press was the only input in the workout, so any power in the bar would have come
        // from counting it as a tap.
        Assert.Equal(0f, power.FillAmount);
    }

    [Fact]
    public void A_double_click_on_done_after_a_workout_does_not_start_the_workout_under_it()
    {
        using var game = AtGymMenu();
        game.Click(nameof(GameManagerScript.GymWeighlifting));
        // The 41 seconds are only a ceiling: the wait stops as soon as Done is shown.
        Assert.True(game.RunUntil(() => game.IsShown("timeupweightDone"), 41), "the workout never ended");
        var done = game.Object("timeupweightDone").GetComponent<UiRect>()!.ScreenRect.Center;
        game.DoubleClickAt(done);
        game.AssertShown("Gym_UI");
        // Checks the ground of the test: the second click really falls on the punch bag's card. If
        // the layout moved it away, the checks below would pass without proving anything.
        Assert.True(game.Runtime.Ui.HitTest(done)?.GetComponent<UiButton>()?.Calls(nameof(GameManagerScript.punchbaghit)), "the punch bag's card lies under Done");
        // Longer than a workout's intro, so a workout started by mistake would be showing its
        // controls by now.
        game.AdvanceSeconds(2.5);
        game.AssertHidden("punchbagdisplay");
        game.AssertHidden("punchbagui");
        Assert.Equal(1, game.Keys.GetInt("punchbaglift"));
    }

    [Fact]
    public void Taps_for_the_lift_that_run_on_past_its_end_do_not_skip_the_workout_over_panel_or_start_another_workout()
    {
        using var game = AtGymMenu();
        game.Click(nameof(GameManagerScript.GymWeighlifting));
        var clock = game.Object("weightliftplayer").GetComponent<WeightlightTimerGym>()!;
        // Stops when the clock runs out, so the taps below begin before the panel can be used.
        Assert.True(game.RunUntil(() => clock.Timeup, 31), "the workout never ended");
        // The player taps on at the boxer's legs, where the panel's Done comes up, until he sees the panel.
        var legs = game.Object("timeupweightDone").GetComponent<UiRect>()!.ScreenRect.Center;
        // Nine taps of 0.15 s each span 1.35 s, across the moment the panel comes up.
        for (int tap = 0; tap < 9; tap++)
        {
            game.Runtime.Input.PressPointer(legs);
            game.AdvanceSeconds(0.05);
            game.Runtime.Input.ReleasePointer(legs);
            game.AdvanceSeconds(0.1);
        }
        game.AssertShown("timeupweight");
        game.AssertHidden("Gym_UI");
        game.AssertHidden("punchbagdisplay");
        Assert.Equal(1, game.Keys.GetInt("punchbaglift"));

        // Once the delay has passed the same button must work, so early taps are ignored without
        // leaving the player stuck.
        game.AdvanceSeconds(WorkoutOverPanel.DoneDelay);
        game.Click(nameof(GameManagerScript.GymWeightliftingdone));
        game.Frame();
        game.AssertShown("Gym_UI");
        game.AssertHidden("timeupweight");
    }

    [Fact]
    public void The_perfect_hit_that_fills_the_bar_pops_under_the_workout_over_panel()
    {
        using var game = AtGymMenu();
        game.Click(nameof(GameManagerScript.sandbaghit));
        game.AdvanceSeconds(2.1);
        var sand = game.Object("sandbagplayer").GetComponent<BagWorkout>()!;
        // With bar and target full, one perfect hit ends the workout, and the first punch at a
        // still bag is perfect.
        sand.kickbar.FillAmount = 1;
        sand.energygain = 1;
        game.Click(nameof(SandbagScript.Leftkick));
        Assert.True(game.RunUntil(() => game.IsShown("timupsand"), 1), "the full bar should end the workout");

        // The list runs in drawing order, so an object with a lower index lies under one with a
        // higher index.
        var drawn = game.Runtime.Ui.DrawList().Select(r => r.GameObject).ToList();
        int popup = drawn.FindIndex(o => o.Name == "gymperfectWord");
        // FindIndex gives -1 for a pop-up that is gone, which would pass the comparison below, so
        // its presence is checked first.
        Assert.True(popup >= 0, "the last hit's PERFECT! should still be up");
        Assert.True(popup < drawn.IndexOf(game.Object("timupsandBox")), "PERFECT! is drawn across WORKOUT OVER");
    }

    [Fact]
    public void The_lift_count_shows_the_countdown_the_lift_and_the_rest_in_turn()
    {
        using var game = AtGymMenu();
        game.Click(nameof(GameManagerScript.GymWeighlifting));
        var label = game.Object("weightliftuiCount").GetComponent<UiLabel>()!;
        var seen = new List<string>();
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            game.Frame();
            // A text is noted only while the label is visible and only when it differs from the
            // last one noted, so each step appears once however many frames it lasts.
            if (label.GameObject.ActiveInHierarchy && (seen.Count == 0 || seen[^1] != label.Text))
                seen.Add(label.Text);
        }
        // The panel comes after the 2 s intro, by when the first countdown has reached 2.
        Assert.Equal(new[] { "2", "1", "LIFT!", "REST", "3", "2", "1", "LIFT!" }, seen.Take(8).ToArray());
    }

    [Fact]
    public void A_workout_that_runs_out_closes_for_the_day_and_its_card_greys_out_back_at_the_menu()
    {
        using var game = AtGymMenu();
        game.Click(nameof(GameManagerScript.sandbaghit));
        // At 29 s the half-minute workout is still running and its key still 1; the key drops to 0
        // only with the time-up panel.
        game.AdvanceSeconds(29);
        game.AssertHidden("timupsand");
        Assert.Equal(1, game.Keys.GetInt("Sandbag"));
        Assert.True(game.RunUntil(() => game.IsActiveSelf("timupsand"), 3));
        Assert.Equal(0, game.Keys.GetInt("Sandbag"));
        Assert.False(game.Runtime.Ui.FindButton(nameof(SandbagScript.kick), out _, out _), "the controls go with the time-up panel");

        game.AdvanceSeconds(WorkoutOverPanel.DoneDelay);
        game.Click(nameof(GameManagerScript.sandbagdone));
        game.Frame();
        game.AssertShown("Gym_UI");
        game.AssertHidden("timupsand");
        Assert.False(game.Runtime.Ui.FindButton(nameof(GameManagerScript.sandbaghit), out _, out _));
        // Workouts close one by one: using up the sandbag leaves the punch bag on offer.
        Assert.True(game.Runtime.Ui.FindButton(nameof(GameManagerScript.punchbaghit), out _, out _));
    }
}
