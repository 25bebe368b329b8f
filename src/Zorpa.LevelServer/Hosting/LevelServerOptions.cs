using System.Globalization;

namespace Zorpa.LevelServer;

/// <summary>
/// The server's settings, read from the command line and configuration: "--levels DIR", "--shipped DIR",
/// "--leaderboard FILE" (or the connection string "ConnectionStrings:Leaderboard"), "--app-version",
/// "--promo-picture FILE", "--promo-store URL", "--rate-limit N" (requests per client a minute, 0 for none) and
/// "--public-url URL" (the address the level links start with; by default the address the client used).
/// </summary>
public sealed class LevelServerOptions
{
    public const string LeaderboardFileName = "leaderboard.db";
    public const int DefaultRateLimit = 300;

    /// <summary>The levels folder; null serves the shipped levels, all at version "1".</summary>
    public string? LevelsFolder { get; init; }

    public string ShippedFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "pipeflow", "Level");

    public string LeaderboardConnection { get; init; } = LeaderboardStore.ForFile(Path.Combine(AppContext.BaseDirectory, LeaderboardFileName));

    public string AppVersion { get; init; } = "1.0.0";

    public string AppId { get; init; } = "1";

    public string? PromoPicture { get; init; }

    public string? PromoStore { get; init; }

    public int RateLimitPerMinute { get; init; } = DefaultRateLimit;

    public Uri? PublicUrl { get; init; }

    public static LevelServerOptions From(IConfiguration config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var levels = Blank(config["levels"]) is { } dir ? Path.GetFullPath(dir) : null;
        var defaults = new LevelServerOptions();
        return new LevelServerOptions
        {
            LevelsFolder = levels,
            ShippedFolder = Blank(config["shipped"]) is { } shipped ? Path.GetFullPath(shipped) : defaults.ShippedFolder,
            LeaderboardConnection = Blank(config.GetConnectionString("Leaderboard"))
                ?? LeaderboardStore.ForFile(Blank(config["leaderboard"]) ?? BesideFolder(levels)),
            AppVersion = Blank(config["app-version"]) ?? defaults.AppVersion,
            PromoPicture = Blank(config["promo-picture"]),
            PromoStore = Blank(config["promo-store"]),
            RateLimitPerMinute = int.TryParse(config["rate-limit"], NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : DefaultRateLimit,
            PublicUrl = Blank(config["public-url"]) is { } url && Uri.TryCreate(url.EndsWith('/') ? url : url + "/", UriKind.Absolute, out var uri) ? uri : null,
        };
    }

    // The leaderboard lives beside the levels folder, not in it, so the folder holds level files only; with the
    // shipped levels alone it goes beside the program rather than into whatever folder the server was started from.
    private static string BesideFolder(string? levels) =>
        levels == null
            ? Path.Combine(AppContext.BaseDirectory, LeaderboardFileName)
            : Path.Combine(Path.GetDirectoryName(levels.TrimEnd(Path.DirectorySeparatorChar)) ?? ".", LeaderboardFileName);

    private static string? Blank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
