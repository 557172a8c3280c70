namespace Ringside.Platform;

/// <summary>Scenes by name: each is built in code by its builder when loaded.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    public void Add(string name, Action build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal Action? Get(string name) => builders.TryGetValue(name, out var b) ? b : null;
}

/// <summary>Scene loading for game code.</summary>
public static class Scenes
{
    /// <summary>Replaces the current scene with the named one at the end of this frame.</summary>
    public static void Load(string name) => Runtime.Current.LoadScene(name);

    public static string Current => Runtime.Current.SceneName;
}
