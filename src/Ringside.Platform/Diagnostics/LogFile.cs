using System.Diagnostics;
using System.Text;

namespace Ringside.Platform;

/// <summary>
/// The log file in the data folder. Each launch starts a fresh file and keeps the previous one beside it
/// with ".1" added; a launch that writes more than the cap rolls over the same way, so the two files stay
/// bounded. Lines are written in batches: warnings and errors at once, plain lines at most a second late,
/// and everything at close. A file that cannot be opened or written is given up with one warning, and the
/// lines still go to the console.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "ringside.log";

    /// <summary>Characters a file may take before it rolls over.</summary>
    public const long DefaultMaxChars = 10_000_000;

    private static readonly long FlushTicks = Stopwatch.Frequency;

    // The file stream holds a batch of lines; the writer's own buffer stays small enough to be encoded on the
    // stack, so no flush during play allocates (a larger one makes a 48 KB byte buffer at its first big flush).
    private const int BatchBytes = 16 * 1024;
    private const int WriterChars = 256;

    private readonly TextWriter warnings;
    private readonly long maxChars;
    private readonly Func<string, Stream> openStream;
    private StreamWriter? writer;
    private long written;
    private long lastFlush;
    private bool unflushed;

    private LogFile(string path, TextWriter warnings, long maxChars, Func<string, Stream> openStream)
    {
        Path = path;
        this.warnings = warnings;
        this.maxChars = maxChars;
        this.openStream = openStream;
    }

    /// <summary>The current file.</summary>
    public string Path { get; }

    /// <summary>The previous launch's file.</summary>
    public string PreviousPath => Path + ".1";

    /// <summary>Whether lines still reach the file.</summary>
    public bool IsOpen => writer != null;

    /// <summary>
    /// Starts a fresh log in <paramref name="folder"/>, keeping the last one as the previous file. Never throws:
    /// when the file cannot be made, one warning goes to <paramref name="warnings"/> and the log stays closed.
    /// </summary>
    public static LogFile Open(string folder, TextWriter warnings, long maxChars = DefaultMaxChars, Func<string, Stream>? openStream = null)
    {
        var log = new LogFile(System.IO.Path.Combine(folder, FileName), warnings, maxChars,
            openStream ?? (p => new FileStream(p, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, BatchBytes)));
        try
        {
            log.Start();
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            log.GiveUp(ex);
        }
        return log;
    }

    /// <summary>The sink to add to a <see cref="LogBook"/>.</summary>
    public void Write(LogLine line)
    {
        if (writer == null)
            return;
        try
        {
            var prefix = LogBook.Prefix(line.Level);
            writer.Write(prefix);
            writer.WriteLine(line.Text);
            written += prefix.Length + line.Text.Length + 1;
            unflushed = true;
            if (line.Level != LogLevel.Log)
                Flush();
            else
                FlushIfDue();
            if (written >= maxChars)
                Roll();
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            GiveUp(ex);
        }
    }

    /// <summary>Writes buffered lines when the last write to disk is a second old or more.</summary>
    public void FlushIfDue()
    {
        if (unflushed && Stopwatch.GetTimestamp() - lastFlush >= FlushTicks)
            Flush();
    }

    /// <summary>Writes every buffered line now.</summary>
    public void Flush()
    {
        if (writer == null)
            return;
        try
        {
            writer.Flush();
            unflushed = false;
            lastFlush = Stopwatch.GetTimestamp();
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            GiveUp(ex);
        }
    }

    public void Dispose()
    {
        Flush();
        Close();
    }

    private void Start()
    {
        try
        {
            if (File.Exists(Path))
                File.Move(Path, PreviousPath, overwrite: true);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            // The old log stays where it is and is started over below: the file is bounded either way.
        }
        writer = new StreamWriter(openStream(Path), new UTF8Encoding(false), WriterChars);
        written = 0;
        lastFlush = Stopwatch.GetTimestamp();
    }

    private void Roll()
    {
        writer!.Flush();
        Close();
        Start();
    }

    private void GiveUp(Exception ex)
    {
        Close();
        try
        {
            warnings.WriteLine($"warning: the log file {Path} cannot be written ({ex.Message}); the log goes to the console only");
        }
        catch (Exception warnEx) when (IsFileFault(warnEx))
        {
        }
    }

    private void Close()
    {
        var w = writer;
        writer = null;
        unflushed = false;
        if (w == null)
            return;
        try
        {
            w.Dispose();
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            // Disposing flushes again; what the disk would not take is lost, the game goes on.
        }
    }

    private static bool IsFileFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;
}
