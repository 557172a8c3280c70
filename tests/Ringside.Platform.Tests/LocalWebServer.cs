using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Ringside.Tests.Shared;

/// <summary>
/// A small HTTP server on 127.0.0.1 for fetch tests: each path answers with a document, an error status,
/// a redirect, a slow or endless answer, or a huge body. It only ever listens on the loopback address.
/// </summary>
public sealed class LocalWebServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly ConcurrentDictionary<string, Func<HttpListenerContext, CancellationToken, Task>> routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stopping = new();

    public LocalWebServer()
    {
        // The port is free when picked, but any process on the machine may take it before the listener does.
        for (int attempt = 1; ; attempt++)
        {
            Port = FreePort();
            listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                listener.Close();
            }
        }
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>Paths asked for, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The user agent of the last request.</summary>
    public string? LastUserAgent { get; private set; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public LocalWebServer Text(string path, string body, string type = "text/xml") =>
        Bytes(path, System.Text.Encoding.UTF8.GetBytes(body), type);

    public LocalWebServer Bytes(string path, byte[] body, string type = "application/octet-stream") => Route(path, async (c, t) =>
    {
        c.Response.ContentType = type;
        c.Response.ContentLength64 = body.Length;
        await c.Response.OutputStream.WriteAsync(body, t);
        c.Response.Close();
    });

    public LocalWebServer Status(string path, int status) => Route(path, (c, _) =>
    {
        c.Response.StatusCode = status;
        c.Response.Close();
        return Task.CompletedTask;
    });

    public LocalWebServer Redirect(string path, string location) => Route(path, (c, _) =>
    {
        c.Response.StatusCode = 302;
        c.Response.RedirectLocation = location;
        c.Response.Close();
        return Task.CompletedTask;
    });

    /// <summary>Answers with the body after a delay.</summary>
    public LocalWebServer Slow(string path, string body, TimeSpan delay) => Route(path, async (c, t) =>
    {
        await Task.Delay(delay, t);
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        await c.Response.OutputStream.WriteAsync(bytes, t);
        c.Response.Close();
    });

    /// <summary>Takes the request and never answers.</summary>
    public LocalWebServer Silent(string path) => Route(path, (_, t) => Task.Delay(Timeout.Infinite, t));

    /// <summary>Sends up to <paramref name="total"/> bytes, announced in the header or chunked without a length.</summary>
    public LocalWebServer Huge(string path, long total, bool announced) => Route(path, async (c, t) =>
    {
        if (announced)
            c.Response.ContentLength64 = total;
        else
            c.Response.SendChunked = true;
        var block = new byte[64 * 1024];
        for (long sent = 0; sent < total; sent += block.Length)
            await c.Response.OutputStream.WriteAsync(block, t);
        c.Response.Close();
    });

    public LocalWebServer Route(string path, Func<HttpListenerContext, CancellationToken, Task> handler)
    {
        routes[path] = handler;
        return this;
    }

    private async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stopping.IsCancellationRequested || !listener.IsListening)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext c)
    {
        var path = c.Request.Url!.AbsolutePath;
        Requests.Enqueue(path);
        LastUserAgent = c.Request.UserAgent;
        try
        {
            if (routes.TryGetValue(path, out var handler))
                await handler(c, stopping.Token);
            else
            {
                c.Response.StatusCode = 404;
                c.Response.Close();
            }
        }
        catch (Exception)
        {
            // The client hung up (a cap or a timeout on its side) or the server is stopping.
            try { c.Response.Abort(); } catch (Exception) { }
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stopping.Cancel();
        try { listener.Stop(); listener.Close(); } catch (Exception) { }
        stopping.Dispose();
    }
}
