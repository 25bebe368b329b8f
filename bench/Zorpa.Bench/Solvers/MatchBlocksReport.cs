using System.Diagnostics;
using Zorpa.MatchBlocks;

namespace Zorpa.Bench;

/// <summary>
/// The match-blocks numbers: the bot over every shipped level and proof seed, and the cost of resolving one
/// move on a full board (the swap, its clears, every cascade and refill) with the bytes it allocates once warm.
/// </summary>
public static class MatchBlocksReport
{
    private const int MoveRounds = 50;

    public static void Run(TextWriter output, BenchTargets targets)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(targets);
        var book = LevelBookReader.ReadFile(Path.Combine(AppContext.BaseDirectory, "assets", LevelBook.AssetPath));
        foreach (var problem in book.Problems) output.WriteLine("  " + problem);
        if (book.Levels.Count == 0)
        {
            output.WriteLine("  " + targets.NotMeasured("match-blocks levels", "none read"));
            return;
        }

        var clock = Stopwatch.StartNew();
        var games = 0;
        var won = 0;
        var moves = 0;
        var slowest = (No: 0, Ms: 0.0);
        foreach (var level in book.Levels)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            foreach (var seed in BlockBot.ProofSeeds(level))
            {
                var result = BlockBot.Play(level, seed);
                games++;
                moves += result.MovesUsed;
                if (result.Won) won++;
            }
            var took = clock.Elapsed.TotalMilliseconds - start;
            if (took > slowest.Ms) slowest = (level.No, took);
        }
        output.WriteLine($"  bot          {book.Levels.Count,5} levels  {games} games, {won} won, {moves} moves  total {clock.Elapsed.TotalMilliseconds,8:F1} ms" +
                         $"  slowest: level {slowest.No} {slowest.Ms:F2} ms");
        CascadeCost(book, output, targets);
    }

    private static (int, int) BestOpening(CandyLevelData level)
    {
        var run = new LevelRun(level, level.Seed);
        return BlockBot.BestMove(run, new Board(level.Colours, level.Seed), out var a, out var b) ? (a, b) : (-1, -1);
    }

    /// <summary>Replays the bot's opening swap of each level on a copy of its start board, many times over.</summary>
    private static void CascadeCost(LevelBook book, TextWriter output, BenchTargets targets)
    {
        var starts = book.Levels.Select(l => l.CreateBoard()).ToList();
        var scratch = starts.Select(b => new Board(b.Colours, 1)).ToList();
        var swaps = book.Levels.Select(BestOpening).ToList();
        var cascades = 0;
        void Round()
        {
            for (var i = 0; i < starts.Count; i++)
            {
                scratch[i].CopyFrom(starts[i]);
                scratch[i].TrySwap(swaps[i].Item1, swaps[i].Item2);
                cascades += scratch[i].ResolveAll();
            }
        }
        for (var i = 0; i < 60; i++) Round();
        cascades = 0;
        // Bytes are counted over rounds of their own, so the timing's bookkeeping is not counted in them.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var r = 0; r < MoveRounds; r++) Round();
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)(MoveRounds * starts.Count);
        cascades = 0;
        var times = new double[MoveRounds];
        var watch = new Stopwatch();
        for (var r = 0; r < MoveRounds; r++)
        {
            watch.Restart();
            Round();
            times[r] = watch.Elapsed.TotalMilliseconds / starts.Count;
        }
        Array.Sort(times);
        var median = times[times.Length / 2];
        output.WriteLine($"  cascades     one move on a full board (swap, clears, {cascades / (double)(MoveRounds * starts.Count):F2} cascades on average): " +
                         $"median {median * 1000:F1} us, {bytes:F2} B per move ({bytes * MoveRounds * starts.Count:F0} B over {MoveRounds * starts.Count} moves)  {targets.Mark("match-blocks cascades", median < 1 && bytes == 0)} (< 1 ms, 0 B)");
    }
}
