/*
 * Keeps a chosen row number and turns it into a dressed preview in two separate steps.
 * EnemySelection copies the row's numbers into static look fields and stores the name;
 * Displaycharacter reads only those statics, each frame, and sets meshes, colours and textures
 * from them. Changing enemyindex alone therefore alters nothing on screen until EnemySelection
 * runs, which the next and previous methods see to themselves, while Enemyselect leaves it to its
 * caller. The index and looks are static and shared by all instances, but the display name belongs
 * to the instance.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The opponent roster: forty fixed rows of looks, the chosen row and the looks applied last. It dresses the
/// preview model of the opponent screen every frame; the director copies the applied looks into the stored
/// look keys when a fight starts.
/// </summary>
public class EnemySelectionScript : Component
{
    public List<Material> skins = new();
    public List<Color> skincolors = new();
    public List<Color> Haircolor = new();
    public List<GameObject> Beards = new();
    public List<GameObject> moustachemesh = new();
    public List<GameObject> hairstylemesh = new();
    public List<Texture2D> trunk_tex = new();
    public List<Texture2D> backtatoo_tex = new();
    public List<Texture2D> shouldertatoo_tex = new();
    public List<Texture2D> chesttatoo_tex = new();
    public List<Texture2D> shoes_tex = new();
    public List<Texture2D> gloves_tex = new();
    public Material backtatoo_mat = null!;
    public Material shouldertatoo_mat = null!;
    public Material chesttatoo_mat = null!;
    public Material trunk_mat = null!;
    public Material shoes_mat = null!;
    public Material gloves_mat = null!;
    public Material haircolor_mat = null!;
    /// <summary>
    /// Normally a row number from 0 to 39, but Enemyselect can also leave it at 40, which matches
    /// no row. Check the range before indexing Roster with it.
    /// </summary>
    public static int enemyindex;
    /// <summary>
    /// This and the look statics below are written together from one row. They are list positions,
    /// not yet checked against the preview's lists; that happens on display.
    /// </summary>
    public static int enemyhairstyleselected;
    public static int enemybeardselected;
    public static int enemymustacheselected;
    public static int skincolorSelected;
    public static int trunkselected;
    public static int backtatooselected;
    public static int shouldertatooselected;
    public static int chesttatooselected;
    public static int shoesselected;
    public static int gloveselected;
    public static int haircolorselected;
    public string EnemyName = "";
    /// <summary>
    /// Set when an instance begins and null until then, so static callers must wait for that.
    /// </summary>
    public static EnemySelectionScript ess = null!;

    /// <summary>The last row number; the rows run 0 to this.</summary>
    public const int LastRow = 39;

    /// <summary>One roster row: a display name and eleven look indices in the order of the look statics.</summary>
    public readonly record struct Row(string Name, int Hairstyle, int Beard, int Moustache, int Skin, int Trunk,
        int BackTatoo, int ShoulderTatoo, int ChestTatoo, int Shoes, int Gloves, int HairColor);

    /// <summary>
    /// A row's position is its identity: career progress 12 picks row 12, Nico Ferraro. Reordering
    /// rows changes who is met when, and adding or removing one means changing LastRow too.
    /// Arguments are positional integers, so a swapped pair still compiles; row 0 reads as
    /// hairstyle 1, beard 4, moustache 2, skin 2, trunk 7 and so on.
    /// </summary>
    public static readonly Row[] Roster =
    {
        new("Rocco Vance", 1, 4, 2, 2, 7, 2, 5, 4, 2, 4, 1), // 0
        new("Tiny Malone", 0, 7, 7, 2, 5, 2, 1, 6, 0, 5, 1), // 1
        new("Ivo Markov", 2, 4, 7, 1, 5, 5, 7, 6, 6, 4, 2), // 2
        new("Marcus Hale", 3, 2, 4, 2, 2, 5, 6, 5, 3, 3, 1), // 3
        new("Diego Fuentes", 4, 1, 1, 1, 7, 3, 5, 4, 6, 7, 3), // 4
        new("Kofi Mensah", 5, 6, 3, 0, 4, 3, 2, 3, 6, 4, 3), // 5
        new("Bruno Kessler", 6, 5, 5, 1, 3, 1, 1, 1, 1, 1, 5), // 6
        new("Jack Harrow", 7, 3, 6, 0, 6, 6, 3, 2, 4, 2, 4), // 7
        new("Viktor Sorin", 0, 0, 0, 2, 1, 4, 4, 7, 5, 6, 2), // 8
        new("Dante Cruz", 1, 7, 4, 0, 7, 4, 1, 5, 1, 4, 5), // 9
        new("Sam Okafor", 2, 6, 5, 1, 6, 3, 2, 6, 2, 5, 3), // 10
        new("Eli Brandt", 3, 5, 6, 2, 5, 2, 3, 7, 3, 4, 3), // 11
        new("Nico Ferraro", 4, 4, 7, 2, 4, 1, 4, 4, 4, 3, 2), // 12
        new("Omar Haddad", 5, 3, 1, 1, 1, 5, 5, 3, 7, 7, 1), // 13
        new("Leon Sterling", 6, 2, 2, 0, 2, 6, 6, 2, 6, 4, 4), // 14
        new("Ray Calloway", 7, 1, 3, 2, 3, 7, 7, 1, 5, 1, 5), // 15
        new("Felix Moreau", 7, 1, 3, 2, 5, 2, 5, 5, 1, 5, 4), // 16
        new("Gus Petrakis", 6, 2, 2, 2, 4, 1, 6, 6, 2, 4, 4), // 17
        new("Tomas Rivera", 5, 3, 1, 0, 6, 5, 7, 2, 4, 4, 3), // 18
        new("Axel Lindqvist", 4, 4, 7, 1, 7, 7, 4, 3, 5, 3, 2), // 19
        new("Hugo Barros", 3, 5, 6, 0, 2, 6, 3, 1, 3, 3, 0), // 20
        new("Kenji Arata", 2, 6, 5, 1, 3, 4, 2, 4, 6, 2, 1), // 21
        new("Mason Reedy", 1, 7, 4, 1, 1, 3, 1, 7, 7, 1, 0), // 22
        new("Yuri Volkov", 4, 4, 2, 2, 5, 2, 5, 4, 2, 4, 1), // 23
        new("Caleb Stone", 0, 7, 7, 0, 5, 2, 1, 0, 0, 7, 1), // 24
        new("Andre Dumont", 2, 4, 7, 1, 0, 0, 7, 6, 6, 4, 2), // 25
        new("Luca Bianchi", 3, 2, 4, 2, 2, 5, 6, 5, 4, 4, 1), // 26
        new("Zane Whitaker", 4, 3, 7, 1, 7, 3, 5, 4, 6, 7, 3), // 27
        new("Pavel Novak", 4, 1, 1, 2, 7, 3, 5, 2, 5, 6, 3), // 28
        new("Rafael Ortega", 2, 2, 5, 1, 3, 1, 1, 1, 1, 1, 5), // 29
        new("Cyrus Blake", 7, 3, 6, 0, 6, 6, 3, 2, 4, 2, 4), // 30
        new("Jonah Pike", 0, 0, 0, 0, 1, 4, 4, 7, 5, 6, 2), // 31
        new("Emeka Obi", 1, 7, 4, 1, 7, 4, 1, 5, 1, 4, 5), // 32
        new("Stefan Kral", 7, 6, 5, 1, 6, 3, 2, 6, 2, 5, 3), // 33
        new("Milo Drake", 4, 5, 6, 2, 5, 2, 3, 7, 3, 4, 3), // 34
        new("Silas Grant", 0, 4, 7, 2, 4, 1, 4, 4, 4, 3, 2), // 35
        new("Tariq Nasser", 1, 3, 1, 1, 1, 5, 5, 3, 7, 7, 1), // 36
        new("Boris Kane", 2, 2, 2, 0, 2, 6, 6, 2, 6, 4, 4), // 37
        new("Declan Shaw", 6, 1, 3, 2, 3, 7, 7, 1, 5, 1, 5), // 38
        new("Knox Maddox", 5, 1, 3, 2, 5, 2, 5, 5, 1, 5, 4), // 39
    };

    /// <summary>
    /// Statics outlive the component, so a new static look needs a line here or it carries over
    /// past a reset. Zeroed looks are themselves valid list positions, not row 0's looks: that row
    /// has hairstyle 1 and beard 4.
    /// </summary>
    public static void ResetStatics()
    {
        enemyindex = 0;
        enemyhairstyleselected = 0;
        enemybeardselected = 0;
        enemymustacheselected = 0;
        skincolorSelected = 0;
        trunkselected = 0;
        backtatooselected = 0;
        shouldertatooselected = 0;
        chesttatooselected = 0;
        shoesselected = 0;
        gloveselected = 0;
        haircolorselected = 0;
        ess = null!;
    }

    /// <summary>
    /// Applies whatever enemyindex already holds, so a row set beforehand through Enemyselect takes
    /// effect here.
    /// </summary>
    protected override void OnBegin()
    {
        ess = this;
        EnemySelection();
    }

    protected override void OnFrame() => Displaycharacter();

    /// <summary>Applies row <see cref="enemyindex"/>; an index that is no row changes nothing but the stored name.</summary>
    public void EnemySelection()
    {
        // The upper bound is LastRow rather than the array length, so the two must agree. At index
        // 40 the looks of the row applied before stay in place.
        if (enemyindex >= 0 && enemyindex <= LastRow)
        {
            var row = Roster[enemyindex];
            EnemyName = row.Name;
            enemyhairstyleselected = row.Hairstyle;
            enemybeardselected = row.Beard;
            enemymustacheselected = row.Moustache;
            skincolorSelected = row.Skin;
            trunkselected = row.Trunk;
            backtatooselected = row.BackTatoo;
            shouldertatooselected = row.ShoulderTatoo;
            chesttatooselected = row.ChestTatoo;
            shoesselected = row.Shoes;
            gloveselected = row.Gloves;
            haircolorselected = row.HairColor;
        }
        // Runs for an index outside the roster too, storing again the name this object already
        // holds. EnemyNameEnable reads this key for its label.
        SavedKeys.SetString("EnemyName", EnemyName);
    }

    public void Enemyselectionnext()
    {
        // Wraps from 39 to 0. Testing with >= also brings 40, the finished career, back to row 0.
        enemyindex = enemyindex >= LastRow ? 0 : enemyindex + 1;
        EnemySelection();
    }

    public void Enemyselectionprevious()
    {
        // Wraps from 0 to 39; from 40 it steps down to 39, the last real row.
        enemyindex = enemyindex <= 0 ? LastRow : enemyindex - 1;
        EnemySelection();
    }

    /// <summary>Sets the row from the career progress; the caller applies it later.</summary>
    public static void Enemyselect()
    {
        // Progress counts from 0 and is used directly as the row number, with a missing key read
        // as 0. So 0 gives the first row, 39 the last, 40 is kept as it is, and -1 or 41 goes to
        // the fallback.
        int level = SavedKeys.GetInt("championship", 0);
        // 40 means every championship is won: no row, nothing applied. Beyond that the stored value is
        // not one the game writes, so fall back to the first row.
        enemyindex = level >= 0 && level <= LastRow + 1 ? level : LookIndex.Fallback("championship", level);
    }

    /// <summary>Dresses the preview model from the look statics.</summary>
    public void Displaycharacter()
    {
        // The key names here are not read from the store; they only label the warning for an index
        // outside its list. The index itself comes from the statics.
        ShowOnly(hairstylemesh, LookIndex.Pick(enemyhairstyleselected, hairstylemesh.Count, "Enemyhairselected"));
        ShowOnly(Beards, LookIndex.Pick(enemybeardselected, Beards.Count, "Enemybeardselected"));
        ShowOnly(moustachemesh, LookIndex.Pick(enemymustacheselected, moustachemesh.Count, "Enemymoustacheselected"));

        // The pick is negative when there are no colours, and the materials then keep what they
        // have. Otherwise one colour goes on all skin materials.
        int skin = LookIndex.Pick(skincolorSelected, skincolors.Count, "Enemyskinselected");
        if (skin >= 0)
        {
            for (int i = 0; i < skins.Count; i++)
                skins[i].Color = skincolors[skin];
        }

        int hair = LookIndex.Pick(haircolorselected, Haircolor.Count, "Enemyhaircolor");
        if (hair >= 0 && haircolor_mat != null)
            haircolor_mat.Color = Haircolor[hair];

        Dress(trunk_mat, trunk_tex, trunkselected, "EnemyTrunkSelected");
        Dress(backtatoo_mat, backtatoo_tex, backtatooselected, "EnemybackTatooSelected");
        Dress(shouldertatoo_mat, shouldertatoo_tex, shouldertatooselected, "EnemyshoulderTatooSelected");
        Dress(chesttatoo_mat, chesttatoo_tex, chesttatooselected, "EnemychestTatooSelected");
        Dress(shoes_mat, shoes_tex, shoesselected, "Enemyshoesselected");
        Dress(gloves_mat, gloves_tex, gloveselected, "Enemygolvesselected");
    }

    /// <summary>
    /// Here shown must be negative or below items.Count, since a larger value would throw at the
    /// indexer. Callers ensure this by passing the result of LookIndex.Pick for the same list.
    /// </summary>
    private static void ShowOnly(List<GameObject> items, int shown)
    {
        // Clears the whole list first, so the mesh of the previous row cannot stay visible beside
        // the new one.
        for (int i = 0; i < items.Count; i++)
            items[i].SetActive(false);
        if (shown >= 0)
            items[shown].SetActive(true);
    }

    /// <summary>
    /// Sets one material's main texture from its list. An empty list or a missing material leaves
    /// things unchanged, so a preview without some part can still be dressed.
    /// </summary>
    private static void Dress(Material? mat, List<Texture2D> textures, int index, string key)
    {
        int i = LookIndex.Pick(index, textures.Count, key);
        if (i >= 0 && mat != null)
            mat.MainTexture = textures[i];
    }
}
