/*
 * Runs whole game sessions without a window and checks what they leave behind: exit code, log,
 * saved keys, key dump and the notice shown to the player. Install registers a scene whose Starter
 * writes two keys when it begins and whose buttons log a line or change the coins; an input script
 * presses those buttons at given times. RunHeadless wraps the usual case, while tests that inspect
 * the runtime afterwards build their own GameSession. Each test works in its own TempDir, so saved
 * data carries over only between sessions of one test.
 */
using System.Numerics;
using System.Text.Json;
using Ringside.Tests.Shared;

namespace Ringside.Platform.Tests;

public class GameSessionTests
{
    private sealed class Starter : Component
    {
        /// <summary>
        /// Coins is 250 from here until Buy sets it to 50. The apostrophe in the name lets the
        /// first test see whether the key dump escapes it.
        /// </summary>
        protected override void OnBegin()
        {
            DebugLog.Log("started at " + WallClock.UtcNow.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
            SavedKeys.SetInt("Coins", 250);
            SavedKeys.SetString("PlayerName", "it's me");
        }

        public void Play() => DebugLog.Warning("played");

        public void Buy() => SavedKeys.SetInt("Coins", 50);
    }

    /// <summary>
    /// A script picks a button by the method it calls, so the names given to Bind are what a script
    /// must use; the object names merely match them.
    /// </summary>
    private static void Install(Runtime rt, RunOptions o) => rt.SceneCatalog.Add("Start", () =>
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var starter = canvas.AddComponent<Starter>();
        var b = new GameObject("Play", canvas);
        b.AddComponent<UiRect>();
        b.AddComponent<UiImage>();
        b.AddComponent<UiButton>().Bind(starter, nameof(Starter.Play));
        var buy = new GameObject("Buy", canvas);
        buy.AddComponent<UiRect>().AnchoredPosition = new Vector2(400, 0);
        buy.AddComponent<UiImage>();
        buy.AddComponent<UiButton>().Bind(starter, nameof(Starter.Buy));
    });

    /// <summary>
    /// Writes the script, runs one session and returns its exit code. The session is disposed on
    /// return, so callers read the log, database and dump after it has ended. Calling it again with
    /// the same dir goes on from the same saved data.
    /// </summary>
    private static int RunHeadless(TempDir dir, string script, params string[] extra)
    {
        var scriptPath = dir.File("script.jsonl");
        File.WriteAllText(scriptPath, script);
        // The fixed clock makes the logged start time the same on each run, so tests can compare
        // whole log lines.
        var args = new List<string> { "--headless", "--data-dir", dir.File("data"), "--input", scriptPath, "--now", "2027-03-01T10:00:00Z", "--dump-keys", dir.File("keys.json") };
        args.AddRange(extra);
        using var session = new GameSession(RunOptions.Parse(args), Install, "Start");
        return session.RunHeadless();
    }

    [Fact]
    public void A_scripted_run_logs_to_the_data_folder_uses_the_given_clock_and_dumps_the_keys()
    {
        using var dir = new TempDir();
        int code = RunHeadless(dir, """{"at": 0.5, "button": "Play"}""" + "\n", "--seconds", "1");

        Assert.Equal(0, code);
        var log = File.ReadAllLines(Path.Combine(dir.File("data"), "ringside.log"));
        Assert.Equal(new[] { "started at 2027-03-01 10:00", "warning: played" }, log);
        using var keys = JsonDocument.Parse(File.ReadAllText(dir.File("keys.json")));
        Assert.Equal(250, keys.RootElement.GetProperty("Coins").GetInt32());
        Assert.Equal("it's me", keys.RootElement.GetProperty("PlayerName").GetString());
        // Readable beside the database, not "it\u0027s me".
        Assert.Contains("\"PlayerName\": \"it's me\"", File.ReadAllText(dir.File("keys.json")));
        Assert.True(File.Exists(Path.Combine(dir.File("data"), "saved-keys.db")));
    }

