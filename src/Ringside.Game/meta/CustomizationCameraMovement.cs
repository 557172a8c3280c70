using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The customisation store's controller, on the camera of the customisation view: the category on show, the
/// camera flying to its viewpoint, the previews on the display model and every item button kept up to date.
/// </summary>
public partial class CustomizationCameraMovement : Component
{
    /// <summary>The store's item categories, and the value the director writes on entering the career.</summary>
    public enum upgradeType
    {
        skincolor = 0,
        Belt = 1,
        backtatoo = 2,
        shouldertatoo = 3,
        tatoochest = 4,
        grainprotector = 5,
        shoes = 6,
        trunks = 7,
        gloves = 8,
        beard = 9,
        moustache = 10,
        hairstyle = 11,
        haircolor = 12,
        Carrier = 13,
    }

    /// <summary>The category on show, 0 to 12.</summary>
    public static int i;

    public static upgradeType ut;

    public static CustomizationCameraMovement ccm;

    public List<GameObject> skincolor = new();
    public List<GameObject> belt = new();
    public List<GameObject> backtatoo = new();
    public List<GameObject> shouldertatoo = new();
    public List<GameObject> tatoochest = new();
    public List<GameObject> grainprotector = new();
    public List<GameObject> shoes = new();
    public List<GameObject> trunks = new();
    public List<GameObject> gloves = new();
    public List<GameObject> beard = new();
    public List<GameObject> moustache = new();
    public List<GameObject> hairstyle = new();
    public List<GameObject> haircolor = new();

    public List<GameObject> buyskins = new();
    public List<GameObject> buybelts = new();
    public List<GameObject> buybacktatoo = new();
    public List<GameObject> buyshouldertatoo = new();
    public List<GameObject> buychesttatoo = new();
    public List<GameObject> buygoinprotector = new();
    public List<GameObject> buyshoes = new();
    public List<GameObject> buytrunks = new();
    public List<GameObject> buygloves = new();
    public List<GameObject> buybeard = new();
    public List<GameObject> buymoustache = new();
    public List<GameObject> buyhair = new();
    public List<GameObject> buyhaircolor = new();

    public List<Material> skins = new();
    public List<Color> skincolors = new();
    public List<Color> haircolors = new();
    public List<GameObject> Beards = new();
    public List<GameObject> moustachemesh = new();
    public List<GameObject> hairstylemesh = new();
    public List<GameObject> to = new();
    public List<GameObject> target = new();
    public List<GameObject> Items = new();
    public List<GameObject> UIselected = new();
    public List<GameObject> UiselectedItems = new();
    public List<Texture2D> trunk_tex = new();
    public List<Texture2D> backtatoo_tex = new();
    public List<Texture2D> shouldertatoo_tex = new();
    public List<Texture2D> chesttatoo_tex = new();
    public List<Texture2D> shoes_tex = new();
    public List<Texture2D> gloves_tex = new();
    public Material hair_mat;
    public Material backtatoo_mat;
    public Material shouldertatoo_mat;
    public Material chesttatoo_mat;
    public Material trunk_mat;
    public Material shoes_mat;
    public Material gloves_mat;
    public GameObject customizedPlayer;

    // The item buttons of the thirteen lists, found once: the refresh runs every frame.
    private StoreItemButton[] buttons = Array.Empty<StoreItemButton>();

    public static void ResetStatics()
    {
        i = 0;
        ut = 0;
        ccm = null!;
    }

    private bool begun;

    protected override void OnBegin()
    {
        ccm = this;
        Pose("Idle");
        i = 4;
        if (buttons.Length == 0)
            buttons = FindButtons();
        begun = true;
    }

    // The model starts its default pose each time the view is shown again; the category kept from the last visit
    // keeps its own pose, so a head close-up is not opened on the guard.
    protected override void OnShown()
    {
        if (begun && i is >= 0 and <= 12)
            Pose(PoseOf(i));
    }

    // Found at the scene load, so the store's first showing gathers nothing.
    protected override void OnPrepare() => buttons = FindButtons();

    protected override void OnFrame()
    {
        buyskins_selected();
        buybelts_selected();
        Displaycharacter();
        buybacktatoo_selected();
        buyshouldertatoo_selected();
        buychesttatoo_selected();
        buygoinprotector_selected();
        buyshoes_selected();
        buytrunks_selected();
        buygloves_selected();
        buybeard_selected();
        buymoustache_selected();
        buyhair_selected();
        buyhaircolor_selected();

        ShowOnly(Items, i);
        ShowOnly(UIselected, i);
        ShowOnly(UiselectedItems, i);

        if ((uint)i < (uint)to.Count && (uint)i < (uint)target.Count)
        {
            // Covers a fixed share of the remaining way each frame: a frame of half a second or more lands on the viewpoint.
            float t = MathF.Min(1f, 2f * GameClock.Delta);
            Transform.Position = Vector3.Lerp(Transform.Position, to[i].Transform.Position, t);
            Transform.LookAt(target[i].Transform.Position);
        }

        updatedisplayprice();
    }

    public void next()
    {
        i = i < to.Count - 1 ? i + 1 : 0;
        enumsetting();
    }

    public void previous()
    {
        i = i > 0 ? i - 1 : to.Count - 1;
        enumsetting();
    }

    public void skin1()
    {
        skincolorScript.skincolorselect = 0;
        buyskins_selected();
    }

    public void skin2()
    {
        skincolorScript.skincolorselect = 1;
        buyskins_selected();
    }

    public void skin3()
    {
        skincolorScript.skincolorselect = 2;
        buyskins_selected();
    }

    /// <summary>The category as the enumeration, and the pose that shows it best: the head close up stands still.</summary>
    public void enumsetting()
    {
        if (i < 0 || i > 12)
            return;
        ut = (upgradeType)i;
        Pose(PoseOf(i));
    }

    private static string PoseOf(int category) => category <= 8 ? "Idle" : "standing";

    /// <summary>Refreshes every item button of every category.</summary>
    public void updatedisplayprice()
    {
        for (int n = 0; n < buttons.Length; n++)
            buttons[n].displayprice();
    }

    private StoreItemButton[] FindButtons()
    {
        var found = new List<StoreItemButton>();
        foreach (var list in new[] { skincolor, belt, backtatoo, shouldertatoo, tatoochest, grainprotector, shoes, trunks, gloves, beard, moustache, hairstyle, haircolor })
            foreach (var go in list)
                if (go.GetComponent<StoreItemButton>() is { } b)
                    found.Add(b);
        return found.ToArray();
    }

    private void Pose(string state) => customizedPlayer?.GetComponent<Animator>()?.Play(state);

    private static void ShowOnly(List<GameObject> items, int shown) => Dressing.ShowOnly(items, shown);
}
