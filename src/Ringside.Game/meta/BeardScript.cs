namespace Ringside.Game;

/// <summary>A beard in the store. No beard is owned at the first launch.</summary>
public class BeardScript : StoreItemButton
{
    public int beardno;
    public static int beardselect;

    public override int ItemNumber => beardno;

    public override string SelectionKey => "BeardSelected";

    protected override List<int> Prices(GameManagerScript gm) => gm.Beardprice;

    public static void ResetStatics() => beardselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectbeard()
    {
        beardselect = beardno;
        displayprice();
    }
}
