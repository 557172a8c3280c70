/*
 * Maps case-sensitive names to factories that run on each load; game code reads the current
 * runtime's table through the static class.
 */
namespace Ringside.Platform;

/// <summary>Named resources among the game's data: text documents, pictures and template objects.</summary>
public sealed class ResourceTable
{
    private readonly Dictionary<string, Func<object>> entries = new(StringComparer.Ordinal);

    /// <summary>
    /// Adding a name again replaces its earlier factory.
    /// </summary>
    public void Add(string name, Func<object> make) => entries[name] = make;

    public void AddText(string name, string text) => entries[name] = () => text;

    public bool Has(string name) => entries.ContainsKey(name);

    /// <summary>
    /// Null comes back for an unknown name, and also when the made object is not a T.
    /// </summary>
    public T? Load<T>(string name) where T : class => entries.TryGetValue(name, out var make) ? make() as T : null;
}

/// <summary>Resources for game code.</summary>
public static class GameResources
{
    public static string? LoadText(string name) => Runtime.Current.Resources.Load<string>(name);

    public static T? Load<T>(string name) where T : class => Runtime.Current.Resources.Load<T>(name);
}
