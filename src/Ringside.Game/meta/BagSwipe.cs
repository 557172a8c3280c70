using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Lets a swipe across a bag exercise throw a punch: a mostly sideways drag that does not start on a
/// button calls the exercise's left or right press, by the way it went.
/// </summary>
public class BagSwipe : Component
{
    public BagWorkout workout;
    public string leftMethod = "";
    public string rightMethod = "";

    /// <summary>Screen pixels sideways before a drag counts as a swipe.</summary>
    public float minSwipeDist = 60f;

    private bool tracking;
    private System.Numerics.Vector2 start;

    protected override void OnHidden() => tracking = false;

    protected override void OnFrame()
    {
        if (PlayerInput.PointerDown)
        {
            // A press on a button is that button's tap, not the start of a swipe.
            tracking = !PlayerInput.PointerTakenByUi;
            start = PlayerInput.PointerPosition;
        }
        if (!PlayerInput.PointerUp || !tracking)
            return;
        tracking = false;
        var move = PlayerInput.PointerPosition - start;
        if (MathF.Abs(move.X) < minSwipeDist || MathF.Abs(move.X) < MathF.Abs(move.Y) || workout == null)
            return;
        workout.CallByName(move.X < 0 ? leftMethod : rightMethod);
    }
}
