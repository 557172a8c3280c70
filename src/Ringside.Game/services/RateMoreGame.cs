using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Turns the back key into the quit dialog wherever it is placed, and carries rate and more-games buttons.</summary>
public class RateMoreGame : Component
{
    protected override void OnFrame()
    {
        if (PlayerInput.KeyDown(Key.Escape))
            OnQuit();
    }

    public void OnQuit() => BrumoSdk.Instance.OnQuitGame();

    public void RateUs() => BrumoSdk.Instance.RateApp();

    public void OpenMoreGame() => BrumoSdk.Instance.OpenMoreGame();
}
