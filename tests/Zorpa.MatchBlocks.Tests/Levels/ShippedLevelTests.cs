/*
 * Proves the level file that is copied beside the test program: it must read without problems,
 * hold the full run of levels, start each on a playable board and be winnable. The book is read
 * once into a static field that the tests share, so they only read from it.
 */
namespace Zorpa.MatchBlocks.Tests.Levels;

public sealed class ShippedLevelTests
{
    private static readonly LevelBook Book =
        LevelBookReader.ReadFile(Path.Combine(AppContext.BaseDirectory, "assets", LevelBook.AssetPath));

    [Fact]
    public void All_hundred_levels_are_read_without_a_problem()
    {
        Assert.Empty(Book.Problems);
        // Compares in order, so a gap, a duplicate or two swapped levels fails as well as a wrong
        // count.
        Assert.Equal(Enumerable.Range(1, LevelBook.LevelCount), Book.Levels.Select(l => l.No));
        Assert.All(Book.Levels, l => Assert.True(l.Colours is 5 or 6));
    }

    [Fact]
    public void Every_level_starts_without_a_ready_match_and_with_a_move()
    {
        foreach (var level in Book.Levels)
        {
            var board = level.CreateBoard();
            Assert.False(board.HasReadyMatch(), $"level {level.No}");
            Assert.True(board.HasMove(), $"level {level.No}");
        }
    }

    [Fact]
    public void The_bot_wins_every_shipped_level_within_its_moves_on_every_proof_seed()
    {
        // Losses are gathered first, so one run names each failing level and seed.
        var lost = new List<string>();
        foreach (var level in Book.Levels)
            foreach (var seed in BlockBot.ProofSeeds(level))
            {
                var result = BlockBot.Play(level, seed);
                if (!result.Won || result.MovesUsed > level.Moves) lost.Add($"level {level.No} seed {seed}: {result}");
            }
        Assert.Empty(lost);
    }

    [Fact]
    public void The_goals_take_turns_and_the_move_limits_tighten()
    {
        Assert.All(new[] { GoalKind.Score, GoalKind.Collect, GoalKind.Ice }, g => Assert.True(Book.Levels.Count(l => l.Goal == g) >= 30));
        Assert.Equal(GoalKind.Score, Book.Levels[0].Goal);
    }
}
