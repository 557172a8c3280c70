using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

/// <summary>The first scene: it counts the launch, and the configuration kit opens the main scene once its fetches end.</summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.Background = new Color(0.03f, 0.03f, 0.06f);

        var loader = new GameObject("Loader");
        loader.AddComponent<AutoLoadMenuScene>().loadsMenu = false;

        // The studio's configuration kit: kept for the run; the Android host sends its messages to this name.
        new GameObject("FenxAdsManager").AddComponent<FenxAdsManager>();

        var canvas = UiKit.Canvas("LoaderCanvas", 0);
        UiKit.Panel("Backdrop", canvas, new Color(0.03f, 0.03f, 0.06f));
        UiKit.Label("Title", canvas, "RINGSIDE", UiKit.Center, new Vector2(0, 70), new Vector2(900, 140), 110, color: UiKit.AccentColor)
            .Bold = true;
        UiKit.Label("Subtitle", canvas, "Championship Boxing", UiKit.Center, new Vector2(0, -10), new Vector2(900, 50), 34);
        var fill = UiKit.Bar("LoaderBar", canvas, UiKit.Center, new Vector2(0, -110), new Vector2(520, 26), UiKit.ButtonColor);
        fill.FillAmount = 0;
        UiKit.Label("LoadingText", canvas, "Loading...", UiKit.Center, new Vector2(0, -160), new Vector2(520, 40), 24);
        loader.AddComponent<LoaderProgress>().Fill = fill;

        // Diagnostic helpers: they only write to the log.
        var diagnostics = new GameObject("Diagnostics");
        diagnostics.AddComponent<CoroutineExample>();
        diagnostics.AddComponent<buttonTest>();
        diagnostics.AddComponent<DisplayCharacterSelection>();
    }
}
