using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Content;

public static partial class Sets
{
    /// <summary>
    /// The arena around the ring: a dark floor, banked stands of crowd on four sides, a lighting rig over the ring,
    /// and a child "Lights" with a key light and coloured fills. Place the ring with its canvas at <see cref="RingHeight"/>.
    /// </summary>
    public static GameObject Stadium(GameObject parent, string name = "Stadium")
    {
        var root = Root(name, parent);
        var floor = Mat("ArenaFloor", new Color(0.08f, 0.08f, 0.1f));
        Block("Floor", root, new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), floor);

        var crowd = Mat("Crowd", Color.White, SharedTexture("crowd", DrawCrowd), emission: 0.25f);
        var stand = SharedMesh("stand", b =>
        {
            // Five rows, each higher and further back; the crowd picture repeats along a row.
            for (int row = 0; row < 5; row++)
            {
                float z = 7.5f + row * 1.1f, y = 0.5f + row * 0.7f;
                b.Quad(22, 1.2f, Matrix4x4.CreateRotationX(-0.2f) * Matrix4x4.CreateTranslation(0, y + 0.6f, -z + 0.3f), uvScale: new Vector2(5, 1));
            }
            return b;
        });
        var step = Mat("Stand", new Color(0.14f, 0.14f, 0.17f));
        for (int side = 0; side < 4; side++)
        {
            var s = Root("Stand" + side, root);
            s.Transform.LocalRotation = BoxerAnimations.Euler(new Vector3(0, side * 90, 0));
            var people = Piece("Crowd", s, stand, crowd);
            var sway = people.AddComponent<Animator>();
            sway.Library = CrowdLibrary;
            sway.DefaultState = side % 2 == 0 ? "cheer" : "cheer2";
            for (int row = 0; row < 5; row++)
                Block("Tier" + row, s, new Vector3(0, 0.25f + row * 0.35f, -(7.5f + row * 1.1f)), new Vector3(22, 0.5f + row * 0.7f, 1.1f), step);
        }

        // Lighting truss over the ring with glowing lamps.
        var truss = Mat("Truss", new Color(0.25f, 0.25f, 0.28f));
        var lamp = Mat("Lamp", new Color(1f, 0.97f, 0.85f), emission: 1f, unlit: true);
        for (int k = -1; k <= 1; k += 2)
        {
            Block("TrussX" + k, root, new Vector3(0, 7, k * 3.5f), new Vector3(8, 0.2f, 0.2f), truss);
            Block("TrussZ" + k, root, new Vector3(k * 3.5f, 7, 0), new Vector3(0.2f, 0.2f, 8), truss);
            for (int i = -1; i <= 1; i++)
            {
                Block("LampX" + k + i, root, new Vector3(i * 2.5f, 6.8f, k * 3.5f), new Vector3(0.4f, 0.15f, 0.4f), lamp);
                Block("LampZ" + k + i, root, new Vector3(k * 3.5f, 6.8f, i * 2.5f), new Vector3(0.4f, 0.15f, 0.4f), lamp);
            }
        }
        // A big screen over one stand.
        var screen = Mat("Screen", Color.White, SharedTexture("screen", () => PixelFont.Word("Screen", "FIGHT NIGHT", 128, 32,
            new Color(1f, 0.8f, 0.2f), new Color(0.05f, 0.05f, 0.12f), new Color(0.6f, 0.1f, 0.1f))), emission: 1f, unlit: true);
        Piece("Screen", root, SharedMesh("screenQuad", b => b.Quad(8, 2)), screen, new Vector3(0, 6.5f, -14));

