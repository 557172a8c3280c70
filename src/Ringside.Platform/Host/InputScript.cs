/*
 * Turns a text script into timed input events and plays them into a runtime. InputScript checks
 * each line and returns the events sorted by time; ScriptPlayer takes that list and is fed once a
 * frame, before the runtime steps. Presses and gestures outlast a single call, so the player
 * remembers between frames what it must release or move next. A run reads Finished and Failure to
 * know when the script is over.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Ringside.Platform;

/// <summary>
/// The action decides which fields of a ScriptEvent count: Tap has From equal to To, Swipe and Drag
/// also use Seconds, Key uses Key, and Text holds the method name for Button or the characters for
/// Type.
/// </summary>
public enum ScriptAction
{
    Tap,
    Swipe,
    Drag,
    Key,
    Button,
    Type,
}

/// <summary>One scripted input event, timed in seconds of unscaled time since launch.</summary>
public sealed record ScriptEvent(double At, ScriptAction Action, Vector2 From, Vector2 To, double Seconds, Key Key, string Text);

/// <summary>Scripted input: one JSON object a line, e.g. {"at": 7.5, "tap": [640, 360]}.</summary>
public static class InputScript
{
    /// <summary>Reads a script file; a missing or unreadable file is a usage error like a bad line.</summary>
    public static List<ScriptEvent> ParseFile(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"Input script {path} cannot be read: {FileFault.Why(path, ex)}");
        }
        return Parse(lines);
    }

    public static List<ScriptEvent> Parse(IEnumerable<string> lines)
    {
        var list = new List<ScriptEvent>();
        // Counts raw lines from 1, blank and comment lines included, so the number in an error
        // matches what a text editor shows.
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#') || line.StartsWith("//", StringComparison.Ordinal))
                continue;
            try
            {
                list.Add(ParseLine(line));
            }
            catch (Exception ex) when (ex is JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
            {
                throw new UsageException($"Input script line {n}: {ex.Message}");
            }
        }
        // Stable: events at the same time keep the order of their lines.
        return list.OrderBy(e => e.At).ToList();
    }

    /// <summary>
    /// Takes the first action found in the order tap, swipe, drag, key, button, type; a line with
    /// both "tap" and "key" becomes a tap. Other properties are ignored.
    /// </summary>
    private static ScriptEvent ParseLine(string line)
    {
        // The elements are readable only until the document is disposed, so the event takes plain
        // numbers and strings out of them.
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("each line is one JSON object");
        if (!root.TryGetProperty("at", out var atEl))
            throw new FormatException("\"at\" (seconds) is missing");
        double at = Number(atEl, "\"at\"");
        if (at < 0)
            throw new FormatException("\"at\" must not be negative");
        if (root.TryGetProperty("tap", out var tap))
        {
            var p = Point(tap, "\"tap\"");
            return new ScriptEvent(at, ScriptAction.Tap, p, p, 0, Key.None, "");
        }
        foreach (var (name, action) in new[] { ("swipe", ScriptAction.Swipe), ("drag", ScriptAction.Drag) })
        {
            if (root.TryGetProperty(name, out var s))
            {
                if (s.ValueKind != JsonValueKind.Object || !s.TryGetProperty("from", out var fromEl) || !s.TryGetProperty("to", out var toEl))
                    throw new FormatException($"\"{name}\" needs {{\"from\": [x, y], \"to\": [x, y]}}");
                var from = Point(fromEl, "\"from\"");
                var to = Point(toEl, "\"to\"");
                // Without "seconds" a swipe lasts 0.15 s and a drag 0.5 s. Zero is allowed: the
                // gesture then ends on the frame after its press.
                double secs = s.TryGetProperty("seconds", out var se) ? Number(se, "\"seconds\"") : (action == ScriptAction.Swipe ? 0.15 : 0.5);
                if (secs < 0)
                    throw new FormatException("\"seconds\" must not be negative");
                return new ScriptEvent(at, action, from, to, secs, Key.None, "");
            }
        }
        if (root.TryGetProperty("key", out var key))
        {
            var name = Text(key, "\"key\"", "a key name such as \"R\"");
            if (!TryKey(name, out var k))
                throw new FormatException($"unknown key '{name}'");
            return new ScriptEvent(at, ScriptAction.Key, default, default, 0, k, "");
        }
        if (root.TryGetProperty("button", out var button))
            return new ScriptEvent(at, ScriptAction.Button, default, default, 0, Key.None, Text(button, "\"button\"", "a method name"));
        if (root.TryGetProperty("type", out var type))
            return new ScriptEvent(at, ScriptAction.Type, default, default, 0, Key.None, Text(type, "\"type\"", "the text to type"));
        throw new FormatException("expected one of tap, swipe, drag, key, button, type");
    }

    // A number too large for a double reads as infinity: an event at infinity never comes and the run never ends.
    private static double Number(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Number || !double.IsFinite(e.GetDouble()))
            throw new FormatException($"{what} needs a finite number");
        return e.GetDouble();
    }

    private static string Text(JsonElement e, string what, string expected)
    {
        if (e.ValueKind != JsonValueKind.String)
            throw new FormatException($"{what} needs {expected} in quotes");
        return e.GetString()!;
    }

    /// <summary>
    /// "Back" in exactly this case means Escape, and a single digit gets the prefix its key name
    /// has: "7" is looked up as "Digit7". Other names match in any case. "None" is refused, since
    /// Key.None stands for no key here.
    /// </summary>
    public static bool TryKey(string name, out Key key)
    {
        if (name == "Back")
        {
            key = Key.Escape;
            return true;
        }
        if (name.Length == 1 && char.IsDigit(name[0]))
            name = "Digit" + name;
        return Enum.TryParse(name, true, out key) && key != Key.None;
    }

    private static Vector2 Point(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
            throw new FormatException($"{what}: a point is [x, y]");
        var p = new Vector2((float)Number(e[0], $"{what}'s x"), (float)Number(e[1], $"{what}'s y"));
        // Checked again after the cast: 1e39 is a finite double but becomes infinity as a float.
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            throw new FormatException($"{what} lies outside any window");
        return p;
    }
}

/// <summary>Feeds scripted events into a runtime's input, frame by frame. Points are in pixels, y up.</summary>
public sealed class ScriptPlayer
{
    /// <summary>
    /// Must be sorted by At, as Parse returns it: Feed stops at the first event that is not due
    /// yet.
    /// </summary>
    private readonly List<ScriptEvent> events;
    /// <summary>
    /// Swipes and drags under way. Start is the time of the frame that pressed the pointer, not the
    /// event's At.
    /// </summary>
    private readonly List<(ScriptEvent Event, double Start)> running = new();
    /// <summary>
    /// Index of the first event not yet fed; it only moves forward.
    /// </summary>
    private int next;
    private bool releaseNextFrame;
    private Key keyToRelease;

    public ScriptPlayer(List<ScriptEvent> events)
    {
        this.events = events;
        // Room for every event running at once, so a gesture starting mid-run grows no list.
        running.EnsureCapacity(events.Count);
    }

    /// <summary>Set when a button event found no such button; the run then stops with exit code 3.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// A tap is released a frame after its press, so the script is not over until that release has
    /// been fed.
    /// </summary>
    public bool Finished => next >= events.Count && running.Count == 0 && !releaseNextFrame;

    /// <summary>Writes this frame's input. Call before <see cref="Runtime.Step"/>, with the real time the frame reaches.</summary>
    public void Feed(Runtime rt, double now)
    {
        var input = rt.Input;
        // Releases go before new presses: what the last call pressed has been down for one step,
        // and the same key can be pressed afresh in this frame.
        if (keyToRelease != Key.None)
        {
            input.ReleaseKey(keyToRelease);
            keyToRelease = Key.None;
        }
        if (releaseNextFrame)
        {
            input.ReleasePointer(input.PointerPosition);
            releaseNextFrame = false;
        }
        // Runs backwards because finished gestures are removed on the way.
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var (e, start) = running[i];
            // Share of the gesture done, with zero length counted as complete to avoid a division
            // by zero. A 0.15 s swipe from x 0 to x 300 that started at 1.00 has u = 1/3 at 1.05,
            // so the pointer is at x 100.
            double u = e.Seconds <= 0 ? 1 : (now - start) / e.Seconds;
            var p = Vector2.Lerp(e.From, e.To, (float)Math.Clamp(u, 0, 1));
            if (u >= 1)
            {
                // Frames rarely land exactly on the end time, so the release uses the end point
                // itself.
                input.ReleasePointer(e.To);
                running.RemoveAt(i);
            }
            else
                input.PressPointer(p);
        }
        // Feeds every event due by now, several in one frame if need be. The small margin keeps
        // rounding in the summed frame times from pushing an event one frame late.
        while (next < events.Count && events[next].At <= now + 1e-9)
        {
            var e = events[next++];
            switch (e.Action)
            {
                case ScriptAction.Tap:
                    input.PressPointer(e.From);
                    releaseNextFrame = true;
                    break;
                case ScriptAction.Swipe:
                case ScriptAction.Drag:
                    input.PressPointer(e.From);
                    // Added after the loop above has run, so the pointer stays at From for this
                    // frame and starts moving on the next. Counting from now gives a gesture its
                    // full length even when its frame came a little after At.
                    running.Add((e, now));
                    break;
                case ScriptAction.Key:
                    input.PressKey(e.Key);
                    keyToRelease = e.Key;
                    break;
                case ScriptAction.Type:
                    input.Type(e.Text);
                    break;
                case ScriptAction.Button:
                    // Looked up only when the event is due, so the button has to be shown and
                    // clickable at that moment. It is then pressed at its centre and released a
                    // frame later, like a tap.
                    if (rt.Ui.FindButton(e.Text, out _, out var center))
                    {
                        input.PressPointer(center);
                        releaseNextFrame = true;
                    }
                    else
                    {
                        // Naming what could be pressed saves a round of screenshots to find the screen the script is on.
                        var shown = rt.Ui.ClickableButtonMethods();
                        Failure = $"At {e.At.ToString(CultureInfo.InvariantCulture)} s no shown, clickable button calls '{e.Text}'"
                                  + (shown.Count == 0 ? "; none is shown" : $"; shown: {string.Join(", ", shown)}");
                        // Events after the failed one are not fed in this call; the session sees
                        // Failure before its next frame and ends the run.
                        return;
                    }
                    break;
            }
        }
    }
}
