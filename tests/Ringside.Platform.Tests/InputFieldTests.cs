/*
 * Drives a UiInputField with simulated pointer, keys and typed text, and checks its text, focus
 * and label. Make builds a canvas with one field limited to six UTF-16 units; a test then queues
 * input, runs a frame so that the field takes it in, and reads the result. Typing needs focus, so
 * each test first taps the field, with the press and the release in separate frames.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class InputFieldTests
{
    /// <summary>
    /// The caller owns W and must dispose it, which the tests do with using (w).
    /// </summary>
    private static (TestWorld W, UiInputField Field, UiLabel Label) Make()
    {
        var w = new TestWorld();
        UiInputField field = null!;
        UiLabel label = null!;
        w.Runtime.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var o = new GameObject("NameField", canvas);
            o.AddComponent<UiRect>().SizeDelta = new Vector2(300, 60);
            o.AddComponent<UiImage>();
            field = o.AddComponent<UiInputField>();
            field.Placeholder = "Enter name";
            field.CharacterLimit = 6;
            label = new GameObject("Text", o).AddComponent<UiLabel>();
            field.Label = label;
        });
        return (w, field, label);
    }

    [Fact]
    public void A_tap_focuses_the_field_then_typing_and_backspace_edit_within_the_limit_and_enter_ends()
    {
        var (w, field, label) = Make();
        using (w)
        {
            w.Frames(1);
            Assert.Equal("Enter name", label.Text);
            var input = w.Runtime.Input;
            input.PressPointer(new Vector2(640, 360));
            w.Frames(1);
            input.ReleasePointer(new Vector2(640, 360));
            // Seven characters and a newline: the limit of six keeps "Rocky " with its space, and
            // the typed newline leaves the field focused, unlike the Enter key below.
            input.Type("Rocky B\n");
            w.Frames(1);
            Assert.True(field.Focused);
            Assert.Equal("Rocky ", field.Text);
            // Both presses fall in one frame and both count: "Rocky " loses the space and the y,
            // then the o makes "Rocko".
            input.PressKey(Key.Backspace);
            input.PressKey(Key.Backspace);
            input.Type("o");
            w.Frames(1);
            Assert.Equal("Rocko", field.Text);
            input.PressKey(Key.Enter);
            w.Frames(1);
            Assert.False(field.Focused);
            Assert.Equal("Rocko", label.Text);
        }
    }

    [Fact]
    public void A_focused_field_blinks_its_caret_without_rebuilding_the_label_every_frame()
    {
        var (w, field, label) = Make();
        using (w)
        {
            field.Text = "Ali";
            w.Runtime.Input.PressPointer(new Vector2(640, 360));
            w.Frames(1);
            w.Runtime.Input.ReleasePointer(new Vector2(640, 360));
            w.Frames(1);
            int version = label.Version;
            w.Seconds(2);
            // Twice a second the caret turns on or off: four changes in two seconds.
            Assert.InRange(label.Version - version, 3, 5);

            // Within one caret phase, frames build no text.
            w.Host.RunUntil(() => label.Text == "Ali|", 1);
            // The 20 measured frames must fit in the rest of this half-second caret phase, because
            // a caret change builds new label text.
            w.Frames(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.Frames(20);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.StartsWith("Ali", label.Text);
        }
    }
    // The limit is 6 UTF-16 units; a boxing glove is one letter of two units.
    [Theory]
    [InlineData("Kid \U0001F94A", 1, "Kid ")]
    [InlineData("Ab\U0001F94A\U0001F94A", 1, "Ab\U0001F94A")]
    [InlineData("Kid", 2, "K")]
    [InlineData("Abcde\U0001F94A", 0, "Abcde")]
    [InlineData("Abcd\U0001F94AZ", 0, "Abcd\U0001F94A")]
    public void Typing_and_backspace_never_leave_half_of_a_two_unit_letter(string typed, int backspaces, string expected)
    {
        var (w, field, _) = Make();
        using (w)
        {
            var input = w.Runtime.Input;
            input.PressPointer(new Vector2(640, 360));
            w.Frames(1);
            input.ReleasePointer(new Vector2(640, 360));
            input.Type(typed);
            w.Frames(1);
            for (int i = 0; i < backspaces; i++)
            {
                input.PressKey(Key.Backspace);
                w.Frames(1);
            }
            // "Kid " plus a glove is 4 + 2 = 6 units and fits, and one backspace takes both glove
            // units. "Abcde" plus a glove would be 7, so the glove is dropped whole and not cut to
            // fit.
            Assert.Equal(expected, field.Text);
        }
    }
}
