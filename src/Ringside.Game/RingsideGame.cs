using Ringside.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Game;

/// <summary>Installs the game's scenes and resources into a runtime.</summary>
public static class RingsideGame
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = LoaderScene.Name;

    public static void Install(Runtime runtime, RunOptions? options = null)
    {
        GameStatics.Reset();
        GameSettings.Install(runtime, options?.Settings);
        runtime.SceneCatalog.Add(LoaderScene.Name, LoaderScene.Build);
        runtime.SceneCatalog.Add(MainMenuScene.Name, MainMenuScene.Build);
    }
}
