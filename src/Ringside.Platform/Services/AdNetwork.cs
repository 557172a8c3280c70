namespace Ringside.Platform;

/// <summary>A simulated ad network: interstitials, rewarded videos and banners by unit identifier.</summary>
public sealed class AdNetwork
{
    private readonly AdServices services;

    internal AdNetwork(AdServices services, AdSimulation settings)
    {
        this.services = services;
        Settings = settings;
    }

    public AdSimulation Settings { get; }

    /// <summary>The unit identifiers of every load asked for, in order.</summary>
    public List<string> LoadRequests { get; } = new();

    public InterstitialAd CreateInterstitial(string unitId) => new(services, this, unitId);

    public RewardedVideoAd CreateRewardedVideo() => new(services, this);

    public BannerView CreateBanner(string unitId, BannerPosition position) => new(this, unitId, position);

    internal bool RollFill() => !Settings.ForceFailure && services.Fill.NextDouble() < Settings.FillRate;
}
