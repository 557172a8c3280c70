using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>An on-screen joystick: a press or drag over the background sets a direction of length at most 1.</summary>
public class VirtualJoystick : Component, IPointerHandler
{
    public UiImage bgImg;
    public UiImage jsImg;

    /// <summary>(x, 0, z): x to the right, z up the screen.</summary>
    public Vector3 InputDirection { get; private set; }

    protected override void OnBegin()
    {
        InputDirection = Vector3.Zero;
        bgImg = GetComponent<UiImage>()!;
        var images = GameObject.GetComponentsInChildren<UiImage>();
        jsImg = images.Count > 1 ? images[1] : null!;
    }

    public void OnPointerPress(PointerEvent e) => OnPointerDrag(e);

    public void OnPointerDrag(PointerEvent e)
    {
        var rect = bgImg?.GetComponent<UiRect>();
        if (rect == null)
            return;
        // Outside the rectangle the point is still on its plane: a drag past the edge keeps steering.
        rect.ScreenToLocal(e.Position, out var local);
        var size = rect.Size;
        if (size.X == 0 || size.Y == 0)
            return;
        float u = local.X / size.X, v = local.Y / size.Y;
        var dir = new Vector3(rect.Pivot.X == 1 ? 2 * u + 1 : 2 * u - 1, 0, rect.Pivot.Y == 1 ? 2 * v + 1 : 2 * v - 1);
        if (dir.Length() > 1)
            dir = Vector3.Normalize(dir);
        InputDirection = dir;
        if (jsImg?.GetComponent<UiRect>() is { } knob)
            knob.AnchoredPosition = new Vector2(dir.X * size.X / 3, dir.Z * size.Y / 3);
    }

    // Letting go leaves the direction where it was.
    public void OnPointerRelease(PointerEvent e) { }
}
