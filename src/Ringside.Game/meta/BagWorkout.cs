using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// What the punch bag and the sandbag share: a press swings the boxer's fist, the hit lands a moment later
/// and is graded by the hit zone of that side at that moment; only a perfect hit adds energy.
/// </summary>
public abstract class BagWorkout : Component
{
    public AudioClip punchhit;
    public AudioSource gethitaudiosource;
    public UiImage kickbar;
    public float energygain;
    public GameObject miss;
    public GameObject perfect;
    public GameObject Good;

    /// <summary>Seconds from a press to its hit: the fist's swing reaches the bag in that time.</summary>
    public const float HitDelay = 0.2f;

    /// <summary>The bag that swings when it is struck.</summary>
    protected abstract GameObject Bag { get; }

    protected override void OnCreate()
    {
        if (kickbar != null)
            kickbar.FillAmount = 0;
        energygain = 0;
    }

    protected override void OnFrame()
    {
        if (kickbar != null)
            kickbar.FillAmount = MathUtil.Lerp(kickbar.FillAmount, energygain, GameClock.Delta);
    }

    /// <summary>The boxer throws with one hand; the hit on the bag follows by name.</summary>
    protected void Throw(string boxerState, string hitMethod)
    {
        GetComponent<Animator>()?.Play(boxerState);
        CallLater(hitMethod, HitDelay);
    }

    /// <summary>The fist meets the bag: the bag swings, and the zone's word decides the grade.</summary>
    protected void Land(string zone)
    {
        Bag?.GetComponent<Animator>()?.Play("weightlift");
        GymKit.PlayHit(gethitaudiosource, punchhit);

        if (zone == "Perfect")
        {
            GymKit.Pop(perfect);
            GymKit.Raise(kickbar, ref energygain, GetComponent<GymWorkoutTimer>());
        }
        else if (zone == "good")
        {
            GymKit.Pop(Good);
        }
        else
        {
            GymKit.Pop(miss);
        }
    }
}
