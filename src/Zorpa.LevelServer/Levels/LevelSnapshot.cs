using Zorpa.PipeFlow;

namespace Zorpa.LevelServer;

/// <summary>The levels on offer at one moment, read and checked as a whole; requests read one snapshot throughout.</summary>
public sealed class LevelSnapshot
{
    private readonly OfferedLevel?[,] _levels = new OfferedLevel?[PipeLevelNames.Sections, PipeLevelNames.LevelsPerSection];

    /// <summary>The offered level, or null when the level is missing or its file failed the check.</summary>
    public OfferedLevel? Get(int section, int number) =>
        PipeLevelNames.IsLevel(section, number) ? _levels[section - 1, number - 1] : null;

    private readonly byte[]?[] _lists = new byte[]?[PipeLevelNames.Sections];

    internal void Set(OfferedLevel level) => _levels[level.Section - 1, level.Number - 1] = level;

    /// <summary>The level list answer of a section, made once per snapshot: the busiest answer costs a copy.</summary>
    internal byte[] ListAnswer(int section, Func<LevelSnapshot, int, byte[]> make)
    {
        ref var slot = ref _lists[section - 1];
        return Volatile.Read(ref slot) ?? Interlocked.CompareExchange(ref slot, make(this, section), null) ?? slot!;
    }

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
