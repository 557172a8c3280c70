/*
 * Draws small UI scenes in a window of a given size and judges them by the pixels of the resulting
 * picture. A test builds a stage with a camera on black, adds UI in a colour found nowhere else in
 * the scene, takes a shot and then asks it for single pixels, a count, or the bounds of a colour.
 * These are compared with the element's ScreenRect, which uses the same coordinates, with y
 * growing upwards. Several tests change an element between two shots of the same stage, to show
 * that the next picture follows.
 */
using System.Numerics;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;

namespace Ringside.Desktop.Tests;

/// <summary>
/// Shares its collection with the other window tests, so that xUnit does not run them at the same
/// time.
/// </summary>
[Collection("Window")]
public sealed class UiRenderingTests
{
    private static readonly PColor Magenta = new(1, 0, 1);

    /// <summary>
    /// The limits leave room for small deviations in the drawn colour, yet black, white, green and
    /// blue all fail them.
    /// </summary>
    private static bool IsMagenta((int R, int G, int B) c) => c.R > 200 && c.G < 60 && c.B > 200;

    /// <summary>
    /// The anchor also serves as the pivot, so a button sits in its corner and the offset moves it
    /// inwards: (1, 1) with (-20, -20) keeps 20 units from the top and right edges. The windows are
    /// wide, nearly square and tall, as the canvas scales differently in each.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> ButtonPlacements => new()
    {
        // window, anchor (x, y) = pivot, offset
        { 1280, 720, 1, 1, -20, -20 }, // top-right corner, 16:9
        { 960, 720, 0, 0, 30, 40 }, // bottom-left corner, 4:3
        { 405, 720, 0.5f, 0.5f, 0, 0 }, // centre, tall portrait
        { 405, 720, 1, 0, -10, 60 }, // bottom-right, tall portrait
    };

