using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Starts the install-attribution service, logs what it calls back, and turns the back key into sending the
/// game to the background. Its object must be named "StartUp": the service calls back by that name.
/// </summary>
public class StartUp : Component
{
    public const string ReceiverName = "StartUp";
    private const string CallbackPrefix = "AttributionCallbacks";

    protected override void OnBegin()
    {
        var settings = GameSettings.Current;
        App.RunInBackground = true;
        App.Orientation = ScreenOrientation.Portrait;
        GameObject.KeepAcrossScenes(GameObject);
        var service = AttributionService.Current;
        service.SetDebugLogging(true);
        service.Initialise(settings["attributionDevKey"]);
        service.SetApplicationId(settings["attributionAppId"]);
        service.RequestConversionData(ReceiverName);
        service.SetPushProjectNumber(settings["pushProjectNumber"]);
    }

    // Only the phone has a task to move; on the desktop the back key keeps its other uses.
    protected override void OnFrame()
    {
        if (!PlayerInput.KeyDown(Key.Escape))
            return;
        var host = AdServices.Current.Android;
        if (host.IsAvailable)
            host.CurrentActivity.MoveTaskToBack(true);
    }

    public void didReceiveConversionData(string conversionData) =>
        DebugLog.Log(CallbackPrefix + ":: got conversion data = " + conversionData);

    public void didReceiveConversionDataWithError(string error) =>
        DebugLog.Log(CallbackPrefix + ":: got conversion data error = " + error);

    public void onAppOpenAttribution(string validateResult) =>
        DebugLog.Log(CallbackPrefix + ":: got onAppOpenAttribution  = " + validateResult);

    public void onAppOpenAttributionFailure(string error) =>
        DebugLog.Log(CallbackPrefix + ":: got onAppOpenAttributionFailure error = " + error);

    /// <summary>The demonstration purchase: nothing in the game calls it.</summary>
    public void Purchase()
    {
        var service = AttributionService.Current;
        service.TrackEvent("purchase", new Dictionary<string, string>
        {
            ["revenue"] = "200",
            ["content_type"] = "category_a",
            ["content_id"] = "1234567",
            ["currency"] = "USD",
        });
        service.DemoButtonPressed = true;
    }
}
