namespace Ringside.Game;

/// <summary>A groin protector in the store; the fighters do not show it.</summary>
public class groinprotectorScript : StoreItemButton
{
    public int groinprotectorno;
    public static int groinprotectorselect;

    public override int ItemNumber => groinprotectorno;

    public override string SelectionKey => "groinprotectorSelected";

    protected override string? DefaultOwnedKey => "groinprotector1";

    protected override List<int> Prices(GameManagerScript gm) => gm.groinprotectorprice;

    public static void ResetStatics() => groinprotectorselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectgroinprotector()
    {
        groinprotectorselect = groinprotectorno;
        displayprice();
    }

    protected override void OnFrame() => displayprice();
}
