/*
 * Checks PictureDecoder on good pictures, on files it must refuse, and through Web.FetchPicture.
 * Png and Jpeg encode real pixels in memory, while PngHeaderOnly writes the opening bytes by hand,
 * so a huge size can be claimed without its pixels. A refusal is a null result together with a
 * reason, and a picture fetch passes such a failure on in its Error.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using StbImageWriteSharp;

namespace Ringside.Platform.Tests;

public class PictureDecoderTests
{
    /// <summary>
    /// The pixel function is given the index of a byte, not of a pixel: a 5 by 4 picture asks for 0
    /// to 79. Without it each byte, alpha included, is 200.
    /// </summary>
    internal static byte[] Png(int w, int h, Func<int, byte>? pixel = null)
    {
        var data = new byte[w * h * 4];
        for (int i = 0; i < data.Length; i++)
            data[i] = pixel?.Invoke(i) ?? 200;
        using var s = new MemoryStream();
        new ImageWriter().WritePng(data, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, s);
        return s.ToArray();
    }

    private static byte[] Jpeg(int w, int h)
    {
        var data = new byte[w * h * 4];
        Array.Fill(data, (byte)90);
        using var s = new MemoryStream();
        new ImageWriter().WriteJpg(data, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, s, 90);
        return s.ToArray();
    }

    /// <summary>Just a signature and a header chunk that claims the given size; no pixels follow.</summary>
    private static byte[] PngHeaderOnly(uint w, uint h)
    {
        var body = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(body, w);
        BinaryPrimitives.WriteUInt32BigEndian(body.AsSpan(4), h);
        // Eight bits a channel and colour type 6, which is RGBA. The three bytes after these stay
        // 0: compression, filter method and no interlacing.
        body[8] = 8;
        body[9] = 6;
        // The 12 extra bytes are length, type and checksum, four each; the length field counts the
        // body alone.
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)body.Length);
        "IHDR"u8.CopyTo(chunk.AsSpan(4));
        body.CopyTo(chunk, 8);
        // The checksum covers type and body but not the length, so it starts at offset 4. It is
        // correct here, so it cannot be the reason for a refusal.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), Crc(chunk.AsSpan(4, 4 + body.Length)));
        return new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }.Concat(chunk).ToArray();
    }

    /// <summary>
    /// CRC-32 as PNG uses it, one bit at a time: start from all ones, shift towards the low bit,
    /// and invert at the end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    [Fact]
    public void A_PNG_decodes_to_the_same_pixels_and_a_JPEG_to_its_size()
    {
        var png = PictureDecoder.Decode(Png(5, 4, i => (byte)(i * 37)), "icon", out var error);
        Assert.Equal("", error);
        Assert.Equal((5, 4), (png!.Width, png.Height));
        // The 80 values are 5 * 4 pixels of 4 bytes. They wrap past 255 (7 * 37 = 259 becomes 3),
        // so neighbours differ and a swapped channel or row would show.
        Assert.Equal(Enumerable.Range(0, 80).Select(i => (byte)(i * 37)), png.Pixels);

        var jpeg = PictureDecoder.Decode(Jpeg(16, 8), "photo", out error);
        Assert.Equal("", error);
        Assert.Equal((16, 8), (jpeg!.Width, jpeg.Height));
        // JPEG loses detail, so the 90 that went in only has to come back within ten.
        Assert.InRange(jpeg.Pixels[0], 80, 100);
    }

    /// <summary>
    /// The 4097 by 1 cases have few pixels but one side too long, so they need a limit on each side
    /// and not just on the area.
    /// </summary>
    public static TheoryData<string, byte[]> Refused()
    {
        var good = Png(4, 4);
        return new TheoryData<string, byte[]>
        {
            { "a web page", "<html>Not Found</html>"u8.ToArray() },
            { "nothing", Array.Empty<byte>() },
            { "cut short", good[..(good.Length / 2)] },
            { "a GIF", "GIF89a\u0001\u0000\u0001\u0000\u0000\u0000\u0000;"u8.ToArray() },
            { "60000 pixels a side", PngHeaderOnly(60000, 60000) },
            { "one side over the limit", PngHeaderOnly(4097, 1) },
            { "a JPEG over the limit", Jpeg(4097, 1) },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_we_do_not_take_is_refused_quickly_with_a_reason(string why, byte[] bytes)
    {
        var watch = Stopwatch.StartNew();
        // Counts this thread's allocations only, so other tests running at the same time do not
        // disturb it. The bound is 4 MiB, while 60000 by 60000 RGBA pixels would need 14.4 billion
        // bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(PictureDecoder.Decode(bytes, why, out var error));
        Assert.NotEqual("", error);
        Assert.True(watch.Elapsed.TotalSeconds < 1, $"{why} took {watch.Elapsed.TotalSeconds:F2} s");
        // The size is checked on the header: no pixel buffer is ever made for a huge claim.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4 << 20, $"{why} allocated too much");
    }

    [Fact]
    public void A_picture_fetch_is_done_only_once_decoded_and_one_that_does_not_decode_is_a_fetch_error()
    {
        var fetcher = new FakeWebFetcher();
        fetcher.Documents["https://cdn.example/icon.png"] = Png(3, 3);
        fetcher.Documents["https://cdn.example/page"] = "<html/>"u8.ToArray();
        // One byte over the limit. The zeros are no picture either, so the "larger than" error
        // shows that the size is judged first.
        fetcher.Documents["https://cdn.example/big.png"] = new byte[WebFetch.PictureMaxBytes + 1];
        using var w = new TestWorld(new RuntimeOptions { WebFetcher = fetcher });

        var icon = Web.FetchPicture("https://cdn.example/icon.png");
        Assert.Equal(("", 3), (icon.Error, icon.Texture!.Width));
        var page = Web.FetchPicture("https://cdn.example/page");
        Assert.StartsWith("Not a picture", page.Error);
        Assert.Null(page.Texture);
        Assert.Contains("larger than", Web.FetchPicture("https://cdn.example/big.png").Error);
        // The same bytes fetched as a document are taken as they are.
        Assert.Equal("<html/>", Web.Fetch("https://cdn.example/page").Text);
        Assert.Null(Web.Fetch("https://cdn.example/icon.png").Texture);
    }
}
