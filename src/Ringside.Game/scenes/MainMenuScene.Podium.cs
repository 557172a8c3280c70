using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Where the winner's podium stands, away from the ring so the two sets never overlap.</summary>
    public static readonly Vector3 PodiumPosition = new(60, 0, 0);

    // The winner's podium: both fighters on their blocks, a camera in front that turns to the winner.
    private static void BuildPodium(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var set = new GameObject("winnerscene", ctx.World);
        set.Transform.LocalPosition = PodiumPosition;
        d.winnerscene = set;

        var stand = new GameObject("Podium", set);
        AddBox(new GameObject("PodiumLeft", stand), new Vector3(-1.1f, 0.45f, 0), new Vector3(1.6f, 0.9f, 1.6f), new Color(0.8f, 0.66f, 0.2f));
        AddBox(new GameObject("PodiumRight", stand), new Vector3(1.1f, 0.45f, 0), new Vector3(1.6f, 0.9f, 1.6f), new Color(0.62f, 0.62f, 0.66f));
        AddBox(new GameObject("PodiumFloor", stand), new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 8), new Color(0.16f, 0.12f, 0.2f));
        AddBox(new GameObject("PodiumBackdrop", stand), new Vector3(0, 3, -3.5f), new Vector3(12, 6, 0.2f), new Color(0.12f, 0.1f, 0.28f));

        d.winnerplayer = PodiumFighter("winnerplayer", set, new Vector3(-1.1f, 0.9f, 0), new Color(0.85f, 0.15f, 0.12f));
        d.winnerEnemy = PodiumFighter("winnerEnemy", set, new Vector3(1.1f, 0.9f, 0), new Color(0.15f, 0.3f, 0.85f));
        d.winnerplayerreference = Point("winnerplayerreference", set, new Vector3(-1.1f, 2.2f, 0));
        d.winnerenemyreference = Point("winnerenemyreference", set, new Vector3(1.1f, 2.2f, 0));

        var cam = new GameObject("winningCamera", set) { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 2.4f, 6.5f);
        cam.Transform.LookAt(set.Transform.Position + new Vector3(0, 2.0f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 45;
        camera.Background = new Color(0.05f, 0.04f, 0.1f);
        d.winningCamera = cam;

        var sun = new GameObject("PodiumLight", set);
        sun.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(50, -30, 0));
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Intensity = 1.1f;
        var spot = new GameObject("PodiumSpot", set);
        spot.Transform.LocalPosition = new Vector3(0, 5, 3);
        var point = spot.AddComponent<Light>();
        point.Kind = LightKind.Point;
        point.Color = new Color(1f, 0.9f, 0.7f);
        point.Intensity = 1.4f;

        set.SetActive(false);
    }

    private static GameObject Point(string name, GameObject parent, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go;
    }

    // A stand-in fighter of boxes with the two podium states; the content's models replace the boxes.
    private static GameObject PodiumFighter(string name, GameObject parent, Vector3 local, Color gloves)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = local;
        var skin = new Color(0.85f, 0.65f, 0.5f);
        AddBox(new GameObject("Legs", root), new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.9f, 0.3f), new Color(0.1f, 0.1f, 0.12f));
        var body = new GameObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        AddBox(new GameObject("Torso", body), new Vector3(0, 0.35f, 0), new Vector3(0.55f, 0.7f, 0.3f), skin);
        AddBox(new GameObject("Head", body), new Vector3(0, 0.88f, 0), new Vector3(0.3f, 0.32f, 0.3f), skin);
        var left = new GameObject("LeftGlove", body);
        left.Transform.LocalPosition = new Vector3(-0.38f, 0.5f, 0.12f);
        AddBox(new GameObject("LeftGloveMesh", left), Vector3.Zero, new Vector3(0.22f, 0.22f, 0.24f), gloves);
        var right = new GameObject("RightGlove", body);
        right.Transform.LocalPosition = new Vector3(0.38f, 0.5f, 0.12f);
        AddBox(new GameObject("RightGloveMesh", right), Vector3.Zero, new Vector3(0.22f, 0.22f, 0.24f), gloves);

        var library = new AnimationLibrary(name);
        library.Add(new AnimationClip("Victory", 1.2f, loop: true)
            .Track("Body/LeftGlove", AnimatedProperty.LocalPosition, Key(0, -0.36f, 1.05f, 0.05f), Key(0.6f, -0.4f, 1.2f, 0.05f), Key(1.2f, -0.36f, 1.05f, 0.05f))
            .Track("Body/RightGlove", AnimatedProperty.LocalPosition, Key(0, 0.36f, 1.05f, 0.05f), Key(0.6f, 0.4f, 1.2f, 0.05f), Key(1.2f, 0.36f, 1.05f, 0.05f))
            .Track("Body", AnimatedProperty.LocalPosition, Key(0, 0, 0.9f, 0), Key(0.6f, 0, 0.98f, 0), Key(1.2f, 0, 0.9f, 0)));
        var bowed = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
        var bowedMore = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.55f);
        library.Add(new AnimationClip("Defeat", 2f, loop: true)
            .Track("Body", AnimatedProperty.LocalRotation, Rot(0, bowed), Rot(1, bowedMore), Rot(2, bowed))
            .Track("Body/LeftGlove", AnimatedProperty.LocalPosition, Key(0, -0.34f, 0.15f, 0.1f), Key(2, -0.34f, 0.15f, 0.1f))
            .Track("Body/RightGlove", AnimatedProperty.LocalPosition, Key(0, 0.34f, 0.15f, 0.1f), Key(2, 0.34f, 0.15f, 0.1f)));
        var animator = root.AddComponent<Animator>();
        animator.Library = library;
        return root;
    }

    private static Keyframe Key(float t, float x, float y, float z) => new(t, new Vector4(x, y, z, 0));

    private static Keyframe Rot(float t, Quaternion q) => new(t, new Vector4(q.X, q.Y, q.Z, q.W));

    private static void AddBox(GameObject go, Vector3 center, Vector3 size, Color color)
    {
        go.Transform.LocalPosition = center;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = BoxMesh;
        r.Material = new Material(go.Name, color);
        go.Transform.LocalScale = size;
    }

    /// <summary>A unit cube for a stand-in box.</summary>
    private static Mesh BoxMesh => MakeBox();

    private static Mesh MakeBox()
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var idx = new List<int>();
        Vector3[] axes = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int b = verts.Count;
            verts.Add((n - u - v) * 0.5f);
            verts.Add((n + u - v) * 0.5f);
            verts.Add((n + u + v) * 0.5f);
            verts.Add((n - u + v) * 0.5f);
            for (int k = 0; k < 4; k++)
                normals.Add(n);
            uvs.Add(new Vector2(0, 0));
            uvs.Add(new Vector2(1, 0));
            uvs.Add(new Vector2(1, 1));
            uvs.Add(new Vector2(0, 1));
            // Counter-clockwise seen from outside: (u, v, n) is right-handed.
            idx.AddRange(new[] { b, b + 2, b + 1, b, b + 3, b + 2 });
        }
        return new Mesh("StandInBox") { Vertices = verts.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray(), Indices = idx.ToArray() };
    }
}
