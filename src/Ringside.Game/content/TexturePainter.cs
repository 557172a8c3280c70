using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>Draws pictures pixel by pixel from a function of (u, v) in 0..1, v growing downward.</summary>
public static class TexturePainter
{
    public static Texture2D Paint(string name, int w, int h, Func<float, float, Color> shade, bool repeat = true)
    {
        var t = new Texture2D(name, w, h) { Repeat = repeat };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, shade((x + 0.5f) / w, (y + 0.5f) / h));
        return t;
    }

    /// <summary>A repeatable value noise in 0..1, so generated surfaces are not flat.</summary>
    public static float Noise(float x, float y, int seed = 0)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(xi, yi, seed), b = Hash(xi + 1, yi, seed), c = Hash(xi, yi + 1, seed), d = Hash(xi + 1, yi + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    public static float Hash(int x, int y, int seed = 0)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>1 inside a five-pointed star of radius r around (cx, cy), else 0.</summary>
    public static bool InStar(float u, float v, float cx, float cy, float r)
    {
        float dx = u - cx, dy = v - cy;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > r)
            return false;
        float a = MathF.Atan2(dx, -dy);
        float k = MathF.Abs(((a / MathF.Tau * 5) % 1 + 1) % 1 - 0.5f) * 2; // 1 at a point, 0 between points
        float edge = r * (0.42f + 0.58f * k);
        return d < edge;
    }

    public static bool InCircle(float u, float v, float cx, float cy, float r) => (u - cx) * (u - cx) + (v - cy) * (v - cy) < r * r;

    public static bool InRing(float u, float v, float cx, float cy, float r, float width)
    {
        float d = MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy));
        return MathF.Abs(d - r) < width / 2;
    }
}
