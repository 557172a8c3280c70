using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>Removes a spawned effect once it has played; a template under a hidden holder never starts counting.</summary>
public sealed class Lifetime : Component
{
    public float Seconds = 1f;

    protected override void OnBegin() => GameObject.Destroy(GameObject, Seconds);
}
