using System.Globalization;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// Remembers the empty bottles the player was paid for on the level being played, so a restart of that level
/// keeps them, also a start after the program was killed. Starting any other level forgets them. Kept in the
/// settings store as the level ("ExtraBottlesLevel", mode/level/challenge) and the count ("ExtraBottles").
/// </summary>
internal static class ExtraBottleMemory
{
    public const string LevelKey = "ExtraBottlesLevel";
    public const string CountKey = "ExtraBottles";

    /// <summary>The bottles paid for on this level before, or 0 when the level is another one than last time.</summary>
    public static int For(ISettingsStore prefs, GameMode mode, int level, bool challenge)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var name = Name(mode, level, challenge);
        if (prefs.GetString(LevelKey, "") != name)
        {
            prefs.SetString(LevelKey, name);
            prefs.SetInt(CountKey, 0);
            return 0;
        }
        return Math.Max(0, prefs.GetInt(CountKey, 0));
    }

    /// <summary>Counts one more bottle paid for on the current level and commits it at once.</summary>
    public static void Added(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(CountKey, prefs.GetInt(CountKey, 0) + 1);
        prefs.Save();
    }

    private static string Name(GameMode mode, int level, bool challenge) =>
        string.Create(CultureInfo.InvariantCulture, $"{mode}/{level}/{(challenge ? 1 : 0)}");
}
