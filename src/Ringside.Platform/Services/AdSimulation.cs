namespace Ringside.Platform;

/// <summary>How the simulated advert services behave, so every path of the game's advert code can be reached.</summary>
public sealed class AdSimulation
{
    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 2f;

    /// <summary>Chance (0 to 1) that a finished load has an advert to show.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Every load of the ad network fails, and every show of the video network ends as failed.</summary>
    public bool ForceFailure { get; set; }

    /// <summary>Real seconds a video runs before it counts as watched.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialSeconds { get; set; } = 3f;
}
