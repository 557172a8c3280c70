using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Turns a preview model slowly so every side of the look shows.</summary>
public class PreviewTurntable : Component
{
    public float degreesPerSecond = 25f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0, degreesPerSecond * GameClock.Delta, 0));
}
