using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// The quick-play opponent screen: the roster, its preview model, the names and the fight button.
public static partial class MainMenuScene
{
    // The preview stands apart from the ring so its own camera sees nothing else.
    private static readonly Vector3 PreviewSpot = new(40f, 0f, 0f);

    private static readonly Color[] PreviewSkins =
    {
        new(0.93f, 0.76f, 0.64f), new(0.72f, 0.52f, 0.38f), new(0.42f, 0.28f, 0.2f),
    };

    private static readonly Color[] PreviewHairColours =
    {
        new(0.08f, 0.06f, 0.05f), new(0.35f, 0.2f, 0.1f), new(0.8f, 0.65f, 0.3f),
        new(0.6f, 0.15f, 0.08f), new(0.75f, 0.75f, 0.78f), new(0.2f, 0.35f, 0.8f),
    };

    private static void BuildOpponentScreen(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var display = new GameObject("Opponentselection", ctx.World);
        display.Transform.LocalPosition = PreviewSpot;
        var roster = new GameObject("opponentScript", ctx.World).AddComponent<EnemySelectionScript>();
        BuildOpponentPreview(display, roster);
        display.SetActive(false);

        var panel = UiKit.Stretched("OpponentSelection_UI", ctx.Canvas);
        UiKit.Label("OpponentTitle", panel, "CHOOSE YOUR OPPONENT", UiKit.Top, new Vector2(0, -24), new Vector2(760, 60), 40)
            .Bold = true;

        var nameBack = UiKit.Image("OpponentNameBack", panel, UiKit.Bottom, new Vector2(0, 150), new Vector2(520, 70),
            UiKit.PanelColor, ImageShape.Rounded);
        var enemyName = UiKit.Label("EnemyNameLabel", nameBack, "", UiKit.Center, Vector2.Zero, new Vector2(500, 60), 36,
            color: UiKit.AccentColor);
        enemyName.Bold = true;
        enemyName.GameObject.AddComponent<EnemyNameEnable>();

        UiKit.Button("OpponentPrevious", panel, "<", UiKit.Left, new Vector2(40, 0), new Vector2(110, 110),
            roster, nameof(EnemySelectionScript.Enemyselectionprevious), fontSize: 56);
        UiKit.Button("OpponentNext", panel, ">", UiKit.Right, new Vector2(-40, 0), new Vector2(110, 110),
            roster, nameof(EnemySelectionScript.Enemyselectionnext), fontSize: 56);

        // The player's name, stored as it is typed.
        UiKit.Label("PlayerNameCaption", panel, "YOUR NAME", UiKit.BottomLeft, new Vector2(40, 104), new Vector2(340, 30), 22,
            TextAlign.Left);
        var field = UiKit.Element("PlayerNameField", panel, UiKit.BottomLeft, new Vector2(40, 40), new Vector2(340, 60));
        UiKit.AddImage(field, new Color(1, 1, 1, 0.92f), ImageShape.Rounded, takesPointer: true);
        var input = field.AddComponent<UiInputField>();
        input.Placeholder = "Enter your name";
        var fieldText = UiKit.Label("PlayerNameText", field, "", UiKit.Center, Vector2.Zero, new Vector2(320, 56), 28,
            TextAlign.Left, new Color(0.1f, 0.1f, 0.12f));
        input.Label = fieldText;
        field.AddComponent<PlayerNameScript>();

        UiKit.Button("FightButton", panel, "FIGHT!", UiKit.BottomRight, new Vector2(-40, 40), new Vector2(260, 90),
            d, nameof(GameManagerScript.FightGameplay), fontSize: 40);
        panel.SetActive(false);

        d.OpponentSelection_UI = panel;
        d.Opponentselection = display;
        d.opponentScript = roster.GameObject;
    }

