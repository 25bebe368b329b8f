using System.Collections;

namespace Zorpa.WaterSort;

/// <summary>One bottle of a level: the colour ids of its units from the bottom unit to the top unit.</summary>
/// <param name="values">The unit colours, bottom first; an empty list is an empty bottle.</param>
public sealed record LevelColumn(List<int> values) : IEnumerable<int>
{
    /// <summary>Creates an empty bottle.</summary>
    public LevelColumn()
        : this(new List<int>())
    {
    }

    /// <summary>Enumerates the unit colours, bottom first.</summary>
    public IEnumerator<int> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
