/*
 * Builds the quit dialog, the rating panel and the publisher kit, whose ids come from the game
 * settings. The two dialogs are made once and left hidden; QuitGameNormal and the director hold
 * the references through which they can be shown. Buttons are wired by target object and method
 * name, so a handler has to exist before its button is made. BuildRatingPanel takes a MoreGames,
 * the type BuildPublisherKit returns, so the kit side has to be built first.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The quit dialog draws over the menus and pop-ups, below the adverts.</summary>
    public const int QuitDialogSortOrder = 60;

    // The publisher kit and the catalogue are kept for the run: their objects stand at the root.
    private static MoreGames BuildPublisherKit(MainMenuContext ctx)
    {
        var settings = GameSettings.Current;
        var kit = new GameObject("BrumoSdk").AddComponent<BrumoSdk>();
        kit.adUnitId = settings["adUnitId"];
        kit.adBannerId = settings["adBannerId"];
        kit.videoNetworkId = settings["videoNetworkId"];
        kit.dev_name = settings["devName"];
        // Set on the type, not on this kit object, so it is shared rather than belonging to one
        // component.
        BrumoSdk.fallbackVideoId = settings["fallbackVideoId"];
        // Runs after the ids are filled in; the result is handed back so that a button can be
        // bound to it.
        return BuildMoreGames(ctx);
    }

    /// <summary>
    /// The controller sits on the canvas root and only the panel below it is switched off, so
    /// hiding the dialog leaves QuitGameNormal active.
    /// </summary>
    private static void BuildQuitDialog(MainMenuContext ctx)
    {
        var root = UiKit.Canvas("QuitGameNormal", QuitDialogSortOrder);
        var quit = root.AddComponent<QuitGameNormal>();
        var panel = UiKit.Panel("QuitGameUI", root, new Color(0, 0, 0, 0.6f));
        quit.quitgameObj = panel;

        var box = UiKit.Element("QuitBox", panel, UiKit.Center, Vector2.Zero, new Vector2(600, 330));
        UiKit.AddImage(box, UiKit.PanelColor with { A = 0.97f }, ImageShape.Rounded, takesPointer: true).CornerRadius = 20;
        UiKit.Label("QuitTitle", box, "LEAVING THE RING?", UiKit.Top, new Vector2(0, -28), new Vector2(560, 50), 36).Bold = true;
        UiKit.Label("QuitQuestion", box, "Do you really want to quit?", UiKit.Top, new Vector2(0, -84), new Vector2(560, 40), 24);
        var blue = new Color(0.2f, 0.45f, 0.8f);
        // The four buttons form two columns: 250 wide and centred at -140 and 140, they span -265
        // to -15 and 15 to 265, leaving 30 between them inside the 600-wide box.
        UiKit.Button("QuitRate", box, "RATE US", UiKit.Center, new Vector2(-140, -10), new Vector2(250, 60), quit, nameof(QuitGameNormal.RateApp), blue, 24);
        UiKit.Button("QuitMoreGames", box, "MORE GAMES", UiKit.Center, new Vector2(140, -10), new Vector2(250, 60), quit, nameof(QuitGameNormal.MoreGame), blue, 24);
        UiKit.Button("QuitStay", box, "STAY", UiKit.Bottom, new Vector2(-140, 30), new Vector2(250, 60), quit, nameof(QuitGameNormal.UnShowUI),
            new Color(0.2f, 0.6f, 0.3f), 24);
        UiKit.Button("QuitLeave", box, "QUIT", UiKit.Bottom, new Vector2(140, 30), new Vector2(250, 60), quit, nameof(QuitGameNormal.QuitGame), null, 24);
        panel.SetActive(false);
    }

    // The rating panel: a row of stars lit up to the stored rating, and the thank-you or store button after a tap.
    private static void BuildRatingPanel(MainMenuContext ctx, MoreGames store)
    {
        var d = ctx.Director;
        var panel = UiKit.Panel("RateUI", ctx.OverlayCanvas, new Color(0, 0, 0, 0.6f));
        d.RateUI = panel;
        var rating = panel.AddComponent<RateSystem>();

        var box = UiKit.Element("RateBox", panel, UiKit.Center, Vector2.Zero, new Vector2(620, 340));
        UiKit.AddImage(box, UiKit.PanelColor with { A = 0.97f }, ImageShape.Rounded, takesPointer: true).CornerRadius = 20;
        UiKit.Label("RateTitle", box, "ENJOYING THE FIGHT?", UiKit.Top, new Vector2(0, -28), new Vector2(580, 50), 34).Bold = true;
        // The rating buttons are drawn as numbered discs, so the question names their numbers.
        UiKit.Label("RateQuestion", box, "Tap 1 to 5 to rate the game", UiKit.Top, new Vector2(0, -80), new Vector2(580, 40), 22);
        // A way out before any star is tapped: the same as thanking.
        UiKit.Button("RateClose", box, "X", UiKit.TopRight, new Vector2(-14, -14), new Vector2(48, 48), d, nameof(GameManagerScript.thankyou),
            new Color(0.35f, 0.35f, 0.4f), 24);

        // The question above spells out 1 to 5, so its text has to change with this count. The box
        // is 620 wide: six stars would need 5 * 96 + 80 = 560, but seven would need 656 and
        // overflow.
        const int stars = 5;
        for (int i = 0; i < stars; i++)
        {
            // Centres the row on the box: for five stars i - 2 gives x = -192, -96, 0, 96 and 192,
            // with a gap of 16 between the 80-wide slots.
            var pos = new Vector2((i - (stars - 1) / 2f) * 96, 10);
            var slot = UiKit.Element("StarButton" + i, box, UiKit.Center, pos, new Vector2(80, 80));
            UiKit.AddImage(slot, new Color(0.3f, 0.3f, 0.35f), ImageShape.Circle, takesPointer: true);
            var star = slot.AddComponent<StarScript>();
            // Counts from 0 while the disc shows i + 1, so the disc marked 5 carries starsno 4.
            star.starsno = i;
            slot.AddComponent<UiButton>().Bind(star, nameof(StarScript.reviewstars));
            var lit = UiKit.Stretched("Star" + i, slot);
            lit.GetComponent<UiRect>()!.Stretch(6);
            UiKit.AddImage(lit, UiKit.AccentColor, ImageShape.Circle);
            // Belongs to the slot and not to the lit disc, so the number stays when the star is
            // unlit.
            UiKit.Label("StarNumber" + i, slot, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiKit.Center, Vector2.Zero, new Vector2(80, 80), 30, color: new Color(0.15f, 0.1f, 0.05f)).Bold = true;
            lit.SetActive(false);
            // Added in loop order, so a star's index in ratestars equals its starsno.
            rating.ratestars.Add(lit);
        }

        // Shares its place and size with the store button below, so only one of the two should be
        // shown at a time.
        rating.Thankyou_btn = UiKit.Button("Thankyou_btn", box, "THANK YOU", UiKit.Bottom, new Vector2(0, 36), new Vector2(280, 62),
            d, nameof(GameManagerScript.thankyou), new Color(0.2f, 0.6f, 0.3f)).GameObject;
        var rate = UiKit.Button("Rate_btn", box, "RATE IN STORE", UiKit.Bottom, new Vector2(0, 36), new Vector2(280, 62),
            d, nameof(GameManagerScript.RateButtonEnable), new Color(0.95f, 0.62f, 0.08f));
        // Adds a second handler: one tap calls both RateButtonEnable on the director and RateApp
        // on the store object.
        rate.Bind(store, nameof(MoreGames.RateApp));
        rating.Rate_btn = rate.GameObject;
        rating.Thankyou_btn.SetActive(false);
        rating.Rate_btn.SetActive(false);
        panel.SetActive(false);
    }
}
