using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// The quick-play opponent screen: the roster, its preview model, the names and the fight button.
public static partial class MainMenuScene
{
    // The preview stands apart from the ring so its own camera sees nothing else.
    private static readonly Vector3 PreviewSpot = new(40f, 0f, 0f);

    private static void BuildOpponentScreen(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var display = new GameObject("Opponentselection", ctx.World);
        display.Transform.LocalPosition = PreviewSpot;
        var roster = new GameObject("opponentScript", ctx.World).AddComponent<EnemySelectionScript>();
        BuildOpponentPreview(display, roster);
        display.SetActive(false);

        var panel = UiKit.Stretched("OpponentSelection_UI", ctx.Canvas);
        // Below the back button's row, so a narrow window keeps both readable.
        UiKit.Label("OpponentTitle", panel, "CHOOSE YOUR OPPONENT", UiKit.Top, new Vector2(0, -100), new Vector2(680, 56), 36)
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
        // The field's first text is the name stored at an earlier launch: the field stores what it holds every
        // frame, so starting it empty would forget the player's name at each launch.
        input.Text = SavedKeys.GetString("PlayerName", "");
        var fieldText = UiKit.Label("PlayerNameText", field, "", UiKit.Center, Vector2.Zero, new Vector2(320, 56), 28,
            TextAlign.Left, new Color(0.1f, 0.1f, 0.12f));
        // Sixteen wide letters are wider than the field: a long name is drawn smaller rather than past its edge.
        fieldText.Wrap = false;
        fieldText.ShrinkToFit = true;
        input.Label = fieldText;
        field.AddComponent<PlayerNameScript>();

        UiKit.Button("FightButton", panel, "FIGHT!", UiKit.BottomRight, new Vector2(-40, 40), new Vector2(260, 90),
            d, nameof(GameManagerScript.FightGameplay), fontSize: 40);
        UiKit.Button("OpponentBack", panel, "BACK", UiKit.TopLeft, new Vector2(24, -24), new Vector2(150, 64),
            d, nameof(GameManagerScript.backbutton), fontSize: 26);
        panel.SetActive(false);

        d.OpponentSelection_UI = panel;
        d.Opponentselection = display;
        d.opponentScript = roster.GameObject;
    }

    // The preview boxer: the roster dresses it through the model's own item lists and materials.
    private static void BuildOpponentPreview(GameObject display, EnemySelectionScript roster)
    {
        var cam = new GameObject("OpponentCamera", display);
        // Far enough back that the whole boxer stands between the title and the name, in a tall window too.
        cam.Transform.LocalPosition = new Vector3(0, 1.3f, 5.4f);
        cam.Transform.LookAt(PreviewSpot + new Vector3(0, 0.75f, 0));
        var c = cam.AddComponent<Camera>();
        c.Depth = 6;
        c.FieldOfView = 40;
        c.Background = new Color(0.07f, 0.06f, 0.1f);
        var key = new GameObject("OpponentLight", display);
        key.Transform.LocalPosition = new Vector3(1.5f, 3f, 2.5f);
        key.Transform.LookAt(PreviewSpot + new Vector3(0, 1f, 0));
        key.AddComponent<Light>();
        var fill = new GameObject("OpponentFill", display);
        fill.Transform.LocalPosition = new Vector3(-2f, 2f, 2f);
        var fillLight = fill.AddComponent<Light>();
        fillLight.Kind = LightKind.Point;
        fillLight.Range = 8;
        fillLight.Color = new Color(0.5f, 0.6f, 1f);

        var model = BoxerModel.Build("OpponentPreview", display);
        // Turned to face the camera behind the screen, so the screen opens on his face; the turntable goes on from there.
        model.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 180, 0));
        model.AddComponent<PreviewTurntable>();
        var rig = model.GetComponent<BoxerRig>()!;
        roster.skins = rig.SkinMaterials;
        roster.skincolors = ItemLooks.SkinColors();
        roster.Haircolor = ItemLooks.HairColors();
        roster.Beards = rig.Beards;
        roster.moustachemesh = rig.Moustaches;
        roster.hairstylemesh = rig.HairStyles;
        roster.trunk_tex = ItemLooks.TrunksTextures();
        roster.backtatoo_tex = ItemLooks.BackTattooTextures();
        roster.shouldertatoo_tex = ItemLooks.ShoulderTattooTextures();
        roster.chesttatoo_tex = ItemLooks.ChestTattooTextures();
        roster.shoes_tex = ItemLooks.ShoesTextures();
        roster.gloves_tex = ItemLooks.GlovesTextures();
        roster.backtatoo_mat = rig.BackTattooMaterial;
        // The roster dresses one shoulder material; the left shoulder shares it, so the preview wears the tattoo on both
        // shoulders as the boxer then does in the fight.
        roster.shouldertatoo_mat = rig.ShoulderTattooMaterial;
        rig.LeftShoulderTattooMaterial = rig.ShoulderTattooMaterial;
        ShareMaterial(model, "L_ShoulderTattoo", rig.ShoulderTattooMaterial);
        // The roster leaves beard and moustache alone; the fight gives every opponent colour 0 for both.
        rig.BeardMaterial.Color = ItemLooks.HairColor(0);
        rig.MoustacheMaterial.Color = ItemLooks.HairColor(0);
        roster.chesttatoo_mat = rig.ChestTattooMaterial;
        roster.trunk_mat = rig.TrunksMaterial;
        roster.shoes_mat = rig.ShoesMaterial;
        roster.gloves_mat = rig.GlovesMaterial;
        roster.haircolor_mat = rig.HairMaterial;
    }
}
