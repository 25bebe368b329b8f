using Zorpa.PipeFlow;

namespace Zorpa.LevelServer;

/// <summary>The levels on offer at one moment, read and checked as a whole; requests read one snapshot throughout.</summary>
public sealed class LevelSnapshot
{
    private readonly OfferedLevel?[,] _levels = new OfferedLevel?[PipeLevelNames.Sections, PipeLevelNames.LevelsPerSection];

    /// <summary>The offered level, or null when the level is missing or its file failed the check.</summary>
    public OfferedLevel? Get(int section, int number) =>
        PipeLevelNames.IsLevel(section, number) ? _levels[section - 1, number - 1] : null;

    internal void Set(OfferedLevel level) => _levels[level.Section - 1, level.Number - 1] = level;

    /// <summary>How many levels are offered.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var level in _levels)
                if (level != null) count++;
            return count;
        }
    }
}
