using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The opponent-side boxer of the main menu's attract fight.</summary>
public class EnemyScriptMenu : Component
{
    public GameObject target;
    public int i;
    public static bool enemyattacking;
    public GameObject blood;
    public GameObject bloodposition;
    public AudioClip punch1;
    public AudioSource fightingaudiosource;

    public static void ResetStatics() => enemyattacking = false;

    public void startAttacking() => CallLater("SelectedShot", 5f);

    public void stopAttacking() => CancelCalls("SelectedShot");

    public void SelectedShot()
    {
    }

    public void blackfade()
    {
    }

    public void ResetEnemy()
    {
    }
}
