/*
 * Checks which objects five career and spinner operations show, hide or leave alone, then the
 * effects that a visibility table cannot hold: the game mode, the clock, the music and the delayed
 * calls. The text table feeds a VisibilityTable, which supplies both the theory's cases and the
 * expected states. The other tests start from RingFlow.OnMainMenu, run an operation by name, by
 * call or by click, and advance game time where the effect comes late. The game mode is static, so
 * a test that depends on it sets it just before the operation.
 */
using Ringside.Platform;
using static Ringside.Game.GameManagerScript;

namespace Ringside.Game.Tests;

public class SideScreenSwitchTests
{
    // The career and spinner screens' visibility: + shown, - hidden, . left as it was. One column per operation.
    private const string Table = """
        object                Carrierenabletest CarrierFightenable CarrierFightenabletest SpinnerEnable spinnerenabletest
        MainMenu              -                 -                  .                      .             +
        MainMenuUI            -                 -                  .                      .             -
        MainMenuplayer        -                 .                  -                      .             +
        MainMenuEnemy         -                 .                  -                      .             +
        GameplayLights        +                 .                  +                      .             +
        Stadiumstage          -                 -                  .                      +             .
        gymstage              -                 -                  .                      -             .
        dailyreward           .                 .                  .                      .             .
        StoreUI               -                 -                  .                      .             -
        Carrer_UI             +                 .                  +                      -             .
        champs_UI             +                 -                  .                      -             .
        championshipUI        +                 -                  .                      -             .
        carrerfight_UI        -                 .                  +                      -             .
        OpponentSelection_UI  -                 -                  .                      -             .
        Opponentselection     -                 .                  +                      -             .
        Gym_UI                -                 -                  .                      -             .
        Gym                   -                 -                  .                      -             .
        Mirror                -                 -                  .                      .             .
        weightliftui          -                 -                  .                      -             .
        sandbagui             -                 -                  .                      -             .
        punchbagui            -                 -                  .                      -             .
        LevelComplete         -                 -                  .                      -             .
        crossads              -                 -                  .                      .             .
        winnerscene           -                 -                  .                      -             .
        roundTimer            -                 -                  .                      -             .
        Tutorial              -                 -                  .                      -             .
        TutorialUI            -                 -                  .                      -             .
        SpinnerUI             .                 .                  .                      .             .
        LoadingScreen         .                 +                  -                      +             -
        """;

    /// <summary>
    /// The cases and the expectations both come from this one object, so a new column in the table
    /// needs no second list of operations to be kept in step.
    /// </summary>
    private static readonly VisibilityTable Screens = new(Table);

    /// <summary>
    /// MemberData needs a public static member. Each row carries an operation's name and the
    /// startShown flag that the test hands on.
    /// </summary>
    public static TheoryData<string, bool> Switches() => Screens.Switches();

    /// <summary>
    /// An object left alone looks the same as one that was shown if it started visible, and the
    /// same as one that was hidden if it started hidden. A dot in the table is therefore proved
    /// only by trying both starting states.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_shows_hides_and_leaves_exactly_its_objects(string operation, bool startShown) =>
        Screens.AssertSwitchFromMenu(operation, startShown);

    [Theory]
    [InlineData("Carrierenabletest", Gameplaytype.Carrier)]
    [InlineData("CarrierFightenable", Gameplaytype.Carrier)]
    [InlineData("SpinnerEnable", Gameplaytype.Gym)]
    [InlineData("spinnerenabletest", Gameplaytype.Gym)]
    public void Career_switches_set_the_career_mode_and_the_spinner_keeps_the_one_it_found(string operation, Gameplaytype mode)
    {
        using var game = RingFlow.OnMainMenu();
        // Starting from Gym makes the two outcomes differ: Carrierenabletest has to change the
        // mode to Carrier, while SpinnerEnable has to leave Gym standing.
        gameplaytype = Gameplaytype.Gym;
        game.Director.CallByName(operation);
        Assert.Equal(mode, gameplaytype);
    }

    [Fact]
    public void The_career_screen_opens_after_its_pause_with_the_menu_music_and_no_attract_fight()
    {
        using var game = RingFlow.OnMainMenu();
        var d = game.Director;
        // Lowered first, so that finding 1 at the end proves that opening the career screen
        // restored the volume.
        d.BGM.Volume = 0.2f;
        game.Click(nameof(GameManagerScript.Carrierenable));
        // The two checks bracket the pause: the screen is still hidden 0.75 s after the click and
        // is shown by 0.85 s. A change to the delay must stay between those times or move both.
        game.AdvanceSeconds(0.75);
        game.AssertHidden("Carrer_UI");
        // Read just before the screen opens, so the expected increase of one counts only a play
        // that falls in the last 0.1 s.
        int plays = d.BGM.PlayCount;
        game.AdvanceSeconds(0.1);
        game.AssertShown("Carrer_UI");
        game.AssertHidden("LoadingScreen");
        Assert.Equal(plays + 1, d.BGM.PlayCount);
        Assert.Same(d.MainMenuBGM, d.BGM.Clip);
        Assert.Equal(1f, d.BGM.Volume);
        Assert.Equal(CustomizationCameraMovement.upgradeType.Carrier, CustomizationCameraMovement.ut);
        // A SelectedShot call still waiting on the menu's player would mean that the attract fight
        // goes on behind the career screen.
        Assert.False(d.MainMenuplayer.GetComponent<PlayerScriptMenu>()!.IsCallPending(nameof(PlayerScriptMenu.SelectedShot)));
    }

    [Fact]
    public void A_paused_game_resumes_when_the_career_opens()
    {
        using var game = RingFlow.OnMainMenu();
        gameplaytype = Gameplaytype.Quickplay;
        game.Runtime.Clock.Scale = 0;
        game.Director.Carrierenabletest();
        // Read straight after the call with no frame in between, so the operation itself has to
        // restore the scale, not a later update.
        Assert.Equal(1f, game.Runtime.Clock.Scale);
    }

    [Fact]
    public void The_spinner_returns_to_the_menu_scene_without_its_buttons_and_asks_for_the_daily_reward_once_per_return()
    {
        using var game = RingFlow.OnMainMenu();
        var d = game.Director;
        d.SpinnerEnable();
        game.AdvanceSeconds(1);
        // The times that follow count from this close: checks come at 1.1 s, 2.1 s, 6.1 s and 7.1
        // s.
        d.spinnerclose();
        game.AdvanceSeconds(1.1);
        game.AssertHidden("LoadingScreen");
        game.AssertShown("MainMenu");
        game.AssertHidden("MainMenuUI");
        // The loading screen must still be hidden a second later, which catches a late call that
        // would bring it back over the menu.
        game.AdvanceSeconds(1);
        game.AssertHidden("LoadingScreen");
        Assert.True(d.IsCallPending(nameof(GameManagerScript.dailyrewardenable)));
        // Hiding the reward by hand makes its next appearance visible to the test. It has to come
        // back by 6.1 s and, once hidden again, a second time by 7.1 s.
        d.dailyreward.SetActive(false);
        game.AdvanceSeconds(4);
        game.AssertShown("dailyreward");
        d.dailyreward.SetActive(false);
        game.AdvanceSeconds(1);
        game.AssertShown("dailyreward");
        // With no call left waiting, the reward will not be brought up a third time by this same
        // delayed call.
        Assert.False(d.IsCallPending(nameof(GameManagerScript.dailyrewardenable)));
        game.AssertHidden("MainMenuUI");
    }
}
