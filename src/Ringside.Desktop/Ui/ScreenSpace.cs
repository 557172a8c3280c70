using System.Numerics;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>
/// The one place where the engine's screen (pixels, y up from the bottom edge) meets raylib's
/// (pixels, y down from the top edge).
/// </summary>
internal static class ScreenSpace
{
    public static Vector2 ToRaylib(Vector2 p, int screenHeight) => new(p.X, screenHeight - p.Y);

    public static Vector2 FromRaylib(Vector2 p, int screenHeight) => new(p.X, screenHeight - p.Y);

    /// <summary>A y-up rectangle as raylib's top-left corner and size.</summary>
    public static RectF ToRaylib(RectF r, int screenHeight) => new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);
}
