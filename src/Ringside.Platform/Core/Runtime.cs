using System.Buffers;
using System.Numerics;

namespace Ringside.Platform;

/// <summary>Settings a runtime starts with.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; set; } = 1;

    public KeyValueStore? Store { get; set; }

    public DateTimeOffset? Now { get; set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>"Desktop" by default; "Android" makes the game take its phone paths.</summary>
    public string PlatformName { get; set; } = "Desktop";

    public IWebFetcher? WebFetcher { get; set; }

    public IAudioDevice? Audio { get; set; }

    public TimeZoneInfo? TimeZone { get; set; }
}

/// <summary>
/// The engine: scene objects, their components and the frame loop. One frame runs, in order: pointer and
/// UI input, pending starts, delayed calls, routines, per-frame steps, physics steps, late steps, then
/// destruction and scene loads. Hosts (headless or windowed) call <see cref="Step"/> once per frame.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? threadCurrent;
    private static Runtime? lastCreated;

    private readonly List<GameObject> objects = new();
    private readonly List<Component> frameComponents = new();
    private readonly List<Component> physicsComponents = new();
    private readonly List<Component> lateComponents = new();
    // Snapshots the hooks run over; refilled in place, so spawning and destroying do not allocate new ones.
    private readonly HookList frameHooks = new(FrameHook.Frame);
    private readonly HookList physicsHooks = new(FrameHook.Physics);
    private readonly HookList lateHooks = new(FrameHook.Late);
    private bool listsDirty;
    private readonly List<Component> pendingBegin = new();
    private readonly List<Component> beginBatch = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<(GameObject Obj, double At)> timedDestroys = new();
    private string? pendingScene;
    private bool building;
    private double physicsAccumulator;
    private bool inFrame;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        threadCurrent = this;
        lastCreated = this;
        Clock = new FrameClock();
        Calls = new CallScheduler(Clock);
        Routines = new RoutineRunner(Clock);
        Random = new RandomSource(options.Seed);
        Store = options.Store ?? KeyValueStore.InMemory();
        Wall = new WallClockSource(options.Now ?? new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero), () => Clock.RealTime, options.TimeZone);
        Screen = new ScreenInfo { Width = options.ScreenWidth, Height = options.ScreenHeight };
        PlatformName = options.PlatformName;
        WebFetcher = options.WebFetcher ?? new OfflineWebFetcher();
        Audio = options.Audio ?? new SilentAudioDevice();
        Pool = new SpawnPool(this);
        Ui.Owner = this;
        Mixer = new AudioMixer(this);
    }

    public static Runtime Current => threadCurrent ?? lastCreated ?? throw new InvalidOperationException("No runtime is running");

    public static Runtime? CurrentOrNull => threadCurrent ?? lastCreated;

    /// <summary>Makes this runtime the one that game code on this thread talks to.</summary>
    public void MakeCurrent() => threadCurrent = this;

    public FrameClock Clock { get; }

    public CallScheduler Calls { get; }

    public RoutineRunner Routines { get; }

    public RandomSource Random { get; }

    public KeyValueStore Store { get; }

    public WallClockSource Wall { get; }

    public ScreenInfo Screen { get; }

    public InputState Input { get; } = new();

    public UiSystem Ui { get; } = new();

    /// <summary>Bumped whenever what the UI walk sees may have changed: shown states, parents, child order, components.</summary>
    internal int Structure { get; private set; }

    internal void StructureChanged() => Structure++;

    /// <summary>Moves whenever a component may have become able to run: an object shown, a component switched on or started.</summary>
    internal int LiveEpoch { get; private set; }

    internal void LivenessChanged() => LiveEpoch++;

    public PhysicsWorld Physics { get; } = new();

    public LogBook Log { get; } = new();

    public RenderSettingsState Render { get; } = new();

    public SceneCatalog SceneCatalog { get; } = new();

    public ResourceTable Resources { get; } = new();

    public AppState App { get; } = new();

    public IWebFetcher WebFetcher { get; set; }

    public NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;

    public IAudioDevice Audio { get; set; }

    /// <summary>The music and sound-effect switches.</summary>
    public AudioMixer Mixer { get; }

    public string PlatformName { get; set; }

    /// <summary>Services that the host provides and the game looks up by type (advert networks, the Android host...).</summary>
    public ServiceTable Services { get; } = new();

    public string SceneName { get; private set; } = "";

    public IReadOnlyList<GameObject> Objects => objects;

    internal SpawnPool Pool { get; }

    /// <summary>Raised after a scene has been built and started.</summary>
    public event Action<string>? SceneStarted;

    // Objects and components -------------------------------------------------------

    internal void Register(GameObject obj) => objects.Add(obj);

    internal void RegisterComponent(Component c)
    {
        c.Hooks = ComponentHooks.For(c.GetType());
        c.Methods = MethodTable.For(c.GetType());
        if (c.Hooks.Frame)
            frameComponents.Add(c);
        if (c.Hooks.Physics)
            physicsComponents.Add(c);
        if (c.Hooks.Late)
            lateComponents.Add(c);
        listsDirty = true;
        switch (c)
        {
            case Collider col:
                Physics.Register(col);
                break;
            case Rigidbody body:
                Physics.Register(body);
                break;
            case Canvas canvas:
                Ui.Register(canvas);
                break;
        }
        if (!building && c.GameObject.ActiveInHierarchy)
            CreateComponent(c);
    }

    private void CreateComponent(Component c)
    {
        if (c.Created || c.Destroyed)
            return;
        c.Created = true;
        Guard(c, "OnCreate", static x => x.RunCreate());
        if (c.Destroyed)
            return;
        Guard(c, "OnShown", static x => x.RunShown());
        pendingBegin.Add(c);
    }

    internal void OnHierarchyStateChanged(GameObject obj, bool active)
    {
        Structure++;
        LiveEpoch++;
        if (building)
            return;
        var comps = obj.Components;
        // Components added by these hooks start on their own; only the ones here now are told.
        int count = comps.Count;
        if (active)
        {
            for (int i = 0; i < count && i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.Created)
                    CreateComponent(c);
                else
                {
                    Guard(c, "OnShown", static x => x.RunShown());
                    // Hidden again before its second stage ran: it runs now, before the first frame.
                    if (!c.Begun && !c.Destroyed && !IsPendingBegin(c))
                        pendingBegin.Add(c);
                }
            }
        }
        else
        {
            Routines.StopAllOf(obj);
            for (int i = 0; i < count && i < comps.Count; i++)
                if (comps[i].Created)
                    Guard(comps[i], "OnHidden", static x => x.RunHidden());
        }
    }

    // By reference, as Contains would compare components, without making the default comparer on first use.
    private bool IsPendingBegin(Component c)
    {
        for (int i = 0; i < pendingBegin.Count; i++)
            if (ReferenceEquals(pendingBegin[i], c))
                return true;
        return false;
    }

    private void RunPendingBegins()
    {
        // Begins can show objects whose components then queue their own begins; run until none are left.
        int guard = 0;
        while (pendingBegin.Count > 0 && guard++ < 64)
        {
            // A reused batch list: a pooled effect taken out during play starts again without allocating.
            beginBatch.Clear();
            beginBatch.AddRange(pendingBegin);
            pendingBegin.Clear();
            for (int i = 0; i < beginBatch.Count; i++)
            {
                var c = beginBatch[i];
                if (c.Begun || c.Destroyed || !c.GameObject.ActiveInHierarchy)
                    continue;
                c.Begun = true;
                LiveEpoch++;
                Guard(c, "OnBegin", static x => x.RunBegin());
            }
        }
        beginBatch.Clear();
    }

    private static void Guard(Component c, string step, Action<Component> action)
    {
        try
        {
            action(c);
        }
        catch (Exception ex)
        {
            DebugLog.Error($"{c.GetType().Name}.{step} on {c.GameObject.Name} threw: {ex}");
        }
    }

    public GameObject? FindObject(string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && objects[i].ActiveInHierarchy)
                return objects[i];
        return null;
    }

    /// <summary>Finds by name among shown and hidden objects.</summary>
    public GameObject? FindObjectIncludingHidden(string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && !objects[i].IsDestroyed)
                return objects[i];
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Tag == tag && objects[i].ActiveInHierarchy)
                return objects[i];
        return null;
    }

    public T? FindFirstComponent<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveInHierarchy)
                continue;
            var c = objects[i].GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    public List<T> FindAllComponents<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
            if (!o.IsDestroyed && (includeHidden || o.ActiveInHierarchy))
                foreach (var c in o.Components)
                    if (c is T t)
                        list.Add(t);
        return list;
    }

    internal GameObject Spawn(GameObject template, GameObject? parent, Vector3? position, Quaternion? rotation)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        bool wasBuilding = building;
        building = true;
        GameObject copy;
        try
        {
            copy = ObjectCloner.CloneTree(template, parent ?? template.Parent, map);
            if (parent == null && template.Parent != null)
            {
                // A copy without a parent goes to the scene root, where the template stood.
                var worldPos = template.Transform.Position;
                var worldRot = template.Transform.Rotation;
                copy.Transform.SetParent(null, false);
                copy.Transform.LocalPosition = worldPos;
                copy.Transform.LocalRotation = worldRot;
                copy.Transform.LocalScale = template.Transform.LossyScale;
            }
            if (position.HasValue)
                copy.Transform.Position = position.Value;
            if (rotation.HasValue)
                copy.Transform.Rotation = rotation.Value;
            ObjectCloner.Remap(map);
        }
        finally
        {
            building = wasBuilding;
        }
        if (!building)
        {
            copy.RefreshHierarchyState();
            StartTree(copy);
        }
        return copy;
    }

    private void StartTree(GameObject root)
    {
        if (!root.ActiveInHierarchy)
            return;
        foreach (var c in root.Components)
            CreateComponent(c);
        foreach (var child in root.Transform.Children.ToArray())
            StartTree(child.GameObject);
    }

    internal void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed || Pool.TryRelease(obj))
            return;
        // A rented snapshot: destroying a child outside a frame takes it off this list at once.
        var children = obj.Transform.Children;
        int childCount = children.Count;
        if (childCount > 0)
        {
            var snapshot = ArrayPool<Transform>.Shared.Rent(childCount);
            for (int i = 0; i < childCount; i++)
                snapshot[i] = children[i];
            try
            {
                for (int i = 0; i < childCount; i++)
                    Destroy(snapshot[i].GameObject);
            }
            finally
            {
                Array.Clear(snapshot, 0, childCount);
                ArrayPool<Transform>.Shared.Return(snapshot);
            }
        }
        obj.IsDestroyed = true;
        Calls.CancelAllOf(obj);
        Routines.StopAllOf(obj);
        // Indexed: a foreach over the read-only component list would box its enumerator.
        var components = obj.Components;
        for (int k = 0; k < components.Count; k++)
        {
            var c = components[k];
            if (c.Created && obj.ActiveInHierarchy)
                Guard(c, "OnHidden", static x => x.RunHidden());
            c.Destroyed = true;
            Guard(c, "OnDestroyed", static x => x.RunDestroyed());
            Physics.Unregister(c);
            if (c is Canvas canvas)
                Ui.Unregister(canvas);
        }
        obj.RefreshHierarchyState();
        destroyQueue.Add(obj);
        if (!inFrame)
            FlushDestroyed();
    }

    internal void DestroyLater(GameObject obj, float delay) => timedDestroys.Add((obj, Clock.Time + delay));

    /// <summary>Drops the timed destroy and the delayed calls of an object tree going back to its pool.</summary>
    internal void ForgetPending(GameObject obj)
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
            if (timedDestroys[i].Obj == obj)
                timedDestroys.RemoveAt(i);
        CancelCallsOfTree(obj);
    }

    private void CancelCallsOfTree(GameObject obj)
    {
        Calls.CancelAllOf(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            CancelCallsOfTree(children[i].GameObject);
    }

    internal void KeepAcrossScenes(GameObject obj)
    {
        var root = obj;
        while (root.Parent != null)
            root = root.Parent;
        MarkPersistent(root);
    }

    private static void MarkPersistent(GameObject obj)
    {
        obj.Persistent = true;
        foreach (var child in obj.Transform.Children)
            MarkPersistent(child.GameObject);
    }

    private void FlushDestroyed()
    {
        if (destroyQueue.Count == 0)
            return;
        // Indexed loops: a foreach over the read-only component list would box its enumerator.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            obj.Transform.SetParent(null, false);
            objects.Remove(obj);
            var comps = obj.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                frameComponents.Remove(comps[k]);
                physicsComponents.Remove(comps[k]);
                lateComponents.Remove(comps[k]);
            }
        }
        destroyQueue.Clear();
        listsDirty = true;
    }

    // Scenes -----------------------------------------------------------------------

    /// <summary>Loads a scene at the end of the current frame (at once outside a frame).</summary>
    public void LoadScene(string name)
    {
        if (!SceneCatalog.Has(name))
        {
            DebugLog.Error($"Scene '{name}' does not exist");
            return;
        }
        pendingScene = name;
        if (!inFrame)
            ApplySceneLoad();
    }

    private void ApplySceneLoad()
    {
        var name = pendingScene!;
        pendingScene = null;
        // Pooled copies belong to the old scene: forgotten first, so the sweep below really destroys them.
        Pool.Clear();
        foreach (var obj in objects.ToArray())
            if (!obj.Persistent && obj.Parent == null)
                Destroy(obj);
        FlushDestroyed();
        Ui.Clear();
        pendingBegin.RemoveAll(c => c.Destroyed);
        SceneName = name;
        int firstNew = objects.Count;
        building = true;
        try
        {
            SceneCatalog.Get(name)!();
        }
        catch (Exception ex)
        {
            DebugLog.Error($"Building scene '{name}' failed: {ex}");
        }
        finally
        {
            building = false;
        }
        var created = objects.GetRange(firstNew, objects.Count - firstNew);
        // First stage for every shown component, then the second stage for all of them.
        foreach (var obj in created)
            obj.RefreshHierarchyState();
        foreach (var obj in created)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroyed)
                continue;
            foreach (var c in obj.Components.ToArray())
                CreateComponent(c);
        }
        RunPendingBegins();
        PrepareFrom(firstNew);
        SceneStarted?.Invoke(name);
    }

    /// <summary>Builds objects outside any scene load (tests); they start as if the scene had just loaded.</summary>
    public void Build(Action build)
    {
        int firstNew = objects.Count;
        building = true;
        try
        {
            build();
        }
        finally
        {
            building = false;
        }
        var created = objects.GetRange(firstNew, objects.Count - firstNew);
        foreach (var obj in created)
            obj.RefreshHierarchyState();
        foreach (var obj in created)
            if (obj.ActiveInHierarchy && !obj.IsDestroyed)
                foreach (var c in obj.Components.ToArray())
                    CreateComponent(c);
        RunPendingBegins();
        PrepareFrom(firstNew);
    }

    /// <summary>
    /// Lets every component of the objects made since then, hidden ones too, make ahead what play would make, and
    /// sizes the frame's own lists for the whole scene, so that showing a large view later grows none of them.
    /// </summary>
    private void PrepareFrom(int firstNew)
    {
        int rects = 0;
        for (int i = firstNew; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed)
                continue;
            var comps = obj.Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k] is UiRect)
                    rects++;
                Guard(comps[k], "OnPrepare", static x => x.RunPrepare());
            }
        }
        int total = 0;
        for (int i = 0; i < objects.Count; i++)
            total += objects[i].Components.Count;
        pendingBegin.EnsureCapacity(total);
        beginBatch.EnsureCapacity(total);
        destroyQueue.EnsureCapacity(Math.Min(objects.Count, 256));
        timedDestroys.EnsureCapacity(64);
        Calls.Reserve(256);
        Ui.Reserve(rects);
    }

    // The frame ----------------------------------------------------------------------

    /// <summary>Runs one frame of the given real length in seconds. Input for it must already be in <see cref="Input"/>.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        inFrame = true;
        // What a frame saves reaches the disk as one, so no half of a purchase or a claim is ever saved alone.
        Store.BeginBatch();
        Clock.Advance(realDelta);
        try
        {
            Ui.Process(Input);
            RunPendingBegins();
            Calls.RunDue();
            Routines.RunFrame();
            RunPendingBegins();
            RefreshArrays();

            frameHooks.Dispatch(this);

            physicsAccumulator += Clock.Delta;
            float step = Clock.PhysicsStep;
            // Enough steps for the whole frame: the hosts bound a frame's time (the window cuts stalls), but a low
            // frame cap or a headless step can give frames longer than eight steps, which then lost physics time.
            int maxSteps = Math.Max(8, (int)Math.Ceiling(Clock.Delta / step) + 1);
            int steps = 0;
            while (physicsAccumulator >= step && steps < maxSteps)
            {
                physicsAccumulator -= step;
                steps++;
                RefreshArrays();
                physicsHooks.Dispatch(this);
                Physics.Step(step);
            }
            if (steps == maxSteps)
                physicsAccumulator = 0;

            RefreshArrays();
            lateHooks.Dispatch(this);

            if (timedDestroys.Count > 0)
            {
                for (int i = timedDestroys.Count - 1; i >= 0; i--)
                {
                    if (timedDestroys[i].At <= Clock.Time)
                    {
                        var obj = timedDestroys[i].Obj;
                        timedDestroys.RemoveAt(i);
                        Destroy(obj);
                    }
                }
            }
        }
        finally
        {
            inFrame = false;
        }
        FlushDestroyed();
        if (pendingScene != null)
            ApplySceneLoad();
        Store.EndBatch();
        Input.BeginFrame();
    }

    private void RefreshArrays()
    {
        if (!listsDirty)
            return;
        listsDirty = false;
        frameHooks.Snapshot(frameComponents);
        physicsHooks.Snapshot(physicsComponents);
        lateHooks.Snapshot(lateComponents);
    }

    public void Dispose()
    {
        Store.Dispose();
        if (threadCurrent == this)
            threadCurrent = null;
        if (lastCreated == this)
            lastCreated = null;
    }
}

/// <summary>Host-provided services looked up by type.</summary>
public sealed class ServiceTable
{
    private readonly Dictionary<Type, object> services = new();

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
