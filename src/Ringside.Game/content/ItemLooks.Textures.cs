/*
 * Draws the textures for trunks, gloves, shoes, tattoos and the face. Each method gives Paint a
 * function that turns a point (u, v) into a colour, and the first test that matches wins, so the
 * order of the tests decides what lies on top. Garments take two colours from a table by item
 * number and add a pattern chosen by that number. Tattoos choose among eight shapes by number plus
 * seed and leave the rest clear.
 */
using Ringside.Platform;
using static Ringside.Game.Content.TexturePainter;

namespace Ringside.Game.Content;

public static partial class ItemLooks
{
    private const int Size = 64;

    private static readonly Color White = new(0.96f, 0.96f, 0.96f);
    private static readonly Color Gold = new(0.95f, 0.74f, 0.18f);
    private static readonly Color Black = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Ink = new(0.08f, 0.1f, 0.2f, 0.92f);
    private static readonly Color RedInk = new(0.6f, 0.08f, 0.08f, 0.9f);

    // Trunks: u runs round the waist from the back (0) over the right side (0.25) to the front (0.5); v from the waistband down.
    private static readonly (Color Main, Color Trim)[] trunkColors =
    {
        (new(0.78f, 0.08f, 0.08f), White),
        (new(0.1f, 0.25f, 0.75f), White),
        (Black, Gold),
        (White, new(0.8f, 0.1f, 0.1f)),
        (new(0.08f, 0.55f, 0.22f), new(0.98f, 0.85f, 0.1f)),
        (new(0.42f, 0.12f, 0.6f), Gold),
        (Gold, Black),
        (new(0.05f, 0.6f, 0.75f), new(0.95f, 0.35f, 0.1f)),
    };

    /// <summary>
    /// The number indexes the colour table directly, so it must already lie in 0 to 7; gloves and
    /// shoes work the same way.
    /// </summary>
    private static Texture2D DrawTrunks(int n)
    {
        var (main, trim) = trunkColors[n];
        return Paint("Trunks" + n, Size, Size, (u, v) =>
        {
            // The waistband returns first, so no pattern runs into it. Items 2 and 5 split it into
            // 24 upright stripes, every second one lightened.
            if (v < 0.16f)
                return (n == 2 || n == 5) && ((int)(u * 24) % 2 == 0) ? Color.Lerp(trim, White, 0.3f) : trim;
            // Distance to the nearer side seam, so one test draws a stripe down both legs.
            float side = MathF.Min(MathF.Abs(u - 0.25f), MathF.Abs(u - 0.75f));
            // A case whose condition fails leaves the switch and gets plain cloth. For item 5 the
            // remainder repeats the star four times round the waist: u = 0.3 becomes 0.05 * 4 =
            // 0.2 within the second star.
            switch (n)
            {
                case 1 when side < 0.03f || (side > 0.05f && side < 0.07f):
                case 3 when side < 0.05f:
                case 6 when side < 0.06f:
                    return trim;
                case 4 when v > 0.88f:
                    return trim;
                case 5 when InStar(u % 0.25f * 4, v, 0.5f, 0.55f, 0.35f):
                    return trim;
                case 7 when ((int)(u * 12) + (int)(v * 6)) % 2 == 0:
                    return trim;
                case 0 when v > 0.82f && v < 0.9f:
                    return trim;
                case 2 when v > 0.9f:
                    return trim;
            }
            // A soft cloth sheen keeps a flat colour from looking painted.
            float shade = 0.9f + 0.1f * Noise(u * 16, v * 16, n);
            return main * shade;
        });
    }

    private static readonly (Color Main, Color Cuff)[] gloveColors =
    {
        (new(0.8f, 0.06f, 0.06f), White),
        (new(0.1f, 0.22f, 0.7f), White),
        (Black, Gold),
        (White, new(0.8f, 0.08f, 0.08f)),
        (Gold, Black),
        (new(0.1f, 0.5f, 0.2f), White),
        (new(0.95f, 0.45f, 0.08f), Black),
        (new(0.5f, 0.1f, 0.55f), new(0.95f, 0.8f, 0.2f)),
    };

