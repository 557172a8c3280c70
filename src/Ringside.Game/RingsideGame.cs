using Ringside.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Game;

/// <summary>Installs the game's scenes and resources into a runtime.</summary>
public static class RingsideGame
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = LoaderScene.Name;

    /// <summary>How the game names itself to the servers it fetches from.</summary>
    public const string UserAgent = "Ringside/1.0";

    public static void Install(Runtime runtime, RunOptions? options = null)
    {
        GameStatics.Reset();
        var settings = GameSettings.Install(runtime, options?.Settings);
        StudioKitResources.Install(runtime, settings);
        runtime.SceneCatalog.Add(LoaderScene.Name, LoaderScene.Build);
        runtime.SceneCatalog.Add(MainMenuScene.Name, MainMenuScene.Build);
    }
}
