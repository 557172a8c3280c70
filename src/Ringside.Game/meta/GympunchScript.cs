using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The punch bag: left and right punches graded by the bag's two hit zones.</summary>
public class GympunchScript : BagWorkout
{
    public GameObject punchbagmove;

    protected override GameObject Bag => punchbagmove;

    public void kick() => Throw("weightlift", nameof(punchbag));

    public void leftkick() => Throw("weightliftleft", nameof(Leftpunchbag));

    public void punchbag() => Land(RightPlace.righttrigger);

    public void Leftpunchbag() => Land(LeftPlace.lefttrigger);
}
