/*
 * Pins how the boxers' bars, knock-out flags and delayed calls react to punches, to a finished
 * match and to the various resets. The values are static fields of PlayerScript and EnemyScript:
 * Health is the shown value and eases towards the target tempHealth frame by frame. Each test
 * creates a FightFixture, writes the statics it needs, then advances time or calls a reset and
 * reads them back. Attack ticks are a repeating SelectedShot call, observed through enemyattacking
 * or the number of punch sounds.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class BarsAndResetsTests
{
    [Fact]
    public void A_punch_replaces_the_target_from_the_shown_bar_so_quick_punches_do_not_add_up()
    {
        using var f = new FightFixture();
        f.FullBars();
        f.Enemy.Straightrightpunch();
        f.Game.AdvanceSeconds(0.1);
        f.Enemy.Straightrightpunch();

        // Two losses of about 0.05 added together would put the target near 0.9. The second punch
        // starts from the shown bar, which is still close to 1 after 0.1 s, so the target stays
        // near 0.948.
        Assert.InRange(PlayerScript.tempHealth, 0.947f, 0.949f);
        // Long enough for the easing to finish; the bar comes down from above, hence the slightly
        // wider upper bound in the next check.
        f.Game.AdvanceSeconds(20);
        Assert.InRange(PlayerScript.Health, 0.947f, 0.95f);
    }

    [Fact]
    public void Knock_out_is_armed_only_once_the_shown_health_has_eased_below_zero()
    {
        using var f = new FightFixture();
        f.FullBars();
        // The targets are already far below zero while the shown bars are just above it, so a test
        // on tempHealth instead of Health would set both flags in the first frame.
        PlayerScript.Health = EnemyScript.Health = 0.02f;
        PlayerScript.tempHealth = EnemyScript.tempHealth = -0.5f;
        f.Game.Frame();
        Assert.False(PlayerScript.finalpunch);
        Assert.False(EnemyScript.finalpunch);

        Assert.True(f.Game.RunUntil(() => EnemyScript.Health < 0, 2));
        // The opponent tests after its easing, the player before it: the player's flag trails by a frame.
        Assert.True(EnemyScript.finalpunch);
        f.Game.Frames(2);
        Assert.True(PlayerScript.finalpunch);
    }

    [Fact]
    public void While_the_match_is_over_both_boxers_stand_still_but_the_buttons_still_act()
    {
        using var f = new FightFixture();
        f.FullBars();
        // Below full, so that regeneration would show as a change, just as the targets of -0.5
        // would show any easing of Health.
        PlayerScript.regenHealth = 0.8f;
        PlayerScript.tempHealth = EnemyScript.tempHealth = -0.5f;
        PlayerScript.Ragepunch = true;
        var clock = f.Director.roundTimer.GetComponent<RoundTimer>()!;
        clock.Minutes = 0;
        // One second is left and the wait below lasts two, so a clock that still ran would pass
        // its end.
        clock.seconds = 1;
        GameManagerScript.Matchover = true;

        f.Tap();
        f.Game.AdvanceSeconds(2);
        Assert.False(f.Game.Logged("yes tap"));
        Assert.Equal((0.8f, 1f, 1f), (PlayerScript.regenHealth, PlayerScript.Health, EnemyScript.Health));
        Assert.False(PlayerScript.finalpunch || EnemyScript.finalpunch || PlayerScript.countdown);

        f.Game.Click("Ragepowershot");
        f.Game.AdvanceSeconds(1);
        // The rage shot costs 0.5 of regenHealth, 0.8 down to 0.3, even though the match is over.
        Assert.Equal(0.3f, PlayerScript.regenHealth, 4);
        Assert.Equal(0f, f.Player.regenHealthdisp.FillAmount);
        Assert.Equal("ragerightgethit", f.EnemyAnim.CurrentState);
    }

    [Fact]
    public void Full_rage_allows_the_rage_shot_and_shows_the_badge_until_a_reset_empties_the_shown_rage()
    {
        using var f = new FightFixture();
        f.FullBars();
        // Just short of full with a target above it, so a single frame of easing is enough to
        // grant the rage shot.
        PlayerScript.ragepower = 0.995f;
        PlayerScript.tempRage = 1.2f;
        f.Game.Frame();
        Assert.True(PlayerScript.Ragepunch);
        Assert.True(f.Player.ragepowerdisp.GameObject.ActiveSelf);

        f.Player.ResetPlayerEnergy();
        f.Game.Frame();
        Assert.False(f.Player.ragepowerdisp.GameObject.ActiveSelf);
        // The reset empties only the shown ragepower. The target of 1.2 and the permission survive
        // it, so the bar fills again and the badge returns without another punch.
        Assert.True(PlayerScript.Ragepunch);
        Assert.Equal(1.2f, PlayerScript.tempRage);
        Assert.True(f.Game.RunUntil(() => f.Player.ragepowerdisp.GameObject.ActiveSelf, 20));
    }

    [Theory]
    [InlineData("ResetPlayer", 1f)]
    [InlineData("ResetPlayerEnergy", 1f)]
    [InlineData("ResethalfPlayerEnergy", 0.5f)]
    [InlineData("ResethalfmorePlayerEnergy", 0.7f)]
    public void Player_resets_refill_the_bars_and_drop_a_pending_hand_over(string reset, float v)
    {
        using var f = new FightFixture();
        // The bars and flags that the reset must change start at values other than the expected
        // ones, so a field it skipped would fail the checks.
        PlayerScript.finalpunch = true;
        PlayerScript.Health = PlayerScript.tempHealth = -0.2f;
        PlayerScript.regenHealth = 0.1f;
        PlayerScript.ragepower = 0.5f;
        PlayerScript.tempRage = 0.6f;
        PlayerScript.Ragepunch = true;
        GameManagerScript.Matchover = true;
        f.Player.CallLater("refreecall", 1);
        f.Player.CallLater("refreecall2", 1);
        f.Player.CallLater("blackfade", 1);

        f.Player.CallByName(reset);

        Assert.False(PlayerScript.finalpunch);
        Assert.False(GameManagerScript.Matchover);
        Assert.Equal((v, v, v, 0f), (PlayerScript.Health, PlayerScript.tempHealth, PlayerScript.regenHealth, PlayerScript.ragepower));
        Assert.Equal((v, v), (f.Player.Healthdisp.FillAmount, f.Player.regenHealthdisp.FillAmount));
        Assert.Equal(0.6f, PlayerScript.tempRage);
        Assert.True(PlayerScript.Ragepunch);
        Assert.False(f.Player.IsCallPending("refreecall") || f.Player.IsCallPending("refreecall2") || f.Player.IsCallPending("blackfade"));
    }

    /// <summary>
    /// v is the level the bars are refilled to, and firstTick the seconds from the reset to the
    /// first attack.
    /// </summary>
    [Theory]
    [InlineData("ResetEnemy", 1f, 5f)]
    [InlineData("ResetEnemyEnergy", 1f, 15f)]
    [InlineData("ResetHalfEnemyEnergy", 0.5f, 15f)]
    [InlineData("ResetHalfmoreEnemyEnergy", 0.7f, 5f)]
    public void Opponent_resets_refill_the_bars_and_arm_the_first_attack(string reset, float v, float firstTick)
    {
        using var f = new FightFixture();
        EnemyScript.finalpunch = true;
        EnemyScript.enemyattacking = true;
        EnemyScript.Health = EnemyScript.tempHealth = -0.3f;
        GameManagerScript.Matchover = true;
        f.Enemy.CallLater("refreecall", 1);
        f.Enemy.CallLater("blackfade", 1);

        f.Enemy.CallByName(reset);

        Assert.False(EnemyScript.finalpunch || EnemyScript.enemyattacking || GameManagerScript.Matchover);
        Assert.Equal((v, v, v, 0f), (EnemyScript.Health, EnemyScript.tempHealth, EnemyScript.regenHealth, EnemyScript.ragepower));
        Assert.Equal((v, v), (f.Enemy.Healthdisp.FillAmount, f.Enemy.regenHealthdisp.FillAmount));
        Assert.False(f.Enemy.IsCallPending("refreecall") || f.Enemy.IsCallPending("blackfade"));

        // Brackets the tick by 0.05 s on either side: for 5 s the flag must be down at 4.95 s and
        // up at 5.05 s.
        f.Game.AdvanceSeconds(firstTick - 0.05);
        Assert.False(EnemyScript.enemyattacking);
        f.Game.AdvanceSeconds(0.1);
        Assert.True(EnemyScript.enemyattacking);
    }

    [Fact]
    public void A_reset_during_a_running_tick_chain_starts_a_second_chain()
    {
        using var f = new FightFixture();
        PlayerScript.block = true;
        // Has to be set before SelectedShot, whose chain then repeats every 3 s.
        f.Enemy.attackspeed = 3f;
        f.Enemy.SelectedShot();
        f.Enemy.ResetEnemy();
        // The punch of the tick at 0 s has not sounded yet at this point, so it falls within the
        // difference: 4 sounds from the first chain and 3 from the second.
        int before = f.Enemy.fightsource.PlayCount;
        // Stops just short of 12 s, when the first chain would tick again.
        f.Game.AdvanceSeconds(11.9);

        // One chain ticks at 0, 3, 6 and 9 s, the second at 5, 8 and 11 s; each guarded punch is heard.
        Assert.Equal(7, f.Enemy.fightsource.PlayCount - before);
        // One stop cancels the pending calls of both chains.
        f.Enemy.stopAttacking();
        Assert.False(f.Enemy.IsCallPending("SelectedShot"));
    }

    [Fact]
    public void The_opponents_first_showing_and_the_fight_start_reset_beside_it_run_two_tick_chains()
    {
        // The fixture shows the opponent for the first time a frame before it hands him over.
        using var f = new FightFixture(opponentAttacks: true);
        PlayerScript.block = true;
        f.Enemy.ResetEnemy();
        int before = f.Enemy.fightsource.PlayCount;

        f.Game.AdvanceSeconds(4.9);
        Assert.Equal(0, f.Enemy.fightsource.PlayCount - before);
        // Both chains tick at 5 and 10 s on the scene's interval of 5 s.
        f.Game.AdvanceSeconds(5.5);
        // Two chains with two ticks each make 4, where a single chain would give 2. Reading at
        // 10.4 s leaves the last punches time to land.
        Assert.Equal(4, f.Enemy.fightsource.PlayCount - before);
    }

    [Fact]
    public void Opponent_staying_down_only_drops_its_hand_over_and_fade()
    {
        using var f = new FightFixture();
        EnemyScript.Health = -0.2f;
        EnemyScript.finalpunch = true;
        f.Enemy.CallLater("refreecall", 1);
        f.Enemy.CallLater("blackfade", 1);
        // Unlike the resets above, this one leaves Health and finalpunch as they are and schedules
        // no attack.
        f.Enemy.ResetNotEnemyEnergy();

        Assert.Equal(-0.2f, EnemyScript.Health);
        Assert.True(EnemyScript.finalpunch);
        Assert.False(f.Enemy.IsCallPending("refreecall") || f.Enemy.IsCallPending("blackfade") || f.Enemy.IsCallPending("SelectedShot"));
    }
}
