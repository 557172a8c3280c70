namespace Ringside.Game;

/// <summary>A hair style in the store.</summary>
public class hairstyleScript : StoreItemButton
{
    public int hairstyleno;
    public static int hairstyleselect;

    public override int ItemNumber => hairstyleno;

    public override string SelectionKey => "HairSelected";

    protected override string? DefaultOwnedKey => "hairstyle1";

    protected override List<int> Prices(GameManagerScript gm) => gm.hairstyleprice;

    public static void ResetStatics() => hairstyleselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectHairstyle()
    {
        hairstyleselect = hairstyleno;
        displayprice();
    }

    protected override void OnFrame() => displayprice();
}
