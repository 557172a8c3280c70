namespace Ringside.Platform;

/// <summary>A rewarded video of the ad network: the reward notice comes when it has been watched to the end.</summary>
public sealed class RewardedVideoAd : AdLoader
{
    internal RewardedVideoAd(AdServices services, AdNetwork network) : base(services, network)
    {
    }

    public AdOverlay? Overlay { get; private set; }

    /// <summary>Raised when the video has been watched to its end.</summary>
    public event Action? Rewarded;

    public void Load(string unitId) => StartLoad(unitId);

    /// <summary>Shows the loaded video; does nothing when none is loaded.</summary>
    public void Show()
    {
        if (!IsLoaded || IsShowing)
            return;
        IsLoaded = false;
        IsShowing = true;
        Overlay = AdOverlay.Open(services, "Rewarded video", network.Settings.VideoSeconds, skippable: true, closableEarly: false);
        Overlay.Ended = watched =>
        {
            Overlay = null;
            if (watched)
                Rewarded?.Invoke();
            RaiseClosed();
        };
    }
}
