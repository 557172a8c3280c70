using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    private static readonly Vector3 PunchBagSpot = new(0.25f, 0, 1.2f);
    private static readonly Vector3 SandbagSpot = new(0.3f, 0, 1.2f);

    /// <summary>How deep a fist at full stretch sinks into the bag's leather.</summary>
    private const float FistSink = 0.03f;

    /// <summary>The gym's exercise models, unless another area has placed them already.</summary>
    static partial void BuildContent(MainMenuContext ctx)
    {
        var d = ctx.Director;
        if (d.Gym == null || d.gymmodels != null)
            return;
        var models = new GameObject("gymmodels", d.Gym);
        // Closer than the menu's view: the boxer and the bag fill the middle of the window.
        GymCamera("ExerciseCamera", models, new Vector3(-0.2f, 1.45f, -2.9f), new Vector3(-0.2f, 1.25f, 1.2f), 2);
        // The weight lifter faces the gym's camera, dumbbells in hand.
        d.weightliftplayer ??= GymBoxer("weightliftplayer", models, new Vector3(0, 0, 1.2f), 0, dumbbells: true);
        // At the bags the boxer stands side-on to the view, the bag in front of him.
        d.punchbag ??= Place(Sets.PunchBag(models, "punchbag"), PunchBagSpot);
        d.sandbag ??= Place(Sets.Sandbag(models, "sandbag"), SandbagSpot);
        d.punchbagplayer ??= BagBoxer("punchbagplayer", models, d.punchbag, Sets.PunchBagRadius);
        d.sandbagplayer ??= BagBoxer("sandbagplayer", models, d.sandbag, Sets.SandbagRadius);
        AddHitZones<LeftPlace, RightPlace>(d.punchbag, d.punchbagplayer);
        AddHitZones<SandLeftPlace, SandRightPlace>(d.sandbag, d.sandbagplayer);
        d.weightliftplayer.SetActive(false);
        d.sandbagplayer.SetActive(false);
        d.sandbag.SetActive(false);
        d.punchbag.SetActive(false);
        d.punchbagplayer.SetActive(false);
        d.gymmodels = models;
        models.SetActive(false);
        WireGymExercises(ctx);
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
            var anim = boxer.GetComponent<Animator>()!;
            anim.Library = BoxerAnimations.Lifter;
            anim.DefaultState = "liftready";
        }
        return boxer;
    }

    /// <summary>Radius of the trigger ball in each glove, and where it sits in the glove.</summary>
    private const float FistRadius = 0.07f;
    private static readonly Vector3 FistInGlove = new(0, -0.06f, 0);

    /// <summary>
    /// A bag boxer stands side-on to the view, facing the bag, just far enough off that a fist at full stretch sinks
    /// into the leather. Each glove holds a ball named "Left" or "Right", which the bag's zones look for.
    /// </summary>
    private static GameObject BagBoxer(string name, GameObject parent, GameObject bag, float bagRadius)
    {
        var boxer = GymBoxer(name, parent, Vector3.Zero, -90, dumbbells: false);
        var reach = FistReach(boxer);
        float stand = bagRadius + MathF.Max(reach.Left.X, reach.Right.X) - FistSink;
        boxer.Transform.LocalPosition = bag.Transform.LocalPosition - new Vector3(stand, 0, 0);
        var rig = boxer.GetComponent<BoxerRig>()!;
        foreach (var (fistName, glove) in new[] { ("Left", rig.LeftGlove), ("Right", rig.RightGlove) })
        {
            var fist = new GameObject(fistName, glove.GameObject);
            fist.Transform.LocalPosition = FistInGlove;
            fist.AddComponent<SphereCollider>().Radius = FistRadius;
        }
        return boxer;
    }

    /// <summary>
    /// Two zones on the bag, one where each fist lands at full stretch (the jab high, the right to the body). They hang
    /// from the swinging part, so a bag swung away carries them out of reach and one swinging back brings them onto the fist.
    /// </summary>
    private static void AddHitZones<TLeft, TRight>(GameObject bag, GameObject boxer)
        where TLeft : HitZone, new() where TRight : HitZone, new()
    {
        var swing = bag.FindChild("Swing")!;
        var reach = FistReach(boxer);
        var offset = boxer.Transform.LocalPosition - bag.Transform.LocalPosition - swing.Transform.LocalPosition;
        AddZone<TLeft>("LeftZone", swing, reach.Left + offset);
        AddZone<TRight>("RightZone", swing, reach.Right + offset);
    }

    private static void AddZone<T>(string name, GameObject swing, Vector3 fist) where T : HitZone, new()
    {
        var zone = new GameObject(name, swing);
        // Reaching a little toward the boxer, so the fist is inside for a few physics steps before its hit lands.
        zone.Transform.LocalPosition = fist - new Vector3(0.03f, 0, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f, 0.16f, 0.2f);
        zone.AddComponent<T>();
    }

    /// <summary>Where each fist ball is, relative to the boxer's feet, at the moment a punch lands.</summary>
    private static (Vector3 Left, Vector3 Right) FistReach(GameObject boxer)
    {
        var rig = boxer.GetComponent<BoxerRig>()!;
        var anim = boxer.GetComponent<Animator>()!;
        var left = PoseAt(anim, "weightliftleft", BoxerAnimations.HookContact, rig.LeftGlove);
        var right = PoseAt(anim, "weightlift", BoxerAnimations.HookContact, rig.RightGlove);
        return (left, right);
    }

    /// <summary>The fist ball's place, relative to the boxer's feet, in a state's pose at a time; the model's pose is put back after.</summary>
    private static Vector3 PoseAt(Animator anim, string state, float time, Transform glove)
    {
        var root = anim.GameObject;
        var clip = anim.Library!.Get(state)!;
        var saved = new List<(Transform T, Vector3 P, Quaternion R, Vector3 S)>();
        foreach (var track in clip.Tracks)
            if ((track.JointPath.Length == 0 ? root.Transform : root.Transform.Find(track.JointPath)) is { } t)
                saved.Add((t, t.LocalPosition, t.LocalRotation, t.LocalScale));
        BoxerAnimations.ApplyPose(root, clip, time);
        var fist = Vector3.Transform(FistInGlove, glove.WorldMatrix) - root.Transform.Position;
        for (int i = saved.Count - 1; i >= 0; i--)
        {
            var (t, p, r, sc) = saved[i];
            t.LocalPosition = p;
            t.LocalRotation = r;
            t.LocalScale = sc;
        }
        return fist;
    }
}
