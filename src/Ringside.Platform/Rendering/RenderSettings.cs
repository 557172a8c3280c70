namespace Ringside.Platform;

/// <summary>Scene-wide drawing settings: fog and ambient light.</summary>
public sealed class RenderSettingsState
{
    public bool FogEnabled { get; set; } = true;

    /// <summary>Density of exponential fog.</summary>
    public float FogDensity { get; set; } = 0.01f;

    public Color FogColor { get; set; } = new(0.08f, 0.08f, 0.12f);

    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);
}

/// <summary>Scene-wide drawing settings, for game code.</summary>
public static class RenderSettings
{
    public static float FogDensity
    {
        get => Runtime.Current.Render.FogDensity;
        set => Runtime.Current.Render.FogDensity = value;
    }

    public static bool Fog
    {
        get => Runtime.Current.Render.FogEnabled;
        set => Runtime.Current.Render.FogEnabled = value;
    }
}
