using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The tutorial's knocked-down view: the same head camera, handing back to the tutorial's manager.</summary>
public class RefreeCameraScript : HeadCamera
{
    public void resetblur()
    {
        if (GetComponent<ScreenBlur>() is { } blur) blur.Intensity = StartBlur;
        GetComponent<Animator>()?.Play("New Animation");
    }

    public override void refreecutscene() => tutorialManager?.GetComponent<TutorialManager>()?.refreesecondcutscene();
}
