using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Keeps a camera's sideways view of a 16:9 window in narrower windows by opening its vertical field of view,
/// so a tall phone-shaped window still shows both boxers instead of the player's back.
/// </summary>
public class WideViewFit : Component
{
    private const float ReferenceAspect = 16f / 9f;
    private const float MaxFieldOfView = 120f;

    /// <summary>The vertical field of view the camera has in a 16:9 window.</summary>
    public float BaseFieldOfView = 55f;

    protected override void OnCreate() => Fit();

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        var camera = GameObject.GetComponent<Camera>();
        if (camera == null)
            return;
        camera.FieldOfView = FieldOfViewFor(BaseFieldOfView, PlayerInput.ScreenWidth, PlayerInput.ScreenHeight);
    }

    /// <summary>Vertical field of view that shows as much sideways as <paramref name="baseFov"/> does at 16:9.</summary>
    public static float FieldOfViewFor(float baseFov, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return baseFov;
        float aspect = (float)width / height;
        if (aspect >= ReferenceAspect)
            return baseFov;
        float halfTan = MathF.Tan(baseFov * MathF.PI / 360f) * ReferenceAspect / aspect;
        return MathF.Min(MaxFieldOfView, MathF.Atan(halfTan) * 360f / MathF.PI);
    }
}
