using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A slot's button: hands the slot's own object to the page, which reads the game's index from its name.</summary>
public class MoreGameSlot : Component
{
    public UISdkMoreGame page;

    public void OpenGame() => page.ClickIconURL(GameObject);
}
