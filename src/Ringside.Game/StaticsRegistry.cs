namespace Ringside.Game;

/// <summary>Lists the resets of every class with statics; add a line when a class gains statics.</summary>
internal static class StaticsRegistry
{
    private static bool done;

    public static void EnsureRegistered()
    {
        if (done)
            return;
        done = true;
    }
}
