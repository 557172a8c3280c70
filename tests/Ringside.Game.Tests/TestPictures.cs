using StbImageWriteSharp;

namespace Ringside.Game.Tests;

internal static class TestPictures
{
    public static byte[] Png(int w, int h)
    {
        var data = new byte[w * h * 4];
        Array.Fill(data, (byte)180);
        using var s = new MemoryStream();
        new ImageWriter().WritePng(data, w, h, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, s);
        return s.ToArray();
    }

    /// <summary>A PNG whose header claims 60000 x 60000 pixels.</summary>
    public static byte[] HugeHeader()
    {
        var png = Png(1, 1);
        // Width and height follow the signature, the chunk length and "IHDR".
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), 60000);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), 60000);
        return png;
    }
}
