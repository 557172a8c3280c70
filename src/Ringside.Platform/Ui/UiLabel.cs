namespace Ringside.Platform;

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>Text drawn in its rectangle.</summary>
public sealed class UiLabel : Component
{
    private string text = "";

    /// <summary>The text; changing it bumps Version so the host re-marshals only on change.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (!string.Equals(value, text, StringComparison.Ordinal))
            {
                text = value;
                Version++;
            }
        }
    }

    public int Version { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Size in reference pixels.</summary>
    public float FontSize { get; set; } = 28;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>A word too long for a line (a file path) is cut to fit instead of running past the rectangle.</summary>
    public bool BreakLongWords { get; set; }

    /// <summary>Text wider than the rectangle is drawn smaller until it fits (a name the player typed).</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Drawn shadow behind the text, for legibility over the 3D view.</summary>
    public bool Shadow { get; set; } = true;
}
