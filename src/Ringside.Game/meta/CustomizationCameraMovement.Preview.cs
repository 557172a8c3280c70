/*
 * Feeds the store's preview from the static selection index that each item class keeps. The buy
 * methods each pass one category's buy list and index to ShowOnly, while Displaycharacter applies
 * meshes, skin, textures and hair colour in one pass. Indices are read only at the call, so a
 * selection must be stored first to appear. Belts and groin protectors have a buy list but no step
 * in Displaycharacter.
 */
using Ringside.Platform;

namespace Ringside.Game;

// The previewed items: each category's buy list and the display model.
public partial class CustomizationCameraMovement
{
    public void buyskins_selected()
    {
        DebugLog.Log("ok");
        ShowOnly(buyskins, skincolorScript.skincolorselect);
    }

    public void buybelts_selected() => ShowOnly(buybelts, BeltScript.Beltselect);

    public void buybacktatoo_selected() => ShowOnly(buybacktatoo, backTatooScript.backTatooselect);

    public void buyshouldertatoo_selected() => ShowOnly(buyshouldertatoo, shoulderTatooScript.shoulderTatooselect);

    public void buychesttatoo_selected() => ShowOnly(buychesttatoo, chestTatooScript.chestTatooselect);

    public void buygoinprotector_selected() => ShowOnly(buygoinprotector, groinprotectorScript.groinprotectorselect);

    public void buyshoes_selected() => ShowOnly(buyshoes, shoesScript.shoesselect);

    public void buytrunks_selected() => ShowOnly(buytrunks, TrunkScript.Trunkselect);

    public void buygloves_selected() => ShowOnly(buygloves, glovesScript.glovesselect);

    public void buybeard_selected() => ShowOnly(buybeard, BeardScript.beardselect);

    public void buymoustache_selected() => ShowOnly(buymoustache, mustacheScript.mustacheselect);

    public void buyhair_selected() => ShowOnly(buyhair, hairstyleScript.hairstyleselect);

    public void buyhaircolor_selected() => ShowOnly(buyhaircolor, HairColorScript.HairColorselect);

    /// <summary>Puts the previewed item of every category on the display model at once.</summary>
    public void Displaycharacter()
    {
        ShowOnly(hairstylemesh, hairstyleScript.hairstyleselect);
        ShowOnly(Beards, BeardScript.beardselect);
        ShowOnly(moustachemesh, mustacheScript.mustacheselect);

        // One index picks the colour for all entries of skins; an index outside skincolors leaves
        // their colours as they were.
        if (Has(skincolors, skincolorScript.skincolorselect))
        {
            var skin = skincolors[skincolorScript.skincolorselect];
            for (int n = 0; n < skins.Count; n++)
                skins[n].Color = skin;
        }

        Wear(trunk_mat, trunk_tex, TrunkScript.Trunkselect);
        Wear(backtatoo_mat, backtatoo_tex, backTatooScript.backTatooselect);
        Wear(shouldertatoo_mat, shouldertatoo_tex, shoulderTatooScript.shoulderTatooselect);
        Wear(chesttatoo_mat, chesttatoo_tex, chestTatooScript.chestTatooselect);
        Wear(shoes_mat, shoes_tex, shoesScript.shoesselect);
        Wear(gloves_mat, gloves_tex, glovesScript.glovesselect);

        if (hair_mat != null && Has(haircolors, HairColorScript.HairColorselect))
            hair_mat.Color = haircolors[HairColorScript.HairColorselect];
    }

    /// <summary>
    /// A null material or an index without a texture keeps what the material shows. The list itself
    /// must not be null, because Has reads its Count.
    /// </summary>
    private static void Wear(Material? mat, List<Texture2D> textures, int item)
    {
        if (mat != null && Has(textures, item))
            mat.MainTexture = textures[item];
    }

    /// <summary>
    /// The casts fold both bounds into one test: -1 becomes 4294967295, which no Count exceeds, so
    /// it fails just as index 5 does in a list of 5.
    /// </summary>
    private static bool Has<T>(List<T> list, int index) => (uint)index < (uint)list.Count;
}
