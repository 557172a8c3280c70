namespace Ringside.Platform;

/// <summary>The simulated adverts' picture: a ring under lights with a big red glove, drawn in code.</summary>
internal static class AdPicture
{
    private static Texture2D? shared;

    /// <summary>
    /// The one picture every advert shows, made at the first. A picture of its own per advert outlived the advert
    /// until the collector next ran, which a game that allocates so little seldom does, and with it its copy on the GPU.
    /// </summary>
    public static Texture2D Shared => shared ??= Make();

    public static Texture2D Make()
    {
        const int w = 320, h = 180;
        var t = new Texture2D("AdPicture", w, h);
        var top = new Color(0.1f, 0.12f, 0.3f);
        var bottom = new Color(0.55f, 0.1f, 0.12f);
        var rope = new Color(0.95f, 0.95f, 0.95f);
        var glove = new Color(0.85f, 0.1f, 0.08f);
        var shine = new Color(1f, 0.55f, 0.5f);
        for (int y = 0; y < h; y++)
        {
            var row = Color.Lerp(top, bottom, y / (float)(h - 1));
            for (int x = 0; x < w; x++)
            {
                var c = row;
                if (y is 110 or 111 or 130 or 131 or 150 or 151)
                    c = rope;
                float dx = (x - 160) / 46f, dy = (y - 80) / 40f;
                float d = dx * dx + dy * dy;
                if (d < 1)
                    c = d < 0.12f && x < 160 && y < 80 ? shine : glove;
                float tx = (x - 210) / 16f, ty = (y - 95) / 18f;
                if (tx * tx + ty * ty < 1)
                    c = glove;
                t.SetPixel(x, y, c);
            }
        }
        t.MarkChanged();
        return t;
    }
}
