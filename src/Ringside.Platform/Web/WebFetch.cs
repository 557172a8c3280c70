namespace Ringside.Platform;

/// <summary>What is being fetched; each kind has its own size cap, and a picture is decoded before the fetch reports done.</summary>
public enum WebFetchKind
{
    Document,
    Picture,
}

/// <summary>
/// A document or picture being fetched. Routines can yield it and resume once it is done. The fetch may
/// finish on another thread; the frame loop sees its result only through <see cref="IsDone"/>.
/// </summary>
public sealed class WebFetch : IWaitable
{
    /// <summary>Largest document taken from the network.</summary>
    public const long DocumentMaxBytes = 1L << 20;

    /// <summary>Largest picture file taken from the network.</summary>
    public const long PictureMaxBytes = 8L << 20;

    private volatile bool done;
    private byte[] bytes = Array.Empty<byte>();
    private string error = "";
    private Texture2D? texture;

    public WebFetch(string url, WebFetchKind kind = WebFetchKind.Document)
    {
        Url = url;
        Kind = kind;
    }

    public string Url { get; }

    public WebFetchKind Kind { get; }

    public long MaxBytes => Kind == WebFetchKind.Picture ? PictureMaxBytes : DocumentMaxBytes;

    public bool IsDone => done;

    /// <summary>Empty when the fetch succeeded.</summary>
    public string Error => done ? error : "";

    public byte[] Bytes => done ? bytes : Array.Empty<byte>();

    /// <summary>The body as UTF-8 text, without a leading byte-order mark.</summary>
    public string Text
    {
        get
        {
            var b = Bytes;
            int skip = b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? 3 : 0;
            return System.Text.Encoding.UTF8.GetString(b, skip, b.Length - skip);
        }
    }

    /// <summary>The decoded picture of a picture fetch that succeeded, else null.</summary>
    public Texture2D? Texture => done && error.Length == 0 ? texture : null;

    /// <summary>Finishes with the fetched bytes; a picture is decoded here, and one we do not take fails the fetch.</summary>
    public void Complete(byte[] body)
    {
        if (done)
            return;
        if (body.LongLength > MaxBytes)
        {
            Fail($"The answer is larger than {MaxBytes} bytes");
            return;
        }
        if (Kind == WebFetchKind.Picture)
        {
            var pic = PictureDecoder.Decode(body, Url, out var why);
            if (pic == null)
            {
                Fail("Not a picture we take: " + why);
                return;
            }
            texture = pic;
        }
        bytes = body;
        done = true;
    }

    /// <summary>Finishes with an error; the text often quotes the server (a status line, an address), so it is made printable.</summary>
    public void Fail(string why)
    {
        if (done)
            return;
        error = string.IsNullOrEmpty(why) ? "failed" : LogText.Printable(why);
        done = true;
    }
}

/// <summary>Fetches by address. The game never blocks on it: completion is seen on a later frame.</summary>
public interface IWebFetcher
{
    WebFetch Fetch(string url, WebFetchKind kind);

    /// <summary>True while a fetch it started is still running on another thread.</summary>
    bool Busy => false;
}

/// <summary>No network: every fetch fails at once with an error text.</summary>
public sealed class OfflineWebFetcher : IWebFetcher
{
    public WebFetch Fetch(string url, WebFetchKind kind)
    {
        var f = new WebFetch(url, kind);
        f.Fail("Cannot resolve destination host");
        return f;
    }
}

/// <summary>Answers from a table of addresses; for tests and scripted runs.</summary>
public sealed class FakeWebFetcher : IWebFetcher
{
    public Dictionary<string, byte[]> Documents { get; } = new(StringComparer.Ordinal);

    public List<string> Requested { get; } = new();

    public WebFetch Fetch(string url, WebFetchKind kind)
    {
        Requested.Add(url);
        var f = new WebFetch(url, kind);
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
    /// <summary>Fetches a text document (at most <see cref="WebFetch.DocumentMaxBytes"/>).</summary>
    public static WebFetch Fetch(string url) => Runtime.Current.WebFetcher.Fetch(url, WebFetchKind.Document);

    /// <summary>Fetches and decodes a PNG or JPEG picture.</summary>
    public static WebFetch FetchPicture(string url) => Runtime.Current.WebFetcher.Fetch(url, WebFetchKind.Picture);

    public static NetworkReachability Reachability => Runtime.Current.Reachability;
}
