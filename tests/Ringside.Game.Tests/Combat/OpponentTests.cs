/*
 * Checks the opponent's side of a fight: how often it attacks, what a tick does, what its punches
 * cost and cause, and how it turns. Interval tests set static mode and progress values, run a
 * frame and read attackspeed. Punch tests call a hit handler directly and read the static bars of
 * PlayerScript and EnemyScript, so no animation has to play first. The values under test must be
 * set after the fixture is built and before the frame or handler that reads them.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class OpponentTests
{
    /// <summary>
    /// Pairs such as 5 and 6, 10 and 11, 20 and 21, or 40 and 41 stand on either side of a step; 60
    /// shows that the interval stays at 1.3 after 41.
    /// </summary>
    [Theory]
    [InlineData(0, 3.0f)]
    [InlineData(5, 3.0f)]
    [InlineData(6, 2.0f)]
    [InlineData(10, 2.0f)]
    [InlineData(11, 1.9f)]
    [InlineData(20, 1.8f)]
    [InlineData(21, 1.7f)]
    [InlineData(30, 1.6f)]
    [InlineData(35, 1.5f)]
    [InlineData(40, 1.4f)]
    [InlineData(41, 1.3f)]
    [InlineData(60, 1.3f)]
    public void Career_progress_shortens_the_attack_interval(int championship, float expected)
    {
        using var f = new FightFixture(keys: s => s.SetInt("championship", championship));
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Carrier;
        f.Game.Frame();
        Assert.Equal(expected, f.Enemy.attackspeed);
        Assert.True(f.Game.Logged(championship.ToString()));
    }

    [Theory]
    [InlineData(0, 3.0f)]
    [InlineData(6, 2.0f)]
    [InlineData(16, 1.8f)]
    [InlineData(26, 1.6f)]
    [InlineData(39, 1.4f)]
    public void In_quick_play_the_roster_row_sets_the_interval(int row, float expected)
    {
        using var f = new FightFixture();
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        EnemySelectionScript.enemyindex = row;
        f.Game.Frame();
        Assert.Equal(expected, f.Enemy.attackspeed);
    }

    [Fact]
    public void Outside_career_and_quick_play_or_below_zero_the_interval_keeps_its_value()
    {
        // The value is followed through three modes: Tutorial leaves 5, quick play row 12 sets
        // 1.9, and career with championship -2 leaves that 1.9. Since 1.9 differs from 5, the last
        // check can tell keeping a value from resetting it.
        using var f = new FightFixture(keys: s => s.SetInt("championship", -2));
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Tutorial;
        f.Game.Frame();
        Assert.Equal(5f, f.Enemy.attackspeed);
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        EnemySelectionScript.enemyindex = 12;
        f.Game.Frame();
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Carrier;
        f.Game.Frame();
        Assert.Equal(1.9f, f.Enemy.attackspeed);
    }

    [Fact]
    public void A_tick_against_a_tired_attacking_player_throws_nothing_but_still_locks_and_rearms()
    {
        using var f = new FightFixture();
        // With a 2 s interval the next tick falls outside the 1.05 s advanced below, so the flag
        // seen to clear belongs to this tick.
        f.Enemy.attackspeed = 2f;
        PlayerScript.playerattacking = true;
        PlayerScript.regenHealth = 0.5f;
        // The play count is compared because a replayed animation could leave the state name
        // unchanged.
        int plays = f.EnemyAnim.PlayCount;
        f.Enemy.SelectedShot();

        Assert.True(EnemyScript.enemyattacking);
        Assert.Equal(plays, f.EnemyAnim.PlayCount);
        Assert.True(f.Enemy.IsCallPending("SelectedShot"));
        f.Game.AdvanceSeconds(1.05);
        Assert.False(EnemyScript.enemyattacking);
        Assert.Equal(1f, PlayerScript.tempHealth);
    }

    /// <summary>
    /// The three numbers are the opponent's stamina cost, the player's rage gain and the player's
    /// health loss. LeftPunchHit moves no bar yet still plays both sounds and the reaction.
    /// </summary>
    [Theory]
    [InlineData("Straightrightpunch", 0.1f, 0.1f, 0.05f, "Gethit")]
    [InlineData("Straightleftpunch", 0.1f, 0.1f, 0.05f, "Gethit")]
    [InlineData("combopunch", 0.1f, 0.1f, 0.05f, "Gethit2")]
    [InlineData("rageleftgethit", 0.3f, 0.3f, 0.2f, "rageleftgethit")]
    [InlineData("ragerightgethit", 0.3f, 0.3f, 0.2f, "ragerightgethit")]
    [InlineData("HookHit", 0.3f, 0.3f, 0.2f, "Gethit")]
    [InlineData("LeftPunchHit", 0f, 0f, 0f, "Gethit")]
    public void Landed_opponent_punches_cost_it_stamina_hurt_and_enrage_the_player(string handler, float cost, float rage, float damage,
        string reaction)
    {
        using var f = new FightFixture();
        f.FullBars();
        PlayerScript.ragepower = 0.2f;
        int punches = f.Player.fightsource.PlayCount, hits = f.Player.gethitaudiosource.PlayCount;

        f.Enemy.CallByName(handler);

        Assert.Equal(1 - cost, EnemyScript.regenHealth, 4);
        // The rage target builds on the current ragepower: a jab gives 0.2 + 0.1 = 0.3. The row
        // without damage expects 0 because its handler leaves the target unwritten.
        Assert.Equal(damage == 0 ? 0f : 0.2f + rage, PlayerScript.tempRage, 4);
        Assert.Equal(1 - damage, PlayerScript.tempHealth, 4);
        Assert.Equal(reaction, f.PlayerAnim.CurrentState);
        Assert.Equal((punches + 1, hits + 1), (f.Player.fightsource.PlayCount, f.Player.gethitaudiosource.PlayCount));
        Assert.NotNull(f.Game.Runtime.FindObjectIncludingHidden("blood"));
    }

    [Theory]
    [InlineData("Straightrightpunch", 1)]
    [InlineData("rageleftgethit", 1)]
    [InlineData("HookHit", 0)]
    public void A_guarded_punch_changes_no_bar_and_sounds_only_the_glove(string handler, int punchSounds)
    {
        using var f = new FightFixture();
        f.FullBars();
        PlayerScript.defence = true;
        // A raised finalpunch makes the Matchover check below meaningful: the guard has to stop
        // the knockout as well as the damage.
        PlayerScript.finalpunch = true;
        int punches = f.Player.fightsource.PlayCount, hits = f.Player.gethitaudiosource.PlayCount;

        f.Enemy.CallByName(handler);

        Assert.Equal((1f, 1f, 0f), (EnemyScript.regenHealth, PlayerScript.tempHealth, PlayerScript.tempRage));
        Assert.Equal((punches + punchSounds, hits), (f.Player.fightsource.PlayCount, f.Player.gethitaudiosource.PlayCount));
        Assert.False(GameManagerScript.Matchover);
    }

    [Fact]
    public void The_combo_never_knocks_the_player_out()
    {
        using var f = new FightFixture();
        PlayerScript.finalpunch = true;
        f.Enemy.combopunch();
        Assert.False(GameManagerScript.Matchover);
        Assert.Equal("Gethit2", f.PlayerAnim.CurrentState);
    }

    [Fact]
    public void The_opponent_turns_to_face_the_player()
    {
        using var f = new FightFixture();
        // The sideways step takes the player off the opponent's line, so facing it again needs a
        // turn within one frame.
        f.Director.Player.Transform.Position += new System.Numerics.Vector3(1.5f, 0, 0);
        f.Game.Frame();
        var toPlayer = f.Director.Player.Transform.Position - f.Director.Enemy.Transform.Position;
        // Height is dropped so that only the heading counts; a dot product above 0.999 allows
        // about 2.6 degrees of error.
        toPlayer.Y = 0;
        var forward = f.Director.Enemy.Transform.Forward;
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(toPlayer), forward) > 0.999f);
    }
}
