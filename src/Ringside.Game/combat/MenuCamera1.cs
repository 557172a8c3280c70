using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A main-menu camera that keeps its target in view and, once the intro is over, circles it.</summary>
public class MenuCamera1 : Component
{
    /// <summary>Raised by the intro's end; nothing lowers it again in a run.</summary>
    public static bool rotate;

    public GameObject target;

    public static void ResetStatics() => rotate = false;

    protected override void OnFrame()
    {
        if (target == null)
            return;
        var centre = target.Transform.Position;
        Transform.LookAt(centre);
        // The opposite way round to the intro camera's own orbit.
        if (rotate)
            Transform.RotateAround(centre, -Vector3.UnitY, MenuCamera.DegreesPerSecond * GameClock.Delta);
    }
}
