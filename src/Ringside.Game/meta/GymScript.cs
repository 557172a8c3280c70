using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Weight lifting: a three-second countdown before each lift while taps fill the power bar; the lift is
/// graded by how full the bar is, and every lift, whatever its grade, adds to the exercise's energy.
/// </summary>
public class GymScript : Component
{
    public float Milli;
    public float seconds;
    public float Minutes;
    public AudioClip punchhit;
    public AudioSource gethitaudiosource;
    public UiImage kickbar;
    public UiImage dumbbellenergybar;
    public float energygain;
    public bool Timeup;
    public GameObject miss;
    public GameObject perfect;
    public GameObject Good;

    /// <summary>
    /// The share of what is left of the power bar that one tap fills: the easing rate 10 over a 60 fps frame. Taken
    /// per tap rather than per frame time, since a tap is one event: by the frame time, five taps were GOOD at 60
    /// frames a second, PERFECT on a machine drawing 20 and a miss at 240.
    /// </summary>
    public const float TapStep = 10f / 60f;

    protected override void OnCreate()
    {
        if (kickbar != null)
            kickbar.FillAmount = 0;
        energygain = 0;
        resetkick();
    }

    protected override void OnFrame()
    {
        if (!Timeup && CountdownClock.Step(ref Milli, ref seconds, ref Minutes) == ClockTick.Zero)
        {
            CallLater(nameof(kick), 0.4f);
            Timeup = true;
        }

        // One easing step per tap: quick taps climb the bar fast, but each adds less than the one before.
        // A press that a button takes (Done, the settings) is that button's, not a lift tap.
        if (PlayerInput.PointerDown && !PlayerInput.PointerTakenByUi && GameClock.Delta > 0 && dumbbellenergybar != null
            && dumbbellenergybar.FillAmount < 1)
            dumbbellenergybar.FillAmount = MathUtil.Lerp(dumbbellenergybar.FillAmount, 1, TapStep);

        if (kickbar != null)
            kickbar.FillAmount = MathUtil.Lerp(kickbar.FillAmount, energygain, GameClock.Delta);
    }

    /// <summary>The lift: graded by the power bar, then the energy rises (or the full bar ends the workout).</summary>
    public void kick()
    {
        float f = dumbbellenergybar != null ? dumbbellenergybar.FillAmount : 0;
        // The bounds themselves show nothing, as the grades are open ranges.
        if (f > 0 && f < 0.5f)
            GymKit.Pop(miss);
        else if (f > 0.5f && f < 0.7f)
            GymKit.Pop(Good);
        else if (f > 0.7f)
            GymKit.Pop(perfect);

        GetComponent<Animator>()?.Play("weightlift");
        GymKit.PlayHit(gethitaudiosource, punchhit);
        GymKit.Raise(kickbar, ref energygain, GetComponent<WeightlightTimerGym>());
        CallLater(nameof(resetkick), 2f);
    }

    /// <summary>Starts the next lift's countdown with an empty power bar.</summary>
    public void resetkick()
    {
        Timeup = false;
        if (dumbbellenergybar != null)
            dumbbellenergybar.FillAmount = 0;
        seconds = 3;
    }
}
