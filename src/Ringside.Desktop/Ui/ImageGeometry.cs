using System.Numerics;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>
/// The drawn area of a UI image as a triangle fan in screen pixels (y up): the shape (rectangle, rounded
/// rectangle, ellipse), cut by the fill amount, turned about the pivot. Texture coordinates come from a point's
/// place in the unturned rectangle, so a fill crops the picture instead of squeezing it.
/// </summary>
internal sealed class ImageGeometry
{
    private const int CircleSegments = 48;
    private const int CornerSegments = 6;

    private readonly List<Vector2> outline = new(64);
    private readonly List<Vector2> scratch = new(64);
    private readonly List<(float Angle, Vector2 Point)> sweep = new(72);

    /// <summary>Fan centre first, then the boundary in order; the last boundary point joins the first when Closed.</summary>
    public List<Vector2> Points { get; } = new(80);

    /// <summary>Texture coordinates (0..1, y up) of <see cref="Points"/>.</summary>
    public List<Vector2> Uvs { get; } = new(80);

    public bool Closed { get; private set; }

    /// <summary>
    /// For a whole rectangle or rounded rectangle: triangles (index triples into <see cref="Points"/>) covering the
    /// same area as the fan without its long wedges from the centre, which cost software GL far more to set up
    /// and fill. Empty for other shapes. Any split of a shape covers the same pixels, so a plain colour drawn
    /// either way gives the same picture; a picture's coordinates would be interpolated differently.
    /// </summary>
    public List<int> PlainTriangles { get; } = new(96);

    /// <summary>Builds the fan, and the plain split when asked for one; false when nothing is to be drawn.</summary>
    public bool Build(RectF rect, Vector2 pivot, float angleDegrees, ImageShape shape, float cornerRadius,
        FillMethod fill, int fillOrigin, float fillAmount, bool plain = true)
    {
        Points.Clear();
        Uvs.Clear();
        PlainTriangles.Clear();
        if (rect.Width <= 0 || rect.Height <= 0)
            return false;
        MakeOutline(rect, shape, cornerRadius);
        float amount = fill == FillMethod.None ? 1 : Math.Clamp(fillAmount, 0, 1);
        if (amount <= 0)
            return false;
        Vector2 centre;
        if (amount >= 1 || fill == FillMethod.None)
        {
            centre = rect.Center;
            Closed = true;
            Points.Add(centre);
            Points.AddRange(outline);
            if (plain)
                SplitPlain(shape == ImageShape.Rounded && cornerRadius > 0);
        }
        else if (fill == FillMethod.Radial360)
        {
            centre = rect.Center;
            Closed = false;
            Points.Add(centre);
            Radial(centre, RadialStart(fillOrigin), amount * MathF.Tau);
        }
        else
        {
            ClipToFill(rect, fill, fillOrigin, amount);
            if (outline.Count < 3)
                return false;
            centre = Average(outline);
            Closed = true;
            Points.Add(centre);
            Points.AddRange(outline);
        }
        for (int i = 0; i < Points.Count; i++)
            Uvs.Add(new Vector2((Points[i].X - rect.X) / rect.Width, (Points[i].Y - rect.Y) / rect.Height));
        if (angleDegrees != 0)
        {
            var p = new Vector2(rect.X + rect.Width * pivot.X, rect.Y + rect.Height * pivot.Y);
            float a = angleDegrees * MathUtil.Deg2Rad;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            for (int i = 0; i < Points.Count; i++)
            {
                var d = Points[i] - p;
                Points[i] = p + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
            }
        }
        return true;
    }

    /// <summary>Angle (radians, counter-clockwise from +x) where a radial fill starts: 0 top, 1 bottom, 2 right, 3 left.</summary>
    public static float RadialStart(int origin) => origin switch
    {
        1 => -MathF.PI / 2,
        2 => 0,
        3 => MathF.PI,
        _ => MathF.PI / 2,
    };

    /// <summary>
    /// A rectangle as two triangles; a rounded one as a small fan in each corner plus the octagon between the
    /// corners' end points. Points[0] is the fan centre, so the boundary starts at 1.
    /// </summary>
    private void SplitPlain(bool rounded)
    {
        int ring = Points.Count - 1;
        const int perCorner = CornerSegments + 1;
        if (ring == 4)
        {
            Triangle(1, 2, 3);
            Triangle(1, 3, 4);
        }
        else if (rounded && ring == 4 * perCorner)
        {
            for (int k = 0; k < 4; k++)
            {
                int first = 1 + k * perCorner;
                for (int i = 1; i < CornerSegments; i++)
                    Triangle(first, first + i, first + i + 1);
            }
            // The octagon: each corner's first and last point, in boundary order.
            Span<int> octagon = stackalloc int[8];
            for (int k = 0; k < 4; k++)
            {
                octagon[2 * k] = 1 + k * perCorner;
                octagon[2 * k + 1] = (k + 1) * perCorner;
            }
            for (int i = 1; i < 7; i++)
                Triangle(octagon[0], octagon[i], octagon[i + 1]);
        }
    }

