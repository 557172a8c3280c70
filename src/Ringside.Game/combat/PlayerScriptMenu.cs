/*
 * Every 3 s the inherited tick throws a random punch, unless EnemyScriptMenu.enemyattacking is up
 * at that moment.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The player-side boxer of the main menu's attract fight.</summary>
public class PlayerScriptMenu : MenuPuncher
{
    public static bool enemyattacking;
    public AudioClip punch1;
    public AudioSource fightingaudiosource;

    public static void ResetStatics() => enemyattacking = false;

    protected override float Interval => 3f;

    protected override bool GuardBlocks => true;

    protected override void OnBegin() => CallLater("SelectedShot", 3f);

    public void startAttacking() => CallLater("SelectedShot", 3f);

    public void resetEnemyAttacking() => enemyattacking = false;

    protected override bool BeginTick()
    {
        // Raised even on a tick that is refused its throw, and lowered 2 s into the 3 s interval,
        // so it marks this side's turn rather than a punch.
        enemyattacking = true;
        CallLater("resetEnemyAttacking", 2f);
        return !EnemyScriptMenu.enemyattacking;
    }

    protected override void HitSound() => FightKit.Sound(fightingaudiosource, punch1);
}
