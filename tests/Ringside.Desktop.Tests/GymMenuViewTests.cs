using Ringside.Game;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

/// <summary>The gym menu drawn by the real renderer, with one workout already done today.</summary>
[Collection("Window")]
public sealed class GymMenuViewTests
{
    // A strip down the left of a card, clear of its symbol and caption, a few pixels in from its edges.
    private static (float R, float G, float B) Strip(Shot shot, RectF card)
    {
        float r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = (int)card.Y + 70; y < (int)card.Y + 150; y++)
            for (int x = (int)card.X + 5; x < (int)card.X + 25; x++)
            {
                var c = shot.At(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        return (r / n, g / n, b / n);
    }

    [Fact]
    public void A_closed_workout_s_card_is_drawn_solid_in_its_dimmed_colour()
    {
        using var stage = new Stage(1280, 720);
        var rt = stage.Runtime;
        rt.Store.SetInt("FirstTimeUser", 1);
        RingsideGame.Install(rt);
        rt.MakeCurrent();
        rt.LoadScene("MainMenu");
        for (int i = 0; i < 6 * 60; i++)
            rt.Step(1f / 60);
        Assert.True(rt.Ui.FindButton(nameof(Daily_Reward.Claim_Amount), out var claim, out _), "no daily reward to take");
        claim!.Click();
        // The weight lift is done for today.
        rt.Store.SetInt("WeightLift", 0);
        rt.Step(1f / 60);
        Assert.True(rt.Ui.FindButton(nameof(GameManagerScript.Gymenable), out var gym, out _), "the menu's gym button is not on view");
        gym!.Click();
        for (int i = 0; i < 60; i++)
            rt.Step(1f / 60);
        var shot = stage.Shoot();

        var menu = rt.FindObject("Gym_UI")!.GetComponent<GymenableScript>()!;
        var closed = Strip(shot, menu.weightlifting.GetComponent<UiRect>()!.ScreenRect);
        var open = Strip(shot, menu.punchbag.GetComponent<UiRect>()!.ScreenRect);
        // The same card picture in (0.5, 0.4, 0.4) at full opacity: nothing of the room behind shows through.
        Assert.True(MathF.Abs(closed.R - 0.5f * open.R) < 8, $"closed card {closed}, open card {open}");
        Assert.True(MathF.Abs(closed.G - 0.4f * open.G) < 8, $"closed card {closed}, open card {open}");
        Assert.True(MathF.Abs(closed.B - 0.4f * open.B) < 8, $"closed card {closed}, open card {open}");
    }
}
