using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// The ring, the walk-in, the round clock and displays, the round girl and the opponent screen.
public static partial class MainMenuScene
{
    // The ring's floor top; the walk-in and round-break spots the director uses stand on it.
    private const float RingFloorY = -0.7f;
    private static readonly Vector3 RingCentre = new(0, RingFloorY, -1.5f);

    static partial void BuildRing(MainMenuContext ctx)
    {
        BuildRingSet(ctx);
        BuildRingWalkIn(ctx);
        BuildRingGirl(ctx);
        BuildRingClock(ctx);
        BuildRingSounds(ctx);
        BuildOpponentScreen(ctx);
    }

    private static void BuildRingSet(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var match = new GameObject("Match", ctx.World);
        var canvasMat = RingProps.Mat("RingCanvas", new Color(0.82f, 0.82f, 0.86f));
        var apronMat = RingProps.Mat("RingApron", new Color(0.12f, 0.16f, 0.45f));
        var postMat = RingProps.Mat("RingPost", new Color(0.75f, 0.75f, 0.78f));
        var ropeMat = RingProps.Mat("RingRope", new Color(0.85f, 0.1f, 0.1f));
        RingProps.Box("RingFloor", match, RingCentre + new Vector3(0, -0.05f, 0), new Vector3(5.2f, 0.1f, 5.2f), canvasMat);
        RingProps.Box("RingApron", match, RingCentre + new Vector3(0, -0.6f, 0), new Vector3(5.4f, 1.0f, 5.4f), apronMat);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -2.5f : 2.5f;
            float z = i < 2 ? -2.5f : 2.5f;
            RingProps.Box("RingPost" + i, match, RingCentre + new Vector3(x, 0.6f, z), new Vector3(0.12f, 1.2f, 0.12f), postMat);
        }
        for (int level = 0; level < 3; level++)
        {
            float y = 0.4f + level * 0.35f;
            RingProps.Box("RopeBack" + level, match, RingCentre + new Vector3(0, y, -2.5f), new Vector3(5f, 0.04f, 0.04f), ropeMat);
            RingProps.Box("RopeLeft" + level, match, RingCentre + new Vector3(-2.5f, y, 0), new Vector3(0.04f, 0.04f, 5f), ropeMat);
            RingProps.Box("RopeRight" + level, match, RingCentre + new Vector3(2.5f, y, 0), new Vector3(0.04f, 0.04f, 5f), ropeMat);
        }

        // The round board above the back ropes shows the number of the round being fought.
        var boardMat = RingProps.Mat("RoundBoard", Color.White);
        var board = RingProps.Box("RoundBoard", match, RingCentre + new Vector3(0, 2.2f, -3.2f), new Vector3(1.4f, 0.7f, 0.05f), boardMat);
        var boardScript = board.AddComponent<roundTextureScript>();
        boardScript.roundboard = boardMat;
        for (int r = 0; r < 12; r++)
            boardScript.roundtextures.Add(RoundNumberTexture(r + 1));
        boardMat.MainTexture = boardScript.roundtextures[0];

