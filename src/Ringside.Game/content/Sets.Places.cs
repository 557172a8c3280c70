using System.Numerics;
using Ringside.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Game.Content;

public static partial class Sets
{
    /// <summary>
    /// The walk-in: a lit ramp from an entrance arch (at local z = length) toward the ring (local z = 0), with lamp posts
    /// either side. The walk's path runs along the ramp's top at y = 0.4.
    /// </summary>
    public static GameObject Entrance(GameObject parent, string name = "Entrance", float length = 10f)
    {
        var root = Root(name, parent);
        var ramp = Mat("Ramp", new Color(0.12f, 0.12f, 0.16f));
        var carpet = Mat("Carpet", new Color(0.65f, 0.05f, 0.06f));
        Block("Ramp", root, new Vector3(0, 0.2f, length / 2), new Vector3(2.2f, 0.4f, length), ramp);
        Block("Carpet", root, new Vector3(0, 0.405f, length / 2), new Vector3(1.4f, 0.01f, length), carpet);
        var metal = Mat("ArchMetal", new Color(0.3f, 0.3f, 0.34f));
        var glow = Mat("ArchLights", new Color(1f, 0.75f, 0.3f), emission: 1, unlit: true);
        for (int s = -1; s <= 1; s += 2)
        {
            Block("ArchLeg" + s, root, new Vector3(s * 1.6f, 1.9f, length), new Vector3(0.35f, 3.8f, 0.35f), metal);
            for (int k = 0; k < 5; k++)
            {
                float z = length * k / 5f + 1;
                Block("PostLamp" + s + k, root, new Vector3(s * 1.35f, 0.9f, z), new Vector3(0.08f, 1f, 0.08f), metal);
                Block("Lamp" + s + k, root, new Vector3(s * 1.35f, 1.45f, z), new Vector3(0.18f, 0.12f, 0.18f), glow);
            }
        }
        Block("ArchTop", root, new Vector3(0, 3.9f, length), new Vector3(3.6f, 0.5f, 0.4f), metal);
        var banner = Mat("ArchBanner", Color.White, SharedTexture("archBanner", () => PixelFont.Word("ArchBanner", "FIGHT", 128, 32,
            new Color(1f, 0.85f, 0.2f), new Color(0.5f, 0.03f, 0.03f), Color.Black)), emission: 0.8f);
        Piece("Banner", root, SharedMesh("bannerQuad", b => b.Quad(3.2f, 0.8f)), banner, new Vector3(0, 3.9f, length - 0.21f));
        return root;
    }

