using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// The ring, the walk-in, the round clock and displays, the round girl and their sounds.
public static partial class MainMenuScene
{
    // The ring's canvas: the fighters, the walk-in's ready spot and the round girl's spot stand on it.
    private const float RingFloorY = -0.7f;
    private static readonly Vector3 RingCentre = new(0, RingFloorY, -1.5f);

    // The walk-in ramp runs from its arch (far end) to the ring's near side; it stops short of the stands.
    private const float EntranceLength = 3.6f;
    private static readonly Vector3 EntranceSpot = new(0, RingFloorY - Sets.RingHeight, RingCentre.Z + Sets.RingHalf + 0.8f);

    static partial void BuildRing(MainMenuContext ctx)
    {
        BuildRingSet(ctx);
        BuildRingWalkIn(ctx);
        BuildRingReady(ctx);
        BuildRingGirl(ctx);
        BuildRingClock(ctx);
        BuildRingSounds(ctx);
        BuildOpponentScreen(ctx);
    }

    private static void BuildRingSet(MainMenuContext ctx)
    {
        var match = Sets.Ring(ctx.World, "Match");
        match.Transform.LocalPosition = RingCentre;
        // The round board shows the round being fought.
        var board = match.FindChild("RoundBoardStand/RoundBoard")!.AddComponent<roundTextureScript>();
        board.roundboard = Sets.RoundBoardMaterial(match);
        board.roundtextures = Sets.RoundBoardTextures();
        ctx.Director.Match = match;
    }

    private static void BuildRingWalkIn(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var entrance = Sets.Entrance(ctx.World, "Entrance", EntranceLength);
        entrance.Transform.LocalPosition = EntranceSpot;

        // Seen from the ring's end of the ramp, looking up it to the arch.
        var cam = new GameObject("EntranceCamera", entrance);
        cam.Transform.LocalPosition = new Vector3(1.3f, 2.0f, -0.5f);
        cam.Transform.LookAt(EntranceSpot + new Vector3(0, 1.2f, EntranceLength * 0.6f));
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 8;
        camera.FieldOfView = 50;
        // A tall window sees as far to the sides as a 16:9 one, so the boxer stays whole all the way down the ramp.
        cam.AddComponent<WideViewFit>().BaseFieldOfView = 50;
        var lamp = new GameObject("EntranceLight", entrance);
        lamp.Transform.LocalPosition = new Vector3(0, 4f, EntranceLength * 0.4f);
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Range = 14;
        light.Color = new Color(1f, 0.85f, 0.7f);

        // The walker carries whichever boxer walks in; its animation takes it down the ramp.
        var walker = new GameObject("Entrancewalkstart", entrance);
        var from = new Vector3(0, 0.4f, EntranceLength - 0.5f);
        var to = new Vector3(0, 0.4f, 1.2f);
        walker.Transform.LocalPosition = from;
        var walk = walker.AddComponent<Animator>();
        walk.Library = SceneAnimations.WalkIn(from, to);

        var playerWalk = BoxerModel.Build("playerentrance", walker);
        playerWalk.GetComponent<Animator>()!.DefaultState = "walk";
        DressAsPlayer(playerWalk);
        playerWalk.SetActive(false);
        var enemyWalk = BoxerModel.Build("enemyentrance", walker, new BoxerColors(ItemLooks.SkinColor(1), ItemLooks.HairColor(0),
            new Color(0.1f, 0.2f, 0.8f), new Color(0.1f, 0.2f, 0.8f), Color.White));
        enemyWalk.GetComponent<Animator>()!.DefaultState = "walk";
        DressAsOpponent(enemyWalk);
        enemyWalk.SetActive(false);
        entrance.SetActive(false);

        // Copies burst up beside the foot of the ramp at each walk-in.
        var flame = Sets.Flame(ctx.Templates, "flameparticle");
        flame.Transform.LocalPosition = EntranceSpot + new Vector3(-1.5f, 0.4f, 2.4f);
        // One burst at a time (each walk-in's dies down before the next); a spare in case they overlap.
        GameObject.Prewarm(flame, 2);

        d.Entrance = entrance;
        d.Entrancewalkstart = walker;
        d.playerentrance = playerWalk;
        d.enemyentrance = enemyWalk;
        d.flameparticle = flame;
    }

