using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Shows a mask over the screen exactly while one of the service pop-ups is switched on.</summary>
public class PanelMask : Component
{
    public GameObject popad;
    public GameObject moreGame;
    public GameObject quitGame;
    public GameObject mask;

    // A panel's own switch counts, not whether its parents are shown.
    protected override void OnFrame()
    {
        if (mask == null)
            return;
        bool open = On(popad) || On(moreGame) || On(quitGame);
        if (mask.ActiveSelf != open)
            mask.SetActive(open);
    }

    private static bool On(GameObject panel) => panel != null && panel.ActiveSelf;
}
