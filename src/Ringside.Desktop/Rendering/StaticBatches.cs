using System.Numerics;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;
using PMesh = Ringside.Platform.Mesh;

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
        public PMesh? Merged;
        public bool Valid;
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

    /// <summary>Makes a renderer's record before it is first shown (at a scene load), as its first showing would.</summary>
    public void Prepare(MeshRenderer r)
    {
        if (!pieces.ContainsKey(r))
            pieces[r] = new Piece();
    }

    public void Reserve(int count)
    {
        pieces.EnsureCapacity(count);
        firstOf.EnsureCapacity(count);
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
            if (g.Current.Count == 0 && !g.Valid)
            {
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

    private static void Merge(Group g)
    {
        g.Built.Clear();
        g.Built.AddRange(g.Current);
        int vertices = 0, indices = 0;
        bool colors = false;
        foreach (var r in g.Built)
        {
            vertices += r.Mesh!.Vertices.Length;
            indices += r.Mesh.Indices.Length;
            colors |= r.Mesh.Colors != null && r.Mesh.Colors.Length == r.Mesh.Vertices.Length;
        }
        var v = new Vector3[vertices];
        var n = new Vector3[vertices];
        var uv = new Vector2[vertices];
        var c = colors ? new PColor[vertices] : null;
        var ix = new int[indices];
        int vo = 0, io = 0;
        foreach (var r in g.Built)
        {
            var m = r.Mesh!;
            var world = r.Transform.WorldMatrix;
            // Normals go through the inverse transpose, as the shader's normal matrix takes them.
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var normals = m.Normals.Length == m.Vertices.Length ? m.Normals : MeshCache.ComputeNormals(m);
            bool own = m.Colors != null && m.Colors.Length == m.Vertices.Length;
            for (int i = 0; i < m.Vertices.Length; i++)
            {
                v[vo + i] = Vector3.Transform(m.Vertices[i], world);
                var wn = Vector3.TransformNormal(normals[i], normalMatrix);
                n[vo + i] = wn.LengthSquared() > 1e-12f ? Vector3.Normalize(wn) : wn;
                uv[vo + i] = i < m.Uvs.Length ? m.Uvs[i] : Vector2.Zero;
                if (c != null)
                    c[vo + i] = own ? m.Colors![i] : PColor.White;
            }
            for (int i = 0; i < m.Indices.Length; i++)
                ix[io + i] = vo + m.Indices[i];
            vo += m.Vertices.Length;
            io += m.Indices.Length;
        }
        g.Merged = new PMesh("Merged " + g.Material.Name) { Vertices = v, Normals = n, Uvs = uv, Colors = c, Indices = ix };
    }
}
