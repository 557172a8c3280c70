using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The 30-second clock of one gym exercise: ticks a label down, and when it runs out (or the exercise's
/// energy bar is full) closes the exercise for the day and shows its time-up panel.
/// </summary>
public abstract class GymWorkoutTimer : CountdownClock
{
    public GameObject TimeupUI;
    public GameObject sandbagUI;

    /// <summary>The stored key that holds 1 while this exercise is open today.</summary>
    protected abstract string Key { get; }

    protected override void OnTick(ClockTick tick)
    {
        if (tick == ClockTick.MinuteCarry && Minutes == 0)
        {
            TurnRed();
        }
        else if (tick == ClockTick.Zero)
        {
            CallLater(nameof(UICall), 0.4f);
            Timeup = true;
        }
    }

    /// <summary>The exercise's energy bar is full: the clock stops at once and the workout ends shortly after.</summary>
    public void filled()
    {
        CallLater(nameof(UICall), 0.4f);
        Timeup = true;
    }

    /// <summary>The end of the workout: the exercise is closed until the next reward day.</summary>
    public void UICall()
    {
        DebugLog.Log("TimeOut");
        SavedKeys.SetInt(Key, 0);
        // Left by Done in the moment before (this clock's exercise model is hidden then): the panel would come up
        // over the gym menu, or over the main menu after a quick Back, and its Done there opened the gym menu on it.
        if (GameObject.ActiveInHierarchy)
            TimeupUI?.SetActive(true);
        sandbagUI?.SetActive(false);
    }
}