        d.Match = match;
    }

    // A board face that shows a round number as bars of lit cells (one bar per round).
    private static Texture2D RoundNumberTexture(int round)
    {
        var t = new Texture2D("round" + round, 32, 16);
        t.Fill(new Color(0.08f, 0.08f, 0.1f));
        for (int i = 0; i < round; i++)
        {
            int x0 = 2 + (i % 6) * 5;
            int y0 = i < 6 ? 9 : 2;
            for (int y = y0; y < y0 + 5; y++)
                for (int x = x0; x < x0 + 3; x++)
                    t.SetPixel(x, y, UiKit.AccentColor);
        }
        t.MarkChanged();
        return t;
    }

    private static void BuildRingWalkIn(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var playerLook = RingProps.Mat("WalkInPlayer", new Color(0.85f, 0.62f, 0.48f));
        var enemyLook = RingProps.Mat("WalkInEnemy", new Color(0.55f, 0.38f, 0.28f));
        var redTrunks = RingProps.Mat("WalkInPlayerTrunks", new Color(0.8f, 0.1f, 0.1f));
        var blueTrunks = RingProps.Mat("WalkInEnemyTrunks", new Color(0.1f, 0.2f, 0.8f));

        // The aisle from the dressing rooms to the ring, with its own camera.
        var entrance = new GameObject("Entrance", ctx.World);
        var aisleMat = RingProps.Mat("Aisle", new Color(0.25f, 0.05f, 0.08f));
        RingProps.Box("Aisle", entrance, new Vector3(0, RingFloorY - 0.6f, 6f), new Vector3(1.6f, 0.05f, 12f), aisleMat);
        var entranceCam = new GameObject("EntranceCamera", entrance);
        entranceCam.Transform.LocalPosition = new Vector3(2.5f, 1.2f, 0.5f);
        entranceCam.Transform.LookAt(new Vector3(0, 0, 6f));
        var ec = entranceCam.AddComponent<Camera>();
        ec.Depth = 8;
        ec.FieldOfView = 50;

        var walker = new GameObject("Entrancewalkstart", entrance);
        walker.Transform.LocalPosition = new Vector3(0, RingFloorY - 0.55f, 11f);
        var walk = walker.AddComponent<Animator>();
        walk.Library = new AnimationLibrary("entrance");
        walk.Library.Add(new AnimationClip("playermovement", 4f).Track("", AnimatedProperty.LocalPosition,
            new Keyframe(0, new Vector4(0, RingFloorY - 0.55f, 11f, 0)),
            new Keyframe(4, new Vector4(0, RingFloorY - 0.55f, 1.5f, 0))));

        var playerWalk = RingBoxer("playerentrance", walker, playerLook, redTrunks);
        playerWalk.SetActive(false);
        var enemyWalk = RingBoxer("enemyentrance", walker, enemyLook, blueTrunks);
        enemyWalk.SetActive(false);
        entrance.SetActive(false);

        var flame = new GameObject("flameparticle", ctx.Templates);
        flame.Transform.LocalPosition = new Vector3(1.2f, RingFloorY - 0.2f, 3f);
        flame.Transform.LocalScale = new Vector3(0.3f, 1.2f, 0.3f);
        var flameMat = new Material("Flame", new Color(1f, 0.55f, 0.1f)) { Unlit = true, Emission = 1f };
        RingProps.Box("FlameLeft", flame, Vector3.Zero, Vector3.One, flameMat);
        RingProps.Box("FlameRight", flame, new Vector3(-8f, 0, 0), Vector3.One, flameMat);
        flame.AddComponent<FlameBurst>();

        // Both boxers ready in their corners, one after the other.
        var ready = new GameObject("ReadyFight", ctx.World);
        var readyCam = new GameObject("ReadyFightCamera", ready);
        readyCam.Transform.LocalPosition = RingCentre + new Vector3(0, 1.6f, 3.8f);
        readyCam.Transform.LookAt(RingCentre + new Vector3(0, 0.6f, -0.5f));
        var rc = readyCam.AddComponent<Camera>();
        rc.Depth = 8;
        rc.FieldOfView = 55;
        var playerReady = new GameObject("PlayerReadytoFight", ready);
        var readyPlayer = RingBoxer("readyfightplayer", playerReady, playerLook, redTrunks);
        readyPlayer.Transform.LocalPosition = new Vector3(-2.412279f, RingFloorY, -2.676764f);
        var enemyReady = new GameObject("EnemyReadytoFight", ready);
        var readyEnemy = RingBoxer("readyfightenemy", enemyReady, enemyLook, blueTrunks);
        readyEnemy.Transform.LocalPosition = RingCentre + new Vector3(1.9f, 0, -0.9f);
        readyEnemy.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, -35, 0));
        playerReady.SetActive(false);
        enemyReady.SetActive(false);
        ready.SetActive(false);

        d.Entrance = entrance;
        d.Entrancewalkstart = walker;
        d.playerentrance = playerWalk;
        d.enemyentrance = enemyWalk;
        d.flameparticle = flame;
        d.ReadyFight = ready;
        d.PlayerReadytoFight = playerReady;
        d.EnemyReadytoFight = enemyReady;
        d.readyfightplayer = readyPlayer;
    }

    // A standing boxer of boxes: body and head in the skin colour, trunks and gloves.
    private static GameObject RingBoxer(string name, GameObject parent, Material skin, Material trunks)
    {
        var root = new GameObject(name, parent);
        var gloveMat = RingProps.Mat(name + "Gloves", new Color(0.7f, 0.05f, 0.05f));
        RingProps.Box("Legs", root, new Vector3(0, 0.45f, 0), new Vector3(0.35f, 0.9f, 0.22f), skin);
        RingProps.Box("Trunks", root, new Vector3(0, 0.85f, 0), new Vector3(0.4f, 0.3f, 0.26f), trunks);
        RingProps.Box("Body", root, new Vector3(0, 1.25f, 0), new Vector3(0.46f, 0.55f, 0.26f), skin);
        RingProps.Box("Head", root, new Vector3(0, 1.68f, 0), new Vector3(0.24f, 0.28f, 0.24f), skin);
        RingProps.Box("GloveL", root, new Vector3(-0.3f, 1.35f, -0.2f), new Vector3(0.16f, 0.16f, 0.2f), gloveMat);
        RingProps.Box("GloveR", root, new Vector3(0.3f, 1.35f, -0.2f), new Vector3(0.16f, 0.16f, 0.2f), gloveMat);
        return root;
    }

    private static void BuildRingGirl(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var group = new GameObject("Roundgirl", ctx.World);
        var girl = new GameObject("girlwalk", group);
        girl.Transform.Position = new Vector3(0.52f, -0.61f, -1.11f);
        var dress = RingProps.Mat("RoundGirlDress", new Color(0.95f, 0.2f, 0.45f));
        var skin = RingProps.Mat("RoundGirlSkin", new Color(0.9f, 0.7f, 0.58f));
        var card = RingProps.Mat("RoundGirlCard", Color.White);
        var body = new GameObject("Body", girl);
        RingProps.Box("Legs", body, new Vector3(0, 0.4f, 0), new Vector3(0.2f, 0.8f, 0.14f), skin);
        RingProps.Box("Dress", body, new Vector3(0, 1.05f, 0), new Vector3(0.32f, 0.55f, 0.18f), dress);
        RingProps.Box("Head", body, new Vector3(0, 1.48f, 0), new Vector3(0.2f, 0.24f, 0.2f), skin);
        RingProps.Box("Card", body, new Vector3(0.25f, 1.6f, 0), new Vector3(0.36f, 0.26f, 0.02f), card);
        var anim = girl.AddComponent<Animator>();
        anim.Library = new AnimationLibrary("roundgirl");
        // She parades along the ropes with the card held high.
        anim.Library.Add(new AnimationClip("Take 001", 8f).Track("Body", AnimatedProperty.LocalPosition,
            new Keyframe(0, new Vector4(-1.6f, 0, 0.6f, 0)),
            new Keyframe(4, new Vector4(1.4f, 0, 0.6f, 0)),
            new Keyframe(8, new Vector4(-0.6f, 0, 0.6f, 0))));

        var cam = new GameObject("Cameraround", group);
        cam.Transform.Position = new Vector3(0.52f, 0.9f, 2.4f);
        var c = cam.AddComponent<Camera>();
        c.Depth = 10;
        c.FieldOfView = 45;
        var camAnim = cam.AddComponent<Animator>();
        camAnim.Library = new AnimationLibrary("roundcamera");
        camAnim.Library.Add(new AnimationClip("cheergirlCamera", 8f).Track("", AnimatedProperty.LocalPosition,
            new Keyframe(0, new Vector4(-0.8f, 0.9f, 2.6f, 0)),
            new Keyframe(8, new Vector4(1.6f, 0.7f, 2.0f, 0))));
        cam.AddComponent<RoundCameraScript>().target = body.FindChild("Dress")!.Transform;

        group.SetActive(false);
        d.Roundgirl = group;
        d.girlwalk = girl;
        d.Cameraround = cam;
    }

    private static void BuildRingClock(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var clock = UiKit.Element("roundTimer", ctx.Canvas, UiKit.Top, new Vector2(0, -12), new Vector2(200, 96));
        UiKit.AddImage(clock, UiKit.PanelColor, ImageShape.Rounded).CornerRadius = 14;
        var time = UiKit.Label("TextTime", clock, "0:60", UiKit.Top, new Vector2(0, -4), new Vector2(200, 56), 44);
        time.Bold = true;
        var round = UiKit.Label("RoundLabel", clock, "Round 1", UiKit.Bottom, new Vector2(0, 6), new Vector2(200, 32), 22,
            color: UiKit.AccentColor);
        round.GameObject.AddComponent<RoundScript>();
        var timer = clock.AddComponent<RoundTimer>();
        timer.TextTime = time;
        timer.seconds = 60;
        clock.SetActive(false);

        var tick = new GameObject("Clocksound", ctx.World);
        var tickSource = tick.AddComponent<AudioSource>();
        tickSource.Clip = RingProps.Tone("clocktick", 1800f, 1f, 40f);
        tickSource.Loop = true;
        tick.AddComponent<SoundWhileShown>();
        tick.SetActive(false);

        d.roundTimer = clock;
        d.Clocksound = tick;
    }

    private static void BuildRingSounds(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var bells = new GameObject("fightingAudiosource", ctx.World);
        d.fightingAudiosource = bells.AddComponent<AudioSource>();
        d.bellsoundstart = RingProps.Tone("bellstart", 880f, 1.5f, 2.5f);
        d.bellsoundend = RingProps.Tone("bellend", 660f, 2f, 2f);
        d.RoundSounds = RingProps.Tone("round", 220f, 0.6f, 3f);
        d.fightsound = RingProps.Tone("fight", 330f, 0.6f, 3f);
        d.countDown.Clear();
        for (int i = 0; i < 12; i++)
            d.countDown.Add(RingProps.Tone("number" + (i + 1), 300f + 40f * i, 0.5f, 5f));
    }
}
