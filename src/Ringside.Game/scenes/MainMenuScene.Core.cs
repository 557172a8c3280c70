using System.Numerics;
using System.Reflection;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    private static readonly BoxerColors MenuPlayerColors = BoxerColors.Default with
    {
        Trunks = new Color(0.12f, 0.25f, 0.75f),
        Gloves = new Color(0.1f, 0.2f, 0.7f),
    };

    private static readonly BoxerColors MenuEnemyColors = BoxerColors.Default with
    {
        Skin = new Color(0.55f, 0.38f, 0.27f),
    };

    // The customisation view and the gym stand away from the ring, seen by their own camera.
    private static readonly Vector3 GymArea = new(-30, 0, 0);

    static partial void BuildCore(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var sound = ctx.DirectorObject.AddComponent<SoundSystem>();

        BuildWorld(ctx);
        BuildMusic(ctx, sound);
        WireAttractFight(ctx);
        BuildMainMenu(ctx, sound);
        // Before the store, whose tiles show the prices.
        SetPrices(d);
        BuildStore(ctx);
        BuildCustomisation(ctx);
        BuildCareerScreens(ctx);
        BuildGymScreens(ctx);
        BuildRewardScreens(ctx);
        BuildPopups(ctx, sound);
    }

    private static void BuildWorld(MainMenuContext ctx)
    {
        var d = ctx.Director;
        BuildMenuCameras(ctx);

        // The arena stands around the ring, whose canvas sits at the arena's ring height.
        d.Stadiumstage = new GameObject("Stadiumstage", ctx.World);
        var stadium = Sets.Stadium(d.Stadiumstage);
        stadium.Transform.LocalPosition = new Vector3(RingCentre.X, RingFloorY - Sets.RingHeight, RingCentre.Z);

        d.gymstage = Sets.GymStage(ctx.World);
        d.gymstage.Transform.LocalPosition = GymArea;
        d.gymstage.SetActive(false);

        d.GameplayLights = new GameObject("GameplayLights", ctx.World);
        var sun = new GameObject("StadiumKeyLight", d.GameplayLights);
        sun.Transform.LookAt(new Vector3(-0.3f, -1, -0.5f));
        sun.AddComponent<Light>().Intensity = 0.9f;
        var spot = new GameObject("RingLight", d.GameplayLights);
        spot.Transform.LocalPosition = new Vector3(0, 6, 0);
        var spotLight = spot.AddComponent<Light>();
        spotLight.Kind = LightKind.Point;
        spotLight.Range = 14;
        spotLight.Color = new Color(1f, 0.95f, 0.85f);

        d.SelectionLights = new GameObject("SelectionLights", ctx.World);
        d.SelectionLights.Transform.LocalPosition = GymArea;
        var key = new GameObject("SelectionKeyLight", d.SelectionLights);
        key.Transform.LocalPosition = new Vector3(2, 4, 4);
        var keyLight = key.AddComponent<Light>();
        keyLight.Kind = LightKind.Point;
        keyLight.Range = 12;
        d.SelectionLights.SetActive(false);

        // The attract fight: two boxers sparring behind the main menu.
        d.MainMenuplayer = BoxerModel.Build("MainMenuplayer", ctx.World, MenuPlayerColors);
        d.MainMenuplayer.Transform.LocalPosition = RingCentre + new Vector3(-0.75f, 0, 0);
        d.MainMenuplayer.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, -90, 0));
        d.MainMenuplayer.AddComponent<PlayerScriptMenu>();
        // Different trunks, so the two sparring boxers are told apart at a glance.
        d.MainMenuplayer.GetComponent<BoxerRig>()?.SetTrunks(2);
        d.MainMenuEnemy = BoxerModel.Build("MainMenuEnemy", ctx.World, MenuEnemyColors);
        d.MainMenuEnemy.Transform.LocalPosition = RingCentre + new Vector3(0.75f, 0, 0);
        d.MainMenuEnemy.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 90, 0));
        d.MainMenuEnemy.AddComponent<EnemyScriptMenu>();
        // Hidden until the main menu shows them, so the first launch's tutorial has the ring to itself.
        d.MainMenuplayer.SetActive(false);
        d.MainMenuEnemy.SetActive(false);
    }

    /// <summary>Where the menu camera settles after its intro, framing the attract fight between the title and the buttons.</summary>
    private static readonly Vector3 MenuCameraSpot = new(0, 1.6f, 6.5f);

    /// <summary>
    /// The menu's cameras: the rig keeps the ring in view and, once the intro is over, circles it slowly; the camera
    /// in it swoops down from above the stands to the rig during the intro, the first five seconds before the menu shows.
    /// </summary>
    private static void BuildMenuCameras(MainMenuContext ctx)
    {
        var centre = new GameObject("MenuCameraTarget", ctx.World);
        centre.Transform.LocalPosition = RingCentre + new Vector3(0, 0.6f, 0);

        var rig = new GameObject("MenuCameraRig", ctx.World);
        rig.Transform.LocalPosition = RingCentre + MenuCameraSpot;
        rig.Transform.LookAt(centre.Transform.Position);
        rig.AddComponent<MenuCamera1>().target = centre;

        var cam = new GameObject("Main Camera", rig) { Tag = "MainCamera" };
        var menuCamera = cam.AddComponent<Camera>();
        menuCamera.FieldOfView = 50;
        menuCamera.Background = new Color(0.03f, 0.03f, 0.05f);
        // Its own orbit stays off: the rig does the turning after the intro.
        cam.AddComponent<MenuCamera>().target = centre;
        var intro = cam.AddComponent<Animator>();
        intro.Library = new AnimationLibrary("MenuCamera");
        intro.Library.Add(MenuIntro(Vector3.Distance(rig.Transform.Position, centre.Transform.Position)));
        intro.DefaultState = "intro";
    }

    // In the rig's own space the target lies straight ahead; each key of the swoop turns to face it.
    private static AnimationClip MenuIntro(float distance)
    {
        const float length = 5f;
        var ahead = new Vector3(0, 0, -distance);
        var path = new[] { new Vector3(-7f, 5.5f, 5f), new Vector3(-3.5f, 2.5f, 3f), new Vector3(-0.8f, 0.6f, 0.8f), Vector3.Zero };
        float[] times = { 0, 2.2f, 4f, length };
        var positions = new Keyframe[path.Length];
        var turns = new Keyframe[path.Length];
        for (int i = 0; i < path.Length; i++)
        {
            var q = i == path.Length - 1 ? System.Numerics.Quaternion.Identity : MathUtil.LookRotation(ahead - path[i], Vector3.UnitY);
            positions[i] = new Keyframe(times[i], new Vector4(path[i], 0));
            turns[i] = new Keyframe(times[i], new Vector4(q.X, q.Y, q.Z, q.W));
        }
        return new AnimationClip("intro", length)
            .Track("", AnimatedProperty.LocalPosition, positions)
            .Track("", AnimatedProperty.LocalRotation, turns)
            .Event(length, nameof(MenuCamera.animdone));
    }

    /// <summary>Each menu boxer aims at the other, with a punch sound and blood at the other's head.</summary>
    private static void WireAttractFight(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var blood = Sets.Blood(ctx.Templates, "menublood");
        FightKit.Prewarm(blood);
        var punchSource = new GameObject("MenuFightSound", ctx.AllSounds).AddComponent<AudioSource>();
        var punch = SoundBank.Get("punch");

        var player = d.MainMenuplayer.GetComponent<PlayerScriptMenu>()!;
        player.target = d.MainMenuEnemy;
        player.blood = blood;
        player.bloodposition = d.MainMenuEnemy.GetComponent<BoxerRig>()?.Head?.GameObject!;
        player.punch1 = punch;
        player.fightingaudiosource = punchSource;

        var enemy = d.MainMenuEnemy.GetComponent<EnemyScriptMenu>()!;
        enemy.target = d.MainMenuplayer;
        enemy.blood = blood;
        enemy.bloodposition = d.MainMenuplayer.GetComponent<BoxerRig>()?.Head?.GameObject!;
        enemy.punch1 = punch;
        enemy.fightingaudiosource = punchSource;
    }

    private static void BuildMusic(MainMenuContext ctx, SoundSystem sound)
    {
        var d = ctx.Director;
        var bgm = new GameObject("BGM", ctx.DirectorObject);
        d.BGM = bgm.AddComponent<AudioSource>();
        d.BGM.IsMusic = true;
        d.BGM.Loop = true;
        d.MainMenuBGM = SoundBank.Get("menumusic");
        d.charactercustomBGM = SoundBank.Get("walkinmusic");
        sound.BGM = bgm;
        sound.AllSounds = ctx.AllSounds = new GameObject("AllSounds", ctx.DirectorObject);
    }

    private static void BuildMainMenu(MainMenuContext ctx, SoundSystem sound)
    {
        var d = ctx.Director;

        // Shown under the main menu, the store and the spinner: coins and settings.
        d.MainMenu = UiKit.Stretched("MainMenu", ctx.Canvas);
        CoinBox(d.MainMenu, "Coin");
        UiKit.Button("SettingsButton", d.MainMenu, "Settings", UiKit.TopLeft, new Vector2(20, -20), new Vector2(170, 60), sound, nameof(SoundSystem.settingson), UiKit.PanelColor, 24);

        d.FlareTitle = UiKit.Image("FlareTitle", ctx.Canvas, UiKit.Top, new Vector2(0, -80), new Vector2(720, 130), new Color(1f, 0.8f, 0.35f, 0.22f), ImageShape.Circle);
        d.FlareTitle.SetActive(false);

        // The menu's buttons in a grid that fits the narrow side of a tall window too.
        d.MainMenuUI = UiKit.Stretched("MainMenuUI", ctx.Canvas);
        // Below the top bar, so a narrow window keeps both readable.
        d.Titlemainmenu = UiKit.Element("Titlemainmenu", d.MainMenuUI, UiKit.Top, new Vector2(0, -95), new Vector2(680, 100));
        var title = d.Titlemainmenu.AddComponent<UiLabel>();
        title.Text = "RINGSIDE";
        title.FontSize = 84;
        title.Bold = true;
        title.Color = UiKit.AccentColor;
        var anim = d.Titlemainmenu.AddComponent<Animator>();
        anim.Library = SceneAnimations.Title;

        var grid = UiKit.Element("MenuButtons", d.MainMenuUI, UiKit.Bottom, new Vector2(0, 24), new Vector2(680, 210));
        UiKit.Button("QuickPlayButton", grid, "QUICK PLAY", UiKit.Top, new Vector2(0, 0), new Vector2(680, 74), d, nameof(GameManagerScript.characterCustomisation), fontSize: 36);
        (string Name, string Caption, Component Target, string Method)[] buttons =
        {
            ("CareerButton", "Career", d, nameof(GameManagerScript.Carrierenable)),
            ("StoreButton", "Store", d, nameof(GameManagerScript.StoreEnable)),
            ("GymButton", "Gym", d, nameof(GameManagerScript.Gymenable)),
            ("SpinnerButton", "Lucky Spin", d, nameof(GameManagerScript.SpinnerEnable)),
            ("DailyRewardButton", "Daily Reward", d, nameof(GameManagerScript.dailyrewards)),
            ("MoreGamesButton", "More Games", d, nameof(GameManagerScript.moreGames)),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            float x = (i % 3 - 1) * 230;
            float y = -84 - (i / 3) * 66;
            UiKit.Button(b.Name, grid, b.Caption, UiKit.Top, new Vector2(x, y), new Vector2(220, 58), b.Target, b.Method, UiKit.PanelColor, 24);
        }
        UiKit.Button("RateButton", d.MainMenuUI, "Rate", UiKit.TopLeft, new Vector2(200, -20), new Vector2(120, 60), d, nameof(GameManagerScript.Rate), UiKit.PanelColor, 24);

        // Hidden until the director shows the menu 5 s after a later launch.
        d.MainMenu.SetActive(false);
        d.MainMenuUI.SetActive(false);
    }

    private static GameObject SidePanel(MainMenuContext ctx, string name, string title)
    {
        var d = ctx.Director;
        var root = UiKit.Stretched(name, ctx.Canvas);
        UiKit.Image(name + "Panel", root, UiKit.Center, Vector2.Zero, new Vector2(660, 460), UiKit.PanelColor, ImageShape.Rounded);
        UiKit.Label(name + "Title", root, title, UiKit.Center, new Vector2(0, 180), new Vector2(600, 70), 48, color: UiKit.AccentColor).Bold = true;
        UiKit.Button(name + "Back", root, "BACK", UiKit.Center, new Vector2(0, -180), new Vector2(240, 70), d, nameof(GameManagerScript.backbutton));
        return root;
    }

    private static void BuildPopups(MainMenuContext ctx, SoundSystem sound)
    {
        var d = ctx.Director;

        sound.Soundsystem = UiKit.Panel("Soundsystem", ctx.OverlayCanvas, new Color(0, 0, 0, 0.55f));
        // Solid, so a paused fight behind it does not show through the toggles.
        var box = UiKit.Image("SettingsBox", sound.Soundsystem, UiKit.Center, Vector2.Zero, new Vector2(520, 380), UiKit.PanelColor with { A = 1f }, ImageShape.Rounded);
        UiKit.Label("SettingsTitle", box, "SETTINGS", UiKit.Top, new Vector2(0, -20), new Vector2(480, 60), 42, color: UiKit.AccentColor).Bold = true;
        UiKit.Label("MusicLabel", box, "Music", UiKit.Center, new Vector2(-110, 55), new Vector2(200, 60), 32, TextAlign.Left);
        UiKit.Label("SoundLabel", box, "Sound", UiKit.Center, new Vector2(-110, -35), new Vector2(200, 60), 32, TextAlign.Left);
        var on = new Color(0.2f, 0.65f, 0.3f);
        var off = new Color(0.4f, 0.4f, 0.45f);
        sound.MusicOffSlider = UiKit.Button("MusicOffSlider", box, "ON", UiKit.Center, new Vector2(110, 55), new Vector2(150, 60), sound, nameof(SoundSystem.MusicOff), on).GameObject;
        sound.MusicOnslider = UiKit.Button("MusicOnslider", box, "OFF", UiKit.Center, new Vector2(110, 55), new Vector2(150, 60), sound, nameof(SoundSystem.MusicOn), off).GameObject;
        sound.SoundoffSlider = UiKit.Button("SoundoffSlider", box, "ON", UiKit.Center, new Vector2(110, -35), new Vector2(150, 60), sound, nameof(SoundSystem.SoundOff), on).GameObject;
        sound.SoundOnSlider = UiKit.Button("SoundOnSlider", box, "OFF", UiKit.Center, new Vector2(110, -35), new Vector2(150, 60), sound, nameof(SoundSystem.SoundOn), off).GameObject;
        UiKit.Button("SettingsClose", box, "Close", UiKit.Bottom, new Vector2(0, 24), new Vector2(220, 64), sound, nameof(SoundSystem.SoundClose));
        sound.Soundsystem.SetActive(false);

        d.discountonupgrades = UiKit.Panel("discountonupgrades", ctx.OverlayCanvas, new Color(0, 0, 0, 0.55f));
        var offer = UiKit.Image("DiscountBox", d.discountonupgrades, UiKit.Center, Vector2.Zero, new Vector2(560, 240), UiKit.PanelColor, ImageShape.Rounded);
        UiKit.Label("DiscountText", offer, "Upgrades on sale today!", UiKit.Center, new Vector2(0, 40), new Vector2(520, 60), 34, color: UiKit.AccentColor);
        UiKit.Button("DiscountClose", offer, "Close", UiKit.Bottom, new Vector2(0, 24), new Vector2(220, 64), d, nameof(GameManagerScript.Cancel));
        d.discountonupgrades.SetActive(false);

        // Clear, but it takes the pointer: the screen on view stays visible while a switch waits.
        d.SwitchHold = UiKit.Panel("SwitchHold", ctx.OverlayCanvas, new Color(0, 0, 0, 0));
        d.SwitchHold.SetActive(false);

        // In front of everything, so a switch's two seconds never show a half-built screen.
        d.LoadingScreen = UiKit.Panel("LoadingScreen", ctx.OverlayCanvas, new Color(0.03f, 0.03f, 0.06f, 1f));
        UiKit.Label("LoadingTitle", d.LoadingScreen, "RINGSIDE", UiKit.Center, new Vector2(0, 40), new Vector2(700, 110), 80, color: UiKit.AccentColor).Bold = true;
        UiKit.Label("LoadingText", d.LoadingScreen, "Loading...", UiKit.Center, new Vector2(0, -50), new Vector2(500, 50), 30);
        d.LoadingScreen.SetActive(false);
    }

    /// <summary>Coin prices per store category, item 0 free.</summary>
    private static void SetPrices(GameManagerScript d)
    {
        // A won fight pays 300: one or two wins buy the first items of a category, the last cost a championship's worth.
        d.hairstyleprice = new() { 0, 300, 500, 700, 900, 1200, 1500, 2000 };
        d.Beardprice = new() { 0, 200, 400, 600, 800, 1000, 1300, 1600 };
        d.mustacheprice = new() { 0, 200, 400, 600, 800, 1000, 1300, 1600 };
        d.chestTatooprice = new() { 0, 500, 800, 1100, 1400, 1800, 2200, 2600 };
        d.shoulderTatooprice = new() { 0, 400, 700, 1000, 1300, 1600, 2000, 2400 };
        d.backTatooprice = new() { 0, 500, 800, 1100, 1400, 1800, 2200, 2600 };
        d.glovesprice = new() { 0, 400, 700, 1000, 1400, 1800, 2300, 3000 };
        d.Beltprice = new() { 0, 600, 1200, 2000, 2800, 3600, 4500, 6000 };
        d.groinprotectorprice = new() { 0, 300, 600, 900, 1200, 1500, 1900, 2400 };
        d.shoesprice = new() { 0, 300, 600, 900, 1200, 1500, 1900, 2400 };
        d.Trunkprice = new() { 0, 300, 600, 900, 1200, 1500, 1900, 2400 };
        d.HairColorprice = new() { 0, 200, 300, 400, 500, 600 };
        d.skincolorprice = new() { 0, 400, 800 };
    }

    static partial void FinishCore(MainMenuContext ctx)
    {
        var d = ctx.Director;
        if (d.TutorialLights == null)
        {
            d.TutorialLights = new GameObject("TutorialLights", ctx.World);
            d.TutorialLights.AddComponent<Light>().Intensity = 0.9f;
            d.TutorialLights.SetActive(false);
        }
        GatherSoundEffects(ctx);
        FillPlaceholders(ctx, ctx.Director);
        var sound = ctx.DirectorObject.GetComponent<SoundSystem>();
        if (sound != null)
            FillPlaceholders(ctx, sound);
    }

    /// <summary>Sound-only objects of the director go under the settings' sound group, so its toggle silences them.</summary>
    private static void GatherSoundEffects(MainMenuContext ctx)
    {
        var d = ctx.Director;
        foreach (var go in new[] { d.fightingAudiosource?.GameObject, d.hearbeataudiosource, d.beepaudiosource, d.Clocksound })
        {
            // Only loose sources move: one inside a set is meant to fall silent with that set.
            if (go == null || IsUnder(go, ctx.AllSounds) || !OnlySound(go) || (go.Parent != null && go.Parent != ctx.World))
                continue;
            go.Transform.SetParent(ctx.AllSounds.Transform);
        }
    }

    private static bool IsUnder(GameObject go, GameObject group)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t == group.Transform)
                return true;
        return false;
    }

    private static bool OnlySound(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is not AudioSource)
                return false;
        return go.Transform.ChildCount == 0;
    }

    /// <summary>
    /// Any reference no builder set gets a hidden stand-in named after the field, so the game runs while
    /// an area is still being built; the warning makes the gap visible.
    /// </summary>
    private static void FillPlaceholders(MainMenuContext ctx, Component target)
    {
        var holder = ctx.Templates;
        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(GameObject) && field.GetValue(target) == null)
            {
                var stand = new GameObject(field.Name, holder);
                stand.SetActive(false);
                field.SetValue(target, stand);
                DebugLog.Warning("placeholder for " + field.Name);
            }
            else if (field.FieldType == typeof(AudioSource) && field.GetValue(target) == null)
            {
                var stand = new GameObject(field.Name, holder);
                field.SetValue(target, stand.AddComponent<AudioSource>());
                DebugLog.Warning("placeholder for " + field.Name);
            }
            else if (field.FieldType == typeof(AudioClip) && field.GetValue(target) == null)
            {
                field.SetValue(target, new AudioClip(field.Name, new float[1], 22050));
                DebugLog.Warning("placeholder for " + field.Name);
            }
        }
    }
}
