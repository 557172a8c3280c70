using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The gym's exercise models, unless another area has placed them already.</summary>
    static partial void BuildContent(MainMenuContext ctx)
    {
        var d = ctx.Director;
        if (d.Gym == null || d.gymmodels != null)
            return;
        var models = new GameObject("gymmodels", d.Gym);
        // The weight lifter faces the gym's camera, dumbbells in hand.
        d.weightliftplayer ??= GymBoxer("weightliftplayer", models, new Vector3(0, 0, 1.2f), 0, dumbbells: true);
        // At the bags the boxer stands side-on to the view, the bag in front of him.
        d.punchbagplayer ??= GymBoxer("punchbagplayer", models, new Vector3(-0.55f, 0, 1.2f), -90, dumbbells: false);
        d.sandbagplayer ??= GymBoxer("sandbagplayer", models, new Vector3(-0.6f, 0, 1.2f), -90, dumbbells: false);
        d.punchbag ??= Place(Sets.PunchBag(models, "punchbag"), new Vector3(0.25f, 0, 1.2f));
        d.sandbag ??= Place(Sets.Sandbag(models, "sandbag"), new Vector3(0.3f, 0, 1.2f));
        d.sandbagplayer.SetActive(false);
        d.sandbag.SetActive(false);
        d.punchbag.SetActive(false);
        d.punchbagplayer.SetActive(false);
        d.gymmodels = models;
    }

    private static GameObject Place(GameObject go, Vector3 at)
    {
        go.Transform.LocalPosition = at;
        return go;
    }

    private static GameObject GymBoxer(string name, GameObject parent, Vector3 at, float yaw, bool dumbbells)
    {
        var boxer = BoxerModel.Build(name, parent);
        boxer.Transform.LocalPosition = at;
        boxer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        if (dumbbells)
        {
            var rig = boxer.GetComponent<BoxerRig>()!;
            foreach (var glove in new[] { rig.LeftGlove, rig.RightGlove })
                Sets.Dumbbell(glove.GameObject).Transform.LocalPosition = new Vector3(0, -0.08f, 0);
        }
        return boxer;
    }
}
