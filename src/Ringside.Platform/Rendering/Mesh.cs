using System.Numerics;

namespace Ringside.Platform;

/// <summary>Triangle mesh data. The host uploads it once and again whenever Version changes.</summary>
public sealed class Mesh
{
    public Mesh(string name) => Name = name;

    public string Name { get; }

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();

    /// <summary>Per-vertex colours, optional (multiplied with the material colour).</summary>
    public Color[]? Colors { get; set; }

    /// <summary>Triangles: three vertex indices each, counter-clockwise seen from outside.</summary>
    public int[] Indices { get; set; } = Array.Empty<int>();

    /// <summary>Index ranges drawn with materials 0, 1, ...; empty means one range with material 0.</summary>
    public (int Start, int Count)[] SubMeshes { get; set; } = Array.Empty<(int, int)>();

    public int Version { get; private set; }

    /// <summary>Host-side handle (GPU buffers); the platform never reads it.</summary>
    public object? HostData { get; set; }

    public void MarkChanged() => Version++;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Vertices.Length == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
