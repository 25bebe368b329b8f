using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Zorpa.Bench;

/// <summary>
/// A small HTTP/1.1 load generator: each connection sends one request, reads the whole answer (its length from
/// Content-Length) and sends the next, on one kept-alive socket, until the time is up. It counts answers and keeps
/// each answer's time, so the run reports requests per second and latency percentiles. The requests of each
/// connection are encoded before the clock starts and sent in turn, so the generator allocates nothing per request
/// and its own collections do not stall the connections it measures.
/// </summary>
internal sealed class LoadClient(int port, int connections, Func<int, IReadOnlyList<string>> pathsOf)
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
        var requests = Enumerable.Range(0, connections)
            .Select(c => pathsOf(c).Select(path => Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n")).ToArray()).ToArray();
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, connections).Select(c => Task.Run(async () =>
        {
            var times = latencies[c] = new List<long>(1 << 16);
            var mine = requests[c];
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
                    var request = mine[i++ % mine.Length];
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
        var length = ContentLength(buffer.AsSpan(0, headEnd));
        var body = filled - headEnd - 4;
        var busy = body > 0 && buffer.AsSpan(headEnd + 4, body).IndexOf("busy"u8) >= 0;
        while (body < length)
        {
            var n = await socket.ReceiveAsync(buffer.AsMemory(0, Math.Min(buffer.Length, length - body))).ConfigureAwait(false);
            if (n == 0) throw new IOException("closed");
            if (buffer.AsSpan(0, n).IndexOf("busy"u8) >= 0) busy = true;
            body += n;
        }
        return (buffer.AsSpan().StartsWith("HTTP/1.1 200"u8), busy);
    }

    private static int ContentLength(ReadOnlySpan<byte> head)
    {
        var at = head.IndexOf("Content-Length:"u8);
        if (at < 0) return 0;
        var rest = head[(at + 15)..];
        var value = 0;
        foreach (var b in rest)
        {
            if (b == (byte)' ') continue;
            if (b is < (byte)'0' or > (byte)'9') break;
            value = value * 10 + (b - '0');
        }
        return value;
    }
}
