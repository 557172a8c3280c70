namespace Ringside.Platform;

/// <summary>Screen orientations a game can ask for.</summary>
public enum ScreenOrientation
{
    AutoRotation,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
