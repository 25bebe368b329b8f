using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// Reads the level files: "linkdots" + "/" + difficulty, shipped as assets/connectdots/linkdots/D.txt. Each
/// file is read once per run; a missing file or a bad line is logged with the file and line, and those
/// levels read as unavailable.
/// </summary>
public sealed class Datas
{
    /// <summary>The folder of the level files under the assets.</summary>
    public const string Folder = "connectdots";

    private readonly Dictionary<int, DotLevelSet> _sets = [];

    /// <summary>The asset path of a difficulty's file.</summary>
    public static string AssetPath(string name, int difficulty) => Folder + "/" + name + "/" + difficulty + ".txt";

    /// <summary>The levels of a difficulty, read on first use.</summary>
    public DotLevelSet getData(World world, string name, int difficulty)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (_sets.TryGetValue(difficulty, out var set)) return set;
        set = Read(world, name, difficulty);
        foreach (var problem in set.Problems) world.Log.Error("Connect dots level refused: " + problem);
        _sets[difficulty] = set;
        return set;
    }

    /// <summary>Reads a file without caching or logging; the tests and tools use it directly.</summary>
    public static DotLevelSet Read(World world, string name, int difficulty)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Read(world.AssetsPath, name, difficulty);
    }

    /// <summary>Reads a difficulty's file from an assets folder.</summary>
    public static DotLevelSet Read(string assetsPath, string name, int difficulty)
    {
        var path = AssetPath(name, difficulty);
        var fileName = name + "/" + difficulty;
        var levels = new DotLevel?[GameData.totalLevel[Math.Clamp(difficulty, 0, GameData.totalLevel.Length - 1)]];
        var problems = new List<string>();
        var assets = new Assets(assetsPath);
        if (!assets.TryLoadText(path, out var text, out var error))
        {
            problems.Add($"{fileName}: {error}");
            return new DotLevelSet(fileName, levels, problems);
        }
        var lines = DotLevelReader.Lines(text);
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = DotLevelReader.ReadLine(lines, i, fileName, out var problem);
            if (problem != null) problems.Add(problem);
        }
        return new DotLevelSet(fileName, levels, problems);
    }
}
