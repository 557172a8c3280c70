using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>
/// Libraries for the animated scene objects that are not boxers: fades, the title, cameras, the walk-in, the bags.
/// Libraries that depend on where an object stands take that place as arguments, since a state sets it outright.
/// </summary>
public static class SceneAnimations
{
    private static AnimationLibrary? fade, title, eyes, bag;

    public static void ResetStatics() => fade = title = eyes = bag = null;

    /// <summary>
    /// Alpha on the object itself: "fadinout" (a quick flash in and out, 0.8 s) and "fadeinfadeout"
    /// (black at once and back, 5.8 s, clearing from 5 s).
    /// </summary>
    public static AnimationLibrary Fade => fade ??= BuildFade();

    /// <summary>"Title": the title pops in on its scale and settles.</summary>
    public static AnimationLibrary Title => title ??= BuildTitle();

    /// <summary>"eyescloseanim" on the eyes overlay: children "TopLid" and "BottomLid" close and the whole goes dark.</summary>
    public static AnimationLibrary EyesClose => eyes ??= BuildEyes();

    /// <summary>A bag that swings when struck: "weightlift" and "weightliftleft" push it away along +X, twisting it a little to one side or the other.</summary>
    public static AnimationLibrary Bag => bag ??= BuildBag();

    private static Keyframe K(float t, float x, float y = 0, float z = 0) => new(t, new Vector4(x, y, z, 0));

    private static Keyframe R(float t, Vector3 eulerDeg)
    {
        var q = BoxerAnimations.Euler(eulerDeg);
        return new Keyframe(t, new Vector4(q.X, q.Y, q.Z, q.W));
    }

    private static AnimationLibrary BuildFade()
    {
        var lib = new AnimationLibrary("Fade");
        lib.Add(new AnimationClip("fadinout", 0.8f).Track("", AnimatedProperty.Alpha, K(0, 0), K(0.2f, 0.85f), K(0.8f, 0)));
        // The knock-out fade hides the boxers and the ring as it starts, 5 s before the count's view comes up: it is
        // black from its first frame and stays dark until then, or the player watches an empty stadium meanwhile.
        lib.Add(new AnimationClip("fadeinfadeout", 5.8f).Track("", AnimatedProperty.Alpha, K(0, 1), K(5f, 1), K(5.8f, 0)));
        return lib;
    }

    private static AnimationLibrary BuildTitle()
    {
        var lib = new AnimationLibrary("Title");
        lib.Add(new AnimationClip("Title", 0.9f).Track("", AnimatedProperty.LocalScale,
            K(0, 0.2f, 0.2f, 1), K(0.35f, 1.15f, 1.15f, 1), K(0.55f, 0.95f, 0.95f, 1), K(0.9f, 1, 1, 1)));
        return lib;
    }

    private static AnimationLibrary BuildEyes()
    {
        var lib = new AnimationLibrary("Eyes");
        lib.Add(new AnimationClip("eyescloseanim", 1.2f)
            .Track("TopLid", AnimatedProperty.LocalScale, K(0, 1, 0, 1), K(0.5f, 1, 0.7f, 1), K(0.65f, 1, 0.5f, 1), K(1.0f, 1, 1, 1))
            .Track("BottomLid", AnimatedProperty.LocalScale, K(0, 1, 0, 1), K(0.5f, 1, 0.7f, 1), K(0.65f, 1, 0.5f, 1), K(1.0f, 1, 1, 1))
            .Track("", AnimatedProperty.Alpha, K(0, 0.2f), K(1.0f, 1), K(1.2f, 1)));
        return lib;
    }

    private static AnimationLibrary BuildBag()
    {
        var lib = new AnimationLibrary("Bag");
        foreach (var (name, side) in new[] { ("weightlift", 1f), ("weightliftleft", -1f) })
            // Away from a boxer on its -X side, back past the rest and settling: while it flies away a fist falls short.
            lib.Add(new AnimationClip(name, 1.6f).Track("Swing", AnimatedProperty.LocalRotation,
                R(0, Vector3.Zero), R(0.22f, new Vector3(3 * side, 0, 22)), R(0.75f, new Vector3(-side, 0, -6)),
                R(1.15f, new Vector3(0, 0, 2)), R(1.6f, Vector3.Zero)));
        return lib;
    }

