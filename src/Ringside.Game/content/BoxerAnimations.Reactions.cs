using Ringside.Platform;
using static Ringside.Game.Content.BoxerModel.Joints;

namespace Ringside.Game.Content;

public static partial class BoxerAnimations
{
    private static void AddReactions(AnimationLibrary lib)
    {
        var g = Guard;
        // A straight to the face: the head snaps back and the boxer gives ground.
        var snap = g.Shift(0, 0, 0.06f).With(J(Head, 32, 12), J(Neck, 12), J(Chest, 10, -6), J(Spine, 6, -4),
            J(RUpperArm, 20, 20, 24), J(RForearm, 112), J(LUpperArm, 30, -16, -24), J(LForearm, 100));
        lib.Add(Clip("Gethit", 0.55f, (0, g), (0.08f, snap), (0.22f, snap.Shift(0, 0, -0.02f)), (0.55f, g)));

        // A heavier blow: the head whips aside and the shoulders turn with it.
        var whip = g.Shift(-0.03f, -0.02f, 0.05f).With(J(Head, 18, 44, 16), J(Neck, 8, 10), J(Chest, 10, 18, 10), J(Spine, 8, 6),
            J(RUpperArm, 16, 14, 34), J(RForearm, 100), J(LUpperArm, 26, -10, -30), J(LForearm, 96));
        lib.Add(Clip("Gethit2", 0.65f, (0, g), (0.1f, whip), (0.3f, whip.Shift(0.01f, 0.01f, -0.01f)), (0.65f, g)));

        // Caught by a hook on the right of the face: the head turns to the left and the boxer staggers that way.
        var hooked = g.Shift(-0.09f, -0.04f, 0.04f).With(J(Hips, 0, 4, 6), J(Spine, 8, 10, 8), J(Chest, 10, 26, 14), J(Neck, 6, 14, 8),
            J(Head, 16, 46, 24), J(RUpperArm, 10, 10, 52), J(RForearm, 70), J(LUpperArm, 20, -8, -40), J(LForearm, 80),
            J(LThigh, 8, 0, -14), J(LShin, -38), J(LFoot, 30), J(RThigh, 14, 0, 12), J(RShin, -40), J(RFoot, 26));
        var recover = hooked.Shift(0.05f, 0.02f, -0.02f).With(J(Head, 10, 24, 10), J(Chest, 4, 10, 4));
        lib.Add(Clip("rageleftgethit", 0.95f, (0, g), (0.1f, hooked), (0.4f, recover), (0.95f, g)));
        lib.Add(Clip("ragerightgethit", 0.95f, (0, g), (0.1f, hooked.Mirrored()), (0.4f, recover.Mirrored()), (0.95f, g)));
    }

    /// <summary>Flat on the back, arms thrown out, after a fall.</summary>
    public static readonly Pose OnBack = Standing.With(new System.Numerics.Vector3(0, 0.13f, 0.78f),
        J(Hips, 86), J(Spine, 4), J(Chest, 2), J(Neck, 4), J(Head, 10, 30),
        J(RUpperArm, -30, 0, 80), J(RForearm, 30), J(LUpperArm, -10, 0, -64), J(LForearm, 50),
        J(RThigh, 4, 0, 10), J(RShin, -8), J(RFoot, -20), J(LThigh, 16, 0, -8), J(LShin, -30), J(LFoot, -10));

