using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>Whether two models' shown meshes pass through each other: a vertex of one inside a part's own box of the other.</summary>
public static class ModelContact
{
    /// <summary>The first part of <paramref name="a"/> found inside a part of <paramref name="b"/>, as "aPart in bPart", or null.</summary>
    public static string? FirstInside(GameObject a, GameObject b)
    {
        var parts = new List<(MeshRenderer Part, Matrix4x4 ToLocal, Vector3 Min, Vector3 Max)>();
        foreach (var r in b.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
        {
            Matrix4x4.Invert(r.GameObject.Transform.WorldMatrix, out var toLocal);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in r.Mesh!.Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            // Less a centimetre of skin, so parts that only touch do not count.
            parts.Add((r, toLocal, min + new Vector3(0.01f), max - new Vector3(0.01f)));
        }
        foreach (var r in a.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
        {
            var m = r.GameObject.Transform.WorldMatrix;
            foreach (var v in r.Mesh!.Vertices)
            {
                var world = Vector3.Transform(v, m);
                foreach (var (part, toLocal, min, max) in parts)
                {
                    var p = Vector3.Transform(world, toLocal);
                    if (p.X > min.X && p.Y > min.Y && p.Z > min.Z && p.X < max.X && p.Y < max.Y && p.Z < max.Z)
                        return $"{r.GameObject.Name} in {part.GameObject.Name}";
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The shown part of <paramref name="model"/> whose own box, grown by <paramref name="margin"/> metres, holds
    /// <paramref name="world"/>, or null: a camera standing there would show the inside of that part.
    /// </summary>
    public static string? PartAround(GameObject model, Vector3 world, float margin)
    {
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
        {
            var m = r.GameObject.Transform.WorldMatrix;
            Matrix4x4.Invert(m, out var toLocal);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in r.Mesh!.Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            // The margin is in metres; the part's own space may be scaled.
            var grow = new Vector3(margin / new Vector3(m.M11, m.M12, m.M13).Length(), margin / new Vector3(m.M21, m.M22, m.M23).Length(),
                margin / new Vector3(m.M31, m.M32, m.M33).Length());
            var p = Vector3.Transform(world, toLocal);
            if (Vector3.Clamp(p, min - grow, max + grow) == p)
                return r.GameObject.Name;
        }
        return null;
    }
}
