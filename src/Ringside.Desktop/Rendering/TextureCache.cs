using Raylib_cs;
using PTexture = Ringside.Platform.Texture2D;
using RTexture = Raylib_cs.Texture2D;

namespace Ringside.Desktop;

/// <summary>Uploads engine pictures to the GPU once, and again when their Version changes.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public RTexture Texture;
        public int Version;
        public bool HasAlpha;
        public WeakReference<PTexture> Owner = null!;
    }

    private readonly List<Entry> entries = new();

    /// <summary>Pictures sent to the GPU so far, first uploads and updates together.</summary>
    public int Uploads { get; private set; }

    public RTexture Get(PTexture tex)
    {
        if (tex.Width <= 0 || tex.Height <= 0)
            return new RTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (tex.HostData is Entry e)
        {
            if (e.Version != tex.Version)
            {
                fixed (byte* p = tex.Pixels)
                    Raylib.UpdateTexture(e.Texture, p);
                if (!tex.PointFilter)
                    Raylib.GenTextureMipmaps(ref e.Texture);
                e.Version = tex.Version;
                Uploads++;
                e.HasAlpha = AnyTransparent(tex.Pixels);
            }
            return e.Texture;
        }
        e = new Entry { Version = tex.Version, Owner = new WeakReference<PTexture>(tex), HasAlpha = AnyTransparent(tex.Pixels) };
        fixed (byte* p = tex.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = tex.Width,
                Height = tex.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            e.Texture = Raylib.LoadTextureFromImage(image);
        }
        // Mipmaps keep fine patterns (crowds, canvas prints) from shimmering when seen small or far away.
        if (!tex.PointFilter)
            Raylib.GenTextureMipmaps(ref e.Texture);
        // Bilinear within the nearest mip level: software GL pays dearly for blending two levels.
        Raylib.SetTextureFilter(e.Texture, tex.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.Texture, tex.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        tex.HostData = e;
        entries.Add(e);
        Uploads++;
        return e.Texture;
    }

    /// <summary>Whether a picture has see-through pixels, so that what wears it must be blended.</summary>
    public bool HasAlpha(PTexture tex)
    {
        Get(tex);
        return tex.HostData is Entry { HasAlpha: true };
    }

    internal static bool AnyTransparent(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] < 255)
                return true;
        return false;
    }

    /// <summary>Frees the GPU copies of pictures nothing refers to any more.</summary>
    public void Sweep()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].Owner.TryGetTarget(out _))
            {
                Raylib.UnloadTexture(entries[i].Texture);
                entries.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in entries)
            Raylib.UnloadTexture(e.Texture);
        entries.Clear();
    }
}
