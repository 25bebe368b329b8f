/*
 * Measures how much of its level-list rate the server keeps while leaderboard writes flood it,
 * then how it copes with thousands of silent connections. Run starts the server as a child process
 * on a free port, waits until it answers, and drives it with two LoadClients, one for lists and
 * one for writes. The ratio of the two median rates decides the exit code; the idle flood that
 * follows is only reported. The child's output is collected in ServerLines, which the idle flood
 * searches for messages about shed connections.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Zorpa.Bench;

/// <summary>
/// <c>server-load [--seconds 3] [--rounds 3] [--connections 256] [--writers 64] [--idle 12000] [--postgres CONNECTION]</c>:
/// the level server as its own process, asked for the level list of a section at 256 connections alone and during a
/// flood of leaderboard writes, in turns, then flooded with idle connections. Prints requests per second of both
/// list runs (the second should keep at least 80 % of the first), the write latencies and what the idle flood did.
/// </summary>
internal static class ServerLoad
{
    /// <summary>
    /// Lowest share of the undisturbed list rate that still counts as met: 9000 requests/s during
    /// the flood against 10000 alone is 0.9 and passes.
    /// </summary>
    private const double KeptShareTarget = 0.8;

    public static int Run(string[] args)
    {
        var seconds = ReliabilityCommands.IntOption(args, "--seconds", 3);
        // At least one round, because Median cannot take an empty list of flood runs.
        var rounds = Math.Max(1, ReliabilityCommands.IntOption(args, "--rounds", 3));
        var connections = ReliabilityCommands.IntOption(args, "--connections", 256);
        var writers = ReliabilityCommands.IntOption(args, "--writers", 64);
        var idle = ReliabilityCommands.IntOption(args, "--idle", 12000);
        // The pattern both names the index and tests it; if --postgres is absent or comes last
        // without a value, the result is null and no connection string is passed on.
        var postgres = Array.IndexOf(args, "--postgres") is var p and >= 0 && p + 1 < args.Length ? args[p + 1] : null;
        using var temp = new TempFolder("server-load-");
        var folder = temp.Path;
        var port = FreePort();
        using var server = StartServer(folder, port, postgres);
        try
        {
            if (!WaitAnswers(port, TimeSpan.FromSeconds(30)))
            {
                Console.WriteLine("server-load: the server did not answer");
                return 1;
            }
            var length = TimeSpan.FromSeconds(seconds);
            const string list = "/vorservices?method=getRillworkMap&section=2";
            var lists = new LoadClient(port, connections, _ => [list]);
            // Each connection cycles through its own 400 user names, so connections never write
            // the same name: connection 2, request 3 sends w2x3 with score 3 * 7 + 2 = 23.
            var writes = new LoadClient(port, writers, c => Enumerable.Range(0, 400).Select(i => $"/vorservices?method=setHighScore&username=w{c}x{i}&score={i * 7 + c}&gamename=rillwork").ToList());
            // Warm-up run; its result is dropped.
            lists.Run(TimeSpan.FromSeconds(3));
            // Alone and during the flood take turns, so a machine that gets busier or quieter meanwhile (it is shared)
            // moves both alike; each is the median of its rounds.
            var alone = new List<LoadClient.Result>();
            var during = new List<LoadClient.Result>();
            var written = new List<LoadClient.Result>();
            for (var round = 0; round < rounds; round++)
            {
                alone.Add(lists.Run(length));
                using var flood = new CancellationTokenSource();
                // The extra ten seconds are only an upper bound that lets the flood outlast the
                // list run; the token normally ends it.
                var writing = Task.Run(() => writes.Run(length + TimeSpan.FromSeconds(10), flood.Token));
                // Gives the write connections half a second to get going before the list rate is
                // measured against them.
                Thread.Sleep(500);
                during.Add(lists.Run(length));
                // Writers see the cancellation between requests and finish the answer they are on.
                // Waiting for them keeps leftover writes out of the next undisturbed run.
                flood.Cancel();
                written.Add(writing.GetAwaiter().GetResult());
            }
            // One more undisturbed run puts every flood round between two of them; three rounds
            // give four runs alone and three during.
            alone.Add(lists.Run(length));

            var aloneRate = Median(alone.Select(r => r.PerSecond));
            var duringRate = Median(during.Select(r => r.PerSecond));
            var kept = duringRate / aloneRate;
            // The rounds ran one after another, so summing their seconds makes PerSecond the
            // average over the whole flood time.
            var allWrites = new LoadClient.Result(written.Sum(r => r.Answers), written.Sum(r => r.Failures), written.Sum(r => r.Seconds),
                written.SelectMany(r => r.LatencyTicks).ToArray(), written.Sum(r => r.Busy));
            var aloneAll = Merge(alone);
            var duringAll = Merge(during);
            Console.WriteLine($"Level server load ({(postgres == null ? "SQLite" : "PostgreSQL")} leaderboard, server in its own process, loopback, " +
                              $"{Environment.ProcessorCount} cores shared with the load; {rounds} rounds of {seconds} s, medians)");
            Console.WriteLine($"  level list alone, {connections} connections:                 {aloneRate,9:F0} requests/s  p50 {aloneAll.PercentileMs(50):F2} ms  p99 {aloneAll.PercentileMs(99):F2} ms  failed {aloneAll.Failures}  [{Rates(alone)}]");
            Console.WriteLine($"  level list during the write flood, {connections} connections: {duringRate,9:F0} requests/s  p50 {duringAll.PercentileMs(50):F2} ms  p99 {duringAll.PercentileMs(99):F2} ms  failed {duringAll.Failures}  [{Rates(during)}]");
            Console.WriteLine($"  kept {kept * 100:F0} % of the list rate  {(kept >= KeptShareTarget ? "met" : "MISSED")} (>= {KeptShareTarget * 100:F0} %)");
            Console.WriteLine($"  leaderboard writes, {writers} connections: {allWrites.PerSecond:F0} answers/s ({allWrites.Answers - allWrites.Busy} stored, {allWrites.Busy} \"FAILED: busy\"), " +
                              $"p50 {allWrites.PercentileMs(50):F2} ms  p99 {allWrites.PercentileMs(99):F2} ms  failed {allWrites.Failures}");
            IdleFlood(port, idle, server);
            return kept >= KeptShareTarget ? 0 : 1;
        }
        finally
        {
            // Disposing a Process does not end it, so it is killed here, and waited for so that it
            // is gone before the temp folder is disposed.
            if (!server.HasExited) server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }
    }

    // Holds many connections that never send a byte, asks for a level list while they are held and after they close.
    private static void IdleFlood(int port, int count, Process server)
    {
        var sockets = new List<Socket>(count);
        var refused = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Listed before connecting, so a socket whose connect fails is disposed as well.
                sockets.Add(socket);
                try
                {
                    socket.Connect("127.0.0.1", port);
                }
                catch (SocketException)
                {
                    refused++;
                }
            }
            var opened = clock.Elapsed.TotalSeconds;
            Thread.Sleep(2000);
            // Answers builds a new HttpClient, so this request needs a fresh connection while the
            // silent ones are still held.
            var during = Answers(port);
            foreach (var socket in sockets) socket.Dispose();
            sockets.Clear();
            var after = WaitAnswers(port, TimeSpan.FromSeconds(20));
            Console.WriteLine($"  idle-connection flood: {count} connections opened in {opened:F1} s ({refused} refused at connect); " +
                              $"a list request while they are held: {(during ? "answered" : "shed")}; after they close: {(after ? "answered" : "NO ANSWER")}; " +
                              $"server {(server.HasExited ? "EXITED " + server.ExitCode : "running")}");
            // The server counts what it shed in a line every ten seconds; wait for the line after the flood.
            var waited = Stopwatch.StartNew();
            // Earlier shedding lines may already be there, so the wait watches for the count to
            // change, not for a line to exist.
            var lines = ShedLines();
            while (waited.Elapsed < TimeSpan.FromSeconds(12) && ShedLines() == lines) Thread.Sleep(200);
            Console.WriteLine("  server said: " + (Shed(server) ?? "nothing about shedding"));
        }
        finally
        {
            foreach (var socket in sockets) socket.Dispose();
        }
    }

    /// <summary>
    /// Written by the output callbacks of the server process and read by Shed and ShedLines on the
    /// main path, so each access locks the list.
    /// </summary>
    private static readonly List<string> ServerLines = [];

    /// <summary>
    /// Needs at least one value. An even count averages the middle two: 90, 100, 110, 120 gives
    /// 105.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Pools the single latencies, so percentiles are taken over all answers and not averaged from
    /// per-run percentiles. Busy is set to 0 because the list report does not print it.
    /// </summary>
    private static LoadClient.Result Merge(List<LoadClient.Result> runs) =>
        new(runs.Sum(r => r.Answers), runs.Sum(r => r.Failures), runs.Sum(r => r.Seconds), runs.SelectMany(r => r.LatencyTicks).ToArray(), 0);

    private static string Rates(List<LoadClient.Result> runs) => string.Join(", ", runs.Select(r => r.PerSecond.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// For a server that has exited, its last line of any kind is returned; for a running one, the
    /// latest shedding line, or null if there is none.
    /// </summary>
    private static string? Shed(Process server)
    {
        lock (ServerLines) return server.HasExited ? "(exited) " + ServerLines.LastOrDefault() : ServerLines.LastOrDefault(l => l.Contains("Shedding connections", StringComparison.Ordinal));
    }

    private static int ShedLines()
    {
        lock (ServerLines) return ServerLines.Count(l => l.Contains("Shedding connections", StringComparison.Ordinal));
    }

    private static Process StartServer(string folder, int port, string? postgres)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorpa.LevelServer.dll");
        List<string> args = [program, "--urls", $"http://127.0.0.1:{port}", "--levels", Path.Combine(folder, "levels"),
            "--rate-limit", "0", "--file-rate-limit", "0", "--idle-timeout", "5"];
        if (postgres != null) args.AddRange(["--ConnectionStrings:Leaderboard", postgres]);
        var info = new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The console logger otherwise spreads an entry over several lines, while the search here
        // works line by line.
        info.Environment["Logging__Console__FormatterOptions__SingleLine"] = "true";
        var process = new Process { StartInfo = info };
        // A null Data marks the end of the stream and is not a line.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (ServerLines) ServerLines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (ServerLines) ServerLines.Add(e.Data); };
        process.Start();
        // Reading can begin only after Start. Both streams are drained all the time, since a full
        // pipe would block the server.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Polls until the first success. The limit is checked between tries, so a try that runs into
    /// its own two-second timeout can overrun it.
    /// </summary>
    private static bool WaitAnswers(int port, TimeSpan wait)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < wait)
        {
            if (Answers(port)) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>
    /// An error status, a failed connection and a timeout, which surfaces as TaskCanceledException,
    /// all count as no answer.
    /// </summary>
    private static bool Answers(int port)
    {
        try
        {
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
            using var answer = http.GetAsync($"http://127.0.0.1:{port}/vorservices?method=getRillworkMap&section=1").GetAwaiter().GetResult();
            return answer.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>
    /// Binding to port 0 makes the system choose a port; the listener closes on return so that the
    /// server can bind the same number.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }
}
