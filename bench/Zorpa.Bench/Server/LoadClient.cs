using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Zorpa.Bench;

/// <summary>
/// A small HTTP/1.1 load generator: each connection sends one request, reads the whole answer (its length from
/// Content-Length) and sends the next, on one kept-alive socket, until the time is up. It counts answers and keeps
/// each answer's time, so the run reports requests per second and latency percentiles.
/// </summary>
internal sealed class LoadClient(int port, int connections, Func<int, long, string> pathOf)
{
    public sealed record Result(long Answers, long Failures, double Seconds, long[] LatencyTicks, long Busy)
    {
        public double PerSecond => Answers / Seconds;

        public double PercentileMs(double p)
        {
            if (LatencyTicks.Length == 0) return double.NaN;
            var sorted = LatencyTicks.Order().ToArray();
            return sorted[Math.Min(sorted.Length - 1, (int)(p / 100 * sorted.Length))] * 1000.0 / Stopwatch.Frequency;
        }
    }

    public Result Run(TimeSpan length, CancellationToken stop = default)
    {
        long answers = 0, failures = 0, busy = 0;
        var latencies = new List<long>[connections];
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, connections).Select(c => Task.Run(async () =>
        {
            var times = latencies[c] = new List<long>(4096);
            var buffer = new byte[64 * 1024];
            Socket? socket = null;
            long i = 0;
            while (clock.Elapsed < length && !stop.IsCancellationRequested)
            {
                try
                {
                    if (socket == null)
                    {
                        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                        await socket.ConnectAsync("127.0.0.1", port).ConfigureAwait(false);
                    }
                    var request = Encoding.ASCII.GetBytes($"GET {pathOf(c, i++)} HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n");
                    var started = Stopwatch.GetTimestamp();
                    await socket.SendAsync(request).ConfigureAwait(false);
                    var (ok, isBusy) = await ReadAnswer(socket, buffer).ConfigureAwait(false);
                    times.Add(Stopwatch.GetTimestamp() - started);
                    if (ok) Interlocked.Increment(ref answers);
                    else Interlocked.Increment(ref failures);
                    if (isBusy) Interlocked.Increment(ref busy);
                }
                catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
                {
                    Interlocked.Increment(ref failures);
                    socket?.Dispose();
                    socket = null;
                }
            }
            socket?.Dispose();
        })).ToArray();
        Task.WaitAll(workers);
        return new Result(answers, failures, clock.Elapsed.TotalSeconds, latencies.SelectMany(l => l).ToArray(), busy);
    }

    // One answer: the head up to its blank line, then Content-Length bytes of body. True for a 200.
    private static async Task<(bool Ok, bool Busy)> ReadAnswer(Socket socket, byte[] buffer)
    {
        var filled = 0;
        int headEnd;
        while ((headEnd = buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8)) < 0)
        {
            var n = await socket.ReceiveAsync(buffer.AsMemory(filled)).ConfigureAwait(false);
            if (n == 0) throw new IOException("closed");
            filled += n;
        }
        var head = Encoding.ASCII.GetString(buffer, 0, headEnd);
        var length = 0;
        foreach (var line in head.Split("\r\n"))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var body = filled - headEnd - 4;
        var busy = body > 0 && buffer.AsSpan(headEnd + 4, body).IndexOf("busy"u8) >= 0;
        while (body < length)
        {
            var n = await socket.ReceiveAsync(buffer.AsMemory(0, Math.Min(buffer.Length, length - body))).ConfigureAwait(false);
            if (n == 0) throw new IOException("closed");
            if (buffer.AsSpan(0, n).IndexOf("busy"u8) >= 0) busy = true;
            body += n;
        }
        return (head.StartsWith("HTTP/1.1 200", StringComparison.Ordinal), busy);
    }
}
