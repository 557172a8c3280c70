/*
 * Carries the tutorial from the player's rage punch to his knock-down while tutno moves from 6 to
 * 10. Ragepunch, escapehit and defense each accept a single value of it, advance it at once and
 * leave the hit to a delayed call by name. The hit handlers play the reaction and switch the
 * escape and Defend objects for the next step. After defense, delayed calls alone lead on to
 * refreefirstcutscene.
 */
using Ringside.Platform;

namespace Ringside.Game;

// The scripted exchanges from the rage-punch lesson to the knock-down, and the hit handlers.
public partial class PlayerScriptTutorial
{
    public void Ragepunch()
    {
        if (tutno != 6) return;
        // Advanced before the delayed hit, so a second call within those 0.4 s returns early and
        // the punch lands once.
        tutno = 7;
        Own?.Play("Ragepunchright", 0.5f);
        Ragepunchobject?.SetActive(false);
        handsragepunch?.SetActive(false);
        CallLater("ragerightnewgethit", 0.4f);
    }

    public void escapehit()
    {
        if (tutno != 7) return;
        escape?.SetActive(false);
        Defend?.SetActive(false);
        tutno = 8;
        FightKit.Anim(target)?.Play("Ragepunchright", 0.5f);
        CallLater("escapefromhit", 0.4f);
    }

    public void defense()
    {
        if (tutno != 8) return;
        escape?.SetActive(false);
        Defend?.SetActive(false);
        tutno = 9;
        Own?.Play("block");
        // Counted from this call, the block is hit at 0.4 s, the second punch starts at 0.9, the
        // opponent's rage punch at 3.9, the fall at 4.3 and the referee's scene at 6.3.
        CallLater("blockhitting", 0.4f);
    }

    public void Straightrightpunch() => Hit("Gethit");

    public void Straightleftpunch() => Hit("Gethit");

    public void combopunch() => Hit("Gethit2");

    public void ragestraightgethit() => Hit("Gethit2");

    public void rageleftgethit() => Hit("rageleftgethit");

    public void ragerightgethit() => Hit("ragerightgethit");

    /// <summary>
    /// Shows a hit without reading or changing health, rage or tutno.
    /// </summary>
    private void Hit(string reaction)
    {
        FightKit.Sound(fightsource, punchsound);
        FightKit.Sound(gethitaudiosource, gethitsound);
        FightKit.SpawnAt(blood, bloodposition);
        FightKit.Play(target, reaction);
    }

    public void ragerightnewgethit()
    {
        FightKit.Sound(fightsource, punchsound);
        FightKit.Sound(gethitaudiosource, gethitsound);
        FightKit.SpawnAt(blood, bloodposition);
        FightKit.Anim(target)?.Play("ragerightgethit", 0.5f);
        ragepunchtext?.SetActive(false);
        FightKit.Play(fadeinout, "fadinout");
        // Ragepunch set tutno to 7 when it armed this handler, so escapehit already accepts a call
        // by now.
        escape?.SetActive(true);
        Defend?.SetActive(false);
        CallLater("recorrectspeed", 1f);
    }

    public void escapefromhit()
    {
        FightKit.SpawnAt(blood, bloodposition);
        Own?.Play("defend", 0.5f);
        escape?.SetActive(false);
        Defend?.SetActive(true);
        CallLater("recorrectspeed", 1f);
    }

    public void blockhitting()
    {
        FightKit.SpawnAt(blood, bloodposition);
        FightKit.Play(target, "Straight right punch");
        escape?.SetActive(false);
        Defend?.SetActive(false);
        CallLater("hookshot", 0.5f);
    }

    public void hookshot()
    {
        FightKit.Play(target, "StraightLeftPunch");
        CallLater("enemyRagePunch", 3f);
    }

    public void enemyRagePunch()
    {
        if (tutno != 9) return;
        tutno = 10;
        FightKit.Anim(target)?.Play("Ragepunchright", 0.5f);
        CallLater("Enemyragerightnewgethit", 0.4f);
    }

    public void Enemyragerightnewgethit()
    {
        FightKit.Sound(fightsource, punchsound);
        FightKit.Sound(gethitaudiosource, gethitsound);
        FightKit.SpawnAt(blood, bloodposition);
        // The fall is scripted: neither health nor a guard is consulted.
        Own?.Play("rightknockout", 0.5f);
        ragepunchtext?.SetActive(false);
        FightKit.Play(fadeinout, "fadinout");
        CallLater("recorrectspeed", 1f);
        CallLater("refreesceneEnable", 2f);
    }

    /// <summary>
    /// Shared by handlers that pass 0.5 to Play on either boxer, so both are set back to 1.
    /// </summary>
    public void recorrectspeed()
    {
        FightKit.SetSpeed(target, 1f);
        FightKit.SetSpeed(GameObject, 1f);
    }

    public void refreesceneEnable() => TutorialManager.tutmng?.refreefirstcutscene();
}
