/*
 * Checks what the director's menu operations do to the screens, the play mode, the music and the
 * attract fight. The table test compares the state right after a single operation with one column
 * of the table, and the tests after it do the same for mode, music and fight. The later tests
 * follow whole roads through time, where a button first brings up a waiting state and a delayed
 * second operation opens the screen. Those waits are checked by advancing game time to just before
 * or just after the switch is due. Most operations are called directly by name; the road tests
 * also click buttons as a player would.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class ScreenSwitchTests
{
    // The menu screens' visibility: + shown, - hidden, . left as it was. One column per operation.
    private const string Table = """
        object                   MainMenuEnable StoreEnable StoreEnabletest characterCustomisationtest OpponentSelection OpponentSelectiontest backbutton
        MainMenu                 +              .           +               -                          -                 .                     .
        MainMenuUI               +              .           -               -                          -                 .                     .
        MainMenuplayer           +              .           +               -                          -                 .                     .
        MainMenuEnemy            +              .           +               -                          -                 .                     .
        GameplayLights           +              .           +               -                          -                 +                     .
        Stadiumstage             +              +           .               -                          .                 .                     +
        gymstage                 -              -           .               +                          .                 .                     -
        dailyreward              +              .           .               .                          .                 .                     .
        FlareTitle               -              .           .               .                          .                 .                     -
        StoreUI                  -              .           +               -                          -                 .                     .
        characterSelectionmodel  -              -           .               +                          -                 .                     -
        characterSelectionUI     -              -           .               +                          -                 .                     -
        CSItems                  -              -           .               +                          -                 -                     -
        SelectionLights          .              .           .               +                          .                 -                     .
        OpponentSelection_UI     -              -           .               -                          -                 +                     -
        Opponentselection        -              -           .               -                          -                 +                     -
        Carrer_UI                -              -           .               -                          -                 .                     -
        championshipUI           -              -           .               -                          -                 .                     -
        Gym_UI                   -              -           .               -                          -                 .                     -
        Gym                      -              -           .               -                          -                 .                     -
        Mirror                   -              -           .               -                          -                 .                     -
        weightliftui             -              -           .               -                          -                 .                     -
        sandbagui                -              -           .               -                          -                 .                     -
        punchbagui               -              -           .               -                          -                 .                     -
        LevelComplete            -              .           .               -                          -                 .                     -
        crossads                 -              .           .               -                          -                 .                     -
        winnerscene              -              -           .               -                          -                 .                     -
        roundTimer               -              -           .               -                          -                 .                     -
        Tutorial                 -              -           .               .                          .                 .                     -
        TutorialUI               -              -           .               .                          .                 .                     -
        SpinnerUI                .              .           .               .                          .                 .                     -
        LoadingScreen            .              +           -               .                          +                 -                     +
        """;

    /// <summary>
    /// The column headings are the names of the operations called on the director, and the row
    /// names are scene objects, so renaming either in the game has to be followed in the table.
    /// </summary>
    private static readonly VisibilityTable Screens = new(Table);

    /// <summary>
    /// Gives the operation and the starting state for each case; xUnit needs it public and static.
    /// Both starting states are needed: with everything shown a + cell holds even if the operation
    /// does nothing, and with everything hidden a - cell does.
    /// </summary>
    public static TheoryData<string, bool> Switches() => Screens.Switches();

    /// <summary>
    /// Every object of the table starts shown (or hidden); after the operation the show and hide cells must hold
    /// and the empty cells must have kept the starting state.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_shows_hides_and_leaves_exactly_its_objects(string operation, bool startShown) =>
        Screens.AssertSwitchFromMenu(operation, startShown);

    /// <summary>
    /// These switches set the mode within the call itself: it is read back with no frame run in
    /// between.
    /// </summary>
    [Theory]
    [InlineData("MainMenuEnable", GameManagerScript.Gameplaytype.MainMenu)]
    [InlineData("StoreEnable", GameManagerScript.Gameplaytype.MainMenu)]
    [InlineData("backbutton", GameManagerScript.Gameplaytype.MainMenu)]
    [InlineData("characterCustomisationtest", GameManagerScript.Gameplaytype.Quickplay)]
    [InlineData("OpponentSelection", GameManagerScript.Gameplaytype.Quickplay)]
    public void Switches_set_their_mode_whatever_the_mode_was(string operation, GameManagerScript.Gameplaytype mode)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        // Gym is not an expected result in these cases, so a switch that left the mode alone would
        // fail.
        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Gym;
        game.Component<GameManagerScript>("GameManager").CallByName(operation);
        Assert.Equal(mode, GameManagerScript.gameplaytype);
    }

    [Theory]
    [InlineData("MainMenuEnable", "menumusic")]
    [InlineData("StoreEnable", "menumusic")]
    [InlineData("characterCustomisationtest", "walkinmusic")]
    [InlineData("OpponentSelection", "walkinmusic")]
    public void Switches_restart_their_music_from_the_beginning_at_full_volume(string operation, string clip)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        var d = game.Component<GameManagerScript>("GameManager");
        // Turned down first, so that the full volume at the end must come from the switch.
        d.BGM.Volume = 0.3f;
        int plays = d.BGM.PlayCount;
        d.CallByName(operation);
        // Exactly one more play is expected, even where the menu music is already the clip, as
        // with MainMenuEnable on the main menu: the switch restarts it and does not let it run on.
        Assert.Equal(plays + 1, d.BGM.PlayCount);
        // The clip text in the test data only picks which of the director's two clips to expect;
        // it is not compared with a clip's own name.
        Assert.Same(clip == "menumusic" ? d.MainMenuBGM : d.charactercustomBGM, d.BGM.Clip);
        Assert.Equal(1f, d.BGM.Volume);
    }

    // The menu and the store keep the attract fight going, the quick-play screens end it, the rest leave it as it was.
    [Theory]
    [InlineData("MainMenuEnable", false, true)]
    [InlineData("StoreEnable", false, true)]
    [InlineData("StoreEnabletest", false, false)]
    [InlineData("characterCustomisation", true, true)]
    [InlineData("characterCustomisationtest", true, false)]
    [InlineData("OpponentSelection", true, false)]
    [InlineData("OpponentSelectiontest", false, false)]
    [InlineData("backbutton", true, true)]
    [InlineData("backbutton", false, false)]
    public void Switches_begin_end_or_keep_the_attract_fight(string operation, bool fightingBefore, bool fightingAfter)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        var d = game.Director;
        // Stopped first whatever the start-up left running, then begun again only if the case asks
        // for it, so each case has a known starting state.
        d.Stopfighting();
        if (fightingBefore)
            d.Startfighting();
        var player = d.MainMenuplayer.GetComponent<PlayerScriptMenu>()!;
        var enemy = d.MainMenuEnemy.GetComponent<EnemyScriptMenu>()!;

        d.CallByName(operation);

        // A pending SelectedShot call is the sign that a menu boxer goes on fighting, and both
        // boxers must agree. It is read straight after the operation, so characterCustomisation
        // still shows the fight going: its delayed switch has not run yet, and
        // characterCustomisationtest is the one that ends it.
        Assert.Equal(fightingAfter, player.IsCallPending("SelectedShot"));
        Assert.Equal(fightingAfter, enemy.IsCallPending("SelectedShot"));
    }

    [Fact]
    public void Back_button_keeps_the_music_for_the_loading_screen_then_opens_the_menu()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        var d = game.Component<GameManagerScript>("GameManager");
        // Puts the customisation music on, so that the later change to the menu music can be seen.
        // The play count is taken after this call and so leaves its restart out.
        d.characterCustomisationtest();
        int plays = d.BGM.PlayCount;
        d.backbutton();
        // The mode changes at the press, while the music and the screen wait for the loading
        // screen to end.
        Assert.Equal(GameManagerScript.Gameplaytype.MainMenu, GameManagerScript.gameplaytype);
        // 1.9 s and then 2.1 s after the press lie on either side of the two-second wait.
        game.AdvanceSeconds(1.9);
        Assert.Equal(plays, d.BGM.PlayCount);
        Assert.Same(d.charactercustomBGM, d.BGM.Clip);
        game.AssertShown("LoadingScreen");
        game.AdvanceSeconds(0.2);
        game.AssertHidden("LoadingScreen");
        game.AssertShown("MainMenuUI");
        Assert.Same(d.MainMenuBGM, d.BGM.Clip);
    }

    [Fact]
    public void Quick_play_road_from_the_menu_buttons_to_the_opponent_choice()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        game.Click("characterCustomisation");
        // The view is still closed 0.7 s after the click and open at 0.9 s, so the delay must fall
        // between the two.
        game.AdvanceSeconds(0.7);
        game.AssertHidden("characterSelectionUI");
        game.AdvanceSeconds(0.2);
        game.AssertShown("characterSelectionUI");
        game.AssertShown("characterSelectionmodel");
        game.AssertShown("CSItems");
        Assert.Equal(GameManagerScript.Gameplaytype.Quickplay, GameManagerScript.gameplaytype);

        game.Click("OpponentSelection");
        // The second button acts in two parts: the loading screen comes up and the customisation
        // view goes at once, and the opponent choice follows within 2.1 s.
        game.AssertShown("LoadingScreen");
        game.AssertHidden("characterSelectionUI");
        game.AdvanceSeconds(2.1);
        game.AssertHidden("LoadingScreen");
        game.AssertShown("OpponentSelection_UI");
        // The gym stage was shown by the customisation switch, and both opponent operations leave
        // it alone, as their empty cells in the table say; hiding it in either would leave the
        // choice without its stage.
        game.AssertShown("gymstage");
    }

    [Fact]
    public void Store_opens_after_the_loading_screen_and_a_double_press_gives_the_same_screen()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        game.Click("StoreEnable");
        game.AssertShown("LoadingScreen");
        // The menu stays active behind the loading screen until the delayed switch hides it, as
        // the table shows: StoreEnable leaves MainMenuUI alone and StoreEnabletest hides it.
        game.AssertShown("MainMenuUI");
        game.AdvanceSeconds(1);
        // The second press comes one second into the first one's wait, so the first switch opens
        // the store by 2.1 s while the second is still waiting.
        game.Component<GameManagerScript>("GameManager").StoreEnable();
        game.AdvanceSeconds(1.1);
        game.AssertShown("StoreUI");
        game.AssertHidden("MainMenuUI");
        game.AssertHidden("LoadingScreen");
        // Runs on to 3.1 s, past the second press's own switch, which must neither close the store
        // nor bring the loading screen back.
        game.AdvanceSeconds(1);
        game.AssertShown("StoreUI");
        game.AssertHidden("LoadingScreen");
    }

    [Theory]
    [InlineData("Close", false)]
    [InlineData("Cancel", true)]
    public void Close_and_cancel_show_the_menu_and_the_flare_at_once(string operation, bool hidesOffer)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(9);
        // Sets up the opposite of what is checked: the offer is up and the menu hidden, so the
        // menu on view afterwards is the work of the operation.
        game.Object("discountonupgrades").SetActive(true);
        game.Object("MainMenuUI").SetActive(false);
        game.Component<GameManagerScript>("GameManager").CallByName(operation);
        game.AssertShown("MainMenuUI");
        game.AssertShown("FlareTitle");
        // Cancel takes the offer away, while Close leaves it as it was.
        Assert.Equal(!hidesOffer, game.IsActiveSelf("discountonupgrades"));
        Assert.Equal("Title", game.Component<Animator>("Titlemainmenu").CurrentState);
        // The flare is put up at once but taken down again by a delayed call, within 2.1 s.
        game.AdvanceSeconds(2.1);
        game.AssertHidden("FlareTitle");
    }

    [Fact]
    public void Overlapping_switches_both_complete_and_the_later_one_decides_the_screen()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        game.Click("StoreEnable");
        game.AdvanceSeconds(1);
        // Pressed one second after the store button, so the two waits overlap: the store's switch
        // is due at about 2 s and this one at about 3 s.
        game.Director.backbutton();
        game.AdvanceSeconds(1.1);
        game.AssertShown("StoreUI");
        // The store's switch takes the loading screen down although the back button's switch is
        // still waiting, so the store is on view for about a second.
        game.AssertHidden("LoadingScreen");
        // By 3.1 s the back button's switch has run as well and replaces the store with the menu.
        // Neither switch cancels the other; the order of the presses decides the final screen.
        game.AdvanceSeconds(1);
        game.AssertHidden("StoreUI");
        game.AssertShown("MainMenuUI");
        Assert.Equal(GameManagerScript.Gameplaytype.MainMenu, GameManagerScript.gameplaytype);
    }

    /// <summary>
    /// The mode expected is the one the first button sets. In the first row Carrierenable would
    /// have opened Carrer_UI and set Carrier, so Quickplay at the end shows that the second click
    /// did not get through.
    /// </summary>
    [Theory]
    [InlineData("characterCustomisation", "Carrierenable", "characterSelectionUI", "Carrer_UI", GameManagerScript.Gameplaytype.Quickplay)]
    [InlineData("characterCustomisation", "Gymenable", "characterSelectionUI", "Gym_UI", GameManagerScript.Gameplaytype.Quickplay)]
    [InlineData("Carrierenable", "StoreEnable", "Carrer_UI", "StoreUI", GameManagerScript.Gameplaytype.Carrier)]
    [InlineData("Gymenable", "SpinnerEnable", "Gym_UI", "SpinnerUI", GameManagerScript.Gameplaytype.Gym)]
    public void A_second_menu_button_clicked_while_the_first_switch_waits_does_nothing(string first, string second,
        string opened, string notOpened, GameManagerScript.Gameplaytype mode)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(6);
        // The second button's place is looked up before the first click, while the menu is at
        // rest, so the later press can be aimed at the spot without asking for the button again.
        Assert.True(game.Runtime.Ui.FindButton(second, out _, out var where));

        game.Click(first);
        // 0.4 s is inside the first switch's wait; the customisation view, for one, is not open
        // before 0.7 s.
        game.AdvanceSeconds(0.4);
        // The menu is still on view: a player's click lands where the second button shows.
        game.AssertShown("MainMenuUI");
        // A raw press and release, with a frame for each so that the game sees the pointer go down
        // and come up, takes the same way as a player's click and can be stopped by whatever lies
        // over the button.
        game.Runtime.Input.PressPointer(where);
        game.Frame();
        game.Runtime.Input.ReleasePointer(where);
        game.Frame();
        // Three seconds outlast the waits of about two seconds, so a second switch that had been
        // accepted would have opened its screen by now.
        game.AdvanceSeconds(3);

        game.AssertShown(opened);
        game.AssertHidden(notOpened);
        game.AssertHidden("LoadingScreen");
        Assert.Equal(mode, GameManagerScript.gameplaytype);
        // SwitchHold must be off the screen once the switch is over, just like the loading screen.
        Assert.False(game.IsShown("SwitchHold"));
    }
}
