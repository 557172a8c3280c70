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

    /// <summary>The lowest point of a model's shown meshes above its root's floor, and the part it belongs to.</summary>
    public static (float Height, string Part) Lowest(GameObject model)
    {
        float low = float.MaxValue;
        string part = "";
        float floor = model.Transform.Position.Y;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
        {
            var m = r.GameObject.Transform.WorldMatrix;
            foreach (var v in r.Mesh!.Vertices)
            {
                float y = System.Numerics.Vector3.Transform(v, m).Y - floor;
                if (y < low)
                {
                    low = y;
                    part = r.GameObject.Name;
                }
            }
        }
        return (low, part);
    }

    public void Dispose() => Runtime.Dispose();
}
