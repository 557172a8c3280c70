namespace Ringside.Platform;

internal enum FrameHook
{
    Frame,
    Physics,
    Late,
}

/// <summary>
/// The components with one per-frame hook, in the order they were added, and the ones among them that can run
/// now. Most components of a scene sit on hidden objects, so a frame walks the short list of live ones; the list
/// is made again only after something could have brought a component to life (shown, switched on, started).
/// </summary>
internal sealed class HookList
{
    private readonly FrameHook hook;
    private Component[] all = Array.Empty<Component>();
    private int count;
    private Component[] live = Array.Empty<Component>();
    // Where each live component stands in the whole list.
    private int[] liveAt = Array.Empty<int>();
    private int liveCount;
    private int builtAt = -1;
    private bool snapshotChanged = true;

    public HookList(FrameHook hook) => this.hook = hook;

    /// <summary>Copies the registered components; the copy is what a frame runs over.</summary>
    public void Snapshot(List<Component> from)
    {
        if (all.Length < from.Count)
        {
            all = new Component[Math.Max(from.Count, all.Length * 2)];
            live = new Component[all.Length];
            liveAt = new int[all.Length];
        }
        from.CopyTo(all);
        // Let go of components that have left, so a destroyed object is not kept alive by the snapshot.
        if (count > from.Count)
            Array.Clear(all, from.Count, count - from.Count);
        count = from.Count;
        snapshotChanged = true;
    }

    private static bool CanRun(Component c) => c.Enabled && c.Begun && !c.Destroyed && c.GameObject.ActiveInHierarchy;

    /// <summary>Runs the hook on every started, switched-on component of a shown object; a throw is logged, not fatal.</summary>
    public void Dispatch(Runtime runtime)
    {
        if (snapshotChanged || builtAt != runtime.LiveEpoch)
        {
            liveCount = 0;
            for (int i = 0; i < count; i++)
            {
                if (CanRun(all[i]))
                {
                    live[liveCount] = all[i];
                    liveAt[liveCount++] = i;
                }
            }
            snapshotChanged = false;
            builtAt = runtime.LiveEpoch;
        }
        int epoch = builtAt;
        for (int j = 0; j < liveCount; j++)
        {
            var c = live[j];
            if (!CanRun(c))
                continue;
            Run(c);
            if (runtime.LiveEpoch != epoch)
            {
                // A step showed, switched on or started something: it may be further down the whole list and
                // must still run in this frame, so the rest of the frame walks the whole list.
                for (int i = liveAt[j] + 1; i < count; i++)
                    if (CanRun(all[i]))
                        Run(all[i]);
                return;
            }
        }
    }

    private void Run(Component c)
    {
        // A plain switch: no delegate, so a frame allocates nothing.
        try
        {
            switch (hook)
            {
                case FrameHook.Frame: c.RunFrame(); break;
                case FrameHook.Physics: c.RunPhysicsStep(); break;
                default: c.RunLateFrame(); break;
            }
        }
        catch (Exception ex)
        {
            var step = hook switch { FrameHook.Frame => "OnFrame", FrameHook.Physics => "OnPhysicsStep", _ => "OnLateFrame" };
            DebugLog.Error($"{c.GetType().Name}.{step} on {c.GameObject.Name} threw: {ex}");
        }
    }
}
