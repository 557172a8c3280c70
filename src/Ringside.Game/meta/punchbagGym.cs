namespace Ringside.Game;

/// <summary>The punch-bag workout clock; its panel starts with the controls up and the time-up panel down.</summary>
public class punchbagGym : GymWorkoutTimer
{
    protected override string Key => "punchbaglift";

    protected override void OnCreate()
    {
        TimeupUI?.SetActive(false);
        sandbagUI?.SetActive(true);
    }
}
