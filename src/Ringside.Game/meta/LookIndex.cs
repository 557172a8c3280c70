using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Guards list look-ups by a look or roster index that may come from a hand-edited or newer database:
/// an index outside its list shows the first item and warns once per key, rather than crashing.
/// </summary>
public static class LookIndex
{
    private static readonly HashSet<string> warned = new();

    public static void ResetStatics() => warned.Clear();

    /// <summary>The index when it is inside a list of <paramref name="count"/> items, else 0 (-1 for an empty list).</summary>
    public static int Pick(int index, int count, string key)
    {
        if (index >= 0 && index < count)
            return index;
        if (count == 0)
            return -1;
        Fallback(key, index);
        return 0;
    }

    /// <summary>Warns (once per key) that a value was out of range and gives the first item's index.</summary>
    public static int Fallback(string key, int? value = null)
    {
        if (warned.Add(key))
            DebugLog.Warning(value is int v
                ? $"\"{key}\" holds {v}, which is no item; showing item 0"
                : $"\"{key}\" holds a value that is no item; showing item 0");
        return 0;
    }
}
