using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    private const int ScoredRounds = 12;

    static partial void BuildResults(MainMenuContext ctx)
    {
        BuildResultPanel(ctx);
        BuildCrossPromotion(ctx);
        BuildPodium(ctx);
        var store = BuildPublisherKit(ctx);
        BuildQuitDialog(ctx);
        BuildRatingPanel(ctx, store);
    }

    /// <summary>An element spanning a fraction of its parent (anchors min to max), inset by pixels.</summary>
    private static GameObject Span(string name, GameObject parent, float minX, float minY, float maxX, float maxY, float inset = 0)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<UiRect>();
        r.AnchorMin = new Vector2(minX, minY);
        r.AnchorMax = new Vector2(maxX, maxY);
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return go;
    }

    private static UiLabel SpanLabel(string name, GameObject parent, string text, float minX, float minY, float maxX, float maxY,
        float fontSize, Color? color = null, bool bold = false)
    {
        var l = Span(name, parent, minX, minY, maxX, maxY).AddComponent<UiLabel>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Color = color ?? UiKit.TextColor;
        l.Bold = bold;
        l.Wrap = false;
        return l;
    }

    // The level-complete panel: winner's banner, the three judges' cards and the buttons. It stretches with the
    // window, so the cards share the width of a tall window as well as a wide one.
    private static void BuildResultPanel(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var panel = UiKit.Stretched("LevelComplete", ctx.Canvas);
        d.LevelComplete = panel;

        var banner = Span("ResultBanner", panel, 0.26f, 1, 0.74f, 1);
        var bannerRect = banner.GetComponent<UiRect>()!;
        bannerRect.Pivot = new Vector2(0.5f, 1);
        bannerRect.AnchoredPosition = new Vector2(0, -14);
        bannerRect.SizeDelta = new Vector2(0, 70);
        // A plate behind the verdict: the podium's own CHAMPION sign stands right behind it in the picture.
        UiKit.AddImage(banner, UiKit.PanelColor, ImageShape.Rounded).CornerRadius = 16;
        d.PlayerwinText = WinnerText("PlayerwinText", banner, "YOU WIN!", UiKit.AccentColor);
        d.EnemywinText = WinnerText("EnemywinText", banner, "YOU LOSE", new Color(0.9f, 0.3f, 0.25f));

        // The cards sit low so the winner on the podium shows above them.
        var result = Span("result", panel, 0.02f, 0.375f, 0.98f, 0.375f);
        var resultRect = result.GetComponent<UiRect>()!;
        resultRect.SizeDelta = new Vector2(0, 330);
        d.result = result;
        d.judge1 = JudgeCard(result, 1, d.judge1player, d.judge1enemy, out d.judge1playertotalscore, out d.judge1enemytotalscore);
        d.judge2 = JudgeCard(result, 2, d.judge2player, d.judge2enemy, out d.judge2playertotalscore, out d.judge2enemytotalscore);
        d.judge3 = JudgeCard(result, 3, d.judge3player, d.judge3enemy, out d.judge3playertotalscore, out d.judge3enemytotalscore);

        // Three buttons in a row at a sixth, half and five sixths of the width fit a tall window too.
        var buttonSize = new Vector2(220, 60);
        var doubleColor = new Color(0.95f, 0.62f, 0.08f);
        var watchColor = new Color(0.2f, 0.5f, 0.85f);
        d.continuebutton = UiKit.Button("continuebutton", panel, "CONTINUE", new Vector2(0.5f, 0), new Vector2(0, 24), buttonSize,
            d, nameof(GameManagerScript.continuegame)).GameObject;
        d.doublePoint = UiKit.Button("doublePoint", panel, "x2 COINS", new Vector2(5 / 6f, 0), new Vector2(0, 24), buttonSize,
            d, nameof(GameManagerScript.doublecash), doubleColor).GameObject;
        // The offer's ribbon is apart from the button: once a payment hides it, later wins still get the button.
        var ribbon = UiKit.Label("doublecash_UI", d.doublePoint, "DOUBLE YOUR WIN!", UiKit.Top, new Vector2(0, 26), new Vector2(220, 26), 18,
            color: UiKit.AccentColor);
        ribbon.Bold = true;
        d.doublecash_UI = ribbon.GameObject;
        AdvertMark(d.doublePoint, doubleColor);
        var watch = UiKit.Button("WatchVideo", panel, "+100 COINS", new Vector2(1 / 6f, 0), new Vector2(0, 24), buttonSize,
            d, nameof(GameManagerScript.WatchVideo), watchColor, 22);
        AdvertMark(watch.GameObject, watchColor);

        foreach (var b in new[] { d.continuebutton, d.doublePoint, panel.FindChild("WatchVideo")! })
            b.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0);

        // Read by no operation; kept as the shop offer's slot on the panel.
        d.InAppLevelcomplete = UiKit.Element("InAppLevelcomplete", panel, new Vector2(1 / 6f, 0), new Vector2(0, 24), buttonSize, new Vector2(0.5f, 0));
        UiKit.Button("LevelcompleteInAppRemove", d.InAppLevelcomplete, "BACK", UiKit.Center, Vector2.Zero, buttonSize,
            d, nameof(GameManagerScript.LevelcompleteInAppRemove), new Color(0.35f, 0.35f, 0.4f), 22);
        d.InAppLevelcomplete.SetActive(false);

        d.judge1.SetActive(false);
        d.judge2.SetActive(false);
        d.judge3.SetActive(false);
        d.continuebutton.SetActive(false);
        d.doublePoint.SetActive(false);
        d.EnemywinText.SetActive(false);
        panel.SetActive(false);
    }

    // Both coin offers are paid for by watching an advert: the button says so before the video starts.
    private static void AdvertMark(GameObject button, Color buttonColor)
    {
        var icon = UiKit.Image(button.Name + "Video", button, UiKit.Left, new Vector2(14, 0), new Vector2(30, 22), UiKit.TextColor, ImageShape.Rounded);
        icon.GetComponent<UiImage>()!.CornerRadius = 5;
        var mark = UiKit.Label(button.Name + "VideoMark", icon, "AD", UiKit.Center, Vector2.Zero, new Vector2(30, 22), 13, color: buttonColor);
        mark.Bold = true;
        // The caption is centred in the room right of the mark, so the two do not touch.
        var caption = button.FindChild(button.Name + "Text")!.GetComponent<UiRect>()!;
        caption.SizeDelta -= new Vector2(28, 0);
        caption.AnchoredPosition += new Vector2(14, 0);
    }

    private static GameObject WinnerText(string name, GameObject parent, string text, Color color)
    {
        var l = SpanLabel(name, parent, text, 0, 0, 1, 1, 56, color, bold: true);
        return l.GameObject;
    }

    // One judge's card: a column of rounds, the player's and the opponent's points, and the totals.
    private static GameObject JudgeCard(GameObject result, int judge, List<GameObject> playerRows, List<GameObject> enemyRows,
        out GameObject playerTotal, out GameObject enemyTotal)
    {
        float left = (judge - 1) / 3f;
        var card = Span("judge" + judge, result, left, 0, left + 1 / 3f, 1, 6);
        UiKit.AddImage(card, UiKit.PanelColor, ImageShape.Rounded);

        const float rowsTop = 0.84f, rowsBottom = 0.14f;
        SpanLabel("Judge" + judge + "Title", card, "JUDGE " + judge, 0, 0.91f, 1, 1, 20, UiKit.AccentColor, bold: true);
        var dim = new Color(0.7f, 0.72f, 0.8f);
        SpanLabel("Judge" + judge + "RoundHead", card, "ROUND", 0, rowsTop, 0.36f, 0.91f, 13, dim, bold: true);
        SpanLabel("Judge" + judge + "PlayerHead", card, "YOU", 0.36f, rowsTop, 0.68f, 0.91f, 13, dim, bold: true);
        SpanLabel("Judge" + judge + "EnemyHead", card, "OPP", 0.68f, rowsTop, 1, 0.91f, 13, dim, bold: true);

        float rowHeight = (rowsTop - rowsBottom) / ScoredRounds;
        for (int i = 0; i < ScoredRounds; i++)
        {
            float top = rowsTop - i * rowHeight;
            float bottom = top - rowHeight;
            if (i % 2 == 0)
                UiKit.AddImage(Span($"Judge{judge}Row{i + 1}", card, 0.04f, bottom, 0.96f, top), new Color(1, 1, 1, 0.05f));
            SpanLabel($"Judge{judge}Round{i + 1}", card, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                0, bottom, 0.36f, top, 15, dim);
            playerRows.Add(SpanLabel($"judge{judge}player{i + 1}", card, "0", 0.36f, bottom, 0.68f, top, 16).GameObject);
            enemyRows.Add(SpanLabel($"judge{judge}enemy{i + 1}", card, "0", 0.68f, bottom, 1, top, 16).GameObject);
        }
        UiKit.AddImage(Span("Judge" + judge + "TotalLine", card, 0.04f, 0.135f, 0.96f, 0.14f), dim);
        SpanLabel("Judge" + judge + "TotalHead", card, "TOTAL", 0, 0.02f, 0.36f, 0.13f, 14, dim, bold: true);
        playerTotal = SpanLabel($"judge{judge}playertotalscore", card, "0", 0.36f, 0.02f, 0.68f, 0.13f, 20, UiKit.AccentColor, bold: true).GameObject;
        enemyTotal = SpanLabel($"judge{judge}enemytotalscore", card, "0", 0.68f, 0.02f, 1, 0.13f, 20, UiKit.AccentColor, bold: true).GameObject;
        return card;
    }

    // The cross-promotion corner shown with the result: a link to our other games.
    private static void BuildCrossPromotion(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var promo = UiKit.Element("crossads", ctx.Canvas, UiKit.TopRight, new Vector2(-16, -16), new Vector2(170, 52));
        d.crossads = promo;
        var kit = new GameObject("crossadsLink", promo);
        kit.AddComponent<UiRect>().Stretch();
        UiKit.AddImage(kit, new Color(0.15f, 0.55f, 0.3f), ImageShape.Rounded, takesPointer: true);
        // Also turns the back key into the quit dialog while the result is on view.
        var link = promo.AddComponent<RateMoreGame>();
        kit.AddComponent<UiButton>().Bind(link, nameof(RateMoreGame.OpenMoreGame));
        SpanLabel("crossadsText", kit, "MORE GAMES", 0, 0, 1, 1, 20, bold: true);
        promo.SetActive(false);
    }
}
