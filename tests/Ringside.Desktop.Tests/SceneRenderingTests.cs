/*
 * Renders small scenes in a real window and compares pixels of the read-back frame with the
 * colours that light, fog, cameras, materials and blur should give. A scene test creates a Stage,
 * adds objects inside Build, calls Shoot and judges points of the returned Shot with Near or a
 * range check. References kept from Build let a test change a material, mesh, camera or blur and
 * shoot again without rebuilding the scene. The broken-shader test skips Build and Shoot and
 * drives BlurPass through raylib directly. All stages draw to one static window, so these tests
 * must run one after another.
 */
using System.Numerics;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Ringside.Desktop.Tests;

/// <summary>
/// xunit runs the tests of one collection in sequence. A test in parallel would resize or repaint
/// the shared window between another test's drawing and its read-back.
/// </summary>
[Collection("Window")]
public sealed class SceneRenderingTests
{
    /// <summary>
    /// Pure blue reads back as 0, 0, 255, so a missed quad cannot pass for a red, green, grey or
    /// white one.
    /// </summary>
    private static readonly PColor Backdrop = new(0, 0, 1);

    /// <summary>
    /// Compares channel by channel with an inclusive tolerance, which absorbs rounding in shading
    /// and read-back. With the default 12, an expected 64 accepts 52 to 76.
    /// </summary>
    private static bool Near((int R, int G, int B) c, int r, int g, int b, int tol = 12) =>
        Math.Abs(c.R - r) <= tol && Math.Abs(c.G - g) <= tol && Math.Abs(c.B - b) <= tol;

