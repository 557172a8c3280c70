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
        GameSession session;
        try
        {
            session = new GameSession(options, (rt, o) =>
            {
                RingsideGame.Install(rt, o);
                rt.WebFetcher = new HttpWebFetcher(RingsideGame.UserAgent);
                rt.Reachability = NetworkProbe.Reachability();
            }, RingsideGame.FirstScene);
        }
        catch (UsageException ex)
        {
            Console.Error.WriteLine($"ringside: {ex.Message}");
            return 2;
        }
        using (session)
        {
            if (options.Headless)
                return session.RunHeadless();
            return WindowHost.Run(session, nameof(GameManagerScript.characterCustomisation), nameof(Daily_Reward.Claim_Amount));
        }
    }
}
