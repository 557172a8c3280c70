using Ringside.Platform;

namespace Ringside.Game;

public partial class BrumoSdk
{
    // Phones only; the first request after launch only starts a load.
    private void InitInterstitial()
    {
        if (!App.IsAndroid)
            return;
        interstitialAd = Services.Ads.CreateInterstitial(adUnitId);
        interstitialAd.Closed -= HandleInterstitialClosed;
        interstitialAd.Closed += HandleInterstitialClosed;
    }

    /// <summary>Shows a loaded interstitial, else requests one; only on Android.</summary>
    public void ShowInterstitial()
    {
        if (!App.IsAndroid)
            return;
        if (interstitialAd != null)
        {
            if (interstitialAd.IsLoaded)
                interstitialAd.Show();
            else
                interstitialAd.Load();
        }
        curTime = GameClock.Time;
    }

    private static void HandleInterstitialClosed() => interstitialAd?.Load();
}
