/*
 * Checks how TextLayout breaks, shrinks, measures and places text, without a window or a font. The
 * tests pass Build a simple measuring function in place of a real font, so the expected widths can
 * be worked out by hand. Afterwards they read the lines, widths and sizes the layout holds. Some
 * tests build again on the same layout to show that its memory is reused, and the last one asks
 * Matches whether a stored layout still serves a label.
 */
using System.Numerics;
using System.Text;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

/// <summary>
/// Both measuring functions cut off the last byte, the NUL, so Build has to pass it along with the
/// text. They count characters, not bytes: "Ü" takes two bytes in UTF-8 but is 10 px wide.
/// </summary>
public sealed class TextLayoutTests
{
    // Ten pixels a character keeps the arithmetic readable.
    private static float Measure(ReadOnlySpan<byte> utf8, float px) => Encoding.UTF8.GetCharCount(utf8[..^1]) * 10;

    // A line's bytes run up to its NUL; the array may have room after it.
    private static string[] Lines(TextLayout l) => l.Lines.Select(b => Encoding.UTF8.GetString(b, 0, Array.IndexOf(b, (byte)0))).ToArray();

    /// <summary>
    /// A line may fill the width exactly: "begins now" is 10 x 10 = 100 px. "Round one begins"
    /// would be 160, so it breaks after "one". A single word that is too long stays whole, spaces
    /// inside a line are kept, a leading one is dropped, and "\r\n" counts as one break.
    /// </summary>
    [Theory]
    [InlineData("Round one begins now", 100, true, new[] { "Round one", "begins now" })]
    [InlineData("Round one begins now", 100, false, new[] { "Round one begins now" })]
    [InlineData("Knockout!\nTen", 500, true, new[] { "Knockout!", "Ten" })]
    [InlineData("Unbelievablyunbreakable word", 60, true, new[] { "Unbelievablyunbreakable", "word" })]
    [InlineData("", 100, true, new[] { "" })]
    [InlineData("Round  one begins", 100, true, new[] { "Round  one", "begins" })]
    [InlineData(" Leading space", 500, true, new[] { "Leading space" })]
    [InlineData("One\r\nTwo", 500, false, new[] { "One", "Two" })]
    [InlineData("Ümlaut über", 60, true, new[] { "Ümlaut", "über" })]
    public void Breaks_lines_at_words_that_would_overflow(string text, float width, bool wrap, string[] expected)
    {
        var l = new TextLayout();
        l.Build(text, 1, 20, width, false, wrap, Measure);
        Assert.Equal(expected, Lines(l));
        Assert.All(l.Lines, b => Assert.Contains((byte)0, b));
    }

    // Half the size a character, and a little more for the line: widths that do not scale exactly with size.
    private static float Scaled(ReadOnlySpan<byte> utf8, float px) => Encoding.UTF8.GetCharCount(utf8[..^1]) * px / 2 + 5;

