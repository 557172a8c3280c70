using Ringside.Platform;
using static Ringside.Game.Content.BoxerModel.Joints;

namespace Ringside.Game.Content;

public static partial class BoxerAnimations
{
    private static AnimationLibrary? lifter;

    /// <summary>
    /// The gym's weight lifter: every boxer state, but "weightlift" is a curl of both dumbbells, and "liftready"
    /// (the default) stands holding them at the sides, and follows each curl. Being a library of its own, no guard return applies to it.
    /// </summary>
    public static AnimationLibrary Lifter => lifter ??= BuildLifter();

    private static AnimationLibrary BuildLifter()
    {
        var lib = new AnimationLibrary("Lifter");
        foreach (var clip in Library.Clips)
            lib.Add(clip);
        var hold = Standing.With(J(Chest, -4), J(RUpperArm, 6, 0, 12), J(RForearm, 16), J(LUpperArm, 6, 0, -12), J(LForearm, 16));
        var breathe = hold.Shift(0, 0.006f, 0).With(J(Chest, -6), J(Head, 3));
        var ready = Clip("liftready", 2.4f, (0, hold), (1.2f, breathe), (2.4f, hold));
        ready.Loop = true;
        lib.Add(ready);
        var curl = hold.Shift(0, -0.02f, 0).With(J(Spine, 4), J(Chest, 2), J(Head, -6),
            J(RUpperArm, -8, 0, 10), J(RForearm, 140), J(LUpperArm, -8, 0, -10), J(LForearm, 140),
            J(RThigh, -4, 0, 3), J(RShin, -8), J(LThigh, -4, 0, -3), J(LShin, -8));
        // Back to the ready stance between lifts, or he stands frozen until the next countdown ends.
        lib.Add(Clip("weightlift", 1.6f, (0, hold), (0.45f, curl), (0.9f, curl), (1.6f, hold)).Then("liftready"));
        return lib;
    }
}
