/*
 * Checks which cameras get drawn and in what order, what each pass clears, and which layers a
 * camera sees. The plan tests go through Plan, which builds cameras in a fresh Runtime, lets
 * CameraPlan.Build fill a list of passes and hands it back for comparison. The order of the rows
 * given to Plan is also the scene order, so it matters wherever depths tie. The layer test needs
 * no plan and asks CameraPlan.Sees directly.
 */
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

public sealed class CameraPlanTests
{
    private static List<CameraPass> Plan(params (string Name, float Depth, CameraClear Clear, bool Shown, bool Enabled, bool ParentShown)[] cams)
    {
        // Disposed as Plan returns, so a test may read from the passes only what outlives the
        // runtime, such as names and clear flags.
        using var rt = new Runtime();
        var list = new List<Camera>();
        rt.Build(() =>
        {
            foreach (var c in cams)
            {
                // A holder for each camera lets a row hide the parent while the camera's own
                // object stays active.
                var parent = new GameObject("Holder " + c.Name);
                var obj = new GameObject(c.Name, parent);
                var cam = obj.AddComponent<Camera>();
                cam.Depth = c.Depth;
                cam.Clear = c.Clear;
                cam.Enabled = c.Enabled;
                obj.SetActive(c.Shown);
                parent.SetActive(c.ParentShown);
                list.Add(cam);
            }
        });
        var passes = new List<CameraPass>();
        CameraPlan.Build(list, passes);
        return passes;
    }

    [Fact]
    public void Shown_cameras_draw_by_depth_with_equal_depths_in_scene_order()
    {
        var passes = Plan(
            ("Podium", 3, CameraClear.DepthOnly, true, true, true),
            ("Menu", -1, CameraClear.Color, true, true, true),
            ("Fight", 3, CameraClear.DepthOnly, true, true, true),
            ("Knockdown", 1, CameraClear.Nothing, true, true, true));
        // Podium and Fight tie at 3 and keep their row order, which an unstable sort could break.
        // Menu's colour clear comes first, so it drops nobody.
        Assert.Equal(new[] { "Menu", "Knockdown", "Podium", "Fight" }, passes.Select(p => p.Camera.GameObject.Name));
    }

    [Fact]
    public void Cameras_painted_over_by_a_later_colour_clear_are_left_out()
    {
        var passes = Plan(
            ("Menu", 0, CameraClear.Color, true, true, true),
            ("Overlay", 1, CameraClear.DepthOnly, true, true, true),
            ("Fight", 5, CameraClear.Color, true, true, true),
            ("Head", 6, CameraClear.DepthOnly, true, true, true),
            // A hidden camera that would clear last paints nothing over.
            ("Podium", 9, CameraClear.Color, false, true, true));
        // The last visible colour clear is Fight at depth 5, so depths 0 and 1 go. Head, at 6,
        // clears only depth and stays.
        Assert.Equal(new[] { "Fight", "Head" }, passes.Select(p => p.Camera.GameObject.Name));
    }

    [Fact]
    public void Hidden_disabled_or_under_a_hidden_parent_cameras_do_not_draw()
    {
        var passes = Plan(
            ("Hidden", 0, CameraClear.Color, false, true, true),
            ("Disabled", 1, CameraClear.Color, true, false, true),
            ("Orphaned", 2, CameraClear.Color, true, true, false),
            ("Seen", 3, CameraClear.Color, true, true, true));
        Assert.Equal("Seen", Assert.Single(passes).Camera.GameObject.Name);
    }

    [Theory]
    [InlineData(CameraClear.Color, true, true)]
    [InlineData(CameraClear.DepthOnly, false, true)]
    [InlineData(CameraClear.Nothing, false, false)]
    public void Each_clear_mode_clears_what_it_says(CameraClear clear, bool color, bool depth)
    {
        var pass = Assert.Single(Plan(("Cam", 0, clear, true, true, true)));
        Assert.Equal((color, depth), (pass.ClearColor, pass.ClearDepth));
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 31, true)]
    [InlineData(~(1 << 5), 5, false)]
    [InlineData(1 << 5, 5, true)]
    [InlineData(1 << 5, 0, false)]
    [InlineData(-1, 40, false)]
    public void Culling_mask_selects_layers(int mask, int layer, bool seen)
    {
        // Layer 40 has to be refused by range: C# keeps five bits of an int's shift count, so 1 <<
        // 40 equals 1 << 8 and a bare bit test against mask -1 would say true.
        using var rt = new Runtime();
        Camera cam = null!;
        rt.Build(() => cam = new GameObject("Cam").AddComponent<Camera>());
        cam.CullingMask = mask;
        Assert.Equal(seen, CameraPlan.Sees(cam, layer));
    }
}
