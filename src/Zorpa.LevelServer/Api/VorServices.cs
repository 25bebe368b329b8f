using System.Globalization;
using Zorpa.PipeFlow;

namespace Zorpa.LevelServer;

/// <summary>
/// The one request path of the game, "vorservices?method=...": the level list of a section, the cross-promotion,
/// the app version and the two leaderboard writes. An unknown method or a bad argument is a 400 with a JSON body.
/// Level answers never touch the leaderboard; its writes go through the <see cref="LeaderboardWriter"/>.
/// </summary>
public sealed class VorServices(LevelCatalog levels, LeaderboardWriter leaderboard, Promotion? promotion, LevelServerOptions options)
{
    public const string Path = "/vorservices";
    public const string LevelPath = "/levels/";
    public const string PromoPath = "/promo/picture";
    public const string Success = "SUCCESS";
    public const string Failed = "FAILED";
    public const string LevelContentType = "text/plain; charset=utf-8";

    public async Task<IResult> Handle(HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var query = request.Query;
        return query["method"].ToString() switch
        {
            "getRillworkMap" => LevelList(query["section"].ToString()),
            "getAdsApp" => Ads(),
            "getAppVersion" => JsonAnswer.Of(new { id = options.AppId, version = options.AppVersion }),
            "setUserName" => await SetUserName(query["username"].ToString(), query["gamename"].ToString()).ConfigureAwait(false),
            "setHighScore" => await SetHighScore(query["username"].ToString(), query["score"].ToString(), query["gamename"].ToString()).ConfigureAwait(false),
            var other => BadRequest(other.Length == 0 ? "no method given" : "unknown method"),
        };
    }

    /// <summary>One entry per level of the section, in level order: its version and the address of its file.</summary>
    private IResult LevelList(string sectionText)
    {
        if (!StrictNumber.TryParse(sectionText, allowSign: false, out var section) || section is < 1 or > PipeLevelNames.Sections)
            return BadRequest("section must be a number from 1 to " + PipeLevelNames.Sections.ToString(CultureInfo.InvariantCulture));
        return new JsonAnswer(levels.Current.ListAnswer(section, MakeList));
    }

    private byte[] MakeList(LevelSnapshot snapshot, int section)
    {
        var entries = new List<object>(PipeLevelNames.LevelsPerSection);
        for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++)
        {
            // A level not on offer keeps its place (entry i is level i + 1) at the first version, which no client fetches.
            var version = snapshot.Get(section, n)?.Version ?? VersionList.FirstVersion;
            entries.Add(new
            {
                version,
                // The version in the link gives each version its own address, so a cache in front never serves an old file for a new version.
                link = Root + LevelPath.TrimStart('/') + PipeLevelNames.FileName(section, n) + "?v=" + Uri.EscapeDataString(version),
                level = n.ToString(CultureInfo.InvariantCulture),
            });
        }
        return JsonAnswer.Of(new { server_level = entries }).Body;
    }

    /// <summary>A level file by its game name; any other name is a 404, never a path.</summary>
    public IResult LevelFile(string name)
    {
        if (!PipeLevelNames.TryParse(name, out var section, out var number) || levels.Current.Get(section, number) is not { } level)
            return Results.NotFound();
        return Results.Bytes(level.Bytes, LevelContentType);
    }

    public IResult PromoPicture() => promotion == null ? Results.NotFound() : Results.Bytes(promotion.Picture, promotion.ContentType);

    private IResult Ads() =>
        promotion == null ? JsonAnswer.Of(new { }) : JsonAnswer.Of(new { content = Root + PromoPath.TrimStart('/'), url_store = promotion.StoreLink });

    private async Task<IResult> SetUserName(string name, string game)
    {
        var refused = LeaderboardNames.Check(name, "the user name") ?? LeaderboardNames.Check(game, "the game name");
        if (refused != null) return Result(Failed + ": " + refused);
        return Result(await leaderboard.Submit(LeaderboardWrite.UserName(game, name)).ConfigureAwait(false));
    }

    private async Task<IResult> SetHighScore(string name, string scoreText, string game)
    {
        var refused = LeaderboardNames.Check(name, "the user name") ?? LeaderboardNames.Check(game, "the game name");
        if (refused != null) return Result(Failed + ": " + refused);
        if (!StrictNumber.TryParse(scoreText, allowSign: true, out var score)) return Result(Failed + ": the score is not a whole number");
        if (score < 0) return Result(Failed + ": the score is below 0");
        return Result(await leaderboard.Submit(LeaderboardWrite.HighScore(game, name, score)).ConfigureAwait(false));
    }

    // Without a configured public address the links are relative to the request path ("levels/..." beside
    // "vorservices"), so no request header ever reaches an answer another client may be served from a cache.
    private string Root => options.PublicUrl?.AbsoluteUri ?? "";

    // The four answers of a write are made once: a write flood costs the level answers as little as it can.
    private static readonly JsonAnswer[] Outcomes =
    [
        Result(Success),
        Result(Failed + ": the name is taken"),
        Result(Failed + ": busy"),
        Result(Failed + ": the leaderboard is unavailable"),
    ];

    private static IResult Result(LeaderboardOutcome outcome) => Outcomes[(int)outcome];

    private static JsonAnswer Result(string result) => JsonAnswer.Of(new { result });

    private static JsonAnswer BadRequest(string error) => JsonAnswer.Of(new { error }, StatusCodes.Status400BadRequest);
}
