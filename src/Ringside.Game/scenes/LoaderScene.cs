using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>The first scene: it counts the launch and opens the main scene.</summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
    }
}
