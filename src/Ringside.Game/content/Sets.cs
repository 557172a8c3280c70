/*
 * Caches meshes and textures by string key and wraps object creation for the set builders. A
 * builder makes a parent with Root, takes geometry from SharedMesh and pictures from
 * SharedTexture, then hangs them on children through Piece or Block. The static caches fill on
 * first use and last until ResetStatics drops them.
 */
using System.Numerics;
using Ringside.Platform;
using static Ringside.Game.Content.MeshBuilder;

namespace Ringside.Game.Content;

/// <summary>
/// Builders of the scene's sets. Each places a self-contained object tree under the parent given, with its own
/// materials, and returns the root; meshes and pictures are shared between builds.
/// </summary>
public static partial class Sets
{
    private static Dictionary<string, Mesh>? meshes;
    private static Dictionary<string, Texture2D>? textures;

    /// <summary>
    /// Only lets go of the references; the next request for a key builds its mesh or texture anew.
    /// </summary>
    public static void ResetStatics()
    {
        meshes = null;
        textures = null;
        refereeLibrary = roundGirlLibrary = flameLibrary = popLibrary = crowdLibrary = null;
    }

    /// <summary>
    /// The key alone decides a hit, and build runs only on a miss, so two shapes under one key
    /// would both get the first.
    /// </summary>
    internal static Mesh SharedMesh(string key, Func<MeshBuilder, MeshBuilder> build)
    {
        meshes ??= new Dictionary<string, Mesh>();
        if (!meshes.TryGetValue(key, out var m))
            meshes[key] = m = build(new MeshBuilder()).Build(key);
        return m;
    }

    /// <summary>
    /// Whatever changes the picture must be in the key, as the round number is in "round3".
    /// </summary>
    internal static Texture2D SharedTexture(string key, Func<Texture2D> draw)
    {
        textures ??= new Dictionary<string, Texture2D>();
        if (!textures.TryGetValue(key, out var t))
            textures[key] = t = draw();
        return t;
    }

    internal static GameObject Piece(string name, GameObject parent, Mesh mesh, Material mat, Vector3? pos = null, Vector3? euler = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = pos ?? Vector3.Zero;
        if (euler is { } e)
            go.Transform.LocalRotation = BoxerAnimations.Euler(e);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = mat;
        return go;
    }

    internal static GameObject Root(string name, GameObject parent, Vector3? pos = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = pos ?? Vector3.Zero;
        return go;
    }

    /// <summary>
    /// Makes a new material per call, so one ring's round board can change texture without altering
    /// another's.
    /// </summary>
    internal static Material Mat(string name, Color c, Texture2D? tex = null, float emission = 0, bool unlit = false) =>
        new(name, c) { MainTexture = tex, Emission = emission, Unlit = unlit };

    internal static Mesh Cube => SharedMesh("cube", b => b.Box(Vector3.Zero, Vector3.One));

    /// <summary>A scaled unit cube as a piece (for walls, steps, boards).</summary>
    internal static GameObject Block(string name, GameObject parent, Vector3 center, Vector3 size, Material mat, Vector3? euler = null)
    {
        var go = Piece(name, parent, Cube, mat, center, euler);
        // The cube has unit sides, so scale equals size: the floor, 0.1 high and centred at y =
        // -0.05, has its top at 0.
        go.Transform.LocalScale = size;
        return go;
    }
}
