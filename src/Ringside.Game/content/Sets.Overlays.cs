using System.Numerics;
using Ringside.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Game.Content;

public static partial class Sets
{
    /// <summary>A full-screen black image, clear at first, whose animator plays "fadinout" and "fadeinfadeout".</summary>
    public static GameObject BlackFade(GameObject canvas, string name = "blackfadeinout")
    {
        var go = UiKit.Stretched(name, canvas);
        UiKit.AddImage(go, new Color(0, 0, 0, 0));
        var anim = go.AddComponent<Animator>();
        anim.Library = SceneAnimations.Fade;
        return go;
    }

    /// <summary>A full-screen flash (white by default) for the rage punch, with the same fade states.</summary>
    public static GameObject Flash(GameObject canvas, string name = "fadeinout", Color? color = null)
    {
        var go = UiKit.Stretched(name, canvas);
        UiKit.AddImage(go, (color ?? new Color(1f, 0.95f, 0.85f)).WithAlpha(0));
        go.AddComponent<Animator>().Library = SceneAnimations.Fade;
        return go;
    }

    /// <summary>
    /// The eyes-closing overlay: two black lids ("TopLid", "BottomLid") that close over the screen while it darkens,
    /// played by "eyescloseanim".
    /// </summary>
    public static GameObject EyesOverlay(GameObject canvas, string name = "eyesclose")
    {
        var go = UiKit.Stretched(name, canvas);
        UiKit.AddImage(go, new Color(0, 0, 0, 0.2f));
        foreach (var (lid, anchor) in new[] { ("TopLid", UiKit.Top), ("BottomLid", UiKit.Bottom) })
        {
            var l = UiKit.Stretched(lid, go);
            var r = l.GetComponent<UiRect>()!;
            r.AnchorMin = new Vector2(0, anchor.Y == 1 ? 0.5f : 0);
            r.AnchorMax = new Vector2(1, anchor.Y == 1 ? 1 : 0.5f);
            r.Pivot = anchor;
            UiKit.AddImage(l, Color.Black);
            l.Transform.LocalScale = new Vector3(1, 0, 1);
        }
        go.AddComponent<Animator>().Library = SceneAnimations.EyesClose;
        return go;
    }
}
