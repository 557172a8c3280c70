using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>
/// The looks of every wearable item, indexed by item number as the store and the roster use them.
/// Textures and meshes are drawn once and shared by all fighters.
/// </summary>
public static partial class ItemLooks
{
    /// <summary>Items per category in the store and the roster (0 to 7).</summary>
    public const int ItemCount = 8;

    public const int SkinCount = 3;

    public const int HairColorCount = 6;

    private static readonly Color[] skins =
    {
        new(0.96f, 0.78f, 0.64f), // fair
        new(0.78f, 0.55f, 0.38f), // tanned
        new(0.42f, 0.27f, 0.17f), // dark
    };

    private static readonly Color[] hairColors =
    {
        new(0.06f, 0.05f, 0.05f), // black
        new(0.28f, 0.17f, 0.09f), // brown
        new(0.85f, 0.68f, 0.36f), // blond
        new(0.62f, 0.24f, 0.09f), // ginger
        new(0.72f, 0.72f, 0.74f), // grey
        new(0.5f, 0.32f, 0.2f),   // light brown
    };

    private static Texture2D?[]? trunks, backTattoos, shoulderTattoos, chestTattoos, shoes, gloves;
    private static Texture2D? face;
    private static Dictionary<Color, Texture2D>? plains;

    public static void ResetStatics()
    {
        trunks = backTattoos = shoulderTattoos = chestTattoos = shoes = gloves = null;
        face = null;
        plains = null;
        ResetMeshes();
        ResetIcons();
    }

    public static Color SkinColor(int i) => skins[Clamp(i, skins.Length, "skin colour")];

    public static Color HairColor(int i) => hairColors[Clamp(i, hairColors.Length, "hair colour")];

    public static List<Color> SkinColors() => new(skins);

    public static List<Color> HairColors() => new(hairColors);

    public static Texture2D TrunksTexture(int i) => Get(ref trunks, i, "trunks", DrawTrunks);

    public static Texture2D BackTattooTexture(int i) => Get(ref backTattoos, i, "back tattoo", n => DrawTattoo("BackTattoo", n, 11));

    public static Texture2D ShoulderTattooTexture(int i) => Get(ref shoulderTattoos, i, "shoulder tattoo", n => DrawTattoo("ShoulderTattoo", n, 23));

    public static Texture2D ChestTattooTexture(int i) => Get(ref chestTattoos, i, "chest tattoo", n => DrawTattoo("ChestTattoo", n, 37));

    public static Texture2D ShoesTexture(int i) => Get(ref shoes, i, "shoes", DrawShoes);

    public static Texture2D GlovesTexture(int i) => Get(ref gloves, i, "gloves", DrawGloves);

    public static List<Texture2D> TrunksTextures() => All(TrunksTexture);

    public static List<Texture2D> BackTattooTextures() => All(BackTattooTexture);

    public static List<Texture2D> ShoulderTattooTextures() => All(ShoulderTattooTexture);

    public static List<Texture2D> ChestTattooTextures() => All(ChestTattooTexture);

    public static List<Texture2D> ShoesTextures() => All(ShoesTexture);

    public static List<Texture2D> GlovesTextures() => All(GlovesTexture);

    /// <summary>The face: skin-white with eyes, brows and lips, tinted by the skin colour of its material.</summary>
    public static Texture2D FaceTexture() => face ??= DrawFace();

    /// <summary>A one-colour picture with a soft sheen, for kit given a plain colour.</summary>
    public static Texture2D PlainTexture(Color c)
    {
        plains ??= new Dictionary<Color, Texture2D>();
        if (!plains.TryGetValue(c, out var t))
            plains[c] = t = TexturePainter.Paint("Plain", 8, 8, (u, v) => c * (0.9f + 0.1f * MathF.Sin(v * 3.1f)));
        return t;
    }

    private static List<Texture2D> All(Func<int, Texture2D> get)
    {
        var list = new List<Texture2D>(ItemCount);
        for (int i = 0; i < ItemCount; i++)
            list.Add(get(i));
        return list;
    }

    private static Texture2D Get(ref Texture2D?[]? cache, int i, string what, Func<int, Texture2D> draw)
    {
        cache ??= new Texture2D?[ItemCount];
        int k = Clamp(i, ItemCount, what);
        return cache[k] ??= draw(k);
    }

    /// <summary>Out-of-range item numbers show item 0; callers warn once through their own checks.</summary>
    internal static int Clamp(int i, int count, string what) => (uint)i < (uint)count ? i : 0;

    public static bool InRange(int i, int count) => (uint)i < (uint)count;
}
