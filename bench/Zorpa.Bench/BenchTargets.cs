namespace Zorpa.Bench;

/// <summary>
/// The bench's verdict: every gated figure is marked here as met or missed, and a measurement that could not be
/// taken counts as a miss too, so a run that printed "MISSED" or "not measured" anywhere ends with exit code 1.
/// </summary>
public sealed class BenchTargets
{
    private readonly List<string> _missed = [];

    /// <summary>The targets missed and the measurements that failed, in the order they were met.</summary>
    public IReadOnlyList<string> Missed => _missed;

    /// <summary>Records one target and returns the word its row prints ("met" or "MISSED").</summary>
    public string Mark(string what, bool met)
    {
        if (!met) _missed.Add(what);
        return met ? "met" : "MISSED";
    }

    /// <summary>Records a measurement that could not be taken, and returns the line to print for it.</summary>
    public string NotMeasured(string what, string why)
    {
        _missed.Add(what + " (not measured)");
        return what + ": not measured: " + why;
    }

    /// <summary>Prints the closing verdict and returns the process's exit code: 0 when every target was met.</summary>
    public int Close(TextWriter output)
    {
        output.WriteLine();
        if (_missed.Count == 0)
        {
            output.WriteLine("All gated targets met.");
            return 0;
        }
        output.WriteLine($"{_missed.Count} gated target(s) missed or not measured: {string.Join("; ", _missed)}");
        return 1;
    }
}
