/*
 * Turns short words into pixel tests and textures, using a table of small letter bitmaps. Layout
 * measures the text once and returns a function that says, for a point with u and v from 0 to 1,
 * whether it falls on ink. Word builds that function for a picture's proportions and has
 * TexturePainter colour the picture with it. The glyph table is only read, so calls do not affect
 * one another.
 */
using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>A blocky 5x7 font for words painted into textures (round boards, hit names, store labels).</summary>
public static class PixelFont
{
    /// <summary>
    /// Keys are upper case, and each glyph is seven strings of five characters, top row first.
    /// Layout indexes them without checking their size, so a shorter row or a missing one would
    /// throw while painting.
    /// </summary>
    private static readonly Dictionary<char, string[]> glyphs = new()
    {
        ['A'] = new[] { " ### ", "#   #", "#   #", "#####", "#   #", "#   #", "#   #" },
        ['B'] = new[] { "#### ", "#   #", "#   #", "#### ", "#   #", "#   #", "#### " },
        ['C'] = new[] { " ####", "#    ", "#    ", "#    ", "#    ", "#    ", " ####" },
        ['D'] = new[] { "#### ", "#   #", "#   #", "#   #", "#   #", "#   #", "#### " },
        ['E'] = new[] { "#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#####" },
        ['F'] = new[] { "#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#    " },
        ['G'] = new[] { " ####", "#    ", "#    ", "#  ##", "#   #", "#   #", " ####" },
        ['H'] = new[] { "#   #", "#   #", "#   #", "#####", "#   #", "#   #", "#   #" },
        ['I'] = new[] { "#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "#####" },
        ['J'] = new[] { "  ###", "    #", "    #", "    #", "    #", "#   #", " ### " },
        ['K'] = new[] { "#   #", "#  # ", "# #  ", "##   ", "# #  ", "#  # ", "#   #" },
        ['L'] = new[] { "#    ", "#    ", "#    ", "#    ", "#    ", "#    ", "#####" },
        ['M'] = new[] { "#   #", "## ##", "# # #", "# # #", "#   #", "#   #", "#   #" },
        ['N'] = new[] { "#   #", "##  #", "# # #", "#  ##", "#   #", "#   #", "#   #" },
        ['O'] = new[] { " ### ", "#   #", "#   #", "#   #", "#   #", "#   #", " ### " },
        ['P'] = new[] { "#### ", "#   #", "#   #", "#### ", "#    ", "#    ", "#    " },
        ['R'] = new[] { "#### ", "#   #", "#   #", "#### ", "# #  ", "#  # ", "#   #" },
        ['S'] = new[] { " ####", "#    ", "#    ", " ### ", "    #", "    #", "#### " },
        ['T'] = new[] { "#####", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  " },
        ['U'] = new[] { "#   #", "#   #", "#   #", "#   #", "#   #", "#   #", " ### " },
        ['V'] = new[] { "#   #", "#   #", "#   #", "#   #", "#   #", " # # ", "  #  " },
        ['W'] = new[] { "#   #", "#   #", "#   #", "# # #", "# # #", "## ##", "#   #" },
        ['X'] = new[] { "#   #", "#   #", " # # ", "  #  ", " # # ", "#   #", "#   #" },
        ['Y'] = new[] { "#   #", "#   #", " # # ", "  #  ", "  #  ", "  #  ", "  #  " },
        ['0'] = new[] { " ### ", "#   #", "#  ##", "# # #", "##  #", "#   #", " ### " },
        ['1'] = new[] { "  #  ", " ##  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### " },
        ['2'] = new[] { " ### ", "#   #", "    #", "   # ", "  #  ", " #   ", "#####" },
        ['3'] = new[] { "#### ", "    #", "    #", " ### ", "    #", "    #", "#### " },
        ['4'] = new[] { "#   #", "#   #", "#   #", "#####", "    #", "    #", "    #" },
        ['5'] = new[] { "#####", "#    ", "#### ", "    #", "    #", "#   #", " ### " },
        ['6'] = new[] { " ### ", "#    ", "#    ", "#### ", "#   #", "#   #", " ### " },
        ['7'] = new[] { "#####", "    #", "   # ", "  #  ", " #   ", " #   ", " #   " },
        ['8'] = new[] { " ### ", "#   #", "#   #", " ### ", "#   #", "#   #", " ### " },
        ['9'] = new[] { " ### ", "#   #", "#   #", " ####", "    #", "    #", " ### " },
        ['!'] = new[] { "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", "     ", "  #  " },
    };

    /// <summary>Whether a pixel of a text laid out in a w x h box is ink, the text centred and scaled to fit.</summary>
    public static Func<float, float, bool> Layout(string text, float margin = 0.08f, float aspect = 1f)
    {
        // The invariant culture matters: under Turkish rules "i" would become a dotted capital
        // that has no glyph.
        text = text.ToUpperInvariant();
        // Each letter takes five columns plus a gap, less the gap after the last: "KO" gives 11.
        // The floor of 1 keeps the width positive for empty text.
        int cols = Math.Max(1, text.Length * 6 - 1);
        const int rows = 7;
        // Scale so the text fits both ways inside the margin, keeping square pixels.
        float cell = MathF.Min((1 - 2 * margin) / cols, (1 - 2 * margin) / (rows * aspect));
        // Aspect is width over height, so a cell covers equal pixels both ways. "KO" at aspect 2
        // gets cell 0.06 (height is the tighter limit) and cellV 0.12, so seven rows fill 0.84.
        float cellV = cell * aspect;
        float x0 = 0.5f - cols * cell / 2, y0 = 0.5f - rows * cellV / 2;
        return (u, v) =>
        {
            // Floor comes before the cast because a bare cast rounds -0.5 to 0, which would smear
            // the first column and row outward.
            int cx = (int)MathF.Floor((u - x0) / cell), cy = (int)MathF.Floor((v - y0) / cellV);
            if (cx < 0 || cy < 0 || cx >= cols || cy >= rows)
                return false;
            int ch = cx / 6, col = cx % 6;
            // Column 5 is the gap and lies outside the glyph strings. A character without a glyph,
            // such as a space, stays blank but keeps its width.
            if (col == 5 || ch >= text.Length || !glyphs.TryGetValue(text[ch], out var g))
                return false;
            return g[cy][col] == '#';
        };
    }

    /// <summary>A texture with a word in ink on a background, with a dark outline so it reads on anything.</summary>
    public static Texture2D Word(string name, string text, int w, int h, Color ink, Color background, Color? outline = null)
    {
        var inside = Layout(text, aspect: (float)w / h);
        // Offsets of one and a half pixels, expressed in u and v, set the outline's thickness.
        float du = 1.5f / w, dv = 1.5f / h;
        return TexturePainter.Paint(name, w, h, (u, v) =>
        {
            if (inside(u, v))
                return ink;
            // Ink was tested first, so the outline only grows outward; without an outline colour
            // this step is skipped.
            if (outline is { } o && (inside(u + du, v) || inside(u - du, v) || inside(u, v + dv) || inside(u, v - dv)))
                return o;
            return background;
        }, repeat: false);
    }
}
