using Ringside.Platform;

namespace Ringside.Game;

public partial class BrumoSdk
{
    public static void SetLastWatchTime()
    {
        var now = WallClock.Now;
        // Near the calendar's end the cooling-down stops at its last moment instead of throwing.
        nextWatchDateTime = (DateTime.MaxValue - now).TotalSeconds <= collingDownTime ? DateTime.MaxValue : now.AddSeconds(collingDownTime);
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
