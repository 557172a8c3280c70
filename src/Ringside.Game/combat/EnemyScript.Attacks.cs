using Ringside.Platform;

namespace Ringside.Game;

// The attack tick, the opponent's hit handlers and its knock-out of the player.
public partial class EnemyScript
{
    private static readonly string[] ShotStates = { "Straight right punch", "StraightLeftPunch", "combopunch", "ragepunchleft" };
    private static readonly string[] ShotHandlers = { "Straightrightpunch", "Straightleftpunch", "combopunch", "rageleftgethit" };

    public void SelectedShot()
    {
        enemyattacking = true;
        CallLater("resetEnemyAttacking", 1f);
        CancelCalls("HookHit");
        CancelCalls("LeftPunchHit");
        i = Rng.Range(0, 4);
        CallLater("SelectedShot", attackspeed);
        // A tired player who just threw is let off this tick.
        if (PlayerScript.playerattacking && PlayerScript.regenHealth <= 0.5f)
            return;
        FightKit.Play(GameObject, ShotStates[i]);
        CallLater(ShotHandlers[i], i == 3 ? 0.2f : 0.17f);
    }

    public void Straightrightpunch() => Land(0.1f, 0.1f, 0.05f, "Gethit", "straightknockout");

    public void Straightleftpunch() => Land(0.1f, 0.1f, 0.05f, "Gethit", "straightknockout");

    public void combopunch() => Land(0.1f, 0.1f, 0.05f, "Gethit2", null);

    public void rageleftgethit() => Land(0.3f, 0.3f, 0.2f, "rageleftgethit", "leftknockout");

    public void ragerightgethit() => Land(0.3f, 0.3f, 0.2f, "ragerightgethit", "rightknockout");

    public void HookHit() => Land(0.3f, 0.3f, 0.2f, "Gethit", "straightknockout", silentGuard: true);

    public void LeftPunchHit() => Land(0f, 0f, 0f, "Gethit", "straightknockout", changesBars: false);

    /// <param name="koState">The player's knock-out state, or null for a punch that never knocks out.</param>
    private void Land(float cost, float rage, float damage, string reaction, string? koState, bool silentGuard = false, bool changesBars = true)
    {
        if (PlayerScript.defence || PlayerScript.block)
        {
            // A guarded punch is heard but does nothing.
            if (!silentGuard)
                FightKit.Sound(fightsource, punchsound);
            return;
        }
        if (changesBars)
        {
            regenHealth -= cost;
            PlayerScript.tempRage = PlayerScript.ragepower + rage;
            PlayerScript.tempHealth = PlayerScript.Health - damage;
        }
        FightKit.SpawnAt(blood, bloodposition);
        FightKit.Sound(fightsource, punchsound);
        FightKit.Sound(gethitaudiosource, gethitsound);
        if (koState != null && PlayerScript.finalpunch && !PlayerScript.countdown)
        {
            KnockOut(koState);
            return;
        }
        // A punch of a second attack chain can land just after the knock-out blow: its stagger would stand the
        // fallen player back up into his guard for the seconds before the fade.
        if (FightKit.IsDown(target))
            return;
        FightKit.Play(target, reaction);
    }

    private void KnockOut(string koState)
    {
        var clock = Timer?.GetComponent<RoundTimer>();
        if (clock != null) clock.Timeup = true;
        FightKit.Play(target, koState);
        stopAttacking();
        GameManagerScript.Matchover = true;
        CallLater("blackfade", 6f);
        CallLater("refreecall", 11f);
    }

    public void blackfade()
    {
        FightKit.Play(blackfadeinout, "fadeinfadeout");
        staticobject?.GetComponent<GameManagerScript>()?.playerdisable();
    }

    public void refreecall()
    {
        if (track)
            return;
        track = true;
        CallLater("MultiTrack", 2f);
        DebugLog.Log("fromEnemyrefreecall");
        staticobject?.GetComponent<GameManagerScript>()?.refreecutscene();
    }

    /// <summary>Public only because delayed calls reach public methods.</summary>
    public void MultiTrack() => track = false;
}
