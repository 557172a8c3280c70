using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Content;

public static partial class Sets
{
    /// <summary>Half the width of the canvas inside the ropes.</summary>
    public const float RingHalf = 3f;

    /// <summary>Height of the canvas above the arena floor (the skirt fills the gap).</summary>
    public const float RingHeight = 1.1f;

    /// <summary>
    /// The ring: a raised canvas (its top at local y = 0), apron and skirt, four corner posts with pads (red and blue corners),
    /// three ropes a side and, beside it, the round board (child "RoundBoard", whose material shows the round).
    /// </summary>
    public static GameObject Ring(GameObject parent, string name = "Ring")
    {
        var root = Root(name, parent);
        float h = RingHalf;
        var canvas = Mat("Canvas", Color.White, SharedTexture("canvas", DrawCanvas));
        Piece("Canvas", root, SharedMesh("canvasTop", b => b.Quad(2 * h + 0.6f, 2 * h + 0.6f, Matrix4x4.CreateRotationX(-MathF.PI / 2))), canvas);
        var skirt = Mat("Skirt", Color.White, SharedTexture("skirt", DrawSkirt));
        Piece("Skirt", root, SharedMesh("skirt", b =>
        {
            for (int k = 0; k < 4; k++)
                b.Quad(2 * h + 0.6f, 1.1f, Matrix4x4.CreateTranslation(0, -0.55f, h + 0.3f) * Matrix4x4.CreateRotationY(k * MathF.PI / 2), uvScale: new Vector2(3, 1));
            return b;
        }), skirt);

        var postMat = Mat("Post", new Color(0.75f, 0.76f, 0.8f));
        var red = Mat("RedCorner", new Color(0.85f, 0.1f, 0.1f));
        var blue = Mat("BlueCorner", new Color(0.1f, 0.25f, 0.85f));
        var white = Mat("NeutralCorner", new Color(0.95f, 0.95f, 0.95f));
        var post = SharedMesh("post", b => b.Cylinder(Vector3.Zero, new Vector3(0, 1.55f, 0), 0.07f, 8));
        var pad = SharedMesh("pad", b => b.Box(new Vector3(0, 0.85f, 0), new Vector3(0.26f, 1.0f, 0.26f)));
        var corners = new[] { new Vector3(h, 0, h), new Vector3(-h, 0, h), new Vector3(-h, 0, -h), new Vector3(h, 0, -h) };
        var padMats = new[] { red, white, blue, white };
        for (int i = 0; i < 4; i++)
        {
            Piece("Post" + i, root, post, postMat, corners[i]);
            Piece("Pad" + i, root, pad, padMats[i], corners[i] * 0.985f);
        }

        var rope = Mat("Rope", new Color(0.92f, 0.92f, 0.94f));
        var ropeRed = Mat("RopeRed", new Color(0.8f, 0.08f, 0.08f));
        var ropes = SharedMesh("ropes", b =>
        {
            float[] heights = { 0.45f, 0.85f, 1.25f };
            for (int side = 0; side < 4; side++)
                foreach (var y in heights)
                {
                    var a = corners[side] + new Vector3(0, y, 0);
                    var c = corners[(side + 1) % 4] + new Vector3(0, y, 0);
                    b.Cylinder(a, c, 0.025f, 6);
                }
            return b;
        });
        Piece("Ropes", root, ropes, rope);
        var middle = SharedMesh("ropeMiddle", b => b.Cylinder(new Vector3(-h, 0.85f, 0), new Vector3(h, 0.85f, 0), 0.029f, 6));
        Piece("RopeBand", root, middle, ropeRed, new Vector3(0, 0, -h));
        Piece("RopeBand2", root, middle, ropeRed, new Vector3(0, 0, h));

        // Steps up to the blue corner.
        var steps = Mat("Steps", new Color(0.2f, 0.2f, 0.24f));
        for (int s = 0; s < 3; s++)
            Block("Step" + s, root, new Vector3(-h - 0.3f - 0.25f * s - 0.2f, -0.2f - 0.35f * s - 0.17f, -h + 0.6f), new Vector3(0.4f, 0.35f, 0.8f), steps);

        // The round board stands on the apron by the neutral corner, facing the ring's centre.
        var board = Mat("RoundBoard", Color.White, RoundBoardTexture(1), emission: 0.3f);
        var boardRoot = Root("RoundBoardStand", root, new Vector3(h + 0.2f, 0, h + 0.2f));
        boardRoot.Transform.LocalRotation = BoxerAnimations.Euler(new Vector3(0, 45, 0));
        Block("BoardPole", boardRoot, new Vector3(0, 0.9f, 0), new Vector3(0.05f, 1.8f, 0.05f), postMat);
        Piece("RoundBoard", boardRoot, SharedMesh("boardQuad", b => b.Quad(0.9f, 0.6f, twoSided: true)), board, new Vector3(0, 2.0f, 0));
        return root;
    }

