/*
 * Checks that WallClockSource adds the elapsed seconds from its delegate to a start time and holds
 * at the last representable date instead of overflowing.
 */
namespace Ringside.Platform.Tests;

public class WallClockTests
{
    [Theory]
    [InlineData("2027-03-01T10:00:00Z", 5, "2027-03-01T10:00:05")]
    [InlineData("9999-12-31T23:59:59Z", 0.5, "9999-12-31T23:59:59")]
    [InlineData("9999-12-31T23:59:59Z", 5, "9999-12-31T23:59:59")]
    [InlineData("9999-12-31T23:59:59Z", 86400 * 3, "9999-12-31T23:59:59")]
    public void The_clock_runs_from_its_start_and_stops_at_the_calendars_end(string start, double seconds, string expected)
    {
        var clock = new WallClockSource(DateTimeOffset.Parse(start, System.Globalization.CultureInfo.InvariantCulture), () => seconds,
            TimeZoneInfo.CreateCustomTimeZone("Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9"));
        // The "s" format drops fractions of a second, so 23:59:59.5 and the calendar's last tick
        // both print as 23:59:59.
        Assert.Equal(expected, clock.UtcNow.ToString("s", System.Globalization.CultureInfo.InvariantCulture));
        // Local time ahead of universal time would pass the end too.
        Assert.True(clock.LocalNow >= clock.UtcNowDateTime);
    }
}
