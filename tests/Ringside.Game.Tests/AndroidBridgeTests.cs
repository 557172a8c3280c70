/*
 * Checks the traffic between the ads kit and the Android host in both directions. What the kit
 * sends is read from the host's recorded calls; what the host sends is a message addressed to the
 * kit's object by name. Host messages take effect on a frame, so the tests advance the game before
 * they look at the result. Launch hands over a loaded game, which the calling test must dispose.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>The kit's calls into the studio's Android plug-in and the host's messages back to the kit's object.</summary>
public class AndroidBridgeTests
{
    /// <summary>
    /// The static kit instance is read after the scene has loaded and run a frame; the host is
    /// looked up by this game's own runtime.
    /// </summary>
    private static (GameFixture Game, FenxAdsManager Kit, AndroidHost Host) Launch(string platform = "Android")
    {
        var game = new GameFixture(platform: platform);
        game.Load("Loader");
        game.Frame();
        return (game, FenxAdsManager.Instance!, AdServices.For(game.Runtime).Android);
    }

    /// <summary>
    /// Each row pairs an operation with the host's recorded calls joined by a space. The Share and
    /// popup rows repeat the settings and texts that the test and Call supply, so a change there
    /// must be made here too.
    /// </summary>
    public static TheoryData<string, string> Calls() => new()
    {
        { nameof(FenxMoreGames.ShowMoreGames), "xxx.showWebView(\"\", \"xxx\")" },
        { nameof(FenxMoreGames.AndroidCallStatic), "xxx.showWebView(\"\", \"xxx\")" },
        { nameof(FenxMoreGames.Share), "com.xxx.webViewClass.nativeshare(\"https://store.example/r\", \"Ringside\nFight on\")" },
        { nameof(FenxMoreGames.ShowRatePopup), "com.xxx.webViewClass.showRatePopup(\"Ringside\")" },
        { nameof(FenxMoreGames.ShowPromoPopup), "com.xxx.webViewClass.showPromo(\"Ringside\", \"FenxAdsManager\", \"PromoCallBack\", \"Two for one\")" },
        { nameof(FenxMoreGames.ShowToast), "com.xxx.webViewClass.showToastMessage(\"Round one!\")" },
        { nameof(FenxMoreGames.AndroidCallNonStatic), "com.xxxx.webViewClass.mContext() com.xxxx.webViewClass.mContext.setupViewStatic()" },
    };

    /// <summary>
    /// Two operations take a text and get the one their rows expect; the rest are called by name
    /// without arguments. An operation that needs an argument needs its own case here.
    /// </summary>
    private static void Call(FenxMoreGames kit, string operation)
    {
        switch (operation)
        {
            case nameof(FenxMoreGames.ShowPromoPopup): kit.ShowPromoPopup("Two for one"); break;
            case nameof(FenxMoreGames.ShowToast): kit.ShowToast("Round one!"); break;
            default: kit.CallByName(operation); break;
        }
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_operation_makes_one_host_call_with_its_arguments_and_elsewhere_only_logs(string operation, string expected)
    {
        var (game, kit, host) = Launch();
        using (game)
        {
            (AdIDs.GameUrl, AdIDs.GameName, AdIDs.Description) = ("https://store.example/r", "Ringside", "Fight on");
            Call(kit, operation);
            Assert.Equal(expected, string.Join(" ", host.Calls));
        }
        // The first game is disposed before this one starts. The desktop game has a host object
        // too, so its empty call list shows that the kit held back.
        var (desk, deskKit, deskHost) = Launch("Desktop");
        using (desk)
        {
            Call(deskKit, operation);
            Assert.Empty(deskHost.Calls);
            Assert.Contains(desk.Log, l => l.Text.StartsWith("No Android host here"));
        }
    }

    [Fact]
    public void Share_with_empty_settings_sends_a_single_line_break_and_the_toast_logs_first_and_shows()
    {
        var (game, kit, host) = Launch();
        using (game)
        {
            (AdIDs.GameName, AdIDs.Description) = ("", "");
            // Name and description are joined by a line break, so two empty texts still send "\n".
            kit.Share();
            Assert.Equal(new[] { AdIDs.GameUrl, "\n" }, host.Calls[0].Arguments);

            int before = game.Log.Count;
            kit.ShowToast("Round one!");
            var lines = game.Log.Skip(before).Select(l => l.Text).ToList();
            Assert.Equal("Showing Rate popup", lines[0]);
            Assert.StartsWith("Android host: com.xxx.webViewClass.showToastMessage", lines[1]);
            Assert.Equal("Round one!", host.ShownToast);
        }
    }

    [Fact]
    public void The_web_view_flag_stays_set_once_asked_for_and_the_host_s_messages_clear_the_showing_flags()
    {
        var (game, kit, host) = Launch();
        using (game)
        {
            Assert.False(kit.IsShowingWebview);
            host.AnswerWith("xxx", "showWebView", "FenxAdsManager", "hostHideWebView");
            kit.IsMoreGamesShowing = kit.IsExitShowing = true;
            kit.ShowMoreGames();
            // The host's answer waits for the next frame, so the flag is still set right after the
            // call.
            Assert.True(kit.IsMoreGamesShowing);
            game.Frame();
            Assert.False(kit.IsMoreGamesShowing || kit.IsExitShowing);
            Assert.True(game.Logged("---hostHideWebView---"));
            Assert.True(kit.IsShowingWebview);

            // Delay clears the exit flag alone, whereas hostHideWebView above cleared both.
            kit.IsExitShowing = kit.IsMoreGamesShowing = true;
            host.SendMessage("FenxAdsManager", "Delay", "ignored");
            game.Frame();
            Assert.Equal((true, false), (kit.IsMoreGamesShowing, kit.IsExitShowing));
        }
    }

    [Fact]
    public void The_g_plus_message_twice_within_two_seconds_schedules_two_calls_of_each_name()
    {
        var (game, kit, host) = Launch();
        using (game)
        {
            // Each message schedules HideGplus and ShowGplus, so two messages add 4. The second
            // comes after one second, while the first pair is still waiting.
            int pending = game.Runtime.Calls.PendingCount;
            host.SendMessage("FenxAdsManager", "hostHideGplus");
            game.AdvanceSeconds(1);
            host.SendMessage("FenxAdsManager", "hostHideGplus");
            game.Frame();
            Assert.Equal(2, game.LoggedCount("---hostHideGplus---"));
            Assert.Equal(pending + 4, game.Runtime.Calls.PendingCount);
            Assert.True(kit.IsCallPending("HideGplus") && kit.IsCallPending("ShowGplus"));
        }
    }
}
