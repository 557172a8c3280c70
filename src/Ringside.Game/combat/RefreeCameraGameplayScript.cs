using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The match's knocked-down view: the swaying head camera behind the blur, handing back to the director.</summary>
public class RefreeCameraGameplayScript : HeadCamera
{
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

    public override void refreecutscene() => tutorialManager?.GetComponent<GameManagerScript>()?.refreesecondcutscene();
}
