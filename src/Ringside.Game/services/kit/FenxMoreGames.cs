using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The configuration kit's bridge to the studio's Android plug-in: more-games web view, share sheet, rate and
/// promotion pop-ups and toasts, and the host's messages that a view has closed.
/// </summary>
public partial class FenxMoreGames : Component
{
    public bool IsMoreGamesShowing;
    public bool IsExitShowing;
    public string MoreGamesURL = "";
    public string ExitPageURL = "";
    public string GameObjName = "";
    public bool showWebView;
    public bool showExitView;
    private static FenxMoreGames? _instance;

    /// <summary>The kit; found among the shown objects and stored when none is stored yet.</summary>
    public static FenxMoreGames? Instance
    {
        get
        {
            _instance ??= GameObject.FindFirst<FenxMoreGames>();
            return _instance;
        }
    }

    public bool IsShowingWebview => showWebView || showExitView;

    public static void ResetStatics()
    {
        _instance = null;
    }
}
