using System.Runtime.CompilerServices;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The app's read-only configuration, shipped as the asset "GameSettings.json". It is read once per world,
/// the first time something asks for it; a missing or broken file is logged and replaced by <see cref="Defaults"/>.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The asset path, relative to the assets folder.</summary>
    public const string AssetPath = "GameSettings.json";

    private static readonly ConditionalWeakTable<World, GameSettings> PerWorld = [];

    /// <summary>The app's id in the iOS store, used by the rating button.</summary>
    public string _iosAppId { get; init; } = "";

    /// <summary>The in-app purchase settings.</summary>
    public InAppSetting _inAppSetting { get; init; } = DefaultInApp;

    /// <summary>The ad unit settings.</summary>
    public AdsSettings _adsSettings { get; init; } = DefaultAds;

    /// <summary>The privacy policy settings the consent panel reads.</summary>
    public PrivatePolicySetting _privatePolicySetting { get; init; } = DefaultPrivacy;

    internal static InAppSetting DefaultInApp { get; } = new(false, "zorpa.removeads");

    internal static AdUnitSettings DefaultUnits { get; } = new(false, "banner-unit", "interstitial-unit", "rewarded-unit");

    internal static AdsSettings DefaultAds { get; } = new(DefaultUnits, DefaultUnits, new IntRange(1, 3));

    internal static PrivatePolicySetting DefaultPrivacy { get; } = new(false, "");

    // Declared after the parts it is made of: static initialisers run in text order.
    /// <summary>The built-in values used when the asset cannot be read: no privacy button, placeholder ids.</summary>
    public static GameSettings Defaults { get; } = new();

    /// <summary>The settings of <paramref name="world"/>, read from its assets folder on first use.</summary>
    public static GameSettings For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return PerWorld.GetValue(world, static w => Load(new Assets(w.AssetsPath), w.Log));
    }

    /// <summary>Reads the asset from <paramref name="assets"/>; any problem is logged with the file name.</summary>
    public static GameSettings Load(Assets assets, ILog log)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(log);
        if (!assets.TryLoadText(AssetPath, CappedFile.SettingsBytes, out var text, out var error))
        {
            log.Warning(error + " Using the built-in settings.");
            return Defaults;
        }
        return GameSettingsReader.Read(text, AssetPath, log);
    }
}
