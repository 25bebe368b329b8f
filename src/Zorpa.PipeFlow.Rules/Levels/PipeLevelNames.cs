using System.Globalization;

namespace Zorpa.PipeFlow;

/// <summary>
/// Names of the level files: "lv" + section + "_" + number + ".txt", sections 1 to 4 and numbers 1 to 30.
/// The same names are used for the built-in files under assets/pipeflow/Level and for downloaded ones in
/// the data folder; names are only ever built here, never taken from outside text.
/// </summary>
public static class PipeLevelNames
{
    public const int Sections = 4;
    public const int LevelsPerSection = 30;

    /// <summary>The folder of the built-in levels under the assets folder.</summary>
    public static readonly string BuiltInFolder = Path.Combine("pipeflow", "Level");

    public static string FileName(int section, int number) =>
        string.Create(CultureInfo.InvariantCulture, $"lv{section}_{number}.txt");

    public static bool IsLevel(int section, int number) =>
        section is >= 1 and <= Sections && number is >= 1 and <= LevelsPerSection;

    /// <summary>Reads a file name of the game's form back into its section and number.</summary>
    public static bool TryParse(string? name, out int section, out int number)
    {
        section = number = 0;
        if (name == null || !name.StartsWith("lv", StringComparison.Ordinal) || !name.EndsWith(".txt", StringComparison.Ordinal)) return false;
        var core = name[2..^4];
        var cut = core.IndexOf('_', StringComparison.Ordinal);
        if (cut <= 0) return false;
        if (!int.TryParse(core[..cut], NumberStyles.None, CultureInfo.InvariantCulture, out section)
            || !int.TryParse(core[(cut + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out number)) return false;
        return IsLevel(section, number) && FileName(section, number) == name;
    }

    public static string BuiltInPath(string assetsPath, int section, int number) =>
        Path.Combine(assetsPath, BuiltInFolder, FileName(section, number));

    public static string DownloadedPath(string dataPath, int section, int number) =>
        Path.Combine(dataPath, FileName(section, number));
}
