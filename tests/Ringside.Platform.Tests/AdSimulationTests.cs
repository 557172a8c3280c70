/*
 * Drives the simulated advert services, toast and Android host in a TestWorld whose time moves
 * only when a test steps it. A test gets the services with AdServices.For(world.Runtime), calls
 * Initialize or Load, and steps past the load time before Show, because a placement that is not
 * ready reports Failed instead of opening an overlay. Outcomes are then read from callbacks, from
 * the service's flags and from the overlay's objects. ShowVideo packs that sequence for the layout
 * tests, and CountDown repeats it for the allocation test.
 */
namespace Ringside.Platform.Tests;

public class AdSimulationTests
{
    [Fact]
    public void A_placement_without_fill_keeps_retrying_and_is_ready_after_the_first_load_that_fills()
    {
        using var world = new TestWorld();
        var video = AdServices.For(world.Runtime).Video;
        // At a fill rate of 0 no load can fill, so the seven seconds below must pass without the
        // placement becoming ready.
        video.Settings.FillRate = 0;
        var readied = new List<string>();
        video.PlacementReady += readied.Add;
        Assert.False(video.IsReady("rewardedVideo"));
        video.Initialize("game", testMode: false);
        world.Seconds(7);
        Assert.False(video.IsReady("rewardedVideo"));

        // The rate changes while the service is already running and Initialize is not called
        // again. Becoming ready within 2.1 s therefore shows that loads are still being tried and
        // that they read the setting afresh.
        video.Settings.FillRate = 1;
        world.Seconds(2.1);
        Assert.True(video.IsReady("rewardedVideo"));
        // A null name must also be answered with true once this placement is ready.
        Assert.True(video.IsReady(null));
        Assert.Contains("rewardedVideo", readied);
    }

    /// <summary>
    /// Both rows share the first 1.5 s and then part: one skips, the other watches to the end and
    /// closes. Each callback lands in the results list, so comparing the whole list at the end also
    /// proves that exactly one result was reported.
    /// </summary>
    [Theory]
    [InlineData(false, AdShowResult.Finished)]
    [InlineData(true, AdShowResult.Skipped)]
    public void A_video_can_be_skipped_only_before_its_end_and_closed_only_after_it(bool skip, AdShowResult expected)
    {
        using var world = new TestWorld();
        var video = AdServices.For(world.Runtime).Video;
        video.Initialize("game", false);
        world.Seconds(2.1);
        var results = new List<AdShowResult>();
        video.Show("rewardedVideo", results.Add);
        var overlay = video.Overlay!;
        // The skip button shows after a second, so the second click of a double click cannot skip.
        world.Seconds(0.5);
        Assert.Null(world.Runtime.FindObject("SkipAdvert"));
        // The button is not there yet, but the method can still be called directly. The overlay
        // itself has to ignore the early call, and the Assert.Empty below covers this skip as well
        // as the early close.
        overlay.SkipAdvert();
        world.Seconds(1);
        Assert.NotNull(world.Runtime.FindObject("SkipAdvert"));
        overlay.CloseAdvert();
        Assert.Empty(results);
        if (skip)
        {
            overlay.SkipAdvert();
        }
        else
        {
            // 0.5 + 1 + 3.6 makes 5.1 s since Show, past the end of the video. From here a skip
            // must do nothing, and only the close delivers Finished.
            world.Seconds(3.6);
            overlay.SkipAdvert();
            Assert.Empty(results);
            overlay.CloseAdvert();
        }
        // The advert has already ended in both rows, so this extra close must not add a second
        // result.
        overlay.CloseAdvert();
        Assert.Equal(new[] { expected }, results);
        Assert.False(video.IsShowing);
        Assert.False(video.IsReady("rewardedVideo"));
        // The result and the flags are checked before another frame runs, while the overlay object
        // is only required to be gone after one.
        world.Frames(1);
        Assert.Null(world.Runtime.FindObject("AdOverlay"));
    }

