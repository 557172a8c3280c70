using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The opponent of the main menu's attract fight.</summary>
public class EnemyScriptMenu : Component
{
    // Filled in when the attract fight lands.
    public void startAttacking() { }

    public void stopAttacking() { }
}
