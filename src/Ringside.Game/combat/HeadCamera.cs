using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// What the match's and the tutorial's knocked-down cameras share: the blur steps, the get-up and the Z-key shortcut.
/// Each hands the fight back to its own owner.
/// </summary>
public abstract class HeadCamera : Component
{
    public const float StartBlur = 0.404f;
    public const float BlurStep = 0.1f;

    /// <summary>The object that takes the fight back after the get-up.</summary>
    public GameObject tutorialManager;

    public void removeblur()
    {
        if (GetComponent<ScreenBlur>() is { } blur) blur.Intensity -= BlurStep;
    }

    public void getup()
    {
        FightKit.DestroyTagged("eyesUI");
        GetComponent<Animator>()?.Play("getupanimation");
        CallLater("refreecutscene", 2f);
    }

    /// <summary>Reached by name two seconds after the get-up.</summary>
    public abstract void refreecutscene();

    // A shortcut for trying the view: shakes and clears without counting as a success.
    protected override void OnFrame()
    {
        if (!PlayerInput.KeyDown(Key.Z))
            return;
        GetComponent<Animator>()?.Play("Headshake");
        removeblur();
    }
}
