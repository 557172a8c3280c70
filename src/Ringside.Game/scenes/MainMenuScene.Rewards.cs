using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Lucky spinner panel and the daily reward pop-up.</summary>
    private static void BuildRewardScreens(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.SpinnerUI = SidePanel(ctx, "SpinnerUI", "LUCKY SPIN");
        d.SpinnerUI.SetActive(false);

        // Carries the daily reward's own component; the component decides what it shows.
        d.dailyreward = new GameObject("dailyreward", ctx.OverlayCanvas);
        d.dailyreward.AddComponent<UiRect>().Stretch();
        d.dailyreward.AddComponent<Daily_Reward>();
        d.dailyreward.SetActive(false);
    }
}
