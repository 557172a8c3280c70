/*
 * Sets a fight's round timer to chosen times, runs one frame and checks the static
 * PlayerScript.countdown flag, then checks that a hit in that window ends in a plain reaction with
 * both finalpunch flags raised.
 */
namespace Ringside.Game.Tests.Combat;

public class LastSecondsTests
{
    /// <summary>
    /// 0:02 raises the flag and 0:03 does not; 1:00 keeps whatever was there, and 1:30 clears it.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, false)]
    [InlineData(0, 2, false, true)]
    [InlineData(0, 0, false, true)]
    [InlineData(1, 0, true, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(1, 30, true, false)]
    public void The_last_two_seconds_of_a_round_are_flagged_from_the_clock(int minutes, int seconds, bool before, bool expected)
    {
        using var f = new FightFixture();
        var clock = f.Director.roundTimer.GetComponent<RoundTimer>()!;
        clock.Minutes = minutes;
        clock.seconds = seconds;
        PlayerScript.countdown = before;
        f.Game.Frame();
        Assert.Equal(expected, PlayerScript.countdown);
    }

    [Fact]
    public void In_the_last_seconds_a_hit_on_a_spent_boxer_only_hurts()
    {
        using var f = new FightFixture();
        var clock = f.Director.roundTimer.GetComponent<RoundTimer>()!;
        clock.Minutes = 0;
        clock.seconds = 1;
        // This frame carries 0:01 into the countdown flag before the handlers are called directly.
        f.Game.Frame();
        EnemyScript.finalpunch = PlayerScript.finalpunch = true;

        f.Player.Straightrightpunch();
        f.Enemy.Straightrightpunch();

        Assert.False(GameManagerScript.Matchover);
        Assert.Equal(("Gethit", "Gethit"), (f.EnemyAnim.CurrentState, f.PlayerAnim.CurrentState));
        Assert.False(clock.Timeup);
    }
}
