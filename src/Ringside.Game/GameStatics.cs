namespace Ringside.Game;

/// <summary>The game's class-wide state lives in statics; a fresh run (and every test) starts them from zero.</summary>
public static class GameStatics
{
    private static readonly List<Action> resets = new();

    /// <summary>Classes with statics register how to zero them.</summary>
    public static void OnReset(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    public static void Reset()
    {
        // Touch the classes whose static constructors register resets.
        StaticsRegistry.EnsureRegistered();
        lock (resets)
            foreach (var r in resets)
                r();
    }
}
