using System.Globalization;
using System.Text;

namespace Ringside.Platform;

/// <summary>Makes text from outside safe to log: the log also goes to the terminal, where control characters would act.</summary>
public static class LogText
{
    /// <summary>The text with each control character (line breaks, escape, C1 controls) written as \xNN.</summary>
    public static string Printable(string text)
    {
        int first = 0;
        while (first < text.Length && !char.IsControl(text[first]))
            first++;
        if (first == text.Length)
            return text;
        var into = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c))
                into.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            else
                into.Append(c);
        }
        return into.ToString();
    }
}
