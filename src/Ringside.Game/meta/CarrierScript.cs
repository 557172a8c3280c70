using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// One championship card of the career screen: its lock and badge follow the stored career progress,
/// and only the card of the current championship starts a fight.
/// </summary>
public class CarrierScript : Component
{
    public GameObject Lockimg = null!;
    public int lockno;
    public GameObject acheive = null!;

    /// <summary>Fights in one championship.</summary>
    public const int FightsPerChampionship = 10;

    /// <summary>Championships in the career.</summary>
    public const int Championships = 4;

    protected override void OnBegin()
    {
        resetcarrier();
    }

    protected override void OnFrame()
    {
        resetcarrier();
        int k = lockno;
        if (k < 0 || k >= Championships)
            return;
        int c = SavedKeys.GetInt("championship", 0);
        Lockimg?.SetActive(c < FightsPerChampionship * k);
        acheive?.SetActive(c >= FightsPerChampionship * (k + 1));
    }

    /// <summary>Enters the career fight when this card is the championship now being fought.</summary>
    public void OnSelectChampionship()
    {
        int k = lockno;
        int c = SavedKeys.GetInt("championship", 0);
        if (k >= 0 && k < Championships && c >= FightsPerChampionship * k && c <= FightsPerChampionship * k + FightsPerChampionship - 1)
            GameManagerScript.gm.CarrierFightenable();
    }

    /// <summary>Enters the career fight without asking which championship is current.</summary>
    public void SelectLevel()
    {
        GameManagerScript.gm.CarrierFightenable();
    }

    /// <summary>Opens all four championships; also moves a higher progress back to the last one's start.</summary>
    public void UNlockAll()
    {
        SavedKeys.SetInt("championship", 30);
    }

    // Kept because the card's start, its frame step and the director all call it; it changes nothing.
    public void resetcarrier() { }
}
