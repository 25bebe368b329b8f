using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The stored colour-blind setting: when on, every liquid layer carries its colour's symbol. The flag is read
/// from the store when a board is built and kept here, so the layers look at it every frame for free.
/// </summary>
public static class ColourBlindMode
{
    /// <summary>The settings key: 1 when the symbols are on.</summary>
    public const string Key = "ColorBlindMode";

    private static bool _enabled;

    static ColourBlindMode() => GameStatics.Register(static () => _enabled = false);

    /// <summary>True while the symbols are drawn.</summary>
    public static bool Enabled => _enabled;

    /// <summary>Reads the stored setting.</summary>
    public static bool Load(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        _enabled = prefs.GetInt(Key, 0) == 1;
        return _enabled;
    }

    /// <summary>Stores and applies the setting.</summary>
    public static void Set(ISettingsStore prefs, bool on)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(Key, on ? 1 : 0);
        _enabled = on;
    }
}
