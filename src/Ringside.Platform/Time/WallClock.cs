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

    public DateTimeOffset UtcNow => start.ToUniversalTime() + TimeSpan.FromSeconds(realSeconds()) + shift;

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
