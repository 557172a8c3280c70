namespace Ringside.Platform;

/// <summary>A rewarded video of the ad network: the reward notice comes when it has been watched to the end.</summary>
public sealed class RewardedVideoAd : AdLoader
{
    internal RewardedVideoAd(AdServices services, AdNetwork network) : base(services, network)
    {
    }

    /// <summary>Raised when the video has been watched to its end.</summary>
    public event Action? Rewarded;

    public void Load(string unitId) => StartLoad(unitId);

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    public void Show() => ShowOverlay("Rewarded video", network.Settings.VideoSeconds, skippable: true, watched =>
    {
        if (watched)
            Rewarded?.Invoke();
    });
}
