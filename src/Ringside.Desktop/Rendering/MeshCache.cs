/*
 * Turns engine meshes into raylib meshes on the GPU and tracks them so they can be freed. Get
 * returns the record kept in the mesh's HostData while its Version matches, and otherwise frees it
 * and uploads again. Upload walks the triangles of each sub-mesh, renumbers their vertices from 0
 * and lets Flush turn what has gathered into one part. The working lists are shared between
 * uploads, so only one can run at a time. Records refer to their mesh weakly, which lets Sweep
 * find those whose mesh has been collected.
 */
using System.Numerics;
using Raylib_cs;
using PMesh = Ringside.Platform.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Ringside.Desktop;

/// <summary>Uploads engine meshes once, and again when their Version changes; keeps the handles in HostData.</summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>
    /// Indices are ushort, so a part with this many vertices uses 0 to 65534.
    /// </summary>
    private const int MaxVertices = 65535;
    private readonly List<GpuMesh> uploaded = new();

    public int Uploads { get; private set; }

    public GpuMesh? Get(PMesh mesh)
    {
        if (mesh.HostData is GpuMesh g)
        {
            if (g.Version == mesh.Version)
                return g;
            // Unload leaves Parts empty, so if the mesh is now empty and this old record stays in
            // HostData, the next call can unload it again without freeing anything twice.
            Unload(g);
            uploaded.Remove(g);
        }
        if (mesh.Vertices.Length == 0 || mesh.Indices.Length < 3)
            return null;
        g = Upload(mesh);
        mesh.HostData = g;
        uploaded.Add(g);
        Uploads++;
        return g;
    }

    // Working lists of an upload, kept: a mesh merged or first shown during play then allocates only its result.
    private int[] map = Array.Empty<int>();
    private readonly List<int> used = new();
    private readonly List<int> local = new();
    private readonly List<RMesh> parts = new();
    private readonly List<int> materials = new();

    /// <summary>
    /// While a part is gathered, map gives each source vertex its number in that part (-1 for not
    /// yet in it), used lists the source vertices in that order, and local holds the renumbered
    /// indices.
    /// </summary>
    private GpuMesh Upload(PMesh mesh)
    {
        var normals = mesh.Normals.Length == mesh.Vertices.Length ? mesh.Normals : ComputeNormals(mesh);
        parts.Clear();
        materials.Clear();
        used.Clear();
        local.Clear();
        if (map.Length < mesh.Vertices.Length)
            map = new int[Math.Max(mesh.Vertices.Length, map.Length * 2)];
        // Needed even for a new array, whose zeros would read as "already vertex 0 of this part".
        Array.Fill(map, -1, 0, mesh.Vertices.Length);
        int rangeCount = mesh.SubMeshes.Length > 0 ? mesh.SubMeshes.Length : 1;
        for (int r = 0; r < rangeCount; r++)
        {
            var (start, count) = mesh.SubMeshes.Length > 0 ? mesh.SubMeshes[r] : (0, mesh.Indices.Length);
            // The end is worked out before start is clamped, so a negative start shortens the
            // range: start -3 with count 9 gives end 6, leaving indices 0 to 5.
            int end = Math.Min(mesh.Indices.Length, start + Math.Max(0, count));
            start = Math.Max(0, start);
            for (int t = start; t + 2 < end; t += 3)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++)
                    if ((uint)mesh.Indices[t + k] < (uint)mesh.Vertices.Length && map[mesh.Indices[t + k]] < 0)
                        fresh++;
                // Flushing before the triangle is added keeps it whole: with 65534 vertices
                // gathered and 2 fresh ones, the part is closed and all three corners go into the
                // next.
                if (used.Count + fresh > MaxVertices)
                    Flush(mesh, normals, r);
                bool ok = true;
                for (int k = 0; k < 3; k++)
                    ok &= (uint)mesh.Indices[t + k] < (uint)mesh.Vertices.Length;
                // A triangle with any index outside the vertex array is dropped whole, so local
                // stays a multiple of three.
                if (!ok)
                    continue;
                for (int k = 0; k < 3; k++)
                {
                    int vi = mesh.Indices[t + k];
                    if (map[vi] < 0)
                    {
                        map[vi] = used.Count;
                        used.Add(vi);
                    }
                    local.Add(map[vi]);
                }
            }
            // Closing the part at the end of each sub-mesh keeps it to one material. A sub-mesh
            // without usable triangles makes no part, so a part's position is not its sub-mesh
            // number; Material holds that.
            Flush(mesh, normals, r);
        }
        // The sphere encloses the bounding box: its radius is half the diagonal, so a 2 x 2 x 1
        // box (diagonal 3) gives 1.5.
        var (min, max) = mesh.Bounds();
        return new GpuMesh
        {
            Centre = (min + max) / 2,
            HasAlpha = mesh.Colors != null && Array.Exists(mesh.Colors, c => c.A < 0.999f),
            Radius = (max - min).Length() / 2,
            Parts = parts.ToArray(),
            Material = materials.ToArray(),
            Version = mesh.Version,
            Owner = new WeakReference<PMesh>(mesh),
        };
    }

    private void Flush(PMesh mesh, Vector3[] normals, int material)
    {
        if (local.Count >= 3)
        {
            bool colors = mesh.Colors != null && mesh.Colors.Length == mesh.Vertices.Length;
            var m = NewMesh(used.Count, local.Count / 3, colors);
            var v = m.VerticesAs<Vector3>();
            var n = m.NormalsAs<Vector3>();
            var uv = m.TexCoordsAs<Vector2>();
            var idx = m.IndicesAs<ushort>();
            for (int i = 0; i < used.Count; i++)
            {
                int src = used[i];
                v[i] = mesh.Vertices[src];
                n[i] = normals[src];
                uv[i] = src < mesh.Uvs.Length ? mesh.Uvs[src] : Vector2.Zero;
            }
            if (colors)
            {
                var c = m.ColorsAs<byte>();
                for (int i = 0; i < used.Count; i++)
                {
                    var col = mesh.Colors![used[i]];
                    c[i * 4] = col.R8;
                    c[i * 4 + 1] = col.G8;
                    c[i * 4 + 2] = col.B8;
                    c[i * 4 + 3] = col.A8;
                }
            }
            for (int i = 0; i < local.Count; i++)
                idx[i] = (ushort)local[i];
            // Writes the GPU buffer ids into m, a struct, so the copy put into parts must be taken
            // afterwards.
            Raylib.UploadMesh(ref m, false);
            parts.Add(m);
            materials.Add(material);
        }
        // Resets just the entries this part touched, so the next part numbers its vertices from 0
        // without refilling the whole map.
        for (int i = 0; i < used.Count; i++)
            map[used[i]] = -1;
        used.Clear();
        local.Clear();
    }

    /// <summary>A GPU mesh with room for positions, normals, texture coordinates, 16-bit indices and, if asked, colours.</summary>
    internal static RMesh NewMesh(int vertexCount, int triangleCount, bool colors)
    {
        var m = new RMesh(vertexCount, triangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        // Without a colour array raylib feeds the shader constant white, which leaves texture and
        // material colour unchanged.
        if (colors)
            m.AllocColors();
        return m;
    }

    /// <summary>Smooth normals for meshes made without any.</summary>
    internal static Vector3[] ComputeNormals(PMesh mesh)
    {
        var n = new Vector3[mesh.Vertices.Length];
        var ix = mesh.Indices;
        for (int t = 0; t + 2 < ix.Length; t += 3)
        {
            int a = ix[t], b = ix[t + 1], c = ix[t + 2];
            if ((uint)a >= (uint)n.Length || (uint)b >= (uint)n.Length || (uint)c >= (uint)n.Length)
                continue;
            // The cross product's length is twice the triangle's area, so larger faces pull the
            // shared normal harder: doubling both edges makes the weight four times as large.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        // Vertices in no triangle, or whose faces cancel out, have a sum near zero; normalising
        // that would give NaN, so they point up.
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-12f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    private static void Unload(GpuMesh g)
    {
        foreach (var p in g.Parts)
            Raylib.UnloadMesh(p);
        g.Parts = Array.Empty<RMesh>();
    }

    /// <summary>Frees the GPU copies of meshes nothing refers to any more.</summary>
    public void Sweep()
    {
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            // Walking backwards keeps the remaining positions right after RemoveAt. The target is
            // gone only once the garbage collector has taken the mesh.
            if (!uploaded[i].Owner.TryGetTarget(out _))
            {
                Unload(uploaded[i]);
                uploaded.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Frees GL buffers, so it must run while the window's GL context still exists.
    /// </summary>
    public void Dispose()
    {
        foreach (var g in uploaded)
            Unload(g);
        uploaded.Clear();
    }
}
