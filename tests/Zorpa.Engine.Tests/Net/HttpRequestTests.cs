/*
 * Runs HttpService against a real server on the loopback address and checks what the returned
 * request reports: body, progress, errors, redirects and pictures. A typical test registers a
 * route on _server, starts the request, waits in PollUntilDone and then reads the results. The
 * route has to come first, because the server answers an unknown path with 404. xUnit creates a
 * new instance of the class for each test case, so a cap or timeout set on _http doesn't reach the
 * next one.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorpa.Engine.Tests.Net;

public sealed class HttpRequestTests : IAsyncLifetime
{
    private readonly TinyHttpServer _server = new();
    private readonly HttpService _http = new();

    /// <summary>
    /// Nothing is left to start here, as the server already listens once its constructor has run.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The client goes first. A route that hangs ends only when the server cancels its token
        // during its own disposal.
        _http.Dispose();
        await _server.DisposeAsync();
    }

    // Polls as a game would, once per "frame", but gives up after a bound so no test can hang.
    private static async Task<List<float>> PollUntilDone(HttpRequest request, int boundMs = 10_000)
    {
        var progress = new List<float>();
        var clock = Stopwatch.StartNew();
        while (!request.IsDone && clock.ElapsedMilliseconds < boundMs)
        {
            progress.Add(request.Progress);
            await Task.Delay(5);
        }
        Assert.True(request.IsDone, $"request to {request.Url} did not finish within {boundMs} ms");
        // One more sample after the end makes the last entry the final progress, and keeps the
        // list from being empty when the request is done before the first poll.
        progress.Add(request.Progress);
        return progress;
    }

    [Fact]
    public async Task Text_body_arrives_as_utf8_with_status_200()
    {
        _server.Serve("/hello", "Grüße, Zorpa ✓");

        var request = _http.Get(_server.Url("/hello"));
        await PollUntilDone(request);

        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("Grüße, Zorpa ✓", request.Text);
        // The text has 14 characters but 18 bytes, as ü and ß take two each and ✓ takes three.
        Assert.Equal(Encoding.UTF8.GetByteCount("Grüße, Zorpa ✓"), request.Bytes!.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Progress_never_goes_back_and_reaches_one(bool announceLength)
    {
        // Large enough that the server sends it in 19 writes, so progress can be seen on the way.
        // The fixed seed gives the same bytes on each run.
        var body = new byte[300_000];
        new Random(7).NextBytes(body);
        _server.Serve("/big", body, announceLength: announceLength);

        var request = _http.Get(_server.Url("/big"));
        var seen = await PollUntilDone(request);

        Assert.Null(request.Error);
        Assert.Equal(body, request.Bytes);
        // Without an announced length there is no total to measure against, yet progress still has
        // to end at 1.
        Assert.Equal(announceLength ? body.Length : null, request.ContentLength);
        Assert.All(seen, p => Assert.InRange(p, 0f, 1f));
        for (var i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], $"progress fell from {seen[i - 1]} to {seen[i]}");
        Assert.Equal(1f, seen[^1]);
    }

    [Theory]
    [InlineData(404, "HTTP 404")]
    [InlineData(500, "HTTP 500")]
    public async Task Error_status_is_reported_as_text_without_a_body(int status, string expected)
    {
        _server.Serve("/status", "nope", status);

        var request = _http.Get(_server.Url("/status"));
        await PollUntilDone(request);

        // The server does send "nope" as the body, but for an error status neither Text nor Bytes
        // may expose it.
        Assert.StartsWith(expected, request.Error);
        Assert.Equal(status, request.StatusCode);
        Assert.Null(request.Text);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public async Task Unknown_path_on_the_server_is_a_404()
    {
        var request = _http.Get(_server.Url("/nothing-here"));
        await PollUntilDone(request);

        Assert.StartsWith("HTTP 404", request.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Body_over_the_cap_is_an_error(bool announceLength)
    {
        // When the length isn't announced, the excess can be noticed only while reading.
        // BytesReceived has to stay within the cap in that case too.
        _server.Serve("/huge", new byte[50_000], announceLength: announceLength);
        _http.MaxBodyBytes = 10_000;

        var request = _http.Get(_server.Url("/huge"));
        await PollUntilDone(request);

        Assert.Contains("larger than the 10000 byte cap", request.Error);
        Assert.Null(request.Bytes);
        Assert.True(request.BytesReceived <= 10_000);
    }

    [Fact]
    public async Task Server_that_never_answers_times_out()
    {
        _server.Hang("/silent");
        // Set before the request starts. 300 ms appears as "0.3 s" in the message and is far below
        // the 10 s polling bound.
        _http.Timeout = TimeSpan.FromMilliseconds(300);

        var request = _http.Get(_server.Url("/silent"));
        // Get has to return without waiting for the answer.
        Assert.False(request.IsDone);
        await PollUntilDone(request);

        Assert.Equal("timed out after 0.3 s", request.Error);
    }

    [Fact]
    public async Task Cancel_ends_a_hanging_request()
    {
        _server.Hang("/silent");

        var request = _http.Get(_server.Url("/silent"));
        // Comes right after Get, perhaps before the server has read anything; the error has to be
        // the same either way.
        request.Cancel();
        await PollUntilDone(request);

        Assert.Equal("cancelled", request.Error);
    }

    [Fact]
    public async Task Refused_connection_is_an_error()
    {
        // Port 0 lets the system choose a free port. The listener is stopped once the number is
        // known, and the test then counts on a connection to it being refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var request = _http.Get($"http://127.0.0.1:{port}/");
        await PollUntilDone(request);

        Assert.StartsWith("connection failed", request.Error);
        // No response arrived, so there is no status and the value stays 0.
        Assert.Equal(0, request.StatusCode);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file.txt", "only http and https")]
    [InlineData("file:///etc/hostname", "only http and https")]
    [InlineData("not a url", "not an absolute URL")]
    [InlineData("", "not an absolute URL")]
    public void Other_schemes_and_bad_urls_fail_at_once(string url, string expected)
    {
        // There is no polling here: such a URL must leave the request finished, with its error
        // set, by the time Get returns.
        var request = _http.Get(url);

        Assert.True(request.IsDone);
        Assert.Contains(expected, request.Error);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public async Task Png_body_becomes_a_picture()
    {
        var image = new RgbaImage(3, 2);
        // Two different corners are set, one of them partly transparent, so swapped axes or a lost
        // alpha value would break the comparison.
        image.SetPixel(0, 0, Color.Red);
        image.SetPixel(2, 1, Color.FromBytes(10, 20, 30, 40));
        _server.Serve("/picture.png", image.EncodePng());

        var request = _http.Get(_server.Url("/picture.png"));
        await PollUntilDone(request);

        var picture = request.Picture;
        Assert.NotNull(picture);
        Assert.Equal(image.Pixels, picture.Pixels);
        Assert.Null(request.PictureError);
    }

    [Fact]
    public async Task Text_body_is_not_a_picture()
    {
        _server.Serve("/page", "<html>not a picture</html>");

        var request = _http.Get(_server.Url("/page"));
        await PollUntilDone(request);

        // The download itself succeeded, so Error stays null and the failed decoding is reported
        // only in PictureError.
        Assert.Null(request.Error);
        Assert.Null(request.Picture);
        Assert.NotNull(request.PictureError);
    }

    [Fact]
    public async Task A_picture_request_is_decoded_before_it_is_done_so_reading_it_costs_the_reader_nothing()
    {
        // Decoded, this is 512 x 512 x 4 = 1,048,576 bytes, so decoding on the reading thread
        // would go far past the 4096 allowed below.
        _server.Serve("/wide.png", new RgbaImage(512, 512).EncodePng());

        var request = _http.GetPicture(_server.Url("/wide.png"));
        await PollUntilDone(request);
        // The counter belongs to the current thread. Keep any await out from between the two
        // readings, because the code could resume on another thread and the difference would mean
        // nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var picture = request.Picture;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(512, picture!.Width);
        Assert.True(allocated < 4096, $"reading the picture allocated {allocated} bytes on the reading thread");
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    public async Task A_redirect_within_the_origin_is_followed(int status)
    {
        _server.Serve("/moved/here", "arrived");
        // The location is only a path, so host, port and scheme stay the same.
        _server.Redirect("/old", "/moved/here", status);

        var request = _http.Get(_server.Url("/old"));
        await PollUntilDone(request);

        Assert.Null(request.Error);
        Assert.Equal("arrived", request.Text);
    }

    /// <summary>
    /// Each row changes one part of the origin: the port, the host name or the scheme. Even
    /// localhost, which names the same machine, counts as another origin.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:{away}/x")]
    [InlineData("http://localhost:{port}/x")]
    [InlineData("https://127.0.0.1:{port}/x")]
    public async Task A_redirect_that_leaves_the_origin_is_refused(string location)
    {
        await using var away = new TinyHttpServer();
        away.Serve("/x", "elsewhere");
        // Both servers have the target, so following either plain http redirect would bring back a
        // body instead of a 404.
        _server.Serve("/x", "elsewhere");
        // Attribute arguments must be constants and the ports are known only at run time, so the
        // rows carry markers that are filled in here.
        _server.Redirect("/go", location.Replace("{away}", away.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{port}", _server.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

        var request = _http.Get(_server.Url("/go"));
        await PollUntilDone(request);

        Assert.StartsWith("redirect to another origin refused", request.Error);
        Assert.Null(request.Bytes);
        // Shows that the other server was not even asked, rather than asked and its answer
        // dropped.
        Assert.Equal(0, away.Requests);
    }

    [Fact]
    public async Task The_answer_names_its_content_type()
    {
        _server.Serve("/bytes", [1, 2, 3]);

        var request = _http.Get(_server.Url("/bytes"));
        await PollUntilDone(request);

        Assert.Equal("application/octet-stream", request.ContentType);
    }
}
