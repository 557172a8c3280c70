using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A bench for the eyes overlay: spawn and remove it from buttons.</summary>
public class TestingScript : Component
{
    public GameObject eyeUi;
    public GameObject Image;

    public void buttonclick()
    {
        if (eyeUi != null) GameObject.Spawn(eyeUi);
    }

    protected override void OnFrame()
    {
        if (PlayerInput.PointerDown)
            Image?.SetActive(true);
    }

    public void buttonclickcancel() => FightKit.DestroyTagged("eyesUI");

    public void Imageclickcancel() => Image?.SetActive(false);
}
