/*
 * Starts the level server inside the bench process, has eight workers ask it for the same level
 * list and prints the throughput. Run calls Hammer twice over one HttpClient: the first call warms
 * things up and its counts are dropped, the second gives the printed figures.
 */
using System.Diagnostics;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Logging;
using Zorpa.LevelServer;

namespace Zorpa.Bench;

/// <summary>
/// Requests per second of the level server's busiest answer, the level list of a section: the real server in
/// this process on a loopback port, without its rate limiter, asked by several clients at once for a few seconds.
/// </summary>
internal static class LevelServerBench
{
    private const int Clients = 8;
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(3);

    public static void Run(TextWriter output)
    {
        using var temp = new TempFolder("bench-server-");
        var folder = temp.Path;
        // Port 0 lets the system pick a free port, so the real address can only be read from the
        // server's address feature after StartAsync.
        var app = LevelServerApp.Create(["--urls", "http://127.0.0.1:0", "--levels", Path.Combine(folder, "levels"), "--rate-limit", "0"],
            builder => builder.Logging.ClearProviders());
        try
        {
            app.StartAsync().GetAwaiter().GetResult();
            var root = app.Services.GetService(typeof(IServer)) is IServer server ? server.Features.Get<IServerAddressesFeature>()!.Addresses.First() : "";
            var url = root.TrimEnd('/') + "/vorservices?method=getRillworkMap&section=2";
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients });
            Hammer(http, url, Warmup);
            var (requests, failures, seconds) = Hammer(http, url, Measured);
            output.WriteLine($"Level server, level list of section 2 ({Clients} clients on loopback, {seconds:F1} s): " +
                             $"{requests / seconds:F0} requests/s, {failures} failed");
        }
        finally
        {
            // Runs on failure too. Pooled SQLite connections can keep a database file open, so
            // they are cleared before the temp folder is disposed at the end of the method.
            app.StopAsync().GetAwaiter().GetResult();
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        }
    }

    private static (long Requests, long Failures, double Seconds) Hammer(HttpClient http, string url, TimeSpan length)
    {
        long requests = 0, failures = 0;
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, Clients).Select(_ => Task.Run(async () =>
        {
            while (clock.Elapsed < length)
            {
                using var response = await http.GetAsync(url).ConfigureAwait(false);
                await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                // The conditional ref picks one of the two counters, so a single atomic increment
                // serves both.
                Interlocked.Increment(ref response.IsSuccessStatusCode ? ref requests : ref failures);
            }
        })).ToArray();
        Task.WaitAll(workers);
        // Workers check the clock only between requests, so a run overshoots a little; dividing by
        // the real elapsed time, say 3.1 s instead of 3, keeps the rate right.
        return (requests, failures, clock.Elapsed.TotalSeconds);
    }
}
