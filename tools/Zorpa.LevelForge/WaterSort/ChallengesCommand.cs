/*
 * Searches for the shortest solution of chosen water sort levels and prints one line for each.
 * Without arguments it takes the levels of the challenge tiles and also checks each tile's move
 * budget against the solution found. It stops with 1 before any search if the level asset has
 * problems.
 */
using System.Diagnostics;
using System.Globalization;
using Zorpa.WaterSort;

namespace Zorpa.LevelForge;

/// <summary>Prints the shortest solution of each challenge level (or of the level numbers given) next to its tile.</summary>
internal static class ChallengesCommand
{
    public static int Run(IReadOnlyList<string> levelNumbers)
    {
        var read = LevelAssetReader.ReadFile(RepoPaths.EasyAsset());
        if (!read.IsClean)
        {
            foreach (var problem in read.Problems) Console.WriteLine(problem);
            return 1;
        }
        var numbers = levelNumbers.Count > 0
            ? levelNumbers.Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList()
            : ChallengeTable.Tiles.Select(t => t.LevelNo).ToList();
        // Only the tile check can clear this, so a run with given level numbers returns 0 even
        // when a level is not solved.
        var ok = true;
        for (var i = 0; i < numbers.Count; i++)
        {
            // Level numbers start at 1 and the list at 0, so a given number must lie between 1 and
            // the number of levels.
            var level = read.Group.levels[numbers[i] - 1];
            var clock = Stopwatch.StartNew();
            var shortest = WaterSortSolver.FindShortest(level);
            var time = clock.Elapsed.TotalSeconds;
            var line = $"level {level.no,4}: {level.map.Count,2} bottles, bound {WaterSortSolver.LowerBound(level),2}, " +
                       $"shortest {(shortest.IsSolved ? shortest.Moves.Count.ToString(CultureInfo.InvariantCulture) : shortest.Outcome.ToString()),3}, " +
                       $"{shortest.VisitedBoards,8} boards, {time:F2} s";
            if (levelNumbers.Count == 0)
            {
                // The numbers were taken from the tiles in order, so the same index fits both
                // lists.
                var tile = ChallengeTable.Tiles[i];
                // The budget must be strictly larger: a shortest solution of 20 moves needs a
                // budget of at least 21.
                var fair = shortest.IsSolved && tile.MoveBudget > shortest.Moves.Count;
                ok &= fair;
                line = $"tile {i,2} (from {tile.UnlockAt,3} won, {tile.Price,4} coins, {tile.MoveBudget,3} moves, {tile.Minutes,2} min) " + line +
                       (fair ? "" : "  BUDGET NOT ABOVE SHORTEST");
            }
            Console.WriteLine(line);
        }
        return ok ? 0 : 1;
    }
}