        var lights = Root("Lights", root);
        AddLight(lights, "KeyLight", LightKind.Directional, new Color(1f, 0.96f, 0.9f), 1.1f, new Vector3(0, 8, 0), new Vector3(-60, 30, 0));
        AddLight(lights, "RedFill", LightKind.Point, new Color(1f, 0.35f, 0.3f), 0.8f, new Vector3(6, 4, 6), null, 16);
        AddLight(lights, "BlueFill", LightKind.Point, new Color(0.35f, 0.5f, 1f), 0.8f, new Vector3(-6, 4, -6), null, 16);
        return root;
    }

    private static AnimationLibrary? crowdLibrary;

    /// <summary>The crowd bobs as it cheers; two states out of step so the stands do not move as one.</summary>
    private static AnimationLibrary CrowdLibrary => crowdLibrary ??= BuildCrowdLibrary();

    private static AnimationLibrary BuildCrowdLibrary()
    {
        var lib = new AnimationLibrary("Crowd");
        foreach (var (name, phase) in new[] { ("cheer", 0f), ("cheer2", 0.35f) })
        {
            var keys = new Keyframe[7];
            for (int k = 0; k < keys.Length; k++)
                keys[k] = new Keyframe(k * 0.3f, new Vector4(0, (k % 2 == 0 ? 0 : 0.05f) + (k == 3 ? 0.04f : 0) + phase * 0.02f * (k % 3), 0, 0));
            keys[^1] = keys[0] with { Time = 1.8f };
            lib.Add(new AnimationClip(name, 1.8f, loop: true).Track("", AnimatedProperty.LocalPosition, keys));
        }
        return lib;
    }

    internal static GameObject AddLight(GameObject parent, string name, LightKind kind, Color c, float intensity, Vector3 pos, Vector3? euler = null, float range = 10)
    {
        var go = Root(name, parent, pos);
        if (euler is { } e)
            go.Transform.LocalRotation = BoxerAnimations.Euler(e);
        var l = go.AddComponent<Light>();
        l.Kind = kind;
        l.Color = c;
        l.Intensity = intensity;
        l.Range = range;
        return go;
    }

    /// <summary>A row of spectators: heads, hair and shirts of many colours on dark seats, some with arms up, a few flashbulbs.</summary>
    private static Texture2D DrawCrowd() => TexturePainter.Paint("Crowd", 256, 64, (u, v) =>
    {
        const int perRow = 16;
        int col = (int)(u * perRow);
        float cx = (col + 0.5f) / perRow;
        float lift = TexturePainter.Hash(col, 1) * 0.1f;
        float dx = (u - cx) * perRow, dy = v - 0.32f - lift;
        var skin = ItemLooks.SkinColor((int)(TexturePainter.Hash(col, 2) * 3) % 3);
        var hair = ItemLooks.HairColor((int)(TexturePainter.Hash(col, 5) * 6) % 6);
        float hue = TexturePainter.Hash(col, 3);
        // Muted shirts: a dark arena's crowd, so the stands do not flicker with bright stripes at a distance.
        var shirt = new Color(0.15f + 0.45f * hue, 0.12f + 0.35f * TexturePainter.Hash(col, 4), 0.15f + 0.45f * (1 - hue));
        bool cheering = TexturePainter.Hash(col, 6) > 0.6f;
        // Head: a round face under a cap of hair.
        float head = dx * dx / 0.09f + dy * dy / 0.011f;
        if (head < 1)
        {
            if (dy < -0.04f)
                return hair;
            if (TexturePainter.Hash(col, 9) > 0.93f && dy < 0.02f && MathF.Abs(dx) < 0.12f)
                return Color.White; // a camera flash
            return skin * (0.8f + 0.2f * (1 - head));
        }
        // Raised arms either side of the head.
        if (cheering && v < 0.5f + lift && MathF.Abs(MathF.Abs(dx) - 0.42f) < 0.08f && v > 0.05f + lift)
            return v < 0.14f + lift ? skin : shirt * 0.9f;
        if (v > 0.5f + lift && MathF.Abs(dx) < 0.46f - (v - 0.5f) * 0.1f)
            return shirt * (0.7f + 0.3f * (1 - MathF.Abs(dx) * 2));
        return new Color(0.04f, 0.04f, 0.06f);
    });
}
