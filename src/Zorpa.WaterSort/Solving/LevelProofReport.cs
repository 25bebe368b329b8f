namespace Zorpa.WaterSort;

/// <summary>The solver's run over a whole level set.</summary>
/// <param name="Entries">One entry per level, in set order.</param>
/// <param name="Total">The time of all searches together.</param>
public sealed record LevelProofReport(IReadOnlyList<LevelProofEntry> Entries, TimeSpan Total)
{
    /// <summary>Numbers of the levels that were not solved, or have no bottles at all.</summary>
    public IReadOnlyList<int> Unproven =>
        Entries.Where(e => e.Outcome != SolveOutcome.Solved || e.VisitedBoards == 0).Select(e => e.No).ToList();

    /// <summary>True when every level was solved.</summary>
    public bool AllProven => Entries.Count > 0 && Unproven.Count == 0;

    /// <summary>The level whose search took longest, or null for an empty set.</summary>
    public LevelProofEntry? Slowest => Entries.Count == 0 ? null : Entries.MaxBy(e => e.Time);
}
