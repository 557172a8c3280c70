using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The player's boxer of the main menu's attract fight.</summary>
public class PlayerScriptMenu : Component
{
    // Filled in when the attract fight lands.
    public void startAttacking() { }

    public void stopAttacking() { }
}
