using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A belt in the store. No belt is owned at the first launch; the fighters do not show it.</summary>
public class BeltScript : StoreItemButton
{
    public int Beltno;
    public static int Beltselect;

    public override int ItemNumber => Beltno;

    public override string SelectionKey => "BeltSelected";

    protected override List<int> Prices(GameManagerScript gm) => gm.Beltprice;

    protected override string? ShortOfCoinsMessage => null;

    protected override string? PurchaseMessage => "can use it";

    public static void ResetStatics() => Beltselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectBelt()
    {
        DebugLog.Log("belt");
        Beltselect = Beltno;
        displayprice();
    }
}
