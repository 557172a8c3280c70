namespace Ringside.Platform.Tests;

/// <summary>A runtime with a headless host at 60 frames a second, for script-style tests.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(RuntimeOptions? options = null)
    {
        Runtime = new Runtime(options);
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public T Add<T>(string name, GameObject? parent = null) where T : Component, new()
    {
        T c = null!;
        Runtime.Build(() => c = new GameObject(name, parent).AddComponent<T>());
        return c;
    }

    public void Frames(int n) => Host.Frames(n);

    public void Seconds(double s) => Host.AdvanceSeconds(s);

    public List<string> Errors() => Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Records named events in order, shared by the components of one test.</summary>
internal sealed class Journal
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);
}
