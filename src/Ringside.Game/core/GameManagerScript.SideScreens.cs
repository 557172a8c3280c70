using Ringside.Platform;

namespace Ringside.Game;

// Career, gym, spinner, daily-reward and rating screens. Filled in when those screens land;
// the names already exist so that buttons and other components can be bound to them.
public partial class GameManagerScript
{
    public void Carrierenable() { }

    public void Carrierenabletest() { }

    public void CarrierFightenable() { }

    public void CarrierFightenabletest() { }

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

    public void SpinnerEnable() { }

    public void spinnerenabletest() { }

    public void spinnerclose() { }

    public void dailyrewardenable() { }

    public void dailyrewards() { }

    public void Rate() { }

    public void RateButtonEnable() { }

    public void thankyou() { }

    public void moreGames() { }
}
