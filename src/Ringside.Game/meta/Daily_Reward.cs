using System.Globalization;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The daily coin reward: once a day (universal time, by month and day of the month) it starts a reward day,
/// which reopens the gym and offers the claim of the current reward day.
/// </summary>
public class Daily_Reward : Component
{
    public DateTime olddate;
    public DateTime newdate;
    public List<int> claimreward = new();
    public GameObject MainMenu = null!;
    public List<GameObject> Claims = new();
    public GameObject discountUI = null!;

    // The day test runs once, when the popup's object is first shown.
    protected override void OnBegin()
    {
        var now = WallClock.UtcNow;
        if (SavedKeys.GetInt("Time", 0) == 0)
        {
            SavedKeys.SetInt("Time", 1);
            DebugLog.Log(now.ToString(CultureInfo.InvariantCulture));
            olddate = now;
            SavedKeys.SetInt("Month", olddate.Month);
            SavedKeys.SetInt("Day", olddate.Day);
            StartRewardDay(sameMonthDay: null);
            return;
        }

        DebugLog.Log("not firstday");
        newdate = now;
        int m = newdate.Month, d = newdate.Day;
        int storedMonth = SavedKeys.GetInt("Month", 0), storedDay = SavedKeys.GetInt("Day", 0);
        // A stored day no calendar has would otherwise read as "later today" for the rest of the month.
        bool readable = storedMonth is >= 1 and <= 12 && storedDay is >= 1 and <= 31;
        if (readable && m == storedMonth && d - storedDay < 1)
        {
            // The same day, or a clock set back within the month: nothing is offered or stored.
            DebugLog.Log("SAmeDay");
            MainMenu?.SetActive(false);
            GameManagerScript.Instance?.Cancel();
            GameManagerScript.Instance?.Close();
            return;
        }
        if (readable && m == storedMonth)
        {
            StartRewardDay(sameMonthDay: d);
            return;
        }
        // Another month, earlier ones included: the year takes no part.
        SavedKeys.SetInt("Month", m);
        SavedKeys.SetInt("Day", d);
        DebugLog.Log("Takereward");
        StartRewardDay(sameMonthDay: null, discountFirst: true);
    }

    private void StartRewardDay(int? sameMonthDay, bool discountFirst = false)
    {
        if (discountFirst)
        {
            discountUI?.SetActive(false);
            MainMenu?.SetActive(false);
        }
        else
        {
            MainMenu?.SetActive(false);
            discountUI?.SetActive(false);
        }
        GameManagerScript.Instance?.Close();
        SavedKeys.SetInt("Sandbag", 1);
        SavedKeys.SetInt("punchbaglift", 1);
        SavedKeys.SetInt("WeightLift", 1);
        SavedKeys.SetInt("claimed", 0);
        if (sameMonthDay is { } d)
            SavedKeys.SetInt("Day", d);
        claimreset();
        ShowClaim();
    }

    /// <summary>The claim button: pays the current reward day and moves on to the next, up to the last.</summary>
    public void Claim_Amount()
    {
        SavedKeys.SetInt("claimed", 1);
        int day = CurrentDay();
        int amount = day >= 0 && day < claimreward.Count ? claimreward[day] : 0;
        SavedKeys.SetInt("TotalCoins", SavedKeys.GetInt("TotalCoins", 0) + amount);
        claimreset();
        if (day < Claims.Count - 1)
            SavedKeys.SetInt("dailyrewardday", day + 1);
        GameManagerScript.gm?.Close();
    }

    /// <summary>Shows today's claim button unless today's reward was claimed.</summary>
    public void claimbuttonenable()
    {
        claimreset();
        if (SavedKeys.GetInt("claimed", 0) == 0)
            ShowClaim();
    }

    public void claimreset()
    {
        for (int i = 0; i < Claims.Count; i++)
            Claims[i]?.SetActive(false);
    }

    /// <summary>Whether a claim button is up, which is when the popup has something to offer.</summary>
    public bool ClaimShown
    {
        get
        {
            for (int i = 0; i < Claims.Count; i++)
                if (Claims[i] != null && Claims[i].ActiveSelf)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// The reward day that the next claim pays. A stored value outside the reward days (a damaged store)
    /// is taken as the nearest day instead of failing.
    /// </summary>
    public int CurrentDay()
    {
        int day = SavedKeys.GetInt("dailyrewardday", 0);
        return Math.Clamp(day, 0, Math.Max(0, Claims.Count - 1));
    }

    private void ShowClaim()
    {
        if (Claims.Count > 0)
            Claims[CurrentDay()]?.SetActive(true);
    }
}
