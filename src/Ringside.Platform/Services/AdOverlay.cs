using System.Numerics;

namespace Ringside.Platform;

/// <summary>
/// A full-screen advert in the game's window: our own picture, a countdown, a skip button on videos and a close
/// button once the countdown is over. It reports how it ended (true when watched to the end) and removes itself.
/// </summary>
public sealed class AdOverlay : Component
{
    public const int SortOrder = 1000;

    /// <summary>
    /// Seconds before a video's skip button shows: the second click of a double click on the button that opened
    /// the video would otherwise land on it and throw the reward away.
    /// </summary>
    public const float SkipDelay = 1f;

    private static readonly Vector2 PictureAnchor = new(0.5f, 0.55f);
    private static readonly Vector2 PictureSize = new(800, 450);
    private static readonly Vector2 ButtonSize = new(180, 64);

    private float left;
    private float shownFor;
    private bool skippable;
    private bool ended;
    private InputState? covered;
    private int shownSeconds = -1;
    private UiLabel countdown = null!;
    private GameObject skipButton = null!;
    private GameObject closeButton = null!;
    private string title = "";
    // The countdown's texts, made when the advert opens, so the seconds ticking down make none.
    private string[] secondsTexts = Array.Empty<string>();

    /// <summary>Runs once when the overlay goes away: true when watched to the end, false when skipped.</summary>
    public Action<bool>? Ended { get; set; }

    public float SecondsLeft => left;

    public bool CanClose => left <= 0;

    internal static AdOverlay Open(AdServices services, string title, float seconds, bool skippable, bool closableEarly)
    {
        var root = new GameObject("AdOverlay");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // The 800-wide picture with a margin beside it, and its title clear above it: narrower or wider windows
        // shrink the whole advert instead of cutting the picture's sides off or writing the title over it.
        canvas.MinWidth = 860;
        canvas.MinHeight = 720;
        root.AddComponent<UiRect>().Stretch();
        var back = root.AddComponent<UiImage>();
        back.Color = new Color(0.02f, 0.02f, 0.04f, 0.96f);
        back.RaycastTarget = true;

        var picture = Element("AdPicture", root, PictureAnchor, Vector2.Zero, PictureSize);
        var img = picture.AddComponent<UiImage>();
        img.Texture = AdPicture.Shared;
        img.RaycastTarget = false;

        var o = root.AddComponent<AdOverlay>();
        o.title = title;
        o.left = closableEarly ? 0 : seconds;
        o.skippable = skippable;
        o.secondsTexts = CountdownTexts(o.left, skippable);
        o.countdown = Label("AdCountdown", root, new Vector2(0.5f, 0.12f), new Vector2(600, 50), 30);
        Label("AdTitle", root, new Vector2(0.5f, 0.93f), new Vector2(900, 50), 34).Text = title;
        // Held a fixed distance in from the side (where 12 % of a 1280-wide canvas puts them), so a narrow window
        // does not push them past its edges.
        o.skipButton = Button("SkipAdvert", root, "Skip", new Vector2(0, 0.12f), new Vector2(153.6f, 0), o, nameof(SkipAdvert));
        // Just above the picture's right corner, so it never lies over the picture.
        o.closeButton = Button("CloseAdvert", root, "Close", new Vector2(1, PictureAnchor.Y),
            new Vector2(-153.6f, PictureSize.Y / 2 + 8 + ButtonSize.Y / 2), o, nameof(CloseAdvert));
        o.skipButton.SetActive(false);
        o.covered = services.Runtime.Input;
        o.covered.Covers++;
        o.Refresh();
        GameObject.KeepAcrossScenes(root);
        return o;
    }

    /// <summary>The skip button: ends the video early, unwatched.</summary>
    public void SkipAdvert()
    {
        if (skippable && !CanClose && shownFor >= SkipDelay)
            End(false);
    }

    /// <summary>The close button, usable once the countdown is over.</summary>
    public void CloseAdvert()
    {
        if (CanClose)
            End(true);
    }

    protected override void OnFrame()
    {
        if (ended || left <= 0)
            return;
        float dt = GameClock.UnscaledDelta;
        left -= dt;
        if (skippable && shownFor < SkipDelay && (shownFor += dt) >= SkipDelay && left > 0)
            skipButton.SetActive(true);
        Refresh();
    }

    private void Refresh()
    {
        int s = (int)MathF.Ceiling(MathF.Max(0, left));
        if (s == shownSeconds)
            return;
        shownSeconds = s;
        if (s > 0)
        {
            countdown.Text = s < secondsTexts.Length ? secondsTexts[s] : CountdownText(s, skippable);
            closeButton.SetActive(false);
        }
        else
        {
            countdown.Text = skippable ? "Reward earned" : "";
            closeButton.SetActive(true);
            skipButton.SetActive(false);
        }
    }

    private static string[] CountdownTexts(float seconds, bool skippable)
    {
        // Two minutes' worth at most: a longer advert set for a test makes its later texts as they come.
        int n = seconds > 0 ? (int)MathF.Ceiling(MathF.Min(seconds, 120)) : 0;
        var texts = new string[n + 1];
        for (int s = 1; s < texts.Length; s++)
            texts[s] = CountdownText(s, skippable);
        return texts;
    }

    private static string CountdownText(int s, bool skippable) => skippable ? $"Reward in {s} s" : $"Close in {s} s";

    protected override void OnDestroyed() => Uncover();

    private void Uncover()
    {
        if (covered == null)
            return;
        covered.Covers--;
        covered = null;
    }

    private void End(bool watched)
    {
        if (ended)
            return;
        ended = true;
        Uncover();
        GameObject.Destroy(GameObject);
        var done = Ended;
        Ended = null;
        done?.Invoke(watched);
    }

    public override string ToString() => $"AdOverlay '{title}'";

    private static GameObject Element(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return go;
    }

    private static UiLabel Label(string name, GameObject parent, Vector2 anchor, Vector2 size, float fontSize)
    {
        var l = Element(name, parent, anchor, Vector2.Zero, size).AddComponent<UiLabel>();
        l.FontSize = fontSize;
        l.Color = Color.White;
        return l;
    }

    private static GameObject Button(string name, GameObject parent, string caption, Vector2 anchor, Vector2 position, Component target, string method)
    {
        var go = Element(name, parent, anchor, position, ButtonSize);
        var img = go.AddComponent<UiImage>();
        img.Color = new Color(0.2f, 0.22f, 0.3f);
        img.Shape = ImageShape.Rounded;
        img.RaycastTarget = true;
        go.AddComponent<UiButton>().Bind(target, method);
        var l = Element(name + "Text", go, new Vector2(0.5f, 0.5f), Vector2.Zero, ButtonSize).AddComponent<UiLabel>();
        l.Text = caption;
        l.FontSize = 28;
        l.Bold = true;
        return go;
    }
}
