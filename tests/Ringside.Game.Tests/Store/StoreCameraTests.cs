using Ringside.Platform;

namespace Ringside.Game.Tests;

public class StoreCameraTests
{
    /// <summary>
    /// The camera flies straight at each category's viewpoint. Between the front views and the back tattoo's it
    /// went through the boxer's chest, and the screen filled with the inside of his body. Paged slowly (each flight
    /// ends) and in a hurry (each flight turned mid-way to the next viewpoint), both ways round, it stays outside him.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5)]
    [InlineData(false, 2.5)]
    [InlineData(true, 0.3)]
    [InlineData(false, 0.3)]
    public void Paging_the_categories_never_flies_the_camera_through_the_boxer(bool forward, double secondsEach)
    {
        using var game = StoreFlow.InStore();
        var store = StoreFlow.Store(game);
        game.AdvanceSeconds(3);
        int frames = (int)Math.Round(secondsEach * 60);
        for (int page = 0; page < 26; page++)
        {
            if (forward) store.next();
            else store.previous();
            for (int f = 0; f < frames; f++)
            {
                game.Frame();
                // The camera's near plane is 0.1 m: closer than that to a part, it shows the part's inside.
                var part = ModelContact.PartAround(store.customizedPlayer, store.Transform.Position, 0.15f);
                Assert.True(part == null, $"flying to category {CustomizationCameraMovement.i}, the camera is in the boxer's {part} at {store.Transform.Position}");
            }
        }
    }
}
