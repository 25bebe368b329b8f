/*
 * Checks when a run counts as won or lost for each kind of goal, and what bonus and stars it
 * earns. Levels.Fresh builds a level from a seed and PlayBot plays it until the run is over or the
 * bot finds no move; the asserts then read the finished run. Fixed seeds make each game
 * repeatable.
 */
namespace Zorpa.MatchBlocks.Tests.Rules;

public sealed class GoalTests
{
    private static void PlayBot(LevelRun run)
    {
        // One spare board serves all calls of BestMove, apart from the board of the run. Each move
        // the bot picks must be accepted.
        var scratch = new Board(run.Level.Colours, 1);
        while (!run.Over && BlockBot.BestMove(run, scratch, out var a, out var b)) Assert.True(run.Play(a, b));
    }

    [Fact]
    public void A_score_goal_is_met_once_the_score_reaches_the_target()
    {
        var run = new LevelRun(Levels.Fresh(4, GoalKind.Score, 200, 20), 4);
        PlayBot(run);
        Assert.True(run.GoalMet);
        Assert.True(run.Board.Score >= 200);
        // Play stops when the goal is met, so the moves not used are what the bonus pays for.
        Assert.Equal(run.MovesLeft * LevelRun.BonusPerMove, run.Bonus);
    }

    [Fact]
    public void Out_of_moves_before_the_goal_is_a_loss_and_no_more_swaps_are_taken()
    {
        var run = new LevelRun(Levels.Fresh(4, GoalKind.Score, 100_000, 2), 4);
        PlayBot(run);
        Assert.True(run.Over);
        Assert.False(run.GoalMet);
        Assert.Equal(0, run.MovesLeft);
        Assert.Equal(0, run.Stars);
        // A legal move is still on the board, so the refusal below can only come from the run
        // being over.
        Assert.True(run.Board.FindMove(out var a, out var b));
        Assert.False(run.BeginMove(a, b));
    }

    [Fact]
    public void A_colour_goal_counts_the_blocks_of_its_colour()
    {
        var run = new LevelRun(Levels.Fresh(9, GoalKind.Collect, 12, 30, colour: 2), 9);
        PlayBot(run);
        Assert.True(run.GoalMet);
        // The last move may clear more than were needed, so the count can pass 12 while GoalLeft
        // stops at 0.
        Assert.True(run.Board.Collected(2) >= 12);
        Assert.Equal(0, run.GoalLeft);
    }

    [Fact]
    public void An_ice_goal_is_met_when_the_last_tile_breaks()
    {
        // Copied first, because Plain is shared with the other levels.
        var ice = Levels.Plain.ToArray();
        ice[7] = "########";
        var run = new LevelRun(Levels.Fresh(2, GoalKind.Ice, 0, 40, ice: ice), 2);
        Assert.Equal(8, run.GoalLeft);
        PlayBot(run);
        Assert.True(run.GoalMet);
        Assert.Equal(0, run.Board.IceLeft);
    }

    /// <summary>
    /// The limits are 100, 300 and 600. A score of 50 is under the first and still earns one star,
    /// and 300 and 600 already count for the next star.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(599, 2)]
    [InlineData(600, 3)]
    public void A_won_level_earns_stars_by_its_score(int score, int stars) =>
        Assert.Equal(stars, Levels.Fresh(1, GoalKind.Score, 50, 10).StarsFor(score));
}
