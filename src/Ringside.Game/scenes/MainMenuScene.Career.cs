using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    private static readonly (string Name, Color Color)[] Championships =
    {
        ("ROOKIE CUP", new Color(0.16f, 0.45f, 0.75f)),
        ("CITY BELT", new Color(0.2f, 0.55f, 0.3f)),
        ("NATIONAL TITLE", new Color(0.7f, 0.3f, 0.15f)),
        ("WORLD CROWN", new Color(0.55f, 0.2f, 0.6f)),
    };

    /// <summary>Career panel, championship cards and the career opponent screen.</summary>
    private static void BuildCareerScreens(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var canvas = FitCanvas("CareerCanvas", 1);
        // Shown on both career screens: the back button.
        d.Carrer_UI = UiKit.Stretched("Carrer_UI", canvas);
        UiKit.Button("CareerBack", d.Carrer_UI, "BACK", UiKit.TopLeft, new Vector2(24, -24), new Vector2(150, 64),
            d, nameof(GameManagerScript.backbutton), fontSize: 26);

        d.champs_UI = UiKit.Stretched("champs_UI", d.Carrer_UI);
        CarrierScript? first = null;
        for (int k = 0; k < Championships.Length; k++)
        {
            var card = BuildChampionshipCard(d.champs_UI, k);
            first ??= card;
        }
        d.Carrierscriptref = first!.GameObject;

        // The career screen's title and the number of the fight to come.
        d.championshipUI = UiKit.Stretched("championshipUI", canvas);
        UiKit.Label("CareerTitle", d.championshipUI, "CAREER", UiKit.Top, new Vector2(0, -30), new Vector2(600, 80), 60,
            color: UiKit.AccentColor).Bold = true;
        UiKit.Label("CareerHint", d.championshipUI, "Win ten fights to take a championship and open the next", UiKit.Top,
            new Vector2(0, -104), new Vector2(900, 36), 24);
        FightNumber(d.championshipUI, "CareerFightNumber", UiKit.Bottom, new Vector2(0, 110));

        d.carrerfight_UI = BuildCareerOpponentPanel(d);

        foreach (var go in new[] { d.Carrer_UI, d.champs_UI, d.championshipUI, d.carrerfight_UI })
            go.SetActive(false);
    }

    /// <summary>
    /// A canvas for screens wider than a tall window (the cards, the wheel, the reward days): it shrinks them
    /// to fit the window both ways instead of letting them run off its sides.
    /// </summary>
    private static GameObject FitCanvas(string name, int sortOrder)
    {
        var canvas = UiKit.Canvas(name, sortOrder);
        canvas.AddComponent<FitWholeCanvas>();
        return canvas;
    }

    private static CarrierScript BuildChampionshipCard(GameObject parent, int k)
    {
        var (name, color) = Championships[k];
        var card = UiKit.Element("Championship" + k, parent, UiKit.Center, new Vector2((k - 1.5f) * 290, 0), new Vector2(260, 330));
        UiKit.AddImage(card, color, ImageShape.Rounded, takesPointer: true).CornerRadius = 18;
        var script = card.AddComponent<CarrierScript>();
        script.lockno = k;
        card.AddComponent<UiButton>().Bind(script, nameof(CarrierScript.OnSelectChampionship));

        UiKit.Label("ChampionshipNumber" + k, card, "CHAMPIONSHIP " + (k + 1), UiKit.Top, new Vector2(0, -22), new Vector2(240, 30), 20);
        var title = UiKit.Label("ChampionshipName" + k, card, name, UiKit.Center, new Vector2(0, 40), new Vector2(240, 80), 32);
        title.Bold = true;
        // The fight label counts each championship's fights from 1 to 10, so the card does not number them on from 11.
        UiKit.Label("ChampionshipFights" + k, card, "Win 10 fights", UiKit.Center,
            new Vector2(0, -20), new Vector2(240, 30), 22);
        UiKit.Label("ChampionshipTap" + k, card, "PLAY", UiKit.Bottom, new Vector2(0, 24), new Vector2(240, 34), 22,
            color: UiKit.AccentColor).Bold = true;

        // The lock covers the whole card; the pointer goes through to the card, which then does nothing.
        var lockImg = UiKit.Stretched("Lockimg" + k, card);
        UiKit.AddImage(lockImg, new Color(0.02f, 0.02f, 0.05f, 0.7f), ImageShape.Rounded).CornerRadius = 18;
        // Below the name and the fights line, so a locked card still says what it holds.
        var lockColor = new Color(0.75f, 0.75f, 0.8f);
        UiKit.Image("LockShackle" + k, lockImg, UiKit.Center, new Vector2(0, -58), new Vector2(44, 46), lockColor, ImageShape.Circle);
        UiKit.Image("LockShackleHole" + k, lockImg, UiKit.Center, new Vector2(0, -58), new Vector2(26, 28), new Color(0.1f, 0.1f, 0.13f), ImageShape.Circle);
        UiKit.Image("LockBody" + k, lockImg, UiKit.Center, new Vector2(0, -78), new Vector2(64, 40), new Color(0.85f, 0.7f, 0.2f), ImageShape.Rounded);
        // Over the PLAY line, which a locked card does not offer.
        var lockNote = UiKit.Image("LockNote" + k, lockImg, UiKit.Bottom, new Vector2(0, 16), new Vector2(236, 50), new Color(0.05f, 0.05f, 0.08f), ImageShape.Rounded);
        UiKit.Label("LockText" + k, lockNote, "WIN CHAMPIONSHIP " + k, UiKit.Center, Vector2.Zero, new Vector2(230, 34), 20);
        script.Lockimg = lockImg;

        // The badge covers the card's PLAY line: a won championship starts no more fights.
        var badge = UiKit.Image("acheive" + k, card, UiKit.Bottom, new Vector2(0, 14), new Vector2(232, 56), UiKit.AccentColor, ImageShape.Rounded);
        badge.GetComponent<UiImage>()!.Outline = new Color(0.55f, 0.35f, 0.05f);
        UiKit.Label("BadgeText" + k, badge, "CHAMPION", UiKit.Center, Vector2.Zero, new Vector2(220, 44), 28, color: new Color(0.35f, 0.2f, 0.02f)).Bold = true;
        script.acheive = badge;
        lockImg.SetActive(k > 0);
        badge.SetActive(false);
        return script;
    }

    // The career opponent: the roster's preview shows the boxer, this panel its name, the fight number and the fight button.
    private static GameObject BuildCareerOpponentPanel(GameManagerScript d)
    {
        var panel = UiKit.Stretched("carrerfight_UI", d.Carrer_UI);
        UiKit.Label("CareerFightTitle", panel, "CAREER FIGHT", UiKit.Top, new Vector2(0, -100), new Vector2(680, 56), 40,
            color: UiKit.AccentColor).Bold = true;
        var nameBack = UiKit.Image("CareerOpponentNameBack", panel, UiKit.Bottom, new Vector2(0, 150), new Vector2(520, 70),
            UiKit.PanelColor, ImageShape.Rounded);
        var enemyName = UiKit.Label("CareerOpponentName", nameBack, "", UiKit.Center, Vector2.Zero, new Vector2(500, 60), 36,
            color: UiKit.AccentColor);
        enemyName.Bold = true;
        enemyName.GameObject.AddComponent<EnemyNameEnable>();
        FightNumber(panel, "CareerOpponentFightNumber", UiKit.BottomLeft, new Vector2(40, 40));
        UiKit.Button("CareerFightButton", panel, "FIGHT!", UiKit.BottomRight, new Vector2(-40, 40), new Vector2(260, 90),
            d, nameof(GameManagerScript.careerfight), fontSize: 40);
        return panel;
    }

    /// <summary>"FIGHT" and the fight-number label in a small box.</summary>
    private static void FightNumber(GameObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var box = UiKit.Image(name + "Box", parent, anchor, position, new Vector2(300, 70), UiKit.PanelColor, ImageShape.Rounded);
        UiKit.Label(name + "Caption", box, "FIGHT", UiKit.Left, new Vector2(24, 0), new Vector2(120, 60), 30, TextAlign.Left);
        var label = UiKit.Label(name, box, "1/10", UiKit.Right, new Vector2(-24, 0), new Vector2(150, 60), 38, TextAlign.Right, UiKit.AccentColor);
        label.Bold = true;
        label.GameObject.AddComponent<DisplayTournment>();
    }
}
