using System.Globalization;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer;

/// <summary>
/// The one request path of the game, "vorservices?method=...": the level list of a section, the cross-promotion,
/// the app version and the two leaderboard writes. An unknown method or a bad argument is a 400 with a JSON body.
/// </summary>
public sealed class VorServices(LevelCatalog levels, LeaderboardStore leaderboard, Promotion? promotion, LevelServerOptions options, ILogger log)
{
    public const string Path = "/vorservices";
    public const string LevelPath = "/levels/";
    public const string PromoPath = "/promo/picture";
    public const string Success = "SUCCESS";
    public const string Failed = "FAILED";

    public IResult Handle(HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var query = request.Query;
        return query["method"].ToString() switch
        {
            "getRillworkMap" => LevelList(request, query["section"].ToString()),
            "getAdsApp" => Ads(request),
            "getAppVersion" => Results.Json(new { id = options.AppId, version = options.AppVersion }),
            "setUserName" => SetUserName(query["username"].ToString(), query["gamename"].ToString()),
            "setHighScore" => SetHighScore(query["username"].ToString(), query["score"].ToString(), query["gamename"].ToString()),
            var other => BadRequest(other.Length == 0 ? "no method given" : "unknown method"),
        };
    }

    /// <summary>One entry per level of the section, in level order: its version and the address of its file.</summary>
    private IResult LevelList(HttpRequest request, string sectionText)
    {
        if (!int.TryParse(sectionText, NumberStyles.None, CultureInfo.InvariantCulture, out var section) || section is < 1 or > PipeLevelNames.Sections)
            return BadRequest("section must be a number from 1 to " + PipeLevelNames.Sections.ToString(CultureInfo.InvariantCulture));
        var snapshot = levels.Current;
        var root = BaseAddress(request);
        var entries = new List<object>(PipeLevelNames.LevelsPerSection);
        for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++)
        {
            // A level not on offer keeps its place (entry i is level i + 1) at the first version, which no client fetches.
            var level = snapshot.Get(section, n);
            var version = level?.Version ?? VersionList.FirstVersion;
            entries.Add(new
            {
                version,
                // The version in the link gives each version its own address, so a cache in front never serves an old file for a new version.
                link = root + LevelPath.TrimStart('/') + PipeLevelNames.FileName(section, n) + "?v=" + Uri.EscapeDataString(version),
                level = n.ToString(CultureInfo.InvariantCulture),
            });
        }
        return Results.Json(new { server_level = entries });
    }

    /// <summary>A level file by its game name; any other name is a 404, never a path.</summary>
    public IResult LevelFile(string name)
    {
        if (!PipeLevelNames.TryParse(name, out var section, out var number) || levels.Current.Get(section, number) is not { } level)
            return Results.NotFound();
        return Results.Bytes(level.Bytes, "text/plain; charset=utf-8");
    }

    public IResult PromoPicture() => promotion == null ? Results.NotFound() : Results.Bytes(promotion.Picture, promotion.ContentType);

    private IResult Ads(HttpRequest request) =>
        promotion == null ? Results.Json(new { }) : Results.Json(new { content = BaseAddress(request) + PromoPath.TrimStart('/'), url_store = promotion.StoreLink });

    private IResult SetUserName(string name, string game)
    {
        var refused = LeaderboardStore.CheckName(name, "the user name") ?? LeaderboardStore.CheckName(game, "the game name");
        if (refused != null) return Result(Failed + ": " + refused);
        return Stored(() => leaderboard.AddUser(game, name)) switch
        {
            true => Result(Success),
            false => Result(Failed + ": the name is taken"),
            null => Result(Failed + ": the leaderboard is unavailable"),
        };
    }

    private IResult SetHighScore(string name, string scoreText, string game)
    {
        var refused = LeaderboardStore.CheckName(name, "the user name") ?? LeaderboardStore.CheckName(game, "the game name");
        if (refused != null) return Result(Failed + ": " + refused);
        if (!int.TryParse(scoreText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score))
            return Result(Failed + ": the score is not a whole number");
        return Stored(() =>
        {
            leaderboard.SetHighScore(game, name, score);
            return true;
        }) == null ? Result(Failed + ": the leaderboard is unavailable") : Result(Success);
    }

    // A database that cannot be written is the server's fault, not the client's: logged, and answered as a failure.
    private bool? Stored(Func<bool> write)
    {
        try
        {
            return write();
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            log.LogError("The leaderboard could not be written: {Reason}", e.Message);
            return null;
        }
    }

    private string BaseAddress(HttpRequest request) =>
        options.PublicUrl?.AbsoluteUri ?? request.Scheme + "://" + request.Host.Value + request.PathBase.Value + "/";

    private static IResult Result(string result) => Results.Json(new { result });

    private static IResult BadRequest(string error) => Results.Json(new { error }, statusCode: StatusCodes.Status400BadRequest);
}
