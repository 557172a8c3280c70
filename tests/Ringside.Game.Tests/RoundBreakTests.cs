using Ringside.Platform;

namespace Ringside.Game.Tests;

public class RoundBreakTests
{
    // Runs the round under way to its 0:0 step; returns the game time of that step.
    private static double RunToRoundEnd(GameFixture game)
    {
        var clock = RingFlow.Clock(game);
        Assert.True(game.RunUntil(() => clock.TextTime.Text == "0:0" && clock.Timeup, 80), "the round never ended");
        return game.Runtime.Clock.Time;
    }

    // Shortens the round under way to its last few clock steps.
    private static void SkipToLastSeconds(GameFixture game, float seconds = 3)
    {
        var clock = RingFlow.Clock(game);
        clock.seconds = seconds;
        clock.Milli = 0;
    }

    /// <summary>
    /// The round girl walks on the canvas, neither above nor into it, and passes in front of the referee, who stays at
    /// his spot through the break.
    /// </summary>
    [Fact]
    public void The_round_girl_walks_on_the_canvas_and_past_the_referee_not_through_him()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        SkipToLastSeconds(game);
        RunToRoundEnd(game);
        game.AdvanceSeconds(0.45);
        game.AssertShown("Roundgirl");
        var girl = RingFlow.Director(game).girlwalk;
        var referee = RingFlow.Director(game).Refree;
        Assert.True(referee.ActiveInHierarchy);
        float canvas = game.Object("RoundGirlRing").Transform.Position.Y;
        float lowest = float.MaxValue, highest = float.MinValue;
        // The whole walk there and back, until the boxers return.
        for (int step = 0; step < 96; step++)
        {
            game.AdvanceSeconds(0.1);
            Assert.Null(ModelContact.FirstInside(girl, referee));
            float sole = ContentWorld.Lowest(girl).Height + girl.Transform.Position.Y - canvas;
            lowest = MathF.Min(lowest, sole);
            highest = MathF.Max(highest, sole);
        }
        // Her steps bob a little, as a boxer's walk does.
        Assert.True(lowest > -0.04f && highest < 0.04f, $"her soles go from {lowest:0.000} to {highest:0.000} m off the canvas");
    }

    [Fact]
    public void A_round_break_shows_the_round_girl_calls_the_next_round_and_refills_after_10_s()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        var director = RingFlow.Director(game);
        RingFlow.AddCallOutSource(game);
        // Past the first round's own call-out, which ends 4 s after the bell.
        SkipToLastSeconds(game, 8);
        RunToRoundEnd(game);
        game.Audio.Played.Clear();

        game.AdvanceSeconds(0.45);
        Assert.Equal(1, director.fightingRound);
        game.AssertShown("Roundgirl");
        game.AssertHidden("Player");
        game.AssertHidden("Enemy");
        game.AssertHidden("Match");
        Assert.True(game.IsShown("RoundGirlRing"), "the round girl needs a ring to walk on");
        Assert.Equal("Take 001", game.Component<Animator>("girlwalk").CurrentState);
        Assert.Equal("cheergirlCamera", game.Component<Animator>("Cameraround").CurrentState);
        Assert.Contains(("fightingAudiosource", director.bellsoundend.Name), game.Audio.Played);
        Assert.Equal("Round 2", game.Component<UiLabel>("RoundLabel").Text);

        // The call-out of the next round: countDown[1] is the number two.
        game.AdvanceSeconds(4.1);
        Assert.Equal(new[] { director.RoundSounds.Name, director.countDown[1].Name, director.fightsound.Name },
            game.Audio.Played.Where(p => p.Source == "gethitaudiosource").Select(p => p.Clip));

        // The stopped clock keeps showing 0:0 through the break, with the next round loaded.
        Assert.Equal("0:0", RingFlow.ClockText(game));
        Assert.True(RingFlow.Clock(game).Timeup);
        Assert.Equal(60, RingFlow.Clock(game).seconds);

        game.AdvanceSeconds(6);
        game.AssertHidden("Roundgirl");
        game.AssertShown("Player");
        game.AssertShown("Enemy");
        game.AssertShown("Match");
        Assert.False(game.IsShown("RoundGirlRing"), "only one ring at a time");
        Assert.False(RingFlow.Clock(game).Timeup);
        game.Frame();
        Assert.Equal("0:60", RingFlow.ClockText(game));
    }

    [Fact]
    public void The_opponent_attacks_again_12_s_after_the_round_end_and_with_a_second_chain_until_the_next_round_end()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        var director = RingFlow.Director(game);
        var enemy = game.Component<EnemyScript>("Enemy");
        // Every punch is guarded, so each attack tick is one punch heard and nobody goes down.
        PlayerScript.block = true;
        int Punches() => enemy.fightsource.PlayCount;
        int PunchesWithin(double seconds)
        {
            int before = Punches();
            game.AdvanceSeconds(seconds);
            return Punches() - before;
        }

        SkipToLastSeconds(game);
        RunToRoundEnd(game);
        game.AdvanceSeconds(0.45);
        Assert.True(director.IsCallPending(nameof(GameManagerScript.reattacking)));
        Assert.Equal(0, PunchesWithin(11.8));
        // 12.4 s after the clock's 0:0 step the opponent throws at once, then every attack interval.
        Assert.Equal(1, PunchesWithin(0.4));
        // The first quick-play opponents attack every 3 s; the windows below fall between landings.
        Assert.Equal(3f, enemy.attackspeed);

        // From 25.4 s the tick armed by the full-energy reset runs beside it: two punches every 3 s.
        game.AdvanceSeconds(26 - 12.65);
        Assert.Equal(4, PunchesWithin(6));

        // The next round end stops both chains.
        SkipToLastSeconds(game);
        RunToRoundEnd(game);
        game.AdvanceSeconds(0.45);
        Assert.False(enemy.IsCallPending("SelectedShot"));
        Assert.Equal(0, PunchesWithin(9.5));
    }

    [Fact]
    public void The_end_of_the_twelfth_round_goes_to_the_loss_without_a_round_girl()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        var director = RingFlow.Director(game);
        director.fightingRound = 11;
        SkipToLastSeconds(game);
        RunToRoundEnd(game);
        game.AdvanceSeconds(0.45);

        game.AssertHidden("Roundgirl");
        game.AssertHidden("Player");
        game.AssertHidden("Match");
        Assert.False(director.IsCallPending(nameof(GameManagerScript.regainFullEnergy)));
        Assert.False(director.IsCallPending(nameof(GameManagerScript.RoundAudio)));
        Assert.True(game.Logged("game fail,BrumoSdk.Instance.ShowInterstitial();"), "the loss scene should run");
    }

    [Fact]
    public void Each_round_end_counts_one_round_until_the_twelfth()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        var director = RingFlow.Director(game);
        var girlShows = 0;
        for (int round = 1; round <= 11; round++)
        {
            SkipToLastSeconds(game);
            RunToRoundEnd(game);
            game.AdvanceSeconds(0.45);
            Assert.Equal(round, director.fightingRound);
            if (game.IsActiveSelf("Roundgirl"))
                girlShows++;
            game.AdvanceSeconds(10.1);
        }
        Assert.Equal(11, girlShows);
        Assert.Equal(11, game.LoggedCount("TimeOut"));
        Assert.Equal("Round 12", game.Component<UiLabel>("RoundLabel").Text);
    }

    [Fact]
    public void The_rage_button_in_the_break_keeps_a_full_rage_for_the_next_round()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        SkipToLastSeconds(game);
        RunToRoundEnd(game);
        game.AdvanceSeconds(2);
        PlayerScript.Ragepunch = true;
        PlayerScript.ragepower = PlayerScript.tempRage = 1f;
        PlayerScript.regenHealth = 1f;
        float opponentTarget = EnemyScript.tempHealth;

        // Mashed at the glowing button with the ring empty: no punch flies at nobody.
        PressRage(game);
        game.AdvanceSeconds(0.5);
        Assert.True(PlayerScript.Ragepunch, "the rage was spent in the break");
        Assert.Equal((1f, 1f, opponentTarget), (PlayerScript.tempRage, PlayerScript.regenHealth, EnemyScript.tempHealth));
        game.AssertHidden("ragepunchtext");
        Assert.False(game.Director.IsCallPending("powershotstatus"));

        // Back in the ring the same rage lands.
        Assert.True(game.RunUntil(() => game.IsActiveSelf("Player"), 10), "the boxers never came back");
        game.Frame();
        PressRage(game);
        Assert.False(PlayerScript.Ragepunch);
        Assert.Equal(0.9f, EnemyScript.tempHealth, 3);
    }

    [Theory]
    [InlineData(nameof(PlayerScript.defend), "defend")]
    [InlineData(nameof(PlayerScript.blockpunch), "block")]
    public void A_guard_pressed_in_the_break_is_not_raised_as_the_boxers_come_back_unguarded(string button, string guardState)
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        SkipToLastSeconds(game);
        RunToRoundEnd(game);
        game.AdvanceSeconds(2);

        Press(game, button);
        Assert.False(PlayerScript.defence || PlayerScript.block, "a guard went up with the ring empty");

        // Its pose was kept for the boxer's return, seven seconds after the guard itself had ended.
        Assert.True(game.RunUntil(() => game.IsActiveSelf("Player"), 10), "the boxers never came back");
        game.Frame();
        Assert.NotEqual(guardState, FightKit.Anim(game.Director.Player)!.CurrentState);
    }

    /// <summary>
    /// A press made while the ring is empty and let go once the boxers are back is no punch: the fight never saw it go
    /// down, and read against where an earlier press went down, a tap in place was a heavy hook.
    /// </summary>
    [Fact]
    public void A_press_held_from_the_break_into_the_next_round_throws_no_punch_when_let_go()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        var left = new System.Numerics.Vector2(300, 300);
        var right = new System.Numerics.Vector2(1000, 300);
        game.Runtime.Input.PressPointer(left);
        game.Frame();
        game.Runtime.Input.ReleasePointer(left);
        game.Frame();
        SkipToLastSeconds(game);
        RunToRoundEnd(game);
        game.AdvanceSeconds(2);

        game.Runtime.Input.PressPointer(right);
        game.Frame();
        Assert.True(game.RunUntil(() => game.IsActiveSelf("Player"), 10), "the boxers never came back");
        game.AdvanceSeconds(0.5);
        EnemyScript.enemyattacking = false;
        PlayerScript.regenHealth = 1f;
        float opponent = EnemyScript.tempHealth;
        game.Runtime.Input.ReleasePointer(right);
        game.Frame();
        Assert.Equal((1f, opponent), (PlayerScript.regenHealth, EnemyScript.tempHealth));

        // A press the fight sees is a punch again.
        game.Runtime.Input.PressPointer(right);
        game.Frame();
        game.Runtime.Input.ReleasePointer(right);
        game.Frame();
        Assert.True(PlayerScript.regenHealth < 1f, "a tap in the round should punch");
    }

    private static void PressRage(GameFixture game) => Press(game, nameof(PlayerScript.Ragepowershot));

    private static void Press(GameFixture game, string button)
    {
        Assert.True(game.Runtime.Ui.FindButton(button, out _, out var at), "no button for " + button);
        game.Runtime.Input.PressPointer(at);
        game.Frame();
        game.Runtime.Input.ReleasePointer(at);
        game.Frame();
    }

    [Fact]
    public void Rematch_brings_both_boxers_back_and_leaves_the_clock_and_round()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        var director = RingFlow.Director(game);
        director.fightingRound = 4;
        director.timerstop();
        director.playerdisable();
        var clock = RingFlow.Clock(game);
        float seconds = clock.seconds;

        director.rematch();

        game.AssertShown("Player");
        game.AssertShown("Enemy");
        game.AssertShown("Match");
        game.AssertShown("roundTimer");
        Assert.True(clock.Timeup);
        Assert.Equal(seconds, clock.seconds);
        Assert.Equal(4, director.fightingRound);
    }
}
