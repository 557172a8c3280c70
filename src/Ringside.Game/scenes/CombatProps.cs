/*
 * Builds the fight's plain assets in code: coloured boxes, keyframes, and sounds computed sample
 * by sample. Box hangs a scaled copy of one shared cube mesh under a parent, and K and R pack
 * values into the four-part keyframes that animation tracks take. The sound methods fill mono
 * float buffers at 22050 samples a second and wrap them in clips. Apart from the cached cube, no
 * state is kept between calls.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>Shapes, sounds and animation clips for the fight's objects where no generated content serves.</summary>
public static class CombatProps
{
    /// <summary>
    /// Built by the first Box call and then shared by every box, so a change to this mesh would
    /// alter them all.
    /// </summary>
    private static Mesh? cube;

    public static GameObject Box(string name, GameObject parent, Vector3 position, Vector3 size, Color color, bool unlit = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        // The cube has sides of 1 centred on its origin, so the scale is the box's full size and
        // the position its middle.
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = cube ??= BuildCube();
        r.Material = new Material(name, color) { Unlit = unlit };
        return go;
    }

    public static Keyframe K(float t, float x, float y = 0, float z = 0, float w = 0) => new(t, new Vector4(x, y, z, w));

    /// <summary>
    /// Angles are in degrees; the rotation is stored as a quaternion in x, y, z, w order.
    /// </summary>
    public static Keyframe R(float t, float pitch, float yaw = 0, float roll = 0)
    {
        var q = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, roll));
        return new Keyframe(t, new Vector4(q.X, q.Y, q.Z, q.W));
    }

    /// <summary>A short burst of filtered noise: the thud of a glove.</summary>
    public static AudioClip Thud(string name, float seconds, float brightness, int seed)
    {
        const int rate = 22050;
        var s = new float[(int)(rate * seconds)];
        // The generator below stays at 0 once it is 0; adding 1 lets seed 0 start from 1. The same
        // seed gives the same sound.
        uint x = (uint)seed * 2654435761u + 1;
        float low = 0;
        for (int i = 0; i < s.Length; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            float noise = (x / (float)uint.MaxValue) * 2 - 1;
            // A one-pole low-pass filter: brightness 1 passes the noise unchanged, smaller values
            // dull it, and 0 leaves only the 70 Hz sine below.
            low += (noise - low) * brightness;
            float t = i / (float)rate;
            s[i] = 0.8f * low * MathF.Exp(-t * 18f) + 0.3f * MathF.Sin(2 * MathF.PI * 70 * t) * MathF.Exp(-t * 25f);
        }
        return new AudioClip(name, s, rate);
    }

    public static AudioClip Tone(string name, float hz, float seconds, float decay)
    {
        const int rate = 22050;
        var s = new float[(int)(rate * seconds)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)rate;
            s[i] = 0.4f * MathF.Sin(2 * MathF.PI * hz * t) * MathF.Exp(-decay * t);
        }
        return new AudioClip(name, s, rate);
    }

    /// <summary>Two low beats a second apart, to loop.</summary>
    public static AudioClip Heartbeat()
    {
        const int rate = 22050;
        var s = new float[rate];
        void Beat(float at, float amp)
        {
            for (int i = 0; i < rate / 8; i++)
            {
                // Each beat lasts 2756 samples, an eighth of a second, by when its envelope has
                // fallen to about 0.02, so it ends without an audible cut.
                float t = i / (float)rate;
                int j = (int)(at * rate) + i;
                if (j < s.Length) s[j] += amp * MathF.Sin(2 * MathF.PI * 55 * t) * MathF.Exp(-t * 30f);
            }
        }
        Beat(0f, 0.9f);
        // Starts 0.22 s in, after the first beat has ended; the silence left in the one-second
        // buffer separates the pairs when looped.
        Beat(0.22f, 0.6f);
        return new AudioClip("heartbeat", s, rate);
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
            // The helper axis must not be parallel to the normal, or the cross product would be
            // zero; the top and bottom faces therefore use X.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int b = verts.Count;
            verts.Add((n - u - v) * 0.5f);
            verts.Add((n + u - v) * 0.5f);
            verts.Add((n + u + v) * 0.5f);
            verts.Add((n - u + v) * 0.5f);
            for (int k = 0; k < 4; k++) norms.Add(n);
            uvs.Add(new Vector2(0, 0)); uvs.Add(new Vector2(1, 0)); uvs.Add(new Vector2(1, 1)); uvs.Add(new Vector2(0, 1));
            // Two triangles per face, wound counter-clockwise seen from outside. Faces share no
            // corners, so each keeps its flat normal: 24 vertices and 36 indices in total.
            idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        var mesh = new Mesh("CombatCube")
        {
            Vertices = verts.ToArray(),
            Normals = norms.ToArray(),
            Uvs = uvs.ToArray(),
            Indices = idx.ToArray(),
        };
        mesh.SubMeshes = new[] { (0, mesh.Indices.Length) };
        return mesh;
    }
}
