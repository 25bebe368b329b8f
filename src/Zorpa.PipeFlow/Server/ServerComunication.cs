using System.Collections;
using System.Runtime.CompilerServices;
using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The level server's client: the level update of the level list and play screens, the cross-promotion of the
/// menu, the app-version check and the two leaderboard writes. Every answer is capped in size and time and read
/// as untrusted text; a refused connection or a time-out is logged once and play goes on.
/// </summary>
public sealed partial class ServerComunication : IPipeServerClient
{
    public const string GAME_VERSION = "1.0.0";

    /// <summary>Largest answer of the small requests (promotion, version, leaderboard).</summary>
    public const long MaxAnswerBytes = 16 * 1024;

    /// <summary>Largest promotion picture fetched.</summary>
    public const long MaxPictureBytes = 2 * 1024 * 1024;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The server's base address, ending in "/"; "" when there is no server.</summary>
    public static string serverURL = "";

    /// <summary>The store address of the last cross-promotion received.</summary>
    public static string adStoreLink = "";

    private static readonly ConditionalWeakTable<World, Installed> PerWorld = [];

    private readonly World _world;
    private readonly HttpService _http;
    private bool _offlineLogged;

    static ServerComunication() => GameStatics.Register(ResetStatics);

    public ServerComunication(World world, string baseUrl, HttpService http)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(baseUrl);
        _world = world;
        _http = http;
        serverURL = baseUrl;
    }

    /// <summary>How long one request may take, from connecting to its last byte.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The running level updates, newest last (one per screen that started one).</summary>
    public List<LevelUpdate> Updates { get; } = [];

    /// <summary>
    /// The world's client: the one registered, else one made from <see cref="PipeServerSettings"/> and registered
    /// now; null when no server is configured. The settings are read once per world.
    /// </summary>
    public static IPipeServerClient? Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.Get<IPipeServerClient>() is { } registered) return registered;
        return PerWorld.GetValue(world, static w =>
        {
            var url = PipeServerSettings.ServerUrl(w);
            if (url.Length == 0) return new Installed(null);
            var http = new HttpService();
            var client = new ServerComunication(w, url, http);
            w.Quitting += http.Dispose;
            w.Services.Add<IPipeServerClient>(client);
            return new Installed(client);
        }).Client;
    }

    public void CheckServerLevel(Component screen, int section)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var update = new LevelUpdate(this, screen, section);
        Updates.Add(update);
        screen.StartCoroutine(update.checkServerLevel());
    }

    public void GetAds(Component menu, Action<Sprite, string> received)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menu.StartCoroutine(getAds(received));
    }

    /// <summary>Starts a GET capped at <paramref name="maxBytes"/> and the request time-out; a picture is decoded off the frame thread.</summary>
    internal HttpRequest Get(string url, long maxBytes, bool picture = false)
    {
        _http.Timeout = Timeout;
        _http.MaxBodyBytes = maxBytes;
        return picture ? _http.GetPicture(url) : _http.Get(url);
    }

    /// <summary>
    /// An address of an answer as an absolute http or https address: a relative one (the server's own "levels/...")
    /// is taken beside the request it came in; null for anything else.
    /// </summary>
    internal static string? Resolve(string requestUrl, string? address)
    {
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(requestUrl, UriKind.Absolute, out var request)) return null;
        if (!Uri.TryCreate(request, address, out var resolved)) return null;
        return Zorpa.Platform.Browser.WebAddress.IsWeb(resolved.AbsoluteUri) ? resolved.AbsoluteUri : null;
    }

    /// <summary>Whether an answer's content type fits what was asked for; an answer that names none is judged by its bytes.</summary>
    internal static bool TypeFits(string? contentType, params string[] expected) =>
        contentType == null || contentType == "application/octet-stream" || expected.Contains(contentType, StringComparer.Ordinal);

    /// <summary>
    /// Logs a failed request. A server that cannot be reached is said once per run, not on every screen; other
    /// failures (a 404, a body over its cap) are logged each time.
    /// </summary>
    internal void ReportFailure(string what, string error)
    {
        var unreachable = error.StartsWith("connection failed", StringComparison.Ordinal) || error.StartsWith("timed out", StringComparison.Ordinal);
        if (unreachable && _offlineLogged) return;
        if (unreachable) _offlineLogged = true;
        _world.Log.Warning("Level server " + what + " failed: " + error + (unreachable ? "; the game plays on without the server" : ""));
    }

    private static void ResetStatics()
    {
        serverURL = "";
        adStoreLink = "";
        onAdRecieved = null;
        onNewVersion = null;
        onSetUserName = null;
        onSetUserNameFailed = null;
        onSetHighscore = null;
    }

    private sealed record Installed(ServerComunication? Client);
}
