using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Where the winner's podium stands, away from the ring so the two sets never overlap.</summary>
    public static readonly Vector3 PodiumPosition = new(60, 0, 0);

    private static readonly BoxerColors OpponentColors = BoxerColors.Default with
    {
        Trunks = new Color(0.1f, 0.2f, 0.7f),
        Gloves = new Color(0.1f, 0.25f, 0.85f),
    };

    // The winner's podium: the two fighters on the side steps facing a camera that turns to the winner.
    private static void BuildPodium(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var set = new GameObject("winnerscene", ctx.World);
        set.Transform.LocalPosition = PodiumPosition;
        d.winnerscene = set;
        Sets.Podium(set);

        const float side = 1.3f, stepTop = 0.5f;
        d.winnerplayer = BoxerModel.Build("winnerplayer", set);
        DressAsPlayer(d.winnerplayer);
        d.winnerplayer.Transform.LocalPosition = new Vector3(-side, stepTop, 0);
        d.winnerEnemy = BoxerModel.Build("winnerEnemy", set, OpponentColors);
        DressAsOpponent(d.winnerEnemy);
        d.winnerEnemy.Transform.LocalPosition = new Vector3(side, stepTop, 0);
        // The camera looks below the winner's chest, so the fighter stands above the judges' cards on screen.
        d.winnerplayerreference = Point("winnerplayerreference", set, new Vector3(-side, 0.9f, 0));
        d.winnerenemyreference = Point("winnerenemyreference", set, new Vector3(side, 0.9f, 0));

        var cam = new GameObject("winningCamera", set) { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 1.5f, -5.5f);
        cam.Transform.LookAt(set.Transform.Position + new Vector3(0, 0.9f, 0));
        cam.AddComponent<CameraMovement>();
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 45;
        // A 4:3 or tall window sees as far to the sides as a 16:9 one, so the fighter on the far step stays in view.
        cam.AddComponent<WideViewFit>().BaseFieldOfView = 45;
        camera.Depth = 5;
        camera.Background = new Color(0.05f, 0.04f, 0.1f);
        d.winningCamera = cam;

        var sun = new GameObject("PodiumSun", set);
        sun.Transform.LocalPosition = new Vector3(-2, 5, -5);
        sun.Transform.LookAt(set.Transform.Position + new Vector3(0, 1, 0));
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Intensity = 0.9f;

        set.SetActive(false);
    }

    private static GameObject Point(string name, GameObject parent, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go;
    }
}
