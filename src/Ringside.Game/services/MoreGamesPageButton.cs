using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Lets the main menu's more-games button show the page. It asks the kept catalogue for its page when
/// clicked, so a menu built again later still reaches the page kept from the first one.
/// </summary>
public class MoreGamesPageButton : Component
{
    public void OpenMoreGamesPage() => MoreGames.Instance?.moreGameObj?.SetActive(true);
}
