using System.Numerics;
using Ringside.Platform;
using static Ringside.Game.Content.MeshBuilder;

namespace Ringside.Game.Content;

public static partial class ItemLooks
{
    /// <summary>Centre and radii of the head shape in the head joint's space; hair and beards are fitted to it.</summary>
    public static readonly Vector3 HeadCenter = new(0, 0.11f, 0);

    public static readonly Vector3 HeadRadii = new(0.095f, 0.12f, 0.11f);

    /// <summary>Height of the top of the brow ridge in head space; over the face the hair stays above it.</summary>
    public static readonly float BrowTop = HeadCenter.Y + 0.05f;

    /// <summary>Heights of the mouth's lower and upper edge on the face in head space; beards stay below it.</summary>
    public static readonly float MouthBottom = HeadCenter.Y - 0.092f, MouthTop = HeadCenter.Y - 0.078f;

    private static Mesh?[]? hairMeshes, beardMeshes, moustacheMeshes;
    private static Mesh? beltMesh, groinMesh;

    private static void ResetMeshes()
    {
        hairMeshes = beardMeshes = moustacheMeshes = null;
        beltMesh = groinMesh = null;
    }

    /// <summary>Hair style i (0 is a buzz cut), in head space.</summary>
    public static Mesh HairMesh(int i) => GetMesh(ref hairMeshes, i, "hair style", BuildHair);

    /// <summary>Beard i; 0 is clean-shaven (an empty mesh).</summary>
    public static Mesh BeardMesh(int i) => GetMesh(ref beardMeshes, i, "beard", BuildBeard);

    /// <summary>Moustache i; 0 is none (an empty mesh).</summary>
    public static Mesh MoustacheMesh(int i) => GetMesh(ref moustacheMeshes, i, "moustache", BuildMoustache);

    private static Mesh GetMesh(ref Mesh?[]? cache, int i, string what, Func<int, Mesh> build)
    {
        cache ??= new Mesh?[ItemCount];
        int k = Clamp(i, ItemCount, what);
        return cache[k] ??= build(k);
    }

    private static Vector3 Scalp(float grow) => HeadRadii + new Vector3(grow, grow, grow);

    /// <summary>
    /// The hair over the skull, from <paramref name="lowest"/> degrees of latitude at the back and sides up to the crown; over
    /// the face its edge rises above the brow ridge, so the brows and eyes show and the ridge stays under the hair's edge.
    /// </summary>
    private static void Skull(MeshBuilder b, Vector3 center, Vector3 r, float lowest)
    {
        float rise = MathF.Asin(MathF.Min(1f, (BrowTop + 0.004f - center.Y) / r.Y)) * 180f / MathF.PI;
        b.Cap(center, r, 12, 5, turn =>
        {
            return lowest + (MathF.Max(rise, lowest) - lowest) * Facing(turn);
        });
    }

    /// <summary>0 at the back and sides of the head, 1 across the face as wide as the brows and the mouth, falling off to the sides.</summary>
    private static float Facing(float turn) => MathF.Min(1f, 1.6f * MathF.Max(0f, -MathF.Cos(turn * MathF.PI / 180f)));

    /// <summary>
    /// A beard over the jaw, up to <paramref name="sides"/> degrees of latitude at the sides; in front it stops below the
    /// mouth, which a beard drawn as a plain shell covered. <paramref name="depth"/> above 0 leaves a band that many
    /// degrees deep along the jawline instead of the whole jaw.
    /// </summary>
    private static void Jaw(MeshBuilder b, Vector3 center, Vector3 r, float sides, float depth = 0)
    {
        float under = -MathF.Asin(MathF.Min(1f, (center.Y - MouthBottom + 0.012f) / r.Y)) * 180f / MathF.PI;
        float Top(float turn) => sides + (MathF.Min(under, sides) - sides) * MouthGap(turn);
        Func<float, float> bottom = depth > 0 ? turn => MathF.Max(-90f, Top(turn) - depth) : _ => -90f;
        b.Cap(center, r, 24, 4, bottom, Top);
    }

