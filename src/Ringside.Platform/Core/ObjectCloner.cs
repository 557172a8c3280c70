/*
 * Copies a template's object tree in two passes that share one map from source to copy. CloneTree
 * recreates objects, transforms and components from the top down and records each pair; Remap then
 * walks the copied components' fields by reflection and swaps source references for their copies.
 * Remap must wait until the whole tree is copied, because a component may refer to an object
 * further down. Runtime.Spawn runs both, with a map that compares keys by reference.
 */
using System.Collections;
using System.Reflection;

namespace Ringside.Platform;

/// <summary>Copies an object tree; references inside the tree are pointed at the copies.</summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject CloneTree(GameObject source, GameObject? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // A new object starts switched on, so a template's own hidden flag has to be carried over
        // here.
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            var cc = c.CloneFor(copy);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children)
            CloneTree(child.GameObject, copy, map);
        return copy;
    }

    /// <summary>Points every copied component's references to objects of the source tree at their copies.</summary>
    public static void Remap(Dictionary<object, object> map)
    {
        foreach (var kv in map)
        {
            if (kv.Value is not Component c)
                continue;
            foreach (var f in Fields(c.GetType()))
            {
                var v = f.GetValue(c);
                if (v == null)
                    continue;
                // The map holds just the copied tree, so a reference to something outside it finds
                // no entry and, unless it is a collection, stays shared with the template.
                if (map.TryGetValue(v, out var mapped))
                    f.SetValue(c, mapped);
                else if (v is IList list && !f.FieldType.IsArray && IsList(v.GetType()))
                {
                    // Every copy gets lists of its own, so adding to one does not change the template.
                    var fresh = (IList)Activator.CreateInstance(v.GetType())!;
                    foreach (var item in list)
                        fresh.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                    f.SetValue(c, fresh);
                }
                else if (v is Array arr && v.GetType().IsArray)
                {
                    // Arrays of values too: a copy's price table must not be the template's.
                    var fresh = (Array)arr.Clone();
                    // The clone is shallow, so elements are looked up one by one: [child,
                    // outsider] becomes [copy of child, outsider].
                    for (int i = 0; i < fresh.Length; i++)
                        if (fresh.GetValue(i) is { } item && map.TryGetValue(item, out var m))
                            fresh.SetValue(m, i);
                    f.SetValue(c, fresh);
                }
                else if (IsSetOrMap(v.GetType()))
                    f.SetValue(c, Activator.CreateInstance(v.GetType(), v));
            }
            // After the field walk, which has given the copy lists of its own.
            c.RemapReferences(map);
        }
    }

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// These are duplicated through their copy constructor, which takes the entries over without a
    /// map lookup.
    /// </summary>
    private static bool IsSetOrMap(Type t) =>
        t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(Dictionary<,>) || t.GetGenericTypeDefinition() == typeof(HashSet<>));

    private static bool IsObjectType(Type t) =>
        t == typeof(GameObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t);

    private static FieldInfo[] Fields(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var fs))
                return fs;
            var list = new List<FieldInfo>();
            // GetFields leaves out private fields of base types, so each level is read by itself,
            // stopping before Component, whose own fields are not remapped.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly || !f.FieldType.IsValueType)
                        list.Add(f);
            fs = list.ToArray();
            fieldCache[type] = fs;
            return fs;
        }
    }
}
