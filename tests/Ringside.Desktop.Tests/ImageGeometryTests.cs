/*
 * Checks the outline, texture coordinates and triangle split that ImageGeometry.Build makes for a
 * UI image from its box, pivot, angle, shape and fill. Most tests build one shape and compare its
 * area, summed by FanArea, with one worked out by hand. Points is read as a triangle fan about
 * point 0, while PlainTriangles holds indices into the same list, and the split test compares the
 * two point by point using Inside. Y grows upwards here.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

public sealed class ImageGeometryTests
{
    // Square, so that a radial fill's share of the angle is also its share of the area.
    private static readonly RectF Box = new(100, 50, 200, 200);

    /// <summary>
    /// Adds up the fan's triangles, each half a cross product of two edges from point 0. The
    /// absolute value makes winding irrelevant, but overlapping triangles would count twice.
    /// </summary>
    private static float FanArea(ImageGeometry g)
    {
        var p = g.Points;
        // A closed fan has one triangle more, joining the last rim point back to point 1. A centre
        // and four corners make 5 points and 4 triangles; at i = 3 the index 5 is past the end and
        // wraps to 1.
        int tris = g.Closed ? p.Count - 1 : p.Count - 2;
        float area = 0;
        for (int i = 0; i < tris; i++)
        {
            var a = p[i + 1] - p[0];
            var b = p[i + 2 < p.Count ? i + 2 : 1] - p[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    [Theory]
    [InlineData(FillMethod.None, 0, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.8f, 0.8f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.875f, 0.875f)]
    [InlineData(FillMethod.Radial360, 1, 1f, 1f)]
    public void Fill_covers_its_share_of_a_rectangle(FillMethod fill, int origin, float amount, float share)
    {
        var g = new ImageGeometry();
        Assert.True(g.Build(Box, new Vector2(0.5f, 0.5f), 0, ImageShape.Rectangle, 0, fill, origin, amount));
        // The box has an area of 40000, so 0.3 must cover 12000, to within 1. With no fill method
        // the amount is ignored. An eighth of a turn from the top reaches a corner: a triangle of
        // 100 by 100 / 2 = 5000, again an eighth.
        Assert.Equal(share * Box.Width * Box.Height, FanArea(g), 1f);
    }

    [Fact]
    public void Radial_fill_of_a_circle_is_a_wedge_of_the_ellipse()
    {
        var g = new ImageGeometry();
        g.Build(Box, new Vector2(0.5f, 0.5f), 0, ImageShape.Circle, 0, FillMethod.Radial360, 0, 0.25f);
        float ellipse = MathF.PI * Box.Width / 2 * Box.Height / 2;
        // The curve is made of straight pieces, so the area may be off by 1% of the whole ellipse.
        Assert.Equal(ellipse / 4, FanArea(g), ellipse * 0.01f);
        // Clockwise from the top: the wedge lies in the top-right quarter.
        Assert.All(g.Points, p => Assert.True(p.X >= Box.Center.X - 0.01f && p.Y >= Box.Center.Y - 0.01f, $"{p}"));
    }

    // Where the point lies in the triangle: 1 inside, 0 outside, -1 too near an edge to tell.
    private static int Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Twice the signed area of a, b, p: the sign tells on which side of the line through a and
        // b the point lies.
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        // A triangle with no area (two corners meeting) covers nothing.
        if (MathF.Abs(Side(c, a, b)) < 1e-3f)
            return 0;
        // Needs the area check above: two corners that meet give a side of 0 for every point,
        // which would make the whole grid unsure.
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        const float near = 1e-2f;
        if (MathF.Abs(d1) < near || MathF.Abs(d2) < near || MathF.Abs(d3) < near)
            return -1;
        // Either all positive or all negative, so triangles of both windings count.
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0) ? 1 : 0;
    }

    [Theory]
    [InlineData(ImageShape.Rectangle, 0f, 0f)]
    [InlineData(ImageShape.Rounded, 24f, 0f)]
    [InlineData(ImageShape.Rounded, 24f, 30f)]
    [InlineData(ImageShape.Rounded, 500f, 0f)] // a pill: the straight sides between the corners vanish
    public void Plain_split_covers_every_point_of_the_fan_exactly_once(ImageShape shape, float radius, float angle)
    {
        var g = new ImageGeometry();
        Assert.True(g.Build(new RectF(100, 50, 240, 120), new Vector2(0.5f, 0.5f), angle, shape, radius, FillMethod.None, 0, 1));
        var p = g.Points;
        var plain = g.PlainTriangles;
        Assert.NotEmpty(plain);
        Assert.Equal(0, plain.Count % 3);
        Assert.DoesNotContain(0, plain); // the fan's centre is not needed
        int checkedPoints = 0;
        // The grid reaches past the shape on all sides, also when it is turned by 30 degrees, so a
        // split spilling outside the fan is caught too. The odd offsets and step keep most points
        // off the edges.
        for (float y = -20.37f; y < 260; y += 1.9f)
        {
            for (float x = 60.41f; x < 380; x += 1.9f)
            {
                var q = new Vector2(x, y);
                int fan = 0, split = 0;
                bool unsure = false;
                for (int i = 1; i < p.Count; i++)
                {
                    // Takes the fan as closed about point 0: the last rim point always pairs with
                    // point 1.
                    int r = Inside(q, p[0], p[i], p[i + 1 < p.Count ? i + 1 : 1]);
                    unsure |= r < 0;
                    fan += Math.Max(r, 0);
                }
                for (int t = 0; t < plain.Count; t += 3)
                {
                    int r = Inside(q, p[plain[t]], p[plain[t + 1]], p[plain[t + 2]]);
                    unsure |= r < 0;
                    split += Math.Max(r, 0);
                }
                // Near an edge, rounding could put a point in both neighbours or in neither, so it
                // is left out of both counts.
                if (unsure)
                    continue;
                checkedPoints++;
                Assert.True(fan <= 1, $"{q}");
                Assert.True(split == fan, $"{q}: fan {fan}, split {split}");
            }
        }
        // Guards against passing on nothing, should nearly every point be unsure.
        Assert.True(checkedPoints > 10000);
    }

    [Theory]
    [InlineData(ImageShape.Circle, FillMethod.None, 1f)]
    [InlineData(ImageShape.Rounded, FillMethod.Horizontal, 0.5f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Radial360, 0.5f)]
    [InlineData(ImageShape.Rounded, FillMethod.None, 1f, false)]
    public void Circles_part_fills_and_pictures_keep_the_fan(ImageShape shape, FillMethod fill, float amount, bool plain = true)
    {
        var g = new ImageGeometry();
        // A first build with a split, so a stale one would show.
        Assert.True(g.Build(Box, new Vector2(0.5f, 0.5f), 0, ImageShape.Rectangle, 0, FillMethod.None, 0, 1));
        // The last case is a plain rounded rectangle, which does get a split by default, so there
        // only the flag turns it off.
        Assert.True(g.Build(Box, new Vector2(0.5f, 0.5f), 0, shape, 20, fill, 0, amount, plain));
        Assert.Empty(g.PlainTriangles);
    }

    [Fact]
    public void Empty_fill_and_empty_rectangles_draw_nothing()
    {
        var g = new ImageGeometry();
        // An amount of 0 is enough for Build to return false; below, a width of 0 is, whatever the
        // height.
        Assert.False(g.Build(Box, Vector2.Zero, 0, ImageShape.Rectangle, 0, FillMethod.Horizontal, 0, 0));
        Assert.False(g.Build(new RectF(0, 0, 0, 10), Vector2.Zero, 0, ImageShape.Rectangle, 0, FillMethod.None, 0, 1));
    }

    [Fact]
    public void Rotation_turns_about_the_pivot_and_keeps_texture_coordinates()
    {
        var g = new ImageGeometry();
        // The pivot is a fraction of the box, so (0, 0) is its corner (100, 50).
        g.Build(Box, new Vector2(0, 0), 90, ImageShape.Rectangle, 0, FillMethod.None, 0, 1);
        var pts = g.Points;
        // Corner (300, 50), 200 px right of the pivot (100, 50), ends 200 px above it.
        int i = g.Uvs.FindIndex(uv => uv == new Vector2(1, 0));
        // The offset (200, 0) turns into (0, 200). The corner is looked up by its texture
        // coordinate because that stays with it while the position moves.
        Assert.Equal(100, pts[i].X, 2);
        Assert.Equal(250, pts[i].Y, 2);
        Assert.Equal(Box.Width * Box.Height, FanArea(g), 1f);
    }

    [Fact]
    public void Horizontal_fill_crops_texture_coordinates_instead_of_squeezing()
    {
        var g = new ImageGeometry();
        g.Build(Box, new Vector2(0.5f, 0.5f), 0, ImageShape.Rectangle, 0, FillMethod.Horizontal, 0, 0.5f);
        // Half the width must show half the picture; squeezing would still reach 1 here with the
        // same points.
        Assert.Equal(0.5f, g.Uvs.Max(uv => uv.X), 3);
        Assert.Equal(Box.X + Box.Width / 2, g.Points.Max(p => p.X), 2);
    }

    [Fact]
    public void Rounded_corners_are_cut_and_never_exceed_half_the_short_side()
    {
        var g = new ImageGeometry();
        var wide = new RectF(0, 0, 200, 100);
        g.Build(wide, new Vector2(0.5f, 0.5f), 0, ImageShape.Rounded, 500, FillMethod.None, 0, 1);
        // A radius of half the height makes a stadium: a rectangle and one full circle.
        float r = wide.Height / 2;
        // The radius of 500 is cut to 50, so the area is 100 * 100 + pi * 2500, about 17854.
        float stadium = (wide.Width - 2 * r) * wide.Height + MathF.PI * r * r;
        Assert.Equal(stadium, FanArea(g), stadium * 0.01f);
    }
}
