using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Shows the second after each opponent attack in which the player's punches are refused, filling as it runs out.</summary>
public class AttackLockBar : Component
{
    public UiImage fill;
    public GameObject shown;
    public float lockSeconds = 1f;
    /// <summary>The opponent whose swings are shown; the referee's count also refuses punches, but no punch is coming then.</summary>
    public EnemyScript? enemy;

    private bool wasLocked;
    private float since;

    protected override void OnFrame()
    {
        bool locked = EnemyScript.enemyattacking && (enemy == null || enemy.IsCallPending(nameof(EnemyScript.resetEnemyAttacking)));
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
