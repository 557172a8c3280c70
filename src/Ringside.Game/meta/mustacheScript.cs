/*
 * Gives the shared store button one moustache's number, keys and price list, and holds the last
 * previewed number in a static common to all moustache buttons.
 */
namespace Ringside.Game;

/// <summary>A moustache in the store.</summary>
public class mustacheScript : StoreItemButton
{
    public int mustacheno;
    public static int mustacheselect;

    public override int ItemNumber => mustacheno;

    public override string SelectionKey => "MustacheSelected";

    protected override string? DefaultOwnedKey => "mustache1";

    protected override List<int> Prices(GameManagerScript gm) => gm.mustacheprice;

    public static void ResetStatics() => mustacheselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectmustache()
    {
        mustacheselect = mustacheno;
        displayprice();
    }

    /// <summary>
    /// Replaces the base frame step without calling it.
    /// </summary>
    protected override void OnFrame() => displayprice();
}