    [Theory]
    [MemberData(nameof(ButtonPlacements))]
    public void Drawn_button_covers_exactly_what_hit_testing_takes(int w, int h, float ax, float ay, float ox, float oy)
    {
        using var stage = new Stage(w, h);
        UiRect rect = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            var img = Stage.AddImage(canvas, "Button", new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(ax, ay), new Vector2(ox, oy), new Vector2(200, 90), Magenta);
            img.GameObject.AddComponent<UiButton>();
            rect = img.GameObject.GetComponent<UiRect>()!;
        });
        var shot = stage.Shoot();
        // The rectangle is the engine's own idea of where the button is; the bounds below are what
        // was really painted.
        var r = rect.ScreenRect;
        var drawn = shot.Bounds(IsMagenta);
        // Bounds gives null when no pixel has the colour, so a button that is not drawn fails
        // here.
        Assert.NotNull(drawn);
        var (x0, y0, x1, y1) = drawn.Value;
        Assert.InRange(x0, r.X - 1, r.X + 1);
        Assert.InRange(y0, r.Y - 1, r.Y + 1);
        // x1 and y1 are the last painted pixels, so the edge lies one further on. One pixel of
        // rounding is allowed on each side.
        Assert.InRange(x1 + 1, r.XMax - 1, r.XMax + 1);
        Assert.InRange(y1 + 1, r.YMax - 1, r.YMax + 1);
        // Hit testing takes the drawn pixels and nothing beyond them.
        Assert.Equal(rect.GameObject, stage.Runtime.Ui.HitTest(new Vector2(x0 + 1, y0 + 1)));
        // The probes lie one pixel inside the opposite corners and then three outside, which is
        // more than the rounding allowed above.
        Assert.Equal(rect.GameObject, stage.Runtime.Ui.HitTest(new Vector2(x1 - 1, y1 - 1)));
        Assert.Null(stage.Runtime.Ui.HitTest(new Vector2(x0 - 3, y0 - 3)));
        Assert.Null(stage.Runtime.Ui.HitTest(new Vector2(x1 + 3, y1 + 3)));
    }

    /// <summary>
    /// Run once with the picture alone and once after an untextured shape, because a renderer that
    /// does not switch from plain colour to texture would go wrong only in the second case.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Textured_image_shows_its_picture_after_plain_shapes(bool plainShapeFirst)
    {
        using var stage = new Stage(400, 400);
        UiImage img = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            canvas.GameObject.GetComponent<Canvas>()!.Match = 1;
            // The shape is centred 180 above the middle and 20 high, so it starts at 170, clear of
            // the picture, which ends at 150.
            if (plainShapeFirst)
                Stage.AddImage(canvas, "Plain", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(40, 20), new PColor(0, 0, 1));
            img = Stage.AddImage(canvas, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), PColor.White);
            // Two pixels side by side, with point filtering so that they meet in a hard edge
            // instead of blending into each other.
            var tex = new Ringside.Platform.Texture2D("Halves", 2, 1) { PointFilter = true };
            tex.SetPixel(0, 0, Magenta);
            tex.SetPixel(1, 0, new PColor(0, 1, 0));
            img.Texture = tex;
        });
        var shot = stage.Shoot();
        var r = img.GameObject.GetComponent<UiRect>()!.ScreenRect;
        // A quarter of the width from the centre is the middle of either half, far from the edge
        // between the colours.
        float q = r.Width / 4;
        Assert.True(IsMagenta(shot.At(r.Center - new Vector2(q, 0))), "left half shows the picture's left pixel");
        var right = shot.At(r.Center + new Vector2(q, 0));
        Assert.True(right.G > 200 && right.R < 60, "right half shows the picture's right pixel");
        // Both triangles of the picture are drawn.
        Assert.True(IsMagenta(shot.At(new Vector2(r.X + 4, r.Y + 4))));
        Assert.True(IsMagenta(shot.At(new Vector2(r.X + 4, r.YMax - 4))));
        var rightTop = shot.At(new Vector2(r.XMax - 4, r.YMax - 4));
        Assert.True(rightTop.G > 200, "top-right corner is drawn");
    }

    /// <summary>
    /// The amount is the share of the area that must be painted. For the horizontal cases, origin 0
    /// starts at the left and origin 1 at the right.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.6f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.75f)]
    public void Filled_image_covers_its_fill_amount(FillMethod method, int origin, float amount)
    {
        using var stage = new Stage(400, 400);
        UiImage img = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            canvas.GameObject.GetComponent<Canvas>()!.Match = 1;
            img = Stage.AddImage(canvas, "Bar", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 360), Magenta);
        });
        // Set after the scene is built, so the drawing has to take the values the image has when
        // the shot is made.
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        var shot = stage.Shoot();
        var r = img.GameObject.GetComponent<UiRect>()!.ScreenRect;
        // Painted pixels divided by the area of the whole rectangle. An amount of 0.25 accepts
        // 0.23 to 0.27, which leaves room for pixels along the edges.
        float covered = shot.Count(IsMagenta) / (r.Width * r.Height);
        Assert.InRange(covered, amount - 0.02f, amount + 0.02f);
        var c = r.Center;
        float q = r.Width / 4;
        // The area alone does not tell which part is filled, so each method is also probed at a
        // place that must be painted and one that must not.
        switch (method)
        {
            case FillMethod.Horizontal when origin == 0:
                Assert.True(IsMagenta(shot.At(new Vector2(r.X + 5, c.Y))) && !IsMagenta(shot.At(new Vector2(r.XMax - 5, c.Y))), "fills from the left");
                break;
            // Reached only with a non-zero origin, as the case above takes zero.
            case FillMethod.Horizontal:
                Assert.True(IsMagenta(shot.At(new Vector2(r.XMax - 5, c.Y))) && !IsMagenta(shot.At(new Vector2(r.X + 5, c.Y))), "fills from the right");
                break;
            case FillMethod.Vertical:
                Assert.True(IsMagenta(shot.At(new Vector2(c.X, r.Y + 5))) && !IsMagenta(shot.At(new Vector2(c.X, r.YMax - 5))), "fills from the bottom");
                break;
            case FillMethod.Radial360:
                // Clockwise from the top: the top-right quarter fills first, the top-left one last.
                Assert.True(IsMagenta(shot.At(c + new Vector2(q, q))), "top-right quarter");
                Assert.False(IsMagenta(shot.At(c + new Vector2(-q, q))), "top-left quarter");
                break;
        }
    }

    /// <summary>
    /// Two shots of one stage: the first checks where the text lies, the second that a new text
    /// replaces the old.
    /// </summary>
    [Fact]
    public void Label_draws_inside_its_rectangle_and_follows_text_changes()
    {
        using var stage = new Stage(640, 360);
        UiLabel label = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            var obj = new GameObject("Title", canvas.GameObject);
            var r = obj.AddComponent<UiRect>();
            r.SizeDelta = new Vector2(600, 200);
            label = obj.AddComponent<UiLabel>();
            label.Text = "Hi";
            label.FontSize = 60;
            label.Color = new PColor(1, 1, 0);
            label.Align = TextAlign.Left;
        });
        // The limit of 150 also takes in the softer pixels at the edges of letters, while the low
        // limit on blue keeps out white and grey.
        static bool Yellow((int R, int G, int B) c) => c.R > 150 && c.G > 150 && c.B < 80;
        var first = stage.Shoot();
        var r = label.GameObject.GetComponent<UiRect>()!.ScreenRect;
        var b1 = first.Bounds(Yellow);
        Assert.NotNull(b1);
        Assert.True(b1.Value.X0 >= r.X - 1 && b1.Value.X1 <= r.XMax && b1.Value.Y0 >= r.Y && b1.Value.Y1 <= r.YMax, $"text {b1} in {r}");
        // The text is aligned left, so it must start close to the left edge. Two letters set in
        // the middle of so wide a box would begin much further in.
        Assert.InRange(b1.Value.X0, r.X - 1, r.X + 12);

        // Nothing but the text is changed. Drawing the layout kept from the first shot would leave
        // the right edge where it was.
        label.Text = "Hi there, longer";
        var b2 = stage.Shoot().Bounds(Yellow);
        Assert.True(b2!.Value.X1 > b1.Value.X1 + 50, "the longer text reaches further right");
    }

    [Fact]
    public void Clipped_children_draw_only_inside_the_clipping_rectangle()
    {
        using var stage = new Stage(400, 400);
        UiRect view = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            canvas.GameObject.GetComponent<Canvas>()!.Match = 1;
            // The frame itself is fully transparent, so any magenta found comes from the child.
            var frame = Stage.AddImage(canvas, "View", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), PColor.Clear);
            view = frame.GameObject.GetComponent<UiRect>()!;
            view.ClipChildren = true;
            // The child starts 300 units left of the frame and is 1200 wide, so it runs from -300
            // to 900 against the frame's 0 to 200 and sticks out on both sides.
            Stage.AddImage(view, "Wide", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(-300, 0), new Vector2(1200, 50), Magenta);
        });
        var drawn = stage.Shoot().Bounds(IsMagenta)!.Value;
        var r = view.ScreenRect;
        Assert.InRange(drawn.X0, r.X - 1, r.X + 1);
        // Only the sides are compared, since the child is 50 high in a frame of 200 and does not
        // reach its top or bottom. Both edges must lie on the frame's: less would mean too much
        // was cut.
        Assert.InRange(drawn.X1 + 1, r.XMax - 1, r.XMax + 1);
    }

    [Fact]
    public void Button_feedback_tints_hover_and_press()
    {
        // Middle grey leaves room both ways; on white a lighter shade for hovering could not be
        // seen.
        var c = new PColor(0.5f, 0.5f, 0.5f);
        using var stage = new Stage(200, 200);
        UiButton button = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            var img = Stage.AddImage(canvas, "B", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), c);
            button = img.GameObject.AddComponent<UiButton>();
        });
        // Every call takes a new shot, so it shows the button's state at that moment. The colour
        // is grey, so one channel is enough, read at the centre of the window.
        int Grey() => stage.Shoot().At(100, 100).R;
        int normal = Grey();
        // The order matters: the pointer first rests on the button, then presses it there, and a
        // shade is taken after each.
        stage.Runtime.Input.MovePointer(new Vector2(100, 100));
        int hovered = Grey();
        stage.Runtime.Input.PressPointer(new Vector2(100, 100));
        int pressed = Grey();
        // The press is ended before the button is disabled, so the last shade does not come from a
        // button still held down.
        stage.Runtime.Input.ReleasePointer(new Vector2(150, 190));
        stage.Runtime.Input.MovePointer(new Vector2(199, 199));
        button.Interactable = false;
        int disabled = Grey();
        // Ten steps out of 255 keep small rounding differences from passing for feedback.
        Assert.True(hovered > normal + 10, $"hover {hovered} vs {normal}");
        Assert.True(pressed < normal - 10, $"press {pressed} vs {normal}");
        Assert.True(disabled < normal - 10, $"disabled {disabled} vs {normal}");
    }

    [Fact]
    public void Turned_label_turns_about_its_pivot()
    {
        using var stage = new Stage(400, 400);
        UiLabel label = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            canvas.GameObject.GetComponent<Canvas>()!.Match = 1;
            var obj = new GameObject("Sign", canvas.GameObject);
            obj.AddComponent<UiRect>().SizeDelta = new Vector2(600, 100);
            label = obj.AddComponent<UiLabel>();
            label.Text = "ROUND ONE";
            label.FontSize = 60;
            // With no shadow, the bounds are those of the letters alone.
            label.Shadow = false;
            label.Color = new PColor(1, 1, 0);
        });
        static bool Yellow((int R, int G, int B) c) => c.R > 150 && c.G > 150 && c.B < 80;
        var flat = stage.Shoot().Bounds(Yellow)!.Value;
        // The text has to be clearly wider than high before the turn, or finding it higher than
        // wide afterwards would prove little.
        Assert.True(flat.X1 - flat.X0 > 2 * (flat.Y1 - flat.Y0), $"flat text {flat}");

        // A quarter turn about the axis that points out of the screen, which swaps width and
        // height.
        label.GameObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var turned = stage.Shoot().Bounds(Yellow)!.Value;
        Assert.True(turned.Y1 - turned.Y0 > 2 * (turned.X1 - turned.X0), $"turned text {turned}");
        // Still centred on the pivot, the middle of the screen.
        Assert.InRange((turned.X0 + turned.X1) / 2f, 185, 215);
        // The window is 400 pixels square, so the middle is 200; 15 either way allows for letters
        // that do not fill their line evenly. Turning about a corner of the box would carry the
        // text far outside this range.
        Assert.InRange((turned.Y0 + turned.Y1) / 2f, 185, 215);
    }

    [Fact]
    public void Scaled_label_grows_its_text_about_the_pivot()
    {
        using var stage = new Stage(640, 360);
        UiLabel label = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(Vector3.Zero, -Vector3.UnitZ, PColor.Black);
            var canvas = Stage.AddCanvas();
            var obj = new GameObject("Tap", canvas.GameObject);
            obj.AddComponent<UiRect>().SizeDelta = new Vector2(500, 120);
            label = obj.AddComponent<UiLabel>();
            label.Text = "TAP";
            label.FontSize = 40;
            label.Shadow = false;
            label.Color = new PColor(1, 1, 0);
        });
        static bool Yellow((int R, int G, int B) c) => c.R > 150 && c.G > 150 && c.B < 80;
        var small = stage.Shoot().Bounds(Yellow)!.Value;
        // Twice the size in width and height, through the transform; the font size stays at 40.
        label.GameObject.Transform.LocalScale = new Vector3(2, 2, 1);
        var big = stage.Shoot().Bounds(Yellow)!.Value;
        // Both ends of the bounds are painted pixels, so one is added: from 10 to 19 is ten
        // pixels, not nine. Twice the width is allowed a tenth either way.
        float ratio = (big.X1 - big.X0 + 1) / (float)(small.X1 - small.X0 + 1);
        Assert.InRange(ratio, 1.8f, 2.2f);
        // The middle may shift by three pixels at most, as growth from one side would move it by
        // half the added width.
        Assert.InRange((big.X0 + big.X1) / 2f, (small.X0 + small.X1) / 2f - 3, (small.X0 + small.X1) / 2f + 3);
        // At scale zero nothing may be painted, and drawing must get through it without an
        // exception.
        label.GameObject.Transform.LocalScale = new Vector3(0, 0, 1);
        Assert.Null(stage.Shoot().Bounds(Yellow));
    }
}
