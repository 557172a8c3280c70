/*
 * Every overload has an empty body, so a call returns at once and writes nothing; its arguments
 * are still evaluated by the caller, and an exception passed in leaves no trace here.
 */
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The configuration kit's log: switched off, so every operation does nothing.</summary>
public static class KorvantDebug
{
    public static void Log(object? message) { }

    public static void Log(object? message, GameObject? context) { }

    public static void LogError(object? message) { }

    public static void LogError(object? message, GameObject? context) { }

    public static void LogException(Exception exception) { }

    public static void LogError(Exception exception, GameObject? context) { }

    public static void LogWarning(object? message) { }

    public static void LogWarning(object? message, GameObject? context) { }

    public static void print(object? message) { }
}