    [Fact]
    public void A_run_whose_script_presses_a_missing_button_stops_with_exit_code_3()
    {
        using var dir = new TempDir();
        // The run ends at the failed press at 0.2 s, so the tap due at 5 s is never reached. The
        // key dump must be written all the same.
        int code = RunHeadless(dir, """{"at": 0.2, "button": "Quit"}""" + "\n" + """{"at": 5, "tap": [1, 1]}""", "--seconds", "10");
        Assert.Equal(3, code);
        Assert.True(File.Exists(dir.File("keys.json")));
        // Why the run stopped is in its log too, not only on the console, with what could have been pressed.
        Assert.Contains("error: At 0.2 s no shown, clickable button calls 'Quit'; shown: Buy, Play",
            File.ReadAllLines(Path.Combine(dir.File("data"), "ringside.log")));
    }

    [Fact]
    public void A_bad_script_is_a_usage_error_before_anything_is_opened()
    {
        using var dir = new TempDir();
        // The first line is valid and the second is not, so the message has to count script lines
        // from one. The missing data folder then shows that the script was checked before the
        // session created anything there.
        var ex = Assert.Throws<UsageException>(() => RunHeadless(dir, """{"at": 0.2, "button": "Play"}""" + "\n" + "{oops"));
        Assert.Contains("line 2", ex.Message);
        Assert.False(Directory.Exists(dir.File("data")));
    }

