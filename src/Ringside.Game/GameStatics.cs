using System.Reflection;

namespace Ringside.Game;

/// <summary>
/// The game's class-wide state lives in statics. A fresh run (and every test) zeroes them by calling each
/// game class's static ResetStatics method, found once by reflection.
/// </summary>
public static class GameStatics
{
    private static MethodInfo[]? resets;

    public static void Reset()
    {
        resets ??= typeof(GameStatics).Assembly.GetTypes()
            .Select(t => t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes))
            .Where(m => m != null)
            .Cast<MethodInfo>()
            .ToArray();
        foreach (var r in resets)
            r.Invoke(null, null);
    }
}
