/*
 * Attaches the component that dresses a boxer model, PlayerSelected or EnemySelected, and hands it
 * what it works on. The model's own parts and materials come from its BoxerRig, while the textures
 * and colours to choose from come from ItemLooks. Both methods only fill in references and return
 * the component; no look is picked here.
 */
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// The fighters outside the store wear the stored looks: the player what the store's selection keys name,
// the opponent what the roster stored for the fight.
public static partial class MainMenuScene
{
    private static PlayerSelected DressAsPlayer(GameObject boxer)
    {
        // The boxer must already carry a BoxerRig. The "!" only quiets the compiler, so without a
        // rig the first read below throws.
        var rig = boxer.GetComponent<BoxerRig>()!;
        var p = boxer.AddComponent<PlayerSelected>();
        p.beards = rig.Beards;
        p.hairs = rig.HairStyles;
        p.moustaches = rig.Moustaches;
        p.backtatoo_mat = rig.BackTattooMaterial;
        p.shouldertatoo_mat = rig.ShoulderTattooMaterial;
        p.leftshoulder_mat = rig.LeftShoulderTattooMaterial;
        p.chesttatoo_mat = rig.ChestTattooMaterial;
        p.trunk_mat = rig.TrunksMaterial;
        // Both fighters take their choices from the same ItemLooks methods, so a look added there
        // reaches player and opponent alike.
        p.glovesTexture = ItemLooks.GlovesTextures();
        p.trunk_tex = ItemLooks.TrunksTextures();
        p.backtatoo_tex = ItemLooks.BackTattooTextures();
        p.shouldertatoo_tex = ItemLooks.ShoulderTattooTextures();
        p.chesttatoo_tex = ItemLooks.ChestTattooTextures();
        p.shoes_tex = ItemLooks.ShoesTextures();
        p.gloves = rig.GlovesMaterial;
        p.shoes = rig.ShoesMaterial;
        p.skincolor = ItemLooks.SkinColors();
        p.haircolor = ItemLooks.HairColors();
        p.hair = rig.HairMaterial;
        p.skin = rig.SkinMaterials;
        return p;
    }

    private static EnemySelected DressAsOpponent(GameObject boxer)
    {
        var rig = boxer.GetComponent<BoxerRig>()!;
        var e = boxer.AddComponent<EnemySelected>();
        e.beards = rig.Beards;
        e.hairs = rig.HairStyles;
        e.moustaches = rig.Moustaches;
        e.glovesTexture = ItemLooks.GlovesTextures();
        e.trunk_tex = ItemLooks.TrunksTextures();
        e.backtatoo_tex = ItemLooks.BackTattooTextures();
        e.shouldertatoo_tex = ItemLooks.ShoulderTattooTextures();
        e.chesttatoo_tex = ItemLooks.ChestTattooTextures();
        e.shoes_tex = ItemLooks.ShoesTextures();
        e.gloves = rig.GlovesMaterial;
        e.shoes = rig.ShoesMaterial;
        e.backtatoo_mat = rig.BackTattooMaterial;
        e.shouldertatoo_mat = rig.ShoulderTattooMaterial;
        e.leftshoulder_mat = rig.LeftShoulderTattooMaterial;
        e.chesttatoo_mat = rig.ChestTattooMaterial;
        e.trunk_mat = rig.TrunksMaterial;
        e.skincolor = ItemLooks.SkinColors();
        // Moustache, hair and beard share the HairColors choices but are separate fields, matched
        // by the three separate materials below. The player gets only the hair material and one
        // colour list.
        e.moustachecolor = ItemLooks.HairColors();
        e.haircolor = ItemLooks.HairColors();
        e.beardcolor = ItemLooks.HairColors();
        e.hair = rig.HairMaterial;
        e.moustache = rig.MoustacheMaterial;
        e.beard = rig.BeardMaterial;
        e.skin = rig.SkinMaterials;
        return e;
    }
}
