using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Dresses the player's boxer with what the store's selection keys name, at scene start and every frame,
/// so a change shows on the next frame. A stored item outside its list shows item 0 and warns once, naming the key.
/// </summary>
public class PlayerSelected : Component
{
    public List<GameObject> beards = new();
    public List<GameObject> hairs = new();
    public List<GameObject> moustaches = new();
    public Material backtatoo_mat;
    public Material shouldertatoo_mat;
    public Material leftshoulder_mat;
    public Material chesttatoo_mat;
    public Material trunk_mat;
    public List<Texture2D> glovesTexture = new();
    public List<Texture2D> trunk_tex = new();
    public List<Texture2D> backtatoo_tex = new();
    public List<Texture2D> shouldertatoo_tex = new();
    public List<Texture2D> chesttatoo_tex = new();
    public List<Texture2D> shoes_tex = new();
    public Material gloves;
    public Material shoes;
    public List<Color> skincolor = new();
    public List<Color> haircolor = new();
    public Material hair;
    public List<Material> skin = new();

    protected override void OnBegin() => SelectedPlayer();

    protected override void OnFrame() => SelectedPlayer();

    private void SelectedPlayer()
    {
        Dressing.ShowOne(beards, "BeardSelected");
        Dressing.ShowOne(hairs, "HairSelected");
        Dressing.ShowOne(moustaches, "MustacheSelected");
        Dressing.Texture(gloves, glovesTexture, "glovesSelected");
        for (int n = 0; n < skin.Count; n++)
            Dressing.Tint(skin[n], skincolor, "skincolorSelected");
        Dressing.Tint(hair, haircolor, "HairColorSelected");
        Dressing.Texture(shoes, shoes_tex, "shoesSelected");
        Dressing.Texture(backtatoo_mat, backtatoo_tex, "backTatooSelected");
        Dressing.Texture(chesttatoo_mat, chesttatoo_tex, "chestTatooSelected");
        Dressing.Texture(shouldertatoo_mat, shouldertatoo_tex, "shoulderTatooSelected");
        Dressing.Texture(leftshoulder_mat, shouldertatoo_tex, "shoulderTatooSelected");
        Dressing.Texture(trunk_mat, trunk_tex, "TrunkSelected");
    }
}
