namespace Ringside.Platform;

/// <summary>
/// A simulated video advert network: after initialising, each placement loads for a while and is then ready
/// (or not, by the fill rate); showing one opens a full-screen video overlay that ends finished, skipped or failed.
/// </summary>
public sealed class VideoAdNetwork : ITicking
{
    /// <summary>The placement used when none is named.</summary>
    public const string DefaultPlacement = "video";

    private readonly AdServices services;
    private readonly Dictionary<string, double> readyAt = new(StringComparer.Ordinal);
    // Sized ahead: a video becoming ready mid-play must not allocate.
    private readonly HashSet<string> ready = new(4, StringComparer.Ordinal);
    private readonly List<string> due = new(4);
    private AdOverlay? overlay;

    internal VideoAdNetwork(AdServices services, AdSimulation settings)
    {
        this.services = services;
        Settings = settings;
    }

    public AdSimulation Settings { get; }

    public string GameId { get; private set; } = "";

    public bool TestMode { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsSupported => true;

    public bool IsShowing => overlay != null;

    /// <summary>Raised with the placement's name when it has a video to show.</summary>
    public event Action<string>? PlacementReady;

    /// <summary>How many times the network was initialised (a game should do it once).</summary>
    public int InitializeCount { get; private set; }

    /// <summary>Starts the network; the default and the rewarded placements begin loading.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        InitializeCount++;
        GameId = gameId;
        TestMode = testMode;
        if (IsInitialized)
            return;
        IsInitialized = true;
        services.Watch(this);
        StartLoad(DefaultPlacement);
        StartLoad("rewardedVideo");
    }

    /// <summary>Whether a placement has a video to show; an unknown placement starts loading.</summary>
    public bool IsReady(string? placement)
    {
        if (!IsInitialized)
            return false;
        placement = string.IsNullOrEmpty(placement) ? DefaultPlacement : placement;
        if (ready.Contains(placement))
            return true;
        if (!readyAt.ContainsKey(placement))
            StartLoad(placement);
        return false;
    }

    /// <summary>Makes a placement ready at once (tests and the demo switches).</summary>
    public void MakeReady(string? placement = null)
    {
        placement = string.IsNullOrEmpty(placement) ? DefaultPlacement : placement;
        readyAt.Remove(placement);
        ready.Add(placement);
    }

    /// <summary>Shows a placement; the result arrives when the overlay closes (failed at once if none is ready).</summary>
    public void Show(string? placement, Action<AdShowResult>? onResult)
    {
        placement = string.IsNullOrEmpty(placement) ? DefaultPlacement : placement;
        if (!IsReady(placement) || IsShowing || Settings.ForceFailure)
        {
            // Delivered on a later frame, as a real network would.
            services.Post(() => onResult?.Invoke(AdShowResult.Failed));
            return;
        }
        ready.Remove(placement);
        overlay = AdOverlay.Open(services, "Video advert", Settings.VideoSeconds, skippable: true, closableEarly: false);
        var finishedPlacement = placement;
        overlay.Ended = watched =>
        {
            overlay = null;
            StartLoad(finishedPlacement);
            onResult?.Invoke(watched ? AdShowResult.Finished : AdShowResult.Skipped);
        };
    }

    /// <summary>The overlay of the video on screen, if any.</summary>
    public AdOverlay? Overlay => overlay;

    private void StartLoad(string placement) => readyAt[placement] = services.Now + Settings.LoadSeconds;

    void ITicking.Tick(double now)
    {
        if (readyAt.Count == 0)
            return;
        foreach (var kv in readyAt)
            if (now >= kv.Value)
                due.Add(kv.Key);
        for (int i = 0; i < due.Count; i++)
        {
            var placement = due[i];
            if (services.Fill.NextDouble() < Settings.FillRate)
            {
                readyAt.Remove(placement);
                ready.Add(placement);
                PlacementReady?.Invoke(placement);
            }
            else
            {
                // No fill: try again after another load.
                readyAt[placement] = now + Settings.LoadSeconds;
            }
        }
        due.Clear();
    }
}
