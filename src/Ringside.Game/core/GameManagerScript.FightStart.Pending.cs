namespace Ringside.Game;

// Private stand-ins for the screen operations of the director that the fight start uses,
// until the screens land; then the fight start calls those directly.
public partial class GameManagerScript
{
    private void FightLoadingOn() => LoadingScreen?.SetActive(true);

    private void FightLoadingOff() => LoadingScreen?.SetActive(false);

    private void FightStopMenuFight() { }

    private void FightHideItems() => CSItems?.SetActive(false);

    private void CloseSoundSettings() { }
}
