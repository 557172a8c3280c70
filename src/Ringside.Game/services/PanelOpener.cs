using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Lets a button show a panel (the main menu's more-games button shows the more-games page).</summary>
public class PanelOpener : Component
{
    public GameObject? panel;

    public void OpenPanel() => panel?.SetActive(true);
}
