namespace Ringside.Platform;

/// <summary>A full-screen advert between screens: load it, then show it; closing it raises <see cref="AdLoader.Closed"/>.</summary>
public sealed class InterstitialAd : AdLoader
{
    internal InterstitialAd(AdServices services, AdNetwork network, string unitId) : base(services, network) => UnitId = unitId;

    public string UnitId { get; }

    public void Load() => StartLoad(UnitId);

    /// <summary>Shows the loaded advert; does nothing when none is loaded.</summary>
    public void Show() => ShowOverlay("Advert", network.Settings.InterstitialSeconds, skippable: false);
}
