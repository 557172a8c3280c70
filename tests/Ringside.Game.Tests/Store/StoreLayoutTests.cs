using Ringside.Platform;

namespace Ringside.Game.Tests;

public class StoreLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void The_store_fits_the_window_and_its_controls_do_not_overlap(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height, presetKeys: s => s.SetInt("FirstTimeUser", 1)).Load();
        game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 10);
        GameManagerScript.gm.characterCustomisationtest();
        var store = StoreFlow.Store(game);
        var boxes = new[] { "CSItems", "CustomiseBack", "ChooseOpponentButton", "StoreCoins" }
            .Select(n => (Name: n, Rect: game.Object(n).GetComponent<UiRect>()!.ScreenRect)).ToArray();
        foreach (var (name, r) in boxes)
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, $"{name} at {r} leaves the {width}x{height} window");
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var overlap = boxes[i].Rect.Intersect(boxes[j].Rect);
                Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"{boxes[i].Name} overlaps {boxes[j].Name}");
            }

        // Every category's tiles stay inside the item panel.
        var panel = boxes[0].Rect;
        for (int c = 0; c < 13; c++)
        {
            foreach (var tile in store.Items[c].GetComponentsInChildren<StoreItemButton>())
            {
                var r = tile.GetComponent<UiRect>()!.ScreenRect;
                Assert.True(r.X >= panel.X && r.XMax <= panel.XMax && r.Y >= panel.Y && r.YMax <= panel.YMax, $"{tile.Name} at {r} leaves the panel {panel}");
            }
        }
    }
}
