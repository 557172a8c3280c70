/*
 * Follows rewarded videos from the button or BrumoSdk call to the coins paid, through finishing,
 * skipping, failing and having no video to show. ResultsGame.OnMainMenu prepares the coins and,
 * before the scene loads, the advert settings; WatchToTheEnd then waits for the close button and
 * presses it. A fill rate of 0 takes the video network away, which leaves the fallback advert, and
 * without that the toast. Callbacks and the showing state are static members of BrumoSdk, so a
 * request made in one place is answered through the same kit everywhere.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class RewardedVideoTests
{
    /// <summary>
    /// Compared letter by letter with the toast, including its odd spacing.
    /// </summary>
    private const string NotReady = "Sorry,video is not ready ,please wait !";

    [Fact]
    public void Double_cash_pays_once_per_match_and_hides_its_offer_3_s_after_each_video()
    {
        using var game = ResultsGame.OnMainMenu(keys: k =>
        {
            // Starting from 0 makes the expected totals the whole of what the win and the doubling
            // paid. The value 1 under "doubledhamaka" means that the doubling may still be
            // claimed.
            k.SetInt("TotalCoins", 0);
            k.SetInt("doubledhamaka", 1);
        });
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        game.Director().PlayerwinScene();
        game.AdvanceSeconds(3.5);

        game.Click(nameof(GameManagerScript.doublecash));
        Assert.True(game.Logged("GOLD X2"));
        game.WatchToTheEnd();
        Assert.Equal(600, game.Keys.GetInt("TotalCoins"));
        // Paying out sets the key to 0, and that is what stops a second payment in the same match.
        Assert.Equal(0, game.Keys.GetInt("doubledhamaka"));
        // 2.8 s and then 0.3 s lie on either side of the 3 s delay: still shown at 2.8, gone at
        // 3.1.
        game.AdvanceSeconds(2.8);
        game.AssertShown("doublecash_UI");
        game.AdvanceSeconds(0.3);
        game.AssertHidden("doublecash_UI");

        // A second video in the same match pays nothing but still ends in the hide.
        game.Director().doublecash_UI.SetActive(true);
        game.AdvanceSeconds(3);
        // Passes the payout callback straight to the kit, since the point is that DoubleCash
        // itself refuses to pay twice.
        BrumoSdk.PlayVideo(game.Director().DoubleCash);
        game.WatchToTheEnd();
        Assert.Equal(600, game.Keys.GetInt("TotalCoins"));
        game.AdvanceSeconds(3.1);
        game.AssertHidden("doublecash_UI");
    }

    [Fact]
    public void Once_the_win_is_doubled_its_x2_COINS_button_is_gone_until_the_next_win()
    {
        using var game = ResultsGame.OnMainMenu(keys: k =>
        {
            k.SetInt("TotalCoins", 0);
            k.SetInt("doubledhamaka", 1);
        });
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        var d = game.Director();
        d.PlayerwinScene();
        game.AdvanceSeconds(3.5);
        // Read before the click, to show that the offer was up and is not merely missing later.
        Assert.Equal("x2 COINS", d.doublePoint.GetComponentInChildren<UiLabel>()!.Text);

        game.Click(nameof(GameManagerScript.doublecash));
        game.WatchToTheEnd();
        Assert.Equal(600, game.Keys.GetInt("TotalCoins"));
        Assert.False(game.Runtime.Ui.FindButton(nameof(GameManagerScript.doublecash), out _, out _),
            "the spent x2 COINS button is still up");

        // The next match's win opens the offer again.
        game.AdvanceSeconds(4);
        // Puts the offer back for the new match. The 4 s before it let the delayed hide of the
        // first offer run out, so that it cannot hide the second.
        game.Keys.SetInt("doubledhamaka", 1);
        d.PlayerwinScene();
        game.AdvanceSeconds(3.5);
        game.Click(nameof(GameManagerScript.doublecash));
        game.WatchToTheEnd();
        // The second win and its doubling add another 600 to the first 600.
        Assert.Equal(1200, game.Keys.GetInt("TotalCoins"));
    }

    [Fact]
    public void Watch_video_pays_100_for_every_video_watched_to_the_end()
    {
        using var game = ResultsGame.OnMainMenu(keys: k => k.SetInt("TotalCoins", 50));
        game.Director().PlayerwinScene();
        for (int i = 0; i < 3; i++)
        {
            // The first pass gives the result screen time to come up, and later ones leave a pause
            // between videos.
            game.AdvanceSeconds(3);
            game.Click(nameof(GameManagerScript.WatchVideo));
            game.WatchToTheEnd();
        }
        // 50 + 3 × 100 = 350. Unlike the doubling, this reward has no limit per match.
        Assert.Equal(350, game.Keys.GetInt("TotalCoins"));
        Assert.Equal(3, game.LoggedCount("watch video"));
    }

    [Theory]
    [InlineData("WatchVideo", nameof(GameManagerScript.WatchVideo))]
    [InlineData("doublePoint", nameof(GameManagerScript.doublecash))]
    [InlineData("BuySpinButton", nameof(SpinnerControls.BuySpin))]
    public void A_button_that_plays_a_video_says_so_before_it_is_pressed(string button, string method)
    {
        using var game = ResultsGame.OnMainMenu();
        var b = game.Component<UiButton>(button);
        // Makes sure that the button still calls the method that plays a video; otherwise its
        // label would not matter.
        Assert.True(b.Calls(method));
        // Hidden labels are included, because these buttons sit on screens that are not open on
        // the main menu. One label reading AD or containing VIDEO is enough.
        var texts = b.GameObject.GetComponentsInChildren<UiLabel>(includeHidden: true).Select(l => l.Text).ToList();
        Assert.True(texts.Any(t => t == "AD" || t.Contains("VIDEO", StringComparison.Ordinal)),
            $"{button} reads {string.Join(" / ", texts)} and plays a video");
    }

    [Fact]
    public void A_double_click_on_the_coins_button_watches_the_video_it_opened()
    {
        using var game = ResultsGame.OnMainMenu(keys: k => k.SetInt("TotalCoins", 50));
        game.Director().PlayerwinScene();
        game.AdvanceSeconds(3);
        Assert.True(game.Runtime.Ui.FindButton(nameof(GameManagerScript.WatchVideo), out var coins, out _));
        // The upper left of the button, where the video's skip button shows.
        var r = coins!.GameObject.GetComponent<UiRect>()!.ScreenRect;
        // Screen Y grows upward, so a quarter across and three quarters up is the upper left.
        var point = new System.Numerics.Vector2(r.X + r.Width * 0.25f, r.Y + r.Height * 0.75f);
        // The first click opens the video and the second lands while it is opening; it must
        // neither start another video nor skip this one.
        game.DoubleClickAt(point);
        Assert.Equal(1, game.LoggedCount("watch video"));
        Assert.NotNull(game.Runtime.FindObject("AdOverlay"));
        game.AdvanceSeconds(1);
        // Without this check the test could pass simply because the skip button lies somewhere
        // else.
        Assert.True(game.Runtime.Ui.HitTest(point)?.GetComponent<UiButton>()?.Calls(nameof(AdOverlay.SkipAdvert)), "the skip button lies under the point");
        game.WatchToTheEnd();
        // The video ran to its end and paid once: 50 + 100.
        Assert.Equal(150, game.Keys.GetInt("TotalCoins"));
        Assert.False(game.Logged("The ad was skipped before reaching the end."));
    }

    [Fact]
    public void A_finished_video_runs_the_callback_once_and_then_the_continue_callback()
    {
        using var game = ResultsGame.OnMainMenu();
        var calls = new List<string>();
        // The arguments are, in order, the callbacks for finished, skipped, failed and continue.
        BrumoSdk.ShowAd("rewardedVideo", () => calls.Add("finished"), () => calls.Add("skipped"), () => calls.Add("failed"), () => calls.Add("continue"));
        Assert.True(game.Logged("Showing ad now..."));
        Assert.True(BrumoSdk.isShowing);
        game.WatchToTheEnd();
        // The extra second would let a repeated callback show up in the list, which must hold
        // exactly two entries in this order.
        game.AdvanceSeconds(1);
        Assert.Equal(new[] { "finished", "continue" }, calls);
        Assert.True(game.Logged("The ad was successfully shown."));
        Assert.False(BrumoSdk.isShowing);
    }

    [Fact]
    public void A_skipped_video_logs_a_warning_and_pays_nothing()
    {
        using var game = ResultsGame.OnMainMenu(keys: k => k.SetInt("TotalCoins", 0));
        game.Director().WatchVideo();
        // At 1.5 s the video can be skipped but not yet closed, so closing cannot be taken for
        // watching to the end.
        game.AdvanceSeconds(1.5);
        Assert.Null(game.Runtime.FindObject("CloseAdvert"));
        game.Click(nameof(AdOverlay.SkipAdvert));
        // Long enough for a late reward to arrive, if skipping paid one by mistake.
        game.AdvanceSeconds(6);
        Assert.Equal(0, game.Keys.GetInt("TotalCoins"));
        Assert.True(game.Logged("The ad was skipped before reaching the end."));
        Assert.Null(game.Runtime.FindObject("AdOverlay"));
    }

    [Fact]
    public void A_video_that_fails_to_show_logs_an_error_and_pays_nothing()
    {
        // The failure is forced before the scene loads, through the adverts hook that runs ahead
        // of Load.
        using var game = ResultsGame.OnMainMenu(adverts: a => a.Video.Settings.ForceFailure = true, keys: k => k.SetInt("TotalCoins", 0));
        bool failed = false;
        // The payout is passed as the finished callback, so coins would appear if a failure were
        // taken for a finished video. The skipped callback is null and is not needed here.
        BrumoSdk.ShowAd("rewardedVideo", game.Director().WatchVideoSuc, null, () => failed = true);
        game.Frames(2);
        Assert.True(failed);
        Assert.Equal(0, game.Keys.GetInt("TotalCoins"));
        Assert.True(game.Logged("The ad failed to be shown."));
    }

    [Theory]
    [InlineData("Desktop")]
    [InlineData("Android")]
    public void Without_the_video_network_the_fallback_plays_once_and_the_next_request_loads_another(string platform)
    {
        using var game = ResultsGame.OnMainMenu(platform, a => a.Video.Settings.FillRate = 0, k => k.SetInt("TotalCoins", 0));
        // The network has nothing, yet a video counts as ready because the fallback advert was
        // loaded during start-up.
        Assert.False(BrumoSdk.IsReady("rewardedVideo"));
        Assert.True(BrumoSdk.videoAd!.IsLoaded);
        Assert.True(BrumoSdk.IsVideoReady());

        game.Director().WatchVideo();
        game.WatchToTheEnd();
        Assert.Equal(100, game.Keys.GetInt("TotalCoins"));

        // Right after, nothing is loaded: a load starts and the player is told.
        game.Director().WatchVideo();
        game.Frames(2);
        // The fallback is not reloaded when it closes; the next request starts the load and shows
        // no video itself.
        Assert.True(BrumoSdk.videoAd.IsLoading);
        Assert.Null(game.Runtime.FindObject("AdOverlay"));
        // The toast appears on Android alone; on the desktop the same request leaves the list
        // empty.
        Assert.Equal(platform == "Android" ? new[] { NotReady } : Array.Empty<string>(), game.Ads().Android.Toasts);

        // Past the load time, so this request finds the fallback ready and the total goes from 100
        // to 200.
        game.AdvanceSeconds(2.1);
        game.Director().WatchVideo();
        game.WatchToTheEnd();
        Assert.Equal(200, game.Keys.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData("Desktop")]
    [InlineData("Android")]
    public void With_neither_network_ready_every_request_shows_the_toast_and_nothing_is_paid(string platform)
    {
        using var game = ResultsGame.OnMainMenu(platform, a =>
        {
            // Both fill rates are 0, so neither the network nor the fallback can ever deliver,
            // however long the waits below are.
            a.Video.Settings.FillRate = 0;
            a.Ads.Settings.FillRate = 0;
        }, k => k.SetInt("TotalCoins", 0));
        for (int i = 0; i < 3; i++)
        {
            game.Director().doublecash();
            game.AdvanceSeconds(1);
        }
        Assert.Equal(0, game.Keys.GetInt("TotalCoins"));
        Assert.Null(game.Runtime.FindObject("AdOverlay"));
        // One toast per request: asking again a second later is answered again and not swallowed.
        int toasts = platform == "Android" ? 3 : 0;
        Assert.Equal(toasts, game.Ads().Android.Toasts.Count);
        Assert.All(game.Ads().Android.Toasts, t => Assert.Equal(NotReady, t));
    }

    [Fact]
    public void An_empty_fallback_unit_goes_straight_to_the_toast()
    {
        using var game = ResultsGame.OnMainMenu("Android", a => a.Video.Settings.FillRate = 0);
        // Emptied after start-up, so PlayVideo has to look at the unit when it is called. With no
        // unit there is nothing to load, and the toast comes at once.
        BrumoSdk.fallbackVideoId = "";
        // The callback fails the test if a reward is given without a video.
        BrumoSdk.PlayVideo(() => Assert.Fail("nothing was watched"));
        game.Frame();
        Assert.Equal(new[] { NotReady }, game.Ads().Android.Toasts);
        Assert.Null(game.Runtime.FindObject("AdOverlay"));
    }

    [Fact]
    public void The_long_toast_stays_at_the_bottom_of_the_window_for_3_5_s()
    {
        using var game = ResultsGame.OnMainMenu("Android");
        BrumoSdk.showToast("hello");
        // The toast is queued by the call and put on screen in the next frame.
        Assert.Null(game.Ads().Android.ShownToast);
        game.Frame();
        Assert.Equal("hello", game.Ads().Android.ShownToast);
        var box = game.Runtime.FindObject("ToastBox")!.GetComponent<UiRect>()!.ScreenRect;
        // Y is measured from the bottom, so the box must start within the lowest quarter, below
        // 180 px of 720.
        Assert.True(box.Y < 720 / 4f, "the toast sits at the bottom");
        // 3.4 s and then 0.2 s more fall on either side of the 3.5 s display time.
        game.AdvanceSeconds(3.4);
        Assert.Equal("hello", game.Ads().Android.ShownToast);
        game.AdvanceSeconds(0.2);
        Assert.Null(game.Ads().Android.ShownToast);
    }

    /// <summary>
    /// An empty zone is named "default" in the warning; a given one is named as it stands.
    /// </summary>
    [Theory]
    [InlineData("", "default")]
    [InlineData("rewardedVideo", "rewardedVideo")]
    public void Showing_a_placement_that_is_not_ready_warns_with_its_name_and_keeps_the_new_callbacks(string zone, string named)
    {
        using var game = ResultsGame.OnMainMenu(adverts: a => a.Video.Settings.FillRate = 0);
        Action finished = () => { };
        BrumoSdk.ShowAd(zone, finished);
        Assert.True(game.Logged($"Unable to show ad. The ad placement zone {named} is not ready."));
        // The callbacks are stored before readiness is checked, so they replace the earlier ones
        // even when nothing is shown. The continue callback was not passed and is therefore null.
        Assert.Same(finished, BrumoSdk._handleFinished);
        Assert.Null(BrumoSdk._onContinue);
        Assert.False(game.Logged("Showing ad now..."));
    }

    [Fact]
    public void An_empty_placement_shows_the_default_one()
    {
        using var game = ResultsGame.OnMainMenu();
        Assert.True(BrumoSdk.IsReady());
        BrumoSdk.ShowAd("");
        Assert.True(game.Logged("Showing ad now..."));
        Assert.True(game.Ads().Video.IsShowing);
        // Readiness is kept per placement: the default one is used up by showing, while
        // "rewardedVideo" can still be shown afterwards.
        Assert.False(BrumoSdk.IsReady(""));
        Assert.True(BrumoSdk.IsReady("rewardedVideo"));
    }
}
