using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Coins of each reward day, the first day first; the last one repeats once reached.</summary>
    public static readonly int[] DailyRewardAmounts = { 100, 200, 300, 400, 500, 750, 1000 };

    /// <summary>Lucky spinner panel and the daily reward pop-up.</summary>
    private static void BuildRewardScreens(MainMenuContext ctx)
    {
        BuildSpinner(ctx);
        BuildDailyReward(ctx);
    }

    /// <summary>A button of the main menu's grid, to add what this area needs to its click.</summary>
    private static UiButton MenuButton(MainMenuContext ctx, string name) =>
        ctx.Director.MainMenuUI.FindChild("MenuButtons/" + name)!.GetComponent<UiButton>()!;

    private static void BuildDailyReward(MainMenuContext ctx)
    {
        var d = ctx.Director;
        // The object stays shown with the menu; its window comes up only when there is something to show.
        d.dailyreward = new GameObject("dailyreward", ctx.OverlayCanvas);
        d.dailyreward.AddComponent<UiRect>().Stretch();
        var reward = d.dailyreward.AddComponent<Daily_Reward>();
        var popup = d.dailyreward.AddComponent<DailyRewardPopup>();
        reward.MainMenu = d.MainMenu;
        reward.discountUI = d.discountonupgrades;
        reward.claimreward = new List<int>(DailyRewardAmounts);
        popup.reward = reward;

        var window = UiKit.Panel("DailyRewardWindow", d.dailyreward, new Color(0, 0, 0, 0.6f));
        popup.window = window;
        var box = UiKit.Element("DailyRewardBox", window, UiKit.Center, Vector2.Zero, new Vector2(1060, 440));
        UiKit.AddImage(box, UiKit.PanelColor with { A = 0.97f }, ImageShape.Rounded, takesPointer: true).CornerRadius = 20;
        UiKit.Label("DailyRewardTitle", box, "DAILY REWARD", UiKit.Top, new Vector2(0, -22), new Vector2(800, 60), 44,
            color: UiKit.AccentColor).Bold = true;
        UiKit.Label("DailyRewardHint", box, "A new reward every day: come back tomorrow for the next one", UiKit.Top,
            new Vector2(0, -80), new Vector2(900, 34), 22);

        int days = DailyRewardAmounts.Length;
        for (int i = 0; i < days; i++)
        {
            var tile = UiKit.Element("RewardDay" + i, box, UiKit.Center, new Vector2((i - (days - 1) / 2f) * 144, -10), new Vector2(132, 190));
            UiKit.AddImage(tile, new Color(0.14f, 0.16f, 0.26f), ImageShape.Rounded);
            var frame = UiKit.Stretched("RewardDayNext" + i, tile, -5);
            UiKit.AddImage(frame, Color.Clear, ImageShape.Rounded).Outline = UiKit.AccentColor;
            frame.GetComponent<UiImage>()!.CornerRadius = 16;
            UiKit.Label("RewardDayName" + i, tile, "DAY " + (i + 1), UiKit.Top, new Vector2(0, -12), new Vector2(120, 32), 24).Bold = true;
            UiKit.Image("RewardDayCoin" + i, tile, UiKit.Center, new Vector2(0, 14), new Vector2(56, 56), UiKit.AccentColor, ImageShape.Circle);
            UiKit.Label("RewardDayAmount" + i, tile, DailyRewardAmounts[i].ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiKit.Bottom, new Vector2(0, 48), new Vector2(120, 36), 30, color: UiKit.AccentColor).Bold = true;

            var paid = UiKit.Stretched("RewardDayTaken" + i, tile);
            UiKit.AddImage(paid, new Color(0.03f, 0.12f, 0.05f, 0.75f), ImageShape.Rounded);
            UiKit.Label("RewardDayTakenText" + i, paid, "TAKEN", UiKit.Center, new Vector2(0, 14), new Vector2(120, 40), 28,
                color: new Color(0.5f, 0.95f, 0.5f)).Bold = true;

            var claim = UiKit.Button("Claim" + i, tile, "CLAIM", UiKit.Bottom, new Vector2(0, -64), new Vector2(128, 54),
                reward, nameof(Daily_Reward.Claim_Amount), new Color(0.2f, 0.65f, 0.3f), 26);
            claim.Bind(popup, nameof(DailyRewardPopup.Shut));
            claim.GameObject.SetActive(false);
            reward.Claims.Add(claim.GameObject);
            popup.taken.Add(paid);
            popup.next.Add(frame);
        }

        popup.comeBack = UiKit.Label("DailyRewardComeBack", box, "Today's reward is taken", UiKit.Bottom,
            new Vector2(0, 44), new Vector2(600, 40), 26).GameObject;
        var close = UiKit.Button("DailyRewardClose", box, "X", UiKit.TopRight, new Vector2(-14, -14), new Vector2(52, 52),
            popup, nameof(DailyRewardPopup.Shut), new Color(0.35f, 0.35f, 0.4f), 26);
        close.Bind(reward, nameof(Daily_Reward.claimreset));
        close.Bind(d, nameof(GameManagerScript.Close));
        window.SetActive(false);
        d.dailyreward.SetActive(false);
        // The menu's button opens the claim view, with the window up even when nothing is left today.
        MenuButton(ctx, "DailyRewardButton").Bind(popup, nameof(DailyRewardPopup.Open));
    }

    private static void BuildSpinner(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.SpinnerUI = SidePanel(ctx, "SpinnerUI", "LUCKY SPIN");
        d.SpinnerUI.SetActive(false);
    }
}
