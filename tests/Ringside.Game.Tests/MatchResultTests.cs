/*
 * Checks everything that follows the end of a fight: the judges' cards, the payout, the podium,
 * the timed panels and buttons, and the way back to the menu or store. Each test opens the main
 * menu through ResultsGame, sets the static gameplaytype or the director's fightingRound where
 * they matter, and then calls PlayerwinScene or EnemywinScene directly; one test plays a whole
 * match instead. The inputs must be set before that call, because the scoring and payout are
 * checked straight after it. Later effects run on game time, so those tests advance the clock past
 * each step before looking.
 */
using Ringside.Platform;
using static Ringside.Game.GameManagerScript;

namespace Ringside.Game.Tests;

public class MatchResultTests
{
    /// <summary>
    /// fightingRound counts from 0, so the rounds scored are one more than it, capped at 12: 0
    /// gives 1, 4 gives 5, and 12 still gives 12. The player's total is 10 or 9 times that, as in 9
    /// * 5 = 45.
    /// </summary>
    public static TheoryData<bool, int, int, int> Cards => new()
    {
        // player won, fightingRound at the end, rounds scored, the player's total
        { true, 0, 1, 10 },   // knock-out in round 1
        { false, 4, 5, 45 },  // counted out in round 5
        { false, 12, 12, 108 }, // the twelfth round ended
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void Every_card_gives_the_winner_each_fought_round_ten_to_nine_and_zero_elsewhere(bool playerWon, int fightingRound, int scored, int playerTotal)
    {
        using var game = ResultsGame.OnMainMenu();
        var d = game.Director();
        d.fightingRound = fightingRound;
        if (playerWon)
            d.PlayerwinScene();
        else
            d.EnemywinScene();

        // The enemy's total mirrors the player's: a player beaten after 5 rounds has 45 and the
        // enemy 10 * 5 = 50.
        int enemyTotal = playerWon ? 9 * scored : 10 * scored;
        var cards = new[]
        {
            (d.judge1player, d.judge1enemy, d.judge1playertotalscore, d.judge1enemytotalscore),
            (d.judge2player, d.judge2enemy, d.judge2playertotalscore, d.judge2enemytotalscore),
            (d.judge3player, d.judge3enemy, d.judge3playertotalscore, d.judge3enemytotalscore),
        };
        // The three judges must agree exactly, so one expected row serves all of them. Rounds that
        // were not fought must read "0" rather than be left blank.
        foreach (var (player, enemy, pTotal, eTotal) in cards)
        {
            Assert.Equal(12, player.Count);
            for (int i = 0; i < 12; i++)
            {
                Assert.Equal(i < scored ? (playerWon ? "10" : "9") : "0", ResultsGame.Text(player[i]));
                Assert.Equal(i < scored ? (playerWon ? "9" : "10") : "0", ResultsGame.Text(enemy[i]));
            }
            Assert.Equal(playerTotal.ToString(), ResultsGame.Text(pTotal));
            Assert.Equal(enemyTotal.ToString(), ResultsGame.Text(eTotal));
        }
        // The result scene puts the round counter back to 0 once the cards are written, so a later
        // fight does not start from this one's round.
        Assert.Equal(0, d.fightingRound);
    }

    [Fact]
    public void A_second_result_overwrites_the_rounds_of_a_longer_first_one()
    {
        // The first result fills all twelve rows. The second scores two rounds, so rows 2 to 11
        // have to be written back to "0"; otherwise the old loss would still show beneath a total
        // of 20.
        using var game = ResultsGame.OnMainMenu();
        var d = game.Director();
        d.fightingRound = 12;
        d.EnemywinScene();
        d.fightingRound = 1;
        d.PlayerwinScene();
        Assert.Equal("10", ResultsGame.Text(d.judge2player[1]));
        Assert.Equal("0", ResultsGame.Text(d.judge2player[2]));
        Assert.Equal("0", ResultsGame.Text(d.judge3enemy[11]));
        Assert.Equal("20", ResultsGame.Text(d.judge3playertotalscore));
    }

    /// <summary>
    /// Coins are paid for a win in Carrier and Quickplay but not in Gym, and the championship count
    /// moves only for a Carrier win. The last two columns are the amounts added, not the final
    /// values.
    /// </summary>
    [Theory]
    [InlineData(Gameplaytype.Carrier, true, 300, 1)]
    [InlineData(Gameplaytype.Quickplay, true, 300, 0)]
    [InlineData(Gameplaytype.Gym, true, 0, 0)]
    [InlineData(Gameplaytype.Carrier, false, 0, 0)]
    [InlineData(Gameplaytype.Quickplay, false, 0, 0)]
    public void A_win_pays_by_mode_and_a_loss_pays_nothing(Gameplaytype mode, bool playerWon, int coins, int championships)
    {
        // Non-zero starting values show that the payout is added to what is stored: 1000 becomes
        // 1300, not 300, and a loss leaves 1000 untouched.
        using var game = ResultsGame.OnMainMenu(keys: k =>
        {
            k.SetInt("TotalCoins", 1000);
            k.SetInt("championship", 10);
        });
        gameplaytype = mode;
        if (playerWon)
            game.Director().PlayerwinScene();
        else
            game.Director().EnemywinScene();
        Assert.Equal(1000 + coins, game.Keys.GetInt("TotalCoins"));
        Assert.Equal(10 + championships, game.Keys.GetInt("championship"));
        // Exactly one of the two static flags may be set after a result, and it must match the
        // winner.
        Assert.Equal(playerWon, PlayerScript.playerwin);
        Assert.Equal(!playerWon, EnemyScript.enemywin);
    }

    [Theory]
    [InlineData(Gameplaytype.Carrier, true)]
    [InlineData(Gameplaytype.Quickplay, true)]
    [InlineData(Gameplaytype.Quickplay, false)]
    public void Back_on_the_menu_after_a_result_the_ring_holds_only_the_attract_fight(Gameplaytype mode, bool playerWon)
    {
        using var game = ResultsGame.OnMainMenu();
        var d = game.Director();
        gameplaytype = mode;
        // As a knock-out that the opponent stays down from leaves the match: both boxers and the ring shown.
        d.Player.SetActive(true);
        d.Enemy.SetActive(true);
        d.Match.SetActive(true);
        if (playerWon)
            d.PlayerwinScene();
        else
            d.EnemywinScene();
        // The continue button arrives some seconds after the result, so the test runs until the
        // button can be clicked, with a limit of 10, instead of assuming a time.
        Assert.True(game.RunUntil(() => game.Runtime.Ui.FindButton(nameof(GameManagerScript.continuegame), out _, out _), 10), "no continue button");
        game.Click(nameof(GameManagerScript.continuegame));
        game.AdvanceSeconds(1.5);
        game.Click(nameof(GameManagerScript.backbutton));
        game.AdvanceSeconds(2.5);

        game.AssertShown("MainMenuUI");
        // The result hides Match, and the attract fight uses the same ring, so returning to the
        // menu has to show Match again while leaving the match's own two boxers off.
        Assert.True(d.Match.ActiveInHierarchy && d.MainMenuplayer.ActiveInHierarchy && d.MainMenuEnemy.ActiveInHierarchy, "the attract fight is not in its ring");
        Assert.False(d.Player.ActiveSelf || d.Enemy.ActiveSelf, "the match's boxers are still in the ring");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    // A result after a win whose buttons were left up: they must not show before the cards.
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_cards_turn_up_one_a_second_and_the_buttons_come_with_the_third(bool playerWon, bool afterAWin)
    {
        // The director is reused for a second result when afterAWin is set. The first win runs for
        // 6 s, past its last timed step at 5 s, so nothing from it is still pending and only its
        // buttons are left showing.
        using var game = ResultsGame.OnMainMenu();
        var d = game.Director();
        if (afterAWin)
        {
            d.PlayerwinScene();
            game.AdvanceSeconds(6);
            // What continue's screen switch does to the panel.
            d.LevelComplete.SetActive(false);
        }
        // The clock sound and round timer are switched on first, so that finding them off
        // afterwards proves the result scene did it.
        d.Clocksound.SetActive(true);
        d.roundTimer.SetActive(true);
        if (playerWon)
            d.PlayerwinScene();
        else
            d.EnemywinScene();

        game.AssertShown("LevelComplete");
        game.AssertShown("crossads");
        game.AssertShown("result");
        game.AssertShown("winnerscene");
        Assert.Equal(playerWon, game.IsActiveSelf("PlayerwinText"));
        Assert.Equal(!playerWon, game.IsActiveSelf("EnemywinText"));
        Assert.False(d.Match.ActiveSelf);
        Assert.False(d.roundTimer.ActiveSelf);
        // Hiding the timer object is not enough: its component must also be marked as timed up.
        // The component can still be read while its object is inactive.
        Assert.True(d.roundTimer.GetComponent<RoundTimer>()!.Timeup);
        Assert.False(d.Clocksound.ActiveSelf);
        Assert.False(d.GameplayUI.ActiveSelf);

        // Samples are taken halfway between the one-second steps, so a frame of drift cannot
        // change a row. Double cash appears only after a win, while continue appears either way.
        var expected = new[]
        {
            // seconds after the scene, judge 1, 2, 3 shown, continue shown, double cash shown
            (0.5, false, false, false, false, false),
            (1.5, true, false, false, false, false),
            (2.5, true, true, false, false, false),
            (3.5, true, true, true, true, playerWon),
        };
        double at = 0;
        foreach (var (t, j1, j2, j3, cont, twice) in expected)
        {
            // The times in the table count from the result, so only the difference is advanced:
            // 0.5 s first, then 1 s for each later row.
            game.AdvanceSeconds(t - at);
            at = t;
            Assert.Equal(j1, d.judge1.ActiveSelf);
            Assert.Equal(j2, d.judge2.ActiveSelf);
            Assert.Equal(j3, d.judge3.ActiveSelf);
            Assert.Equal(cont, d.continuebutton.ActiveSelf);
            Assert.Equal(twice, d.doublePoint.ActiveSelf);
        }

        // The level-complete panel is shown again at 5 s.
        d.LevelComplete.SetActive(false);
        // 3.5 + 1.6 = 5.1 s, just past the moment when the panel is shown again. It was hidden by
        // hand above, so only that step can bring it back.
        game.AdvanceSeconds(1.6);
        game.AssertShown("LevelComplete");
    }

    [Fact]
    public void The_podium_plays_victory_for_the_winner_and_defeat_for_the_loser()
    {
        // Both results run on one director, so the second also shows that each animator leaves the
        // state the first gave it.
        using var game = ResultsGame.OnMainMenu();
        var d = game.Director();
        d.PlayerwinScene();
        Assert.Equal("Victory", d.winnerplayer.GetComponent<Animator>()!.CurrentState);
        Assert.Equal("Defeat", d.winnerEnemy.GetComponent<Animator>()!.CurrentState);
        d.EnemywinScene();
        Assert.Equal("Defeat", d.winnerplayer.GetComponent<Animator>()!.CurrentState);
        Assert.Equal("Victory", d.winnerEnemy.GetComponent<Animator>()!.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_podium_camera_sees_the_beaten_fighters_face_not_the_top_of_his_head(bool playerWon)
    {
        using var game = ResultsGame.OnMainMenu();
        var d = game.Director();
        if (playerWon)
            d.PlayerwinScene();
        else
            d.EnemywinScene();
        game.AdvanceSeconds(3);
        var cam = d.winningCamera.Transform.Position;
        var loser = playerWon ? d.winnerEnemy : d.winnerplayer;
        Assert.Equal("Defeat", loser.GetComponent<Animator>()!.CurrentState);
        var head = loser.GetComponent<Ringside.Game.Content.BoxerRig>()!.Head;
        // Both measures are cosines against the direction from the head to the camera: -Z of the
        // head is its face and +Y its crown. The larger value is the side turned more towards the
        // camera, so 0.8 for the face against 0.3 for the crown passes.
        var toCamera = System.Numerics.Vector3.Normalize(cam - head.Position);
        float face = System.Numerics.Vector3.Dot(System.Numerics.Vector3.Transform(-System.Numerics.Vector3.UnitZ, head.Rotation), toCamera);
        float crown = System.Numerics.Vector3.Dot(System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, head.Rotation), toCamera);
        // A head bowed so far that the camera meets his crown reads as a fighter turned away.
        Assert.True(face > crown, $"{loser.Name} shows the camera his crown ({crown:0.00}) more than his face ({face:0.00})");
    }

    [Theory]
    [InlineData(true, "winnerplayerreference")]
    [InlineData(false, "winnerenemyreference")]
    public void The_podium_camera_swings_round_to_the_winner_rather_than_snapping(bool playerWon, string reference)
    {
        using var game = ResultsGame.OnMainMenu();
        var d = game.Director();
        var cam = d.winningCamera.Transform;
        var goal = (playerWon ? d.winnerplayerreference : d.winnerenemyreference).Transform;
        Assert.Equal(reference, goal.GameObject.Name);
        // Gives the angle in degrees between the camera's forward axis and the line to the goal.
        // The clamp matters because rounding can push the dot product just above 1, where Acos
        // returns NaN.
        float AngleToGoal()
        {
            var dir = System.Numerics.Vector3.Normalize(goal.Position - cam.Position);
            return MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(cam.Forward, dir), -1f, 1f)) * 180f / MathF.PI;
        }
        float before = AngleToGoal();
        // The camera must start clearly off target, or the ratio after one frame and the final
        // limit of 0.5 degrees would prove nothing.
        Assert.True(before > 2f, $"the camera starts {before} degrees off");
        if (playerWon)
            d.PlayerwinScene();
        else
            d.EnemywinScene();
        game.Frame();
        float afterOne = AngleToGoal();
        // From 20 degrees off, one frame must leave between 10 and 19. A snap would leave about 0
        // and a camera that never moves would leave 20, so both fail.
        Assert.InRange(afterOne, before * 0.5f, before * 0.95f);
        game.AdvanceSeconds(1);
        Assert.True(AngleToGoal() < 0.5f, $"still {AngleToGoal()} degrees off after a second");
    }

    [Fact]
    public void The_loss_clears_the_knock_down_scene_and_logs_the_advert_request()
    {
        using var game = ResultsGame.OnMainMenu();
        var d = game.Director();
        // All of these are switched on first, so the checks after the loss cannot pass merely
        // because an object was already hidden.
        foreach (var o in new[] { d.RefreeCutscene, d.RefreeCutScene2, d.hearbeataudiosource, d.rightknockout, d.beepaudiosource, d.leftknockout, d.eyesclose })
            o.SetActive(true);
        var eyes = new GameObject("EyesOverlay") { Tag = "eyesUI" };

        d.EnemywinScene();

        foreach (var o in new[] { d.RefreeCutscene, d.RefreeCutScene2, d.hearbeataudiosource, d.rightknockout, d.beepaudiosource, d.leftknockout, d.eyesclose })
            Assert.False(o.ActiveSelf, o.Name + " should be hidden");
        // The tagged overlay is destroyed, not hidden like the objects above, so a reference held
        // to it is dead after a loss.
        Assert.True(eyes.IsDestroyed);
        Assert.True(game.Logged("game fail,BrumoSdk.Instance.ShowInterstitial();"));
        // Right after the loss continue must still be off, since it comes only with the third
        // card.
        Assert.False(d.continuebutton.ActiveSelf);
    }

    [Fact]
    public void A_quick_play_match_that_goes_the_distance_ends_in_the_loss_with_all_twelve_rounds_scored()
    {
        using var game = ResultsGame.OnMainMenu(keys: k => k.SetInt("TotalCoins", 500));
        var d = game.Director();
        gameplaytype = Gameplaytype.Quickplay;
        d.FightGameplay();
        // A player who never goes down and never punches.
        bool ended = game.RunUntil(() =>
        {
            // The condition also does work: each time it is checked it refills the player's
            // health, so no knock-out can end the match early. Without this the fight might not
            // reach the twelfth round.
            PlayerScript.Health = PlayerScript.tempHealth = PlayerScript.regenHealth = 1f;
            return d.LevelComplete.ActiveSelf;
        }, 20 * 60);

        Assert.True(ended, "the match never reached its result");
        Assert.True(EnemyScript.enemywin);
        game.AssertShown("EnemywinText");
        // Twelve rounds lost give 12 * 9 = 108 against 12 * 10 = 120. The 500 coins stay as they
        // were because a loss pays nothing.
        Assert.Equal("108", ResultsGame.Text(d.judge3playertotalscore));
        Assert.Equal("120", ResultsGame.Text(d.judge3enemytotalscore));
        Assert.Equal(500, game.Keys.GetInt("TotalCoins"));
        game.AdvanceSeconds(3.5);
        game.AssertShown("continuebutton");
        game.AssertHidden("doublePoint");
    }

    /// <summary>
    /// Both modes must end as Quickplay, so for MainMenu the final check shows that continue
    /// changes the mode.
    /// </summary>
    [Theory]
    [InlineData(Gameplaytype.Quickplay)]
    [InlineData(Gameplaytype.MainMenu)]
    public void Continue_outside_career_and_gym_goes_to_the_customisation_store_and_clears_the_result(Gameplaytype mode)
    {
        using var game = ResultsGame.OnMainMenu();
        gameplaytype = mode;
        game.Director().EnemywinScene();
        // Continue appears at 3 s, so 3.5 s is the earliest comfortable moment to click it.
        game.AdvanceSeconds(3.5);
        game.Click(nameof(GameManagerScript.continuegame));
        game.AdvanceSeconds(1);
        game.AssertShown("characterSelectionUI");
        game.AssertHidden("LevelComplete");
        game.AssertHidden("winnerscene");
        Assert.Equal(Gameplaytype.Quickplay, gameplaytype);
    }

    // The panel's own 5 s re-show must not bring it back over the screen that continue switched to.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continue_pressed_at_once_leaves_the_store_showing_without_the_level_complete_panel(bool playerWon)
    {
        using var game = ResultsGame.OnMainMenu();
        gameplaytype = Gameplaytype.Quickplay;
        if (playerWon)
            game.Director().PlayerwinScene();
        else
            game.Director().EnemywinScene();
        Assert.True(game.RunUntil(() => game.Director().continuebutton.ActiveSelf, 4), "continue never came");
        game.Click(nameof(GameManagerScript.continuegame));

        // Continue is pressed at about 3 s, so another 4 s passes the 5 s mark at which the panel
        // would be shown again.
        game.AdvanceSeconds(4);

        game.AssertShown("characterSelectionUI");
        game.AssertHidden("LevelComplete");
        game.AssertHidden("crossads");
    }

    [Fact]
    public void A_loss_without_the_publisher_kit_is_logged_and_still_brings_the_cards_and_continue()
    {
        using var game = ResultsGame.OnMainMenu();
        // The kit's object is destroyed, a frame is run and its statics are reset, so the loss
        // meets neither a component in the scene nor a remembered instance. The cards and continue
        // must not depend on the advert call.
        GameObject.Destroy(GameObject.FindFirst<BrumoSdk>()!.GameObject);
        game.Frame();
        BrumoSdk.ResetStatics();

        game.Director().EnemywinScene();
        game.AdvanceSeconds(3.5);

        Assert.True(game.Logged("No publisher kit in the scene: no advert after the loss"));
        game.AssertShown("judge3");
        game.AssertShown("continuebutton");
    }
}
