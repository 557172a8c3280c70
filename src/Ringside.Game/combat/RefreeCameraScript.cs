using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The tutorial's knocked-down view: the same head camera, handing back to the tutorial.</summary>
public class RefreeCameraScript : Component
{
    /// <summary>The object that holds the tutorial's manager.</summary>
    public GameObject tutorialManager;

    public void resetblur()
    {
        if (GetComponent<ScreenBlur>() is { } blur) blur.Intensity = RefreeCameraGameplayScript.StartBlur;
        GetComponent<Animator>()?.Play("New Animation");
    }

    public void removeblur()
    {
        if (GetComponent<ScreenBlur>() is { } blur) blur.Intensity -= RefreeCameraGameplayScript.BlurStep;
    }

    public void getup()
    {
        FightKit.DestroyTagged("eyesUI");
        GetComponent<Animator>()?.Play("getupanimation");
        CallLater("refreecutscene", 2f);
    }

    public void refreecutscene() => tutorialManager?.GetComponent<TutorialManager>()?.refreesecondcutscene();

    protected override void OnFrame()
    {
        if (!PlayerInput.KeyDown(Key.Z))
            return;
        GetComponent<Animator>()?.Play("Headshake");
        removeblur();
    }
}
