/*
 * Checks Transform and the MathUtil functions for angles and interpolation: how places combine
 * down a hierarchy, when Version changes, which parents are refused, and how looking, orbiting and
 * Euler angles behave. The hierarchy tests build objects in a TestWorld and then change their
 * transforms directly, reading results back without running a frame. Near compares vectors by
 * distance, since the rotations leave small rounding errors.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void World_place_composes_parent_position_rotation_and_scale()
    {
        using var w = new TestWorld();
        GameObject parent = null!, child = null!;
        w.Runtime.Build(() =>
        {
            parent = new GameObject("p");
            child = new GameObject("c", parent);
        });
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // Scaled by 2 this is (0, 0, -2), the parent's turn makes it (-2, 0, 0), and its position
        // brings it to (8, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, -1);

        // Turning 90 degrees about +Y takes forward (-Z) to -X.
        Near(new Vector3(8, 0, 0), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Writing the world place works the chain backwards: less the parent's (10, 0, 0) it is
        // (0, 4, 0), the turn about Y leaves that alone, and dividing by the scale of 2 gives (0,
        // 2, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);

        // Leaving the parent this way keeps the world place and direction, so the local values
        // must be recalculated.
        child.Transform.SetParent(null);
        Near(new Vector3(10, 4, 0), child.Transform.Position);
        Near(new Vector3(-1, 0, 0), child.Transform.Forward);
    }

    [Fact]
    public void Version_changes_with_every_change_here_or_above_and_not_with_a_sibling()
    {
        using var w = new TestWorld();
        GameObject root = null!, arm = null!, hand = null!, leg = null!, other = null!;
        w.Runtime.Build(() =>
        {
            root = new GameObject("root");
            arm = new GameObject("arm", root);
            hand = new GameObject("hand", arm);
            leg = new GameObject("leg", root);
            other = new GameObject("other");
        });
        // Holds every version seen so far. Add returns false for a repeat, so a change must give a
        // value not seen before, not merely one different from the last.
        var seen = new HashSet<long> { hand.Transform.Version };
        void Changed(string why)
        {
            Assert.True(seen.Add(hand.Transform.Version), why);
        }

        root.Transform.LocalPosition = Vector3.One;
        Changed("the root moved");
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1);
        Changed("the parent turned");
        hand.Transform.LocalScale = new Vector3(2, 2, 2);
        Changed("it grew");
        // leg shares only the root with hand, and other is a separate root, so moving them must
        // leave hand's version alone.
        long before = hand.Transform.Version;
        leg.Transform.LocalPosition = Vector3.UnitY;
        other.Transform.LocalPosition = Vector3.UnitY;
        Assert.Equal(before, hand.Transform.Version);
        hand.Transform.SetParent(other.Transform);
        Changed("it moved to another parent");
    }

    [Fact]
    public void An_object_cannot_be_put_under_itself_or_its_descendant()
    {
        using var w = new TestWorld();
        GameObject a = null!, b = null!;
        w.Runtime.Build(() =>
        {
            a = new GameObject("a");
            b = new GameObject("b", a);
        });
        // b is already under a, so this would close a loop. Both calls are refused with one logged
        // error each and leave the hierarchy as it was.
        a.Transform.SetParent(b.Transform);
        a.Transform.SetParent(a.Transform);
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
        Assert.Equal(2, w.Errors().Count);
    }

    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(3f, 1f, 2f)]
    [InlineData(0f, 7f, 0.001f)]
    [InlineData(-2f, -2f, -2f)]
    public void Look_at_points_the_forward_axis_at_the_target(float x, float y, float z)
    {
        using var w = new TestWorld();
        // The camera is only a means to get a Transform, as Add needs a component type.
        var t = w.Add<Camera>("cam").Transform;
        t.Position = new Vector3(1, 1, 1);
        var target = new Vector3(x, y, z);
        t.LookAt(target);
        Near(Vector3.Normalize(target - t.Position), t.Forward);
    }

    [Fact]
    public void Rotate_around_moves_and_turns_about_a_world_point()
    {
        using var w = new TestWorld();
        var t = w.Add<Camera>("cam").Transform;
        // A quarter turn about the Y axis through the origin takes +Z to +X, so (0, 2, 5) goes to
        // (5, 2, 0) with its height kept, and the forward direction turns from -Z to -X.
        t.Position = new Vector3(0, 2, 5);
        t.LookAt(new Vector3(0, 2, 0));
        t.RotateAround(new Vector3(0, 0, 0), Vector3.UnitY, 90);
        Near(new Vector3(5, 2, 0), t.Position);
        Near(new Vector3(-1, 0, 0), t.Forward);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 200f, 0f)]
    [InlineData(0f, 0f, 350f)]
    [InlineData(10f, 20f, 30f)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a value near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
        // The angles themselves must come back too: 200 and 350 must not return as -160 and -10,
        // though those are the same turns.
        Near(new Vector3(x, y, z), MathUtil.ToEulerDegrees(q), 0.01f);
    }

    /// <summary>
    /// Between 0 and 10, a t of 0.25 gives 2.5, while -0.5 stops at 0 and 3 stops at 10 instead of
    /// running on to 30.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(3f, 10f)]
    public void Lerp_limits_t_to_0_to_1(float t, float expected) => Assert.Equal(expected, MathUtil.Lerp(0, 10, t), 4);
}
