/*
 * Starts real fetches through HttpWebFetcher against small loopback servers and checks the
 * finished WebFetch. The usual path is to set up a server with canned answers, call Fetch, which
 * returns at once, poll with Wait until IsDone, then read Text, Texture, Bytes or Error. Fetcher
 * and Impatient differ only in their timeouts. The redirect rule is also tested alone through
 * RedirectRefusal, without a network, and RawAnswer sends byte sequences that a proper HTTP server
 * would not.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Ringside.Tests.Shared;

namespace Ringside.Platform.Tests;

/// <summary>Real fetches against a server on 127.0.0.1: answers, errors, hostile servers, caps and timeouts.</summary>
public class HttpWebFetcherTests
{
    // Time enough for a loopback answer on a busy machine: the first fetch of a run also warms up the HTTP stack.
    private static HttpWebFetcher Fetcher() => new("Ringside/1.0", TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10));

    // For servers that answer late or never: gives up soon, so the test is quick.
    private static HttpWebFetcher Impatient() => new("Ringside/1.0", TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(0.5));

    /// <summary>
    /// Polls IsDone and fails the test if the limit passes first. The default of 20 s is longer
    /// than either 10 s timeout of Fetcher, which leaves a stuck fetch time to report its own
    /// error.
    /// </summary>
    private static WebFetch Wait(WebFetch fetch, double seconds = 20)
    {
        var watch = Stopwatch.StartNew();
        while (!fetch.IsDone && watch.Elapsed.TotalSeconds < seconds)
            Thread.Sleep(2);
        Assert.True(fetch.IsDone, $"{fetch.Url} did not finish");
        return fetch;
    }

    [Fact]
    public void A_document_is_fetched_with_the_game_s_user_agent_and_a_redirect_to_http_is_followed()
    {
        // The text starts with a byte order mark, which must be gone from fetch.Text, since an XML
        // parser given a string with the mark in front rejects it.
        using var server = new LocalWebServer().Text("/config.xml", "\uFEFF<gameconfigs/>");
        server.Redirect("/moved", server.Url("/config.xml"));
        using var fetcher = Fetcher();

        var fetch = Wait(fetcher.Fetch(server.Url("/config.xml"), WebFetchKind.Document));
        Assert.Equal("", fetch.Error);
        Assert.Equal("<gameconfigs/>", fetch.Text);
        Assert.Equal("Ringside/1.0", server.LastUserAgent);
        Assert.Equal("<gameconfigs/>", Wait(fetcher.Fetch(server.Url("/moved"), WebFetchKind.Document)).Text);
    }

    [Fact]
    public void A_picture_is_decoded_before_the_fetch_reports_done()
    {
        using var server = new LocalWebServer().Bytes("/icon.png", PictureDecoderTests.Png(6, 2), "image/png");
        using var fetcher = Fetcher();
        var fetch = Wait(fetcher.Fetch(server.Url("/icon.png"), WebFetchKind.Picture));
        Assert.Equal((6, 2), (fetch.Texture!.Width, fetch.Texture.Height));
    }

    [Theory]
    [InlineData("error status", "HTTP/1.1 500")]
    [InlineData("missing", "HTTP/1.1 404")]
    [InlineData("redirect to a file", "Refused a redirect")]
    [InlineData("slow", "timeout")]
    [InlineData("never answers", "timeout")]
    [InlineData("huge with a length", "larger than")]
    [InlineData("huge without a length", "larger than")]
    [InlineData("file address", "Only http and https")]
    [InlineData("ftp address", "Only http and https")]
    [InlineData("not an address", "Only http and https")]
    public void A_hostile_or_failing_server_is_a_fetch_error_without_waiting_on_it(string what, string error)
    {
        // One server offers all the bad answers and the case picks a path; "missing" asks for one
        // that was not set up, which gives the 404. The huge answers are 100 * 2^20 = 104,857,600
        // bytes: one announces its length, the other can only be caught by counting while reading.
        using var server = new LocalWebServer()
            .Status("/error", 500)
            .Redirect("/to-file", "file:///etc/passwd")
            .Slow("/slow", "<gameconfigs/>", TimeSpan.FromSeconds(10))
            .Silent("/silent")
            .Huge("/huge", 100L << 20, announced: true)
            .Huge("/stream", 100L << 20, announced: false);
        var url = what switch
        {
            "error status" => server.Url("/error"),
            "missing" => server.Url("/nothing-here"),
            "redirect to a file" => server.Url("/to-file"),
            "slow" => server.Url("/slow"),
            "never answers" => server.Url("/silent"),
            "huge with a length" => server.Url("/huge"),
            "huge without a length" => server.Url("/stream"),
            "file address" => "file:///etc/passwd",
            "ftp address" => "ftp://127.0.0.1/config.xml",
            _ => "",
        };
        // A slow or silent server would hold the 10 s fetcher past the 4 s limit below; with 0.5 s
        // timeouts the fetch fails well inside it.
        using var fetcher = what is "slow" or "never answers" ? Impatient() : Fetcher();
        var watch = Stopwatch.StartNew();
        var fetch = fetcher.Fetch(url, WebFetchKind.Document);
        // Asking never waits on the network: not even as long as the timeout.
        Assert.True(watch.Elapsed.TotalSeconds < 0.4, $"Fetch took {watch.Elapsed.TotalSeconds:F2} s to return");
        Wait(fetch);
        // Well before the slow answer comes, with room for a busy machine.
        Assert.True(watch.Elapsed.TotalSeconds < 4, $"{what} took {watch.Elapsed.TotalSeconds:F2} s");
        Assert.Contains(error, fetch.Error, StringComparison.OrdinalIgnoreCase);
        // An answer cut off at the size cap must not hand over the part already read.
        Assert.Empty(fetch.Bytes);
    }

    [Theory]
    [InlineData("http://config.example/a.xml", "https://cdn.example/a.xml", null)]
    [InlineData("https://config.example/a.xml", "https://cdn.example/a.xml", null)]
    [InlineData("http://config.example/a.xml", "http://cdn.example/a.xml", null)]
    [InlineData("https://config.example/a.xml", "http://cdn.example/a.xml", "Refused a redirect from https")]
    [InlineData("https://config.example/a.xml", "http://config.example/a.xml", "Refused a redirect from https")]
    [InlineData("https://config.example/a.xml", "file:///etc/passwd", "only http and https")]
    [InlineData("http://config.example/a.xml", "javascript:alert(1)", "only http and https")]
    public void A_redirect_is_followed_only_to_the_web_and_never_from_https_down_to_http(string from, string to, string? refusal)
    {
        // Null means the redirect may be followed. Http to http and http to https pass, while
        // https to http is refused even when the host stays the same.
        var why = HttpWebFetcher.RedirectRefusal(new Uri(from), new Uri(to));
        if (refusal == null)
            Assert.Null(why);
        else
            Assert.Contains(refusal, why);
    }

    [Fact]
    public void A_routine_waiting_on_a_hanging_fetch_leaves_the_frames_running()
    {
        using var server = new LocalWebServer().Silent("/silent");
        using var fetcher = Fetcher();
        using var w = new TestWorld(new RuntimeOptions { WebFetcher = fetcher });
        // The server never answers and the fetcher gives up only after 10 s, so 300 frames done
        // within 5 s must find the fetch still open.
        var fetch = Web.Fetch(server.Url("/silent"));
        var watch = Stopwatch.StartNew();
        w.Frames(300);
        // Frames that waited on the fetch would take its whole timeout.
        Assert.True(watch.Elapsed.TotalSeconds < 5, $"300 frames took {watch.Elapsed.TotalSeconds:F2} s");
        Assert.False(fetch.IsDone);
    }

    /// <summary>
    /// The rows put escape characters in three places that reach the error text by different
    /// routes: a malformed status line, the reason phrase of a 503 and the target of a refused
    /// redirect.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200\u001b]0;owned\u0007\u001b[31mRED\r\n\r\n", "invalid status line")]
    [InlineData("HTTP/1.1 503 Busy\u001b[2J\u001b[31m\r\nContent-Length: 0\r\n\r\n", "HTTP/1.1 503 Busy")]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: ftp://x/\u001b[31m\r\nContent-Length: 0\r\n\r\n", "Refused a redirect")]
    public void A_server_s_own_text_in_a_fetch_error_has_its_control_characters_written_out(string answer, string error)
    {
        // The error goes to the log and so to the terminal, where an escape sequence would act.
        using var server = new RawAnswer(answer);
        using var fetcher = Fetcher();
        var fetch = Wait(fetcher.Fetch($"http://127.0.0.1:{server.Port}/config.xml", WebFetchKind.Document));
        Assert.Contains(error, fetch.Error);
        // This literal is a backslash followed by x1B, the visible spelling of the escape
        // character, not the character itself.
        Assert.Contains("\\x1B", fetch.Error);
        Assert.DoesNotContain(fetch.Error, char.IsControl);
    }

    /// <summary>Answers every connection on 127.0.0.1 with the same bytes, however broken, and closes it.</summary>
    private sealed class RawAnswer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port. The number is known only after Start, so the
        /// constructor reads it in that order.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public RawAnswer(string answer)
        {
            listener.Start();
            Port = ((IPEndPoint)listener.LocalEndpoint).Port;
            // Latin-1 turns each character up to U+00FF into one byte of the same value, so
            // control characters go out unchanged.
            var bytes = System.Text.Encoding.Latin1.GetBytes(answer);
            // Runs on without being awaited; when Dispose stops the listener, the pending accept
            // throws and the loop ends.
            _ = Task.Run(async () =>
            {
                try
                {
                    while (true)
                    {
                        using var client = await listener.AcceptTcpClientAsync();
                        var stream = client.GetStream();
                        // Takes in the request first, because closing a socket with unread data
                        // can reset the connection before the client has the answer.
                        await stream.ReadAsync(new byte[4096]);
                        await stream.WriteAsync(bytes);
                    }
                }
                catch (Exception)
                {
                    // The listener was stopped.
                }
            });
        }

        public int Port { get; }

        public void Dispose() => listener.Stop();
    }
}
