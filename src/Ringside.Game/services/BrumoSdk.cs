using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The publisher kit: interstitials after lost matches, rewarded video, toasts and the quit, rate and
/// more-games entry points. One instance serves the whole run; its object is kept across scene loads.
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

    public static InterstitialAd? interstitialAd;
    public static RewardedVideoAd? videoAd;
    public static BannerView? bannerView;
    public static string fallbackVideoId = "";
    public static Action? fallbackVideoComplete;
    public static Action? _handleFinished;
    public static Action? _handleSkipped;
    public static Action? _handleFailed;
    public static Action? _onContinue;
    public static DateTime nextWatchDateTime;
    public static string watchVideoTimeTag = "watchVideoTime";
    public static float collingDownTime = 3600;
    private static BrumoSdk? _instance;
    public static bool IsAdInitDone;

    /// <summary>Callers may subscribe; nothing raises it.</summary>
    public static event Action? VideoComplete;

    /// <summary>The kit; found among the shown objects and stored when none is stored yet.</summary>
    public static BrumoSdk Instance
    {
        get
        {
            _instance ??= GameObject.FindFirst<BrumoSdk>();
            return _instance!;
        }
    }

    /// <summary>Always empty: nothing fills it.</summary>
    public static string logInfo => "";

    private static AdServices Services => AdServices.Current;

    protected override void OnCreate()
    {
        GameObject.Name = "BrumoSdk";
        KeptForTheRun.Claim(ref _instance, this);
    }

    protected override void OnBegin() => OnInit();

    public void OnInit()
    {
        if (!IsAdInitDone)
        {
            IsAdInitDone = true;
            InitVideoAd();
            InitInterstitial();
        }
        if (moregameObj != null)
            curMoreGameObj = GameObject.Spawn(moregameObj);
    }

    public void OnQuitGame() => QuitGameNormal.Instance.ShowUI();

    public void RateApp() => MoreGames.RateCurApp();

    /// <summary>The store's developer page of our account.</summary>
    public void OpenMoreGame() => App.OpenUrl(StoreAddress + "/store/apps/developer?id=" + dev_name);

    /// <summary>The store's web address (scheme and host) from the settings, without a trailing slash.</summary>
    public static string StoreAddress => GameSettings.Current["storeAddress"].TrimEnd('/');

    /// <summary>A long toast on Android; elsewhere nothing.</summary>
    public static void showToast(string msg)
    {
        if (!App.IsAndroid)
            return;
        var host = Services.Android;
        var activity = host.CurrentActivity;
        activity.RunOnUiThread(() =>
        {
            try
            {
                host.MakeToast(activity, msg, AndroidHost.LengthLong).Show();
            }
            catch (Exception ex)
            {
                DebugLog.Warning("Toast failed: " + ex.Message);
            }
        });
    }

    public void ReleaseSdk() => DebugLog.Log("OnDestroy!");

    public void TestVideoSuc() => DebugLog.Log("watch video suc!!");

    public void CloseMoreGame()
    {
    }

    public void CloseQuitGame()
    {
    }

    // These two act only through an activity reference the kit never takes.
    public void OnExit()
    {
    }

    public void ToastTextTest(string text)
    {
    }

    public static void ResetStatics()
    {
        interstitialAd = null;
        videoAd = null;
        bannerView = null;
        fallbackVideoId = "";
        fallbackVideoComplete = null;
        _handleFinished = null;
        _handleSkipped = null;
        _handleFailed = null;
        _onContinue = null;
        nextWatchDateTime = default;
        watchVideoTimeTag = "watchVideoTime";
        collingDownTime = 3600;
        _instance = null;
        IsAdInitDone = false;
        VideoComplete = null;
    }
}
