/*
 * Scrolls by shifting the content's anchored position on the enabled axes, then clamping it to the
 * overflow beyond the view.
 */
using System.Numerics;

namespace Ringside.Platform;

/// <summary>Drag or wheel moves the content inside the view's clipped rectangle.</summary>
public sealed class UiScrollView : Component
{
    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    internal void DragBy(Vector2 screenDelta)
    {
        if (Content == null)
            return;
        // Screen pixels become reference pixels: at scale 2, a 30-pixel drag moves the content 15.
        var k = Content.CanvasScale;
        var d = screenDelta / k;
        var p = Content.AnchoredPosition;
        if (Horizontal)
            p.X += d.X;
        if (Vertical)
            p.Y += d.Y;
        Content.AnchoredPosition = ClampPosition(p);
    }

    private Vector2 ClampPosition(Vector2 p)
    {
        var view = GameObject.GetComponent<UiRect>();
        if (view == null || Content == null)
            return p;
        var viewSize = view.Size;
        var contentSize = Content.SizeDelta;
        // Content 500 wide in a view of 300 gives x from -200 to 0; content that fits is held at
        // 0.
        float maxX = Math.Max(0, contentSize.X - viewSize.X);
        float maxY = Math.Max(0, contentSize.Y - viewSize.Y);
        return new Vector2(Math.Clamp(p.X, -maxX, 0), Math.Clamp(p.Y, 0, maxY));
    }
}
