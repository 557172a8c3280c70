using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>Gets a game to the ring the way a player does, for the fight-start and round tests.</summary>
internal static class RingFlow
{
    /// <summary>A launch after the first, past the scene's start (which hides the match objects).</summary>
    public static GameFixture LaterLaunch()
    {
        var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1)).Load();
        game.Frame();
        return game;
    }

    /// <summary>A later launch on its main menu, after the screen switches of the start have run.</summary>
    public static GameFixture OnMainMenu()
    {
        var game = LaterLaunch();
        game.AdvanceSeconds(6.5);
        return game;
    }

    /// <summary>Main menu, customisation view, opponent choice: ready for the fight button.</summary>
    public static void ToOpponentScreen(GameFixture game)
    {
        game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 10);
        game.Click("characterCustomisation");
        game.AdvanceSeconds(0.9);
        game.Click("OpponentSelection");
        game.AdvanceSeconds(2.1);
    }

    /// <summary>Presses the fight button and runs to the first bell (18 s later).</summary>
    public static void ToFirstBell(GameFixture game)
    {
        ToOpponentScreen(game);
        game.Click("FightGameplay");
        game.AdvanceSeconds(18.05);
    }

    public static GameManagerScript Director(GameFixture game) => game.Component<GameManagerScript>("GameManager");

    public static RoundTimer Clock(GameFixture game) => game.Component<RoundTimer>("roundTimer");

    public static string ClockText(GameFixture game) => Clock(game).TextTime.Text;

    /// <summary>A sound object named as the call-outs look it up, shown at the scene root.</summary>
    public static AudioSource AddCallOutSource(GameFixture game)
    {
        var go = GameObject.Find("gethitaudiosource") ?? new GameObject("gethitaudiosource");
        return go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
    }

    public static int PlayedCount(GameFixture game, string clip) => game.Audio.Played.Count(p => p.Clip == clip);
}
