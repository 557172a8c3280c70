using System.Reflection;

namespace Ringside.Platform;

/// <summary>
/// Every public no-argument method of one component type, each as one delegate shared by all its instances.
/// Made once per type when its first component is attached (a scene load, as a rule), so the first delayed
/// call, click or animation event of a name during play resolves without allocating.
/// </summary>
internal sealed class MethodTable
{
    private static readonly Dictionary<Type, MethodTable> tables = new();
    private static readonly MethodInfo openMaker = typeof(MethodTable).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Dictionary<string, Action<Component>> methods;

    private MethodTable(Type type)
    {
        methods = new Dictionary<string, Action<Component>>(StringComparer.Ordinal);
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.GetParameters().Length != 0 || methods.ContainsKey(m.Name))
                continue;
            // The same lookup a scene check makes, so overloads and hidden methods resolve alike.
            var found = MethodLookup.Find(type, m.Name);
            if (found == null || found.IsGenericMethodDefinition || found.DeclaringType == null)
                continue;
            methods[m.Name] = (Action<Component>)openMaker.MakeGenericMethod(found.DeclaringType).Invoke(null, new object[] { found })!;
        }
    }

    public static MethodTable For(Type type)
    {
        lock (tables)
        {
            if (!tables.TryGetValue(type, out var table))
                tables[type] = table = new MethodTable(type);
            return table;
        }
    }

    /// <summary>The method of that name called on a component of this type, or null.</summary>
    public Action<Component>? Get(string name) => methods.GetValueOrDefault(name);

    public bool Has(string name) => methods.ContainsKey(name);

    private static Action<Component> Open<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)(object)c);
    }
}
