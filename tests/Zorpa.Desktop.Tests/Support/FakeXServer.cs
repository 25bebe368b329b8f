using System.Net.Sockets;

namespace Zorpa.Desktop.Tests.Support;

/// <summary>
/// A local socket that answers the X connection set-up with a refusal, as a server that lets no client in
/// does: enough for a display check to see a live server, while the window system's own open then fails.
/// </summary>
internal sealed class FakeXServer : IDisposable
{
    private readonly Socket _listener;
    private readonly string _path;
    private readonly Thread _thread;

    private FakeXServer(int number, Socket listener, string path)
    {
        Display = ":" + number;
        _listener = listener;
        _path = path;
        _thread = new Thread(Serve) { IsBackground = true };
        _thread.Start();
    }

    public string Display { get; }

    /// <summary>Listens on a display number no real server uses (no lock file, no socket of either kind).</summary>
    public static FakeXServer Start()
    {
        var taken = File.ReadAllText("/proc/net/unix");
        for (var n = 400; n < 500; n++)
        {
            var path = "/tmp/.X11-unix/X" + n;
            if (File.Exists("/tmp/.X" + n + "-lock") || File.Exists(path) || taken.Contains(path + "\n", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory("/tmp/.X11-unix");
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            socket.Listen(16);
            return new FakeXServer(n, socket, path);
        }
        throw new InvalidOperationException("no free display number from :400 to :499");
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = _listener.Accept();
                var request = new byte[12];
                var got = 0;
                while (got < request.Length)
                {
                    var n = client.Receive(request, got, request.Length - got, SocketFlags.None);
                    if (n == 0) break;
                    got += n;
                }
                // Failed, no reason text, protocol 11.0, no further data.
                client.Send([0, 0, 11, 0, 0, 0, 0, 0]);
            }
        }
        catch (SocketException)
        {
            // Closed.
        }
        catch (ObjectDisposedException)
        {
            // Closed.
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        File.Delete(_path);
    }
}
