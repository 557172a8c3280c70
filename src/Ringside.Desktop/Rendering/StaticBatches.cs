using System.Numerics;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;
using PMesh = Ringside.Platform.Mesh;
using Raylib = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Ringside.Desktop;

/// <summary>
/// Scenery that stands still (stands, trusses, lamps, ring posts) drawn as one merged mesh per material instead of
/// one call per piece. A piece joins once it has been shown and unmoved for a while, unless an animation drives it;
/// a piece that moves, hides or changes leaves, and its batch is merged again. Merged meshes are in world space,
/// drawn with the shared material.
/// </summary>
internal sealed class StaticBatches
{
    /// <summary>Frames a piece must stay shown and unmoved before it is merged.</summary>
    public const int SettleFrames = 30;

    private sealed class Piece
    {
        public long Version = -1;
        public int MeshVersion = -1;
        public PMesh? Mesh;
        public Material? Material;
        public long LastSeen = -1;
        public int SteadyFrames;
        public bool Animated;
        public Group? BatchedIn;
    }

    internal sealed class Group
    {
        public Material Material = null!;
        public int Layer;
        public readonly List<MeshRenderer> Current = new();
        public readonly List<MeshRenderer> Built = new();
        /// <summary>
        /// The merged mesh, in world space: its buffers are written when the members change and go to the GPU when
        /// it is first drawn (<see cref="Upload"/>).
        /// </summary>
        public GpuMesh? Merged;
        /// <summary>How often the members have been merged.</summary>
        public int Merges;
        public bool Valid;
        /// <summary>Made ahead for the newest scene's pieces: kept by the sweep while it has no members.</summary>
        public bool Kept;
    }

