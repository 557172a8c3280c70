namespace Ringside.Platform;

/// <summary>
/// The simulated advert networks and the Android host stand-in of one runtime. They are driven from the
/// frame loop by a small kept-for-the-run object, and their adverts and toasts are overlays in the game's window.
/// </summary>
public sealed class AdServices
{
    private readonly Runtime runtime;
    private readonly List<Action> posted = new();
    private readonly List<Action> running = new();
    private readonly List<ITicking> tickers = new();
    private GameObject? driver;

    public AdServices(Runtime runtime, AdSimulation? videoSettings = null, AdSimulation? adSettings = null)
    {
        this.runtime = runtime;
        Fill = new Random(7919);
        Video = new VideoAdNetwork(this, videoSettings ?? new AdSimulation());
        Ads = new AdNetwork(this, adSettings ?? new AdSimulation());
        Android = new AndroidHost(this);
        // Made with the services, at launch: the first advert would otherwise paint its picture and look up the
        // overlay's methods in the frame it opens, a quarter of a megabyte and a long frame.
        _ = AdPicture.Shared;
        MethodTable.For(typeof(AdOverlay));
    }

    public VideoAdNetwork Video { get; }

    public AdNetwork Ads { get; }

    public AndroidHost Android { get; }

    internal Runtime Runtime => runtime;

    // Its own random stream, so adverts do not shift the fight's random numbers.
    internal Random Fill { get; }

    internal double Now => runtime.Clock.RealTime;

    /// <summary>The services of a runtime, made with default settings on first use.</summary>
    public static AdServices For(Runtime runtime)
    {
        var s = runtime.Services.Get<AdServices>();
        if (s == null)
        {
            s = new AdServices(runtime);
            runtime.Services.Set(s);
        }
        return s;
    }

    /// <summary>The services of the current runtime.</summary>
    public static AdServices Current => For(Runtime.Current);

    /// <summary>Queues work for the start of the next frame (the stand-in for another thread's message loop).</summary>
    internal void Post(Action work)
    {
        EnsureDriver();
        posted.Add(work);
    }

    internal void Watch(ITicking ticking)
    {
        EnsureDriver();
        if (!tickers.Contains(ticking))
            tickers.Add(ticking);
    }

    internal void Unwatch(ITicking ticking) => tickers.Remove(ticking);

    internal void Tick()
    {
        if (posted.Count > 0)
        {
            running.AddRange(posted);
            posted.Clear();
            for (int i = 0; i < running.Count; i++)
                running[i]();
            running.Clear();
        }
        // Backwards, so a ticker may remove itself.
        for (int i = tickers.Count - 1; i >= 0; i--)
            if (i < tickers.Count)
                tickers[i].Tick(Now);
    }

    private void EnsureDriver()
    {
        if (driver != null && !driver.IsDestroyed)
            return;
        driver = new GameObject("AdServices");
        driver.AddComponent<AdServicesDriver>().Services = this;
        GameObject.KeepAcrossScenes(driver);
    }
}

internal interface ITicking
{
    void Tick(double now);
}
