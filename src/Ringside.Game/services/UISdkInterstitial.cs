using System.Globalization;
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// A cross-promotion panel (the popup or the quit panel): a three-page carousel of our games' large pictures
/// that slides by itself, its page dots, the current game's icon, title and review count, and the buttons.
/// </summary>
public class UISdkInterstitial : Component
{
    /// <summary>Width of one page of the strip: page 0 is on view at +PageWidth, page 2 at -PageWidth.</summary>
    public const float PageWidth = 892;

    public static readonly Color DotCurrent = new(0.5f, 0.5f, 0.5f);
    public static readonly Color DotOther = Color.White;

    public UiRect content;
    public float distance;
    public Vector3 contentVec;
    public float bounceFri = 3000;
    public float time;
    public UiImage dot1;
    public UiImage dot2;
    public UiImage dot3;
    public List<UiImage> pop_image = new();
    public UiImage pop_icon;
    public UiLabel pop_name;
    public UiLabel pop_pinglun;
    private static UISdkInterstitial? _instance;
    public static int _index;
    public List<string> pinglunNum = new() { "", "", "" };

    public static UISdkInterstitial? Instance => _instance;

    protected override void OnBegin() => _instance = this;

    protected override void OnShown()
    {
        time = 0;
        for (int i = 0; i < pinglunNum.Count; i++)
            pinglunNum[i] = ReviewCount(Rng.Range(1000, 5000));
        // At once as well: until the late call the panel showed a blank banner under the game of whatever page the
        // strip or the more-games banner was last on.
        ShowPages();
        CallLater(nameof(ShowPages), 0.1f);
    }

    protected override void OnHidden()
    {
        _index = 0;
        time = 0;
    }

    /// <summary>Puts the pictures on the pages and starts the strip at page 0 (a moment after the panel shows).</summary>
    public void ShowPages()
    {
        var games = MoreGames.Instance;
        for (int i = 0; i < pop_image.Count; i++)
            pop_image[i].Texture = games.GetBannerTexture(i);
        distance = PageWidth;
        _index = 0;
        SetStrip();
        MarkPage(0);
    }

    /// <summary>A review count such as 2045 written as "(2,45)": thousands, then the rest without leading zeros.</summary>
    public static string ReviewCount(int r) =>
        "(" + (r / 1000).ToString(CultureInfo.InvariantCulture) + "," + (r % 1000).ToString(CultureInfo.InvariantCulture) + ")";

    protected override void OnFrame() => UpdateScroll();

    // The cycle clock runs on game time, the slides on real time.
    public void UpdateScroll()
    {
        time += GameClock.Delta;
        float slide = GameClock.UnscaledDelta * bounceFri;
        if (time > 3 && distance > 0)
        {
            distance = MathF.Max(distance - slide, 0);
            MarkPage(1);
            _index = 1;
        }
        if (time > 6 && time < 9)
        {
            distance = MathF.Max(distance - slide, -PageWidth);
            MarkPage(2);
            _index = 2;
        }
        if (time > 9)
        {
            distance = PageWidth;
            MarkPage(0);
            time = 0;
            _index = 0;
        }
        SetStrip();
        var games = MoreGames.Instance;
        if (pop_icon != null)
            pop_icon.Texture = games.GetNormalIconTexture(_index);
        if (pop_name != null)
            pop_name.Text = games.GetMoreGameTitle(_index);
        if (pop_pinglun != null)
            pop_pinglun.Text = (uint)_index < (uint)pinglunNum.Count ? pinglunNum[_index] : "";
    }

    private void SetStrip() => contentVec = CarouselStrip.Place(content, distance);

    private void MarkPage(int page) => CarouselStrip.MarkPage(page, DotCurrent, DotOther, dot1, dot2, dot3);

    public void OpenBigURL() => MoreGames.Instance.ClickSpecialUrl(_index);

    public void QuitGame_BtnYes() => App.Quit();

    public void QuitGame_BtnNo() => GameObject.SetActive(false);

    public void OnBtnCloseClick(GameObject _obj) => GameObject.SetActive(false);

    public void QuitGame_BtnMoreGame() => BrumoSdk.Instance.OpenMoreGame();

    public void OnDownloadClick()
    {
    }

    public static void ResetStatics()
    {
        _instance = null;
        _index = 0;
    }
}
