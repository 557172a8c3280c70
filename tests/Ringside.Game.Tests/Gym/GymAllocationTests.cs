namespace Ringside.Game.Tests;

public class GymAllocationTests
{
    [Theory]
    [InlineData(nameof(GameManagerScript.GymWeighlifting))]
    [InlineData(nameof(GameManagerScript.punchbaghit))]
    [InlineData(nameof(GameManagerScript.sandbaghit))]
    public void A_running_workout_allocates_nothing_per_frame(string exercise)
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

        var offenders = new List<string>();
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
                offenders.Add($"{bytes} B at {game.Runtime.Clock.Time:F2} s");
        }
        Assert.True(offenders.Count == 0, "workout frames allocated: " + string.Join(", ", offenders.Take(8)));
    }
}
