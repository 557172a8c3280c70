using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The publisher kit: adverts, rewarded video and the quit dialog.</summary>
public class BrumoSdk : Component
{
    public static BrumoSdk Instance;

    // Filled in when the publisher kit lands.
    public void OnQuitGame() { }

    public static void ResetStatics()
    {
        Instance = null!;
    }
}
