/*
 * Times one ContentCatalog.BuildAll in a fresh runtime, then counts the triangles it produced. The
 * clock starts after the runtime is made current and the game statics are reset, so neither is
 * timed. The root leaves the build callback through a captured local, which both counts then
 * search.
 */
using System.Diagnostics;
using Ringside.Game;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Bench;

/// <summary>Time to build all generated content from nothing (start-up goal: under 1 s), and the triangles of a fight.</summary>
public static class ContentBench
{
    public static void Run()
    {
        using var rt = new Runtime();
        rt.MakeCurrent();
        GameStatics.Reset();
        var clock = Stopwatch.StartNew();
        GameObject? root = null;
        rt.Build(() =>
        {
            root = new GameObject("Content");
            ContentCatalog.BuildAll(root);
        });
        double ms = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine($"content_build: {ms:F0} ms");
        int boxer = BoxerModel.TriangleCount(root!.FindChild("Player")!);
        Console.WriteLine($"content_boxer_triangles: {boxer} triangles");
        int all = 0;
        // Three indices make one triangle; hidden renderers are left out.
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeHidden: false))
            all += r.Mesh!.Indices.Length / 3;
        Console.WriteLine($"content_all_sets_triangles: {all} triangles");
    }
}
