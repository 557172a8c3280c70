using Ringside.Game.Content;

namespace Ringside.Game;

/// <summary>A skin colour in the store. Its select control is the scene's: the refresh never shows or hides it.</summary>
public class skincolorScript : StoreItemButton
{
    public int skincolorno;
    public static int skincolorselect;

    public override int ItemNumber => skincolorno;

    public override string SelectionKey => "skincolorSelected";

    public override int ItemCount => ItemLooks.SkinCount;

    protected override string? DefaultOwnedKey => "skin1";

    protected override List<int> Prices(GameManagerScript gm) => gm.skincolorprice;

    protected override bool ShowsSelect => false;

    public static void ResetStatics() => skincolorselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectskincolor()
    {
        skincolorselect = skincolorno;
        displayprice();
    }

    protected override void OnFrame() => displayprice();
}
