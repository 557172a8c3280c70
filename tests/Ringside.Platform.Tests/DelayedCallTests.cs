/*
 * Checks CallLater, which runs a component's public parameterless method by name after a delay in
 * game time. Caller records each run with its time, and tests request calls, step the world and
 * compare the records. Together they fix the rules for repeated names, cancelling, hidden and
 * destroyed objects, a stopped clock, the order within a frame, and faults.
 */
namespace Ringside.Platform.Tests;

public class DelayedCallTests
{
    /// <summary>
    /// Records its own calls, and also writes to a journal when one is set. Components that share a
    /// journal reveal the order of calls between them, which their separate lists cannot show.
    /// </summary>
    private sealed class Caller : Component
    {
        public readonly List<(string Name, float Time)> Calls = new();
        public Journal? Journal;

        public void A() => Record(nameof(A));

        public void B() => Record(nameof(B));

        /// <summary>
        /// Asks for itself again while it runs, so each first request becomes its own chain with a
        /// run every second.
        /// </summary>
        public void Chain()
        {
            Record(nameof(Chain));
            CallLater(nameof(Chain), 1f);
        }

        public void Boom() => throw new InvalidOperationException("boom");

        public void CancelB() => CancelCalls(nameof(B));

        public void Helper(int x) => Record("Helper" + x);

        private void Record(string name)
        {
            Calls.Add((name, GameClock.Time));
            Journal?.Add(Name + "." + name);
        }

        public int Count(string name) => Calls.Count(c => c.Name == name);
    }

    [Fact]
    public void A_name_requested_twice_runs_twice_and_a_self_requesting_method_runs_as_two_chains()
    {
        using var w = new TestWorld();
        var c = w.Add<Caller>("c");
        c.CallLater(nameof(Caller.A), 0.5f);
        c.CallLater(nameof(Caller.A), 0.5f);
        c.CallLater(nameof(Caller.Chain), 0.1f);
        c.CallLater(nameof(Caller.Chain), 0.3f);

        w.Seconds(2.05);

        Assert.Equal(2, c.Count(nameof(Caller.A)));
        // Two chains, each at 0.1/1.1 and 0.3/1.3 (the next ones at 2.1 and 2.3 are still pending).
        Assert.Equal(4, c.Count(nameof(Caller.Chain)));
        Assert.True(c.IsCallPending(nameof(Caller.Chain)));
    }

