/*
 * Checks the game's log file: how it is rotated, when lines reach the disk, what writing costs and
 * what happens when it fails. The tests open a LogFile in a temporary folder, write lines to it
 * directly or through a world's log, and read ringside.log and ringside.log.1 back from disk.
 * Plain lines wait in memory until a warning, an error, a Flush or the close pushes them out, so
 * when a test reads the file matters. The fault tests use FullDisk, a blocked path or a throwing
 * sink in place of a working output.
 */
namespace Ringside.Platform.Tests;

public class LogFileTests
{
    private static LogLine Line(string text, LogLevel level = LogLevel.Log) => new(level, text, 0);

    /// <summary>
    /// A file that does not exist reads as no lines, so a check for an empty log also holds if the
    /// file has not been created yet.
    /// </summary>
    private static string[] Read(string path) => File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();

    [Fact]
    public void Each_launch_starts_a_fresh_log_and_keeps_only_the_previous_one()
    {
        using var dir = new TempDir();
        for (int launch = 1; launch <= 3; launch++)
        {
            using var log = LogFile.Open(dir.Path, TextWriter.Null);
            for (int i = 0; i < 1000; i++)
                log.Write(Line($"launch {launch} line {i}"));
        }
        var current = Read(Path.Combine(dir.Path, "ringside.log"));
        var previous = Read(Path.Combine(dir.Path, "ringside.log.1"));
        Assert.Equal(1000, current.Length);
        Assert.All(current, l => Assert.StartsWith("launch 3 ", l));
        Assert.Equal(1000, previous.Length);
        Assert.All(previous, l => Assert.StartsWith("launch 2 ", l));
        // Launch 1's log is gone: opening launch 3 moved launch 2's log over it.
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
    }

    [Fact]
    public void A_launch_that_logs_past_the_cap_rolls_over_and_keeps_its_newest_lines()
    {
        using var dir = new TempDir();
        // A line here is 24 characters and a line break, so the 500 lines come to over 12,000
        // characters and pass the cap of 2000 several times.
        using (var log = LogFile.Open(dir.Path, TextWriter.Null, maxChars: 2000))
        {
            for (int i = 0; i < 500; i++)
                log.Write(Line($"frame {i:D4} required line"));
        }
        var current = Read(Path.Combine(dir.Path, "ringside.log"));
        var previous = Read(Path.Combine(dir.Path, "ringside.log.1"));
        Assert.Equal("frame 0499 required line", current[^1]);
        // Characters 6 to 9 are the four-digit frame number. The old file must end just before the
        // new one begins, so no line is lost or doubled at the change.
        Assert.Equal(int.Parse(current[0][6..10]) - 1, int.Parse(previous[^1][6..10]));
        // The 30 extra bytes leave room for the one line that may cross the cap.
        Assert.True(new FileInfo(Path.Combine(dir.Path, "ringside.log")).Length <= 2000 + 30);
        Assert.True(new FileInfo(Path.Combine(dir.Path, "ringside.log.1")).Length <= 2000 + 30);
    }

    [Fact]
    public void Plain_lines_are_written_in_batches_and_warnings_errors_and_the_close_write_everything()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "ringside.log");
        var log = LogFile.Open(dir.Path, TextWriter.Null);
        for (int i = 0; i < 50; i++)
            log.Write(Line($"line {i}"));
        Assert.Empty(Read(path));

        log.Write(Line("something odd", LogLevel.Warning));
        // The warning takes the 50 waiting lines with it, and they come before it, so the file
        // keeps the order of events leading up to a problem.
        Assert.Equal(51, Read(path).Length);
        Assert.Equal("warning: something odd", Read(path)[^1]);

        log.Write(Line("after the warning"));
        log.Write(Line("it broke", LogLevel.Error));
        Assert.Equal("error: it broke", Read(path)[^1]);

        log.Write(Line("last words"));
        log.Dispose();
        Assert.Equal("last words", Read(path)[^1]);
    }

    [Fact]
    public void A_batch_of_lines_is_written_and_flushed_without_allocating()
    {
        using var dir = new TempDir();
        using var log = LogFile.Open(dir.Path, TextWriter.Null);
        // A warning is written at once, so the one-time work of a first write is done before the
        // measuring starts.
        log.Write(Line("first line", LogLevel.Warning));
        // ToArray builds the lines now. Left lazy, they would be made inside the loop and their
        // allocations counted against the log.
        var lines = Enumerable.Range(0, 200).Select(i => Line($"plain line number {i} of a busy second")).ToArray();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var line in lines)
            log.Write(line);
        log.Flush();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(201, Read(Path.Combine(dir.Path, "ringside.log")).Length);
    }

    /// <summary>A file on a disk that fills up after a few bytes.</summary>
    private sealed class FullDisk : MemoryStream
    {
        private readonly int room;

        public FullDisk(int room) => this.room = room;

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > room)
                throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > room)
                throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }

    [Theory]
    [InlineData("the disk fills during play")]
    [InlineData("the file cannot be opened")]
    [InlineData("a console sink fails")]
    public void Logging_never_stops_the_game_and_warns_once(string fault)
    {
        using var dir = new TempDir();
        using var world = new TestWorld();
        world.Runtime.Log.Keep = false;
        var warnings = new StringWriter();
        LogFile? log = null;
        switch (fault)
        {
            case "the disk fills during play":
                log = LogFile.Open(dir.Path, warnings, openStream: _ => new FullDisk(64));
                world.Runtime.Log.AddSink(log.Write);
                break;
            case "the file cannot be opened":
                Directory.CreateDirectory(Path.Combine(dir.Path, "ringside.log"));
                log = LogFile.Open(dir.Path, warnings);
                Assert.False(log.IsOpen);
                world.Runtime.Log.AddSink(log.Write);
                break;
            default:
                // No LogFile is made in this case, so log stays null. The sink throws on each line
                // it is given.
                world.Runtime.Log.AddSink(_ => throw new IOException("Broken pipe"));
                break;
        }
        var kept = new List<string>();
        // Added after the faulty output, so it gets lines only if a failure there does not stop
        // the log from going on to the next one.
        world.Runtime.Log.AddSink(l => kept.Add(l.Text));

        for (int i = 0; i < 20; i++)
        {
            DebugLog.Error($"a button's click failed {i}");
            DebugLog.Log($"plain line {i}");
        }
        log?.Dispose();

        // The lines still reach the other outputs.
        Assert.Equal(40, kept.Count);
        if (fault != "a console sink fails")
        {
            // The errors among the 40 lines each force a write, so the failure could be met many
            // times, yet it is reported once.
            var warning = Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("ringside.log cannot be written", warning);
        }
    }
}