    private void Triangle(int a, int b, int c)
    {
        PlainTriangles.Add(a);
        PlainTriangles.Add(b);
        PlainTriangles.Add(c);
    }

    private void MakeOutline(RectF r, ImageShape shape, float cornerRadius)
    {
        outline.Clear();
        switch (shape)
        {
            case ImageShape.Circle:
            {
                var c = r.Center;
                for (int i = 0; i < CircleSegments; i++)
                {
                    float a = MathF.Tau * i / CircleSegments;
                    outline.Add(new Vector2(c.X + MathF.Cos(a) * r.Width / 2, c.Y + MathF.Sin(a) * r.Height / 2));
                }
                break;
            }
            case ImageShape.Rounded when cornerRadius > 0:
            {
                float rad = MathF.Min(cornerRadius, MathF.Min(r.Width, r.Height) / 2);
                Corner(r.XMax - rad, r.Y + rad, rad, -MathF.PI / 2);
                Corner(r.XMax - rad, r.YMax - rad, rad, 0);
                Corner(r.X + rad, r.YMax - rad, rad, MathF.PI / 2);
                Corner(r.X + rad, r.Y + rad, rad, MathF.PI);
                break;
            }
            default:
                outline.Add(new Vector2(r.X, r.Y));
                outline.Add(new Vector2(r.XMax, r.Y));
                outline.Add(new Vector2(r.XMax, r.YMax));
                outline.Add(new Vector2(r.X, r.YMax));
                break;
        }
    }

    private void Corner(float cx, float cy, float rad, float from)
    {
        for (int i = 0; i <= CornerSegments; i++)
        {
            float a = from + MathF.PI / 2 * i / CornerSegments;
            outline.Add(new Vector2(cx + MathF.Cos(a) * rad, cy + MathF.Sin(a) * rad));
        }
    }

    private void ClipToFill(RectF r, FillMethod fill, int origin, float amount)
    {
        // One half-plane: keep the points on the filled side of the cut.
        bool horizontal = fill == FillMethod.Horizontal;
        float cut = horizontal
            ? (origin == 0 ? r.X + r.Width * amount : r.XMax - r.Width * amount)
            : (origin == 0 ? r.Y + r.Height * amount : r.YMax - r.Height * amount);
        float sign = origin == 0 ? -1 : 1;
        scratch.Clear();
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            float da = sign * ((horizontal ? a.X : a.Y) - cut);
            float db = sign * ((horizontal ? b.X : b.Y) - cut);
            if (da >= 0)
                scratch.Add(a);
            if ((da >= 0) != (db >= 0))
            {
                float t = da / (da - db);
                scratch.Add(a + (b - a) * t);
            }
        }
        outline.Clear();
        outline.AddRange(scratch);
    }

    private void Radial(Vector2 centre, float start, float span)
    {
        // The outline is star-shaped about the centre: its corners inside the sweep plus the two cut edges,
        // ordered clockwise from the start, bound the filled wedge exactly.
        sweep.Clear();
        for (int i = 0; i < outline.Count; i++)
        {
            var d = outline[i] - centre;
            float cw = Wrap(start - MathF.Atan2(d.Y, d.X));
            if (cw > 1e-5f && cw < span - 1e-5f)
                sweep.Add((cw, outline[i]));
        }
        sweep.Add((0, Hit(centre, start)));
        sweep.Add((span, Hit(centre, start - span)));
        // Insertion sort: small lists, no allocation.
        for (int i = 1; i < sweep.Count; i++)
        {
            var e = sweep[i];
            int j = i - 1;
            while (j >= 0 && sweep[j].Angle > e.Angle)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }
            sweep[j + 1] = e;
        }
        for (int i = 0; i < sweep.Count; i++)
            Points.Add(sweep[i].Point);
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }

    /// <summary>Where a ray from the centre at an angle leaves the outline.</summary>
    private Vector2 Hit(Vector2 centre, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float best = 0;
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i] - centre;
            var b = outline[(i + 1) % outline.Count] - centre;
            var e = b - a;
            float den = Cross(dir, e);
            if (MathF.Abs(den) < 1e-9f)
                continue;
            float t = Cross(a, e) / den;
            float u = Cross(a, dir) / den;
            if (t > 0 && u >= -1e-5f && u <= 1 + 1e-5f && t > best)
                best = t;
        }
        return centre + dir * best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Average(List<Vector2> pts)
    {
        var sum = Vector2.Zero;
        for (int i = 0; i < pts.Count; i++)
            sum += pts[i];
        return sum / pts.Count;
    }
}
