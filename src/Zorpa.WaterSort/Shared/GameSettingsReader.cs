using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Turns the text of the settings asset into <see cref="GameSettings"/>. The file is shipped data but
/// may still be edited by hand: every member that is missing or of the wrong kind falls back to its
/// built-in value and is reported, and nothing here throws.
/// </summary>
public static class GameSettingsReader
{
    /// <summary>Reads <paramref name="text"/>; problems go to <paramref name="log"/> naming <paramref name="fileName"/>.</summary>
    public static GameSettings Read(string text, string fileName, ILog log)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(log);
        if (!JsonValue.TryParse(text, out var root, out var error))
        {
            log.Warning($"{fileName}: {error}. Using the built-in settings.");
            return GameSettings.Defaults;
        }
        if (!root.IsObject)
        {
            log.Warning($"{fileName}: the settings are not a JSON object. Using the built-in settings.");
            return GameSettings.Defaults;
        }
        var r = new MemberReader(fileName, log);
        var inApp = root["_inAppSetting"];
        var ads = root["_adsSettings"];
        var privacy = root["_privatePolicySetting"];
        return new GameSettings
        {
            _iosAppId = r.Text(root, "_iosAppId", ""),
            _inAppSetting = r.Section(inApp, "_inAppSetting")
                ? new InAppSetting(
                    r.Flag(inApp, "_inAppSetting.enable", GameSettings.DefaultInApp.enable),
                    r.Text(inApp, "_inAppSetting.removeAdsId", GameSettings.DefaultInApp.removeAdsId))
                : GameSettings.DefaultInApp,
            _adsSettings = r.Section(ads, "_adsSettings")
                ? new AdsSettings(
                    Units(r, ads["ios"], "_adsSettings.ios"),
                    Units(r, ads["android"], "_adsSettings.android"),
                    r.Range(ads, "_adsSettings.minAndMaxGameOversBetweenInterstitialAds", GameSettings.DefaultAds.minAndMaxGameOversBetweenInterstitialAds))
                : GameSettings.DefaultAds,
            _privatePolicySetting = r.Section(privacy, "_privatePolicySetting")
                ? new PrivatePolicySetting(
                    r.Flag(privacy, "_privatePolicySetting.enable", GameSettings.DefaultPrivacy.enable),
                    r.Text(privacy, "_privatePolicySetting.url", GameSettings.DefaultPrivacy.url))
                : GameSettings.DefaultPrivacy,
        };
    }

    private static AdUnitSettings Units(MemberReader r, JsonValue units, string path)
    {
        var d = GameSettings.DefaultUnits;
        if (!r.Section(units, path)) return d;
        return new AdUnitSettings(
            r.Flag(units, path + ".enabled", d.enabled),
            r.Text(units, path + ".bannerId", d.bannerId),
            r.Text(units, path + ".interstitialId", d.interstitialId),
            r.Text(units, path + ".rewardedId", d.rewardedId));
    }
}
