/*
 * Measures the result screen and the winners' podium in windows of several shapes, after a real
 * win or loss has been staged. Each test loads the game, waits 6 s for the main menu, calls the
 * win or loss scene on the static GameManagerScript.gm, and waits 3.5 s more before reading
 * positions. The first test compares screen rectangles in pixels; the second projects points of
 * the 3D fighters through the winning camera.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class ResultLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1080)]
    public void The_result_screen_fits_the_window_and_its_cards_and_buttons_do_not_overlap(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height, presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        GameManagerScript.gm.PlayerwinScene();
        game.AdvanceSeconds(3.5);
        var d = GameManagerScript.gm;

        var screen = new RectF(0, 0, width, height);
        // Hidden elements are left out, since they may lie anywhere. Half a pixel is allowed on
        // every side for rounding.
        foreach (var rect in d.LevelComplete.GetComponentsInChildren<UiRect>(includeHidden: false))
        {
            var r = rect.ScreenRect;
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{rect.GameObject.Name} at {r} leaves the {width}x{height} window");
        }

        var boxes = new[] { d.judge1, d.judge2, d.judge3, d.continuebutton, d.doublePoint, d.doublecash_UI, d.PlayerwinText, d.crossads,
                game.Object("WatchVideo") }
            .Select(o => (o.Name, Rect: o.GetComponent<UiRect>()!.ScreenRect)).ToArray();
        // The inner loop starts after i, so each pair is compared once and no box with itself.
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
            {
                // Boxes overlap when the shared area is more than half a pixel both ways; edges
                // that merely touch pass.
                var overlap = boxes[i].Rect.Intersect(boxes[j].Rect);
                Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"{boxes[i].Name} overlaps {boxes[j].Name}");
            }

        // Round rows must leave room for their two-digit numbers.
        var row = d.judge1player[0].GetComponent<UiRect>()!.ScreenRect;
        // Font size times canvas scale is the text height in pixels. For a 20 px text the row must
        // be at least 18 px high and 30 px wide.
        var label = d.judge1player[0].GetComponent<UiLabel>()!;
        float scale = d.judge1player[0].GetComponent<UiRect>()!.CanvasScale;
        Assert.True(row.Height >= label.FontSize * scale * 0.9f, $"round rows are {row.Height} px high for {label.FontSize * scale} px text");
        Assert.True(row.Width >= label.FontSize * scale * 1.5f, $"round columns are {row.Width} px wide");
    }
    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 1024, 768)]
    [InlineData(false, 1024, 768)]
    [InlineData(false, 800, 600)]
    public void The_podium_shows_both_fighters_whole_from_side_to_side_in_a_4_to_3_window(bool playerWins, int width, int height)
    {
        using var game = new GameFixture(width: width, height: height, presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        var d = GameManagerScript.gm;
        if (playerWins)
            d.PlayerwinScene();
        else
            d.EnemywinScene();
        game.AdvanceSeconds(3.5);

        var camera = d.winningCamera.GetComponent<Camera>()!;
        // Two points per fighter, 0.45 to each side and 1.4 above the position, stand for the
        // shoulders. Only X is tested, because a narrow window cuts the picture at its sides.
        foreach (var boxer in new[] { d.winnerplayer, d.winnerEnemy })
            foreach (float across in new[] { -0.45f, 0.45f })
            {
                var shoulder = camera.WorldToScreenPoint(boxer.Transform.Position + new Vector3(across, 1.4f, 0));
                Assert.InRange(shoulder.X, 0f, width);
            }
    }
}
