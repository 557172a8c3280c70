using Ringside.Platform;

namespace Ringside.Game;

// The calls into the studio's Android plug-in and the messages it sends back to the kit's object.
public partial class FenxMoreGames
{
    private const string WebViewClass = "xxx";
    private const string PluginClass = "com.xxx.webViewClass";
    private const string SetupClass = "com.xxxx.webViewClass";

    public void ShowMoreGames()
    {
        showWebView = true;
        AndroidCallStatic();
    }

    public void AndroidCallStatic()
    {
        showWebView = true;
        CallHost(WebViewClass, "showWebView", "", "xxx");
    }

    public void AndroidCallNonStatic()
    {
        if (!HostHere(SetupClass, "setupViewStatic"))
            return;
        using var type = AdServices.Current.Android.OpenClass(SetupClass);
        using var context = type.GetStatic("mContext");
        context.Call("setupViewStatic");
    }

    public void Share() => CallHost(PluginClass, "nativeshare", AdIDs.GameUrl, AdIDs.GameName + "\n" + AdIDs.Description);

    public void ShowRatePopup()
    {
        DebugLog.Log("Showing Rate popup");
        CallHost(PluginClass, "showRatePopup", AdIDs.GameName);
    }

    public void ShowPromoPopup(string Description)
    {
        DebugLog.Log("Showing Rate popup");
        CallHost(PluginClass, "showPromo", AdIDs.GameName, GameObjName, "PromoCallBack", Description);
    }

    public void ShowToast(string message)
    {
        DebugLog.Log("Showing Rate popup");
        CallHost(PluginClass, "showToastMessage", message);
    }

    /// <summary>One static call on a host class; the handle is released before a failure goes on to the caller.</summary>
    private static void CallHost(string className, string method, params string[] args)
    {
        if (!HostHere(className, method))
            return;
        using var type = AdServices.Current.Android.OpenClass(className);
        type.CallStatic(method, args);
    }

    /// <summary>Off Android the plug-in is not there: the call is logged and goes nowhere.</summary>
    private static bool HostHere(string className, string method)
    {
        if (App.IsAndroid)
            return true;
        DebugLog.Log($"No Android host here: {className}.{method} not called");
        return false;
    }

    // Messages from the host; each may carry a text, which the kit does not use.
    public void hostHideWebView(string message)
    {
        DebugLog.Log("---hostHideWebView---");
        IsMoreGamesShowing = false;
        IsExitShowing = false;
    }

    public void hostHideGplus(string message)
    {
        DebugLog.Log("---hostHideGplus---");
        CallLater(nameof(HideGplus), 2f);
        CallLater(nameof(ShowGplus), 2.5f);
    }

    public void Delay(string message)
    {
        IsExitShowing = false;
    }

    public void ShowGplus()
    {
    }

    public void HideGplus()
    {
    }
}
