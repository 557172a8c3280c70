using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Content;

public static partial class ItemLooks
{
    private static readonly Color[] beltColors =
    {
        new(0.95f, 0.74f, 0.18f), new(0.78f, 0.8f, 0.84f), new(0.72f, 0.1f, 0.1f), new(0.1f, 0.2f, 0.65f),
        new(0.08f, 0.08f, 0.08f), new(0.1f, 0.5f, 0.22f), new(0.48f, 0.14f, 0.55f), new(0.98f, 0.98f, 0.98f),
    };

    private static readonly Color[] groinColors =
    {
        new(0.85f, 0.1f, 0.1f), new(0.1f, 0.2f, 0.7f), new(0.08f, 0.08f, 0.08f), new(0.96f, 0.96f, 0.96f),
        new(0.95f, 0.74f, 0.18f), new(0.1f, 0.5f, 0.22f), new(0.48f, 0.14f, 0.55f), new(0.95f, 0.45f, 0.08f),
    };

    public static Color BeltColor(int i) => beltColors[Clamp(i, ItemCount, "belt")];

    public static Color GroinProtectorColor(int i) => groinColors[Clamp(i, ItemCount, "groin protector")];

    /// <summary>A champion's belt round the waist, in hip-joint space: a band with a big plate in front.</summary>
    public static Mesh BeltMesh() => beltMesh ??= new MeshBuilder()
        .Lathe(new[] { 0.04f, 0.11f }, new[] { 0.172f, 0.168f }, 14, Matrix4x4.Identity, new Vector2(1, 0.74f))
        .Ellipsoid(new Vector3(0, 0.075f, -0.13f), new Vector3(0.09f, 0.06f, 0.02f), 10, 4)
        .Build("Belt");

    /// <summary>A padded protector from the waist to the top of the thighs, in hip-joint space.</summary>
    public static Mesh GroinProtectorMesh() => groinMesh ??= new MeshBuilder()
        .Lathe(new[] { -0.12f, -0.04f, 0.05f, 0.14f }, new[] { 0.15f, 0.172f, 0.176f, 0.17f }, 14, Matrix4x4.Identity, new Vector2(1, 0.76f))
        .Build("GroinProtector");

    /// <summary>A store display piece for belt i, on a stand, under a parent.</summary>
    public static GameObject BeltObject(int i, GameObject parent) => Display("Belt" + i, parent, BeltMesh(), BeltColor(i));

    /// <summary>A store display piece for groin protector i, under a parent.</summary>
    public static GameObject GroinProtectorObject(int i, GameObject parent) => Display("GroinProtector" + i, parent, GroinProtectorMesh(), GroinProtectorColor(i));

    private static GameObject Display(string name, GameObject parent, Mesh mesh, Color color)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, color) { Emission = 0.1f };
        return go;
    }
}
