/*
 * Shows six picture slots as buttons: SetPositions dresses them when the object begins, and
 * OnFrame then looks for a tap. KitTap.Cast fills touchPosition, ray and hit, and Hit compares
 * that stored result with a slot, so Hit means something only after Cast has answered true.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A cross-promotion pop-up of six tappable icons, each opening its link; pictures and links are set on the object.</summary>
public class FenxPopupAd : Component
{
    public Camera? PopupCamera;
    public GameObject? LeftIcon;
    public GameObject? RightIcon;
    public GameObject? MoreGames;
    public GameObject? LeftICon1;
    public GameObject? RightICon1;
    public GameObject? MoreGames1;
    public string LeftURL = "";
    public string RightURL = "";
    public string thirdURL = "";
    public string Left1URL = "";
    public string Right1URL = "";
    public string third1URL = "";
    public Texture2D? LeftIconTexture;
    public Texture2D? RightIconTexture;
    public Texture2D? MoreGamesIconTexture;
    public Texture2D? LeftIcon1Texture;
    public Texture2D? RightIcon1Texture;
    public Texture2D? MoreGamesIcon1Texture;
    public Ray ray;
    public RayHit hit;
    public System.Numerics.Vector2 touchPosition;

    protected override void OnBegin() => SetPositions();

    /// <summary>Puts each present picture on its slot.</summary>
    public void SetPositions()
    {
        Put(LeftIcon, LeftIconTexture);
        Put(RightIcon, RightIconTexture);
        Put(MoreGames, MoreGamesIconTexture);
        Put(LeftICon1, LeftIcon1Texture);
        Put(RightICon1, RightIcon1Texture);
        if (MoreGamesIcon1Texture != null)
        {
            Put(MoreGames1, MoreGamesIcon1Texture);
            DebugLog.Log("MoreGamesIcon1Texture" + MoreGamesIcon1Texture);
        }
    }

    /// <summary>
    /// A missing picture leaves the slot's texture as it was; a missing slot, renderer or material
    /// is passed over silently.
    /// </summary>
    private static void Put(GameObject? slot, Texture2D? picture)
    {
        if (picture == null)
            return;
        var material = slot?.GetComponent<MeshRenderer>()?.Material;
        if (material != null)
            material.MainTexture = picture;
    }

    protected override void OnFrame()
    {
        // Cast answers true only in the frame the pointer goes down, so a finger held on an icon
        // opens its link once.
        if (!KitTap.Cast(PopupCamera, ref touchPosition, ref ray, ref hit))
            return;
        // The first matching slot wins; null means the ray struck something other than the six
        // slots.
        var link = Hit(LeftIcon) ? LeftURL
            : Hit(RightIcon) ? RightURL
            : Hit(MoreGames) ? thirdURL
            : Hit(RightICon1) ? Right1URL
            : Hit(MoreGames1) ? third1URL
            : Hit(LeftICon1) ? Left1URL
            : null;
        if (link == null)
            return;
        App.OpenUrl(link);
        DebugLog.Log("URL : " + link);
    }

    /// <summary>
    /// The null test keeps an unassigned slot from matching a hit that has no object.
    /// </summary>
    private bool Hit(GameObject? slot) => slot != null && hit.Object == slot;
}
