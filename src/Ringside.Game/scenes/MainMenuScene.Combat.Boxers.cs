/*
 * Assembles a boxer from coloured boxes and gives it an animator with clips made in code.
 * BoxerBody creates a small joint tree, Hips, then Chest, then Head and the two gloves, and hangs
 * the visible boxes on those joints. StandInBoxerLibrary then makes one clip per name in
 * BoxerStates, with tracks that find the joints by path, such as "Hips/Chest/R_Glove". Joint
 * names, rest positions and clip keys therefore have to change together. The body faces negative
 * Z, the way its punches reach.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// Boxer bodies for the fight and the tutorial.
public static partial class MainMenuScene
{
    /// <summary>Every state the fight, the knock-downs and the tutorial play on a boxer.</summary>
    internal static readonly string[] BoxerStates =
    {
        "Idle", "Straight right punch", "StraightLeftPunch", "combopunch", "rightfacepunch", "ragepunchleft", "Ragepunchright",
        "ragepunchstraighthook", "Gethit", "Gethit2", "rageleftgethit", "ragerightgethit", "defend", "block",
        "straightknockout", "leftknockout", "rightknockout", "standup", "Downstandup",
    };

    /// <summary>A boxer's body with its animation controller on the returned object.</summary>
    private static GameObject BoxerBody(string name, GameObject parent, Color trunks)
    {
        // The root holds the animator and is not moved by any clip, so the caller can place the
        // boxer while the clips move the hips below it.
        var root = new GameObject(name, parent);
        var skin = new Color(0.86f, 0.64f, 0.5f);
        // Joints stay unscaled and the boxes are their end children, so a box's size never
        // stretches the parts further down the tree.
        var hips = new GameObject("Hips", root);
        hips.Transform.LocalPosition = new Vector3(0, 0.98f, 0);
        CombatProps.Box("Trunks", hips, new Vector3(0, -0.05f, 0), new Vector3(0.34f, 0.24f, 0.22f), trunks);
        CombatProps.Box("Legs", hips, new Vector3(0, -0.52f, 0), new Vector3(0.3f, 0.82f, 0.18f), skin);
        var chest = new GameObject("Chest", hips);
        chest.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        CombatProps.Box("Torso", chest, new Vector3(0, 0.05f, 0), new Vector3(0.42f, 0.45f, 0.24f), skin);
        var head = new GameObject("Head", chest);
        head.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        CombatProps.Box("Face", head, Vector3.Zero, new Vector3(0.2f, 0.25f, 0.22f), skin);
        var right = new GameObject("R_Glove", chest);
        // The same position as rGuard in the library; if the two differ, the glove jumps when a
        // punch clip starts.
        right.Transform.LocalPosition = new Vector3(0.22f, 0.2f, -0.22f);
        CombatProps.Box("RightGlove", right, Vector3.Zero, new Vector3(0.13f), new Color(0.8f, 0.05f, 0.05f));
        var left = new GameObject("L_Glove", chest);
        left.Transform.LocalPosition = new Vector3(-0.22f, 0.2f, -0.22f);
        CombatProps.Box("LeftGlove", left, Vector3.Zero, new Vector3(0.13f), new Color(0.8f, 0.05f, 0.05f));

        var anim = root.AddComponent<Animator>();
        // Each body gets a library of its own, built anew on every call.
        anim.Library = StandInBoxerLibrary();
        anim.DefaultState = "Idle";
        return root;
    }

    // Simple moves of the stand-in body: gloves punch forward, the head snaps back, knock-outs fall.
    private static AnimationLibrary StandInBoxerLibrary()
    {
        var lib = new AnimationLibrary("standin boxer");
        var rGuard = new Vector3(0.22f, 0.2f, -0.22f);
        var lGuard = new Vector3(-0.22f, 0.2f, -0.22f);
        // The glove leaves guard, is at full reach after 35% of the clip and takes the rest to
        // return: with the default 0.45 s it lands at about 0.16 s. Ending on guard lets the next
        // clip start without a jump.
        AnimationClip Punch(string state, string glove, Vector3 guard, Vector3 reach, float length = 0.45f) =>
            new AnimationClip(state, length).Track("Hips/Chest/" + glove, AnimatedProperty.LocalPosition,
                P(0, guard), P(length * 0.35f, reach), P(length, guard));
        // The first and last keys are equal, so the 3 cm dip of the hips loops without a step.
        lib.Add(new AnimationClip("Idle", 1.2f, loop: true).Track("Hips", AnimatedProperty.LocalPosition,
            P(0, new Vector3(0, 0.98f, 0)), P(0.6f, new Vector3(0, 0.95f, 0)), P(1.2f, new Vector3(0, 0.98f, 0))));
        lib.Add(Punch("Straight right punch", "R_Glove", rGuard, new Vector3(0.08f, 0.25f, -0.7f)));
        lib.Add(Punch("StraightLeftPunch", "L_Glove", lGuard, new Vector3(-0.08f, 0.25f, -0.7f)));
        lib.Add(Punch("combopunch", "R_Glove", rGuard, new Vector3(0f, 0.3f, -0.7f), 0.6f));
        lib.Add(Punch("rightfacepunch", "R_Glove", rGuard, new Vector3(0.05f, 0.35f, -0.65f)));
        lib.Add(Punch("ragepunchleft", "L_Glove", lGuard, new Vector3(0.1f, 0.3f, -0.6f), 0.6f));
        lib.Add(Punch("Ragepunchright", "R_Glove", rGuard, new Vector3(-0.1f, 0.3f, -0.6f), 0.6f));
        lib.Add(Punch("ragepunchstraighthook", "R_Glove", rGuard, new Vector3(0.05f, 0.5f, -0.55f), 0.6f));
        // Turns only the head; the other hit clips turn the chest, which carries the head and both
        // gloves with it.
        lib.Add(new AnimationClip("Gethit", 0.4f).Track("Hips/Chest/Head", AnimatedProperty.LocalRotation,
            CombatProps.R(0, 0), CombatProps.R(0.1f, -25), CombatProps.R(0.4f, 0)));
        lib.Add(new AnimationClip("Gethit2", 0.5f).Track("Hips/Chest", AnimatedProperty.LocalRotation,
            CombatProps.R(0, 0), CombatProps.R(0.12f, -20, 10), CombatProps.R(0.5f, 0)));
        // The two rage hits mirror each other: the chest yaws 35 degrees one way here and the
        // other way in the next clip.
        lib.Add(new AnimationClip("rageleftgethit", 0.5f).Track("Hips/Chest", AnimatedProperty.LocalRotation,
            CombatProps.R(0, 0), CombatProps.R(0.12f, 0, 35), CombatProps.R(0.5f, 0)));
        lib.Add(new AnimationClip("ragerightgethit", 0.5f).Track("Hips/Chest", AnimatedProperty.LocalRotation,
            CombatProps.R(0, 0), CombatProps.R(0.12f, 0, -35), CombatProps.R(0.5f, 0)));
        // Two equal keys, at 0.15 s and 2.8 s, hold the raised glove still between them. This clip
        // raises the right glove, "block" the left.
        lib.Add(new AnimationClip("defend", 3f).Track("Hips/Chest/R_Glove", AnimatedProperty.LocalPosition,
            P(0, rGuard), P(0.15f, new Vector3(0.08f, 0.42f, -0.2f)), P(2.8f, new Vector3(0.08f, 0.42f, -0.2f)), P(3f, rGuard)));
        lib.Add(new AnimationClip("block", 3f).Track("Hips/Chest/L_Glove", AnimatedProperty.LocalPosition,
            P(0, lGuard), P(0.15f, new Vector3(-0.08f, 0.42f, -0.2f)), P(2.8f, new Vector3(-0.08f, 0.42f, -0.2f)), P(3f, lGuard)));
        // Tips the whole body by its hips while they drop from 0.98 to 0.15 and slide 0.5
        // backwards. The last keys are at 1 s of a 1.2 s clip, so the fall is over before the clip
        // ends.
        AnimationClip Fall(string state, float roll) => new AnimationClip(state, 1.2f)
            .Track("Hips", AnimatedProperty.LocalRotation, CombatProps.R(0, 0), CombatProps.R(1f, 80, 0, roll))
            .Track("Hips", AnimatedProperty.LocalPosition, P(0, new Vector3(0, 0.98f, 0)), P(1f, new Vector3(0, 0.15f, 0.5f)));
        lib.Add(Fall("straightknockout", 0));
        lib.Add(Fall("leftknockout", 25));
        lib.Add(Fall("rightknockout", -25));
        // Starts from the pose in which the straight fall ends, pitch 80 and height 0.15, and
        // finishes at the standing hip height that "Idle" starts from. Change these values
        // together with those in Fall.
        AnimationClip Rise(string state, float length) => new AnimationClip(state, length)
            .Track("Hips", AnimatedProperty.LocalRotation, CombatProps.R(0, 80), CombatProps.R(length, 0))
            .Track("Hips", AnimatedProperty.LocalPosition, P(0, new Vector3(0, 0.15f, 0.5f)), P(length, new Vector3(0, 0.98f, 0)));
        lib.Add(Rise("standup", 1.5f));
        // Stays on the canvas: the opponent was counted out.
        lib.Add(new AnimationClip("Downstandup", 3f)
            .Track("Hips", AnimatedProperty.LocalRotation, CombatProps.R(0, 80), CombatProps.R(1.5f, 50), CombatProps.R(3f, 80))
            .Track("Hips", AnimatedProperty.LocalPosition, P(0, new Vector3(0, 0.15f, 0.5f)), P(3f, new Vector3(0, 0.15f, 0.5f))));
        return lib;
    }

    /// <summary>
    /// Position keys use three of the four parts; the last stays 0.
    /// </summary>
    private static Keyframe P(float t, Vector3 v) => new(t, new Vector4(v, 0));
}
