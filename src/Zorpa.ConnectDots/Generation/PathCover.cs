/*
 * Works on two tables kept in step: a list of path slots and a map from each cell to its slot.
 * Make picks a path, TryJoin merges it with a neighbouring one through Joined unless MakesBlock
 * objects, and the finished cover is checked at the end. A null result is an ordinary outcome, and
 * the generator then tries again with the same, advanced random source.
 */
using Zorpa.Common.Generation;

namespace Zorpa.ConnectDots;

/// <summary>
/// Makes a random cover of the board by paths: every cell starts as its own path and neighbouring path ends
/// are joined at random, shortest paths first, until the wanted number of paths is left. A join that would
/// make a 2 x 2 block of one path is refused. Null when the cover ends with a path too short or with two
/// ends side by side.
/// </summary>
internal static class PathCover
{
    public static List<List<int>>? Make(int side, int pairs, SplitMix random)
    {
        var cells = side * side;
        var paths = new List<List<int>?>(cells);
        var pathOf = new int[cells];
        for (var c = 0; c < cells; c++)
        {
            paths.Add([c]);
            pathOf[c] = c;
        }
        var alive = cells;
        // Slots that found no join since the last successful one; a join changes ends and owners,
        // so all of them get another chance after it.
        var stuck = new HashSet<int>();
        var order = new List<int>();
        while (alive > pairs)
        {
            order.Clear();
            for (var p = 0; p < paths.Count; p++)
                if (paths[p] != null && !stuck.Contains(p)) order.Add(p);
            if (order.Count == 0) return null;
            random.Shuffle(order);
            var shortest = order.MinBy(p => paths[p]!.Count);
            var length = paths[shortest]!.Count;
            // The limit is rolled anew for each path: with a shortest length of 1, a path of up to
            // 3 cells can be picked. The shortest itself always passes, so First finds a match.
            var pick = order.First(p => paths[p]!.Count <= length + random.Below(3));
            if (!TryJoin(side, paths, pathOf, pick, random)) stuck.Add(pick);
            else
            {
                alive--;
                stuck.Clear();
            }
        }
        var result = paths.Where(p => p != null).Select(p => p!).ToList();
        foreach (var path in result)
        {
            if (path.Count < 3) return null;
            if (Adjacent(side, path[0], path[^1])) return null;
        }
        return result;
    }

    private static bool TryJoin(int side, List<List<int>?> paths, int[] pathOf, int p, SplitMix random)
    {
        var path = paths[p]!;
        var options = new List<(int End, int Other, int OtherEnd)>();
        // A single cell is both ends at once, so it is listed once to avoid doubled options.
        foreach (var end in path.Count == 1 ? [path[0]] : new[] { path[0], path[^1] })
        {
            foreach (var next in Neighbours(side, end))
            {
                var q = pathOf[next];
                if (q == p) continue;
                var other = paths[q]!;
                if (other[0] == next || other[^1] == next) options.Add((end, q, next));
            }
        }
        random.Shuffle(options);
        foreach (var (end, q, otherEnd) in options)
        {
            var joined = Joined(path, end, paths[q]!, otherEnd);
            if (MakesBlock(side, joined, pathOf, p, q)) continue;
            paths[p] = joined;
            // The slot is emptied, not removed, so the slot numbers in pathOf stay valid.
            paths[q] = null;
            foreach (var c in joined) pathOf[c] = p;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Works on copies, so a refused join leaves both paths as they were. Path [6, 7] at end 6 with
    /// [0, 1] at end 1 gives [7, 6, 1, 0].
    /// </summary>
    private static List<int> Joined(List<int> path, int end, List<int> other, int otherEnd)
    {
        var first = new List<int>(path);
        if (first[^1] != end) first.Reverse();
        var second = new List<int>(other);
        if (second[0] != otherEnd) second.Reverse();
        first.AddRange(second);
        return first;
    }

    /// <summary>
    /// Runs before pathOf is updated, so cells of either slot count as joined. Each cell is taken
    /// as a block's top left corner: on side 5, cell 6 checks 7, 11 and 12.
    /// </summary>
    private static bool MakesBlock(int side, List<int> joined, int[] pathOf, int p, int q)
    {
        foreach (var c in joined)
        {
            int x = c % side, y = c / side;
            if (x + 1 >= side || y + 1 >= side) continue;
            if (In(pathOf[c + 1]) && In(pathOf[c + side]) && In(pathOf[c + side + 1])) return true;
        }
        return false;
        bool In(int owner) => owner == p || owner == q;
    }

    /// <summary>
    /// Compares columns and rows because numbers wrap: on side 5, cells 4 and 5 are not neighbours.
    /// </summary>
    public static bool Adjacent(int side, int a, int b) =>
        Math.Abs(a % side - b % side) + Math.Abs(a / side - b / side) == 1;

    private static IEnumerable<int> Neighbours(int side, int c)
    {
        int x = c % side, y = c / side;
        if (x + 1 < side) yield return c + 1;
        if (y + 1 < side) yield return c + side;
        if (x > 0) yield return c - 1;
        if (y > 0) yield return c - side;
    }
}
