using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The sandbag: left and right hits graded by the sandbag's two hit zones.</summary>
public class SandbagScript : BagWorkout
{
    public GameObject sandbagmove;

    protected override GameObject Bag => sandbagmove;

    public void kick() => Throw("weightlift", nameof(gethit));

    public void Leftkick() => Throw("weightliftleft", nameof(Leftgethit));

    public void gethit() => Land(SandRightPlace.righttrigger);

    public void Leftgethit() => Land(SandLeftPlace.lefttrigger);
}
