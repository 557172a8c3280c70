using System.Xml;

namespace Ringside.Platform;

/// <summary>
/// Parses XML that may come from outside: no document type declarations and no resolver, so entity
/// expansion and external entities cannot be used, and a cap on the document's size.
/// </summary>
public static class SafeXml
{
    private static XmlReaderSettings ReaderSettings() => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = WebFetch.DocumentMaxBytes,
        MaxCharactersFromEntities = 0,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>A new document with no resolver, parsed from the text; throws <see cref="XmlException"/> when it is not well-formed.</summary>
    public static XmlDocument Parse(string text)
    {
        var doc = NewDocument();
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings());
        doc.Load(reader);
        return doc;
    }

    /// <summary>
    /// A document parsed from fetched bytes: their byte-order mark or encoding declaration picks the encoding,
    /// as for any XML file. Bytes that do not read that way are read once more as UTF-8 text, whatever they
    /// declare, as text written out of a string often says "utf-16" in UTF-8. Throws <see cref="XmlException"/>
    /// when neither reading gives a well-formed document.
    /// </summary>
    public static XmlDocument Parse(byte[] bytes)
    {
        var doc = NewDocument();
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), ReaderSettings());
            doc.Load(reader);
            return doc;
        }
        catch (Exception ex) when (ex is XmlException or ArgumentException)
        {
            // ArgumentException: an encoding this runtime does not have.
        }
        return Parse(Utf8Text(bytes));
    }

    private static string Utf8Text(byte[] b)
    {
        int skip = b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(b, skip, b.Length - skip);
    }

    /// <summary>An empty document that will never resolve outside references.</summary>
    public static XmlDocument NewDocument() => new() { XmlResolver = null };
}
