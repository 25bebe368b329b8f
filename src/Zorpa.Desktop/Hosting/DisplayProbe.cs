using System.Globalization;
using System.Net.Sockets;

namespace Zorpa.Desktop;

/// <summary>
/// Checks that an X server answers before raylib tries to open a window on it: raylib 5.5 crashes inside
/// InitWindow when GLFW cannot reach the display. The check talks to the server over its socket and sends
/// the connection set-up, without loading Xlib into the process: opening and closing an Xlib connection
/// just before GLFW's own made GLFW's open fail now and then on a busy display. The probe's connection is
/// held until the window has opened: an X server resets when its last client leaves, and a window opened
/// during that reset fails, so on a display with no other client the probe must not be that last client.
/// </summary>
internal static class DisplayProbe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Null when a display answers (or cannot be checked here), else why not. The answering connection comes
    /// back in <paramref name="held"/>, to be closed once the window is open.
    /// </summary>
    public static string? Problem(out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display to open the window on (DISPLAY is not set); on a headless machine run it under xvfb-run"
                : null;
        }
        if (!XDisplayName.TryParse(display, out var name)) return null;
        foreach (var endPoint in name.EndPoints())
        {
            if (Answers(endPoint) is { } socket)
            {
                held = socket;
                return null;
            }
        }
        return "the X display " + display + " does not answer";
    }

    /// <summary>
    /// Connects and sends the X connection set-up; any well-formed reply (even a refusal for want of a cookie)
    /// means a live server. Returns the open connection then, else null.
    /// </summary>
    private static Socket? Answers(System.Net.EndPoint endPoint)
    {
        var socket = new Socket(endPoint.AddressFamily, SocketType.Stream,
            endPoint.AddressFamily == AddressFamily.Unix ? ProtocolType.Unspecified : ProtocolType.Tcp);
        try
        {
            socket.SendTimeout = socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            var connect = socket.BeginConnect(endPoint, null, null);
            // Runs before the window opens, with no frame loop to hold up; the wait is bounded by Patience.
#pragma warning disable RS0030
            var connected = connect.AsyncWaitHandle.WaitOne(Patience);
#pragma warning restore RS0030
            if (connected)
            {
                socket.EndConnect(connect);
                // Byte order 'l', protocol 11.0, no authorisation.
                byte[] setup = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];
                socket.Send(setup);
                var reply = new byte[8];
                var got = 0;
                while (got < reply.Length)
                {
                    var n = socket.Receive(reply, got, reply.Length - got, SocketFlags.None);
                    if (n == 0) break;
                    got += n;
                }
                // 0 = refused, 1 = accepted, 2 = more authentication; then the server's protocol version.
                if (got == reply.Length && reply[0] <= 2 && BitConverter.ToUInt16(reply, 2) == 11) return socket;
            }
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        socket.Dispose();
        return null;
    }

    /// <summary>The parts of a DISPLAY value: an optional host and the display number.</summary>
    internal readonly record struct XDisplayName(string Host, int Number)
    {
        public static bool TryParse(string value, out XDisplayName name)
        {
            name = default;
            var colon = value.LastIndexOf(':');
            if (colon < 0) return false;
            var host = value[..colon];
            var rest = value[(colon + 1)..];
            var dot = rest.IndexOf('.');
            if (dot >= 0) rest = rest[..dot];
            if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > 65535 - 6000) return false;
            // "host/unix:N" and a path before the colon (launchd sockets) are left to Xlib.
            if (host.Contains('/', StringComparison.Ordinal)) return false;
            name = new XDisplayName(host, number);
            return true;
        }

        /// <summary>Where the server listens: the local sockets (abstract first, as Xlib tries), or TCP port 6000 + N.</summary>
        public IEnumerable<System.Net.EndPoint> EndPoints()
        {
            if (Host is "" or "unix")
            {
                yield return new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + Number.ToString(CultureInfo.InvariantCulture));
                yield return new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + Number.ToString(CultureInfo.InvariantCulture));
                if (Host == "unix") yield break;
            }
            var host = Host is "" ? "localhost" : Host.Trim('[', ']');
            yield return new System.Net.DnsEndPoint(host, 6000 + Number);
        }
    }
}
