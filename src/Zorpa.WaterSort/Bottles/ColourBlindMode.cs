using Zorpa.Common;
using Zorpa.Common.Settings;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The colour marks setting as the water sort shows it: when on, every liquid layer carries its colour's symbol.
/// The flag is read from the settings service when a board is built and kept here, so the layers look at it every frame for free.
/// </summary>
public static class ColourBlindMode
{
    /// <summary>The settings key: 1 when the symbols are on.</summary>
    public const string Key = SettingsService.WaterSortSymbolsKey;

    private static bool _enabled;

    static ColourBlindMode() => GameStatics.Register(static () => _enabled = false);

    /// <summary>True while the symbols are drawn.</summary>
    public static bool Enabled => _enabled;

    /// <summary>Reads the setting.</summary>
    public static bool Load(World world)
    {
        _enabled = SettingsService.Of(world).ColourMarks;
        return _enabled;
    }

    /// <summary>Stores and applies the setting.</summary>
    public static void Set(World world, bool on)
    {
        SettingsService.Of(world).ColourMarks = on;
        _enabled = on;
    }
}
