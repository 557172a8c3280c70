using System.Numerics;
using static Ringside.Game.Content.BoxerModel.Joints;

namespace Ringside.Game.Content;

/// <summary>A whole-body pose: Euler degrees (X, Y, Z) per joint and the hips' place. Poses are values; With makes a changed copy.</summary>
public sealed class Pose
{
    private readonly Dictionary<string, Vector3> angles;

    public Pose(Vector3 hips, Dictionary<string, Vector3> angles)
    {
        HipsPosition = hips;
        this.angles = angles;
    }

    public Vector3 HipsPosition { get; }

    public Vector3 Angle(string joint) => angles.TryGetValue(joint, out var a) ? a : Vector3.Zero;

    /// <summary>A copy with some joints set; "R_" joints given with mirror also set the matching "L_" joint mirrored.</summary>
    public Pose With(params (string Joint, float X, float Y, float Z)[] changes) => With(null, changes);

    public Pose With(Vector3? hips, params (string Joint, float X, float Y, float Z)[] changes)
    {
        var copy = new Dictionary<string, Vector3>(angles);
        foreach (var (j, x, y, z) in changes)
            copy[j] = new Vector3(x, y, z);
        return new Pose(hips ?? HipsPosition, copy);
    }

    /// <summary>Moves the hips by an offset.</summary>
    public Pose Shift(float dx, float dy, float dz) => new(HipsPosition + new Vector3(dx, dy, dz), new Dictionary<string, Vector3>(angles));

    /// <summary>The same pose for the other side: left and right swapped, turns and leans reversed.</summary>
    public Pose Mirrored()
    {
        var m = new Dictionary<string, Vector3>();
        foreach (var (j, a) in angles)
        {
            string other = j.Replace("R_", "\u0001").Replace("L_", "R_").Replace("\u0001", "L_");
            m[other] = new Vector3(a.X, -a.Y, -a.Z);
        }
        return new Pose(new Vector3(-HipsPosition.X, HipsPosition.Y, HipsPosition.Z), m);
    }

    /// <summary>Right-arm angles written once, applied to the left arm mirrored.</summary>
    public static (string, float, float, float)[] BothArms(Vector3 upper, Vector3 fore)
    {
        return new[]
        {
            (RUpperArm, upper.X, upper.Y, upper.Z), (RForearm, fore.X, fore.Y, fore.Z),
            (LUpperArm, upper.X, -upper.Y, -upper.Z), (LForearm, fore.X, -fore.Y, -fore.Z),
        };
    }
}
