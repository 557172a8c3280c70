/*
 * Drives the main menu's cross-promotion through a running game: the page of game slots with its
 * gliding banner, the popup with its three-page carousel, and the quit panel. Menu prepares the
 * fixture most tests start from; they then click buttons by handler name or call MoreGames
 * directly, run frames, and read what is shown, opened or stored. The keys url_0 to url_2 remember
 * opened games and decide whether the popup may appear. UISdkInterstitial._index is static and
 * shared by the popup and the page's banner, so one can leave a page number behind for the other.
 */
using Ringside.Game.Scenes;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class CrossPromotionTests
{
    /// <summary>
    /// The store address up to the package id; tests append the id they expect and compare the
    /// whole address.
    /// </summary>
    private const string Store = "https://play.google.com/store/apps/details?id=";

    /// <summary>A returning player's main menu, with the catalogue replaced when a text is given.</summary>
    private static GameFixture Menu(string? catalogue = null, Action<KeyValueStore>? keys = null)
    {
        var game = new GameFixture(presetKeys: s =>
        {
            // Set before the caller's keys, so a test can still override it.
            s.SetInt("FirstTimeUser", 1);
            keys?.Invoke(s);
        });
        // Must come before Load, because the slots are filled from this text when the scene is
        // built.
        if (catalogue != null)
            game.Runtime.Resources.AddText(MainMenuScene.CatalogueResource, catalogue);
        game.Load();
        game.AdvanceSeconds(6);
        return game;
    }

    /// <summary>
    /// The path starts below MoreGamesPage. A missing child or label throws here, so a renamed
    /// object fails the test instead of giving an empty text.
    /// </summary>
    private static string Label(GameFixture game, string path) => game.Object("MoreGamesPage").FindChild(path)!.GetComponent<UiLabel>()!.Text;

    [Fact]
    public void The_menu_button_opens_the_page_with_one_slot_per_game_and_its_close_button_hides_it()
    {
        using var game = Menu();
        game.AssertHidden("MoreGamesPage");
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        game.AssertShown("MoreGamesPage");
        var games = MoreGames.Instance;
        for (int i = 0; i < MoreGames.count; i++)
        {
            Assert.Equal(games.moregame_titles[i], Label(game, $"MoreGamesBox/Game{i}/Title"));
            Assert.Equal(games.moregame_des[i], Label(game, $"MoreGamesBox/Game{i}/Des"));
            // Compares by reference: the slot must show the very texture MoreGames holds for that
            // game.
            Assert.Same(games.icon_sprite[i], game.Object("MoreGamesPage").FindChild($"MoreGamesBox/Game{i}/Icon")!.GetComponent<UiImage>()!.Texture);
        }
        game.Click(nameof(UISdkMoreGame.OnBtnCloseClick));
        game.AssertHidden("MoreGamesPage");
    }

    // Taps where a player sees the menu's button, the second game's title and the close button.
    [Fact]
    public void A_player_taps_through_the_page_to_a_game_and_closes_it()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.Script(
            """{"at": 6.5, "tap": [870, 57]}""",
            """{"at": 7, "tap": [680, 344]}""",
            """{"at": 7.5, "tap": [1170, 663]}""");
        // Stops at 6.8 s, between the first tap at 6.5 s and the second at 7 s, to see the page
        // open. The next second runs to 7.8 s, past the closing tap at 7.5 s.
        game.AdvanceSeconds(6.8);
        game.AssertShown("MoreGamesPage");
        game.AdvanceSeconds(1);
        Assert.Equal(new[] { Store + "com.tessaro.skygardens" }, game.OpenedUrls().Where(u => u.Contains("details")));
        // The stored value is the slot number plus one, so game 1 stores 2, and 0 is left to mean
        // not opened.
        Assert.Equal(2, game.Keys.GetInt("url_1"));
        game.AssertHidden("MoreGamesPage");
        game.AssertShown("MainMenuUI");
    }

    [Fact]
    public void After_the_main_scene_is_built_again_its_menu_button_opens_the_page_kept_from_the_first()
    {
        using var game = Menu();
        var kept = MoreGames.Instance;
        // Builds the main scene a second time in the same runtime. The MoreGames from the first
        // build must survive as the single instance, and the new scene's button must reach that
        // one's page.
        game.Load();
        game.AdvanceSeconds(6);
        Assert.Same(kept, MoreGames.Instance);
        // Hidden objects are searched too, so a second copy that was merely switched off would be
        // found.
        Assert.Single(game.Runtime.FindAllComponents<MoreGames>(includeHidden: true));
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        Assert.True(kept.moreGameObj!.ActiveInHierarchy);
        game.Click(nameof(MoreGameSlot.OpenGame));
        Assert.Single(game.OpenedUrls());
    }

    [Fact]
    public void Slots_beyond_a_short_catalogue_are_hidden()
    {
        // A game takes three lines, its title first, so these six lines make two games: slots 0
        // and 1 show and the other four are hidden.
        using var game = Menu("Alpha\ncom.a.alpha\nFirst game\nBeta\ncom.b.beta\nSecond game\n");
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        var slots = game.Component<UISdkMoreGame>("MoreGamesPage").allIconObj;
        Assert.Equal(new[] { true, true, false, false, false, false }, slots.Select(s => s.ActiveSelf));
        Assert.Equal("Beta", Label(game, "MoreGamesBox/Game1/Title"));
    }

    /// <summary>
    /// Slots 0 and 2 store their number plus one under their own key. Slot 5 still opens its page
    /// but stores nothing, so its key is null and all the keys checked below must read 0.
    /// </summary>
    [Theory]
    [InlineData(0, "url_0", 1)]
    [InlineData(2, "url_2", 3)]
    [InlineData(5, null, 0)]
    public void Opening_a_slot_opens_its_store_page_and_remembers_only_the_first_three(int slot, string? key, int stored)
    {
        using var game = Menu();
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        game.Object("Game" + slot).GetComponent<UiButton>()!.Click();
        Assert.Equal(new[] { Store + MoreGames.Instance.moregame_url[slot] }, game.OpenedUrls());
        foreach (var k in new[] { "url_0", "url_1", "url_2", "url_5" })
            Assert.Equal(k == key ? stored : 0, game.Keys.GetInt(k));
    }

    /// <summary>
    /// The slot reads its game number from its object's name. A name too short, or with letters, a
    /// sign or a space where the digits belong, logs an error; Game99 has a readable number but no
    /// such game, which is only a warning.
    /// </summary>
    [Theory]
    [InlineData("Game", LogLevel.Error)]
    [InlineData("Gam", LogLevel.Error)]
    [InlineData("Gamex", LogLevel.Error)]
    [InlineData("Game-1", LogLevel.Error)]
    [InlineData("Game 1", LogLevel.Error)]
    [InlineData("Game99", LogLevel.Warning)]
    public void A_slot_without_a_usable_game_number_opens_nothing_and_the_frame_goes_on(string name, LogLevel level)
    {
        using var game = Menu();
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        var slot = game.Object("Game0");
        // Renamed after the page has opened, so the bad name is met at the click and not while the
        // slots are being filled.
        slot.Name = name;
        // Clears what loading wrote, so the single error or warning expected below can only come
        // from the click and the frames after it.
        game.Runtime.Log.Clear();
        slot.GetComponent<UiButton>()!.Click();
        game.Frames(2);
        Assert.Empty(game.OpenedUrls());
        Assert.Equal(level, Assert.Single(game.Log, l => l.Level != LogLevel.Log).Level);
    }

    [Fact]
    public void The_popup_shows_until_each_of_the_first_three_games_has_been_opened()
    {
        using var game = Menu();
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        game.Click(nameof(MoreGames.ShowLocalAd));
        game.AssertShown("PopAd");
        game.AssertHidden("MoreGamesPage");
        game.AdvanceSeconds(0.2);
        var promo = game.Component<UISdkInterstitial>("PopAd");
        // The carousel has one page for each of the first three games, in catalogue order.
        Assert.Equal(MoreGames.Instance.big_sprite.Take(3), promo.pop_image.Select(p => p.Texture));
        Assert.Equal(MoreGames.Instance.moregame_titles[0], promo.pop_name.Text);

        // Opening the game on view from the popup counts too.
        game.Click(nameof(UISdkInterstitial.OpenBigURL));
        Assert.Equal(1, game.Keys.GetInt("url_0"));
        // The popup's close button shares its handler with the quit panel's stay button; here it
        // must hide the popup.
        game.Click(nameof(UISdkInterstitial.QuitGame_BtnNo));
        game.AssertHidden("PopAd");

        // Games 0 and 1 are now opened but game 2 is not, so the popup still shows. Opening game 2
        // completes the three, and the next ShowLocalAd leaves it hidden.
        MoreGames.Instance.ClickUrl(1);
        MoreGames.Instance.ShowLocalAd();
        game.AssertShown("PopAd");
        MoreGames.Instance.ClosePopAd();
        MoreGames.Instance.ClickUrl(2);
        MoreGames.Instance.ShowLocalAd();
        game.AssertHidden("PopAd");
    }

    [Fact]
    public void The_featured_button_goes_once_the_last_of_the_first_three_games_is_opened()
    {
        // Games 0 and 2 count as opened from the start, so game 1 alone keeps the button up.
        // Opening it must take the button away while the page stays open.
        using var game = Menu(keys: k =>
        {
            k.SetInt("url_0", 1);
            k.SetInt("url_2", 3);
        });
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        game.AssertShown("MoreGamesFeatured");
        MoreGames.Instance.ClickUrl(1);
        game.Frame();
        game.AssertHidden("MoreGamesFeatured");
    }

    [Fact]
    public void After_a_relaunch_the_remembered_games_still_keep_the_popup_away()
    {
        // The three keys are in the store before the game loads, as after an earlier run, so the
        // popup is held back by stored values and not by anything done in this session.
        using var game = Menu(keys: k =>
        {
            k.SetInt("url_0", 1);
            k.SetInt("url_1", 2);
            k.SetInt("url_2", 3);
        });
        MoreGames.Instance.ShowLocalAd();
        game.AssertHidden("PopAd");
        // Nor does the page offer a FEATURED button that would do nothing.
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        game.AssertShown("MoreGamesPage");
        game.AssertHidden("MoreGamesFeatured");
    }

    // Page 0 for 3 s, a slide of one page width on real time, page 1 until 6 s, page 2 until 9 s, then back.
    [Fact]
    public void The_popup_carousel_cycles_its_pages_and_marks_the_current_one()
    {
        using var game = Menu();
        MoreGames.Instance.ShowLocalAd();
        var promo = game.Component<UISdkInterstitial>("PopAd");
        // The pictures and the first page are set a moment after the popup shows.
        game.AdvanceSeconds(0.15);
        var seen = new List<(float Time, int Index, float Distance)>();
        // Ten seconds at 60 frames a second: one full cycle of 9 s and the start of the next.
        for (int f = 0; f < 60 * 10; f++)
        {
            game.Frame();
            seen.Add((promo.time, UISdkInterstitial._index, promo.distance));
            Assert.InRange(promo.distance, -UISdkInterstitial.PageWidth, UISdkInterstitial.PageWidth);
            // The distance is the strip's horizontal position. With pages 892 wide, page 0 sits at
            // 892, page 1 at 0 and page 2 at -892.
            Assert.Equal(promo.distance, promo.content.AnchoredPosition.X);
            var dots = new[] { promo.dot1, promo.dot2, promo.dot3 };
            Assert.Equal(UISdkInterstitial.DotCurrent, dots[UISdkInterstitial._index].Color);
            Assert.Single(dots, d => d.Color == UISdkInterstitial.DotCurrent);
            Assert.Equal(MoreGames.Instance.moregame_titles[UISdkInterstitial._index], promo.pop_name.Text);
            Assert.Equal(promo.pinglunNum[UISdkInterstitial._index], promo.pop_pinglun.Text);
        }
        // The time windows in these three checks leave out the moments around 3, 6 and 9 s, when
        // the strip is sliding or the cycle restarts and the position lies between pages.
        Assert.All(seen.Where(s => s.Time is > 0.2f and < 2.9f), s => Assert.Equal((0, 892f), (s.Index, s.Distance)));
        Assert.All(seen.Where(s => s.Time is > 3.4f and < 5.9f), s => Assert.Equal((1, 0f), (s.Index, s.Distance)));
        Assert.All(seen.Where(s => s.Time is > 6.4f and < 8.9f), s => Assert.Equal((2, -892f), (s.Index, s.Distance)));
        // The cycle restarted once, about 9 s in.
        Assert.Single(seen.Zip(seen.Skip(1)), p => p.Second.Time < p.First.Time);
        // Review counts run from one to four thousand, and the part after the comma is not padded:
        // "(4,128)" and "(2,7)" both match, "(5,10)" does not.
        Assert.All(promo.pinglunNum, t => Assert.Matches(@"^\([1-4],\d{1,3}\)$", t));
    }

    // FEATURED opened once the page's banner has glided to its last page: the popup's first frames showed a
    // blank banner under that page's game, then jumped to game 0.
    [Fact]
    public void The_popup_opens_on_page_0_with_its_pictures_from_its_first_frame()
    {
        using var game = Menu();
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        // Seven seconds take the page's banner to its last page, which leaves the shared index at
        // 2. The popup must put it back to 0 before its first frame is drawn.
        game.AdvanceSeconds(7);
        Assert.Equal(2, UISdkInterstitial._index);
        game.Click(nameof(MoreGames.ShowLocalAd));
        var promo = game.Component<UISdkInterstitial>("PopAd");
        for (int f = 0; f < 10; f++)
        {
            game.Frame();
            Assert.Equal(MoreGames.Instance.big_sprite.Take(3), promo.pop_image.Select(p => p.Texture));
            Assert.Equal((0, UISdkInterstitial.PageWidth), (UISdkInterstitial._index, promo.content.AnchoredPosition.X));
            Assert.Equal(MoreGames.Instance.moregame_titles[0], promo.pop_name.Text);
            Assert.Equal(UISdkInterstitial.DotCurrent, promo.dot1.Color);
        }
    }

    [Fact]
    public void With_game_time_stopped_the_cycle_waits_but_a_slide_under_way_completes()
    {
        using var game = Menu();
        MoreGames.Instance.ShowLocalAd();
        var promo = game.Component<UISdkInterstitial>("PopAd");
        // Waits until a slide has just begun: the cycle is past 3 s and the strip has left 892 but
        // is still on its way to 0.
        Assert.True(game.RunUntil(() => promo.time > 3 && promo.distance < UISdkInterstitial.PageWidth, 5));
        // At scale 0 promo.time stands still, while the slide runs on real time and so still
        // arrives at page 1.
        game.Runtime.Clock.Scale = 0;
        float stopped = promo.time;
        game.AdvanceSeconds(2);
        Assert.Equal(0f, promo.distance);
        Assert.Equal(stopped, promo.time);
        Assert.Equal(1, UISdkInterstitial._index);
        game.Runtime.Clock.Scale = 1;
    }

    [Fact]
    public void Hiding_the_popup_goes_back_to_page_0_and_showing_it_again_draws_new_review_counts()
    {
        using var game = Menu();
        MoreGames.Instance.ShowLocalAd();
        var promo = game.Component<UISdkInterstitial>("PopAd");
        game.AdvanceSeconds(7);
        Assert.Equal(2, UISdkInterstitial._index);
        // A copy, so the comparison at the end holds even if the popup refills the same array.
        var first = promo.pinglunNum.ToArray();
        MoreGames.Instance.ClosePopAd();
        // Checked with no frame in between: closing itself resets the page and the cycle's time.
        Assert.Equal((0, 0f), (UISdkInterstitial._index, promo.time));
        MoreGames.Instance.ShowLocalAd();
        game.AdvanceSeconds(0.2);
        Assert.Equal(UISdkInterstitial.PageWidth, promo.distance);
        Assert.NotEqual(first, promo.pinglunNum);
    }

    [Fact]
    public void The_quit_panel_buttons_quit_stay_or_lead_to_the_developer_page()
    {
        using var game = Menu();
        game.Object("PromoQuit").SetActive(true);
        game.Frame();
        game.Click(nameof(UISdkInterstitial.QuitGame_BtnMoreGame));
        Assert.EndsWith("/store/apps/developer?id=Tessaro", game.OpenedUrls().Single());
        game.Click(nameof(UISdkInterstitial.QuitGame_BtnNo));
        game.AssertHidden("PromoQuit");
        Assert.False(game.Runtime.App.QuitRequested);
        // The stay button has hidden the panel, so it is shown again before the leave button can
        // be clicked.
        game.Object("PromoQuit").SetActive(true);
        game.Frame();
        game.Click(nameof(UISdkInterstitial.QuitGame_BtnYes));
        Assert.True(game.Runtime.App.QuitRequested);
    }

    [Fact]
    public void The_catalogue_links_lead_to_the_developer_page_and_this_game_without_showing_a_panel()
    {
        using var game = Menu();
        var games = MoreGames.Instance;
        games.OpenMoreGames();
        games.OpenMoreGamesFromQuit();
        games.OpenQuitGame();
        // Three different calls lead to the same developer address, so it is counted three times,
        // and none of them may bring up a panel.
        Assert.Equal(3, game.OpenedUrls().Count(u => u.EndsWith("/store/apps/developer?id=Tessaro")));
        Assert.All(new[] { "MoreGamesPage", "PopAd", "PromoQuit" }, game.AssertHidden);
        games.DownloadForFree();
        games.DownGame();
        Assert.True(game.Logged("download for free!") && game.Logged("download game!"));
    }

    /// <summary>
    /// Covers both directions, a double page width, and steps from one frame up to 3 s, since a
    /// long step is where a damped spring is likeliest to shoot past its target.
    /// </summary>
    [Theory]
    [InlineData(892f, 0f, 1f / 60)]
    [InlineData(0f, -892f, 1f / 60)]
    [InlineData(892f, 0f, 0.1f)]
    [InlineData(-892f, 892f, 0.5f)]
    [InlineData(892f, 0f, 3f)]
    public void The_damped_glide_reaches_its_target_without_ever_passing_it(float from, float to, float dt)
    {
        float x = from, v = 0;
        // Lets one pair of checks serve both directions. Gliding from 892 to 0 the sign is -1: at
        // 500, (0 - 500) * -1 = 500 passes, while at -1, (0 + 1) * -1 = -1 fails as an overshoot.
        float sign = MathF.Sign(to - from);
        for (int i = 0; i < 2000 && x != to; i++)
        {
            // The velocity in v carries over from step to step, so the calls must run in order on
            // the same variable.
            float next = ScrollViewController.SmoothStep(x, to, ref v, ScrollViewController.SmoothTime, dt);
            Assert.True((to - next) * sign >= 0, $"passed the target: {next}");
            Assert.True((next - x) * sign >= 0, $"moved backwards: {x} -> {next}");
            x = next;
        }
        // The loop ends on exact arrival or after 2000 steps, so a glide that only creeps up to
        // its target passes if it ends within 0.01.
        Assert.InRange(MathF.Abs(to - x), 0, 0.01f);
    }

    [Fact]
    public void The_page_banner_glides_to_page_1_then_page_2_and_jumps_back_after_10_s()
    {
        using var game = Menu();
        game.Click(nameof(MoreGamesPageButton.OpenMoreGamesPage));
        game.Frame();
        var scroll = game.Component<ScrollViewController>("MoreGamesBanner");
        var index = new List<(float Time, int Index, float Distance)>();
        // Eleven seconds at 60 frames a second, enough for one whole cycle of 10 s and a single
        // restart.
        for (int f = 0; f < 60 * 11; f++)
        {
            game.Frame();
            index.Add((scroll.time, UISdkInterstitial._index, scroll.distance));
            Assert.InRange(scroll.distance, -UISdkInterstitial.PageWidth, UISdkInterstitial.PageWidth);
            Assert.Equal(scroll.distance, scroll.content.AnchoredPosition.X);
            var dots = new[] { scroll.dot1, scroll.dot2, scroll.dot3 };
            Assert.Equal(ScrollViewController.DotCurrent, dots[UISdkInterstitial._index].Color);
        }
        Assert.All(index.Where(s => s.Time < 0.9f), s => Assert.Equal((0, 892f), (s.Index, s.Distance)));
        Assert.All(index.Where(s => s.Time is > 4f and < 4.9f), s => Assert.Equal(1, s.Index));
        // The damped glide closes in on its target ever more slowly, so the banner is allowed up
        // to one unit short of its page, where the popup's slide must land exactly.
        Assert.All(index.Where(s => s.Time is > 4f and < 4.9f), s => Assert.InRange(s.Distance, 0, 1));
        Assert.All(index.Where(s => s.Time is > 8f and < 9.9f), s => Assert.Equal(2, s.Index));
        Assert.All(index.Where(s => s.Time is > 8f and < 9.9f), s => Assert.InRange(s.Distance, -892, -891));
        // Time falls between two neighbouring frames only at a restart, so one such pair means the
        // cycle began again once.
        Assert.Single(index.Zip(index.Skip(1)), p => p.Second.Time < p.First.Time);
    }
}
