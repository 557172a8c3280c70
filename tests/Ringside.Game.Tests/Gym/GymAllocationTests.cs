namespace Ringside.Game.Tests;

public class GymAllocationTests
{
    private const int MeasuredFrames = 60 * 12;

    [Theory]
    [InlineData(nameof(GameManagerScript.GymWeighlifting))]
    [InlineData(nameof(GameManagerScript.punchbaghit))]
    [InlineData(nameof(GameManagerScript.sandbaghit))]
    public void A_running_workout_allocates_nothing_per_frame(string exercise)
    {
        // The headless run is deterministic (fixed frame time, fixed seed), so a frame the game makes allocate
        // allocates in every run of the workout. The runtime now and then allocates once on its own (a method
        // reaching its optimised code, a type loaded on first use) at a frame that depends on real time; that
        // does not repeat in a second run, so only frames that allocate in both runs are the game's.
        var (first, firstTimes) = Workout(exercise);
        var (second, _) = Workout(exercise);

        var offenders = new List<string>();
        for (int frame = 0; frame < MeasuredFrames; frame++)
            if (first[frame] > 0 && second[frame] > 0)
                offenders.Add($"{first[frame]}/{second[frame]} B at {firstTimes[frame]:F2} s");
        Assert.True(offenders.Count == 0, "workout frames allocated: " + string.Join(", ", offenders.Take(8)));
    }

    /// <summary>Runs the workout from a fresh game and returns each measured frame's allocated bytes and time.</summary>
    private static (long[] Bytes, double[] Times) Workout(string exercise)
    {
        using var game = new GameFixture(presetKeys: s =>
        {
            foreach (var (key, value) in new[] { ("FirstTimeUser", 1), ("WeightLift", 1), ("punchbaglift", 1), ("Sandbag", 1) })
                s.SetInt(key, value);
        });
        game.Load();
        game.Runtime.Log.Keep = false;
        game.Audio.Record = false;
        game.AdvanceSeconds(6);
        game.Director.Gymenabletest();
        game.Frame();
        game.Director.CallByName(exercise);
        // The intro and a first lift make the caches (animation bindings, method lookups).
        game.AdvanceSeconds(8);

        var bytes = new long[MeasuredFrames];
        var times = new double[MeasuredFrames];
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            times[frame] = game.Runtime.Clock.Time;
        }
        return (bytes, times);
    }
}
