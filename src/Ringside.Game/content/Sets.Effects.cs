using System.Numerics;
using Ringside.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Game.Content;

public static partial class Sets
{
    private static AnimationLibrary? flameLibrary, popLibrary;

    /// <summary>
    /// The walk-in flame effect: a burst of flame tongues that flicker and die down (it removes itself after 3.5 s).
    /// Build it under a hidden holder and spawn copies.
    /// </summary>
    public static GameObject Flame(GameObject parent, string name = "flameparticle")
    {
        var root = Root(name, parent);
        var hot = Mat("FlameCore", new Color(1f, 0.85f, 0.3f), emission: 1, unlit: true);
        var outer = Mat("Flame", new Color(1f, 0.4f, 0.08f, 0.85f), emission: 1, unlit: true);
        var tongue = SharedMesh("flame", b => b.Limb(0, 1f, 0.22f, 0.01f, 7));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            var t = Piece("Tongue" + i, root, tongue, i % 2 == 0 ? hot : outer, new Vector3(MathF.Cos(a) * 0.25f, 0, MathF.Sin(a) * 0.25f));
            t.Transform.LocalScale = new Vector3(1, 1.2f + 0.3f * (i % 3), 1);
        }
        var anim = root.AddComponent<Animator>();
        anim.Library = FlameLibrary;
        anim.DefaultState = "burn";
        // Full flames for 2.5 s, then they die down over the last 0.75 s.
        var ramp = root.AddComponent<rampDownParticle>();
        ramp.delayTime = 2.5f;
        ramp.rampDownTime = 0.75f;
        root.AddComponent<RampDownScale>();
        root.AddComponent<Lifetime>().Seconds = 3.5f;
        return root;
    }

    /// <summary>"burn": the flame tongues flare and flicker; the effect's ramp makes them die down.</summary>
    public static AnimationLibrary FlameLibrary => flameLibrary ??= BuildFlameLibrary();

    /// <summary>"pop": a hit name springs up and fades.</summary>
    public static AnimationLibrary PopLibrary => popLibrary ??= BuildPopLibrary();

    private static AnimationLibrary BuildFlameLibrary()
    {
        var lib = new AnimationLibrary("Flame");
        var clip = new AnimationClip("burn", 3.5f);
        for (int i = 0; i < 6; i++)
        {
            float h = 1.2f + 0.3f * (i % 3);
            var keys = new List<Keyframe> { new(0, new Vector4(0.2f, 0.1f, 0.2f, 0)) };
            for (int k = 1; k <= 12; k++)
            {
                float t = k * 0.25f;
                float flick = 0.75f + 0.25f * MathF.Sin(k * 2.3f + i * 1.7f);
                keys.Add(new Keyframe(t, new Vector4(1, h * flick, 1, 0)));
            }
            clip.Track("Tongue" + i, AnimatedProperty.LocalScale, keys.ToArray());
        }
        lib.Add(clip);
        return lib;
    }

    /// <summary>A spray of blood drops that fly from the place of the copy and fall (it removes itself after 0.9 s).</summary>
    public static GameObject Blood(GameObject parent, string name = "blood")
    {
        var root = Root(name, parent);
        var red = Mat("Blood", new Color(0.6f, 0.02f, 0.02f));
        var drop = SharedMesh("drop", b => b.Ellipsoid(Vector3.Zero, new Vector3(0.018f, 0.018f, 0.018f), 5, 3));
        for (int i = 0; i < 10; i++)
            Piece("Drop" + i, root, drop, red);
        root.AddComponent<BloodSpray>();
        root.AddComponent<Lifetime>().Seconds = 0.9f;
        return root;
    }

    /// <summary>
    /// A hit name that pops up over the fight and fades (a UI element that removes itself after 1 s):
    /// the word drawn as a picture, e.g. "jab", "hook", "uppercut".
    /// </summary>
    public static GameObject HitName(GameObject canvasParent, string name, string word, Vector2 anchoredPosition)
    {
        var go = UiKit.Element(name, canvasParent, UiKit.Center, anchoredPosition, new Vector2(360, 90));
        var img = go.AddComponent<UiImage>();
        img.Texture = HitNameTexture(word);
        img.RaycastTarget = false;
        var anim = go.AddComponent<Animator>();
        anim.Library = PopLibrary;
        anim.DefaultState = "pop";
        go.AddComponent<Lifetime>().Seconds = 1f;
        return go;
    }

    public static Texture2D HitNameTexture(string word) =>
        SharedTexture("hit:" + word, () => PixelFont.Word("Hit" + word, word + "!", 160, 40, new Color(1f, 0.85f, 0.15f), Color.Clear, new Color(0.5f, 0.05f, 0.02f)));

    private static AnimationLibrary BuildPopLibrary()
    {
        var lib = new AnimationLibrary("Pop");
        lib.Add(new AnimationClip("pop", 1f)
            .Track("", AnimatedProperty.LocalScale, new Keyframe(0, new Vector4(0.3f, 0.3f, 1, 0)), new Keyframe(0.12f, new Vector4(1.25f, 1.25f, 1, 0)),
                new Keyframe(0.25f, new Vector4(1, 1, 1, 0)), new Keyframe(1f, new Vector4(1.1f, 1.1f, 1, 0)))
            .Track("", AnimatedProperty.Alpha, new Keyframe(0, new Vector4(1, 0, 0, 0)), new Keyframe(0.6f, new Vector4(1, 0, 0, 0)), new Keyframe(1f, new Vector4(0, 0, 0, 0))));
        return lib;
    }
}
