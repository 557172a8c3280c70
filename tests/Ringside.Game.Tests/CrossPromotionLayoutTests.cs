/*
 * Shows the three cross-promotion panels at once in windows of many shapes and checks that their
 * boxes and buttons lie wholly inside. The panels are activated directly through MoreGames, so the
 * result does not hang on the menu's buttons or on which games were opened; one frame then runs
 * before the rectangles are read.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class CrossPromotionLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(720, 1000)]
    [InlineData(2560, 720)]
    public void The_panels_and_their_close_buttons_stay_inside_any_window(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height, presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        var games = MoreGames.Instance;
        games.moreGameObj!.SetActive(true);
        games.popAdObj!.SetActive(true);
        games.quitGameObj!.SetActive(true);
        game.Frame();
        foreach (var name in new[] { "MoreGamesBox", "MoreGamesClose", "MoreGamesFeatured", "PopAdBox", "PopAdClose", "PromoQuitBox", "PromoQuitLeave" })
        {
            var r = game.Component<UiRect>(name).ScreenRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{name} at {r} leaves the {width}x{height} window");
        }
    }
}
