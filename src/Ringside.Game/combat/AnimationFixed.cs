using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Holds the referee model in its pose while its cut-scene is not playing.</summary>
public class AnimationFixed : Component
{
    public Quaternion origin = Quaternion.Identity;
    public GameObject refreeCutscene;
    public GameObject refereeTpose;

    protected override void OnFrame()
    {
        if (refreeCutscene != null && !refreeCutscene.ActiveSelf && refereeTpose != null)
            refereeTpose.Transform.Rotation = origin;
    }
}
