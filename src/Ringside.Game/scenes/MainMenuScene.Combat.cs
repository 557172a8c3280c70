using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// The fight: both boxers, their effects and the fight controls.
public static partial class MainMenuScene
{
    /// <summary>Where the match boxers stand on the ring canvas, facing each other along the z axis.</summary>
    internal static readonly Vector3 PlayerSpot = new(0, -0.7f, -0.65f);
    internal static readonly Vector3 EnemySpot = new(0, -0.7f, -2.35f);

    /// <summary>Faces are about this high above the canvas and a little in front of the body.</summary>
    private static readonly Vector3 FaceOffset = new(0, 1.62f, -0.14f);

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

        // Blood: a few drops that burst from the face and fall.
        var blood = new GameObject("blood", ctx.Templates);
        var red = new Color(0.7f, 0.02f, 0.02f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var drop = CombatProps.Box("drop" + i, blood, new Vector3(MathF.Cos(a) * 0.05f, MathF.Sin(a) * 0.05f, 0), new Vector3(0.03f), red, unlit: true);
            drop.AddComponent<ShortLived>().drift = new Vector3(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f - 0.6f, 0.2f);
        }
        blood.AddComponent<ShortLived>().lifetime = 0.5f;
        kit.Blood = blood;

        kit.RightJab = HitName(ctx, "rightjab", "RIGHT JAB", new Vector2(140, 150));
        kit.LeftJab = HitName(ctx, "leftjab", "LEFT JAB", new Vector2(-140, 150));
        kit.Uppercut = HitName(ctx, "uppercut", "UPPERCUT!", new Vector2(0, 190));
        kit.LeftHook = HitName(ctx, "Lefthook", "LEFT HOOK!", new Vector2(-170, 170));
        kit.RightHook = HitName(ctx, "Righthook", "RIGHT HOOK!", new Vector2(170, 170));

        // The white flash after a rage punch and the black fade of a knock-out; neither takes the pointer.
        var flash = UiKit.Stretched("fadeinout", ctx.OverlayCanvas);
        UiKit.AddImage(flash, new Color(1, 1, 1, 0));
        var flashAnim = flash.AddComponent<Animator>();
        flashAnim.Library = new AnimationLibrary("flash");
        flashAnim.Library.Add(new AnimationClip("fadinout", 0.7f).Track("", AnimatedProperty.Alpha,
            CombatProps.K(0, 0), CombatProps.K(0.08f, 0.75f), CombatProps.K(0.7f, 0)));
        kit.FadeInOut = flash;

        var black = UiKit.Stretched("blackfadeinout", ctx.OverlayCanvas);
        UiKit.AddImage(black, new Color(0, 0, 0, 0));
        var blackAnim = black.AddComponent<Animator>();
        blackAnim.Library = new AnimationLibrary("blackfade");
        blackAnim.Library.Add(new AnimationClip("fadeinfadeout", 5f).Track("", AnimatedProperty.Alpha,
            CombatProps.K(0, 0), CombatProps.K(0.6f, 1), CombatProps.K(4.2f, 1), CombatProps.K(5f, 0)));
        kit.BlackFade = black;

        var rageText = UiKit.Label("ragepunchtext", ctx.OverlayCanvas, "RAGE PUNCH!", UiKit.Center, new Vector2(0, 220), new Vector2(700, 90), 64,
            color: new Color(1f, 0.35f, 0.1f));
        rageText.Bold = true;
        rageText.GameObject.SetActive(false);
        kit.RagePunchText = rageText.GameObject;

        // Fight sounds live beside the boxers, so they still play while a knock-down hides them.
        var fightSource = new GameObject("fightsource", gameplay);
        kit.FightSource = fightSource.AddComponent<AudioSource>();
        var hitSource = new GameObject("gethitaudiosource", gameplay);
        kit.GetHitSource = hitSource.AddComponent<AudioSource>();
        kit.PunchSound = CombatProps.Thud("punch", 0.25f, 0.12f, 7);
        kit.GetHitSound = CombatProps.Thud("gethit", 0.35f, 0.5f, 11);
        return kit;
    }

    private static GameObject HitName(MainMenuContext ctx, string name, string text, Vector2 position)
    {
        var root = UiKit.Canvas(name, 30, ctx.Templates);
        var label = UiKit.Label(name + "Text", root, text, UiKit.Center, position, new Vector2(520, 80), 54, color: UiKit.AccentColor);
        label.Bold = true;
        var life = root.AddComponent<ShortLived>();
        life.lifetime = 0.9f;
        life.drift = new Vector3(0, 90, 0);
        return root;
    }

    private static void BuildFighters(MainMenuContext ctx, GameObject gameplay, FightKitSet kit)
    {
        var d = ctx.Director;
        var player = new GameObject("Player", gameplay);
        player.Transform.LocalPosition = PlayerSpot;
        BoxerBody("PlayerModel", player, new Color(0.85f, 0.1f, 0.1f));
        var enemy = new GameObject("Enemy", gameplay);
        enemy.Transform.LocalPosition = EnemySpot;
        BoxerBody("EnemyModel", enemy, new Color(0.1f, 0.25f, 0.85f));
        FaceEachOther(player, enemy);

        // The fight view: over the player's shoulder, turning with the player toward the opponent.
        var cam = new GameObject("FightCamera", player);
        cam.Transform.LocalPosition = new Vector3(0.45f, 1.75f, 1.35f);
        cam.Transform.LookAt(EnemySpot + new Vector3(0, 1.15f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55;
        camera.Depth = 5;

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
        // A drag of a tenth of the window counts as a swipe, in either orientation.
        ps.minSwipeDistX = SwipeThreshold(PlayerInput.ScreenWidth);
        ps.minSwipeDistY = SwipeThreshold(PlayerInput.ScreenHeight);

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

    internal static float SwipeThreshold(int screenSize) => MathF.Round(screenSize * 0.08f);

    private static void FaceEachOther(GameObject a, GameObject b)
    {
        FightKit.Face(a.Transform, b);
        FightKit.Face(b.Transform, a);
    }
}
