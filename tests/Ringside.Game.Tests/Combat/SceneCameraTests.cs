/*
 * Checks how the scene cameras turn, follow and circle, in small scenes holding little more than a
 * camera and a target. Each test builds a Rig, which places both objects and lets the test attach
 * the camera component before any frame runs. The podium and knock-out tests then step single
 * frames of a chosen length and compare the angle or distance left with the share expected. The
 * menu test runs whole seconds through the host and measures the cameras' bearing around the
 * centre, so the two helpers for look error and bearing do most of its work.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class SceneCameraTests
{
    private static readonly Vector3 Centre = new(0, 1, 0);

    /// <summary>A bare runtime with one camera object and a target point, built as if a scene had just started.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly GameFixture Game = new();
        public GameObject Camera = null!, Target = null!;

        /// <summary>
        /// The target is created before the callback runs, so a component added there can be
        /// pointed at it straight away.
        /// </summary>
        public Rig(Vector3 cameraAt, Action<GameObject, GameObject> add)
        {
            Game.Runtime.Build(() =>
            {
                Target = new GameObject("Target");
                Target.Transform.Position = Centre;
                Camera = new GameObject("Camera");
                Camera.Transform.Position = cameraAt;
                add(Camera, Target);
            });
        }

        public void Step(float dt) => Game.Runtime.Step(dt);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute dot product. The
    /// clamp keeps rounding just above 1 from making Acos return NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Degrees between where the transform faces and the direction to the point. The point must
    /// differ from the transform's position, or there is no direction to normalize.
    /// </summary>
    private static float LookError(Transform t, Vector3 at)
    {
        var dir = Vector3.Normalize(at - t.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(t.Forward, dir), -1f, 1f)) * 180f / MathF.PI;
    }

    // The turn eases by frame time × 10 of what is left; a slow frame lands on the target instead of swinging past it.
    [Theory]
    [InlineData(1f / 60, 5f / 6)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.25f, 0f)]
    public void The_podium_camera_turns_a_share_of_the_way_to_its_target_each_frame(float dt, float left)
    {
        using var rig = new Rig(new Vector3(0, 1.5f, 5), (cam, target) => cam.AddComponent<CameraMovement>().target = target.Transform);
        rig.Camera.Transform.LookAt(Centre + new Vector3(4, 0, 0));
        var goal = MathUtil.LookRotation(Vector3.Normalize(Centre - rig.Camera.Transform.Position), Vector3.UnitY);
        // The camera starts out facing 4 units to the side of the target, so there is an angle to
        // close. A frame of 0.05 s takes a share of 0.5 and leaves half of it; 0.25 s would give
        // 2.5, which counts as the whole turn.
        float before = AngleBetween(rig.Camera.Transform.Rotation, goal);

        rig.Step(dt);

        Assert.Equal(before * left, AngleBetween(rig.Camera.Transform.Rotation, goal), 1);
        Assert.Equal(new Vector3(0, 1.5f, 5), rig.Camera.Transform.Position);
    }

    [Theory]
    [InlineData(1f / 60, 59f / 60)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 0f)]
    public void The_knock_out_camera_closes_a_share_of_the_distance_to_its_goal_and_goes_back_to_its_start(float dt, float left)
    {
        var offset = new Vector3(-1.5f, 0.5f, 2f);
        var start = new Vector3(-4, 2, 4);
        using var rig = new Rig(start, (cam, target) =>
        {
            var follow = cam.AddComponent<CameraMovement1>();
            follow.target = target.Transform;
            follow.offset = offset;
        });
        var follow = rig.Camera.GetComponent<CameraMovement1>()!;
        // The start is already recorded once Build returns, before the first step can move the
        // camera.
        Assert.Equal(start, follow.startpos);
        var goal = Centre + offset;
        // From (-4, 2, 4) to the goal (-1.5, 1.5, 2) is about 3.24 units. The share closed is the
        // frame time itself, so half a second leaves about 1.62 and 1.5 s leaves nothing.
        float before = Vector3.Distance(start, goal);

        rig.Step(dt);

        Assert.Equal(before * left, Vector3.Distance(rig.Camera.Transform.Position, goal), 3);
        // It turned to the target before it moved.
        Assert.Equal(Vector3.Normalize(Centre - start), rig.Camera.Transform.Forward, new Vector3EqualityWithin(1e-4f));

        // Moving the target and stepping again carries the camera on, so the reset has to return
        // to the recorded start and not to a place derived from the target.
        rig.Target.Transform.Position += new Vector3(2, 0, 0);
        rig.Step(1f / 60);
        follow.resetposition();
        Assert.Equal(start, rig.Camera.Transform.Position);
    }

    // Signed angle of a point around the centre, seen from above, growing as it turns about world up.
    private static float AroundCentre(Vector3 p) => MathF.Atan2(-(p.Z - Centre.Z), p.X - Centre.X) * 180f / MathF.PI;

    [Fact]
    public void The_menu_cameras_circle_only_once_the_intro_is_done_and_each_its_own_way()
    {
        MenuCamera intro = null!;
        MenuCamera1 orbit = null!;
        using var rig = new Rig(new Vector3(6, 2, 0), (cam, target) =>
        {
            orbit = cam.AddComponent<MenuCamera1>();
            orbit.target = target;
            var other = new GameObject("IntroCamera");
            other.Transform.Position = new Vector3(-6, 2, 0);
            intro = other.AddComponent<MenuCamera>();
            intro.target = target;
            other.AddComponent<Animator>();
        });
        var introCam = intro.Transform;

        rig.Game.Host.AdvanceSeconds(1);
        Assert.Equal(0f, AroundCentre(rig.Camera.Transform.Position), 3);
        // The bearing opposite the start of the circle can come out as 180 or -180, depending on
        // the sign of a zero, so only its size is compared.
        Assert.Equal(180f, MathF.Abs(AroundCentre(introCam.Position)), 3);
        Assert.True(LookError(rig.Camera.Transform, Centre) < 0.1f, "the menu camera keeps its target in view while it waits");

        // This releases the orbiting camera through a static flag and switches the intro's
        // animator off. The intro camera itself stays put until its own flag is set below.
        intro.animdone();
        Assert.True(MenuCamera1.rotate);
        Assert.False(intro.GetComponent<Animator>()!.Enabled);
        rig.Game.Host.AdvanceSeconds(1);
        // About world down: 15 degrees a second the other way round from world up.
        Assert.Equal(-15f, AroundCentre(rig.Camera.Transform.Position), 0);
        Assert.Equal(6f, Vector2.Distance(new Vector2(rig.Camera.Transform.Position.X, rig.Camera.Transform.Position.Z), Vector2.Zero), 3);
        Assert.True(LookError(rig.Camera.Transform, Centre) < 0.1f);
        Assert.Equal(180f, MathF.Abs(AroundCentre(introCam.Position)), 3);

        intro.rotate = true;
        rig.Game.Host.AdvanceSeconds(2);
        // Two seconds at 15 degrees take it from 180 to 210, which Atan2 reports as -150.
        Assert.Equal(-180f + 30f, AroundCentre(introCam.Position), 0);
        Assert.True(LookError(introCam, Centre) < 0.1f);
    }

    private sealed class Vector3EqualityWithin(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the value, so one shared hash
        /// keeps equal vectors from getting different codes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
