using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ringside.Platform;

/// <summary>Opening the database, and what is done when that fails.</summary>
public sealed partial class KeyValueStore
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] Columns = { "name", "kind", "int_value", "text_value" };

    private readonly List<string> loadWarnings = new();

    /// <summary>
    /// Opens (or creates) the database. Only a file that is damaged (SQLite finds it corrupt or not a
    /// database, or its table is not ours) is moved aside under a timestamped name and a fresh one started.
    /// Any other fault (permissions, a full disk) leaves the file where it is: its keys are loaded read-only
    /// when that works, else this run keeps its keys in memory. Problems go to <paramref name="reportError"/>,
    /// stored values that cannot be used to <paramref name="reportWarning"/> (or to errors when not given);
    /// opening never throws.
    /// </summary>
    public static KeyValueStore Open(string path, Action<string>? reportError = null, DateTime? now = null, Action<string>? reportWarning = null)
    {
        var store = new KeyValueStore { Path = path };
        Exception fault;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            if (!store.TakeRunLock(path))
            {
                store.OpenBesideAnotherRun(path, reportError);
                return store.Opened(reportWarning ?? reportError);
            }
            store.Connect(writable: true, immutable: false);
            store.Load();
            return store.Opened(reportWarning ?? reportError);
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            store.Reset();
            fault = ex;
        }
        if (IsDamaged(fault))
            store.ReplaceDamaged(path, fault, reportError, now ?? DateTime.UtcNow);
        else
            store.OpenUnwritable(path, fault, reportError);
        return store.Opened(reportWarning ?? reportError);
    }

    private KeyValueStore Opened(Action<string>? reportWarning)
    {
        foreach (var w in loadWarnings)
            reportWarning?.Invoke(w);
        loadWarnings.Clear();
        return this;
    }

    private static bool IsStorageFault(Exception ex) =>
        ex is SqliteException or ForeignTableException or IOException or UnauthorizedAccessException or InvalidOperationException or InvalidCastException or FormatException;

    private static bool IsDamaged(Exception ex) =>
        ex is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase } or ForeignTableException;

    private void ReplaceDamaged(string path, Exception fault, Action<string>? reportError, DateTime now)
    {
        string aside;
        try
        {
            aside = MoveAside(path, now);
        }
        catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
        {
            reportError?.Invoke($"Saved keys at {path} could not be read ({fault.Message}) nor moved aside ({moveEx.Message}); keys are kept in memory for this run only");
            Path = null;
            Notice = $"Your saved progress could not be read, so this game starts from the beginning and is not saved. The file was left at {path}.";
            return;
        }
        reportError?.Invoke($"Saved keys at {path} could not be read ({fault.Message}); moved to {aside}, starting with defaults");
        Notice = $"Your saved progress could not be read, so this game starts from the beginning. The old file was kept as {aside}.";
        try
        {
            Connect(writable: true, immutable: false);
            Load();
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            Reset();
            Path = null;
            reportError?.Invoke($"Saved keys at {path} could not be created ({ex.Message}); keys are kept in memory for this run only");
        }
    }

    /// <summary>A file that is not damaged but cannot be opened for writing: read what it holds, or leave it alone and run from memory.</summary>
    private void OpenUnwritable(string path, Exception fault, Action<string>? reportError)
    {
        if (LoadReadOnly())
        {
            reportError?.Invoke($"Saved keys at {path} cannot be written ({fault.Message}); they are loaded read-only and changes in this run are not saved");
            Notice = $"Your saved progress was loaded, but it cannot be written, so nothing from this game will be saved. The file is at {path}.";
            return;
        }
        Path = null;
        if (IsAbsent(path))
        {
            reportError?.Invoke($"Saved keys at {path} could not be created ({fault.Message}); keys are kept in memory for this run only");
            return;
        }
        reportError?.Invoke($"Saved keys at {path} could not be opened ({fault.Message}); the file is left as it is, this run starts with defaults and keeps its keys in memory");
        Notice = $"Your saved progress could not be read ({fault.Message}), so this game starts from the beginning and is not saved. The file was left untouched at {path}.";
    }

    // Read-only first; then as immutable, which needs no journal files (a full disk or a read-only folder).
    private bool LoadReadOnly()
    {
        foreach (var immutable in new[] { false, true })
        {
            try
            {
                Connect(writable: false, immutable);
                Load();
                IsReadOnly = true;
                return true;
            }
            catch (Exception ex) when (IsStorageFault(ex))
            {
                Reset();
            }
        }
        return false;
    }

    /// <summary>
    /// One run at a time writes a folder's saved keys: a second copy of the game started beside the first would
    /// write its own stale balance over the first one's purchases and wins. False when another run holds it.
    /// </summary>
    private bool TakeRunLock(string path)
    {
        try
        {
            runLock = new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // No lock can be made here (a read-only folder, a full disk): opening the database finds out the rest.
            return true;
        }
    }

    // The lock is taken (EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows).
    private static bool IsHeldElsewhere(IOException ex) =>
        ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    private void OpenBesideAnotherRun(string path, Action<string>? reportError)
    {
        if (LoadReadOnly())
        {
            reportError?.Invoke($"Saved keys at {path} are in use by another run of the game; they are loaded read-only and changes in this run are not saved");
            Notice = "The game is already running with this saved progress in another window, so nothing from this one will be saved.";
            return;
        }
        Path = null;
        reportError?.Invoke($"Saved keys at {path} are in use by another run of the game and could not be read; this run starts with defaults and keeps its keys in memory");
        Notice = "The game is already running with this saved progress in another window, so this one starts from the beginning and nothing from it will be saved.";
    }

    private static bool IsAbsent(string path)
    {
        try
        {
            File.GetAttributes(path);
            return false;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Cannot even look: something may be there.
            return false;
        }
    }

    private static string MoveAside(string path, DateTime now)
    {
        if (!File.Exists(path))
        {
            // Nothing of ours to keep (for one, a folder in the way): fail so the store stays in memory.
            throw new IOException($"{path} is not a file");
        }
        var stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        int n = 1;
        while (File.Exists(aside) || File.Exists(aside + "-wal"))
            aside = $"{path}.corrupt-{stamp}-{n++}";
        File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        return aside;
    }

    private void Connect(bool writable, bool immutable)
    {
        var source = immutable ? ImmutableUri(Path!) : Path;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Pooling = false,
            Mode = writable ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadOnly,
        }.ToString());
        connection.Open();
        if (writable)
        {
            Exec("PRAGMA journal_mode=WAL;");
            Exec("PRAGMA synchronous=NORMAL;");
        }
        var columns = TableColumns();
        if (columns.Count == 0)
        {
            if (writable)
                Exec("CREATE TABLE IF NOT EXISTS saved_keys (name TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT);");
        }
        else if (!columns.IsSupersetOf(Columns))
            throw new ForeignTableException($"its saved_keys table has the columns {string.Join(", ", columns)}");
        if (!writable)
            return;
        upsert = connection.CreateCommand();
        upsert.CommandText = UpsertSql;
        upsert.Parameters.Add("$name", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$int", SqliteType.Integer);
        upsert.Parameters.Add("$text", SqliteType.Text);
        upsert.Prepare();
        upsertStatement = Prepared(UpsertSql);
        beginStatement = Prepared("BEGIN;");
        commitStatement = Prepared("COMMIT;");
        rollbackStatement = Prepared("ROLLBACK;");
    }

    private sqlite3_stmt? Prepared(string sql)
    {
        if (raw.sqlite3_prepare_v2(connection!.Handle, sql, out var stmt) == raw.SQLITE_OK)
            return stmt;
        stmt.Dispose();
        return null;
    }

    private const string UpsertSql = "INSERT INTO saved_keys(name, kind, int_value, text_value) VALUES ($name, $kind, $int, $text) " +
                                     "ON CONFLICT(name) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value;";

    private static string ImmutableUri(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        return "file:" + string.Join('/', full.Split('/').Select(Uri.EscapeDataString)) + "?immutable=1";
    }

    private HashSet<string> TableColumns()
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_table_info('saved_keys');";
        using var reader = cmd.ExecuteReader();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    private void Exec(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Load()
    {
        // A file opened read-only may not have the table yet: it holds no keys.
        if (TableColumns().Count == 0)
            return;
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = "SELECT name, kind, int_value, text_value FROM saved_keys;";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var name = reader.GetString(0);
            if (reader.GetInt64(1) != 0)
            {
                texts[name] = reader.IsDBNull(3) ? "" : reader.GetString(3);
                continue;
            }
            long value = reader.IsDBNull(2) ? 0 : reader.GetInt64(2);
            if (value is < int.MinValue or > int.MaxValue)
            {
                // Only an edited file holds such a number; wrapping it would make up a value.
                loadWarnings.Add($"Saved key '{name}' holds {value}, outside the range of a whole number; it reads as missing");
                continue;
            }
            ints[name] = (int)value;
        }
    }

    /// <summary>Back to an empty store with no connection, before another way of opening is tried.</summary>
    private void Reset()
    {
        Close();
        ints.Clear();
        texts.Clear();
        loadWarnings.Clear();
        pending.Clear();
        failed.Clear();
        IsReadOnly = false;
    }

    private void Close()
    {
        foreach (var stmt in new[] { upsertStatement, beginStatement, commitStatement, rollbackStatement })
            stmt?.Dispose();
        upsertStatement = beginStatement = commitStatement = rollbackStatement = null;
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
        SqliteConnection.ClearAllPools();
    }

    private sealed class ForeignTableException : Exception
    {
        public ForeignTableException(string message) : base(message)
        {
        }
    }
}
