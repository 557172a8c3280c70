using Ringside.Platform;

namespace Ringside.Game.Tests;

public class FightAllocationTests
{
    private readonly record struct Offender(double At, long Bytes, string Clock);

    // Steps frames one by one, keeping the player on his feet so the rounds run their course, and returns
    // every fight frame that allocated, hits and their effects included.
    private static List<Offender> FightFramesThatAllocate(GameFixture game, double seconds)
    {
        var rt = game.Runtime;
        var director = RingFlow.Director(game);
        var offenders = new List<Offender>();
        double end = rt.Clock.Time + seconds;
        while (rt.Clock.Time < end)
        {
            PlayerScript.Health = PlayerScript.tempHealth = PlayerScript.regenHealth = 1f;
            bool fighting = director.GameplayUI.ActiveSelf;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (fighting && bytes > 0)
                offenders.Add(new Offender(rt.Clock.Time, bytes, RingFlow.ClockText(game)));
        }
        return offenders;
    }

    [Theory]
    [InlineData(GameManagerScript.Gameplaytype.Quickplay)]
    [InlineData(GameManagerScript.Gameplaytype.Carrier)]
    public void Fight_frames_allocate_nothing_and_hit_effects_make_no_new_objects(GameManagerScript.Gameplaytype mode)
    {
        using var game = RingFlow.OnMainMenu();
        // The log and the test audio device keep what they are given; that is the fixture's cost, not the game's.
        game.Runtime.Log.Keep = false;
        game.Audio.Record = false;
        GameManagerScript.gameplaytype = mode;
        RingFlow.Director(game).CallByName("FightGameplay");

        // The first round and break make the caches (clock texts, animation bindings, method lookups).
        FightFramesThatAllocate(game, 18 + 62 + 14);
        int objects = game.Runtime.Objects.Count;
        var offenders = FightFramesThatAllocate(game, 50);

        Assert.True(RingFlow.Director(game).GameplayUI.ActiveSelf, "the second round should be under way");
        Assert.True(offenders.Count == 0,
            "fight frames allocated: " + string.Join(", ", offenders.Take(8).Select(o => $"{o.Bytes} B at {o.At:F2} s (clock {o.Clock})")));
        // Blood and hit names come from their pools: the second round's hits leave the object count as it was.
        Assert.Equal(objects, game.Runtime.Objects.Count);
    }
}
