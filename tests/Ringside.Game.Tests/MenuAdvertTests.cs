/*
 * Checks the kit's full-screen advert, from its layout and taps to the fetching of its picture,
 * and the promo buttons that take their picture and link from the kit's shared pairs. Stage builds
 * the common setting and returns the game, the kit and a list of scenes opened afterwards; the
 * caller must dispose the game. Fetches go to a fake fetcher that holds documents by address, and
 * opened links are recorded rather than followed. Taps are given in screen pixels, which at this
 * window size are 128 to a world unit.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>The kit's full-screen menu advert and the picture buttons fed by its shared pairs.</summary>
public class MenuAdvertTests
{
    /// <summary>A portrait phone (aspect 0.5625) whose kit has read a document, standing in a scene with an orthographic main camera.</summary>
    private static (GameFixture Game, FenxAdsManager Kit, List<string> Scenes) Stage(FakeWebFetcher? fetcher = null)
    {
        var game = StudioKit.Game(StudioKit.Setup(portrait: "True"), fetcher ?? new FakeWebFetcher(), width: 720, height: 1280);
        game.Runtime.SceneCatalog.Add("AdStage", () =>
        {
            // The view is 10 units high in a 1280 pixel window, so x pixel = 360 + 128 * x and y
            // pixel = 640 + 128 * y, with y rising from the bottom. Other, at y = -3, is therefore
            // tapped at 640 - 384 = 256.
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>().Orthographic = true;
            var other = new GameObject("Other");
            other.Transform.Position = new Vector3(0, -3, -2);
            other.AddComponent<BoxCollider>();
        });
        // The loader scene runs first so that the kit exists and has done its own start-up; the
        // kit then outlives the change to the bare stage.
        game.Load("Loader");
        game.Frames(3);
        game.Load("AdStage");
        FenxReadXML.xmlDoc = SafeXml.Parse(StudioKit.Config().ToString());
        // Recording starts after the stage's own two loads, so tests can expect an empty list
        // until something opens a scene.
        var scenes = StudioKit.RecordScenes(game);
        return (game, FenxAdsManager.Instance!, scenes);
    }

    private static void Tap(GameFixture game, float x, float y)
    {
        // Press and release each get a frame of their own, so a tap takes two frames. A test that
        // must look between them presses the pointer itself.
        game.Runtime.Input.PressPointer(new Vector2(x, y));
        game.Frame();
        game.Runtime.Input.ReleasePointer(new Vector2(x, y));
        game.Frame();
    }

    [Fact]
    public void The_advert_fills_the_view_with_its_close_button_at_the_right_and_only_one_is_built()
    {
        var (game, kit, _) = Stage();
        using (game)
        {
            kit.showMenuAddisplay();
            var handler = game.Runtime.FindFirstComponent<MenuAdButtonHandler>()!;
            // The view is 10 units high and 10 * 0.5625 = 5.625 wide, and the advert is scaled to
            // exactly that.
            Assert.Equal(new Vector3(5.625f, 10, 1), handler.MenuAd.Transform.LocalScale);
            Assert.Equal(1.8125f, handler.CloseButton.Transform.Position.X, 4);
            // A second request while the advert is up must not stack another one over it.
            kit.showMenuAddisplay();
            Assert.Single(game.Runtime.FindAllComponents<MenuAdButtonHandler>());
        }
    }

    [Fact]
    public void A_tap_on_the_advert_opens_its_link_and_the_main_scene_on_the_next_frame()
    {
        var (game, kit, scenes) = Stage();
        using (game)
        {
            kit.showMenuAddisplay();
            game.Frame();
            // Tap is not used here because it would run two frames: the link opens on the frame of
            // the press, and the scene only on the one after, so each has to be checked
            // separately.
            game.Runtime.Input.PressPointer(new Vector2(360, 640));
            game.Frame();
            Assert.Equal(1, game.Keys.GetInt("displayed"));
            Assert.Equal(new[] { "https://ads.example/go" }, ((RecordingUrlOpener)game.Runtime.App.UrlOpener).Opened);
            Assert.Empty(scenes);
            game.Frame();
            Assert.Equal(new[] { "MainMenu" }, scenes);
        }
    }

    [Fact]
    public void A_tap_on_the_close_button_hides_the_advert_and_opens_the_main_scene_half_a_second_later()
    {
        var (game, kit, scenes) = Stage();
        using (game)
        {
            kit.showMenuAddisplay();
            game.Frame();
            // The close button's centre at x = 1.8125 is pixel 360 + 232 = 592. The advert lies
            // under it, so the empty list of opened links shows that the button alone took the
            // tap.
            Tap(game, 592, 1178);
            Assert.False(game.Object("MenuAd").ActiveSelf);
            Assert.Empty(((RecordingUrlOpener)game.Runtime.App.UrlOpener).Opened);
            game.AdvanceSeconds(0.4);
            Assert.Empty(scenes);
            game.AdvanceSeconds(0.2);
            Assert.Equal(new[] { "MainMenu" }, scenes);
        }
    }

    [Fact]
    public void A_tap_on_another_object_marks_the_advert_seen_and_nothing_more_and_taps_wait_while_a_web_view_shows()
    {
        var (game, kit, scenes) = Stage();
        using (game)
        {
            kit.showMenuAddisplay();
            game.Frame();
            // While this flag is set, a tap in the middle of the advert is ignored altogether, so
            // even the displayed key stays 0.
            kit.IsMoreGamesShowing = true;
            Tap(game, 360, 640);
            Assert.Equal(0, game.Keys.GetInt("displayed"));
            kit.IsMoreGamesShowing = false;
            // This lands on Other. The displayed key is set by a tap on any object with a collider
            // here, but the advert stays up and no scene opens.
            Tap(game, 360, 256);
            Assert.Equal(1, game.Keys.GetInt("displayed"));
            Assert.True(game.Object("MenuAd").ActiveSelf);
            game.AdvanceSeconds(1);
            Assert.Empty(scenes);
        }
    }

    [Theory]
    [InlineData(true, "https://ads.example/portrait.png")]
    [InlineData(false, "https://ads.example/landscape.png")]
    public void The_advert_picture_follows_the_orientation_and_without_it_the_main_scene_opens_after_the_wait(bool portrait, string picture)
    {
        var fetcher = new FakeWebFetcher();
        var (game, kit, scenes) = Stage(fetcher);
        using (game)
        {
            AdIDs.IsPortraitGame = portrait;
            // Stage has already made the kit fetch, so those requests are dropped to leave only
            // the ones from this reading.
            fetcher.Requested.Clear();
            var doc = StudioKit.Config(st: "1_a_b_0").ToString();
            fetcher.Documents["https://c.example/c.xml"] = System.Text.Encoding.UTF8.GetBytes(doc);
            kit.StartRoutine(kit.LoadXMLData("https://c.example/c.xml"));
            game.Frames(3);
            // The picture's address is requested but the fetcher holds nothing for it, so the
            // fetch fails: no advert is built, and the main scene opens after the wait so that the
            // player is not stranded.
            Assert.Contains(picture, fetcher.Requested);
            Assert.False(kit.isMenuAdShown);
            Assert.Null(game.Runtime.FindFirstComponent<MenuAdButtonHandler>());
            game.AdvanceSeconds(0.6);
            Assert.Equal(new[] { "MainMenu" }, scenes);
        }
    }

    [Fact]
    public void A_fetched_advert_picture_builds_the_advert_once_per_run()
    {
        var fetcher = new FakeWebFetcher();
        var (game, kit, scenes) = Stage(fetcher);
        using (game)
        {
            fetcher.Documents["https://c.example/c.xml"] = System.Text.Encoding.UTF8.GetBytes(StudioKit.Config(st: "1_a_b_0").ToString());
            fetcher.Documents["https://ads.example/portrait.png"] = TestPictures.Png(4, 8);
            kit.StartRoutine(kit.LoadXMLData("https://c.example/c.xml"));
            game.Frames(4);
            Assert.True(kit.isMenuAdShown);
            // The served picture is 4 by 8, so a height of 8 identifies it as the one fetched.
            Assert.Equal(8, kit.MenuAdTexture!.Height);
            Assert.NotNull(game.Runtime.FindFirstComponent<MenuAdButtonHandler>());
            // With an advert on show, the main scene must not open by itself; 2 s is well past the
            // wait used when the picture is missing.
            game.AdvanceSeconds(2);
            Assert.Empty(scenes);

            // A second reading neither fetches the advert again nor opens the main scene.
            fetcher.Requested.Clear();
            kit.StartRoutine(kit.LoadXMLData("https://c.example/c.xml"));
            game.AdvanceSeconds(2);
            Assert.DoesNotContain("https://ads.example/portrait.png", fetcher.Requested);
            Assert.Empty(scenes);
        }
    }

    /// <summary>
    /// Number 1 takes the right-hand pair of the level-fail details. Numbers 6 and -1 match no
    /// shared pair, so the button keeps the addresses it was given.
    /// </summary>
    [Theory]
    [InlineData(6, "https://own.example/pic.png", "https://own.example/game")]
    [InlineData(-1, "https://own.example/pic.png", "https://own.example/game")]
    [InlineData(1, "https://fail.example/right.png", "https://fail.example/right")]
    public void A_picture_button_takes_its_shared_pair_or_keeps_its_own(int adno, string texture, string link)
    {
        var fetcher = new FakeWebFetcher();
        // Only the expected address holds a picture, so a button that picked the wrong one would
        // end up without a texture.
        fetcher.Documents[texture] = TestPictures.Png(5, 5);
        var (game, kit, _) = Stage(fetcher);
        using (game)
        {
            kit.MenuPopup = kit.LevelCompletePopup = new AdDetails();
            kit.LevelFailPopup = new AdDetails { RightIconTextureURL = "https://fail.example/right.png", RightIconURL = "https://fail.example/right" };
            kit.StartRoutine(kit.saveLevelFailTextures());
            SpriteButtonLeftPos4 button = null!;
            game.Runtime.Build(() =>
            {
                var canvas = Ringside.Game.Scenes.UiKit.Canvas("Promo", 0);
                var b = Ringside.Game.Scenes.UiKit.Button("PromoButton", canvas, "", Ringside.Game.Scenes.UiKit.Center, Vector2.Zero, new Vector2(100, 100),
                    canvas.GetComponent<Canvas>()!, "urlredirect");
                // A button placed in a scene without a binding: the picture button binds its own click.
                b.Bindings.Clear();
                button = b.GameObject.AddComponent<SpriteButtonLeftPos4>();
                // The number and addresses are set after the component is added, so the button
                // must not settle its pair until the frames that follow.
                button.adno = adno;
                button.textureurl = "https://own.example/pic.png";
                button.gameurl = "https://own.example/game";
            });
            game.Frames(2);
            Assert.Equal((texture, link), (button.textureurl, button.gameurl));
            Assert.Equal(5, button.GetComponent<UiImage>()!.Texture!.Width);
            game.Click("urlredirect");
            Assert.Contains(link, ((RecordingUrlOpener)game.Runtime.App.UrlOpener).Opened);
            Assert.True(game.Logged("gameurl" + link));
        }
    }

    /// <summary>
    /// With adno left unset the button takes a shared pair, and nothing has filled that pair. Its
    /// nulls replace even the address preset on the button, unlike the numbers outside the pairs,
    /// which keep their own.
    /// </summary>
    [Fact]
    public void A_picture_button_on_the_first_pair_before_any_reading_has_no_addresses_and_no_picture()
    {
        var (game, _, _) = Stage();
        using (game)
        {
            SpriteButtonLeftPos4 button = null!;
            game.Runtime.Build(() =>
            {
                var obj = new GameObject("PromoButton");
                obj.AddComponent<UiImage>();
                button = obj.AddComponent<SpriteButtonLeftPos4>();
                button.textureurl = "https://own.example/pic.png";
            });
            game.Frames(2);
            Assert.Null(button.textureurl);
            Assert.Null(button.gameurl);
            Assert.Null(button.GetComponent<UiImage>()!.Texture);
        }
    }
}
