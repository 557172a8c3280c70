namespace Ringside.Game;

/// <summary>A pair of trunks in the store.</summary>
public class TrunkScript : StoreItemButton
{
    public int Trunkno;
    public static int Trunkselect;

    public override int ItemNumber => Trunkno;

    public override string SelectionKey => "TrunkSelected";

    protected override string? DefaultOwnedKey => "trunks1";

    protected override List<int> Prices(GameManagerScript gm) => gm.Trunkprice;

    public static void ResetStatics() => Trunkselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelecttrunk()
    {
        Trunkselect = Trunkno;
        displayprice();
    }

    protected override void OnFrame() => displayprice();
}
