using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Ringside.Platform;

/// <summary>
/// Saved keys: whole numbers and texts under literal names. Reads come from memory. A write that changes a
/// value is committed before it returns, so a killed process loses nothing it wrote; inside a batch (the
/// runtime makes each frame one) the changes are committed together when the batch ends, so a purchase's
/// balance and item, or a claim's flag and coins, reach the disk both or neither. A write the disk refuses
/// stays pending: it is tried again, with everything else pending, at the next save and at close.
/// </summary>
public sealed partial class KeyValueStore : IDisposable
{
    // Room for every key a run writes, so a first save during play grows no table.
    private readonly Dictionary<string, int> ints = new(512, StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(64, StringComparer.Ordinal);
    // Changed in memory and not yet on disk; of those, the keys whose save has failed.
    private readonly HashSet<string> pending = new(64, StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    // The same upsert prepared on the connection's own handle, and the UTF-8 of its last key and text.
    private sqlite3_stmt? upsertStatement;
    private sqlite3_stmt? beginStatement;
    private sqlite3_stmt? commitStatement;
    private sqlite3_stmt? rollbackStatement;
    private byte[] keyBytes = new byte[128];
    private byte[] textBytes = new byte[256];
    private FileStream? runLock;
    private bool batching;
    private bool changedInBatch;

    private KeyValueStore()
    {
    }

    /// <summary>Where the database lives, or null for a store kept in memory only.</summary>
    public string? Path { get; private set; }

    /// <summary>Keys written to disk so far (unchanged values write nothing).</summary>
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
        if (ints.TryGetValue(key, out var old) && old == value && !texts.ContainsKey(key) && !failed.Contains(key))
            return;
        ints[key] = value;
        texts.Remove(key);
        Persist(key);
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (texts.TryGetValue(key, out var old) && old == value && !ints.ContainsKey(key) && !failed.Contains(key))
            return;
        texts[key] = value;
        ints.Remove(key);
        Persist(key);
    }

    /// <summary>From here until <see cref="EndBatch"/>, writes are kept and then committed together.</summary>
    public void BeginBatch() => batching = true;

    /// <summary>Commits what was written since <see cref="BeginBatch"/>, with anything still pending, as one.</summary>
    public void EndBatch()
    {
        batching = false;
        if (!changedInBatch)
            return;
        changedInBatch = false;
        SaveAll();
    }

    private void Persist(string key)
    {
        if (connection == null)
            return;
        if (upsert == null)
        {
            pending.Add(key);
            Failed(key, "the saved keys are read-only in this run");
            return;
        }
        pending.Add(key);
        if (batching)
            changedInBatch = true;
        else
            SaveAll();
    }

    // One transaction for every pending key: a failure anywhere leaves all of them as they were on disk.
    private void SaveAll()
    {
        if (pending.Count == 0 || connection == null || upsert == null)
            return;
        string? why = Step(beginStatement);
        if (why == null)
        {
            foreach (var key in pending)
            {
                why = Write(key);
                if (why != null)
                    break;
            }
        }
        if (why == null)
            why = Step(commitStatement);
        if (why != null)
        {
            // A full disk may already have ended the transaction; otherwise nothing of it may stay.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Step(rollbackStatement);
            foreach (var key in pending)
                Failed(key, why);
            return;
        }
        DiskWrites += pending.Count;
        if (failed.Count > 0)
        {
            foreach (var key in failed)
                DebugLog.Log($"Saving key '{key}' succeeded after an earlier failure");
            failed.Clear();
        }
        pending.Clear();
    }

    /// <summary>Runs a prepared statement without a result; null when it worked, else SQLite's message.</summary>
    private string? Step(sqlite3_stmt? stmt)
    {
        if (stmt == null)
            return "a statement could not be prepared";
        int rc = raw.sqlite3_step(stmt);
        string? why = rc == raw.SQLITE_DONE ? null : ErrorMessage();
        raw.sqlite3_reset(stmt);
        return why;
    }

    private string ErrorMessage() => raw.sqlite3_errmsg(connection!.Handle).utf8_to_string() ?? "unknown error";

    private string? Write(string key)
    {
        bool isInt = ints.TryGetValue(key, out var n);
        string? text = isInt ? null : texts.GetValueOrDefault(key, "");
        int kind = isInt ? 0 : 1;
        // A save during play goes straight through the prepared statement, so it allocates nothing; a write it
        // cannot do goes through the command, which reports the fault.
        if (upsertStatement is { } stmt)
        {
            bool done = raw.sqlite3_bind_text(stmt, 1, Utf8(key, ref keyBytes)) == raw.SQLITE_OK
                        && raw.sqlite3_bind_int(stmt, 2, kind) == raw.SQLITE_OK
                        && raw.sqlite3_bind_int(stmt, 3, n) == raw.SQLITE_OK
                        && (text == null ? raw.sqlite3_bind_null(stmt, 4) : raw.sqlite3_bind_text(stmt, 4, Utf8(text, ref textBytes))) == raw.SQLITE_OK
                        && raw.sqlite3_step(stmt) == raw.SQLITE_DONE;
            string? why = done ? null : ErrorMessage();
            raw.sqlite3_reset(stmt);
            raw.sqlite3_clear_bindings(stmt);
            return why;
        }
        upsert!.Parameters[0].Value = key;
        upsert.Parameters[1].Value = kind;
        upsert.Parameters[2].Value = n;
        upsert.Parameters[3].Value = (object?)text ?? DBNull.Value;
        try
        {
            upsert.ExecuteNonQuery();
            return null;
        }
        catch (SqliteException ex)
        {
            return ex.Message.TrimEnd('.');
        }
    }

    private static ReadOnlySpan<byte> Utf8(string s, ref byte[] buffer)
    {
        int n = Encoding.UTF8.GetMaxByteCount(s.Length);
        if (buffer.Length < n)
            buffer = new byte[Math.Max(n, buffer.Length * 2)];
        return buffer.AsSpan(0, Encoding.UTF8.GetBytes(s, buffer));
    }

    /// <summary>
    /// How many times in this run saving has started to fail after working (a store opened read-only, whose
    /// player is told at launch, counts none), and why it failed the last time.
    /// </summary>
    public int SaveFailures { get; private set; }

    public string? SaveFailure { get; private set; }

    private void Failed(string key, string why)
    {
        if (failed.Count == 0 && upsert != null)
        {
            SaveFailures++;
            SaveFailure = why;
        }
        // The value stays in memory and pending; the game goes on and the fault is on record once. A store opened
        // read-only never tries again, so its line does not promise a retry.
        if (failed.Add(key))
            DebugLog.Error(upsert == null
                ? $"Saving key '{key}' failed: {why}; this run keeps it in memory only"
                : $"Saving key '{key}' failed: {why}; it is tried again at the next save and at exit");
    }

    /// <summary>Tries every pending write once more, together; the keys still pending are named in one error.</summary>
    public void RetryPending()
    {
        if (pending.Count == 0 || connection == null)
            return;
        SaveAll();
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
        runLock?.Dispose();
        runLock = null;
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
