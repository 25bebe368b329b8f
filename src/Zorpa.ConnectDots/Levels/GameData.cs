using Zorpa.Common;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>
/// The shared state of connect dots for the whole run: the chosen difficulty and level, the parsed level,
/// the board arrays the path rules work on, and the stored progress. One object, made on first request.
/// </summary>
public sealed partial class GameData
{
    private static GameData? _instance;

    static GameData() => GameStatics.Register(static () =>
    {
        _instance = null;
        difficulty = 0;
        bsize = 6;
    });

    /// <summary>The current difficulty, 0 (easy) to 4 (expert).</summary>
    public static int difficulty;

    /// <summary>Levels per difficulty.</summary>
    public static readonly int[] totalLevel = [50, 50, 50, 50, 50];

    /// <summary>The board side of the current level.</summary>
    public static int bsize = 6;

    public static GameData instance => getInstance();

    public static GameData getInstance() => _instance ??= new GameData();

    /// <summary>Lets go of a play screen that is going away, without making the data if there is none.</summary>
    public static void Forget(MainScript screen)
    {
        if (_instance != null && _instance.main == screen) _instance.main = null;
    }

    /// <summary>Every level of every difficulty.</summary>
    public static int TotalLevels => totalLevel.Sum();

    /// <summary>Levels won over all difficulties: the figure written to "ConnectDot" on a win.</summary>
    public int levelPassed;
    public int cLevel;
    public int bestScore;
    public int isSoundOn;
    public int isSfxOn;
    public int tipRemain;
    public MainScript? main;
    public List<List<int>> levelStates = [];
    public bool isWin;
    public bool isLock;
    public string tickStartTime = "0";
    public DotLevel? levelData;
    public bool isHolding;
    public int pickColor = -1;
    public IReadOnlyList<DotPair> dotPoses = [];
    public int[] ColorData = [];
    public int[] DotColorData = [];
    public Color[] colors = DotPalette.Colors();
    public int startId = -1;
    public int lasttx = -1;
    public int lastty = -1;
    public List<List<int>> paths = [];
    public int[] linkedLines = [];
    public int winLinkCount;

    /// <summary>A daily puzzle's level, played instead of the chosen level while set.</summary>
    public DotLevel? dailyLevel;

    /// <summary>Drags that began a path on the board on this level, and tips used on it.</summary>
    public int drags;
    public int tipsUsed;

    /// <summary>The level files, read once per run.</summary>
    public Datas Levels { get; } = new();

    /// <summary>The settings key of a level's won flag ("linkdot_2_17").</summary>
    public static string LevelKey(int difficulty, int level) => "linkdot_" + difficulty + "_" + level;

    /// <summary>Clears the win and lock and reads the tips and the won levels from the store.</summary>
    public void resetData(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        isWin = false;
        isLock = false;
        tipRemain = prefs.GetInt(DotKeys.TipRemain, 3);
        tickStartTime = prefs.GetString(DotKeys.TipStart, "0");
        ReadLevelStates(prefs);
    }

    /// <summary>Rebuilds the won flags of all levels from their keys and counts them.</summary>
    public void ReadLevelStates(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        levelStates = new List<List<int>>(totalLevel.Length);
        for (var d = 0; d < totalLevel.Length; d++)
        {
            var list = new List<int>(totalLevel[d]);
            for (var k = 0; k < totalLevel[d]; k++) list.Add(prefs.GetInt(LevelKey(d, k), 0));
            levelStates.Add(list);
        }
        bestScore = levelStates.Sum(l => l.Count(s => s == 1));
        levelPassed = bestScore;
    }

    /// <summary>The first level index of a difficulty not yet won; the last index when all are.</summary>
    public int FirstUnwon(int forDifficulty)
    {
        var states = forDifficulty >= 0 && forDifficulty < levelStates.Count ? levelStates[forDifficulty] : [];
        var index = states.IndexOf(0);
        return index >= 0 ? index : totalLevel[Math.Clamp(forDifficulty, 0, totalLevel.Length - 1)] - 1;
    }

    /// <summary>
    /// Reads the current level (<see cref="difficulty"/>, <see cref="cLevel"/>) and makes the board arrays for it.
    /// False, with the reason logged, when that level is unavailable: the arrays are then for an empty board.
    /// </summary>
    public bool init(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        levelData = dailyLevel ?? Levels.getData(world, "linkdots", difficulty).At(cLevel);
        drags = 0;
        tipsUsed = 0;
        if (levelData == null) world.Log.Warning($"Connect dots level {cLevel + 1} of difficulty {difficulty} is unavailable");
        bsize = levelData?.Side ?? bsize;
        colors = DotPalette.Colors();
        var cells = levelData == null ? 0 : bsize * bsize;
        ColorData = new int[cells];
        DotColorData = new int[cells];
        dotPoses = levelData?.Pairs ?? [];
        paths = new List<List<int>>(dotPoses.Count + 1);
        for (var i = 0; i <= dotPoses.Count; i++) paths.Add([]);
        winLinkCount = dotPoses.Count;
        linkedLines = new int[dotPoses.Count + 2];
        return levelData != null;
    }

    /// <summary>True when the level at an index of a difficulty can be played.</summary>
    public bool IsAvailable(World world, int forDifficulty, int index) =>
        Levels.getData(world, "linkdots", forDifficulty).At(index) != null;
}
