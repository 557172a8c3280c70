/*
 * Hides the time-up panel at creation; the inherited UICall zeroes Key and shows it.
 */
namespace Ringside.Game;

/// <summary>The sandbag workout clock.</summary>
public class SandbagGym : GymWorkoutTimer
{
    protected override string Key => "Sandbag";

    protected override void OnCreate()
    {
        TimeupUI?.SetActive(false);
    }
}