    private readonly Dictionary<MeshRenderer, Piece> pieces = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Material, int), Group> groups = new();
    private readonly List<Group> groupList = new();
    private readonly Dictionary<(Material, int), MeshRenderer> firstOf = new(256);
    private readonly List<MeshRenderer> gone = new();
    private long frame;

    /// <summary>Groups whose merged mesh stands for their pieces this frame.</summary>
    public readonly List<Group> Drawn = new();

    /// <summary>Sorts this frame's shown renderers into pieces drawn alone and merged groups.</summary>
    public void Update(List<MeshRenderer> shown, Func<MeshRenderer, bool> mayMerge)
    {
        frame++;
        for (int i = 0; i < groupList.Count; i++)
            groupList[i].Current.Clear();
        for (int i = 0; i < shown.Count; i++)
        {
            var r = shown[i];
            if (!pieces.TryGetValue(r, out var p))
            {
                p = new Piece();
                pieces[r] = p;
            }
            var mesh = r.Mesh!;
            var material = r.Materials.Length == 1 ? r.Materials[0] : null;
            long version = r.Transform.Version;
            if (p.LastSeen != frame - 1 || version != p.Version || mesh != p.Mesh || mesh.Version != p.MeshVersion || material != p.Material)
            {
                p.SteadyFrames = 0;
                p.Animated = UnderAnimator(r.Transform);
            }
            else if (p.SteadyFrames < SettleFrames)
                p.SteadyFrames++;
            p.LastSeen = frame;
            p.Version = version;
            p.Mesh = mesh;
            p.MeshVersion = mesh.Version;
            p.Material = material;
            if (p.SteadyFrames < SettleFrames || p.Animated || material == null || mesh.SubMeshes.Length > 1 || !mayMerge(r))
                continue;
            var key = (material, r.GameObject.Layer);
            if (groups.TryGetValue(key, out var g))
                g.Current.Add(r);
            else if (firstOf.Remove(key, out var first))
            {
                // A group is made only once two pieces share a material: a lone piece costs nothing.
                g = new Group { Material = material, Layer = r.GameObject.Layer };
                groups[key] = g;
                groupList.Add(g);
                g.Current.Add(first);
                g.Current.Add(r);
            }
            else
                firstOf[key] = r;
        }
        firstOf.Clear();
        Drawn.Clear();
        for (int i = 0; i < groupList.Count; i++)
        {
            var g = groupList[i];
            if (g.Current.Count < 2)
            {
                g.Valid = false;
                continue;
            }
            if (!SameMembers(g))
                Merge(g);
            g.Valid = true;
            Drawn.Add(g);
        }
        // Pieces left out (or in a group too small to merge) are drawn on their own.
        for (int i = 0; i < shown.Count; i++)
        {
            var p = pieces[shown[i]];
            p.BatchedIn = null;
        }
        for (int i = 0; i < Drawn.Count; i++)
        {
            var g = Drawn[i];
            for (int k = 0; k < g.Current.Count; k++)
                pieces[g.Current[k]].BatchedIn = g;
        }
    }

    // A rig holding a pose still moves again at the next state; its pieces are never merged.
    private static bool UnderAnimator(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at.GameObject.GetComponent<Animator>() != null)
                return true;
        return false;
    }

    // Pieces of the scene being prepared that could merge, by material and layer.
    private readonly Dictionary<(Material, int), int> candidates = new();

    /// <summary>Makes a renderer's record before it is first shown (at a scene load), as its first showing would.</summary>
    public void Prepare(MeshRenderer r, Func<MeshRenderer, bool> mayMerge)
    {
        if (!pieces.ContainsKey(r))
            pieces[r] = new Piece();
        var material = r.Materials.Length == 1 ? r.Materials[0] : null;
        if (material == null || r.Mesh == null || r.Mesh.SubMeshes.Length > 1 || UnderAnimator(r.Transform) || !mayMerge(r))
            return;
        var key = (material, r.GameObject.Layer);
        candidates[key] = candidates.GetValueOrDefault(key) + 1;
    }

    /// <summary>
    /// Ends the preparing of a scene of count renderers: room for all of them, and the batch of every material that
    /// two of its pieces could share, with room for all its pieces, so a batch forming later allocates nothing.
    /// </summary>
    public void Reserve(int count)
    {
        pieces.EnsureCapacity(count);
        firstOf.EnsureCapacity(count);
        for (int i = 0; i < groupList.Count; i++)
            groupList[i].Kept = false;
        foreach (var (key, pieceCount) in candidates)
        {
            if (pieceCount < 2)
                continue;
            if (!groups.TryGetValue(key, out var g))
            {
                g = new Group { Material = key.Item1, Layer = key.Item2 };
                groups[key] = g;
                groupList.Add(g);
            }
            g.Kept = true;
            g.Current.EnsureCapacity(pieceCount);
            g.Built.EnsureCapacity(pieceCount);
            g.Merged ??= new GpuMesh { Owner = new WeakReference<PMesh>(null!), Parts = new RMesh[1], Material = new int[1] };
        }
        Drawn.EnsureCapacity(groupList.Count);
        candidates.Clear();
    }

    public bool IsMerged(MeshRenderer r) => pieces.TryGetValue(r, out var p) && p.BatchedIn != null && p.LastSeen == frame;

    /// <summary>Forgets the pieces of destroyed objects, so they are let go; hidden ones keep theirs for their next showing.</summary>
    public void Sweep()
    {
        gone.Clear();
        foreach (var (r, _) in pieces)
            if (r.GameObject == null || r.GameObject.IsDestroyed)
                gone.Add(r);
        if (gone.Count == 0)
            return;
        foreach (var r in gone)
            pieces.Remove(r);
        gone.Clear();
        for (int i = groupList.Count - 1; i >= 0; i--)
        {
            var g = groupList[i];
            if (g.Current.Count == 0 && !g.Valid && !g.Kept)
            {
                Unload(g);
                groups.Remove((g.Material, g.Layer));
                groupList.RemoveAt(i);
            }
        }
    }

    private static bool SameMembers(Group g)
    {
        if (g.Merged == null || g.Built.Count != g.Current.Count)
            return false;
        for (int i = 0; i < g.Built.Count; i++)
            if (g.Built[i] != g.Current[i])
                return false;
        return true;
    }

    // Most vertices one GPU part can index (16-bit indices).
    private const int MaxVertices = 65535;

    /// <summary>
    /// Writes the members, moved into world space, straight into the GPU's buffers: a merge after the scenery shown
    /// changes allocates no copy of the vertices. A part ends where the next member would not fit in it.
    /// </summary>
    private static void Merge(Group g)
    {
        g.Built.Clear();
        g.Built.AddRange(g.Current);
        bool colors = false;
        int partCount = 0, partVertices = 0;
        for (int i = 0; i < g.Built.Count; i++)
        {
            var m = g.Built[i].Mesh!;
            colors |= m.Colors != null && m.Colors.Length == m.Vertices.Length;
            if (partCount == 0 || partVertices + m.Vertices.Length > MaxVertices)
            {
                partCount++;
                partVertices = 0;
            }
            partVertices += m.Vertices.Length;
        }
        Unload(g);
        var gpu = g.Merged ??= new GpuMesh { Owner = new WeakReference<PMesh>(null!) };
        int allIndices = 0;
        for (int i = 0; i < g.Built.Count; i++)
            allIndices += g.Built[i].Mesh!.Indices.Length / 3 * 3;
        if (allIndices < 3)
        {
            // Nothing to draw, as the upload of an empty mesh gives nothing.
            gpu.Parts = Array.Empty<RMesh>();
            gpu.Material = Array.Empty<int>();
            return;
        }
        if (gpu.Parts.Length != partCount)
        {
            gpu.Parts = new RMesh[partCount];
            gpu.Material = new int[partCount];
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool alpha = false;
        int first = 0;
        for (int part = 0; part < partCount; part++)
        {
            int vertices = 0, indices = 0, last = first;
            while (last < g.Built.Count && (last == first || vertices + g.Built[last].Mesh!.Vertices.Length <= MaxVertices))
            {
                vertices += g.Built[last].Mesh!.Vertices.Length;
                indices += g.Built[last].Mesh!.Indices.Length / 3 * 3;
                last++;
            }
            var rm = MeshCache.NewMesh(vertices, indices / 3, colors);
            var v = rm.VerticesAs<Vector3>();
            var n = rm.NormalsAs<Vector3>();
            var uv = rm.TexCoordsAs<Vector2>();
            var ix = rm.IndicesAs<ushort>();
            var c = colors ? rm.ColorsAs<byte>() : default;
            int vo = 0, io = 0;
            for (int k = first; k < last; k++)
            {
                var r = g.Built[k];
                var m = r.Mesh!;
                var world = r.Transform.WorldMatrix;
                // Normals go through the inverse transpose, as the shader's normal matrix takes them.
                Matrix4x4.Invert(world, out var inverse);
                var normalMatrix = Matrix4x4.Transpose(inverse);
                var normals = m.Normals.Length == m.Vertices.Length ? m.Normals : MeshCache.ComputeNormals(m);
                bool own = m.Colors != null && m.Colors.Length == m.Vertices.Length;
                for (int i = 0; i < m.Vertices.Length; i++)
                {
                    var p = Vector3.Transform(m.Vertices[i], world);
                    v[vo + i] = p;
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                    var wn = Vector3.TransformNormal(normals[i], normalMatrix);
                    n[vo + i] = wn.LengthSquared() > 1e-12f ? Vector3.Normalize(wn) : wn;
                    uv[vo + i] = i < m.Uvs.Length ? m.Uvs[i] : Vector2.Zero;
                    if (colors)
                    {
                        var col = own ? m.Colors![i] : PColor.White;
                        alpha |= col.A < 0.999f;
                        c[(vo + i) * 4] = col.R8;
                        c[(vo + i) * 4 + 1] = col.G8;
                        c[(vo + i) * 4 + 2] = col.B8;
                        c[(vo + i) * 4 + 3] = col.A8;
                    }
                }
                // A triangle pointing outside its mesh is left out, as an upload leaves it out: here it collapses.
                int triangleIndices = m.Indices.Length / 3 * 3;
                for (int t = 0; t < triangleIndices; t += 3)
                {
                    int a = m.Indices[t], b = m.Indices[t + 1], d = m.Indices[t + 2];
                    bool inside = (uint)a < (uint)m.Vertices.Length && (uint)b < (uint)m.Vertices.Length && (uint)d < (uint)m.Vertices.Length;
                    ix[io + t] = (ushort)(vo + (inside ? a : 0));
                    ix[io + t + 1] = (ushort)(vo + (inside ? b : 0));
                    ix[io + t + 2] = (ushort)(vo + (inside ? d : 0));
                }
                vo += m.Vertices.Length;
                io += triangleIndices;
            }
            gpu.Parts[part] = rm;
            gpu.Material[part] = 0;
            first = last;
        }
        gpu.Centre = (min + max) / 2;
        gpu.Radius = (max - min).Length() / 2;
        gpu.HasAlpha = alpha;
        g.Merges++;
    }

    /// <summary>Sends a merged mesh's buffers to the GPU if they are not there yet; needs the window.</summary>
    public static void Upload(GpuMesh merged)
    {
        for (int i = 0; i < merged.Parts.Length; i++)
            if (merged.Parts[i].VaoId == 0)
                Raylib.UploadMesh(ref merged.Parts[i], false);
    }

    private static unsafe void Unload(Group g)
    {
        if (g.Merged == null)
            return;
        for (int i = 0; i < g.Merged.Parts.Length; i++)
        {
            var part = g.Merged.Parts[i];
            if (part.VaoId != 0)
                Raylib.UnloadMesh(part);
            else
            {
                // Written but never drawn: only the memory of its buffers to give back.
                Raylib.MemFree(part.Vertices);
                Raylib.MemFree(part.Normals);
                Raylib.MemFree(part.TexCoords);
                Raylib.MemFree(part.Colors);
                Raylib.MemFree(part.Indices);
            }
        }
        Array.Clear(g.Merged.Parts);
    }

    /// <summary>Frees every merged mesh's GPU buffers.</summary>
    public void Dispose()
    {
        for (int i = 0; i < groupList.Count; i++)
            Unload(groupList[i]);
    }
}
