/*
 * Drives the lucky-spin wheel through a simulated game and checks prizes, spin counts, wheel
 * motion, panel controls and per-frame memory use. OnSpinner brings a fixture from launch to the
 * open panel, and the tests then either press the panel's buttons or feed contacts straight into
 * the pointer's OnTriggerEnter. The spin count is a static on pointerScript, so it is not tied to
 * one fixture and tests write it directly where they need a known start. A spin is open while
 * spinned is true: the wheel has to come to rest, then a contact pays and closes it. Controls and
 * labels follow on a later frame, which is why many asserts come after game.Frame().
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class SpinnerTests
{
    /// <summary>The menu's lucky-spin button, then the 2 s switch: the spinner panel over the menu scene.</summary>
    private static GameFixture OnSpinner(int seed = 1, int coins = 0, int fps = 60)
    {
        // Keys are preset before Load so that the launch already sees them. FirstTimeUser = 1
        // makes it a later launch, because a first launch shows the tutorial boxer.
        var game = new GameFixture(seed, fps: fps, presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("TotalCoins", coins);
        });
        game.Load();
        game.AdvanceSeconds(6);
        game.Click(nameof(GameManagerScript.SpinnerEnable));
        // The extra 0.1 s carries the clock safely past the 2 s switch, so the panel is open when
        // the fixture is returned.
        game.AdvanceSeconds(2.1);
        return game;
    }

    private static pointerScript Pointer(GameFixture game) => game.Component<pointerScript>("Pointer");

    private static int Coins(GameFixture game) => game.Keys.GetInt("TotalCoins");

    /// <summary>The segment whose middle line the wheel has turned nearest to the pointer at the top.</summary>
    private static string SegmentAtTop(GameFixture game)
    {
        // The segments are direct children of the wheel and hold their own fixed angle. The
        // wheel's screen angle is added to each to find where it stands now.
        var wheel = Pointer(game).spinner;
        float turn = wheel.GetComponent<UiRect>()!.ScreenAngle;
        string best = "";
        float bestOff = float.MaxValue;
        foreach (var child in wheel.Transform.Children)
        {
            var seg = child.GameObject.GetComponent<SpinnerSegment>()!;
            // Signed distance from 90 degrees, the top, wrapped into -180 to 180. C#'s % keeps the
            // sign, so adding 540 makes the value positive before the second %. For angle 30 and
            // turn 50: -10, then 530 % 360 = 170, then -10, so off is 10. For angle 300 and turn
            // 160: 370 % 360 = 10, then 550 % 360 = 190, then 10.
            float off = MathF.Abs(((seg.angle + turn - 90) % 360 + 540) % 360 - 180);
            if (off < bestOff)
                (best, bestOff) = (child.GameObject.Name, off);
        }
        return best;
    }

    /// <summary>
    /// Prize names are case-sensitive: "SA" gives a spin while "sa" gives nothing, and a name that
    /// is no prize, such as "Spinner", pays 0 but still closes the spin. "Spin500" is the row that
    /// gives both coins and a spin.
    /// </summary>
    [Theory]
    [InlineData("bLNT", 0, false)]
    [InlineData("5000", 5000, false)]
    [InlineData("1000", 1000, false)]
    [InlineData("500", 500, false)]
    [InlineData("SA", 0, true)]
    [InlineData("50", 50, false)]
    [InlineData("10", 10, false)]
    [InlineData("Spin500", 500, true)]
    [InlineData("BLNT", 0, false)]
    [InlineData("200", 200, false)]
    [InlineData("2000", 2000, false)]
    [InlineData("75", 75, false)]
    [InlineData("4000", 4000, false)]
    [InlineData("blnt", 0, false)]
    [InlineData("sa", 0, false)]
    [InlineData("Spinner", 0, false)]
    public void A_contact_at_rest_pays_the_segment_once_and_ends_the_spin(string segment, int coins, bool spin)
    {
        using var game = OnSpinner(coins: 1000);
        var pointer = Pointer(game);
        // Starting at 3 shows that a free spin sets the count to 1 instead of adding to it, which
        // would give 4. Without a free spin the 3 must survive.
        pointerScript.spincount = 3;
        // A paying contact needs both a wheel at rest and an open spin, so the two are set by hand
        // here instead of playing a spin.
        pointer.Speed = 0;
        pointer.spinned = true;
        var holder = game.Object("WheelHolder").Transform;
        int bursts = ShownBursts(holder);

        // The contact is judged by the object's name alone, so a bare object with the segment's
        // name stands for the wheel's own segment.
        var other = new GameObject(segment);
        pointer.OnTriggerEnter(other);
        Assert.Equal(1000 + coins, Coins(game));
        Assert.Equal(spin ? 1 : 3, pointerScript.spincount);
        Assert.False(pointer.spinned);
        Assert.Equal(segment, game.Director.spinnerTriggerName);
        Assert.True(game.Logged(segment));
        Assert.Equal(bursts + 1, ShownBursts(holder));
        // The burst just shown has to be the holder's last child, not merely one of the active
        // ones.
        var top = holder.GetChild(holder.ChildCount - 1).GameObject;
        Assert.True(top.ActiveSelf && top.GetComponent<CoinBurst>() != null);

        // A second contact before the next spin pays nothing.
        pointer.OnTriggerEnter(other);
        // Spinned is false after the first contact, so the same object touching again leaves the
        // balance as it was.
        Assert.Equal(1000 + coins, Coins(game));
    }

    /// <summary>
    /// Counts active bursts, not children, since a burst that is switched off can stay under the
    /// holder. Callers compare the count before and after a contact.
    /// </summary>
    private static int ShownBursts(Transform holder) =>
        holder.Children.Count(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<CoinBurst>() != null);

    /// <summary>
    /// Even a slow wheel, at 0.5 degrees per frame, must not pay. Spinned staying true matters as
    /// much as the balance: if this contact closed the spin, the real result would pay nothing.
    /// </summary>
    [Fact]
    public void A_contact_while_the_wheel_still_turns_pays_nothing_and_keeps_the_spin_open()
    {
        using var game = OnSpinner();
        var pointer = Pointer(game);
        pointer.Speed = 0.5f;
        pointer.spinned = true;
        pointer.OnTriggerEnter(new GameObject("5000"));
        Assert.Equal(0, Coins(game));
        Assert.True(pointer.spinned);
    }

    [Fact]
    public void At_launch_only_the_buy_spin_control_shows_and_a_free_spin_brings_the_spin_control_on_the_next_frame()
    {
        using var game = OnSpinner();
        game.AssertShown("BuySpinButton");
        game.AssertHidden("SpinButton");
        var pointer = Pointer(game);
        pointer.Speed = 0;
        pointer.spinned = true;
        pointer.OnTriggerEnter(new GameObject("SA"));
        // The contact changes the count at once, but the two controls swap only when a frame has
        // run.
        game.Frame();
        game.AssertShown("SpinButton");
        game.AssertHidden("BuySpinButton");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_wheel_starts_at_a_whole_angle_from_20_to_79_degrees(int seed)
    {
        using var game = OnSpinner(seed);
        float angle = Pointer(game).spinner.GetComponent<UiRect>()!.ScreenAngle;
        // The upper bound has 0.001 of slack for float error in the angle. The rounding check
        // below allows 0.01 for the same reason.
        Assert.InRange(angle, 20, 79.001f);
        Assert.Equal(MathF.Round(angle), angle, 0.01f);
    }

    /// <summary>
    /// Spins played with the panel's buttons: each turns the wheel, slows it to a stop within bounded time and
    /// pays once, the prize of the segment the wheel stopped under the pointer.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(11)]
    public void Every_spin_stops_in_time_and_pays_once_the_segment_under_the_pointer(int seed)
    {
        using var game = OnSpinner(seed);
        var pointer = Pointer(game);
        var controls = game.Component<SpinnerControls>("SpinnerUI");
        for (int spin = 0; spin < 6; spin++)
        {
            // A free spin from the previous round leaves the count at 1, so a spin is bought only
            // when none is left.
            if (pointerScript.spincount == 0)
                controls.SpinBought();
            // The spin control appears on the frame after the count rises, so this frame has to
            // run before the button is clicked.
            game.Frame();
            int spins = pointerScript.spincount;
            int before = Coins(game);
            game.Click(nameof(SpinnerControls.Spin));
            Assert.Equal(spins - 1, pointerScript.spincount);
            Assert.True(pointer.Rotation && pointer.spinned);

            // A second press while the wheel turns uses up nothing.
            game.AdvanceSeconds(1);
            // Calling the method directly goes past the button, so the refusal has to come from
            // Spin itself and not from a hidden control.
            controls.Spin();
            Assert.Equal(spins - 1, pointerScript.spincount);

            // Timing starts 1 s after the press, so the accepted 5 to 15 s mean 6 to 16 s for the
            // whole spin.
            double at = game.Runtime.Clock.Time;
            Assert.True(game.RunUntil(() => !pointer.Rotation, 15), "the wheel never stopped");
            Assert.InRange(game.Runtime.Clock.Time - at, 5, 15);
            // Rotation ends before the result is sure to be paid. These frames give the contact
            // time to arrive and the label time to change.
            game.Frames(3);
            Assert.False(pointer.spinned);
            // The segment is worked out from the wheel's geometry, independently of the contact,
            // and then compared with the name the game recorded.
            string under = SegmentAtTop(game);
            Assert.Equal(under, game.Director.spinnerTriggerName);
            var (coins, free) = pointerScript.Prize(under);
            Assert.Equal(before + coins, Coins(game));
            // A free result sets the count to 1. Otherwise the spin just used stays used: a single
            // bought spin goes from 1 to 0.
            Assert.Equal(free ? 1 : spins - 1, pointerScript.spincount);
            Assert.Equal(SpinnerControls.ResultText(under), game.Component<UiLabel>("SpinResult").Text);

            // At rest nothing more is paid, however long the wheel stands.
            game.AdvanceSeconds(2);
            Assert.Equal(before + coins, Coins(game));
        }
    }

    /// <summary>
    /// Each rate is compared with a 60 fps run of the same seed, within 5 percent of the turn and
    /// half a second of the time. A reference turn of 2000 degrees would accept 1900 to 2100.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_spin_turns_the_wheel_as_far_in_as_long_at_any_frame_rate(int fps)
    {
        // The wheel's speed is its turn per frame; the same seed draws the same start at every rate.
        (float Turn, double Seconds) Spin(int rate)
        {
            using var game = OnSpinner(seed: 3, fps: rate);
            var pointer = Pointer(game);
            game.Component<SpinnerControls>("SpinnerUI").SpinBought();
            game.Frame();
            game.Click(nameof(SpinnerControls.Spin));
            double at = game.Runtime.Clock.Time;
            float turn = 0;
            // The 30 s limit ends the loop if the wheel never stops, so such a failure shows up in
            // the asserts instead of hanging the run.
            while (pointer.Rotation && game.Runtime.Clock.Time - at < 30)
            {
                // Speed is degrees per frame, so adding it once for each frame gives the total
                // turn, including full turns that the wheel's angle alone would lose.
                turn += pointer.Speed;
                game.Frame();
            }
            return (turn, game.Runtime.Clock.Time - at);
        }

        var atSixty = Spin(60);
        var here = Spin(fps);
        Assert.InRange(here.Turn, atSixty.Turn * 0.95f, atSixty.Turn * 1.05f);
        Assert.InRange(here.Seconds, atSixty.Seconds - 0.5, atSixty.Seconds + 0.5);
        // Far enough that the start angle and speed can bring any segment under the pointer.
        Assert.True(here.Turn > 1500, $"the wheel turned {here.Turn} degrees");
    }

    [Fact]
    public void The_turning_wheel_and_its_coin_burst_allocate_nothing_per_frame_but_the_new_balance()
    {
        using var game = OnSpinner();
        // Kept log lines and recorded sounds would allocate in the fixture and be counted against
        // the game.
        game.Runtime.Log.Keep = false;
        game.Audio.Record = false;
        var pointer = Pointer(game);
        var controls = game.Component<SpinnerControls>("SpinnerUI");
        // The attract fight behind the panel is not the wheel's cost.
        game.Director.Stopfighting();
        // The first spin fills the caches (method lookups, label texts); the second is measured.
        for (int spin = 0; spin < 2; spin++)
        {
            // The count is set directly so that both rounds can spin without a purchase or the
            // previous round's prize.
            pointerScript.spincount = 1;
            game.Frame();
            controls.Spin();
            game.Frame();
            int frames = 0;
            long worst = 0;
            while (pointer.Speed > 0)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.Frame();
                // Keeps the worst single frame, not a sum. The counter covers this thread's
                // allocations, so work on other threads is not measured.
                worst = Math.Max(worst, GC.GetAllocatedBytesForCurrentThread() - before);
                frames++;
            }
            // Then the result: its payment, and the coin burst flying out, fading and going back.
            long worstAfter = 0;
            for (int i = 0; i < 90; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                game.Frame();
                worstAfter = Math.Max(worstAfter, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            if (spin == 1)
            {
                // Guards against an empty measurement: if the wheel hardly turned, zero
                // allocations would prove nothing.
                Assert.True(frames > 300);
                Assert.Equal(0, worst);
                // A paying result makes one string: the coin labels' text of the new balance.
                Assert.InRange(worstAfter, 0, 128);
            }
        }
    }

    [Fact]
    public void The_buy_spin_control_gives_a_spin_for_a_video_watched_to_its_end()
    {
        using var game = OnSpinner();
        game.Click(nameof(SpinnerControls.BuySpin));
        game.WatchToTheEnd();
        // One video gives exactly one spin. The controls are checked after another frame because
        // they follow the count.
        Assert.Equal(1, pointerScript.spincount);
        game.Frame();
        game.AssertShown("SpinButton");
        game.AssertHidden("BuySpinButton");
    }

    /// <summary>Back to the menu, then the lucky-spin button again.</summary>
    private static void VisitAgain(GameFixture game)
    {
        game.Click(nameof(GameManagerScript.backbutton));
        // Going back takes about 2 s before the menu's own controls show, so the wait has to
        // outlast that before the spin button can be pressed again.
        game.AdvanceSeconds(2.5);
        game.Click(nameof(GameManagerScript.SpinnerEnable));
        game.AdvanceSeconds(2.1);
    }

    [Fact]
    public void A_later_visit_tells_no_old_result_but_a_spin_left_turning_tells_its_own_when_it_stops()
    {
        using var game = OnSpinner(seed: 7);
        var pointer = Pointer(game);
        var controls = game.Component<SpinnerControls>("SpinnerUI");
        var result = game.Component<UiLabel>("SpinResult");
        controls.SpinBought();
        game.Frame();
        game.Click(nameof(SpinnerControls.Spin));
        // Waits for spinned instead of Rotation, because spinned clears when the result is paid,
        // and the label needs that result.
        Assert.True(game.RunUntil(() => !pointer.spinned, 15));
        game.Frame();
        Assert.NotEqual("", result.Text);

        // Nothing has been spun in this visit.
        VisitAgain(game);
        Assert.Equal("", result.Text);

        controls.SpinBought();
        game.Frame();
        game.Click(nameof(SpinnerControls.Spin));
        // With the 2.5 + 2.1 s of the visit, about 5.6 s pass, less than the 6 s that the
        // every-spin test demands of a whole spin. The result therefore falls in the later visit.
        game.AdvanceSeconds(1);
        VisitAgain(game);
        Assert.True(game.RunUntil(() => !pointer.spinned, 15));
        game.Frame();
        Assert.Equal(SpinnerControls.ResultText(game.Director.spinnerTriggerName), result.Text);
    }

    /// <summary>
    /// The panel goes at once while the menu's controls return after the 2 s switch. The menu scene
    /// stays shown behind the panel, and only its controls are hidden.
    /// </summary>
    [Fact]
    public void The_back_button_leaves_the_spinner_for_the_menu()
    {
        using var game = OnSpinner();
        game.AssertShown("SpinnerUI");
        game.AssertShown("MainMenu");
        game.AssertHidden("MainMenuUI");
        game.Click(nameof(GameManagerScript.backbutton));
        game.AssertHidden("SpinnerUI");
        game.AdvanceSeconds(2.1);
        game.AssertShown("MainMenuUI");
    }
}
