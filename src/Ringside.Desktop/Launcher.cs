using Ringside.Game;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>Reads the command line and runs the game in a window or headless.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        RunOptions options;
        try
        {
            options = RunOptions.Parse(args);
        }
        catch (UsageException ex)
        {
            Console.Error.WriteLine($"ringside: {ex.Message}");
            Console.Error.WriteLine(RunOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(RunOptions.Usage);
            return 0;
        }
        if (!options.Headless)
        {
            // Checked before the set-up, which starts a fresh log: a try without a display (a terminal over ssh)
            // must not push the last real launch's log aside, nor lose the one before it at a second try.
            using var display = OperatingSystem.IsLinux() ? XDisplay.Connect() : default;
            if (OperatingSystem.IsLinux() && !display.Reachable)
                return WithoutDisplay(options);
            // The game's set-up needs no window, and opening one is most of a launch: both go on at once.
            var making = Task.Run(() => NewSession(options));
            return WindowHost.Run(options, () => Made(() => making.GetAwaiter().GetResult()),
                nameof(GameManagerScript.characterCustomisation), nameof(Daily_Reward.Claim_Amount));
        }
        using var session = Made(() => NewSession(options));
        return session?.RunHeadless() ?? 2;
    }

    /// <summary>Exit code of a window run with no display: 2 for a bad script, as with one, else 1.</summary>
    private static int WithoutDisplay(RunOptions options)
    {
        try
        {
            if (options.InputFile != null)
                InputScript.ParseFile(options.InputFile);
        }
        catch (UsageException ex)
        {
            Console.Error.WriteLine($"ringside: {ex.Message}");
            return 2;
        }
        Console.Error.WriteLine(GameWindow.NoWindow);
        return 1;
    }

    private static GameSession NewSession(RunOptions options) => new(options, (rt, o) =>
    {
        RingsideGame.Install(rt, o);
        rt.WebFetcher = new HttpWebFetcher(RingsideGame.UserAgent);
        rt.Reachability = NetworkProbe.Reachability();
        rt.App.UrlOpener = UrlOpenerFor(o, rt.Services.Get<GameSettings>()!);
    }, RingsideGame.FirstScene);

    /// <summary>
    /// The browser in the window; headless runs, and window runs with openInBrowser=false (the window tests),
    /// only remember what they would have opened.
    /// </summary>
    internal static IUrlOpener UrlOpenerFor(RunOptions options, GameSettings settings) =>
        !options.Headless && settings.GetBool(OpenInBrowserSetting) ? new BrowserUrlOpener() : new RecordingUrlOpener();

    internal const string OpenInBrowserSetting = "openInBrowser";

    /// <summary>The session once it is made; null, with the reason written, when the command line asks for the impossible.</summary>
    private static GameSession? Made(Func<GameSession> make)
    {
        try
        {
            return make();
        }
        catch (UsageException ex)
        {
            Console.Error.WriteLine($"ringside: {ex.Message}");
            return null;
        }
    }
}
