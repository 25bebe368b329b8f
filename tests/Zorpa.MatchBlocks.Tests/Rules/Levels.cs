/*
 * Builds small levels for the rule tests from a seed, so that they need no level file.
 */
namespace Zorpa.MatchBlocks.Tests.Rules;

internal static class Levels
{
    /// <summary>
    /// Eight rows without ice. The array is shared, so copy it before changing a row.
    /// </summary>
    public static readonly string[] Plain = Enumerable.Repeat("........", Board.Size).ToArray();

    /// <summary>A level on a fresh board of <paramref name="seed"/>.</summary>
    public static CandyLevelData Fresh(int seed, GoalKind goal, int target, int moves, int colour = -1, string[]? ice = null)
    {
        // These five colours must match the 5 given to the level below.
        var board = new Board(5, seed);
        board.FillFresh();
        var rows = Enumerable.Range(0, Board.Size)
            .Select(r => string.Concat(Enumerable.Range(0, Board.Size).Select(c => (char)('0' + board.ColourAt(Board.At(r, c)))))).ToArray();
        return new CandyLevelData(1, moves, 5, goal, target, colour, [100, 300, 600], rows, ice ?? Plain, seed);
    }
}
