using System.Numerics;
using Ringside.Platform;
using static Ringside.Game.Content.BoxerModel.Joints;

namespace Ringside.Game.Content;

public static partial class Sets
{
    private static AnimationLibrary? refereeLibrary, roundGirlLibrary;

    /// <summary>
    /// States of the referee: "idle" (standing, looping), "counting" (one count of the arm every 2 s, looping, the arm
    /// coming down as it starts) and "countingview" (the same, the arm coming down a second in).
    /// </summary>
    public static AnimationLibrary RefereeLibrary => refereeLibrary ??= BuildRefereeLibrary();

    /// <summary>"Take 001": the round girl walks across the ring and back holding the board up (9 s, looping).</summary>
    public static AnimationLibrary RoundGirlLibrary => roundGirlLibrary ??= BuildRoundGirlLibrary();

    /// <summary>The referee: a boxer's build in a white shirt, black trousers and bow tie, with bare hands and his own states.</summary>
    public static GameObject Referee(GameObject parent, string name = "Refree")
    {
        var go = BoxerModel.Build(name, parent, new BoxerColors(ItemLooks.SkinColor(1), ItemLooks.HairColor(4), Color.Black, Color.Black, Color.Black));
        var shirt = Mat("Shirt", new Color(0.95f, 0.95f, 0.97f));
        var trousers = Mat("Trousers", new Color(0.06f, 0.06f, 0.08f));
        var rig = go.GetComponent<BoxerRig>()!;
        Restyle(go, new()
        {
            ["Torso"] = shirt, ["Belly"] = shirt, ["R_UpperArmSkin"] = shirt, ["L_UpperArmSkin"] = shirt,
            ["Pelvis"] = trousers, ["R_TrunkLeg"] = trousers, ["L_TrunkLeg"] = trousers, ["R_ThighSkin"] = trousers, ["L_ThighSkin"] = trousers,
            ["R_ShinSkin"] = trousers, ["L_ShinSkin"] = trousers,
        });
        foreach (var n in new[] { "BackTattoo", "ChestTattoo", "R_ShoulderTattoo", "L_ShoulderTattoo" })
            go.Transform.Find(n)!.GameObject.SetActive(false);
        rig.ShoesMaterial.MainTexture = null;
        rig.ShoesMaterial.Color = new Color(0.05f, 0.05f, 0.05f);
        // Hands instead of gloves.
        foreach (var side in new[] { "R_", "L_" })
        {
            var glove = go.Transform.Find(side + "GloveMesh")!.GameObject;
            glove.GetComponent<MeshRenderer>()!.Mesh = SharedMesh("hand", b => b.Ellipsoid(new Vector3(0, -0.05f, 0), new Vector3(0.04f, 0.06f, 0.025f), 8, 4));
            glove.GetComponent<MeshRenderer>()!.Material = rig.SkinMaterials[0];
        }
        var tie = Mat("BowTie", new Color(0.05f, 0.05f, 0.05f));
        Piece("BowTie", go.Transform.Find("Neck")!.GameObject, SharedMesh("bowtie", b => b
            .Ellipsoid(new Vector3(-0.03f, 0.02f, -0.06f), new Vector3(0.03f, 0.018f, 0.01f), 6, 3)
            .Ellipsoid(new Vector3(0.03f, 0.02f, -0.06f), new Vector3(0.03f, 0.018f, 0.01f), 6, 3)), tie);
        rig.SetHairStyle(0);
        rig.HairMaterial.Color = ItemLooks.HairColor(1);
        rig.SetMoustache(2);
        rig.MoustacheMaterial.Color = ItemLooks.HairColor(4);
        var anim = go.GetComponent<Animator>()!;
        anim.Library = RefereeLibrary;
        anim.DefaultState = "idle";
        return go;
    }

    /// <summary>
    /// The round girl: a slimmer figure in a sparkly top and shorts, holding the round board over her head.
    /// Her board's material is on the child "Board".
    /// </summary>
    public static GameObject RoundGirl(GameObject parent, string name = "girlwalk")
    {
        var go = BoxerModel.Build(name, parent, new BoxerColors(ItemLooks.SkinColor(0), ItemLooks.HairColor(2), Color.Black, Color.Black, Color.Black));
        var rig = go.GetComponent<BoxerRig>()!;
        var top = Mat("Top", new Color(0.85f, 0.08f, 0.3f), emission: 0.1f);
        // A crop top over the chest and shoulders; the midriff stays bare.
        Restyle(go, new() { ["Torso"] = top, ["Pelvis"] = top, ["R_TrunkLeg"] = top, ["L_TrunkLeg"] = top });
        foreach (var n in new[] { "BackTattoo", "ChestTattoo", "R_ShoulderTattoo", "L_ShoulderTattoo" })
            go.Transform.Find(n)!.GameObject.SetActive(false);
        Piece("Top", rig.Chest.GameObject, SharedMesh("girlTop", b => b.Lathe(new[] { 0.06f, 0.12f, 0.18f }, new[] { 0.165f, 0.19f, 0.18f }, 12, Matrix4x4.Identity, new Vector2(0.92f, 0.66f))), top);
        rig.Chest.LocalScale = new Vector3(0.86f, 1, 0.9f);
        rig.ShoesMaterial.MainTexture = null;
        rig.ShoesMaterial.Color = new Color(0.85f, 0.08f, 0.3f);
        foreach (var side in new[] { "R_", "L_" })
        {
            var glove = go.Transform.Find(side + "GloveMesh")!.GameObject;
            glove.GetComponent<MeshRenderer>()!.Mesh = SharedMesh("hand", b => b.Ellipsoid(new Vector3(0, -0.05f, 0), new Vector3(0.04f, 0.06f, 0.025f), 8, 4));
            glove.GetComponent<MeshRenderer>()!.Material = rig.SkinMaterials[0];
        }
        rig.SetHairStyle(7);
        var board = Mat("Board", Color.White, RoundBoardTexture(1), emission: 0.3f);
        // Held over her head, turned to her side so the crowd either side of her walk can read it.
        var boardPiece = Piece("Board", rig.Chest.GameObject, SharedMesh("girlBoard", b => b.Quad(0.75f, 0.5f, twoSided: true)), board,
            new Vector3(0.05f, 0.82f, 0), new Vector3(0, 90, 0));
        boardPiece.Transform.LocalScale = new Vector3(1 / 0.86f, 1, 1 / 0.9f);
        var anim = go.GetComponent<Animator>()!;
        anim.Library = RoundGirlLibrary;
        anim.DefaultState = "Take 001";
        return go;
    }

