using System.Globalization;
using System.Text;
using Zorpa.Common.Input;
using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Keyboard;

/// <summary>
/// Writes the key steps that win a level, from the game's solver or its recorded solution, moving each game's
/// cursor the way its arrows do. Every step that plays is a <c>key</c> step; waits let moves finish.
/// </summary>
internal static class KeyScripts
{
    public static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    private static string F(float seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Water sort level <paramref name="no"/>: the first pour picks its bottle with the marker and Enter, the rest with number keys.</summary>
    public static string WaterSort(int no)
    {
        var read = Zorpa.WaterSort.LevelAssetReader.ReadFile(Path.Combine(Assets, Zorpa.WaterSort.ResourceManager.EasyAsset));
        var level = read.Group.levels[no - 1];
        var moves = Zorpa.WaterSort.WaterSortSolver.FindShortest(level).Moves;
        var s = new StringBuilder("wait 1\n");
        for (var i = 0; i < moves.Count; i++)
        {
            var (from, to) = (moves[i].From, moves[i].To);
            if (i == 0)
            {
                for (var k = 0; k < from; k++) s.Append("key Right\n");
                s.Append("key Enter\n");
            }
            else
            {
                s.Append("key ").Append(KeyName(PlayKeys.BottleKeys[from])).Append('\n');
            }
            s.Append("key ").Append(KeyName(PlayKeys.BottleKeys[to])).Append('\n');
            // A pour takes about two seconds; taps for a busy bottle wait, but only a few.
            s.Append("wait 2.2\n");
        }
        return s.Append("wait 2\n").ToString();
    }

    /// <summary>Pipe flow level section-number: the recorded taps, each walked to with the arrows and turned with Enter.</summary>
    public static string PipeFlow(int section, int number)
    {
        var path = Zorpa.PipeFlow.PipeLevelNames.BuiltInPath(Assets, section, number);
        Assert.True(Zorpa.PipeFlow.PipeLevelReader.TryRead(File.ReadAllText(path), out var level, out var reason), reason);
        var board = new Zorpa.PipeFlow.PipeBoard(level);
        var name = Zorpa.PipeFlow.PipeLevelNames.FileName(section, number) + ":";
        var line = File.ReadLines(Path.Combine(Assets, "pipeflow", "Solutions.txt")).First(l => l.StartsWith(name, StringComparison.Ordinal));
        var taps = line[name.Length..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(t => int.Parse(t, CultureInfo.InvariantCulture));
        var s = new StringBuilder("wait 1\n");
        var at = Zorpa.PipeFlow.CellCursor.Start(board);
        foreach (var cell in taps)
        {
            foreach (var key in Walk(at, cell, (p, dx, dy) => Zorpa.PipeFlow.CellCursor.Step(board, p, dx, dy))) s.Append("key ").Append(key).Append('\n');
            at = cell;
            s.Append("key Enter\n");
        }
        return s.Append("wait 1.5\n").ToString();
    }

    /// <summary>Connect dots: each pair walked to, started with Enter, drawn with the arrows and ended with Enter.</summary>
    public static string ConnectDots(int difficulty, int number)
    {
        var level = Zorpa.ConnectDots.Datas.Read(Assets, "linkdots", difficulty).At(number - 1)!;
        var side = level.Side;
        var s = new StringBuilder("wait 1\n");
        var at = 0;
        for (var i = 0; i < level.Pairs.Count; i++)
        {
            var cells = level.Pairs[i].Cells;
            foreach (var key in Grid(at, cells[0], side)) s.Append("key ").Append(key).Append('\n');
            s.Append("key Enter\n");
            for (var k = 1; k < cells.Count; k++)
                foreach (var key in Grid(cells[k - 1], cells[k], side)) s.Append("key ").Append(key).Append('\n');
            at = cells[^1];
            // The last pair wins the level, which ends the drawing by itself.
            if (i < level.Pairs.Count - 1) s.Append("key Enter\n");
        }
        return s.Append("wait 1.5\n").ToString();
    }

    /// <summary>Hex puzzle world-level: each piece taken up with Tab, walked to its place with the arrows, placed with Enter.</summary>
    public static string HexPuzzle(int world, int number)
    {
        var level = Zorpa.HexPuzzle.LevelFiles.Load(new Assets(Assets), world, number, out var problem) ?? throw new InvalidOperationException(problem);
        var slots = level.Cells.Where(c => !c.Stone).Select(c => c.Cell).ToList();
        var covered = new HashSet<Zorpa.HexPuzzle.HexCell>();
        var tray = level.Pieces.OrderBy(p => p.TraySpot.C).ThenBy(p => p.TraySpot.R).ToList();
        var s = new StringBuilder("wait 1.5\n");
        static System.Numerics.Vector2 At(Zorpa.HexPuzzle.HexCell c) => Zorpa.HexPuzzle.HexGeometry.GetLocalPosition(c);
        foreach (var piece in level.RealPieces.OrderBy(p => p.TraySpot.C).ThenBy(p => p.TraySpot.R).ToList())
        {
            for (var t = 0; t <= tray.IndexOf(piece); t++) s.Append("key Tab\n");
            // The piece starts over the first free slot, in reading order, where it fits.
            var free = slots.Where(c => !covered.Contains(c)).OrderByDescending(c => At(c).Y).ThenBy(c => At(c).X).ToList();
            var start = free.FirstOrDefault(c => piece.CellsAt(c).All(m => slots.Contains(m) && !covered.Contains(m)), free[0]);
            var from = slots.IndexOf(start);
            var goal = slots.IndexOf(piece.Center);
            foreach (var key in Walk(from, goal, (i, dx, dy) =>
            {
                var j = ArrowStep.Nearest(At(slots[i]), new System.Numerics.Vector2(dx, -dy), slots.Count, k => At(slots[k]), 10);
                return j < 0 ? i : j;
            })) s.Append("key ").Append(key).Append('\n');
            s.Append("key Enter\nwait 0.5\n");
            foreach (var c in piece.Cells) covered.Add(c);
            tray.Remove(piece);
        }
        return s.Append("wait 1.5\n").ToString();
    }

    /// <summary>Match blocks level <paramref name="no"/>: the bot's swaps, each block walked to, picked with Enter and swapped with an arrow.</summary>
    public static string MatchBlocks(int no)
    {
        var book = Zorpa.MatchBlocks.LevelBookReader.ReadFile(Path.Combine(Assets, Zorpa.MatchBlocks.LevelBook.AssetPath));
        var level = book.Find(no)!;
        var run = new Zorpa.MatchBlocks.LevelRun(level, level.Seed);
        var size = Zorpa.MatchBlocks.Board.Size;
        var at = size * size / 2;
        var s = new StringBuilder("wait 1.5\n");
        for (var guard = 0; guard < 60 && !run.Over; guard++)
        {
            var scratch = new Zorpa.MatchBlocks.Board(level.Colours, 1);
            Assert.True(Zorpa.MatchBlocks.BlockBot.BestMove(run, scratch, out var a, out var b), "the bot found no move");
            // Board rows count downward, as the arrows do.
            foreach (var key in Grid(at, a, size, rowsDown: true)) s.Append("key ").Append(key).Append('\n');
            s.Append("key Enter\n");
            s.Append("key ").Append(b == a + 1 ? "Right" : b == a - 1 ? "Left" : b > a ? "Down" : "Up").Append('\n');
            // A swap's cascades can run for several seconds; the next swap waits until the board is still.
            s.Append("wait 4.5\n");
            Assert.True(run.Play(a, b));
            at = b;
        }
        Assert.True(run.GoalMet, "the bot did not win the level");
        return s.Append("wait 3\n").ToString();
    }

    // The arrows between two cells of a square grid, across first.
    private static IEnumerable<string> Grid(int from, int to, int side, bool rowsDown = false)
    {
        int dx = to % side - from % side, dy = to / side - from / side;
        for (var i = 0; i < Math.Abs(dx); i++) yield return dx > 0 ? "Right" : "Left";
        for (var i = 0; i < Math.Abs(dy); i++) yield return (dy > 0) == rowsDown ? "Down" : "Up";
    }

    // The shortest run of arrows that takes a cursor from one place to another, as its own step rule moves it.
    private static IEnumerable<string> Walk(int from, int to, Func<int, int, int, int> step)
    {
        (int X, int Y, string Name)[] arrows = [(1, 0, "Right"), (-1, 0, "Left"), (0, -1, "Up"), (0, 1, "Down")];
        var back = new Dictionary<int, (int From, string Key)> { [from] = (-1, "") };
        var queue = new Queue<int>([from]);
        while (queue.Count > 0 && !back.ContainsKey(to))
        {
            var here = queue.Dequeue();
            foreach (var (x, y, name) in arrows)
            {
                var next = step(here, x, y);
                if (back.ContainsKey(next)) continue;
                back[next] = (here, name);
                queue.Enqueue(next);
            }
        }
        Assert.True(back.ContainsKey(to), $"the arrows do not reach {to} from {from}");
        var keys = new List<string>();
        for (var p = to; p != from; p = back[p].From) keys.Add(back[p].Key);
        keys.Reverse();
        return keys;
    }

    private static string KeyName(Key key) => key is >= Key.D0 and <= Key.D9 ? ((int)(key - Key.D0)).ToString(CultureInfo.InvariantCulture) : key.ToString();
}
