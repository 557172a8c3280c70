/*
 * Tests when the fight's looping sounds play and when they must be silent. Both tests start from
 * InTheLastSeconds, which brings a fight to the point where the clock ticks; one then stops the
 * clock with a knock-down, the other pauses the fight through the settings. Health and the
 * finalpunch flags are static, so they can be set without reaching for the boxer objects.
 */
using Ringside.Game.Tests.Combat;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class FightSoundTests
{
    private static AudioSource Tick(GameFixture game) => game.Director.Clocksound.GetComponent<AudioSource>()!;

    /// <summary>The first round with nine seconds left, the clock ticking.</summary>
    private static GameFixture InTheLastSeconds()
    {
        // Not disposed here: the caller owns the returned fixture and disposes it with using.
        var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        // Full health and an opponent who no longer attacks keep a stray knock-down from stopping
        // the clock before the test does.
        PlayerScript.regenHealth = PlayerScript.Health = PlayerScript.tempHealth = 1f;
        EnemyScript.regenHealth = EnemyScript.Health = EnemyScript.tempHealth = 1f;
        game.Director.Enemy.GetComponent<EnemyScript>()!.stopAttacking();
        // From 10, the 1.5 s step leaves about nine seconds on the clock, inside the ticking
        // range.
        RingFlow.Clock(game).seconds = 10;
        game.AdvanceSeconds(1.5);
        Assert.True(Tick(game).IsPlaying, "the clock should tick in the last ten seconds");
        return game;
    }

    // A knock-out blow stops the clock for the fall, the count and the get-up; the tick is the running clock's.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tick_stands_silent_while_a_knock_down_stops_the_clock(bool playerDown)
    {
        using var game = InTheLastSeconds();
        var input = game.Runtime.Input;
        if (playerDown)
        {
            // The flag is set on the boxer who is to fall, and the other one throws the blow.
            PlayerScript.finalpunch = true;
            game.Director.Enemy.GetComponent<EnemyScript>()!.Straightleftpunch();
        }
        else
        {
            EnemyScript.finalpunch = true;
            // The player punches by a tap, so the press and the release need a frame between them
            // for the game to see both.
            input.PressPointer(FightFixture.Middle);
            game.Frame();
            input.ReleasePointer(FightFixture.Middle);
        }
        game.AdvanceSeconds(0.5);
        Assert.True(GameManagerScript.Matchover, "the blow should have knocked a boxer out");
        Assert.True(RingFlow.Clock(game).Timeup);

        var tick = Tick(game);
        // Sampled once a second across the fall, the count and the get-up, because a single check
        // at the end would miss a tick that came back for a while.
        for (int i = 0; i < 25; i++)
        {
            game.AdvanceSeconds(1);
            Assert.False(tick.IsPlaying, $"the stopped clock ticks {i + 1} s after the blow");
        }
    }

    // The tick, the heartbeat of the player's count and the beep over a downed opponent are the fight's loops.
    [Theory]
    [InlineData("Clocksound")]
    [InlineData("hearbeataudiosource")]
    [InlineData("beepaudiosource")]
    public void A_fight_loop_stands_silent_while_the_fight_is_paused_and_sounds_again_after(string loop)
    {
        using var game = InTheLastSeconds();
        // The heartbeat and the beep have to be shown by hand, as nobody is down; the clock's tick
        // is already on.
        game.Object(loop).SetActive(true);
        game.Frame();
        var source = game.Object(loop).GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying, $"{loop} should sound while shown");

        game.Click(nameof(SoundSystem.settingson));
        game.Frames(2);
        Assert.False(source.IsPlaying, $"{loop} sounds over the paused fight");
        game.AdvanceSeconds(3);
        Assert.False(source.IsPlaying);

        game.Click(nameof(SoundSystem.SoundClose));
        game.Frames(2);
        Assert.True(source.IsPlaying, $"{loop} stays silent after the pause");
        // The loop's object is still on after the pause, so resuming did not depend on something
        // showing it again.
        Assert.True(game.Object(loop).ActiveSelf);
    }
}
