using System.Numerics;
using Ringside.Platform;
using Ringside.Game.Content;

namespace Ringside.Game.Scenes;

// The fight: both boxers, their effects and the fight controls.
public static partial class MainMenuScene
{
    /// <summary>Where the match boxers stand on the ring canvas, facing each other along the z axis.</summary>
    internal static readonly Vector3 PlayerSpot = new(0, -0.7f, -0.65f);
    internal static readonly Vector3 EnemySpot = new(0, -0.7f, -2.35f);

    /// <summary>The fight view: behind and above the player's right shoulder.</summary>
    private static readonly Vector3 FightViewOffset = new(0.6f, 1.95f, 1.9f);

    /// <summary>Faces are about this high above the canvas and a little in front of the body.</summary>
    private static readonly Vector3 FaceOffset = new(0, 1.62f, -0.14f);

    /// <summary>Above the fight's controls and views, below the overlay canvas with the settings panel that pauses a fight.</summary>
    public const int FightEffectsSortOrder = 45;

    /// <summary>What the fight's builders share: templates, sounds and the fades.</summary>
    private sealed class FightKitSet
    {
        public GameObject Blood = null!;
        public GameObject RightJab = null!, LeftJab = null!, Uppercut = null!, LeftHook = null!, RightHook = null!;
        public GameObject FadeInOut = null!, BlackFade = null!, RagePunchText = null!;
        public AudioSource FightSource = null!, GetHitSource = null!;
        public AudioClip PunchSound = null!, GetHitSound = null!;
    }

    static partial void BuildCombat(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var gameplay = new GameObject("Gameplay", ctx.World);
        d.Gameplay = gameplay;

        var kit = BuildFightEffects(ctx, gameplay);
        BuildFighters(ctx, gameplay, kit);
        BuildFightControls(ctx, kit);
        BuildKnockdown(ctx, gameplay);
        BuildTutorial(ctx);
    }

    private static FightKitSet BuildFightEffects(MainMenuContext ctx, GameObject gameplay)
    {
        var kit = new FightKitSet();

        kit.Blood = Sets.Blood(ctx.Templates);
        kit.RightJab = HitName(ctx, "rightjab", "right jab", new Vector2(60, 150));
        kit.LeftJab = HitName(ctx, "leftjab", "left jab", new Vector2(-60, 150));
        kit.Uppercut = HitName(ctx, "uppercut", "uppercut", new Vector2(0, 190));
        kit.LeftHook = HitName(ctx, "Lefthook", "left hook", new Vector2(-70, 170));
        kit.RightHook = HitName(ctx, "Righthook", "right hook", new Vector2(70, 170));
        foreach (var effect in new[] { kit.Blood, kit.RightJab, kit.LeftJab, kit.Uppercut, kit.LeftHook, kit.RightHook })
            FightKit.Prewarm(effect);

        // The flash after a rage punch and the black fade of a knock-out; neither takes the pointer.
        ctx.FightEffects = UiKit.Canvas("FightEffects", FightEffectsSortOrder);
        kit.FadeInOut = Sets.Flash(ctx.FightEffects);
        kit.BlackFade = Sets.BlackFade(ctx.FightEffects);

        var rageText = UiKit.Label("ragepunchtext", ctx.FightEffects, "RAGE PUNCH!", UiKit.Center, new Vector2(0, 220), new Vector2(700, 90), 64,
            color: new Color(1f, 0.35f, 0.1f));
        rageText.Bold = true;
        rageText.GameObject.SetActive(false);
        kit.RagePunchText = rageText.GameObject;

        // Fight sounds live beside the boxers, so they still play while a knock-down hides them.
        var fightSource = new GameObject("fightsource", gameplay);
        kit.FightSource = fightSource.AddComponent<AudioSource>();
        var hitSource = new GameObject("gethitaudiosource", gameplay);
        kit.GetHitSource = hitSource.AddComponent<AudioSource>();
        kit.PunchSound = SoundBank.Get("punch");
        kit.GetHitSound = SoundBank.Get("hit");
        return kit;
    }

