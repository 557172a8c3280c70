using Ringside.Platform;

namespace Ringside.Game;

// Gym menu and its three exercises. Filled in when the gym lands; the names already exist
// so that buttons and other components can be bound to them.
public partial class GameManagerScript
{
    public void Gymenable() { }

    public void Gymenabletest() { }

    public void TimeUpUIdisable() { }

    public void GymWeighlifting() { }

    public void GymWeighliftingtest() { }

    public void sandbaghit() { }

    public void sandbaghittest() { }

    public void punchbaghit() { }

    public void punchbaghittest() { }

    public void GymWeightliftingdone() { }

    public void sandbagdone() { }

    public void punchbagdone() { }
}