    [Theory]
    [InlineData("A", 0, 2)]
    [InlineData("B", 2, 0)]
    [InlineData(null, 0, 0)]
    public void Cancel_by_name_drops_every_call_of_that_name_and_cancel_all_drops_every_call(string? cancel, int expectA, int expectB)
    {
        using var w = new TestWorld();
        var c = w.Add<Caller>("c");
        var other = w.Add<Caller>("other");
        c.CallLater(nameof(Caller.A), 0.5f);
        c.CallLater(nameof(Caller.A), 1f);
        c.CallLater(nameof(Caller.B), 0.5f);
        c.CallLater(nameof(Caller.B), 1f);
        // The same method name on another component, which must run whatever is cancelled on the
        // first.
        other.CallLater(nameof(Caller.A), 0.5f);

        if (cancel == null)
            c.CancelCalls();
        else
            c.CancelCalls(cancel);
        w.Seconds(2);

        Assert.Equal(expectA, c.Count(nameof(Caller.A)));
        Assert.Equal(expectB, c.Count(nameof(Caller.B)));
        Assert.Equal(1, other.Count(nameof(Caller.A)));
        // Holds in every row, since the calls have either been cancelled or have already run.
        Assert.False(c.IsCallPending(nameof(Caller.A)));
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_call_of_the_same_frame_does_not_run()
    {
        using var w = new TestWorld();
        var c = w.Add<Caller>("c");
        // Both calls are due at the same time and this one was requested first, so it runs first.
        // Pending calls therefore have to be checked again just before each one runs, not only
        // when the frame collects them.
        c.CallLater(nameof(Caller.CancelB), 0.1f);
        c.CallLater(nameof(Caller.B), 0.1f);
        w.Seconds(1);
        Assert.Equal(0, c.Count(nameof(Caller.B)));
    }

    [Fact]
    public void A_pending_call_runs_after_its_object_is_hidden_but_not_after_it_is_destroyed()
    {
        using var w = new TestWorld();
        var hidden = w.Add<Caller>("hidden");
        var destroyed = w.Add<Caller>("destroyed");
        hidden.CallLater(nameof(Caller.A), 0.5f);
        destroyed.CallLater(nameof(Caller.A), 0.5f);
        // Hiding and destroying both happen before the calls are due. Only destroying drops the
        // call.
        hidden.GameObject.SetActive(false);
        GameObject.Destroy(destroyed.GameObject);

        w.Seconds(1);

        Assert.Equal(1, hidden.Count(nameof(Caller.A)));
        Assert.Empty(destroyed.Calls);
    }

    [Fact]
    public void No_call_comes_due_at_time_scale_zero_not_even_one_asked_with_no_delay()
    {
        using var w = new TestWorld();
        var c = w.Add<Caller>("c");
        c.CallLater(nameof(Caller.A), 0.5f);
        w.Seconds(0.25);
        w.Runtime.Clock.Scale = 0;
        // Requested with the clock stopped at 0.25 s. It is due at once by its delay, yet has to
        // wait until time moves again.
        c.CallLater(nameof(Caller.B), 0f);

        w.Seconds(3);
        Assert.Empty(c.Calls);
        Assert.Equal(0.25, w.Runtime.Clock.Time, 3);

        w.Runtime.Clock.Scale = 1;
        // The clock reaches about 0.45 s, which releases B but not A, due at 0.5 s. The further
        // 0.1 s takes it past that.
        w.Seconds(0.2);
        Assert.Equal(new[] { "B" }, c.Calls.Select(x => x.Name));
        w.Seconds(0.1);
        Assert.Equal(new[] { "B", "A" }, c.Calls.Select(x => x.Name));
        // A must run no earlier than its due time and at most one frame after it, plus a small
        // allowance for rounding.
        Assert.InRange(c.Calls[1].Time, 0.5f, 0.5f + 1 / 60f + 1e-4f);
    }

    [Fact]
    public void Calls_due_in_one_frame_run_by_due_time_then_by_request()
    {
        using var w = new TestWorld();
        var journal = new Journal();
        var x = w.Add<Caller>("x");
        var y = w.Add<Caller>("y");
        x.Journal = y.Journal = journal;
        // All fall inside the first frame (1/60 s); requested out of due order.
        y.CallLater(nameof(Caller.A), 0.010f);
        x.CallLater(nameof(Caller.B), 0.005f);
        x.CallLater(nameof(Caller.A), 0.010f);
        y.CallLater(nameof(Caller.B), 0.005f);
        y.CallLater(nameof(Caller.A), 0f);

        w.Frames(1);

        // The delay of 0 comes first, then the two calls at 0.005 s and the two at 0.010 s. Within
        // each pair the earlier request wins: x.B before y.B, but y.A before x.A.
        Assert.Equal(new[] { "y.A", "x.B", "y.B", "y.A", "x.A" }, journal.Entries);
    }

    private sealed class Sweep : Component
    {
        public readonly List<double> Runs = new();

        public void Hit() => Runs.Add(GameObject.Runtime.Clock.Time);
    }

    [Fact]
    public void Every_call_runs_in_the_first_frame_that_reaches_its_time_and_in_due_order()
    {
        using var w = new TestWorld();
        var s = w.Add<Sweep>("s");
        // The fixed seed gives the same requests on each run, so a failure can be repeated.
        var random = new Random(7);
        var due = new List<double>();
        // Requested at random moments with random delays, some of them equal.
        for (int f = 0; f < 120; f++)
        {
            for (int k = random.Next(3); k > 0; k--)
            {
                // About one call in four waits exactly 0.5 s, so calls requested in the same frame
                // can share a due time. The others wait up to 2 s.
                float delay = random.Next(4) == 0 ? 0.5f : (float)random.NextDouble() * 2;
                due.Add(w.Runtime.Clock.Time + delay);
                s.CallLater(nameof(Sweep.Hit), delay);
            }
            w.Frames(1);
        }
        // Longer than the longest delay, so nothing is still pending when the runs are counted.
        w.Seconds(3);

        Assert.Equal(due.Count, s.Runs.Count);
        // Hit does not know which request it serves, so runs are matched by position: the i-th run
        // belongs to the i-th request by due time, with ties in order of request. A call run
        // early, late by more than a frame or out of turn falls outside its range.
        var sorted = due.Select((d, i) => (Due: d, Index: i)).OrderBy(x => x.Due).ThenBy(x => x.Index).ToList();
        const double frameTime = 1.0 / 60;
        for (int i = 0; i < sorted.Count; i++)
            Assert.InRange(s.Runs[i], sorted[i].Due - 1e-4, sorted[i].Due + frameTime + 1e-4);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Helper")] // has a parameter
    [InlineData("Record")] // not public
    public void An_unknown_name_logs_an_error_naming_class_and_method_and_calls_nothing(string name)
    {
        using var w = new TestWorld();
        var c = w.Add<Caller>("c");
        // A bad name must cost exactly one error and leave nothing pending, while the valid call
        // requested after it still runs.
        c.CallLater(name, 0.1f);
        c.CallLater(nameof(Caller.A), 0.2f);

        w.Seconds(1);

        var error = Assert.Single(w.Errors());
        Assert.Contains("Caller", error);
        Assert.Contains($"'{name}'", error);
        Assert.Equal(new[] { "A" }, c.Calls.Select(x => x.Name));
        Assert.False(c.IsCallPending(name));
    }

    [Fact]
    public void A_call_that_throws_is_logged_and_the_loop_goes_on()
    {
        using var w = new TestWorld();
        var c = w.Add<Caller>("c");
        // Requested first with the same delay, so it throws before A has had its turn in that
        // frame.
        c.CallLater(nameof(Caller.Boom), 0.1f);
        c.CallLater(nameof(Caller.A), 0.1f);
        w.Seconds(1);
        Assert.Contains(w.Errors(), e => e.Contains("Caller.Boom") && e.Contains("boom"));
        Assert.Equal(1, c.Count(nameof(Caller.A)));
    }
}
