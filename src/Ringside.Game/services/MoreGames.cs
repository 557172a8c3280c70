using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The cross-promotion catalogue, kept for the run; for now its store links to this game's own page.</summary>
public partial class MoreGames : Component
{
    private static MoreGames? _instance;

    public static MoreGames Instance => _instance!;

    protected override void OnCreate()
    {
        KeptForTheRun.Claim(ref _instance, this);
    }

    /// <summary>This game's details page in the store; only on Android, where the host knows the package name.</summary>
    public static void RateCurApp()
    {
        if (!App.IsAndroid)
            return;
        var activity = AdServices.Current.Android.CurrentActivity;
        var context = activity.ApplicationContext;
        App.OpenUrl(BrumoSdk.StoreAddress + "/store/apps/details?id=" + context.PackageName);
    }

    public void RateApp() => RateCurApp();

    public static void ResetStatics()
    {
        _instance = null;
    }
}