    /// <summary>The material of the round girl's board (set its texture to show a round).</summary>
    public static Material RoundGirlBoardMaterial(GameObject girl) =>
        girl.Transform.Find("Board")!.GameObject.GetComponent<MeshRenderer>()!.Material!;

    private static void Restyle(GameObject model, Dictionary<string, Material> parts)
    {
        foreach (var (part, mat) in parts)
            model.Transform.Find(part)!.GameObject.GetComponent<MeshRenderer>()!.Material = mat;
    }

    private static AnimationLibrary BuildRefereeLibrary()
    {
        var lib = new AnimationLibrary("Referee");
        var s = BoxerAnimations.Standing;
        var hands = s.With((RUpperArm, 10, 0, 14), (RForearm, 40, 0, 0), (LUpperArm, 10, 0, -14), (LForearm, 40, 0, 0));
        var look = hands.With((Head, 4, -10, 0), (Chest, -2, 6, 0));
        // Leaning over the fallen boxer: the arm goes up, then chops down with the count.
        var lean = hands.Shift(0, -0.05f, 0).With((Spine, -18, 0, 0), (Chest, -10, 0, 0), (Head, -10, 0, 0));
        var up = lean.With((RUpperArm, 160, 0, 10), (RForearm, 10, 0, 0));
        var down = lean.With((RUpperArm, 70, 0, 6), (RForearm, 10, 0, 0));
        // Over a downed opponent each number is spoken as "counting" starts and every 2 s after: the arm is up then
        // and comes down on the number.
        var clip = BoxerAnimations.Clip("counting", 2f, (0, up), (0.3f, down), (1.2f, down), (1.75f, up), (2f, up));
        clip.Loop = true;
        lib.Add(clip);
        // Over the downed player the view opens a second before its first number: the same count a second later.
        var view = BoxerAnimations.Clip("countingview", 2f, (0, down), (0.2f, down), (0.75f, up), (1f, up), (1.3f, down), (2f, down));
        view.Loop = true;
        lib.Add(view);
        var still = BoxerAnimations.Clip("idle", 3f, (0, hands), (1.5f, look), (3f, hands));
        still.Loop = true;
        lib.Add(still);
        return lib;
    }

    private static AnimationLibrary BuildRoundGirlLibrary()
    {
        var lib = new AnimationLibrary("RoundGirl");
        var s = BoxerAnimations.Standing;
        // The right arm holds the board high; the left swings.
        var keys = new List<(float, Pose)>();
        const float stride = 0.5f;
        // Her line across the ring runs this far in front of her spot, clear of the referee, who stands a little behind it.
        const float ahead = 0.5f;
        // Her spot in the ring is 9 cm above the canvas; her hips ride lower by about that, so her soles meet it.
        const float down = 0.08f;
        float t = 0;
        void Walk(float fromX, float toX, float yaw, float seconds)
        {
            int steps = (int)(seconds / stride);
            for (int i = 0; i <= steps; i++)
            {
                float u = i / (float)steps;
                int side = i % 2 == 0 ? 1 : -1;
                var p = s.With(new Vector3(fromX + (toX - fromX) * u, BoxerModel.HipHeight - down - (i % 2) * 0.015f, ahead),
                    (Hips, 0, yaw, 0), (RThigh, 20 * side, 0, 2), (RShin, side > 0 ? -8 : -24, 0, 0),
                    (LThigh, -20 * side, 0, -2), (LShin, side > 0 ? -24 : -8, 0, 0),
                    (RUpperArm, 0, 0, 170), (RForearm, 30, 0, 0), (LUpperArm, 14 * side, 0, -8), (Chest, -2, 0, 4 * side));
                keys.Add((t + u * seconds, p));
            }
            t += seconds;
        }
        Walk(-1.6f, 1.6f, -90, 4f);
        t += 0.5f;
        Walk(1.6f, -1.6f, 90, 4f);
        var clip = BoxerAnimations.Clip("Take 001", t + 0.5f, keys.ToArray());
        clip.Loop = true;
        lib.Add(clip);
        return lib;
    }
}
