using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The level table of the current section: entry L is level L + 1, read from the downloaded file in the data
/// folder when there is a valid one, else from the built-in file. A broken download is logged and the built-in
/// level used; a level with neither stays null and its button is shown locked.
/// </summary>
public static class MapHandler
{
    /// <summary>The parsed levels of <see cref="Section"/>, by level index.</summary>
    public static PipeLevel?[] jsonMapList = new PipeLevel?[PipeLevelNames.LevelsPerSection];

    // Levels read before, by path, with the length and time of the file they came from: a scene change then costs
    // a look at each file, not a parse of each (a level of a few hundred kilobytes takes milliseconds).
    private static readonly Dictionary<string, (long Length, DateTime Time, PipeLevel Level)> Known = new(StringComparer.Ordinal);

    static MapHandler() => GameStatics.Register(() =>
    {
        jsonMapList = new PipeLevel?[PipeLevelNames.LevelsPerSection];
        Section = 0;
        lock (Known) Known.Clear();
    });

    /// <summary>Keeps a level just checked and written at <paramref name="path"/>, so the next table build need not read it.</summary>
    public static void Remember(string path, PipeLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var info = new FileInfo(path);
        if (!info.Exists) return;
        lock (Known) Known[path] = (info.Length, info.LastWriteTimeUtc, level);
    }

    /// <summary>The section the table was last built for; 0 before any build.</summary>
    public static int Section { get; private set; }

    /// <summary>Rebuilds the table for <paramref name="section"/> (clamped to 1 to 4).</summary>
    public static void Build(World world, int section)
    {
        ArgumentNullException.ThrowIfNull(world);
        section = Math.Clamp(section, 1, PipeLevelNames.Sections);
        var table = new PipeLevel?[PipeLevelNames.LevelsPerSection];
        for (var n = 1; n <= PipeLevelNames.LevelsPerSection; n++) table[n - 1] = Read(world, section, n);
        jsonMapList = table;
        Section = section;
    }

    /// <summary>The level of index <paramref name="level"/> in the built table, or null when it is missing.</summary>
    public static PipeLevel? Get(int level) => level >= 0 && level < jsonMapList.Length ? jsonMapList[level] : null;

    /// <summary>Reads one level: the downloaded file first, then the built-in one.</summary>
    public static PipeLevel? Read(World world, int section, int number)
    {
        ArgumentNullException.ThrowIfNull(world);
        var name = PipeLevelNames.FileName(section, number);
        var downloaded = PipeLevelNames.DownloadedPath(world.DataPath, section, number);
        if (File.Exists(downloaded))
        {
            if (TryReadFile(downloaded, out var level, out var reason)) return level;
            world.Log.Warning("Downloaded level " + name + " is not a valid level (" + reason + "); the built-in level is used");
        }
        var builtIn = PipeLevelNames.BuiltInPath(world.AssetsPath, section, number);
        if (!File.Exists(builtIn))
        {
            world.Log.Error("Level " + name + " is missing; it is shown locked");
            return null;
        }
        if (TryReadFile(builtIn, out var shipped, out var why)) return shipped;
        world.Log.Error("Built-in level " + name + " is not a valid level (" + why + "); it is shown locked");
        return null;
    }

    /// <summary>A file's lines joined with no separator: line breaks are dropped.</summary>
    public static string readTextFile(string path) =>
        CappedFile.ReadAllText(path, CappedFile.LevelBytes).Replace("\r\n", "", StringComparison.Ordinal)
            .Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);

    private static bool TryReadFile(string path, out PipeLevel level, out string reason)
    {
        level = new PipeLevel(0, 0, []);
        try
        {
            var info = new FileInfo(path);
            if (info.Length > PipeLevelReader.MaxLength)
            {
                reason = "the file is too large";
                return false;
            }
            lock (Known)
            {
                if (Known.TryGetValue(path, out var known) && known.Length == info.Length && known.Time == info.LastWriteTimeUtc)
                {
                    level = known.Level;
                    reason = "";
                    return true;
                }
            }
            if (!PipeLevelReader.TryRead(readTextFile(path), out level, out reason)) return false;
            lock (Known) Known[path] = (info.Length, info.LastWriteTimeUtc, level);
            return true;
        }
        catch (IOException e)
        {
            reason = e.Message;
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = e.Message;
            return false;
        }
    }
}
