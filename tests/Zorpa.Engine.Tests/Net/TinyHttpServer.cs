/*
 * Accepts connections in a loop that the constructor starts, and handles each in a task of its
 * own: read the request head, count it, run the route for its path, close. A route is a delegate
 * that writes the raw response, stored by Serve, Redirect or Hang. Tests add routes while
 * connections look them up, so the dictionary is used only under its own lock. The token of _stop
 * ends the loop and the waiting routes, and DisposeAsync cancels it before it waits for the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorpa.Engine.Tests.Net;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 and a free port, answering canned bodies per path.
/// Raw sockets let a test send no Content-Length, or never answer at all.
/// </summary>
internal sealed class TinyHttpServer : IAsyncDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Paths are matched exactly, including case. Storing a route for a path that already has one
    /// replaces it.
    /// </summary>
    private readonly Dictionary<string, Func<Stream, CancellationToken, Task>> _routes = new(StringComparer.Ordinal);
    private readonly Task _loop;

    public TinyHttpServer()
    {
        // The order matters: the real port is known only after Start, and the loop needs a started
        // listener.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = AcceptLoopAsync();
    }

    public int Port { get; }

    /// <summary>
    /// Connections are handled concurrently, so it is raised with Interlocked and read with
    /// Volatile.
    /// </summary>
    private int _requests;

    /// <summary>Requests read so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Answers <paramref name="path"/> with a body, with or without Content-Length (then closing ends it).</summary>
    public void Serve(string path, byte[] body, int status = 200, bool announceLength = true)
    {
        // The lock covers only the storing. The delegate runs later, once per matching request,
        // outside the lock.
        lock (_routes)
        {
            _routes[path] = async (stream, token) =>
            {
                var head = new StringBuilder($"HTTP/1.1 {status} {Reason(status)}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n");
                if (announceLength) head.Append($"Content-Length: {body.Length}\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), token);
                // Several writes, so a client sees the body arrive in pieces.
                for (var offset = 0; offset < body.Length; offset += 16 * 1024)
                {
                    // A body of 50,000 bytes goes out as three pieces of 16,384 and one of 848; an
                    // empty body sends only the head.
                    await stream.WriteAsync(body.AsMemory(offset, Math.Min(16 * 1024, body.Length - offset)), token);
                    await stream.FlushAsync(token);
                }
            };
        }
    }

    public void Serve(string path, string text, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(text), status);

    /// <summary>Answers <paramref name="path"/> with a redirect to <paramref name="location"/>.</summary>
    public void Redirect(string path, string location, int status = 302)
    {
        lock (_routes)
        {
            // The word after the number is "Found" for each status, so 301 and 307 differ from 302
            // only in the number.
            _routes[path] = (stream, token) => stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), token).AsTask();
        }
    }

    /// <summary>Reads the request on <paramref name="path"/> and then never answers.</summary>
    public void Hang(string path)
    {
        // The wait ends only when the server is disposed; HandleAsync catches the resulting
        // cancellation.
        lock (_routes) _routes[path] = (_, token) => Task.Delay(Timeout.Infinite, token);
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        try
        {
            // A pending accept ends with an exception when the token is cancelled or the listener
            // stops. Both kinds are the normal end here, so they are swallowed. The token source
            // is disposed after this, as the loop still uses it.
            await _loop;
        }
        catch (OperationCanceledException)
        {
        }
        catch (SocketException)
        {
        }
        _stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_stop.Token);
            // Not awaited, so a connection that hangs doesn't keep the next one from being
            // accepted.
            _ = HandleAsync(client);
        }
    }

    private async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPathAsync(stream, _stop.Token);
                // Counted before the answer is written, so a client that has its answer is already
                // included.
                Interlocked.Increment(ref _requests);
                Func<Stream, CancellationToken, Task>? route;
                lock (_routes) _routes.TryGetValue(path, out route);
                route ??= (s, t) => s.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), t).AsTask();
                // Runs outside the lock; otherwise a hanging route would block each later lookup
                // and registration.
                await route(stream, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client went away or the server is stopping; either way this connection is over.
            }
        }
    }

    private static async Task<string> ReadRequestPathAsync(Stream stream, CancellationToken token)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // The head may arrive in pieces, so the whole text so far is searched for the blank line
        // that ends it. Reading also stops at 16 KiB or when the client closes.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16 * 1024)
        {
            var n = await stream.ReadAsync(buffer, token);
            if (n == 0) break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        // "GET /hello HTTP/1.1" splits into three parts and the second, "/hello", is the path. A
        // line without a second part counts as "/".
        var firstLine = head.ToString().Split("\r\n")[0].Split(' ');
        return firstLine.Length > 1 ? firstLine[1] : "/";
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
