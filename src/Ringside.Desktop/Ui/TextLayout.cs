using System.Numerics;
using System.Text;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>
/// A label's text broken into lines that fit its rectangle, placed by its alignment. Built only when the text,
/// size or rectangle width changes; the lines keep their UTF-8 bytes so drawing marshals nothing, and a rebuild
/// reuses them (a clock's next second, or a score going from "0" to "100", allocates nothing).
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Width in pixels of NUL-terminated UTF-8 text drawn at a size.</summary>
    public delegate float Measure(ReadOnlySpan<byte> utf8, float fontPixels);

    public int Version = -1;
    /// <summary>The size the lines are laid out and drawn at: the asked size, or less when the text was shrunk to fit.</summary>
    public float FontPixels;
    public float AskedPixels;
    public float WrapWidth;
    public bool Bold;
    public bool Wrap;
    public bool BreakWords;
    public bool Fit;

    // Text shrunk to fit is drawn no smaller than this.
    private const float MinFitPixels = 6;

    /// <summary>Each line's UTF-8 bytes up to a NUL; an array may be longer than its line.</summary>
    public readonly List<byte[]> Lines = new(2);
    public readonly List<float> Widths = new(2);

    // Room every new line gets, so that a label's first texts (an empty name, then a player's) fit the same array.
    private const int MinLineBytes = 32;

    // Lines of earlier builds, kept for reuse by new lines that fit in them; one is made with the layout (at a
    // scene load), so a label first given a short text mid-play allocates nothing.
    private readonly List<byte[]> spare = new(8) { new byte[MinLineBytes] };
    private byte[] scratch = new byte[64];

    public float LineHeight => FontPixels * 1.18f;

    public float Height => Lines.Count * LineHeight;

    public bool Matches(UiLabel label, float fontPixels, float wrapWidth, bool bold) =>
        Version == label.Version && AskedPixels == fontPixels && Bold == bold && Wrap == label.Wrap && BreakWords == label.BreakLongWords
        && Fit == label.ShrinkToFit
        // Text on one line is laid out anew for a new width only when it is fitted to it.
        && (!(label.Wrap || label.ShrinkToFit) || MathF.Abs(WrapWidth - wrapWidth) < 0.5f);

    /// <summary>
    /// Breaks text into lines no wider than wrapWidth (when wrapping). A word too long keeps its own line, unless
    /// breakWords: then it is cut, after a path's slash or a dash where one fits. With fit, text still wider than
    /// wrapWidth is laid out again at smaller whole sizes until it fits.
    /// </summary>
    public void Build(string text, int version, float fontPixels, float wrapWidth, bool bold, bool wrap, Measure measure,
        bool breakWords = false, bool fit = false)
    {
        Version = version;
        AskedPixels = fontPixels;
        FontPixels = fontPixels;
        WrapWidth = wrapWidth;
        Bold = bold;
        Wrap = wrap;
        BreakWords = breakWords;
        Fit = fit;
        LayOut(text, measure);
        while (fit && FontPixels > MinFitPixels && Widest() > wrapWidth + 0.5f)
        {
            // Width grows about in step with size; whole sizes, and at least one smaller each time.
            float smaller = MathF.Floor(FontPixels * wrapWidth / Widest());
            FontPixels = MathF.Max(MinFitPixels, MathF.Min(FontPixels - 1, smaller));
            LayOut(text, measure);
        }
    }

    private float Widest()
    {
        float widest = 0;
        for (int i = 0; i < Widths.Count; i++)
            widest = MathF.Max(widest, Widths[i]);
        return widest;
    }

    private void LayOut(string text, Measure measure)
    {
        float wrapWidth = WrapWidth;
        spare.AddRange(Lines);
        Lines.Clear();
        Widths.Clear();
        int pos = 0;
        while (true)
        {
            // Paragraphs end at a line feed; a carriage return just before it goes with it.
            int feed = text.IndexOf('\n', pos);
            int end = feed < 0 ? text.Length : feed;
            int paragraphEnd = feed > pos && text[feed - 1] == '\r' ? feed - 1 : end;
            var paragraph = text.AsSpan(pos, paragraphEnd - pos);
            if (Wrap)
                WrapParagraph(paragraph, wrapWidth, measure);
            else
                Add(paragraph, measure);
            if (feed < 0)
                break;
            pos = feed + 1;
        }
        spare.Clear();
    }

    // A line is always a run of the paragraph: its words joined by the single spaces between them.
    private void WrapParagraph(ReadOnlySpan<char> paragraph, float wrapWidth, Measure measure)
    {
        int lineStart = 0, lineEnd = 0;
        int wordStart = 0;
        while (true)
        {
            int space = paragraph[wordStart..].IndexOf(' ');
            int wordEnd = space < 0 ? paragraph.Length : wordStart + space;
            if (lineEnd == lineStart)
            {
                lineStart = BreakWord(paragraph, wordStart, wordEnd, wrapWidth, measure);
                lineEnd = wordEnd;
            }
            else if (Width(paragraph[lineStart..wordEnd], measure) > wrapWidth + 0.5f)
            {
                Add(paragraph[lineStart..lineEnd], measure);
                lineStart = BreakWord(paragraph, wordStart, wordEnd, wrapWidth, measure);
                lineEnd = wordEnd;
            }
            else
                lineEnd = wordEnd;
            if (space < 0)
                break;
            wordStart = wordEnd + 1;
        }
        Add(paragraph[lineStart..lineEnd], measure);
    }

    /// <summary>
    /// With breakWords, adds the leading pieces of a word too long for a line as lines of their own; returns where
    /// the rest of the word starts (the word's start when it fits or is not to be broken).
    /// </summary>
    private int BreakWord(ReadOnlySpan<char> paragraph, int start, int end, float wrapWidth, Measure measure)
    {
        if (!BreakWords)
            return start;
        while (end - start > 1 && Width(paragraph[start..end], measure) > wrapWidth + 0.5f)
        {
            // The longest piece that fits, found by halving: widths grow with length. At least one character.
            int lo = start + 1, hi = end - 1;
            while (lo < hi)
            {
                int mid = (lo + hi + 1) / 2;
                if (Width(paragraph[start..mid], measure) <= wrapWidth + 0.5f)
                    lo = mid;
                else
                    hi = mid - 1;
            }
            int cut = lo;
            if (char.IsHighSurrogate(paragraph[cut - 1]) && cut - 1 > start)
                cut--;
            else if (char.IsHighSurrogate(paragraph[cut - 1]))
                cut++;
            // A path reads best cut after a folder's slash, a file name after a dash.
            var piece = paragraph[(start + 1)..cut];
            int soft = piece.LastIndexOfAny('/', '\\');
            if (soft < 0)
                soft = piece.LastIndexOf('-');
            if (soft >= 0)
                cut = start + 1 + soft + 1;
            Add(paragraph[start..cut], measure);
            start = cut;
        }
        return start;
    }

    private float Width(ReadOnlySpan<char> text, Measure measure)
    {
        int n = Encoding.UTF8.GetByteCount(text) + 1;
        if (scratch.Length < n)
            scratch = new byte[Math.Max(n, scratch.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, scratch);
        scratch[written] = 0;
        return measure(scratch.AsSpan(0, written + 1), FontPixels);
    }

    private void Add(ReadOnlySpan<char> text, Measure measure)
    {
        int n = Encoding.UTF8.GetByteCount(text) + 1;
        // The smallest spare that holds the line: a label going from "0" to "100" keeps its array.
        int best = -1;
        for (int i = 0; i < spare.Count; i++)
            if (spare[i].Length >= n && (best < 0 || spare[i].Length < spare[best].Length))
                best = i;
        byte[] bytes;
        if (best >= 0)
        {
            bytes = spare[best];
            spare.RemoveAt(best);
        }
        else
            bytes = new byte[Math.Max(n, MinLineBytes)];
        Encoding.UTF8.GetBytes(text, bytes);
        bytes[n - 1] = 0;
        Lines.Add(bytes);
        Widths.Add(text.Length == 0 ? 0 : measure(bytes.AsSpan(0, n), FontPixels));
    }

    /// <summary>
    /// Top-left corner (y up: the top edge) of a line in the rectangle, for text drawn at scale times the size
    /// it was laid out at (an element's own scale grows its text without breaking the lines anew).
    /// </summary>
    public Vector2 LinePosition(int index, RectF rect, TextAlign align, float scale = 1)
    {
        int col = (int)align % 3;
        int row = (int)align / 3;
        float height = Height * scale;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + rect.Height / 2 + height / 2,
            _ => rect.Y + height,
        };
        float w = Widths[index] * scale;
        float x = col switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - w) / 2,
            _ => rect.XMax - w,
        };
        return new Vector2(x, top - index * LineHeight * scale);
    }
}
