namespace Ringside.Platform;

/// <summary>
/// Stands in for the phone's host when the game runs with the Android platform name: the current activity,
/// its UI thread (work posted to it runs at the start of the next frame), toasts shown at the bottom of the
/// window, the package name, and moving the task to the back (the desktop host minimises its window).
/// </summary>
public sealed partial class AndroidHost
{
    public const int LengthShort = 0;
    public const int LengthLong = 1;
    public const float ShortToastSeconds = 2f;
    public const float LongToastSeconds = 3.5f;

    private readonly AdServices services;
    private readonly AndroidActivity activity;
    private ToastView? shown;

    internal AndroidHost(AdServices services)
    {
        this.services = services;
        activity = new AndroidActivity(this);
    }

    /// <summary>Whether the game runs as on Android; elsewhere every host call fails.</summary>
    public bool IsAvailable => services.Runtime.PlatformName == "Android";

    /// <summary>The application's package name (a setting).</summary>
    public string PackageName { get; set; } = "com.tessaro.ringside";

    /// <summary>Texts of every toast shown, in order.</summary>
    public List<string> Toasts { get; } = new();

    /// <summary>The toast on screen now, or null.</summary>
    public string? ShownToast => shown != null && !shown.GameObject.IsDestroyed ? shown.Text : null;

    /// <summary>Set when the game asked to move its task to the back; the window host minimises and clears it.</summary>
    public bool MinimizeRequested { get; set; }

    /// <summary>Raised when the game asks to move its task to the back.</summary>
    public event Action? TaskMovedToBack;

    public AndroidActivity CurrentActivity => IsAvailable ? activity : throw new InvalidOperationException("No Android host on this platform");

    /// <summary>Makes a toast; duration code 1 is the long one.</summary>
    public AndroidToast MakeToast(AndroidContext context, string text, int duration)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new AndroidToast(this, text, duration == LengthLong ? LongToastSeconds : ShortToastSeconds);
    }

    internal void Post(Action work) => services.Post(work);

    internal void ShowToast(string text, float seconds)
    {
        if (shown != null && !shown.GameObject.IsDestroyed)
            GameObject.Destroy(shown.GameObject);
        Toasts.Add(text);
        shown = ToastView.Open(text, seconds);
    }

    internal void MoveTaskToBack()
    {
        MinimizeRequested = true;
        TaskMovedToBack?.Invoke();
    }
}

/// <summary>The running activity of the stand-in host; like any context it knows the package name.</summary>
public sealed class AndroidActivity : AndroidContext
{
    private readonly AndroidHost host;

    internal AndroidActivity(AndroidHost host) : base(host)
    {
        this.host = host;
        ApplicationContext = new AndroidContext(host);
    }

    public AndroidContext ApplicationContext { get; }

    /// <summary>Runs work on the host's UI thread (here: at the start of the next frame).</summary>
    public void RunOnUiThread(Action work) => host.Post(work);

    public bool MoveTaskToBack(bool nonRoot)
    {
        host.MoveTaskToBack();
        return true;
    }
}

/// <summary>The application context of the stand-in host.</summary>
public class AndroidContext
{
    private readonly AndroidHost host;

    internal AndroidContext(AndroidHost host) => this.host = host;

    public string PackageName => host.PackageName;
}

/// <summary>A toast made but not yet shown.</summary>
public sealed class AndroidToast
{
    private readonly AndroidHost host;

    internal AndroidToast(AndroidHost host, string text, float seconds)
    {
        this.host = host;
        Text = text;
        Seconds = seconds;
    }

    public string Text { get; }

    public float Seconds { get; }

    public void Show() => host.ShowToast(Text, Seconds);
}
