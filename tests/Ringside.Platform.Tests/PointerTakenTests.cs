using System.Numerics;

namespace Ringside.Platform.Tests;

// Game code that reads the raw pointer asks whether a button took the press.
public class PointerTakenTests
{
    [Theory]
    [InlineData(100f, false, true)]   // on a button
    [InlineData(100f, true, false)]   // on a button that lets presses through
    [InlineData(600f, false, false)]  // beside it
    public void A_press_on_a_button_is_taken_from_its_frame_down_to_its_frame_up(float x, bool passThrough, bool taken)
    {
        using var w = new TestWorld();
        UiButton button = null!;
        w.Runtime.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var o = new GameObject("Pause", canvas);
            var rect = o.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(100, 60);
            rect.AnchoredPosition = new Vector2(100 - 640, 0);
            o.AddComponent<UiImage>();
            button = o.AddComponent<UiButton>();
            button.PassesPressThrough = passThrough;
        });
        var input = w.Runtime.Input;
        var at = new Vector2(x, 360);

        input.PressPointer(at);
        w.Frames(1);
        Assert.Equal(taken, w.Runtime.Ui.PointerTaken);
        w.Frames(1);
        Assert.Equal(taken, w.Runtime.Ui.PointerTaken);
        input.ReleasePointer(at);
        w.Frames(1);
        Assert.Equal(taken, w.Runtime.Ui.PointerTaken);
        // Letting the press through does not stop the button's own click.
        Assert.Equal(x < 300 ? 1 : 0, button.Clicks);
        w.Frames(1);
        Assert.False(w.Runtime.Ui.PointerTaken);
    }
}
