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

    public bool IsShowing { get; private protected set; }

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

    private protected void RaiseClosed()
    {
        IsShowing = false;
        Closed?.Invoke();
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
