using Ringside.Platform;
using static Ringside.Game.Content.BoxerModel.Joints;

namespace Ringside.Game.Content;

public static partial class BoxerAnimations
{
    private static void AddStances(AnimationLibrary lib)
    {
        var g = Guard;
        // A light bounce on the balls of the feet, the weight rocking from one side to the other, the gloves working.
        Pose Bounce(int side) => g.Shift(0.012f * side, -0.03f, 0).With(J(Hips, 0, -14 + 3 * side, 1.5f * side), J(Chest, -6, -6 + 3 * side, 2 * side),
            J(Head, 8, 18 - 3 * side), J(RUpperArm, 26, 28, 16 + 2 * side), J(RForearm, 128 + 4 * side), J(LUpperArm, 50 - 4 * side, -22, -10), J(LForearm, 110 - 4 * side),
            J(RThigh, -8, 0, 4), J(RShin, -22), J(RFoot, 30), J(LThigh, 20, 0, -4), J(LShin, -28), J(LFoot, 8));
        var up = g.Shift(0, 0.008f, 0);
        lib.Add(Clip("Idle", 1.0f, (0, g), (0.25f, Bounce(1)), (0.5f, up), (0.75f, Bounce(-1)), (1.0f, g)));

        var s = Standing;
        var breathe = s.With(J(Chest, -4), J(Head, 2), J(RUpperArm, 6, 0, 12), J(LUpperArm, 6, 0, -12));
        lib.Add(Clip("standing", 2.4f, (0, s), (1.2f, breathe), (2.4f, s)));

        // Walk to the ring: arms swing against the legs.
        Pose Step(int side) => s.Shift(0, -0.02f, 0).With(
            J(RThigh, 24 * side), J(RShin, side > 0 ? -10 : -30), J(RFoot, side > 0 ? -10 : 10),
            J(LThigh, -24 * side), J(LShin, side > 0 ? -30 : -10), J(LFoot, side > 0 ? 10 : -10),
            J(RUpperArm, -18 * side, 0, 8), J(LUpperArm, 18 * side, 0, -8), J(Chest, -2, 6 * side));
        lib.Add(Clip("walk", 1.0f, (0, Step(1)), (0.25f, s), (0.5f, Step(-1)), (0.75f, s), (1.0f, Step(1))));

        // Stepping forward into range in guard, then settling.
        Pose Shuffle(int side) => g.Shift(0, -0.03f, 0).With(J(LThigh, side > 0 ? 34 : 18, 0, -4), J(LShin, side > 0 ? -40 : -36),
            J(RThigh, side > 0 ? -18 : 8, 0, 4), J(RShin, side > 0 ? -12 : -36), J(RFoot, side > 0 ? 28 : 30), J(LFoot, side > 0 ? 8 : 18));
        lib.Add(Clip("walkfront", 1.8f, (0, g), (0.3f, Shuffle(1)), (0.6f, g), (0.9f, Shuffle(-1)), (1.2f, g), (1.5f, Shuffle(1)), (1.8f, g)));

        var armsUp = s.With(J(RUpperArm, 0, 0, 160), J(RForearm, 15), J(LUpperArm, 0, 0, -160), J(LForearm, 15), J(Head, -12), J(Chest, 6));
        var pump = armsUp.Shift(0, 0.05f, 0).With(J(RUpperArm, 0, 0, 172), J(LUpperArm, 0, 0, -172), J(RForearm, 4), J(LForearm, 4), J(Head, -18));
        lib.Add(Clip("Victory", 1.2f, (0, armsUp), (0.3f, pump), (0.6f, armsUp), (0.9f, pump), (1.2f, armsUp)));

        // Bowed, but not so far that the podium camera meets the crown instead of the face.
        var slump = s.Shift(0, -0.03f, 0).With(J(Spine, -8), J(Chest, -8), J(Neck, -6), J(Head, -12, 8),
            J(RUpperArm, -4, 0, 6), J(RForearm, 8), J(LUpperArm, -4, 0, -6), J(LForearm, 8), J(RShin, -6), J(LShin, -6));
        lib.Add(Clip("Defeat", 1.6f, (0, s), (1.2f, slump), (1.6f, slump)));

        // Guards: defend ducks and covers (it also slips a punch), block closes the gloves in front of the face.
        var cover = g.Shift(0.05f, -0.1f, 0.02f).With(J(Spine, -20, 0, -8), J(Chest, -10, -10), J(Head, 10),
            J(RUpperArm, 52, 34, 8), J(RForearm, 145), J(LUpperArm, 56, -34, -8), J(LForearm, 145),
            J(RThigh, 28, 0, 6), J(RShin, -62), J(RFoot, 34), J(LThigh, 38, 0, -6), J(LShin, -64), J(LFoot, 26));
        lib.Add(Clip("defend", 3.0f, (0, g), (0.15f, cover), (2.7f, cover), (3.0f, g)));
        var shell = g.With(J(RUpperArm, 36, 38, 4), J(RForearm, 152), J(RGlove, -16), J(LUpperArm, 36, -38, -4), J(LForearm, 152), J(LGlove, -16),
            J(Head, 14, 0), J(Chest, -8, 0), J(Hips, 0, 0));
        lib.Add(Clip("block", 3.0f, (0, g), (0.12f, shell), (2.7f, shell), (3.0f, g)));
    }

