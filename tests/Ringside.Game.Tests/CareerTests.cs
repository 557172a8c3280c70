/*
 * Tests the career mode from its four championship cards to the fight and back. The stored key
 * "championship" counts career progress: its tens choose the card and its units, plus one, give
 * the fight number, so 35 is card 3 and "6/10". Most tests enter through OnCareerScreen, which
 * presets that key, and then press a card, wait for the loading screen and go on to the fight. The
 * game keeps the play type, the opponent index and the fight's outcome in statics, so tests set
 * those they depend on.
 */
using Ringside.Platform;
using static Ringside.Game.GameManagerScript;

namespace Ringside.Game.Tests;

public class CareerTests
{
    /// <summary>
    /// The progress is stored before the scene loads. Six seconds bring the game to its menu,
    /// Carrierenable opens the career screen, and one more second lets it settle. The caller
    /// disposes the game.
    /// </summary>
    private static GameFixture OnCareerScreen(int championship)
    {
        var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("championship", championship);
        });
        game.Load();
        game.AdvanceSeconds(6);
        game.Director.Carrierenable();
        game.AdvanceSeconds(1);
        return game;
    }

    private static CarrierScript Card(GameFixture game, int k) => game.Component<CarrierScript>("Championship" + k);

    private static string Label(GameFixture game, string name = "CareerFightNumber") => game.Component<UiLabel>(name).Text;

    /// <summary>Per card, from card 0 to card 3: L locked, B badge, - neither.</summary>
    private static string Cards(GameFixture game)
    {
        var s = "";
        for (int k = 0; k < 4; k++)
        {
            // A card that shows lock and badge together gives "?", which no expected text
            // contains, so that mix fails the comparison.
            var card = Card(game, k);
            s += card.Lockimg.ActiveSelf ? (card.acheive.ActiveSelf ? "?" : "L") : card.acheive.ActiveSelf ? "B" : "-";
        }
        return s;
    }

    /// <summary>
    /// The rows sit on both sides of each step: 9 is still card 0 at "10/10", while 10 gives card 0
    /// its badge, opens card 1 and restarts at "1/10". At 40 all four cards have badges and the
    /// number is back at "1/10".
    /// </summary>
    [Theory]
    [InlineData(0, "-LLL", "1/10")]
    [InlineData(9, "-LLL", "10/10")]
    [InlineData(10, "B-LL", "1/10")]
    [InlineData(19, "B-LL", "10/10")]
    [InlineData(20, "BB-L", "1/10")]
    [InlineData(29, "BB-L", "10/10")]
    [InlineData(30, "BBB-", "1/10")]
    [InlineData(35, "BBB-", "6/10")]
    [InlineData(39, "BBB-", "10/10")]
    [InlineData(40, "BBBB", "1/10")]
    public void Cards_and_the_fight_number_follow_the_progress(int championship, string cards, string label)
    {
        using var game = OnCareerScreen(championship);
        game.AssertShown("champs_UI");
        Assert.Equal(cards, Cards(game));
        Assert.Equal(label, Label(game));
    }

    [Fact]
    public void Cards_follow_a_change_of_progress_on_the_next_frame()
    {
        using var game = OnCareerScreen(9);
        // The key changes behind the screen's back; the cards read it again each frame, so no call
        // is needed to refresh them.
        game.Keys.SetInt("championship", 10);
        game.Frame();
        Assert.Equal("B-LL", Cards(game));
        Assert.Equal("1/10", Label(game));
    }

    /// <summary>
    /// A card starts a fight while the progress lies in its own ten: card 1 takes 10 to 19 and
    /// refuses 20. Finished cards refuse as locked ones do, and -1 and 40 lie outside the range.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(9, 0, true)]
    [InlineData(10, 0, false)]
    [InlineData(10, 1, true)]
    [InlineData(19, 1, true)]
    [InlineData(20, 1, false)]
    [InlineData(29, 2, true)]
    [InlineData(30, 2, false)]
    [InlineData(30, 3, true)]
    [InlineData(39, 3, true)]
    [InlineData(40, 3, false)]
    [InlineData(-1, 0, false)]
    public void Only_the_card_of_the_current_championship_starts_a_fight(int championship, int card, bool starts)
    {
        using var game = OnCareerScreen(championship);
        // The play type is static, so it is set to a known value first; a refused card must leave
        // it at MainMenu.
        gameplaytype = Gameplaytype.MainMenu;
        Card(game, card).OnSelectChampionship();
        Assert.Equal(starts, game.Director.IsCallPending(nameof(GameManagerScript.CarrierFightenabletest)));
        Assert.Equal(starts, game.IsActiveSelf("LoadingScreen"));
        Assert.Equal(starts ? Gameplaytype.Carrier : Gameplaytype.MainMenu, gameplaytype);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(45)]
    public void A_card_outside_the_four_championships_never_changes_or_starts(int championship)
    {
        using var game = OnCareerScreen(championship);
        var card = Card(game, 0);
        // With 40 and 45 the tens are 4 and equal this lockno, yet nothing may start. The lock and
        // badge are set by hand to a state that must survive two frames.
        card.lockno = 4;
        card.Lockimg.SetActive(true);
        card.acheive.SetActive(false);
        game.Frames(2);
        card.OnSelectChampionship();
        Assert.True(card.Lockimg.ActiveSelf);
        Assert.False(card.acheive.ActiveSelf);
        Assert.False(game.Director.IsCallPending(nameof(GameManagerScript.CarrierFightenabletest)));
    }

    /// <summary>
    /// The progress is set to 30, not raised to it: 35 and 40 go down, so card 3 loses its badge at
    /// 40 and can be fought again from "1/10".
    /// </summary>
    [Theory]
    [InlineData(0, "BBB-", "1/10")]
    [InlineData(35, "BBB-", "1/10")]
    [InlineData(40, "BBB-", "1/10")]
    public void Unlock_all_sets_the_last_championship_even_from_a_higher_progress(int championship, string cards, string label)
    {
        using var game = OnCareerScreen(championship);
        Card(game, 2).UNlockAll();
        Assert.Equal(30, game.Keys.GetInt("championship"));
        game.Frame();
        Assert.Equal(cards, Cards(game));
        Assert.Equal(label, Label(game));
        Card(game, 3).OnSelectChampionship();
        Assert.True(game.Director.IsCallPending(nameof(GameManagerScript.CarrierFightenabletest)));
    }

    [Fact]
    public void A_career_fight_meets_the_roster_row_of_the_progress()
    {
        using var game = OnCareerScreen(17);
        // A leftover opponent index must be replaced by the progress as soon as the card is
        // pressed, before the loading screen ends.
        EnemySelectionScript.enemyindex = 3;
        Card(game, 1).OnSelectChampionship();
        Assert.Equal(17, EnemySelectionScript.enemyindex);
        game.AdvanceSeconds(2.1);
        game.AssertShown("carrerfight_UI");
        game.AssertShown("Opponentselection");
        game.AssertHidden("champs_UI");
        game.AssertHidden("LoadingScreen");
        game.Frame();
        Assert.Equal(EnemySelectionScript.Roster[17].Name, game.Component<UiLabel>("CareerOpponentName").Text);
        // 17 has units 7, hence fight 8.
        Assert.Equal("8/10", Label(game, "CareerOpponentFightNumber"));

        game.Click(nameof(GameManagerScript.careerfight));
        // The default of -1 keeps a key that was not written from passing as 0.
        Assert.Equal(EnemySelectionScript.Roster[17].Hairstyle, game.Keys.GetInt("Enemyhairselected", -1));
        Assert.Equal(EnemySelectionScript.Roster[17].Trunk, game.Keys.GetInt("EnemyTrunkSelected", -1));
    }

    /// <summary>
    /// The career screen after a result has no ring behind its cards; the referee, who stands with the fight
    /// set, must not be left there on his own. He is back for the next walk-in and on the menu's ring.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void After_a_result_the_career_screen_shows_no_lone_referee_and_the_next_ring_has_him_again(bool playerWon, bool thenMenu)
    {
        // Progress 5 leaves room within card 0: even when a win moves it to 6, the same card can
        // start the next fight below.
        using var game = OnCareerScreen(5);
        var d = game.Director;
        Card(game, 0).OnSelectChampionship();
        game.AdvanceSeconds(2.1);
        game.Click(nameof(GameManagerScript.careerfight));
        game.AdvanceSeconds(2.5);
        Assert.True(d.Refree.ActiveInHierarchy, "no referee at the walk-in");

        // The result scenes are called directly, so no fight has to be played out.
        if (playerWon)
            d.PlayerwinScene();
        else
            d.EnemywinScene();
        Assert.True(game.RunUntil(() => d.continuebutton.ActiveSelf, 4), "continue never came");
        game.Click(nameof(GameManagerScript.continuegame));
        game.AdvanceSeconds(1);
        game.AssertShown("champs_UI");
        Assert.False(d.Match.ActiveInHierarchy);
        Assert.False(d.Refree.ActiveInHierarchy, "the referee stands alone behind the career cards");

        if (thenMenu)
        {
            game.Click(nameof(GameManagerScript.backbutton));
            game.AdvanceSeconds(2.5);
            game.AssertShown("MainMenuUI");
        }
        else
        {
            Card(game, 0).OnSelectChampionship();
            game.AdvanceSeconds(2.1);
            game.Click(nameof(GameManagerScript.careerfight));
            game.AdvanceSeconds(2.5);
        }
        // Both ways back, the menu and the next walk-in, must bring the ring and the referee
        // together.
        Assert.True(d.Match.ActiveInHierarchy && d.Refree.ActiveInHierarchy, "the ring came back without its referee");
    }

    /// <summary>
    /// Career screen, first card, fight button, then the knock-out punch at the first bell; the opponent's
    /// get-up is a coin toss, so the seed that keeps him down is searched for.
    /// </summary>
    [Fact]
    public void A_scripted_career_win_moves_the_progress_and_the_fight_number_on_by_one()
    {
        // Each seed plays a new game. A failed assertion ends the test at once; an opponent who
        // gets up moves it on to the next seed.
        for (int seed = 1; seed < 40; seed++)
        {
            using var game = new GameFixture(seed, presetKeys: s => s.SetInt("FirstTimeUser", 1));
            game.Load();
            // The tap at 7.5 presses card 0, and its loading wait of about two seconds is over
            // before the fight button is pressed at 10.
            game.Script(
                """{"at": 6, "button": "Carrierenable"}""",
                """{"at": 7.5, "tap": [205, 360]}""",
                """{"at": 10, "button": "careerfight"}""");
            // This stops at 7.2, between the opening of the career screen at 6 and the tap at 7.5.
            // The 3.3 seconds after it end at 10.5, just past the last scripted step.
            game.AdvanceSeconds(7.2);
            Assert.Equal("1/10", Label(game));
            game.AdvanceSeconds(3.3);
            Assert.Equal("1/10", Label(game, "CareerOpponentFightNumber"));
            Assert.True(game.RunUntil(() => game.IsActiveSelf("roundTimer") && game.IsActiveSelf("Enemy"), 25), "the bell never rang");
            game.Frame();

            // The flag makes the next punch the knock-out; press and release need a frame each to
            // count as one punch.
            EnemyScript.finalpunch = true;
            game.Runtime.Input.PressPointer(new(640, 360));
            game.Frame();
            game.Runtime.Input.ReleasePointer(new(640, 360));
            game.Frame();
            game.AdvanceSeconds(22);
            // A win counts when its flag is set or its scene is still scheduled. With neither,
            // this seed let the opponent up.
            if (!PlayerScript.playerwin && !game.Director.IsCallPending(nameof(GameManagerScript.PlayerwinScene)))
                continue;

            Assert.True(game.RunUntil(() => game.IsActiveSelf("LevelComplete"), 25), "no win scene");
            Assert.Equal(1, game.Keys.GetInt("championship"));
            Assert.Equal(300, game.Keys.GetInt("TotalCoins"));
            Assert.True(game.RunUntil(() => game.Runtime.Ui.FindButton(nameof(GameManagerScript.continuegame), out _, out _), 10), "no continue button");
            game.Click(nameof(GameManagerScript.continuegame));
            game.AdvanceSeconds(1);
            game.AssertShown("champs_UI");
            Assert.Equal("2/10", Label(game));
            // A scripted step that failed would be recorded here, so the run counts when each step
            // found its target.
            Assert.Null(game.Host.Script!.Failure);
            return;
        }
        Assert.Fail("no seed kept the opponent down");
    }
}
