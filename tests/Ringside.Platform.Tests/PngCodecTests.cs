/*
 * Checks PngCodec on files put together by hand, on its own Encode output, and through Web.Fetch.
 * Filter prepares the rows, Png compresses them and sets the chunks in order, and Chunk frames
 * each one, so a test can choose the colour type, row filter or damage it needs. Chunk takes its
 * checksum from PngCodec.Crc, so fixtures and codec agree on it by construction. A good file gives
 * RGBA pixels; a refused one gives null and a reason.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ringside.Platform.Tests;

public class PngCodecTests
{
    private static byte[] Chunk(string type, byte[] body)
    {
        // Type and body are joined first because the checksum runs over both, but not over the
        // length.
        var typeAndBody = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typeAndBody);
        body.CopyTo(typeAndBody, 4);
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)body.Length);
        typeAndBody.CopyTo(chunk, 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), PngCodec.Crc(typeAndBody));
        return chunk;
    }

    /// <summary>
    /// The rows must already carry a filter byte at the start of each. Extra chunks land between
    /// IHDR and IDAT, where a palette and its transparency have to stand.
    /// </summary>
    private static byte[] Png(int w, int h, int colorType, byte[] filteredRows, params byte[][] extra)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)h);
        header[8] = 8;
        header[9] = (byte)colorType;
        using var z = new MemoryStream();
        // The compressor writes its last bytes only when disposed, so this inner using must end
        // before z is read; the final true keeps z open after that.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, true))
            zs.Write(filteredRows);
        var parts = new List<byte[]> { new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, Chunk("IHDR", header) };
        parts.AddRange(extra);
        parts.Add(Chunk("IDAT", z.ToArray()));
        parts.Add(Chunk("IEND", Array.Empty<byte>()));
        return parts.SelectMany(p => p).ToArray();
    }

    // Forward row filters, to build fixtures that exercise each one.
    private static byte[] Filter(byte[][] rows, int bpp, int filter)
    {
        var output = new List<byte>();
        for (int y = 0; y < rows.Length; y++)
        {
            output.Add((byte)filter);
            for (int i = 0; i < rows[y].Length; i++)
            {
                // The neighbours are the same channel of the pixel to the left (a), above (b) and
                // above left (c), read from the unfiltered rows and 0 outside the picture.
                int a = i >= bpp ? rows[y][i - bpp] : 0;
                int b = y > 0 ? rows[y - 1][i] : 0;
                int c = i >= bpp && y > 0 ? rows[y - 1][i - bpp] : 0;
                int p = a + b - c;
                int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                // The filters are none, left, up, average and Paeth. Paeth takes the neighbour
                // nearest to a + b - c, with ties going to a, then b. For the first byte of the
                // second row, a = 0, b = 255 and c = 0, so p = 255 and b wins; 1 - 255 is then
                // stored as 2, wrapped to a byte.
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    _ => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                };
                output.Add((byte)(rows[y][i] - predictor));
            }
        }
        return output.ToArray();
    }

    /// <summary>
    /// Two rows of three RGB pixels. Jumps between values near 0 and near 255 make the filtered
    /// differences wrap.
    /// </summary>
    private static readonly byte[][] rgbRows =
    {
        new byte[] { 255, 0, 0, 10, 200, 30, 0, 0, 255 },
        new byte[] { 1, 2, 3, 250, 251, 252, 128, 64, 32 },
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_row_filter_decodes_to_the_same_pixels(int filter)
    {
        var tex = PngCodec.Decode(Png(3, 2, 2, Filter(rgbRows, 3, filter)), "pic", out var error);
        Assert.Equal("", error);
        Assert.NotNull(tex);
        Assert.Equal((3, 2), (tex!.Width, tex.Height));
        // Output has four bytes a pixel with alpha filled in as 255, so bytes 4 to 7 are the
        // second pixel of the top row and 20 to 23 the last pixel of the bottom one.
        Assert.Equal(new byte[] { 10, 200, 30, 255 }, tex.Pixels[4..8]);
        Assert.Equal(new byte[] { 128, 64, 32, 255 }, tex.Pixels[20..24]);
    }

    [Fact]
    public void Palette_grey_and_alpha_pictures_decode_to_rgba()
    {
        var palette = Chunk("PLTE", new byte[] { 0, 0, 0, 255, 128, 0 });
        // Alpha is given for the first palette entry only; the second has none and must come out
        // opaque.
        var alpha = Chunk("tRNS", new byte[] { 0 });
        // The row is filter 0, then indices 1 and 0, so the orange entry comes before the
        // transparent black one.
        var pal = PngCodec.Decode(Png(2, 1, 3, new byte[] { 0, 1, 0 }, palette, alpha), "p", out _)!;
        Assert.Equal(new byte[] { 255, 128, 0, 255, 0, 0, 0, 0 }, pal.Pixels);

        // Colour type 4 is grey with alpha: 90 is repeated for red, green and blue, and 40 becomes
        // the alpha.
        var greyAlpha = PngCodec.Decode(Png(1, 1, 4, new byte[] { 0, 90, 40 }), "g", out _)!;
        Assert.Equal(new byte[] { 90, 90, 90, 40 }, greyAlpha.Pixels);
    }

    [Fact]
    public void A_written_picture_reads_back_the_same()
    {
        var tex = new Texture2D("icon", 5, 4);
        for (int i = 0; i < tex.Pixels.Length; i++)
            tex.Pixels[i] = (byte)(i * 37);
        var back = PngCodec.Decode(PngCodec.Encode(tex), "icon", out _);
        Assert.Equal(tex.Pixels, back!.Pixels);
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        var good = PngCodec.Encode(new Texture2D("x", 2, 2));
        var damaged = (byte[])good.Clone();
        // The closing IEND chunk takes the last 12 bytes and the checksum before it 4 more, so
        // this flips a byte in the body of the chunk ahead of IEND and its checksum no longer
        // fits.
        damaged[good.Length - 20] ^= 0xFF;
        var huge = new byte[13];
        // A claim of 100,000 by 100,000 is ten billion pixels, in a file that ends after its
        // header.
        BinaryPrimitives.WriteUInt32BigEndian(huge, 100_000);
        BinaryPrimitives.WriteUInt32BigEndian(huge.AsSpan(4), 100_000);
        huge[8] = 8;
        huge[9] = 6;
        var hugeFile = new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }.Concat(Chunk("IHDR", huge)).ToArray();
        // The last three have sound chunks but wrong contents: there is no filter 9, 3 bytes are
        // given where four rows of 17 are due, and index 5 lies outside a palette of one colour.
        return new TheoryData<string, byte[]>
        {
            { "not a PNG", "<html>Not Found</html>"u8.ToArray() },
            { "empty", Array.Empty<byte>() },
            { "cut short", good[..(good.Length / 2)] },
            { "checksum", damaged },
            { "size", hugeFile },
            { "bad filter", Png(1, 1, 0, new byte[] { 9, 0 }) },
            { "short data", Png(4, 4, 6, new byte[] { 0, 1, 2 }) },
            { "index outside palette", Png(1, 1, 3, new byte[] { 0, 5 }, Chunk("PLTE", new byte[] { 1, 2, 3 })) },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_a_reason(string why, byte[] bytes)
    {
        Assert.Null(PngCodec.Decode(bytes, why, out var error));
        Assert.NotEqual("", error);
    }

    [Fact]
    public void A_fetched_picture_becomes_a_texture_and_a_refused_one_is_logged()
    {
        var fetcher = new FakeWebFetcher();
        fetcher.Documents["https://cdn.example/icon.png"] = PngCodec.Encode(new Texture2D("i", 3, 3));
        fetcher.Documents["https://cdn.example/page"] = "<html/>"u8.ToArray();
        using var w = new TestWorld(new RuntimeOptions { WebFetcher = fetcher });
        Assert.Equal(3, Web.Fetch("https://cdn.example/icon.png").Texture!.Width);
        Assert.Null(Web.Fetch("https://cdn.example/page").Texture);
        Assert.Null(Web.Fetch("https://cdn.example/missing.png").Texture);
        // Exactly one warning may name the page that did not decode, so logging the refusal twice
        // would fail too.
        Assert.Single(w.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("https://cdn.example/page"));
    }
}
