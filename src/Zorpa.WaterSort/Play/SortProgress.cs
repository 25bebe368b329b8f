/*
 * Sets the slider each frame to the capped bottles divided by the level's distinct colour ids,
 * doing nothing until both a level manager and a slider exist.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The progress bar of a normal level: the share of colours already closed with a cap.</summary>
public sealed class SortProgress : Component
{
    public Slider? _slider;

    private int _colours = -1;

    protected override void Update()
    {
        var manager = LevelManager.Instance;
        if (manager == null || _slider == null) return;
        // Counted once and then kept; -1 means not yet counted, since 0 is a real count for an
        // empty map.
        if (_colours < 0) _colours = CountColours(manager.Level);
        var capped = 0;
        var holders = manager.Holders;
        for (var i = 0; i < holders.Count; i++)
            if (holders[i].IsCapped) capped++;
        // Three capped of four colours gives 0.75; without the zero check an empty map would give
        // NaN.
        var value = _colours == 0 ? 0 : (float)capped / _colours;
        if (_slider.Value != value) _slider.Value = value;
    }

    private static int CountColours(Level level)
    {
        var seen = new HashSet<int>();
        foreach (var column in level.map)
            foreach (var unit in column.values) seen.Add(unit);
        return seen.Count;
    }
}
