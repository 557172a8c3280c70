/*
 * Checks the poses an Animator writes to the joints below it: blending between states, leaving
 * held joints untouched, and restoring joints that other code moved. Rig builds a boxer with three
 * joints and a 0.1 s cross-fade, and the tests step frames of 1/60 s, so a fade lasts six frames.
 * Most clips hold constant values, which lets the expected blend be worked out by hand.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class AnimatorPoseTests
{
    /// <summary>
    /// The first clip passed becomes the default state, so at least one is needed and their order
    /// matters. The caller owns the returned world and has to dispose of it.
    /// </summary>
    private static (TestWorld W, Animator A, GameObject Rig) Rig(params AnimationClip[] clips)
    {
        var w = new TestWorld();
        var lib = new AnimationLibrary();
        foreach (var c in clips)
            lib.Add(c);
        Animator a = null!;
        GameObject rig = null!;
        w.Runtime.Build(() =>
        {
            rig = new GameObject("Boxer");
            new GameObject("Arm", rig);
            new GameObject("Leg", rig);
            new GameObject("Head", rig);
            a = rig.AddComponent<Animator>();
            a.Library = lib;
            a.DefaultState = clips[0].Name;
            a.CrossFade = 0.1f;
        });
        return (w, a, rig);
    }

    /// <summary>
    /// Builds a position key at time t from x and y, leaving the other components zero.
    /// </summary>
    private static Keyframe P(float t, float x, float y = 0) => new(t, new Vector4(x, y, 0, 0));

    [Fact]
    public void A_cross_fade_blends_each_joint_with_its_own_pose_in_the_state_before()
    {
        var guard = new AnimationClip("Guard", 1f, loop: true)
            .Track("Arm", AnimatedProperty.LocalPosition, P(0, 1))
            .Track("Leg", AnimatedProperty.LocalPosition, P(0, 0, 1));
        // The same joints in another order, and one joint the guard does not move.
        var jab = new AnimationClip("Jab", 1f)
            .Track("Head", AnimatedProperty.LocalPosition, P(0, 5))
            .Track("Leg", AnimatedProperty.LocalPosition, P(0, 0, 3))
            .Track("Arm", AnimatedProperty.LocalPosition, P(0, 3));
        var (w, a, rig) = Rig(guard, jab);
        using (w)
        {
            w.Frames(2);
            a.Play("Jab");
            w.Frames(3); // half way through the fade
            // Three of six frames give a weight of one half, so the arm going from 1 to 3 stands
            // at 2. The clips list their tracks in different orders, so pairing them by index
            // would blend the arm with the wrong joint.
            Assert.Equal(2f, rig.FindChild("Arm")!.Transform.LocalPosition.X, 3);
            Assert.Equal(2f, rig.FindChild("Leg")!.Transform.LocalPosition.Y, 3);
            // The guard has no pose for the head, so there is nothing to blend from and it takes
            // the jab's value at once.
            Assert.Equal(5f, rig.FindChild("Head")!.Transform.LocalPosition.X, 3);
            // Seven frames have now passed, one more than the fade needs, so the poses must equal
            // the jab's exactly.
            w.Frames(4);
            Assert.Equal(new Vector3(3, 0, 0), rig.FindChild("Arm")!.Transform.LocalPosition);
            Assert.Equal(new Vector3(0, 3, 0), rig.FindChild("Leg")!.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_joint_that_holds_its_pose_is_not_marked_as_changed()
    {
        // The arm has a single key and so never changes, while the leg moves between two keys and
        // serves as the control.
        var idle = new AnimationClip("Idle", 1f, loop: true)
            .Track("Arm", AnimatedProperty.LocalRotation, new Keyframe(0, new Vector4(0, 0.6f, 0, 0.8f)))
            .Track("Leg", AnimatedProperty.LocalPosition, P(0, 0), P(1, 1));
        var (w, _, rig) = Rig(idle);
        using (w)
        {
            w.Frames(5);
            var arm = rig.FindChild("Arm")!.Transform;
            var leg = rig.FindChild("Leg")!.Transform;
            // The versions are read after five frames, when the first write of the held pose is
            // already done.
            long armVersion = arm.Version, legVersion = leg.Version;
            w.Frames(5);
            Assert.Equal(armVersion, arm.Version);
            Assert.NotEqual(legVersion, leg.Version);
            Assert.Equal(new Quaternion(0, 0.6f, 0, 0.8f), arm.LocalRotation);
        }
    }

    [Fact]
    public void A_held_joint_moved_by_something_else_is_posed_again_on_the_next_frame()
    {
        var idle = new AnimationClip("Idle", 1f, loop: true)
            .Track("Arm", AnimatedProperty.LocalRotation, new Keyframe(0, new Vector4(0, 0.6f, 0, 0.8f)))
            .Track("Leg", AnimatedProperty.LocalPosition, P(0, 2));
        var (w, _, rig) = Rig(idle);
        using (w)
        {
            w.Frames(3);
            var arm = rig.FindChild("Arm")!.Transform;
            var leg = rig.FindChild("Leg")!.Transform;
            // Skipping a held joint is only right while it still has the pose last written. Going
            // by the unchanged clip alone would leave these two foreign values in place.
            arm.LocalRotation = Quaternion.Identity;
            leg.LocalPosition = new Vector3(9, 9, 9);
            w.Frames(1);
            Assert.Equal(new Quaternion(0, 0.6f, 0, 0.8f), arm.LocalRotation);
            Assert.Equal(new Vector3(2, 0, 0), leg.LocalPosition);
        }
    }

    /// <summary>
    /// A boxer shown again as a state is played (a fallen fighter brought back to be counted) starts in that state's
    /// pose: the guard his showing put him in was never on screen, so nothing blends from it. Later plays still fade.
    /// </summary>
    [Fact]
    public void A_state_played_as_the_object_is_shown_again_does_not_fade_in_from_the_default_state()
    {
        var guard = new AnimationClip("Guard", 1f, loop: true).Track("Arm", AnimatedProperty.LocalPosition, P(0, 1));
        var down = new AnimationClip("Down", 1f).Track("Arm", AnimatedProperty.LocalPosition, P(0, 3));
        var (w, a, rig) = Rig(guard, down);
        using (w)
        {
            var arm = rig.FindChild("Arm")!.Transform;
            a.Play("Down");
            // Ten frames outlast the fade, so the arm lies fully at 3 before the boxer is hidden.
            w.Frames(10);
            rig.SetActive(false);
            w.Frames(2);
            rig.SetActive(true);
            a.Play("Down");
            // No frame has run since Play, so the pose has to be written inside the call. A fade
            // from the guard would show a value near 1 here.
            Assert.Equal(3f, arm.LocalPosition.X, 3);
            w.Frames(1);
            Assert.Equal(3f, arm.LocalPosition.X, 3);

            // Once on screen, a change of state blends again.
            a.Play("Guard");
            // Three frames are half the fade from 3 to 1, so the arm should be near 2. The range
            // leaves room for a frame either way.
            w.Frames(3);
            Assert.InRange(arm.LocalPosition.X, 1.5f, 2.5f);
        }
    }
}
