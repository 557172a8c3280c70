/*
 * Build assembles a root with two child quads, each with an unlit lettered texture and a box
 * collider, then hands both children to the handler on the root. Every call makes new objects, and
 * StudioKitResources registers the method itself as the resource, not a finished object. The
 * private helpers only shorten the renderer set-up.
 */
using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The template of the menu advert: a picture that fills the view and a close button at its top right, each tappable.</summary>
public static class MenuAdTemplate
{
    private static readonly Color Backdrop = new(0.08f, 0.06f, 0.12f);

    /// <summary>Builds a hidden template; the kit spawns its copy and removes it.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("MenuAd");
        root.Transform.LocalPosition = new Vector3(0, 0, -5);
        var handler = root.AddComponent<MenuAdButtonHandler>();

        var picture = new GameObject("MenuAdPicture", root);
        var pictureLook = new Material("MenuAdPicture", Color.White) { Unlit = true, MainTexture = PixelFont.Word("menuAdPicture", "MORE GAMES", 256, 128, Ringside.Game.Scenes.UiKit.AccentColor, Backdrop) };
        picture.AddComponent<MeshRenderer>().Set(Quad("menuAdQuad"), pictureLook);
        picture.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.1f);

        var close = new GameObject("MenuAdClose", root);
        // Both quads are 1 unit high and their centres lie 4.2 apart, so the two colliders do not
        // overlap.
        close.Transform.LocalPosition = new Vector3(0, 4.2f, 0.1f);
        close.Transform.LocalScale = new Vector3(1, 1, 1);
        var closeLook = new Material("MenuAdClose", Color.White) { Unlit = true, MainTexture = PixelFont.Word("menuAdClose", "X", 64, 64, Color.White, new Color(0.7f, 0.1f, 0.1f)) };
        close.AddComponent<MeshRenderer>().Set(Quad("menuAdCloseQuad"), closeLook);
        close.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.1f);

        // The handler compares the hit object with these references, so they must be the objects
        // that carry the colliders.
        handler.MenuAd = picture;
        handler.CloseButton = close;
        root.SetActive(false);
        return root;
    }

    private static Mesh Quad(string name) => new MeshBuilder().Quad(1, 1).Build(name);

    private static void Set(this MeshRenderer r, Mesh mesh, Material material)
    {
        r.Mesh = mesh;
        r.Material = material;
    }
}
