using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Keeps a boxer's swipe thresholds at a share of the window's sides when the window is resized or goes full
/// screen, so a swipe needs as long a drag, for its window, as it did at launch.
/// </summary>
public class SwipeThresholdFit : Component
{
    private int width;
    private int height;

    /// <summary>The least travel of a swipe along a window side of <paramref name="screenSize"/> pixels.</summary>
    public static float For(int screenSize) => MathF.Round(screenSize * 0.08f);

    protected override void OnCreate()
    {
        width = PlayerInput.ScreenWidth;
        height = PlayerInput.ScreenHeight;
    }

    // Late in the frame, so the boxer's next step reads the new thresholds.
    protected override void OnLateFrame()
    {
        if (PlayerInput.ScreenWidth == width && PlayerInput.ScreenHeight == height)
            return;
        width = PlayerInput.ScreenWidth;
        height = PlayerInput.ScreenHeight;
        float x = For(width), y = For(height);
        if (GetComponent<PlayerScript>() is { } player)
        {
            player.minSwipeDistX = x;
            player.minSwipeDistY = y;
        }
        if (GetComponent<PlayerScriptTutorial>() is { } pupil)
        {
            pupil.minSwipeDistX = x;
            pupil.minSwipeDistY = y;
        }
    }
}