    private static void AddPunches(AnimationLibrary lib)
    {
        var g = Guard;
        // Right straight: the rear hand drives through with the hips.
        var rLoad = g.With(J(Hips, 0, -20), J(Chest, -4, -10), J(RUpperArm, 36, 24, 16));
        var rOut = g.Shift(0, -0.01f, -0.05f).With(J(Hips, 0, 8), J(Spine, -6, 4), J(Chest, -6, 8), J(Head, 4, -6),
            J(RUpperArm, 104, 0, 0), J(RForearm, 4), J(RGlove, 0), J(LUpperArm, 44, -30, -10), J(LForearm, 124),
            J(RThigh, -14, 10, 4), J(RFoot, 24, -10));
        lib.Add(Clip("Straight right punch", 0.5f, (0, g), (0.07f, rLoad), (JabContact, rOut), (0.26f, rOut), (0.5f, g)));
        // At the bag the right digs in to the body, under the jab, so the two hands land on spots of their own.
        var rBody = rOut.Shift(0, -0.05f, 0).With(J(Spine, -12, 4), J(Chest, -8, 8), J(RUpperArm, 88, 0, 0), J(RForearm, 8),
            J(RThigh, 4, 10, 4), J(RShin, -40), J(RFoot, 36), J(LThigh, 30, 0, -4), J(LShin, -48), J(LFoot, 18));
        lib.Add(Clip("weightlift", 0.6f, (0, g), (0.08f, rLoad), (HookContact, rBody), (0.3f, rBody), (0.6f, g)));

        // Left jab: the lead hand snaps out and back.
        var lOut = g.Shift(0, -0.01f, -0.04f).With(J(Hips, 0, -14), J(Chest, -6, -6), J(Head, 6, 20),
            J(LUpperArm, 102, 4, 0), J(LForearm, 4), J(LGlove, 0), J(RUpperArm, 30, 30, 14), J(RForearm, 134));
        var lLoad = g.With(J(LUpperArm, 40, -18, -14), J(LForearm, 118));
        lib.Add(Clip("StraightLeftPunch", 0.45f, (0, g), (0.06f, lLoad), (JabContact, lOut), (0.24f, lOut), (0.45f, g)));
        lib.Add(Clip("weightliftleft", 0.6f, (0, g), (0.08f, lLoad), (HookContact, lOut), (0.3f, lOut), (0.6f, g)));

        // One-two: the jab lands on time, the cross follows.
        lib.Add(Clip("combopunch", 0.8f, (0, g), (0.06f, lLoad), (JabContact, lOut), (0.27f, g), (0.33f, rLoad), (0.44f, rOut), (0.54f, rOut), (0.8f, g)));

        // Rising right to the face.
        var face = rOut.With(J(RUpperArm, 104, 14, 0), J(RForearm, 24), J(Spine, -12, 10), J(Head, 0, -6));
        lib.Add(Clip("rightfacepunch", 0.55f, (0, g), (0.07f, rLoad), (JabContact, face), (0.27f, face), (0.55f, g)));

        // Hooks: elbow up and out, the forearm levelled, the whole body turning through.
        var rHookLoad = g.With(J(Hips, 0, -26), J(Chest, -6, -16), J(RUpperArm, 30, 10, 40), J(RForearm, 110));
        var rHook = g.Shift(-0.03f, -0.02f, -0.1f).With(J(Hips, 0, 8), J(Spine, -4, 6), J(Chest, -4, 14, -6), J(Head, 6, -10),
            J(RUpperArm, 0, 56, 100), J(RForearm, 96), J(RGlove, 0, 0, 0), J(LUpperArm, 46, -30, -10), J(LForearm, 126),
            J(RThigh, -10, 12, 4), J(RFoot, 22, -12));
        lib.Add(Clip("Ragepunchright", 0.75f, (0, g), (0.09f, rHookLoad), (HookContact, rHook), (0.32f, rHook), (0.75f, g)));

        // The heavy left: a wide, looping hook that dips the shoulder, unlike the straight jab.
        var lHookLoad = g.Shift(0, -0.04f, 0).With(J(Hips, 0, 6), J(Chest, -8, 14, 6), J(LUpperArm, 20, -6, -52), J(LForearm, 100),
            J(LThigh, 24, 0, -4), J(LShin, -40), J(LFoot, 16));
        var lHook = g.Shift(0.04f, -0.04f, -0.1f).With(J(Hips, 0, -10), J(Spine, -6, -6, 4), J(Chest, -4, -14, 8), J(Head, 8, 24),
            J(LUpperArm, 0, -56, -102), J(LForearm, 92), J(LGlove, 0), J(RUpperArm, 34, 32, 12), J(RForearm, 136),
            J(LThigh, 22, -10, -4), J(LShin, -44), J(LFoot, 22));
        lib.Add(Clip("ragepunchleft", 0.75f, (0, g), (0.1f, lHookLoad), (HookContact, lHook), (0.32f, lHook), (0.75f, g)));

        // Uppercut: dip, then drive up through the chin.
        var dip = g.Shift(0, -0.09f, 0).With(J(Spine, -14, -6), J(Chest, -8, -12), J(RUpperArm, 18, 8, 10), J(RForearm, 96),
            J(RThigh, 6, 0, 4), J(RShin, -50), J(RFoot, 44), J(LThigh, 34, 0, -4), J(LShin, -62), J(LFoot, 28));
        var upper = g.Shift(0, 0.01f, -0.1f).With(J(Spine, -4, 6), J(Chest, -4, 14), J(Head, 0, -6),
            J(RUpperArm, 58, 8, 4), J(RForearm, 88), J(RGlove, -20), J(LUpperArm, 46, -28, -10), J(LForearm, 120));
        lib.Add(Clip("ragepunchstraighthook", 0.75f, (0, g), (0.1f, dip), (HookContact, upper), (0.34f, upper), (0.75f, g)));
    }
}
