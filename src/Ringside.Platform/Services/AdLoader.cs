namespace Ringside.Platform;

/// <summary>The load cycle that interstitials and rewarded videos share: requested, then loaded or failed.</summary>
public abstract class AdLoader : ITicking
{
    private protected readonly AdServices services;
    private protected readonly AdNetwork network;
    private double loadDue = -1;
    private string loadingUnit = "";

    private protected AdLoader(AdServices services, AdNetwork network)
    {
        this.services = services;
        this.network = network;
    }

    public bool IsLoaded { get; private protected set; }

    public bool IsLoading => loadDue >= 0;

    public bool IsShowing { get; private set; }

    /// <summary>The advert on screen while it shows.</summary>
    public AdOverlay? Overlay { get; private set; }

    public event Action? Loaded;

    public event Action? FailedToLoad;

    public event Action? Closed;

    private protected void StartLoad(string unitId)
    {
        network.LoadRequests.Add(unitId);
        if (IsLoading)
            return;
        loadingUnit = unitId;
        loadDue = services.Now + network.Settings.LoadSeconds;
        services.Watch(this);
    }

    /// <summary>Shows the loaded advert full screen, once; does nothing when none is loaded.</summary>
    private protected void ShowOverlay(string title, float seconds, bool skippable, Action<bool>? watched = null)
    {
        if (!IsLoaded || IsShowing)
            return;
        IsLoaded = false;
        IsShowing = true;
        Overlay = AdOverlay.Open(services, title, seconds, skippable, closableEarly: false);
        Overlay.Ended = toTheEnd =>
        {
            Overlay = null;
            watched?.Invoke(toTheEnd);
            IsShowing = false;
            Closed?.Invoke();
        };
    }

    void ITicking.Tick(double now)
    {
        if (loadDue < 0 || now < loadDue)
            return;
        loadDue = -1;
        services.Unwatch(this);
        // An advert unit without an identifier never fills.
        if (loadingUnit.Length > 0 && network.RollFill())
        {
            IsLoaded = true;
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke();
        }
    }
}
