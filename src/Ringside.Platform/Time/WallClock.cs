namespace Ringside.Platform;

/// <summary>Date and time of day. Starts at a chosen moment and runs with real time, so runs can be replayed.</summary>
public sealed class WallClockSource
{
    private readonly DateTimeOffset start;
    private readonly Func<double> realSeconds;
    private TimeSpan shift;

    public WallClockSource(DateTimeOffset start, Func<double> realSeconds, TimeZoneInfo? zone = null)
    {
        this.start = start;
        this.realSeconds = realSeconds;
        Zone = zone ?? TimeZoneInfo.Local;
    }

    public TimeZoneInfo Zone { get; set; }

    /// <summary>The start plus the time run; a start near the end of the calendar stops at its last moment.</summary>
    public DateTimeOffset UtcNow
    {
        get
        {
            var from = start.ToUniversalTime();
            var run = TimeSpan.FromSeconds(realSeconds()) + shift;
            return run.Ticks >= DateTimeOffset.MaxValue.UtcTicks - from.UtcTicks ? DateTimeOffset.MaxValue : from + run;
        }
    }

    public DateTime UtcNowDateTime => UtcNow.UtcDateTime;

    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow.UtcDateTime, Zone);

    /// <summary>Moves the clock forward (tests use this to pass days).</summary>
    public void Shift(TimeSpan by) => shift += by;
}

/// <summary>Date and time for game code.</summary>
public static class WallClock
{
    public static DateTime UtcNow => Runtime.Current.Wall.UtcNowDateTime;

    public static DateTime Now => Runtime.Current.Wall.LocalNow;
}
