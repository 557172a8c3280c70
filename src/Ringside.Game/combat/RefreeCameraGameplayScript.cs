using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The match's knocked-down view: the swaying head camera behind the blur.</summary>
public class RefreeCameraGameplayScript : Component
{
    /// <summary>The object that holds the director, which takes the fight back after the get-up.</summary>
    public GameObject tutorialManager;

    public const float StartBlur = 0.404f;
    public const float BlurStep = 0.1f;
    private static readonly Vector3 StartPosition = new(0.23f, 0.77f, -1.35f);

    public void resetblur()
    {
        var anim = GetComponent<Animator>();
        if (anim != null) anim.Enabled = false;
        Transform.Position = StartPosition;
        if (GetComponent<ScreenBlur>() is { } blur) blur.Intensity = StartBlur;
        if (anim != null) anim.Enabled = true;
        JoystickCircle.blurcount = 0;
    }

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

    public void refreecutscene() => tutorialManager?.GetComponent<GameManagerScript>()?.refreesecondcutscene();

    // A shortcut for trying the view: shakes and clears without counting as a success.
    protected override void OnFrame()
    {
        if (!PlayerInput.KeyDown(Key.Z))
            return;
        GetComponent<Animator>()?.Play("Headshake");
        removeblur();
    }
}
