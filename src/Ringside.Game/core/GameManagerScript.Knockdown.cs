/*
 * Runs a knock-down from the fall to the return to the ring or the result. For a downed player,
 * refreecutscene starts a count that CountDown and countdown2 pass back and forth through
 * timercount; if it runs out, eyesclosescene leads to EnemywinScene, while refreesecondcutscene
 * and regainEnergy bring the player back. For a downed opponent, EnemyGetupEnergy returns to the
 * fight and EnemyNotGetupEnergy leads to PlayerwinScene. The round clock's Timeup flag is raised
 * while the player is down and lowered by regainEnergy.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

// Knock-downs and the referee's count. The count alternates two method names so that cancelling both
// stops it whichever step is pending.
public partial class GameManagerScript
{
    private static readonly Vector3 HeadshakeStart = new(0.23f, 0.77f, -1.35f);

    /// <summary>The player is down: knocked-down view, heartbeat and the count.</summary>
    public void refreecutscene()
    {
        DebugLog.Log("from here");
        if (GameplayEyes_UI != null) GameObject.SpawnPooled(GameplayEyes_UI);
        eyerange?.SetActive(true);
        RefreeCutscene?.SetActive(true);
        timercount = 0;
        CallLater("CountDown", 1f);
        if (refreecameraheadshake != null)
        {
            // The camera goes back to the same spot at each knock-down, so movement left from an
            // earlier one does not carry over.
            refreecameraheadshake.Transform.Position = HeadshakeStart;
            refreecameraheadshake.GetComponent<RefreeCameraGameplayScript>()?.resetblur();
        }
        hearbeataudiosource?.SetActive(true);
        // refreesecondcutscene does nothing unless this flag is up.
        if (RoundClock is { } clock) clock.Timeup = true;
    }

    /// <summary>
    /// Started by refreecutscene, this takes the even values of timercount and countdown2 the odd
    /// ones. Numbers 0 to 9 sound at 1, 3, 5 and so on up to 19 seconds after the fall; at 21
    /// seconds timercount is 10 and CountEnded runs.
    /// </summary>
    public void CountDown()
    {
        if (timercount <= 9)
        {
            DebugLog.Log("count" + timercount);
            countdownAudio();
            timercount++;
            CallLater("countdown2", 2f);
        }
        else
        {
            CountEnded();
        }
    }

    public void countdown2()
    {
        if (timercount <= 9)
        {
            countdownAudio();
            timercount++;
            CallLater("CountDown", 2f);
        }
        else
        {
            CountEnded();
        }
    }

    // Ten numbers called: the player lost unless it is a downed opponent being counted out.
    private void CountEnded()
    {
        if (PlayerScript.playerwin)
            return;
        DebugLog.Log("Timeup");
        // Raised two seconds before EnemywinScene, which is reached one second after
        // eyesclosescene, itself one second away.
        EnemyScript.enemywin = true;
        FightKit.Play(refreecameraheadshake, "Death");
        DebugLog.Log("EnemyWins");
        CallLater("eyesclosescene", 1f);
    }

    /// <summary>
    /// Plays the clip at index timercount, so callers must call it before they raise the counter.
    /// If the audio object is missing the number is silent, but the count goes on.
    /// </summary>
    public void countdownAudio()
    {
        var source = GameObject.Find("gethitaudiosource")?.GetComponent<AudioSource>();
        if (source == null)
            return;
        source.Volume = 1f;
        // An index outside the list gives no clip instead of an exception.
        source.Clip = timercount >= 0 && timercount < countDown.Count ? countDown[timercount] : null;
        source.Play();
    }

    public void resetCountDown() => timercount = 0;

    /// <summary>
    /// Besides stopping the count, this lowers the enemyattacking flag that the two opponent get-up
    /// methods raise. Both result scenes call it too.
    /// </summary>
    public void cancelcountdown()
    {
        EnemyScript.enemyattacking = false;
        FightKit.Play(Refree, "idle");
        CancelCalls("countdown2");
        CancelCalls("CountDown");
        timercount = 0;
    }

    public void eyesclosescene()
    {
        eyesclose?.SetActive(true);
        FightKit.Play(eyesclose, "eyescloseanim");
        CallLater("EnemywinScene", 1f);
    }

    /// <summary>The player got up: the second cut-scene, then back to the fight.</summary>
    public void refreesecondcutscene()
    {
        // A missing clock fails this pattern just as a running one does, so both return with
        // nothing changed.
        if (RoundClock is not { Timeup: true })
            return;
        FightKit.DestroyTagged("eyesUI");
        RefreeCutscene?.SetActive(false);
        RefreeCutScene2?.SetActive(true);
        hearbeataudiosource?.SetActive(false);
        CallLater("regainEnergy", 4f);
    }

    public void regainEnergy()
    {
        Roundgirl?.SetActive(false);
        // Lowers Timeup, so refreesecondcutscene is ignored until the flag is raised again.
        timerrestart();
        RefreeCutscene?.SetActive(false);
        RefreeCutScene2?.SetActive(false);
        FightKit.DestroyTagged("eyesUI");
        Player?.SetActive(true);
        Player?.GetComponent<PlayerScript>()?.ResethalfPlayerEnergy();
        Enemy?.SetActive(true);
        Enemy?.GetComponent<EnemyScript>()?.ResetHalfmoreEnemyEnergy();
        Match?.SetActive(true);
        Player?.GetComponent<PlayerScript>()?.ResethalfPlayerEnergy();
    }

    public void beepsoundon() => CallLater("beepaudio", 2f);

    public void beepaudio() => beepaudiosource?.SetActive(true);

    public void timerstop()
    {
        if (RoundClock is { } clock) clock.Timeup = true;
    }

    public void timerrestart()
    {
        if (RoundClock is { } clock) clock.Timeup = false;
    }

    public void EnemyGetupEnergy()
    {
        FightKit.Play(Refree, "counting");
        HideKnockdownViews();
        Player?.SetActive(true);
        Player?.GetComponent<PlayerScript>()?.ResethalfmorePlayerEnergy();
        Enemy?.SetActive(true);
        var enemy = Enemy?.GetComponent<EnemyScript>();
        // Twice on purpose: the opponent comes back with two attack chains.
        enemy?.ResetHalfEnemyEnergy();
        Match?.SetActive(true);
        enemy?.ResetHalfEnemyEnergy();
        FightKit.Play(Enemy, "standup");
        // The referee's counting pose and enemyattacking last these ten seconds; cancelcountdown
        // then ends both.
        CallLater("cancelcountdown", 10f);
        EnemyScript.enemyattacking = true;
    }

    public void EnemyNotGetupEnergy()
    {
        FightKit.Play(Refree, "counting");
        HideKnockdownViews();
        Player?.SetActive(true);
        var player = Player?.GetComponent<PlayerScript>();
        player?.ResethalfmorePlayerEnergy();
        player?.ResethalfmorePlayerEnergy();
        Enemy?.SetActive(true);
        EnemyScript.enemyattacking = true;
        Match?.SetActive(true);
        Enemy?.GetComponent<EnemyScript>()?.ResetNotEnemyEnergy();
        FightKit.Play(Enemy, "Downstandup");
        // No separate cancelcountdown is scheduled here, since PlayerwinScene calls it itself.
        CallLater("PlayerwinScene", 20f);
    }

    /// <summary>
    /// Both opponent outcomes clear the views through this. References that are null are skipped.
    /// </summary>
    private void HideKnockdownViews()
    {
        RefreeCutscene?.SetActive(false);
        RefreeCutScene2?.SetActive(false);
        hearbeataudiosource?.SetActive(false);
        rightknockout?.SetActive(false);
        beepaudiosource?.SetActive(false);
        leftknockout?.SetActive(false);
        FightKit.DestroyTagged("eyesUI");
    }
}
