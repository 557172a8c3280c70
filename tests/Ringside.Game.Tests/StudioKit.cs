using System.Diagnostics;
using System.Xml.Linq;
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>Builds the configuration kit's documents and runs the loader with a network of the test's choosing.</summary>
internal static class StudioKit
{
    /// <summary>A set-up document; <paramref name="omit"/> leaves one element out.</summary>
    public static string Setup(string xmlUrl = "", string backupUrl = "", string local = "Gorvish", string xmlId = "2",
        string portrait = "False", string loadTime = "0.5", string? omit = null)
    {
        var values = new (string, string)[]
        {
            ("AdmobID", "admob-1"), ("AppodealKey", "appodeal-1"), ("XmlUrl", xmlUrl), ("BackUpXmlUrl", backupUrl),
            ("LocalXmlFileName", local), ("XmlID", xmlId), ("IsPortraitGame", portrait), ("NextLevel", "Menu"),
            ("LevelLoadTime", loadTime), ("AdDelayTime", "30"), ("ClientID", "client-1"), ("LeaderBoardID", "board-1"),
            ("MarketLink", "https://store.example/ringside"), ("GameName", "Ringside"), ("GameCaption", "Boxing"),
            ("GameIconURL", "https://cdn.example/icon.png"), ("GameDescription", "Fight on"), ("GamePackageName", "com.example.ringside"),
        };
        var root = new XElement("adsetup");
        foreach (var (name, value) in values)
            if (name != omit)
                root.Add(new XElement(name, value));
        return root.ToString();
    }

    /// <summary>A remote configuration document with every element the reading uses.</summary>
    public static XElement Config(string st = "0_app_admob_0", string publisher = "Remote", string game = "g2")
    {
        XElement Popup(string name, string tag) => new(name,
            new XAttribute("leftlinkto", $"https://{tag}.example/left"), new XAttribute("rightlinkto", $"https://{tag}.example/right"),
            new XAttribute("left1linkto", $"https://{tag}.example/left1"), new XAttribute("right1linkto", $"https://{tag}.example/right1"),
            new XAttribute("thirdlinkto", $"https://{tag}.example/third"), new XAttribute("third1linkto", $"https://{tag}.example/third1"),
            new XAttribute("lefticonlinkto", $"https://{tag}.example/left.png"), new XAttribute("righticonlinkto", $"https://{tag}.example/right.png"),
            new XAttribute("lefticon1linkto", $"https://{tag}.example/left1.png"), new XAttribute("righticon1linkto", $"https://{tag}.example/right1.png"),
            new XAttribute("thirdiconlinkto", $"https://{tag}.example/third.png"), new XAttribute("thirdicon1linkto", $"https://{tag}.example/third1.png"));
        return new XElement("gameconfigs",
            new XElement(game, new XAttribute("st", st), new XAttribute("popupst", "p"), new XAttribute("popupstLeft", "pl"), new XAttribute("popupstRight", "pr")),
            new XElement("publisher", new XAttribute("name", publisher)),
            new XElement("MoreGames", new XAttribute("url", "com.example.more"), new XAttribute("need", "true")),
            new XElement("mg1", new XAttribute("linkto", "https://more.example/portrait"), new XAttribute("exitlinkto", "https://exit.example/portrait")),
            new XElement("mg2", new XAttribute("linkto", "https://more.example/landscape"), new XAttribute("exitlinkto", "https://exit.example/landscape")),
            Popup("menupopup", "menu"),
            Popup("levelfailpopup", "fail"),
            new XElement("mpad", new XAttribute("img1", "https://ads.example/portrait.png"), new XAttribute("img2", "https://ads.example/landscape.png"),
                new XAttribute("linkto", "https://ads.example/go")));
    }

    /// <summary>A fixture whose kit reads the given set-up document and fetches through the given fetcher.</summary>
    public static GameFixture Game(string setup, IWebFetcher? fetcher = null, bool online = true, int width = 1280, int height = 720)
    {
        var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1), width: width, height: height);
        game.Runtime.Resources.AddText(StudioKitResources.SetupDocument, setup);
        if (fetcher != null)
            game.Runtime.WebFetcher = fetcher;
        game.Runtime.Reachability = online ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
        return game;
    }

    /// <summary>Every scene the run starts, in order.</summary>
    public static List<string> RecordScenes(GameFixture game)
    {
        var scenes = new List<string>();
        game.Runtime.SceneStarted += scenes.Add;
        return scenes;
    }

    /// <summary>
    /// Runs frames while real time passes (fetches finish on other threads) until the condition holds; the limit
    /// only bounds a failing run, so it leaves room for a busy machine.
    /// </summary>
    public static bool RunUntil(GameFixture game, Func<bool> condition, double realSeconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < realSeconds)
        {
            if (condition())
                return true;
            game.Frame();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Keeps the frames going for a while of real time, so a second scene load would show.</summary>
    public static void Settle(GameFixture game, double realSeconds = 0.3) => RunUntil(game, () => false, realSeconds);

    public static FenxAdsManager Kit(GameFixture game) => game.Component<FenxAdsManager>("FenxAdsManager");
}
