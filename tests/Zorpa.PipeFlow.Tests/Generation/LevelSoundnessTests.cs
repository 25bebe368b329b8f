/*
 * Checks that the shipped pipe levels hold up as puzzles: the recorded taps win in shuffled orders
 * and are the fewest, the move limit follows from them, and no pump or purifier can be left out.
 * The other tests give the checkers and the solver older layouts that break such rules, so a
 * checker that accepted everything would fail here. Case loads such a layout with its taps, and
 * Wins replays taps on a fresh board.
 */
using System.Globalization;
using Zorpa.Common.Generation;
using Zorpa.PipeFlow.Tests.Levels;

namespace Zorpa.PipeFlow.Tests.Generation;

public class LevelSoundnessTests
{
    /// <summary>
    /// A sample and not a proof: six different taps alone have 720 orders.
    /// </summary>
    private const int Orders = 60;

    [Theory]
    [MemberData(nameof(ShippedLevels.All), MemberType = typeof(ShippedLevels))]
    public void Every_level_is_won_by_its_recorded_turns_in_any_order(int section, int number)
    {
        var level = ShippedLevels.Level(section, number);
        var taps = ShippedLevels.Solution(section, number);
        // Seeded from the level, 326 for 3-26, so a failing order comes up again on the next run.
        var rng = new SplitMix((ulong)(section * 100 + number));
        for (var order = 0; order < Orders; order++)
        {
            var shuffled = taps.ToList();
            rng.Shuffle(shuffled);
            Assert.True(Wins(level, shuffled), $"{section}-{number} is lost in the order {string.Join(",", shuffled)}");
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.All), MemberType = typeof(ShippedLevels))]
    public void Every_level_s_recorded_taps_are_the_fewest_and_its_move_limit_follows_them(int section, int number)
    {
        var level = ShippedLevels.Level(section, number);
        var recorded = ShippedLevels.Solution(section, number).Length;

        var fewest = PipeSolver.Fewest(level);

        // Checked before the count, because a search that stopped early could hold a win that is
        // not the shortest.
        Assert.True(fewest.Complete, $"{section}-{number}: the search did not end");
        Assert.Equal(fewest.Solution!.Count, recorded);
        // Eight taps allow a limit of 12 to 13, as half of eight is below the floor of 5; twenty
        // taps allow 24 to 30.
        if (level.HasMoveLimit) Assert.InRange(level.Turn, recorded + 4, recorded + Math.Max(5, recorded / 2));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.All), MemberType = typeof(ShippedLevels))]
    public void Every_pump_and_purifier_is_on_every_winning_path(int section, int number)
    {
        Assert.Equal(-1, PipeElementNeed.FirstSkippable(ShippedLevels.Level(section, number)));
    }

    [Fact]
    public void A_layout_whose_turns_in_some_order_turn_a_pump_another_colour_is_reported()
    {
        var (level, taps) = Case("lv3_26.txt");
        var rng = new SplitMix(7);
        var lost = 0;
        for (var order = 0; order < 200; order++)
        {
            var shuffled = taps.ToList();
            rng.Shuffle(shuffled);
            if (!Wins(level, shuffled)) lost++;
        }

        // The recorded order itself wins, so the losses counted above come from the order alone.
        Assert.True(Wins(level, taps));
        Assert.True(lost > 0, "no order of the recorded taps was lost");
        Assert.True(PipeTapOrderCheck.CanTrap(level, taps));
    }

    [Theory]
    [InlineData("lv4_25.txt")]
    [InlineData("lv4_30.txt")]
    public void A_layout_won_with_a_pump_left_dry_is_reported(string name)
    {
        var (level, _) = Case(name);

        var skippable = PipeElementNeed.FirstSkippable(level);

        // FirstSkippable gives a cell index, or -1 when nothing can be skipped, so this range also
        // rules out "none found".
        Assert.InRange(skippable, 0, HexGrid.Size - 1);
        Assert.True(level.Cells[skippable].HasPolution || level.Cells[skippable].HasPurifier);
    }

    [Fact]
    public void The_fewest_search_finds_a_shorter_win_than_the_first_and_it_wins()
    {
        var (level, _) = Case("lv4_25.txt");

        var first = PipeSolver.First(level).Solution!;
        var fewest = PipeSolver.Fewest(level);

        Assert.True(fewest.Complete);
        Assert.True(fewest.Solution!.Count < first.Count, $"fewest {fewest.Solution.Count}, first {first.Count}");
        // Replayed on a board, so a shorter answer that does not really win would fail.
        Assert.True(Wins(level, fewest.Solution.Taps));
    }

    [Fact]
    public void A_limit_the_fewest_turns_keep_to_is_proven_though_the_first_win_found_is_longer()
    {
        var (level, _) = Case("lv4_25.txt");
        var fewest = PipeSolver.Fewest(level).Solution!.Count;
        Assert.True(PipeSolver.First(level).Solution!.Count > fewest);

        Assert.True(PipeLevelProof.Check(level with { Turn = fewest }).IsValid);
        // One turn below the fewest must be refused, which pins the proof to the exact limit.
        Assert.False(PipeLevelProof.Check(level with { Turn = fewest - 1 }).IsValid);
        // Goes through the written text of the level, and the reported length must be the fewest
        // and not that of the first win.
        Assert.Equal(fewest, new PipeFlowPuzzle().Prove(new(PipeFlowPuzzle.Id, PipeLevelWriter.Write(level with { Turn = fewest }))).SolutionLength);
    }

    private static bool Wins(PipeLevel level, IEnumerable<int> taps)
    {
        var board = new PipeBoard(level);
        // The board is evaluated once before the first tap, so that turning starts from a
        // worked-out state.
        board.Evaluate();
        foreach (var cell in taps)
        {
            board.Turn(cell);
            // Uses the solver's own number of evaluations per tap, so that the replay keeps the
            // solver's pace.
            for (var frame = 0; frame < PipeSolver.FramesPerTap; frame++) board.Evaluate();
        }
        // Only the state after the last tap counts; a board solved on the way and then turned
        // again is not a win.
        return board.IsSolved;
    }

    // Layouts the generator made before it checked tap order and pump need, with the taps it recorded.
    private static (PipeLevel Level, int[] Taps) Case(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Generation", "Cases");
        Assert.True(PipeLevelReader.TryRead(File.ReadAllText(Path.Combine(folder, "old_" + name)), out var level, out var reason), reason);
        // A line such as "lv3_26.txt: 4, 17" yields the taps 4 and 17. Single throws if the layout
        // has no line or more than one.
        var line = File.ReadAllLines(Path.Combine(folder, "old_solutions.txt")).Single(l => l.StartsWith(name, StringComparison.Ordinal));
        var taps = line.Split(':', 2)[1].Split(',', StringSplitOptions.TrimEntries).Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        return (level, taps);
    }
}
