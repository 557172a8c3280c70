namespace Ringside.Game.Tests;

/// <summary>The road a newcomer takes on a later launch, fed as the same script the window takes with --input.</summary>
public class PlayThroughTests
{
    [Fact]
    public void A_scripted_quick_play_from_the_loader_reaches_the_first_bell_with_the_typed_name()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load("Loader");
        game.Script(
            """{"at": 19, "button": "characterCustomisation"}""",
            """{"at": 21, "button": "OpponentSelection"}""",
            """{"at": 24, "button": "Enemyselectionnext"}""",
            """{"at": 24.5, "tap": [210, 70]}""",
            """{"at": 25, "type": "Ace"}""",
            """{"at": 27, "button": "FightGameplay"}""");

        // The loader opens the main scene at once without a network; the menu shows 5 s into it.
        game.AdvanceSeconds(17.5);
        game.AssertShown("MainMenuUI");
        game.AdvanceSeconds(8);
        game.AssertShown("OpponentSelection_UI");
        Assert.Equal(EnemySelectionScript.Roster[1].Name, game.Keys.GetString("EnemyName"));
        Assert.Equal("Ace", game.Keys.GetString("PlayerName"));

        // Button at 27: the player is ready in the ring 6 s later, under his own name.
        game.AdvanceSeconds(8);
        game.AssertShown("PlayerReadytoFight");
        Assert.Equal("Ace", game.Component<Ringside.Platform.UiLabel>("PlayerReadyCaptionName").Text);

        game.AdvanceSeconds(12);
        game.AssertShown("roundTimer");
        game.AssertShown("Match");
        Assert.False(RingFlow.Clock(game).Timeup);
        Assert.Null(game.Host.Script!.Failure);
    }
}
