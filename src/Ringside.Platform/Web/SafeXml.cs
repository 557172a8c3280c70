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

    /// <summary>An empty document that will never resolve outside references.</summary>
    public static XmlDocument NewDocument() => new() { XmlResolver = null };
}
