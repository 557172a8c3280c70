using Ringside.Platform;

namespace Ringside.Game.Tests;

public class LaunchTests
{
    [Fact]
    public void First_launch_goes_from_the_loader_to_the_tutorial_and_marks_it_started_at_once()
    {
        // Without a network the configuration kit opens the main scene on the loader's first frame.
        using var game = new GameFixture();
        game.Load("Loader");
        Assert.Equal("Loader", game.Runtime.SceneName);
        game.Frame();
        Assert.Equal("MainMenu", game.Runtime.SceneName);
        game.Frame();

        Assert.Equal(1, game.Keys.GetInt("FirstTimeUser"));
        Assert.Equal(GameManagerScript.Gameplaytype.Tutorial, GameManagerScript.gameplaytype);
        game.AssertShown("Tutorial");
        game.AssertShown("TutorialUI");
        game.AssertHidden("MainMenuUI");
        game.AssertHidden("MainMenuplayer");
        game.AssertHidden("MainMenuEnemy");
    }

    [Fact]
    public void Later_launch_shows_the_main_menu_at_5_s_and_the_title_flare_at_6_s()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(4.9);
        Assert.Equal(GameManagerScript.Gameplaytype.Tutorial, GameManagerScript.gameplaytype);
        game.AssertHidden("MainMenuUI");
        game.AdvanceSeconds(0.2);
        game.AssertShown("MainMenuUI");
        Assert.Equal(GameManagerScript.Gameplaytype.MainMenu, GameManagerScript.gameplaytype);
        // The daily reward, finding today's reward taken, hands back through Cancel and Close, each with the title at once.
        Assert.Equal(2, game.LoggedCount("yes"));
        game.AdvanceSeconds(1);
        game.AssertShown("FlareTitle");
        Assert.Equal(3, game.LoggedCount("yes"));
        game.AdvanceSeconds(2);
        game.AssertHidden("FlareTitle");
    }
}
