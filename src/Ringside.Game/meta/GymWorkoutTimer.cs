using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The 30-second clock of one gym exercise: ticks a label down, and when it runs out (or the exercise's
/// energy bar is full) closes the exercise for the day and shows its time-up panel.
/// </summary>
public abstract class GymWorkoutTimer : Component
{
    public float Milli;
    public float seconds;
    public float Minutes;
    public UiLabel TextTime;
    public bool Timeup;
    public GameObject TimeupUI;
    public GameObject sandbagUI;

    // The label is rebuilt only when the time it shows changes, so a running clock allocates nothing.
    private float shownMinutes = float.NaN;
    private float shownSeconds = float.NaN;

    /// <summary>The stored key that holds 1 while this exercise is open today.</summary>
    protected abstract string Key { get; }

    // The clock's texts are made when it first starts, so none of its frames allocate.
    protected override void OnBegin()
    {
        for (int m = 0; m <= Math.Clamp((int)Minutes, 0, 9); m++)
            for (int s = 0; s <= 60; s++)
                RoundTimer.ClockText(m, s);
    }

    protected override void OnFrame()
    {
        // A stopped clock does nothing, its label included.
        if (Timeup)
            return;

        switch (GymClock.Step(ref Milli, ref seconds, ref Minutes))
        {
            case ClockTick.MinuteCarry when Minutes == 0 && TextTime != null:
                TextTime.Color = new Color(1, 0, 0, 1);
                break;
            case ClockTick.Zero:
                CallLater(nameof(UICall), 0.4f);
                Timeup = true;
                break;
        }

        ShowTime();
    }

    private void ShowTime()
    {
        if (TextTime == null || (shownMinutes == Minutes && shownSeconds == seconds))
            return;
        shownMinutes = Minutes;
        shownSeconds = seconds;
        TextTime.Text = RoundTimer.ClockText(Minutes, seconds);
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
        TimeupUI?.SetActive(true);
        sandbagUI?.SetActive(false);
    }
}
