using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Dresses a walk-in or ready-shot model from the stored looks each time it is shown, so the boxers
/// walking in wear what the player chose in the store and what the roster gave the opponent.
/// A stored value outside its list shows item 0 and warns once, naming the key.
/// </summary>
public class EntranceLook : Component
{
    public bool opponent;

    protected override void OnShown()
    {
        var rig = GetComponent<BoxerRig>();
        if (rig == null)
            return;
        if (opponent)
        {
            Dress(rig, "Enemyhairselected", "Enemybeardselected", "Enemymoustacheselected", "Enemyskinselected",
                "EnemyTrunkSelected", "EnemybackTatooSelected", "EnemyshoulderTatooSelected", "EnemychestTatooSelected",
                "Enemyshoesselected", "Enemygolvesselected", "Enemyhaircolor");
        }
        else
        {
            Dress(rig, "HairSelected", "BeardSelected", "MustacheSelected", "skincolorSelected", "TrunkSelected",
                "backTatooSelected", "shoulderTatooSelected", "chestTatooSelected", "shoesSelected", "glovesSelected",
                "HairColorSelected");
        }
    }

    private static void Dress(BoxerRig rig, string hair, string beard, string moustache, string skin, string trunks,
        string back, string shoulder, string chest, string shoes, string gloves, string hairColor)
    {
        rig.SetHairStyle(Item(hair));
        rig.SetBeard(Item(beard));
        rig.SetMoustache(Item(moustache));
        rig.SetSkin(Item(skin, ItemLooks.SkinCount));
        rig.SetTrunks(Item(trunks));
        rig.SetBackTattoo(Item(back));
        rig.SetShoulderTattoo(Item(shoulder));
        rig.SetChestTattoo(Item(chest));
        rig.SetShoes(Item(shoes));
        rig.SetGloves(Item(gloves));
        rig.SetHairColor(Item(hairColor, ItemLooks.HairColorCount));
    }

    // Checked here rather than by the rig, so the one warning names the stored key.
    private static int Item(string key, int count = ItemLooks.ItemCount) => LookIndex.Pick(SavedKeys.GetInt(key), count, key);
}
