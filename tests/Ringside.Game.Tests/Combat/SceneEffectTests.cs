/*
 * Checks timed and visual scene effects: ramps, pooled flames, the panel mask, scrolling textures,
 * a gliding camera and a button layout. Tests of a single component build a tiny scene through
 * Bare and set its fields before the first frame. The others start from a prepared game out of
 * RingFlow, to show the effect working among the real scene's objects. In both kinds the test
 * advances game time by frames or seconds and then reads the component's public state, so the
 * expected numbers depend on how much time has run.
 */
using System.Numerics;
using Ringside.Game.Scenes;
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class SceneEffectTests
{
    /// <summary>
    /// Runs the build callback inside a fresh runtime and hands the fixture over; the caller owns
    /// it and must dispose it.
    /// </summary>
    private static GameFixture Bare(Action build)
    {
        var game = new GameFixture();
        game.Runtime.Build(build);
        return game;
    }

    // Frames of 1/8 s and times in eighths, exact in binary, so each phase ends on a known frame.
    public static TheoryData<float, float, float, float[]> Ramps => new()
    {
        // delay, extra delay, ramp, rampDownTime after each frame
        { 0.375f, 0f, 0.25f, new[] { 0.25f, 0.25f, 0.125f, 0f, 0f } },   // the frame that ends the delay ramps too
        { 0f, 0f, 0.25f, new[] { 0.125f, 0f, 0f } },                     // no delay: ramps from the first frame
        { 0.125f, 0.25f, 1f, new[] { 1f, 1f, 0.875f, 0.75f } },          // the extra delay adds to the wait
    };

    /// <summary>
    /// The component counts rampDownTime itself down, so the test reads the same field it set. In
    /// the last row the wait is 0.125 + 0.25 = 0.375 s: two frames leave the ramp at 1, and the
    /// third ends the wait and takes off 0.125, leaving 0.875.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ramps))]
    public void The_ramp_waits_out_its_delay_then_runs_down_to_zero(float delay, float extra, float ramp, float[] after)
    {
        rampDownParticle timer = null!;
        using var game = Bare(() =>
        {
            timer = new GameObject("Sparks").AddComponent<rampDownParticle>();
            timer.delayTime = delay;
            timer.delayPlusTime = extra;
            timer.rampDownTime = ramp;
        });
        foreach (var expected in after)
        {
            game.Runtime.Step(0.125f);
            Assert.Equal(expected, timer.rampDownTime, 4);
        }
    }

    [Fact]
    public void The_walk_in_flames_burn_full_then_shrink_with_their_ramp_each_time_they_come_from_their_pool()
    {
        using var game = RingFlow.LaterLaunch();
        // Counted before the first burst, so a copy created and left behind by either walk-in
        // would show up as a higher number at the end.
        int objects = game.Runtime.Objects.Count;
        var burnt = new List<GameObject>();
        // Both walk-ins: the second burst is the first one's copy back from the pool, and burns from full again.
        for (int walkIn = 0; walkIn < 2; walkIn++)
        {
            var copy = FightKit.SpawnCopy(game.Director.flameparticle)!;
            burnt.Add(copy);
            // The checks fall at 2.4 s with full size, 2.875 s with about half, 3.275 s with none
            // and 3.775 s with the copy switched off. The loop has to reach that last point,
            // because the second spawn can only reuse a copy that has gone back.
            game.AdvanceSeconds(2.4);
            Assert.Equal(1f, copy.Transform.LocalScale.X, 3);
            game.AdvanceSeconds(0.475);
            Assert.InRange(copy.Transform.LocalScale.X, 0.4f, 0.6f);
            game.AdvanceSeconds(0.4);
            Assert.Equal(0f, copy.Transform.LocalScale.X, 3);
            game.AdvanceSeconds(0.5);
            Assert.False(copy.ActiveSelf);
        }
        // The same object both times proves the reuse, and makes the full size seen in the second
        // round proof that the scale and the ramp were restored.
        Assert.Same(burnt[0], burnt[1]);
        Assert.Equal(objects, game.Runtime.Objects.Count);
    }

    // The mask follows each panel's own switch; a panel under a hidden parent still counts.
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, true, true)]
    public void The_mask_shows_exactly_while_a_service_panel_is_switched_on(bool popad, bool moreGame, bool quitGame, bool shown)
    {
        PanelMask watcher = null!;
        GameObject holder = null!;
        using var game = Bare(() =>
        {
            holder = new GameObject("Services");
            // The watcher and the mask sit outside the holder, so hiding the holder neither stops
            // the watcher nor hides the mask.
            watcher = new GameObject("Watcher").AddComponent<PanelMask>();
            watcher.popad = new GameObject("popad", holder);
            watcher.moreGame = new GameObject("moreGame", holder);
            watcher.quitGame = new GameObject("quitGame", holder);
            watcher.mask = new GameObject("mask");
        });
        // With the parent off, none of the panels is active in the hierarchy. Only a check of each
        // panel's own switch can give the expected results.
        holder.SetActive(false);
        watcher.popad.SetActive(popad);
        watcher.moreGame.SetActive(moreGame);
        watcher.quitGame.SetActive(quitGame);
        game.Frame();
        Assert.Equal(shown, watcher.mask.ActiveSelf);

        // The first frame with all three off hides it.
        watcher.popad.SetActive(false);
        watcher.moreGame.SetActive(false);
        watcher.quitGame.SetActive(false);
        game.Frame();
        Assert.False(watcher.mask.ActiveSelf);
    }

    [Fact]
    public void The_cross_promotion_panels_bring_the_screen_mask_in_the_game()
    {
        using var game = RingFlow.OnMainMenu();
        var games = game.Object("MoreGames").GetComponent<MoreGames>()!;
        game.AssertHidden("PanelMaskShade");
        games.moreGameObj!.SetActive(true);
        // The mask reacts on the next frame and not at the moment of the switch, so a frame has to
        // run before each check.
        game.Frame();
        game.AssertShown("PanelMaskShade");
        games.HideAllObjs();
        game.Frame();
        game.AssertHidden("PanelMaskShade");
    }

    [Fact]
    public void A_scrolling_texture_slides_sideways_with_game_time()
    {
        MeshRenderer board = null!;
        using var game = Bare(() =>
        {
            var go = new GameObject("Board");
            board = go.AddComponent<MeshRenderer>();
            // The second material is there to show that only the first one is scrolled.
            board.Materials = new[] { new Material("Lights", Color.White), new Material("Frame", Color.White) };
            go.AddComponent<TextureScrolling>();
        });
        game.AdvanceSeconds(2);
        // The expected offset comes from the game clock and not from the 2 seconds asked for, so
        // it holds whatever the clock reads. The rate is 0.05 of a texture a second along X.
        Assert.Equal(GameClock.Time * 0.05f, board.Materials[0].TextureOffset.X, 3);
        Assert.Equal(0f, board.Materials[0].TextureOffset.Y);
        Assert.Equal(Vector2.Zero, board.Materials[1].TextureOffset);
        // About 42 s in all gives an offset near 2.1, so a value wrapped back into the range 0 to
        // 1 would fail.
        game.AdvanceSeconds(40);
        Assert.True(board.Materials[0].TextureOffset.X > 2f, "the offset keeps growing past one turn of the texture");
    }

    [Fact]
    public void The_ring_skirt_scrolls_behind_the_menu()
    {
        using var game = RingFlow.OnMainMenu();
        var skirt = game.Director.Match.FindChild("Skirt")!.GetComponent<MeshRenderer>()!.Materials[0];
        // The skirt may have scrolled already while the menu came up, so only the change over one
        // second is compared.
        float before = skirt.TextureOffset.X;
        game.AdvanceSeconds(1);
        Assert.Equal(before + 0.05f, skirt.TextureOffset.X, 2);
    }

    [Fact]
    public void The_gliding_camera_waits_half_a_second_then_closes_in_and_keeps_closing()
    {
        movecamera glide = null!;
        GameObject place = null!;
        using var game = Bare(() =>
        {
            place = new GameObject("Place");
            place.Transform.Position = new Vector3(10, 0, 0);
            glide = new GameObject("Camera").AddComponent<movecamera>();
            glide.placeposition = place;
        });
        // The checks at 0.45 s and 0.55 s lie on either side of the half-second wait.
        game.AdvanceSeconds(0.45);
        Assert.False(glide.reached);
        Assert.Equal(Vector3.Zero, glide.Transform.Position);
        game.AdvanceSeconds(0.1);
        Assert.True(glide.reached);
        float before = 10 - glide.Transform.Position.X;
        game.Frame();
        // Each frame closes a share of the gap equal to the frame time, so 1/60 s leaves 59/60 of
        // it.
        Assert.Equal(before * 59f / 60, 10 - glide.Transform.Position.X, 3);
        game.AdvanceSeconds(10);
        // After 600 such frames about 0.00004 of the gap is left. The camera gets ever nearer but
        // must not pass the place at 10.
        Assert.InRange(glide.Transform.Position.X, 9.99f, 10f);
    }

    [Fact]
    public void The_button_layout_gives_the_first_nine_children_the_button_sprite_in_one_spot()
    {
        var sprite = new Texture2D("2_btn", 64, 32);
        GameObject row = null!;
        using var game = Bare(() =>
        {
            row = UiKit.Canvas("Row", 0);
            // Ten children, one more than the layout handles, each start 100 units apart so that a
            // move to the common spot shows.
            for (int i = 0; i < 10; i++)
            {
                var child = UiKit.Element("Button" + i, row, UiKit.Center, new Vector2(i * 100, 20), new Vector2(10, 10));
                UiKit.AddImage(child, Color.White).Texture = sprite;
            }
            // Added last, when the row already has its children to lay out.
            row.AddComponent<UI>();
        });
        for (int i = 0; i < 10; i++)
        {
            var child = row.Transform.GetChild(i).GameObject;
            var rect = child.GetComponent<UiRect>()!;
            var image = child.GetComponent<UiImage>()!;
            if (i < 9)
            {
                Assert.Equal("2_btn", image.SpriteName);
                // The new size is the texture's own 64 by 32, in place of the 10 by 10 it was
                // built with.
                Assert.Equal(new Vector2(64, 32), rect.SizeDelta);
                Assert.Equal(new Vector2(53.1f, 0), rect.AnchoredPosition);
            }
            else
            {
                Assert.Equal("", image.SpriteName);
                // The tenth child, index 9, keeps the position it was built with: 9 × 100 across
                // and 20 up.
                Assert.Equal(new Vector2(900, 20), rect.AnchoredPosition);
            }
        }
    }
}
