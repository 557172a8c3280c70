/*
 * Checks the saved keys against real SQLite files in temporary folders: reading, writing,
 * reopening and the ways a disk can fail. A test usually writes through one KeyValueStore, then
 * opens the same path again to see what truly reached the disk, since the first store also answers
 * from memory. Faults are made from outside, by putting garbage or folders in the way or by
 * changing the database through Sql. Failures come back by several routes: the callbacks given to
 * Open, the store's Notice and PendingKeys, and the log of a TestWorld. The frame test saves
 * through a component instead, so its writes are committed as one batch.
 */
using System.Text;

namespace Ringside.Platform.Tests;

public class KeyValueStoreTests
{
    [Fact]
    public void Missing_keys_read_as_the_default_given()
    {
        using var dir = new TempDir();
        using var store = KeyValueStore.Open(dir.File("keys.db"));
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(250, store.GetInt("Coins", 250));
        Assert.Equal("", store.GetString("PlayerName"));
        Assert.Equal("Player", store.GetString("PlayerName", "Player"));
        Assert.False(store.HasKey("Coins"));
        // A stored zero looks like the plain default of GetInt, so only HasKey and a different
        // default, 250, can show that the key now exists.
        store.SetInt("Coins", 0);
        Assert.True(store.HasKey("Coins"));
        Assert.Equal(0, store.GetInt("Coins", 250));
    }

