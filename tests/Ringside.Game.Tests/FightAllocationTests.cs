using Ringside.Platform;

namespace Ringside.Game.Tests;

public class FightAllocationTests
{
    // The first round, the break and most of the second round: first punches of each kind, the first hit
    // effects, the round's end and the next round's start all fall inside.
    private const double FightSeconds = 18 + 62 + 14 + 50;

    private sealed record Run(long[] Bytes, double[] Times, string[] Clocks, int ObjectsAtSecondRound, int ObjectsAtEnd, bool SecondRound);

    // From the fight button on, steps frames one by one, keeping the player on his feet so the rounds run their
    // course, and notes what every fight frame allocated (0 outside the fight).
    private static Run Fight(GameManagerScript.Gameplaytype mode)
    {
        using var game = RingFlow.OnMainMenu();
        // The log and the test audio device keep what they are given; that is the fixture's cost, not the game's.
        game.Runtime.Log.Keep = false;
        game.Audio.Record = false;
        GameManagerScript.gameplaytype = mode;
        var director = RingFlow.Director(game);
        director.CallByName("FightGameplay");

        var rt = game.Runtime;
        var bytes = new List<long>();
        var times = new List<double>();
        var clocks = new List<string>();
        int objectsAtSecondRound = -1;
        double end = rt.Clock.Time + FightSeconds;
        while (rt.Clock.Time < end)
        {
            PlayerScript.Health = PlayerScript.tempHealth = PlayerScript.regenHealth = 1f;
            bool fighting = director.GameplayUI.ActiveSelf;
            if (objectsAtSecondRound < 0 && fighting && director.fightingRound == 1)
                objectsAtSecondRound = rt.Objects.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes.Add(fighting ? allocated : 0);
            times.Add(rt.Clock.Time);
            clocks.Add(fighting && allocated > 0 ? RingFlow.ClockText(game) : "");
        }
        bool secondRound = director.GameplayUI.ActiveSelf && director.fightingRound == 1;
        return new Run(bytes.ToArray(), times.ToArray(), clocks.ToArray(), objectsAtSecondRound, rt.Objects.Count, secondRound);
    }

    [Theory]
    [InlineData(GameManagerScript.Gameplaytype.Quickplay)]
    [InlineData(GameManagerScript.Gameplaytype.Carrier)]
    public void Fight_frames_allocate_nothing_from_the_first_punch_and_hit_effects_make_no_new_objects(GameManagerScript.Gameplaytype mode)
    {
        // The headless run is deterministic (fixed frame time, fixed seed), so a frame the game makes allocate
        // (first use included: a first punch, a first delayed call, a first clip) allocates in every run. The
        // runtime allocates once on its own now and then (a type first loaded, a method reaching its optimised
        // code) at a frame that depends on real time; that does not repeat, so only frames that allocate in both
        // runs are the game's.
        var first = Fight(mode);
        var second = Fight(mode);

        Assert.True(second.SecondRound, "the second round should be under way");
        Assert.Equal(first.Bytes.Length, second.Bytes.Length);
        var offenders = new List<string>();
        for (int frame = 0; frame < first.Bytes.Length; frame++)
            if (first.Bytes[frame] > 0 && second.Bytes[frame] > 0)
                offenders.Add($"{first.Bytes[frame]}/{second.Bytes[frame]} B at {first.Times[frame]:F2} s (clock {first.Clocks[frame]})");
        Assert.True(offenders.Count == 0, "fight frames allocated: " + string.Join(", ", offenders.Take(8)));
        // Blood and hit names come from their pools: the second round's hits leave the object count as it was.
        Assert.Equal(second.ObjectsAtSecondRound, second.ObjectsAtEnd);
    }
}