    // Gloves: v from the cuff (0) to the knuckles (1); u round the fist, the back of the hand at 0.5.
    private static Texture2D DrawGloves(int n)
    {
        var (main, cuff) = gloveColors[n];
        return Paint("Gloves" + n, Size, Size, (u, v) =>
        {
            // The cuff is settled before the marks, so they never reach it; its last strip, from
            // 0.22 to 0.28, is darkened to set it off from the fist.
            if (v < 0.28f)
                return v > 0.22f ? Color.Lerp(cuff, Black, 0.3f) : cuff;
            // Marks sit on the back of the hand, except item 5's band, which ignores u and so
            // circles the glove. Items 0 and 2 stay plain.
            bool mark = n switch
            {
                1 => InStar(u, v, 0.5f, 0.6f, 0.14f),
                3 => MathF.Abs(u - 0.5f) < 0.04f,
                4 => InCircle(u, v, 0.5f, 0.62f, 0.1f),
                5 => MathF.Abs(v - 0.45f) < 0.04f,
                6 => InRing(u, v, 0.5f, 0.62f, 0.1f, 0.04f),
                7 => MathF.Abs(u - 0.5f) < 0.1f && MathF.Abs(v - 0.6f) < 0.03f || MathF.Abs(u - 0.5f) < 0.03f && MathF.Abs(v - 0.6f) < 0.1f,
                _ => false,
            };
            if (mark)
                return cuff;
            // Brightest halfway down, where the sine is about 1, and darkened to about 0.86 at the
            // knuckles.
            float gloss = 0.85f + 0.15f * MathF.Sin(v * 3.1f);
            return main * gloss;
        });
    }

    private static readonly (Color Main, Color Trim)[] shoeColors =
    {
        (Black, White),
        (White, Black),
        (new(0.75f, 0.08f, 0.08f), White),
        (new(0.1f, 0.2f, 0.65f), White),
        (Gold, Black),
        (White, new(0.8f, 0.1f, 0.1f)),
        (new(0.1f, 0.45f, 0.2f), Gold),
        (new(0.45f, 0.1f, 0.5f), White),
    };

    // Shoes: a high boot; u round the ankle with the laces at the front (0.5), v from the top down to the sole.
    private static Texture2D DrawShoes(int n)
    {
        var (main, trim) = shoeColors[n];
        return Paint("Shoes" + n, Size, Size, (u, v) =>
        {
            if (v > 0.88f)
                return n % 2 == 0 ? White : Black; // sole
            if (v < 0.1f)
                return trim;
            // Rungs 0.05 high alternate trim and darkened main colour. Coming before the band of
            // items 4 and up, the laces interrupt it at the front.
            if (MathF.Abs(u - 0.5f) < 0.05f && v < 0.8f)
                return ((int)(v * 20) % 2 == 0) ? trim : main * 0.7f; // laces
            if (n >= 4 && MathF.Abs(v - 0.55f) < 0.04f)
                return trim;
            // The nested distance folds both sides together, giving stripes at u = 0.25 and 0.75.
            if (n is 2 or 3 && MathF.Abs(MathF.Abs(u - 0.5f) - 0.25f) < 0.03f)
                return trim;
            return main * (0.9f + 0.1f * Noise(u * 10, v * 10, n));
        });
    }

