using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class FightHudLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void The_incoming_punch_bar_keeps_clear_of_the_clock_the_pause_button_and_the_bars(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height, presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        var d = GameManagerScript.gm;
        d.GameplayUI.SetActive(true);
        d.roundTimer.SetActive(true);
        var incoming = d.GameplayUI.FindChild("EnemyAttackLock")!;
        incoming.SetActive(true);
        game.AdvanceSeconds(0.1);

        var bar = incoming.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(bar.X >= -0.5f && bar.XMax <= width + 0.5f && bar.Y >= -0.5f, $"the bar at {bar} leaves the {width}x{height} window");
        foreach (var name in new[] { "roundTimer", "PauseButton", "EnemyHealthBack", "EnemyStaminaBack", "PlayerHealthBack", "PlayerStaminaBack" })
        {
            var other = game.Object(name).GetComponent<UiRect>()!.ScreenRect;
            var overlap = bar.Intersect(other);
            Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"the incoming bar {bar} overlaps {name} {other}");
        }
    }
}
