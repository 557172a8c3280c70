using System.Numerics;

namespace Ringside.Platform.Tests;

public class UiInputTests
{
    private sealed class Menu : Component
    {
        public readonly List<string> Calls = new();

        public void Back() => Calls.Add(nameof(Back));

        public void Front() => Calls.Add(nameof(Front));

        public void Popup() => Calls.Add(nameof(Popup));

        public void Fail() => throw new InvalidOperationException("button fault");
    }

    private sealed class Pad : Component, IPointerHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerPress(PointerEvent e) => Events.Add($"press {e.Position.X},{e.Position.Y}");

        public void OnPointerDrag(PointerEvent e) => Events.Add($"drag {e.Delta.X},{e.Delta.Y}");

        public void OnPointerRelease(PointerEvent e) => Events.Add($"release {e.Position.X},{e.Position.Y} from {e.PressPosition.X},{e.PressPosition.Y}");
    }

    private sealed class Scene
    {
        public Menu Menu = null!;
        public GameObject Back = null!, Front = null!, Popup = null!, Glass = null!;
        public Pad Pad = null!;
    }

    // Two overlapping buttons at the centre on the menu canvas, a pop-up button on a canvas drawn in front
    // (declared first, so sort order, not creation order, must put it on top), and a pad to the left.
    private static Scene Build(TestWorld w)
    {
        var s = new Scene();
        w.Runtime.Build(() =>
        {
            var overlay = new GameObject("Overlay");
            overlay.AddComponent<Canvas>().SortOrder = 50;
            var menuCanvas = new GameObject("MenuCanvas");
            menuCanvas.AddComponent<Canvas>();
            s.Menu = menuCanvas.AddComponent<Menu>();
            s.Back = Button(menuCanvas, "BackButton", s.Menu, nameof(Menu.Back), Vector2.Zero, new Vector2(300, 300));
            s.Front = Button(menuCanvas, "FrontButton", s.Menu, nameof(Menu.Front), Vector2.Zero, new Vector2(100, 100));
            s.Popup = Button(overlay, "PopupButton", s.Menu, nameof(Menu.Popup), new Vector2(100, 0), new Vector2(60, 60));
            s.Popup.SetActive(false);
            s.Glass = new GameObject("Glass", overlay);
            s.Glass.AddComponent<UiRect>().Stretch();
            s.Glass.AddComponent<UiImage>().RaycastTarget = false;
            var pad = new GameObject("Pad", menuCanvas);
            var pr = pad.AddComponent<UiRect>();
            pr.AnchoredPosition = new Vector2(-400, 0);
            pad.AddComponent<UiImage>();
            s.Pad = pad.AddComponent<Pad>();
        });
        return s;
    }

    private static GameObject Button(GameObject parent, string name, Component target, string method, Vector2 pos, Vector2 size)
    {
        var o = new GameObject(name, parent);
        var r = o.AddComponent<UiRect>();
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        o.AddComponent<UiImage>();
        o.AddComponent<UiButton>().Bind(target, method);
        return o;
    }

    private static void Tap(TestWorld w, float x, float y, float releaseX = float.NaN, float releaseY = float.NaN)
    {
        w.Runtime.Input.PressPointer(new Vector2(x, y));
        w.Frames(1);
        w.Runtime.Input.ReleasePointer(new Vector2(float.IsNaN(releaseX) ? x : releaseX, float.IsNaN(releaseY) ? y : releaseY));
        w.Frames(1);
    }

    [Theory]
    [InlineData(640, 360, "Front")] // both buttons here: the later sibling is in front
    [InlineData(700, 360, "Back")] // only the larger back button
    [InlineData(900, 360, "")] // nothing
    public void A_tap_clicks_the_front_most_button_under_the_pointer(float x, float y, string expected)
    {
        using var w = new TestWorld();
        var s = Build(w);
        Tap(w, x, y);
        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected }, s.Menu.Calls);
    }

    [Fact]
    public void A_higher_sort_order_canvas_takes_the_pointer_first_and_a_non_raycast_image_lets_it_through()
    {
        using var w = new TestWorld();
        var s = Build(w);
        s.Popup.SetActive(true);
        Tap(w, 740, 360);
        Tap(w, 640, 360);
        Assert.Equal(new[] { "Popup", "Front" }, s.Menu.Calls);
        Assert.Equal("PopupButton", w.Runtime.Ui.HitTest(new Vector2(740, 360))?.Name);
    }

    [Fact]
    public void A_canvas_inside_another_is_listed_once_in_tree_order()
    {
        using var w = new TestWorld();
        w.Runtime.Build(() =>
        {
            var outer = new GameObject("Outer");
            outer.AddComponent<Canvas>();
            new GameObject("A", outer).AddComponent<UiRect>();
            var inner = new GameObject("Inner", outer);
            inner.AddComponent<Canvas>().SortOrder = -5;
            inner.AddComponent<UiRect>();
            new GameObject("B", inner).AddComponent<UiRect>();
            new GameObject("C", outer).AddComponent<UiRect>();
        });
        Assert.Equal(new[] { "A", "Inner", "B", "C" }, w.Runtime.Ui.DrawList().Select(r => r.GameObject.Name));
    }

    [Fact]
    public void The_draw_list_follows_every_change_of_what_is_shown_and_where()
    {
        using var w = new TestWorld();
        GameObject back = null!, front = null!, a = null!, b = null!, hidden = null!, plain = null!;
        w.Runtime.Build(() =>
        {
            back = new GameObject("Back");
            back.AddComponent<Canvas>().SortOrder = 0;
            front = new GameObject("Front");
            front.AddComponent<Canvas>().SortOrder = 1;
            a = new GameObject("A", back);
            a.AddComponent<UiRect>();
            b = new GameObject("B", back);
            b.AddComponent<UiRect>();
            hidden = new GameObject("Hidden", front);
            hidden.AddComponent<UiRect>();
            hidden.SetActive(false);
            plain = new GameObject("Plain", front);
        });
        string[] Names() => w.Runtime.Ui.DrawList().Select(r => r.GameObject.Name).ToArray();
        Assert.Equal(new[] { "A", "B" }, Names());

        hidden.SetActive(true);
        Assert.Equal(new[] { "A", "B", "Hidden" }, Names());
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(new[] { "B", "A", "Hidden" }, Names());
        plain.AddComponent<UiRect>();
        Assert.Equal(new[] { "B", "A", "Hidden", "Plain" }, Names());
        a.Transform.SetParent(front.Transform, false);
        Assert.Equal(new[] { "B", "Hidden", "Plain", "A" }, Names());
        front.GetComponent<Canvas>()!.SortOrder = -1;
        Assert.Equal(new[] { "Hidden", "Plain", "A", "B" }, Names());
        back.GetComponent<Canvas>()!.Enabled = false;
        Assert.Equal(new[] { "Hidden", "Plain", "A" }, Names());
        GameObject.Destroy(plain);
        w.Frames(1);
        Assert.Equal(new[] { "Hidden", "A" }, Names());
    }

    [Theory]
    [InlineData("released elsewhere")]
    [InlineData("not interactable")]
    [InlineData("switched off")]
    [InlineData("hidden")]
    [InlineData("cancelled")] // the window lost the focus with the button held
    public void A_button_does_not_click(string why)
    {
        using var w = new TestWorld();
        var s = Build(w);
        var button = s.Front.GetComponent<UiButton>()!;
        switch (why)
        {
            case "not interactable": button.Interactable = false; break;
            case "switched off": button.Enabled = false; break;
            case "hidden": s.Front.SetActive(false); s.Back.SetActive(false); break;
        }
        if (why == "released elsewhere")
            Tap(w, 640, 360, 900, 360);
        else if (why == "cancelled")
        {
            w.Runtime.Input.PressPointer(new Vector2(640, 360));
            w.Frames(1);
            Assert.True(button.Pressed);
            w.Runtime.Input.CancelPointer(new Vector2(640, 360));
            w.Frames(1);
            Assert.False(button.Pressed);
            Assert.False(w.Runtime.Input.PointerUp);
        }
        else
            Tap(w, 640, 360);
        Assert.Empty(s.Menu.Calls);
        Assert.Equal(0, button.Clicks);
    }

    // The first click lands on the back button; the pop-up then comes up under the pointer (or not) before the second.
    [Theory]
    [InlineData(true, 0.15, 740, "Back")] // a double click: the pop-up's button does not take its second half
    [InlineData(true, 0.6, 740, "Back Popup")] // two clicks, slower than a double click
    [InlineData(true, 0.15, 760, "Back Popup")] // quick, but somewhere else
    [InlineData(false, 0.15, 740, "Back Back")] // a double click on one button clicks it twice
    public void The_second_click_of_a_double_click_does_not_reach_a_button_the_first_brought_up(bool popup, double gap, float secondX, string expected)
    {
        using var w = new TestWorld();
        var s = Build(w);
        Tap(w, 740, 360);
        s.Popup.SetActive(popup);
        w.Seconds(gap);
        Tap(w, secondX, 360);
        Assert.Equal(expected.Split(' '), s.Menu.Calls);
        Assert.Equal(expected.EndsWith("Popup"), s.Popup.GetComponent<UiButton>()!.Clicks == 1);
    }

    // The first click is a tap on no button (the tutorial's TAP TO CONTINUE); the pop-up then comes up under the pointer,
    // or not. Quick taps on nothing stay taps, as a fight's jabs are.
    [Theory]
    [InlineData(true, 0.15, 740, "", true)] // a double click: the button the tap brought up does not take its second half
    [InlineData(true, 0.6, 740, "Popup", true)] // two clicks, slower than a double click
    [InlineData(true, 0.15, 760, "Popup", true)] // quick, but somewhere else
    [InlineData(false, 0.15, 740, "", false)] // two quick taps on nothing: the second is a tap too
    public void The_second_click_of_a_double_click_does_not_reach_a_button_that_a_tap_brought_up(bool popup, double gap, float secondX,
        string expected, bool taken)
    {
        using var w = new TestWorld();
        var s = Build(w);
        s.Back.SetActive(false);
        Tap(w, 740, 360);
        s.Popup.SetActive(popup);
        w.Seconds(gap);
        w.Runtime.Input.PressPointer(new Vector2(secondX, 360));
        w.Frames(1);
        Assert.Equal(taken, w.Runtime.Ui.PointerTaken);
        w.Runtime.Input.ReleasePointer(new Vector2(secondX, 360));
        w.Frames(1);
        Assert.Equal(expected.Length == 0 ? [] : expected.Split(' '), s.Menu.Calls);
    }

    // A click a few pixels beside a button that was already there missed it; a quick second try is the player's
    // correction, not the second half of a double click, and must press it.
    [Fact]
    public void A_quick_second_try_at_a_button_the_tap_just_missed_presses_it()
    {
        using var w = new TestWorld();
        var s = Build(w);
        s.Back.SetActive(false);
        s.Popup.SetActive(true);
        Tap(w, 704, 360);
        Assert.Empty(s.Menu.Calls);
        w.Seconds(0.15);
        Tap(w, 714, 360);
        Assert.Equal(["Popup"], s.Menu.Calls);
    }

    // The clicked button goes and leaves nothing under the pointer (a closed panel over the fight): the second half of
    // a double click is taken all the same, so game code that reads the raw pointer does not read a tap.
    [Theory]
    [InlineData(0.15, 740, true)]
    [InlineData(0.6, 740, false)]
    [InlineData(0.15, 760, false)]
    public void The_second_click_of_a_double_click_is_no_tap_where_the_button_was(double gap, float secondX, bool taken)
    {
        using var w = new TestWorld();
        var s = Build(w);
        s.Back.SetActive(false);
        s.Popup.SetActive(true);
        Tap(w, 740, 360);
        s.Popup.SetActive(false);
        w.Seconds(gap);
        w.Runtime.Input.PressPointer(new Vector2(secondX, 360));
        w.Frames(1);
        Assert.Null(w.Runtime.Ui.HitTest(new Vector2(secondX, 360)));
        Assert.Equal(taken, w.Runtime.Ui.PointerTaken);
        w.Runtime.Input.ReleasePointer(new Vector2(secondX, 360));
        w.Frames(1);
        Assert.Equal(new[] { "Popup" }, s.Menu.Calls);
    }

    [Fact]
    public void A_button_whose_method_throws_logs_the_fault_and_the_frame_goes_on()
    {
        using var w = new TestWorld();
        var s = Build(w);
        s.Front.GetComponent<UiButton>()!.Bind(s.Menu, nameof(Menu.Fail)).Bind(s.Menu, nameof(Menu.Back));
        Tap(w, 640, 360);
        Assert.Equal(new[] { "Front", "Back" }, s.Menu.Calls);
        Assert.Contains(w.Errors(), e => e.Contains("Menu.Fail") && e.Contains("button fault"));
    }

    [Fact]
    public void Press_drag_and_release_reach_the_handler_with_moves_and_the_press_point()
    {
        using var w = new TestWorld();
        var s = Build(w);
        var input = w.Runtime.Input;
        input.PressPointer(new Vector2(240, 360));
        w.Frames(1);
        input.PressPointer(new Vector2(250, 355));
        w.Frames(1);
        w.Frames(1); // no move, no drag
        // Dragging off the element still reaches the element that took the press.
        input.PressPointer(new Vector2(900, 355));
        w.Frames(1);
        input.ReleasePointer(new Vector2(900, 355));
        w.Frames(1);

        Assert.Equal(new[] { "press 240,360", "drag 10,-5", "drag 650,0", "release 900,355 from 240,360" }, s.Pad.Events);
        Assert.False(w.Runtime.Ui.PointerOverUi);
    }

    [Fact]
    public void Find_button_gives_the_centre_of_a_shown_clickable_button_only_if_the_pointer_would_reach_it()
    {
        using var w = new TestWorld();
        var s = Build(w);
        Assert.True(w.Runtime.Ui.FindButton(nameof(Menu.Front), out _, out var centre));
        Assert.Equal(new Vector2(640, 360), centre);
        // The back button's centre is covered by the front button.
        Assert.False(w.Runtime.Ui.FindButton(nameof(Menu.Back), out _, out _));
        Assert.False(w.Runtime.Ui.FindButton(nameof(Menu.Popup), out _, out _));
        s.Popup.SetActive(true);
        Assert.True(w.Runtime.Ui.FindButton(nameof(Menu.Popup), out var popup, out _));
        Assert.Equal("PopupButton", popup!.GameObject.Name);
    }
}
