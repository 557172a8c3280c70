/*
 * Drives a UiScrollView with simulated pointer input and checks where its content ends up and
 * whether the button inside it is clicked. Make builds the canvas, the clipped view and a single
 * item; Drag then presses, moves and releases the pointer with a frame after each step, since the
 * UI has to see every position. Pointer positions are in screen pixels, and the view spans x 440
 * to 840.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class ScrollViewTests
{
    private sealed class Shop : Component
    {
        public int Picks;

        public void Pick() => Picks++;
    }

    // A 400 px wide list view in the middle of the screen; its content is 1000 px wide, anchored left.
    private static (TestWorld W, UiRect Content, Shop Shop) Make()
    {
        var w = new TestWorld();
        UiRect content = null!;
        Shop shop = null!;
        w.Runtime.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            shop = canvas.AddComponent<Shop>();
            var view = new GameObject("Items", canvas);
            var vr = view.AddComponent<UiRect>();
            vr.SizeDelta = new Vector2(400, 100);
            vr.ClipChildren = true;
            view.AddComponent<UiImage>();
            var sv = view.AddComponent<UiScrollView>();
            content = new GameObject("Content", view).AddComponent<UiRect>();
            // With anchor and pivot both at the content's left edge, an x of 0 shows the start of
            // the list and 400 - 1000 = -600 shows its end; scrolling has to stay between the two.
            content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 1);
            content.SizeDelta = new Vector2(1000, 100);
            sv.Content = content;
            var item = new GameObject("Item0", content.GameObject);
            var ir = item.AddComponent<UiRect>();
            ir.AnchorMin = ir.AnchorMax = new Vector2(0, 0.5f);
            ir.AnchoredPosition = new Vector2(50, 0);
            ir.SizeDelta = new Vector2(80, 80);
            item.AddComponent<UiImage>();
            item.AddComponent<UiButton>().Bind(shop, nameof(Shop.Pick));
        });
        return (w, content, shop);
    }

    /// <summary>
    /// Presses at steps + 1 evenly spaced points from start to end, then releases at the end point.
    /// The value of steps must be at least 1, because 0 / 0f gives NaN as the position.
    /// </summary>
    private static void Drag(TestWorld w, Vector2 from, Vector2 to, int steps = 5)
    {
        for (int i = 0; i <= steps; i++)
        {
            w.Runtime.Input.PressPointer(Vector2.Lerp(from, to, i / (float)steps));
            w.Frames(1);
        }
        w.Runtime.Input.ReleasePointer(to);
        w.Frames(1);
    }

    [Fact]
    public void Dragging_moves_the_content_within_its_bounds()
    {
        var (w, content, _) = Make();
        // The world arrives inside a tuple, so it is disposed through this block instead of a
        // using declaration.
        using (w)
        {
            Drag(w, new Vector2(700, 360), new Vector2(600, 360));
            Assert.Equal(new Vector2(-100, 0), content.AnchoredPosition);
            Drag(w, new Vector2(800, 360), new Vector2(450, 360));
            Drag(w, new Vector2(800, 360), new Vector2(450, 360));
            // Unlimited, the two drags would reach -100 - 350 - 350 = -800; the content stops at
            // -600.
            Assert.Equal(new Vector2(-600, 0), content.AnchoredPosition);
            Drag(w, new Vector2(450, 370), new Vector2(840, 300));
            // 390 px to the right from -600. The 70 px of vertical movement leave y untouched.
            Assert.Equal(new Vector2(-210, 0), content.AnchoredPosition);
        }
    }

    [Fact]
    public void A_tap_on_an_item_picks_it_but_a_drag_that_starts_on_it_only_scrolls()
    {
        var (w, content, shop) = Make();
        using (w)
        {
            // The item's centre: the view's left edge (440) + 50.
            Drag(w, new Vector2(490, 360), new Vector2(494, 360), 2);
            // The pointer slid 4 px between press and release, which still counts as a tap.
            Assert.Equal(1, shop.Picks);
            content.AnchoredPosition = Vector2.Zero;
            Drag(w, new Vector2(490, 360), new Vector2(460, 360), 3);
            // The first drag moved the item's centre to 460, so this one starts on the item again
            // and brings the content back to 0. Neither may count as a pick.
            Drag(w, new Vector2(460, 360), new Vector2(490, 360), 3);
            Assert.Equal(1, shop.Picks);
            Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        }
    }

    [Fact]
    public void An_item_scrolled_out_of_the_view_cannot_be_clicked()
    {
        var (w, content, shop) = Make();
        using (w)
        {
            // Moves the item's centre to 440 + 50 - 300 = 190, well left of the view's edge.
            // ClipChildren has to cut off clicks there as well as drawing.
            content.AnchoredPosition = new Vector2(-300, 0);
            Drag(w, new Vector2(190, 360), new Vector2(190, 360), 1);
            Assert.Null(w.Runtime.Ui.HitTest(new Vector2(190, 360)));
            Assert.Equal(0, shop.Picks);
        }
    }
}
