using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The punch picker that the attract-fight boxers and the tutorial's opponent share: a tick plays a random
/// punch and arms its hit handler, which shows the other boxer's reaction. Nothing is counted.
/// </summary>
public abstract class MenuPuncher : Component
{
    private static readonly string[] States = { "Straight right punch", "StraightLeftPunch", "combopunch", "ragepunchleft" };
    private static readonly string[] Handlers = { "Straightrightpunch", "Straightleftpunch", "combopunch", "rageleftgethit" };

    public GameObject target;
    public int i;
    public GameObject blood;
    public GameObject bloodposition;

    /// <summary>Seconds from one tick to the next.</summary>
    protected abstract float Interval { get; }

    /// <summary>Whether the match player's guard spares this boxer's target.</summary>
    protected abstract bool GuardBlocks { get; }

    protected override void OnFrame() => FightKit.Face(Transform, target);

    /// <summary>Whether this tick may throw; menu boxers also mark their side here.</summary>
    protected virtual bool BeginTick() => true;

    protected virtual void HitSound() { }

    public void SelectedShot()
    {
        bool mayThrow = BeginTick();
        i = Rng.Range(0, 4);
        CallLater("SelectedShot", Interval);
        if (!mayThrow)
            return;
        FightKit.Play(GameObject, States[i]);
        CallLater(Handlers[i], i == 3 ? 0.2f : 0.17f);
    }

    public void stopAttacking() => CancelCalls("SelectedShot");

    public void Straightrightpunch() => Hit("Gethit");

    public void Straightleftpunch() => Hit("Gethit");

    public void HookHit() => Hit("Gethit");

    public void LeftPunchHit() => Hit("Gethit");

    public void combopunch() => Hit("Gethit2");

    public void rageleftgethit() => Hit("rageleftgethit");

    public void ragerightgethit() => Hit("ragerightgethit");

    private void Hit(string reaction)
    {
        if (GuardBlocks && (PlayerScript.defence || PlayerScript.block))
            return;
        HitSound();
        FightKit.SpawnAt(blood, bloodposition);
        FightKit.Play(target, reaction);
    }

    public void blackfade() { }

    public void ResetEnemy() { }
}
