/*
 * Turns stored integers into visible parts on one model: in a mesh list one entry is switched on,
 * while an entry of a texture or colour list is put on a material. Both hooks run the same
 * routine, so a key rewritten while the scene runs shows on the next frame. The routine keeps no
 * state and only reads keys; range checks are left to the shared Dressing helpers.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Dresses the opponent with the look keys stored from the chosen roster row, at scene start and every frame.
/// Nothing writes the moustache and beard colour keys, so those take entry 0 of their lists.
/// </summary>
public class EnemySelected : Component
{
    public List<GameObject> beards = new();
    public List<GameObject> hairs = new();
    public List<GameObject> moustaches = new();
    public List<Texture2D> glovesTexture = new();
    public List<Texture2D> trunk_tex = new();
    public List<Texture2D> backtatoo_tex = new();
    public List<Texture2D> shouldertatoo_tex = new();
    public List<Texture2D> chesttatoo_tex = new();
    public List<Texture2D> shoes_tex = new();
    public Material gloves;
    public Material shoes;
    public Material backtatoo_mat;
    public Material shouldertatoo_mat;
    public Material leftshoulder_mat;
    public Material chesttatoo_mat;
    public Material trunk_mat;
    public List<Color> skincolor = new();
    public List<Color> moustachecolor = new();
    public List<Color> haircolor = new();
    public List<Color> beardcolor = new();
    public Material hair;
    public Material moustache;
    public Material beard;
    public List<Material> skin = new();

    protected override void OnBegin() => SelectedPlayer();

    protected override void OnFrame() => SelectedPlayer();

    private void SelectedPlayer()
    {
        Dressing.ShowOne(beards, "Enemybeardselected");
        Dressing.ShowOne(hairs, "Enemyhairselected");
        Dressing.ShowOne(moustaches, "Enemymoustacheselected");
        Dressing.Texture(gloves, glovesTexture, "Enemygolvesselected");
        // One key colours all of these materials alike, so a body split over several of them keeps
        // a single tone. An empty skincolor list leaves them as they are.
        for (int n = 0; n < skin.Count; n++)
            Dressing.Tint(skin[n], skincolor, "Enemyskinselected");
        Dressing.Tint(hair, haircolor, "Enemyhaircolor");
        Dressing.Tint(moustache, moustachecolor, "Enemymoustachecolor");
        Dressing.Tint(beard, beardcolor, "Enemybeardcolor");
        Dressing.Texture(shoes, shoes_tex, "Enemyshoesselected");
        Dressing.Texture(backtatoo_mat, backtatoo_tex, "EnemybackTatooSelected");
        Dressing.Texture(chesttatoo_mat, chesttatoo_tex, "EnemychestTatooSelected");
        Dressing.Texture(shouldertatoo_mat, shouldertatoo_tex, "EnemyshoulderTatooSelected");
        // Uses the same list and key as the other shoulder material, so the two match: with a long
        // enough list, a stored 5 puts shouldertatoo_tex[5] on both.
        Dressing.Texture(leftshoulder_mat, shouldertatoo_tex, "EnemyshoulderTatooSelected");
        Dressing.Texture(trunk_mat, trunk_tex, "EnemyTrunkSelected");
    }
}
