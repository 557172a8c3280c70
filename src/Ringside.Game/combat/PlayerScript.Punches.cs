using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

// Punches, guards and their hit handlers.
public partial class PlayerScript
{
    private static readonly string[] TapStates = { "Straight right punch", "StraightLeftPunch", "combopunch" };
    private static readonly string[] TapHandlers = { "Straightrightpunch", "Straightleftpunch", "combopunch" };

    private Animator? Own => FightKit.Anim(GameObject);

    // The fight buttons stay on screen while the boxers are out of the ring (a round break, a knock-down's fade):
    // there the rage shot would spend the rage and the stamina on no one, and a guard's pose would wait for the
    // boxer's return, long after the guard itself had ended.
    private bool OutOfRing => !GameObject.ActiveInHierarchy;

    private void ReadRelease(Vector2 release)
    {
        float dy = MathF.Abs(release.Y - startPos.Y);
        float dx = MathF.Abs(release.X - startPos.X);
        if (dy > minSwipeDistY)
        {
            MarkSwiped();
            if (release.Y > startPos.Y)
                Jump();
        }
        // Not an else: a vertical swipe that stays narrow is also a tap.
        if (dx > minSwipeDistX)
        {
            MarkSwiped();
            if (release.X > startPos.X)
                MoveRight();
            else if (release.X < startPos.X)
                MoveLeft();
        }
        else
        {
            TapPunch();
        }
    }

    private void MarkSwiped()
    {
        swiped = true;
        CallLater("swipeenable", 0.5f);
    }

    private void TapPunch()
    {
        if (block || defence || powershot || !(Health > 0.1f) || EnemyScript.enemyattacking || !(regenHealth > 0.4f))
            return;
        regenHealth -= 0.3f;
        EnemyScript.tempRage = EnemyScript.ragepower + 0.1f;
        CancelCalls("HookHit");
        CancelCalls("LeftPunchHit");
        i = Rng.Range(0, 3);
        DebugLog.Log("yes tap");
        Own?.Play(TapStates[i]);
        EnemyScript.tempHealth = EnemyScript.Health - sshot;
        CallLater(TapHandlers[i], 0.17f);
    }

    private void Jump() => SwipePunch("ragepunchstraighthook", "ragepunchstraighthookgethit");

    private void MoveRight() => SwipePunch("ragepunchleft", "rageleftgethit");

    private void MoveLeft() => SwipePunch("Ragepunchright", "ragerightgethit");

    private void SwipePunch(string state, string handler)
    {
        // Marked as attacking even when refused, which holds off the opponent's weaker ticks.
        playerattacking = true;
        CallLater("attackingreset", 2f);
        if (EnemyScript.enemyattacking || regenHealth <= 0.4f)
            return;
        regenHealth -= 0.3f;
        EnemyScript.tempRage = EnemyScript.ragepower + 0.3f;
        EnemyScript.tempHealth = EnemyScript.Health - bshot;
        Own?.Play(state);
        CallLater(handler, 0.2f);
    }

    public void Ragepowershot()
    {
        if (EnemyScript.enemyattacking || !(regenHealth > 0.4f) || !(Health > 0.1f) || !Ragepunch || OutOfRing)
            return;
        powershot = true;
        playerattacking = true;
        RagePunch();
        CallLater("powershotstatus", 8f);
    }

    private void KeyboardRagePunch()
    {
        if (EnemyScript.enemyattacking || !(regenHealth > 0.4f) || !Ragepunch)
            return;
        RagePunch();
    }

    private void RagePunch()
    {
        tempRage = 0f;
        ragepower = 0f;
        // Empty until the next player step shows the stamina again.
        if (regenHealthdisp != null) regenHealthdisp.FillAmount = 0f;
        Ragepunch = false;
        regenHealth -= 0.5f;
        EnemyScript.tempRage = EnemyScript.ragepower + 0.3f;
        ragepunchtext?.SetActive(true);
        var own = Own;
        own?.Play("Ragepunchright");
        EnemyScript.tempHealth = EnemyScript.Health - bshot;
        if (own != null) own.Speed = 0.5f;
        CallLater("ragerightnewgethit", 0.4f);
    }

