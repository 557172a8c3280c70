using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The opponent in a match: attacks on a timer that shortens with career progress or roster row,
/// eases its bars and knocks the player out when the player's health is spent.
/// </summary>
public partial class EnemyScript : Component
{
    // Fight state, in declared order.
    public static bool enemyattacking;
    public static bool finalpunch;
    public static bool enemywin;
    public static bool track;
    public static float regenHealth;
    public static float Health;
    public static float tempHealth;
    public static float ragepower;
    public static float tempRage;

    // Scene references and tuning, in declared order.
    public GameObject target;
    public int i;
    public GameObject blackfadeinout;
    public GameObject staticobject;
    public GameObject Timer;
    public GameObject blood;
    public GameObject bloodposition;
    public UiImage regenHealthdisp;
    public UiImage Healthdisp;
    public AudioSource fightsource;
    public AudioSource gethitaudiosource;
    public AudioClip punchsound;
    public AudioClip gethitsound;
    public float attackspeed = 5f;

    public static void ResetStatics()
    {
        enemyattacking = false;
        finalpunch = false;
        enemywin = false;
        track = false;
        regenHealth = 0f;
        Health = 0f;
        tempHealth = 0f;
        ragepower = 0f;
        tempRage = 0f;
    }

    protected override void OnBegin()
    {
        CallLater("SelectedShot", 5f);
        ragepower = 0f;
        tempHealth = 1f;
        regenHealth = Health = 1f;
    }

    protected override void OnFrame()
    {
        if (GameManagerScript.Matchover)
            return;
        if (GameManagerScript.gameplaytype == GameManagerScript.Gameplaytype.Carrier)
        {
            int championship = SavedKeys.GetInt("championship", 0);
            DebugLog.Log(championship.ToString());
            attackspeed = AttackInterval(championship, attackspeed);
        }
        else if (GameManagerScript.gameplaytype == GameManagerScript.Gameplaytype.Quickplay)
        {
            attackspeed = AttackInterval(EnemySelectionScript.enemyindex, attackspeed);
        }
        BarStep();
        FightKit.Face(Transform, target);
        if (Health < 0f)
            finalpunch = true;
    }

    /// <summary>Seconds between attack ticks by career progress or roster row; a negative value keeps the current one.</summary>
    public static float AttackInterval(int value, float current) => value switch
    {
        < 0 => current,
        <= 5 => 3.0f,
        <= 10 => 2.0f,
        <= 15 => 1.9f,
        <= 20 => 1.8f,
        <= 25 => 1.7f,
        <= 30 => 1.6f,
        <= 35 => 1.5f,
        <= 40 => 1.4f,
        _ => 1.3f,
    };

    private void BarStep()
    {
        regenHealth = FightKit.Ease(regenHealth, 1f);
        ragepower = FightKit.Ease(ragepower, tempRage);
        Health = FightKit.Ease(Health, tempHealth);
        if (regenHealthdisp != null) regenHealthdisp.FillAmount = regenHealth;
        if (Healthdisp != null) Healthdisp.FillAmount = Health;
    }

    public void ResetEnemy() => Refill(1f, 5f);

    public void ResetEnemyEnergy() => Refill(1f, 15f);

    public void ResetHalfEnemyEnergy() => Refill(0.5f, 15f);

    public void ResetHalfmoreEnemyEnergy() => Refill(0.7f, 5f);

    public void ResetNotEnemyEnergy()
    {
        CancelCalls("refreecall");
        CancelCalls("blackfade");
    }

    // A pending tick is left alone: a refill during a running chain starts a second chain on purpose.
    private void Refill(float v, float firstTick)
    {
        CallLater("SelectedShot", firstTick);
        finalpunch = false;
        ragepower = 0f;
        tempHealth = v;
        regenHealth = Health = tempHealth;
        GameManagerScript.Matchover = false;
        if (regenHealthdisp != null) regenHealthdisp.FillAmount = v;
        if (Healthdisp != null) Healthdisp.FillAmount = v;
        enemyattacking = false;
        CancelCalls("refreecall");
        CancelCalls("blackfade");
    }

    public void stopAttacking() => CancelCalls("SelectedShot");

    public void resetEnemyAttacking() => enemyattacking = false;
}