    // Each boxer ready in the ring, one after the other, with a caption naming them.
    private static void BuildRingReady(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var ready = new GameObject("ReadyFight", ctx.World);

        var playerReady = new GameObject("PlayerReadytoFight", ready);
        var readyPlayer = BoxerModel.Build("readyfightplayer", playerReady);
        readyPlayer.Transform.LocalPosition = new Vector3(-2.412279f, -0.7f, -2.676764f);
        readyPlayer.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, -153, 0));
        DressAsPlayer(readyPlayer);
        ReadyCamera("PlayerReadyCamera", playerReady, readyPlayer.Transform.LocalPosition, new Vector3(1.3f, 1.6f, 2.7f));
        ReadyCaption(playerReady, "PlayerReadyCaption").AddComponent<PlayerNameEnable>();

        var enemyReady = new GameObject("EnemyReadytoFight", ready);
        var readyEnemy = BoxerModel.Build("readyfightenemy", enemyReady, new BoxerColors(ItemLooks.SkinColor(1), ItemLooks.HairColor(0),
            new Color(0.1f, 0.2f, 0.8f), new Color(0.1f, 0.2f, 0.8f), Color.White));
        // Across the ring from the player, the referee behind him.
        var enemySpot = RingCentre + new Vector3(1.9f, 0, 1.2f);
        readyEnemy.Transform.LocalPosition = enemySpot;
        readyEnemy.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 153, 0));
        DressAsOpponent(readyEnemy);
        ReadyCamera("EnemyReadyCamera", enemyReady, enemySpot, new Vector3(-1.2f, 1.5f, 2.2f));
        ReadyCaption(enemyReady, "EnemyReadyCaption").AddComponent<EnemyNameEnable>();

        playerReady.SetActive(false);
        enemyReady.SetActive(false);
        ready.SetActive(false);

        d.ReadyFight = ready;
        d.PlayerReadytoFight = playerReady;
        d.EnemyReadytoFight = enemyReady;
        d.readyfightplayer = readyPlayer;
    }

    // Far enough back that the boxer still fits the narrow side of a tall window.
    private static void ReadyCamera(string name, GameObject parent, Vector3 boxer, Vector3 offset)
    {
        var cam = new GameObject(name, parent);
        cam.Transform.LocalPosition = boxer + offset;
        cam.Transform.LookAt(boxer + new Vector3(0, 1.2f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 8;
        camera.FieldOfView = 45;
    }

    // A caption of its own canvas, so it shows exactly while its ready shot does; returns the name label's object.
    private static GameObject ReadyCaption(GameObject parent, string name)
    {
        var canvas = UiKit.Canvas(name, 5, parent);
        var band = UiKit.Image(name + "Band", canvas, UiKit.Bottom, new Vector2(0, 60), new Vector2(640, 130), UiKit.PanelColor, ImageShape.Rounded);
        UiKit.Label(name + "Ready", band, "READY TO FIGHT", UiKit.Top, new Vector2(0, -8), new Vector2(620, 40), 26, color: UiKit.AccentColor)
            .Bold = true;
        var label = UiKit.Label(name + "Name", band, "", UiKit.Bottom, new Vector2(0, 12), new Vector2(620, 64), 48);
        label.Bold = true;
        // The player's own name can be wider than the band; it shrinks to fit on its one line.
        label.Wrap = false;
        label.ShrinkToFit = true;
        return label.GameObject;
    }

    private static void BuildRingGirl(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var group = new GameObject("Roundgirl", ctx.World);
        // The break hides the match ring, so she walks a ring of her own that comes and goes with her.
        var ring = Sets.Ring(group, "RoundGirlRing");
        ring.Transform.LocalPosition = RingCentre;
        var girl = Sets.RoundGirl(group, "girlwalk");
        girl.Transform.Position = new Vector3(0.52f, -0.61f, -1.11f);
        // Her board shows the coming round: the round count is raised before the break starts.
        var card = girl.AddComponent<roundTextureScript>();
        card.roundboard = BoardMaterialOf(girl);
        card.roundtextures = Sets.RoundBoardTextures();

        // The camera drifts along the front of the ring and keeps turning to her; it stays well above the
        // top rope, which would otherwise cut across her.
        var cam = new GameObject("Cameraround", group);
        var start = new Vector3(-1.2f, 1.5f, 2.6f);
        cam.Transform.Position = start;
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 10;
        camera.FieldOfView = 50;
        var move = cam.AddComponent<Animator>();
        move.Library = new AnimationLibrary("roundcamera");
        move.Library.Add(new AnimationClip("cheergirlCamera", 9f).Track("", AnimatedProperty.LocalPosition,
            new Keyframe(0, new Vector4(start, 0)),
            new Keyframe(4.5f, new Vector4(1.8f, 1.35f, 2.2f, 0)),
            new Keyframe(9f, new Vector4(0.2f, 1.6f, 2.8f, 0))));
        // Aimed above her chest, so the card she holds up stays clear of the clock and the bars.
        var aim = new GameObject("RoundCameraAim", girl.GetComponent<BoxerRig>()!.Chest.GameObject);
        aim.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        cam.AddComponent<RoundCameraScript>().target = aim.Transform;

        group.SetActive(false);
        d.Roundgirl = group;
        d.girlwalk = girl;
        d.Cameraround = cam;
    }

    private static Material BoardMaterialOf(GameObject girl)
    {
        foreach (var r in girl.GetComponentsInChildren<MeshRenderer>())
            if (r.GameObject.Name == "Board" && r.Material != null)
                return r.Material;
        throw new InvalidOperationException("the round girl has no board");
    }

    // The round clock's box is this wide; the fight's side bars keep clear of it.
    private const float RoundClockWidth = 200;

    private static void BuildRingClock(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var clock = UiKit.Element("roundTimer", ctx.Canvas, UiKit.Top, new Vector2(0, -12), new Vector2(RoundClockWidth, 96));
        UiKit.AddImage(clock, UiKit.PanelColor, ImageShape.Rounded).CornerRadius = 14;
        var time = UiKit.Label("TextTime", clock, "0:60", UiKit.Top, new Vector2(0, -4), new Vector2(RoundClockWidth, 56), 44);
        time.Bold = true;
        UiKit.Label("RoundLabel", clock, "Round 1", UiKit.Bottom, new Vector2(0, 6), new Vector2(RoundClockWidth, 32), 22, color: UiKit.AccentColor)
            .GameObject.AddComponent<RoundScript>();
        // The menu's settings button is gone during a fight; this one opens the panel there, which pauses the match.
        var sound = ctx.DirectorObject.GetComponent<SoundSystem>()!;
        UiKit.Button("PauseButton", clock, "PAUSE", UiKit.Bottom, new Vector2(0, -8), new Vector2(130, 46), sound,
            nameof(SoundSystem.settingson), UiKit.PanelColor, 20).GameObject.GetComponent<UiRect>()!.Pivot = UiKit.Top;
        var timer = clock.AddComponent<RoundTimer>();
        timer.TextTime = time;
        timer.seconds = 60;
        clock.SetActive(false);

        // With the other sound effects, so switching sound off silences the tick too.
        var tick = new GameObject("Clocksound", ctx.AllSounds);
        var tickSource = tick.AddComponent<AudioSource>();
        tickSource.Clip = SoundBank.Get("clock");
        tickSource.Loop = true;
        tick.AddComponent<ClockTickSound>().clock = timer;
        tick.SetActive(false);

        d.roundTimer = clock;
        d.Clocksound = tick;
    }

    private static void BuildRingSounds(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.fightingAudiosource = new GameObject("fightingAudiosource", ctx.AllSounds).AddComponent<AudioSource>();
        d.bellsoundstart = SoundBank.Get("bellstart");
        d.bellsoundend = SoundBank.Get("bellend");
        d.RoundSounds = SoundBank.Get("round");
        d.fightsound = SoundBank.Get("fight");
        d.countDown = SoundBank.Counts();
    }
}
