using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>The main scene: every screen of the game lives here at once.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
    }
}
