using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A camera that, half a second after it first shows, glides toward a placed position and keeps closing in.</summary>
public class movecamera : Component
{
    public GameObject placeposition;
    public bool reached;

    protected override void OnBegin() => CallLater(nameof(reachedfun), 0.5f);

    public void reachedfun() => reached = true;

    protected override void OnFrame()
    {
        if (!reached || placeposition == null)
            return;
        Transform.Position = MathUtil.Lerp(Transform.Position, placeposition.Transform.Position, GameClock.Delta);
    }
}
