using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// The customisation store's thirteen categories: a header to page through them, a grid of item tiles each,
// and a viewpoint per category for the camera.
public static partial class MainMenuScene
{
    private const float StoreFloor = 0.3f;
    private const float StorePanelWidth = 620;
    private static readonly Vector2 TileSize = new(140, 125);
    private static readonly Vector2 SwatchSize = new(120, 52);

    private enum Swatch
    {
        Picture,
        Tattoo,
        Plain,
        Shape,
    }

    /// <summary>
    /// One store category: its title, the word its ownership keys start with, its items and how a tile shows one,
    /// and the camera's view of it: the part of the body shown (in the view's space, the model standing on its
    /// stage), where the camera stands from there, and how far the view slides so the boxer clears the item panel.
    /// </summary>
    private sealed record StoreCategory(string Title, string Word, int Count, Func<int, string> ItemName, string PreviewMethod,
        Func<GameObject, int, StoreItemButton> Add, Swatch Kind, Func<int, Color> Tint, Func<int, Texture2D?> Picture,
        Vector3 Body, Vector3 Camera, float Slide)
    {
        /// <summary>Slid toward the screen's left, so the body part stands right of the middle.</summary>
        private Vector3 Aside => Vector3.Normalize(Vector3.Cross(Vector3.UnitY, -Camera)) * Slide;

        public Vector3 Look => Body + Aside;

        public Vector3 From => Body + Camera + Aside;
    }

    private static readonly Color ShapeSwatch = new(0.22f, 0.24f, 0.3f);

