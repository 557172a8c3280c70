/*
 * Launches the built game headless on a seeded data folder after one fault has been put in place,
 * then checks the exit code, standard error, dumped keys and database. Each test creates a
 * FaultRun, which owns the temporary folder, seeds it, starts the game and cleans up on disposal.
 * Seeding comes before the fault, because the fault may stop the database from being opened.
 * AssertDatabaseKept opens the database from the test process, so it comes after the launch and
 * after any changed permissions are restored.
 */
using System.Runtime.Versioning;
using System.Text.Json;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

/// <summary>
/// The game started as a player would, each time on saved progress with a fault of the data folder: the
/// exit code, what it says, the keys it loaded and that the database is still there with its keys.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class SavedProgressFaultTests
{
    private const int Coins = 4321;
    private const int Championship = 12;

    /// <summary>
    /// Each row gives the fault, a piece of the expected message, and whether the saved keys can
    /// still be loaded. In all three the game must exit with 0.
    /// </summary>
    [PermissionTheory]
    [InlineData("data folder cannot be entered", "could not be opened", false)]
    [InlineData("read-only data folder", "they are loaded read-only", true)]
    [InlineData("unreadable database", "could not be opened", false)]
    public void A_permission_fault_keeps_the_database_where_it_is(string fault, string message, bool keysLoaded)
    {
        using var run = new FaultRun();
        run.SeedKeys();
        var data = run.Data;
        var db = run.Database;
        switch (fault)
        {
            case "data folder cannot be entered":
                File.SetUnixFileMode(data, UnixFileMode.None);
                break;
            case "read-only data folder":
                File.SetUnixFileMode(db, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                // Read and enter for everyone but write for no one (octal 555), so the database
                // can be read while no file can be created beside it.
                File.SetUnixFileMode(data, (UnixFileMode)0b101_101_101);
                break;
            case "unreadable database":
                File.SetUnixFileMode(db, UnixFileMode.None);
                // The folder is open to everyone (octal 777), so only the mode of the database
                // file stands in the way. The game could rename the file here, and
                // AssertDatabaseKept checks that it did not.
                File.SetUnixFileMode(data, (UnixFileMode)0b111_111_111);
                break;
        }

        // Root passes over file modes, so a root test process has to start the game as another
        // user for the fault to hold.
        var (code, err, keys) = run.Start(asOtherUser: true);
        run.RestorePermissions();

        Assert.True(code == 0, $"{fault}: exit code {code}: {err}");
        Assert.Contains(message, err);
        Assert.DoesNotContain("Unhandled exception", err);
        // The log belongs in the same folder, so it fails along with the database.
        if (fault == "data folder cannot be entered")
            Assert.Contains("ringside.log cannot be written", err);
        if (keysLoaded)
        {
            Assert.Equal(Coins, keys!.Value.GetProperty("TotalCoins").GetInt32());
            // Loading works but writing does not, so the launch count is the key whose save is
            // reported.
            Assert.Contains("Saving key 'SceneLoadCount' failed", err);
        }
        else
            Assert.False(keys!.Value.TryGetProperty("TotalCoins", out _), $"{fault}: progress that could not be read was dumped");
        run.AssertDatabaseKept();
    }

    [Theory]
    [InlineData("damaged database", 0, "could not be read")]
    [InlineData("log file is a folder", 0, "ringside.log cannot be written")]
    [InlineData("number outside 32 bits", 0, "Saved key 'TotalCoins' holds 99999999999")]
    [InlineData("dump into a missing folder", 2, "--dump-keys could not write")]
    [InlineData("dump onto a folder", 2, "--dump-keys could not write")]
    public void Other_faults_say_what_went_wrong_and_lose_no_saved_key(string fault, int expectedCode, string message)
    {
        using var run = new FaultRun();
        run.SeedKeys();
        string? dump = null;
        switch (fault)
        {
            case "damaged database":
                // Plain text has no SQLite header, so the file is no database. The same 5000
                // characters are looked for later in the copy moved aside.
                File.WriteAllText(run.Database, new string('x', 5000));
                break;
            case "log file is a folder":
                Directory.CreateDirectory(Path.Combine(run.Data, "ringside.log"));
                break;
            case "number outside 32 bits":
                // The value is above the 32-bit maximum of 2147483647, but an SQLite integer has
                // up to 64 bits and stores it. It is written by SQL because the store is given an
                // int.
                run.Sql("UPDATE saved_keys SET int_value = 99999999999 WHERE name = 'TotalCoins';");
                break;
            case "dump into a missing folder":
                dump = Path.Combine(run.Root, "missing", "keys.json");
                break;
            case "dump onto a folder":
                // The path exists but is a folder, so File.Exists is false for it in Start and the
                // returned keys are null.
                dump = run.Root;
                break;
        }

        var (code, err, keys) = run.Start(dumpTo: dump);

        Assert.True(code == expectedCode, $"{fault}: exit code {code}, expected {expectedCode}: {err}");
        Assert.Contains(message, err);
        Assert.DoesNotContain("Unhandled exception", err);
        switch (fault)
        {
            case "damaged database":
                // Exactly one file may have been moved aside; its content must be untouched and
                // its path must appear in the message.
                var aside = Assert.Single(Directory.GetFiles(run.Data, "saved-keys.db.corrupt-*"));
                Assert.Equal(new string('x', 5000), File.ReadAllText(aside));
                Assert.Contains(aside, err);
                break;
            case "number outside 32 bits":
                // Only the key that does not fit is left out; its neighbour still loads.
                Assert.False(keys!.Value.TryGetProperty("TotalCoins", out _));
                Assert.Equal(Championship, keys.Value.GetProperty("championship").GetInt32());
                break;
            case "dump into a missing folder" or "dump onto a folder":
                // The keys are saved anyway, the launch count with them.
                run.AssertDatabaseKept();
                // Seeding does not set this key, so 1 means that the single launch saved its count
                // although the dump failed.
                using (var store = KeyValueStore.Open(run.Database))
                    Assert.Equal(1, store.GetInt("SceneLoadCount"));
                break;
            default:
                Assert.Equal(Coins, keys!.Value.GetProperty("TotalCoins").GetInt32());
                run.AssertDatabaseKept();
                break;
        }
    }

    [SmallFileSystemFact]
    public void A_full_disk_at_launch_loads_the_keys_read_only_and_the_next_launch_saves_again()
    {
        using var run = new FaultRun(smallDiskKilobytes: 1024);
        run.SeedKeys();
        var filler = Path.Combine(run.Data, "filler");
        using (var fill = new FileStream(filler, FileMode.Create))
        {
            var block = new byte[4096];
            // The loop ends only when a write fails for lack of space. At 4096 bytes a block, 1024
            // kilobytes hold at most 256 blocks, fewer with the database already there.
            try
            {
                while (true)
                {
                    fill.Write(block);
                    fill.Flush();
                }
            }
            catch (IOException)
            {
            }
        }

        var (code, err, keys) = run.Start();
        Assert.True(code == 0, $"exit code {code}: {err}");
        Assert.Contains("they are loaded read-only", err);
        Assert.Equal(Coins, keys!.Value.GetProperty("TotalCoins").GetInt32());
        // A full disk must not be taken for a damaged database and moved aside.
        Assert.Empty(Directory.GetFiles(run.Data, "saved-keys.db.corrupt-*"));

        File.Delete(filler);
        (code, err, keys) = run.Start();
        Assert.True(code == 0, $"exit code {code} after space was freed: {err}");
        Assert.DoesNotContain("Saved keys at", err);
        Assert.Equal(Coins, keys!.Value.GetProperty("TotalCoins").GetInt32());
        // Still 1 after two launches: the count of the first, on the full disk, was not kept.
        Assert.Equal(1, keys.Value.GetProperty("SceneLoadCount").GetInt32());
        run.AssertDatabaseKept();
    }

    /// <summary>A temporary folder with the data folder inside it (on its own small disk when asked).</summary>
    private sealed class FaultRun : IDisposable
    {
        /// <summary>
        /// Set only once the mount has succeeded, so Dispose does not unmount a plain folder.
        /// </summary>
        private readonly bool mounted;

        public FaultRun(int smallDiskKilobytes = 0)
        {
            Root = Executable.TempDir();
            Data = Path.Combine(Root, "data");
            Directory.CreateDirectory(Data);
            // The other user writes its dump here.
            File.SetUnixFileMode(Root, (UnixFileMode)0b111_111_111);
            if (smallDiskKilobytes > 0)
            {
                // The data folder must exist by now, since it is the mount point. A null result
                // means success; otherwise the text becomes the failure message.
                var error = SmallFileSystem.Mount(Data, smallDiskKilobytes);
                Assert.True(error == null, error);
                mounted = true;
            }
        }

        public string Root { get; }

        public string Data { get; }

        public string Database => Path.Combine(Data, "saved-keys.db");

        /// <summary>
        /// The store is disposed on return, so the fault and the game meet a database this process
        /// has closed.
        /// </summary>
        public void SeedKeys()
        {
            using var store = KeyValueStore.Open(Database);
            store.SetInt("TotalCoins", Coins);
            store.SetInt("championship", Championship);
            store.SetInt("FirstTimeUser", 1);
        }

        public void Sql(string sql)
        {
            // With pooling off, disposing the connection really closes the file instead of keeping
            // it open while the game runs.
            using var conn = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Database};Pooling=False");
            conn.Open();
            using var cmd = conn.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }

        /// <summary>Runs the game headless for a few seconds; the exit code, standard error and the dumped keys.</summary>
        public (int Code, string Err, JsonElement? Keys) Start(bool asOtherUser = false, string? dumpTo = null)
        {
            var dump = dumpTo ?? Path.Combine(Root, "keys.json");
            // Removes the dump of an earlier start, so a launch that writes none cannot pass with
            // old keys. Deleting a file that is not there does nothing.
            File.Delete(Path.Combine(Root, "keys.json"));
            var (code, _, err) = Executable.Run(new[] { "--headless", "--seconds", "4", "--seed", "3", "--data-dir", Data, "--dump-keys", dump },
                asOtherUser: asOtherUser);
            JsonElement? keys = null;
            if (File.Exists(dump))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(dump));
                // The clone outlives the document, which is disposed at the end of this block.
                keys = doc.RootElement.Clone();
            }
            return (code, err, keys);
        }

        public void RestorePermissions()
        {
            // The folder comes first: while it cannot be entered, File.Exists reports false for
            // the database and its mode would stay as it was. The results are octal 755 and 644.
            File.SetUnixFileMode(Data, (UnixFileMode)0b111_101_101);
            if (File.Exists(Database))
                File.SetUnixFileMode(Database, (UnixFileMode)0b110_100_100);
        }

        /// <summary>The database is where it was, was not moved aside, and holds the progress it held.</summary>
        public void AssertDatabaseKept()
        {
            Assert.True(File.Exists(Database), "the database is gone");
            Assert.Empty(Directory.GetFiles(Data, "saved-keys.db.corrupt-*"));
            // Collects what the store reports while opening; one message is enough to fail the
            // check.
            var errors = new List<string>();
            using var store = KeyValueStore.Open(Database, errors.Add);
            Assert.Empty(errors);
            Assert.Equal(Coins, store.GetInt("TotalCoins"));
            Assert.Equal(Championship, store.GetInt("championship"));
        }

        public void Dispose()
        {
            // Unmounting comes first, because a folder with a disk mounted on it cannot be
            // removed.
            if (mounted)
                SmallFileSystem.Unmount(Data);
            // Needed here too, since a test may fail before restoring the modes itself, and the
            // recursive delete has to enter the data folder.
            RestorePermissions();
            Directory.Delete(Root, true);
        }
    }
}
