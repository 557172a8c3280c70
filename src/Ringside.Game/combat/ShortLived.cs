using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A spawned effect (blood, a hit's name) that drifts, fades and removes itself.</summary>
public class ShortLived : Component
{
    public float lifetime = 0.8f;
    /// <summary>Drift per second: world units for a 3D effect, reference pixels for an overlay.</summary>
    public Vector3 drift;
    public float grow;

    private float age;
    private List<UiLabel> labels = new();

    protected override void OnBegin() => labels = GameObject.GetComponentsInChildren<UiLabel>();

    protected override void OnFrame()
    {
        float dt = GameClock.Delta;
        age += dt;
        var ui = GetComponent<UiRect>() ?? FirstChildRect();
        if (ui != null)
            ui.AnchoredPosition += new Vector2(drift.X, drift.Y) * dt;
        else
            Transform.LocalPosition += drift * dt;
        if (grow != 0)
            Transform.LocalScale *= 1 + grow * dt;
        float fade = MathUtil.Clamp01(1 - age / lifetime);
        for (int i = 0; i < labels.Count; i++)
            labels[i].Color = labels[i].Color.WithAlpha(fade);
        if (age >= lifetime)
            GameObject.Destroy(GameObject);
    }

    private UiRect? FirstChildRect() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<UiRect>() : null;
}
