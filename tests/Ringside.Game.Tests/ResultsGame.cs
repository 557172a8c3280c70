using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>A returning player's game on the main menu, with quick handles on the director and the advert services.</summary>
internal static class ResultsGame
{
    public static GameFixture OnMainMenu(string platform = "Desktop", Action<AdServices>? adverts = null, Action<KeyValueStore>? keys = null)
    {
        var game = new GameFixture(platform: platform, presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            keys?.Invoke(s);
        });
        adverts?.Invoke(AdServices.For(game.Runtime));
        game.Load();
        game.AdvanceSeconds(6);
        return game;
    }

    public static GameManagerScript Director(this GameFixture game) => game.Component<GameManagerScript>("GameManager");

    public static AdServices Ads(this GameFixture game) => AdServices.For(game.Runtime);

    public static List<string> OpenedUrls(this GameFixture game) => ((RecordingUrlOpener)game.Runtime.App.UrlOpener).Opened;

    public static string Text(GameObject labelObject) => labelObject.GetComponent<UiLabel>()!.Text;

    /// <summary>Sits through the video or advert on screen to its end and closes it.</summary>
    public static void WatchToTheEnd(this GameFixture game)
    {
        Assert.True(game.RunUntil(() => game.Runtime.FindObject("CloseAdvert") != null, 30), "the advert never offered its close button");
        game.Click(nameof(AdOverlay.CloseAdvert));
        game.Frame();
    }

    public static void PressBack(this GameFixture game)
    {
        game.Runtime.Input.PressKey(Key.Escape);
        game.Frame();
        game.Runtime.Input.ReleaseKey(Key.Escape);
        game.Frame();
    }
}
