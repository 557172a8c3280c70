using Ringside.Platform;

namespace Ringside.Game;

// Career, spinner, daily-reward and rating screens. Filled in when those screens land;
// the names already exist so that buttons and other components can be bound to them.
public partial class GameManagerScript
{
    public void Carrierenable() { }

    public void Carrierenabletest() { }

    public void CarrierFightenable() { }

    public void CarrierFightenabletest() { }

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
