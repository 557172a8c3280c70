using System.Numerics;
using Ringside.Platform;
using Ringside.Game.Content;

namespace Ringside.Game.Scenes;

// Knock-downs: the referee, the knocked-down view with its eye exercise, and the downed opponent's views.
public static partial class MainMenuScene
{
    /// <summary>Where the knocked-down view starts: the player's eyes on the canvas.</summary>
    private static readonly Vector3 HeadshakeSpot = new(0.23f, 0.77f, -1.35f);

    private static void BuildKnockdown(MainMenuContext ctx, GameObject gameplay)
    {
        var d = ctx.Director;

        var refree = Sets.Referee(gameplay, "Refree");
        refree.Transform.LocalPosition = new Vector3(1.7f, -0.7f, -1.5f);
        FightKit.Face(refree.Transform, d.Player);
        d.Refree = refree;

        var cutscene = new GameObject("RefreeCutscene", ctx.World);
        var headshake = CountingView(cutscene, "RefreeCounting");
        headshake.AddComponent<RefreeCameraGameplayScript>().tutorialManager = ctx.DirectorObject;
        cutscene.SetActive(false);
        d.RefreeCutscene = cutscene;
        d.refreecameraheadshake = headshake;

        var fixedPose = refree.AddComponent<AnimationFixed>();
        fixedPose.origin = refree.Transform.Rotation;
        fixedPose.refreeCutscene = cutscene;
        fixedPose.refereeTpose = refree;

        d.RefreeCutScene2 = GetUpView(ctx, "RefreeCutScene2", ctx.World);
        d.GameplayEyes_UI = EyesOverlay(ctx);
        // Each knock-down takes the exercise from a pool, so going down builds no overlay during the fight.
        GameObject.Prewarm(d.GameplayEyes_UI, 1);
        // Kept for the scene's own bookkeeping; nothing reads them.
        d.circlescript = d.GameplayEyes_UI.FindChild("Joystick")!;
        d.eyes.Add(d.GameplayEyes_UI.FindChild("eye1")!);
        d.eyes.Add(d.GameplayEyes_UI.FindChild("eye2")!);

        // A dark frame that narrows the view while the player is down. Nothing hides it after a get-up, so it
        // lives inside the knock-down cut-scene and is seen only while that is shown.
        var range = UiKit.Canvas("eyerange", 55, cutscene);
        foreach (var (anchor, size) in new[] { (UiKit.Top, new Vector2(4000, 90)), (UiKit.Bottom, new Vector2(4000, 90)),
                     (UiKit.Left, new Vector2(120, 4000)), (UiKit.Right, new Vector2(120, 4000)) })
            UiKit.Image("Edge", range, anchor, Vector2.Zero, size, new Color(0, 0, 0, 0.55f));
        range.SetActive(false);
        d.eyerange = range;

        // Over the eye exercise, which is still up when the count beats the player: closed eyes hide it too.
        var eyes = Sets.EyesOverlay(UiKit.Canvas("EyesCloseCanvas", 65));
        eyes.SetActive(false);
        d.eyesclose = eyes;

        d.hearbeataudiosource = LoopingSound("hearbeataudiosource", ctx.World, SoundBank.Get("heartbeat"));
        d.beepaudiosource = LoopingSound("beepaudiosource", ctx.World, SoundBank.Get("beep"));

        var ps = d.Player.GetComponent<PlayerScript>()!;
        (d.rightknockout, ps.rightknockoutcamera) = DownedOpponentView("rightknockout", ctx.World, side: 1);
        (d.leftknockout, ps.leftknockoutcamera) = DownedOpponentView("leftknockout", ctx.World, side: -1);
        ps.rightcutscene = d.rightknockout;
        ps.leftcutscene = d.leftknockout;
    }

    // A ring of its own for a cut-scene, where the match ring stands, since the fight set is hidden meanwhile.
    private static void KnockdownSet(GameObject parent)
    {
        var ring = Sets.Ring(parent, parent.Name + "Ring");
        ring.Transform.LocalPosition = new Vector3(0, -0.7f, -1.5f);
        // Its round board shows the round being fought, as the match ring's does.
        var board = ring.FindChild("RoundBoardStand/RoundBoard")!.AddComponent<roundTextureScript>();
        board.roundboard = Sets.RoundBoardMaterial(ring);
        board.roundtextures = Sets.RoundBoardTextures();
        var light = new GameObject("KnockdownLight", parent);
        light.Transform.LookAt(new Vector3(0.3f, -1f, -0.5f));
        light.AddComponent<Light>().Intensity = 1.1f;
    }

    /// <summary>The downed boxer's view: the ropes and canvas, the referee counting over him and the head camera.</summary>
    private static GameObject CountingView(GameObject cutscene, string refereeName)
    {
        KnockdownSet(cutscene);
        var countingRef = Sets.Referee(cutscene, refereeName);
        // Toward the ring's far left, so the view looks away from the ring's own referee, who stands by at its right
        // side: a wide window, a head shake or the get-up showed him at the picture's edge.
        countingRef.Transform.LocalPosition = new Vector3(-0.38f, -0.7f, -3.03f);
        countingRef.Transform.LookAt(new Vector3(HeadshakeSpot.X, -0.7f, HeadshakeSpot.Z));
        FightKit.Anim(countingRef)!.DefaultState = "countingview";
        return HeadshakeCamera(cutscene, countingRef.Transform.Position + new Vector3(0, 1.4f, 0));
    }

