/*
 * Plays the tutorial as a pupil would and checks its lessons, texts, timings and layout. Walk
 * loads the game and offers taps, swipes and label lookups; the layout tests build their own
 * fixture because they need other window sizes. Progress lives in the static step number
 * PlayerScriptTutorial.tutno, which input moves on from lesson to lesson. Some tests walk there in
 * order, while others set the number directly to reach one lesson. Reactions come after a delay,
 * so most checks follow a stretch of advanced game time.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests.Combat;

public class TutorialTests
{
    /// <summary>
    /// The centre of a 1280 by 720 window, which leaves room for a swipe in any direction.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private sealed class Walk : IDisposable
    {
        public readonly GameFixture Game = new();

        /// <summary>
        /// Two frames run after loading, so a test starts with the scene already going.
        /// </summary>
        public Walk()
        {
            Game.Load();
            Game.Frames(2);
        }

        public PlayerScriptTutorial Player => Game.Component<PlayerScriptTutorial>("Tutorialplayer");

        public string Label(string name) => Game.Object(name).GetComponent<UiLabel>()!.Text;

        /// <summary>
        /// Press and release fall in separate frames, so the game sees a held pointer in between.
        /// The swipe is only the distance between the two points: (0, 0) is a tap, negative dx goes
        /// left and positive dy goes up.
        /// </summary>
        public void Drag(float dx, float dy)
        {
            Game.Runtime.Input.PressPointer(Middle);
            Game.Frame();
            Game.Runtime.Input.ReleasePointer(Middle + new Vector2(dx, dy));
            Game.Frame();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_pupils_swipe_thresholds_follow_a_resized_window()
    {
        using var w = new Walk();
        // The thresholds match 8% of the window, rounded: 1280 gives 102.4 and so 102, and 720
        // gives 57.6 and so 58. Swapping the window's sides must swap the two after one frame.
        Assert.Equal((102f, 58f), (w.Player.minSwipeDistX, w.Player.minSwipeDistY));
        w.Game.Runtime.Screen.Width = 720;
        w.Game.Runtime.Screen.Height = 1280;
        w.Game.Frame();
        Assert.Equal((58f, 102f), (w.Player.minSwipeDistX, w.Player.minSwipeDistY));
    }

    [Fact]
    public void Counting_the_lessons_punches_builds_no_text()
    {
        // A runtime one-off (compiling under load) can land in any frame, so the walk runs twice and only
        // what both walks allocate is the lessons' own.
        long Walked()
        {
            using var w = new Walk();
            // The log and the audio record are switched off so that what they keep for tests is
            // not counted as the lessons' memory.
            w.Game.Runtime.Log.Keep = false;
            w.Game.Audio.Record = false;
            long bytes = 0;
            // Only the two frames of the drag are measured, on this thread. The 1.5 s that follow
            // let the punch play out and stay outside the count.
            void Counted(float dx, float dy)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                w.Drag(dx, dy);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                w.Game.AdvanceSeconds(1.5);
            }
            Counted(0, 0);
            w.Game.Click("touchtocontinue");
            // The gestures for jab, right hook, left hook and straight hook, in lesson order. Each
            // is done twice because a lesson needs two to finish.
            foreach (var (dx, dy) in new[] { (0f, 0f), (-200f, 0f), (200f, 0f), (0f, 150f) })
            {
                Counted(dx, dy);
                Counted(dx, dy);
            }
            // Shows that every punch was really counted; a walk stuck in an early lesson could
            // otherwise allocate nothing and pass.
            Assert.Equal(6, PlayerScriptTutorial.tutno);
            Assert.Equal("slide up to do straight hook Tryit twice.(2/ 2)", w.Label("upslidedisplay"));
            return bytes;
        }
        long first = Walked();
        // The smaller of the two walks has to be zero, so a cost that hits just one of them does
        // not fail the test.
        Assert.Equal(0, Math.Min(first, Walked()));
    }

    [Fact]
    public void The_tutorial_walks_from_the_first_press_to_the_completion_panel_and_on_to_the_menu()
    {
        using var w = new Walk();
        var g = w.Game;
        g.AssertShown("taptocontinue");
        Assert.Equal(0, PlayerScriptTutorial.tutno);

        // The opening prompt takes a tap anywhere. It brings up the welcome, which then needs its
        // own button.
        w.Drag(0, 0);
        Assert.Equal(1, PlayerScriptTutorial.tutno);
        g.AssertShown("welcometext");
        Assert.Equal("Tap Screen to do jab.Try it twice.(0/ 2)", w.Label("jabcountdisplay"));

        g.Click("touchtocontinue");
        Assert.Equal(2, PlayerScriptTutorial.tutno);
        g.AssertShown("jab");
        w.Drag(0, 0);
        Assert.Equal("Tap Screen to do jab.Try it twice.(1/ 2)", w.Label("jabcountdisplay"));
        w.Drag(0, 0);
        // The second jab finishes the lesson at once, and the next lesson's label already stands
        // at zero.
        Assert.Equal(3, PlayerScriptTutorial.tutno);
        Assert.Equal("slide left to do right hook Tryit twice.(0/ 2)", w.Label("leftslidedisplay"));

        w.Drag(-200, 0);
        w.Drag(-200, 0);
        Assert.Equal(4, PlayerScriptTutorial.tutno);
        Assert.Equal("slide right to do left hook Tryit twice.(0/ 2)", w.Label("rightslidedisplay"));
        // This swipe passes both thresholds, yet here it counts as a right swipe and adds nothing
        // to the up count, which still reads 0 below. The mirrored case comes in the next lesson,
        // where (-200, 150) counts as up.
        w.Drag(200, 150);
        w.Drag(200, 0);
        Assert.Equal(5, PlayerScriptTutorial.tutno);
        Assert.Equal("slide up to do straight hook Tryit twice.(0/ 2)", w.Label("upslidedisplay"));
        w.Drag(-200, 150);
        w.Drag(0, 150);
        Assert.Equal(6, PlayerScriptTutorial.tutno);
        Assert.Equal("slide up to do straight hook Tryit twice.(2/ 2)", w.Label("upslidedisplay"));
        g.AssertShown("Ragepunchobject");

        // From here on the lessons are passed with buttons and not with swipes. Each panel is
        // given half a second to appear before it is checked.
        g.Click("Ragepunch");
        Assert.Equal(7, PlayerScriptTutorial.tutno);
        g.AdvanceSeconds(0.5);
        g.AssertShown("escape");
        g.Click("escapehit");
        Assert.Equal(8, PlayerScriptTutorial.tutno);
        g.AdvanceSeconds(0.5);
        g.AssertShown("Defend");
        g.Click("defense");
        Assert.Equal(9, PlayerScriptTutorial.tutno);

        // No input is given after the guard: the last step and the pupil's knock-out come with
        // time alone.
        g.AdvanceSeconds(4);
        Assert.Equal(10, PlayerScriptTutorial.tutno);
        g.AdvanceSeconds(0.5);
        Assert.Equal("rightknockout", FightKit.Anim(g.Object("Tutorialplayer"))!.CurrentState);
        g.AdvanceSeconds(2);
        Assert.True(g.Logged("from here"));
        g.AssertShown("TutorialRefreeCutscene1");
        g.AssertHidden("Tutorialplayer");
        Assert.NotNull(GameObject.FindWithTag("eyesUI"));
        // The heartbeat over music and crowd turned down.
        g.AssertShown("Hearbeatsound");
        Assert.Equal((1f, 0.5f, 0.5f), (Volume(g, "Hearbeatsound"), Volume(g, "TutorialBGM"), Volume(g, "TutorialAudience")));

        // The trigger handlers are called directly in place of steering the eyes. Each round puts
        // the eyeball in both and then waits just over 3 s; after four rounds the eyes are gone.
        for (int i = 0; i < 4; i++)
        {
            GameObject.Find("eye1")!.GetComponent<JoystickCircle>()!.OnTriggerEnter(GameObject.Find("eyeball")!);
            GameObject.Find("eye2")!.GetComponent<JoystickCircle>()!.OnTriggerEnter(GameObject.Find("eyeball")!);
            g.AdvanceSeconds(3.05);
        }
        Assert.Null(GameObject.FindWithTag("eyesUI"));
        // Unlike a match, the tutorial's get-up logs no decision and has no count to stop.
        Assert.False(g.Logged("True") || g.Logged("False"));
        g.AdvanceSeconds(2);
        g.AssertShown("TutorialRefreeCutscene2");
        g.AssertHidden("Hearbeatsound");
        // Music and crowd come back up from 0.5 to 0.8 once the heartbeat has stopped.
        Assert.Equal((0.8f, 0.8f), (Volume(g, "TutorialBGM"), Volume(g, "TutorialAudience")));
        g.AdvanceSeconds(3);
        g.AssertShown("TutorialComplete");
        g.AssertShown("Tutorialplayer");
        g.AssertHidden("TutorialRefreeCutscene2");

        // Leaving through the completion panel has to switch the screens and also the static game
        // mode.
        g.Click("MainMenuEnable");
        g.AssertShown("MainMenuUI");
        g.AssertHidden("TutorialUI");
        Assert.Equal(GameManagerScript.Gameplaytype.MainMenu, GameManagerScript.gameplaytype);
    }

    private static float Volume(GameFixture g, string holder) => g.Object(holder).GetComponent<AudioSource>()!.Volume;

    [Fact]
    public void Each_jab_lowers_the_opponents_health_target_by_its_punch_and_lands_its_own_reaction()
    {
        using var w = new Walk();
        // Maps each punch state to what it takes off the health target and to the opponent's
        // reaction. A null drop means the target is left untouched.
        var expected = new Dictionary<string, (float? Drop, string Reaction)>
        {
            ["Straight right punch"] = (0.05f, "Gethit"),
            ["StraightLeftPunch"] = (0.05f, "Gethit"),
            ["combopunch"] = (0.1f, "Gethit2"),
            ["rightfacepunch"] = (null, "Gethit2"),
        };
        var player = FightKit.Anim(w.Game.Object("Tutorialplayer"))!;
        var enemy = FightKit.Anim(w.Game.Object("tutorialEnemy"))!;
        var seen = new HashSet<string>();
        // Health and its target start apart so the cases can be told from each other: a 0.05 punch
        // sets the target to 0.8 - 0.05 = 0.75, while a punch without a drop leaves it at 0.5.
        EnemyScript.Health = 0.8f;
        // One call does not say which punch will come, so jabs repeat until all four have been
        // seen. The limit of 60 ends the loop if one never turns up, and the final count then
        // fails.
        for (int i = 0; i < 60 && seen.Count < expected.Count; i++)
        {
            EnemyScript.tempHealth = 0.5f;
            // Back to idle, so a reaction left from the previous round cannot pass for this one.
            enemy.Play("Idle");
            w.Player.jabpunch();
            string punch = player.CurrentState;
            Assert.True(expected.TryGetValue(punch, out var want), $"unexpected punch '{punch}'");
            Assert.Equal(want.Drop is float drop ? 0.8f - drop : 0.5f, EnemyScript.tempHealth, 4);
            // The opponent is still idle after 0.1 s and has reacted by 0.2 s, which puts the hit
            // between the two.
            w.Game.AdvanceSeconds(0.1);
            Assert.Equal("Idle", enemy.CurrentState);
            w.Game.AdvanceSeconds(0.1);
            Assert.Equal(want.Reaction, enemy.CurrentState);
            seen.Add(punch);
        }
        Assert.Equal(expected.Count, seen.Count);
    }

    [Fact]
    public void Lessons_take_only_their_own_input()
    {
        using var w = new Walk();
        w.Drag(0, 0);
        w.Game.Click("touchtocontinue");
        // The jab lesson is on, so neither swipe may add to its own count, though both exceed the
        // thresholds.
        w.Drag(200, 0);
        w.Drag(0, 150);
        Assert.Equal((0, 0), (w.Player.rightslidecount, w.Player.upslidecount));
        // The press of a swipe is also a jab at this step.
        Assert.Equal(2, w.Player.jabcount);
        Assert.Equal(3, PlayerScriptTutorial.tutno);

        // The lesson is now the left swipe: a tap, the rage punch and the guard must all leave the
        // step alone.
        w.Drag(0, 0);
        w.Player.Ragepunch();
        w.Player.defense();
        Assert.Equal(3, PlayerScriptTutorial.tutno);
    }

    [Fact]
    public void Double_clicks_on_the_welcomes_continue_neither_skip_it_nor_throw_the_first_jab()
    {
        using var w = new Walk();
        var welcome = w.Game.Object("welcometext");
        // The welcome is shown for a moment only to learn where its button lies, then hidden
        // again, so the clicks below can land on that spot before the button is there.
        welcome.SetActive(true);
        w.Game.Frame();
        Assert.True(w.Game.Runtime.Ui.FindButton("touchtocontinue", out _, out var cont));
        welcome.SetActive(false);
        w.Game.Frame();

        // The first click brings the welcome up under the pointer; the second does not press its CONTINUE.
        w.Game.DoubleClickAt(cont);
        Assert.Equal(1, PlayerScriptTutorial.tutno);
        w.Game.AssertShown("welcometext");

        // The pause separates the two double clicks, so the next click on the button is taken as a
        // new one.
        w.Game.AdvanceSeconds(0.5);
        var player = FightKit.Anim(w.Game.Object("Tutorialplayer"))!;
        string idle = player.CurrentState;
        w.Game.DoubleClickAt(cont);
        Assert.Equal(2, PlayerScriptTutorial.tutno);
        // The second click falls on the open screen once the welcome has closed. Neither the count
        // nor the animation may change, or it was taken as a jab.
        Assert.Equal((0, idle), (w.Player.jabcount, player.CurrentState));
        Assert.Equal("Tap Screen to do jab.Try it twice.(0/ 2)", w.Label("jabcountdisplay"));

        // The lesson's own taps count from there on, on the same spot too.
        w.Game.AdvanceSeconds(0.5);
        w.Game.DoubleClickAt(cont);
        Assert.Equal(3, PlayerScriptTutorial.tutno);
    }

    // The two guard lessons teach the fight's own buttons: the same caption, colour and place for the same guard.
    [Theory]
    [InlineData(7, "escape", "EscapeButton", "DefendButton", "defend")]
    [InlineData(8, "Defend", "TutorialDefendButton", "BlockButton", "block")]
    public void Each_guard_lesson_shows_the_fight_button_that_raises_the_same_guard(int step, string panel, string lesson, string fight, string guard)
    {
        using var w = new Walk();
        var g = w.Game;
        // The fight's boxer, fresh, and its buttons, shown beside the lesson to compare them.
        PlayerScript.Health = 1;
        g.Object("Gameplay").SetActive(true);
        g.Object("Player").SetActive(true);
        g.Object("GameplayUI").SetActive(true);
        // Setting the step by hand skips the lessons before it, so the lesson's panel has to be
        // switched on by hand too.
        PlayerScriptTutorial.tutno = step;
        g.Object(panel).SetActive(true);
        g.Frames(1);
        var taught = g.Component<UiButton>(lesson);
        var real = g.Component<UiButton>(fight);
        // The rectangles are compared in screen space, so the two buttons may hang under different
        // parents and still have to cover the same place.
        static (string, Color, RectF) Look(UiButton b) =>
            (b.GameObject.GetComponentInChildren<UiLabel>()!.Text, b.GetComponent<UiImage>()!.Color, b.GetComponent<UiRect>()!.ScreenRect);
        Assert.Equal(Look(real), Look(taught));

        taught.Click();
        g.AdvanceSeconds(0.5);
        Assert.Equal(step + 1, PlayerScriptTutorial.tutno);
        // The pupil and the fight's boxer are separate objects with their own animators, so each
        // button is checked on the figure it controls.
        Assert.Equal(guard, FightKit.Anim(g.Object("Tutorialplayer"))!.CurrentState);
        real.Click();
        Assert.Equal(guard, FightKit.Anim(g.Object("Player"))!.CurrentState);
    }

    [Fact]
    public void Up_swipe_hits_land_later_the_first_time()
    {
        using var w = new Walk();
        PlayerScriptTutorial.tutno = 5;
        var enemy = FightKit.Anim(w.Game.Object("tutorialEnemy"))!;
        w.Drag(0, 150);
        // The first up swipe has not landed after 0.4 s but has by 0.55 s, well after the 0.1 to
        // 0.2 s of a jab.
        w.Game.AdvanceSeconds(0.4);
        Assert.NotEqual("Gethit2", enemy.CurrentState);
        w.Game.AdvanceSeconds(0.15);
        Assert.Equal("Gethit2", enemy.CurrentState);
    }

    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(1024, 768)]
    public void The_rage_lesson_hand_points_at_the_button_without_covering_the_lesson_text(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height);
        game.Load();
        game.Frames(2);
        var p = game.Component<PlayerScriptTutorial>("Tutorialplayer");
        // Panel and hand are switched on directly, so the layout can be measured without walking
        // to the rage lesson in every window shape.
        p.Ragepunchobject.SetActive(true);
        p.handsragepunch.SetActive(true);
        game.Frames(2);

        var hand = p.handsragepunch.GetComponent<UiRect>()!.ScreenRect;
        var text = game.Object("RageLesson").GetComponent<UiRect>()!.ScreenRect;
        var button = game.Object("TutorialRageButton").GetComponent<UiRect>()!.ScreenRect;
        Assert.True(hand.X >= 0 && hand.XMax <= width && hand.Y >= 0 && hand.YMax <= height, $"the hand at {hand} leaves the window");
        var overText = hand.Intersect(text);
        // Two rectangles overlap only if they share both width and height, so one side near zero
        // is enough. Half a pixel is allowed for rounding where they touch.
        Assert.True(overText.Width <= 0.5f || overText.Height <= 0.5f, $"the hand {hand} covers the lesson text {text}");
        // Level with the button and next to it.
        Assert.InRange(hand.Center.Y, button.Y, button.YMax);
        // The hand stands to the left of the button: its right edge may touch the button or stop
        // up to 60 pixels short, but not run over it.
        Assert.InRange(button.X - hand.XMax, 0f, 60f);
    }

    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(1024, 768)]
    public void The_welcome_and_completion_texts_stay_inside_the_window(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height);
        game.Load();
        game.Frames(2);
        // Both panels are shown together, which the walk does not do, so one layout pass serves
        // all four texts.
        game.Object("welcometext").SetActive(true);
        game.Object("TutorialComplete").SetActive(true);
        game.Frames(1);

        foreach (var name in new[] { "WelcomeTitle", "WelcomeBody", "CompleteTitle", "CompleteBody" })
        {
            var r = game.Object(name).GetComponent<UiRect>()!.ScreenRect;
            Assert.True(r.X >= 0 && r.XMax <= width && r.Y >= 0 && r.YMax <= height, $"{name} at {r} leaves the {width}x{height} window");
        }
    }
}
