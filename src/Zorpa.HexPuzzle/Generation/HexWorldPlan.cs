namespace Zorpa.HexPuzzle;

/// <summary>
/// The difficulty ramp of the hex puzzle's four worlds: board size, piece count and size, stones and decoys grow
/// from level 1 to 60 of a world, and the tilings allowed besides the intended one shrink from world to world.
/// </summary>
public sealed record HexWorldPlan(
    int World, int MinSlots, int MaxSlots, int MinPieces, int MaxPieces, int MinPieceSize, int MaxPieceSize,
    int MinStones, int MaxStones, int MinDecoys, int MaxDecoys, int MaxTilings)
{
    /// <summary>The four worlds' plans, world 1 first.</summary>
    public static IReadOnlyList<HexWorldPlan> All { get; } =
    [
        new(1, 10, 20, 3, 5, 2, 5, 0, 0, 0, 0, 24),
        new(2, 20, 32, 5, 7, 2, 6, 1, 3, 0, 0, 2),
        new(3, 30, 42, 7, 9, 3, 6, 2, 4, 1, 2, 1),
        new(4, 40, 55, 9, 12, 3, 6, 2, 5, 2, 3, 1),
    ];

    /// <summary>Difficulties a level can be made at: an early and a late level of each world, easiest first.</summary>
    public const int Difficulties = 8;

    /// <summary>The world and level whose plan a level of <paramref name="difficulty"/> (0 to <see cref="Difficulties"/> - 1) follows.</summary>
    public static (HexWorldPlan Plan, int Level) ForDifficulty(int difficulty)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(difficulty);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(difficulty, Difficulties);
        return (All[difficulty / 2], difficulty % 2 == 0 ? 15 : 45);
    }

    /// <summary>Where level <paramref name="level"/> (1..60) sits on the world's ramp, 0 to 1.</summary>
    public static double Ramp(int level) => (level - 1) / 59.0;

    /// <summary>Board cells a piece must cover at <paramref name="level"/>.</summary>
    public int Slots(int level) => Lerp(MinSlots, MaxSlots, level);
    /// <summary>Real pieces at <paramref name="level"/>.</summary>
    public int Pieces(int level) => Lerp(MinPieces, MaxPieces, level);
    /// <summary>Stone cells at <paramref name="level"/>.</summary>
    public int Stones(int level) => Lerp(MinStones, MaxStones, level);
    /// <summary>Decoy pieces at <paramref name="level"/>.</summary>
    public int Decoys(int level) => Lerp(MinDecoys, MaxDecoys, level);

    private static int Lerp(int from, int to, int level) => (int)Math.Round(from + (to - from) * Ramp(level));
}
