/*
 * Checks the ways into and out of the rating panel as a player meets them from the main menu, and
 * the links whose address is empty. Each test starts a fresh game, opens RateUI through the
 * director or the menu button, and then looks at the active panels and the recorded addresses.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class RatingPanelTests
{
    // A low rating is thanked; a high one leads to the store button, whose address is empty for now.
    [Theory]
    [InlineData(0, nameof(GameManagerScript.thankyou))]
    [InlineData(2, nameof(GameManagerScript.thankyou))]
    [InlineData(3, nameof(GameManagerScript.RateButtonEnable))]
    [InlineData(4, nameof(GameManagerScript.RateButtonEnable))]
    public void The_menu_rate_button_opens_the_panel_and_the_button_after_a_star_closes_it(int star, string wayOut)
    {
        using var game = ResultsGame.OnMainMenu();
        game.Click(nameof(GameManagerScript.Rate));
        game.Frame();
        game.AssertShown("RateUI");
        game.Component<RateSystem>("RateUI").ratestars[star].Parent!.GetComponent<UiButton>()!.Click();
        game.Click(wayOut);
        game.AssertHidden("RateUI");
        // The store button of a high rating closes the panel too, and its empty address must not
        // reach the URL opener.
        Assert.Empty(game.OpenedUrls());
        game.AssertShown("MainMenuUI");
    }

    [Fact]
    public void The_close_corner_leaves_the_panel_before_any_star_is_tapped()
    {
        using var game = ResultsGame.OnMainMenu();
        game.Director().Rate();
        game.Frame();
        // The corner shares its operation with the thanks button, so it must work with no rating
        // chosen.
        game.Click(nameof(GameManagerScript.thankyou));
        game.AssertHidden("RateUI");
    }

    [Theory]
    [InlineData(nameof(GameManagerScript.RateButtonEnable))]
    [InlineData(nameof(GameManagerScript.moreGames))]
    public void The_links_ask_for_an_empty_address_which_opens_nothing(string operation)
    {
        using var game = ResultsGame.OnMainMenu();
        game.Director().RateUI.SetActive(true);
        bool moreGames = operation == nameof(GameManagerScript.moreGames);
        // More games as the player reaches it: the menu's button, whose other binding shows the page.
        if (moreGames)
            game.Object("MoreGamesButton").GetComponent<UiButton>()!.Click();
        else
            game.Director().CallByName(operation);
        Assert.Empty(game.OpenedUrls());
        // RateButtonEnable closes the panel opened above, while moreGames leaves it alone and
        // brings up its own page, so one flag gives both expected states.
        Assert.Equal(moreGames, game.Director().RateUI.ActiveSelf);
        Assert.Equal(moreGames, game.IsActiveSelf("MoreGamesPage"));
        Assert.DoesNotContain(game.Log, l => l.Level == LogLevel.Error);
    }
}
