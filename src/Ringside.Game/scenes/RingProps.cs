/*
 * Builds boxes, flat-colour materials, diagonal stripe textures and fading sine clips in code,
 * with no asset files. Box places every object with the one mesh that BuildCube makes at type
 * initialisation, so altering that mesh would alter all of them. Size comes from the transform and
 * look from the caller's material.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>Plain shapes and tones for the ring area's objects until their generated content is used.</summary>
public static class RingProps
{
    private static readonly Mesh cube = BuildCube();

    /// <summary>
    /// The mesh spans -0.5 to 0.5 on each axis, so position is the box's centre and size its full
    /// edge lengths: a size of (2, 1, 4) reaches 1, 0.5 and 2 from the centre.
    /// </summary>
    public static GameObject Box(string name, GameObject parent, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = cube;
        r.Material = material;
        return go;
    }

    public static Material Mat(string name, Color color) => new(name, color);

    /// <summary>A small texture with a stripe pattern of two colours, so look indices read apart.</summary>
    public static Texture2D Pattern(string name, Color a, Color b, int stripes)
    {
        var t = new Texture2D(name, 16, 16);
        // Bands follow x + y, so they run diagonally: with 4 stripes the colour flips every 4
        // steps, sums 0 to 3 giving a and 4 to 7 giving b. Zero or negative counts act as 1.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                t.SetPixel(x, y, ((x + y) * Math.Max(1, stripes) / 16) % 2 == 0 ? a : b);
        t.MarkChanged();
        return t;
    }

    /// <summary>A decaying tone: a stand-in for a bell, a call-out or a tick.</summary>
    public static AudioClip Tone(string name, float hz, float seconds, float decay = 4f)
    {
        const int rate = 22050;
        // The sample count is cut to a whole number: 0.5 seconds gives 11025.
        var s = new float[(int)(rate * seconds)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)rate;
            s[i] = 0.4f * MathF.Sin(2 * MathF.PI * hz * t) * MathF.Exp(-decay * t);
        }
        return new AudioClip(name, s, rate);
    }

    private static Mesh BuildCube()
    {
        var normals = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var uvs = new List<Vector2>();
        var idx = new List<int>();
        foreach (var n in normals)
        {
            // The helper axis must not be parallel to the normal, or the cross product below would
            // be zero and the face would collapse.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int b = verts.Count;
            verts.Add((n - u - v) * 0.5f);
            verts.Add((n + u - v) * 0.5f);
            verts.Add((n + u + v) * 0.5f);
            verts.Add((n - u + v) * 0.5f);
            for (int i = 0; i < 4; i++)
                norms.Add(n);
            uvs.Add(new Vector2(0, 0));
            uvs.Add(new Vector2(1, 0));
            uvs.Add(new Vector2(1, 1));
            uvs.Add(new Vector2(0, 1));
            idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        return new Mesh("RingBox") { Vertices = verts.ToArray(), Normals = norms.ToArray(), Uvs = uvs.ToArray(), Indices = idx.ToArray() };
    }
}
