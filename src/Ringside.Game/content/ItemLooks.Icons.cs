/*
 * Paints and caches small head pictures of hair styles, beards and moustaches. Each public method
 * hands its own cache and shape function to Icon, which paints an item on its first request and
 * returns the kept picture afterwards. The shape function tells how strongly hair covers a point,
 * and Icon layers that over eyes, mouth and skin. ResetIcons drops the caches, so the next request
 * paints again. Item numbers follow the same order as the mesh builders and name lists, so a moved
 * style must move in all of them.
 */
using Ringside.Platform;
using static Ringside.Game.Content.TexturePainter;

namespace Ringside.Game.Content;

// Small front views of a head for the store's tiles of hair styles, beards and moustaches.
public static partial class ItemLooks
{
    private const int IconWidth = 96, IconHeight = 42;

    private static readonly Color IconSkin = new(0.93f, 0.76f, 0.62f);
    private static readonly Color IconHair = new(0.12f, 0.09f, 0.07f);
    private static readonly Color IconFeature = new(0.15f, 0.1f, 0.08f);
    private static readonly Color IconMouth = new(0.6f, 0.3f, 0.28f);

    private static Texture2D?[]? hairIcons, beardIcons, moustacheIcons;

    public static Texture2D HairStyleIcon(int i) => Icon(ref hairIcons, i, "HairIcon", (n, x, y) => HairAt(n, x, y));

    public static Texture2D BeardIcon(int i) => Icon(ref beardIcons, i, "BeardIcon", (n, x, y) => BeardAt(n, x, y));

    public static Texture2D MoustacheIcon(int i) => Icon(ref moustacheIcons, i, "MoustacheIcon", (n, x, y) => MoustacheAt(n, x, y));

    private static void ResetIcons() => hairIcons = beardIcons = moustacheIcons = null;

    // x runs across the picture about -1.1..1.1, y from the top (-0.5) down (0.5); the head is an upright oval in the middle.
    private static Texture2D Icon(ref Texture2D?[]? cache, int i, string name, Func<int, float, float, float> feature)
    {
        cache ??= new Texture2D?[ItemCount];
        // The clamped k, not i, picks the slot, the texture name and the shape, so the three
        // agree.
        int k = Clamp(i, ItemCount, name);
        return cache[k] ??= Paint(name + k, IconWidth, IconHeight, (u, v) =>
        {
            // Scaling by 96/42 puts x and y in the same unit, one picture height, so circles stay
            // round; u = 0 gives x = -1.14.
            float x = (u - 0.5f) * IconWidth / IconHeight, y = v - 0.5f;
            // Hair is tested before the head outline because it may stick out beyond it, and
            // before eyes and mouth because it may cover them. A strength below 1 lets skin show
            // through.
            float f = feature(k, x, y);
            if (f > 0)
                return Color.Lerp(IconSkin, IconHair, f);
            if (!InHead(x, y, 1))
                return Color.Clear;
            if (MathF.Abs(y) < 0.03f && MathF.Abs(MathF.Abs(x) - 0.1f) < 0.03f)
                return IconFeature; // eyes
            if (MathF.Abs(y - 0.24f) < 0.015f && MathF.Abs(x) < 0.06f)
                return IconMouth;
            return IconSkin;
        }, repeat: false);
    }

    /// <summary>
    /// Scales the oval about its own centre: at grow 1 it spans y from -0.31 to 0.41, at 1.06 its
    /// top rises to -0.33, which leaves a thin layer for hair.
    /// </summary>
    private static bool InHead(float x, float y, float grow)
    {
        float dx = x / (0.27f * grow), dy = (y - 0.05f) / (0.36f * grow);
        return dx * dx + dy * dy < 1;
    }

