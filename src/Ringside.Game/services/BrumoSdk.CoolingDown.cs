using Ringside.Platform;

namespace Ringside.Game;

public partial class BrumoSdk
{
    public static void SetLastWatchTime()
    {
        nextWatchDateTime = WallClock.Now.AddSeconds(collingDownTime);
        SavedKeys.SetString(watchVideoTimeTag, FormatWatchTime(nextWatchDateTime));
    }

    public static bool IsCoolingDownOver() => WallClock.Now > nextWatchDateTime;

    /// <summary>Minutes and seconds left; the hours are dropped and both parts turn negative after the end.</summary>
    public static string GetCoolingDownTime()
    {
        var left = nextWatchDateTime - WallClock.Now;
        return string.Format("{0:D2}:{1:D2}", left.Minutes, left.Seconds);
    }
}
