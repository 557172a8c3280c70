/*
 * Builds the lucky spinner and the daily reward pop-up as hidden object trees and connects them to
 * the scripts that run them; no prize is drawn or paid here. BuildRewardScreens runs the two
 * builders, and each puts its root on a canvas of its own and stores it in the director. Both
 * finish by adding a handler to a button found under the director's MainMenuUI, so the main menu
 * must be built first. The two public tables drive the loops: their lengths set the number of
 * tiles and wheel segments, and their order sets the layout.
 */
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

    /// <summary>
    /// Reads MainMenu and discountonupgrades from the director as they are at this moment, so both
    /// must be assigned before this runs; a later assignment would not reach the reward script.
    /// </summary>
    private static void BuildDailyReward(MainMenuContext ctx)
    {
        var d = ctx.Director;
        // The object stays shown with the menu; its window comes up only when there is something to show.
        // Just below the overlay canvas (loading screen, settings), above the menus.
        d.dailyreward = new GameObject("dailyreward", FitCanvas("DailyRewardCanvas", 49));
        d.dailyreward.AddComponent<UiRect>().Stretch();
        var reward = d.dailyreward.AddComponent<Daily_Reward>();
        var popup = d.dailyreward.AddComponent<DailyRewardPopup>();
        reward.MainMenu = d.MainMenu;
        reward.discountUI = d.discountonupgrades;
        // The script gets a list of its own, so changing that list at run time leaves the public
        // table as it is.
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
            // Tiles are centred as a row with a step of 144: with seven days, day 1 sits at (0 -
            // 3) * 144 = -432, day 4 at 0 and day 7 at 432. At 132 wide they leave gaps of 12 and
            // fill 996 of the box's 1060. An eighth day would need 1140, so a longer table also
            // needs a wider box or a smaller step.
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

            // The negative offset hangs the button below its tile, clear of the amount. It carries
            // two handlers, one on the reward script to claim and one on the pop-up to shut it,
            // and it starts hidden.
            var claim = UiKit.Button("Claim" + i, tile, "CLAIM", UiKit.Bottom, new Vector2(0, -64), new Vector2(128, 54),
                reward, nameof(Daily_Reward.Claim_Amount), new Color(0.2f, 0.65f, 0.3f), 26);
            claim.Bind(popup, nameof(DailyRewardPopup.Shut));
            claim.GameObject.SetActive(false);
            // The three lists grow together, so index i means the same day in each of them and in
            // the amounts table. Skipping or reordering an Add would mark one day while paying
            // another.
            reward.Claims.Add(claim.GameObject);
            popup.taken.Add(paid);
            popup.next.Add(frame);
        }

        popup.comeBack = UiKit.Label("DailyRewardComeBack", box, "Today's reward is taken", UiKit.Bottom,
            new Vector2(0, 44), new Vector2(600, 40), 26).GameObject;
        // Closing involves three objects: the pop-up shuts, the reward script runs its claimreset
        // and the director runs its Close.
        var close = UiKit.Button("DailyRewardClose", box, "X", UiKit.TopRight, new Vector2(-14, -14), new Vector2(52, 52),
            popup, nameof(DailyRewardPopup.Shut), new Color(0.35f, 0.35f, 0.4f), 26);
        close.Bind(reward, nameof(Daily_Reward.claimreset));
        close.Bind(d, nameof(GameManagerScript.Close));
        // Window and root are switched off separately, so activating the root with the menu does
        // not bring up the window by itself.
        window.SetActive(false);
        d.dailyreward.SetActive(false);
        // The menu's button opens the claim view, with the window up even when nothing is left today.
        MenuButton(ctx, "DailyRewardButton").Bind(popup, nameof(DailyRewardPopup.Open));
    }

    /// <summary>The wheel's segments clockwise from the top, named by their prize, with what each one says.</summary>
    public static readonly (string Name, string Text)[] SpinnerSegments =
    {
        ("50", "50"), ("5000", "5000"), ("10", "10"), ("SA", "FREE SPIN"), ("200", "200"), ("bLNT", "NO LUCK"),
        ("1000", "1000"), ("75", "75"), ("Spin500", "500 + SPIN"), ("4000", "4000"), ("BLNT", "NO LUCK"),
        ("500", "500"), ("2000", "2000"),
    };

    private const float WheelRadius = 220;

    /// <summary>Where the pointer's tip touches the wheel, from the wheel's centre.</summary>
    private const float PointerTip = 196;

    /// <summary>
    /// Lays the panel out in two columns, the wheel around x = -230 and the texts and buttons
    /// around x = 270, then gives the pointer script and the controls the objects they work on.
    /// </summary>
    private static void BuildSpinner(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var root = UiKit.Stretched("SpinnerUI", FitCanvas("SpinnerCanvas", 1));
        d.SpinnerUI = root;
        var box = UiKit.Element("SpinnerBox", root, UiKit.Center, new Vector2(0, -30), new Vector2(1000, 560));
        UiKit.AddImage(box, UiKit.PanelColor with { A = 0.95f }, ImageShape.Rounded, takesPointer: true).CornerRadius = 22;

        // The holder stays still while the wheel inside it is what the pointer script receives as
        // its spinner. Pointer and coin burst are children of the holder, so turning the wheel
        // does not carry them along.
        var holder = UiKit.Element("WheelHolder", box, UiKit.Center, new Vector2(-230, -14), new Vector2(2 * WheelRadius, 2 * WheelRadius));
        var wheel = UiKit.Element("spinner", holder, UiKit.Center, Vector2.Zero, new Vector2(2 * WheelRadius, 2 * WheelRadius));
        // The texture is made for the same segment count as the loop below, which keeps the
        // painted sectors in step with the labels.
        UiKit.AddImage(wheel, Color.White, ImageShape.Circle).Texture = Sets.SpinnerWheelTexture(SpinnerSegments.Length);
        var wheelRect = wheel.GetComponent<UiRect>()!;
        int n = SpinnerSegments.Length;
        for (int i = 0; i < n; i++)
        {
            // The object takes the table's name, not its visible text. The two NO LUCK entries
            // differ only in the case of their first letter, so names must be compared with case
            // to tell them apart.
            var seg = UiKit.Element(SpinnerSegments[i].Name, wheel, UiKit.Center, Vector2.Zero, new Vector2(170, 36));
            var label = seg.AddComponent<UiLabel>();
            label.Text = SpinnerSegments[i].Text;
            // Captions over five characters, such as FREE SPIN, get the smaller size; plain
            // amounts such as 5000 keep 26.
            label.FontSize = SpinnerSegments[i].Text.Length > 5 ? 20 : 26;
            label.Bold = true;
            label.Color = UiKit.TextColor;
            seg.AddComponent<CircleCollider2D>().IsTrigger = true;
            var place = seg.AddComponent<SpinnerSegment>();
            place.wheel = wheelRect;
            // Degrees run counter-clockwise from the right, so 90 is the top and subtracting goes
            // clockwise. With 13 segments the step is about 27.7: entry 0 is at 90, entry 1 at
            // about 62.3, and entry 12 at about -242.3, which is just left of the top.
            place.angle = 90 - i * 360f / n;
            place.labelRadius = 124;
            place.pointerRadius = PointerTip;
            place.segments = n;
        }

        // The pointer stands over the wheel's top; its volume is a point at its tip.
        var pointer = UiKit.Element("Pointer", holder, UiKit.Center, new Vector2(0, WheelRadius + 14), new Vector2(54, 64));
        UiKit.AddImage(pointer, Color.White).Texture = Sets.SpinnerPointerTexture();
        var tip = pointer.AddComponent<CircleCollider2D>();
        tip.IsTrigger = true;
        tip.Radius = 0.5f;
        // The offset is taken from the pointer's own centre, which is 220 + 14 = 234 above the
        // wheel's centre: 196 - 234 = -38 brings the volume back to 196, the radius given to the
        // segments. Moving the pointer means changing the 14 in both places.
        tip.Offset = new Vector2(0, PointerTip - WheelRadius - 14);
        var script = pointer.AddComponent<pointerScript>();
        script.spinner = wheel;

        UiKit.Label("SpinnerTitle", box, "LUCKY SPIN", UiKit.Top, new Vector2(270, -34), new Vector2(420, 64), 50,
            color: UiKit.AccentColor).Bold = true;
        var controls = root.AddComponent<SpinnerControls>();
        controls.pointer = script;
        controls.spinsLeft = UiKit.Label("SpinsLeft", box, "0 SPINS", UiKit.Center, new Vector2(270, 130), new Vector2(400, 44), 32);
        var spin = UiKit.Button("SpinButton", box, "SPIN!", UiKit.Center, new Vector2(270, 40), new Vector2(340, 96),
            controls, nameof(SpinnerControls.Spin), new Color(0.2f, 0.65f, 0.3f), 44);
        // Shares the exact place and size of the spin button, so only one of the two may be shown
        // at a time. The pointer script holds both; the panel starts with this one, matching the 0
        // SPINS label.
        var buy = UiKit.Button("BuySpinButton", box, "WATCH A VIDEO\nFOR A SPIN", UiKit.Center, new Vector2(270, 40), new Vector2(340, 96),
            controls, nameof(SpinnerControls.BuySpin), new Color(0.95f, 0.55f, 0.08f), 28);
        script.spinbutton = spin.GameObject;
        script.buyspin = buy.GameObject;
        controls.result = UiKit.Label("SpinResult", box, "", UiKit.Center, new Vector2(270, -70), new Vector2(440, 80), 30, color: UiKit.AccentColor);
        controls.result.Bold = true;
        UiKit.Button("SpinnerBack", box, "BACK", UiKit.Center, new Vector2(270, -190), new Vector2(240, 70), d, nameof(GameManagerScript.backbutton));

        script.coinsparticle = CoinBurstTemplate(holder);
        buy.GameObject.SetActive(true);
        spin.GameObject.SetActive(false);
        root.SetActive(false);

        // The menu's button both opens the panel and sets the scene behind it.
        MenuButton(ctx, "SpinnerButton").Bind(controls, nameof(SpinnerControls.Open));
    }

    /// <summary>A ring of coins over the wheel's centre, hidden: each result shows a copy.</summary>
    private static GameObject CoinBurstTemplate(GameObject parent)
    {
        // All twelve coins are created at the centre, and the burst carries a lifetime of 1.2
        // seconds.
        var burst = UiKit.Element("coinsparticle", parent, UiKit.Center, Vector2.Zero, new Vector2(10, 10));
        burst.AddComponent<CoinBurst>();
        burst.AddComponent<Lifetime>().Seconds = 1.2f;
        for (int i = 0; i < 12; i++)
        {
            var coin = UiKit.Image("Coin" + i, burst, UiKit.Center, Vector2.Zero, new Vector2(34, 34), UiKit.AccentColor, ImageShape.Circle);
            coin.GetComponent<UiImage>()!.Outline = new Color(0.6f, 0.4f, 0.05f);
        }
        // Hidden before the copies are prepared, so the template itself is not on view when the
        // panel opens.
        burst.SetActive(false);
        // Results come at most one per spin; two copies cover a burst still fading when the next one starts.
        GameObject.Prewarm(burst, 2, parent);
        return burst;
    }
}
