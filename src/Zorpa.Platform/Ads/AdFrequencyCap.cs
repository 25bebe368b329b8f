using Zorpa.Engine;

namespace Zorpa.Platform.Ads;

/// <summary>
/// How often the simulated ad network fills an interstitial, as real networks cap their frequency: none
/// before the player has won a few levels, then at most one per interval, and none soon after a rewarded
/// video. Rewarded videos are never capped. A capped interstitial is simply not ready.
/// </summary>
/// <param name="InterstitialAfterWins">Wins (the stored value of <paramref name="WinsKey"/>) before the first interstitial.</param>
/// <param name="WinsKey">The settings key that counts the player's won levels.</param>
/// <param name="SecondsBetweenInterstitials">Real seconds from one interstitial to the next.</param>
/// <param name="SecondsAfterRewarded">Real seconds after a rewarded video closes before an interstitial may show.</param>
public sealed record AdFrequencyCap(int InterstitialAfterWins, string WinsKey, float SecondsBetweenInterstitials, float SecondsAfterRewarded)
{
    /// <summary>The section of the settings asset that holds the cap.</summary>
    public const string SettingsSection = "_adFrequencyCap";

    /// <summary>The settings asset the cap is read from.</summary>
    public const string SettingsAsset = "GameSettings.json";

    /// <summary>Three wins first, then one every two minutes, none within a minute after a rewarded video.</summary>
    public static AdFrequencyCap Defaults { get; } = new(3, "WaterSortGame", 120f, 60f);

    /// <summary>No cap at all: every loaded interstitial can show.</summary>
    public static AdFrequencyCap None { get; } = new(0, "", 0f, 0f);

    /// <summary>
    /// Reads the cap from the settings asset in <paramref name="assets"/>. A missing asset or section gives the
    /// defaults; a member that is missing or not a fitting number keeps its default and is logged.
    /// </summary>
    public static AdFrequencyCap Load(Assets assets, ILog log)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(log);
        if (!assets.TryLoadText(SettingsAsset, out var text, out var error))
        {
            log.Warning(error + " The ad network uses its built-in frequency cap.");
            return Defaults;
        }
        if (!JsonValue.TryParse(text, out var root, out error) || !root[SettingsSection].IsObject)
        {
            log.Warning($"{SettingsAsset}: no {SettingsSection} section. The ad network uses its built-in frequency cap.");
            return Defaults;
        }
        var section = root[SettingsSection];
        var d = Defaults;
        return new AdFrequencyCap(
            Whole(section, "interstitialAfterWins", d.InterstitialAfterWins, log),
            Key(section, "winsKey", d.WinsKey, log),
            Seconds(section, "secondsBetweenInterstitials", d.SecondsBetweenInterstitials, log),
            Seconds(section, "secondsAfterRewarded", d.SecondsAfterRewarded, log));
    }

    /// <summary>True when an interstitial may show now.</summary>
    /// <param name="wins">The player's won levels.</param>
    /// <param name="now">Real seconds of the world's clock.</param>
    /// <param name="lastInterstitial">When the last interstitial showed, or null.</param>
    /// <param name="lastRewardedClosed">When the last rewarded video closed, or null.</param>
    public bool AllowsInterstitial(int wins, double now, double? lastInterstitial, double? lastRewardedClosed)
    {
        if (wins < InterstitialAfterWins) return false;
        if (lastInterstitial is { } shown && now - shown < SecondsBetweenInterstitials - 1e-6) return false;
        return lastRewardedClosed is not { } rewarded || now - rewarded >= SecondsAfterRewarded - 1e-6;
    }

    private static int Whole(JsonValue section, string name, int fallback, ILog log)
    {
        if (section[name].TryInt(out var value) && value >= 0) return value;
        Report(name, "is not a whole number of 0 or more", log);
        return fallback;
    }

    private static float Seconds(JsonValue section, string name, float fallback, ILog log)
    {
        if (section[name].TryFloat(out var value) && value >= 0 && float.IsFinite(value)) return value;
        Report(name, "is not a number of seconds of 0 or more", log);
        return fallback;
    }

    private static string Key(JsonValue section, string name, string fallback, ILog log)
    {
        var v = section[name];
        if (v.Kind == System.Text.Json.JsonValueKind.String && v.AsString().Length > 0) return v.AsString();
        Report(name, "is not a settings key", log);
        return fallback;
    }

    private static void Report(string name, string problem, ILog log) =>
        log.Warning($"{SettingsAsset}: {SettingsSection}.{name} {problem}; using the built-in value.");
}
