using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>
/// The dressable parts of a boxer model: the materials and item meshes that dressing addresses,
/// and the joints that effects attach to.
/// </summary>
public sealed class BoxerRig : Component
{
    /// <summary>Every skin surface (body and face); all take the skin colour.</summary>
    public List<Material> SkinMaterials = new();
    public Material HairMaterial;
    public Material BeardMaterial;
    public Material MoustacheMaterial;
    public Material GlovesMaterial;
    public Material ShoesMaterial;
    public Material TrunksMaterial;
    public Material BackTattooMaterial;
    /// <summary>The right shoulder's tattoo; the left has its own material and wears the same picture.</summary>
    public Material ShoulderTattooMaterial;
    public Material LeftShoulderTattooMaterial;
    public Material ChestTattooMaterial;
    public Material BeltMaterial;
    public Material GroinProtectorMaterial;

    /// <summary>One object per item number; dressing shows exactly one of each list.</summary>
    public List<GameObject> HairStyles = new();
    public List<GameObject> Beards = new();
    public List<GameObject> Moustaches = new();

    /// <summary>Store-only pieces: hidden on the fighters, shown on the display model as wanted.</summary>
    public GameObject Belt;
    public GameObject GroinProtector;

    public Transform Hips;
    public Transform Chest;
    public Transform Head;
    public Transform LeftGlove;
    public Transform RightGlove;

    private HashSet<string>? warned;

    public void SetHairStyle(int i, string asked = "hair style") => ShowOne(HairStyles, i, asked);

    public void SetBeard(int i, string asked = "beard") => ShowOne(Beards, i, asked);

    public void SetMoustache(int i, string asked = "moustache") => ShowOne(Moustaches, i, asked);

    public void SetSkin(int i, string asked = "skin colour")
    {
        var c = ItemLooks.SkinColor(Check(i, ItemLooks.SkinCount, asked));
        foreach (var m in SkinMaterials)
            m.Color = c;
    }

    public void SetHairColor(int i, string asked = "hair colour") =>
        HairMaterial.Color = ItemLooks.HairColor(Check(i, ItemLooks.HairColorCount, asked));

    public void SetBeardColor(int i, string asked = "beard colour") =>
        BeardMaterial.Color = ItemLooks.HairColor(Check(i, ItemLooks.HairColorCount, asked));

    public void SetMoustacheColor(int i, string asked = "moustache colour") =>
        MoustacheMaterial.Color = ItemLooks.HairColor(Check(i, ItemLooks.HairColorCount, asked));

    public void SetTrunks(int i, string asked = "trunks") => Wear(TrunksMaterial, ItemLooks.TrunksTexture(Item(i, asked)));

    public void SetGloves(int i, string asked = "gloves") => Wear(GlovesMaterial, ItemLooks.GlovesTexture(Item(i, asked)));

    public void SetShoes(int i, string asked = "shoes") => Wear(ShoesMaterial, ItemLooks.ShoesTexture(Item(i, asked)));

    public void SetBackTattoo(int i, string asked = "back tattoo") => BackTattooMaterial.MainTexture = ItemLooks.BackTattooTexture(Item(i, asked));

    public void SetChestTattoo(int i, string asked = "chest tattoo") => ChestTattooMaterial.MainTexture = ItemLooks.ChestTattooTexture(Item(i, asked));

    /// <summary>Both shoulders always wear the same tattoo.</summary>
    public void SetShoulderTattoo(int i, string asked = "shoulder tattoo")
    {
        var t = ItemLooks.ShoulderTattooTexture(Item(i, asked));
        ShoulderTattooMaterial.MainTexture = t;
        LeftShoulderTattooMaterial.MainTexture = t;
    }

    public void Dress(BoxerLook look)
    {
        SetHairStyle(look.HairStyle);
        SetBeard(look.Beard);
        SetMoustache(look.Moustache);
        SetSkin(look.Skin);
        SetTrunks(look.Trunks);
        SetBackTattoo(look.BackTattoo);
        SetShoulderTattoo(look.ShoulderTattoo);
        SetChestTattoo(look.ChestTattoo);
        SetShoes(look.Shoes);
        SetGloves(look.Gloves);
        SetHairColor(look.HairColor);
    }

    /// <summary>The picture carries the item's colours, so a plain colour given at build no longer tints it.</summary>
    private static void Wear(Material m, Texture2D picture)
    {
        m.MainTexture = picture;
        if (m.Color != Color.White)
            m.Color = Color.White;
    }

    private void ShowOne(List<GameObject> items, int i, string asked)
    {
        int k = Check(i, items.Count, asked);
        for (int n = 0; n < items.Count; n++)
            if (items[n].ActiveSelf != (n == k))
                items[n].SetActive(n == k);
    }

    private int Item(int i, string asked) => Check(i, ItemLooks.ItemCount, asked);

    /// <summary>An unknown item shows item 0; the first time each wrong value comes it is logged, since dressing runs every frame.</summary>
    private int Check(int i, int count, string asked)
    {
        if ((uint)i < (uint)count)
            return i;
        warned ??= new HashSet<string>();
        if (warned.Add(asked + "#" + i))
            DebugLog.Warning($"{GameObject.Name}: no {asked} item {i}; showing item 0");
        return 0;
    }
}
