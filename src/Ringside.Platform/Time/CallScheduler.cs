namespace Ringside.Platform;

/// <summary>
/// Delayed calls by method name. Entries are kept sorted by due time; entries due together run in
/// the order they were requested. Every request is its own entry, so a pending name can be pending twice.
/// </summary>
public sealed class CallScheduler
{
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private readonly Stack<Entry> pool = new();
    private readonly FrameClock clock;
    private long sequence;

    internal CallScheduler(FrameClock clock) => this.clock = clock;

    public int PendingCount => entries.Count;

    internal void Schedule(Component target, string method, float delay)
    {
        var action = target.ResolveMethod(method);
        if (action == null)
            return;
        var e = pool.Count > 0 ? pool.Pop() : new Entry();
        e.Target = target;
        e.Method = method;
        e.Action = action;
        e.Due = clock.Time + Math.Max(0f, delay);
        e.Sequence = sequence++;
        int index = FindInsertIndex(e.Due, e.Sequence);
        entries.Insert(index, e);
    }

    /// <summary>Makes room for that many pending calls up front (at a scene load), so requests during play allocate nothing.</summary>
    internal void Reserve(int calls)
    {
        entries.EnsureCapacity(calls);
        due.EnsureCapacity(calls);
        pool.EnsureCapacity(calls);
        for (int i = entries.Count + pool.Count; i < calls; i++)
            pool.Push(new Entry());
    }

    private int FindInsertIndex(double dueTime, long seq)
    {
        int lo = 0, hi = entries.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            var m = entries[mid];
            if (m.Due < dueTime || (m.Due == dueTime && m.Sequence < seq))
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    internal void Cancel(Component target, string? method)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Target == target && (method == null || e.Method == method))
            {
                entries.RemoveAt(i);
                e.Cancelled = true;
                Recycle(e);
            }
        }
        for (int i = 0; i < due.Count; i++)
        {
            var e = due[i];
            if (e.Target == target && (method == null || e.Method == method))
                e.Cancelled = true;
        }
    }

    internal bool IsPending(Component target, string method)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Target == target && entries[i].Method == method)
                return true;
        return false;
    }

    internal void CancelAllOf(GameObject obj)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Target.GameObject == obj)
            {
                var e = entries[i];
                entries.RemoveAt(i);
                Recycle(e);
            }
        }
        for (int i = 0; i < due.Count; i++)
            if (due[i].Target.GameObject == obj)
                due[i].Cancelled = true;
    }

    /// <summary>Runs every call whose time has come, in order of due time, then of request.</summary>
    internal void RunDue()
    {
        // At time scale 0 nothing comes due, not even a call asked for with no delay.
        if (clock.Scale == 0)
            return;
        double now = clock.Time;
        int count = 0;
        while (count < entries.Count && entries[count].Due <= now)
            count++;
        if (count == 0)
            return;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            e.Cancelled = false;
            due.Add(e);
        }
        entries.RemoveRange(0, count);
        for (int i = 0; i < due.Count; i++)
        {
            var e = due[i];
            if (e.Cancelled || e.Target.Destroyed)
                continue;
            try
            {
                e.Action!(e.Target);
            }
            catch (Exception ex)
            {
                DebugLog.Error($"{e.Target.GetType().Name}.{e.Method} threw: {ex}");
            }
        }
        for (int i = 0; i < due.Count; i++)
            Recycle(due[i]);
        due.Clear();
        // Calls requested with zero delay during this pass come due next frame, as they would on a device.
    }

    private void Recycle(Entry e)
    {
        e.Target = null!;
        e.Action = null;
        e.Method = null!;
        pool.Push(e);
    }

    internal void Clear()
    {
        entries.Clear();
        due.Clear();
    }

    private sealed class Entry
    {
        public Component Target = null!;
        public string Method = null!;
        public Action<Component>? Action;
        public double Due;
        public long Sequence;
        public bool Cancelled;
    }
}
