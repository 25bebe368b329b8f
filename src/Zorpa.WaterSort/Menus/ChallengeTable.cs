namespace Zorpa.WaterSort;

/// <summary>
/// The twenty challenge tiles in one place. Challenge levels hide their colours, so each move budget is the
/// level's shortest solution plus half again (at least six), and the clock allows about ten seconds a move.
/// Each level is the hardest of the twenty levels before its tile's unlock point, so a tile is about as hard as
/// what its player has just won. The budgets follow the shipped levels: regenerating them means re-running
/// LevelForge "challenges" and updating this table.
/// </summary>
public static class ChallengeTable
{
    /// <summary>The tiles in screen order, tile 0 first.</summary>
    public static readonly IReadOnlyList<ChallengeTile> Tiles =
    [
        new(Price: 50, MoveBudget: 20, Minutes: 4, LevelNo: 8, UnlockAt: 0),
        new(Price: 75, MoveBudget: 24, Minutes: 4, LevelNo: 25, UnlockAt: 30),
        new(Price: 100, MoveBudget: 26, Minutes: 5, LevelNo: 49, UnlockAt: 50),
        new(Price: 125, MoveBudget: 30, Minutes: 5, LevelNo: 68, UnlockAt: 70),
        new(Price: 150, MoveBudget: 30, Minutes: 5, LevelNo: 99, UnlockAt: 100),
        new(Price: 200, MoveBudget: 36, Minutes: 6, LevelNo: 110, UnlockAt: 120),
        new(Price: 250, MoveBudget: 38, Minutes: 7, LevelNo: 129, UnlockAt: 140),
        new(Price: 300, MoveBudget: 42, Minutes: 7, LevelNo: 159, UnlockAt: 170),
        new(Price: 350, MoveBudget: 42, Minutes: 7, LevelNo: 209, UnlockAt: 210),
        new(Price: 400, MoveBudget: 45, Minutes: 8, LevelNo: 299, UnlockAt: 300),
        new(Price: 450, MoveBudget: 50, Minutes: 9, LevelNo: 348, UnlockAt: 350),
        new(Price: 500, MoveBudget: 51, Minutes: 9, LevelNo: 390, UnlockAt: 400),
        new(Price: 550, MoveBudget: 56, Minutes: 10, LevelNo: 448, UnlockAt: 450),
        new(Price: 600, MoveBudget: 56, Minutes: 10, LevelNo: 498, UnlockAt: 500),
        new(Price: 650, MoveBudget: 56, Minutes: 10, LevelNo: 539, UnlockAt: 550),
        new(Price: 700, MoveBudget: 62, Minutes: 11, LevelNo: 580, UnlockAt: 600),
        new(Price: 750, MoveBudget: 62, Minutes: 11, LevelNo: 640, UnlockAt: 650),
        new(Price: 800, MoveBudget: 62, Minutes: 11, LevelNo: 699, UnlockAt: 700),
        new(Price: 900, MoveBudget: 62, Minutes: 11, LevelNo: 719, UnlockAt: 730),
        new(Price: 1000, MoveBudget: 60, Minutes: 10, LevelNo: 790, UnlockAt: 800),
    ];

    /// <summary>What winning a challenge pays: three times its entry.</summary>
    public const int PrizeFactor = 3;

    /// <summary>The coins a won challenge of <paramref name="tile"/> pays.</summary>
    public static int Prize(ChallengeTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        return tile.Price * PrizeFactor;
    }

    /// <summary>The tiles a player whose highest won level is <paramref name="highestLevelWon"/> may play.</summary>
    public static IEnumerable<int> OpenTiles(int highestLevelWon) =>
        Enumerable.Range(0, Tiles.Count).Where(i => Tiles[i].IsOpen(highestLevelWon));
}
