using Ringside.Platform;

namespace Ringside.Game;

public partial class GameManagerScript
{
    public void PlayerwinScene()
    {
    }

    public void EnemywinScene()
    {
    }

    public void Playerwinscore()
    {
    }

    public void enemywinscore()
    {
    }

    public void judgeresult1()
    {
    }

    public void judgeresult2()
    {
    }

    public void judgeresult3()
    {
    }

    public void LevelcompleteInApp()
    {
    }

    public void LevelcompleteInAppRemove() => LevelcompleteInApp();

    public void continuegame()
    {
    }

    public void doublecash()
    {
    }

    public void DoubleCash()
    {
    }

    public void doublecashdisable()
    {
    }

    public void WatchVideo()
    {
    }

    public void WatchVideoSuc()
    {
    }
}
