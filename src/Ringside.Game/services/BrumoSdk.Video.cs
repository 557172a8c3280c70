/*
 * Plays rewarded videos from two sources: the placement-based video service first, then the
 * separately loaded videoAd, with a toast when neither can play. InitVideoAd prepares both and
 * restores the cooling-down time, and OnInit runs it once before play is requested. Callbacks wait
 * in static fields until the service reports back, so only one request's set is held at a time and
 * a newer request replaces it.
 */
using System.Globalization;
using Ringside.Platform;

namespace Ringside.Game;

public partial class BrumoSdk
{
    public const string RewardedPlacement = "rewardedVideo";
    public const string NotReadyToast = "Sorry,video is not ready ,please wait !";

    public static bool isShowing => Services.Video.IsShowing;

    public static bool isSupported => Services.Video.IsSupported;

    public static bool isInitialized => Services.Video.IsInitialized;

    public void InitVideoAd()
    {
        Services.Video.Initialize(videoNetworkId, false);
        nextWatchDateTime = ReadWatchTime();
        videoAd = Services.Ads.CreateRewardedVideo();
        // Removing the handler before adding it keeps a single subscription even if the same ad
        // object were handed out again; two would run the reward twice.
        videoAd.Rewarded -= HandleRewardBasedVideoRewarded;
        videoAd.Rewarded += HandleRewardBasedVideoRewarded;
        videoAd.Load(fallbackVideoId);
    }

    // Nothing writes the key unless the cooling-down clock is used, so a damaged text is read as now.
    private static DateTime ReadWatchTime()
    {
        var now = WallClock.Now;
        // A missing key yields the current time with its fraction of a second dropped, so the wait
        // it restores is already over.
        var text = SavedKeys.GetString(watchVideoTimeTag, FormatWatchTime(now));
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
            return t;
        DebugLog.Warning($"Stored \"{watchVideoTimeTag}\" '{text}' is not a date and time; reading it as now");
        return now;
    }

    /// <summary>
    /// The invariant culture must match the one ReadWatchTime parses with; otherwise a device's
    /// language could swap day and month or make the text unreadable. Precision is whole seconds.
    /// </summary>
    private static string FormatWatchTime(DateTime t) => t.ToString("G", CultureInfo.InvariantCulture);

    private static void HandleRewardBasedVideoRewarded() => fallbackVideoComplete?.Invoke();

    /// <summary>Plays a rewarded video; the callback runs once the video counts as watched.</summary>
    public static void PlayVideo(Action? _videoComplete) => ShowVideoAd(_videoComplete);

    /// <summary>
    /// Only completion is reported to the caller: on the service path a skipped or failed video
    /// runs no callback. If the fallback exists but is not loaded, this call starts its load and
    /// still shows the toast, so a later attempt can succeed.
    /// </summary>
    public static void ShowVideoAd(Action? handleFinished)
    {
        if (IsReady(RewardedPlacement))
        {
            ShowAd(RewardedPlacement, handleFinished);
            return;
        }
        if (!string.IsNullOrEmpty(fallbackVideoId) && videoAd != null)
        {
            if (videoAd.IsLoaded)
            {
                if (videoAd.IsLoaded)
                    videoAd.Show();
                else
                    videoAd.Load(fallbackVideoId);
                fallbackVideoComplete = handleFinished;
                return;
            }
            videoAd.Load(fallbackVideoId);
        }
        showToast(NotReadyToast);
    }

    /// <summary>
    /// An empty zone is turned into null, which stands for the default placement, as in ShowAd.
    /// </summary>
    public static bool IsReady(string? zoneID) => Services.Video.IsReady(string.IsNullOrEmpty(zoneID) ? null : zoneID);

    public static bool IsReady() => IsReady(null);

    public static bool IsVideoReady() => IsReady(RewardedPlacement) || (videoAd != null && videoAd.IsLoaded);

    /// <summary>
    /// The video is played without a callback, so watching it here grants nothing. The interstitial
    /// is tried only when neither video source is ready.
    /// </summary>
    public void ShowInterstitialAndVideoAd()
    {
        if (IsVideoReady())
            PlayVideo(null);
        else
            ShowInterstitial();
    }

    public static void ShowAd() => ShowAd(null, null, null, null, null);

    public static void ShowAd(string? zoneID) => ShowAd(zoneID, null, null, null, null);

    public static void ShowAd(string? zoneID, Action? handleFinished) => ShowAd(zoneID, handleFinished, null, null, null);

    public static void ShowAd(string? zoneID, Action? handleFinished, Action? handleSkipped) =>
        ShowAd(zoneID, handleFinished, handleSkipped, null, null);

    public static void ShowAd(string? zoneID, Action? handleFinished, Action? handleSkipped, Action? handleFailed) =>
        ShowAd(zoneID, handleFinished, handleSkipped, handleFailed, null);

    /// <summary>
    /// The other overloads end here, with null for callbacks not given. When the zone is not ready
    /// the call only logs and returns: handleFailed is kept for a Failed result and does not run.
    /// </summary>
    public static void ShowAd(string? zoneID, Action? handleFinished, Action? handleSkipped, Action? handleFailed, Action? onContinue)
    {
        if (string.IsNullOrEmpty(zoneID))
            zoneID = null;
        _handleFinished = handleFinished;
        _handleSkipped = handleSkipped;
        _handleFailed = handleFailed;
        _onContinue = onContinue;
        if (!IsReady(zoneID))
        {
            DebugLog.Warning($"Unable to show ad. The ad placement zone {zoneID ?? "default"} is not ready.");
            return;
        }
        DebugLog.Log("Showing ad now...");
        Services.Video.Show(zoneID, HandleShowResult);
    }

    /// <summary>
    /// Runs at most one outcome callback, then _onContinue whatever the result, so the outcome's
    /// work is done before the game moves on. An exception from the outcome callback would keep
    /// _onContinue from running.
    /// </summary>
    private static void HandleShowResult(AdShowResult result)
    {
        switch (result)
        {
            case AdShowResult.Failed:
                DebugLog.Error("The ad failed to be shown.");
                _handleFailed?.Invoke();
                break;
            case AdShowResult.Skipped:
                DebugLog.Warning("The ad was skipped before reaching the end.");
                _handleSkipped?.Invoke();
                break;
            case AdShowResult.Finished:
                DebugLog.Log("The ad was successfully shown.");
                _handleFinished?.Invoke();
                break;
        }
        _onContinue?.Invoke();
    }
}
