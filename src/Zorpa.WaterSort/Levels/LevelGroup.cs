using System.Collections;

namespace Zorpa.WaterSort;

/// <summary>The levels of one game mode, in asset order.</summary>
/// <param name="levels">The levels; list position + 1 is the number a level is asked for by.</param>
public sealed record LevelGroup(List<Level> levels) : IEnumerable<Level>
{
    /// <summary>Creates a group without levels.</summary>
    public LevelGroup()
        : this(new List<Level>())
    {
    }

    /// <summary>Enumerates the levels in asset order.</summary>
    public IEnumerator<Level> GetEnumerator() => levels.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
