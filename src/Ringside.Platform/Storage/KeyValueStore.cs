using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ringside.Platform;

/// <summary>
/// Saved keys: whole numbers and texts under literal names. Reads come from memory; a write that changes
/// a value is committed before it returns, so a killed process loses nothing it wrote. A write the disk
/// refuses stays pending: it is tried again on the key's next write and at close.
/// </summary>
public sealed partial class KeyValueStore : IDisposable
{
    // Room for every key a run writes, so a first save during play grows no table.
    private readonly Dictionary<string, int> ints = new(512, StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(64, StringComparer.Ordinal);
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    // The same upsert prepared on the connection's own handle, and the UTF-8 of its last key and text.
    private sqlite3_stmt? upsertStatement;
    private byte[] keyBytes = new byte[128];
    private byte[] textBytes = new byte[256];

    private KeyValueStore()
    {
    }

    /// <summary>Where the database lives, or null for a store kept in memory only.</summary>
    public string? Path { get; private set; }

    /// <summary>Disk writes done so far (unchanged values write nothing).</summary>
    public long DiskWrites { get; private set; }

    /// <summary>Whether the database could only be opened for reading: writes stay in memory and pending.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Keys whose latest value has not reached the disk.</summary>
    public IReadOnlyCollection<string> PendingKeys => pending;

    /// <summary>
    /// For the player, when saved progress cannot be used as usual: it could not be read and this run starts
    /// from defaults (what happened and where the old file is), or it was loaded but nothing of this run
    /// can be saved. Null otherwise.
    /// </summary>
    public string? Notice { get; private set; }

    public static KeyValueStore InMemory() => new();

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value && !texts.ContainsKey(key) && !pending.Contains(key))
            return;
        ints[key] = value;
        texts.Remove(key);
        Persist(key, 0, value, null);
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (texts.TryGetValue(key, out var old) && old == value && !ints.ContainsKey(key) && !pending.Contains(key))
            return;
        texts[key] = value;
        ints.Remove(key);
        Persist(key, 1, 0, value);
    }

    private void Persist(string key, int kind, int intValue, string? text)
    {
        if (connection == null)
            return;
        if (upsert == null)
        {
            Failed(key, "the saved keys are read-only in this run");
            return;
        }
        // A save during play goes straight through the prepared statement, so it allocates nothing; a write it
        // cannot do goes through the command, which reports the fault as before.
        if (WriteDirect(key, kind, intValue, text))
        {
            DiskWrites++;
            if (pending.Remove(key))
                DebugLog.Log($"Saving key '{key}' succeeded after an earlier failure");
            return;
        }
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = kind;
        upsert.Parameters[2].Value = intValue;
        upsert.Parameters[3].Value = (object?)text ?? DBNull.Value;
        try
        {
            upsert.ExecuteNonQuery();
            DiskWrites++;
            if (pending.Remove(key))
                DebugLog.Log($"Saving key '{key}' succeeded after an earlier failure");
        }
        catch (SqliteException ex)
        {
            // The value stays in memory and pending; the game goes on and the fault is on record once.
            Failed(key, ex.Message.TrimEnd('.'));
        }
    }

    private bool WriteDirect(string key, int kind, int intValue, string? text)
    {
        var stmt = upsertStatement;
        if (stmt == null)
            return false;
        bool done = raw.sqlite3_bind_text(stmt, 1, Utf8(key, ref keyBytes)) == raw.SQLITE_OK
                    && raw.sqlite3_bind_int(stmt, 2, kind) == raw.SQLITE_OK
                    && raw.sqlite3_bind_int(stmt, 3, intValue) == raw.SQLITE_OK
                    && (text == null ? raw.sqlite3_bind_null(stmt, 4) : raw.sqlite3_bind_text(stmt, 4, Utf8(text, ref textBytes))) == raw.SQLITE_OK
                    && raw.sqlite3_step(stmt) == raw.SQLITE_DONE;
        raw.sqlite3_reset(stmt);
        raw.sqlite3_clear_bindings(stmt);
        return done;
    }

    private static ReadOnlySpan<byte> Utf8(string s, ref byte[] buffer)
    {
        int n = Encoding.UTF8.GetMaxByteCount(s.Length);
        if (buffer.Length < n)
            buffer = new byte[Math.Max(n, buffer.Length * 2)];
        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(s, buffer));
    }

    private void Failed(string key, string why)
    {
        if (pending.Add(key))
            DebugLog.Error($"Saving key '{key}' failed: {why}; it is tried again on its next write and at exit");
    }

    /// <summary>Tries every pending write once more; the keys still pending are named in one error.</summary>
    public void RetryPending()
    {
        if (pending.Count == 0 || connection == null)
            return;
        foreach (var key in pending.ToArray())
        {
            if (ints.TryGetValue(key, out var n))
                Persist(key, 0, n, null);
            else if (texts.TryGetValue(key, out var t))
                Persist(key, 1, 0, t);
        }
        if (pending.Count > 0)
            DebugLog.Error($"{pending.Count} saved key(s) could not be written before exit: {string.Join(", ", pending.Order(StringComparer.Ordinal))}");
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

    public void Dispose()
    {
        RetryPending();
        Close();
    }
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
