namespace Ringside.Platform;

/// <summary>How a video advert ended.</summary>
public enum AdShowResult
{
    Failed,
    Skipped,
    Finished,
}