    /// <summary>
    /// The last two numbers are the expected centre of the close button. Zeros mean that no
    /// position is given for that window, and only the check that the buttons stay inside applies.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1126.4f, 661f)]
    [InlineData(720, 1280, 591.4f, 925.86f)]
    [InlineData(600, 1200, 0, 0)]
    [InlineData(1920, 600, 0, 0)]
    public void The_video_buttons_stay_inside_the_window_a_fixed_distance_in_from_its_side(int width, int height, float closeX, float closeY)
    {
        using var world = new TestWorld(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height });
        var overlay = ShowVideo(world);
        foreach (var name in new[] { "SkipAdvert", "CloseAdvert" })
        {
            // FindChild also reaches children that are not showing. That matters here because only
            // one frame has passed since Show, and the skip button appears after a second.
            var r = overlay.FindChild(name)!.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{name} at {r} leaves the {width}x{height} window");
        }
        if (closeX > 0)
        {
            var close = overlay.FindChild("CloseAdvert")!.GetComponent<UiRect>()!.ScreenRect;
            Assert.Equal(closeX, close.X + close.Width / 2, 0.01f);
            Assert.Equal(closeY, close.Y + close.Height / 2, 0.01f);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    [InlineData(500, 1150)]
    [InlineData(2560, 1080)]
    [InlineData(1800, 540)]
    public void The_advert_picture_stays_whole_inside_the_window_and_clear_of_its_title_countdown_and_buttons(int width, int height)
    {
        using var world = new TestWorld(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height });
        var overlay = ShowVideo(world);
        RectF Rect(string name) => overlay.FindChild(name)!.GetComponent<UiRect>()!.ScreenRect;

        var picture = Rect("AdPicture");
        Assert.True(picture.X >= 0 && picture.Y >= 0 && picture.XMax <= width && picture.YMax <= height,
            $"the picture at {picture} leaves the {width}x{height} window");
        var title = Rect("AdTitle");
        // The title must lie wholly on the high-Y side of the picture and the countdown wholly on
        // the low-Y side. Edges that just touch pass.
        Assert.True(title.Y >= picture.YMax, $"the title at {title} runs onto the picture at {picture}");
        var countdown = Rect("AdCountdown");
        Assert.True(countdown.YMax <= picture.Y, $"the countdown at {countdown} runs onto the picture at {picture}");

        // Each button is measured while it is due on screen: the skip button about 1.5 s after
        // Show, the close button about 6.5 s after it, once the video has ended.
        world.Seconds(1.5);
        AssertClear(Rect("SkipAdvert"), picture);
        world.Seconds(5);
        AssertClear(Rect("CloseAdvert"), picture);
    }

    // A rewarded video on screen, once its placement has become ready.
    private static GameObject ShowVideo(TestWorld world)
    {
        var video = AdServices.For(world.Runtime).Video;
        video.Initialize("game", false);
        // This wait covers the load. Without it Show would report Failed, and there would be no
        // overlay to return.
        world.Seconds(2.1);
        video.Show("rewardedVideo", _ => { });
        world.Frames(1);
        return world.Runtime.FindObject("AdOverlay")!;
    }

    /// <summary>
    /// Counts as overlap only when the shared area is more than half a unit in both directions, so
    /// touching edges and rounding pass. A shared strip of 40 by 0.4 is accepted, one of 40 by 0.6
    /// is not.
    /// </summary>
    private static void AssertClear(RectF button, RectF picture)
    {
        var over = button.Intersect(picture);
        Assert.True(over.Width <= 0.5f || over.Height <= 0.5f, $"the button at {button} lies over the picture at {picture}");
    }

    [Fact]
    public void Adverts_one_after_another_all_show_one_picture_instead_of_leaving_one_each_behind()
    {
        using var world = new TestWorld();
        var video = AdServices.For(world.Runtime).Video;
        video.Initialize("game", false);
        var pictures = new List<Texture2D>();
        for (int i = 0; i < 3; i++)
        {
            // Showing an advert uses up the placement, so every round has to wait for it to load
            // again.
            world.Seconds(2.1);
            video.Show("rewardedVideo", _ => { });
            world.Frames(1);
            // The texture is noted while the advert is open, because its objects are gone after
            // the close and the next frame. Distinct then leaves a single entry only if all three
            // rounds used the same picture.
            pictures.Add(world.Runtime.FindObject("AdPicture")!.GetComponent<UiImage>()!.Texture!);
            world.Seconds(5.1);
            video.Overlay!.CloseAdvert();
            world.Frames(1);
        }

        Assert.Null(world.Runtime.FindObject("AdOverlay"));
        Assert.Single(pictures.Distinct());
    }

    [Fact]
    public void A_video_counting_down_to_its_close_button_allocates_nothing_per_frame()
    {
        // The runtime now and then allocates once on its own (a method reaching its optimised code); that does not
        // repeat, so the countdown runs twice and only frames that allocate in both runs count.
        var (first, texts) = CountDown();
        var (second, _) = CountDown();

        // A frame is reported only when both runs allocated in it: 24 B in the first run and 0 in
        // the second is ignored, 24 and 24 is an offender.
        var offenders = new List<string>();
        for (int i = 0; i < first.Length; i++)
            if (first[i] > 0 && second[i] > 0)
                offenders.Add($"frame {i}: {first[i]}/{second[i]} B");
        Assert.True(offenders.Count == 0, "countdown frames allocated: " + string.Join(", ", offenders.Take(8)));
        Assert.Equal(new[] { "Reward in 5 s", "Reward in 4 s", "Reward in 3 s", "Reward in 2 s", "Reward in 1 s", "Reward earned" }, texts);
    }

