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

    /// <summary>Hits on their way to the bag: the game time each lands and the handler that lands it.</summary>
    private readonly List<(double At, string Hit)> swings = new(8);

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

    // A hit lands after the frame's animation and physics, so its zone shows where the fist is at that moment. A
    // delayed call would read the zone before them, with the fist where the last frame left it: up to a frame short
    // of the bag, which at 20 frames a second or fewer made every hit a miss.
    protected override void OnLateFrame()
    {
        double now = GameObject.Runtime.Clock.Time;
        for (int i = 0; i < swings.Count; i++)
        {
            if (swings[i].At > now)
                continue;
            string hit = swings[i].Hit;
            swings.RemoveAt(i--);
            CallByName(hit);
        }
    }

    // A hit still on its way when the exercise is left does not land when it is opened again.
    protected override void OnHidden() => swings.Clear();

    /// <summary>The boxer throws with one hand; the hit on the bag follows by name.</summary>
    protected void Throw(string boxerState, string hitMethod)
    {
        GetComponent<Animator>()?.Play(boxerState);
        swings.Add((GameObject.Runtime.Clock.Time + HitDelay, hitMethod));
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
