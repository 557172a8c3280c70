/*
 * Runs the three gym workout clocks (weights, punch bag, sandbag) and checks the countdown label,
 * the delayed closing and the panels around it. Four of the tests build a small world through
 * Clock, which holds one timer with its label and panels, then advance simulated time and read the
 * label, the stored key and the log. The last test loads the whole game instead and reaches a
 * clock through menu clicks. A key of 1 stands for an open exercise and the timer writes 0 on
 * closing, 0.4 s after the clock stops, so the checks fall on either side of that delay.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class GymTimerTests
{
    /// <summary>A workout clock on its own, with its label, time-up panel and controls, its exercise open today.</summary>
    private sealed class Clock : IDisposable
    {
        public readonly ContentWorld World = new();
        public GymWorkoutTimer Timer = null!;
        public UiLabel Label = null!;
        public GameObject TimeUp = null!, Controls = null!;

        public Clock(string kind, float minutes = 0, float seconds = 30, bool timeUpShown = false, bool controlsShown = true)
        {
            // The key is written before the scene is built, so the exercise is open from the first
            // frame and a later 0 has to come from the run itself.
            World.Runtime.Store.SetInt(KeyOf(kind), 1);
            World.Build(() =>
            {
                var canvas = new GameObject("Canvas");
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<UiRect>().Stretch();
                Label = new GameObject("Clock", canvas).AddComponent<UiLabel>();
                TimeUp = new GameObject("TimeUp", canvas);
                TimeUp.SetActive(timeUpShown);
                Controls = new GameObject("Controls", canvas);
                Controls.SetActive(controlsShown);
                var holder = new GameObject("Exercise");
                // Any other kind falls to the sandbag here and in KeyOf alike, which keeps the
                // timer and the key read back in step. A new kind needs an arm in both.
                Timer = kind switch
                {
                    "weight" => holder.AddComponent<WeightlightTimerGym>(),
                    "punch" => holder.AddComponent<punchbagGym>(),
                    _ => holder.AddComponent<SandbagGym>(),
                };
                Timer.TextTime = Label;
                Timer.TimeupUI = TimeUp;
                Timer.sandbagUI = Controls;
                Timer.Minutes = minutes;
                Timer.seconds = seconds;
                return holder;
            });
        }

        public static string KeyOf(string kind) => kind switch { "weight" => "WeightLift", "punch" => "punchbaglift", _ => "Sandbag" };

        public void Dispose() => World.Dispose();
    }

    public static TheoryData<string> Kinds() => new() { "weight", "punch", "sand" };

    /// <summary>Every frame's label from 0:30 to the end: each text in turn, none skipped, each held for at least a second.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Thirty_second_clock_counts_every_second_down_to_zero_then_closes_the_exercise(string kind)
    {
        using var clock = new Clock(kind);
        var store = clock.World.Runtime.Store;
        var shown = new List<(string Text, int Frames)>();
        // 60 frames make a second, so the limit of 1920 frames allows 32 s for a 30 s countdown
        // and ends the loop even if the clock never stops.
        for (int frame = 0; frame < 60 * 32 && !clock.Timer.Timeup; frame++)
        {
            clock.World.Host.Frame();
            // A changed text opens a new entry at 0 frames and the line after counts the current
            // frame, so 0:30 seen on 60 frames ends as one entry of 60.
            if (shown.Count == 0 || shown[^1].Text != clock.Label.Text)
                shown.Add((clock.Label.Text, 0));
            // The list hands out tuples by value, so the whole entry is replaced to raise its
            // count.
            shown[^1] = (shown[^1].Text, shown[^1].Frames + 1);
        }

        // Both ends are shown, which makes 31 texts from 0:30 to 0:0. Seconds have no leading
        // zero, so nine reads 0:9.
        var expected = Enumerable.Range(0, 31).Select(i => "0:" + (30 - i)).ToArray();
        Assert.Equal(expected, shown.Select(s => s.Text).ToArray());
        // The last entry is cut short by the loop stopping at the stop itself.
        Assert.All(shown.SkipLast(1), s => Assert.True(s.Frames >= 60, $"{s.Text} lasted {s.Frames} frames"));
        Assert.True(clock.Timer.Timeup);

        // The exercise closes 0.4 s after the stop, not at it.
        clock.World.Host.AdvanceSeconds(0.35);
        Assert.Equal(1, store.GetInt(Clock.KeyOf(kind)));
        Assert.False(clock.TimeUp.ActiveSelf);
        // 0.35 + 0.1 = 0.45 s, just past the 0.4 s delay.
        clock.World.Host.AdvanceSeconds(0.1);
        Assert.Equal(0, store.GetInt(Clock.KeyOf(kind)));
        Assert.True(clock.TimeUp.ActiveSelf);
        Assert.False(clock.Controls.ActiveSelf);
        Assert.Equal(1, clock.World.Runtime.Log.Count("TimeOut"));

        // A stopped clock stays where it stopped and closes nothing twice.
        clock.World.Host.AdvanceSeconds(3);
        Assert.Equal("0:0", clock.Label.Text);
        Assert.Equal(1, clock.World.Runtime.Log.Count("TimeOut"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_full_energy_bar_stops_the_clock_at_once_and_closes_the_exercise_shortly_after(string kind)
    {
        using var clock = new Clock(kind);
        var store = clock.World.Runtime.Store;
        // Going from 0:30 to 0:12 takes about 18 s, within the limit of 20, and leaves time on the
        // clock so that only filled() can be what stops it.
        Assert.True(clock.World.Host.RunUntil(() => clock.Label.Text == "0:12", 20));

        clock.Timer.filled();
        clock.World.Host.AdvanceSeconds(0.35);
        Assert.Equal(1, store.GetInt(Clock.KeyOf(kind)));
        clock.World.Host.AdvanceSeconds(0.1);
        Assert.Equal(0, store.GetInt(Clock.KeyOf(kind)));
        Assert.True(clock.TimeUp.ActiveSelf);
        Assert.False(clock.Controls.ActiveSelf);

        // A clock still running would fall to about 0:7 in these 5 s.
        clock.World.Host.AdvanceSeconds(5);
        Assert.Equal("0:12", clock.Label.Text);
        Assert.Equal(1, clock.World.Runtime.Log.Count("TimeOut"));
    }

    /// <summary>
    /// From 1:02 the two seconds run out and the minute is carried into them, so after 2.5 s the
    /// label reads 0:60 with no minutes left and is red. From 0:30 nothing is carried, and the
    /// colour stays although the minutes are zero all along.
    /// </summary>
    [Theory]
    [InlineData(0, 30, "0:28", false)]
    [InlineData(1, 2, "0:60", true)]
    public void The_label_turns_red_only_when_a_minute_carry_leaves_no_minutes(float minutes, float seconds, string after, bool red)
    {
        using var clock = new Clock("sand", minutes, seconds);
        var before = clock.Label.Color;
        clock.World.Host.AdvanceSeconds(2.5);
        Assert.Equal(after, clock.Label.Text);
        Assert.Equal(red ? new Color(1, 0, 0, 1) : before, clock.Label.Color);
    }

    /// <summary>
    /// The weight row ends as the scene began, the punch row flips both objects, and the sand row
    /// hides the panel and leaves the controls down.
    /// </summary>
    [Theory]
    [InlineData("weight", true, false)]
    [InlineData("punch", false, true)]
    [InlineData("sand", false, false)]
    public void Scene_start_sets_the_time_up_panel_and_the_controls_as_each_clock_wants(string kind, bool timeUp, bool controls)
    {
        // Started with the time-up panel up and the controls down, so every change shows.
        using var clock = new Clock(kind, timeUpShown: true, controlsShown: false);
        clock.World.Host.Frame();
        Assert.Equal(timeUp, clock.TimeUp.ActiveSelf);
        Assert.Equal(controls, clock.Controls.ActiveSelf);
    }

    /// <summary>
    /// Done pressed as the clock ends, in the 0.4 s before the workout closes, and Back at once: the workout still
    /// closes, but its time-up panel does not come up over the gym menu or the main menu (where its Done used to
    /// lay the gym menu over the main one).
    /// </summary>
    [Theory]
    [InlineData("weight", nameof(GameManagerScript.GymWeighlifting), nameof(GameManagerScript.GymWeightliftingdone), "weightliftplayer", "timeupweight", false)]
    [InlineData("weight", nameof(GameManagerScript.GymWeighlifting), nameof(GameManagerScript.GymWeightliftingdone), "weightliftplayer", "timeupweight", true)]
    [InlineData("punch", nameof(GameManagerScript.punchbaghit), nameof(GameManagerScript.punchbagdone), "punchbagplayer", "timeuppunch", true)]
    [InlineData("sand", nameof(GameManagerScript.sandbaghit), nameof(GameManagerScript.sandbagdone), "sandbagplayer", "timupsand", true)]
    public void A_workout_left_as_its_clock_ends_closes_without_its_panel_over_the_next_screen(string kind, string start, string done, string model, string panel, bool back)
    {
        // All three workouts start open, so the 0 expected at the end must have been written
        // during the run.
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("WeightLift", 1);
            s.SetInt("punchbaglift", 1);
            s.SetInt("Sandbag", 1);
        }).Load();
        game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 10);
        game.Click(nameof(GameManagerScript.Gymenable));
        game.AdvanceSeconds(1);
        game.Click(start);
        var clock = game.Component<GymWorkoutTimer>(model);
        // Stopping as soon as Timeup is set puts the clicks below inside the 0.4 s wait. Advancing
        // further here would let the workout close before Done is pressed.
        Assert.True(game.RunUntil(() => clock.Timeup, 40), "the workout clock never ran out");

        game.Click(done);
        if (back)
            game.Click(nameof(GameManagerScript.backbutton));
        // Three seconds outlast the pending close, which must still write the key after the player
        // has left.
        game.AdvanceSeconds(3);

        Assert.Equal(0, game.Keys.GetInt(Clock.KeyOf(kind)));
        game.AssertHidden(panel);
        game.AssertShown(back ? "MainMenuUI" : "Gym_UI");
        Assert.False(game.Runtime.Ui.FindButton(done, out _, out _), "a workout's Done is still on view");
    }
}
