/*
 * Builds the cross-promotion screens: a page of other games, a pop-up panel and a quit panel.
 * BuildMoreGames is the entry point: it fetches the catalogue text, creates the "MoreGames" canvas
 * with its MoreGames component, fills that component's picture lists, then has two builders hang
 * their panels under the same root. Both builders use PageStrip for the sliding pictures and
 * PageDots for the markers beneath. The panels are left hidden and their references kept on the
 * component, which BuildPanelMask looks up by the root's name, so that name and this order matter.
 * BuildAttribution stands apart and only creates the callback receiver.
 */
using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The cross-promotion panels draw over the menus and pop-ups, below the quit dialog.</summary>
    public const int CrossPromotionSortOrder = 55;

    /// <summary>Name of the catalogue among the game's resources.</summary>
    public const string CatalogueResource = "moregames";

    /// <summary>
    /// Six slots make two rows of three under the banner. A seventh would begin 668 below the top
    /// of a box that is 680 high, so a larger count needs a taller box.
    /// </summary>
    private const int MoreGamesSlots = 6;
    /// <summary>
    /// The width comes from UISdkInterstitial, so the viewport, the pages and the strip's one-page
    /// offset change together.
    /// </summary>
    private static readonly Vector2 PageSize = new(UISdkInterstitial.PageWidth, 200);
    private static readonly Color SlotColor = new(0.12f, 0.14f, 0.22f, 1f);
    private static readonly Color PlayColor = new(0.2f, 0.6f, 0.3f);

    // The catalogue and its three panels share one root, so they stay together for the run.
    private static MoreGames BuildMoreGames(MainMenuContext ctx)
    {
        // The embedded catalogue is added only when the resources hold nothing under this name, so
        // one that is already there wins.
        var resources = Runtime.Current.Resources;
        if (!resources.Has(CatalogueResource))
            resources.AddText(CatalogueResource, MoreGames.EmbeddedCatalogue());
        var text = resources.Load<string>(CatalogueResource);

        // The panels are wider than a tall window: the canvas shrinks them to fit, close buttons included.
        var root = FitCanvas("MoreGames", CrossPromotionSortOrder);
        // Attached before the panels are built, because the page binds its close and featured
        // buttons to this component.
        var games = root.AddComponent<MoreGames>();
        games.gameInfo = text;
        // The pictures follow the catalogue's order, made from the titles the game will read.
        if (text != null)
        {
            // The lists are filled before BuildMoreGamesPage runs, since PageStrip asks games for
            // banner textures during that call. Without catalogue text they gain nothing here, and
            // the panels are still built.
            var (icons, banners) = PromoPictures.ForCatalogue(text);
            games.icon_sprite.AddRange(icons);
            games.big_sprite.AddRange(banners);
        }

        games.moreGameObj = BuildMoreGamesPage(root, games);
        games.popAdObj = BuildPromoPanel("PopAd", root, quitPanel: false);
        games.quitGameObj = BuildPromoPanel("PromoQuit", root, quitPanel: true);

        // The main menu's more-games button shows the page.
        if (ctx.Director.MainMenuUI?.FindChild("MenuButtons/MoreGamesButton") is { } menuButton)
            menuButton.GetComponent<UiButton>()?.Bind(menuButton.AddComponent<MoreGamesPageButton>(), nameof(MoreGamesPageButton.OpenMoreGamesPage));
        return games;
    }

    private static GameObject BuildMoreGamesPage(GameObject root, MoreGames games)
    {
        var panel = UiKit.Panel("MoreGamesPage", root, new Color(0, 0, 0, 0.7f));
        var page = panel.AddComponent<UISdkMoreGame>();
        var box = UiKit.Element("MoreGamesBox", panel, UiKit.Center, Vector2.Zero, new Vector2(1140, 680));
        UiKit.AddImage(box, UiKit.PanelColor with { A = 0.97f }, ImageShape.Rounded, takesPointer: true).CornerRadius = 20;
        UiKit.Label("MoreGamesTitle", box, "MORE GAMES FROM OUR STUDIO", UiKit.Top, new Vector2(0, -18), new Vector2(760, 50), 36,
            color: UiKit.AccentColor).Bold = true;
        var close = UiKit.Button("MoreGamesClose", box, "X", UiKit.TopRight, new Vector2(-14, -14), new Vector2(52, 52), page,
            nameof(UISdkMoreGame.OnBtnCloseClick), new Color(0.35f, 0.35f, 0.4f), 26);
        // HideAllObjs lives on the shared component, not on the page whose OnBtnCloseClick the
        // button was created with.
        close.Bind(games, nameof(MoreGames.HideAllObjs));
        var featured = UiKit.Button("MoreGamesFeatured", box, "FEATURED", UiKit.TopLeft, new Vector2(16, -16), new Vector2(150, 50), games,
            nameof(MoreGames.ShowLocalAd), new Color(0.95f, 0.62f, 0.08f), 22);
        // The component sits on the box and only refers to the button, so switching the button off
        // leaves the component on an active object.
        box.AddComponent<LocalAdOffer>().button = featured.GameObject;

        // The banner glides through the first three games.
        var (viewport, strip, _) = PageStrip("MoreGamesBanner", box, new Vector2(0, -78), games);
        var scroll = viewport.AddComponent<ScrollViewController>();
        scroll.content = strip;
        (scroll.dot1, scroll.dot2, scroll.dot3) = PageDots("MoreGamesDots", box, new Vector2(0, -292));

        for (int i = 0; i < MoreGamesSlots; i++)
        {
            // Column is i % 3 and row is i / 3. Slot 0 lands at (-366, -316) and slot 5 at (366,
            // -492). Steps of 366 and 176 leave gaps of 16 and 12 around slots of 350 by 164.
            var pos = new Vector2((i % 3 - 1) * 366, -316 - (i / 3) * 176);
            var slot = UiKit.Element(UISdkMoreGame.SlotName(i), box, UiKit.Top, pos, new Vector2(350, 164));
            UiKit.AddImage(slot, SlotColor, ImageShape.Rounded, takesPointer: true).CornerRadius = 14;
            var icon = UiKit.Element("Icon", slot, UiKit.Left, new Vector2(14, 0), new Vector2(120, 120));
            UiKit.AddImage(icon, Color.White);
            UiKit.Label("Title", slot, "", UiKit.TopLeft, new Vector2(146, -14), new Vector2(194, 56), 24, TextAlign.Left).Bold = true;
            UiKit.Label("Des", slot, "", UiKit.TopLeft, new Vector2(146, -70), new Vector2(194, 80), 17, TextAlign.Left,
                new Color(0.8f, 0.82f, 0.9f));
            var link = slot.AddComponent<MoreGameSlot>();
            link.page = page;
            slot.AddComponent<UiButton>().Bind(link, nameof(MoreGameSlot.OpenGame));
            // Slots are added in index order, so position i in this list is the slot named
            // SlotName(i).
            page.allIconObj.Add(slot);
        }
        panel.SetActive(false);
        return panel;
    }

    // The popup and the quit panel: the self-sliding carousel with the current game's icon, title and reviews.
    private static GameObject BuildPromoPanel(string name, GameObject root, bool quitPanel)
    {
        var panel = UiKit.Panel(name, root, new Color(0, 0, 0, 0.7f));
        var promo = panel.AddComponent<UISdkInterstitial>();
        // The quit panel is taller to make room for its button row. The row's top edge is 94 above
        // the bottom, which is 466 below the top at height 560 and clears the icon ending at 426;
        // at height 470 it would be at 376 and cover the icon.
        var box = UiKit.Element(name + "Box", panel, UiKit.Center, Vector2.Zero, new Vector2(980, quitPanel ? 560 : 470));
        UiKit.AddImage(box, UiKit.PanelColor with { A = 0.97f }, ImageShape.Rounded, takesPointer: true).CornerRadius = 20;
        UiKit.Label(name + "Title", box, quitPanel ? "LEAVING ALREADY?" : "TRY OUR OTHER GAMES", UiKit.Top, new Vector2(0, -18),
            new Vector2(760, 50), 36, color: UiKit.AccentColor).Bold = true;

        // With null for games the three images start without a texture. They go into pop_image in
        // page order, for the promo component to fill.
        var (viewport, strip, pictures) = PageStrip(name + "Pages", box, new Vector2(0, -78), null);
        promo.content = strip;
        promo.pop_image.AddRange(pictures);
        // Tapping the picture opens the game on view.
        viewport.GetComponent<UiImage>()!.RaycastTarget = true;
        // The quit panel has no play button, so there this picture is the control bound to
        // OpenBigURL; the pop-up offers both.
        viewport.AddComponent<UiButton>().Bind(promo, nameof(UISdkInterstitial.OpenBigURL));
        (promo.dot1, promo.dot2, promo.dot3) = PageDots(name + "Dots", box, new Vector2(0, -292));

        var icon = UiKit.Element(name + "Icon", box, UiKit.TopLeft, new Vector2(44, -316), new Vector2(110, 110));
        promo.pop_icon = UiKit.AddImage(icon, Color.White);
        promo.pop_name = UiKit.Label(name + "GameName", box, "", UiKit.TopLeft, new Vector2(172, -320), new Vector2(420, 50), 32, TextAlign.Left);
        promo.pop_name.Bold = true;
        UiKit.Label(name + "Reviews", box, "Players' reviews", UiKit.TopLeft, new Vector2(172, -376), new Vector2(160, 36), 20, TextAlign.Left,
            new Color(0.8f, 0.82f, 0.9f));
        promo.pop_pinglun = UiKit.Label(name + "ReviewCount", box, "", UiKit.TopLeft, new Vector2(336, -376), new Vector2(200, 36), 22,
            TextAlign.Left, UiKit.AccentColor);

        // Only the buttons differ by panel. STAY here and the pop-up's X share QuitGame_BtnNo, so
        // a change to that method affects both panels.
        if (quitPanel)
        {
            UiKit.Button(name + "More", box, "MORE GAMES", UiKit.Bottom, new Vector2(-310, 30), new Vector2(280, 64), promo,
                nameof(UISdkInterstitial.QuitGame_BtnMoreGame), new Color(0.2f, 0.45f, 0.8f), 24);
            UiKit.Button(name + "Stay", box, "STAY", UiKit.Bottom, new Vector2(0, 30), new Vector2(280, 64), promo,
                nameof(UISdkInterstitial.QuitGame_BtnNo), PlayColor, 24);
            UiKit.Button(name + "Leave", box, "QUIT", UiKit.Bottom, new Vector2(310, 30), new Vector2(280, 64), promo,
                nameof(UISdkInterstitial.QuitGame_BtnYes), null, 24);
        }
        else
        {
            UiKit.Button(name + "Play", box, "PLAY FREE", UiKit.TopRight, new Vector2(-44, -330), new Vector2(300, 80), promo,
                nameof(UISdkInterstitial.OpenBigURL), PlayColor, 30);
            UiKit.Button(name + "Close", box, "X", UiKit.TopRight, new Vector2(-14, -14), new Vector2(52, 52), promo,
                nameof(UISdkInterstitial.QuitGame_BtnNo), new Color(0.35f, 0.35f, 0.4f), 26);
        }
        // Hidden only after the children and bindings are in place; showing the panel is left to
        // whoever holds its reference.
        panel.SetActive(false);
        return panel;
    }

    // A clipped viewport one page wide holding a strip of three pages; page i sits at (i - 1) page widths,
    // so the strip at +1 page width shows page 0. Pictures come from the catalogue when given, else later.
    private static (GameObject Viewport, UiRect Strip, List<UiImage> Pictures) PageStrip(string name, GameObject parent, Vector2 position,
        MoreGames? games)
    {
        var viewport = UiKit.Element(name, parent, UiKit.Top, position, PageSize);
        UiKit.AddImage(viewport, new Color(0, 0, 0, 1));
        // The strip is one page wide, so its outer pages hang beyond it. Clipping therefore
        // belongs on the viewport, and without it the neighbouring pages would show at the sides.
        viewport.GetComponent<UiRect>()!.ClipChildren = true;
        // Starts on page 0: the strip's +1 page width cancels that page's -1. Strip offset 0 shows
        // page 1, and -1 page width shows page 2.
        var strip = UiKit.Element(name + "Strip", viewport, UiKit.Center, new Vector2(UISdkInterstitial.PageWidth, 0), PageSize);
        var pictures = new List<UiImage>();
        for (int i = 0; i < 3; i++)
        {
            var page = UiKit.Element(name + "Page" + i, strip, UiKit.Center, new Vector2((i - 1) * UISdkInterstitial.PageWidth, 0), PageSize);
            var image = UiKit.AddImage(page, Color.White);
            // When games is given, GetBannerTexture is asked for indexes 0, 1 and 2, whatever the
            // length of the catalogue.
            image.Texture = games?.GetBannerTexture(i);
            pictures.Add(image);
        }
        return (viewport, strip.GetComponent<UiRect>()!, pictures);
    }

    private static (UiImage, UiImage, UiImage) PageDots(string name, GameObject parent, Vector2 position)
    {
        var dots = new UiImage[3];
        for (int i = 0; i < 3; i++)
        {
            // Dots stand at -30, 0 and +30 from the given position, so the returned tuple runs
            // left to right in page order.
            var dot = UiKit.Element(name + i, parent, UiKit.Top, position + new Vector2((i - 1) * 30, 0), new Vector2(16, 16));
            dots[i] = UiKit.AddImage(dot, Color.White, ImageShape.Circle);
            dots[i].Outline = new Color(0, 0, 0, 0.6f);
        }
        return (dots[0], dots[1], dots[2]);
    }

    // The attribution service calls back by object name, so the object's name is fixed.
    static partial void BuildAttribution(MainMenuContext ctx) => new GameObject(StartUp.ReceiverName).AddComponent<StartUp>();
}
