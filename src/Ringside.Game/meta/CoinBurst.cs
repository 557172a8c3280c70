using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The coins that fly out after a spin's result: each child flies outward and fades.</summary>
public class CoinBurst : Component
{
    public float speed = 420f;
    public float seconds = 1.2f;

    private float age;
    private UiRect?[] rects = Array.Empty<UiRect?>();
    private UiImage?[] images = Array.Empty<UiImage?>();
    private Vector2[] directions = Array.Empty<Vector2>();

    // Each copy looks up its coins once; the frame step only moves and fades them. A pooled copy begins again at
    // every result, so it starts its flight over and keeps its tables.
    protected override void OnBegin()
    {
        age = 0;
        var t = Transform;
        int n = t.ChildCount;
        if (rects.Length != n)
        {
            rects = new UiRect?[n];
            images = new UiImage?[n];
            directions = new Vector2[n];
        }
        for (int i = 0; i < n; i++)
        {
            var child = t.GetChild(i).GameObject;
            rects[i] = child.GetComponent<UiRect>();
            images[i] = child.GetComponent<UiImage>();
            float a = i * MathF.Tau / n;
            directions[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    protected override void OnFrame()
    {
        age += GameClock.Delta;
        float fade = MathUtil.Clamp01(1 - age / seconds);
        // Out along its own direction, slowing as it goes.
        float d = speed * age * (1 - 0.4f * age / seconds);
        for (int i = 0; i < rects.Length; i++)
        {
            if (rects[i] is { } rect)
                rect.AnchoredPosition = directions[i] * d;
            if (images[i] is { } img)
                img.Color = img.Color with { A = fade };
        }
    }
}