    private static float HairAt(int n, float x, float y)
    {
        bool cap = InHead(x, y, 1.06f) && y < -0.12f;
        switch (n)
        {
            case 0:
                return InHead(x, y, 1.02f) && y < -0.14f ? 0.55f : 0; // buzz cut
            case 1:
                return cap ? 1 : 0;
            case 2:
                return cap || (MathF.Abs(x) < 0.26f && y > -0.47f && y < -0.12f) ? 1 : 0; // flat-top
            case 3:
                // The strip must be tested first, or the faint stubble below would win where the
                // two overlap.
                if (MathF.Abs(x) < 0.06f && InHead(x, y, 1.3f) && y < -0.2f)
                    return 1; // mohawk, the sides shaved
                return InHead(x, y, 1.02f) && y < -0.14f ? 0.3f : 0;
            case 4:
                return InCircle(x, y, 0, -0.1f, 0.45f) && !(InHead(x, y, 1) && y > -0.12f) ? 1 : 0; // afro
            case 5:
                return cap || InCircle(x, y, 0, -0.42f, 0.09f) ? 1 : 0; // bun
            case 6:
            {
                if (cap)
                    return 1;
                float t = (y + 0.5f) / 0.3f; // 0 at the tips, 1 at the scalp
                // Teeth repeat every 0.2 in x and widen with t, with tips at x = -0.1 and 0.1.
                // Adding 50 keeps the remainder positive left of centre.
                float tooth = MathF.Abs((x * 5 + 50) % 1 - 0.5f);
                return t > 0 && t < 1 && MathF.Abs(x) < 0.27f && tooth < 0.5f * t ? 1 : 0; // spikes
            }
            default:
                return cap || (MathF.Abs(x) > 0.2f && MathF.Abs(x) < 0.35f && y > -0.15f && y < 0.48f) ? 1 : 0; // long
        }
    }

    private static float BeardAt(int n, float x, float y)
    {
        bool face = InHead(x, y, 1.03f);
        // A little larger than the mouth Icon draws, so a rim of skin stays around it.
        bool mouth = MathF.Abs(y - 0.24f) < 0.03f && MathF.Abs(x) < 0.07f;
        bool full = face && y > 0.1f && !mouth;
        // The long beard narrows from a half-width of 0.2 at y = 0.35 to 0.14 at 0.5, the pointed
        // one from 0.135 to 0. Item 0 draws nothing.
        return n switch
        {
            1 => face && y > 0.12f && !mouth ? 0.35f : 0, // stubble
            2 => InCircle(x, y, 0, 0.34f, 0.08f) ? 1 : 0, // goatee
            3 => full ? 1 : 0,
            4 => full || (MathF.Abs(x) < 0.2f - (y - 0.35f) * 0.4f && y > 0.3f && y < 0.5f) ? 1 : 0, // long
            5 => face && !InHead(x, y, 0.86f) && y > 0.05f ? 1 : 0, // chin strap
            6 => face && MathF.Abs(x) > 0.17f && y > -0.02f && y < 0.3f ? 1 : 0, // mutton chops
            7 => full || (MathF.Abs(x) < (0.5f - y) * 0.9f && y > 0.35f && y < 0.5f) ? 1 : 0, // pointed
            _ => 0,
        };
    }

    private static float MoustacheAt(int n, float x, float y)
    {
        float ax = MathF.Abs(x);
        // Both arguments are half sizes around y = 0.18: the chevron's 0.03 covers 0.15 to 0.21
        // and clears the mouth, which starts at 0.225.
        bool bar(float half, float thick) => ax < half && MathF.Abs(y - 0.18f) < thick;
        return n switch
        {
            1 => bar(0.1f, 0.012f) ? 1 : 0, // pencil
            2 => bar(0.11f, 0.03f) ? 1 : 0, // chevron
            3 => bar(0.12f, 0.018f) || InRing(ax, y, 0.15f, 0.14f, 0.035f, 0.012f) ? 1 : 0, // handlebar
            4 => bar(0.11f, 0.02f) || (ax > 0.09f && ax < 0.12f && y > 0.16f && y < 0.36f) ? 1 : 0, // horseshoe
            5 => InCircle(x / 2.6f, y, 0, 0.19f, 0.05f) ? 1 : 0, // walrus
            6 => ax < 0.045f && MathF.Abs(y - 0.18f) < 0.025f ? 1 : 0, // toothbrush
            7 => bar(0.11f, 0.02f) || (ax > 0.09f && ax < 0.12f && y > 0.16f && y < 0.3f) ? 1 : 0, // drooping ends
            _ => 0,
        };
    }
}