    [Theory]
    [InlineData(false, 0f, 255, 0, 0)] // lit head-on: full colour
    [InlineData(true, 0f, 255, 0, 0)] // unlit: the colour as it is
    [InlineData(false, 50f, 0, 255, 0)] // thick fog: the fog colour
    public void Lit_quad_takes_light_and_fog(bool unlit, float fog, int r, int g, int b)
    {
        using var stage = new Stage();
        // With no ambient light, the lit row can reach full red through the sun alone.
        stage.Runtime.Render.AmbientColor = PColor.Black;
        stage.Runtime.Render.FogColor = new PColor(0, 1, 0);
        stage.Runtime.Render.FogDensity = fog;
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, Backdrop);
            // The vector is the way the light travels: from the camera's side towards -Z, straight
            // onto the quad's front, whose normals point to +Z.
            Stage.AddSun(new Vector3(0, 0, -1));
            Stage.AddQuad("Red", Vector3.Zero, 2, new Material("Red", PColor.Red) { Unlit = unlit });
        });
        var shot = stage.Shoot();
        Assert.True(Near(shot.At(160, 90), r, g, b), $"centre is {shot.At(160, 90)}");
        // The corner must be backdrop blue in all three rows, so even fog of density 50 may colour
        // the quad but not the cleared background.
        Assert.True(Near(shot.At(2, 2), 0, 0, 255), $"corner is {shot.At(2, 2)}");
    }

    [Fact]
    public void Light_from_behind_leaves_only_ambient()
    {
        using var stage = new Stage();
        stage.Runtime.Render.AmbientColor = new PColor(0.25f, 0.25f, 0.25f);
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, Backdrop);
            // The light now travels towards +Z and meets the quad from behind, against normals
            // that also point to +Z. What remains is white times the ambient 0.25, and 0.25 * 255
            // is about 64.
            Stage.AddSun(new Vector3(0, 0, 1));
            Stage.AddQuad("Grey", Vector3.Zero, 2, new Material("White", PColor.White));
        });
        var c = stage.Shoot().At(160, 90);
        Assert.True(Near(c, 64, 64, 64), $"centre is {c}");
    }

    [Fact]
    public void Texture_row_zero_is_at_the_top_and_offset_shifts_it()
    {
        // The window is square and an orthographic size of 1 shows one unit above and below the
        // centre, so the quad of size 2 fills the view. A texel of the 2 by 2 texture then covers
        // 100 by 100 pixels, and 50 and 150 are the middles of those blocks.
        using var stage = new Stage(200, 200);
        var tex = new Ringside.Platform.Texture2D("Checks", 2, 2) { PointFilter = true };
        tex.SetPixel(0, 0, PColor.Red);
        tex.SetPixel(1, 0, PColor.Green);
        tex.SetPixel(0, 1, PColor.Blue);
        tex.SetPixel(1, 1, PColor.White);
        var mat = new Material("Checks", PColor.White) { MainTexture = tex, Unlit = true };
        stage.Build(() =>
        {
            var cam = Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, PColor.Black);
            cam.Orthographic = true;
            cam.OrthographicSize = 1;
            Stage.AddQuad("Quad", Vector3.Zero, 2, mat);
        });
        var shot = stage.Shoot();
        Assert.True(Near(shot.At(50, 150), 255, 0, 0), $"top left {shot.At(50, 150)}");
        Assert.True(Near(shot.At(150, 150), 0, 255, 0), $"top right {shot.At(150, 150)}");
        Assert.True(Near(shot.At(50, 50), 0, 0, 255), $"bottom left {shot.At(50, 50)}");

        // Half the texture's width is one texel here: the top left block moves from u = 0.25 to
        // 0.75 and so shows the green column. The material is changed in place, and the next shot
        // must pick that up.
        mat.TextureOffset = new Vector2(0.5f, 0);
        shot = stage.Shoot();
        Assert.True(Near(shot.At(50, 150), 0, 255, 0), $"shifted top left {shot.At(50, 150)}");
    }

    [Fact]
    public void Deeper_camera_draws_last_and_depth_only_keeps_what_is_below()
    {
        using var stage = new Stage();
        Camera top = null!;
        stage.Build(() =>
        {
            // Scene order puts the deeper camera first: depth, not order, must decide.
            top = Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, new PColor(0, 1, 0), depth: 5);
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, new PColor(1, 0, 0), depth: -1);
            var quad = Stage.AddQuad("White", Vector3.Zero, 1, new Material("White", PColor.White) { Unlit = true });
            quad.GameObject.Layer = 3;
        });
        // Clears bit 3 and leaves the other layer bits set, so the top camera skips the white quad
        // while the lower camera, with its default mask, still draws it.
        top.CullingMask = ~(1 << 3);
        var shot = stage.Shoot();
        // Green in the corner shows that the camera with depth 5 drew after the one with depth -1;
        // in scene order the red background would have come last.
        Assert.True(Near(shot.At(5, 5), 0, 255, 0), $"background {shot.At(5, 5)}");
        Assert.True(Near(shot.At(160, 90), 0, 255, 0), "the top camera hides layer 3 and clears over the one below");

        // Without a colour clear, and with its one possible object masked out, the top camera adds
        // nothing to the picture. The lower camera's red background and white quad must both
        // survive.
        top.Clear = CameraClear.DepthOnly;
        shot = stage.Shoot();
        Assert.True(Near(shot.At(5, 5), 255, 0, 0), $"depth-only keeps the lower background, got {shot.At(5, 5)}");
        Assert.True(Near(shot.At(160, 90), 255, 255, 255), "the lower camera's quad shows through");

        top.GameObject.SetActive(false);
        shot = stage.Shoot();
        Assert.True(Near(shot.At(5, 5), 255, 0, 0), "a hidden camera draws nothing");
    }

    [Fact]
    public void Blur_softens_the_3d_view_but_not_the_ui()
    {
        // Two units fill the 180 pixels of height, so one unit is 90 pixels. The white quad spans
        // x from -4 to 0 and its right edge falls on column 160, the middle of the window.
        using var stage = new Stage(320, 180);
        ScreenBlur blur = null!;
        stage.Build(() =>
        {
            var cam = Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, PColor.Black);
            cam.Orthographic = true;
            cam.OrthographicSize = 1;
            blur = cam.GameObject.AddComponent<ScreenBlur>();
            // White fills the left half of the view.
            Stage.AddQuad("Half", new Vector3(-2, 0, 0), 4, new Material("White", PColor.White) { Unlit = true });
            var canvas = Stage.AddCanvas();
            // Zero anchors, pivot and position put the image in the bottom left corner, over the
            // white half and far from the blurred edge at column 160.
            Stage.AddImage(canvas, "Sharp", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0, 0), new Vector2(40, 40), new PColor(1, 0, 1))
                .RaycastTarget = false;
        });
        var sharp = stage.Shoot();
        // Three pixels either side of the edge the values are exactly 255 and 0. This shot uses
        // the blur's default intensity, so the softening below comes from the change of Intensity
        // alone.
        Assert.Equal(255, sharp.At(157, 120).R);
        Assert.Equal(0, sharp.At(163, 120).R);

        blur.Intensity = 1;
        var soft = stage.Shoot();
        // Both ranges leave out the unblurred values: the white side must have lost some light
        // (below 255) and the black side must have gained some (above 0). They are wide because
        // the exact blur curve is not under test.
        Assert.InRange(soft.At(158, 120).R, 60, 250);
        Assert.InRange(soft.At(162, 120).R, 5, 200);
        // The UI image (40 reference px at canvas scale 0.25 is 10 px) keeps a hard edge.
        Assert.True(Near(soft.At(8, 8), 255, 0, 255, 2), $"inside the image {soft.At(8, 8)}");
        // Green tells the two apart, being 0 in the magenta image and 255 in the white behind it.
        // An image blurred with the view would pull green down at x = 11, one pixel past its edge.
        Assert.True(soft.At(11, 8).G > 240, $"just outside the image, over the white half {soft.At(11, 8)}");
    }

    // A driver whose compiler refuses the blur's shader: raylib's empty program crashed the first knock-down's frame.
    [Fact]
    public unsafe void A_blur_shader_that_does_not_compile_leaves_the_view_only_softened()
    {
        using var stage = new Stage(320, 180);
        // The source is not valid GLSL, so compiling fails. The constructor must report that
        // through Valid and leave a pass whose Target and Apply can still be used.
        using var pass = new BlurPass("#version 330\nnot a shader");
        Assert.False(pass.Valid);
        Raylib.BeginDrawing();
        // Draws into the pass's own texture instead of the screen: black, then white over columns
        // 0 to 159. EndTextureMode has to come before Apply, which puts the result on the screen.
        Raylib.BeginTextureMode(pass.Target(320, 180));
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawRectangle(0, 0, 160, 180, Raylib_cs.Color.White);
        Raylib.EndTextureMode();
        pass.Apply(1);
        // Raylib queues its draw calls. Without this flush the screen would be read before the
        // queued part of Apply's output had reached it.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        // Image.Data is unmanaged memory with four bytes per pixel, so it is copied into an array
        // before UnloadImage frees it.
        var shot = new Shot(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray(), image.Width, image.Height);
        Raylib.UnloadImage(image);
        // Columns 40 and 280 lie far from the edge at 160, so softening cannot reach them; they
        // show whether the picture arrived at all.
        Assert.True(Near(shot.At(40, 90), 255, 255, 255), $"the white half {shot.At(40, 90)}");
        Assert.True(Near(shot.At(280, 90), 0, 0, 0), $"the black half {shot.At(280, 90)}");
    }

    [Fact]
    public void Changed_mesh_is_uploaded_again_and_vertex_colours_tint_it()
    {
        using var stage = new Stage();
        MeshRenderer quad = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, Backdrop);
            quad = Stage.AddQuad("Quad", Vector3.Zero, 2, new Material("White", PColor.White) { Unlit = true });
        });
        var mesh = quad.Mesh!;
        // One colour per vertex, in the order of Vertices. White times green is green, so the shot
        // shows the vertex colours themselves.
        mesh.Colors = new[] { PColor.Green, PColor.Green, PColor.Green, PColor.Green };
        // This shot also makes the renderer take up the first version of the mesh, without which
        // the later change would not test a second upload.
        Assert.True(Near(stage.Shoot().At(160, 90), 0, 255, 0));

        // Same mesh object, new data: only the Version tells the renderer.
        mesh.Colors = new[] { PColor.Red, PColor.Red, PColor.Red, PColor.Red };
        // Shrinks the quad from 2 units to 0.5, so the second shot proves new positions as well as
        // new colours.
        mesh.Vertices = mesh.Vertices.Select(v => v * 0.25f).ToArray();
        mesh.MarkChanged();
        var shot = stage.Shoot();
        Assert.True(Near(shot.At(160, 90), 255, 0, 0), $"centre {shot.At(160, 90)}");
        Assert.True(Near(shot.At(160, 160), 0, 0, 255), "the smaller quad no longer reaches up there");
    }

    [Theory]
    [InlineData(3f, 10f, true)]
    [InlineData(8f, 5f, false)] // beyond its range
    public void Point_light_lights_what_is_in_its_range(float distance, float range, bool lit)
    {
        using var stage = new Stage();
        stage.Runtime.Render.AmbientColor = PColor.Black;
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 0, 10), Vector3.Zero, Backdrop);
            var bulb = new GameObject("Bulb");
            // The bulb hangs in front of the wall on the camera's side. In the first row the wall
            // is 3 away with a range of 10 and is lit; in the second it is 8 away with a range of
            // 5 and, with black ambient, must stay dark.
            bulb.Transform.Position = new Vector3(0, 0, distance);
            var light = bulb.AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Range = range;
            light.Intensity = 2;
            Stage.AddQuad("Wall", Vector3.Zero, 2, new Material("White", PColor.White));
        });
        var c = stage.Shoot().At(160, 90);
        // The limits lie far apart because the test separates lit from dark and does not measure
        // how light falls off with distance.
        if (lit)
            Assert.True(c.R > 150, $"centre {c}");
        else
            Assert.True(c.R < 5, $"centre {c}");
    }

    [Fact]
    public void Sub_meshes_draw_with_their_own_materials_and_bad_ranges_are_cut()
    {
        using var stage = new Stage();
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, Backdrop);
            var obj = new GameObject("Split");
            var mr = obj.AddComponent<MeshRenderer>();
            // Two quads side by side; the second range runs past the end of the index list.
            mr.Mesh = new Mesh("Split")
            {
                Vertices = new[]
                {
                    new Vector3(-1, -1, 0), new Vector3(0, -1, 0), new Vector3(0, 1, 0), new Vector3(-1, 1, 0),
                    new Vector3(0, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0),
                },
                Indices = new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 },
                SubMeshes = new[] { (-3, 9), (6, 600) },
            };
            // Materials pair with sub-meshes by position. Read as start and count, (-3, 9) ends at
            // 6 and is cut to indices 0 to 5, the left quad in red; (6, 600) is cut to 6 to 11,
            // the right quad in green.
            mr.Materials = new[] { new Material("Red", PColor.Red) { Unlit = true }, new Material("Green", PColor.Green) { Unlit = true } };
        });
        var shot = stage.Shoot();
        Assert.True(Near(shot.At(130, 90), 255, 0, 0), $"left {shot.At(130, 90)}");
        Assert.True(Near(shot.At(190, 90), 0, 255, 0), $"right {shot.At(190, 90)}");
    }

    [Fact]
    public void See_through_textures_and_colours_blend_over_what_is_behind()
    {
        // With an orthographic size of 1, one unit is 100 pixels and the world origin falls on
        // pixel (100, 100).
        using var stage = new Stage(200, 200);
        var cutout = new Ringside.Platform.Texture2D("Cutout", 2, 1) { PointFilter = true };
        cutout.SetPixel(0, 0, PColor.Red);
        cutout.SetPixel(1, 0, PColor.Clear);
        Material glass = null!;
        stage.Build(() =>
        {
            var cam = Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, PColor.Black);
            cam.Orthographic = true;
            cam.OrthographicSize = 1;
            // The camera stands at z = 5, so a larger z is nearer: green lies at the back, the
            // cutout before it, and both half-clear quads in front.
            Stage.AddQuad("Back", new Vector3(0, 0, -1), 2, new Material("Green", PColor.Green) { Unlit = true });
            // Drawn nearest, so an opaque draw of it would hide the green.
            Stage.AddQuad("Cutout", new Vector3(0, 0, 0.5f), 2, new Material("Cutout", PColor.White) { MainTexture = cutout, Unlit = true });
            // Covers about pixels 80 to 120 both ways. The test reads (110, 100), in the cutout's
            // clear right half, so blue at alpha 0.5 mixes with green and both channels come to
            // about 128.
            glass = Stage.AddQuad("Glass", new Vector3(0, 0, 1), 0.4f, new Material("Glass", new PColor(0, 0, 1, 0.5f)) { Unlit = true }).Material!;
            var tinted = Stage.AddQuad("Tinted", new Vector3(0.5f, 0.5f, 1), 0.4f, new Material("White", PColor.White) { Unlit = true });
            var half = new PColor(0, 0, 1, 0.5f);
            // The transparency is in the vertex colours alone, as the material is opaque white. A
            // renderer that looked at the material only would draw this quad solid blue.
            tinted.Mesh!.Colors = new[] { half, half, half, half };
        });
        var shot = stage.Shoot();
        Assert.True(Near(shot.At(50, 50), 255, 0, 0), $"left half of the cutout {shot.At(50, 50)}");
        Assert.True(Near(shot.At(150, 50), 0, 255, 0), $"through the clear half {shot.At(150, 50)}");
        var mixed = shot.At(110, 100);
        Assert.True(mixed.G is > 90 and < 170 && mixed.B is > 90 and < 170, $"half-clear blue over green {mixed}");
        var tint = shot.At(150, 150);
        Assert.True(tint.G is > 90 and < 170 && tint.B is > 90 and < 170, $"half-clear vertex colours over green {tint}");
    }

    [Theory]
    [InlineData(false, 320, 180)]
    [InlineData(true, 320, 180)]
    [InlineData(false, 180, 320)]
    public void Objects_appear_where_the_camera_says_they_are(bool orthographic, int w, int h)
    {
        using var stage = new Stage(w, h);
        Camera cam = null!;
        // The spot is off centre on all axes and the camera off axis too, so a flipped axis or a
        // wrong aspect ratio would move the marker away from the computed point. The portrait row
        // tests the aspect ratio the other way round.
        var spot = new Vector3(1.1f, 0.6f, -0.5f);
        stage.Build(() =>
        {
            cam = Stage.AddCamera(new Vector3(0.3f, 0.2f, 6), new Vector3(0, 0, -1), Backdrop);
            cam.Orthographic = orthographic;
            cam.OrthographicSize = 2.5f;
            cam.FieldOfView = 50;
            var q = Stage.AddQuad("Marker", spot, 0.2f, new Material("Red", PColor.Red) { Unlit = true });
            // LookAt turns the quad square on to the camera and the half turn swaps the side that
            // faces it. Seen that way, the middle of its pixel bounds lies close to the projected
            // centre.
            q.GameObject.Transform.LookAt(cam.Transform.Position);
            q.GameObject.Transform.Rotate(new Vector3(0, 180, 0));
        });
        var shot = stage.Shoot();
        var expected = cam.WorldToScreenPoint(spot);
        var red = shot.Bounds(c => c.R > 200 && c.G < 60);
        Assert.NotNull(red);
        var (x0, y0, x1, y1) = red.Value;
        // Bounds are inclusive pixel indices with y up, the same direction WorldToScreenPoint
        // uses. The 1.5 pixels allow for rounding at the marker's edges.
        Assert.InRange(expected.X, (x0 + x1) / 2f - 1.5f, (x0 + x1) / 2f + 1.5f);
        Assert.InRange(expected.Y, (y0 + y1) / 2f - 1.5f, (y0 + y1) / 2f + 1.5f);
        // And a ray cast through that pixel passes the marker.
        var ray = cam.ScreenPointToRay(new Vector2(expected.X, expected.Y));
        var toSpot = spot - ray.Origin;
        // Projects the spot onto the ray to find the ray's nearest point; the dot product is the
        // distance along the ray as long as Direction has length one.
        var closest = ray.Origin + ray.Direction * Vector3.Dot(toSpot, ray.Direction);
        Assert.True(Vector3.Distance(closest, spot) < 0.02f, $"ray misses by {Vector3.Distance(closest, spot)}");
    }
}
