/*
 * Builds the gym: the room's camera and mirror, the menu of three exercises, and for each exercise
 * an intro, a working panel and a time-up panel. BuildGymScreens creates these, stores them on the
 * director and hides them. WireGymExercises then puts the workout and clock components on the
 * boxer models and connects them to the panels, so it has to run second. The two halves meet
 * through child names made of the panel's name plus a suffix such as "Clock", "Energy" or
 * "Controls", and a renamed child breaks the lookup.
 */
using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Shared by the energy bars, the PERFECT mark and the PERFECT pop-up, so a change recolours
    /// them together.
    /// </summary>
    private static readonly Color GymEnergyColor = new(0.25f, 0.8f, 0.35f);
    private static readonly Color GymPowerColor = new(1f, 0.55f, 0.1f);

    /// <summary>The grade pop-ups' canvas, over the workout panels.</summary>
    public const int GymPopupSortOrder = 30;

    /// <summary>The workout-over panels' canvas, over the pop-ups and under the loading screen and notices.</summary>
    public const int GymTimeUpSortOrder = 40;

    /// <summary>Gym menu, gym set, the three exercises' intros, panels and time-up panels.</summary>
    private static void BuildGymScreens(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.Gym = new GameObject("Gym", ctx.World);
        // Placed before the camera is made, because GymCamera aims by the parent's world position.
        d.Gym.Transform.LocalPosition = GymArea;
        // The gym menu's view of the room; the exercises bring a closer camera of their own.
        GymCamera("GymCamera", d.Gym, new Vector3(0.4f, 1.9f, -3.6f), new Vector3(0.4f, 1.3f, 3f), 1);
        // The mirror hangs under the world, not under the Gym object. It therefore needs GymArea
        // added to its own position, and has to be shown and hidden separately from the room.
        d.Mirror = Sets.Mirror(ctx.World);
        d.Mirror.Transform.LocalPosition = GymArea + new Vector3(-2.5f, 1.8f, 4.85f);

        d.Gym_UI = GymMenu(ctx);

        // The name given here becomes the prefix of the panel's child names, which the line below
        // and WireGymExercises use for their lookups.
        d.weightliftui = ExercisePanel(ctx, "weightliftui", "WEIGHT LIFTING", nameof(GameManagerScript.GymWeightliftingdone));
        // The lift's controls need no workout component, so they can be built now. The bags'
        // buttons call methods on a workout, so theirs wait for WireGymExercises.
        LiftControls(d.weightliftui.FindChild("weightliftuiControls")!);
        d.sandbagui = ExercisePanel(ctx, "sandbagui", "SANDBAG", nameof(GameManagerScript.sandbagdone));
        d.punchbagui = ExercisePanel(ctx, "punchbagui", "PUNCH BAG", nameof(GameManagerScript.punchbagdone));

        d.weightliftdisplay = IntroDisplay(ctx, "weightliftdisplay", "WEIGHT LIFTING",
            "Tap anywhere to fill the power bar.\nThe lift comes when the count reaches zero:\nover the yellow mark is GOOD,\nover the green mark PERFECT.");
        d.sandbagdisplay = IntroDisplay(ctx, "sandbagdisplay", "SANDBAG",
            "Tap LEFT or RIGHT, or swipe left or right, to hit.\nHit when the bag hangs still or swings back to you:\nonly PERFECT hits build energy.");
        d.punchbagdisplay = IntroDisplay(ctx, "punchbagdisplay", "PUNCH BAG",
            "Tap LEFT or RIGHT, or swipe left or right, to punch.\nPunch when the bag hangs still or swings back to you:\nonly PERFECT punches build energy.");

        // Above the grade pop-ups: a lift or hit that lands as the workout ends pops under the panel, not across it.
        var timeUpCanvas = UiKit.Canvas("GymTimeUpCanvas", GymTimeUpSortOrder);
        // Each time-up panel calls the same director method as the Done button of its exercise
        // panel, so both ways out of a workout end alike.
        d.timeupweight = TimeUpPanel(ctx, timeUpCanvas, "timeupweight", nameof(GameManagerScript.GymWeightliftingdone));
        d.timupsand = TimeUpPanel(ctx, timeUpCanvas, "timupsand", nameof(GameManagerScript.sandbagdone));
        d.timeuppunch = TimeUpPanel(ctx, timeUpCanvas, "timeuppunch", nameof(GameManagerScript.punchbagdone));

        // Hiding comes last, once the fields in this list are set. The time-up canvas itself stays
        // active; only the panels on it are switched off.
        foreach (var go in new[]
                 {
                     d.Gym_UI, d.Gym, d.Mirror, d.weightliftui, d.sandbagui, d.punchbagui, d.weightliftdisplay, d.sandbagdisplay,
                     d.punchbagdisplay, d.timeupweight, d.timupsand, d.timeuppunch,
                 })
            go.SetActive(false);
    }

    private static GameObject GymCamera(string name, GameObject parent, Vector3 at, Vector3 lookAt, int depth)
    {
        var cam = new GameObject(name, parent);
        cam.Transform.LocalPosition = at;
        // The aim point is an offset from the parent in world axes, which matches the local
        // position above as long as the parent is not turned. The camera must be in place first,
        // since the aim depends on where it stands. The gym menu's camera looks along +z and drops
        // 0.6 over 6.6, about 5 degrees down.
        cam.Transform.LookAt(parent.Transform.Position + lookAt);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.Depth = depth;
        return cam;
    }

    /// <summary>The three exercise cards, each a button with its symbol and a highlight behind it, and the come-back-tomorrow notice.</summary>
    private static GameObject GymMenu(MainMenuContext ctx)
    {
        var d = ctx.Director;
        var root = UiKit.Stretched("Gym_UI", ctx.Canvas);
        UiKit.Label("GymTitle", root, "GYM", UiKit.Top, new Vector2(0, -30), new Vector2(600, 80), 64, color: UiKit.AccentColor).Bold = true;
        UiKit.Label("GymSubtitle", root, "One workout of each a day, 30 seconds each", UiKit.Top, new Vector2(0, -105), new Vector2(680, 40), 26);
        var menu = root.AddComponent<GymenableScript>();

        (string Name, string Caption, string Method, string Icon)[] cards =
        {
            ("WeightsCard", "WEIGHT LIFTING", nameof(GameManagerScript.GymWeighlifting), "dumbbell"),
            ("PunchBagCard", "PUNCH BAG", nameof(GameManagerScript.punchbaghit), "punchbag"),
            ("SandbagCard", "SANDBAG", nameof(GameManagerScript.sandbaghit), "sandbag"),
        };
        // These three arrays follow the order of cards: weights, punch bag, sandbag. The
        // assignments after the loop pick by index, so reordering the cards means reordering those
        // too.
        var buttons = new GameObject[3];
        var symbols = new GameObject[3];
        var highlights = new GameObject[3];
        for (int i = 0; i < cards.Length; i++)
        {
            var (name, caption, method, icon) = cards[i];
            // Cards sit at x -225, 0 and 225; at 200 wide they leave gaps of 25. The highlight,
            // 214 by 234, shares the card's centre and is created first, so a rim of 7 shows on
            // each side.
            var at = new Vector2((i - 1) * 225, -20);
            highlights[i] = UiKit.Image(name + "Highlight", root, UiKit.Center, at, new Vector2(214, 234), new Color(1f, 0.85f, 0.3f, 0.9f), ImageShape.Rounded);
            var button = UiKit.Button(name, root, "", UiKit.Center, at, new Vector2(200, 220), d, method, Color.White);
            button.GameObject.GetComponent<UiImage>()!.Texture = CardTexture();
            buttons[i] = button.GameObject;
            symbols[i] = UiKit.Image(name + "sym", button.GameObject, UiKit.Top, new Vector2(0, -18), new Vector2(140, 140), Color.White);
            var symbolImage = symbols[i].GetComponent<UiImage>()!;
            symbolImage.Texture = GymIcon(icon);
            symbolImage.RaycastTarget = true;
            // The card carries the name its workout's intro and panel show; a long one is drawn smaller to fit.
            var captionLabel = UiKit.Label(name + "Caption", button.GameObject, caption, UiKit.Bottom, new Vector2(0, 14), new Vector2(190, 44), 28);
            captionLabel.Bold = true;
            captionLabel.Wrap = false;
            captionLabel.ShrinkToFit = true;
        }
        menu.weightlifting = buttons[0];
        menu.punchbag = buttons[1];
        menu.sandbag = buttons[2];
        menu.weightliftingsym = symbols[0];
        menu.punchbagsym = symbols[1];
        menu.sandbagsym = symbols[2];
        menu.weighthighlight = highlights[0];
        menu.punchhighlight = highlights[1];
        menu.sandhighlight = highlights[2];

        // The cards' highlights end 137 below the centre and this notice starts at 148, so it fits
        // beneath them without overlap.
        menu.comebacktomorrow = UiKit.Image("comebacktomorrow", root, UiKit.Center, new Vector2(0, -180), new Vector2(640, 64), UiKit.PanelColor, ImageShape.Rounded);
        UiKit.Label("ComeBackText", menu.comebacktomorrow, "All done for today. Come back tomorrow!", UiKit.Center, Vector2.Zero, new Vector2(620, 56), 30,
            color: UiKit.AccentColor);
        menu.comebacktomorrow.SetActive(false);

        UiKit.Button("GymBack", root, "BACK", UiKit.BottomLeft, new Vector2(20, 20), new Vector2(150, 70), d, nameof(GameManagerScript.backbutton), UiKit.PanelColor, 26);
        return root;
    }

    /// <summary>
    /// The colour depends on v alone, from the brighter red at 0 to the dark red at 1, so the card
    /// shades in one direction.
    /// </summary>
    private static Texture2D CardTexture() => TexturePainter.Paint("GymCard", 32, 64, (u, v) =>
        Color.Lerp(new Color(0.85f, 0.2f, 0.15f), new Color(0.45f, 0.06f, 0.06f), v), repeat: false);

    /// <summary>A flat picture of the exercise: a dumbbell, a long punch bag or a stout sandbag.</summary>
    private static Texture2D GymIcon(string icon) => TexturePainter.Paint("GymIcon" + icon, 64, 64, (u, v) =>
    {
        var ink = new Color(0.98f, 0.95f, 0.88f);
        // Each arm tests whether (u, v) lies inside the shape. For the dumbbell the bar spans u
        // 0.2 to 0.8, and the nested Abs mirrors one plate to both ends, at u 0.16 to 0.28 and
        // 0.72 to 0.84. For the bags a thin cord runs from v 0 to the top of the body. The last
        // arm catches any other name, so an unknown icon is drawn as a sandbag.
        bool on = icon switch
        {
            "dumbbell" => (MathF.Abs(v - 0.5f) < 0.05f && MathF.Abs(u - 0.5f) < 0.3f)
                || (MathF.Abs(v - 0.5f) < 0.2f && MathF.Abs(MathF.Abs(u - 0.5f) - 0.28f) < 0.06f),
            "punchbag" => (MathF.Abs(u - 0.5f) < 0.12f && v > 0.25f && v < 0.92f) || (MathF.Abs(u - 0.5f) < 0.015f && v <= 0.25f),
            _ => (MathF.Abs(u - 0.5f) < 0.2f && v > 0.35f && v < 0.85f) || (MathF.Abs(u - 0.5f) < 0.015f && v <= 0.35f),
        };
        return on ? ink : Color.Clear;
    }, repeat: false);

    /// <summary>An exercise's panel: its clock, energy bar and a done button; its controls under "(name)Controls".</summary>
    private static GameObject ExercisePanel(MainMenuContext ctx, string name, string title, string doneMethod)
    {
        var d = ctx.Director;
        var root = UiKit.Stretched(name, ctx.Canvas);
        UiKit.Button(name + "Done", root, "Done", UiKit.TopLeft, new Vector2(20, -20), new Vector2(150, 60), d, doneMethod, UiKit.PanelColor, 26);
        UiKit.Label(name + "Title", root, title, UiKit.TopRight, new Vector2(-20, -24), new Vector2(330, 50), 32, TextAlign.Right, UiKit.AccentColor).Bold = true;
        var clock = UiKit.Image(name + "ClockBox", root, UiKit.Top, new Vector2(0, -16), new Vector2(170, 76), UiKit.PanelColor, ImageShape.Rounded);
        // The label sits inside the clock box, yet JoinClock looks it up from the panel by name
        // alone, so the name has to stay unique within the panel. The starting text matches the 30
        // seconds JoinClock sets.
        UiKit.Label(name + "Clock", clock, "0:30", UiKit.Center, Vector2.Zero, new Vector2(160, 70), 54).Bold = true;
        UiKit.Label(name + "EnergyLabel", root, "ENERGY", UiKit.Top, new Vector2(0, -98), new Vector2(300, 30), 22);
        UiKit.Bar(name + "Energy", root, UiKit.Top, new Vector2(0, -128), new Vector2(420, 28), GymEnergyColor);
        // An empty container at first: LiftControls or BagControls fills it, and JoinClock hands
        // it to the timer.
        UiKit.Stretched(name + "Controls", root);
        return root;
    }

    /// <summary>Weight lifting: the power bar with its grade marks, the lift count and the hint.</summary>
    private static void LiftControls(GameObject controls)
    {
        // The bar and its marks are both measured from this width, so the marks keep their place
        // on the scale if it changes.
        const float width = 520;
        var power = UiKit.Bar("weightliftuiPower", controls, UiKit.Bottom, new Vector2(0, 90), new Vector2(width, 46), GymPowerColor);
        // The marks hang on the parent of the returned image, so they are placed against the whole
        // bar and not against the image that shows the power.
        var back = power.GameObject.Parent!;
        // Marks at the grade bounds: past the first is good, past the second perfect.
        foreach (var (mark, at, color) in new[] { ("GoodMark", 0.5f, new Color(1f, 0.8f, 0.2f)), ("PerfectMark", 0.7f, GymEnergyColor) })
        {
            // Subtracting half the mark's width centres it on its bound: 0.5 gives 257 to 263
            // around 260, and 0.7 gives 361 to 367 around 364. The word below is centred likewise
            // by subtracting 60, half of 120.
            UiKit.Image(mark, back, UiKit.Left, new Vector2(width * at - 3, 0), new Vector2(6, 62), color);
            UiKit.Label(mark + "Text", back, mark == "GoodMark" ? "GOOD" : "PERFECT", UiKit.Left, new Vector2(width * at - 60, 46), new Vector2(120, 28), 20, color: color);
        }
        UiKit.Label("PowerLabel", back, "POWER", UiKit.Left, new Vector2(-100, 0), new Vector2(90, 30), 22, TextAlign.Right);
        // WireGymExercises finds this label by name and adds the LiftCountLabel that ties it to
        // the lift; "3" is only the text it starts with.
        var count = UiKit.Label("weightliftuiCount", controls, "3", UiKit.Right, new Vector2(-60, 40), new Vector2(220, 120), 96, color: UiKit.AccentColor);
        count.Bold = true;
        UiKit.Label("LiftHint", controls, "Tap anywhere to power up the lift", UiKit.Bottom, new Vector2(0, 28), new Vector2(680, 40), 28);
    }

    /// <summary>A bag's controls: left and right punch buttons that a swipe can stand in for.</summary>
    private static void BagControls(GameObject controls, BagWorkout workout, string leftMethod, string rightMethod)
    {
        UiKit.Button(controls.Name + "Left", controls, "LEFT", UiKit.BottomLeft, new Vector2(30, 30), new Vector2(200, 130), workout, leftMethod, fontSize: 40);
        UiKit.Button(controls.Name + "Right", controls, "RIGHT", UiKit.BottomRight, new Vector2(-30, 30), new Vector2(200, 130), workout, rightMethod, fontSize: 40);
        UiKit.Label(controls.Name + "Hint", controls, "Tap or swipe. Hit when the bag comes back to you", UiKit.Bottom, new Vector2(0, 170), new Vector2(680, 40), 26);
        // The swipe gets the same workout and method names as the two buttons, so either input
        // leads to the same punch. It sits on the controls object, which keeps it together with
        // the buttons when that object is hidden.
        var swipe = controls.AddComponent<BagSwipe>();
        swipe.workout = workout;
        swipe.leftMethod = leftMethod;
        swipe.rightMethod = rightMethod;
    }

    /// <summary>
    /// Builds the instruction card shown for an exercise. The text area is 180 high, so the longest
    /// text, four lines at size 28, has 45 for each line; longer instructions need a larger box.
    /// </summary>
    private static GameObject IntroDisplay(MainMenuContext ctx, string name, string title, string text)
    {
        var root = UiKit.Panel(name, ctx.Canvas, new Color(0, 0, 0, 0.55f));
        var box = UiKit.Image(name + "Box", root, UiKit.Center, Vector2.Zero, new Vector2(700, 330), UiKit.PanelColor with { A = 0.95f }, ImageShape.Rounded);
        UiKit.Label(name + "Title", box, title, UiKit.Top, new Vector2(0, -24), new Vector2(660, 80), 60, color: UiKit.AccentColor).Bold = true;
        UiKit.Label(name + "Text", box, text, UiKit.Center, new Vector2(0, -30), new Vector2(660, 180), 28);
        return root;
    }

    /// <summary>
    /// The canvas is a parameter because these panels belong on the time-up canvas, above the grade
    /// pop-ups, and not on ctx.Canvas like the intros.
    /// </summary>
    private static GameObject TimeUpPanel(MainMenuContext ctx, GameObject canvas, string name, string doneMethod)
    {
        var root = UiKit.Panel(name, canvas, new Color(0, 0, 0, 0.5f));
        var box = UiKit.Image(name + "Box", root, UiKit.Center, Vector2.Zero, new Vector2(560, 300), UiKit.PanelColor with { A = 0.95f }, ImageShape.Rounded);
        UiKit.Label(name + "Title", box, "WORKOUT OVER", UiKit.Top, new Vector2(0, -24), new Vector2(520, 70), 52, color: UiKit.AccentColor).Bold = true;
        UiKit.Label(name + "Text", box, "Well trained! Come back tomorrow.", UiKit.Center, new Vector2(0, 10), new Vector2(520, 50), 30);
        var done = UiKit.Button(name + "Done", box, "Done", UiKit.Bottom, new Vector2(0, 24), new Vector2(220, 70), ctx.Director, doneMethod);
        // The panel's own component is told which button is Done, so the button must be created
        // before this line.
        root.AddComponent<WorkoutOverPanel>().done = done.GameObject;
        return root;
    }

    /// <summary>A grade word that springs up over the exercise and fades; its canvas goes with every copy.</summary>
    private static GameObject GradePopup(MainMenuContext ctx, string name, string word, Color color)
    {
        // Built under ctx.Templates as a pattern to copy. The canvas is the root of the pattern,
        // so a copy brings its own sort order.
        var root = UiKit.Canvas(name, GymPopupSortOrder, ctx.Templates);
        var label = UiKit.Label(name + "Word", root, word, UiKit.Center, new Vector2(0, 150), new Vector2(520, 90), 68, color: color);
        label.Bold = true;
        // The animator is on the word, so the pop moves the label and leaves the canvas alone. The
        // lifetime below is on the root, so its 0.8 seconds cover the canvas together with the
        // word.
        var anim = label.GameObject.AddComponent<Animator>();
        anim.Library = Sets.PopLibrary;
        anim.DefaultState = "pop";
        root.AddComponent<Lifetime>().Seconds = 0.8f;
        return root;
    }

    /// <summary>
    /// Puts the timers and exercises on the exercise models and joins them to their panels: each boxer model carries its
    /// exercise and its clock, as the director's timer references say.
    /// </summary>
    private static void WireGymExercises(MainMenuContext ctx)
    {
        // Needs the panels from BuildGymScreens and, on the director, the three boxer models and
        // both bags; a missing one fails here, during building.
        var d = ctx.Director;
        var menu = d.Gym_UI.GetComponent<GymenableScript>()!;
        // One audio source and one set of grade pop-ups serve all three exercises, so a change to
        // either is heard or seen in each.
        var sound = new GameObject("GymHitSound", ctx.AllSounds).AddComponent<AudioSource>();
        var miss = GradePopup(ctx, "gymmiss", "MISS", new Color(0.85f, 0.85f, 0.9f));
        var good = GradePopup(ctx, "gymgood", "GOOD", new Color(1f, 0.8f, 0.2f));
        var perfect = GradePopup(ctx, "gymperfect", "PERFECT!", GymEnergyColor);
        foreach (var popup in new[] { miss, good, perfect })
            GymKit.Prewarm(popup);

        var lift = d.weightliftplayer.AddComponent<GymScript>();
        var liftClock = d.weightliftplayer.AddComponent<WeightlightTimerGym>();
        JoinClock(liftClock, d.weightliftui, d.timeupweight);
        lift.kickbar = Bar(d.weightliftui, "Energy");
        lift.dumbbellenergybar = Bar(d.weightliftui, "Power");
        // The lift uses the "punchguarded" sound, while JoinBag gives both bags "punch".
        lift.punchhit = SoundBank.Get("punchguarded");
        lift.gethitaudiosource = sound;
        (lift.miss, lift.Good, lift.perfect) = (miss, good, perfect);
        var count = d.weightliftui.FindChild("weightliftuiCount")!.AddComponent<LiftCountLabel>();
        count.lift = lift;

        var punch = d.punchbagplayer.AddComponent<GympunchScript>();
        JoinClock(d.punchbagplayer.AddComponent<punchbagGym>(), d.punchbagui, d.timeuppunch);
        punch.punchbagmove = d.punchbag;
        JoinBag(punch, d.punchbagui, sound, miss, good, perfect);
        // Called only now because the buttons and the swipe need the workout component as their
        // target. In both bag workouts the right-hand punch is the method called kick.
        BagControls(d.punchbagui.FindChild("punchbaguiControls")!, punch, nameof(GympunchScript.leftkick), nameof(GympunchScript.kick));

        var sand = d.sandbagplayer.AddComponent<SandbagScript>();
        JoinClock(d.sandbagplayer.AddComponent<SandbagGym>(), d.sandbagui, d.timupsand);
        sand.sandbagmove = d.sandbag;
        JoinBag(sand, d.sandbagui, sound, miss, good, perfect);
        BagControls(d.sandbagui.FindChild("sandbaguiControls")!, sand, nameof(SandbagScript.Leftkick), nameof(SandbagScript.kick));

        // The chained assignment gives the menu and the director the same object, the boxer model.
        // That model carries the clock, so it is its own timer object and no separate one exists.
        menu.Timerweightlift = d.weightlifttimer = d.weightliftplayer;
        menu.punchbagworkouttime = d.punchbagtimer = d.punchbagplayer;
        menu.sandbagworkouttime = d.sanbagtimer = d.sandbagplayer;
    }

    /// <summary>
    /// Joins the panel's name and the suffix: "sandbagui" with "Energy" finds "sandbaguiEnergy". A
    /// missing child throws here instead of leaving the bar null. "Power" exists only on the weight
    /// lifting panel.
    /// </summary>
    private static UiImage Bar(GameObject panel, string what) =>
        panel.FindChild(panel.Name + what)!.GetComponent<UiImage>()!;

    /// <summary>
    /// Connects a clock to its panel by child name. The field sandbagUI receives the controls of
    /// whichever exercise is passed in, not just the sandbag's.
    /// </summary>
    private static void JoinClock(GymWorkoutTimer timer, GameObject panel, GameObject timeUp)
    {
        timer.TextTime = panel.FindChild(panel.Name + "Clock")!.GetComponent<UiLabel>()!;
        timer.TimeupUI = timeUp;
        timer.sandbagUI = panel.FindChild(panel.Name + "Controls")!;
        // The menu sets 0:30 for every workout open when it first starts; a closed one keeps this, never a 0:0 that would count below zero.
        timer.Minutes = 0;
        timer.seconds = 30;
    }

    /// <summary>
    /// The wiring both bag workouts share through BagWorkout. The bag object itself is set by the
    /// caller, because each workout has its own field for it.
    /// </summary>
    private static void JoinBag(BagWorkout bag, GameObject panel, AudioSource sound, GameObject miss, GameObject good, GameObject perfect)
    {
        bag.kickbar = Bar(panel, "Energy");
        bag.punchhit = SoundBank.Get("punch");
        bag.gethitaudiosource = sound;
        (bag.miss, bag.Good, bag.perfect) = (miss, good, perfect);
    }
}
