/*
 * Checks how input scripts are read and then played into a running game. The parsing tests feed
 * lines to InputScript.Parse and compare the resulting events, or the message of the
 * UsageException a bad line raises. The playing tests go through Run, which builds a small world
 * with one button and a Probe, parses the lines and hands them to the host as a ScriptPlayer.
 * Simulated seconds then pass, the Probe notes the input it sees in its frames, and the tests
 * compare those notes, the click count and the player's Failure.
 */
using System.Numerics;

namespace Ringside.Platform.Tests;

public class InputScriptTests
{
    [Fact]
    public void Every_event_kind_parses_and_events_are_ordered_by_time_keeping_line_order_for_ties()
    {
        // The lines are out of time order on purpose. The drag at 9 comes first in the text but
        // must land after the events at 7.5 and 8, and the three events at 9 must stay as drag, R,
        // Back, so the sort has to be stable.
        var events = InputScript.Parse(new[]
        {
            """{"at": 9, "drag": {"from": [1, 2], "to": [3, 4], "seconds": 0.5}}""",
            "# a comment",
            "",
            """{"at": 7.5, "tap": [640, 360]}""",
            """{"at": 8, "swipe": {"from": [10, 20], "to": [30, 40]}}""",
            """{"at": 9, "key": "R"}""",
            """{"at": 9, "key": "Back"}""",
            """{"at": 10, "button": "OpponentSelection"}""",
            """{"at": 11, "type": "Rocky"}""",
        });

        // A tap carries its point as both start and end. The swipe gives no seconds and gets 0.15,
        // while the drag keeps its own 0.5. The key name "Back" arrives as Key.Escape.
        Assert.Equal(
            new[]
            {
                new ScriptEvent(7.5, ScriptAction.Tap, new Vector2(640, 360), new Vector2(640, 360), 0, Key.None, ""),
                new ScriptEvent(8, ScriptAction.Swipe, new Vector2(10, 20), new Vector2(30, 40), 0.15, Key.None, ""),
                new ScriptEvent(9, ScriptAction.Drag, new Vector2(1, 2), new Vector2(3, 4), 0.5, Key.None, ""),
                new ScriptEvent(9, ScriptAction.Key, default, default, 0, Key.R, ""),
                new ScriptEvent(9, ScriptAction.Key, default, default, 0, Key.Escape, ""),
                new ScriptEvent(10, ScriptAction.Button, default, default, 0, Key.None, "OpponentSelection"),
                new ScriptEvent(11, ScriptAction.Type, default, default, 0, Key.None, "Rocky"),
            },
            events);
    }

    [Theory]
    [InlineData("""{"at": 1, "tap": [1, 2]""")] // not JSON
    [InlineData("""[1, 2]""")]
    [InlineData("""{"tap": [1, 2]}""")]
    [InlineData("""{"at": "soon", "tap": [1, 2]}""")]
    [InlineData("""{"at": -1, "tap": [1, 2]}""")]
    [InlineData("""{"at": 1, "tap": [1]}""")]
    [InlineData("""{"at": 1, "tap": ["a", 2]}""")]
    [InlineData("""{"at": 1, "swipe": {"from": [1, 2]}}""")]
    [InlineData("""{"at": 1, "drag": {"from": [1, 2], "to": [3, 4], "seconds": -1}}""")]
    [InlineData("""{"at": 1, "key": "Hyper"}""")]
    [InlineData("""{"at": 1, "key": 5}""")]
    [InlineData("""{"at": 1, "button": null}""")]
    [InlineData("""{"at": 1, "jump": true}""")]
    public void A_malformed_line_is_a_usage_error_naming_its_line(string bad)
    {
        // The bad line is third, after a good line and an empty one. The expected number 3 shows
        // that skipped lines still count, so the message matches what an editor shows.
        var ex = Assert.Throws<UsageException>(() => InputScript.Parse(new[] { """{"at": 0, "tap": [1, 1]}""", "", bad }));
        Assert.StartsWith("Input script line 3:", ex.Message);
    }