    /// <summary>"playermovement": the object walks from one local place to another (the walk-in from the entrance to the ring).</summary>
    public static AnimationLibrary WalkIn(Vector3 from, Vector3 to, float seconds = 4f)
    {
        var lib = new AnimationLibrary("WalkIn");
        var mid = Vector3.Lerp(from, to, 0.5f);
        lib.Add(new AnimationClip("playermovement", seconds).Track("", AnimatedProperty.LocalPosition,
            new Keyframe(0, new Vector4(from, 0)), new Keyframe(seconds / 2, new Vector4(mid, 0)), new Keyframe(seconds, new Vector4(to, 0))));
        return lib;
    }

    /// <summary>
    /// The knocked-down view's camera at a place and turn: "New Animation" (a slow dazed sway, looping), "Headshake" (a quick shake),
    /// "getupanimation" (the view rises as the boxer stands), "Death" (the view sinks and tips over).
    /// </summary>
    public static AnimationLibrary DazedCamera(Vector3 place, Vector3 eulerDeg)
    {
        var lib = new AnimationLibrary("DazedCamera");
        Keyframe P(float t, float dx, float dy, float dz) => new(t, new Vector4(place + new Vector3(dx, dy, dz), 0));
        Keyframe A(float t, float x, float y, float z) => R(t, eulerDeg + new Vector3(x, y, z));
        lib.Add(new AnimationClip("New Animation", 4f, loop: true)
            .Track("", AnimatedProperty.LocalPosition, P(0, 0, 0, 0), P(1, 0.04f, 0.02f, 0), P(2, 0, -0.01f, 0), P(3, -0.04f, 0.02f, 0), P(4, 0, 0, 0))
            .Track("", AnimatedProperty.LocalRotation, A(0, 0, 0, 0), A(1, 3, 4, 6), A(2, -2, 0, 0), A(3, 3, -4, -6), A(4, 0, 0, 0)));
        lib.Add(new AnimationClip("Headshake", 0.6f)
            .Track("", AnimatedProperty.LocalPosition, P(0, 0, 0, 0), P(0.6f, 0, 0, 0))
            .Track("", AnimatedProperty.LocalRotation, A(0, 0, 0, 0), A(0.1f, 0, 14, 4), A(0.22f, 0, -14, -4), A(0.34f, 0, 9, 2), A(0.46f, 0, -5, 0), A(0.6f, 0, 0, 0)));
        lib.Add(new AnimationClip("getupanimation", 2f)
            .Track("", AnimatedProperty.LocalPosition, P(0, 0, 0, 0), P(0.8f, 0, 0.35f, 0.1f), P(2, 0, 0.8f, 0.2f))
            .Track("", AnimatedProperty.LocalRotation, A(0, 0, 0, 0), A(0.8f, 10, 0, 8), A(2, 0, 0, 0)));
        lib.Add(new AnimationClip("Death", 1.5f)
            .Track("", AnimatedProperty.LocalPosition, P(0, 0, 0, 0), P(1.5f, 0, -0.4f, 0.2f))
            .Track("", AnimatedProperty.LocalRotation, A(0, 0, 0, 0), A(0.6f, -10, 0, 20), A(1.5f, -30, 0, 70)));
        return lib;
    }

    /// <summary>A camera move through places and turns over a length: one state of the given name (the round girl's camera, the menu intro).</summary>
    public static AnimationLibrary CameraMove(string state, float seconds, (Vector3 Place, Vector3 EulerDeg)[] stops, string? endEvent = null, bool loop = false)
    {
        var lib = new AnimationLibrary(state);
        var pos = new Keyframe[stops.Length];
        var rot = new Keyframe[stops.Length];
        for (int i = 0; i < stops.Length; i++)
        {
            float t = stops.Length == 1 ? 0 : seconds * i / (stops.Length - 1);
            pos[i] = new Keyframe(t, new Vector4(stops[i].Place, 0));
            rot[i] = R(t, stops[i].EulerDeg);
        }
        var clip = new AnimationClip(state, seconds, loop).Track("", AnimatedProperty.LocalPosition, pos).Track("", AnimatedProperty.LocalRotation, rot);
        if (endEvent != null)
            clip.Event(seconds, endEvent);
        lib.Add(clip);
        return lib;
    }
}