    // Tattoos: ink on a clear background; item 0 is bare skin.
    private static Texture2D DrawTattoo(string kind, int n, int seed)
    {
        return Paint(kind + n, Size, Size, (u, v) =>
        {
            if (n == 0)
                return Color.Clear;
            float x = u - 0.5f, y = v - 0.5f;
            float r = MathF.Sqrt(x * x + y * y);
            // Item 3 with seed 23 gives 26 % 8 = 2, the target. In the swirl, three sine periods
            // round the centre make six arms, and the r term bends them; whole periods also keep
            // the join at the left edge invisible.
            bool ink = ((n + seed) % 8) switch
            {
                0 => InStar(u, v, 0.5f, 0.5f, 0.38f) && !InStar(u, v, 0.5f, 0.5f, 0.26f),
                1 => MathF.Abs(y - 0.18f * MathF.Sin(x * 14)) < 0.05f + 0.05f * (1 - MathF.Abs(x) * 2) && MathF.Abs(x) < 0.45f,
                2 => InRing(u, v, 0.5f, 0.5f, 0.3f, 0.06f) || (MathF.Abs(x) < 0.03f || MathF.Abs(y) < 0.03f) && r < 0.42f,
                3 => Heart(x, y),
                4 => MathF.Abs(x) < 0.06f && MathF.Abs(y) < 0.4f || MathF.Abs(y + 0.15f) < 0.06f && MathF.Abs(x) < 0.25f,
                5 => Wings(x, y),
                6 => Flame(x, y),
                _ => (MathF.Abs(MathF.Sin(MathF.Atan2(y, x) * 3 + r * 12)) < 0.25f) && r < 0.42f && r > 0.08f,
            };
            if (!ink)
                return Color.Clear;
            // Every other design carries a red accent so neighbours differ in colour too.
            return n % 2 == 0 && r < 0.2f ? RedInk : Ink;
        }, repeat: false);
    }

    private static bool Heart(float x, float y)
    {
        x *= 2.6f;
        // Flips y, since the picture runs downwards and the heart curve upwards. The lower tip, -1
        // on the curve, lands at 1.2 / 2.6 = 0.46, just inside the picture.
        y = -y * 2.6f + 0.2f;
        float a = x * x + y * y - 1;
        // The negative side of the curve is the inside; the second part leaves a narrow upright
        // slot without ink.
        return a * a * a - x * x * y * y * y < 0 && !(MathF.Abs(x) < 0.08f && y < 0.3f && y > -0.6f);
    }

    private static bool Wings(float x, float y)
    {
        float ax = MathF.Abs(x);
        if (ax < 0.04f)
            return MathF.Abs(y) < 0.2f;
        // Ripples only the upper edge. At ax = 0.2 the wing spans y from about -0.14 to 0.05, and
        // the edges nearly meet at the tip.
        float feather = MathF.Sin(ax * 40) * 0.03f;
        return ax < 0.46f && y > -0.25f + ax * 0.4f + feather && y < 0.05f + ax * 0.2f - ax * ax;
    }

    private static bool Flame(float x, float y)
    {
        float h = 0.4f - (y + 0.4f) * 0.5f;
        // Widest at y = 0.2 and down to 0 at y = -0.4, which forms the pointed top; the sine below
        // sways the centre line.
        float width = 0.22f * (1 - MathF.Pow(MathF.Abs(y - 0.2f) / 0.6f, 1.5f));
        return y > -0.4f && y < 0.4f && MathF.Abs(x + 0.06f * MathF.Sin(y * 14)) < width && h > 0;
    }

    private static Texture2D DrawFace()
    {
        // u runs round the head from the back (0) over the right (0.25) to the face (0.5); v from the crown down.
        return Paint("Face", 128, 64, (u, v) =>
        {
            float x = (u - 0.5f) * 4f; // about -1..1 across the face
            var skin = new Color(1, 1, 1);
            for (int side = -1; side <= 1; side += 2)
            {
                // Eye centres at x = -0.32 and 0.32 fall at u = 0.42 and 0.58.
                float ex = x - side * 0.32f;
                float ey = v - 0.47f;
                if (ex * ex / 0.018f + ey * ey / 0.0018f < 1)
                    return MathF.Abs(ex) < 0.06f ? new Color(0.12f, 0.08f, 0.06f) : new Color(0.95f, 0.95f, 0.92f);
                // The brow's ends rise slightly, as v shrinks with the square of ex; the mouth's
                // plus sign makes its corners drop.
                if (MathF.Abs(v - 0.41f + ex * ex * 0.3f) < 0.018f && MathF.Abs(ex) < 0.2f)
                    return new Color(0.25f, 0.17f, 0.12f);
            }
            if (MathF.Abs(v - 0.75f - x * x * 0.15f) < 0.022f && MathF.Abs(x) < 0.22f)
                return new Color(0.62f, 0.36f, 0.34f);
            if (MathF.Abs(x) < 0.05f && v > 0.5f && v < 0.64f)
                return new Color(0.9f, 0.86f, 0.84f);
            return skin;
        });
    }
}
