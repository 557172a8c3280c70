/*
 * Loads the game in windows of many shapes, brings it to the main menu and measures where panels,
 * buttons and a notice land on the screen. Tests take their sizes from LayoutWindows.Shapes plus
 * extremes of their own, start from AtMenu, and check containment through AssertInside. A test
 * that shows something new runs one frame before it reads any ScreenRect.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class SideScreenLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(960, 720)]
    [InlineData(2560, 720)]
    public void The_wide_panels_stay_whole_inside_any_window(int width, int height)
    {
        using var game = AtMenu(width, height);
        game.Object("SpinnerUI").SetActive(true);
        game.Object("Carrer_UI").SetActive(true);
        game.Object("champs_UI").SetActive(true);
        game.Frame();
        foreach (var name in new[] { "DailyRewardBox", "Claim0", "SpinnerBox", "Championship0", "Championship3" })
            AssertInside(game.Component<UiRect>(name), width, height, slack: 0);
    }

    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(400, 1000)]
    public void Every_main_menu_button_stays_whole_inside_a_narrow_window(int width, int height)
    {
        using var game = AtMenu(width, height);
        var d = GameManagerScript.gm;
        var buttons = d.MainMenu.GetComponentsInChildren<UiButton>(includeHidden: false)
            .Concat(d.MainMenuUI.GetComponentsInChildren<UiButton>(includeHidden: false)).ToList();
        // An empty or shortened list would let the loop below pass while checking little or
        // nothing.
        Assert.True(buttons.Count >= 9, $"only {buttons.Count} menu buttons shown");
        // Half a pixel of slack absorbs rounding: in a window 400 wide a right edge at 400.5
        // passes and one at 400.6 fails.
        foreach (var b in buttons)
            AssertInside(b.GetComponent<UiRect>()!, width, height, slack: 0.5f);
    }

    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(2560, 1080)]
    public void The_saved_progress_notice_leaves_the_daily_rewards_title_and_close_button_clear(int width, int height)
    {
        using var game = AtMenu(width, height);
        SavedKeysNotice.Show(game.Runtime, "Your saved progress could not be read, so the game starts afresh. "
            + "The damaged file was moved to /home/player/.local/share/ringside/saved-keys.db.corrupt-20270301-100000.");
        game.Frame();
        var notice = game.Component<UiRect>(SavedKeysNotice.ObjectName + "Box").ScreenRect;
        AssertInside(game.Component<UiRect>(SavedKeysNotice.ObjectName + "Box"), width, height, slack: 0);
        foreach (var name in new[] { "DailyRewardTitle", "DailyRewardClose" })
        {
            var r = game.Component<UiRect>(name).ScreenRect;
            // Only the vertical order counts: the title or button must end at or before the
            // notice's top edge, and touching edges pass. Lying beside the notice would not be
            // enough.
            Assert.True(r.YMax <= notice.Y, $"the notice at {notice} covers {name} at {r}");
        }
    }

    /// <summary>A returning player's main menu, as it stands 5.5 s after launch.</summary>
    private static GameFixture AtMenu(int width, int height)
    {
        // The keys go in before Load, so the launch already sees them. Each caller disposes the
        // returned fixture through its own using.
        var game = new GameFixture(width: width, height: height, presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("Time", 0);
        });
        game.Load();
        game.AdvanceSeconds(5.5);
        return game;
    }

    private static void AssertInside(UiRect rect, int width, int height, float slack)
    {
        var r = rect.ScreenRect;
        Assert.True(r.X >= -slack && r.Y >= -slack && r.XMax <= width + slack && r.YMax <= height + slack,
            $"{rect.GameObject.Name} at {r} leaves the {width}x{height} window");
    }
}
