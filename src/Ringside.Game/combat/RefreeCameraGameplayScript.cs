using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The match's knocked-down view: the swaying head camera behind the blur.</summary>
public class RefreeCameraGameplayScript : Component
{
    public GameObject tutorialManager;

    public void resetblur()
    {
    }

    public void removeblur()
    {
    }

    public void getup()
    {
    }

    public void refreecutscene()
    {
    }
}