    // In the order of the categories' numbers. The camera flies straight from one viewpoint to the next, so the belt's
    // and the back tattoo's stand off to the same side of the boxer: from in front to behind it passes beside him.
    private static readonly StoreCategory[] StoreCategories =
    {
        new("SKIN COLOUR", "skin", ItemLooks.SkinCount, n => ItemLooks.SkinNames[n], nameof(skincolorScript.OnSelectskincolor),
            (go, n) => Add<skincolorScript>(go, b => b.skincolorno = n), Swatch.Plain, ItemLooks.SkinColor, _ => null,
            new(0, 1.2f, 0), new(0, 0.3f, -3.8f), 0.6f),
        new("BELT", "belt", ItemLooks.ItemCount, n => ItemLooks.BeltNames[n], nameof(BeltScript.OnSelectBelt),
            (go, n) => Add<BeltScript>(go, b => b.Beltno = n), Swatch.Plain, ItemLooks.BeltColor, _ => null,
            new(0, 1.35f, 0), new(0.89f, 0.15f, -1.9f), 0.35f),
        new("BACK TATTOO", "backtatoo", ItemLooks.ItemCount, ItemLooks.BackTattooName, nameof(backTatooScript.OnSelectbackTatoo),
            (go, n) => Add<backTatooScript>(go, b => b.backTatoono = n), Swatch.Tattoo, _ => Color.White, ItemLooks.BackTattooTexture,
            new(0, 1.65f, 0), new(1.05f, 0.1f, 1.82f), 0.35f),
        new("SHOULDER TATTOO", "shouldertatoo", ItemLooks.ItemCount, ItemLooks.ShoulderTattooName, nameof(shoulderTatooScript.OnSelectshoulderTatoo),
            (go, n) => Add<shoulderTatooScript>(go, b => b.shoulderTatoono = n), Swatch.Tattoo, _ => Color.White, ItemLooks.ShoulderTattooTexture,
            new(0.22f, 1.63f, 0), new(1.6f, 0.1f, -0.7f), 0.3f),
        new("CHEST TATTOO", "chesttatoo", ItemLooks.ItemCount, ItemLooks.ChestTattooName, nameof(chestTatooScript.OnSelectchestTatoo),
            (go, n) => Add<chestTatooScript>(go, b => b.chestTatoono = n), Swatch.Tattoo, _ => Color.White, ItemLooks.ChestTattooTexture,
            new(0, 1.6f, 0), new(0, -0.25f, -2.0f), 0.35f),
        new("GROIN PROTECTOR", "groinprotector", ItemLooks.ItemCount, n => ItemLooks.GroinProtectorNames[n], nameof(groinprotectorScript.OnSelectgroinprotector),
            (go, n) => Add<groinprotectorScript>(go, b => b.groinprotectorno = n), Swatch.Plain, ItemLooks.GroinProtectorColor, _ => null,
            new(0, 1.25f, 0), new(0, 0.15f, -2.1f), 0.35f),
        new("SHOES", "shoes", ItemLooks.ItemCount, n => ItemLooks.ShoesNames[n], nameof(shoesScript.OnSelectshoes),
            (go, n) => Add<shoesScript>(go, b => b.shoesno = n), Swatch.Picture, _ => Color.White, ItemLooks.ShoesTexture,
            new(0, 0.45f, 0), new(0, 0.45f, -1.9f), 0.3f),
        new("TRUNKS", "trunks", ItemLooks.ItemCount, n => ItemLooks.TrunksNames[n], nameof(TrunkScript.OnSelecttrunk),
            (go, n) => Add<TrunkScript>(go, b => b.Trunkno = n), Swatch.Picture, _ => Color.White, ItemLooks.TrunksTexture,
            new(0, 1.2f, 0), new(0, 0.2f, -2.6f), 0.45f),
        new("GLOVES", "gloves", ItemLooks.ItemCount, n => ItemLooks.GlovesNames[n], nameof(glovesScript.OnSelectgloves),
            (go, n) => Add<glovesScript>(go, b => b.glovesno = n), Swatch.Picture, _ => Color.White, ItemLooks.GlovesTexture,
            new(0, 1.65f, 0), new(0, 0.1f, -2.3f), 0.4f),
        new("BEARD", "beard", ItemLooks.ItemCount, n => ItemLooks.BeardNames[n], nameof(BeardScript.OnSelectbeard),
            (go, n) => Add<BeardScript>(go, b => b.beardno = n), Swatch.Shape, _ => ShapeSwatch, ItemLooks.BeardIcon,
            new(0, 1.84f, 0), new(0.25f, 0.05f, -0.95f), 0.17f),
        new("MOUSTACHE", "mustache", ItemLooks.ItemCount, n => ItemLooks.MoustacheNames[n], nameof(mustacheScript.OnSelectmustache),
            (go, n) => Add<mustacheScript>(go, b => b.mustacheno = n), Swatch.Shape, _ => ShapeSwatch, ItemLooks.MoustacheIcon,
            new(0, 1.86f, 0), new(0.15f, 0.03f, -0.85f), 0.15f),
        new("HAIR STYLE", "hairstyle", ItemLooks.ItemCount, n => ItemLooks.HairStyleNames[n], nameof(hairstyleScript.OnSelectHairstyle),
            (go, n) => Add<hairstyleScript>(go, b => b.hairstyleno = n), Swatch.Shape, _ => ShapeSwatch, ItemLooks.HairStyleIcon,
            new(0, 1.88f, 0), new(0.5f, 0.2f, -1.0f), 0.17f),
        new("HAIR COLOUR", "HairColor", ItemLooks.HairColorCount, n => ItemLooks.HairColorNames[n], nameof(HairColorScript.OnSelectHairColor),
            (go, n) => Add<HairColorScript>(go, b => b.HairColorno = n), Swatch.Plain, ItemLooks.HairColor, _ => null,
            new(0, 1.88f, 0), new(0.4f, 0.15f, -1.0f), 0.17f),
    };

    private static T Add<T>(GameObject go, Action<T> number) where T : StoreItemButton, new()
    {
        var b = go.AddComponent<T>();
        number(b);
        return b;
    }

