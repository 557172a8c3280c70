using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Turns a preview model slowly so every side of the look shows.</summary>
public class PreviewTurntable : Component
{
    public float degreesPerSecond = 25f;

    // The turn the scene gives the model: facing the screen's camera.
    private Quaternion facing;

    protected override void OnCreate() => facing = Transform.LocalRotation;

    // Every visit opens on his face, however far the last visit had turned him.
    protected override void OnShown() => Transform.LocalRotation = facing;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0, degreesPerSecond * GameClock.Delta, 0));
}
