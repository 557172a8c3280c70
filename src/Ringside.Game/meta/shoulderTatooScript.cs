namespace Ringside.Game;

/// <summary>A shoulder tattoo in the store; both shoulders wear it.</summary>
public class shoulderTatooScript : StoreItemButton
{
    public int shoulderTatoono;
    public static int shoulderTatooselect;

    public override int ItemNumber => shoulderTatoono;

    public override string SelectionKey => "shoulderTatooSelected";

    protected override string? DefaultOwnedKey => "shouldertatoo1";

    protected override List<int> Prices(GameManagerScript gm) => gm.shoulderTatooprice;

    public static void ResetStatics() => shoulderTatooselect = 0;

    /// <summary>Previews the item on the store's display model.</summary>
    public void OnSelectshoulderTatoo()
    {
        shoulderTatooselect = shoulderTatoono;
        displayprice();
    }

    protected override void OnFrame() => displayprice();
}