    /// <summary>The winner's podium: a three-step block with 1 in the middle, lit from the front. Step tops at y 0.9 (middle) and 0.5.</summary>
    public static GameObject Podium(GameObject parent, string name = "Podium")
    {
        var root = Root(name, parent);
        var gold = Mat("PodiumGold", new Color(0.95f, 0.75f, 0.2f), emission: 0.1f);
        var silver = Mat("PodiumSilver", new Color(0.75f, 0.77f, 0.8f));
        Block("First", root, new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 1.2f), gold);
        Block("Second", root, new Vector3(-1.3f, 0.25f, 0), new Vector3(1.3f, 0.5f, 1.2f), silver);
        Block("Third", root, new Vector3(1.3f, 0.25f, 0), new Vector3(1.3f, 0.5f, 1.2f), silver);
        var one = Mat("PodiumOne", Color.White, SharedTexture("podium1", () => PixelFont.Word("Podium1", "1", 32, 32, Color.White, new Color(0.95f, 0.75f, 0.2f))));
        Piece("Number", root, SharedMesh("podiumNumber", b => b.Quad(0.6f, 0.6f)), one, new Vector3(0, 0.5f, -0.61f), new Vector3(0, 180, 0));
        var back = Mat("PodiumBackdrop", Color.White, SharedTexture("champion", () => PixelFont.Word("Champion", "CHAMPION", 256, 48,
            new Color(1f, 0.85f, 0.2f), new Color(0.05f, 0.05f, 0.15f), new Color(0.5f, 0.1f, 0.1f))), emission: 0.6f);
        Piece("Backdrop", root, SharedMesh("podiumBack", b => b.Quad(6, 1.2f)), back, new Vector3(0, 3.2f, 1.5f), new Vector3(0, 180, 0));
        Block("Stage", root, new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 5), Mat("PodiumStage", new Color(0.1f, 0.1f, 0.13f)));
        AddLight(root, "PodiumLight", LightKind.Point, new Color(1f, 0.92f, 0.75f), 1.2f, new Vector3(0, 3, -3), null, 12);
        return root;
    }

    /// <summary>The gym room: floor, walls, ceiling, a weights rack and a bench. The mirror, punch bag and sandbag have their own builders.</summary>
    public static GameObject GymStage(GameObject parent, string name = "gymstage")
    {
        var root = Root(name, parent);
        var floor = Mat("GymFloor", Color.White, SharedTexture("gymFloor", () => TexturePainter.Paint("GymFloor", 64, 64, (u, v) =>
            ((int)(u * 8) + (int)(v * 8)) % 2 == 0 ? new Color(0.55f, 0.38f, 0.22f) : new Color(0.5f, 0.34f, 0.2f))), 0.05f);
        var wall = Mat("GymWall", new Color(0.55f, 0.58f, 0.62f));
        var floorObj = Block("Floor", root, new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 10), floor);
        Block("BackWall", root, new Vector3(0, 2, 5), new Vector3(12, 4, 0.2f), wall);
        Block("LeftWall", root, new Vector3(-6, 2, 0), new Vector3(0.2f, 4, 10), wall);
        Block("RightWall", root, new Vector3(6, 2, 0), new Vector3(0.2f, 4, 10), wall);
        // A ceiling with lamp strips, so a tall window's view up is a room and not the night.
        Block("Ceiling", root, new Vector3(0, 4.05f, 0), new Vector3(12, 0.1f, 10), Mat("GymCeiling", new Color(0.32f, 0.33f, 0.36f)));
        var lamp = Mat("GymLamp", new Color(1f, 0.97f, 0.88f), emission: 1, unlit: true);
        for (int i = -1; i <= 1; i++)
            Block("CeilingLamp" + (i + 1), root, new Vector3(i * 3.2f, 3.98f, 0.5f), new Vector3(0.3f, 0.04f, 6f), lamp);
        var iron = Mat("Iron", new Color(0.15f, 0.15f, 0.17f));
        var chrome = Mat("Chrome", new Color(0.8f, 0.82f, 0.86f), emission: 0.05f);
        // Weights rack with dumbbells along the back wall.
        Block("Rack", root, new Vector3(-3, 0.5f, 4.4f), new Vector3(2.4f, 0.08f, 0.6f), chrome);
        Block("RackLow", root, new Vector3(-3, 0.2f, 4.4f), new Vector3(2.4f, 0.08f, 0.6f), chrome);
        var dumbbell = DumbbellMesh;
        for (int i = 0; i < 5; i++)
            Piece("Dumbbell" + i, root, dumbbell, iron, new Vector3(-3.9f + i * 0.45f, 0.6f, 4.4f), new Vector3(0, 90, 0));
        // A loaded barbell on a stand and a bench.
        var barbell = SharedMesh("barbell", b => b
            .Cylinder(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), 0.02f, 6)
            .Cylinder(new Vector3(-0.85f, 0, 0), new Vector3(-0.75f, 0, 0), 0.2f, 10)
            .Cylinder(new Vector3(0.75f, 0, 0), new Vector3(0.85f, 0, 0), 0.2f, 10));
        Piece("Barbell", root, barbell, iron, new Vector3(3, 1.1f, 3.5f));
        Block("BarStandL", root, new Vector3(2.4f, 0.55f, 3.5f), new Vector3(0.06f, 1.1f, 0.06f), chrome);
        Block("BarStandR", root, new Vector3(3.6f, 0.55f, 3.5f), new Vector3(0.06f, 1.1f, 0.06f), chrome);
        Block("Bench", root, new Vector3(3, 0.45f, 2.6f), new Vector3(0.35f, 0.1f, 1.4f), Mat("BenchPad", new Color(0.6f, 0.06f, 0.06f)));
        Block("BenchLeg", root, new Vector3(3, 0.2f, 2.6f), new Vector3(0.1f, 0.4f, 1.2f), chrome);
        var poster = Mat("GymPoster", Color.White, SharedTexture("gymPoster", () => PixelFont.Word("GymPoster", "TRAIN HARD", 128, 32,
            Color.White, new Color(0.7f, 0.08f, 0.08f))), emission: 0.2f);
        Piece("Poster", root, SharedMesh("posterQuad", b => b.Quad(3, 0.75f)), poster, new Vector3(2, 2.8f, 4.88f), new Vector3(0, 180, 0));
        AddLight(root, "GymLight", LightKind.Point, new Color(1f, 0.97f, 0.9f), 1f, new Vector3(0, 3.5f, 0), null, 14);
        _ = floorObj;
        return root;
    }

    private static Mesh DumbbellMesh => SharedMesh("dumbbell", b => b
        .Cylinder(new Vector3(-0.18f, 0, 0), new Vector3(0.18f, 0, 0), 0.02f, 6)
        .Cylinder(new Vector3(-0.2f, 0, 0), new Vector3(-0.12f, 0, 0), 0.07f, 8)
        .Cylinder(new Vector3(0.12f, 0, 0), new Vector3(0.2f, 0, 0), 0.07f, 8));

    /// <summary>A dumbbell lying along local X, for a boxer's hand or a rack.</summary>
    public static GameObject Dumbbell(GameObject parent, string name = "Dumbbell") =>
        Piece(name, parent, DumbbellMesh, Mat("Iron", new Color(0.15f, 0.15f, 0.17f)));

    /// <summary>A wall mirror: a bright pale-blue glass in a frame, 2 x 1.6 units, facing -Z.</summary>
    public static GameObject Mirror(GameObject parent, string name = "Mirror")
    {
        var root = Root(name, parent);
        var frame = Mat("MirrorFrame", new Color(0.2f, 0.2f, 0.22f));
        var glass = Mat("MirrorGlass", Color.White, SharedTexture("mirror", () => TexturePainter.Paint("Mirror", 64, 64, (u, v) =>
        {
            float streak = MathF.Abs((u + v * 0.6f) % 0.5f - 0.25f) < 0.03f ? 0.12f : 0;
            return new Color(0.62f + streak, 0.72f + streak, 0.8f + streak);
        })), emission: 0.35f);
        Block("Frame", root, new Vector3(0, 0, 0.02f), new Vector3(2.1f, 1.7f, 0.04f), frame);
        Piece("Glass", root, SharedMesh("mirrorQuad", b => b.Quad(2, 1.6f)), glass, new Vector3(0, 0, -0.005f), new Vector3(0, 180, 0));
        return root;
    }

    public const float PunchBagRadius = 0.2f;
    public const float SandbagRadius = 0.28f;

    /// <summary>
    /// A hanging punch bag; its animator swings the child "Swing" away along +X with "weightlift" and "weightliftleft".
    /// The bag hangs from y = 2.4 and reaches from 2.0 down to 0.9.
    /// </summary>
    public static GameObject PunchBag(GameObject parent, string name = "punchbag") =>
        Bag(parent, name, new Color(0.7f, 0.08f, 0.08f), PunchBagRadius, 1.1f, 2.4f);

    /// <summary>A heavy sandbag: wider and lower than the punch bag (1.8 down to 0.6), with the same swing states.</summary>
    public static GameObject Sandbag(GameObject parent, string name = "sandbag") =>
        Bag(parent, name, new Color(0.55f, 0.45f, 0.3f), SandbagRadius, 1.2f, 2.2f);

    private static GameObject Bag(GameObject parent, string name, Color color, float radius, float height, float hangY)
    {
        var root = Root(name, parent);
        var swing = Root("Swing", root, new Vector3(0, hangY, 0));
        // The hanger from the gym's ceiling (y = 4) down to the pivot stays still while the bag swings.
        Block("Hanger", root, new Vector3(0, (hangY + 4) / 2, 0), new Vector3(0.025f, 4 - hangY, 0.025f), Mat("Chain", new Color(0.6f, 0.6f, 0.62f)));
        var leather = Mat(name + "Leather", color);
        var chain = Mat("Chain", new Color(0.6f, 0.6f, 0.62f));
        Piece("Chain", swing, SharedMesh("chain", b => b.Cylinder(new Vector3(0, -0.4f, 0), Vector3.Zero, 0.012f, 4)), chain);
        Piece("Bag", swing, SharedMesh("bag" + radius, b => b.Limb(-0.4f, -0.4f - height, radius, radius * 0.95f, 12)), leather);
        Piece("Band", swing, SharedMesh("bagBand" + radius, b => b.Lathe(new[] { -0.5f, -0.45f }, new[] { radius * 1.02f, radius * 1.02f }, 12, Matrix4x4.Identity)),
            Mat("BagBand", new Color(0.08f, 0.08f, 0.08f)));
        root.AddComponent<Animator>().Library = SceneAnimations.Bag;
        return root;
    }

    // Half-widths of the customisation view's backdrop across (x) and in depth (z), and how far its middle
    // stands in front of the display model: the far side stays as near as a flat backdrop would, so a wide
    // window's first view does not see up to its top, and the near side passes behind the first view.
    private static readonly Vector2 BackdropRadii = new(3f, 3.6f);

    private const float BackdropForward = 1f;

    private const float BackdropFloor = -0.05f;

    // Up to just under the gym's ceiling lamps.
    private const float BackdropHeight = 3.95f;

    /// <summary>The customisation view: a turntable plinth inside a lit, curved backdrop. The display model stands at (0, 0.3, 0).</summary>
    public static GameObject CustomisationView(GameObject parent, string name = "CustomisationView")
    {
        var root = Root(name, parent);
        var plinth = Mat("Plinth", new Color(0.14f, 0.14f, 0.18f));
        var rim = Mat("PlinthRim", new Color(1f, 0.75f, 0.2f), emission: 0.9f, unlit: true);
        Piece("Plinth", root, SharedMesh("plinth", b => b.Lathe(new[] { 0f, 0.3f }, new[] { 1.1f, 1.0f }, 24, Matrix4x4.Identity)
            .Lathe(new[] { 0.3f, 0.3001f }, new[] { 1.0f, 0.01f }, 24, Matrix4x4.Identity)), plinth);
        Piece("Rim", root, SharedMesh("plinthRim", b => b.Lathe(new[] { 0.28f, 0.31f }, new[] { 1.02f, 1.02f }, 24, Matrix4x4.Identity)), rim);
        // The backdrop curves all round the plinth, from the floor up to the ceiling lamps, so no store view (the
        // back and the shoulders included) sees the gym's walls, bench or the dark beyond them. The room is
        // narrower across than deep, which keeps the bench and the barbell stand outside it.
        var back = Mat("Backdrop", Color.White, SharedTexture("backdropWall", () => TexturePainter.Paint("Backdrop", 256, 64, (u, v) =>
        {
            // The glow stands behind the model as the first view sees it: u = 0 is straight behind, and the
            // first view's edges fall on the sides about a fifth of a turn away, where it has faded.
            float x = MathF.Min(u, 1 - u) * 2.5f, y = (BackdropFloor + BackdropHeight * (1 - v) - 1.95f) * 0.2f;
            float glow = MathF.Max(0, 1 - MathF.Sqrt(x * x * 2 + y * y * 3) * 1.4f);
            return new Color(0.05f + 0.35f * glow, 0.07f + 0.2f * glow, 0.16f + 0.3f * glow);
        })), emission: 0.8f);
        var rings = new float[5];
        for (int i = 0; i < rings.Length; i++)
            rings[i] = BackdropFloor + BackdropHeight * (rings.Length - 1 - i) / (rings.Length - 1);
        // Rings from the top down turn the surface inward, to face the views inside it. A flat top under the
        // gym's ceiling lamps closes the room for tall windows, which see far up.
        float top = BackdropFloor + BackdropHeight;
        var middle = Matrix4x4.CreateTranslation(0, 0, -BackdropForward);
        Piece("Backdrop", root, SharedMesh("backdropWall", b => b
            .Lathe(rings, Enumerable.Repeat(1f, rings.Length).ToArray(), 48, middle, BackdropRadii, vFrom: 1, vTo: 0)
            .Lathe(new[] { top, top }, new[] { 0f, 1f }, 48, middle, BackdropRadii, vFrom: 1, vTo: 1)), back);
        AddLight(root, "DisplayLight", LightKind.Point, new Color(1f, 0.95f, 0.88f), 1.2f, new Vector3(0.8f, 2.6f, -2.2f), null, 10);
        AddLight(root, "RimLight", LightKind.Point, new Color(0.5f, 0.6f, 1f), 0.8f, new Vector3(-1.5f, 2.2f, 1.5f), null, 8);
        return root;
    }

    private static readonly Color[] spinnerColors =
    {
        new(0.85f, 0.18f, 0.16f), new(0.15f, 0.45f, 0.85f), new(0.95f, 0.62f, 0.08f), new(0.2f, 0.65f, 0.3f),
        new(0.6f, 0.25f, 0.7f), new(0.1f, 0.65f, 0.7f),
    };

    /// <summary>The lucky wheel: equal segments clockwise from the top, in a gold rim round a hub.</summary>
    public static Texture2D SpinnerWheelTexture(int segments) => SharedTexture("luckywheel:" + segments, () =>
        TexturePainter.Paint("LuckyWheel", 512, 512, (u, v) =>
        {
            float x = u - 0.5f, y = 0.5f - v;
            float r = MathF.Sqrt(x * x + y * y) * 2;
            if (r > 1)
                return Color.Clear;
            if (r > 0.95f)
                return new Color(0.98f, 0.82f, 0.25f);
            if (r < 0.13f)
                return r < 0.09f ? new Color(0.2f, 0.2f, 0.25f) : new Color(0.98f, 0.82f, 0.25f);
            // Clockwise from the top, segment i centred on i steps.
            float step = MathF.Tau / segments;
            float ang = MathF.Atan2(x, y);
            if (ang < 0)
                ang += MathF.Tau;
            float pos = ang / step + 0.5f;
            int seg = (int)MathF.Floor(pos) % segments;
            float edge = MathF.Abs(pos - MathF.Round(pos)) * step * r;
            if (edge < 0.006f)
                return new Color(0.98f, 0.9f, 0.6f);
            var c = spinnerColors[seg % spinnerColors.Length];
            // The last segment meets the first: keep neighbours apart when the count is not a multiple of the palette.
            if (seg == segments - 1 && segments % spinnerColors.Length == 1)
                c = spinnerColors[2];
            return Color.Lerp(c, Color.Black, r * 0.18f);
        }, repeat: false));

    /// <summary>The wheel's pointer, an arrow pointing down.</summary>
    public static Texture2D SpinnerPointerTexture() => SharedTexture("spinnerpointer", () =>
        TexturePainter.Paint("SpinnerPointer", 54, 64, (u, v) =>
        {
            // A downward arrow: wide at the top, its tip at the bottom edge.
            float half = 0.5f * (1 - v);
            float dx = MathF.Abs(u - 0.5f);
            if (dx > half)
                return Color.Clear;
            return dx > half - 0.08f || v < 0.08f ? Color.White : new Color(0.85f, 0.12f, 0.1f);
        }, repeat: false));
}
