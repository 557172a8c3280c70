using Ringside.Platform;

namespace Ringside.Game;

public partial class BrumoSdk
{
    // Nothing calls this, so no banner ever exists; the operations below act on none.
    private void CreateBannerAd()
    {
        bannerView = Services.Ads.CreateBanner(adBannerId, BannerPosition.Bottom);
        bannerView.Load();
    }

    public void LoadBannerAd() => bannerView?.Load();

    public void ShowBannerAd() => bannerView?.Show();

    public void HideBannerAd() => bannerView?.Hide();

    public void CloseBanner() => HideBannerAd();
}
