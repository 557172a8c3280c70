/*
 * Plays the real main menu in a 1280 by 720 window, opens the more-games page by clicking buttons,
 * and checks one screenshot of it against the game's own textures. One Average overload reduces a
 * texture to its mean colour, the other does the same for a rectangle of the screenshot, and Near
 * compares the two. The order matters: the daily reward is claimed before the menu's button is
 * looked up, and the screenshot follows that click.
 */
using Ringside.Game;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

/// <summary>The more-games page drawn by the real renderer over the main menu. Set RINGSIDE_SHOTS to keep the picture.</summary>
[Collection("Window")]
public sealed class MoreGamesViewTests
{
    private static (float R, float G, float B) Average(Texture2D t)
    {
        float r = 0, g = 0, b = 0;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                var c = t.GetPixel(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
            }
        int n = t.Width * t.Height;
        // Texture channels run from 0 to 1, so a mean of 0.5 becomes 127.5, on the scale the
        // screenshot's means are compared on.
        return (r / n * 255, g / n * 255, b / n * 255);
    }

    // The middle of a rectangle, a few pixels in from each edge, so filtering at the borders does not count.
    private static (float R, float G, float B) Average(Shot shot, RectF r)
    {
        float sr = 0, sg = 0, sb = 0;
        int n = 0;
        for (int y = (int)r.Y + 3; y < (int)r.YMax - 3; y++)
            for (int x = (int)r.X + 3; x < (int)r.XMax - 3; x++)
            {
                var c = shot.At(x, y);
                sr += c.R;
                sg += c.G;
                sb += c.B;
                n++;
            }
        // A rectangle too small for the inset leaves n at zero; the NaN this gives fails Near,
        // since NaN is not below 24.
        return (sr / n, sg / n, sb / n);
    }

    private static void Near((float R, float G, float B) expected, (float R, float G, float B) actual, string what)
    {
        // The worst single channel decides: differences of 10, 20 and 0 give 20, which passes.
        float d = MathF.Max(MathF.Abs(expected.R - actual.R), MathF.Max(MathF.Abs(expected.G - actual.G), MathF.Abs(expected.B - actual.B)));
        Assert.True(d < 24, $"{what}: drawn {actual}, picture {expected}");
    }

    [Fact]
    public void The_page_shows_every_game_icon_and_the_first_large_picture_over_the_menu()
    {
        using var stage = new Stage(1280, 720);
        var rt = stage.Runtime;
        rt.Store.SetInt("FirstTimeUser", 1);
        RingsideGame.Install(rt);
        rt.MakeCurrent();
        rt.LoadScene("MainMenu");
        for (int i = 0; i < 6 * 60; i++)
            rt.Step(1f / 60);
        // The first day's reward comes up over the menu; the player takes it first.
        Assert.True(rt.Ui.FindButton(nameof(Daily_Reward.Claim_Amount), out var claim, out _), "no daily reward to take");
        claim!.Click();
        rt.Step(1f / 60);
        Assert.True(rt.Ui.FindButton(nameof(MoreGamesPageButton.OpenMoreGamesPage), out var button, out _), "the menu's more-games button is not on view");
        button!.Click();
        var shot = stage.Shoot();
        var dir = Environment.GetEnvironmentVariable("RINGSIDE_SHOTS");
        if (!string.IsNullOrEmpty(dir))
            stage.Window.SaveScreenshot(rt, Path.Combine(dir, "more-games.png"));

        var games = MoreGames.Instance;
        var page = rt.FindObject("MoreGamesPage")!.GetComponent<UISdkMoreGame>()!;
        // Without this, an empty list would skip the loop and check no icon.
        Assert.True(MoreGames.count > 0);
        for (int i = 0; i < MoreGames.count; i++)
        {
            var icon = page.allIconObj[i].FindChild("Icon")!.GetComponent<UiRect>()!;
            Near(Average(games.icon_sprite[i]), Average(shot, icon.ScreenRect), "icon " + i);
        }
        var banner = rt.FindObject("MoreGamesBanner")!.GetComponent<UiRect>()!;
        Near(Average(games.big_sprite[0]), Average(shot, banner.ScreenRect), "banner");
    }
}
