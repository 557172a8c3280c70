namespace Ringside.Game;

/// <summary>The weight-lifting workout clock.</summary>
public class WeightlightTimerGym : GymWorkoutTimer
{
    protected override string Key => "WeightLift";
}
