using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer.Tests.Support;

/// <summary>
/// The real level server, in this process on a free loopback port, over a fresh levels folder (the shipped
/// levels stand behind it) with its leaderboard beside it. <see cref="Get"/> and <see cref="Json"/> ask it.
/// </summary>
public sealed class ServerRun : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly TempFolder _root;

    private ServerRun(WebApplication app, TempFolder root, RecordingLoggerProvider log)
    {
        _app = app;
        _root = root;
        Log = log;
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        BaseUrl = addresses.First().TrimEnd('/') + "/";
    }

    /// <summary>"http://127.0.0.1:PORT/", ending in "/" as the game's server address does.</summary>
    public string BaseUrl { get; }
    public string LevelsFolder => Path.Combine(_root.Path, "levels");
    public string Root => _root.Path;
    public RecordingLoggerProvider Log { get; }
    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(10) };

    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "assets", "pipeflow", "Level");

    /// <summary>Starts a server; <paramref name="prepare"/> may put files in the levels folder first.</summary>
    public static async Task<ServerRun> StartAsync(Action<string>? prepare = null, params string[] extra)
    {
        var root = new TempFolder();
        var levels = Path.Combine(root.Path, "levels");
        Directory.CreateDirectory(levels);
        prepare?.Invoke(levels);
        var log = new RecordingLoggerProvider();
        string[] args = ["--urls", "http://127.0.0.1:0", "--levels", levels, "--shipped", ShippedFolder, "--rate-limit", "0", .. extra];
        var app = LevelServerApp.Create(args, builder => builder.Logging.ClearProviders().AddProvider(log));
        await app.StartAsync();
        return new ServerRun(app, root, log);
    }

    public static byte[] ShippedBytes(int section, int number) => File.ReadAllBytes(PipeLevelNames.BuiltInPath(Path.Combine(AppContext.BaseDirectory, "assets"), section, number));

    public Task<HttpResponseMessage> Get(string pathAndQuery) => Http.GetAsync(BaseUrl + pathAndQuery);

    /// <summary>A link of an answer as the game follows it: relative links start beside "vorservices".</summary>
    public string Resolve(string? link) => new Uri(new Uri(BaseUrl + "vorservices"), link).AbsoluteUri;

    /// <summary>Publishes a level into the server's folder and waits until the server offers its new version.</summary>
    public async Task<PublishResult> PublishAsync(int section, int number, byte[] bytes)
    {
        var result = LevelPublisher.Publish(LevelsFolder, section, number, bytes);
        Assert.True(result.Ok, result.Reason);
        Assert.True(await Eventually(async () =>
            (await Json("method=getRillworkMap&section=" + section)).Body.GetProperty("server_level")[number - 1].GetProperty("version").GetString() == result.Version),
            "the server did not offer the published version");
        return result;
    }

    /// <summary>Asks <paramref name="check"/> until it holds, for at most <paramref name="seconds"/>.</summary>
    public static async Task<bool> Eventually(Func<Task<bool>> check, double seconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (await check()) return true;
            await Task.Delay(50);
        }
        return await check();
    }

    /// <summary>Asks "vorservices?..." and reads the JSON answer, with its status code.</summary>
    public async Task<(int Status, JsonElement Body)> Json(string query)
    {
        using var response = await Get("vorservices?" + query);
        var text = await response.Content.ReadAsStringAsync();
        using var doc = JsonDocument.Parse(text);
        return ((int)response.StatusCode, doc.RootElement.Clone());
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        _root.Dispose();
    }
}
