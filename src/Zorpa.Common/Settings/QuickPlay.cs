using Zorpa.Engine;

namespace Zorpa.Common.Settings;

/// <summary>
/// The stored "Quick play" choice, off by default: when on, a tap skips each card between levels at once, the
/// level-complete card's buttons show from its first frame, and levels and games load as soon as they are ready
/// (a fixed wait is kept only while an ad is up).
/// </summary>
public static class QuickPlay
{
    /// <summary>The settings key: 1 when quick play is on.</summary>
    public const string Key = "QuickPlay";

    /// <summary>True when the player turned quick play on.</summary>
    public static bool IsOn(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(Key, 0) != 0;
    }

    /// <summary>Stores the player's choice.</summary>
    public static void Set(ISettingsStore prefs, bool on)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(Key, on ? 1 : 0);
    }

    /// <summary>The caption of a switch for the choice, in the casing of the screen it sits on.</summary>
    public static string Caption(bool on, bool upper) => upper ? (on ? "QUICK PLAY: ON" : "QUICK PLAY: OFF") : (on ? "Quick play: On" : "Quick play: Off");
}
