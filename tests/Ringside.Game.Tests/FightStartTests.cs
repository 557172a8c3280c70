/*
 * Tests the way from the fight button into round 1, and back into the ring after a result.
 * Pressing the button stores the opponent's look and shows the loading screen; after 2 s come the
 * two walk-ins with their ready captions, and at 18 s the bell, which the call-outs follow. The
 * tests step game time to points just past these moments, hence waits such as 2.05 and 16 s, and
 * read which objects are shown. The mode, the result flags and the chosen row are static, so tests
 * set them before starting a fight.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class FightStartTests
{
    // What the walk-in shows, as one word per moment.
    private static string Stage(GameFixture game)
    {
        // The checks run in order and the first match wins. Entrance and ReadyFight serve both
        // boxers, so a walk-in or ready stage is told apart only by the boxer's own object as
        // well.
        if (game.IsActiveSelf("LoadingScreen"))
            return "loading";
        if (game.IsActiveSelf("Entrance") && game.IsActiveSelf("playerentrance"))
            return "player walk-in";
        if (game.IsActiveSelf("ReadyFight") && game.IsActiveSelf("PlayerReadytoFight"))
            return "player ready";
        if (game.IsActiveSelf("Entrance") && game.IsActiveSelf("enemyentrance"))
            return "opponent walk-in";
        if (game.IsActiveSelf("ReadyFight") && game.IsActiveSelf("EnemyReadytoFight"))
            return "opponent ready";
        if (game.IsActiveSelf("roundTimer"))
            return "round";
        return "other";
    }

    [Fact]
    public void From_the_fight_button_the_walk_ins_come_4_s_apart_and_the_bell_and_call_outs_follow()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToOpponentScreen(game);
        var director = RingFlow.Director(game);
        RingFlow.AddCallOutSource(game);
        // Sounds from the menus are dropped, so the sweep's cursor can start at 0 and meet only
        // what plays after the press.
        game.Audio.Played.Clear();

        game.Click("FightGameplay");
        double pressed = game.Runtime.Clock.Time;

        // Sweep the 23 s after the press frame by frame: note when each stage and each sound first appears.
        var firstSeen = new Dictionary<string, double>();
        // Index of the first sound not yet noted; the played list grows during the sweep and an
        // entry is looked at once.
        int heard = 0;
        string? clockAtBell = null;
        while (game.Runtime.Clock.Time - pressed < 23)
        {
            // The state is read before the frame is stepped, so the loading screen is caught at 0
            // s.
            double t = game.Runtime.Clock.Time - pressed;
            // TryAdd is true only the first time a stage is seen, so the clock text is taken on
            // the first frame of the round and not overwritten later.
            if (firstSeen.TryAdd(Stage(game), t) && Stage(game) == "round")
                clockAtBell = RingFlow.ClockText(game);
            for (; heard < game.Audio.Played.Count; heard++)
                firstSeen.TryAdd(game.Audio.Played[heard].Source + "/" + game.Audio.Played[heard].Clip, t);
            game.Frame();
        }

        // Seconds after the press. The stages from the first walk-in to the round are 4 s apart,
        // and the three call-outs come 2, 3 and 4 s after the bell.
        var expected = new (string What, double At)[]
        {
            ("loading", 0), ("player walk-in", 2), ("player ready", 6), ("opponent walk-in", 10),
            ("opponent ready", 14), ("round", 18), ("fightingAudiosource/" + director.bellsoundstart.Name, 18),
            ("gethitaudiosource/" + director.RoundSounds.Name, 20),
            ("gethitaudiosource/" + director.countDown[0].Name, 21),
            ("gethitaudiosource/" + director.fightsound.Name, 22),
        };
        foreach (var (what, at) in expected)
        {
            Assert.True(firstSeen.ContainsKey(what), $"'{what}' never happened");
            // A moment is noticed only at the next sampled frame, hence up to 0.05 s late; the
            // 0.001 s below absorbs rounding in the summed frame times.
            Assert.InRange(firstSeen[what], at - 0.001, at + 0.05);
        }
        Assert.Equal("0:60", clockAtBell);
    }

    [Fact]
    public void The_button_stores_the_chosen_look_at_once_and_clears_the_last_result()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToOpponentScreen(game);
        // Three steps from row 0 select row 3, which is the row compared below.
        game.Click("Enemyselectionnext");
        game.Click("Enemyselectionnext");
        game.Click("Enemyselectionnext");
        // Both results are set, which a real fight would not leave, so that clearing just one of
        // them fails the test.
        PlayerScript.playerwin = true;
        EnemyScript.enemywin = true;
        game.Keys.SetInt("doubledhamaka", 0);

        game.Click("FightGameplay");

        var row = EnemySelectionScript.Roster[3];
        var keys = new (string Key, int Value)[]
        {
            ("Enemybeardselected", row.Beard), ("Enemyhairselected", row.Hairstyle), ("Enemymoustacheselected", row.Moustache),
            ("Enemygolvesselected", row.Gloves), ("Enemyskinselected", row.Skin), ("Enemyshoesselected", row.Shoes),
            ("EnemyTrunkSelected", row.Trunk), ("EnemybackTatooSelected", row.BackTatoo),
            ("EnemyshoulderTatooSelected", row.ShoulderTatoo), ("EnemychestTatooSelected", row.ChestTatoo),
            ("Enemyhaircolor", row.HairColor),
        };
        // The default of -1 makes a key that was never stored fail, even where the row's value is
        // 0. Comparing pairs puts the key's name in the failure message.
        foreach (var (key, value) in keys)
            Assert.Equal((key, value), (key, game.Keys.GetInt(key, -1)));
        Assert.Equal(row.Name, game.Keys.GetString("EnemyName"));
        Assert.False(PlayerScript.playerwin);
        Assert.False(EnemyScript.enemywin);
        game.AssertShown("LoadingScreen");
        game.AssertHidden("MainMenuUI");
        // The button itself leaves this key alone; it turns to 1 only once the loading screen's 2
        // s are over.
        Assert.Equal(0, game.Keys.GetInt("doubledhamaka"));

        game.AdvanceSeconds(2.05);
        Assert.Equal(1, game.Keys.GetInt("doubledhamaka"));
        game.AssertHidden("OpponentSelection_UI");
    }

    [Fact]
    public void Career_fight_runs_the_same_walk_in_and_keeps_the_mode()
    {
        using var game = RingFlow.OnMainMenu();
        var director = RingFlow.Director(game);
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Carrier;
        PlayerScript.playerwin = true;
        EnemyScript.enemywin = true;
        EnemySelectionScript.enemyindex = 7;

        // Called directly on the director, so the mode and the row set above are what the fight
        // starts with.
        director.careerfight();
        game.AssertShown("LoadingScreen");
        Assert.False(PlayerScript.playerwin || EnemyScript.enemywin);
        Assert.Equal(EnemySelectionScript.Roster[7].Trunk, game.Keys.GetInt("EnemyTrunkSelected", -1));

        game.AdvanceSeconds(2.05);
        game.AssertHidden("LoadingScreen");
        game.AssertShown("playerentrance");
        game.AssertHidden("MainMenu");
        // Together with the 2.05 s above this is 18.05 s, just past the start of round 1.
        game.AdvanceSeconds(16);
        game.AssertShown("roundTimer");
        Assert.Equal(GameManagerScript.Gameplaytype.Carrier, GameManagerScript.gameplaytype);
    }

    [Fact]
    public void Round_1_starts_with_a_full_clock_released_and_the_fight_set_shown()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        var clock = RingFlow.Clock(game);

        Assert.False(clock.Timeup);
        Assert.Equal(0, clock.Minutes);
        // The round is counted as 0 minutes and 60 seconds, not 1:00, and the first second may
        // already have gone by.
        Assert.InRange(clock.seconds, 59, 60);
        game.AssertShown("Player");
        game.AssertShown("Enemy");
        game.AssertShown("GameplayUI");
        game.AssertShown("Gameplay");
        game.AssertHidden("Tutorial");
        game.AssertHidden("ReadyFight");
        game.AssertHidden("Entrance");
        game.AssertHidden("OpponentSelection_UI");
        game.AssertHidden("Opponentselection");
        Assert.Equal(0.4f, RingFlow.Director(game).BGM.Volume, 3);
    }

    [Fact]
    public void Round_1_without_the_tutorial_done_hands_over_to_the_tutorial()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToOpponentScreen(game);
        game.Click("FightGameplay");
        // Cleared only after the press, which shows that the key is read when round 1 is due and
        // not when the button is clicked.
        game.Keys.SetInt("FirstTimeUser", 0);
        game.AdvanceSeconds(18.05);

        // The hand-over stores the 1 again, so the key no longer asks for the tutorial after this.
        Assert.Equal(1, game.Keys.GetInt("FirstTimeUser"));
        Assert.Equal(GameManagerScript.Gameplaytype.Tutorial, GameManagerScript.gameplaytype);
        game.AssertShown("Tutorial");
        game.AssertShown("TutorialUI");
        game.AssertHidden("Gameplay");
        Assert.False(RingFlow.Clock(game).Timeup);
        game.AssertShown("Player");
        game.AssertShown("Enemy");
    }

    [Fact]
    public void Call_outs_run_their_chain_without_the_sound_object()
    {
        using var game = RingFlow.OnMainMenu();
        var director = RingFlow.Director(game);
        var existing = GameObject.Find("gethitaudiosource");
        // The null-conditional call lets the test run whether or not the sound object exists;
        // either way no shown one is left for the call-outs.
        existing?.SetActive(false);

        // RoundAudio schedules Roundnum and Roundnum schedules Fight, about a second apart. A
        // call-out that stopped at the missing sound object would leave the next one unscheduled.
        director.RoundAudio();
        Assert.True(director.IsCallPending(nameof(GameManagerScript.Roundnum)));
        game.AdvanceSeconds(1.05);
        Assert.True(director.IsCallPending(nameof(GameManagerScript.Fight)));
        game.AdvanceSeconds(1.05);
        Assert.False(director.IsCallPending(nameof(GameManagerScript.Fight)));
    }

    [Theory]
    [InlineData("EnemywinScene")]
    [InlineData("PlayerwinScene")]
    public void The_match_after_a_result_is_fought_in_the_ring(string resultScene)
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        var director = RingFlow.Director(game);
        Assert.True(director.CallByName(resultScene));
        // The result scene hides the ring, which is the state the next match has to recover from.
        game.AdvanceSeconds(1);
        game.AssertHidden("Match");

        // Continue leads through the customisation view and the opponent choice, never the main menu.
        game.AdvanceSeconds(3);
        game.Click("continuegame");
        game.AdvanceSeconds(0.9);
        game.Click("OpponentSelection");
        game.AdvanceSeconds(2.1);
        // The ring is still hidden on the opponent screen, so the check after the loading screen
        // proves that starting the fight brings it back.
        game.AssertHidden("Match");
        game.Click("FightGameplay");
        game.AdvanceSeconds(2.05);
        game.AssertShown("Match");
        game.AdvanceSeconds(16);
        game.AssertShown("roundTimer");
        Assert.True(game.IsShown("Match") && game.IsShown("Player") && game.IsShown("Enemy"), "round 1 needs the ring and both boxers");
    }

    [Fact]
    public void The_main_menu_after_a_result_has_its_ring_back()
    {
        using var game = RingFlow.LaterLaunch();
        RingFlow.ToFirstBell(game);
        RingFlow.Director(game).EnemywinScene();
        game.AdvanceSeconds(4);
        game.Click("continuegame");
        game.AdvanceSeconds(0.9);
        game.AssertHidden("Match");

        // Leaves by the menu instead of a new fight, the other way on which the hidden ring has to
        // return.
        game.Click("backbutton");
        game.AdvanceSeconds(2.1);
        game.AssertShown("MainMenuUI");
        game.AssertShown("Match");
    }
}
