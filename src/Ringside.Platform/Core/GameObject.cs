using System.Numerics;
using System.Reflection;

namespace Ringside.Platform;

/// <summary>A named object in a scene: a transform, components, a shown flag and children.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name, GameObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Runtime = Runtime.Current;
        Runtime.Register(this);
        if (parent != null)
            Transform.SetParent(parent.Transform, false);
        else
            RefreshHierarchyState();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Layer used by ray casts and camera masks; 0 is the default.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Runtime Runtime { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept across scene loads.</summary>
    public bool Persistent { get; internal set; }


    public IReadOnlyList<Component> Components => components;

    public GameObject? Parent => Transform.Parent?.GameObject;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        RefreshHierarchyState();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        Runtime.StructureChanged();
        Runtime.RegisterComponent(c);
    }

    internal void DetachAll()
    {
        components.Clear();
        Runtime.StructureChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]))
                return components[i];
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (includeHidden || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null)
                return own;
        }
        // Indexed: a foreach over the read-only list would box its enumerator on every call.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeHidden);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeHidden = true) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeHidden);
        return list;
    }

    private void CollectComponents<T>(List<T> list, bool includeHidden) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy)
            return;
        foreach (var c in components)
            if (c is T t)
                list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectComponents(list, includeHidden);
    }

    /// <summary>Finds a descendant by name, or by a slash-separated path of names.</summary>
    public GameObject? FindChild(string path)
    {
        var t = Transform.Find(path);
        return t?.GameObject;
    }

    internal void RefreshHierarchyState()
    {
        bool parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        bool now = activeSelf && parentActive && !IsDestroyed;
        if (now != ActiveInHierarchy)
        {
            ActiveInHierarchy = now;
            Runtime.OnHierarchyStateChanged(this, now);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshHierarchyState();
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>
    /// Delivers a message by method name, as outside services call back: the first component with a public
    /// method of that name taking one text (or none, and then the text is dropped) runs it. False when no
    /// component has one. An exception the method throws is logged, not passed on to the sender.
    /// </summary>
    public bool SendMessage(string method, string text)
    {
        foreach (var c in components)
        {
            var type = c.GetType();
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, new[] { typeof(string) })
                ?? type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            if (m == null)
                continue;
            try
            {
                m.Invoke(c, m.GetParameters().Length == 1 ? new object[] { text } : null);
            }
            catch (TargetInvocationException ex)
            {
                DebugLog.Error($"{type.Name}.{method} on {Name} threw: {ex.InnerException}");
            }
            return true;
        }
        return false;
    }

    public override string ToString() => Name;

    /// <summary>The first shown object of that name (hidden ones: Runtime.FindObjectIncludingHidden).</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindObject(name);

    /// <summary>The first shown object carrying that tag.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);

    public static T? FindFirst<T>() where T : class => Runtime.Current.FindFirstComponent<T>();

    /// <summary>Spawns a copy of a template at the template's own place.</summary>
    public static GameObject Spawn(GameObject template, GameObject? parent = null) =>
        Runtime.Current.Spawn(template, parent, null, null);

    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation, GameObject? parent = null) =>
        Runtime.Current.Spawn(template, parent, position, rotation);

    /// <summary>
    /// A copy of an effect template from its pool: a copy put back earlier is shown again as if new, otherwise a
    /// new one is made. Destroying a pooled copy puts it back.
    /// </summary>
    public static GameObject SpawnPooled(GameObject template, GameObject? parent = null) => Runtime.Current.Pool.Take(template, parent, null, null);

    public static GameObject SpawnPooled(GameObject template, Vector3 position, Quaternion rotation) =>
        Runtime.Current.Pool.Take(template, null, position, rotation);

    /// <summary>Makes hidden pooled copies ahead (while a scene builds), so the first spawns in play make none.</summary>
    public static void Prewarm(GameObject template, int count, GameObject? parent = null) => Runtime.Current.Pool.Prewarm(template, count, parent);

    public static void Destroy(GameObject obj) => obj.Runtime.Destroy(obj);

    public static void Destroy(GameObject obj, float delaySeconds) => obj.Runtime.DestroyLater(obj, delaySeconds);

    /// <summary>Keeps the object (a root object) across scene loads.</summary>
    public static void KeepAcrossScenes(GameObject obj) => obj.Runtime.KeepAcrossScenes(obj);
}
