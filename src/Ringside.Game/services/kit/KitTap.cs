using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The studio kit's tap test: a ray from a camera through the first touch, and whether it hit something as the pointer went down.</summary>
internal static class KitTap
{
    /// <summary>
    /// With a touch on the screen, fills in its position, the ray and (when the ray hits) what it hit, and
    /// answers whether the ray hit a collider in the frame the pointer went down. Without one, changes nothing.
    /// </summary>
    public static bool Cast(Camera? camera, ref Vector2 touchPosition, ref Ray ray, ref RayHit hit)
    {
        if (PlayerInput.TouchCount == 0 || camera == null)
            return false;
        touchPosition = PlayerInput.PointerPosition;
        ray = camera.ScreenPointToRay(touchPosition);
        bool struck = Physics.Raycast(ray, out var found);
        hit = found;
        return struck && PlayerInput.PointerDown;
    }
}
