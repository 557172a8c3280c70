using System.Numerics;
using PMesh = Ringside.Platform.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Ringside.Desktop;

/// <summary>GPU copies of a mesh: one part per sub-mesh (more when a part outgrows 16-bit indices).</summary>
internal sealed class GpuMesh
{
    public RMesh[] Parts = Array.Empty<RMesh>();
    /// <summary>Material index of each part.</summary>
    public int[] Material = Array.Empty<int>();
    public int Version;
    public WeakReference<PMesh> Owner = null!;
    /// <summary>Bounding sphere in the mesh's own space.</summary>
    public Vector3 Centre;
    public float Radius;
    /// <summary>Some vertex colour is see-through, so the mesh must be blended.</summary>
    public bool HasAlpha;
}
