using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The quit dialog, kept for the whole run; the back key opens it through the publisher kit.</summary>
public class QuitGameNormal : Component
{
    public GameObject quitgameObj;

    private static QuitGameNormal? _instance;

    public static QuitGameNormal Instance => _instance!;

    protected override void OnCreate()
    {
        KeptForTheRun.Claim(ref _instance, this);
    }

    protected override void OnBegin() => _instance = this;

    public void ShowUI() => quitgameObj?.SetActive(true);

    public void UnShowUI() => quitgameObj?.SetActive(false);

    public void RateApp() => BrumoSdk.Instance.RateApp();

    public void MoreGame() => BrumoSdk.Instance.OpenMoreGame();

    /// <summary>Saved keys are written as they change, so quitting has nothing left to save.</summary>
    public void QuitGame() => App.Quit();

    public static void ResetStatics()
    {
        _instance = null;
    }
}
