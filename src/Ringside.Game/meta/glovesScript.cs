namespace Ringside.Game;

/// <summary>A pair of gloves in the store.</summary>
public class glovesScript : StoreItemButton
{
    public int glovesno;
    public static int glovesselect;

    public override int ItemNumber => glovesno;

    public override string SelectionKey => "glovesSelected";

    protected override string? DefaultOwnedKey => "gloves1";

    protected override List<int> Prices(GameManagerScript gm) => gm.glovesprice;

    public static void ResetStatics() => glovesselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectgloves()
    {
        glovesselect = glovesno;
        displayprice();
    }

    protected override void OnFrame() => displayprice();
}
