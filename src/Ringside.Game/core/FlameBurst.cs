using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The flame effect of a walk-in: flickers upward for a moment, then removes its own copy.</summary>
public class FlameBurst : Component
{
    public float lifetime = 3f;

    private float age;
    private Vector3 baseScale;

    protected override void OnBegin()
    {
        baseScale = Transform.LocalScale;
        GameObject.Destroy(GameObject, lifetime);
    }

    protected override void OnFrame()
    {
        age += GameClock.Delta;
        float grow = 1f - MathF.Abs(age / lifetime * 2f - 1f);
        float flicker = 0.85f + 0.15f * MathF.Sin(age * 37f);
        Transform.LocalScale = new Vector3(baseScale.X * flicker, baseScale.Y * (0.3f + grow) * flicker, baseScale.Z * flicker);
    }
}
