using System.Text.RegularExpressions;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The start-up request: once per run, a GET to the address in the settings, off when it is empty (the shipped
/// value: the game works offline). The answer is capped in size and time; only a short "reportId" text of
/// letters, digits, "-" and "_" is kept, under the plain key "ri". Anything else is logged and ignored.
/// </summary>
public sealed partial class StartupReport : Component
{
    public const long MaxBytes = 4096;
    public static readonly TimeSpan MaxTime = TimeSpan.FromSeconds(5);

    private static bool _sent;
    private HttpService? _http;
    private HttpRequest? _request;

    static StartupReport() => GameStatics.Register(static () => _sent = false);

    /// <summary>True while a request is on its way.</summary>
    public bool Pending => _request != null;

    protected override void Start()
    {
        if (_sent) return;
        _sent = true;
        var url = HexSettings.For(World).ReportUrl;
        if (url.Length == 0) return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning("Start-up report: the address is not an http(s) address; no request sent.");
            return;
        }
        Begin(uri.AbsoluteUri, new HttpService());
    }

    /// <summary>Sends the request over <paramref name="http"/>, which is capped here and disposed when done.</summary>
    public void Begin(string url, HttpService http)
    {
        ArgumentNullException.ThrowIfNull(http);
        _http?.Dispose();
        _http = http;
        _http.Timeout = MaxTime;
        _http.MaxBodyBytes = MaxBytes;
        _request = _http.Get(url);
    }

    protected override void Update()
    {
        if (_request is not { IsDone: true } request) return;
        _request = null;
        if (request.Error != null)
        {
            Log.Info("Start-up report failed: " + request.Error);
        }
        else if (!string.IsNullOrEmpty(request.Text) && JsonValue.TryParse(request.Text, out var root, out _) && root.IsObject)
        {
            var id = root["reportId"].Text;
            if (id != null && SafeId().IsMatch(id)) Prefs.SetString(PuzzleKeys.ReportId, id);
            else if (id != null) Log.Warning("Start-up report: the reportId is not a short id; ignored.");
        }
        _http?.Dispose();
        _http = null;
    }

    protected override void OnDestroy()
    {
        _request?.Cancel();
        _http?.Dispose();
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex SafeId();
}
