/*
 * Starts the menu boxer's first punch tick after five seconds and marks its attacks in a static
 * flag; BeginTick answers false while PlayerScriptMenu's own flag is up.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The opponent-side boxer of the main menu's attract fight.</summary>
public class EnemyScriptMenu : MenuPuncher
{
    public static bool enemyattacking;
    public AudioClip punch1;
    public AudioSource fightingaudiosource;

    public static void ResetStatics() => enemyattacking = false;

    protected override float Interval => 5f;

    protected override bool GuardBlocks => false;

    protected override void OnBegin() => CallLater("SelectedShot", 5f);

    public void startAttacking() => CallLater("SelectedShot", 5f);

    /// <summary>
    /// BeginTick schedules this by name in a string, so rename both together.
    /// </summary>
    public void resetEnemyAttacking() => enemyattacking = false;

    protected override bool BeginTick()
    {
        // Raised before the other boxer's flag is read, so it stays up for two seconds even when
        // the tick answers false.
        enemyattacking = true;
        CallLater("resetEnemyAttacking", 2f);
        return !PlayerScriptMenu.enemyattacking;
    }

    protected override void HitSound() => FightKit.Sound(fightingaudiosource, punch1);
}
