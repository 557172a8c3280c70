/*
 * Builds the store's front page and the customisation screen it leads to. The customisation screen
 * has three roots that the director switches separately: the 3D view with the boxer and its
 * camera, the overlay with the navigation buttons and coins, and the item panel.
 * CustomizationCameraMovement sits on the view's camera and links them, since BuildStoreItems
 * fills its lists with the tiles and viewpoints. All the roots start hidden.
 */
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
        UiKit.Label("StoreText", panel, "Spend the coins you win on new kit, tattoos and hair for your boxer.", UiKit.Top,
            new Vector2(0, -110), new Vector2(560, 90), 28);
        UiKit.Button("StoreDressButton", panel, "DRESS YOUR BOXER", UiKit.Center, new Vector2(0, -30), new Vector2(420, 84), d,
            nameof(GameManagerScript.characterCustomisation), fontSize: 32);
        // The customisation screen's BACK calls this same director method, so a change to
        // backbutton reaches both screens.
        UiKit.Button("StoreBack", panel, "BACK", UiKit.Bottom, new Vector2(0, 24), new Vector2(240, 70), d, nameof(GameManagerScript.backbutton), UiKit.PanelColor);
        d.StoreUI.SetActive(false);
    }

    /// <summary>
    /// The view and model come first because the item panel is wired to the camera's component and
    /// to the model's materials.
    /// </summary>
    private static void BuildCustomisation(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.characterSelectionmodel = new GameObject("characterSelectionmodel", ctx.World);
        d.characterSelectionmodel.Transform.LocalPosition = GymArea;
        Sets.CustomisationView(d.characterSelectionmodel);
        var model = BoxerModel.Build("CustomisationBoxer", d.characterSelectionmodel);
        // The store categories' Body heights are in the view's space and include this floor: the
        // shoes' 0.45 is 0.15 above the model's origin. Changing StoreFloor means moving them too.
        model.Transform.LocalPosition = new Vector3(0, StoreFloor, 0);
        // Its own camera: it is shown exactly while the customisation view is. The model faces it.
        var cam = new GameObject("CustomisationCamera", d.characterSelectionmodel);
        cam.Transform.LocalPosition = new Vector3(0, 1.5f, -4.2f);
        // The position above is relative to the view, but the aim point has GymArea added. The
        // view must already stand at GymArea, or the camera would be aimed from the wrong place.
        cam.Transform.LookAt(GymArea + new Vector3(0, 1.2f, 0));
        var camera = cam.AddComponent<Camera>();
        // Keep this equal to the BaseFieldOfView given to WideViewFit below.
        camera.FieldOfView = 45;
        camera.Depth = 1;
        // A narrow window keeps the view's width, so the boxer stays whole beside the items.
        cam.AddComponent<WideViewFit>().BaseFieldOfView = 45;
        var store = cam.AddComponent<CustomizationCameraMovement>();
        d.characterSelectionmodel.SetActive(false);

        d.characterSelectionUI = UiKit.Stretched("characterSelectionUI", ctx.Canvas);
        UiKit.Button("CustomiseBack", d.characterSelectionUI, "BACK", UiKit.TopLeft, new Vector2(20, -20), new Vector2(150, 64), d, nameof(GameManagerScript.backbutton), UiKit.PanelColor, 24);
        // Starts 96 down to clear the coin box in the same corner, which ends at 20 + 60 = 80.
        UiKit.Button("ChooseOpponentButton", d.characterSelectionUI, "CHOOSE OPPONENT", UiKit.TopRight, new Vector2(-20, -96), new Vector2(320, 76), d, nameof(GameManagerScript.OpponentSelection), fontSize: 28);
        CoinBox(d.characterSelectionUI, "StoreCoins");
        d.characterSelectionUI.SetActive(false);

        // Low on the left, so the boxer stands clear of the items in a wide and in a tall window.
        d.CSItems = UiKit.Element("CSItems", ctx.Canvas, UiKit.BottomLeft, new Vector2(20, 20), new Vector2(StorePanelWidth, 372));
        UiKit.AddImage(d.CSItems, UiKit.PanelColor, ImageShape.Rounded, takesPointer: true);
        // The panel is sized for the grid: two rows end at 100 + 260 = 360 of its 372 height, and
        // four columns take 590 of its 620 width.
        BuildStoreItems(d.CSItems, store, model, d);
        // Hangs on the canvas and not under characterSelectionUI, so it has to be shown and hidden
        // on its own.
        d.CSItems.SetActive(false);
    }

    /// <summary>A coin balance box, kept up to date by its label.</summary>
    private static GameObject CoinBox(GameObject parent, string name)
    {
        var coins = UiKit.Image(name, parent, UiKit.TopRight, new Vector2(-20, -20), new Vector2(230, 60), UiKit.PanelColor, ImageShape.Rounded);
        UiKit.Image(name + "Icon", coins, UiKit.Left, new Vector2(12, 0), new Vector2(40, 40), UiKit.AccentColor, ImageShape.Circle);
        // Right-aligned so a growing balance extends towards the icon: the label starts at 230 -
        // 14 - 160 = 56, just past the icon's edge at 52.
        var label = UiKit.Label(name + "Label", coins, "0", UiKit.Right, new Vector2(-14, 0), new Vector2(160, 50), 32, TextAlign.Right, UiKit.AccentColor);
        label.Bold = true;
        label.GameObject.AddComponent<CashScript>();
        return coins;
    }
}