    // A preview boxer whose parts follow the roster's look lists: every look index has its own entry.
    private static void BuildOpponentPreview(GameObject display, EnemySelectionScript roster)
    {
        var cam = new GameObject("OpponentCamera", display);
        cam.Transform.LocalPosition = new Vector3(0, 1.25f, 3.2f);
        cam.Transform.LookAt(PreviewSpot + new Vector3(0, 1.05f, 0));
        var c = cam.AddComponent<Camera>();
        c.Depth = 6;
        c.FieldOfView = 42;
        c.Background = new Color(0.07f, 0.06f, 0.1f);
        var light = new GameObject("OpponentLight", display);
        light.Transform.LocalPosition = new Vector3(1.5f, 3f, 2.5f);
        light.Transform.LookAt(PreviewSpot + new Vector3(0, 1f, 0));
        light.AddComponent<Light>();

        var model = new GameObject("OpponentPreview", display);
        model.AddComponent<PreviewTurntable>();
        var skin = RingProps.Mat("PreviewSkin", PreviewSkins[0]);
        var headSkin = RingProps.Mat("PreviewHeadSkin", PreviewSkins[0]);
        roster.skins.Add(skin);
        roster.skins.Add(headSkin);
        roster.skincolors.AddRange(PreviewSkins);
        roster.Haircolor.AddRange(PreviewHairColours);

        roster.trunk_mat = RingProps.Mat("PreviewTrunks", Color.White);
        roster.shoes_mat = RingProps.Mat("PreviewShoes", Color.White);
        roster.gloves_mat = RingProps.Mat("PreviewGloves", Color.White);
        roster.backtatoo_mat = RingProps.Mat("PreviewBackTatoo", Color.White);
        roster.shouldertatoo_mat = RingProps.Mat("PreviewShoulderTatoo", Color.White);
        roster.chesttatoo_mat = RingProps.Mat("PreviewChestTatoo", Color.White);
        roster.haircolor_mat = RingProps.Mat("PreviewHair", PreviewHairColours[0]);

        RingProps.Box("Legs", model, new Vector3(0, 0.45f, 0), new Vector3(0.36f, 0.9f, 0.22f), skin);
        RingProps.Box("Trunks", model, new Vector3(0, 0.85f, 0), new Vector3(0.42f, 0.32f, 0.27f), roster.trunk_mat);
        RingProps.Box("Body", model, new Vector3(0, 1.25f, 0), new Vector3(0.48f, 0.55f, 0.26f), skin);
        RingProps.Box("ChestTatoo", model, new Vector3(0.1f, 1.32f, 0.132f), new Vector3(0.14f, 0.14f, 0.01f), roster.chesttatoo_mat);
        RingProps.Box("BackTatoo", model, new Vector3(0, 1.3f, -0.132f), new Vector3(0.22f, 0.22f, 0.01f), roster.backtatoo_mat);
        RingProps.Box("ShoulderTatoo", model, new Vector3(-0.245f, 1.4f, 0), new Vector3(0.01f, 0.12f, 0.12f), roster.shouldertatoo_mat);
        RingProps.Box("Head", model, new Vector3(0, 1.68f, 0), new Vector3(0.24f, 0.28f, 0.24f), headSkin);
        RingProps.Box("GloveL", model, new Vector3(-0.32f, 1.35f, 0.18f), new Vector3(0.17f, 0.17f, 0.2f), roster.gloves_mat);
        RingProps.Box("GloveR", model, new Vector3(0.32f, 1.35f, 0.18f), new Vector3(0.17f, 0.17f, 0.2f), roster.gloves_mat);
        RingProps.Box("ShoeL", model, new Vector3(-0.1f, 0.04f, 0.04f), new Vector3(0.14f, 0.08f, 0.26f), roster.shoes_mat);
        RingProps.Box("ShoeR", model, new Vector3(0.1f, 0.04f, 0.04f), new Vector3(0.14f, 0.08f, 0.26f), roster.shoes_mat);

        for (int i = 0; i < 8; i++)
        {
            // Hair styles grow in height and width, beards in length, moustaches in width; index 0 is the smallest.
            roster.hairstylemesh.Add(RingProps.Box("Hair" + i, model, new Vector3(0, 1.83f + i * 0.012f, -0.01f),
                new Vector3(0.2f + i * 0.01f, 0.03f + i * 0.025f, 0.22f + i * 0.008f), roster.haircolor_mat));
            roster.Beards.Add(RingProps.Box("Beard" + i, model, new Vector3(0, 1.57f - i * 0.008f, 0.11f),
                new Vector3(0.2f, 0.02f + i * 0.018f, 0.04f), roster.haircolor_mat));
            roster.moustachemesh.Add(RingProps.Box("Moustache" + i, model, new Vector3(0, 1.63f, 0.125f),
                new Vector3(0.04f + i * 0.02f, 0.02f, 0.02f), roster.haircolor_mat));

            var hue = Hue(i / 8f);
            roster.trunk_tex.Add(RingProps.Pattern("trunk" + i, hue, Color.White, i));
            roster.shoes_tex.Add(RingProps.Pattern("shoes" + i, hue, new Color(0.1f, 0.1f, 0.1f), i));
            roster.gloves_tex.Add(RingProps.Pattern("gloves" + i, hue, new Color(0.2f, 0.02f, 0.02f), i));
            roster.backtatoo_tex.Add(RingProps.Pattern("backtatoo" + i, new Color(0.1f, 0.1f, 0.3f), PreviewSkins[1], i + 1));
            roster.shouldertatoo_tex.Add(RingProps.Pattern("shouldertatoo" + i, new Color(0.2f, 0.1f, 0.3f), PreviewSkins[1], i + 1));
            roster.chesttatoo_tex.Add(RingProps.Pattern("chesttatoo" + i, new Color(0.3f, 0.05f, 0.1f), PreviewSkins[1], i + 1));
        }
    }

    private static Color Hue(float h)
    {
        float r = MathUtil.Clamp01(MathF.Abs(h * 6 - 3) - 1);
        float g = MathUtil.Clamp01(2 - MathF.Abs(h * 6 - 2));
        float b = MathUtil.Clamp01(2 - MathF.Abs(h * 6 - 4));
        return new Color(r, g, b);
    }
}
