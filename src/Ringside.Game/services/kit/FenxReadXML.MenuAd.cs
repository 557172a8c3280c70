using System.Collections;
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game;

// The full-screen menu advert that the remote configuration can switch on.
public partial class FenxReadXML
{
    public const string MenuAdTemplate = "Prefabs/MenuAd";

    public bool isMenuAdShown;
    public string MenuAdImageURL = "";
    public Texture2D? MenuAdTexture;

    /// <summary>Fetches the advert picture once per run and builds the advert; without a picture the main scene opens as usual.</summary>
    private IEnumerator showMenuAd()
    {
        if (isMenuAdShown)
            yield break;
        if (!TryAttribute("mpad", AdIDs.IsPortraitGame ? "img1" : "img2", out var url))
        {
            StartRoutine(LoadNextLevel(AdIDs.NextLevelLoadTime));
            yield break;
        }
        MenuAdImageURL = url;
        var www = Web.FetchPicture(MenuAdImageURL);
        yield return www;
        if (www.Error.Length > 0)
        {
            DebugLog.Warning($"The menu advert picture at '{LogText.Printable(MenuAdImageURL)}' could not be fetched: {www.Error}");
            FenxAdsManager.Instance?.StartRoutine(LoadNextLevel(AdIDs.NextLevelLoadTime));
            yield break;
        }
        MenuAdTexture = www.Texture;
        isMenuAdShown = true;
        createObj();
    }

    /// <summary>Builds the advert from its template and lays it over the whole view of the main camera.</summary>
    private void createObj()
    {
        if (GameObject.FindFirst<MenuAdButtonHandler>() != null)
            return;
        var template = GameResources.Load<GameObject>(MenuAdTemplate);
        if (template == null)
        {
            DebugLog.Error($"No template named '{MenuAdTemplate}'");
            return;
        }
        var ad = GameObject.Spawn(template);
        GameObject.Destroy(template);
        ad.SetActive(true);
        var parts = new List<MeshRenderer>();
        CollectDrawables(ad, parts);
        var camera = Camera.Main;
        if (camera == null || parts.Count < 2)
        {
            DebugLog.Error("The menu advert needs a main camera and two drawable parts");
            return;
        }
        float h = camera.OrthographicSize, a = camera.Aspect;
        float width = 2 * h * a, height = 2 * h;
        parts[0].Transform.LocalScale = new Vector3(width, height, 1);
        var close = parts[1].Transform;
        var p = close.Position;
        close.Position = new Vector3(width * 0.5f - close.LocalScale.X, p.Y, p.Z);
    }

    private static void CollectDrawables(GameObject obj, List<MeshRenderer> into)
    {
        var r = obj.GetComponent<MeshRenderer>();
        if (r != null)
            into.Add(r);
        foreach (var child in obj.Transform.Children)
            CollectDrawables(child.GameObject, into);
    }

    public void showMenuAddisplay() => createObj();

    /// <summary>Opens the advert's link; the main scene loads on the next frame.</summary>
    public void LoadMarketURL()
    {
        TryAttribute("mpad", "linkto", out var link);
        StartRoutine(LoadNextLevel(0));
        App.OpenUrl(link);
    }

    public void CloseMenuAd() => StartRoutine(LoadNextLevel(0.5f));
}