    [Fact]
    public void Keys_survive_a_reopen_and_a_key_written_as_a_text_after_a_number_reads_as_the_text()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        using (var store = KeyValueStore.Open(path))
        {
            store.SetInt("Coins", 1200);
            store.SetInt("Coins", -7);
            store.SetString("PlayerName", "Rocky");
            store.SetInt("Mixed", 5);
            // A key holds one kind of value at a time. The text replaces the number 5, so after
            // the reopen GetInt finds no number and returns its default, 0.
            store.SetString("Mixed", "five");
        }
        using var again = KeyValueStore.Open(path);
        Assert.Equal(-7, again.GetInt("Coins"));
        Assert.Equal("Rocky", again.GetString("PlayerName"));
        Assert.Equal("five", again.GetString("Mixed"));
        Assert.Equal(0, again.GetInt("Mixed"));
        // DiskWrites counts what this store has written since it was opened. Loading the keys must
        // not write them back.
        Assert.Equal(0, again.DiskWrites);
    }

    [Fact]
    public void A_write_is_on_disk_before_the_call_returns()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        using var writer = KeyValueStore.Open(path);
        writer.SetInt("Level", 3);
        writer.SetString("Date", "12/30");
        // A second reader sees it while the writer is still open, as a restart after a kill would.
        using var reader = KeyValueStore.Open(path);
        Assert.Equal(3, reader.GetInt("Level"));
        Assert.Equal("12/30", reader.GetString("Date"));
    }

    [Fact]
    public void Saving_during_play_allocates_nothing_and_lands_on_disk()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        var keys = new[] { "TotalCoins", "Gloves", "PlayerName", "Day" };
        using (var store = KeyValueStore.Open(path))
        {
            // The first writes take the runtime's one-off work (the native calls bound, their code compiled).
            store.SetInt("Warm", 1);
            store.SetString("WarmText", "ready");
            // Taken after the warm-up writes, so the later checks count just the writes of the two
            // loops.
            long writes = store.DiskWrites;

            // The counter covers the current thread alone, so this measures what the save calls
            // allocate on the caller's thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                store.SetInt(keys[0], i);
                // Each of the four values differs from the one before it, because an unchanged
                // value would be skipped and not counted. That gives 50 rounds of 4 writes, the
                // 200 expected below.
                store.SetInt(keys[1], i % 3);
                store.SetString(keys[2], (i & 1) == 0 ? "Ali" : "Kid Ćwik");
                store.SetInt(keys[3], i);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(writes + 200, store.DiskWrites);

            // A frame's saves, committed together at its end, allocate nothing either.
            before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 50; i < 100; i++)
            {
                // Writes inside a batch are still counted one by one, not once per commit, so
                // these 50 rounds add another 200.
                store.BeginBatch();
                store.SetInt(keys[0], i);
                store.SetInt(keys[1], i % 3);
                store.SetString(keys[2], (i & 1) == 0 ? "Ali" : "Kid Ćwik");
                store.SetInt(keys[3], i);
                store.EndBatch();
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(writes + 400, store.DiskWrites);
        }
        using var reopened = KeyValueStore.Open(path);
        // The last round has i = 99: 99 % 3 is 0, and 99 is odd, so the name is the second one.
        // Its non-ASCII letter must survive the path that encodes text without allocating.
        Assert.Equal((99, 0, "Kid Ćwik", 99), (reopened.GetInt(keys[0]), reopened.GetInt(keys[1]), reopened.GetString(keys[2]), reopened.GetInt(keys[3])));
    }

    [Fact]
    public void Writing_an_unchanged_value_touches_no_disk()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        using var store = KeyValueStore.Open(path);
        store.SetString("PlayerName", "Ali");
        store.SetInt("Coins", 10);
        long writes = store.DiskWrites;
        // The length of SQLite's write-ahead log is a second witness beside the store's own
        // counter: a commit would normally append to it.
        long walLength = new FileInfo(path + "-wal").Length;

        for (int i = 0; i < 100; i++)
        {
            store.SetString("PlayerName", "Ali");
            store.SetInt("Coins", 10);
        }

        Assert.Equal(writes, store.DiskWrites);
        Assert.Equal(walLength, new FileInfo(path + "-wal").Length);
        store.SetInt("Coins", 11);
        Assert.Equal(writes + 1, store.DiskWrites);
    }

    /// <summary>
    /// The samples hold quotes, SQL statements, names that look like query parameters, text outside
    /// ASCII and empty text. They would break or change a statement built by joining strings, so
    /// keys and values have to be bound as parameters.
    /// </summary>
    [Theory]
    [InlineData("it's", "O'Brien")]
    [InlineData("x'); DROP TABLE saved_keys; --", "'; DELETE FROM saved_keys; --")]
    [InlineData("quote\"double", "\"\"")]
    [InlineData("$name", "$text")]
    [InlineData("Ünïcødé ключ", "名前 🥊")]
    [InlineData("", "")]
    public void Keys_and_values_are_stored_literally(string key, string value)
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        using (var store = KeyValueStore.Open(path))
        {
            store.SetString("Before", "kept");
            store.SetString(key, value);
            store.SetInt(key + "#n", 42);
        }
        using var again = KeyValueStore.Open(path);
        // The default "missing" tells a stored value from a lost key, even when the stored text is
        // empty.
        Assert.Equal(value, again.GetString(key, "missing"));
        Assert.Equal(42, again.GetInt(key + "#n"));
        Assert.Equal("kept", again.GetString("Before"));
        // Exactly three keys remain: Before, the sample key and its "#n" partner. A statement
        // hidden in the data would have removed rows or the whole table.
        Assert.Equal(3, again.Snapshot().Count);
    }

    [Fact]
    public void A_corrupt_database_is_moved_aside_with_a_timestamped_name_and_the_game_starts_with_defaults()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        var garbage = Encoding.ASCII.GetBytes(new string('x', 5000));
        File.WriteAllBytes(path, garbage);
        var errors = new List<string>();
        // The time is passed in so the name of the moved file is known beforehand: 2027-03-01
        // 10:04:05 becomes the suffix 20270301-100405.
        var when = new DateTime(2027, 3, 1, 10, 4, 5, DateTimeKind.Utc);

        using (var store = KeyValueStore.Open(path, errors.Add, when))
        {
            var aside = path + ".corrupt-20270301-100405";
            var error = Assert.Single(errors);
            Assert.Contains(path, error);
            Assert.Contains(aside, error);
            // The damaged file is kept byte for byte, so a player's data could still be examined
            // after the game has started afresh.
            Assert.Equal(garbage, File.ReadAllBytes(aside));
            Assert.Equal(7, store.GetInt("Coins", 7));
            store.SetInt("Coins", 99);
        }
        using (var reopened = KeyValueStore.Open(path, errors.Add))
            Assert.Equal(99, reopened.GetInt("Coins"));
        // Still the one error from the first opening: the new database made after the move opens
        // without complaint.
        Assert.Single(errors);

        // A second fault in the same second keeps the first one's copy.
        File.WriteAllBytes(path, garbage.Take(100).ToArray());
        using (KeyValueStore.Open(path, errors.Add, when))
        {
        }
        Assert.Equal(garbage, File.ReadAllBytes(path + ".corrupt-20270301-100405"));
        // The name for that second is taken, so the next copy gets "-1" at its end. Its 100 bytes
        // tell it apart from the first copy's 5000.
        Assert.Equal(100, new FileInfo(path + ".corrupt-20270301-100405-1").Length);
    }

    [Fact]
    public void A_database_with_a_foreign_table_shape_is_moved_aside_too()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        // Pooling is off so that disposing the connection really closes the file. A pooled
        // connection would keep it open while the store tries to move it.
        using (var conn = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            conn.Open();
            using var cmd = conn.CreateCommand();
            // This is a sound SQLite file whose table has the right name but the wrong columns, so
            // checking that the file opens is not enough to find the fault.
            cmd.CommandText = "CREATE TABLE saved_keys (other TEXT);";
            cmd.ExecuteNonQuery();
        }
        var errors = new List<string>();
        using var store = KeyValueStore.Open(path, errors.Add);
        Assert.Single(errors);
        // The replacement must be usable at once, with the foreign file moved aside only once.
        store.SetInt("Coins", 1);
        Assert.Single(Directory.GetFiles(dir.Path, "keys.db.corrupt-*"));
    }

    [Fact]
    public void Progress_that_can_be_read_but_not_written_loads_and_the_player_is_told_it_will_not_be_saved()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        using (var store = KeyValueStore.Open(path))
        {
            store.SetInt("Coins", 1200);
            Assert.Null(store.Notice);
        }
        // A folder where the journal must go: the file opens read-only only, whoever runs the test.
        Directory.CreateDirectory(path + "-wal");
        var errors = new List<string>();
        // The fault is reported twice for two readers: the callback gets the line for the log, and
        // Notice holds the text meant for the player. Both are needed, as the game otherwise seems
        // to run normally.
        using var again = KeyValueStore.Open(path, errors.Add);

        Assert.True(again.IsReadOnly);
        Assert.Equal(1200, again.GetInt("Coins"));
        Assert.Contains("loaded read-only", Assert.Single(errors));
        Assert.Contains("nothing from this game will be saved", again.Notice);
        Assert.Contains(path, again.Notice);
    }

    [Fact]
    public void A_folder_in_the_way_leaves_the_keys_in_memory_for_the_run()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        // The database path itself is a folder, so there is no file to read and none can be made.
        // The store must still work as a plain in-memory one.
        Directory.CreateDirectory(path);
        var errors = new List<string>();
        using var store = KeyValueStore.Open(path, errors.Add);
        Assert.Contains("in memory", Assert.Single(errors));
        // A null Path marks a store with no file behind it. The folder is neither moved nor
        // deleted, unlike a corrupt file.
        Assert.Null(store.Path);
        store.SetInt("Coins", 5);
        Assert.Equal(5, store.GetInt("Coins"));
        Assert.True(Directory.Exists(path));
    }

    /// <summary>
    /// Runs a statement on a connection of its own, past the store and its cached values. It can be
    /// used while a store has the same file open, and the change is committed when it returns.
    /// </summary>
    private static void Sql(string path, string sql)
    {
        using var conn = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    // Stands in for a full disk: the database refuses every change until the triggers go.
    private static void RefuseWrites(string path, bool refuse) => Sql(path, refuse
        ? """
          CREATE TRIGGER refuse_insert BEFORE INSERT ON saved_keys BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
          CREATE TRIGGER refuse_update BEFORE UPDATE ON saved_keys BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;
          """
        : "DROP TRIGGER refuse_insert; DROP TRIGGER refuse_update;");

    /// <summary>
    /// The three cases differ in when the disk recovers: before a repeated write, only before the
    /// store is closed, or not at all. The last leaves the old value, 100, on disk.
    /// </summary>
    [Theory]
    [InlineData("the next write of the same value", 400)]
    [InlineData("close", 400)]
    [InlineData("never", 100)]
    public void A_refused_write_stays_pending_until_it_lands(string landsAt, int onDisk)
    {
        using var dir = new TempDir();
        // The store gets no error callback here; its failed saves go to the log of the current
        // runtime, so this world must exist before the first refusal.
        using var world = new TestWorld();
        var path = dir.File("keys.db");
        var store = KeyValueStore.Open(path);
        store.SetInt("TotalCoins", 100);
        RefuseWrites(path, true);

        store.SetInt("TotalCoins", 400);
        // The repeat is refused as well, yet one error is expected in total. A key that keeps
        // failing must not fill the log.
        store.SetInt("TotalCoins", 400);
        Assert.Equal(400, store.GetInt("TotalCoins"));
        Assert.Equal(new[] { "TotalCoins" }, store.PendingKeys);
        var failure = Assert.Single(world.Errors());
        Assert.Contains("Saving key 'TotalCoins' failed: ", failure);
        Assert.Contains("disk is full", failure);

        if (landsAt != "never")
            RefuseWrites(path, false);
        if (landsAt == "the next write of the same value")
        {
            // Memory already holds 400, but the disk does not. The shortcut for unchanged values
            // must therefore not apply to a pending key, or this write would be skipped.
            store.SetInt("TotalCoins", 400);
            Assert.Empty(store.PendingKeys);
        }
        // Closing makes a last attempt at the pending keys. It is what saves the value in the
        // "close" case, and what reports the loss in the "never" case.
        store.Dispose();

        var lines = world.Runtime.Log.Lines.Select(l => l.Text).ToList();
        if (onDisk == 400)
            Assert.Contains("Saving key 'TotalCoins' succeeded after an earlier failure", lines);
        else
            Assert.Contains("1 saved key(s) could not be written before exit: TotalCoins", lines);
        // The triggers are stored in the database and outlast the connection that made them, so
        // they are removed before the file is opened again.
        if (landsAt == "never")
            RefuseWrites(path, false);
        using var again = KeyValueStore.Open(path);
        Assert.Equal(onDisk, again.GetInt("TotalCoins"));
    }

    [Fact]
    public void A_second_run_on_the_same_keys_reads_them_but_saves_nothing_over_the_first()
    {
        using var dir = new TempDir();
        // Its refused saves are logged: into this world's log, not into whichever test's runtime was made last.
        using var world = new TestWorld();
        var path = dir.File("keys.db");
        // Not a using declaration, because closing the first run is a step of the test: it must
        // give up the file before the last opening.
        var first = KeyValueStore.Open(path);
        first.SetInt("TotalCoins", 5000);

        var errors = new List<string>();
        using (var second = KeyValueStore.Open(path, errors.Add))
        {
            Assert.True(second.IsReadOnly);
            Assert.Equal(5000, second.GetInt("TotalCoins"));
            Assert.Contains("already running", second.Notice);
            Assert.Contains("in use by another run", Assert.Single(errors));
            // The first buys; the second, still holding the old balance, claims a reward.
            first.SetInt("TotalCoins", 4500);
            first.SetInt("gloves2", 1);
            // If this reached the disk, the coins would be back at 5100 while the gloves stayed
            // owned. The second run's balance of 5000 was read before the purchase and is out of
            // date.
            second.SetInt("TotalCoins", 5100);
            // Nothing is tried again in a read-only run, so the line must not say it is.
            Assert.Equal("Saving key 'TotalCoins' failed: the saved keys are read-only in this run; this run keeps it in memory only",
                Assert.Single(world.Errors()));
        }
        // Opened while the first run still holds the file, so it only reads. It finds the first
        // run's 4500 and gloves, not the refused 5100.
        using (var meanwhile = KeyValueStore.Open(path))
            Assert.Equal((4500, 1), (meanwhile.GetInt("TotalCoins"), meanwhile.GetInt("gloves2")));

        first.Dispose();
        using var next = KeyValueStore.Open(path);
        // Read-only is a state of one run, not of the file: once the first run has closed, the
        // next can write again.
        Assert.False(next.IsReadOnly);
        Assert.Null(next.Notice);
    }

    // A purchase in one frame: the balance goes down, then the item is owned.
    private sealed class Purchase : Component
    {
        public string? Item;

        protected override void OnFrame()
        {
            // A test sets Item to order one purchase. It is cleared after the saves, so later
            // frames save nothing until it is set again.
            if (Item == null)
                return;
            SavedKeys.SetInt("TotalCoins", SavedKeys.GetInt("TotalCoins") - 500);
            SavedKeys.SetInt(Item, 1);
            Item = null;
        }
    }

    /// <summary>
    /// Shows what a restart would find, by opening a second store beside the game's own. Missing
    /// keys read as 0, so (1500, 0, 0) means that neither item has a row.
    /// </summary>
    private static (int Coins, int Gloves, int Shoes) OnDisk(string path)
    {
        using var store = KeyValueStore.Open(path);
        return (store.GetInt("TotalCoins"), store.GetInt("gloves2"), store.GetInt("shoes2"));
    }

    [Fact]
    public void What_a_frame_saves_reaches_the_disk_together_or_not_at_all()
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        using var world = new TestWorld(new RuntimeOptions { Store = KeyValueStore.Open(path) });
        var store = world.Runtime.Store;
        // Saved outside a frame, so it is written at once and gives the disk a starting balance of
        // 1500.
        store.SetInt("TotalCoins", 1500);
        var shop = world.Add<Purchase>("Shop");
        // A disk that takes the balance's change but has no room for the item's new row, as a full disk can.
        Sql(path, "CREATE TRIGGER no_room BEFORE INSERT ON saved_keys WHEN NEW.name = 'gloves2' BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;");

        shop.Item = "gloves2";
        world.Frames(1);
        // Memory keeps the whole purchase, 1500 - 500 = 1000 and the gloves owned, so play goes on
        // although nothing was saved.
        Assert.Equal((1000, 1), (store.GetInt("TotalCoins"), store.GetInt("gloves2")));
        // A restart now finds neither half of the purchase: no coins paid for an item not owned.
        Assert.Equal((1500, 0, 0), OnDisk(path));
        // Both keys are pending, even though the balance's own update was accepted: it was rolled
        // back with the failed insert. The keys are sorted here so the test does not depend on
        // their order.
        Assert.Equal(new[] { "TotalCoins", "gloves2" }, store.PendingKeys.Order(StringComparer.Ordinal));
        Assert.All(world.Errors(), e => Assert.Contains("disk is full", e));

        // Room again: the next frame that saves anything takes the earlier purchase along.
        Sql(path, "DROP TRIGGER no_room;");
        world.Frames(1);
        // A frame that saves nothing does not retry, even with room on the disk again.
        Assert.Equal((1500, 0, 0), OnDisk(path));
        shop.Item = "shoes2";
        world.Frames(1);
        // The shoes cost another 500, so the balance is 1000 - 500 = 500. The pending gloves land
        // in the same commit, so the disk goes from before both purchases to after both.
        Assert.Equal((500, 1, 1), OnDisk(path));
        Assert.Empty(store.PendingKeys);
    }

    /// <summary>
    /// The values lie at the edges of a 32-bit integer: 2147483647 and -2147483648 still fit, and
    /// -2147483649 is one too low. A plain cast would turn the outside ones into wrong balances
    /// without a word.
    /// </summary>
    [Theory]
    [InlineData(99999999999L, false)]
    [InlineData(-2147483649L, false)]
    [InlineData(2147483647L, true)]
    [InlineData(-2147483648L, true)]
    public void A_stored_number_outside_32_bits_reads_as_missing_with_a_warning_naming_the_key(long stored, bool kept)
    {
        using var dir = new TempDir();
        var path = dir.File("keys.db");
        using (var store = KeyValueStore.Open(path))
        {
            store.SetInt("TotalCoins", 1);
            store.SetInt("championship", 3);
        }
        // SetInt cannot store such a number, so it is put into the row directly, after the store
        // has closed.
        Sql(path, $"UPDATE saved_keys SET int_value = {stored} WHERE name = 'TotalCoins';");

        var errors = new List<string>();
        var warnings = new List<string>();
        using var again = KeyValueStore.Open(path, errors.Add, reportWarning: warnings.Add);
        Assert.Empty(errors);
        // One bad number must not cost the player the other keys, nor have the file treated as
        // corrupt: the error list stays empty.
        Assert.Equal(3, again.GetInt("championship"));
        if (kept)
        {
            Assert.Equal(stored, again.GetInt("TotalCoins", 7));
            Assert.Empty(warnings);
        }
        else
        {
            // The default 7 and the false HasKey show the key is treated as absent, not cut to fit
            // or clamped to the nearest limit.
            Assert.Equal(7, again.GetInt("TotalCoins", 7));
            Assert.False(again.HasKey("TotalCoins"));
            var warning = Assert.Single(warnings);
            Assert.Contains("'TotalCoins'", warning);
            Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), warning);
        }
    }
}
