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

    /// <summary>A square icon: the game's initials over its sun on a sky-to-ground gradient.</summary>
    public static Texture2D Icon(int index, string title) => Sets.SharedTexture("promo-icon:" + index + ":" + title, () =>
    {
        var (sky, ground, ink) = Palette(index);
        var word = PixelFont.Layout(Initials(title), 0.2f);
        var outline = new Color(0, 0, 0, 1);
        const float d = 2f / IconSize;
        return TexturePainter.Paint("PromoIcon" + index, IconSize, IconSize, (u, v) =>
        {
            if (word(u, v))
                return ink;
            if (word(u + d, v) || word(u - d, v) || word(u, v + d) || word(u, v - d))
                return outline;
            var back = Color.Lerp(sky, ground, v);
            if (TexturePainter.InCircle(u, v, 0.72f, 0.26f, 0.16f))
                back = Color.Lerp(back, ink, 0.55f);
            return back;
        }, repeat: false);
    });

    /// <summary>A wide picture: the title over a landscape of the game's colours.</summary>
    public static Texture2D Banner(int index, string title) => Sets.SharedTexture("promo-banner:" + index + ":" + title, () =>
    {
        var (sky, ground, ink) = Palette(index);
        const float aspect = (float)BannerWidth / BannerHeight;
        var word = PixelFont.Layout(title, 0.1f, aspect);
        var outline = new Color(0, 0, 0, 1);
        const float du = 1.5f / BannerWidth, dv = 1.5f / BannerHeight;
        return TexturePainter.Paint("PromoBanner" + index, BannerWidth, BannerHeight, (u, v) =>
        {
            if (word(u, v))
                return ink;
            if (word(u + du, v) || word(u - du, v) || word(u, v + dv) || word(u, v - dv))
                return outline;
            float hill = 0.7f + 0.18f * TexturePainter.Noise(u * 6, index * 3.1f, index);
            if (v > hill)
                return Color.Lerp(ground, new Color(0, 0, 0, 1), (v - hill) * 0.8f);
            var back = Color.Lerp(sky, Color.White, v * 0.35f);
            float sx = (u - 0.85f) * aspect, sy = v - 0.3f;
            if (sx * sx + sy * sy < 0.04f)
                back = Color.Lerp(back, ink, 0.6f);
            return back;
        }, repeat: false);
    });

    /// <summary>Up to two initials: the first letters of the first two words.</summary>
    public static string Initials(string title)
    {
        var words = title.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
            return "?";
        return words.Length == 1 ? words[0][..1] : string.Concat(words[0][..1], words[1][..1]);
    }
}
