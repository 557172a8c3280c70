/*
 * Gives the store's shared item logic the hair colour category's key, count and prices; buying and
 * wearing happen in the inherited selectbuy.
 */
using Ringside.Game.Content;

namespace Ringside.Game;

/// <summary>A hair colour in the store.</summary>
public class HairColorScript : StoreItemButton
{
    public int HairColorno;
    public static int HairColorselect;

    public override int ItemNumber => HairColorno;

    public override string SelectionKey => "HairColorSelected";

    public override int ItemCount => ItemLooks.HairColorCount;

    /// <summary>
    /// OnBegin stores 1 under this key, so the item object with that name needs no purchase.
    /// </summary>
    protected override string? DefaultOwnedKey => "HairColor1";

    protected override List<int> Prices(GameManagerScript gm) => gm.HairColorprice;

    public static void ResetStatics() => HairColorselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectHairColor()
    {
        HairColorselect = HairColorno;
        displayprice();
    }

    protected override void OnFrame() => displayprice();
}
