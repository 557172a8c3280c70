using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// Small effects laid over the sets the other builders made: a scrolling skirt, a gliding walk-in camera, the pop-up mask.
public static partial class MainMenuScene
{
    /// <summary>How far to the side the walk-in camera starts before it glides across to its place.</summary>
    private const float EntranceGlide = 1.6f;

    static partial void BuildEffects(MainMenuContext ctx)
    {
        var d = ctx.Director;

        // The ring's skirt runs its lettering round like a board of lights.
        d.Match?.FindChild("Skirt")?.AddComponent<TextureScrolling>();

        // The first walk-in opens off to the side and glides across to its place as the boxer comes down the
        // ramp; further back the ropes would cut across the view.
        if (d.Entrance?.FindChild("EntranceCamera") is { } entranceCamera)
        {
            var place = new GameObject("EntranceCameraPlace", d.Entrance);
            place.Transform.Position = entranceCamera.Transform.Position;
            entranceCamera.Transform.Position -= entranceCamera.Transform.Right * EntranceGlide;
            entranceCamera.AddComponent<movecamera>().placeposition = place;
        }

        BuildPanelMask(ctx);
    }

    // Darkens the screens behind the cross-promotion panels while any of them is open.
    private static void BuildPanelMask(MainMenuContext ctx)
    {
        var games = Runtime.Current.FindObjectIncludingHidden("MoreGames")?.GetComponent<MoreGames>();
        if (games == null)
            return;
        var mask = UiKit.Panel("PanelMaskShade", ctx.OverlayCanvas, new Color(0, 0, 0, 0.35f));
        mask.SetActive(false);
        var watcher = new GameObject("PanelMask", ctx.World).AddComponent<PanelMask>();
        watcher.popad = games.popAdObj!;
        watcher.moreGame = games.moreGameObj!;
        watcher.quitGame = games.quitGameObj!;
        watcher.mask = mask;
    }
}
