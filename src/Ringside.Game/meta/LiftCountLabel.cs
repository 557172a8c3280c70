using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Shows where the weight lift stands: its countdown (3, 2, 1), "LIFT!" until the lift is up, then "REST"
/// until the next countdown, when taps no longer count.
/// </summary>
public class LiftCountLabel : Component
{
    public GymScript lift;

    private static readonly string[] Counts = { "LIFT!", "1", "2", "3" };
    private const string Rest = "REST";
    private UiLabel? label;
    private Animator? lifter;

    // The curl itself, up to the top of the lift.
    private bool Lifting()
    {
        lifter ??= lift.GetComponent<Animator>();
        return lifter != null && lifter.CurrentState == "weightlift" && lifter.StateTime < 0.9f;
    }

    protected override void OnFrame()
    {
        label ??= GetComponent<UiLabel>();
        if (label == null || lift == null)
            return;
        string text = !lift.Timeup ? Counts[Math.Clamp((int)lift.seconds, 0, Counts.Length - 1)]
            : lift.IsCallPending(nameof(GymScript.kick)) || Lifting() ? Counts[0]
            : Rest;
        // Same string instances every frame, so an unchanged count costs nothing.
        if (!ReferenceEquals(label.Text, text))
            label.Text = text;
    }
}
