using System.Globalization;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class DailyRewardTests
{
    private static readonly string[] GymKeys = { "WeightLift", "punchbaglift", "Sandbag" };

    /// <summary>
    /// A later launch on its main menu (the popup's first showing runs the day test), at a given moment; the
    /// reward's own keys start missing unless given.
    /// </summary>
    private static GameFixture LaunchAt(string now, Action<KeyValueStore>? keys = null)
    {
        var game = new GameFixture(now: DateTimeOffset.Parse(now, CultureInfo.InvariantCulture), presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("Time", 0);
            keys?.Invoke(s);
        });
        game.Load();
        game.AdvanceSeconds(5.5);
        return game;
    }

    /// <summary>Yesterday's state: a reward day that began on the stored date, claimed, with the gym used up.</summary>
    private static Action<KeyValueStore> ClaimedOn(int month, int day, int rewardDay = 1) => s =>
    {
        s.SetInt("Time", 1);
        s.SetInt("Month", month);
        s.SetInt("Day", day);
        s.SetInt("claimed", 1);
        s.SetInt("dailyrewardday", rewardDay);
        foreach (var k in GymKeys)
            s.SetInt(k, 0);
    };

    private static Daily_Reward Reward(GameFixture game) => game.Component<Daily_Reward>("dailyreward");

    /// <summary>The reward days whose claim button is up, as day numbers from 0.</summary>
    private static int[] ClaimsShown(GameFixture game)
    {
        var claims = Reward(game).Claims;
        return Enumerable.Range(0, claims.Count).Where(i => claims[i].ActiveSelf).ToArray();
    }

    [Fact]
    public void The_first_run_stores_today_opens_the_gym_and_offers_the_first_day()
    {
        using var game = LaunchAt("2027-03-14T10:00:00Z");
        Assert.Equal(1, game.Keys.GetInt("Time"));
        Assert.Equal((3, 14), (game.Keys.GetInt("Month"), game.Keys.GetInt("Day")));
        Assert.All(GymKeys, k => Assert.Equal(1, game.Keys.GetInt(k)));
        Assert.Equal(0, game.Keys.GetInt("claimed", -1));
        Assert.Equal(new[] { 0 }, ClaimsShown(game));
        game.AssertShown("MainMenuUI");
        game.AssertShown("MainMenu");
        game.Frame();
        game.AssertShown("DailyRewardWindow");
    }

    [Theory]
    [InlineData(3, 14, "2027-03-14T23:59:00Z", false)]          // the same day
    [InlineData(3, 14, "2027-03-15T00:00:01Z", true)]           // the next day, from midnight universal time
    [InlineData(3, 14, "2027-03-14T22:00:00-05:00", true)]      // still the 14th on the wall, the 15th in universal time
    [InlineData(3, 14, "2027-03-31T08:00:00Z", true)]           // a later day of the month
    [InlineData(2, 28, "2027-03-01T08:00:00Z", true)]           // another month
    [InlineData(12, 31, "2028-01-01T08:00:00Z", true)]          // across the new year
    [InlineData(3, 14, "2028-03-14T08:00:00Z", false)]          // a year later on the same month and day
    [InlineData(3, 20, "2027-03-05T08:00:00Z", false)]          // clock set back within the month
    [InlineData(3, 5, "2027-02-20T08:00:00Z", true)]            // clock set back into an earlier month
    [InlineData(3, 99, "2027-03-05T08:00:00Z", true)]           // a stored day no month has
    [InlineData(0, 14, "2027-03-14T08:00:00Z", true)]           // a stored month that is none
    [InlineData(13, 14, "2027-03-14T08:00:00Z", true)]
    public void A_later_launch_begins_a_reward_day_only_on_a_new_day(int month, int day, string now, bool newDay)
    {
        using var game = LaunchAt(now, ClaimedOn(month, day));
        var today = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture).UtcDateTime;
        Assert.True(game.Logged("not firstday"));
        Assert.Equal(!newDay, game.Logged("SAmeDay"));
        Assert.Equal(newDay ? 0 : 1, game.Keys.GetInt("claimed"));
        Assert.All(GymKeys, k => Assert.Equal(newDay ? 1 : 0, game.Keys.GetInt(k)));
        Assert.Equal(newDay ? new[] { 1 } : Array.Empty<int>(), ClaimsShown(game));
        var stored = (game.Keys.GetInt("Month"), game.Keys.GetInt("Day"));
        Assert.Equal(newDay ? (today.Month, today.Day) : (month, day), stored);
        Assert.Equal(1, game.Keys.GetInt("dailyrewardday"));
        game.AssertShown("MainMenuUI");
        game.AssertShown("MainMenu");
    }

    [Fact]
    public void Seven_claims_on_seven_days_pay_each_day_once_then_the_last_day_goes_on()
    {
        using var game = LaunchAt("2027-03-01T09:00:00Z");
        var paid = new List<int>();
        for (int launch = 0; launch < 9; launch++)
        {
            int before = game.Keys.GetInt("TotalCoins");
            game.Frame();
            game.Click(nameof(Daily_Reward.Claim_Amount));
            paid.Add(game.Keys.GetInt("TotalCoins") - before);
            Assert.Empty(ClaimsShown(game));
            // Another launch on the same day offers nothing more.
            game.Runtime.LoadScene("MainMenu");
            game.AdvanceSeconds(5.5);
            Assert.Empty(ClaimsShown(game));
            game.Runtime.Wall.Shift(TimeSpan.FromDays(1));
            game.Runtime.LoadScene("MainMenu");
            game.AdvanceSeconds(5.5);
        }
        Assert.Equal(new[] { 100, 200, 300, 400, 500, 750, 1000, 1000, 1000 }, paid);
        Assert.Equal(6, game.Keys.GetInt("dailyrewardday"));
    }

    [Fact]
    public void A_reward_left_unclaimed_stays_claimable_from_the_menu_until_it_is_taken()
    {
        using var game = LaunchAt("2027-03-01T09:00:00Z");
        game.Frame();
        game.Click(nameof(GameManagerScript.Close));
        game.Frame();
        game.AssertHidden("DailyRewardWindow");
        Assert.Empty(ClaimsShown(game));
        Assert.Equal(0, game.Keys.GetInt("TotalCoins"));

        game.Click(nameof(GameManagerScript.dailyrewards));
        game.Frame();
        game.AssertShown("DailyRewardWindow");
        game.AssertHidden("MainMenu");
        Assert.Equal(new[] { 0 }, ClaimsShown(game));
        game.Click(nameof(Daily_Reward.Claim_Amount));
        game.Frame();
        game.AssertHidden("DailyRewardWindow");
        game.AssertShown("MainMenu");
        Assert.Equal(100, game.Keys.GetInt("TotalCoins"));

        // Opened again the same day: the window shows the days, the first one taken, and nothing to claim.
        game.Click(nameof(GameManagerScript.dailyrewards));
        game.Frame();
        game.AssertShown("DailyRewardWindow");
        Assert.Empty(ClaimsShown(game));
        game.AssertShown("RewardDayTaken0");
        game.AssertShown("RewardDayNext1");
        game.AssertShown("DailyRewardComeBack");
    }

    [Theory]
    [InlineData(42, 6, 1000)]
    [InlineData(-3, 0, 100)]
    public void A_damaged_reward_day_is_taken_as_the_nearest_day_and_never_throws(int stored, int offered, int pays)
    {
        using var game = LaunchAt("2027-03-02T09:00:00Z", s =>
        {
            ClaimedOn(3, 1)(s);
            s.SetInt("dailyrewardday", stored);
        });
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
        Assert.Equal(new[] { offered }, ClaimsShown(game));
        game.Click(nameof(Daily_Reward.Claim_Amount));
        Assert.Equal(pays, game.Keys.GetInt("TotalCoins"));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Moving_the_clock_back_and_forth_inside_a_month_pays_once()
    {
        using var game = LaunchAt("2027-03-10T09:00:00Z", ClaimedOn(3, 9));
        game.Click(nameof(Daily_Reward.Claim_Amount));
        Assert.Equal(200, game.Keys.GetInt("TotalCoins"));
        foreach (var days in new[] { -3, 3, -9, 9, 0 })
        {
            game.Runtime.Wall.Shift(TimeSpan.FromDays(days));
            game.Runtime.LoadScene("MainMenu");
            game.AdvanceSeconds(5.5);
            Assert.Empty(ClaimsShown(game));
        }
        Assert.Equal(200, game.Keys.GetInt("TotalCoins"));
        Assert.Equal(10, game.Keys.GetInt("Day"));
    }
}
