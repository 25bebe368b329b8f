using System.Text;

namespace Zorpa.Engine;

/// <summary>
/// One GET request started by <see cref="HttpService.Get"/>. The download runs on the thread pool;
/// the frame thread polls <see cref="IsDone"/> and then reads the result. Nothing here blocks.
/// The outcome is published once, as a whole, so a reader that sees <see cref="IsDone"/> also sees
/// the finished body, status and error. <see cref="Text"/> and <see cref="Picture"/> are worked out
/// on first read and kept, so read them from one thread, normally the frame thread.
/// </summary>
public sealed class HttpRequest
{
    private readonly CancellationTokenSource _cancel = new();
    private HttpOutcome? _outcome;
    private long _received;
    private long _contentLength = -1;
    private string? _text;
    private bool _pictureTried;
    private RgbaImage? _picture;
    private string? _pictureError;

    /// <summary>Redirects followed at most, each within the request's origin.</summary>
    public const int MaxRedirects = 5;

    private readonly bool _decodePicture;
    private string? _contentType;

    internal HttpRequest(string url, bool decodePicture = false)
    {
        Url = url;
        _decodePicture = decodePicture;
    }

    public string Url { get; }

    /// <summary>True once the request has finished, successfully or not.</summary>
    public bool IsDone => Volatile.Read(ref _outcome) != null;

    /// <summary>
    /// Null while running and on success; otherwise why it failed: "HTTP 404 Not Found", a time-out,
    /// a connection that failed, a body over the cap, a bad URL or "cancelled".
    /// </summary>
    public string? Error => Volatile.Read(ref _outcome)?.Error;

    /// <summary>The response status code once headers have arrived and the request is done; 0 otherwise.</summary>
    public int StatusCode => Volatile.Read(ref _outcome)?.Status ?? 0;

    /// <summary>The body once the request has succeeded; null before that and on error.</summary>
    public byte[]? Bytes => Volatile.Read(ref _outcome)?.Body;

    /// <summary>The body read as UTF-8 once the request has succeeded; null before that and on error.</summary>
    public string? Text
    {
        get
        {
            if (_text == null && Bytes is { } bytes) _text = Encoding.UTF8.GetString(bytes);
            return _text;
        }
    }

    /// <summary>The media type the answer said it holds ("text/plain", without parameters), or null when it said none.</summary>
    public string? ContentType => IsDone ? _contentType : null;

    /// <summary>Body bytes received so far.</summary>
    public long BytesReceived => Volatile.Read(ref _received);

    /// <summary>The announced body length (Content-Length), or null when the server did not say.</summary>
    public long? ContentLength => Volatile.Read(ref _contentLength) is >= 0 and var n ? n : null;

    /// <summary>
    /// How far the download is, 0 to 1: 1 once it has succeeded, the share of the announced length
    /// while running, and 0 while running when the length is not known.
    /// </summary>
    public float Progress
    {
        get
        {
            var outcome = Volatile.Read(ref _outcome);
            if (outcome is { Error: null }) return 1;
            var length = Volatile.Read(ref _contentLength);
            return length > 0 ? Math.Clamp((float)BytesReceived / length, 0, 1) : 0;
        }
    }

    /// <summary>
    /// The body decoded as a picture (PNG, JPEG, ...) on first access, or null when the request has not
    /// succeeded or the bytes are not a picture; <see cref="PictureError"/> then says why.
    /// </summary>
    public RgbaImage? Picture
    {
        get
        {
            if (!_pictureTried && Bytes is { } bytes)
            {
                _pictureTried = true;
                if (RgbaImage.TryDecode(bytes, out var image, out var error)) _picture = image;
                else _pictureError = error;
            }
            return _picture;
        }
    }

    /// <summary>Why <see cref="Picture"/> is null once the request is done: the request's error or the decoder's reason.</summary>
    public string? PictureError
    {
        get
        {
            if (Picture != null || !IsDone) return null;
            return Error ?? _pictureError;
        }
    }

    /// <summary>Stops the download; the request then ends with the error "cancelled". Does nothing once done.</summary>
    public void Cancel()
    {
        if (IsDone) return;
        _cancel.Cancel();
    }

    internal void Fail(string error, int status = 0) => Publish(new HttpOutcome(null, error, status));

    internal async Task RunAsync(HttpClient client, Uri uri, TimeSpan timeout, long cap)
    {
        using var timer = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, _cancel.Token);
        var token = linked.Token;
        try
        {
            using var response = await SendFollowingAsync(client, uri, token).ConfigureAwait(false);
            if (response == null) return;
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Fail($"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status);
                return;
            }
            var length = response.Content.Headers.ContentLength;
            if (length > cap)
            {
                Fail(OverCap(cap, $"announced {length} bytes"), status);
                return;
            }
            Volatile.Write(ref _contentLength, length ?? -1);
            _contentType = response.Content.Headers.ContentType?.MediaType?.ToLowerInvariant();
            var body = await ReadCappedAsync(response.Content, length, cap, token).ConfigureAwait(false);
            if (body != null && _decodePicture) DecodePicture(body);
            Publish(body == null ? new HttpOutcome(null, OverCap(cap, "sent more"), status) : new HttpOutcome(body, null, status));
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested)
        {
            Fail("cancelled");
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested)
        {
            Fail($"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (HttpRequestException e)
        {
            Fail("connection failed: " + e.Message);
        }
        catch (Exception e)
        {
            // A background download must always finish, whatever went wrong underneath.
            Fail("request failed: " + e.Message);
        }
    }

    // A redirect is followed only to the same scheme, host and port: a server may move a file, not send the
    // client to talk to another machine or service. Null when the request has failed (and said why).
    private async Task<HttpResponseMessage?> SendFollowingAsync(HttpClient client, Uri uri, CancellationToken token)
    {
        for (var hop = 0; ; hop++)
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is not (301 or 302 or 303 or 307 or 308)) return response;
            var location = response.Headers.Location;
            response.Dispose();
            if (location == null)
            {
                Fail($"HTTP {status} redirect without a location", status);
                return null;
            }
            var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (Uri.Compare(next, uri, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) != 0)
            {
                Fail($"redirect to another origin refused ({next.GetLeftPart(UriPartial.Authority)})", status);
                return null;
            }
            if (hop >= MaxRedirects)
            {
                Fail($"more than {MaxRedirects} redirects", status);
                return null;
            }
            uri = next;
        }
    }

    private void DecodePicture(byte[] body)
    {
        _pictureTried = true;
        if (RgbaImage.TryDecode(body, out var image, out var error)) _picture = image;
        else _pictureError = error;
    }

    private async Task<byte[]?> ReadCappedAsync(HttpContent content, long? length, long cap, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream((int)Math.Min(length ?? 0, 1 << 20));
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + n > cap) return null;
            body.Write(chunk, 0, n);
            Volatile.Write(ref _received, body.Length);
        }
        return body.ToArray();
    }

    private static string OverCap(long cap, string detail) => $"body is larger than the {cap} byte cap ({detail})";

    private void Publish(HttpOutcome outcome) => Interlocked.CompareExchange(ref _outcome, outcome, null);
}
