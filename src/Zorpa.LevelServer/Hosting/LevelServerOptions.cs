using System.Globalization;

namespace Zorpa.LevelServer;

/// <summary>
/// The server's settings, read from the command line and configuration: "--levels DIR", "--shipped DIR",
/// "--leaderboard FILE" (or the connection string "ConnectionStrings:Leaderboard": "Host=...;Database=..." for
/// PostgreSQL, else SQLite), "--app-version", "--promo-picture FILE", "--promo-store URL", "--rate-limit N" and
/// "--file-rate-limit N" (requests per client address a minute for the service and for level files, 0 for none),
/// "--public-url URL" (the address the level links start with; without it they are relative), "--allowed-hosts
/// A;B" (the Host names answered; by default the public address's host, or any), "--max-connections N" (by default
/// from the open-file limit), "--idle-timeout S", "--leaderboard-queue N", "--leaderboard-retry S" and
/// "--rescan S" (how often the levels folder is looked at besides its change events).
/// </summary>
public sealed class LevelServerOptions
{
    public const string LeaderboardFileName = "leaderboard.db";
    public const int DefaultRateLimit = 300;

    /// <summary>Level files a client address may fetch a minute: a section check of one player takes thirty.</summary>
    public const int DefaultFileRateLimit = 6000;

    public const int DefaultMaxConnections = 10_000;
    public const int DefaultIdleSeconds = 15;

    /// <summary>The levels folder; null serves the shipped levels, all at version "1".</summary>
    public string? LevelsFolder { get; init; }

    public string ShippedFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "pipeflow", "Level");

    public string LeaderboardConnection { get; init; } = LeaderboardStores.ForFile(Path.Combine(AppContext.BaseDirectory, LeaderboardFileName));

    public string AppVersion { get; init; } = "1.0.0";

    public string AppId { get; init; } = "1";

    public string? PromoPicture { get; init; }

    public string? PromoStore { get; init; }

    public int RateLimitPerMinute { get; init; } = DefaultRateLimit;

    public int FileRateLimitPerMinute { get; init; } = DefaultFileRateLimit;

    public Uri? PublicUrl { get; init; }

    /// <summary>Host names answered, separated by ";"; null answers any.</summary>
    public string? AllowedHosts { get; init; }

    public int MaxConnections { get; init; } = DefaultMaxConnections;

    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(DefaultIdleSeconds);

    public int LeaderboardQueue { get; init; } = LeaderboardWriter.DefaultCapacity;

    public TimeSpan LeaderboardRetry { get; init; } = LeaderboardWriter.RetryInterval;

    public TimeSpan Rescan { get; init; } = LevelCatalog.DefaultRescan;

    public static LevelServerOptions From(IConfiguration config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var levels = Blank(config["levels"]) is { } dir ? Path.GetFullPath(dir) : null;
        var defaults = new LevelServerOptions();
        var publicUrl = Blank(config["public-url"]) is { } url && Uri.TryCreate(url.EndsWith('/') ? url : url + "/", UriKind.Absolute, out var uri) ? uri : null;
        return new LevelServerOptions
        {
            LevelsFolder = levels,
            ShippedFolder = Blank(config["shipped"]) is { } shipped ? Path.GetFullPath(shipped) : defaults.ShippedFolder,
            LeaderboardConnection = Blank(config.GetConnectionString("Leaderboard"))
                ?? LeaderboardStores.ForFile(Blank(config["leaderboard"]) ?? BesideFolder(levels)),
            AppVersion = Blank(config["app-version"]) ?? defaults.AppVersion,
            PromoPicture = Blank(config["promo-picture"]),
            PromoStore = Blank(config["promo-store"]),
            RateLimitPerMinute = Number(config["rate-limit"]) ?? DefaultRateLimit,
            FileRateLimitPerMinute = Number(config["file-rate-limit"]) ?? DefaultFileRateLimit,
            PublicUrl = publicUrl,
            AllowedHosts = Blank(config["allowed-hosts"]) ?? publicUrl?.Host,
            MaxConnections = Number(config["max-connections"]) is { } max and > 0 ? max : OpenFileLimit.ConnectionsFor(OpenFileLimit.Read()),
            IdleTimeout = TimeSpan.FromSeconds(Number(config["idle-timeout"]) is { } idle and > 0 ? idle : DefaultIdleSeconds),
            LeaderboardQueue = Number(config["leaderboard-queue"]) is { } queue and > 0 ? queue : LeaderboardWriter.DefaultCapacity,
            LeaderboardRetry = Number(config["leaderboard-retry"]) is { } retry and > 0 ? TimeSpan.FromSeconds(retry) : LeaderboardWriter.RetryInterval,
            Rescan = Number(config["rescan"]) is { } rescan and > 0 ? TimeSpan.FromSeconds(rescan) : LevelCatalog.DefaultRescan,
        };
    }

    // The leaderboard lives beside the levels folder, not in it, so the folder holds level files only; with the
    // shipped levels alone it goes beside the program rather than into whatever folder the server was started from.
    private static string BesideFolder(string? levels) =>
        levels == null
            ? Path.Combine(AppContext.BaseDirectory, LeaderboardFileName)
            : Path.Combine(Path.GetDirectoryName(levels.TrimEnd(Path.DirectorySeparatorChar)) ?? ".", LeaderboardFileName);

    private static int? Number(string? text) => StrictNumber.TryParse(text?.Trim(), allowSign: false, out var n) ? n : null;

    private static string? Blank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
