using System.Numerics;
using System.Text;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>
/// A label's text broken into lines that fit its rectangle, placed by its alignment. Built only when the text,
/// size or rectangle width changes; the lines keep their UTF-8 bytes so drawing marshals nothing.
/// </summary>
internal sealed class TextLayout
{
    public int Version = -1;
    public float FontPixels;
    public float WrapWidth;
    public bool Bold;
    public bool Wrap;

    public readonly List<byte[]> Lines = new();
    public readonly List<float> Widths = new();

    public float LineHeight => FontPixels * 1.18f;

    public float Height => Lines.Count * LineHeight;

    public bool Matches(UiLabel label, float fontPixels, float wrapWidth, bool bold) =>
        Version == label.Version && FontPixels == fontPixels && Bold == bold && Wrap == label.Wrap
        && (!label.Wrap || MathF.Abs(WrapWidth - wrapWidth) < 0.5f);

    /// <summary>Breaks text into lines no wider than wrapWidth (when wrapping); a word too long keeps its own line.</summary>
    public void Build(string text, int version, float fontPixels, float wrapWidth, bool bold, bool wrap, Func<string, float> measure)
    {
        Version = version;
        FontPixels = fontPixels;
        WrapWidth = wrapWidth;
        Bold = bold;
        Wrap = wrap;
        Lines.Clear();
        Widths.Clear();
        var paragraphs = text.Replace("\r\n", "\n").Split('\n');
        var line = new StringBuilder();
        foreach (var para in paragraphs)
        {
            if (!wrap)
            {
                Add(para, measure);
                continue;
            }
            line.Clear();
            foreach (var word in para.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > wrapWidth + 0.5f)
                {
                    Add(line.ToString(), measure);
                    line.Clear();
                    line.Append(word);
                }
                else
                {
                    line.Clear();
                    line.Append(candidate);
                }
            }
            Add(line.ToString(), measure);
        }
    }

    private void Add(string s, Func<string, float> measure)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, bytes, 0);
        Lines.Add(bytes);
        Widths.Add(s.Length == 0 ? 0 : measure(s));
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
