using Ringside.Platform;

namespace Ringside.Game.Tests;

public class SideScreenLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(720, 1280)]
    [InlineData(500, 1150)]
    [InlineData(1800, 540)]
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

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(500, 1150)]
    [InlineData(1800, 540)]
    [InlineData(400, 1000)]
    public void Every_main_menu_button_stays_whole_inside_a_narrow_window(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height, presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("Time", 0);
        });
        game.Load();
        game.AdvanceSeconds(5.5);
        var d = GameManagerScript.gm;
        var buttons = d.MainMenu.GetComponentsInChildren<UiButton>(includeHidden: false)
            .Concat(d.MainMenuUI.GetComponentsInChildren<UiButton>(includeHidden: false)).ToList();
        Assert.True(buttons.Count >= 9, $"only {buttons.Count} menu buttons shown");
        foreach (var b in buttons)
        {
            var r = b.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{b.GameObject.Name} at {r} leaves the {width}x{height} window");
        }
    }
}
