using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A camera that stays where it is and swings round to face its target.</summary>
public class CameraMovement : Component
{
    public Transform target;

    protected override void OnFrame()
    {
        if (target == null)
            return;
        var dir = target.Position - Transform.Position;
        if (dir.LengthSquared() < 1e-8f)
            return;
        var goal = MathUtil.LookRotation(System.Numerics.Vector3.Normalize(dir), System.Numerics.Vector3.UnitY);
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, goal, GameClock.Delta * 10f);
    }
}
