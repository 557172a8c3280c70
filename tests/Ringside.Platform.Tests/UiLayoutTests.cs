/*
 * Checks how UiRect turns anchors, pivot and size into a screen rectangle, and how Canvas scales
 * reference pixels to the window. Every test makes its own TestWorld, builds a small object tree
 * inside Runtime.Build, and reads computed values such as ScreenRect or Scale after the build has
 * returned. Tests that need a centred 400x200 panel around the element get it from Element; the
 * others build their own tree. Screen coordinates start at the bottom-left corner, with y growing
 * upward.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class UiLayoutTests
{
    /// <summary>
    /// Builds Canvas, Panel and Pad nested in that order and returns the pad. The caller's setup
    /// runs inside the build, when the pad already has its parent and the panel its size. At the
    /// default 1280x720 the canvas scale is 1, so expected values read the same in reference and
    /// screen pixels.
    /// </summary>
    private static UiRect Element(TestWorld w, Action<UiRect> setup, int screenW = 1280, int screenH = 720)
    {
        w.Runtime.Screen.Width = screenW;
        w.Runtime.Screen.Height = screenH;
        UiRect r = null!;
        w.Runtime.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var panel = new GameObject("Panel", canvas);
            var pr = panel.AddComponent<UiRect>();
            pr.AnchorMin = new Vector2(0.5f, 0.5f);
            pr.AnchorMax = new Vector2(0.5f, 0.5f);
            pr.SizeDelta = new Vector2(400, 200);
            r = new GameObject("Pad", panel).AddComponent<UiRect>();
            setup(r);
        });
        return r;
    }

    // Panel: 400x200 centred on a 1280x720 screen, so it spans x 440..840 and y 260..460.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 440f, 260f, 10f, 20f)] // bottom-left anchor, pivot 0
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 10f, 20f, 830f, 440f, 10f, 20f)] // top-right anchor, pivot 1
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20f, -20f, 450f, 270f, 380f, 180f)] // stretched with a 10 px inset
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 50f, 440f, 410f, 400f, 50f)] // top strip
    public void Anchors_pivot_and_size_place_the_element_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        using var w = new TestWorld();
        // SizeDelta adds to the span between the anchors. With anchors 0 to 1 across the 400 px
        // panel, -20 leaves a width of 380, and pivot 0.5 centres it on x 640, giving a left edge
        // of 640 - 190 = 450.
        var r = Element(w, r =>
        {
            r.AnchorMin = new Vector2(minX, minY);
            r.AnchorMax = new Vector2(maxX, maxY);
            r.Pivot = new Vector2(pivotX, pivotY);
            r.SizeDelta = new Vector2(sizeX, sizeY);
        });
        Assert.Equal(new RectF(x, y, width, height), r.ScreenRect);
    }

    [Fact]
    public void A_plain_grouping_object_between_panel_and_element_does_not_change_the_layout()
    {
        using var w = new TestWorld();
        UiRect r = null!;
        w.Runtime.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = new GameObject("Panel", canvas);
            panel.AddComponent<UiRect>().SizeDelta = new Vector2(400, 200);
            // The group gets no UiRect, so the pad has to resolve its anchors against the panel,
            // the nearest ancestor with a rectangle. Its corner therefore lands at 440, 260 and
            // not at the screen's origin.
            var group = new GameObject("Group", panel);
            r = new GameObject("Pad", group).AddComponent<UiRect>();
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.SizeDelta = new Vector2(10, 20);
        });
        Assert.Equal(new RectF(440, 260, 10, 20), r.ScreenRect);
    }

    [Fact]
    public void An_element_follows_the_tree_when_it_moves_to_another_canvas_or_its_parent_gets_a_rectangle()
    {
        using var w = new TestWorld();
        UiRect pad = null!;
        GameObject group = null!, large = null!;
        w.Runtime.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            group = new GameObject("Group", canvas);
            pad = new GameObject("Pad", group).AddComponent<UiRect>();
            pad.AnchorMin = pad.AnchorMax = pad.Pivot = Vector2.Zero;
            pad.SizeDelta = new Vector2(10, 20);
            large = new GameObject("Large");
            // Half of 1280x720 in both directions, so this canvas has scale 2 on the test's
            // screen, against 1 for the first one.
            large.AddComponent<Canvas>().ReferenceWidth = 640;
            large.GetComponent<Canvas>()!.ReferenceHeight = 360;
        });
        // No ancestor has a UiRect yet, so the pad is laid out against the whole screen.
        Assert.Equal(new RectF(0, 0, 10, 20), pad.ScreenRect);
        // Adding the rectangle after a first ScreenRect read proves that the earlier result is not
        // kept when the parent changes.
        var groupRect = group.AddComponent<UiRect>();
        groupRect.SizeDelta = new Vector2(400, 200);
        Assert.Equal(new RectF(440, 260, 10, 20), pad.ScreenRect);
        // The new parent is a canvas of scale 2, so the pad returns to the screen's corner and its
        // 10x20 reference pixels cover 20x40.
        pad.Transform.SetParent(large.Transform, false);
        Assert.Equal(2f, pad.CanvasScale, 4);
        Assert.Equal(new RectF(0, 0, 20, 40), pad.ScreenRect);
    }

    [Fact]
    public void The_canvas_scales_reference_pixels_to_the_screen()
    {
        using var w = new TestWorld();
        var r = Element(w, r => r.SizeDelta = new Vector2(100, 50), 2560, 1440);
        Assert.Equal(2f, r.CanvasScale, 4);
        // The pad is centred on the screen's middle at 1280, 720. Its 100x50 doubles to 200x100,
        // so the corner lies 100 left of and 50 below that point, while Size stays in reference
        // pixels.
        Assert.Equal(new RectF(1280 - 100, 720 - 50, 200, 100), r.ScreenRect);
        Assert.Equal(new Vector2(100, 50), r.Size);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1f)]
    [InlineData(1280, 720, 720f, 720f, 1f)]
    [InlineData(720, 1280, 720f, 720f, 1f)]
    [InlineData(360, 640, 720f, 720f, 0.5f)] // the match alone already keeps 720 across
    [InlineData(500, 1150, 0f, 0f, 0.7899)] // the match alone: sqrt(500/1280 * 1150/720)
    [InlineData(500, 1150, 720f, 720f, 0.6944)] // floored across: 500 / 720
    [InlineData(2560, 1080, 0f, 0f, 1.7321)] // the match alone: sqrt(2560/1280 * 1080/720)
    [InlineData(2560, 1080, 720f, 720f, 1.5)] // floored from bottom to top: 1080 / 720
    [InlineData(1920, 1080, 720f, 720f, 1.5)]
    public void Minimum_sizes_shrink_the_canvas_only_in_windows_narrower_or_lower_than_them(int width, int height, float minWidth,
        float minHeight, double scale)
    {
        using var w = new TestWorld();
        w.Runtime.Screen.Width = width;
        w.Runtime.Screen.Height = height;
        Canvas canvas = null!;
        w.Runtime.Build(() => canvas = new GameObject("Canvas").AddComponent<Canvas>());
        // The minimums are set after the build, so Scale has to take them into account when read.
        // A minimum of 0 leaves the match alone in charge.
        canvas.MinWidth = minWidth;
        canvas.MinHeight = minHeight;
        Assert.Equal(scale, canvas.Scale, 3);
        // Dividing the window by the scale gives the canvas size in reference pixels, which must
        // not drop below either minimum; 0.01 absorbs float rounding.
        Assert.True(width / canvas.Scale >= minWidth - 0.01f && height / canvas.Scale >= minHeight - 0.01f);
    }

    [Theory]
    [InlineData(0f, 445f, 265f, 5f, 5f, true)] // pivot 0: bottom-left corner is the origin
    [InlineData(0f, 435f, 265f, -5f, 5f, false)]
    [InlineData(1f, 835f, 455f, -5f, -5f, true)] // pivot 1: top-right corner is the origin
    [InlineData(1f, 440f, 260f, -400f, -200f, true)]
    [InlineData(0.5f, 640f, 360f, 0f, 0f, true)]
    public void A_screen_point_converts_to_the_elements_rectangle_measured_from_its_pivot(float pivot, float sx, float sy, float lx, float ly, bool inside)
    {
        using var w = new TestWorld();
        var r = Element(w, r =>
        {
            r.Pivot = new Vector2(pivot, pivot);
            r.Stretch();
            // Assigned again after Stretch so that the tested pivot holds whatever Stretch does to
            // it.
            r.Pivot = new Vector2(pivot, pivot);
        });
        // The local point is filled in even when the result is false: x 435 lies 5 px left of the
        // panel and gives -5. A point exactly on the bottom-left corner counts as inside.
        Assert.Equal(inside, r.ScreenToLocal(new Vector2(sx, sy), out var local));
        Assert.Equal(lx, local.X, 3);
        Assert.Equal(ly, local.Y, 3);
    }

    [Fact]
    public void Local_points_are_in_reference_pixels_on_a_larger_screen()
    {
        using var w = new TestWorld();
        var r = Element(w, r => { r.Stretch(); r.Pivot = Vector2.Zero; }, 2560, 1440);
        // The panel spans x 880..1680 and y 520..920 on screen.
        Assert.True(r.ScreenToLocal(new Vector2(880 + 100, 520 + 50), out var local));
        // The offset of 100, 50 screen pixels from the pivot is divided by the canvas scale of 2.
        Assert.Equal(new Vector2(50, 25), local);
    }
}
