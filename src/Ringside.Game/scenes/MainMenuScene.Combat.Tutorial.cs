/*
 * Builds the training scene once, hidden, for the director to show later. BuildTutorial puts up
 * the ring, boxers, referee, camera, sounds and cut-scenes under one root, then BuildTutorialUi
 * makes the lesson panels, whose buttons call the pupil's script. The references come back in a
 * TutorialUiSet, which WireTutorialPlayer copies onto that script, while the manager and the
 * director get theirs directly. BuildKnockdown has to run first, because the eye exercise it
 * leaves on the director is shared with the tutorial.
 */
using System.Numerics;
using Ringside.Platform;
using Ringside.Game.Content;

namespace Ringside.Game.Scenes;

// The first-launch tutorial: its own ring corner, boxers, referee, cut-scenes and lesson panels.
public static partial class MainMenuScene
{
    private static readonly Color HintColor = new(1f, 0.85f, 0.2f);
    /// <summary>
    /// Applied to the root only after its children are built. CountingView and GetUpView put their
    /// cameras at world positions near the origin, so moving the root last carries them along by
    /// 80. Moved first, the cameras would stay behind and the get-up clip's local keys would no
    /// longer match the head camera.
    /// </summary>
    private static readonly Vector3 TutorialPlace = new(80, 0, 0);

