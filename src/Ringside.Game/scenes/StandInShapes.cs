/*
 * Makes box-shaped placeholders and simple two-box figures from one shared unit cube. Figure calls
 * Box for its parts, and Box takes the mesh from UnitCube, which builds it on first use and then
 * keeps it. The mesh is common to all boxes, but each gets its own material, so recolouring one
 * leaves the others alone.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>Plain coloured boxes for sets whose generated models are not in the scene yet.</summary>
public static class StandInShapes
{
    public static GameObject Box(string name, GameObject parent, Vector3 position, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = UnitCube;
        r.Material = new Material(name, color);
        return go;
    }

    /// <summary>A boxer-sized figure: body and head, feet at y = 0, facing -Z.</summary>
    public static GameObject Figure(string name, GameObject parent, Vector3 position, Color color)
    {
        // The root keeps its own scale untouched, so the parts' sizes are not multiplied. The body
        // covers heights 0 to 1.5 and the head 1.5 to 1.8; color tints only the body.
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = position;
        Box("Body", root, new Vector3(0, 0.75f, 0), new Vector3(0.55f, 1.5f, 0.3f), color);
        Box("Head", root, new Vector3(0, 1.65f, 0), new Vector3(0.28f, 0.3f, 0.28f), new Color(0.85f, 0.65f, 0.5f));
        return root;
    }

    private static Mesh? unitCube;

    public static Mesh UnitCube => unitCube ??= BuildCube();

    private static Mesh BuildCube()
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var normal in normals)
        {
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            // Right cross up equals the normal, so the corner order below winds both triangles the
            // same way round on all six faces. Swapping the operands would mirror the winding.
            var right = Vector3.Cross(up, normal);
            int b = v.Count;
            for (int i = 0; i < 4; i++)
            {
                // Corners go round the face: (-,-), (+,-), (+,+), (-,+). Adding 0.5 turns the same
                // offsets into texture coordinates from 0 to 1.
                float sx = i == 1 || i == 2 ? 0.5f : -0.5f;
                float sy = i >= 2 ? 0.5f : -0.5f;
                v.Add(normal * 0.5f + right * sx + up * sy);
                n.Add(normal);
                uv.Add(new Vector2(sx + 0.5f, sy + 0.5f));
            }
            idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        var mesh = new Mesh("StandInCube") { Vertices = v.ToArray(), Normals = n.ToArray(), Uvs = uv.ToArray(), Indices = idx.ToArray() };
        // One submesh covers the whole index list: 6 faces of 6 indices, so (0, 36).
        mesh.SubMeshes = new[] { (0, mesh.Indices.Length) };
        return mesh;
    }
}
