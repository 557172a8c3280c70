namespace Ringside.Platform;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

public enum ImageShape
{
    Rectangle,
    Rounded,
    Circle,
}

/// <summary>A sprite or picture: colour, optional texture, fill amount and shape.</summary>
public sealed class UiImage : Component
{
    private float fill = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the sprite shown, for game code that swaps sprites by name.</summary>
    public string SpriteName { get; set; } = "";

    public Texture2D? Texture { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Edge the fill grows from: 0 left or bottom (or top for radial), 1 the other side.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Shown part, 0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = value < 0 ? 0 : value > 1 ? 1 : float.IsNaN(value) ? 0 : value;
    }

    public ImageShape Shape { get; set; }

    /// <summary>Rounded-corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; } = 12f;

    /// <summary>Takes the pointer (buttons and handlers need it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Outline colour drawn around the shape, if any.</summary>
    public Color? Outline { get; set; }

    public void SetNativeSize()
    {
        var rect = GameObject.GetComponent<UiRect>();
        if (rect != null && Texture != null)
            rect.SizeDelta = new System.Numerics.Vector2(Texture.Width, Texture.Height);
    }
}
