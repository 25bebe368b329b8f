using Zorpa.Common.Generation;

namespace Zorpa.WaterSort;

/// <summary>
/// The two teaching levels, found by trying every small board: level 1 has two colours and the fewest pours;
/// level 2 needs exactly three, and every three-pour solution starts with the same two pours, so the tutorial
/// hands of the game scene can point at them.
/// </summary>
internal static class LessonLevels
{
    // Red, blue and yellow: the plainest colours for a first look.
    private static readonly int[] LessonColours = [0, 6, 2];

    public static GeneratedLevel First()
    {
        var best = Boards(colours: 2, bottleSizes: [[4, 4], [4, 3, 1], [4, 2, 2], [3, 3, 2]])
            .Select(b => (board: b, length: ShortestLength(b)))
            .Where(x => x.length > 0 && ForcedPrefix(x.board, x.length, 1))
            .OrderBy(x => x.length)
            .ThenBy(x => x.board.Count)
            .First();
        return Lesson(1, best.board, best.length);
    }

    public static GeneratedLevel Second()
    {
        var found = Boards(colours: 3, bottleSizes: [[4, 4, 4], [4, 4, 3, 1], [4, 4, 2, 2], [4, 3, 3, 2]])
            .Where(b => Bound(b) <= 3)
            .Where(b => ShortestLength(b) == 3 && ForcedPrefix(b, 3, 2))
            .ToList();
        var fewest = found.Min(b => b.Count);
        var candidates = found.Where(b => b.Count == fewest).ToList();
        var rng = new SplitMix(LevelGenerator.Seed);
        return Lesson(2, candidates[rng.Below(candidates.Count)], 3);
    }

    private static GeneratedLevel Lesson(int no, List<List<int>> board, int length)
    {
        var map = board.Select(b => new LevelColumn(b.Select(u => LessonColours[u]).ToList())).ToList();
        map.Add(new LevelColumn());
        var level = new Level(no, map);
        var proof = WaterSortSolver.FindSolution(level);
        return new GeneratedLevel(level, 1, WaterSortSolver.LowerBound(level), length, proof.VisitedBoards, 1);
    }

    /// <summary>Every fair board with the given bottle fill sizes and four units of each colour; the empty bottle is added later.</summary>
    private static IEnumerable<List<List<int>>> Boards(int colours, int[][] bottleSizes)
    {
        foreach (var sizes in bottleSizes)
        {
            var total = sizes.Sum();
            foreach (var units in Sequences(total, colours))
            {
                var board = new List<List<int>>();
                var at = 0;
                foreach (var size in sizes)
                {
                    board.Add(units.Skip(at).Take(size).ToList());
                    at += size;
                }
                var level = new Level(0, board.Select(b => new LevelColumn(b)).Append(new LevelColumn()).ToList());
                if (LevelGenerator.IsFairStart(level)) yield return board;
            }
        }
    }

    /// <summary>All orders of four units of each colour, in lexicographic order.</summary>
    private static IEnumerable<int[]> Sequences(int length, int colours)
    {
        var left = Enumerable.Repeat(PourRules.Capacity, colours).ToArray();
        var seq = new int[length];
        return Fill(0);

        IEnumerable<int[]> Fill(int at)
        {
            if (at == length)
            {
                yield return (int[])seq.Clone();
                yield break;
            }
            for (var c = 0; c < colours; c++)
            {
                if (left[c] == 0) continue;
                left[c]--;
                seq[at] = c;
                foreach (var s in Fill(at + 1)) yield return s;
                left[c]++;
            }
        }
    }

    private static List<List<int>> WithEmpty(List<List<int>> board) => board.Select(b => b.ToList()).Append([]).ToList();

    private static int Bound(List<List<int>> board) =>
        WaterSortSolver.LowerBound(new Level(0, WithEmpty(board).Select(b => new LevelColumn(b)).ToList()));

    private static int ShortestLength(List<List<int>> board)
    {
        var result = WaterSortSolver.FindShortest(WithEmpty(board));
        return result.IsSolved ? result.Moves.Count : -1;
    }

    /// <summary>True when all solutions of <paramref name="length"/> pours share their first <paramref name="prefix"/> pours.</summary>
    private static bool ForcedPrefix(List<List<int>> board, int length, int prefix)
    {
        var prefixes = new HashSet<string>();
        var path = new List<PourMove>();
        Walk(WithEmpty(board));
        return prefixes.Count == 1;

        void Walk(List<List<int>> state)
        {
            if (path.Count == length)
            {
                if (PourRules.IsSolved(state)) prefixes.Add(string.Join(' ', path.Take(prefix)));
                return;
            }
            for (var from = 0; from < state.Count; from++)
            {
                for (var to = 0; to < state.Count; to++)
                {
                    if (!PourRules.CanPour(state, from, to)) continue;
                    var next = state.Select(b => b.ToList()).ToList();
                    PourRules.Pour(next, from, to);
                    path.Add(new PourMove(from, to));
                    Walk(next);
                    path.RemoveAt(path.Count - 1);
                }
            }
        }
    }
}
