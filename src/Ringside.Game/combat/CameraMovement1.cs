using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A camera that follows a target at an offset, looking at it, and can be put back where it started.</summary>
public class CameraMovement1 : Component
{
    public Transform target;
    public Vector3 offset;
    public Vector3 startpos;

    protected override void OnBegin() => startpos = Transform.Position;

    protected override void OnFrame()
    {
        if (target == null)
            return;
        var goal = target.Position + offset;
        Transform.LookAt(target.Position);
        Transform.Position = MathUtil.Lerp(Transform.Position, goal, GameClock.Delta);
    }

    public void resetposition() => Transform.Position = startpos;
}
