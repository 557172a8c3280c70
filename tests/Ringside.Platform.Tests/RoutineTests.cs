/*
 * Runs routines on components inside a TestWorld and checks when they resume and what ends them.
 * The nested Runner supplies routines that write what they saw, often with the frame number or
 * clock time, into Steps; a test starts one, advances the world by frames or seconds, and compares
 * the list. StartRoutine runs the body up to its first yield before it returns, so the first entry
 * is there without a frame passing. Several tests also read ActiveCount to see that no finished or
 * stopped routine stays registered.
 */
using System.Collections;

namespace Ringside.Platform.Tests;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Steps = new();
        public WebFetch? Fetch;

        public IEnumerator Frames()
        {
            Steps.Add("0:" + GameClock.FrameCount);
            yield return null;
            Steps.Add("1:" + GameClock.FrameCount);
            yield return null;
            Steps.Add("2:" + GameClock.FrameCount);
        }

        public IEnumerator Seconds()
        {
            yield return new WaitSeconds(1f);
            Steps.Add(FormattableString.Invariant($"game {GameClock.Time:F2}"));
        }

        public IEnumerator RealSeconds()
        {
            yield return new WaitRealSeconds(1f);
            Steps.Add(FormattableString.Invariant($"real {GameClock.RealTime:F2}"));
        }

        public IEnumerator Download(string url)
        {
            Fetch = Web.Fetch(url);
            // Yielding the fetch itself parks the routine until the fetch is done, so the outcome
            // may be read only below this line.
            yield return Fetch;
            Steps.Add(Fetch.Error == "" ? "got " + Fetch.Text : "failed " + Fetch.Error);
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Steps.Add("tick");
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer");
            // Yielding an IEnumerator runs it as a nested routine, with no StartRoutine call of
            // its own.
            yield return Inner();
            Steps.Add("after inner " + GameClock.FrameCount);
        }

        private IEnumerator Inner()
        {
            yield return null;
            Steps.Add("inner " + GameClock.FrameCount);
        }
    }

    /// <summary>
    /// Hands out fetches that stay pending until the test calls Complete on Last, so the test
    /// decides in which frame the download ends.
    /// </summary>
    private sealed class PendingFetcher : IWebFetcher
    {
        public WebFetch? Last;

        public WebFetch Fetch(string url, WebFetchKind kind) => Last = new WebFetch(url, kind);
    }

    [Fact]
    public void Yielding_null_waits_one_frame_and_the_first_step_runs_at_once()
    {
        using var w = new TestWorld();
        var r = w.Add<Runner>("r");
        w.Frames(3);
        r.StartRoutine(r.Frames());
        // Three frames had passed before the start, and this entry was written inside StartRoutine
        // itself.
        Assert.Equal(new[] { "0:3" }, r.Steps);
        w.Frames(3);
        Assert.Equal(new[] { "0:3", "1:4", "2:5" }, r.Steps);
        Assert.Equal(0, w.Runtime.Routines.ActiveCount);
    }

    [Fact]
    public void Wait_seconds_counts_game_time_and_stands_still_at_time_scale_zero_while_real_seconds_do_not()
    {
        using var w = new TestWorld();
        var r = w.Add<Runner>("r");
        r.StartRoutine(r.Seconds());
        r.StartRoutine(r.RealSeconds());
        w.Runtime.Clock.Scale = 0;
        w.Seconds(2);
        // Two real seconds pass at scale zero: the real wait ends at 1.00, while game time has not
        // left 0.
        Assert.Equal(new[] { "real 1.00" }, r.Steps);
        w.Runtime.Clock.Scale = 1;
        w.Seconds(1.1);
        // Game time starts counting only now, so 1.1 s is just enough for its one-second wait. The
        // real-time routine has ended and adds nothing more.
        Assert.Equal(new[] { "real 1.00", "game 1.00" }, r.Steps);
    }

    [Fact]
    public void A_routine_waits_for_a_web_fetch_to_finish()
    {
        var fetcher = new PendingFetcher();
        using var w = new TestWorld(new RuntimeOptions { WebFetcher = fetcher });
        var r = w.Add<Runner>("r");
        r.StartRoutine(r.Download("https://example.org/config.xml"));
        w.Frames(10);
        // Ten frames without an answer must not resume the routine.
        Assert.Empty(r.Steps);
        fetcher.Last!.Complete("<gameconfigs/>"u8.ToArray());
        w.Frames(1);
        Assert.Equal(new[] { "got <gameconfigs/>" }, r.Steps);
    }

    [Fact]
    public void A_failed_fetch_resumes_the_routine_with_the_error()
    {
        using var w = new TestWorld();
        var r = w.Add<Runner>("r");
        r.StartRoutine(r.Download("https://example.org/x"));
        // This world is given no fetcher of its own, and a fetch in it fails by itself; one frame
        // is enough to deliver the error.
        w.Frames(1);
        Assert.Equal(new[] { "failed Cannot resolve destination host" }, r.Steps);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        using var w = new TestWorld();
        var r = w.Add<Runner>("r");
        r.StartRoutine(r.Outer());
        w.Frames(3);
        // The inner routine ends in frame 1 and the outer one goes on in that same frame:
        // finishing a nested routine costs no extra frame.
        Assert.Equal(new[] { "outer", "inner 1", "after inner 1" }, r.Steps);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hide parent")]
    [InlineData("destroy")]
    [InlineData("stop all")]
    [InlineData("load scene")]
    public void Routines_stop_with_their_object_or_scene(string how)
    {
        using var w = new TestWorld();
        w.Runtime.SceneCatalog.Add("Empty", () => { });
        GameObject parent = null!;
        Runner r = null!;
        // Both objects are made in one Build so that the runner sits under a parent; hiding or
        // destroying the parent has to reach it.
        w.Runtime.Build(() =>
        {
            parent = new GameObject("parent");
            r = new GameObject("r", parent).AddComponent<Runner>();
        });
        r.StartRoutine(r.Forever());
        w.Frames(2);
        switch (how)
        {
            case "hide": r.GameObject.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            case "destroy": GameObject.Destroy(parent); break;
            case "stop all": r.StopAllRoutines(); break;
            case "load scene": w.Runtime.LoadScene("Empty"); break;
        }
        // Taken right after the stop and before any further frame, so one late tick would make the
        // counts differ.
        int ticks = r.Steps.Count;
        w.Frames(5);
        // The prefix matches both "hide" and "hide parent". Both objects are shown again below,
        // which makes the runner active in either case.
        if (how.StartsWith("hide"))
        {
            // Showing it again does not bring the routine back.
            r.GameObject.SetActive(true);
            parent.SetActive(true);
            w.Frames(5);
        }
        Assert.Equal(ticks, r.Steps.Count);
        Assert.Equal(0, w.Runtime.Routines.ActiveCount);
    }

    private sealed class Named : Component
    {
        /// <summary>
        /// Goes up when Countdown's body runs, not when its enumerator is merely created, so it
        /// proves that the routine was really stepped.
        /// </summary>
        public int Runs;

        private IEnumerator Countdown()
        {
            Runs++;
            yield break;
        }
    }

    [Fact]
    public void A_routine_starts_by_name_and_an_unknown_name_logs_an_error()
    {
        using var w = new TestWorld();
        var n = w.Add<Named>("n");
        // Countdown is private and ends in its first step, yet it is found by name and the start
        // still returns a non-null result.
        Assert.NotNull(n.StartRoutine("Countdown"));
        Assert.Null(n.StartRoutine("Nope"));
        Assert.Equal(1, n.Runs);
        Assert.Contains(w.Errors(), e => e.Contains("Named") && e.Contains("'Nope'"));
    }
}