    [Fact]
    public void A_corrupt_key_file_is_reported_in_the_log_and_the_run_goes_on()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("data"));
        // Plain text is no SQLite file, so opening it fails; the session must then move it aside
        // under a .corrupt- name and carry on to exit code 0.
        File.WriteAllText(Path.Combine(dir.File("data"), "saved-keys.db"), "not a database, honestly, not at all");
        int code = RunHeadless(dir, "", "--frames", "5");
        Assert.Equal(0, code);
        var log = File.ReadAllText(Path.Combine(dir.File("data"), "ringside.log"));
        Assert.Contains("error: Saved keys at", log);
        Assert.Single(Directory.GetFiles(dir.File("data"), "saved-keys.db.corrupt-*"));
    }

    [Fact]
    public void Unreadable_progress_is_shown_to_the_player_with_where_the_old_file_went()
    {
        using var dir = new TempDir();
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "saved-keys.db"), "not a database, honestly, not at all");
        // Built here and not through RunHeadless because the notice is looked up in the runtime
        // after the run, while the session is still alive.
        using var session = new GameSession(RunOptions.Parse(new[] { "--headless", "--data-dir", data, "--frames", "30" }), Install, "Start");
        Assert.Equal(0, session.RunHeadless());

        var aside = Assert.Single(Directory.GetFiles(data, "saved-keys.db.corrupt-*"));
        var notice = session.Runtime.FindObject(SavedKeysNotice.ObjectName)?.GetComponent<SavedKeysNotice>();
        Assert.NotNull(notice);
        Assert.True(notice.GameObject.ActiveInHierarchy);
        Assert.Contains("could not be read", notice.Text);
        Assert.Contains(aside, notice.Text);
        // The path is one long word: in a narrow window it must be cut, not run off the sides.
        Assert.True(notice.GameObject.GetComponentInChildren<UiLabel>()!.BreakLongWords);
    }

    [Fact]
    public void Saves_that_stop_landing_during_play_are_shown_to_the_player()
    {
        using var dir = new TempDir();
        var data = dir.File("data");
        var script = dir.File("script.jsonl");
        File.WriteAllText(script, """{"at": 0.5, "button": "Buy"}""" + "\n");
        // The constructor must already have created the saved_keys table, since the trigger below
        // is put on it before the run starts.
        using var session = new GameSession(RunOptions.Parse(new[] { "--headless", "--data-dir", data, "--input", script, "--seconds", "1" }), Install, "Start");
        // The disk fills up after the launch: every change is refused from here on.
        using (var conn = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(data, "saved-keys.db")};Pooling=False"))
        {
            // Pooling is off so that disposing this connection really closes the file instead of
            // keeping a handle open during the run.
            conn.Open();
            using var cmd = conn.CreateCommand();
            // The trigger aborts updates and lets inserts through, so a key needs a row before its
            // change is refused. Buy changes Coins, which OnBegin has set before. The RAISE text
            // is what the notice must quote.
            cmd.CommandText = "CREATE TRIGGER full BEFORE UPDATE ON saved_keys BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;";
            cmd.ExecuteNonQuery();
        }
        Assert.Equal(0, session.RunHeadless());

        // The running game keeps the new value although the database refused it, and the run still
        // ends with code 0.
        Assert.Equal(50, session.Runtime.Store.GetInt("Coins"));
        var notice = session.Runtime.FindObject(SavedKeysNotice.ObjectName)?.GetComponent<SavedKeysNotice>();
        Assert.NotNull(notice);
        Assert.Contains("could not be saved just now (database or disk is full)", notice.Text);
    }

    [Fact]
    public void Sound_progress_shows_no_notice_and_the_log_keeps_one_launch_back()
    {
        using var dir = new TempDir();
        RunHeadless(dir, """{"at": 0.5, "button": "Play"}""" + "\n", "--seconds", "1");
        RunHeadless(dir, "", "--frames", "5");
        var data = dir.File("data");
        // The second launch pressed nothing, so its log has one line, and the first launch's two
        // lines have moved to ringside.log.1. Both are read before the third launch, which would
        // shift them again.
        Assert.Equal(new[] { "started at 2027-03-01 10:00" }, File.ReadAllLines(Path.Combine(data, "ringside.log")));
        Assert.Equal(new[] { "started at 2027-03-01 10:00", "warning: played" }, File.ReadAllLines(Path.Combine(data, "ringside.log.1")));

        using var session = new GameSession(RunOptions.Parse(new[] { "--headless", "--data-dir", data, "--frames", "5" }), Install, "Start");
        session.RunHeadless();
        Assert.Null(session.Runtime.FindObject(SavedKeysNotice.ObjectName));
    }

    private sealed class Fetcher : Component
    {
        /// <summary>
        /// The scene sets this after AddComponent returns, so it relies on OnBegin running later
        /// than that.
        /// </summary>
        public string Url = "";
        private WebFetch? fetch;

        protected override void OnBegin() => fetch = Web.Fetch(Url);

        protected override void OnFrame()
        {
            // The pattern also fails on null, so frames do nothing until the answer is there, and
            // nothing again once the field is cleared. That logs the text once.
            if (fetch is not { IsDone: true })
                return;
            DebugLog.Log("fetched " + fetch.Text);
            fetch = null;
        }
    }

    [Fact]
    public void A_headless_run_keeps_pace_with_the_clock_while_a_real_fetch_runs()
    {
        // The answer takes 0.2 s of real time, so it falls inside the 1 s of game time only if the
        // frames are held to the real clock while the fetch is open.
        using var server = new LocalWebServer().Slow("/config.xml", "<config/>", TimeSpan.FromSeconds(0.2));
        using var fetcher = new HttpWebFetcher("Ringside/1.0");
        using var dir = new TempDir();
        var options = RunOptions.Parse(new[] { "--headless", "--data-dir", dir.File("data"), "--seconds", "1" });
        using (var session = new GameSession(options, (rt, _) =>
        {
            rt.WebFetcher = fetcher;
            rt.SceneCatalog.Add("Start", () => new GameObject("Fetcher").AddComponent<Fetcher>().Url = server.Url("/config.xml"));
        }, "Start"))
        {
            // A second of game time passes in a few milliseconds when nothing waits on the network.
            Assert.Equal(0, session.RunHeadless());
        }
        Assert.Contains("fetched <config/>", File.ReadAllLines(Path.Combine(dir.File("data"), "ringside.log")));
    }
}
