using Ringside.Game;
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>
/// A headless run of the game for tests: fresh statics, saved keys in memory, a fixed seed and clock, and the clock's
/// zone UTC whatever the machine's is (the game keeps its days by the local calendar).
/// Script-style helpers read like the behaviour: <c>game.AdvanceSeconds(4); game.AssertShown("Playerready")</c>.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(int seed = 1, Action<KeyValueStore>? presetKeys = null, string platform = "Desktop",
        DateTimeOffset? now = null, int width = 1280, int height = 720, int fps = 60)
    {
        var store = KeyValueStore.InMemory();
        var start = now ?? new DateTimeOffset(2027, 3, 1, 10, 0, 0, TimeSpan.Zero);
        // Today's daily reward is already taken, so its pop-up leaves the menu free; a test may say otherwise.
        store.SetInt("Time", 1);
        store.SetInt("Month", start.UtcDateTime.Month);
        store.SetInt("Day", start.UtcDateTime.Day);
        store.SetInt("claimed", 1);
        presetKeys?.Invoke(store);
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Store = store,
            Now = start,
            ScreenWidth = width,
            ScreenHeight = height,
            PlatformName = platform,
            Audio = Audio,
            TimeZone = TimeZoneInfo.Utc,
        });
        Audio.Record = true;
        RingsideGame.Install(Runtime);
        Host = new HeadlessHost(Runtime, fps);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public SilentAudioDevice Audio { get; } = new();

    public KeyValueStore Keys => Runtime.Store;

    /// <summary>Loads a scene by name (the main scene by default) and runs its start.</summary>
    public GameFixture Load(string scene = "MainMenu")
    {
        Runtime.LoadScene(scene);
        return this;
    }

    public void Frame() => Host.Frame();

    public void Frames(int n) => Host.Frames(n);

    public void AdvanceSeconds(double seconds) => Host.AdvanceSeconds(seconds);

    public bool RunUntil(Func<bool> condition, double maxSeconds) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Feeds an input script (the same lines as --input) from now on; times are seconds since launch.</summary>
    public void Script(params string[] lines) => Host.Script = new ScriptPlayer(InputScript.Parse(lines));

    public GameObject Object(string name) =>
        Runtime.FindObjectIncludingHidden(name) ?? throw new Xunit.Sdk.XunitException($"No object named '{name}' in the scene");

    public bool IsShown(string name) => Object(name).ActiveInHierarchy;

    public bool IsActiveSelf(string name) => Object(name).ActiveSelf;

    public void AssertShown(string name) => Assert.True(Object(name).ActiveSelf, $"'{name}' should be shown");

    public void AssertHidden(string name) => Assert.False(Object(name).ActiveSelf, $"'{name}' should be hidden");

    /// <summary>The director of the main scene.</summary>
    public GameManagerScript Director => Component<GameManagerScript>("GameManager");

    public T Component<T>(string objectName) where T : class =>
        Object(objectName).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{objectName}' has no {typeof(T).Name}");

    /// <summary>Clicks the shown button bound to a method, as a player would.</summary>
    public void Click(string method)
    {
        Assert.True(Runtime.Ui.FindButton(method, out var button, out _), $"No shown button calls '{method}'");
        button!.Click();
    }

    /// <summary>Two quick clicks of the pointer at a screen point, as a player's double click.</summary>
    public void DoubleClickAt(System.Numerics.Vector2 point)
    {
        for (int i = 0; i < 2; i++)
        {
            Runtime.Input.PressPointer(point);
            AdvanceSeconds(0.08);
            Runtime.Input.ReleasePointer(point);
            AdvanceSeconds(0.12);
        }
    }

    public IReadOnlyList<LogLine> Log => Runtime.Log.Lines;

    public bool Logged(string text) => Runtime.Log.Contains(text);

    public int LoggedCount(string text) => Runtime.Log.Count(text);

    public void Dispose() => Runtime.Dispose();
}
