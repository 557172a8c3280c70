using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    private static void BuildStore(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.StoreUI = UiKit.Stretched("StoreUI", ctx.Canvas);
        var panel = UiKit.Image("StorePanel", d.StoreUI, UiKit.Center, new Vector2(0, -20), new Vector2(660, 460), UiKit.PanelColor, ImageShape.Rounded);
        UiKit.Label("StoreTitle", panel, "STORE", UiKit.Top, new Vector2(0, -20), new Vector2(600, 70), 48, color: UiKit.AccentColor).Bold = true;
        UiKit.Button("StoreBack", panel, "Back", UiKit.Bottom, new Vector2(0, 24), new Vector2(240, 70), d, nameof(GameManagerScript.backbutton));
        d.StoreUI.SetActive(false);
    }

    private static void BuildCustomisation(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.characterSelectionmodel = new GameObject("characterSelectionmodel", ctx.World);
        d.characterSelectionmodel.Transform.LocalPosition = GymArea;
        Sets.CustomisationView(d.characterSelectionmodel);
        var model = BoxerModel.Build("CustomisationBoxer", d.characterSelectionmodel);
        model.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        // Its own camera: it is shown exactly while the customisation view is. The model faces it.
        var cam = new GameObject("CustomisationCamera", d.characterSelectionmodel);
        cam.Transform.LocalPosition = new Vector3(0, 1.5f, -4.2f);
        cam.Transform.LookAt(GymArea + new Vector3(0, 1.2f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 45;
        camera.Depth = 1;
        d.characterSelectionmodel.SetActive(false);

        d.characterSelectionUI = UiKit.Stretched("characterSelectionUI", ctx.Canvas);
        UiKit.Label("CustomiseTitle", d.characterSelectionUI, "DRESS YOUR BOXER", UiKit.Top, new Vector2(0, -24), new Vector2(640, 60), 40, color: UiKit.AccentColor).Bold = true;
        UiKit.Button("CustomiseBack", d.characterSelectionUI, "Back", UiKit.BottomLeft, new Vector2(20, 20), new Vector2(150, 70), d, nameof(GameManagerScript.backbutton), UiKit.PanelColor, 24);
        UiKit.Button("ChooseOpponentButton", d.characterSelectionUI, "CHOOSE OPPONENT", UiKit.BottomRight, new Vector2(-20, 20), new Vector2(330, 80), d, nameof(GameManagerScript.OpponentSelection), fontSize: 30);
        d.characterSelectionUI.SetActive(false);

        // Low on the left, so a narrow window keeps the boxer clear of the lists.
        d.CSItems = UiKit.Element("CSItems", ctx.Canvas, UiKit.BottomLeft, new Vector2(20, 110), new Vector2(260, 340));
        UiKit.AddImage(d.CSItems, UiKit.PanelColor, ImageShape.Rounded);
        UiKit.Label("CSItemsTitle", d.CSItems, "Items", UiKit.Top, new Vector2(0, -12), new Vector2(240, 50), 30);
        d.CSItems.SetActive(false);
    }
}
