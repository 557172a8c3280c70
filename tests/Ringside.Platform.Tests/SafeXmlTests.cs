/*
 * Checks how SafeXml.Parse treats text and raw bytes: documents with hostile entities or broken
 * markup must end in an XmlException, and good ones must give a document that XPath can search.
 * The byte overload has the extra job of finding the encoding from the byte order mark, the
 * declaration or a fallback, so its cases pair the real encoding with the declared one.
 */
using System.Diagnostics;
using System.Xml;

namespace Ringside.Platform.Tests;

public class SafeXmlTests
{
    /// <summary>
    /// Each level repeats the one below ten times, so lol9 stands for 10^8 copies of "lol", 300
    /// million characters. The raw string drops the indentation of its closing quotes, which puts
    /// the XML declaration at the very first character, as XML requires.
    /// </summary>
    private const string Laughs = """
        <?xml version="1.0"?>
        <!DOCTYPE lolz [
          <!ENTITY lol "lol">
          <!ENTITY lol2 "&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;">
          <!ENTITY lol3 "&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;">
          <!ENTITY lol4 "&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;&lol3;">
          <!ENTITY lol5 "&lol4;&lol4;&lol4;&lol4;&lol4;&lol4;&lol4;&lol4;&lol4;&lol4;">
          <!ENTITY lol6 "&lol5;&lol5;&lol5;&lol5;&lol5;&lol5;&lol5;&lol5;&lol5;&lol5;">
          <!ENTITY lol7 "&lol6;&lol6;&lol6;&lol6;&lol6;&lol6;&lol6;&lol6;&lol6;&lol6;">
          <!ENTITY lol8 "&lol7;&lol7;&lol7;&lol7;&lol7;&lol7;&lol7;&lol7;&lol7;&lol7;">
          <!ENTITY lol9 "&lol8;&lol8;&lol8;&lol8;&lol8;&lol8;&lol8;&lol8;&lol8;&lol8;">
        ]>
        <gameconfigs><publisher name="&lol9;"/></gameconfigs>
        """;

    /// <summary>
    /// The entity points at a local file, whose content must not be pulled into the document.
    /// </summary>
    private const string External = """
        <?xml version="1.0"?>
        <!DOCTYPE gameconfigs [ <!ENTITY secret SYSTEM "file:///etc/passwd"> ]>
        <gameconfigs><publisher name="&secret;"/></gameconfigs>
        """;

    [Theory]
    [InlineData("billion laughs", Laughs)]
    [InlineData("external entity", External)]
    [InlineData("not closed", "<gameconfigs><g2 st=\"1\">")]
    [InlineData("a web page", "Service Unavailable")]
    public void Hostile_or_broken_documents_are_refused_quickly(string what, string text)
    {
        var watch = Stopwatch.StartNew();
        Assert.Throws<XmlException>(() => SafeXml.Parse(text));
        // The time limit matters as much as the exception: a parser that expanded the entities
        // first and failed later would pass the check above but not this one.
        Assert.True(watch.Elapsed.TotalSeconds < 1, $"{what} took {watch.Elapsed.TotalSeconds:F2} s");
    }

    [Fact]
    public void A_plain_document_parses_and_paths_find_its_nodes()
    {
        var doc = SafeXml.Parse("<gameconfigs><g2 st=\"1_a_b_1\"/><g2 st=\"second\"/></gameconfigs>");
        Assert.Equal("1_a_b_1", doc.SelectSingleNode("gameconfigs/g2")!.Attributes!["st"]!.Value);
        Assert.Equal(2, doc.SelectNodes("//g2")!.Count);
    }

    /// <summary>
    /// In the last three cases the declaration is absent, contradicts the bytes or names an unknown
    /// encoding; the text must still come out right as UTF-8.
    /// </summary>
    [Theory]
    [InlineData("utf-8", "utf-8", false)]
    [InlineData("utf-8", "utf-8", true)]
    [InlineData("utf-16", "utf-16", true)]
    [InlineData("utf-16BE", "utf-16", true)]
    [InlineData("iso-8859-1", "iso-8859-1", false)]
    [InlineData("utf-8", null, false)]
    [InlineData("utf-8", "utf-16", false)]
    [InlineData("utf-8", "x-no-such-coding", false)]
    public void Fetched_bytes_are_read_in_the_encoding_the_document_declares(string encoding, string? declared, bool mark)
    {
        var text = (declared == null ? "" : $"<?xml version=\"1.0\" encoding=\"{declared}\"?>") + "<gameconfigs><publisher name=\"Tessaro Jeux \u00e9t\u00e9\"/></gameconfigs>";
        var coding = System.Text.Encoding.GetEncoding(encoding);
        // GetBytes writes no byte order mark, so the preamble is put in front by hand when the
        // case asks for one.
        var bytes = (mark ? coding.GetPreamble() : Array.Empty<byte>()).Concat(coding.GetBytes(text)).ToArray();
        var doc = SafeXml.Parse(bytes);
        Assert.Equal("Tessaro Jeux \u00e9t\u00e9", doc.SelectSingleNode("gameconfigs/publisher")!.Attributes!["name"]!.Value);
    }

    [Fact]
    public void Fetched_bytes_that_are_not_well_formed_in_any_reading_are_refused_as_xml()
    {
        // Trying another encoding must not hide the failure or let a different exception type out.
        Assert.Throws<XmlException>(() => SafeXml.Parse(System.Text.Encoding.UTF8.GetBytes("<gameconfigs><g2 st=\"1\">")));
    }
}
