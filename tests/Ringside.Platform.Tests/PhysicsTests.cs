/*
 * Checks trigger volumes, physics stepping, UI elements that collide in screen space, and ray
 * casts. Tests place objects inside Runtime.Build, move or switch them, let time run, and then
 * read what a Sensor or StepCounter recorded. Meetings are noticed only as time advances, so a
 * change of position needs Frames or Seconds after it before the events are read. The expected
 * counts rest on fifty physics steps to a second of game time.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class PhysicsTests
{
    private sealed class Sensor : Component, ITriggerHandler
    {
        public readonly List<string> Events = new();
        public int Stays;

        public void OnTriggerEnter(GameObject other) => Events.Add("enter " + other.Name);

        public void OnTriggerStay(GameObject other) => Stays++;

        public void OnTriggerExit(GameObject other) => Events.Add("exit " + other.Name);
    }

    /// <summary>
    /// Gives Target the first collider and the Sensor, and Fist the second collider. Fist starts
    /// ten units away, so nothing meets until the test moves it, and Events tells the story from
    /// Target's side only.
    /// </summary>
    private static (Sensor Sensor, GameObject Mover) Pair(TestWorld w, Func<GameObject, Collider> a, Func<GameObject, Collider> b)
    {
        Sensor s = null!;
        GameObject mover = null!;
        w.Runtime.Build(() =>
        {
            var target = new GameObject("Target");
            a(target);
            s = target.AddComponent<Sensor>();
            mover = new GameObject("Fist");
            b(mover);
            mover.Transform.Position = new Vector3(10, 0, 0);
        });
        return (s, mover);
    }

    public static TheoryData<string> Shapes3D => new() { "sphere-sphere", "box-box", "sphere-box", "box-sphere" };

    private static Collider Shape(GameObject o, string kind) => kind == "sphere"
        ? o.AddComponent<SphereCollider>()
        : o.AddComponent<BoxCollider>();

    [Theory]
    [MemberData(nameof(Shapes3D))]
    public void A_3D_volume_reports_enter_then_a_stay_every_physics_step_then_exit(string shapes)
    {
        using var w = new TestWorld();
        var kinds = shapes.Split('-');
        var (s, mover) = Pair(w, o => Shape(o, kinds[0]), o => Shape(o, kinds[1]));
        w.Seconds(0.5);
        Assert.Empty(s.Events);

        // At 0.6 the default shapes overlap in each of the four pairings, and at 3 they are apart
        // again.
        mover.Transform.Position = new Vector3(0.6f, 0, 0);
        w.Seconds(1);
        Assert.Equal(new[] { "enter Fist" }, s.Events);
        // One second is fifty physics steps; the first meeting is an enter, the rest are stays.
        Assert.InRange(s.Stays, 48, 50);

        mover.Transform.Position = new Vector3(3, 0, 0);
        w.Frames(3);
        Assert.Equal(new[] { "enter Fist", "exit Fist" }, s.Events);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("hide")]
    public void Switching_a_volume_off_or_hiding_its_object_ends_the_meeting(string how)
    {
        using var w = new TestWorld();
        var (s, mover) = Pair(w, o => o.AddComponent<SphereCollider>(), o => o.AddComponent<SphereCollider>());
        mover.Transform.Position = Vector3.Zero;
        w.Frames(3);
        if (how == "disable")
            mover.GetComponent<SphereCollider>()!.Enabled = false;
        else
            mover.SetActive(false);
        w.Frames(3);
        // The exit has been reported by now. If the count still grew over the next ten frames, the
        // volume would still be taking part after it was switched off.
        int stays = s.Stays;
        w.Frames(10);
        Assert.Equal(new[] { "enter Fist", "exit Fist" }, s.Events);
        Assert.Equal(stays, s.Stays);
    }

    [Theory]
    [InlineData("two solid boxes")]
    [InlineData("3D sphere and 2D circle")]
    public void Volumes_that_cannot_meet_report_nothing(string pair)
    {
        using var w = new TestWorld();
        // Fist is put right on top of Target in both cases, so distance cannot be the reason for
        // the silence: two colliders with IsTrigger off raise no trigger events, and a 3D shape
        // does not meet a 2D one.
        var (s, mover) = pair == "two solid boxes"
            ? Pair(w, Solid, Solid)
            : Pair(w, o => o.AddComponent<SphereCollider>(), o => o.AddComponent<CircleCollider2D>());
        mover.Transform.Position = Vector3.Zero;
        w.Frames(5);
        Assert.Empty(s.Events);
        Assert.Equal(0, s.Stays);
    }

    private static Collider Solid(GameObject o)
    {
        var c = o.AddComponent<BoxCollider>();
        // Colliders start out as triggers, as the other tests get their events without setting
        // this, so a solid one has to be asked for.
        c.IsTrigger = false;
        return c;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    [InlineData(1)]
    public void Physics_keeps_the_clocks_pace_however_long_the_frames(int fps)
    {
        // Frames longer than eight physics steps (a low frame cap, a coarse headless step) once lost the rest.
        using var w = new TestWorld();
        // At 60 frames a second some frames run no physics step, at 5 a frame must run about ten,
        // and at 1 a single frame must run about fifty.
        var host = new HeadlessHost(w.Runtime, fps);
        Rigidbody body = null!;
        var steps = w.Add<StepCounter>("Counter");
        w.Runtime.Build(() => body = new GameObject("Ball").AddComponent<Rigidbody>());
        host.Frame();
        body.Velocity = new Vector3(1, 0, 0);
        // Steps and position are read after the first frame, so what ran during start-up does not
        // count towards the two seconds.
        int before = steps.Steps;
        var from = body.Transform.Position.X;

        host.AdvanceSeconds(2);

        Assert.Equal(2f, body.Transform.Position.X - from, 1);
        // Two seconds at fifty steps each make 100; one step either way allows for where the frame
        // edges fall.
        Assert.InRange(steps.Steps - before, 99, 101);
    }

    // The settings panel stops game time: no physics step may run behind it (a gym hit, a prize contact), and
    // a timed destroy waits with the rest.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Physics_steps_and_timed_destroys_follow_the_time_scale(float scale)
    {
        using var w = new TestWorld();
        Rigidbody body = null!;
        GameObject doomed = null!;
        var steps = w.Add<StepCounter>("Counter");
        w.Runtime.Build(() =>
        {
            body = new GameObject("Ball").AddComponent<Rigidbody>();
            doomed = new GameObject("Flame");
        });
        w.Frames(1);
        body.Velocity = new Vector3(1, 0, 0);
        // The delay runs on scaled time. At scale 0.5 the two seconds below give 1 second of game
        // time, which is past 0.9, so the object goes; at scale 0 no game time passes and it
        // stays.
        GameObject.Destroy(doomed, 0.9f);
        w.Runtime.Clock.Scale = scale;
        int before = steps.Steps;
        var from = body.Transform.Position.X;

        w.Seconds(2);

        // For scale 0.5 the bounds are 49 and 51, and the body should have moved 1 unit.
        Assert.InRange(steps.Steps - before, 100 * scale - 1, 100 * scale + 1);
        Assert.Equal(2 * scale, body.Transform.Position.X - from, 1);
        Assert.Equal(scale > 0, doomed.IsDestroyed);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;

        protected override void OnPhysicsStep() => Steps++;
    }

    [Fact]
    public void UI_elements_meet_in_screen_space_and_a_pushed_body_moves_its_element()
    {
        // The knocked-down view: a fist image pushed by a force meets the eye targets.
        using var w = new TestWorld(new RuntimeOptions { ScreenWidth = 2560, ScreenHeight = 1440 });
        Sensor eye = null!;
        GameObject fist = null!;
        w.Runtime.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var eyeObj = new GameObject("LeftEye", canvas);
            eyeObj.AddComponent<UiRect>().SizeDelta = new Vector2(40, 40);
            eyeObj.AddComponent<CircleCollider2D>().Radius = 20;
            eye = eyeObj.AddComponent<Sensor>();
            fist = new GameObject("Fist", canvas);
            var rect = fist.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(50, 50);
            // Fist starts 200 reference pixels left of the canvas centre, which is screen x 1280 -
            // 400 = 880. The probe at 980 must therefore miss it and the one at 880 must hit.
            rect.AnchoredPosition = new Vector2(-200, 0);
            fist.AddComponent<BoxCollider2D>();
            fist.AddComponent<Rigidbody>();
        });
        var body = fist.GetComponent<Rigidbody>()!;

        w.Frames(5);
        Assert.Empty(eye.Events);
        // At twice the reference size, 200 reference pixels are 400 screen pixels.
        Assert.Null(w.Runtime.Physics.OverlapPoint2D(new Vector2(1280 - 300, 720)));
        Assert.Equal("Fist", w.Runtime.Physics.OverlapPoint2D(new Vector2(1280 - 400, 720))?.Name);

        // The force is added anew before each frame until the first event. The cap of sixty frames
        // makes a body that does not move fail the assert below instead of looping for ever.
        for (int i = 0; i < 60 && eye.Events.Count == 0; i++)
        {
            body.AddForce(new Vector2(400, 0));
            w.Frames(1);
        }

        Assert.Equal(new[] { "enter Fist" }, eye.Events);
        var pos = fist.GetComponent<UiRect>()!.AnchoredPosition;
        // The push must show in the UiRect itself: X has risen by at least 1 and has not gone past
        // the eye's centre at 0. The force has no Y part, so Y stays exactly 0.
        Assert.InRange(pos.X, -200 + 1, -200 + 200);
        Assert.Equal(0, pos.Y);
    }

    [Fact]
    public void A_ray_through_a_screen_point_hits_the_nearest_shown_volume()
    {
        using var w = new TestWorld();
        Camera cam = null!;
        GameObject near = null!;
        w.Runtime.Build(() =>
        {
            var camObj = new GameObject("Camera") { Tag = "MainCamera" };
            cam = camObj.AddComponent<Camera>();
            camObj.Transform.Position = new Vector3(0, 0, 10);
            near = new GameObject("Near");
            near.AddComponent<BoxCollider>();
            near.Transform.Position = new Vector3(0, 0, 2);
            var far = new GameObject("Far");
            far.AddComponent<SphereCollider>();
            var aside = new GameObject("Aside");
            aside.AddComponent<SphereCollider>();
            aside.Transform.Position = new Vector3(5, 0, 5);
        });

        // The ray runs from z 10 along the axis, through Near at z 2 and Far at z 0; Aside, at x
        // 5, is off the line. Near and Far are both in the way, so the result shows that the
        // closer one wins.
        Assert.True(Physics.Raycast(cam.ScreenPointToRay(new Vector2(640, 360)), out var hit));
        Assert.Equal("Near", hit.Object.Name);
        // Near's centre is 8 units from the camera. The missing 0.6 is half the box's depth plus
        // the gap between the camera and its near plane.
        Assert.Equal(7.4f, hit.Distance, 3); // from the near plane

        // A hidden volume must not block the ray, so the same screen point now reaches Far.
        near.SetActive(false);
        Assert.True(Physics.Raycast(Camera.Main!.ScreenPointToRay(new Vector2(640, 360)), out hit));
        Assert.Equal("Far", hit.Object.Name);
        Assert.False(Physics.Raycast(cam.ScreenPointToRay(new Vector2(10, 10)), out _));
    }

    /// <summary>
    /// Throws on enter only, so stays and exits add no errors of their own.
    /// </summary>
    private sealed class Grumpy : Component, ITriggerHandler
    {
        public void OnTriggerEnter(GameObject other) => throw new InvalidOperationException("no");

        public void OnTriggerStay(GameObject other) { }

        public void OnTriggerExit(GameObject other) { }
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_side_is_still_told()
    {
        using var w = new TestWorld();
        var (s, mover) = Pair(w, o => o.AddComponent<SphereCollider>(), o => o.AddComponent<SphereCollider>());
        // Grumpy sits on Fist and the Sensor on Target, so the two handlers are on opposite sides
        // of one meeting, and the throw on one side must not cost the other its enter.
        w.Runtime.Build(() => mover.AddComponent<Grumpy>());
        mover.Transform.Position = Vector3.Zero;
        w.Frames(3);
        Assert.Equal(new[] { "enter Fist" }, s.Events);
        Assert.Contains(w.Errors(), e => e.Contains("Grumpy.OnTriggerEnter"));
    }
}
