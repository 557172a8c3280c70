/*
 * Drives the back key, the quit dialog and the star rating panel from a loaded main menu.
 * PressBack sends Escape for one frame and releases it in the next, and the tests then read which
 * panels are active, what was stored and which addresses were opened. Ratings are zero-based star
 * indexes kept under "ratestars", so index 3 is the fourth star. The panel redraws its stars in a
 * frame of its own, which is why a Frame call stands between showing or tapping and reading them.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class QuitAndRatingTests
{
    [Fact]
    public void Back_on_the_main_menu_opens_the_quit_dialog_which_stays_open_and_quits_cleanly()
    {
        using var game = ResultsGame.OnMainMenu(keys: k => k.SetInt("TotalCoins", 77));
        game.AssertHidden("QuitGameUI");
        game.PressBack();
        game.AssertShown("QuitGameUI");
        // A second press must not toggle the dialog shut or count as a confirmation.
        game.PressBack();
        game.AssertShown("QuitGameUI");

        game.Click(nameof(QuitGameNormal.UnShowUI));
        game.AssertHidden("QuitGameUI");
        // The press reopens the dialog that was just closed; quitting is requested by the dialog's
        // button and not by the key.
        game.PressBack();
        Assert.False(game.Runtime.App.QuitRequested);
        game.Click(nameof(QuitGameNormal.QuitGame));
        Assert.True(game.Runtime.App.QuitRequested);
        Assert.Equal(77, game.Keys.GetInt("TotalCoins"));
    }

    [Fact]
    public void Back_on_the_result_screen_opens_the_quit_dialog_through_the_cross_promotion_corner()
    {
        using var game = ResultsGame.OnMainMenu();
        // With the menu switched off, the key press has to be answered from the result screen.
        game.Director().MainMenuUI.SetActive(false);
        game.Director().EnemywinScene();
        game.PressBack();
        game.AssertShown("QuitGameUI");
    }

    // An advert takes the whole screen, as its own screen does on the phone: the back key pressed during it
    // used to open the quit dialog under it (there when the advert ended) and, on Android, send the game away.
    [Theory]
    [InlineData("Desktop", false)]
    [InlineData("Android", false)]
    [InlineData("Android", true)]
    public void Back_during_an_advert_on_the_result_screen_reaches_no_quit_dialog(string platform, bool interstitial)
    {
        using var game = ResultsGame.OnMainMenu(platform, keys: k => k.SetInt("TotalCoins", 0));
        var d = game.Director();
        d.MainMenuUI.SetActive(false);
        if (interstitial)
        {
            // The first loss only starts loading the interstitial; 2.5 s later it is loaded and
            // the second loss shows it.
            d.EnemywinScene();
            game.AdvanceSeconds(2.5);
            d.EnemywinScene();
        }
        else
        {
            d.PlayerwinScene();
            game.AdvanceSeconds(3.5);
            game.Click(nameof(GameManagerScript.WatchVideo));
        }
        // Confirms that an advert is really up, since otherwise the hidden dialog would prove
        // nothing.
        Assert.NotNull(game.Runtime.FindObject("AdOverlay"));
        game.AdvanceSeconds(1);
        game.PressBack();
        game.WatchToTheEnd();
        game.AssertHidden("QuitGameUI");
        Assert.False(game.Ads().Android.MinimizeRequested);
        // The video pays its 100 coins, so the key press did not cut it short; an interstitial
        // pays nothing.
        Assert.Equal(interstitial ? 0 : 100, game.Keys.GetInt("TotalCoins"));

        // Once it has gone the back key works as before.
        game.PressBack();
        game.AssertShown("QuitGameUI");
    }

    [Theory]
    [InlineData("Desktop", new string[0])]
    [InlineData("Android", new[] { "https://play.google.com/store/apps/details?id=com.tessaro.ringside" })]
    public void Rating_from_the_quit_dialog_opens_the_game_page_only_on_android(string platform, string[] opened)
    {
        using var game = ResultsGame.OnMainMenu(platform);
        game.PressBack();
        game.Click(nameof(QuitGameNormal.RateApp));
        Assert.Equal(opened, game.OpenedUrls());
        game.Click(nameof(QuitGameNormal.MoreGame));
        // The developer page opens on both platforms. Last is used because on Android the rating
        // page was opened before it.
        Assert.EndsWith("/store/apps/developer?id=Tessaro", game.OpenedUrls().Last());
    }

    /// <summary>
    /// Reads each star's own active flag in array order, so the result does not depend on whether
    /// the objects above it are visible.
    /// </summary>
    private static bool[] Lit(GameFixture game) =>
        game.Component<RateSystem>("RateUI").ratestars.Select(s => s.ActiveSelf).ToArray();

    /// <summary>
    /// Stored index n lights n + 1 stars: 3 gives 4. With no key the rating counts as 0 and lights
    /// one star, -1 lights none, and 9 stops at the five there are.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 4)]
    [InlineData(-1, 0)]
    [InlineData(9, 5)]
    public void The_panel_lights_the_stars_up_to_the_stored_rating(int? stored, int lit)
    {
        using var game = ResultsGame.OnMainMenu(keys: k =>
        {
            if (stored is int n)
                k.SetInt("ratestars", n);
        });
        game.Director().RateUI.SetActive(true);
        game.Frame();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lit).ToArray(), Lit(game));
    }

    /// <summary>
    /// Indexes 0 to 2 bring the thanks button and 3 and 4 the rate button; the other button of the
    /// pair must be hidden.
    /// </summary>
    [Theory]
    [InlineData(2, "Thankyou_btn", "Rate_btn")]
    [InlineData(3, "Rate_btn", "Thankyou_btn")]
    [InlineData(0, "Thankyou_btn", "Rate_btn")]
    [InlineData(4, "Rate_btn", "Thankyou_btn")]
    public void Tapping_a_star_stores_it_and_offers_thanks_below_the_fourth_star_and_the_store_from_it(int star, string shown, string hidden)
    {
        // Starts with all five stars lit, so the clearing after the tap is visible for every
        // index.
        using var game = ResultsGame.OnMainMenu(keys: k => k.SetInt("ratestars", 4));
        game.Director().RateUI.SetActive(true);
        game.Frame();
        var stars = game.Component<RateSystem>("RateUI").ratestars;
        // The array holds the lit images; the button that takes the tap is on each one's parent.
        stars[star].Parent!.GetComponent<UiButton>()!.Click();

        Assert.Equal(star, game.Keys.GetInt("ratestars"));
        Assert.Equal(star, RateSystem.currentrateno);
        // The tap turns every star off at once, and the next frame lights them again up to the new
        // rating.
        Assert.All(Lit(game), Assert.False);
        game.AssertShown(shown);
        game.AssertHidden(hidden);
        game.Frame();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= star).ToArray(), Lit(game));
    }

    [Fact]
    public void The_store_button_of_the_rating_panel_opens_the_game_page_on_android()
    {
        using var game = ResultsGame.OnMainMenu("Android");
        game.Director().RateUI.SetActive(true);
        game.Frame();
        // Star index 4 is a high rating, which brings up the button that leads to the store.
        game.Component<RateSystem>("RateUI").ratestars[4].Parent!.GetComponent<UiButton>()!.Click();
        game.Click("RateApp");
        Assert.Contains("https://play.google.com/store/apps/details?id=com.tessaro.ringside", game.OpenedUrls());
    }
}
