/*
 * Turns its object toward the target by a share of the remaining angle each frame.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A camera that keeps easing its rotation toward a target.</summary>
public class RoundCameraScript : Component
{
    public Transform target = null!;

    protected override void OnFrame()
    {
        if (target == null)
            return;
        var dir = target.Position - Transform.Position;
        // Normalizing a zero vector gives NaN, so within 0.0001 units of the target the rotation
        // stays.
        if (dir.LengthSquared() < 1e-8f)
            return;
        var look = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, look, GameClock.Delta * 10);
    }
}