    /// <summary>
    /// Sixteen characters are 16 x 12 / 2 + 5 = 101 px at size 12 and 93 at size 11, so 11 is the
    /// answer. Nine take 95 px at size 20 and need no shrinking. The longest run is too wide even
    /// at 6, where shrinking stops.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWWW", 20)]
    [InlineData("WWWWWWWWWWWWWWWW", 11)]
    [InlineData("Ace Sugar Ray Robinson Junior", 20)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", 6)]
    public void Text_shrunk_to_fit_takes_the_largest_whole_size_that_fits(string text, float expected)
    {
        var l = new TextLayout();
        // Only the text with spaces wraps. At size 20 a line holds nine characters, which gives
        // "Ace Sugar", "Ray", "Robinson" and "Junior".
        bool wrap = text.Contains(' ');
        l.Build(text, 1, 20, 100, false, wrap, Scaled, fit: true);
        Assert.Equal(expected, l.FontPixels);
        // The size asked for is kept beside the one used, so that Matches can compare it later.
        Assert.Equal(20, l.AskedPixels);
        // At the smallest size the text may still be too wide, so the widths are checked only
        // above it.
        if (expected > 6)
            Assert.All(l.Widths, w => Assert.True(w <= 100.5f, $"a line of {w} px"));
        Assert.Equal(wrap ? 4 : 1, l.Lines.Count);
    }

    // Ten characters to a 100 px line.
    [Theory]
    [InlineData("kept as /home/al/.local/share/ringside/saved.db.", new[] { "kept as", "/home/al/", ".local/", "share/", "ringside/", "saved.db." })]
    [InlineData("as saved-keys.db.corrupt-2026 now", new[] { "as", "saved-", "keys.db.co", "rrupt-2026", "now" })]
    [InlineData("/abcdefghijklmn", new[] { "/abcdefghi", "jklmn" })]
    [InlineData("short words stay", new[] { "short", "words stay" })]
    [InlineData("a\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00", new[] { "a\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00\uD83D\uDE00", "\uD83D\uDE00" })]
    public void Words_too_long_for_a_line_are_cut_when_asked(string text, string[] expected)
    {
        // A cut goes after a slash or hyphen where one is in reach, otherwise at the last
        // character that fits: "keys.db.corrupt-" has no such place within ten characters and is
        // cut after "keys.db.co". An emoji is two characters here, and the fifth would end at 110
        // px, so it moves down whole.
        var l = new TextLayout();
        l.Build(text, 1, 20, 100, false, true, Measure, breakWords: true);
        Assert.Equal(expected, Lines(l));
        // Spaces vanish at line ends, so they are left out of the comparison; every other
        // character must survive in its order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(Lines(l)).Replace(" ", ""));
    }

    [Fact]
    public void A_new_text_of_the_same_length_is_laid_out_without_allocating()
    {
        var l = new TextLayout();
        // The delegate and all the texts are made before counting starts, so only Build can add to
        // the figure.
        TextLayout.Measure measure = Measure;
        var seconds = Enumerable.Range(10, 50).Select(n => $"Round 2\n0:{n}").ToArray();
        l.Build("Round 2\n0:60", 1, 20, 500, false, true, measure);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The versions go on from the 1 used above, so every text comes in as a new one.
        for (int i = 0; i < seconds.Length; i++)
            l.Build(seconds[i], i + 2, 20, 500, false, true, measure);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last text must really be there; a Build that skipped its work would not allocate
        // either.
        Assert.Equal(new[] { "Round 2", "0:59" }, Lines(l));
        Assert.Equal(40, l.Widths[1]);
    }

    /// <summary>
    /// No earlier Build has made room here, so the space for a short text has to come with the
    /// layout object itself.
    /// </summary>
    [Fact]
    public void A_first_short_text_is_laid_out_without_allocating()
    {
        var l = new TextLayout();
        TextLayout.Measure measure = Measure;

        long before = GC.GetAllocatedBytesForCurrentThread();
        l.Build("Rocco Vance", 1, 20, 500, false, true, measure);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "Rocco Vance" }, Lines(l));
    }

    [Fact]
    public void A_short_text_of_a_new_length_reuses_the_lines_it_replaces()
    {
        var l = new TextLayout();
        TextLayout.Measure measure = Measure;
        // The lengths go from 1 to 3, 15, 11 and 4, so the lines both grow and shrink. After
        // "Rocco Vance" the shorter "1000" must end at its own NUL, or old letters would show
        // behind it.
        var texts = new[] { "100", "Enter your name", "Rocco Vance", "1000" };
        l.Build("0", 1, 20, 500, false, true, measure);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < texts.Length; i++)
            l.Build(texts[i], i + 2, 20, 500, false, true, measure);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "1000" }, Lines(l));
        Assert.Equal(40, l.Widths[0]);
    }

    /// <summary>
    /// "abc" is 30 px wide in a 100 px box, which leaves 0, 35 or 70 px on its left. The y value is
    /// the line's upper edge, counted upwards from the bottom of the box. A line is 23.6 px high at
    /// size 20, so a centred one has its top at 100 + 11.8.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 200)]
    [InlineData(TextAlign.Center, 35, 100 + 11.8f)]
    [InlineData(TextAlign.BottomRight, 70, 23.6f)]
    public void Places_lines_by_alignment(TextAlign align, float x, float top)
    {
        var l = new TextLayout();
        l.Build("abc", 1, 20, 100, false, true, Measure);
        var p = l.LinePosition(0, new RectF(0, 0, 100, 200), align);
        Assert.Equal(x, p.X, 2);
        Assert.Equal(top, p.Y, 2);
    }

    [Fact]
    public void Layout_is_rebuilt_only_when_text_size_or_width_changes()
    {
        using var rt = new Runtime();
        UiLabel label = null!;
        rt.Build(() => label = new GameObject("L").AddComponent<UiLabel>());
        label.Text = "Fight";
        var l = new TextLayout();
        l.Build(label.Text, label.Version, 20, 100, false, label.Wrap, Measure);
        // A fifth of a pixel in width is too little to lay the text out again.
        Assert.True(l.Matches(label, 20, 100.2f, false));
        label.Text = "Fight";
        Assert.True(l.Matches(label, 20, 100, false), "setting the same text is no change");
        Assert.False(l.Matches(label, 24, 100, false));
        Assert.False(l.Matches(label, 20, 150, false));
        Assert.False(l.Matches(label, 20, 100, true));
        label.BreakLongWords = true;
        Assert.False(l.Matches(label, 20, 100, false), "cutting long words lays the text out anew");
        // Each switch is set back before the next is tried, so that a mismatch has one cause only.
        label.BreakLongWords = false;
        label.ShrinkToFit = true;
        Assert.False(l.Matches(label, 20, 100, false), "shrinking to fit lays the text out anew");
        // Five characters are 50 px at any size under Measure, so a width of 10 forces the size
        // down.
        l.Build(label.Text, label.Version, 20, 10, false, label.Wrap, Measure, fit: true);
        Assert.True(l.FontPixels < 20);
        Assert.True(l.Matches(label, 20, 10, false), "a shrunk layout still answers to the asked size");
        label.Wrap = false;
        l.Build(label.Text, label.Version, 20, 10, false, label.Wrap, Measure, fit: true);
        Assert.True(l.Matches(label, 20, 10, false));
        Assert.False(l.Matches(label, 20, 150, false), "a line fitted to its width is fitted again to a new one");
        label.Wrap = true;
        label.ShrinkToFit = false;
        l.Build(label.Text, label.Version, 20, 100, false, label.Wrap, Measure);
        // A different text raises the mismatch through the label's version, with size, width and
        // switches as they were built.
        label.Text = "Fight!";
        Assert.False(l.Matches(label, 20, 100, false));
    }
}
