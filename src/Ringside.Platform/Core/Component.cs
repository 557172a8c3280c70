using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ringside.Platform;

/// <summary>
/// A behaviour on a scene object. Override the hooks you need; the runtime finds them once per type.
/// OnCreate is the first stage of start-up, OnBegin the second: every OnCreate of a scene runs before any OnBegin.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal MethodTable? Methods;
    internal bool Created;
    internal bool Begun;
    internal bool Destroyed;
    internal ComponentHooks Hooks = null!;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>A switched-off component runs no per-frame or physics step.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            GameObject?.Runtime.LivenessChanged();
        }
    }

    /// <summary>Runs when the object is first shown (at scene start for objects shown from the beginning).</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs after every OnCreate of the same start-up, before the component's first frame.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Once per frame while the object is shown in the hierarchy and the component is on.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Once per physics step (fixed game-time steps).</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>After every component's OnFrame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    /// <summary>
    /// At the end of the scene load that made the object, shown or hidden: make ahead what the first use during
    /// play would otherwise make (arrays, caches), so play allocates nothing. Do not change what the object does.
    /// </summary>
    protected virtual void OnPrepare() { }

    internal void RunCreate() => OnCreate();
    internal void RunBegin() => OnBegin();
    internal void RunFrame() => OnFrame();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunLateFrame() => OnLateFrame();
    internal void RunShown() => OnShown();
    internal void RunHidden() => OnHidden();
    internal void RunDestroyed() => OnDestroyed();
    internal void RunCloned() => OnCloned();
    internal void RunPrepare() => OnPrepare();

    /// <summary>Calls one of this component's public no-argument methods by name after a delay of game time.</summary>
    public void CallLater(string methodName, float delaySeconds) =>
        GameObject.Runtime.Calls.Schedule(this, methodName, delaySeconds);

    /// <summary>Drops every pending delayed call of that name on this component.</summary>
    public void CancelCalls(string methodName) => GameObject.Runtime.Calls.Cancel(this, methodName);

    /// <summary>Drops every pending delayed call of this component.</summary>
    public void CancelCalls() => GameObject.Runtime.Calls.Cancel(this, null);

    public bool IsCallPending(string methodName) => GameObject.Runtime.Calls.IsPending(this, methodName);

    public Routine StartRoutine(IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine);

    /// <summary>Starts a routine given by the name of a method of this component returning IEnumerator.</summary>
    public Routine? StartRoutine(string methodName)
    {
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            DebugLog.Error($"{GetType().Name} has no routine named '{methodName}'");
            return null;
        }
        return StartRoutine((IEnumerator)m.Invoke(this, null)!);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
            GameObject.Runtime.Routines.Stop(routine);
    }

    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Calls a public no-argument method of this component by name at once; unknown names log an error.</summary>
    public bool CallByName(string methodName)
    {
        var action = ResolveMethod(methodName);
        if (action == null)
            return false;
        action(this);
        return true;
    }

    /// <summary>The shared delegate of a public no-argument method of this type, or null (with an error logged).</summary>
    internal Action<Component>? ResolveMethod(string methodName)
    {
        var action = MethodsOfType.Get(methodName);
        if (action == null)
            DebugLog.Error($"{GetType().Name} has no public method '{methodName}' to call by name");
        return action;
    }

    /// <summary>Whether this type has a public no-argument method of that name.</summary>
    internal bool HasMethod(string methodName) => MethodsOfType.Has(methodName);

    // Set when attached; a component not yet attached looks its table up.
    private MethodTable MethodsOfType => Methods ??= MethodTable.For(GetType());

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";

    /// <summary>A copy of this component attached to another object, not yet started.</summary>
    internal Component CloneFor(GameObject target)
    {
        var copy = (Component)MemberwiseClone();
        copy.Created = false;
        copy.Begun = false;
        copy.Destroyed = false;
        copy.RunCloned();
        target.Attach(copy);
        return copy;
    }

    /// <summary>Lets a copied component drop caches that point at its source.</summary>
    protected virtual void OnCloned() { }

    /// <summary>For references the field walk cannot see (inside tuples): point those at the copies.</summary>
    internal virtual void RemapReferences(Dictionary<object, object> map) { }
}

/// <summary>Finds public no-argument methods by name, so scenes can be checked before they run.</summary>
public static class MethodLookup
{
    private static readonly Dictionary<(Type, string), MethodInfo?> cache = new();

    public static MethodInfo? Find(Type type, string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, name), out var found))
                return found;
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            found = m != null && m.ReturnType == typeof(void) ? m : null;
            cache[(type, name)] = found;
            return found;
        }
    }

    public static bool Exists(Type type, string name) => Find(type, name) != null;
}

/// <summary>Which hooks a component type overrides, found once per type.</summary>
internal sealed class ComponentHooks
{
    private static readonly Dictionary<Type, ComponentHooks> cache = new();

    public bool Frame;
    public bool Physics;
    public bool Late;

    public static ComponentHooks For(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var h))
                return h;
            h = new ComponentHooks
            {
                Frame = Overrides(type, "OnFrame"),
                Physics = Overrides(type, "OnPhysicsStep"),
                Late = Overrides(type, "OnLateFrame"),
            };
            cache[type] = h;
            // The type's statics (tables of names and texts) are made with its first component, at a scene load
            // as a rule, rather than at their first use during play.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            return h;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
