using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Shows the second after each opponent attack in which the player's punches are refused, filling as it runs out.</summary>
public class AttackLockBar : Component
{
    public UiImage fill;
    public GameObject shown;
    public float lockSeconds = 1f;

    private bool wasLocked;
    private float since;

    protected override void OnFrame()
    {
        bool locked = EnemyScript.enemyattacking;
        if (locked && !wasLocked)
            since = 0;
        wasLocked = locked;
        shown?.SetActive(locked);
        if (!locked)
            return;
        since += GameClock.Delta;
        if (fill != null)
            fill.FillAmount = since / lockSeconds;
    }
}
