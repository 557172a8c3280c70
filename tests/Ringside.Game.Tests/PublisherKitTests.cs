/*
 * Checks the BrumoSdk kit outside its rewarded videos: the interstitial after lost matches, its
 * single instance across scenes, the settings installed over it, the cooling-down clock and its
 * remaining public operations. Tests that need a plain main menu start from
 * ResultsGame.OnMainMenu; those that preset keys, settings or the start time build a GameFixture
 * and call Load themselves, because these values must be in place before the scene starts. The kit
 * is reached through static members, so the fixture has to be loaded before they are read. Time
 * moves either by AdvanceSeconds, which runs the game, or by a shift of the wall clock alone.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class PublisherKitTests
{
    [Fact]
    public void Lost_matches_on_android_load_an_interstitial_first_and_show_it_on_the_next_loss()
    {
        using var game = ResultsGame.OnMainMenu("Android");
        var ad = BrumoSdk.interstitialAd!;
        Assert.False(ad.IsLoaded);
        Assert.False(ad.IsLoading);

        // The first loss finds nothing loaded, so it starts a load and puts up no overlay. The
        // advert belongs to the next loss.
        game.Director().EnemywinScene();
        Assert.Null(game.Runtime.FindObject("AdOverlay"));
        Assert.True(ad.IsLoading);
        // 2.1 s is enough for the load to finish under the default settings; a later check depends
        // on IsLoaded being true before the second loss.
        game.AdvanceSeconds(2.1);
        Assert.True(ad.IsLoaded);

        game.Director().EnemywinScene();
        Assert.True(ad.IsShowing);
        Assert.False(ad.IsLoaded);
        game.WatchToTheEnd();
        // Closing asks for the next one at once.
        Assert.False(ad.IsShowing);
        Assert.True(ad.IsLoading);
        // Two requests in total: one from the first loss and one from closing the advert. The
        // second loss used the loaded advert and asked for nothing.
        Assert.Equal(new[] { "ringside-interstitial-1", "ringside-interstitial-1" }, game.Ads().Ads.LoadRequests.Where(u => u.Contains("interstitial")));
    }

    [Fact]
    public void A_win_and_any_loss_off_android_show_no_interstitial()
    {
        using var game = ResultsGame.OnMainMenu("Desktop");
        // Off Android the kit creates no interstitial, so the two losses below, 3 s apart as on
        // Android, have nothing to load or show.
        Assert.Null(BrumoSdk.interstitialAd);
        game.Director().EnemywinScene();
        game.AdvanceSeconds(3);
        game.Director().EnemywinScene();
        game.Director().PlayerwinScene();
        Assert.Null(game.Runtime.FindObject("AdOverlay"));
        // A win leaves this log line and no overlay, which keeps it distinct from a loss.
        Assert.True(game.Logged("game win,BrumoSdk.Instance.ShowInterstitial();"));
    }

    [Fact]
    public void A_second_kit_in_a_later_scene_destroys_itself_and_the_first_is_set_up_once()
    {
        using var game = ResultsGame.OnMainMenu();
        var first = BrumoSdk.Instance;
        var dialog = QuitGameNormal.Instance;
        // The second Load brings in another scene with its own kit and quit dialog; the frames
        // after it give the newcomers time to destroy themselves.
        game.Load();
        game.Frames(3);
        Assert.Same(first, BrumoSdk.Instance);
        Assert.Same(dialog, QuitGameNormal.Instance);
        Assert.False(first.GameObject.IsDestroyed);
        // Hidden objects are counted too, so a duplicate that was merely deactivated would fail
        // here.
        Assert.Single(game.Runtime.FindAllComponents<BrumoSdk>(includeHidden: true));
        Assert.Single(game.Runtime.FindAllComponents<QuitGameNormal>(includeHidden: true));
        Assert.Equal(1, game.Ads().Video.InitializeCount);
        Assert.Equal("BrumoSdk", first.GameObject.Name);
    }

    [Fact]
    public void The_more_games_link_opens_the_developer_page_from_the_settings()
    {
        using var game = ResultsGame.OnMainMenu();
        BrumoSdk.Instance.OpenMoreGame();
        Assert.Equal("https://play.google.com/store/apps/developer?id=Tessaro", game.OpenedUrls().Single());
    }

    [Fact]
    public void Command_line_settings_override_the_document_and_unknown_names_are_refused()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        // Installed before Load, so the kit and the advert services start with these values. The
        // unknown name must produce a log line and leave the other settings in force.
        GameSettings.Install(game.Runtime, new Dictionary<string, string>
        {
            ["devName"] = "Other Studio",
            ["storeAddress"] = "https://store.example/",
            ["videoNetworkId"] = "game-42",
            ["adLoadSeconds"] = "0.5",
            ["noSuchSetting"] = "1",
        });
        game.Load();
        Assert.True(game.Logged("Unknown setting 'noSuchSetting' ignored"));
        Assert.Equal("game-42", game.Ads().Video.GameId);
        Assert.Equal(0.5f, game.Ads().Ads.Settings.LoadSeconds);
        BrumoSdk.Instance.OpenMoreGame();
        // The space in the developer name is escaped as %20, and the trailing slash of the store
        // address does not double the one before "store".
        Assert.Equal("https://store.example/store/apps/developer?id=Other%20Studio", game.OpenedUrls().Single());
    }

    /// <summary>
    /// Case does not matter, as "False" shows. A value that is neither word leaves the failure
    /// unforced and is warned about, so "1" does not count as true.
    /// </summary>
    [Theory]
    [InlineData("true", true, false)]
    [InlineData("False", false, false)]
    [InlineData("1", false, true)]
    [InlineData("yes", false, true)]
    public void A_forced_failure_setting_is_true_or_false_and_anything_else_is_warned(string value, bool forced, bool warned)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        GameSettings.Install(game.Runtime, new Dictionary<string, string> { ["videoForceFailure"] = value });
        game.Load();
        Assert.Equal(forced, game.Ads().Video.Settings.ForceFailure);
        Assert.Equal(warned, game.Logged($"Setting 'videoForceFailure' is not true or false: '{value}'"));
        // The warning must name the setting that was given, not its sibling for the other advert
        // service.
        Assert.False(game.Logged("Setting 'adForceFailure' is not true or false"));
    }

    /// <summary>
    /// The wait is 3600 s and the clock prints minutes and seconds of what remains. At 0 s that is
    /// 1:00:00, shown as 00:00 though the wait is not over. At 3725 s it is -125 s, which splits
    /// into -2 min and -5 s, each with its own sign.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", false)]
    [InlineData(1, "59:59", false)]
    [InlineData(3599, "00:01", false)]
    [InlineData(3605, "00:-05", true)]
    [InlineData(3600 + 125, "-02:-05", true)]
    public void The_cooling_down_clock_drops_the_hours_and_turns_negative_after_the_end(int secondsLater, string shown, bool over)
    {
        using var game = ResultsGame.OnMainMenu();
        BrumoSdk.SetLastWatchTime();
        // Moves the wall clock without running frames, so the expected text is exact to the
        // second.
        game.Runtime.Wall.Shift(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal(shown, BrumoSdk.GetCoolingDownTime());
        Assert.Equal(over, BrumoSdk.IsCoolingDownOver());
    }

    [Fact]
    public void The_cooling_down_end_is_stored_and_read_back_at_the_next_launch()
    {
        // Each fixture has its own key store, so this one carries the saved text from the first
        // game to the second, as the device would between launches.
        var keys = KeyValueStore.InMemory();
        using (var first = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1)))
        {
            first.Load();
            BrumoSdk.SetLastWatchTime();
            keys.SetString("watchVideoTime", first.Keys.GetString("watchVideoTime"));
            Assert.NotEqual("", keys.GetString("watchVideoTime"));
        }
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetString("watchVideoTime", keys.GetString("watchVideoTime"));
        });
        game.Load();
        // Both games start at the same wall time, so one second into the second launch 3599 s of
        // the hour remain, hence 59:59.
        game.Runtime.Wall.Shift(TimeSpan.FromSeconds(1));
        Assert.Equal("59:59", BrumoSdk.GetCoolingDownTime());
    }

    [Fact]
    public void At_the_calendars_last_second_the_kit_starts_and_its_cooling_down_stops_at_the_end()
    {
        // One second before the end of the DateTime range, so both the running clock and an added
        // hour would go past what the type can hold.
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1),
            now: new DateTimeOffset(9999, 12, 31, 23, 59, 59, TimeSpan.Zero));
        game.Load();
        game.AdvanceSeconds(3);
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
        BrumoSdk.SetLastWatchTime();
        // The end of the wait is clamped to the largest date instead of overflowing, and the wait
        // therefore does not count as over.
        Assert.Equal(DateTime.MaxValue, BrumoSdk.nextWatchDateTime);
        Assert.False(BrumoSdk.IsCoolingDownOver());
    }

    [Fact]
    public void A_stored_watch_time_that_is_not_a_date_is_read_as_now_with_one_warning()
    {
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetString("watchVideoTime", "next tuesday-ish");
        });
        // Loaded twice on purpose: the unreadable text must be reported once, not once per scene.
        game.Load();
        game.Load();
        game.AdvanceSeconds(1);
        Assert.Equal(1, game.Log.Count(l => l.Text.Contains("watchVideoTime") && l.Text.Contains("next tuesday-ish")));
        // The bad value was replaced by the time of loading, which is now one second back. Format
        // "s" compares whole seconds and ignores fractions.
        Assert.Equal(game.Runtime.Wall.LocalNow.AddSeconds(-1).ToString("s"), BrumoSdk.nextWatchDateTime.ToString("s"));
        Assert.True(BrumoSdk.IsCoolingDownOver());
    }

    [Fact]
    public void The_unused_banner_and_logging_operations_are_safe_to_call()
    {
        using var game = ResultsGame.OnMainMenu();
        var kit = BrumoSdk.Instance;
        // Called in a row with no banner ever made; bannerView must still be null afterwards.
        kit.LoadBannerAd();
        kit.ShowBannerAd();
        kit.HideBannerAd();
        kit.CloseBanner();
        kit.ReleaseSdk();
        kit.TestVideoSuc();
        kit.ShowInterstitialAndVideoAd();
        // The combined call above puts an advert on screen, which has to be closed before the log
        // can say that it was shown.
        game.WatchToTheEnd();
        Assert.Null(BrumoSdk.bannerView);
        Assert.Equal("", BrumoSdk.logInfo);
        Assert.True(game.Logged("OnDestroy!"));
        Assert.True(game.Logged("watch video suc!!"));
        Assert.True(game.Logged("The ad was successfully shown."));
    }
}
