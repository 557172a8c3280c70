using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The publisher kit: interstitials after lost matches, rewarded video, toasts and the quit, rate and
/// more-games entry points. One instance serves the whole run.
/// </summary>
public partial class BrumoSdk : Component
{
    public GameObject moregameObj;
    public string adUnitId = "";
    public string adBannerId = "";
    public string videoNetworkId = "";
    public float curTime;
    public GameObject curMoreGameObj;
    public string dev_name = "Tessaro";

    private static BrumoSdk? _instance;

    public static BrumoSdk Instance
    {
        get
        {
            _instance ??= GameObject.FindFirst<BrumoSdk>();
            return _instance!;
        }
    }

    public void ShowInterstitial()
    {
    }

    public static void PlayVideo(Action? _videoComplete)
    {
    }

    public void OnQuitGame() => QuitGameNormal.Instance?.ShowUI();

    public void RateApp() => MoreGames.RateCurApp();

    public void OpenMoreGame()
    {
    }

    public static void showToast(string msg)
    {
    }

    public static void ResetStatics()
    {
        _instance = null;
    }
}
