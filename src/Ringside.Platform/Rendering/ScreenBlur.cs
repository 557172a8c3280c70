namespace Ringside.Platform;

/// <summary>A full-screen blur over what a camera draws, 0 (none) to 1 (heavy).</summary>
public sealed class ScreenBlur : Component
{
    private float intensity;

    public float Intensity
    {
        get => intensity;
        set => intensity = value < 0 ? 0 : value;
    }
}
