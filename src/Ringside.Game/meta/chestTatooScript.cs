namespace Ringside.Game;

/// <summary>A chest tattoo in the store.</summary>
public class chestTatooScript : StoreItemButton
{
    public int chestTatoono;
    public static int chestTatooselect;

    public override int ItemNumber => chestTatoono;

    public override string SelectionKey => "chestTatooSelected";

    protected override string? DefaultOwnedKey => "chesttatoo1";

    protected override List<int> Prices(GameManagerScript gm) => gm.chestTatooprice;

    public static void ResetStatics() => chestTatooselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectchestTatoo()
    {
        chestTatooselect = chestTatoono;
        displayprice();
    }
}
