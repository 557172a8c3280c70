using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The configuration kit's start-up: keeps its object for the run, reads the set-up document, and a frame
/// later starts the fetch of the remote configuration, which ends by loading the main scene.
/// </summary>
public class FenxAdsManager : FenxReadXML
{
    private static FenxAdsManager? _instance;

    /// <summary>The kit; found among the shown objects and stored when none is stored yet.</summary>
    public static new FenxAdsManager? Instance
    {
        get
        {
            _instance ??= GameObject.FindFirst<FenxAdsManager>();
            return _instance;
        }
    }

    protected override void OnCreate()
    {
        GameObject.KeepAcrossScenes(GameObject);
        GameObjName = GameObject.Name;
        AdIDs.GetAllIDs();
        DebugLog.Log("Admob id : " + AdIDs.Admob_ID + " :: GameObj name :: " + GameObjName);
    }

    protected override void OnBegin()
    {
        KorvantDebug.Log("Authenticating play game services ");
        StartRoutine(LoadXmlAllinone());
    }

    // The advert entry points of the kit: the studio's own adverts are not used by this game.
    public void ShowAd(GameState currentState)
    {
    }

    public void ShowPopupAd(GameState currentState)
    {
    }

    public void InstantiatePopupAd(AdDetails adDetails, bool isLeftOn, bool isRightOn)
    {
    }

    public void ShowPopupAd()
    {
    }

    public void HidePopupAd()
    {
    }

    public static new void ResetStatics()
    {
        _instance = null;
    }
}
