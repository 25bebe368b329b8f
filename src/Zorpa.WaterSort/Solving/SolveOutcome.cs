namespace Zorpa.WaterSort;

/// <summary>How a search ended.</summary>
public enum SolveOutcome
{
    /// <summary>A solution was found.</summary>
    Solved,

    /// <summary>Every reachable board was visited without reaching a sorted one: the level cannot be solved.</summary>
    Unsolvable,

    /// <summary>The search hit its board limit before it could decide.</summary>
    GaveUp,

    /// <summary>The board is beyond what the solver holds: over 16 bottles, a bottle over 4 units or a colour id over 14.</summary>
    Unsupported,
}