    private static void AddFalls(AnimationLibrary lib)
    {
        var g = Guard;
        var buckle = g.Shift(0, -0.1f, 0.18f).With(J(Head, 36, 10), J(Neck, 14), J(Chest, 16), J(Spine, 12),
            J(RUpperArm, 10, 10, 34), J(RForearm, 60), J(LUpperArm, 10, -10, -34), J(LForearm, 60),
            J(RThigh, 34, 0, 6), J(RShin, -68), J(RFoot, 34), J(LThigh, 34, 0, -6), J(LShin, -68), J(LFoot, 34));
        var toppling = OnBack.Shift(0, 0.56f, -0.32f).With(J(Hips, 48), J(RThigh, 20, 0, 8), J(RShin, -52), J(LThigh, 26, 0, -8), J(LShin, -58));
        lib.Add(Clip("straightknockout", 2.0f, (0, g), (0.12f, buckle.Shift(0, 0.05f, -0.1f)), (0.45f, buckle), (0.85f, toppling),
            (1.15f, OnBack), (1.3f, OnBack.Shift(0, 0.04f, 0)), (1.45f, OnBack), (2.0f, OnBack)));

        // Spun by a hook: the boxer twists and drops on to his side.
        var spin = g.Shift(-0.15f, -0.12f, 0.05f).With(J(Hips, 10, 30, 20), J(Chest, 10, 30, 16), J(Head, 20, 50, 20),
            J(RUpperArm, 10, 0, 60), J(RForearm, 40), J(LUpperArm, 10, 0, -30), J(LForearm, 50), J(RThigh, 20, 0, 14), J(RShin, -50), J(LThigh, 34, 0, -4), J(LShin, -82), J(LFoot, 34));
        // Resting on the canvas: the lower shoulder on it and the lower arm stretched out beyond the head, rather than through it.
        var onSide = Standing.With(new System.Numerics.Vector3(-0.75f, 0.25f, 0.25f),
            J(Hips, 10, 40, 84), J(Spine, 6, 0, 2), J(Chest, 0, 10), J(Head, 0, 20, 30),
            J(RUpperArm, 40, 0, 30), J(RForearm, 50), J(LUpperArm, -60, 0, -180), J(LForearm, 40),
            J(RThigh, 30, 0, 0), J(RShin, -50), J(LThigh, 10, 0, 0), J(LShin, -20));
        // Just before landing: the lower leg still bent and the lower arm reaching out for the canvas.
        var landing = onSide.Shift(0.06f, 0.16f, -0.02f).With(J(Hips, 10, 40, 70), J(LUpperArm, -60, 0, -150), J(LForearm, 70),
            J(LThigh, 45, 0, -2), J(LShin, -95), J(LFoot, 30));
        lib.Add(Clip("leftknockout", 2.0f, (0, g), (0.15f, spin), (0.6f, spin.Shift(-0.3f, -0.3f, 0.1f).With(J(Hips, 10, 40, 50), J(LThigh, 50, 0, -4), J(LShin, -110), J(LFoot, 40))), (0.8f, landing), (1.0f, onSide),
            (1.15f, onSide.Shift(0, 0.03f, 0)), (1.3f, onSide), (2.0f, onSide)));
        lib.Add(Clip("rightknockout", 2.0f, (0, g), (0.15f, spin.Mirrored()), (0.6f, spin.Shift(-0.3f, -0.3f, 0.1f).With(J(Hips, 10, 40, 50), J(LThigh, 50, 0, -4), J(LShin, -110), J(LFoot, 40)).Mirrored()),
            (0.8f, landing.Mirrored()), (1.0f, onSide.Mirrored()), (1.15f, onSide.Shift(0, 0.03f, 0).Mirrored()), (1.3f, onSide.Mirrored()), (2.0f, onSide.Mirrored())));

        // Getting up from the canvas: sit up, roll to one knee, rise into the guard.
        var sitUp = Standing.With(new System.Numerics.Vector3(0, 0.2f, 0.45f),
            J(Hips, 20), J(Spine, -30), J(Chest, -20), J(Head, -10),
            J(RUpperArm, -30, 0, 20), J(RForearm, 20), J(LUpperArm, -30, 0, -20), J(LForearm, 20),
            J(RThigh, 105, 0, 10), J(RShin, -88), J(RFoot, -37), J(LThigh, 95, 0, -10), J(LShin, -65), J(LFoot, -50));
        var kneel = Standing.With(new System.Numerics.Vector3(0, 0.55f, 0.2f),
            J(Spine, -18), J(Chest, -10), J(Head, 6),
            J(RUpperArm, 20, 0, 14), J(RForearm, 60), J(LUpperArm, 50, 0, -10), J(LForearm, 30),
            J(RThigh, 20, 0, 4), J(RShin, -120), J(RFoot, 55), J(LThigh, 86, 0, -4), J(LShin, -90), J(LFoot, 4));
        // On the way from sitting to the knee the right knee comes up over the foot, then the leg folds under the body,
        // so the foot never swings down through the canvas.
        var tuck = kneel.With(new System.Numerics.Vector3(0, 0.41f, 0.3f), J(Hips, 8), J(Spine, -24), J(Chest, -15),
            J(RThigh, 42, 0, 6), J(RShin, -170), J(RFoot, 60), J(LThigh, 95, 0, -6), J(LShin, -90), J(LFoot, -15));
        var rock = tuck.With(new System.Numerics.Vector3(0, 0.3f, 0.39f), J(Hips, 15), J(Spine, -27), J(Chest, -18),
            J(RThigh, 110, 0, 8), J(RShin, -145), J(RFoot, 30), J(LThigh, 100, 0, -8), J(LShin, -89), J(LFoot, -26));
        var rising = Standing.Shift(0, -0.12f, 0.1f).With(J(Spine, -20), J(Head, 10), J(RThigh, 30), J(RShin, -60), J(RFoot, 30), J(LThigh, 36), J(LShin, -60), J(LFoot, 24),
            J(RUpperArm, 20, 0, 20), J(LUpperArm, 20, 0, -20));
        lib.Add(Clip("standup", 3.2f, (0, OnBack), (0.8f, sitUp), (1.0f, rock), (1.2f, tuck), (1.6f, kneel), (2.1f, kneel.Shift(0, 0.02f, 0)), (2.6f, rising), (3.2f, g)));

        // The boxer who stays down: he tries to rise, reaches one knee and collapses back on to the canvas.
        var wobble = kneel.With(J(Spine, -30, 10, 10), J(Head, 20, 20, 10), J(LUpperArm, 10, 0, -30));
        lib.Add(Clip("Downstandup", 4.2f, (0, OnBack), (1.0f, sitUp), (1.25f, rock), (1.5f, tuck), (2.0f, kneel), (2.5f, wobble), (2.9f, kneel),
            (3.15f, tuck), (3.28f, rock), (3.4f, sitUp), (3.9f, OnBack), (4.05f, OnBack.Shift(0, 0.03f, 0)), (4.2f, OnBack)));
    }
}
