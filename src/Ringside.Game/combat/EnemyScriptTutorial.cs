using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The tutorial's opponent: the same punch picker as the menu boxers, without sound or flag.</summary>
public class EnemyScriptTutorial : Component
{
    public GameObject target;
    public int i;
    public GameObject blood;
    public GameObject bloodposition;

    public void SelectedShot()
    {
    }

    public void stopAttacking() => CancelCalls("SelectedShot");

    public void blackfade()
    {
    }

    public void ResetEnemy()
    {
    }
}
