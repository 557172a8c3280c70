using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>The cross-promoted games' icons and large pictures, painted from the game's title and place in the catalogue.</summary>
public static class PromoPictures
{
    public const int IconSize = 128;
    public const int BannerWidth = 446;
    public const int BannerHeight = 100;

    // Sky, ground and ink colours per catalogue place, repeating after the last.
    private static readonly (Color Sky, Color Ground, Color Ink)[] palettes =
    {
        (new Color(0.98f, 0.55f, 0.25f), new Color(0.08f, 0.25f, 0.45f), new Color(1f, 0.95f, 0.8f)),
        (new Color(0.45f, 0.75f, 0.98f), new Color(0.25f, 0.6f, 0.25f), new Color(1f, 1f, 1f)),
        (new Color(0.2f, 0.6f, 0.3f), new Color(0.9f, 0.9f, 0.95f), new Color(1f, 0.85f, 0.2f)),
        (new Color(0.85f, 0.8f, 0.65f), new Color(0.35f, 0.4f, 0.2f), new Color(0.95f, 0.3f, 0.2f)),
        (new Color(0.12f, 0.1f, 0.3f), new Color(0.55f, 0.25f, 0.15f), new Color(1f, 0.75f, 0.35f)),
        (new Color(0.98f, 0.8f, 0.45f), new Color(0.8f, 0.45f, 0.2f), new Color(0.3f, 0.12f, 0.05f)),
    };

    private static (Color Sky, Color Ground, Color Ink) Palette(int index) => palettes[((index % palettes.Length) + palettes.Length) % palettes.Length];

    /// <summary>The icons and large pictures of a catalogue's games, in catalogue order (the games it keeps).</summary>
    public static (List<Texture2D> Icons, List<Texture2D> Banners) ForCatalogue(string catalogue)
    {
        List<string> titles = new(), packages = new(), descriptions = new();
        MoreGames.ReadCatalogue(catalogue, titles, packages, descriptions, log: false);
        var icons = new List<Texture2D>(titles.Count);
        var banners = new List<Texture2D>(titles.Count);
        for (int i = 0; i < titles.Count; i++)
        {
            icons.Add(Icon(i, titles[i]));
            banners.Add(Banner(i, titles[i]));
        }
        return (icons, banners);
    }

    /// <summary>A square icon: the game's initials over its sun on a sky-to-ground gradient.</summary>
    public static Texture2D Icon(int index, string title) => Sets.SharedTexture("promo-icon:" + index + ":" + title, () =>
    {
        var (sky, ground, ink) = Palette(index);
        var word = Ink(PixelFont.Layout(Initials(title), 0.2f), IconSize, IconSize);
        return Paint("PromoIcon" + index, IconSize, IconSize, word, ink, (u, v) =>
        {
            var back = Color.Lerp(sky, ground, v);
            return TexturePainter.InCircle(u, v, 0.72f, 0.26f, 0.16f) ? Color.Lerp(back, ink, 0.55f) : back;
        });
    });

    /// <summary>A wide picture: the title over a landscape of the game's colours.</summary>
    public static Texture2D Banner(int index, string title) => Sets.SharedTexture("promo-banner:" + index + ":" + title, () =>
    {
        var (sky, ground, ink) = Palette(index);
        const float aspect = (float)BannerWidth / BannerHeight;
        var word = Ink(PixelFont.Layout(title, 0.1f, aspect), BannerWidth, BannerHeight);
        return Paint("PromoBanner" + index, BannerWidth, BannerHeight, word, ink, (u, v) =>
        {
            float hill = 0.7f + 0.18f * TexturePainter.Noise(u * 6, index * 3.1f, index);
            if (v > hill)
                return Color.Lerp(ground, Color.Black, (v - hill) * 0.8f);
            var back = Color.Lerp(sky, Color.White, v * 0.35f);
            float sx = (u - 0.85f) * aspect, sy = v - 0.3f;
            return sx * sx + sy * sy < 0.04f ? Color.Lerp(back, ink, 0.6f) : back;
        });
    });

    // The text's ink, one flag a pixel, so the outline test reads neighbours instead of laying the text out again.
    private static bool[] Ink(Func<float, float, bool> layout, int w, int h)
    {
        var ink = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                ink[y * w + x] = layout((x + 0.5f) / w, (y + 0.5f) / h);
        return ink;
    }

    // Ink in its colour with a one-pixel black outline, over the background.
    private static Texture2D Paint(string name, int w, int h, bool[] word, Color ink, Func<float, float, Color> background)
    {
        var t = new Texture2D(name, w, h) { Repeat = false };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                Color c;
                if (word[y * w + x])
                    c = ink;
                else if ((x > 0 && word[y * w + x - 1]) || (x < w - 1 && word[y * w + x + 1])
                    || (y > 0 && word[(y - 1) * w + x]) || (y < h - 1 && word[(y + 1) * w + x]))
                    c = Color.Black;
                else
                    c = background((x + 0.5f) / w, (y + 0.5f) / h);
                t.SetPixel(x, y, c);
            }
        return t;
    }

    /// <summary>Up to two initials: the first letters of the first two words.</summary>
    public static string Initials(string title)
    {
        var words = title.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            return "?";
        return words.Length == 1 ? words[0][..1] : string.Concat(words[0][..1], words[1][..1]);
    }
}
