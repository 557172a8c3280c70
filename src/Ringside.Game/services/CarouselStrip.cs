using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>What the two cross-promotion carousels share: placing the strip and marking the page on view with its dot.</summary>
internal static class CarouselStrip
{
    /// <summary>Puts the strip at x = <paramref name="distance"/> and answers the position set.</summary>
    public static Vector3 Place(UiRect? content, float distance)
    {
        if (content != null)
            content.AnchoredPosition = new Vector2(distance, content.AnchoredPosition.Y);
        return new Vector3(distance, 0, 0);
    }

    /// <summary>The dot of <paramref name="page"/> takes the current colour, the other two the other colour.</summary>
    public static void MarkPage(int page, Color current, Color other, UiImage? dot1, UiImage? dot2, UiImage? dot3)
    {
        Paint(dot1, page == 0 ? current : other);
        Paint(dot2, page == 1 ? current : other);
        Paint(dot3, page == 2 ? current : other);
    }

    private static void Paint(UiImage? dot, Color color)
    {
        if (dot != null)
            dot.Color = color;
    }
}
