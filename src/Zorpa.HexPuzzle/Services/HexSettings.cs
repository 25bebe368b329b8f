using System.Runtime.CompilerServices;
using Zorpa.Engine;
using Zorpa.Platform.Browser;

namespace Zorpa.HexPuzzle;

/// <summary>
/// The puzzle's part of the settings asset "GameSettings.json" (member "_hexPuzzle"): the password and salt of the
/// encrypted settings, the address of the start-up request, empty (off) by default, and the pages of the rate and
/// more-games buttons. A missing or bad member
/// is logged and its shipped value is used, so stored progress still opens.
/// </summary>
public sealed class HexSettings
{
    public const string AssetPath = "GameSettings.json";

    /// <summary>The shipped values, used when the asset lacks them.</summary>
    public const string DefaultPassword = "zorpa-hex-block-puzzle";
    public const string DefaultSalt = "aGV4cHV6emxlc2FsdA==";

    private static readonly ConditionalWeakTable<World, HexSettings> PerWorld = [];

    public string SecurePassword { get; init; } = DefaultPassword;
    public byte[] SecureSalt { get; init; } = Convert.FromBase64String(DefaultSalt);

    /// <summary>Where the start-up request goes; empty sends none.</summary>
    public string ReportUrl { get; init; } = "";

    /// <summary>The maker's store page the more-games button opens; empty hides the button.</summary>
    public string MoreGamesUrl { get; init; } = "";

    /// <summary>The page the rate button opens after noting "rate_game"; empty opens none.</summary>
    public string RateUrl { get; init; } = "";

    /// <summary>The settings of a world, read from its assets once.</summary>
    public static HexSettings For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return PerWorld.GetValue(world, w => Read(new Assets(w.AssetsPath), w.Log));
    }

    public static HexSettings Read(Assets assets, ILog log)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(log);
        if (!assets.TryLoadText(AssetPath, out var text, out var error))
        {
            log.Warning($"{AssetPath}: {error}. The hex puzzle uses its shipped settings.");
            return new HexSettings();
        }
        if (!JsonValue.TryParse(text, out var root, out var why) || !root["_hexPuzzle"].IsObject)
        {
            log.Warning($"{AssetPath}: no \"_hexPuzzle\" settings ({why}). The hex puzzle uses its shipped settings.");
            return new HexSettings();
        }
        var hex = root["_hexPuzzle"];
        var password = hex["securePassword"].AsString(DefaultPassword);
        if (password.Length == 0)
        {
            log.Warning($"{AssetPath}: _hexPuzzle.securePassword is empty; using the shipped one.");
            password = DefaultPassword;
        }
        var salt = Convert.FromBase64String(DefaultSalt);
        try
        {
            var read = Convert.FromBase64String(hex["secureSalt"].AsString(DefaultSalt));
            if (read.Length >= 8) salt = read;
            else log.Warning($"{AssetPath}: _hexPuzzle.secureSalt is shorter than 8 bytes; using the shipped one.");
        }
        catch (FormatException)
        {
            log.Warning($"{AssetPath}: _hexPuzzle.secureSalt is not Base64; using the shipped one.");
        }
        return new HexSettings
        {
            SecurePassword = password, SecureSalt = salt, ReportUrl = hex["reportUrl"].AsString("").Trim(),
            MoreGamesUrl = Page(hex, "moreGamesUrl", log), RateUrl = Page(hex, "rateUrl", log),
        };
    }

    // A page the browser could not open is no page: it is logged and left empty.
    private static string Page(JsonValue hex, string member, ILog log)
    {
        var url = hex[member].AsString("").Trim();
        if (url.Length == 0 || WebAddress.IsWeb(url)) return url;
        log.Warning($"{AssetPath}: _hexPuzzle.{member} is not a web address; no page is opened.");
        return "";
    }
}
