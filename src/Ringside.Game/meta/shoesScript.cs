namespace Ringside.Game;

/// <summary>A pair of shoes in the store.</summary>
public class shoesScript : StoreItemButton
{
    public int shoesno;
    public static int shoesselect;

    public override int ItemNumber => shoesno;

    public override string SelectionKey => "shoesSelected";

    protected override string? DefaultOwnedKey => "shoes1";

    protected override List<int> Prices(GameManagerScript gm) => gm.shoesprice;

    public static void ResetStatics() => shoesselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectshoes()
    {
        shoesselect = shoesno;
        displayprice();
    }

    protected override void OnFrame() => displayprice();
}