    /// <summary>The swaying head camera behind the blur, with its shake, get-up and fall.</summary>
    private static GameObject HeadshakeCamera(GameObject parent, Vector3 lookAt)
    {
        var cam = new GameObject("Cameraheadshake", parent);
        cam.Transform.Position = HeadshakeSpot;
        cam.Transform.LookAt(lookAt);
        var baseTurn = cam.Transform.LocalRotation;
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 10;
        camera.FieldOfView = 65;
        cam.AddComponent<ScreenBlur>().Intensity = RefreeCameraGameplayScript.StartBlur;
        Keyframe Turn(float t, float pitch, float yaw, float roll)
        {
            var q = baseTurn * MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, roll));
            return new Keyframe(t, new Vector4(q.X, q.Y, q.Z, q.W));
        }
        var anim = cam.AddComponent<Animator>();
        anim.Library = new AnimationLibrary("headshake");
        anim.Library.Add(new AnimationClip("New Animation", 4f, loop: true).Track("", AnimatedProperty.LocalRotation,
            Turn(0, 0, 0, 0), Turn(1, 4, 6, 5), Turn(2, -3, 0, -6), Turn(3, 3, -6, 3), Turn(4, 0, 0, 0)));
        // Still dazed after a shake: the sway goes on.
        anim.Library.Add(new AnimationClip("Headshake", 0.8f).Track("", AnimatedProperty.LocalRotation,
            Turn(0, 0, 0, 0), Turn(0.15f, 0, 18, 0), Turn(0.35f, 0, -18, 0), Turn(0.55f, 0, 10, 0), Turn(0.8f, 0, 0, 0))
            .Then("New Animation"));
        anim.Library.Add(new AnimationClip("getupanimation", 2f)
            .Track("", AnimatedProperty.LocalPosition, new Keyframe(0, new Vector4(HeadshakeSpot, 0)),
                new Keyframe(2f, new Vector4(HeadshakeSpot + new Vector3(0, 0.35f, 0.4f), 0)))
            .Track("", AnimatedProperty.LocalRotation, Turn(0, 0, 0, 0), Turn(2f, -15, 0, 0)));
        anim.Library.Add(new AnimationClip("Death", 1.5f).Track("", AnimatedProperty.LocalRotation,
            Turn(0, 0, 0, 0), Turn(1.5f, 25, 0, 70)));
        anim.DefaultState = "New Animation";
        return cam;
    }

    /// <summary>The player back on his feet, the referee checking on him.</summary>
    private static GameObject GetUpView(MainMenuContext ctx, string name, GameObject parent)
    {
        var view = new GameObject(name, parent);
        KnockdownSet(view);
        // Toward the ring's far left: the ring's own referee stands by at its right side, out of this picture.
        var referee = Sets.Referee(view, "GetUpReferee");
        referee.Transform.LocalPosition = new Vector3(-0.7f, -0.7f, -2.4f);
        referee.Transform.LookAt(new Vector3(0.3f, -0.7f, -0.4f));
        var cam = new GameObject("GetUpCamera", view);
        cam.Transform.Position = new Vector3(0.3f, 0.95f, -0.4f);
        cam.Transform.LookAt(new Vector3(-0.7f, 0.8f, -2.4f));
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 10;
        var canvas = UiKit.Canvas(name + "Canvas", 20, view);
        // Below the fight's clock and PAUSE, which stay up over this view, and above the referee's head.
        UiKit.Label("GetUpText", canvas, "BACK ON YOUR FEET!", UiKit.Center, new Vector2(0, 120), new Vector2(900, 90), 58,
            color: UiKit.AccentColor).Bold = true;
        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// The eye exercise drawn above the blurred view: a joystick steers the eyeball onto both eye targets.
    /// Large, high-contrast shapes and generous target areas, so it plays well with a mouse.
    /// </summary>
    private static GameObject EyesOverlay(MainMenuContext ctx)
    {
        var root = UiKit.Canvas("GameplayEyes_UI", 60, ctx.Templates);
        root.Tag = "eyesUI";
        // Dims the fight controls behind the exercise and keeps stray clicks off them.
        UiKit.AddImage(UiKit.Stretched("Backdrop", root), new Color(0, 0, 0, 0.45f), takesPointer: true);
        var hint = UiKit.Label("EyesHint", root, "Drag the joystick: bring the eyeball onto BOTH eyes, four times, to get up!", UiKit.Top,
            new Vector2(0, -84), new Vector2(1100, 90), 30, color: Color.White);
        hint.Bold = true;
        // Spans the window less a margin, so a narrow window wraps the hint instead of cutting it off.
        var hintRect = hint.GetComponent<UiRect>()!;
        hintRect.AnchorMin = new Vector2(0, 1);
        hintRect.AnchorMax = new Vector2(1, 1);
        hintRect.SizeDelta = new Vector2(-60, 90);

        EyeTarget(root, "eye1", new Vector2(-260, 90));
        EyeTarget(root, "eye2", new Vector2(260, 90));

        var pad = UiKit.Element("Joystick", root, UiKit.BottomRight, new Vector2(-70, 50), new Vector2(280, 280), new Vector2(1, 0));
        var padImage = UiKit.AddImage(pad, new Color(0.1f, 0.1f, 0.12f, 0.85f), ImageShape.Circle, takesPointer: true);
        padImage.Outline = Color.White;
        var knob = UiKit.Element("Knob", pad, UiKit.Center, Vector2.Zero, new Vector2(120, 120));
        UiKit.AddImage(knob, new Color(1f, 0.8f, 0.15f), ImageShape.Circle).Outline = Color.Black;
        var joystick = pad.AddComponent<VirtualJoystick>();

        var eyeball = UiKit.Element("eyeball", root, UiKit.Center, new Vector2(0, -120), new Vector2(84, 84));
        UiKit.AddImage(eyeball, Color.White, ImageShape.Circle).Outline = Color.Black;
        UiKit.Image("Iris", eyeball, UiKit.Center, Vector2.Zero, new Vector2(44, 44), new Color(0.1f, 0.35f, 0.9f), ImageShape.Circle);
        UiKit.Image("Pupil", eyeball, UiKit.Center, Vector2.Zero, new Vector2(20, 20), Color.Black, ImageShape.Circle);
        var ballArea = eyeball.AddComponent<CircleCollider2D>();
        ballArea.Radius = 42;
        var body = eyeball.AddComponent<Rigidbody>();
        body.Drag = 6f;
        var mover = eyeball.AddComponent<PlayerMovement>();
        mover.joystick = joystick;
        // Pixels on the overlay: full stick reaches a brisk glide that a mouse can stop on a target.
        mover.speed = 160000f;
        return root;
    }

    private static void EyeTarget(GameObject root, string name, Vector2 position)
    {
        var eye = UiKit.Element(name, root, UiKit.Center, position, new Vector2(190, 190));
        var ring = UiKit.AddImage(eye, new Color(0.1f, 0.9f, 0.3f, 0.25f), ImageShape.Circle);
        ring.Outline = new Color(0.2f, 1f, 0.4f);
        UiKit.Label(name + "Label", eye, name == "eye1" ? "LEFT EYE" : "RIGHT EYE", UiKit.Bottom, new Vector2(0, -36),
            new Vector2(240, 32), 22, color: Color.White);
        eye.AddComponent<CircleCollider2D>().Radius = 95;
        eye.AddComponent<JoystickCircle>();
    }

    private static GameObject LoopingSound(string name, GameObject parent, AudioClip clip)
    {
        var go = new GameObject(name, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        go.AddComponent<SoundWhileShown>();
        go.SetActive(false);
        return go;
    }

    /// <summary>A downed opponent on the canvas, the camera drifting in from one side.</summary>
    private static (GameObject View, GameObject Camera) DownedOpponentView(string name, GameObject parent, int side)
    {
        var view = new GameObject(name, parent);
        KnockdownSet(view);
        var downed = BoxerModel.Build(name + "Boxer", view, FightOpponentColors);
        DressAsOpponent(downed);
        // Beside the referee, who stands at the ring's right side during the count. The right knock-out falls toward him,
        // so that boxer lies a step further off: his head lands by the referee's feet rather than in them.
        float apart = side > 0 ? 0.5f : 0f;
        downed.Transform.LocalPosition = new Vector3(0.4f - apart, -0.7f, -2f);
        // Falls once when the view is first shown and then lies still.
        FightKit.Anim(downed)!.DefaultState = side > 0 ? "rightknockout" : "leftknockout";

        // The camera keeps to a point between where the boxer comes to rest and the referee's chest, so the
        // whole referee stays in the picture; following the hips looked down on the canvas and cut his head off.
        // The right knock-out drops the boxer at the referee's feet, the left one away from him.
        var focus = Point(name + "focus", downed, new Vector3((side > 0 ? 1.1f : 0.1f) + apart, 0.9f, 0.45f));

        // Both views look across the downed boxer toward the referee, one from in front and one from behind.
        float ahead = side > 0 ? 1 : -1;
        var cam = new GameObject(name + "camera", view);
        cam.Transform.Position = new Vector3(-1.8f, 1.0f, -2f + ahead * 2.3f);
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 10;
        cam.AddComponent<WideViewFit>().BaseFieldOfView = 60;
        var follow = cam.AddComponent<CameraMovement1>();
        follow.target = focus.Transform;
        follow.offset = side > 0 ? new Vector3(-1.2f, 0.6f, 2.7f) : new Vector3(-0.7f, 0.6f, -2.9f);
        // Set here as well as at its start: the first knock-down puts the camera back before the view is ever shown.
        follow.startpos = cam.Transform.Position;
        cam.Transform.LookAt(focus.Transform.Position);
        view.SetActive(false);
        return (view, cam);
    }
}
