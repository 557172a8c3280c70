/*
 * Turns PNG bytes into a Texture2D and a Texture2D back into PNG bytes. Decode wraps
 * DecodeOrThrow, which walks the chunks, gathers the IDAT bodies, inflates them into one buffer,
 * has Unfilter restore the rows in place and then expands each pixel to RGBA. Encode runs the
 * other way, with WriteChunk framing each part and ZLibStream compressing the rows. Both
 * directions share the signature and Crc, whose table is built once. The static fields are not
 * written after that, so calls keep no state between them.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ringside.Platform;

/// <summary>
/// Reads and writes PNG pictures (8-bit grey, grey-alpha, RGB, RGBA and palette; not interlaced). Pictures
/// come from the network, so every length and size is checked and a bad file is refused, never trusted.
/// </summary>
public static class PngCodec
{
    /// <summary>Largest width or height accepted, so a tiny hostile file cannot ask for gigabytes.</summary>
    public const int MaxSide = 4096;

    private static readonly byte[] signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] crcTable = MakeCrcTable();

    /// <summary>Decodes a PNG; null with a reason when the bytes are not a picture this reader takes.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> data, string name, out string error)
    {
        error = "";
        try
        {
            // DecodeOrThrow reports refusals by throwing. The kinds listed in the filter become a
            // null result with the message as the reason; other exceptions still reach the caller.
            return DecodeOrThrow(data, name);
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException or IOException or OverflowException)
        {
            error = ex.Message;
            return null;
        }
    }

    private static Texture2D DecodeOrThrow(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length < 8 || !data[..8].SequenceEqual(signature))
            throw new InvalidDataException("not a PNG picture");
        int pos = 8;
        int width = 0, height = 0, colorType = -1;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var idat = new MemoryStream();
        bool ended = false;
        while (!ended)
        {
            // Twelve bytes is the smallest chunk: four each for length, type and checksum, with an
            // empty body.
            if (pos + 12 > data.Length)
                throw new InvalidDataException("the picture is cut short");
            // A length above int.MaxValue throws OverflowException here, which Decode turns into a
            // refusal.
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[pos..]));
            // The 12L makes the sum a long, so a length near int.MaxValue cannot wrap round and
            // pass the test.
            if (length < 0 || pos + 12L + length > data.Length)
                throw new InvalidDataException("a chunk runs past the end");
            var type = data.Slice(pos + 4, 4);
            var body = data.Slice(pos + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + length)..]);
            // The checksum covers the type and the body but not the length field, hence 4 + length
            // bytes starting at the type.
            if (Crc(data.Slice(pos + 4, 4 + length)) != crc)
                throw new InvalidDataException("a chunk is damaged (checksum)");
            pos += 12 + length;
            // Chunk types without a case are skipped once their checksum has passed, as pos has
            // already moved on.
            switch (System.Text.Encoding.ASCII.GetString(type))
            {
                case "IHDR":
                    if (length != 13)
                        throw new InvalidDataException("bad header");
                    width = checked((int)BinaryPrimitives.ReadUInt32BigEndian(body));
                    height = checked((int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]));
                    int depth = body[8];
                    colorType = body[9];
                    // These limits come before the pixel buffers are allocated, and they keep the
                    // later size arithmetic within an int.
                    if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
                        throw new InvalidDataException($"picture size {width}x{height} is outside 1..{MaxSide}");
                    if (depth != 8 || colorType is not (0 or 2 or 3 or 4 or 6))
                        throw new InvalidDataException($"colour type {colorType} at depth {depth} is not supported");
                    if (body[10] != 0 || body[11] != 0 || body[12] != 0)
                        throw new InvalidDataException("interlaced or unknown compression is not supported");
                    break;
                case "PLTE":
                    if (length % 3 != 0 || length > 768)
                        throw new InvalidDataException("bad palette");
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    transparency = body.ToArray();
                    break;
                case "IDAT":
                    // Caps the compressed bytes at 64 MiB in total. Picture data may be split over
                    // several IDAT chunks, which together form one zlib stream, so the bodies are
                    // joined before inflating.
                    if (idat.Length + length > 64L * 1024 * 1024)
                        throw new InvalidDataException("too much picture data");
                    idat.Write(body);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
        }
        // colorType keeps its starting -1 until an IHDR chunk has been accepted.
        if (colorType < 0)
            throw new InvalidDataException("no header");
        if (colorType == 3 && palette == null)
            throw new InvalidDataException("palette picture without a palette");

        // Bytes per pixel in the file: a palette picture stores one index, grey with alpha two
        // bytes, and type 6 four.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int stride = width * channels;
        // Each row carries one leading filter byte. At 4096 by 4096 RGBA this is 16385 * 4096,
        // about 67 million bytes, which fits an int.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            // A read may return fewer bytes than asked for, so it repeats until the buffer is
            // full. Nothing beyond the size promised by the header is inflated into memory.
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0)
                    throw new InvalidDataException("the picture data is cut short");
                read += n;
            }
        }
        Unfilter(raw, stride, channels, height);

        var tex = new Texture2D(name, width, height);
        var px = tex.Pixels;
        for (int y = 0; y < height; y++)
        {
            // The final + 1 steps over the row's filter byte.
            int row = y * (stride + 1) + 1;
            for (int x = 0; x < width; x++)
            {
                int s = row + x * channels;
                int d = (y * width + x) * 4;
                switch (colorType)
                {
                    case 0:
                        px[d] = px[d + 1] = px[d + 2] = raw[s];
                        px[d + 3] = 255;
                        break;
                    case 2:
                        px[d] = raw[s];
                        px[d + 1] = raw[s + 1];
                        px[d + 2] = raw[s + 2];
                        px[d + 3] = 255;
                        break;
                    case 3:
                        int index = raw[s];
                        // A palette may hold fewer than 256 entries, so each index is tested:
                        // index 2 needs bytes 6 to 8, a palette of at least 9 bytes.
                        if (index * 3 + 2 >= palette!.Length)
                            throw new InvalidDataException("a colour index is outside the palette");
                        px[d] = palette[index * 3];
                        px[d + 1] = palette[index * 3 + 1];
                        px[d + 2] = palette[index * 3 + 2];
                        // The transparency table may be shorter than the palette; entries past its
                        // end are opaque.
                        px[d + 3] = transparency != null && index < transparency.Length ? transparency[index] : (byte)255;
                        break;
                    case 4:
                        px[d] = px[d + 1] = px[d + 2] = raw[s];
                        px[d + 3] = raw[s + 1];
                        break;
                    default:
                        px[d] = raw[s];
                        px[d + 1] = raw[s + 1];
                        px[d + 2] = raw[s + 2];
                        px[d + 3] = raw[s + 3];
                        break;
                }
            }
        }
        tex.MarkChanged();
        return tex;
    }

    /// <summary>
    /// Works in place, top to bottom and left to right, because each byte is rebuilt from
    /// neighbours that must already be restored. Changing the order would feed filtered values into
    /// the sums.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int bpp, int height)
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            int filter = raw[row];
            int cur = row + 1;
            int prev = cur - (stride + 1);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the same channel one pixel to the left (a), above (b) and
                // above left (c). Those outside the picture count as 0, so the first pixel and
                // first row need no special case.
                int a = i >= bpp ? raw[cur + i - bpp] : 0;
                int b = y > 0 ? raw[prev + i] : 0;
                int c = i >= bpp && y > 0 ? raw[prev + i - bpp] : 0;
                int v = raw[cur + i];
                // Sums wrap modulo 256, as the filters require: 250 + 10 gives 4. The average adds
                // a and b as ints, so its carry is kept.
                raw[cur + i] = filter switch
                {
                    0 => (byte)v,
                    1 => (byte)(v + a),
                    2 => (byte)(v + b),
                    3 => (byte)(v + ((a + b) >> 1)),
                    4 => (byte)(v + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
            }
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Writes a picture as an RGBA PNG.</summary>
    public static byte[] Encode(Texture2D tex)
    {
        using var output = new MemoryStream();
        output.Write(signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)tex.Width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)tex.Height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        using (var pixels = new MemoryStream())
        {
            // The compressor must be disposed before ToArray, since that writes out its last
            // bytes; leaveOpen keeps the memory stream usable afterwards.
            using (var z = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
            {
                int stride = tex.Width * 4;
                for (int y = 0; y < tex.Height; y++)
                {
                    // Filter type 0 marks the row as stored unchanged, so the pixel bytes follow
                    // directly.
                    z.WriteByte(0);
                    z.Write(tex.Pixels, y * stride, stride);
                }
            }
            WriteChunk(output, "IDAT", pixels.ToArray());
        }
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    private static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
        s.Write(word);
        // Type and body are joined in one array so that a single Crc call spans both.
        var typeAndBody = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typeAndBody);
        body.CopyTo(typeAndBody.AsSpan(4));
        s.Write(typeAndBody);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeAndBody));
        s.Write(word);
    }

    internal static uint Crc(ReadOnlySpan<byte> bytes)
    {
        // Starts from all ones and inverts at the end, as PNG's CRC-32 demands; an empty span
        // gives 0.
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes)
            c = crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Each entry is the effect of shifting one byte value through eight bit steps, which
            // lets Crc handle a whole byte per lookup.
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
