using System.Collections;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The loader scene's start: resets the pop-up keys, counts the launch and opens the main scene after a wait.</summary>
public class AutoLoadMenuScene : Component
{
    public const float WaitTime = 12f;

    /// <summary>Off where the configuration kit opens the main scene itself, so it is opened once.</summary>
    public bool loadsMenu = true;

    protected override void OnBegin()
    {
        SavedKeys.SetInt("GrenthLevelPopup", 0);
        SavedKeys.SetInt("RatePopup", 0);
        if (!SavedKeys.HasKey("SceneLoadCount"))
            SavedKeys.SetInt("SceneLoadCount", 1);
        else
            SavedKeys.SetInt("SceneLoadCount", SavedKeys.GetInt("SceneLoadCount", 0) + 1);
        if (loadsMenu)
            StartRoutine(LoadMenuScene(WaitTime));
    }

    /// <summary>Waits the given game time, then loads the main scene.</summary>
    public IEnumerator LoadMenuScene(float waitTime)
    {
        yield return new WaitSeconds(waitTime);
        Ringside.Platform.Scenes.Load("MainMenu");
    }
}
