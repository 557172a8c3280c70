using System.Text;

namespace Ringside.Platform;

/// <summary>A one-line text field: a click focuses it, typing and backspace edit, Enter or Escape ends editing.</summary>
public sealed class UiInputField : Component
{
    public string Text { get; set; } = "";

    public string Placeholder { get; set; } = "";

    public int CharacterLimit { get; set; } = 16;

    public bool Focused { get; internal set; }

    /// <summary>Label that shows the text (the host draws through it).</summary>
    public UiLabel? Label { get; set; }

    internal void Edit(InputState input)
    {
        if (!Focused)
            return;
        var t = Text;
        // A letter outside the basic plane is two UTF-16 units: backspace and the limit take or leave both,
        // or the field would keep half a letter, which shows and stores as a replacement mark.
        for (int i = 0; i < input.Backspaces && t.Length > 0; i++)
            t = t[..^(t.Length > 1 && char.IsLowSurrogate(t[^1]) && char.IsHighSurrogate(t[^2]) ? 2 : 1)];
        foreach (var rune in input.TypedText.EnumerateRunes())
        {
            if (Rune.IsControl(rune))
                continue;
            if (CharacterLimit > 0 && t.Length + rune.Utf16SequenceLength > CharacterLimit)
                break;
            t += rune.ToString();
        }
        Text = t;
        if (input.KeyDown(Key.Escape))
        {
            // The back key that ends the typing goes no further, as the phone's puts its keyboard away and stops:
            // it also sent the phone game to the background.
            input.Consume(Key.Escape);
            Focused = false;
        }
        else if (input.KeyDown(Key.Enter))
        {
            Focused = false;
        }
    }

    private string? shownText;
    private string? shownPlaceholder;
    private bool shownCaret;
    private bool shownFocus;
    private string? composed;

    protected override void OnLateFrame()
    {
        if (Label == null)
            return;
        bool caret = Focused && ((long)(GameObject.Runtime.Clock.RealTime * 2) % 2 == 0);
        // Build the label's text only when it changes: this runs every frame.
        if (ReferenceEquals(shownText, Text) && ReferenceEquals(shownPlaceholder, Placeholder) && shownCaret == caret
            && shownFocus == Focused && string.Equals(Label.Text, composed, StringComparison.Ordinal))
            return;
        shownText = Text;
        shownPlaceholder = Placeholder;
        shownCaret = caret;
        shownFocus = Focused;
        composed = Text.Length == 0 && !Focused ? Placeholder : caret ? Text + "|" : Text;
        Label.Text = composed;
    }
}
