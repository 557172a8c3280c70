using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Shows the weight lift's countdown (3, 2, 1) and "LIFT!" while the lift is under way.</summary>
public class LiftCountLabel : Component
{
    public GymScript lift;

    private static readonly string[] Counts = { "LIFT!", "1", "2", "3" };
    private UiLabel? label;

    protected override void OnFrame()
    {
        label ??= GetComponent<UiLabel>();
        if (label == null || lift == null)
            return;
        int n = lift.Timeup ? 0 : Math.Clamp((int)lift.seconds, 0, Counts.Length - 1);
        // Same string instances every frame, so an unchanged count costs nothing.
        if (!ReferenceEquals(label.Text, Counts[n]))
            label.Text = Counts[n];
    }
}
