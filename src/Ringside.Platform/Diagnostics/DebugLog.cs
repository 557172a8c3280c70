namespace Ringside.Platform;

public enum LogLevel
{
    Log,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, double RealTime);

/// <summary>Free-text diagnostic lines. Sinks decide where they go; tests keep them in memory.</summary>
public sealed class LogBook
{
    private readonly List<LogLine> lines = new();
    private readonly List<Action<LogLine>> sinks = new();

    /// <summary>Keep every line in memory (tests read them back).</summary>
    public bool Keep { get; set; } = true;

    public IReadOnlyList<LogLine> Lines => lines;

    public void AddSink(Action<LogLine> sink) => sinks.Add(sink);

    public void Write(LogLevel level, string text, double realTime)
    {
        var line = new LogLine(level, text, realTime);
        if (Keep)
            lines.Add(line);
        for (int i = 0; i < sinks.Count; i++)
        {
            try
            {
                sinks[i](line);
            }
            catch (Exception ex)
            {
                // Logging never stops the game: a sink that fails is dropped, once, with a word on standard error.
                sinks.RemoveAt(i--);
                WarnDropped(ex);
            }
        }
    }

    private static void WarnDropped(Exception ex)
    {
        try
        {
            Console.Error.WriteLine($"warning: a log output failed and is closed ({ex.Message})");
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The text put before a line of this level in files and on the console.</summary>
    public static string Prefix(LogLevel level) => level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };

    public bool Contains(string text) => lines.Exists(l => l.Text == text);

    public int Count(string text) => lines.Count(l => l.Text == text);

    public void Clear() => lines.Clear();

    /// <summary>A sink writing lines to a text writer, with the level as a prefix for warnings and errors.</summary>
    public static Action<LogLine> WriterSink(TextWriter writer) => line =>
    {
        lock (writer)
        {
            writer.WriteLine(Prefix(line.Level) + line.Text);
            writer.Flush();
        }
    };
}

/// <summary>The engine's debug log, for game code.</summary>
public static class DebugLog
{
    public static void Log(object? message) => Write(LogLevel.Log, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, object? message)
    {
        var rt = Runtime.CurrentOrNull;
        if (rt == null)
        {
            Console.Error.WriteLine(message);
            return;
        }
        rt.Log.Write(level, message?.ToString() ?? "Null", rt.Clock.RealTime);
    }
}
