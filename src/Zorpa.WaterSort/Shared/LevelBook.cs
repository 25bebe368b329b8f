using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The water sort's levels per mode, read once, and the completion rules over the settings store.
/// the resource manager holds one for the whole run; tests drive it directly.
/// </summary>
public sealed class LevelBook
{
    /// <summary>The completion key of a mode: "{0}_Level_Complete" with the mode's name.</summary>
    public const string CompletionKeyFormat = "{0}_Level_Complete";

    private readonly Dictionary<GameMode, List<Level>> _modeAndLevels;
    private readonly HashSet<GameMode> _reportedMissing = [];
    private readonly ISettingsStore _prefs;
    private readonly ILog _log;

    /// <summary>Wraps levels already read, keyed by mode.</summary>
    public LevelBook(Dictionary<GameMode, List<Level>> modeAndLevels, ISettingsStore prefs, ILog log)
    {
        ArgumentNullException.ThrowIfNull(modeAndLevels);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(log);
        _modeAndLevels = modeAndLevels;
        _prefs = prefs;
        _log = log;
    }

    /// <summary>
    /// Reads one asset per mode, entry i holding the levels of mode i. A missing or broken asset, and every
    /// level it refuses, is logged with the file name; the levels that could be read are kept.
    /// </summary>
    public static LevelBook Load(Assets assets, IReadOnlyList<string> modeAssets, ISettingsStore prefs, ILog log)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(modeAssets);
        ArgumentNullException.ThrowIfNull(log);
        var levels = new Dictionary<GameMode, List<Level>>();
        for (var i = 0; i < modeAssets.Count; i++)
        {
            var mode = (GameMode)i;
            if (!assets.TryLoadText(modeAssets[i], out var text, out var error))
            {
                log.Error($"Levels of {mode}: {error}");
                levels[mode] = [];
                continue;
            }
            var read = LevelAssetReader.Read(text, modeAssets[i]);
            foreach (var problem in read.Problems) log.Error(problem);
            levels[mode] = [.. read.Group.levels];
        }
        return new LevelBook(levels, prefs, log);
    }

    /// <summary>The levels of a mode in asset order; a mode without an asset has none, which is logged once.</summary>
    public IReadOnlyList<Level> GetLevels(GameMode mode)
    {
        if (_modeAndLevels.TryGetValue(mode, out var list)) return list;
        if (_reportedMissing.Add(mode)) _log.Error($"No level asset is set for game mode {mode}; it has no levels.");
        return [];
    }

    /// <summary>The level at position <paramref name="no"/> - 1, or the empty level when there is none.</summary>
    public Level GetLevel(GameMode mode, int no)
    {
        var levels = GetLevels(mode);
        return no >= 1 && no <= levels.Count ? levels[no - 1] : Level.Empty;
    }

    /// <summary>The next level to play: the one after the highest completed.</summary>
    public Level GetLevel(GameMode mode) => GetLevel(mode, GetCompletedLevel(mode) + 1);

    /// <summary>True for every level beyond the one after the highest completed.</summary>
    public bool IsLevelLocked(GameMode mode, int no) => GetCompletedLevel(mode) + 1 < no;

    /// <summary>The highest level completed in the mode, 0 when none.</summary>
    public int GetCompletedLevel(GameMode mode) => _prefs.GetInt(CompletionKey(mode), 0);

    /// <summary>
    /// Records <paramref name="lvl"/> as completed unless the next level to play is already beyond it. Once every
    /// level is won there is no next level (its number reads 0), so the stored number itself is the bar: replaying
    /// an early level never lowers it.
    /// </summary>
    public void CompleteLevel(GameMode mode, int lvl)
    {
        if (GetLevel(mode).no > lvl || GetCompletedLevel(mode) >= lvl) return;
        _prefs.SetInt(CompletionKey(mode), lvl);
    }

    /// <summary>True when the mode has at least <paramref name="lvl"/> levels.</summary>
    public bool HasLevel(GameMode mode, int lvl) => GetLevels(mode).Count >= lvl;

    /// <summary>The settings key holding the highest completed level of a mode.</summary>
    public static string CompletionKey(GameMode mode) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, CompletionKeyFormat, mode);
}
