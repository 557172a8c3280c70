using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The daily reward's window: up while a claim button is offered or while the player has opened it from
/// the menu, with each reward day marked as taken, today's or still to come.
/// </summary>
public class DailyRewardPopup : Component
{
    public GameObject window = null!;
    public Daily_Reward reward = null!;

    /// <summary>Per reward day: the mark of a day already paid.</summary>
    public List<GameObject> taken = new();

    /// <summary>Per reward day: the frame around the day that the next claim pays.</summary>
    public List<GameObject> next = new();

    /// <summary>Shown while nothing is left to claim today.</summary>
    public GameObject comeBack = null!;

    private bool open;

    /// <summary>Opens the window from the menu, whether or not anything is left to claim.</summary>
    public void Open() => open = true;

    public void Shut() => open = false;

    protected override void OnFrame()
    {
        bool offered = reward.ClaimShown;
        bool shown = open || offered;
        window.SetActive(shown);
        if (!shown)
            return;
        int day = reward.CurrentDay();
        bool claimed = SavedKeys.GetInt("claimed", 0) == 1;
        int last = taken.Count - 1;
        for (int i = 0; i < taken.Count; i++)
        {
            // On the last day the current day stays put, so a claim marks it paid instead of moving on.
            bool paid = i < day || (claimed && i == day && day == last);
            taken[i].SetActive(paid);
            next[i].SetActive(!paid && i == day);
        }
        comeBack.SetActive(!offered);
    }
}
