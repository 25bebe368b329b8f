namespace Zorpa.MatchBlocks;

/// <summary>What a level asks for within its moves.</summary>
public enum GoalKind
{
    /// <summary>Reach a score.</summary>
    Score,

    /// <summary>Clear a number of blocks of one colour.</summary>
    Collect,

    /// <summary>Break every ice tile.</summary>
    Ice,
}
