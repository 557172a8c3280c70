/*
 * Follows a knock-out from the blow to the referee's count and its outcome, for either boxer. A
 * test arms the victim's static finalpunch flag, lands a blow by calling its handler or tapping,
 * and then advances game time to check each stage. The ring fades to black six seconds after the
 * blow, the hand-over to the next view comes at eleven, and for a downed opponent the decision
 * follows about ten seconds later. KnockOpponentDown runs all of that for tests that begin at the
 * decision. Many checks stop just before or after a stage, so changing a delay in the game shifts
 * them.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class KnockoutTests
{
    // The knock-out blow's sounds are its own: the left hook lands silently, the right hook without the hit.
    [Theory]
    [InlineData("Straightrightpunch", "straightknockout", 1, 1, "fromplayerrefreecall2", "rightknockout")]
    [InlineData("combopunch", "straightknockout", 1, 1, "fromplayerrefreecall2", "rightknockout")]
    [InlineData("ragepunchstraighthookgethit", "straightknockout", 1, 1, "fromplayerrefreecall2", "rightknockout")]
    [InlineData("rageleftgethit", "leftknockout", 0, 0, "fromplayerrefreecall2", "rightknockout")]
    [InlineData("ragerightgethit", "rightknockout", 1, 0, "fromplayerrefreecall", "leftknockout")]
    [InlineData("ragerightnewgethit", "rightknockout", 1, 1, "fromplayerrefreecall", "leftknockout")]
    [InlineData("HookHit", "straightknockout", 1, 1, "fromplayerrefreecall2", "rightknockout")]
    [InlineData("LeftPunchHit", "straightknockout", 0, 0, "fromplayerrefreecall", "leftknockout")]
    public void A_clean_hit_on_a_spent_opponent_knocks_it_out_and_hands_over_after_eleven_seconds(string handler, string koState,
        int punchSounds, int hitSounds, string handOverLine, string view)
    {
        // The opponent's attack chain is left running so that the check for a cancelled
        // SelectedShot has something to cancel.
        using var f = new FightFixture(opponentAttacks: true);
        // The flag sits on the boxer about to fall: set on EnemyScript, it makes the player's next
        // clean hit a knock-out.
        EnemyScript.finalpunch = true;
        int punches = f.Player.fightsource.PlayCount, hits = f.Player.gethitaudiosource.PlayCount;

        f.Player.CallByName(handler);

        // The opponent's animation and the view shown later share names but are separate:
        // ragerightgethit plays rightknockout on the opponent and then opens the leftknockout
        // view.
        Assert.Equal(koState, f.EnemyAnim.CurrentState);
        Assert.Equal((punchSounds, hitSounds), (f.Player.fightsource.PlayCount - punches, f.Player.gethitaudiosource.PlayCount - hits));
        Assert.True(GameManagerScript.Matchover);
        Assert.False(f.Enemy.IsCallPending("SelectedShot"));
        // The two steps stop at 10.9 and 11.1 seconds, on either side of the hand-over.
        f.Game.AdvanceSeconds(10.9);
        Assert.False(f.Game.Logged(handOverLine));
        f.Game.AdvanceSeconds(0.2);
        Assert.True(f.Game.Logged(handOverLine));
        f.Game.AssertShown(view);
        f.Game.AssertHidden(view == "rightknockout" ? "leftknockout" : "rightknockout");
    }

    [Fact]
    public void The_last_knock_out_hit_picks_the_view_and_the_second_hand_over_does_nothing()
    {
        using var f = new FightFixture();
        EnemyScript.finalpunch = true;
        f.Player.Straightrightpunch();
        f.Game.AdvanceSeconds(0.5);
        f.Player.ragerightgethit();
        // The blows land half a second apart, so their hand-overs would fall due at 11 and 11.5
        // seconds. Twelve more seconds pass both, and the first one must not have run.
        f.Game.AdvanceSeconds(12);

        Assert.True(f.Game.Logged("fromplayerrefreecall"));
        Assert.False(f.Game.Logged("fromplayerrefreecall2"));
        f.Game.AssertShown("leftknockout");

        // Called directly once a hand-over has run, it must log nothing, so the two lines together
        // still count one.
        f.Player.refreecall2();
        Assert.Equal(1, f.Game.LoggedCount("fromplayerrefreecall") + f.Game.LoggedCount("fromplayerrefreecall2"));
    }

    [Fact]
    public void Knocking_the_opponent_down_fades_out_beeps_and_stops_the_clock_before_the_decision()
    {
        using var f = new FightFixture(opponentAttacks: true);
        f.FullBars();
        EnemyScript.finalpunch = true;
        // Counted from the tap, the checks fall at 0.2 s (blow landed), 6.2 s (fade), 11.2 s
        // (handed over), 13.3 s (beeps, no count yet) and 21.3 s (count begun).
        f.Tap();
        f.Game.AdvanceSeconds(0.2);
        Assert.True(GameManagerScript.Matchover);

        f.Game.AdvanceSeconds(6);
        Assert.Equal("fadeinfadeout", FightKit.Anim(f.Player.blackfadeinout)!.CurrentState);
        f.Game.AdvanceSeconds(5);
        Assert.True(f.Game.Logged("fromplayerrefreecall2"));
        f.Game.AdvanceSeconds(2.1);
        f.Game.AssertShown("beepaudiosource");
        Assert.False(f.Game.Logged("count0"));
        f.Game.AdvanceSeconds(8);
        Assert.True(f.Game.Logged("count0"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_black_fade_covers_the_emptied_ring_until_the_count_is_shown(bool opponentDown)
    {
        using var f = new FightFixture();
        if (opponentDown)
        {
            // finalpunch belongs to the boxer who will fall, so this branch fells the opponent and
            // the other one the player.
            EnemyScript.finalpunch = true;
            f.Player.Straightrightpunch();
        }
        else
        {
            PlayerScript.finalpunch = true;
            f.Enemy.Straightrightpunch();
        }
        var fade = f.Player.blackfadeinout!.GetComponent<UiImage>()!;

        // The fade starts at 6 s and hides the boxers and the ring at once; the count's view comes up at 11 s. A fade
        // that darkened over its first half second showed the menu's camera on the emptied arena meanwhile.
        Assert.True(f.Game.RunUntil(() => !f.Director.Match.ActiveSelf, 7), "the ring was never hidden");
        // 294 single frames cover 4.9 s from the moment the ring is hidden at about 6 s, which
        // ends just before the next view opens at 11 s. Checking frame by frame catches a brief
        // gap in the cover.
        for (int frame = 0; frame < 4.9 * 60; frame++)
        {
            Assert.True(fade.Color.A > 0.99f, $"the emptied ring shows through {frame / 60.0:0.00} s after the fade began");
            f.Game.AdvanceSeconds(1 / 60.0);
        }
        f.Game.AdvanceSeconds(1.5);
        Assert.True(fade.Color.A < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Taps_on_the_result_screen_throw_no_punch_and_knock_no_one_down(bool won)
    {
        // A known coin total is stored first, so nothing depends on a default.
        using var f = new FightFixture(keys: k => k.SetInt("TotalCoins", 0));
        f.FullBars();
        if (won) f.Director.PlayerwinScene(); else f.Director.EnemywinScene();
        f.Game.AdvanceSeconds(1);
        // Read a second into the result screen, so what that screen has already changed is part of
        // the baseline and only later changes count.
        int coins = f.Game.Keys.GetInt("TotalCoins");
        // With the opponent armed to fall, a punch that got through from the input below would
        // start a knock-out.
        EnemyScript.finalpunch = true;

        f.Tap();
        f.Swipe(200, 0);
        f.Game.Runtime.Input.PressKey(Key.R);
        f.Game.AdvanceSeconds(0.5);
        Assert.Equal(1f, EnemyScript.tempHealth);
        Assert.False(GameManagerScript.Matchover);
        // Forty seconds is far beyond the eleven a hand-over takes, so a hidden knock-out would
        // have logged its line by now.
        f.Game.AdvanceSeconds(40);
        Assert.False(f.Game.Logged("fromplayerrefreecall") || f.Game.Logged("fromplayerrefreecall2"));
        Assert.Equal(coins, f.Game.Keys.GetInt("TotalCoins"));
    }

    [Fact]
    public void Half_of_the_downed_opponents_get_up()
    {
        // The fixed seed makes the 400 draws the same on each run.
        using var f = new FightFixture(seed: 3);
        int stayedDown = 0;
        for (int i = 0; i < 400; i++)
        {
            f.Player.recoverknockout();
            if (PlayerScript.playerwin) stayedDown++;
        }
        // A fair draw gives 200 on average with a standard deviation of 10, so the bounds allow
        // four deviations either way.
        Assert.InRange(stayedDown, 160, 240);
    }

    /// <summary>Knocks the opponent out with a jab and runs to the decision, with a seed that gives the wanted outcome.</summary>
    private static FightFixture KnockOpponentDown(bool staysDown)
    {
        // The outcome is drawn at random, so seeds are tried in turn until one gives the wanted
        // result. Fixtures with the wrong outcome are disposed here; the one returned belongs to
        // the caller.
        for (int seed = 1; seed < 60; seed++)
        {
            var f = new FightFixture(seed);
            f.FullBars();
            EnemyScript.finalpunch = true;
            f.Tap();
            f.Game.AdvanceSeconds(21.3);
            // Requiring count0 proves the decision has been reached, so playerwin holds its result
            // and not an earlier value.
            if (f.Game.Logged("count0") && PlayerScript.playerwin == staysDown)
                return f;
            f.Dispose();
        }
        throw new InvalidOperationException("no seed gave the outcome");
    }

    /// <summary>
    /// A knock-out blow on an opponent already going down (a rage shot pressed as he falls, a punch still on its way)
    /// sounds and shows its name, but does not stand him back up to fall again.
    /// </summary>
    [Theory]
    [InlineData("Straightleftpunch", 0.1)]
    [InlineData("rageleftgethit", 1.0)]
    [InlineData("ragerightnewgethit", 2.0)]
    [InlineData(nameof(PlayerScript.Ragepowershot), 3.0)]
    public void A_second_knock_out_blow_does_not_stand_the_falling_opponent_up(string handler, double after)
    {
        using var f = new FightFixture();
        f.FullBars();
        EnemyScript.finalpunch = true;
        // The rage button still works once the match is over.
        PlayerScript.Ragepunch = true;
        // The head's height stands for the whole pose: it drops as he falls and would jump if he
        // were stood up again.
        var head = f.EnemyAnim.GameObject.Transform.Find("Head")!;
        f.Player.Straightrightpunch();
        f.Game.AdvanceSeconds(after);
        float before = head.Position.Y;
        f.Player.CallByName(handler);
        Assert.Equal("straightknockout", f.EnemyAnim.CurrentState);
        for (int k = 0; k < 30; k++)
        {
            // Half a second of frames is watched, with 0.02 allowed above the height he had when
            // the second blow landed.
            f.Game.Frame();
            Assert.True(head.Position.Y <= before + 0.02f, $"{handler} {after} s into the fall, frame {k}: head at {head.Position.Y:0.00}, was {before:0.00}");
        }
        // The blow still lands: its hand-over is the one that runs.
        bool right = handler is "ragerightnewgethit" or nameof(PlayerScript.Ragepowershot);
        // Exactly one hand-over may be pending, and it is the second blow's. ragerightnewgethit
        // replaces the first blow's refreecall2 with refreecall, giving (true, false).
        Assert.Equal((right, !right), (f.Player.IsCallPending("refreecall"), f.Player.IsCallPending("refreecall2")));
    }

    /// <summary>Shown again for the count, the fallen opponent stays on the canvas: he does not flash up into his guard first.</summary>
    [Theory]
    [InlineData(nameof(GameManagerScript.EnemyNotGetupEnergy))]
    [InlineData(nameof(GameManagerScript.EnemyGetupEnergy))]
    public void The_opponent_brought_back_for_the_count_starts_from_the_canvas(string decision)
    {
        using var f = new FightFixture();
        f.FullBars();
        var head = f.EnemyAnim.GameObject.Transform.Find("Head")!;
        // The fall is played directly, without a blow, so no hand-over or decision is scheduled to
        // interfere; three seconds brings him to the canvas.
        f.EnemyAnim.Play("straightknockout");
        f.Game.AdvanceSeconds(3);
        float lying = head.Position.Y;
        // The black fade hides the fighters until the decision.
        f.Director.playerdisable();
        f.Game.AdvanceSeconds(1);
        f.Director.CallByName(decision);
        // The height is checked before a frame runs as well, so the pose he has at the moment he
        // is shown counts too.
        for (int k = 0; k < 8; k++)
        {
            Assert.True(head.Position.Y < lying + 0.1f, $"frame {k}: head at {head.Position.Y:0.00}, lying at {lying:0.00}");
            f.Game.Frame();
        }
    }

    [Fact]
    public void An_opponent_that_stays_down_is_counted_to_ten_and_the_player_wins_twenty_seconds_after_the_decision()
    {
        using var f = KnockOpponentDown(staysDown: true);
        // The decision sets the winner's health to 0.7, the temporary value with it.
        Assert.Equal((0.7f, 0.7f), (PlayerScript.Health, PlayerScript.tempHealth));
        Assert.False(GameManagerScript.Matchover);
        Assert.True(EnemyScript.enemyattacking);
        Assert.Equal("Downstandup", f.EnemyAnim.CurrentState);
        Assert.Equal("counting", FightKit.Anim(f.Director.Refree)!.CurrentState);
        f.Game.AssertShown("Player");
        f.Game.AssertHidden("rightknockout");
        // The win is already scheduled at the decision and runs twenty seconds later.
        Assert.True(f.Director.IsCallPending("PlayerwinScene"));

        f.Game.AdvanceSeconds(18);
        Assert.True(f.Game.Logged("count8"));
        Assert.True(RoundClock(f).Timeup);
        // No restart is scheduled, so the round clock stays stopped for the whole count.
        Assert.False(f.Player.IsCallPending("TimerRestart"));
        Assert.Equal(10, f.Director.timercount);
        f.Game.AdvanceSeconds(2);
        // For a downed player the finished count logs Timeup and sets enemywin. Here it must do
        // neither, because the opponent is the one who lost it.
        Assert.False(f.Game.Logged("Timeup"));
        Assert.False(EnemyScript.enemywin);
        Assert.False(f.Director.IsCallPending("PlayerwinScene"));
    }

    [Fact]
    public void An_opponent_that_gets_up_fights_on_at_half_after_a_count_of_five_with_two_attack_chains()
    {
        using var f = KnockOpponentDown(staysDown: false);
        Assert.Equal((0.7f, 0.5f), (PlayerScript.Health, EnemyScript.Health));
        Assert.Equal("standup", f.EnemyAnim.CurrentState);
        Assert.True(EnemyScript.enemyattacking);
        PlayerScript.block = true;

        // The fixture stops just after the decision; the count is cancelled ten seconds after it.
        f.Game.AdvanceSeconds(9.7);
        Assert.True(f.Game.Logged("count4"));
        Assert.True(EnemyScript.enemyattacking);
        Assert.True(RoundClock(f).Timeup);
        f.Game.AdvanceSeconds(0.3);
        // timercount is back at zero and count6 was not logged, which shows the count was cut off
        // and did not run out.
        Assert.Equal(0, f.Director.timercount);
        Assert.False(f.Game.Logged("count6"));
        // Ten seconds after the decision the round clock runs again.
        Assert.False(RoundClock(f).Timeup);

        int punches = f.Enemy.fightsource.PlayCount;
        f.Game.AdvanceSeconds(5.3);
        // Two punches in this stretch stand for the two attack chains, one from each.
        Assert.Equal(2, f.Enemy.fightsource.PlayCount - punches);
    }

    [Fact]
    public void The_opponent_knocking_the_player_out_leads_to_the_knock_down_and_a_lost_count()
    {
        using var f = new FightFixture(opponentAttacks: false);
        f.FullBars();
        PlayerScript.finalpunch = true;
        int counted = 0;
        // The count is spoken through the same audio source as the hits, so a rise in its
        // PlayCount marks a number.
        var voice = f.Game.Object("gethitaudiosource").GetComponent<AudioSource>()!;

        f.Enemy.Straightleftpunch();
        Assert.Equal("straightknockout", f.PlayerAnim.CurrentState);
        Assert.True(GameManagerScript.Matchover);
        f.Game.AdvanceSeconds(11.05);
        Assert.True(f.Game.Logged("fromEnemyrefreecall"));
        Assert.True(f.Game.Logged("from here"));
        Assert.NotNull(GameObject.FindWithTag("eyesUI"));
        f.Game.AssertShown("RefreeCutscene");
        f.Game.AssertShown("eyerange");
        f.Game.AssertShown("hearbeataudiosource");
        // This is the starting blur from which a success in the eye exercise takes 0.1.
        Assert.Equal(0.404f, f.Director.refreecameraheadshake.GetComponent<ScreenBlur>()!.Intensity, 4);

        counted = voice.PlayCount;
        // Ten numbers in just under twenty seconds means one about every two. The log gets a line
        // for the even values only, as the checks below show.
        f.Game.AdvanceSeconds(19.9);
        Assert.Equal(10, voice.PlayCount - counted);
        foreach (var n in new[] { 0, 2, 4, 6, 8 })
            Assert.True(f.Game.Logged("count" + n));
        Assert.False(f.Game.Logged("count1"));
        Assert.False(EnemyScript.enemywin);

        // About 21 seconds after the cut scene began the count is over and the player has lost.
        f.Game.AdvanceSeconds(1.1);
        Assert.True(f.Game.Logged("Timeup") && f.Game.Logged("EnemyWins") && EnemyScript.enemywin);
        Assert.Equal("Death", FightKit.Anim(f.Director.refreecameraheadshake)!.CurrentState);
        f.Game.AdvanceSeconds(1);
        f.Game.AssertShown("eyesclose");
        Assert.True(f.Director.IsCallPending("EnemywinScene"));
        // The closed eyes cover the exercise as well: its hint, eye targets and joystick are drawn under the lids.
        var drawn = f.Game.Runtime.Ui.DrawList().Select(r => r.GameObject).ToList();
        // The list is in drawing order, so a higher index is drawn on top. IndexOf gives -1 for a
        // part that is not drawn, which also counts as covered.
        int lids = drawn.IndexOf(f.Director.eyesclose.FindChild("TopLid")!);
        foreach (var name in new[] { "EyesHint", "eye1", "eye2", "Joystick", "eyeball" })
            Assert.True(drawn.IndexOf(GameObject.Find(name)!) < lids, $"{name} is drawn over the closed eyes");
    }

    [Fact]
    public void An_opponent_punch_already_on_its_way_still_knocks_the_player_out_and_both_hand_overs_run()
    {
        using var f = new FightFixture();
        f.FullBars();
        PlayerScript.finalpunch = EnemyScript.finalpunch = true;
        // The opponent's punch is scheduled before the player's blow lands and arrives 0.17 s
        // later, when the opponent is already falling.
        f.Enemy.CallLater("Straightleftpunch", 0.17f);

        f.Player.Straightrightpunch();
        f.Game.AdvanceSeconds(0.2);
        Assert.Equal("straightknockout", f.PlayerAnim.CurrentState);
        // The player's own fall must not cancel the hand-over that his blow scheduled.
        Assert.True(f.Player.IsCallPending("refreecall2"));

        // That makes 11.2 s in total. The player's hand-over is due at 11 s and the opponent's,
        // from a blow at 0.17 s, at about 11.17 s.
        f.Game.AdvanceSeconds(11);
        Assert.True(f.Game.Logged("fromplayerrefreecall2"));
        Assert.True(f.Game.Logged("fromEnemyrefreecall"));
    }

    /// <summary>
    /// Timeup on this clock is true while it is stopped for a count and false once it runs again.
    /// </summary>
    private static RoundTimer RoundClock(FightFixture f) => f.Director.roundTimer.GetComponent<RoundTimer>()!;

    // Two attack chains in step throw two punches at once: the combination that lands a frame after the knock-out blow
    // never knocks out, and its stagger stood the fallen player back up into his guard until the fade.
    [Fact]
    public void A_combination_landing_just_after_the_knock_out_blow_leaves_the_player_lying_until_the_fade()
    {
        using var f = new FightFixture();
        f.FullBars();
        PlayerScript.finalpunch = true;
        f.Enemy.Straightrightpunch();
        f.Game.Frame();
        int hits = f.Enemy.gethitaudiosource.PlayCount;
        f.Enemy.combopunch();
        // Stops just short of the fade at six seconds, while the player can still be seen.
        f.Game.AdvanceSeconds(5.9);

        Assert.Equal("straightknockout", f.PlayerAnim.CurrentState);
        // The fall has played out and holds its last pose; a stagger would have changed the state
        // checked above.
        Assert.False(f.PlayerAnim.IsPlaying);
        // It still lands, heard as a hit.
        Assert.Equal(hits + 1, f.Enemy.gethitaudiosource.PlayCount);
    }

    [Fact]
    public void The_opponent_hand_over_runs_once_within_two_seconds()
    {
        using var f = new FightFixture();
        // The hand-over is called directly, with no knock-out. The repeat at the same moment is
        // ignored, and after 2.1 s a call is accepted again.
        f.Enemy.refreecall();
        f.Enemy.refreecall();
        Assert.Equal(1, f.Game.LoggedCount("fromEnemyrefreecall"));
        f.Game.AdvanceSeconds(2.1);
        f.Enemy.refreecall();
        Assert.Equal(2, f.Game.LoggedCount("fromEnemyrefreecall"));
    }

    // The referee's arm must come down on each spoken number, over the downed player (his view) and over the opponent.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_referees_arm_comes_down_on_each_number_of_the_count(bool playerDown)
    {
        // Either branch stops about a tenth of a second before the count can begin, so the loop
        // below hears the first number. The referee differs: the counting double appears over the
        // downed player, the ring's own referee over the opponent.
        using var f = new FightFixture(seed: 3);
        f.FullBars();
        GameObject referee;
        if (playerDown)
        {
            PlayerScript.finalpunch = true;
            f.Enemy.Straightleftpunch();
            f.Game.AdvanceSeconds(10.9);
            referee = f.Game.Object("RefreeCounting");
        }
        else
        {
            EnemyScript.finalpunch = true;
            f.Tap();
            f.Game.AdvanceSeconds(20.9);
            referee = f.Director.Refree;
        }
        var voice = f.Game.Object("gethitaudiosource").GetComponent<AudioSource>()!;
        var hand = referee.Transform.Find(Ringside.Game.Content.BoxerModel.Joints.RGlove)!;
        var heights = new List<(double Time, float Y)>();
        var numbers = new List<double>();
        int played = voice.PlayCount;
        // Five numbers and half a second after the fifth.
        while (numbers.Count < 5 || f.Game.Runtime.Clock.Time < numbers[^1] + 0.5)
        {
            f.Game.Frame();
            double now = f.Game.Runtime.Clock.Time;
            heights.Add((now, hand.Position.Y));
            // A rise in the play count since the previous frame means a number started in this
            // frame, so its time is right to within one frame.
            if (voice.PlayCount > played)
                numbers.Add(now);
            played = voice.PlayCount;
        }
        float top = heights.Max(h => h.Y), bottom = heights.Min(h => h.Y), half = (top + bottom) / 2;
        Assert.True(top - bottom > 0.3f, "the referee should count with his arm");
        var chops = new List<double>();
        // A chop is the frame where the hand drops through the middle of its range. With a top of
        // 1.6 and a bottom of 1.0 the middle is 1.3, so heights of 1.35 and then 1.25 record one;
        // upward movement does not.
        for (int i = 1; i < heights.Count; i++)
            if (heights[i - 1].Y >= half && heights[i].Y < half)
                chops.Add(heights[i].Time);
        // A number needs one chop within 0.3 s before or after it, and further chops do no harm.
        // The half second recorded past the fifth number leaves room for a late one.
        foreach (var n in numbers)
            Assert.True(chops.Any(c => Math.Abs(c - n) <= 0.3), $"number at {n:F2} s, the arm came down at {string.Join(", ", chops.Select(c => c.ToString("F2")))}");
    }
}
