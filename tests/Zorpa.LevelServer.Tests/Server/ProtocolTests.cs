/*
 * Checks the server's HTTP behaviour apart from the content of its answers: HEAD and OPTIONS, body
 * framing for HTTP/1.0 clients, strict parsing of the section number, and the rate limit. Most
 * tests go through the HTTP client of ServerRun. The HTTP/1.0 test speaks over a raw socket and
 * uses ReadHead to split the headers from the body, so that it sees the exact headers and can
 * reuse the connection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zorpa.LevelServer.Tests.Support;

namespace Zorpa.LevelServer.Tests.Server;

public sealed class ProtocolTests
{
    [Theory]
    [InlineData("vorservices?method=getRillworkMap&section=2")]
    [InlineData("levels/lv2_2.txt")]
    public async Task Head_answers_the_length_without_a_body_and_options_names_the_methods(string path)
    {
        await using var server = await ServerRun.StartAsync();
        // The GET body gives the length that HEAD has to announce, so the test needs no fixed
        // number.
        var full = await server.Http.GetByteArrayAsync(server.BaseUrl + path);

        using var head = await server.Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, server.BaseUrl + path));
        using var options = await server.Http.SendAsync(new HttpRequestMessage(HttpMethod.Options, server.BaseUrl + path));

        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Equal(full.Length, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
        Assert.Equal(HttpStatusCode.NoContent, options.StatusCode);
        // Sorted before comparing, since the order of methods in an Allow header carries no
        // meaning.
        Assert.Equal(["GET", "HEAD", "OPTIONS"], options.Content.Headers.Allow.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The last row is an unknown method: error answers must be framed in the same way, so the
    /// status is not checked here.
    /// </summary>
    [Theory]
    [InlineData("vorservices?method=getRillworkMap&section=1")]
    [InlineData("vorservices?method=getAppVersion&app_name=rillwork&type=android")]
    [InlineData("vorservices?method=setUserName&username=ann&gamename=rillwork")]
    [InlineData("vorservices?method=nothing")]
    public async Task A_json_answer_to_an_http_1_0_client_carries_its_length_and_keeps_the_connection(string path)
    {
        await using var server = await ServerRun.StartAsync();
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync("127.0.0.1", new Uri(server.BaseUrl).Port);
        using var stream = new NetworkStream(socket);

        // The second round on the same socket succeeds only if the server kept the connection open
        // after the first answer.
        for (var round = 0; round < 2; round++)
        {
            // HTTP/1.0 closes after each answer unless the client asks for keep-alive.
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET /{path} HTTP/1.0\r\nHost: 127.0.0.1\r\nConnection: keep-alive\r\n\r\n"));
            var head = await ReadHead(stream);
            Assert.Contains("Content-Length:", head, StringComparison.OrdinalIgnoreCase);
            // Chunked encoding came with HTTP/1.1, so a 1.0 client could not find the end of such
            // a body.
            Assert.DoesNotContain("chunked", head, StringComparison.OrdinalIgnoreCase);
            var length = int.Parse(head.Split("\r\n").First(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
            var body = new byte[length];
            // Reading exactly the announced length leaves the stream at the start of the next
            // answer. A length that is too large would wait for bytes that do not come.
            await stream.ReadExactlyAsync(body);
            Assert.StartsWith("{", Encoding.UTF8.GetString(body), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Decoded, these are "2" with a trailing NUL, a leading space and a leading plus. int.Parse
    /// with its default style accepts such input, so the server needs a stricter check than that.
    /// </summary>
    [Theory]
    [InlineData("method=getRillworkMap&section=2%00")]
    [InlineData("method=getRillworkMap&section=%202")]
    [InlineData("method=getRillworkMap&section=%2B2")]
    public async Task A_section_with_anything_but_digits_is_a_400(string query)
    {
        await using var server = await ServerRun.StartAsync();
        Assert.Equal(400, (await server.Json(query)).Status);
    }

    [Fact]
    public async Task A_client_past_its_share_gets_429_with_retry_after_and_level_files_are_counted_apart()
    {
        await using var server = await ServerRun.StartAsync(null, "--rate-limit", "3");
        for (var i = 0; i < 3; i++)
        {
            using var ok = await server.Get("vorservices?method=getAppVersion&app_name=rillwork&type=android");
            Assert.Equal(HttpStatusCode.OK, ok.StatusCode);
        }
        // These thirty requests come after the share of 3 is used up, so they pass only if level
        // files do not draw on it.
        for (var n = 1; n <= 30; n++)
        {
            using var file = await server.Get($"levels/lv1_{n}.txt");
            Assert.Equal(HttpStatusCode.OK, file.StatusCode);
        }

        using var refused = await server.Get("vorservices?method=getAppVersion&app_name=rillwork&type=android");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        // Delta is null when the header is missing or holds a date, so the pattern fails in those
        // cases too.
        Assert.True(refused.Headers.RetryAfter?.Delta is { TotalSeconds: > 0 and <= 60 }, refused.Headers.RetryAfter?.ToString());
    }

    /// <summary>
    /// Reads one byte at a time up to the blank line, because a larger read could swallow the start
    /// of the body that the caller reads next.
    /// </summary>
    private static async Task<string> ReadHead(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            // A read of 0 means the connection is closed; without the exception the loop would
            // spin forever.
            if (await stream.ReadAsync(one) == 0) throw new IOException("the server closed the connection: " + head);
            head.Append((char)one[0]);
        }
        return head.ToString();
    }
}
