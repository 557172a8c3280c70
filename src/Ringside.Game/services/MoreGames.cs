using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The cross-promotion catalogue; for now only its store links.</summary>
public partial class MoreGames : Component
{
    public static void RateCurApp()
    {
    }

    public void RateApp() => RateCurApp();
}
