using Zorpa.Engine;

namespace Zorpa.Common.Settings;

/// <summary>
/// Levels won in relax mode: they count as won under the game's own key, and a second key beside it
/// (<see cref="Key"/>) says the win came without limits, so level lists can mark it. A later win with the limits
/// clears the mark; a relaxed win never marks a level already won with them.
/// </summary>
public static class RelaxWins
{
    /// <summary>The won-in-relax key of a level's won key.</summary>
    public static string Key(string wonKey) => wonKey + "_relax";

    /// <summary>Stores the mark for a win; call it before the game writes its won key.</summary>
    public static void Record(ISettingsStore store, string wonKey, bool relaxed)
    {
        ArgumentNullException.ThrowIfNull(store);
        var key = Key(wonKey);
        if (!relaxed) store.DeleteKey(key);
        else if (!(store.GetInt(wonKey, 0) >= 1 && !store.HasKey(key))) store.SetInt(key, 1);
    }

    /// <summary>True when the level's last standing win came in relax mode.</summary>
    public static bool Is(ISettingsStore store, string wonKey) => store.GetInt(Key(wonKey), 0) == 1;
}
