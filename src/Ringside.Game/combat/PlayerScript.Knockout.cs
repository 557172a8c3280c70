using Ringside.Platform;

namespace Ringside.Game;

// The knock-out blow and the hand-over of a downed opponent to the referee.
public partial class PlayerScript
{
    private GameManagerScript? Director => staticobject?.GetComponent<GameManagerScript>();

    private void KnockOut(string koState, Sounds sounds, GameObject? hitName, string handover)
    {
        var clock = Timer?.GetComponent<RoundTimer>();
        if (clock != null) clock.Timeup = true;
        // A second blow on an opponent already going down (a rage shot pressed as he falls) would stand him up to fall again.
        if (!FightKit.IsDown(target))
            FightKit.Play(target, koState);
        PlaySounds(sounds);
        ShowHitName(hitName);
        target?.GetComponent<EnemyScript>()?.stopAttacking();
        GameManagerScript.Matchover = true;
        CallLater("blackfade", 6f);
        // The view of the last knock-out blow wins: each cancels the other variant.
        CancelCalls(handover == "refreecall" ? "refreecall2" : "refreecall");
        CallLater(handover, 11f);
    }

    public void blackfade()
    {
        FightKit.Play(blackfadeinout, "fadeinfadeout");
        Director?.playerdisable();
    }

    public void refreecall() => HandOver("fromplayerrefreecall", leftcutscene, rightcutscene);

    public void refreecall2() => HandOver("fromplayerrefreecall2", rightcutscene, leftcutscene);

    private void HandOver(string line, GameObject? show, GameObject? hide)
    {
        if (knockedout)
            return;
        knockedout = true;
        DebugLog.Log(line);
        CallLater("hitsound", 0.5f);
        GameManagerScript.gm?.beepsoundon();
        GameManagerScript.gm?.timerstop();
        leftknockoutcamera?.GetComponent<CameraMovement1>()?.resetposition();
        rightknockoutcamera?.GetComponent<CameraMovement1>()?.resetposition();
        show?.SetActive(true);
        hide?.SetActive(false);
        CallLater("recoverknockout", 10f);
    }

    /// <summary>Public only because delayed calls reach public methods.</summary>
    public void hitsound() => FightKit.Sound(gethitaudiosource, gethitsound);

    public void recoverknockout()
    {
        knockedout = false;
        int r = Rng.Range(0, 10);
        var director = Director;
        if (r % 2 == 1)
        {
            director?.EnemyNotGetupEnergy();
            if (director != null) director.timercount = 0;
            director?.resetCountDown();
            director?.CountDown();
            playerwin = true;
        }
        else
        {
            CallLater("TimerRestart", 10f);
            director?.EnemyGetupEnergy();
            if (director != null) director.timercount = 0;
            director?.resetCountDown();
            director?.CountDown();
            playerwin = false;
        }
    }

    public void TimerRestart() => Director?.timerrestart();
}
