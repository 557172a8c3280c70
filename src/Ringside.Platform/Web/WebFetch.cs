namespace Ringside.Platform;

/// <summary>A document or picture being fetched. Routines can yield it and resume once it is done.</summary>
public sealed class WebFetch : IWaitable
{
    public WebFetch(string url) => Url = url;

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// <summary>Empty when the fetch succeeded.</summary>
    public string Error { get; private set; } = "";

    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    private Texture2D? texture;
    private bool decoded;

    /// <summary>The fetched picture (PNG), or null when the fetch failed or the bytes are not a picture we take.</summary>
    public Texture2D? Texture
    {
        get
        {
            if (!IsDone || Error.Length > 0)
                return null;
            if (!decoded)
            {
                decoded = true;
                texture = PngCodec.Decode(Bytes, Url, out var why);
                if (texture == null)
                    DebugLog.Warning($"The picture at {Url} was refused: {why}");
            }
            return texture;
        }
    }

    public void Complete(byte[] bytes)
    {
        Bytes = bytes;
        IsDone = true;
    }

    public void Fail(string error)
    {
        Error = string.IsNullOrEmpty(error) ? "failed" : error;
        IsDone = true;
    }
}

/// <summary>Fetches by address. The game never blocks on it: completion is seen on a later frame.</summary>
public interface IWebFetcher
{
    WebFetch Fetch(string url);
}

/// <summary>No network: every fetch fails at once with an error text.</summary>
public sealed class OfflineWebFetcher : IWebFetcher
{
    public WebFetch Fetch(string url)
    {
        var f = new WebFetch(url);
        f.Fail("Cannot resolve destination host");
        return f;
    }
}

/// <summary>Answers from a table of addresses; for tests and scripted runs.</summary>
public sealed class FakeWebFetcher : IWebFetcher
{
    public Dictionary<string, byte[]> Documents { get; } = new(StringComparer.Ordinal);

    public List<string> Requested { get; } = new();

    public WebFetch Fetch(string url)
    {
        Requested.Add(url);
        var f = new WebFetch(url);
        if (Documents.TryGetValue(url, out var bytes))
            f.Complete(bytes);
        else
            f.Fail("404 Not Found");
        return f;
    }
}

/// <summary>Whether the device has a network, as the configuration kit asks.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>Web fetches for game code.</summary>
public static class Web
{
    public static WebFetch Fetch(string url) => Runtime.Current.WebFetcher.Fetch(url);

    public static NetworkReachability Reachability => Runtime.Current.Reachability;
}
