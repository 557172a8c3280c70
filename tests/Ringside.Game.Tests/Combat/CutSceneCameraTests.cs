using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class CutSceneCameraTests
{
    // The round clock and PAUSE sit over the top of the picture in these views.
    private const float HudHeight = 150;

    private static Vector3 OnScreen(GameFixture game, Camera camera, Transform point, string what)
    {
        var p = camera.WorldToScreenPoint(point.Position);
        Assert.True(p.Z > 0 && p.X > 0 && p.X < 1280 && p.Y > 0 && p.Y < 720 - HudHeight, $"{what} is out of the picture at {p}");
        return p;
    }

    [Theory]
    [InlineData("Straightrightpunch", "rightknockout")]
    [InlineData("ragerightgethit", "leftknockout")]
    public void The_knock_out_views_frame_the_downed_boxer_and_the_whole_referee_from_their_start_at_every_knock_down(string blow, string view)
    {
        using var f = new FightFixture();
        var camObj = f.Game.Object(view + "camera");
        var follow = camObj.GetComponent<CameraMovement1>()!;
        var camera = camObj.GetComponent<Camera>()!;
        var start = follow.startpos;
        Assert.NotEqual(Vector3.Zero, start);
        var refereeHead = f.Director.Refree.GetComponent<BoxerRig>()!.Head;
        var downedHead = f.Game.Object(view + "Boxer").GetComponent<BoxerRig>()!.Head;

        for (int knockDown = 1; knockDown <= 2; knockDown++)
        {
            f.FullBars();
            EnemyScript.finalpunch = true;
            f.Player.CallByName(blow);
            f.Game.AdvanceSeconds(11.05);
            f.Game.AssertShown(view);
            Assert.True(Vector3.Distance(start, camObj.Transform.Position) < 0.2f, $"knock-down {knockDown} opened at {camObj.Transform.Position}");

            f.Game.AdvanceSeconds(8);
            OnScreen(f.Game, camera, refereeHead, "the referee's head");
            OnScreen(f.Game, camera, downedHead, "the downed boxer's head");
            Assert.True(Vector3.Distance(start, camObj.Transform.Position) > 1f, "the camera should have closed in");
            // Past the get-up decision, so the next blow is a new knock-down.
            f.Game.AdvanceSeconds(2.5);
        }
    }

    // The get-up view has a referee of its own; the ring's referee, standing by at the ring's side, showed an arm at its edge.
    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    public void The_get_up_view_shows_its_own_referee_and_nothing_of_the_ring_referee(int width, int height)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1), width: width, height: height);
        game.Load();
        game.Frame();
        game.Director.RefreeCutScene2.SetActive(true);
        game.Frame();
        var camera = game.Object("GetUpCamera").GetComponent<Camera>()!;
        bool InPicture(Vector3 world, float margin)
        {
            var p = camera.WorldToScreenPoint(world);
            return p.Z > 0 && p.X > -margin && p.X < width + margin && p.Y > -margin && p.Y < height + margin;
        }

        Assert.True(InPicture(game.Object("GetUpReferee").GetComponent<BoxerRig>()!.Head.Position, -40));
        var parts = new List<Transform> { game.Director.Refree.Transform };
        for (int i = 0; i < parts.Count; i++)
            parts.AddRange(parts[i].Children);
        // A joint this far outside the picture keeps its limb out of it too.
        foreach (var part in parts)
            Assert.False(InPicture(part.Position, 80), $"the ring referee's {part.GameObject.Name} is in the get-up view");
    }

    public static TheoryData<int, int> KnockedDownWindows
    {
        get
        {
            var shapes = LayoutWindows.Shapes;
            shapes.Add(2560, 1080);
            return shapes;
        }
    }

    // The knocked-down view stands where the match ring does, and the ring's referee stands by at its right side while
    // his counting double works over the player: in a window wider than 16:9 he stood at the picture's right edge,
    // through the count's sway, the head shakes and the get-up.
    [Theory]
    [MemberData(nameof(KnockedDownWindows))]
    public void The_knocked_down_view_shows_the_counting_referee_and_nothing_of_the_ring_referee(int width, int height)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1), width: width, height: height);
        game.Load();
        game.Frame();
        var d = game.Director;
        d.RefreeCutscene.SetActive(true);
        d.refreecameraheadshake.GetComponent<RefreeCameraGameplayScript>()!.resetblur();
        var camera = d.refreecameraheadshake.GetComponent<Camera>()!;
        bool InPicture(Vector3 world, float margin)
        {
            var p = camera.WorldToScreenPoint(world);
            return p.Z > 0 && p.X > -margin && p.X < width + margin && p.Y > -margin && p.Y < height + margin;
        }
        var parts = new List<Transform> { d.Refree.Transform };
        for (int i = 0; i < parts.Count; i++)
            parts.AddRange(parts[i].Children);
        var counting = game.Object("RefreeCounting").GetComponent<BoxerRig>()!.Head;

        foreach (var (state, seconds) in new[] { ("New Animation", 4.0), ("Headshake", 0.8), ("getupanimation", 2.0), ("Death", 1.6) })
        {
            FightKit.Play(d.refreecameraheadshake, state);
            for (int frame = 0; frame < seconds * 60; frame++)
            {
                game.Frame();
                // A shake swings him aside in a tall window; the sway and the get-up keep him in view.
                if (state is "New Animation" or "getupanimation")
                    Assert.True(InPicture(counting.Position, -40), $"the counting referee's head is out of the picture in {state}, frame {frame}");
                // A joint this far outside the picture keeps its limb out of it too.
                foreach (var part in parts)
                    Assert.False(InPicture(part.Position, 80), $"the ring referee's {part.GameObject.Name} is in the knocked-down view in {state}, frame {frame}");
            }
        }
    }

    // The knock-out views stand in rings of their own, whose round boards said ROUND 1 in every round.
    [Theory]
    [InlineData("Straightrightpunch", "rightknockout")]
    [InlineData("ragerightgethit", "leftknockout")]
    public void The_knock_out_views_round_board_shows_the_round_being_fought(string blow, string view)
    {
        using var f = new FightFixture();
        f.Director.fightingRound = 2;
        f.Game.Frame();
        EnemyScript.finalpunch = true;
        f.Player.CallByName(blow);
        f.Game.AdvanceSeconds(11.1);

        f.Game.AssertShown(view);
        Assert.Same(Sets.RoundBoardTexture(3), Sets.RoundBoardMaterial(f.Game.Object(view + "Ring")).MainTexture);
    }

    /// <summary>The downed boxer lands beside the referee, not in him: no point of him lies inside a part of the referee.</summary>
    [Theory]
    [InlineData("Straightrightpunch", "rightknockout")]
    [InlineData("ragerightgethit", "leftknockout")]
    public void The_downed_boxer_lies_clear_of_the_referee_through_the_knock_out_view(string blow, string view)
    {
        using var f = new FightFixture();
        var downed = f.Game.Object(view + "Boxer");
        f.FullBars();
        EnemyScript.finalpunch = true;
        f.Player.CallByName(blow);
        f.Game.AdvanceSeconds(11.05);
        f.Game.AssertShown(view);
        // From the end of the fall to the get-up decision.
        for (int step = 0; step < 16; step++)
        {
            f.Game.AdvanceSeconds(0.5);
            if (step >= 4)
                Assert.Null(ModelContact.FirstInside(downed, f.Director.Refree));
        }
    }

    [Fact]
    public void After_the_intro_the_menu_camera_circles_the_attract_fight_while_the_boxers_spar()
    {
        using var game = RingFlow.LaterLaunch();
        var rig = game.Object("MenuCameraRig").Transform;
        var centre = game.Object("MenuCameraTarget").Transform.Position;
        var camera = game.Object("Main Camera").GetComponent<Camera>()!;
        var placed = rig.Position;
        game.AdvanceSeconds(4.8);
        Assert.False(MenuCamera1.rotate);
        Assert.Equal(placed, rig.Position);
        game.AdvanceSeconds(0.3);
        Assert.True(MenuCamera1.rotate, "the intro's end should start the orbit");
        game.AssertShown("MainMenuUI");

        var player = game.Director.MainMenuplayer.GetComponent<PlayerScriptMenu>()!;
        int before = FightKit.Anim(game.Director.MainMenuplayer)!.PlayCount;
        float Around() => MathF.Atan2(rig.Position.Z - centre.Z, rig.Position.X - centre.X) * 180f / MathF.PI;
        float a0 = Around();
        game.AdvanceSeconds(4);
        float turned = (Around() - a0 + 540) % 360 - 180;
        Assert.Equal(60f, MathF.Abs(turned), 0);
        // The camera sits in the rig looking where it looks: the ring stays in the middle of the picture.
        var mid = camera.WorldToScreenPoint(centre);
        Assert.InRange(mid.X, 600, 680);
        Assert.True(FightKit.Anim(game.Director.MainMenuplayer)!.PlayCount > before, "the menu boxers should still spar");
        Assert.True(player.IsCallPending("SelectedShot"));
    }
}
