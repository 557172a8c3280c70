using System.Net;

namespace Ringside.Platform;

/// <summary>
/// Fetches over HTTP on the thread pool, so a frame never waits on the network. Only http and https
/// addresses are fetched; every fetch has a connect timeout, a total timeout and a size cap, and running
/// into any of them is a fetch error like any other.
/// </summary>
public sealed class HttpWebFetcher : IWebFetcher, IDisposable
{
    public static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(4);
    public static readonly TimeSpan DefaultTotalTimeout = TimeSpan.FromSeconds(6);
    public const int MaxRedirects = 5;

    private readonly HttpClient client;
    private readonly TimeSpan totalTimeout;
    private readonly CancellationTokenSource closing = new();
    private int running;

    public HttpWebFetcher(string userAgent, TimeSpan? connectTimeout = null, TimeSpan? totalTimeout = null)
    {
        this.totalTimeout = totalTimeout ?? DefaultTotalTimeout;
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = connectTimeout ?? DefaultConnectTimeout,
            // Redirects are followed here, so one to anything but http or https, or from https down to http, can be refused.
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
            UseCookies = false,
        };
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd(userAgent);
    }

    public WebFetch Fetch(string url, WebFetchKind kind)
    {
        var fetch = new WebFetch(url, kind);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsWeb(uri))
        {
            fetch.Fail($"Only http and https addresses are fetched: '{url}'");
            return fetch;
        }
        Interlocked.Increment(ref running);
        _ = Task.Run(async () =>
        {
            try
            {
                await Run(fetch, uri).ConfigureAwait(false);
            }
            finally
            {
                Interlocked.Decrement(ref running);
            }
        });
        return fetch;
    }

    public bool Busy => Volatile.Read(ref running) > 0;

    private async Task Run(WebFetch fetch, Uri start)
    {
        var uri = start;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        timeout.CancelAfter(totalTimeout);
        try
        {
            var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            for (int hops = 0; IsRedirect(response.StatusCode); hops++)
            {
                var location = response.Headers.Location;
                response.Dispose();
                if (location == null || hops == MaxRedirects)
                {
                    fetch.Fail("Too many or broken redirects");
                    return;
                }
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (RedirectRefusal(uri, next) is { } refused)
                {
                    fetch.Fail(refused);
                    return;
                }
                uri = next;
                response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            }
            using var answer = response;
            if (!response.IsSuccessStatusCode)
            {
                fetch.Fail($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            if (response.Content.Headers.ContentLength is long length && length > fetch.MaxBytes)
            {
                fetch.Fail($"The answer is larger than {fetch.MaxBytes} bytes");
                return;
            }
            var body = await ReadCapped(response.Content, fetch.MaxBytes, timeout.Token).ConfigureAwait(false);
            if (body == null)
                fetch.Fail($"The answer is larger than {fetch.MaxBytes} bytes");
            else
                fetch.Complete(body);
        }
        catch (OperationCanceledException)
        {
            fetch.Fail(closing.IsCancellationRequested ? "Aborted" : "Request timeout");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException)
        {
            fetch.Fail(ex.Message);
        }
        catch (Exception ex)
        {
            fetch.Fail("Fetch failed: " + ex.Message);
        }
    }

    /// <summary>
    /// Why a redirect is not followed, or null: only to http or https, and never from https down to http, where the
    /// answer could be changed on the way (as the runtime's own redirects refuse it).
    /// </summary>
    internal static string? RedirectRefusal(Uri from, Uri to) =>
        !IsWeb(to) ? $"Refused a redirect to '{to}': only http and https addresses are fetched"
        : from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp ? $"Refused a redirect from https to '{to}'"
        : null;

    private static bool IsWeb(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private static bool IsRedirect(HttpStatusCode code) => (int)code is 301 or 302 or 303 or 307 or 308;

    /// <summary>Reads the body, or null once it passes the cap (without reading the rest).</summary>
    private static async Task<byte[]?> ReadCapped(HttpContent content, long max, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var into = new MemoryStream();
        var buffer = new byte[81920];
        while (true)
        {
            int n = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (n == 0)
                return into.ToArray();
            if (into.Length + n > max)
                return null;
            into.Write(buffer, 0, n);
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        client.Dispose();
        closing.Dispose();
    }
}

/// <summary>What the operating system says about the network, in the terms the game asks in.</summary>
public static class NetworkProbe
{
    public static NetworkReachability Reachability() =>
        System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.ViaLocalAreaNetwork
            : NetworkReachability.NotReachable;
}
