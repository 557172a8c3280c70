/*
 * Runs enumerators a step at a time, once per frame. RoutineRunner.Start steps a body at once and
 * queues it if it is unfinished; RunFrame moves the queue into the active list, steps the routines
 * whose last yielded value is ready, and removes the finished ones last. Stopping only sets
 * IsFinished, which RunFrame then acts on. Progress is kept on the Routine, and the deadline of a
 * timed wait on the yielded object.
 */
using System.Collections;

namespace Ringside.Platform;

/// <summary>A frame-stepped routine started on a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    internal IEnumerator Body { get; }

    /// <summary>
    /// Enumerators yielded by the body, innermost on top; null until the first one is yielded.
    /// </summary>
    internal Stack<IEnumerator>? Nested;

    internal object? Waiting;

    public bool IsFinished { get; internal set; }
}

/// <summary>Yield this from a routine to wait seconds of game time.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    /// <summary>
    /// Set by Step at the yield, not at construction, so yielding the same instance again starts a
    /// fresh wait.
    /// </summary>
    internal double Until;
}

/// <summary>Yield this from a routine to wait seconds of real time (unaffected by the time scale).</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    internal double Until;
}

/// <summary>Anything a routine can wait on until it reports done (a web fetch, for one).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>Runs routines once per frame, after delayed calls.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> active = new();
    /// <summary>
    /// Kept apart from the active list so that a Start made inside a step does not grow the list
    /// RunFrame is walking.
    /// </summary>
    private readonly List<Routine> adding = new();
    private readonly FrameClock clock;

    internal RoutineRunner(FrameClock clock) => this.clock = clock;

    /// <summary>
    /// Stopped routines count too until RunFrame removes them.
    /// </summary>
    public int ActiveCount => active.Count + adding.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // The first step runs at once, as the caller expects.
        Step(r);
        if (!r.IsFinished)
            adding.Add(r);
        return r;
    }

    internal void Stop(Routine r) => r.IsFinished = true;

    internal void StopAll(Component owner)
    {
        foreach (var r in active)
            if (r.Owner == owner)
                r.IsFinished = true;
        foreach (var r in adding)
            if (r.Owner == owner)
                r.IsFinished = true;
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var r in active)
            if (r.Owner.GameObject == obj)
                r.IsFinished = true;
        foreach (var r in adding)
            if (r.Owner.GameObject == obj)
                r.IsFinished = true;
    }

    internal void RunFrame()
    {
        if (adding.Count > 0)
        {
            active.AddRange(adding);
            adding.Clear();
        }
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.IsFinished)
                continue;
            if (!r.Owner.GameObject.ActiveInHierarchy || r.Owner.Destroyed)
            {
                // A hidden or destroyed object stops its routines.
                r.IsFinished = true;
                continue;
            }
            if (Ready(r.Waiting))
                Step(r);
        }
        // Removal waits until the walk is over, so finishing a routine in a step shifts no
        // indexes.
        active.RemoveAll(static r => r.IsFinished);
    }

    /// <summary>
    /// An inner routine that was stopped or threw also counts as finished and releases its waiter;
    /// null or a value of no known kind waits one frame.
    /// </summary>
    private bool Ready(object? waiting) => waiting switch
    {
        null => true,
        WaitSeconds w => clock.Time >= w.Until,
        WaitRealSeconds w => clock.RealTime >= w.Until,
        IWaitable w => w.IsDone,
        Routine inner => inner.IsFinished,
        _ => true,
    };

    /// <summary>
    /// Runs the innermost enumerator to its next wait. Entering or leaving a nested one costs no
    /// frame, as the loop goes straight on. With Time at 10, a WaitSeconds of 0.5 gets Until 10.5,
    /// and the first frame at or past that resumes it.
    /// </summary>
    private void Step(Routine r)
    {
        try
        {
            while (true)
            {
                var current = r.Nested != null && r.Nested.Count > 0 ? r.Nested.Peek() : r.Body;
                if (!current.MoveNext())
                {
                    if (r.Nested != null && r.Nested.Count > 0)
                    {
                        r.Nested.Pop();
                        continue;
                    }
                    r.IsFinished = true;
                    return;
                }
                var y = current.Current;
                if (y is IEnumerator nested)
                {
                    (r.Nested ??= new Stack<IEnumerator>()).Push(nested);
                    continue;
                }
                if (y is WaitSeconds ws)
                    ws.Until = clock.Time + ws.Seconds;
                else if (y is WaitRealSeconds wr)
                    wr.Until = clock.RealTime + wr.Seconds;
                r.Waiting = y;
                return;
            }
        }
        catch (Exception ex)
        {
            // An exception in a nested enumerator ends the whole routine, outer bodies included.
            r.IsFinished = true;
            DebugLog.Error($"Routine of {r.Owner.GetType().Name} threw: {ex}");
        }
    }

    internal void Clear()
    {
        active.Clear();
        adding.Clear();
    }
}
