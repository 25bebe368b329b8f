/*
 * Runs the level server in a child process and lets a test talk to it over HTTP while watching
 * what it prints. StartAsync picks a free loopback port, builds the command line, hooks both
 * output streams to one queue and then waits for the ready line. WaitFor polls that queue, while
 * Get, Json and Result send requests to the address the server was started on. The process belongs
 * to this object, so disposing it kills a server that is still running.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Zorpa.LevelServer.Tests.Support;

/// <summary>
/// The level server as its own process ("dotnet Zorpa.LevelServer.dll"), for faults that end or hang a process:
/// its output is kept line by line, and it may be started under a lower open-file limit.
/// </summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, string baseUrl)
    {
        _process = process;
        BaseUrl = baseUrl;
    }

    public string BaseUrl { get; }
    /// <summary>
    /// Both stream handlers add to this from background threads while a test reads it, hence a
    /// concurrent queue.
    /// </summary>
    public ConcurrentQueue<string> Output { get; } = new();
    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(10) };
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;

    public string AllOutput => string.Join("\n", Output);

    /// <summary>Starts the server over <paramref name="levels"/> and waits until it says it is ready (or has ended).</summary>
    public static async Task<ServerProcess> StartAsync(string levels, IEnumerable<string>? extra = null, int? openFiles = null, bool waitReady = true)
    {
        var port = FreePort();
        var baseUrl = $"http://127.0.0.1:{port}/";
        string[] args = [Path.Combine(AppContext.BaseDirectory, "Zorpa.LevelServer.dll"), "--urls", baseUrl.TrimEnd('/'), "--levels", levels,
            "--shipped", ServerRun.ShippedFolder, "--rate-limit", "0", .. extra ?? []];
        // With a limit, a shell lowers its own open-file limit and then replaces itself by exec,
        // so the process held here is dotnet itself and its exit code is the server's. "dotnet"
        // arrives as $0 and the arguments as $@, which keeps paths with spaces whole.
        var info = openFiles is { } files
            ? new ProcessStartInfo("/bin/sh", ["-c", $"ulimit -n {files} && exec \"$0\" \"$@\"", "dotnet", .. args])
            : new ProcessStartInfo("dotnet", args);
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        info.Environment["Logging__Console__FormatterName"] = "simple";
        info.Environment["Logging__Console__FormatterOptions__SingleLine"] = "true";
        info.Environment["DOTNET_gcServer"] = "0";
        var process = new Process { StartInfo = info };
        var server = new ServerProcess(process, baseUrl);
        // The handlers are attached before the start so that no early line is lost; a null line
        // only marks the end of the stream.
        process.OutputDataReceived += (_, e) => { if (e.Data != null) server.Output.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) server.Output.Enqueue(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The result is dropped, so a server that ended early or stayed silent for 30 seconds is
        // returned as well; the test looks at HasExited or the output.
        if (waitReady) await server.WaitFor("Level server ready", 30);
        return server;
    }

    /// <summary>Waits until a line holding <paramref name="text"/> is printed or the process ends; true when it was printed.</summary>
    public async Task<bool> WaitFor(string text, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (Output.Any(line => line.Contains(text, StringComparison.Ordinal))) return true;
            if (_process.HasExited) break;
            await Task.Delay(50);
        }
        // Looks once more, because the line may have arrived after the last search, just before
        // the exit or the timeout.
        return Output.Any(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// BaseUrl ends in "/", so the path is given without a leading one.
    /// </summary>
    public Task<HttpResponseMessage> Get(string pathAndQuery) => Http.GetAsync(BaseUrl + pathAndQuery);

    public async Task<(int Status, JsonElement Body)> Json(string query)
    {
        using var response = await Get("vorservices?" + query);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // The clone outlives the document, which is disposed on return.
        return ((int)response.StatusCode, doc.RootElement.Clone());
    }

    public async Task<string?> Result(string query) => (await Json(query)).Body.GetProperty("result").GetString();

    public static int FreePort()
    {
        // Port 0 makes the system choose a free port; disposing the listener on return releases it
        // for the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            // Kill does not wait, so this holds until the process has really ended.
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
    }
}
