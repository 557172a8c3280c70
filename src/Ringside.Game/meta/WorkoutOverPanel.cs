using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// A workout's time-up panel: its Done comes up a moment after the panel. The panel appears while the player may
/// still be tapping for the lift, and right under those taps; a Done that answered at once would be pressed before
/// the panel was seen, and the taps after it would land on a card of the gym menu and start another workout.
/// </summary>
public class WorkoutOverPanel : Component
{
    public GameObject done = null!;

    /// <summary>Seconds of the panel before its Done shows.</summary>
    public const float DoneDelay = 1f;

    private float shownFor;

    protected override void OnShown()
    {
        shownFor = 0;
        done?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (done == null || done.ActiveSelf)
            return;
        shownFor += GameClock.Delta;
        if (shownFor >= DoneDelay)
            done.SetActive(true);
    }
}