    /// <summary>1 within the mouth's width of straight ahead, 0 from a little beyond its corners: the cheeks keep their beard.</summary>
    private static float MouthGap(float turn)
    {
        float ahead = -MathF.Cos(turn * MathF.PI / 180f);
        float inner = MathF.Cos(22f * MathF.PI / 180f), outer = MathF.Cos(40f * MathF.PI / 180f);
        return Math.Clamp((ahead - outer) / (inner - outer), 0f, 1f);
    }

    private static Mesh BuildHair(int n)
    {
        var b = new MeshBuilder();
        var c = HeadCenter;
        switch (n)
        {
            case 0: // buzz cut
                Skull(b, c, Scalp(0.006f), 5);
                break;
            case 1: // short crop with a fuller top
                Skull(b, c + new Vector3(0, 0.01f, 0.005f), Scalp(0.018f), 0);
                break;
            case 2: // flat-top
                Skull(b, c, Scalp(0.01f), 0);
                b.Lathe(new[] { BrowTop - c.Y + 0.004f, 0.1f, 0.165f, 0.175f }, new[] { 0.1f, 0.102f, 0.098f, 0.01f }, 12, Matrix4x4.CreateTranslation(c), new Vector2(1, 1.12f));
                break;
            case 3: // mohawk
                Skull(b, c, Scalp(0.004f), 10);
                // From above the brows to the nape: a first spike further forward hung over the forehead.
                for (int k = 0; k < 6; k++)
                {
                    float a = (-42 + k * 26.4f) * MathF.PI / 180f;
                    var p = c + new Vector3(0, MathF.Cos(a) * HeadRadii.Y, MathF.Sin(a) * HeadRadii.Z);
                    b.Limb(0, 0.09f, 0.025f, 0.004f, 4, At(p, new Vector3(a * 180 / MathF.PI, 0, 0)));
                }
                break;
            case 4: // afro
                b.Ellipsoid(c + new Vector3(0, 0.05f, 0.03f), new Vector3(0.15f, 0.14f, 0.145f), 12, 6, fromLat: 0, toLat: 90);
                // Full at the back and sides down to the ears, open at the face.
                b.Lathe(new[] { -0.06f, 0.0f, 0.05f }, new[] { 0.12f, 0.14f, 0.15f }, 10, Matrix4x4.CreateTranslation(c + new Vector3(0, 0, 0.03f)),
                    new Vector2(1, 0.97f), arcFrom: -100, arcTo: 100, twoSided: true);
                break;
            case 5: // bun at the back
                Skull(b, c, Scalp(0.012f), 0);
                b.Ellipsoid(c + new Vector3(0, 0.09f, 0.1f), new Vector3(0.05f, 0.05f, 0.05f), 8, 4);
                break;
            case 6: // spikes
                Skull(b, c, Scalp(0.008f), 0);
                for (int k = 0; k < 9; k++)
                {
                    // The lower ring leans out no further than 45 degrees, or the spike over the face hung across a brow.
                    float yaw = k * 40f, pitch = k % 2 == 0 ? 30 : 45;
                    var dir = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, pitch * MathF.PI / 180, 0));
                    var p = c + dir * HeadRadii.Y * 0.9f;
                    b.Limb(0, 0.08f, 0.03f, 0.003f, 4, At(p, new Vector3(pitch, yaw, 0)));
                }
                b.Limb(0, 0.09f, 0.03f, 0.003f, 4, At(c + new Vector3(0, HeadRadii.Y, 0)));
                break;
            default: // long hair down the back
                // Wide enough at the sides to cover the ears, which otherwise showed through the hair as two pale slivers.
                Skull(b, c, Scalp(0.014f) + new Vector3(0.01f, 0, 0), -10);
                b.Lathe(new[] { -0.2f, -0.1f, 0.0f, 0.1f }, new[] { 0.1f, 0.11f, 0.115f, 0.105f }, 10,
                    Matrix4x4.CreateTranslation(c + new Vector3(0, 0, 0.012f)), new Vector2(1, 1), arcFrom: -70, arcTo: 70, twoSided: true);
                break;
        }
        return b.Build("Hair" + n);
    }

    private static Mesh BuildBeard(int n)
    {
        var b = new MeshBuilder();
        var c = HeadCenter;
        var jaw = Scalp(0.008f);
        switch (n)
        {
            case 0:
                break;
            case 1: // stubble: a thin shell over the jaw
                Jaw(b, c, Scalp(0.003f), -25);
                break;
            case 2: // goatee, hanging from the chin below the mouth
                b.Ellipsoid(c + new Vector3(0, -0.124f, -0.062f), new Vector3(0.03f, 0.03f, 0.03f), 8, 4);
                break;
            case 3: // full beard
                Jaw(b, c + new Vector3(0, -0.01f, -0.005f), jaw + new Vector3(0.005f, 0.01f, 0.012f), -15);
                break;
            case 4: // long beard
                Jaw(b, c + new Vector3(0, -0.01f, -0.005f), jaw, -15);
                b.Limb(-0.135f, -0.24f, 0.06f, 0.015f, 8, Matrix4x4.CreateTranslation(c + new Vector3(0, 0, -0.065f)), new Vector2(1.2f, 0.7f));
                break;
            case 5: // chin strap: a band along the jawline from cheek to cheek under the chin
                Jaw(b, c, Scalp(0.006f), -20, depth: 24);
                break;
            case 6: // mutton chops, down the cheeks in front of the ears (over the ears they looked like ear muffs)
                for (int s = -1; s <= 1; s += 2)
                    b.Ellipsoid(c + new Vector3(s * 0.079f, -0.03f, -0.05f), new Vector3(0.02f, 0.055f, 0.028f), 6, 4);
                break;
            default: // pointed beard
                Jaw(b, c + new Vector3(0, -0.015f, -0.01f), jaw, -30);
                b.Limb(-0.13f, -0.22f, 0.04f, 0.003f, 6, Matrix4x4.CreateTranslation(c + new Vector3(0, 0, -0.07f)));
                break;
        }
        return b.Build("Beard" + n);
    }

    private static Mesh BuildMoustache(int n)
    {
        var b = new MeshBuilder();
        // Just above the mouth, on the face surface.
        var lip = HeadCenter + new Vector3(0, -0.055f, -0.095f);
        switch (n)
        {
            case 0:
                break;
            case 1: // pencil
                b.Box(lip, new Vector3(0.07f, 0.008f, 0.012f));
                break;
            case 2: // chevron
                b.Box(lip + new Vector3(0, 0.004f, 0), new Vector3(0.075f, 0.02f, 0.02f));
                break;
            case 3: // handlebar
                b.Box(lip, new Vector3(0.07f, 0.014f, 0.018f));
                for (int s = -1; s <= 1; s += 2)
                    b.Ellipsoid(lip + new Vector3(s * 0.045f, 0.012f, 0.01f), new Vector3(0.012f, 0.018f, 0.012f), 6, 3);
                break;
            case 4: // horseshoe
                b.Box(lip, new Vector3(0.07f, 0.014f, 0.018f));
                for (int s = -1; s <= 1; s += 2)
                    b.Box(lip + new Vector3(s * 0.034f, -0.03f, 0.012f), new Vector3(0.012f, 0.06f, 0.014f));
                break;
            case 5: // walrus
                b.Ellipsoid(lip + new Vector3(0, -0.004f, -0.004f), new Vector3(0.048f, 0.02f, 0.018f), 8, 4);
                break;
            case 6: // toothbrush
                b.Box(lip + new Vector3(0, 0.003f, 0), new Vector3(0.03f, 0.016f, 0.016f));
                break;
            default: // long drooping ends
                b.Box(lip, new Vector3(0.06f, 0.012f, 0.016f));
                for (int s = -1; s <= 1; s += 2)
                    b.Limb(0, -0.09f, 0.007f, 0.003f, 4, Matrix4x4.CreateTranslation(lip + new Vector3(s * 0.032f, 0, 0.008f)));
                break;
        }
        return b.Build("Moustache" + n);
    }
}
