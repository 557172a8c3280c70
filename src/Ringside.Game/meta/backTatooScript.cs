/*
 * Feeds the shared store button the number, saved keys, price list and messages of one back
 * tattoo, and keeps the last previewed number in a static that all buttons of this class share.
 */
namespace Ringside.Game;

/// <summary>A back tattoo in the store.</summary>
public class backTatooScript : StoreItemButton
{
    public int backTatoono;
    public static int backTatooselect;

    public override int ItemNumber => backTatoono;

    public override string SelectionKey => "backTatooSelected";

    protected override string? DefaultOwnedKey => "backtatoo1";

    protected override List<int> Prices(GameManagerScript gm) => gm.backTatooprice;

    protected override string? ShortOfCoinsMessage => "please to get more money";

    protected override string? OwnedMessage => "free to use";

    protected override string? PurchaseMessage => "can use it";

    public static void ResetStatics() => backTatooselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectbackTatoo()
    {
        // Set before the refresh, so displayprice already runs with the new pick.
        backTatooselect = backTatoono;
        displayprice();
    }
}
