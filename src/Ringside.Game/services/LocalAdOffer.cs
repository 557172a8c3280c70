using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Shows the more-games page's FEATURED button only while its popup has a game left to offer: once each of the
/// first three games has been opened, in this launch or an earlier one, the button would do nothing.
/// </summary>
public class LocalAdOffer : Component
{
    public GameObject button = null!;

    protected override void OnFrame() => button.SetActive(MoreGames.LocalAdOffered);
}