    private static void BuildTutorial(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var tutorial = new GameObject("Tutorial", ctx.World);
        // The manager goes on first because the UI builder stores two of its panels on it.
        var manager = tutorial.AddComponent<TutorialManager>();

        var ring = Sets.Ring(tutorial, "TutorialRing");
        ring.Transform.LocalPosition = new Vector3(0, -0.7f, -1.5f);

        // The boxer is an empty holder with the model as its child. Scripts and the blood point go
        // on the holder, so they do not depend on how the model is built.
        var player = new GameObject("Tutorialplayer", tutorial);
        player.Transform.LocalPosition = PlayerSpot;
        // The pupil is the player's own boxer: he wears what the store's keys name (on a first launch item 0 of each), as
        // the store and the first fight then show him.
        DressAsPlayer(BoxerModel.Build("TutorialPlayerModel", player));
        var enemy = new GameObject("tutorialEnemy", tutorial);
        enemy.Transform.LocalPosition = EnemySpot;
        BoxerModel.Build("TutorialEnemyModel", enemy, FightOpponentColors);
        // Both boxers need their places before this, and the same holds for the referee's turn
        // toward the player below.
        FaceEachOther(player, enemy);
        var refree = Sets.Referee(tutorial, "TutorialRefree");
        refree.Transform.LocalPosition = new Vector3(1.7f, -0.7f, -1.5f);
        FightKit.Face(refree.Transform, player);

        var camObj = FightViewCamera("TutorialCamera", tutorial, PlayerSpot + FightViewOffset);

        // A child of the boxer, so the point moves and turns with him. Each fighter's script is
        // later given the other one's face, since that is where his punches draw blood.
        var enemyFace = new GameObject("tutorialenemybloodposition", enemy);
        enemyFace.Transform.LocalPosition = FaceOffset;
        var playerFace = new GameObject("tutorialplayerbloodposition", player);
        playerFace.Transform.LocalPosition = FaceOffset;
        var blood = ctx.Templates.FindChild("blood")!;

        var bgm = TutorialSound("TutorialBGM", tutorial, SoundBank.Get("walkinmusic"), 0.8f);
        var audience = TutorialSound("TutorialAudience", tutorial, SoundBank.Get("crowd"), 0.8f);
        // LoopingSound hands this back inactive, so the heartbeat stays silent when the tutorial
        // is shown until its object is switched on. The music and the crowd are left active.
        var heartbeat = LoopingSound("Hearbeatsound", tutorial, SoundBank.Get("heartbeat"));
        var hitSource = new GameObject("TutorialHitSource", tutorial).AddComponent<AudioSource>();
        var punchSource = new GameObject("TutorialPunchSource", tutorial).AddComponent<AudioSource>();

        var cut1 = new GameObject("TutorialRefreeCutscene1", tutorial);
        var headshake = CountingView(cut1, "TutorialRefreeCounting");
        // The same head camera as in the fight's knock-down, but driven by the tutorial's own
        // script, which is given the object that carries the TutorialManager.
        headshake.AddComponent<RefreeCameraScript>().tutorialManager = tutorial;
        cut1.SetActive(false);
        var cut2 = GetUpView(ctx, "TutorialRefreeCutscene2", tutorial);

        // The script must exist before the UI, as the lesson buttons take it as their target. The
        // UI must exist before the wiring, so these three lines keep their order.
        var pst = player.AddComponent<PlayerScriptTutorial>();
        var ui = BuildTutorialUi(ctx, manager, pst);
        WireTutorialPlayer(pst, ui);
        pst.blood = blood;
        pst.bloodposition = enemyFace;
        pst.ragepunchtext = ctx.FightEffects.FindChild("ragepunchtext")!;
        pst.fadeinout = ctx.FightEffects.FindChild("fadeinout")!;
        pst.target = enemy;
        pst.fightsource = punchSource;
        pst.gethitaudiosource = hitSource;
        pst.punchsound = SoundBank.Get("punch");
        pst.gethitsound = SoundBank.Get("hit");
        // Each axis has its own threshold, worked out from the screen's extent along it, so a
        // sideways swipe and an upward one can need different distances.
        pst.minSwipeDistX = SwipeThresholdFit.For(PlayerInput.ScreenWidth);
        pst.minSwipeDistY = SwipeThresholdFit.For(PlayerInput.ScreenHeight);
        player.AddComponent<SwipeThresholdFit>();

        var est = enemy.AddComponent<EnemyScriptTutorial>();
        est.target = player;
        est.blood = blood;
        est.bloodposition = playerFace;

        manager.BGM = bgm;
        manager.Hearbeatsound = heartbeat;
        manager.Audience = audience;
        manager.refreecutscene1 = cut1;
        manager.refreecutscene2 = cut2;
        manager.playertut = player;
        manager.enemytut = enemy;
        manager.playercamera = camObj;
        manager.refree = refree;
        // The fight's own overlay, not a copy: a change made to it in EyesOverlay shows in the
        // tutorial as well.
        manager.eyesUI = d.GameplayEyes_UI;

        // Hangs under the world rather than the tutorial root, so showing the tutorial does not
        // light it. The director holds the lights separately and has to switch them too.
        var lights = new GameObject("TutorialLights", ctx.World);
        lights.Transform.LookAt(new Vector3(-0.3f, -1f, -0.6f));
        lights.AddComponent<Light>().Intensity = 1.2f;
        lights.SetActive(false);

        // Its own corner of the world, clear of the arena and the menu boxers.
        tutorial.Transform.LocalPosition = TutorialPlace;
        // The tutorial starts only when the director shows it on a first launch.
        tutorial.SetActive(false);
        d.Tutorial = tutorial;
        d.TutorialLights = lights;
        d.Tutorialplayer = player;
        d.tutorialEnemy = enemy;
        d.RefreeCamScript = headshake;
        // The last two entries are read back from the manager, where BuildTutorialUi put them, so
        // this has to come after that call.
        d.Tutorialdelete.AddRange(new[] { cut1, cut2, manager.TutorialComplete, manager.continueaftertrained });
    }

