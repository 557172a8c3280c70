using System.Numerics;
using Ringside.Platform;
using static Ringside.Game.Content.BoxerModel.Joints;

namespace Ringside.Game.Content;

/// <summary>
/// Every state a boxer model plays, keyframed on the joints of <see cref="BoxerModel"/>.
/// Punches reach the target when their hit handler lands: 0.17 s for the jabs and the combo's first punch,
/// 0.2 s of clip time for hooks, the uppercut and the heavy punches.
/// </summary>
public static partial class BoxerAnimations
{
    public const string LibraryName = "Boxer";

    /// <summary>Clip time at which a jab or the combo's first punch is fully out.</summary>
    public const float JabContact = 0.17f;

    /// <summary>Clip time at which a hook, the uppercut or a rage punch lands.</summary>
    public const float HookContact = 0.2f;

    private static AnimationLibrary? library;

    public static void ResetStatics() => library = lifter = null;

    public static AnimationLibrary Library => library ??= Build();

    /// <summary>States that loop until something else plays.</summary>
    private static readonly HashSet<string> looping = new(StringComparer.Ordinal) { "Idle", "standing", "walk", "Victory" };

    /// <summary>States whose last pose is held: falls, the stay-down, the results and the held stances.</summary>
    private static readonly HashSet<string> holding = new(StringComparer.Ordinal)
    {
        "straightknockout", "leftknockout", "rightknockout", "Downstandup", "Defeat",
    };

    /// <summary>Whether a finished one-off state should hand back to the guard.</summary>
    public static bool ReturnsToGuard(string state) => state.Length > 0 && !looping.Contains(state) && !holding.Contains(state);

    public static string GuardState(string finished) => "Idle";

    private static AnimationLibrary Build()
    {
        var lib = new AnimationLibrary(LibraryName);
        AddStances(lib);
        AddPunches(lib);
        AddReactions(lib);
        AddFalls(lib);
        return lib;
    }

    /// <summary>A clip that keys every joint at every key time, so no joint keeps a pose from the state before.</summary>
    internal static AnimationClip Clip(string name, float length, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length, looping.Contains(name));
        var hips = new Keyframe[keys.Length];
        for (int k = 0; k < keys.Length; k++)
        {
            var p = keys[k].Pose.HipsPosition;
            hips[k] = new Keyframe(keys[k].Time, new Vector4(p, 0));
        }
        clip.Track(Hips, AnimatedProperty.LocalPosition, hips);
        foreach (var joint in Rotated)
        {
            var rot = new Keyframe[keys.Length];
            for (int k = 0; k < keys.Length; k++)
            {
                var q = Euler(keys[k].Pose.Angle(joint));
                rot[k] = new Keyframe(keys[k].Time, new Vector4(q.X, q.Y, q.Z, q.W));
            }
            clip.Track(joint, AnimatedProperty.LocalRotation, rot);
        }
        return clip;
    }

    public static Quaternion Euler(Vector3 deg)
    {
        var r = deg * (MathF.PI / 180f);
        return Quaternion.CreateFromYawPitchRoll(r.Y, r.X, r.Z);
    }

    private static (string, float, float, float) J(string joint, float x, float y = 0, float z = 0) => (joint, x, y, z);

    /// <summary>Orthodox guard: left foot and left hand forward, chin down, gloves up.</summary>
    public static readonly Pose Guard = new Pose(new Vector3(0, BoxerModel.HipHeight - 0.04f, 0), new Dictionary<string, Vector3>())
        .With(
            J(Hips, 0, -14), J(Spine, -6, -4), J(Chest, -4, -6), J(Neck, 4), J(Head, 6, 18),
            J(RUpperArm, 28, 28, 14), J(RForearm, 132), J(RGlove, -10),
            J(LUpperArm, 48, -22, -12), J(LForearm, 112), J(LGlove, -8),
            J(RThigh, -12, 0, 4), J(RShin, -14), J(RFoot, 22),
            J(LThigh, 16, 0, -4), J(LShin, -20), J(LFoot, 4));

    /// <summary>Relaxed, arms down, for the display model and the walk.</summary>
    public static readonly Pose Standing = new Pose(new Vector3(0, BoxerModel.HipHeight, 0), new Dictionary<string, Vector3>())
        .With(
            J(Spine, 0), J(Chest, -2), J(Head, 0),
            J(RUpperArm, 4, 0, 10), J(RForearm, 22), J(LUpperArm, 4, 0, -10), J(LForearm, 22),
            J(RThigh, 0, 0, 3), J(LThigh, 0, 0, -3));

    /// <summary>Puts a model straight into a state's pose at a clip time, without an animator (still poses, previews).</summary>
    public static void ApplyPose(GameObject model, AnimationClip clip, float t)
    {
        foreach (var track in clip.Tracks)
        {
            var target = track.JointPath.Length == 0 ? model.Transform : model.Transform.Find(track.JointPath);
            if (target == null)
                continue;
            var v = track.Sample(t);
            switch (track.Property)
            {
                case AnimatedProperty.LocalRotation:
                    target.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W);
                    break;
                case AnimatedProperty.LocalPosition:
                    target.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.LocalScale:
                    target.LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
            }
        }
    }
}
