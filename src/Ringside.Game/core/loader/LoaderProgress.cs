using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Fills the loader's bar over the wait, so the first seconds of a launch show progress.</summary>
public class LoaderProgress : Component
{
    public UiImage? Fill;
    private float elapsed;

    protected override void OnFrame()
    {
        elapsed += GameClock.Delta;
        if (Fill != null)
            Fill.FillAmount = elapsed / AutoLoadMenuScene.WaitTime;
    }
}
