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
    /// as for any XML file; throws <see cref="XmlException"/> when it is not well-formed or its encoding is unknown.
    /// </summary>
    public static XmlDocument Parse(byte[] bytes)
    {
        var doc = NewDocument();
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), ReaderSettings());
            doc.Load(reader);
        }
        catch (ArgumentException ex)
        {
            // An encoding this runtime does not have.
            throw new XmlException(ex.Message, ex);
        }
        return doc;
    }

    /// <summary>An empty document that will never resolve outside references.</summary>
    public static XmlDocument NewDocument() => new() { XmlResolver = null };
}
