using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Slides the main texture of its object's first material sideways at a steady speed.</summary>
public class TextureScrolling : Component
{
    public float scrollSpeed2 = 0.05f;

    private MeshRenderer? renderer;

    // The offset grows without wrapping; a repeating texture wraps it when drawn.
    protected override void OnPhysicsStep()
    {
        renderer ??= GetComponent<MeshRenderer>();
        if (renderer == null || renderer.Materials.Length == 0)
            return;
        renderer.Materials[0].TextureOffset = new Vector2(GameClock.Time * scrollSpeed2, 0);
    }
}
