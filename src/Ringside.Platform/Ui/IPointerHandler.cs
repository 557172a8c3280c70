using System.Numerics;

namespace Ringside.Platform;

/// <summary>What a pointer event on an element carries: the screen point (y up) and the movement since the last one.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>Components that take pointer press, drag and release on their object's element.</summary>
public interface IPointerHandler
{
    void OnPointerPress(PointerEvent e);

    void OnPointerDrag(PointerEvent e);

    void OnPointerRelease(PointerEvent e);
}