    // From the frame after a video opens to the one after its close button shows: bytes per frame, texts shown.
    private static (long[] Bytes, List<string> Texts) CountDown()
    {
        using var world = new TestWorld();
        // Kept log lines would add their own allocations to the frames measured below.
        world.Runtime.Log.Keep = false;
        var video = AdServices.For(world.Runtime).Video;
        // The length is set here because the expected texts count down from exactly 5.
        video.Settings.VideoSeconds = 5;
        video.Initialize("game", false);
        // A first video, watched to its end, grows the runtime's lists to what an advert shows (a game's scene
        // holds more than that anyway); the second is measured.
        world.Seconds(2.1);
        video.Show("rewardedVideo", _ => { });
        world.Seconds(5.1);
        video.Overlay!.CloseAdvert();
        world.Seconds(2.1);
        video.Show("rewardedVideo", _ => { });
        world.Frames(1);
        var countdown = world.Runtime.FindObject("AdCountdown")!.GetComponent<UiLabel>()!;
        var texts = new List<string> { countdown.Text };
        // 360 frames at 60 a second are 6 s, one more than the video lasts, so the change to the
        // close button is measured too. The array is made before the loop so that it does not
        // count itself.
        var bytes = new long[6 * 60];
        for (int i = 0; i < bytes.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Frames(1);
            // The difference is taken before the text is compared and stored, so growth of the
            // test's own list stays out of the figure.
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (countdown.Text != texts[^1])
                texts.Add(countdown.Text);
        }
        // Proves that the measured frames really reached the end of the countdown.
        Assert.True(video.Overlay!.CanClose);
        return (bytes, texts);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(500, 1150)]
    public void A_toast_as_long_as_the_video_not_ready_one_stays_inside_the_window(int width, int height)
    {
        using var world = new TestWorld(new RuntimeOptions { ScreenWidth = width, ScreenHeight = height });
        // Open is not handed a runtime, yet the box is looked up in this world's runtime, so the
        // world has to be created first.
        ToastView.Open("Sorry,video is not ready ,please wait !", AndroidHost.LongToastSeconds);
        world.Frames(1);
        var r = world.Runtime.FindObject("ToastBox")!.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"the toast at {r} leaves the {width}x{height} window");
    }

    /// <summary>
    /// No time passes between Initialize and Show, so the placement cannot have loaded. The
    /// callback must not run inside Show itself, where a caller may not expect it, but has to
    /// arrive within two frames.
    /// </summary>
    [Fact]
    public void Showing_a_placement_that_is_not_ready_reports_failed_on_a_later_frame()
    {
        using var world = new TestWorld();
        var video = AdServices.For(world.Runtime).Video;
        video.Initialize("game", false);
        var results = new List<AdShowResult>();
        video.Show("rewardedVideo", results.Add);
        Assert.Empty(results);
        world.Frames(2);
        Assert.Equal(new[] { AdShowResult.Failed }, results);
        Assert.False(video.IsShowing);
    }

    [Theory]
    [InlineData("unit-1", false, true)]
    [InlineData("", false, false)]
    [InlineData("unit-1", true, false)]
    public void A_rewarded_video_loads_after_the_load_time_unless_its_unit_is_empty_or_loads_are_forced_to_fail(string unit, bool forceFailure, bool loads)
    {
        using var world = new TestWorld();
        var ads = AdServices.For(world.Runtime).Ads;
        ads.Settings.ForceFailure = forceFailure;
        var ad = ads.CreateRewardedVideo();
        int loaded = 0, failed = 0, rewarded = 0;
        ad.Loaded += () => loaded++;
        ad.FailedToLoad += () => failed++;
        ad.Rewarded += () => rewarded++;
        ad.Load(unit);
        world.Seconds(1);
        // This repeats the request one second after the first. The counts of exactly one below
        // show that it brings no second Loaded or FailedToLoad event.
        ad.Load(unit);
        world.Seconds(1.1);
        Assert.Equal(loads, ad.IsLoaded);
        Assert.Equal(loads ? 1 : 0, loaded);
        Assert.Equal(loads ? 0 : 1, failed);

        // Show is called in the failing rows too, where it must open nothing.
        ad.Show();
        Assert.Equal(loads, ad.IsShowing);
        if (loads)
        {
            // The advert is watched past its end before it is closed. The reward must then have
            // been given once and the loaded video used up, so another Show needs another Load.
            world.Seconds(5.1);
            ad.Overlay!.CloseAdvert();
            Assert.Equal(1, rewarded);
            Assert.False(ad.IsLoaded);
        }
    }

    [Fact]
    public void The_android_stand_in_posts_work_to_the_next_frame_and_fails_off_android()
    {
        // Getting the services works on the default platform. It is reading CurrentActivity that
        // throws.
        using var desktop = new TestWorld();
        Assert.Throws<InvalidOperationException>(() => AdServices.For(desktop.Runtime).Android.CurrentActivity);

        // Both worlds are alive at once, and each runtime gets services that follow its own
        // platform name.
        using var world = new TestWorld(new RuntimeOptions { PlatformName = "Android" });
        var host = AdServices.For(world.Runtime).Android;
        bool ran = false;
        host.CurrentActivity.RunOnUiThread(() => ran = true);
        Assert.False(ran);
        world.Frames(1);
        Assert.True(ran);

        int minimised = 0;
        host.TaskMovedToBack += () => minimised++;
        // The event and the flag are checked without stepping a frame, so moving to the back has
        // to take effect inside the call, unlike work given to RunOnUiThread.
        host.CurrentActivity.MoveTaskToBack(true);
        Assert.True(host.MinimizeRequested);
        Assert.Equal(1, minimised);
        Assert.Equal("com.tessaro.ringside", host.CurrentActivity.ApplicationContext.PackageName);
    }
}
