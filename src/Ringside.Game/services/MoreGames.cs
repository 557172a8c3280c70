using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The cross-promotion catalogue, kept for the run: our other games' titles, store packages, descriptions and
/// pictures, the store links they open, the memory of which of the first three were opened, and three panels
/// (the more-games page, the quit panel and the popup).
/// </summary>
public partial class MoreGames : Component
{
    public List<Texture2D> icon_sprite = new();
    public List<Texture2D> big_sprite = new();
    public string? gameInfo;
    public GameObject? moreGameObj;
    public GameObject? quitGameObj;
    public GameObject? popAdObj;
    public List<string> moregame_titles = new();
    public List<string> moregame_des = new();
    public List<string> moregame_url = new();

    public static int count;
    private static MoreGames? _instance;

    /// <summary>The catalogue; found among the shown objects and stored when none is stored yet.</summary>
    public static MoreGames Instance
    {
        get
        {
            _instance ??= GameObject.FindFirst<MoreGames>();
            return _instance!;
        }
    }

    protected override void OnCreate()
    {
        // A later copy reads the catalogue (and sets the count) before it removes itself.
        SetContents();
        count = moregame_titles.Count;
        KeptForTheRun.Claim(ref _instance, this);
    }

    protected override void OnBegin()
    {
        _instance = this;
        HideAllObjs();
    }

    public void SetContents()
    {
        moregame_titles.Clear();
        moregame_url.Clear();
        moregame_des.Clear();
        if (gameInfo == null)
        {
            DebugLog.Warning("The cross-promotion catalogue is missing: no games to show");
            return;
        }
        ReadCatalogue(gameInfo, moregame_titles, moregame_url, moregame_des, log: true);
    }

    public void ClickUrl(int _idx)
    {
        if ((uint)_idx >= (uint)moregame_url.Count)
        {
            DebugLog.Warning($"No game {_idx} in the cross-promotion catalogue: nothing opened");
            return;
        }
        App.OpenUrl(DetailsPage(moregame_url[_idx]));
        if (_idx <= 2)
            SavedKeys.SetInt("url_" + _idx, _idx + 1);
    }

    public void ClickSpecialUrl(int _idx) => ClickUrl(_idx);

    /// <summary>Whether the popup still has a game to offer: not each of the first three has been opened.</summary>
    public static bool LocalAdOffered => SavedKeys.GetInt("url_0") < 1 || SavedKeys.GetInt("url_1") < 1 || SavedKeys.GetInt("url_2") < 1;

    /// <summary>The popup, until each of the first three games has been opened once.</summary>
    public void ShowLocalAd()
    {
        if (!LocalAdOffered)
            return;
        popAdObj?.SetActive(true);
        moreGameObj?.SetActive(false);
        quitGameObj?.SetActive(false);
    }

    public void HideAllObjs()
    {
        moreGameObj?.SetActive(false);
        quitGameObj?.SetActive(false);
        popAdObj?.SetActive(false);
    }

    public void ClosePopAd() => popAdObj?.SetActive(false);

    public void CloseQuitGame() => quitGameObj?.SetActive(false);

    // Kept empty on purpose: the page's close button also hides the panels through HideAllObjs.
    public void CloseMoreGames()
    {
    }

    // These three lead to our developer page; none of them shows a panel.
    public void OpenMoreGames() => BrumoSdk.Instance.OpenMoreGame();

    public void OpenMoreGamesFromQuit() => BrumoSdk.Instance.OpenMoreGame();

    public void OpenQuitGame() => BrumoSdk.Instance.OpenMoreGame();

    public void CloseApp() => App.Quit();

    public void DownloadForFree() => DebugLog.Log("download for free!");

    public void DownGame() => DebugLog.Log("download game!");

    // The getters answer nothing for a game the catalogue or the pictures do not have, so a short
    // catalogue leaves a page blank instead of breaking the frame.
    public Texture2D? GetBannerIconTexture(int _idx) => At(icon_sprite, _idx);

    public Texture2D? GetNormalIconTexture(int _idx) => At(icon_sprite, _idx);

    public Texture2D? GetBannerTexture(int _idx) => At(big_sprite, _idx);

    public string GetBannerTitle(int _idx) => At(moregame_titles, _idx) ?? "";

    public string GetMoreGameTitle(int _idx) => At(moregame_titles, _idx) ?? "";

    public string GetMoreGameDes(int _idx) => At(moregame_des, _idx) ?? "";

    private static T? At<T>(List<T> list, int i) where T : class => (uint)i < (uint)list.Count ? list[i] : null;

    /// <summary>The store's details page of a package.</summary>
    public static string DetailsPage(string package) => DetailsPage(BrumoSdk.StoreAddress, package);

    /// <summary>The details page of a package on a given store address.</summary>
    public static string DetailsPage(string storeAddress, string package) => storeAddress.TrimEnd('/') + "/store/apps/details?id=" + package;

    /// <summary>This game's details page in the store; only on Android, where the host knows the package name.</summary>
    public static void RateCurApp()
    {
        if (!App.IsAndroid)
            return;
        var activity = AdServices.Current.Android.CurrentActivity;
        var context = activity.ApplicationContext;
        App.OpenUrl(DetailsPage(context.PackageName));
    }

    public void RateApp() => RateCurApp();

    public static void ResetStatics()
    {
        count = 0;
        _instance = null;
    }
}