    public void defend()
    {
        if (!(Health > 0.1f) || OutOfRing)
            return;
        defence = true;
        CallLater("defencestatus", 3f);
        Own?.Play("defend");
    }

    public void blockpunch()
    {
        if (!(Health > 0.1f) || OutOfRing)
            return;
        block = true;
        Own?.Play("block");
        CallLater("blockstatus", 3f);
    }

    public void Straightrightpunch() => Land(true, Sounds.Both, rightjab, "Gethit", Sounds.Both, "refreecall2");

    public void Straightleftpunch() => Land(true, Sounds.Both, leftjab, "Gethit", Sounds.Both, "refreecall2");

    public void combopunch() => Land(true, Sounds.Both, rightjab, "Gethit2", Sounds.Both, "refreecall2");

    public void ragepunchstraighthookgethit() => Land(true, Sounds.Both, uppercut, "Gethit2", Sounds.Both, "refreecall2", "straightknockout");

    public void rageleftgethit() => Land(false, Sounds.Punch, Lefthook, "rageleftgethit", Sounds.None, "refreecall2", "leftknockout");

    public void ragerightgethit() => Land(false, Sounds.Punch, Righthook, "ragerightgethit", Sounds.Punch, "refreecall", "rightknockout");

    public void ragerightnewgethit()
    {
        FightKit.SetSpeed(target, 0.5f);
        Land(false, Sounds.Both, Righthook, "ragerightgethit", Sounds.Both, "refreecall", "rightknockout");
        ragepunchtext?.SetActive(false);
        FightKit.Play(fadeinout, "fadinout");
        CallLater("recorrectspeed", 1f);
    }

    public void HookHit() => Land(true, Sounds.Both, null, "Gethit", Sounds.Both, "refreecall2");

    public void LeftPunchHit() => Land(true, Sounds.None, null, "Gethit", Sounds.None, "refreecall");

    [Flags]
    private enum Sounds
    {
        None = 0,
        Punch = 1,
        Both = 3,
    }

    private void Land(bool marksAttacking, Sounds sounds, GameObject? hitName, string reaction, Sounds koSounds, string handover,
        string koState = "straightknockout")
    {
        FightKit.SpawnAt(blood, bloodposition);
        if (marksAttacking)
        {
            playerattacking = true;
            CallLater("attackingreset", 2f);
        }
        if (EnemyScript.finalpunch && !countdown)
        {
            KnockOut(koState, koSounds, hitName, handover);
            return;
        }
        PlaySounds(sounds);
        ShowHitName(hitName);
        FightKit.Play(target, reaction);
    }

    // The names of quick punches stand in nearly one spot: a new one takes the place of the last, or they overprint.
    private GameObject? shownHitName;

    private void ShowHitName(GameObject? template)
    {
        if (template == null)
            return;
        if (shownHitName != null && !shownHitName.IsDestroyed && shownHitName.ActiveSelf)
            GameObject.Destroy(shownHitName);
        shownHitName = FightKit.SpawnCopy(template);
    }

    private void PlaySounds(Sounds sounds)
    {
        if ((sounds & Sounds.Punch) != 0)
            FightKit.Sound(fightsource, punchsound);
        if (sounds == Sounds.Both)
            FightKit.Sound(gethitaudiosource, gethitsound);
    }

    public void attackingreset() => playerattacking = false;

    public void defencestatus()
    {
        defence = false;
        DropGuardPose();
    }

    public void blockstatus()
    {
        block = false;
        DropGuardPose();
    }

    // A second press within 3 s starts the pose again but not the guard, which ends at the first press's clear:
    // the boxer must not go on covering up while the opponent's punches land. A guard still up keeps its pose.
    private void DropGuardPose()
    {
        var own = Own;
        if (block || defence || own == null || !own.IsPlaying)
            return;
        if (own.CurrentState == "block" || own.CurrentState == "defend")
            own.Play(Content.BoxerAnimations.GuardState(own.CurrentState));
    }

    public void powershotstatus()
    {
        playerattacking = false;
        powershot = false;
    }

    public void recorrectspeed()
    {
        FightKit.SetSpeed(target, 1f);
        FightKit.SetSpeed(GameObject, 1f);
    }

    public void swipeenable() => swiped = false;
}
