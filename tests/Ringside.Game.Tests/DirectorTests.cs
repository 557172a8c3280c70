/*
 * Runs the game headless to test GameManagerScript, the director behind the main menu: the quit
 * key, the career-level debug buttons, start-up state and the tutorial reset. Stored keys and
 * scripted input are given to a GameFixture before Load; the tests then step game time and read
 * back stored keys, log lines or object visibility. Matchover, gm, Instance and
 * PlayerScriptTutorial.tutno are static, so they are shared by successive fixtures in one process
 * and a test has to set the value it starts from.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class DirectorTests
{
    /// <summary>
    /// A quit request is observed as this text in the log, so the tests count log lines instead of
    /// waiting for the game to end.
    /// </summary>
    private const string QuitLine = "BrumoSdk.Instance.OnQuitGame()";

    [Fact]
    public void Back_key_asks_to_quit_only_while_the_main_menu_buttons_are_shown()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        // The press at 3 s comes before the menu buttons are up and the one at 6 s while they are
        // shown. The two button events then lead to the store, so the press at 9 s must not count.
        // The checks fall at 4, 6.2 and 10.2 s.
        game.Script(
            """{"at": 3, "key": "Escape"}""",
            """{"at": 6, "key": "Escape"}""",
            """{"at": 6.3, "button": "UnShowUI"}""",
            """{"at": 6.5, "button": "StoreEnable"}""",
            """{"at": 9, "key": "Escape"}""");
        game.Load();
        game.AdvanceSeconds(4);
        Assert.Equal(0, game.LoggedCount(QuitLine));
        game.AdvanceSeconds(2.2);
        Assert.Equal(1, game.LoggedCount(QuitLine));
        game.AdvanceSeconds(4);
        game.AssertShown("StoreUI");
        Assert.Equal(1, game.LoggedCount(QuitLine));
    }

    [Fact]
    public void Back_key_is_ignored_in_the_tutorial()
    {
        using var game = new GameFixture();
        game.Script("""{"at": 1, "key": "Escape"}""");
        game.Load();
        game.AdvanceSeconds(2);
        Assert.Equal(0, game.LoggedCount(QuitLine));
    }

    /// <summary>
    /// A null start means the key was never stored, which LevelUp treats as 0. LevelUp stops at 40
    /// and LevelDown at 0, but values already beyond those limits (55, -3) stay as they are. The
    /// test buttons set 9, 19, 29 and 39 whatever came before.
    /// </summary>
    [Theory]
    [InlineData("LevelUp", null, 1)]
    [InlineData("LevelUp", 39, 40)]
    [InlineData("LevelUp", 40, 40)]
    [InlineData("LevelUp", 55, 55)]
    [InlineData("LevelDown", 7, 6)]
    [InlineData("LevelDown", 0, 0)]
    [InlineData("LevelDown", -3, -3)]
    [InlineData("test1", 25, 9)]
    [InlineData("test2", null, 19)]
    [InlineData("test3", 40, 29)]
    [InlineData("test4", 0, 39)]
    public void Debug_buttons_move_the_career_level(string button, int? before, int after)
    {
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            if (before is int b)
                s.SetInt("championship", b);
        });
        game.Load();
        game.Component<GameManagerScript>("GameManager").CallByName(button);
        Assert.Equal(after, game.Keys.GetInt("championship"));
    }

    [Fact]
    public void Start_up_clears_the_match_state_and_hides_the_match_objects()
    {
        GameManagerScript.Matchover = true;
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        // Set again after the fixture is built, so that the false read below must come from Load
        // and not from the fixture's construction.
        GameManagerScript.Matchover = true;
        game.Load();
        var d = game.Component<GameManagerScript>("GameManager");
        Assert.Same(d, GameManagerScript.gm);
        Assert.Same(d, GameManagerScript.Instance);
        Assert.False(GameManagerScript.Matchover);
        Assert.Equal(0, d.timercount);
        foreach (var name in new[] { "Carrer_UI", "carrerfight_UI", "champs_UI", "Gym_UI", "Gym", "championshipUI", "Tutorial", "TutorialUI" })
            game.AssertHidden(name);
    }

    [Fact]
    public void Tutorial_reset_drops_every_pending_tutorial_step_and_hides_its_temporary_objects()
    {
        using var game = new GameFixture();
        game.Load();
        game.Frames(2);
        var d = game.Director;
        Component[] tutorial =
        {
            d.Tutorialplayer.GetComponent<PlayerScriptTutorial>()!,
            d.RefreeCamScript.GetComponent<RefreeCameraScript>()!,
            d.tutorialEnemy.GetComponent<EnemyScriptTutorial>()!,
            d.Tutorial.GetComponent<TutorialManager>()!,
        };
        // Paired by index with the components above: tutorial[i] gets steps[i].
        string[] steps = { "recorrectspeed", "resetblur", "SelectedShot", "restarttut" };
        for (int i = 0; i < tutorial.Length; i++)
            tutorial[i].CallLater(steps[i], 30f);
        // The control case: a call pending on the director itself has to survive, so a reset that
        // cancelled everything would fail. No frame runs before the checks, so none of the 30 s
        // calls can have fired on its own.
        d.CallLater(nameof(GameManagerScript.dailytitle), 30f);
        PlayerScriptTutorial.tutno = 4;
        foreach (var entry in d.Tutorialdelete)
            entry.SetActive(true);

        d.TutorialReset();

        Assert.Equal(0, PlayerScriptTutorial.tutno);
        for (int i = 0; i < tutorial.Length; i++)
            Assert.False(tutorial[i].IsCallPending(steps[i]), $"{tutorial[i]} still has '{steps[i]}' pending");
        Assert.True(d.IsCallPending(nameof(GameManagerScript.dailytitle)), "only the tutorial's own calls go");
        Assert.All(d.Tutorialdelete, entry => Assert.False(entry.ActiveSelf, $"'{entry.Name}' should be hidden"));
    }

    [Fact]
    public void Eyes_buttons_change_nothing()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        var before = game.Keys.Snapshot();
        var d = game.Component<GameManagerScript>("GameManager");
        d.eyesenable();
        d.eyesdisable();
        Assert.Equal(before, game.Keys.Snapshot());
        game.AssertShown("MainMenuUI");
    }
}
