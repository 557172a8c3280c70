using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>Throws the drops under its object outward and lets them fall.</summary>
public sealed class BloodSpray : Component
{
    private static int sprays;
    private Vector3[] velocity = Array.Empty<Vector3>();
    private float age;

    public static void ResetStatics() => sprays = 0;

    // A copy made from the template must not share its array.
    protected override void OnCloned() => velocity = Array.Empty<Vector3>();

    // The pooled copies are made hidden at the scene load; their drops' array is made then, not at the first hit.
    protected override void OnPrepare()
    {
        if (velocity.Length != Transform.ChildCount)
            velocity = new Vector3[Transform.ChildCount];
    }

    protected override void OnBegin()
    {
        var t = Transform;
        // A pooled copy begins again each time it is taken out: it starts young and keeps its array.
        age = 0;
        if (velocity.Length != t.ChildCount)
            velocity = new Vector3[t.ChildCount];
        // Its own hash rather than the game's random numbers, so a spray never changes which punch comes next.
        int seed = ++sprays;
        for (int i = 0; i < velocity.Length; i++)
        {
            float a = TexturePainter.Hash(seed, i, 1), b = TexturePainter.Hash(seed, i, 2), c = TexturePainter.Hash(seed, i, 3);
            velocity[i] = new Vector3(-1.2f + 2.4f * a, 0.3f + 1.5f * b, -(0.6f + 1.6f * c));
            t.GetChild(i).LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnFrame()
    {
        float dt = GameClock.Delta;
        age += dt;
        var t = Transform;
        var scale = Vector3.One * MathF.Max(0.3f, 1 - age);
        for (int i = 0; i < velocity.Length && i < t.ChildCount; i++)
        {
            velocity[i].Y -= 9.8f * dt;
            var c = t.GetChild(i);
            c.LocalPosition += velocity[i] * dt;
            c.LocalScale = scale;
        }
    }
}
