/*
 * Exercises the get-up exercise that a knocked-down player works through: steering an eyeball into
 * two eye targets to clear a blurred view while the referee counts. PlayerDown brings the exercise
 * up, Enter reports a hit on a target without moving anything, and Blur reads how far the view has
 * cleared. Touching both eyes makes a success, which lowers the blur at once and is counted about
 * three seconds later; the fourth one raises the player. Progress lives in static fields of
 * JoystickCircle, GameManagerScript and EnemyScript, so tests set the ones they depend on before
 * acting.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class GetUpTests
{
    /// <summary>The player is down: the director's knock-down runs and the overlay is up.</summary>
    private static FightFixture PlayerDown()
    {
        // No blow is thrown here, so the state a knock-out would leave, Matchover included, is set
        // by hand before the cut scene starts. Both eye flags are cleared because one left set
        // would turn the first touch into a success. The caller disposes the fixture.
        var f = new FightFixture();
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        f.FullBars();
        JoystickCircle.firstcorrect = JoystickCircle.secondcorrect = false;
        GameManagerScript.Matchover = true;
        f.Director.refreecutscene();
        f.Game.Frames(2);
        return f;
    }

    private static GameObject Eye(FightFixture f, string name) => GameObject.Find(name)!;

    /// <summary>
    /// Calls the trigger handler directly, bypassing physics. A name other than eyeball makes a new
    /// object with that name, which lets a test present something the target should ignore.
    /// </summary>
    private static void Enter(FightFixture f, string target, string who = "eyeball") =>
        Eye(f, target).GetComponent<JoystickCircle>()!.OnTriggerEnter(who == "eyeball" ? Eye(f, "eyeball") : new GameObject(who));

    private static float Blur(FightFixture f) => f.Director.refreecameraheadshake.GetComponent<ScreenBlur>()!.Intensity;

    [Fact]
    public void Four_successes_clear_the_blur_step_by_step_then_stop_the_count_and_raise_the_player()
    {
        using var f = PlayerDown();
        // The view starts at 0.404 and a success takes off 0.1, giving 0.304, 0.204 and 0.104. The
        // blur is checked right after the second eye, the count after the attempt has reset.
        var steps = new (float Blur, int Count)[] { (0.304f, 1), (0.204f, 2), (0.104f, 3) };
        foreach (var (blur, count) in steps)
        {
            Enter(f, "eye1");
            Enter(f, "eye2");
            Assert.True(f.Game.Logged("headshake"));
            Assert.Equal("Headshake", FightKit.Anim(f.Director.refreecameraheadshake)!.CurrentState);
            Assert.Equal(blur, Blur(f), 3);
            // Just over three seconds lets the delayed reset run, which raises blurcount and
            // clears both flags for the next attempt.
            f.Game.AdvanceSeconds(3.05);
            Assert.Equal(count, JoystickCircle.blurcount);
            Assert.False(JoystickCircle.firstcorrect || JoystickCircle.secondcorrect);
        }

        // The fourth success touches the eyes in the opposite order and brings the blur to 0.004.
        Enter(f, "eye2");
        Enter(f, "eye1");
        Assert.Equal(0.004f, Blur(f), 3);
        f.Game.AdvanceSeconds(3.05);
        // This line reads True instead when enemywin was set before the fourth success, and then
        // the player is not raised.
        Assert.True(f.Game.Logged("False"));
        Assert.Equal(0, f.Director.timercount);
        Assert.Null(GameObject.FindWithTag("eyesUI"));
        // The fourth success takes the raising path instead of the counting one: blurcount stays
        // at 3 and both flags stay set.
        Assert.Equal(3, JoystickCircle.blurcount);
        Assert.True(JoystickCircle.firstcorrect && JoystickCircle.secondcorrect);

        f.Game.AdvanceSeconds(2);
        f.Game.AssertShown("RefreeCutScene2");
        f.Game.AssertHidden("RefreeCutscene");
        f.Game.AdvanceSeconds(4);
        // The boxer who went down resumes with 0.5 and the other with 0.7, the mirror of what
        // follows when the opponent gets up.
        Assert.Equal((0.5f, 0.7f), (PlayerScript.Health, EnemyScript.Health));
        Assert.False(GameManagerScript.Matchover);
        f.Game.AssertShown("Player");
        f.Game.AssertHidden("RefreeCutScene2");
        Assert.False(f.Game.Logged("count2") && f.Game.Logged("Timeup"));
    }

    // One pass over both eyes only clears the view a step: the hint says how many passes get the boxer up.
    [Fact]
    public void The_hint_tells_how_many_passes_over_both_eyes_get_the_boxer_up()
    {
        // The hint is read first, because the exercise it belongs to is gone when the loop ends.
        using var f = PlayerDown();
        var hint = f.Game.Component<UiLabel>("EyesHint").Text;
        int passes = 0;
        // The loop ends when the exercise disappears; the limit of ten stops it from running
        // forever if that does not happen.
        while (GameObject.FindWithTag("eyesUI") != null && passes < 10)
        {
            Enter(f, "eye1");
            Enter(f, "eye2");
            passes++;
            f.Game.AdvanceSeconds(3.05);
        }
        // The list is indexed from zero, so four passes pick words[3], "four times".
        string[] words = { "once", "twice", "three times", "four times", "five times" };
        Assert.Contains("BOTH eyes, " + words[passes - 1] + ", to get up", hint);
    }

    [Fact]
    public void Targets_count_only_the_eyeball_and_the_order_of_the_eyes_does_not_matter()
    {
        using var f = PlayerDown();
        Enter(f, "eye1", who: "Knob");
        Assert.True(f.Game.Logged("triggerconnectedKnob"));
        Assert.False(JoystickCircle.firstcorrect);

        // Touching the same eye twice sets one flag twice and makes no success; the other eye is
        // still needed.
        Enter(f, "eye2");
        Enter(f, "eye2");
        Assert.False(f.Game.Logged("headshake"));
        Enter(f, "eye1");
        Assert.Equal(1, f.Game.LoggedCount("headshake"));

        // Until the attempt resets, every further entry is another success.
        Enter(f, "eye2");
        Assert.Equal(2, f.Game.LoggedCount("headshake"));
        f.Game.AdvanceSeconds(3.05);
        // Both successes are counted, though it took one pair and one extra touch to make them.
        Assert.Equal(2, JoystickCircle.blurcount);
    }

    [Fact]
    public void Once_the_count_has_beaten_the_player_a_fourth_success_does_not_raise_him()
    {
        using var f = PlayerDown();
        // Starting from three makes the next pair the fourth success, the one that would raise him
        // if the count were not already lost.
        JoystickCircle.blurcount = 3;
        EnemyScript.enemywin = true;
        Enter(f, "eye1");
        Enter(f, "eye2");
        f.Game.AdvanceSeconds(3.05);
        Assert.True(f.Game.Logged("True"));
        Assert.NotNull(GameObject.FindWithTag("eyesUI"));
        Assert.False(f.Director.refreecameraheadshake.GetComponent<RefreeCameraGameplayScript>()!.IsCallPending("refreecutscene"));
    }

    // A player still steering when the count beats him used to shake the fainting fall away and clear his view.
    [Fact]
    public void Once_the_count_has_beaten_the_player_the_eyes_no_longer_shake_off_his_fall()
    {
        using var f = PlayerDown();
        // The count is lost about 21 seconds after the cut scene starts, so this stops just after
        // the fall has begun.
        f.Game.AdvanceSeconds(21.2);
        var camera = FightKit.Anim(f.Director.refreecameraheadshake)!;
        Assert.True(EnemyScript.enemywin);
        Assert.Equal("Death", camera.CurrentState);
        float blur = Blur(f);

        Enter(f, "eye1");
        Enter(f, "eye2");
        f.Game.Frame();

        // The handler still ran and logged the success; what must stay as it was is the camera's
        // animation and the blur.
        Assert.True(f.Game.Logged("headshake"));
        Assert.Equal("Death", camera.CurrentState);
        Assert.Equal(blur, Blur(f));
    }

    [Fact]
    public void Dragging_the_joystick_steers_the_eyeball_into_a_target()
    {
        using var f = PlayerDown();
        var pad = Eye(f, "Joystick").GetComponent<UiRect>()!.ScreenRect;
        var ball = Eye(f, "eyeball").GetComponent<UiRect>()!.ScreenRect.Center;
        var eye = Eye(f, "eye1").GetComponent<UiRect>()!.ScreenRect.Center;
        // A unit vector from the ball to the eye, so the push below has the same strength wherever
        // the two stand.
        var way = Vector2.Normalize(eye - ball);

        f.Input.PressPointer(pad.Center);
        f.Game.Frame();
        // A second press without a release moves the held pointer. At 0.45 of the pad's width from
        // the centre it is still within the pad's half width of 0.5.
        f.Input.PressPointer(pad.Center + way * pad.Width * 0.45f);
        Assert.True(f.Game.RunUntil(() => f.Game.Logged("eyeball1"), 4), "the eyeball should reach the left eye");
        f.Input.ReleasePointer(pad.Center);
        f.Game.Frame();
        Assert.InRange(Eye(f, "eyeball").GetComponent<UiRect>()!.ScreenRect.Center.X, 0, 1280);
    }

    [Fact]
    public void A_second_knock_down_brings_the_exercise_up_as_the_first_did_without_building_it_again()
    {
        using var f = PlayerDown();
        // Recording of log lines and sounds is switched off so that it does not add to the
        // allocation measured below.
        f.Game.Runtime.Log.Keep = false;
        f.Game.Audio.Record = false;
        Vector2 Centre(string name) => Eye(f, name).GetComponent<UiRect>()!.ScreenRect.Center;
        var ballAt = Centre("eyeball");
        var knobAt = Centre("Knob");

        // The first attempt moves the stick and the eyeball; the player gets up with both still off centre.
        var pad = Eye(f, "Joystick").GetComponent<UiRect>()!.ScreenRect;
        f.Input.PressPointer(pad.Center);
        f.Game.Frame();
        f.Input.PressPointer(pad.Center + new Vector2(pad.Width * 0.4f, 0));
        f.Game.AdvanceSeconds(0.4);
        Assert.NotEqual(ballAt, Centre("eyeball"));
        Assert.NotEqual(knobAt, Centre("Knob"));
        // Removes the exercise directly, without four successes, while the stick and the eyeball
        // are still off centre.
        FightKit.DestroyTagged("eyesUI");
        f.Input.ReleasePointer(pad.Center);
        f.Game.Frames(2);
        Assert.Null(GameObject.FindWithTag("eyesUI"));

        // The counter covers this thread's allocations, so the difference is what going down again
        // and the two frames after it cost. Building the exercise anew would be expected to exceed
        // the 2048 bytes allowed.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Director.refreecutscene();
        f.Game.Frames(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 2048, $"going down again allocated {allocated} B");
        Assert.Equal((ballAt, knobAt), (Centre("eyeball"), Centre("Knob")));
        // A ball put back in place but still carrying its old speed would drift off in the next
        // frames.
        Assert.Equal(Vector3.Zero, Eye(f, "eyeball").GetComponent<Rigidbody>()!.Velocity);
    }

    // A new player's tutorial knock-down and his first match knock-down take the same exercise from its pool.
    [Fact]
    public void After_the_tutorials_knock_down_a_match_knock_down_clears_the_view_and_raises_the_player()
    {
        // FirstTimeUser is not preset here, unlike in PlayerDown, so the game starts in the
        // tutorial.
        using var game = new GameFixture();
        game.Load();
        game.Frames(2);
        Assert.Equal(GameManagerScript.Gameplaytype.Tutorial, GameManagerScript.gameplaytype);
        TutorialManager.tutmng.refreefirstcutscene();
        game.Frames(2);
        for (int i = 0; i < 4; i++)
        {
            GameObject.Find("eye1")!.GetComponent<JoystickCircle>()!.OnTriggerEnter(GameObject.Find("eyeball")!);
            GameObject.Find("eye2")!.GetComponent<JoystickCircle>()!.OnTriggerEnter(GameObject.Find("eyeball")!);
            game.AdvanceSeconds(3.05);
        }
        game.AdvanceSeconds(6);
        Assert.Null(GameObject.FindWithTag("eyesUI"));

        var d = GameManagerScript.gm;
        d.Tutorial.SetActive(false);
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        // The tutorial's fourth success leaves both flags set, so they are cleared before the
        // match knock-down.
        JoystickCircle.firstcorrect = JoystickCircle.secondcorrect = false;
        GameManagerScript.Matchover = true;
        d.refreecutscene();
        game.Frames(2);
        var blur = d.refreecameraheadshake.GetComponent<ScreenBlur>()!;
        for (int i = 0; i < 4; i++)
        {
            GameObject.Find("eye1")!.GetComponent<JoystickCircle>()!.OnTriggerEnter(GameObject.Find("eyeball")!);
            GameObject.Find("eye2")!.GetComponent<JoystickCircle>()!.OnTriggerEnter(GameObject.Find("eyeball")!);
            // The expected blur runs 0.304, 0.204, 0.104, 0.004. Blur or progress carried over
            // from the tutorial would show up as a wrong step here.
            Assert.Equal(0.304f - 0.1f * i, blur.Intensity, 3);
            game.AdvanceSeconds(3.05);
        }
        Assert.Null(GameObject.FindWithTag("eyesUI"));
        game.AdvanceSeconds(2);
        game.AssertShown("RefreeCutScene2");
    }

    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    public void The_exercise_fits_the_window_with_the_eyes_apart(int width, int height)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1), width: width, height: height);
        game.Load();
        game.Frame();
        // The exercise is spawned on its own, with no knock-down, and its parts are looked up
        // inside this copy.
        var eyes = GameObject.Spawn(GameManagerScript.gm.GameplayEyes_UI);
        game.Frame();
        RectF Rect(string name) => eyes.FindChild(name)!.GetComponent<UiRect>()!.ScreenRect;
        var left = Rect("eye1");
        var right = Rect("eye2");
        foreach (var r in new[] { left, right, Rect("EyesHint"), Rect("Joystick") })
        {
            // Limiting the left edge to width minus the part's own width checks both sides at
            // once.
            Assert.InRange(r.X, 0, width - r.Width);
            Assert.InRange(r.Y, 0, height - r.Height);
        }
        // The gap must exceed a quarter of an eye's width: eyes 80 wide need more than 20 between
        // them.
        Assert.True(right.X - left.XMax > left.Width / 4, $"the eyes should stand clearly apart: {left} {right}");
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1f, -0.2f)]
    public void The_eyeball_stays_whole_on_screen_however_long_it_is_pushed(float x, float y)
    {
        using var f = PlayerDown();
        var pad = Eye(f, "Joystick").GetComponent<UiRect>()!.ScreenRect;
        // Half the pad's width along an axis reaches the pad's edge, so the stick is pushed fully
        // over and held there for six seconds.
        f.Input.PressPointer(pad.Center + new Vector2(x, y) * pad.Width * 0.5f);
        f.Game.AdvanceSeconds(6);
        var ball = Eye(f, "eyeball").GetComponent<UiRect>()!.ScreenRect;
        // A physics step may carry it a pixel or two past before the next frame pulls it back.
        const float slack = 4f;
        Assert.InRange(ball.X, -slack, 1280 + slack - ball.Width);
        Assert.InRange(ball.Y, -slack, 720 + slack - ball.Height);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1f, 0.5f, 1f, 0f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)]
    [InlineData(0f, 0f, -0.7071f, -0.7071f)]
    [InlineData(3f, 0.5f, 1f, 0f)]
    public void Joystick_maps_the_pointer_over_its_background_to_a_direction(float u, float v, float x, float z)
    {
        // The pad is 200 square with its corner at (100, 100), and u and v are fractions across
        // it. The middle, 0.5 and 0.5, is the point (200, 200) and gives no direction; u of 3 is
        // the point (700, 200), far outside, and still gives length 1.
        using var f = PlayerDown();
        var canvas = Ringside.Game.Scenes.UiKit.Canvas("TestCanvas", 70);
        var bg = Ringside.Game.Scenes.UiKit.Element("Pad", canvas, Ringside.Game.Scenes.UiKit.BottomLeft, new Vector2(100, 100),
            new Vector2(200, 200), new Vector2(0, 0));
        bg.AddComponent<UiImage>();
        var knob = Ringside.Game.Scenes.UiKit.Element("PadKnob", bg, Ringside.Game.Scenes.UiKit.Center, Vector2.Zero, new Vector2(50, 50));
        knob.AddComponent<UiImage>();
        var stick = bg.AddComponent<VirtualJoystick>();
        f.Game.Frame();

        stick.OnPointerDrag(new PointerEvent(new Vector2(100 + 200 * u, 100 + 200 * v), Vector2.Zero, Vector2.Zero));

        Assert.Equal(x, stick.InputDirection.X, 3);
        Assert.Equal(0f, stick.InputDirection.Y);
        Assert.Equal(z, stick.InputDirection.Z, 3);
        // The knob travels a third of the pad's width at full push: 66.67 for x of 1, and 47.14
        // for 0.7071.
        Assert.Equal(new Vector2(x * 200 / 3, z * 200 / 3).X, knob.GetComponent<UiRect>()!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void The_referee_is_held_in_his_pose_only_while_the_knock_down_cut_scene_is_hidden()
    {
        using var f = new FightFixture();
        var refree = f.Director.Refree;
        var origin = refree.GetComponent<AnimationFixed>()!.origin;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f) * origin;
        // A quaternion and its negative describe the same rotation, hence the absolute value. The
        // turn of one radian gives a dot product of about 0.878, well below the limit, so the two
        // poses cannot be confused.
        bool Holds(Quaternion q) => MathF.Abs(Quaternion.Dot(q, refree.Transform.Rotation)) > 0.9999f;

        refree.Transform.Rotation = turned;
        f.Game.Frame();
        Assert.True(Holds(origin));

        // With the cut scene showing, the same turn must survive the frame instead of being put
        // back.
        f.Director.RefreeCutscene.SetActive(true);
        refree.Transform.Rotation = turned;
        f.Game.Frame();
        Assert.True(Holds(turned));
    }

    [Fact]
    public void The_z_key_shakes_and_clears_the_view_without_counting()
    {
        using var f = PlayerDown();
        f.PressKey(Key.Z);
        // One step down from 0.404, as after a success, while blurcount stays at zero.
        Assert.Equal(0.304f, Blur(f), 3);
        Assert.Equal(0, JoystickCircle.blurcount);
    }

    /// <summary>
    /// The knocked-down view sways, dazed, behind the blur. A head shake played once and then held its last pose,
    /// so from the first success on the view stood still; it now sways on again after each shake.
    /// </summary>
    [Fact]
    public void After_a_head_shake_the_knocked_down_view_sways_again()
    {
        using var f = PlayerDown();
        var cam = f.Director.refreecameraheadshake;
        Enter(f, "eye1");
        Enter(f, "eye2");
        Assert.Equal("Headshake", FightKit.Anim(cam)!.CurrentState);
        f.Game.AdvanceSeconds(1);

        var anim = FightKit.Anim(cam)!;
        Assert.Equal("New Animation", anim.CurrentState);
        Assert.True(anim.IsPlaying);
        var before = cam.Transform.Rotation;
        // The state name alone would not prove movement, so the camera's rotation is compared half
        // a second apart.
        f.Game.AdvanceSeconds(0.5);
        Assert.NotEqual(before, cam.Transform.Rotation);
    }
}
