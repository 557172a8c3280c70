namespace Ringside.Platform;

/// <summary>
/// Root of a screen-space UI tree. Sizes below it are in reference pixels, scaled to the screen by
/// matching the reference width and height (log-space blend by Match).
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 1280;

    public float ReferenceHeight { get; set; } = 720;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float Match { get; set; } = 0.5f;

    /// <summary>
    /// Reference pixels the canvas keeps across at the least (0: no floor). A window narrower than the match
    /// alone allows scales the whole canvas down instead of cutting its sides off.
    /// </summary>
    public float MinWidth { get; set; }

    /// <summary>Reference pixels the canvas keeps from bottom to top at the least (0: no floor), for wide windows.</summary>
    public float MinHeight { get; set; }

    /// <summary>Canvases draw (and take the pointer) in order of SortOrder; higher is in front.</summary>
    public int SortOrder { get; set; }

    public float Scale
    {
        get
        {
            var s = Runtime.Current.Screen;
            float lw = MathF.Log2(s.Width / ReferenceWidth);
            float lh = MathF.Log2(s.Height / ReferenceHeight);
            float k = MathF.Pow(2, lw + (lh - lw) * Match);
            if (MinWidth > 0 && s.Width < k * MinWidth)
                k = s.Width / MinWidth;
            if (MinHeight > 0 && s.Height < k * MinHeight)
                k = s.Height / MinHeight;
            return k;
        }
    }

    // Worked out once per hit test (pass 0: every time), like the rectangles under it.
    private int memoPass;
    private float memoScale;

    internal float ScaleIn(int pass)
    {
        if (pass != 0 && memoPass == pass)
            return memoScale;
        float k = Scale;
        if (pass != 0)
        {
            memoPass = pass;
            memoScale = k;
        }
        return k;
    }
}
