/*
 * Gives client tests a server that misbehaves on purpose. StartAsync opens it on a free port and
 * maps two routes: Answer handles the game's queries and picks a bad reply by mode, and File
 * serves the files those replies link to. Both count the request in Hits before replying, so a
 * test can see how often a client came back. The helpers at the end do the sending: correct short
 * answers, very large ones, endless ones, and one that breaks off.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Zorpa.LevelServer.Tests.Support;

/// <summary>
/// A server that answers the game's requests badly, on a free loopback port. The first path segment picks the
/// misbehaviour: the game's server address is <c>BaseUrl + mode + "/"</c>. Files it links to are under "files/".
/// </summary>
public sealed class HostileServer : IAsyncDisposable
{
    /// <summary>
    /// 50 * 1024 * 1024 = 52,428,800 bytes, the full size of the "huge" answers when the client
    /// reads to the end.
    /// </summary>
    public const int FiftyMegabytes = 50 * 1024 * 1024;

    private readonly WebApplication _app;

    private HostileServer(WebApplication app) => _app = app;

    /// <summary>
    /// Empty until StartAsync has the server listening, because the port is not known earlier.
    /// </summary>
    public string BaseUrl { get; private set; } = "";

    /// <summary>The port "files/redirect-away" sends the client to.</summary>
    public int AwayPort { get; set; } = 9;

    /// <summary>Requests received, by mode or file.</summary>
    public ConcurrentDictionary<string, int> Hits { get; } = new();

    /// <summary>The server address the game uses for <paramref name="mode"/>.</summary>
    public string For(string mode) => BaseUrl + mode + "/";

    public static async Task<HostileServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system choose a free port, so several of these servers can run side by
        // side.
        builder.WebHost.UseSetting("urls", "http://127.0.0.1:0");
        var app = builder.Build();
        // Created before the routes are mapped, since their handlers call into this object.
        var server = new HostileServer(app);
        app.MapGet("/{mode}/vorservices", (string mode, HttpContext context) => server.Answer(mode, context));
        app.MapGet("/files/{kind}", (string kind, HttpContext context) => server.File(kind, context));
        await app.StartAsync();
        // The real port can be read only after StartAsync. Trimming and adding the slash leaves
        // exactly one at the end, which For and the file links rely on.
        server.BaseUrl = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/') + "/";
        return server;
    }

    private Task Answer(string mode, HttpContext context)
    {
        // Requests can arrive in parallel, so the count goes through AddOrUpdate instead of a
        // separate read and write.
        Hits.AddOrUpdate(mode, 1, (_, n) => n + 1);
        var files = BaseUrl + "files/";
        // The "broken-" arm links to the file named after the prefix: "broken-404" gives one entry
        // at version 3 that points to files/404. It must stay above the last arm, which answers
        // any unknown mode with an empty object. In "relative", the link ../files/good leads from
        // /relative/ to /files/good. "escaped" writes each slash of the link as \/, which is valid
        // JSON that a client has to read.
        return mode switch
        {
            "huge" => Repeat(context, "{\"server_level\":[" + new string(' ', 1024), FiftyMegabytes, announce: true),
            "huge-unannounced" => Repeat(context, new string(' ', 1024), FiftyMegabytes, announce: false),
            "many" => Text(context, List(Enumerable.Range(0, 10_000).Select(_ => ("2", files + "good")))),
            "two-hundred" => Text(context, List(Enumerable.Range(0, 200).Select(_ => ("2", files + "good")))),
            "links" => Text(context, List([("2", "file:///etc/passwd"), ("2", "javascript:alert(1)"), ("2", ""), ("2", "ftp://127.0.0.1/x"),
                ("2", "http://"), ("2", "file:" + files + "good"), ("2", "data:text/plain,{}")])),
            "relative" => Text(context, List([("2", "../files/good")])),
            "deep" => Text(context, "{\"server_level\":" + new string('[', 10_000) + new string(']', 10_000) + "}"),
            "deep-entry" => Text(context, "{\"server_level\":[{\"version\":" + new string('[', 10_000) + new string(']', 10_000) + "}]}"),
            "endless" => Endless(context, TimeSpan.Zero),
            "slow" => Endless(context, TimeSpan.FromMilliseconds(100)),
            "notjson" => Text(context, "<html><body>502 Bad Gateway</body></html>"),
            "objects" => Text(context, "{\"server_level\":[{\"version\":{\"a\":1},\"link\":\"" + files + "good\"},7,\"x\",null]}"),
            "long-version" => Text(context, List([(new string('9', 5000), files + "good")])),
            "escaped" => Text(context, "{\"server_level\":[{\"version\":\"2\",\"link\":\"" + (files + "good").Replace("/", "\\/", StringComparison.Ordinal) + "\",\"level\":\"1\"}]}"),
            "count" => Text(context, "{\"server_level\":[]}"),
            "promo-html" => Text(context, "{\"content\":\"" + files + "html\",\"url_store\":\"https://store.example.com/app\"}"),
            "promo-file-link" => Text(context, "{\"content\":\"" + files + "png\",\"url_store\":\"file:///etc/passwd\"}"),
            "promo-huge" => Text(context, "{\"content\":\"" + files + "huge\",\"url_store\":\"https://store.example.com/app\"}"),
            "promo-typed" => Text(context, "{\"content\":\"" + files + "png-as-html\",\"url_store\":\"https://store.example.com/app\"}"),
            "promo-wide" => Text(context, "{\"content\":\"" + files + "png-wide\",\"url_store\":\"https://store.example.com/app\"}"),
            _ when mode.StartsWith("broken-", StringComparison.Ordinal) => Text(context, List([("3", files + mode["broken-".Length..])])),
            _ => Text(context, "{}"),
        };
    }

    private Task File(string kind, HttpContext context)
    {
        // The prefix keeps file counts apart from mode counts, as names such as "huge" and "slow"
        // exist in both.
        Hits.AddOrUpdate("files/" + kind, 1, (_, n) => n + 1);
        switch (kind)
        {
            case "good":
                return Bytes(context, ServerRun.ShippedBytes(1, 5));
            case "png":
                return Bytes(context, TestPictures.Png(8));
            case "png-wide":
                return Bytes(context, TestPictures.Png(1024));
            case "png-as-html":
                // The bytes are a proper PNG and only the declared type is wrong; "typed-html"
                // does the same with a valid level.
                context.Response.ContentType = "text/html";
                return Bytes(context, TestPictures.Png(8));
            case "typed-html":
                context.Response.ContentType = "text/html; charset=utf-8";
                return Bytes(context, ServerRun.ShippedBytes(1, 5));
            case "redirect-away":
                // Another port on the same host is another origin, while "redirect-home" stays on
                // this server.
                context.Response.Redirect($"http://127.0.0.1:{AwayPort}/files/good");
                return Task.CompletedTask;
            case "redirect-home":
                context.Response.Redirect("/files/good");
                return Task.CompletedTask;
            case "won":
            case "nosource":
            case "hugeturn":
                // The short names fit into a URL segment and are mapped here to the keys that
                // UnplayableLevels knows.
                return Text(context, UnplayableLevels.Text(kind switch { "won" => "won at once", "nosource" => "no source", _ => "a huge move limit" }));
            case "404":
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            case "500":
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return context.Response.WriteAsync("oops");
            case "empty":
                // Returning without writing gives status 200 with an empty body.
                return Task.CompletedTask;
            case "brokenjson":
                // The JSON stops in the middle, but the HTTP body is complete and its length
                // correct. "cut" is the opposite case, where the transfer itself breaks.
                return Text(context, "{\"turn\":3,\"soilList\":[{\"soilID\":");
            case "html":
                return Text(context, "<html><body>Service Unavailable</body></html>");
            case "huge":
                return Repeat(context, "{\"turn\":1,\"soilList\":[" + new string(' ', 1024), FiftyMegabytes, announce: false);
            case "slow":
                return Endless(context, TimeSpan.FromMilliseconds(100));
            case "cut":
                // Promises 5000 bytes, of which CutShort sends only 100.
                context.Response.ContentLength = 5000;
                return CutShort(context);
            default:
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Versions and links are pasted in unescaped, so they must hold no quotes or backslashes.
    /// Levels are numbered from 1 in list order.
    /// </summary>
    private static string List(IEnumerable<(string Version, string Link)> entries) =>
        "{\"server_level\":[" + string.Join(",", entries.Select((e, i) => $"{{\"version\":\"{e.Version}\",\"link\":\"{e.Link}\",\"level\":\"{i + 1}\"}}")) + "]}";

    private static Task Text(HttpContext context, string text) => Bytes(context, Encoding.UTF8.GetBytes(text));

    private static Task Bytes(HttpContext context, byte[] bytes)
    {
        context.Response.ContentLength = bytes.Length;
        return context.Response.Body.WriteAsync(bytes, context.RequestAborted).AsTask();
    }

    /// <summary>
    /// Sends the same 64 KiB chunk, head included, until total bytes are out: 50 MiB takes 800
    /// writes. Min shortens the last chunk when total is not a multiple of the chunk size, so the
    /// body matches the announced length.
    /// </summary>
    private static async Task Repeat(HttpContext context, string head, long total, bool announce)
    {
        // Has to be set before the first write, which sends the headers. Without it the client
        // gets no size in advance and must count for itself.
        if (announce) context.Response.ContentLength = total;
        var chunk = Encoding.UTF8.GetBytes(head.PadRight(64 * 1024, ' '));
        try
        {
            for (long sent = 0; sent < total; sent += chunk.Length)
                await context.Response.Body.WriteAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, total - sent)), context.RequestAborted);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client hung up, as it should.
        }
    }

    /// <summary>
    /// Keeps sending opening brackets until the client disconnects, so the JSON nests ever deeper
    /// and never ends.
    /// </summary>
    private static async Task Endless(HttpContext context, TimeSpan pause)
    {
        // Without a pause it sends 16 KiB blocks as fast as they are taken. With a pause of 100 ms
        // it sends one byte at a time, about ten a second, so data keeps arriving and a limit on
        // silence alone would not stop the client waiting.
        var chunk = Encoding.UTF8.GetBytes(pause == TimeSpan.Zero ? new string('[', 16 * 1024) : "[");
        try
        {
            while (!context.RequestAborted.IsCancellationRequested)
            {
                await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
                // Pushes each small write out at once, so that the pause is felt by the client.
                await context.Response.Body.FlushAsync(context.RequestAborted);
                if (pause > TimeSpan.Zero) await Task.Delay(pause, context.RequestAborted);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client gave up, as it should.
        }
    }

    /// <summary>
    /// Needs a shipped level of at least 100 bytes, or AsMemory throws.
    /// </summary>
    private static async Task CutShort(HttpContext context)
    {
        await context.Response.Body.WriteAsync(ServerRun.ShippedBytes(1, 5).AsMemory(0, 100));
        // Flushed first so that the headers and the 100 bytes are sent before the connection is
        // dropped; the client then sees a started answer that breaks off.
        await context.Response.Body.FlushAsync();
        context.Abort();
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
