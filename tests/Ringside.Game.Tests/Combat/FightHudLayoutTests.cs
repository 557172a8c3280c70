/*
 * Measures the fight's HUD at several window sizes and checks that its parts stay inside the
 * window and off one another. A test asks FightHud for a running game with the HUD switched on,
 * reads screen rectangles by object name through Rect and compares pairs through AssertApart. The
 * test owns the game it gets and disposes it. Edges and overlaps get half a pixel of tolerance.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class FightHudLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(1024, 768)]
    public void The_incoming_punch_bar_keeps_clear_of_the_clock_the_pause_button_and_the_bars(int width, int height)
    {
        using var game = FightHud(width, height);
        var bar = Rect(game, "EnemyAttackLock");
        Assert.True(bar.X >= -0.5f && bar.XMax <= width + 0.5f && bar.Y >= -0.5f, $"the bar at {bar} leaves the {width}x{height} window");
        foreach (var name in new[] { "roundTimer", "PauseButton", "EnemyHealthBack", "EnemyStaminaBack", "PlayerHealthBack", "PlayerStaminaBack" })
            AssertApart(bar, "the incoming bar", Rect(game, name), name);
    }

    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(1024, 768)]
    [InlineData(600, 1200)]
    public void The_side_bars_stay_in_the_window_and_short_of_the_clock(int width, int height)
    {
        using var game = FightHud(width, height);
        var clock = Rect(game, "roundTimer");
        foreach (var name in new[] { "PlayerHealthBack", "PlayerStaminaBack", "EnemyHealthBack", "EnemyStaminaBack" })
        {
            var bar = Rect(game, name);
            // The minimum width stops a bar from passing by shrinking to almost nothing in a
            // narrow window such as 600x1200.
            Assert.True(bar.X >= -0.5f && bar.XMax <= width + 0.5f && bar.Width > 100, $"{name} at {bar} in the {width}x{height} window");
            AssertApart(bar, name, clock, "the clock");
        }
    }

    // The get-up view's caption is shown under the fight's HUD, which stays up; it covered the PAUSE button.
    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(1024, 768)]
    public void Back_on_your_feet_keeps_clear_of_the_clock_and_the_pause_button(int width, int height)
    {
        using var game = FightHud(width, height);
        game.Director.RefreeCutScene2.SetActive(true);
        game.Frame();
        var caption = Rect(game, "GetUpText");
        foreach (var name in new[] { "roundTimer", "PauseButton" })
            AssertApart(caption, "BACK ON YOUR FEET!", Rect(game, name), name);
    }

    /// <summary>
    /// Six seconds run before the HUD parts are switched on by hand, with no fight started. The
    /// last 0.1 s gives them frames while active, before a rectangle is read.
    /// </summary>
    private static GameFixture FightHud(int width, int height)
    {
        var game = new GameFixture(width: width, height: height, presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        var d = GameManagerScript.gm;
        d.GameplayUI.SetActive(true);
        d.roundTimer.SetActive(true);
        d.GameplayUI.FindChild("EnemyAttackLock")!.SetActive(true);
        game.AdvanceSeconds(0.1);
        return game;
    }

    private static RectF Rect(GameFixture game, string name) => game.Object(name).GetComponent<UiRect>()!.ScreenRect;

    /// <summary>
    /// Two rectangles overlap when they share extent on both axes, so one small side is enough to
    /// pass: a shared strip 0.4 wide and 30 high is accepted, one 2 wide and 30 high is not.
    /// </summary>
    private static void AssertApart(RectF a, string aName, RectF b, string bName)
    {
        var overlap = a.Intersect(b);
        Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"{aName} {a} overlaps {bName} {b}");
    }
}
