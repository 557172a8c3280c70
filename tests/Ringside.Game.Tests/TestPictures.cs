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
}
