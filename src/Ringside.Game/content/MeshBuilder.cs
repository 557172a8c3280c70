using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>
/// Collects low-poly shapes into one mesh; every shape can be placed by a matrix and given a sub-mesh.
/// Texture v grows upward (v = 1 shows a picture's top row), as the renderer samples it.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> verts = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<List<int>> subs = new() { new List<int>() };
    private int sub;
    private bool anyColor;

    /// <summary>Shapes added from now on go to this sub-mesh (material slot).</summary>
    public MeshBuilder Sub(int index)
    {
        while (subs.Count <= index)
            subs.Add(new List<int>());
        sub = index;
        return this;
    }

    public int TriangleCount => subs.Sum(s => s.Count) / 3;

    private int Vertex(Vector3 p, Vector3 n, Vector2 uv, Color? c)
    {
        verts.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(c ?? Color.White);
        anyColor |= c.HasValue;
        return verts.Count - 1;
    }

    private void Tri(int a, int b, int c)
    {
        var list = subs[sub];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>
    /// A closed surface of revolution around local Y: radii per ring (from bottom to top), heights per ring,
    /// a ring of <paramref name="sides"/> vertices each; scaled in X/Z by <paramref name="squash"/>.
    /// </summary>
    public MeshBuilder Lathe(float[] heights, float[] radii, int sides, Matrix4x4 place, Vector2 squash = default, Color? color = null, float uvTurns = 1f,
        float arcFrom = 0, float arcTo = 360, float vFrom = 0, float vTo = 1, bool twoSided = false)
    {
        if (squash == default)
            squash = Vector2.One;
        int rings = heights.Length;
        int start = verts.Count;
        var normalMat = NormalMatrix(place);
        for (int r = 0; r < rings; r++)
        {
            // Slope of the profile gives the normal's vertical part.
            float dy = heights[Math.Min(r + 1, rings - 1)] - heights[Math.Max(r - 1, 0)];
            float dr = radii[Math.Min(r + 1, rings - 1)] - radii[Math.Max(r - 1, 0)];
            for (int s = 0; s <= sides; s++)
            {
                float a = (arcFrom + (arcTo - arcFrom) * s / sides) * MathF.PI / 180f;
                float cx = MathF.Sin(a), cz = MathF.Cos(a);
                var p = new Vector3(cx * radii[r] * squash.X, heights[r], cz * radii[r] * squash.Y);
                var n = Vector3.Normalize(new Vector3(cx * dy / squash.X, -dr, cz * dy / squash.Y) + new Vector3(0, 1e-5f, 0));
                Vertex(Vector3.Transform(p, place), Vector3.Normalize(Vector3.TransformNormal(n, normalMat)),
                    new Vector2(s / (float)sides * uvTurns, vFrom + (vTo - vFrom) * r / (float)(rings - 1)), color);
            }
        }
        int row = sides + 1;
        for (int r = 0; r < rings - 1; r++)
            for (int s = 0; s < sides; s++)
            {
                int a = start + r * row + s, b = a + 1, c = a + row, d = c + 1;
                Tri(a, b, d);
                Tri(a, d, c);
            }
        if (twoSided)
        {
            // An open sheet (hair hanging behind the neck) is seen from inside too: the back faces would be culled.
            int back = verts.Count;
            for (int i = start; i < back; i++)
                Vertex(verts[i], -normals[i], uvs[i], color);
            for (int r = 0; r < rings - 1; r++)
                for (int s = 0; s < sides; s++)
                {
                    int a = back + r * row + s, b = a + 1, c = a + row, d = c + 1;
                    Tri(a, d, b);
                    Tri(a, c, d);
                }
        }
        return this;
    }

    /// <summary>An ellipsoid of radii r (a low-poly sphere scaled).</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 r, int sides = 10, int rings = 6, Color? color = null, Matrix4x4? place = null,
        float fromLat = -90, float toLat = 90)
    {
        var hs = new float[rings + 1];
        var rs = new float[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float lat = (fromLat + (toLat - fromLat) * i / rings) * MathF.PI / 180f;
            hs[i] = MathF.Sin(lat) * r.Y;
            rs[i] = MathF.Cos(lat);
        }
        var m = Matrix4x4.CreateTranslation(center) * (place ?? Matrix4x4.Identity);
        return Lathe(hs, rs, sides, m, new Vector2(r.X, r.Z), color);
    }

    /// <summary>
    /// A band of an ellipsoid between two latitudes that follow the angle round Y (degrees; 0 at +Z, 180 at -Z), the upper
    /// one at the pole when not given: a hairline that sits higher over the face than at the back, a beard that stops below
    /// the mouth.
    /// </summary>
    public MeshBuilder Cap(Vector3 center, Vector3 r, int sides, int rings, Func<float, float> fromLat, Func<float, float>? toLat = null)
    {
        int start = verts.Count;
        for (int k = 0; k <= rings; k++)
            for (int s = 0; s <= sides; s++)
            {
                float turn = 360f * s / sides;
                float a = turn * MathF.PI / 180f;
                float from = fromLat(turn), to = toLat?.Invoke(turn) ?? 90;
                float lat = (from + (to - from) * k / rings) * MathF.PI / 180f;
                var p = new Vector3(MathF.Sin(a) * MathF.Cos(lat) * r.X, MathF.Sin(lat) * r.Y, MathF.Cos(a) * MathF.Cos(lat) * r.Z);
                var n = Vector3.Normalize(new Vector3(p.X / (r.X * r.X), p.Y / (r.Y * r.Y), p.Z / (r.Z * r.Z)));
                Vertex(center + p, n, new Vector2(s / (float)sides, k / (float)rings), null);
            }
        int row = sides + 1;
        for (int k = 0; k < rings; k++)
            for (int s = 0; s < sides; s++)
            {
                int a = start + k * row + s, b = a + 1, c = a + row, d = c + 1;
                Tri(a, b, d);
                Tri(a, d, c);
            }
        return this;
    }

    /// <summary>A tapered, capped tube from y0 to y1 with end radii (a limb segment).</summary>
    public MeshBuilder Limb(float y0, float y1, float r0, float r1, int sides = 8, Matrix4x4? place = null, Vector2 squash = default, Color? color = null)
    {
        float cap0 = r0 * 0.6f, cap1 = r1 * 0.6f;
        float dir = MathF.Sign(y1 - y0);
        var hs = new[] { y0 - dir * cap0, y0 - dir * cap0 * 0.5f, y0, y1, y1 + dir * cap1 * 0.5f, y1 + dir * cap1 };
        var rs = new[] { 0.01f, r0 * 0.8f, r0, r1, r1 * 0.8f, 0.01f };
        if (dir < 0)
        {
            Array.Reverse(hs);
            Array.Reverse(rs);
        }
        return Lathe(hs, rs, sides, place ?? Matrix4x4.Identity, squash, color);
    }

    /// <summary>An axis-aligned box of full size s at c, each face mapped to the whole texture.</summary>
    public MeshBuilder Box(Vector3 c, Vector3 s, Color? color = null, Matrix4x4? place = null, Vector2? uvScale = null)
    {
        var m = place ?? Matrix4x4.Identity;
        var nm = NormalMatrix(m);
        var h = s / 2;
        var uvS = uvScale ?? Vector2.One;
        ReadOnlySpan<Vector3> dirs = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in dirs)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var fc = c + n * h;
            var du = u * h;
            var dv = v * h;
            int a = Vertex(Vector3.Transform(fc - du - dv, m), Vector3.Normalize(Vector3.TransformNormal(n, nm)), new Vector2(0, 0), color);
            int b = Vertex(Vector3.Transform(fc + du - dv, m), Vector3.Normalize(Vector3.TransformNormal(n, nm)), new Vector2(uvS.X, 0), color);
            int d = Vertex(Vector3.Transform(fc + du + dv, m), Vector3.Normalize(Vector3.TransformNormal(n, nm)), new Vector2(uvS.X, uvS.Y), color);
            int e = Vertex(Vector3.Transform(fc - du + dv, m), Vector3.Normalize(Vector3.TransformNormal(n, nm)), new Vector2(0, uvS.Y), color);
            Tri(a, b, d);
            Tri(a, d, e);
        }
        return this;
    }

    /// <summary>A flat quad facing +Z (before placing), size w x h, centred at the origin.</summary>
    public MeshBuilder Quad(float w, float h, Matrix4x4? place = null, Color? color = null, bool twoSided = false, Vector2? uvScale = null)
    {
        var m = place ?? Matrix4x4.Identity;
        var n = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, NormalMatrix(m)));
        var uvS = uvScale ?? Vector2.One;
        int a = Vertex(Vector3.Transform(new Vector3(-w / 2, -h / 2, 0), m), n, new Vector2(0, 0), color);
        int b = Vertex(Vector3.Transform(new Vector3(w / 2, -h / 2, 0), m), n, new Vector2(uvS.X, 0), color);
        int c = Vertex(Vector3.Transform(new Vector3(w / 2, h / 2, 0), m), n, new Vector2(uvS.X, uvS.Y), color);
        int d = Vertex(Vector3.Transform(new Vector3(-w / 2, h / 2, 0), m), n, new Vector2(0, uvS.Y), color);
        Tri(a, b, c);
        Tri(a, c, d);
        if (twoSided)
        {
            // The back shows the picture the right way round too, not mirrored.
            Vector2 Back(int i) => new(uvS.X - uvs[i].X, uvs[i].Y);
            int a2 = Vertex(verts[a], -n, Back(a), color), b2 = Vertex(verts[b], -n, Back(b), color);
            int c2 = Vertex(verts[c], -n, Back(c), color), d2 = Vertex(verts[d], -n, Back(d), color);
            Tri(a2, c2, b2);
            Tri(a2, d2, c2);
        }
        return this;
    }

    /// <summary>An open cylinder along Y between two points' heights (ropes, posts), radius r.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float r, int sides = 6, Color? color = null)
    {
        var axis = to - from;
        float len = axis.Length();
        var rot = RotationFromY(axis / len);
        var m = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(from);
        return Lathe(new[] { 0f, len }, new[] { r, r }, sides, m, default, color, uvTurns: 1);
    }

    private static Quaternion RotationFromY(Vector3 dir)
    {
        var y = Vector3.UnitY;
        float d = Vector3.Dot(y, dir);
        if (d > 0.9999f)
            return Quaternion.Identity;
        if (d < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(y, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        Matrix4x4.Invert(m, out var inv);
        return Matrix4x4.Transpose(inv);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = verts.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = anyColor ? colors.ToArray() : null,
        };
        var all = new List<int>();
        var ranges = new List<(int, int)>();
        foreach (var s in subs)
        {
            ranges.Add((all.Count, s.Count));
            all.AddRange(s);
        }
        mesh.Indices = all.ToArray();
        mesh.SubMeshes = subs.Count > 1 ? ranges.ToArray() : Array.Empty<(int, int)>();
        return mesh;
    }

    /// <summary>Placement helper: scale, then Euler degrees (X, Y, Z), then translation.</summary>
    public static Matrix4x4 At(Vector3 pos, Vector3? eulerDeg = null, Vector3? scale = null)
    {
        var e = (eulerDeg ?? Vector3.Zero) * (MathF.PI / 180f);
        return Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromYawPitchRoll(e.Y, e.X, e.Z) * Matrix4x4.CreateTranslation(pos);
    }
}
