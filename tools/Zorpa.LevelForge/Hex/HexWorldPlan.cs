namespace Zorpa.LevelForge;

/// <summary>
/// The difficulty ramp of the hex puzzle's four worlds: board size, piece count and size, stones and decoys grow
/// from level 1 to 60 of a world, and the tilings allowed besides the intended one shrink from world to world.
/// </summary>
internal sealed record HexWorldPlan(
    int World, int MinSlots, int MaxSlots, int MinPieces, int MaxPieces, int MinPieceSize, int MaxPieceSize,
    int MinStones, int MaxStones, int MinDecoys, int MaxDecoys, int MaxTilings)
{
    public static IReadOnlyList<HexWorldPlan> All { get; } =
    [
        new(1, 10, 20, 3, 5, 2, 5, 0, 0, 0, 0, 24),
        new(2, 20, 32, 5, 7, 2, 6, 1, 3, 0, 0, 2),
        new(3, 30, 42, 7, 9, 3, 6, 2, 4, 1, 2, 1),
        new(4, 40, 55, 9, 12, 3, 6, 2, 5, 2, 3, 1),
    ];

    /// <summary>Where level <paramref name="level"/> (1..60) sits on the world's ramp, 0 to 1.</summary>
    public static double Ramp(int level) => (level - 1) / 59.0;

    public int Slots(int level) => Lerp(MinSlots, MaxSlots, level);
    public int Pieces(int level) => Lerp(MinPieces, MaxPieces, level);
    public int Stones(int level) => Lerp(MinStones, MaxStones, level);
    public int Decoys(int level) => Lerp(MinDecoys, MaxDecoys, level);

    private static int Lerp(int from, int to, int level) => (int)Math.Round(from + (to - from) * Ramp(level));
}
