using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The coins that fly out after a spin's result: each child flies outward and fades.</summary>
public class CoinBurst : Component
{
    public float speed = 420f;
    public float seconds = 1.2f;

    private float age;

    protected override void OnFrame()
    {
        age += GameClock.Delta;
        float fade = MathUtil.Clamp01(1 - age / seconds);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            float a = i * MathF.Tau / t.ChildCount;
            // Out along its own direction, slowing as it goes.
            float d = speed * age * (1 - 0.4f * age / seconds);
            var rect = child.GetComponent<UiRect>();
            if (rect != null)
                rect.AnchoredPosition = new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
            var img = child.GetComponent<UiImage>();
            if (img != null)
                img.Color = img.Color with { A = fade };
        }
    }
}
