namespace Ringside.Platform;

/// <summary>Opens web addresses in the user's browser. Only http and https are ever passed on.</summary>
public interface IUrlOpener
{
    void Open(Uri uri);
}

/// <summary>Remembers what would have been opened; the default for tests and headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void Open(Uri uri) => Opened.Add(uri.AbsoluteUri);
}

/// <summary>Application-level requests: quit and open a web address.</summary>
public sealed class AppState
{
    // Volatile: a stop signal asks from its own thread.
    private volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    /// <summary>Keep running while the window is minimised or in the background (the window host honours it).</summary>
    public bool RunInBackground { get; set; }

    /// <summary>The orientation the game asked for; a desktop window has none to fix and keeps its shape.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.AutoRotation;

    public void Quit() => quitRequested = true;

    /// <summary>Opens an http or https address; anything else is refused and logged.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // The address may come from a downloaded document.
            DebugLog.Warning($"Refused to open '{LogText.Printable(url)}': only http and https addresses are opened");
            return false;
        }
        UrlOpener.Open(uri);
        return true;
    }
}

/// <summary>Application requests for game code.</summary>
public static class App
{
    public static void Quit() => Runtime.Current.App.Quit();

    public static bool OpenUrl(string url) => Runtime.Current.App.OpenUrl(url);

    public static bool RunInBackground
    {
        get => Runtime.Current.App.RunInBackground;
        set => Runtime.Current.App.RunInBackground = value;
    }

    public static ScreenOrientation Orientation
    {
        get => Runtime.Current.App.Orientation;
        set => Runtime.Current.App.Orientation = value;
    }

    /// <summary>The platform the game believes it runs on ("Android" when the desktop stands in for the phone).</summary>
    public static string PlatformName => Runtime.Current.PlatformName;

    public static bool IsAndroid => Runtime.Current.PlatformName == "Android";
}
