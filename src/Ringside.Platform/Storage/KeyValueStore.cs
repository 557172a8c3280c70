using Microsoft.Data.Sqlite;

namespace Ringside.Platform;

/// <summary>
/// Saved keys: whole numbers and texts under literal names. Reads come from memory; a write that changes
/// a value is committed before it returns, so a killed process loses nothing it wrote.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private SqliteCommand? upsert;

    private KeyValueStore()
    {
    }

    /// <summary>Where the database lives, or null for a store kept in memory only.</summary>
    public string? Path { get; private set; }

    /// <summary>Disk writes done so far (unchanged values write nothing).</summary>
    public long DiskWrites { get; private set; }

    public static KeyValueStore InMemory() => new();

    /// <summary>
    /// Opens (or creates) the database. A file that cannot be read is moved aside under a timestamped name
    /// and a fresh one started; if even that fails the store keeps its keys in memory for this run.
    /// Problems go to <paramref name="reportError"/>; opening never throws.
    /// </summary>
    public static KeyValueStore Open(string path, Action<string>? reportError = null, DateTime? now = null)
    {
        var store = new KeyValueStore { Path = path };
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            store.Connect();
            store.Load();
            return store;
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            store.Close();
            store.ints.Clear();
            store.texts.Clear();
            string aside;
            try
            {
                aside = MoveAside(path, now ?? DateTime.UtcNow);
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                reportError?.Invoke($"Saved keys at {path} could not be read ({ex.Message}) nor moved aside ({moveEx.Message}); keys are kept in memory for this run only");
                store.Path = null;
                return store;
            }
            reportError?.Invoke($"Saved keys at {path} could not be read ({ex.Message}); moved to {aside}, starting with defaults");
        }
        try
        {
            store.Connect();
            store.Load();
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            store.Close();
            store.ints.Clear();
            store.texts.Clear();
            store.Path = null;
            reportError?.Invoke($"Saved keys at {path} could not be created ({ex.Message}); keys are kept in memory for this run only");
        }
        return store;
    }

    private static bool IsStorageFault(Exception ex) =>
        ex is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException or InvalidCastException or FormatException;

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

    private void Connect()
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path, Pooling = false }.ToString());
        connection.Open();
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=NORMAL;");
        Exec("CREATE TABLE IF NOT EXISTS saved_keys (name TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT);");
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO saved_keys(name, kind, int_value, text_value) VALUES ($name, $kind, $int, $text) " +
                             "ON CONFLICT(name) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value;";
        upsert.Parameters.Add("$name", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$int", SqliteType.Integer);
        upsert.Parameters.Add("$text", SqliteType.Text);
        upsert.Prepare();
    }

    private void Exec(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Load()
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = "SELECT name, kind, int_value, text_value FROM saved_keys;";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var name = reader.GetString(0);
            if (reader.GetInt64(1) == 0)
                ints[name] = reader.IsDBNull(2) ? 0 : unchecked((int)reader.GetInt64(2));
            else
                texts[name] = reader.IsDBNull(3) ? "" : reader.GetString(3);
        }
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value && !texts.ContainsKey(key))
            return;
        ints[key] = value;
        texts.Remove(key);
        Persist(key, 0, value, null);
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (texts.TryGetValue(key, out var old) && old == value && !ints.ContainsKey(key))
            return;
        texts[key] = value;
        ints.Remove(key);
        Persist(key, 1, 0, value);
    }

    private void Persist(string key, int kind, int intValue, string? text)
    {
        if (upsert == null)
            return;
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = kind;
        upsert.Parameters[2].Value = intValue;
        upsert.Parameters[3].Value = (object?)text ?? DBNull.Value;
        try
        {
            upsert.ExecuteNonQuery();
            DiskWrites++;
        }
        catch (SqliteException ex)
        {
            // The value stays in memory; the game goes on and the fault is on record.
            DebugLog.Error($"Saving key '{key}' failed: {ex.Message}");
        }
    }

    /// <summary>Every key with its value, numbers as numbers and texts as texts.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var kv in ints)
            all[kv.Key] = kv.Value;
        foreach (var kv in texts)
            all[kv.Key] = kv.Value;
        return all;
    }

    private void Close()
    {
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
        SqliteConnection.ClearAllPools();
    }

    public void Dispose() => Close();
}

/// <summary>The saved keys, for game code.</summary>
public static class SavedKeys
{
    public static int GetInt(string key, int defaultValue = 0) => Runtime.Current.Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Runtime.Current.Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Runtime.Current.Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Runtime.Current.Store.SetString(key, value);

    public static bool HasKey(string key) => Runtime.Current.Store.HasKey(key);
}