    /// <summary>The header and item grids inside the item panel, the viewpoints, and the display model's lists.</summary>
    private static void BuildStoreItems(GameObject panel, CustomizationCameraMovement store, GameObject model, GameManagerScript director)
    {
        var view = model.Parent!;
        var rig = model.GetComponent<BoxerRig>()!;
        var buttonLists = new[]
        {
            store.skincolor, store.belt, store.backtatoo, store.shouldertatoo, store.tatoochest, store.grainprotector, store.shoes,
            store.trunks, store.gloves, store.beard, store.moustache, store.hairstyle, store.haircolor,
        };
        var buyLists = new[]
        {
            store.buyskins, store.buybelts, store.buybacktatoo, store.buyshouldertatoo, store.buychesttatoo, store.buygoinprotector,
            store.buyshoes, store.buytrunks, store.buygloves, store.buybeard, store.buymoustache, store.buyhair, store.buyhaircolor,
        };

        UiKit.Button("StorePrevious", panel, "<", UiKit.TopLeft, new Vector2(12, -12), new Vector2(64, 60), store,
            nameof(CustomizationCameraMovement.previous), fontSize: 40);
        UiKit.Button("StoreNext", panel, ">", UiKit.TopRight, new Vector2(-12, -12), new Vector2(64, 60), store,
            nameof(CustomizationCameraMovement.next), fontSize: 40);
        var dots = UiKit.Element("StoreDots", panel, UiKit.Top, new Vector2(0, -78), new Vector2(13 * 22, 14));

        for (int c = 0; c < StoreCategories.Length; c++)
        {
            var cat = StoreCategories[c];
            var title = UiKit.Label("StoreCategory" + c, panel, cat.Title, UiKit.Top, new Vector2(0, -14), new Vector2(440, 56), 36, color: UiKit.AccentColor);
            title.Bold = true;
            store.UIselected.Add(title.GameObject);

            UiKit.Image("StoreDot" + c, dots, UiKit.Left, new Vector2(c * 22 + 3, 0), new Vector2(10, 10), new Color(1, 1, 1, 0.3f), ImageShape.Circle);
            store.UiselectedItems.Add(UiKit.Image("StoreDotOn" + c, dots, UiKit.Left, new Vector2(c * 22, 0), new Vector2(16, 16), UiKit.AccentColor, ImageShape.Circle));

            var grid = UiKit.Element("StoreItems" + c, panel, UiKit.Top, new Vector2(0, -100), new Vector2(4 * TileSize.X + 30, 2 * TileSize.Y + 10));
            store.Items.Add(grid);
            for (int n = 0; n < cat.Count; n++)
            {
                var tile = StoreTile(grid, cat, c, n, store, director, out var previewed);
                buttonLists[c].Add(tile);
                buyLists[c].Add(previewed);
            }

            var to = new GameObject("StoreView" + c, view);
            to.Transform.LocalPosition = cat.From;
            store.to.Add(to);
            var look = new GameObject("StoreLook" + c, view);
            look.Transform.LocalPosition = cat.Look;
            store.target.Add(look);
        }

        store.skins = rig.SkinMaterials;
        store.skincolors = ItemLooks.SkinColors();
        store.haircolors = ItemLooks.HairColors();
        store.Beards = rig.Beards;
        store.moustachemesh = rig.Moustaches;
        store.hairstylemesh = rig.HairStyles;
        store.trunk_tex = ItemLooks.TrunksTextures();
        store.backtatoo_tex = ItemLooks.BackTattooTextures();
        store.shouldertatoo_tex = ItemLooks.ShoulderTattooTextures();
        store.chesttatoo_tex = ItemLooks.ChestTattooTextures();
        store.shoes_tex = ItemLooks.ShoesTextures();
        store.gloves_tex = ItemLooks.GlovesTextures();
        store.hair_mat = rig.HairMaterial;
        store.backtatoo_mat = rig.BackTattooMaterial;
        // The controller dresses one shoulder material; the left shoulder shares its picture so both show the tattoo.
        store.shouldertatoo_mat = rig.ShoulderTattooMaterial;
        rig.LeftShoulderTattooMaterial = rig.ShoulderTattooMaterial;
        ShareMaterial(model, "L_ShoulderTattoo", rig.ShoulderTattooMaterial);
        store.chesttatoo_mat = rig.ChestTattooMaterial;
        store.trunk_mat = rig.TrunksMaterial;
        store.shoes_mat = rig.ShoesMaterial;
        store.gloves_mat = rig.GlovesMaterial;
        store.customizedPlayer = model;
    }

    private static void ShareMaterial(GameObject model, string part, Material material)
    {
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
            if (r.GameObject.Name == part)
                r.Material = material;
    }