    /// <summary>The material of the ring's round board (set its texture to show a round).</summary>
    public static Material RoundBoardMaterial(GameObject ring) =>
        ring.FindChild("RoundBoardStand/RoundBoard")!.GetComponent<MeshRenderer>()!.Material!;

    /// <summary>"ROUND" over the number, for rounds 1 to 12; other numbers show round 1.</summary>
    public static Texture2D RoundBoardTexture(int round)
    {
        if (round < 1 || round > 12)
            round = 1;
        return SharedTexture("round" + round, () =>
        {
            var word = PixelFont.Layout("ROUND", 0.1f, 2f);
            var num = PixelFont.Layout(round.ToString(), 0.1f, 2f);
            var gold = new Color(1f, 0.8f, 0.2f);
            return TexturePainter.Paint("Round" + round, 128, 64, (u, v) =>
            {
                if (u < 0.03f || u > 0.97f || v < 0.05f || v > 0.95f)
                    return gold;
                if (v < 0.45f && word(u, (v - 0.02f) * 2.2f))
                    return Color.White;
                if (v >= 0.4f && num(u, (v - 0.4f) * 1.8f))
                    return gold;
                return new Color(0.08f, 0.08f, 0.12f);
            }, repeat: false);
        });
    }

    /// <summary>The twelve round-board pictures, entry i for round i + 1.</summary>
    public static List<Texture2D> RoundBoardTextures()
    {
        var list = new List<Texture2D>(12);
        for (int r = 1; r <= 12; r++)
            list.Add(RoundBoardTexture(r));
        return list;
    }

    private static Texture2D DrawCanvas() => TexturePainter.Paint("Canvas", 256, 256, (u, v) =>
    {
        float x = u - 0.5f, y = v - 0.5f;
        float r = MathF.Sqrt(x * x + y * y);
        // Blue canvas, a pale centre logo ring, a darker band round the edge.
        var c = new Color(0.16f, 0.34f, 0.72f);
        if (MathF.Abs(x) > 0.46f || MathF.Abs(y) > 0.46f)
            c = new Color(0.1f, 0.2f, 0.5f);
        else if (r < 0.17f && r > 0.14f)
            c = new Color(0.9f, 0.9f, 0.95f);
        else if (TexturePainter.InStar(u, v, 0.5f, 0.5f, 0.12f))
            c = new Color(0.95f, 0.78f, 0.2f);
        return c * (0.93f + 0.07f * TexturePainter.Noise(u * 60, v * 60, 3));
    }, repeat: false);

    private static Texture2D DrawSkirt()
    {
        var word = PixelFont.Layout("RINGSIDE", 0.15f, 4f);
        return TexturePainter.Paint("Skirt", 128, 32, (u, v) =>
        {
            if (v < 0.1f || v > 0.9f)
                return new Color(0.95f, 0.75f, 0.15f);
            return word(u, v) ? Color.White : new Color(0.06f, 0.06f, 0.1f);
        });
    }
}
