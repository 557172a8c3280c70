using StbImageSharp;

namespace Ringside.Platform;

/// <summary>
/// Decodes PNG and JPEG pictures from outside. The header is read first, so a picture that claims a huge size
/// is refused before any pixels are allocated.
/// </summary>
public static class PictureDecoder
{
    /// <summary>Longest side of a picture we take.</summary>
    public const int MaxSide = 4096;

    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>The picture, or null with the reason in <paramref name="error"/>.</summary>
    public static Texture2D? Decode(byte[] bytes, string name, out string error)
    {
        if (!IsPng(bytes) && !IsJpeg(bytes))
        {
            error = "neither PNG nor JPEG";
            return null;
        }
        try
        {
            ImageInfo? info;
            using (var header = new MemoryStream(bytes, writable: false))
                info = ImageInfo.FromStream(header);
            if (info is not { } size)
            {
                error = "the header cannot be read";
                return null;
            }
            if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
            {
                error = $"{size.Width}x{size.Height} is larger than {MaxSide} pixels a side";
                return null;
            }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Width != size.Width || image.Height != size.Height || image.Data.Length != size.Width * size.Height * 4)
            {
                error = "the pixels do not match the header";
                return null;
            }
            var tex = new Texture2D(name, image.Width, image.Height);
            image.Data.CopyTo(tex.Pixels, 0);
            error = "";
            return tex;
        }
        catch (Exception ex)
        {
            // The decoder reports a broken file by throwing; any such file is simply refused.
            error = ex.Message;
            return null;
        }
    }

    private static bool IsPng(byte[] b) => b.Length >= 8 && b.AsSpan(0, 8).SequenceEqual(PngSignature);

    private static bool IsJpeg(byte[] b) => b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;
}
