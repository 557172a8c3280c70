/*
 * Holds the labels of the items, looked up by item number, so each list must keep the order of the
 * matching colours, drawings and meshes. Tattoo names are worked out instead, with the formula
 * DrawTattoo uses to choose a design.
 */
namespace Ringside.Game.Content;

public static partial class ItemLooks
{
    public static readonly string[] HairStyleNames = { "Buzz cut", "Crop", "Flat-top", "Mohawk", "Afro", "Bun", "Spikes", "Long" };

    public static readonly string[] BeardNames = { "Shaven", "Stubble", "Goatee", "Full", "Long", "Chin strap", "Chops", "Pointed" };

    public static readonly string[] MoustacheNames = { "None", "Pencil", "Chevron", "Handlebar", "Horseshoe", "Walrus", "Brush", "Drooping" };

    public static readonly string[] SkinNames = { "Fair", "Tanned", "Dark" };

    public static readonly string[] HairColorNames = { "Black", "Brown", "Blond", "Ginger", "Grey", "Light brown" };

    public static readonly string[] TrunksNames = { "Red", "Blue", "Black gold", "White", "Green", "Stars", "Gold", "Check" };

    public static readonly string[] GlovesNames = { "Red", "Blue star", "Black gold", "White", "Gold", "Green", "Orange", "Purple" };

    public static readonly string[] ShoesNames = { "Black", "White", "Red", "Blue", "Gold", "White red", "Green", "Purple" };

    public static readonly string[] BeltNames = { "Gold", "Silver", "Red", "Blue", "Black", "Green", "Purple", "White" };

    public static readonly string[] GroinProtectorNames = { "Red", "Blue", "Black", "White", "Gold", "Green", "Purple", "Orange" };

    /// <summary>
    /// The order must match the design switch in DrawTattoo, where 0 is the star and 7 the swirl.
    /// </summary>
    private static readonly string[] tattooDesigns = { "Star", "Wave", "Target", "Heart", "Cross", "Wings", "Flame", "Swirl" };

    /// <summary>
    /// Item 1 gives (1 + 11) % 8 = 4, "Cross". Name and picture agree only while DrawTattoo gets
    /// the same seed for this kind.
    /// </summary>
    public static string BackTattooName(int i) => TattooName(i, 11);

    public static string ShoulderTattooName(int i) => TattooName(i, 23);

    public static string ChestTattooName(int i) => TattooName(i, 37);

    // Each tattoo kind deals out the same designs from its own starting point; item 0 is bare skin.
    private static string TattooName(int i, int seed) => i == 0 ? "None" : tattooDesigns[(i + seed) % 8];
}
