using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>Runs the game in a Raylib window.</summary>
internal static class WindowHost
{
    public static int Run(GameSession session)
    {
        Console.Error.WriteLine("ringside: the window is not ready yet; use --headless");
        return session.RunHeadless();
    }
}
