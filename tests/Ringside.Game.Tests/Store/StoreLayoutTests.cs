/*
 * Checks the store's geometry, on screen and in the 3D room around the boxer. The screen tests
 * compare ScreenRect values: the main controls against the window and each other, the tiles
 * against the item panel, and the tattoo designs against their swatches. The room test works in
 * world space, treating the backdrop as an upright elliptical wall whose centre and radii come
 * from its bounding box; camera positions must fall inside it and the gym's meshes outside. Bounds
 * supplies the world boxes and Under keeps the store's own model out of the gym list.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class StoreLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutWindows.Shapes), MemberType = typeof(LayoutWindows))]
    [InlineData(1024, 768)]
    public void The_store_fits_the_window_and_its_controls_do_not_overlap(int width, int height)
    {
        using var game = new GameFixture(width: width, height: height, presetKeys: s => s.SetInt("FirstTimeUser", 1)).Load();
        game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 10);
        GameManagerScript.gm.characterCustomisationtest();
        var store = StoreFlow.Store(game);
        // CSItems must stay first, because boxes[0] serves as the item panel further down.
        var boxes = new[] { "CSItems", "CustomiseBack", "ChooseOpponentButton", "StoreCoins" }
            .Select(n => (Name: n, Rect: game.Object(n).GetComponent<UiRect>()!.ScreenRect)).ToArray();
        // Half a pixel of slack absorbs rounding in the layout.
        foreach (var (name, r) in boxes)
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, $"{name} at {r} leaves the {width}x{height} window");
        // Starting j after i compares each pair once, six pairs for four boxes. Boxes that merely
        // touch pass, since an overlap must exceed half a pixel in both directions to fail.
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var overlap = boxes[i].Rect.Intersect(boxes[j].Rect);
                Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"{boxes[i].Name} overlaps {boxes[j].Name}");
            }

        // Every category's tiles stay inside the item panel.
        var panel = boxes[0].Rect;
        for (int c = 0; c < 13; c++)
        {
            foreach (var tile in store.Items[c].GetComponentsInChildren<StoreItemButton>())
            {
                var r = tile.GetComponent<UiRect>()!.ScreenRect;
                // Unlike the window check, this one allows no slack.
                Assert.True(r.X >= panel.X && r.XMax <= panel.XMax && r.Y >= panel.Y && r.YMax <= panel.YMax, $"{tile.Name} at {r} leaves the panel {panel}");
            }
        }
    }

    [Fact]
    public void The_tattoo_swatches_show_each_design_square_as_it_is_drawn()
    {
        using var game = StoreFlow.InStore();
        var inks = StoreFlow.Store(game).Items.SelectMany(c => c.GetComponentsInChildren<UiImage>(includeHidden: true))
            .Where(i => i.GameObject.Name.EndsWith("Ink")).ToList();
        // The count also guards the loop: if the name suffix changed, an empty list would
        // otherwise pass every check.
        Assert.Equal(3 * 8, inks.Count);
        foreach (var ink in inks)
        {
            var r = ink.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(MathF.Abs(r.Width - r.Height) < 0.5f, $"{ink.GameObject.Name} draws its square design into {r}");
            var swatch = ink.GameObject.Parent!.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(r.X >= swatch.X && r.XMax <= swatch.XMax && r.Y >= swatch.Y && r.YMax <= swatch.YMax, $"{ink.GameObject.Name} leaves its swatch");
        }
    }

    [Fact]
    public void Every_store_view_looks_out_from_inside_the_backdrop_and_the_gym_stays_outside_it()
    {
        using var game = StoreFlow.InStore();
        var view = game.Director.characterSelectionmodel;
        var backdrop = view.FindChild("Backdrop")!.GetComponent<MeshRenderer>()!;
        var wall = Bounds(backdrop);
        var centre = (wall.Min + wall.Max) / 2;
        // Half the box's extent on each axis gives the ellipse's radii. With rx 4, a point 2 along
        // X from the centre and level with it in Z scores 0.5, halfway to the wall.
        float rx = (wall.Max.X - wall.Min.X) / 2, rz = (wall.Max.Z - wall.Min.Z) / 2;
        // How far out a point is on the backdrop's ellipse: 1 on the wall.
        float Out(Vector3 p) => new Vector2((p.X - centre.X) / rx, (p.Z - centre.Z) / rz).Length();

        var store = StoreFlow.Store(game);
        // The store's own position is added to its list of views, so the place the camera starts
        // from is checked as well.
        var eyes = store.to.Select(t => (t.Name, t.Transform.Position)).Append(("start", store.Transform.Position));
        foreach (var (name, eye) in eyes)
            Assert.True(Out(eye) < 0.99f && eye.Y > wall.Min.Y && eye.Y < wall.Max.Y, $"the view {name} at {eye} stands outside the backdrop {wall}");

        // The gym's floor closes the room from below; everything else of the gym must lie outside it.
        var gym = game.Runtime.FindAllComponents<MeshRenderer>()
            .Where(r => r.Visible && r.Mesh is { Vertices.Length: > 0 } && !Under(r.GameObject, view))
            .Select(r => (r.GameObject.Name, Box: Bounds(r)))
            .Where(p => Vector2.Distance(new(p.Box.Min.X, p.Box.Min.Z), new(centre.X, centre.Z)) < 12)
            .ToList();
        // Single throws unless exactly one listed mesh is named Floor. The floor must cover the
        // ellipse's full bounding rectangle and its top must reach the wall's lower edge.
        var floor = gym.Single(p => p.Name == "Floor").Box;
        Assert.True(floor.Min.X <= centre.X - rx && floor.Max.X >= centre.X + rx && floor.Min.Z <= centre.Z - rz && floor.Max.Z >= centre.Z + rz
            && floor.Max.Y >= wall.Min.Y, $"the floor {floor} leaves a gap under the backdrop");
        foreach (var (name, box) in gym.Where(p => p.Name != "Floor"))
        {
            // Clamping the centre into the box gives the box's nearest point, so if that is
            // outside the ellipse the whole box is. With the centre at 0 and rx 2, a box spanning
            // X 3 to 5 and Z -1 to 1 gives (3, 0), which scores 1.5.
            var nearest = Vector3.Clamp(centre, box.Min, box.Max);
            bool outside = box.Min.Y >= wall.Max.Y || box.Max.Y <= wall.Min.Y || Out(nearest) >= 1f;
            Assert.True(outside, $"{name} ({box.Min} to {box.Max}) stands inside the store's backdrop");
        }
    }

    /// <summary>
    /// Climbs the parent chain from the object itself, so the root counts as being under itself.
    /// </summary>
    private static bool Under(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.GameObject == root)
                return true;
        return false;
    }

    /// <summary>
    /// Transforms each vertex before taking the extremes, so rotation and scale are included. The
    /// extremes start inverted and a mesh without vertices would return them that way, which is why
    /// the gym query drops empty meshes first.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(MeshRenderer r)
    {
        var m = r.Transform.WorldMatrix;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var v in r.Mesh!.Vertices)
        {
            var w = Vector3.Transform(v, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}
