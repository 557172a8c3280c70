/*
 * Each frame turns a tap into a ray hit and compares the hit object with the two children that
 * MenuAdTemplate assigns; a hit on another object triggers neither action.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>Taps on the menu advert: the picture opens its link, the close button removes the advert; either opens the main scene.</summary>
public class MenuAdButtonHandler : Component
{
    public Camera? MainCamera;
    public GameObject MenuAd;
    public GameObject CloseButton;
    public Ray ray;
    public RayHit hit;
    public System.Numerics.Vector2 touchPosition;

    protected override void OnBegin()
    {
        MainCamera ??= Camera.Main;
    }

    protected override void OnFrame()
    {
        var kit = FenxAdsManager.Instance;
        if (kit != null && (kit.IsMoreGamesShowing || kit.IsExitShowing))
            return;
        if (!KitTap.Cast(MainCamera, ref touchPosition, ref ray, ref hit))
            return;
        // Set before the target is compared, so a hit on another object sets it too.
        SavedKeys.SetInt("displayed", 1);
        if (hit.Object == MenuAd)
        {
            KorvantDebug.Log("MenuAd Clicked");
            FenxAdsManager.Instance?.LoadMarketURL();
        }
        else if (hit.Object == CloseButton)
        {
            KorvantDebug.Log("Closed Menu Ad");
            GameObject.SetActive(false);
            var instance = FenxAdsManager.Instance;
            // Runs on the manager, not on this component, whose object has just been hidden.
            instance?.StartRoutine(instance.LoadNextLevel(0.5f));
        }
    }
}