    /// <summary>
    /// One item: its name, a swatch that previews it when tapped, the buy control with its price, the wear control,
    /// the owned and worn markers, and the frame that marks the previewed item (the category's buy list entry).
    /// </summary>
    private static GameObject StoreTile(GameObject grid, StoreCategory cat, int category, int n, CustomizationCameraMovement store,
        GameManagerScript director, out GameObject previewed)
    {
        // The ownership key is the object's name: the category's word and the item's count from 1.
        string key = cat.Word + (n + 1);
        var tile = UiKit.Element(key, grid, UiKit.TopLeft, new Vector2(n % 4 * (TileSize.X + 10), -(n / 4) * (TileSize.Y + 10)), TileSize);
        UiKit.AddImage(tile, new Color(0.14f, 0.15f, 0.22f, 0.95f), ImageShape.Rounded);
        var button = cat.Add(tile, n);

        UiKit.Label(key + "Name", tile, cat.ItemName(n), UiKit.Top, new Vector2(0, -3), new Vector2(TileSize.X - 8, 24), 19);

        var swatch = UiKit.Button(key + "Swatch", tile, "", UiKit.Top, new Vector2(0, -28), SwatchSize, button, cat.PreviewMethod,
            cat.Tint(n), 18);
        var swatchImage = swatch.GetComponent<UiImage>()!;
        if (category == 0)
            swatch.Bind(store, "skin" + (n + 1));
        switch (cat.Kind)
        {
            case Swatch.Picture:
                swatchImage.Texture = cat.Picture(n);
                break;
            case Swatch.Tattoo:
                swatchImage.Color = ItemLooks.SkinColor(0);
                // The design is drawn square: stretched across the wide swatch a star or a heart came out flattened.
                float side = SwatchSize.Y - 6;
                var ink = UiKit.Element(key + "Ink", swatch.GameObject, UiKit.Center, Vector2.Zero, new Vector2(side, side));
                UiKit.AddImage(ink, Color.White).Texture = cat.Picture(n);
                break;
            case Swatch.Shape:
                var icon = UiKit.Stretched(key + "Icon", swatch.GameObject, 2);
                UiKit.AddImage(icon, Color.White).Texture = cat.Picture(n);
                break;
        }

        var owned = UiKit.Image(key + "Owned", tile, UiKit.Top, new Vector2(38, -66), new Vector2(60, 18), new Color(0.1f, 0.1f, 0.15f, 0.85f), ImageShape.Rounded);
        owned.GetComponent<UiImage>()!.CornerRadius = 9;
        UiKit.Label(key + "OwnedText", owned, "OWNED", UiKit.Center, Vector2.Zero, new Vector2(60, 18), 13);

        var action = new Vector2(120, 34);
        // Buying or wearing an item also shows it on the model: otherwise the model kept the item whose picture
        // was tapped last, and a boxer shown in one tattoo wore another in the fight.
        var select = UiKit.Button(key + "Select", tile, "WEAR", UiKit.Bottom, new Vector2(0, 6), action, button,
            nameof(StoreItemButton.selectbuy), new Color(0.16f, 0.42f, 0.85f), 22).Bind(button, cat.PreviewMethod).GameObject;
        // Skin colours are worn through the same control while owned; the refresh leaves it shown.
        select.SetActive(category == 0);
        int price = button.PriceIn(director);
        var buy = UiKit.Button(key + "Buy", tile, "", UiKit.Bottom, new Vector2(0, 6), action, button,
            nameof(StoreItemButton.selectbuy), new Color(0.9f, 0.62f, 0.1f)).Bind(button, cat.PreviewMethod).GameObject;
        UiKit.Image(key + "Coin", buy, UiKit.Left, new Vector2(10, 0), new Vector2(20, 20), UiKit.AccentColor, ImageShape.Circle)
            .GetComponent<UiImage>()!.Outline = new Color(0.5f, 0.3f, 0.05f);
        UiKit.Label(key + "Price", buy, price == 0 ? "FREE" : price.ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Center,
            new Vector2(12, 0), new Vector2(90, 32), 22).Bold = true;
        var worn = UiKit.Image(key + "Worn", tile, UiKit.Bottom, new Vector2(0, 6), action, new Color(0.15f, 0.6f, 0.28f), ImageShape.Rounded);
        UiKit.Label(key + "WornText", worn, "WORN", UiKit.Center, Vector2.Zero, action, 22).Bold = true;

        previewed = UiKit.Image(key + "Previewed", tile, UiKit.Center, Vector2.Zero, TileSize + new Vector2(6, 6), Color.Clear, ImageShape.Rounded);
        var frame = previewed.GetComponent<UiImage>()!;
        frame.Outline = UiKit.AccentColor;
        frame.CornerRadius = 14;
        previewed.SetActive(n == 0);

        button.buy = buy;
        button.select = select;
        button.selectsprite = owned;
        button.selectedsprite = worn;
        owned.SetActive(false);
        worn.SetActive(false);
        return tile;
    }

}
