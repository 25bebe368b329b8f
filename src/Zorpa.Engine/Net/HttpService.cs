namespace Zorpa.Engine;

/// <summary>
/// Starts HTTP GET requests that game code polls once per frame. One shared <see cref="HttpClient"/>
/// serves every request, so connections are reused; each request gets its own time-out and body cap,
/// read from this service when the request starts.
/// </summary>
public sealed class HttpService : IDisposable
{
    /// <summary>The default largest body a request accepts: 16 MiB.</summary>
    public const long DefaultMaxBodyBytes = 16L * 1024 * 1024;

    private readonly HttpClient _client;
    private TimeSpan _timeout = TimeSpan.FromSeconds(15);
    private long _maxBodyBytes = DefaultMaxBodyBytes;
    private bool _disposed;

    /// <summary>
    /// Creates the service over a socket handler of its own. Redirects are followed by the request itself, and only
    /// within the origin (scheme, host and port) it was sent to.
    /// </summary>
    public HttpService()
        : this(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5), AllowAutoRedirect = false })
    {
    }

    /// <summary>Creates the service over the given handler, which it then owns.</summary>
    public HttpService(HttpMessageHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // Time-outs are applied per request so changing Timeout affects the next request only.
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("Zorpa/1.0");
    }

    /// <summary>How long a request may take in total, from connecting to the last body byte; 15 s unless changed.</summary>
    public TimeSpan Timeout
    {
        get => _timeout;
        set
        {
            if (value <= TimeSpan.Zero && value != System.Threading.Timeout.InfiniteTimeSpan)
                throw new ArgumentOutOfRangeException(nameof(value), value, "a time-out must be positive");
            _timeout = value;
        }
    }

    /// <summary>The largest body a request accepts; a longer one ends the request with an error.</summary>
    public long MaxBodyBytes
    {
        get => _maxBodyBytes;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxBodyBytes = value;
        }
    }

    /// <summary>
    /// Starts downloading <paramref name="url"/> on the thread pool and returns at once. Only http and
    /// https URLs are fetched; anything else gives a request that is already done with an error.
    /// </summary>
    public HttpRequest Get(string url) => Start(url, decodePicture: false);

    /// <summary>
    /// As <see cref="Get"/>, and decodes the body as a picture on the thread pool once it has arrived, so reading
    /// <see cref="HttpRequest.Picture"/> on the frame thread costs nothing.
    /// </summary>
    public HttpRequest GetPicture(string url) => Start(url, decodePicture: true);

    private HttpRequest Start(string url, bool decodePicture)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var request = new HttpRequest(url ?? "", decodePicture);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            request.Fail($"not an absolute URL: '{url}'");
            return request;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            request.Fail($"only http and https URLs can be fetched, not '{uri.Scheme}'");
            return request;
        }
        var timeout = _timeout;
        var cap = _maxBodyBytes;
        _ = Task.Run(() => request.RunAsync(_client, uri, timeout, cap));
        return request;
    }

    /// <summary>Closes the shared client; requests still running end with an error.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _client.Dispose();
    }
}
