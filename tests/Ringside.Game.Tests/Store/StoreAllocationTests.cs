namespace Ringside.Game.Tests;

public class StoreAllocationTests
{
    [Fact]
    public void Store_frames_allocate_nothing_once_every_category_has_been_shown()
    {
        using var game = StoreFlow.InStore(2000);
        // The log and the test audio device keep what they are given; that is the fixture's cost, not the game's.
        game.Runtime.Log.Keep = false;
        game.Audio.Record = false;
        var store = StoreFlow.Store(game);
        game.Component<TrunkScript>("trunks3").OnSelecttrunk();
        // Two rounds of every category: the first makes the caches (animation bindings, compiled code).
        Rounds(game, store);
        var offenders = Rounds(game, store);
        Assert.True(offenders.Count == 0, "store frames allocated: " + string.Join(", ", offenders.Take(8).Select(o => $"{o.Bytes} B at frame {o.Frame}")));
    }

    private static List<(int Frame, long Bytes)> Rounds(GameFixture game, CustomizationCameraMovement store)
    {
        var offenders = new List<(int Frame, long Bytes)>();
        for (int f = 0; f < 13 * 40; f++)
        {
            if (f % 40 == 0)
                store.next();
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
                offenders.Add((f, bytes));
        }
        return offenders;
    }
}