    // A copy lands at the scene's root, so each hit name brings its own canvas, which goes with it.
    private static GameObject HitName(MainMenuContext ctx, string name, string word, Vector2 position)
    {
        var root = UiKit.Canvas(name, 30, ctx.Templates);
        var label = UiKit.Label(name + "Word", root, word.ToUpperInvariant() + "!", UiKit.Center, position, new Vector2(520, 80), 56,
            color: UiKit.AccentColor);
        label.Bold = true;
        root.AddComponent<Lifetime>().Seconds = 0.8f;
        return root;
    }

    private static void BuildFighters(MainMenuContext ctx, GameObject gameplay, FightKitSet kit)
    {
        var d = ctx.Director;
        var player = new GameObject("Player", gameplay);
        player.Transform.LocalPosition = PlayerSpot;
        DressAsPlayer(BoxerModel.Build("PlayerModel", player));
        var enemy = new GameObject("Enemy", gameplay);
        enemy.Transform.LocalPosition = EnemySpot;
        DressAsOpponent(BoxerModel.Build("EnemyModel", enemy, FightOpponentColors));
        FaceEachOther(player, enemy);

        // The fight view: over the player's shoulder, turning with the player toward the opponent.
        FightViewCamera("FightCamera", player, FightViewOffset);

        var enemyFace = new GameObject("enemybloodposition", enemy);
        enemyFace.Transform.LocalPosition = FaceOffset;
        var playerFace = new GameObject("playerbloodposition", player);
        playerFace.Transform.LocalPosition = FaceOffset;

        var ps = player.AddComponent<PlayerScript>();
        ps.target = enemy;
        ps.Timer = d.roundTimer;
        ps.Lefthook = kit.LeftHook;
        ps.Righthook = kit.RightHook;
        ps.leftjab = kit.LeftJab;
        ps.rightjab = kit.RightJab;
        ps.uppercut = kit.Uppercut;
        ps.fadeinout = kit.FadeInOut;
        ps.blackfadeinout = kit.BlackFade;
        ps.staticobject = ctx.DirectorObject;
        ps.blood = kit.Blood;
        ps.bloodposition = enemyFace;
        ps.ragepunchtext = kit.RagePunchText;
        ps.fightsource = kit.FightSource;
        ps.gethitaudiosource = kit.GetHitSource;
        ps.punchsound = kit.PunchSound;
        ps.gethitsound = kit.GetHitSound;
        // A drag of 8 % of the window's side counts as a swipe, in either orientation and after a resize.
        ps.minSwipeDistX = SwipeThresholdFit.For(PlayerInput.ScreenWidth);
        ps.minSwipeDistY = SwipeThresholdFit.For(PlayerInput.ScreenHeight);
        player.AddComponent<SwipeThresholdFit>();

        var es = enemy.AddComponent<EnemyScript>();
        es.target = player;
        es.blackfadeinout = kit.BlackFade;
        es.staticobject = ctx.DirectorObject;
        es.Timer = d.roundTimer;
        es.blood = kit.Blood;
        es.bloodposition = playerFace;
        es.fightsource = kit.FightSource;
        es.gethitaudiosource = kit.GetHitSource;
        es.punchsound = kit.PunchSound;
        es.gethitsound = kit.GetHitSound;

        // The boxers join in when the fight starts.
        player.SetActive(false);
        enemy.SetActive(false);
        d.Player = player;
        d.Enemy = enemy;
    }

    /// <summary>The opponent's base look in blue, until the roster dresses him.</summary>
    internal static readonly BoxerColors FightOpponentColors = BoxerColors.Default with
    {
        Trunks = new Color(0.1f, 0.25f, 0.8f),
        Gloves = new Color(0.1f, 0.2f, 0.75f),
    };

    // Behind the player's shoulder, looking at the opponent's chest; wider in tall windows.
    private static GameObject FightViewCamera(string name, GameObject parent, Vector3 localPosition)
    {
        var cam = new GameObject(name, parent);
        cam.Transform.LocalPosition = localPosition;
        cam.Transform.LookAt(EnemySpot + new Vector3(0, 1.15f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55;
        camera.Depth = 5;
        cam.AddComponent<WideViewFit>().BaseFieldOfView = 55;
        return cam;
    }

    private static void FaceEachOther(GameObject a, GameObject b)
    {
        FightKit.Face(a.Transform, b);
        FightKit.Face(b.Transform, a);
    }
}