    private static GameObject TutorialSound(string name, GameObject parent, AudioClip clip, float volume)
    {
        var go = new GameObject(name, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.PlayOnStart = true;
        // Decided by the object's name: only the walk-in music counts as music, the crowd does
        // not. Renaming the object in BuildTutorial without changing this would silently turn the
        // flag off.
        source.IsMusic = name == "TutorialBGM";
        return go;
    }

    /// <summary>
    /// Carries the built pieces from BuildTutorialUi to WireTutorialPlayer. The fields are null
    /// until the builder has filled them, and it fills them all before it returns.
    /// </summary>
    private sealed class TutorialUiSet
    {
        public GameObject Root = null!, Tap = null!, Welcome = null!, Jab = null!, JabHand = null!;
        public GameObject Left = null!, LeftHand = null!, Right = null!, RightHand = null!, Up = null!, UpHand = null!;
        public GameObject Rage = null!, RageHand = null!, Escape = null!, Defend = null!;
        public UiLabel JabLabel = null!, LeftLabel = null!, RightLabel = null!, UpLabel = null!;
    }

    /// <summary>
    /// Everything hangs under one root that ends up hidden. Inside it the tap prompt alone is left
    /// active, so showing the root shows just that prompt until a script switches on a panel or a
    /// hand.
    /// </summary>
    private static TutorialUiSet BuildTutorialUi(MainMenuContext ctx, TutorialManager manager, PlayerScriptTutorial pst)
    {
        var d = ctx.Director;
        var s = new TutorialUiSet { Root = UiKit.Stretched("TutorialUI", ctx.Canvas) };
        var root = s.Root;

        s.Tap = UiKit.Label("taptocontinue", root, "TAP TO CONTINUE", UiKit.Bottom, new Vector2(0, 120), new Vector2(800, 70), 48,
            color: HintColor).GameObject;
        Pulse(s.Tap, AnimatedProperty.LocalScale, 1f, 1.08f);

        s.Welcome = UiKit.Panel("welcometext", root, new Color(0.03f, 0.04f, 0.08f, 0.8f));
        var welcomeTitle = UiKit.Label("WelcomeTitle", s.Welcome, "WELCOME TO THE RING", UiKit.Center, new Vector2(0, 120),
            new Vector2(1000, 80), 56, color: HintColor);
        welcomeTitle.Bold = true;
        AcrossWindow(welcomeTitle, 80);
        AcrossWindow(UiKit.Label("WelcomeBody", s.Welcome, "Learn the punches, the rage shot and the guards before your first fight.",
            UiKit.Center, new Vector2(0, 30), new Vector2(1000, 60), 30), 80);
        // The handler is passed as a string, so renaming the method on the script means changing
        // it here too. The same goes for the other buttons below.
        UiKit.Button("TouchToContinue", s.Welcome, "CONTINUE", UiKit.Center, new Vector2(0, -90), new Vector2(280, 90),
            pst, "touchtocontinue");
        s.Welcome.SetActive(false);

        (s.Jab, s.JabLabel) = Lesson(root, "jab", "jabcountdisplay");
        s.JabHand = Hand(root, "handsanim", new Vector2(0, -60), "TAP");
        (s.Left, s.LeftLabel) = Lesson(root, "leftslide", "leftslidedisplay");
        s.LeftHand = Hand(root, "handsanimleftslide", new Vector2(0, -60), "<<< SWIPE LEFT");
        (s.Right, s.RightLabel) = Lesson(root, "rightslide", "rightslidedisplay");
        s.RightHand = Hand(root, "handsanimrighttslide", new Vector2(0, -60), "SWIPE RIGHT >>>");
        (s.Up, s.UpLabel) = Lesson(root, "upslide", "upslidedisplay");
        s.UpHand = Hand(root, "handsanimupslide", new Vector2(0, -60), "SWIPE UP ^^^");

        // The button sits in this holder's bottom right corner with no offset, which puts it at
        // (-28, 28) with size 200 by 130, exactly where the fight has RAGE. These numbers are
        // repeated, not shared, so moving the fight's button means changing them here.
        s.Rage = UiKit.Element("Ragepunchobject", root, UiKit.BottomRight, new Vector2(-28, 28), new Vector2(460, 200));
        UiKit.Label("RageLesson", s.Rage, "Your rage is full: press RAGE for a rage punch!", UiKit.Top, Vector2.Zero,
            new Vector2(460, 60), 26, color: HintColor);
        UiKit.Button("TutorialRageButton", s.Rage, "RAGE", UiKit.BottomRight, Vector2.Zero, new Vector2(200, 130), pst, "Ragepunch",
            new Color(0.55f, 0.1f, 0.1f), 32);
        s.Rage.SetActive(false);
        // Beside the RAGE button, pointing at it; above it the hand would cover the lesson's text.
        s.RageHand = Hand(root, "handsragepunch", new Vector2(-300, 93), "", UiKit.BottomRight);

        // The two guard lessons teach the fight's DEFEND (the escape: he ducks under the punch) and BLOCK (the
        // defend lesson: he covers up), so they show those buttons where the fight has them.
        s.Escape = UiKit.Element("escape", root, UiKit.BottomLeft, DefendPlace, new Vector2(460, 200));
        UiKit.Label("EscapeLesson", s.Escape, "He is angry! Press DEFEND to duck under his punch.", UiKit.Top, Vector2.Zero,
            new Vector2(460, 60), 26, color: HintColor);
        // No offset inside a holder that stands at DefendPlace, so the button covers the spot of
        // the fight's DEFEND.
        UiKit.Button("EscapeButton", s.Escape, "DEFEND", UiKit.BottomLeft, Vector2.Zero, GuardSize, pst, "escapehit", DefendColor, 28);
        s.Escape.SetActive(false);

        s.Defend = UiKit.Element("Defend", root, UiKit.BottomLeft, DefendPlace, new Vector2(460, 200));
        UiKit.Label("DefendLesson", s.Defend, "Now press BLOCK to cover up.", UiKit.Top, Vector2.Zero, new Vector2(460, 60), 26,
            color: HintColor);
        // The holder already stands at DefendPlace, so the button is shifted by the difference:
        // (228, 28) less (28, 28) is (200, 0), which lands it on BlockPlace.
        UiKit.Button("TutorialDefendButton", s.Defend, "BLOCK", UiKit.BottomLeft, BlockPlace - DefendPlace, GuardSize, pst, "defense",
            BlockColor, 28);
        s.Defend.SetActive(false);

        var complete = UiKit.Panel("TutorialComplete", root, new Color(0.03f, 0.04f, 0.08f, 0.85f));
        var completeTitle = UiKit.Label("CompleteTitle", complete, "TRAINING COMPLETE", UiKit.Center, new Vector2(0, 110),
            new Vector2(1000, 80), 60, color: HintColor);
        completeTitle.Bold = true;
        AcrossWindow(completeTitle, 80);
        AcrossWindow(UiKit.Label("CompleteBody", complete, "You can take a punch and get back up. Time to fight!", UiKit.Center,
            new Vector2(0, 30), new Vector2(1000, 50), 30), 80);
        complete.SetActive(false);
        // A sibling of the panel, drawn above it, so the two can be shown and hidden on their own.
        var cont = UiKit.Button("continueaftertrained", root, "CONTINUE", UiKit.Center, new Vector2(0, -90), new Vector2(300, 96),
            d, "MainMenuEnable").GameObject;
        cont.SetActive(false);

        // These two go to the manager instead of the pupil's script, and the CONTINUE button calls
        // the director, not the pupil.
        manager.TutorialComplete = complete;
        manager.continueaftertrained = cont;
        root.SetActive(false);
        d.TutorialUI = root;
        return s;
    }

    /// <summary>
    /// A new lesson piece needs a field in the set, a value in BuildTutorialUi and a line here; if
    /// the line is missing, the script's field is simply left unset.
    /// </summary>
    private static void WireTutorialPlayer(PlayerScriptTutorial p, TutorialUiSet s)
    {
        p.welcometext = s.Welcome;
        p.jab = s.Jab;
        p.handsanim = s.JabHand;
        p.leftslide = s.Left;
        p.rightslide = s.Right;
        p.upslide = s.Up;
        p.handsanimleftslide = s.LeftHand;
        p.handsanimrighttslide = s.RightHand;
        p.handsanimupslide = s.UpHand;
        p.Ragepunchobject = s.Rage;
        p.handsragepunch = s.RageHand;
        p.jabcountdisplay = s.JabLabel;
        p.leftslidedisplay = s.LeftLabel;
        p.rightslidedisplay = s.RightLabel;
        p.upslidedisplay = s.UpLabel;
        p.taptocontinue = s.Tap;
        p.escape = s.Escape;
        p.Defend = s.Defend;
    }

    /// <summary>
    /// Spans a centred label across the window less a margin, at its own height: a 9:16 window is narrower than the
    /// 1000 pixels these texts were given, so the long ones wrap onto two lines there instead of running off both sides.
    /// </summary>
    private static void AcrossWindow(UiLabel label, float height)
    {
        // With the anchors on both side edges, the width becomes the parent's width less 60: a
        // parent 540 wide gives 480. The anchors stay at mid-height and the position is untouched,
        // so the label keeps its vertical offset only if it was made with UiKit.Center.
        var rect = label.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(-60, height);
    }

    /// <summary>
    /// The label starts empty and is returned beside its panel, because the script shows the panel
    /// and writes the text separately. A panel shown before that is a blank bar.
    /// </summary>
    private static (GameObject Panel, UiLabel Label) Lesson(GameObject root, string name, string labelName)
    {
        var panel = UiKit.Element(name, root, UiKit.Top, new Vector2(0, -120), new Vector2(1000, 70));
        UiKit.AddImage(panel, new Color(0, 0, 0, 0.55f), ImageShape.Rounded);
        var label = UiKit.Label(labelName, panel, "", UiKit.Center, Vector2.Zero, new Vector2(1000, 70), 34, color: HintColor);
        panel.SetActive(false);
        return (panel, label);
    }

    // A fingertip that shows the gesture: it pulses where to tap, or beside an arrow of the swipe.
    private static GameObject Hand(GameObject root, string name, Vector2 position, string arrow, Vector2? anchor = null)
    {
        // The centre pivot makes the position mean the hand's middle whatever the anchor. For the
        // rage hand, 93 is the middle of the RAGE button's height (28 + 130 / 2), and 300 from the
        // right edge clears the button, which ends at 228.
        var hand = UiKit.Element(name, root, anchor ?? UiKit.Center, position, new Vector2(90, 90), new Vector2(0.5f, 0.5f));
        UiKit.AddImage(hand, new Color(1f, 1f, 1f, 0.9f), ImageShape.Circle).Outline = Color.Black;
        UiKit.Image("Fingertip", hand, UiKit.Center, Vector2.Zero, new Vector2(36, 36), new Color(0.9f, 0.2f, 0.1f), ImageShape.Circle);
        if (arrow.Length > 0)
            UiKit.Label("Arrow", hand, arrow, UiKit.Bottom, new Vector2(0, -60), new Vector2(480, 50), 40, color: HintColor).Bold = true;
        // The 90 pixel hand swings between 72 and 99 pixels, and the fingertip and arrow, being
        // its children, scale with it.
        Pulse(hand, AnimatedProperty.LocalScale, 0.8f, 1.1f);
        hand.SetActive(false);
        return hand;
    }

    /// <summary>
    /// Adds an Animator of its own, so call it once per object. The first and last keys are equal,
    /// which lets the 1.2 second loop repeat without a jump, and Z stays 1.
    /// </summary>
    private static void Pulse(GameObject go, AnimatedProperty property, float low, float high)
    {
        var anim = go.AddComponent<Animator>();
        anim.Library = new AnimationLibrary(go.Name);
        anim.Library.Add(new AnimationClip("pulse", 1.2f, loop: true).Track("", property,
            P(0, new Vector3(low, low, 1)), P(0.6f, new Vector3(high, high, 1)), P(1.2f, new Vector3(low, low, 1))));
        anim.DefaultState = "pulse";
    }

    /// <summary>
    /// Keyframes hold four numbers for the sake of rotations; a scale uses three, so the fourth is
    /// 0.
    /// </summary>
    private static Keyframe P(float t, Vector3 v) => new(t, new Vector4(v, 0));
}
