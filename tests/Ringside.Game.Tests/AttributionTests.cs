/*
 * Covers the attribution service as the main scene uses it, and what the back key does on an
 * Android game. Loading the scene starts the service, which logs each step under its own prefix
 * and answers the StartUp object by callback name on a later frame. The tests therefore read the
 * start-up log straight after Menu, and run a frame before they expect conversion data or an
 * error. Deliver sends a callback by hand, without waiting for a frame.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class AttributionTests
{
    private const string Service = "Attribution service: ";

    /// <summary>
    /// The first-time flag is preset before the game is built. The developer key goes in between
    /// construction and Load, because the service is initialised while the scene loads; set later,
    /// it would miss that.
    /// </summary>
    private static GameFixture Menu(string platform = "Desktop", string? devKey = null)
    {
        var game = new GameFixture(platform: platform, presetKeys: s => s.SetInt("FirstTimeUser", 1));
        if (devKey != null)
            GameSettings.Current.Set("attributionDevKey", devKey);
        game.Load();
        return game;
    }

    [Fact]
    public void The_main_scene_starts_the_service_in_order_and_logs_the_conversion_data_it_sends_back()
    {
        using var game = Menu();
        // No frame has run since Load, so these five lines come from the loading itself. The
        // comparison fixes their order as well as their text.
        var lines = game.Log.Select(l => l.Text).Where(t => t.StartsWith(Service)).ToList();
        Assert.Equal(new[]
        {
            Service + "debug logging on",
            Service + "initialised with a developer key",
            Service + "application identifier com.tessaro.ringside",
            Service + "conversion data requested for 'StartUp'",
            Service + "push-messaging project number YOUR_GCM_PROJECT_NUMBER",
        }, lines);
        // The conversion data reaches the callback with this frame.
        game.Frame();
        Assert.True(game.Logged("AttributionCallbacks:: got conversion data = " + AttributionService.ConversionData));

        var service = AttributionService.For(game.Runtime);
        Assert.Equal(1, service.InitialiseCount);
        Assert.True(game.Runtime.App.RunInBackground);
        Assert.Equal(ScreenOrientation.Portrait, game.Runtime.App.Orientation);
        Assert.True(game.Object("StartUp").Persistent);
        // The key must not show up in the log, which is why the start-up line mentions a developer
        // key without quoting it.
        Assert.DoesNotContain(game.Log, l => l.Text.Contains(GameSettings.Current["attributionDevKey"]));
    }

    /// <summary>
    /// The third key has the right length, 7 + 8 + 4 + 3 = 22 characters, and fails on the "!"
    /// alone; the others fail on length. In each case the service still logs its initialised line,
    /// but as a warning, and the error callback follows on the next frame.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("TessaroRingside2027Ke!")]
    public void A_developer_key_that_is_not_22_letters_and_digits_ends_in_the_error_callback(string key)
    {
        using var game = Menu(devKey: key);
        game.Frame();
        Assert.Contains(game.Log, l => l.Level == LogLevel.Warning && l.Text.StartsWith(Service + "initialised"));
        Assert.True(game.Logged("AttributionCallbacks:: got conversion data error = the developer key is not valid"));
        Assert.DoesNotContain(game.Log, l => l.Text.StartsWith("AttributionCallbacks:: got conversion data = "));
    }

    /// <summary>
    /// The expected lines are compared whole, spaces included: an empty text still logs the prefix,
    /// and the onAppOpenAttribution line has two spaces before its equals sign.
    /// </summary>
    [Theory]
    [InlineData("didReceiveConversionData", "{\"a\":1}", "AttributionCallbacks:: got conversion data = {\"a\":1}")]
    [InlineData("didReceiveConversionData", "", "AttributionCallbacks:: got conversion data = ")]
    [InlineData("didReceiveConversionDataWithError", "timeout", "AttributionCallbacks:: got conversion data error = timeout")]
    [InlineData("onAppOpenAttribution", "link", "AttributionCallbacks:: got onAppOpenAttribution  = link")]
    [InlineData("onAppOpenAttributionFailure", "bad", "AttributionCallbacks:: got onAppOpenAttributionFailure error = bad")]
    public void Callbacks_by_name_only_log_their_text(string method, string text, string line)
    {
        using var game = Menu();
        game.Frame();
        // Clearing the log after the start-up callback has arrived leaves the delivered callback's
        // line as the single entry.
        game.Runtime.Log.Clear();
        Assert.True(AttributionService.Deliver("StartUp", method, text));
        Assert.Equal(line, Assert.Single(game.Log).Text);
    }

    [Fact]
    public void A_callback_for_an_object_that_is_not_there_is_a_warning()
    {
        using var game = Menu();
        Assert.False(AttributionService.Deliver("NoSuchObject", "didReceiveConversionData", "x"));
        // An existing object without such a callback is refused like a missing object: false, and
        // the same warning, which makes two in all.
        Assert.False(AttributionService.Deliver("StartUp", "noSuchCallback", "x"));
        Assert.Equal(2, game.Log.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith(Service + "no shown object")));
    }

    [Theory]
    [InlineData("Android", true)]
    [InlineData("Desktop", false)]
    public void The_back_key_on_the_menu_sends_the_phone_game_to_the_background_and_still_opens_the_quit_dialog(string platform, bool minimised)
    {
        using var game = Menu(platform);
        game.AdvanceSeconds(6);
        game.PressBack();
        // The host can be asked on the desktop as well, where the request must stay unset.
        Assert.Equal(minimised, AdServices.For(game.Runtime).Android.MinimizeRequested);
        game.AssertShown("QuitGameUI");
        Assert.False(game.Runtime.App.QuitRequested);
    }

    // As on the phone, where the back key first puts the keyboard away: Escape that ends the typing of a name
    // used to send the game to the background as well.
    [Fact]
    public void Back_while_typing_a_name_ends_the_typing_and_keeps_the_phone_game_in_front()
    {
        using var game = Menu("Android");
        RingFlow.ToOpponentScreen(game);
        var field = game.Component<UiInputField>("PlayerNameField");
        var r = field.GameObject.GetComponent<UiRect>()!.ScreenRect;
        var centre = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // Press and release fall in separate frames, so the game sees a complete tap on the middle
        // of the field, which gives it the focus.
        game.Runtime.Input.PressPointer(centre);
        game.Frame();
        game.Runtime.Input.ReleasePointer(centre);
        game.Frame();
        Assert.True(field.Focused);
        var android = AdServices.For(game.Runtime).Android;

        // The first back is used up by the field; the second finds nothing being typed and sends
        // the game to the background.
        game.PressBack();
        Assert.False(field.Focused);
        Assert.False(android.MinimizeRequested);
        game.PressBack();
        Assert.True(android.MinimizeRequested);
    }

    [Fact]
    public void The_demonstration_purchase_reports_the_standard_purchase_event()
    {
        using var game = Menu();
        game.Component<StartUp>("StartUp").Purchase();
        var service = AttributionService.For(game.Runtime);
        var (name, values) = Assert.Single(service.Events);
        Assert.Equal("purchase", name);
        Assert.Equal(new Dictionary<string, string>
        {
            ["revenue"] = "200",
            ["content_type"] = "category_a",
            ["content_id"] = "1234567",
            ["currency"] = "USD",
        }, values);
        Assert.True(service.DemoButtonPressed);
        // The log line also fixes the order in which the values are written.
        Assert.True(game.Logged(Service + "event purchase revenue=200 content_type=category_a content_id=1234567 currency=USD"));
    }
}
