using Ringside.Platform;

namespace Ringside.Game.Tests;

public class SideScreenLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(720, 1280)]
    [InlineData(2560, 720)]
    public void The_wide_panels_stay_whole_inside_any_window(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height, presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("Time", 0);
        });
        game.Load();
        game.AdvanceSeconds(5.5);
        game.Object("SpinnerUI").SetActive(true);
        game.Object("Carrer_UI").SetActive(true);
        game.Object("champs_UI").SetActive(true);
        game.Frame();
        foreach (var name in new[] { "DailyRewardBox", "Claim0", "SpinnerBox", "Championship0", "Championship3" })
        {
            var r = game.Component<UiRect>(name).ScreenRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{name} at {r} leaves the {width}x{height} window");
        }
    }
}
