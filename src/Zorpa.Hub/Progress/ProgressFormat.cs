using Zorpa.Engine;
using Zorpa.Platform.PlayerGames;
using Zorpa.Tower;

namespace Zorpa.Hub.Progress;

/// <summary>
/// The progress file: a zip holding "manifest.json" (format name, version, and each entry's name, size and
/// SHA-256) and one entry per piece of progress of the data folder. New kinds of progress come as new entries;
/// the version changes only when an entry's meaning does.
/// </summary>
public static class ProgressFormat
{
    public const string Name = "zorpa-progress";
    public const int Version = 1;

    public const string ManifestEntry = "manifest.json";

    /// <summary>The settings store's rows, as stored (sealed values stay sealed).</summary>
    public const string SettingsEntry = "settings-rows.json";

    /// <summary>The tower's player record, the file's bytes.</summary>
    public const string TowerEntry = PlayerDataFile.FileName;

    /// <summary>The player-games profile, the file's bytes.</summary>
    public const string PlayerGamesEntry = LocalPlayerGames.FileName;

    /// <summary>Levels the player made: one entry per file of the data folder's level folder.</summary>
    public const string LevelsPrefix = "my-levels/";

    /// <summary>The data folder's folder of levels the player made.</summary>
    public const string LevelsFolder = "my-levels";

    public const int ManifestBytes = 1 << 20;
    public const int SettingsBytes = 96 << 20;
    public const int TowerBytes = PlayerDataReader.MaxFileBytes;
    public const int PlayerGamesBytes = CappedFile.PlayerDataBytes;
    public const int LevelBytes = CappedFile.LevelBytes;
    public const int MaxLevels = 500;

    /// <summary>Every entry's bytes together, once unpacked.</summary>
    public const long TotalBytes = 160L << 20;

    /// <summary>The progress file itself, packed.</summary>
    public const long FileBytes = 160L << 20;

    /// <summary>The file name an export takes on <paramref name="day"/>: "zorpa-progress-YYYY-MM-DD.zip".</summary>
    public static string FileNameFor(DateTimeOffset day) =>
        Name + "-" + day.UtcDateTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) + ".zip";

    /// <summary>The most an entry of this name may hold, or null when the name is no entry of this format.</summary>
    public static int? CapOf(string name) => name switch
    {
        SettingsEntry => SettingsBytes,
        TowerEntry => TowerBytes,
        PlayerGamesEntry => PlayerGamesBytes,
        _ when IsLevelEntry(name) => LevelBytes,
        _ => null,
    };

    /// <summary>A level entry: the prefix, then a plain file name (letters, digits, '.', '_', '-'), nothing that climbs or nests.</summary>
    public static bool IsLevelEntry(string name) =>
        name.StartsWith(LevelsPrefix, StringComparison.Ordinal) && IsPlainFileName(name[LevelsPrefix.Length..]);

    public static bool IsPlainFileName(string name)
    {
        if (name.Length is 0 or > 64 || name[0] == '.' || name[^1] == '.') return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-')) return false;
        return true;
    }
}