    /// <summary>
    /// 1e400 is too large for a double and 1e39 is too large for a float, whose limit is about
    /// 3.4e38. The second is still a finite double, so it gets the "outside any window" message
    /// instead of the "finite number" one.
    /// </summary>
    [Theory]
    [InlineData("""{"at": 1e400, "tap": [1, 2]}""", "\"at\" needs a finite number")] // would never come: the run would not end
    [InlineData("""{"at": "soon", "tap": [1, 2]}""", "\"at\" needs a finite number")]
    [InlineData("""{"at": 1, "drag": {"from": [1, 2], "to": [3, 4], "seconds": 1e400}}""", "\"seconds\" needs a finite number")]
    [InlineData("""{"at": 1, "tap": [1e400, 2]}""", "\"tap\"'s x needs a finite number")]
    [InlineData("""{"at": 1, "tap": [1, 1e39]}""", "\"tap\" lies outside any window")]
    [InlineData("""{"at": 1, "swipe": {"from": [1, 2]}}""", "\"swipe\" needs {\"from\": [x, y], \"to\": [x, y]}")]
    [InlineData("""{"at": 1, "drag": [1, 2]}""", "\"drag\" needs {\"from\": [x, y], \"to\": [x, y]}")]
    [InlineData("""{"at": 1, "key": 5}""", "\"key\" needs a key name such as \"R\" in quotes")]
    [InlineData("""{"at": 1, "type": 5}""", "\"type\" needs the text to type in quotes")]
    public void A_malformed_line_says_what_is_wrong_with_it(string bad, string why)
    {
        var ex = Assert.Throws<UsageException>(() => InputScript.Parse(new[] { bad }));
        Assert.Equal($"Input script line 1: {why}", ex.Message);
    }

    [Fact]
    public void A_missing_script_file_is_a_usage_error()
    {
        var ex = Assert.Throws<UsageException>(() => InputScript.ParseFile("/nonexistent/ringside/script.jsonl"));
        Assert.Contains("/nonexistent/ringside/script.jsonl", ex.Message);
    }

    /// <summary>
    /// Records input as the game's components see it, in frame order. Being pressed and being
    /// released are separate checks, so a press and release within one frame would note both, down
    /// first.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Seen = new();
        public int Clicks;

        protected override void OnFrame()
        {
            var input = GameObject.Runtime.Input;
            if (input.PointerDown)
                Seen.Add(FormattableString.Invariant($"down {input.PointerPosition.X},{input.PointerPosition.Y} @{GameClock.RealTime:F2}"));
            if (input.PointerUp)
                Seen.Add(FormattableString.Invariant($"up {input.PointerPosition.X},{input.PointerPosition.Y}"));
            if (input.KeyDown(Key.R))
                Seen.Add("R");
            if (input.TypedText.Length > 0)
                Seen.Add("typed " + input.TypedText);
        }

        public void Fight() => Clicks++;
    }

    /// <summary>
    /// Builds the world, then attaches the player before a frame has run. The caller owns the
    /// returned world and must dispose it.
    /// </summary>
    private static (TestWorld World, Probe Probe, ScriptPlayer Player) Run(params string[] lines)
    {
        var w = new TestWorld();
        Probe probe = null!;
        w.Runtime.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            probe = canvas.AddComponent<Probe>();
            var b = new GameObject("FightButton", canvas);
            // The scripted press is expected at 840,460, which is this offset added to 640,360.
            b.AddComponent<UiRect>().AnchoredPosition = new Vector2(200, 100);
            b.AddComponent<UiImage>();
            // The binding is by method name. The scripts ask for "Fight", which is this method's
            // name and not the object's full name, "FightButton".
            b.AddComponent<UiButton>().Bind(probe, nameof(Probe.Fight));
        });
        var player = new ScriptPlayer(InputScript.Parse(lines));
        w.Host.Script = player;
        return (w, probe, player);
    }

    [Fact]
    public void A_scripted_run_taps_swipes_presses_keys_types_and_presses_buttons_at_their_times()
    {
        var (w, probe, player) = Run(
            """{"at": 0.5, "tap": [100, 200]}""",
            """{"at": 1, "swipe": {"from": [0, 0], "to": [60, 0], "seconds": 0.1}}""",
            """{"at": 1.5, "key": "R"}""",
            """{"at": 1.6, "type": "Ali"}""",
            """{"at": 2, "button": "Fight"}""");
        using (w)
        {
            w.Seconds(3);
            // The swipe is released at its end point, 60,0. The button event shows up as a real
            // pointer press and release on the button, not as a bare call to its handler.
            Assert.Equal(
                new[] { "down 100,200 @0.50", "up 100,200", "down 0,0 @1.00", "up 60,0", "R", "typed Ali", "down 840,460 @2.00", "up 840,460" },
                probe.Seen);
            Assert.Equal(1, probe.Clicks);
            Assert.True(player.Finished);
            Assert.Null(player.Failure);
        }
    }

    [Fact]
    public void A_button_event_that_finds_no_shown_button_fails_the_run_naming_it()
    {
        var (w, probe, player) = Run("""{"at": 0.5, "button": "Fight"}""", """{"at": 1, "button": "Fight"}""");
        using (w)
        {
            // The run stops between the two events, at 0.75, so the first press lands and the
            // button can be hidden before the second falls due at 1. The next half second reaches
            // 1.25.
            w.Seconds(0.75);
            probe.GameObject.FindChild("FightButton")!.SetActive(false);
            w.Seconds(0.5);
            Assert.Equal(1, probe.Clicks);
            Assert.Contains("'Fight'", player.Failure);
        }
    }
}
