using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>A bare runtime for building content outside the game's scenes, with a helper to pose a model at a clip time.</summary>
public sealed class ContentWorld : IDisposable
{
    public ContentWorld()
    {
        Runtime = new Runtime();
        Runtime.MakeCurrent();
        GameStatics.Reset();
        Host = new HeadlessHost(Runtime, 60);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public GameObject Build(Func<GameObject> build)
    {
        GameObject? made = null;
        Runtime.Build(() => made = build());
        return made!;
    }

    public GameObject Boxer(string name = "Boxer") => Build(() => BoxerModel.Build(name, new GameObject("Holder")));

    /// <summary>Sets every joint of a model to a state's pose at a clip time, without running frames.</summary>
    public static void Pose(GameObject model, AnimationClip clip, float t) => BoxerAnimations.ApplyPose(model, clip, t);

    public void Dispose() => Runtime.Dispose();
}
