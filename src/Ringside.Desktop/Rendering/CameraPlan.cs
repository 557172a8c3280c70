using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>One camera's turn in a frame: what it clears before drawing.</summary>
internal readonly record struct CameraPass(Camera Camera, bool ClearColor, bool ClearDepth);

/// <summary>
/// Which cameras draw and in what order: every enabled camera on an object shown in the hierarchy, by Depth
/// ascending (equal depths keep scene order), so the deepest is drawn last and is what the player sees;
/// cameras that a later colour clear paints over are left out.
/// </summary>
internal static class CameraPlan
{
    public static void Build(IReadOnlyList<Camera> cameras, List<CameraPass> passes)
    {
        passes.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (!cam.Enabled || cam.GameObject.IsDestroyed || !cam.GameObject.ActiveInHierarchy)
                continue;
            passes.Add(new CameraPass(cam, cam.Clear == CameraClear.Color, cam.Clear != CameraClear.Nothing));
        }
        // Insertion sort: stable and allocation-free for a handful of cameras.
        for (int i = 1; i < passes.Count; i++)
        {
            var p = passes[i];
            int j = i - 1;
            while (j >= 0 && passes[j].Camera.Depth > p.Camera.Depth)
            {
                passes[j + 1] = passes[j];
                j--;
            }
            passes[j + 1] = p;
        }
        // Every camera fills the whole screen, so one that clears the colour hides whatever was drawn before it:
        // those passes are skipped (the fight camera over the menu camera would otherwise draw the arena twice).
        int last = passes.Count - 1;
        while (last > 0 && !passes[last].ClearColor)
            last--;
        if (last > 0)
            passes.RemoveRange(0, last);
    }

    /// <summary>Whether a camera draws objects on a layer.</summary>
    public static bool Sees(Camera camera, int layer) => layer is >= 0 and < 32 && (camera.CullingMask & (1 << layer)) != 0;
}
