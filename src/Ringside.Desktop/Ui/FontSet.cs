using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop;

/// <summary>
/// The game's TrueType faces (regular and bold), rasterised lazily at a few pixel sizes; a label draws with the
/// nearest atlas at or above its size, scaled down smoothly.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] Sizes = { 16, 24, 36, 54, 80, 120 };
    private readonly Font?[] regular = new Font?[Sizes.Length];
    private readonly Font?[] bold = new Font?[Sizes.Length];
    private readonly string regularPath;
    private readonly string boldPath;
    private readonly int[] codepoints;

    public FontSet(string folder)
    {
        regularPath = Path.Combine(folder, "DejaVuSans.ttf");
        boldPath = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        codepoints = Codepoints();
        if (!File.Exists(regularPath))
            Console.Error.WriteLine($"warning: font not found at {regularPath}; text uses raylib's built-in font");
    }

    public const float Spacing = 0f;

    public Font Get(float pixels, bool isBold)
    {
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixels)
            i++;
        var set = isBold ? bold : regular;
        if (set[i] is { } f)
            return f;
        var path = isBold && File.Exists(boldPath) ? boldPath : regularPath;
        Font font;
        if (File.Exists(path))
        {
            font = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        else
            font = Raylib.GetFontDefault();
        set[i] = font;
        return font;
    }

    /// <summary>Width of NUL-terminated UTF-8 text: nothing is marshalled.</summary>
    public float Measure(ReadOnlySpan<byte> utf8, float pixels, bool isBold)
    {
        var font = Get(pixels, isBold);
        fixed (byte* p = utf8)
            return Raylib.MeasureTextEx(font, (sbyte*)p, pixels, Spacing).X;
    }

    public void Draw(byte[] utf8, Vector2 topLeftRaylib, float pixels, bool isBold, Raylib_cs.Color color)
    {
        var font = Get(pixels, isBold);
        fixed (byte* p = utf8)
            Raylib.DrawTextEx(font, (sbyte*)p, topLeftRaylib, pixels, Spacing, color);
    }

    /// <summary>Draws a line turned by degrees (clockwise on screen) about a point, given in raylib's pixels.</summary>
    public void DrawTurned(byte[] utf8, Vector2 topLeftRaylib, Vector2 pivotRaylib, float degrees, float pixels, bool isBold, Raylib_cs.Color color)
    {
        var font = Get(pixels, isBold);
        fixed (byte* p = utf8)
            Raylib.DrawTextPro(font, (sbyte*)p, pivotRaylib, pivotRaylib - topLeftRaylib, degrees, pixels, Spacing, color);
    }

    /// <summary>
    /// What the atlases hold: Latin-1 and the symbols the interface uses, then the rest of the Latin letters of
    /// European names (Polish, Czech, Turkish, Romanian and the like), so that a typed name shows as typed. The
    /// letters the interface draws come first: raylib finds a glyph by walking the table.
    /// </summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2716, 0x25B6, 0x25C0 });
        // Not the Esperanto capital Ĵ, taller than the face's box: raylib warns of it at every size it loads.
        for (int c = 0x100; c < 0x180; c++)
            if (c != 0x134)
                list.Add(c);
        for (int c = 0x218; c < 0x21C; c++)
            list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        var def = Raylib.GetFontDefault();
        foreach (var set in new[] { regular, bold })
            for (int i = 0; i < set.Length; i++)
                if (set[i] is { } f && f.Texture.Id != def.Texture.Id)
                    Raylib.UnloadFont(f);
    }
}
