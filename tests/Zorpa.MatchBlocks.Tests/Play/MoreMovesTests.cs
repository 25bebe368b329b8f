/*
 * Checks what follows when a level runs out of moves: an offer of extra moves for a video when the
 * goal is near, otherwise a loss, and a new deal on a retry. OneMoveShort rehearses the bot's
 * first move to set a target which that move misses by a chosen factor, and PlayFirstMove then
 * plays the move on the real screen. The two agree only while the first try deals the same board
 * as LevelRun.Dealt with attempt 0 and the bot picks the same swap.
 */
using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Play;

public sealed class MoreMovesTests
{
    // Level 1 with one move and a score target its best first move just misses (or misses by far).
    private static TempFolder OneMoveShort(double targetTimesFirstMove)
    {
        var shipped = CustomLevels.Shipped.Levels[0];
        var run = LevelRun.Dealt(shipped, 0);
        Assert.True(BlockBot.BestMove(run, new Board(shipped.Colours, 1), out var a, out var b));
        run.Play(a, b);
        // A first move worth 200 with a factor of 1.1 gives 220 + 10 = 230, a near miss; a factor
        // of 10 gives 2,010, far out of reach. The 10 keeps the target above the score even when
        // the move earns little.
        var target = (int)(run.Board.Score * targetTimesFirstMove) + 10;
        return CustomLevels.Write(l => l.No == 1 ? l with { Moves = 1, Goal = GoalKind.Score, Target = target, GoalColour = -1, Stars = [target, target + 1, target + 2] } : l);
    }

    private static CandyHost PlayFirstMove(TempFolder assets)
    {
        // The host takes over the folder and removes it when it is disposed, so callers dispose
        // only the host.
        var game = new CandyHost(assets: assets).StartLevel(1);
        game.Step(1f);
        var (a, b) = game.BotMove();
        game.ClickSwap(a, b);
        game.Settle();
        game.Step(0.3f);
        return game;
    }

    [Fact]
    public void Out_of_moves_nearly_there_a_video_gives_five_more_moves_once_and_no_life_is_lost()
    {
        using var game = PlayFirstMove(OneMoveShort(1.1));
        var lives = game.Lives;

        Assert.True(game.Shown("MoreMovesPanel"));
        Assert.False(game.Shown("LosePanel"));
        game.Tap("MoreMovesVideo");
        // The single move is spent, so MovesLeft stands at 0 until the video pays.
        Assert.True(game.Host.StepUntil(() => game.Run.MovesLeft == MoreMovesOffer.ExtraMoves, 6), "the video did not pay");
        game.Step(2f);

        Assert.False(game.Shown("MoreMovesPanel"));
        Assert.False(game.Screen.Ended);
        Assert.Equal(lives, game.Lives);
        Assert.Equal("5", game.Screen.MovesText!.Value);
    }

    [Fact]
    public void Turning_the_offer_down_loses_the_level_and_a_far_miss_gets_no_offer()
    {
        using (var near = PlayFirstMove(OneMoveShort(1.1)))
        {
            var lives = near.Lives;
            near.Tap("NoThanks");
            near.Step(0.3f);
            Assert.True(near.Shown("LosePanel"));
            // The life is charged when the offer is turned down; the count above was read while
            // the offer was still open.
            Assert.Equal(lives - 1, near.Lives);
        }

        using var far = PlayFirstMove(OneMoveShort(10));
        Assert.False(far.Shown("MoreMovesPanel"));
        Assert.True(far.Shown("LosePanel"));
    }

    [Fact]
    public void The_offer_comes_once_a_try_the_second_run_out_loses()
    {
        var assets = OneMoveShort(1.1);
        using var game = PlayFirstMove(assets);
        game.Tap("MoreMovesVideo");
        Assert.True(game.Host.StepUntil(() => game.Run.MovesLeft == MoreMovesOffer.ExtraMoves, 6), "the video did not pay");
        game.Step(2f);
        // The ad pays before it can be closed, so the test waits for its button and closes it
        // before playing on.
        Assert.True(game.Host.StepUntil(() => game.Ads.CanClose, 6));
        game.Host.TapUi(game.Ads.CloseButton!.GameObject);
        game.Step(0.3f);
        // Five moves that score nothing are not on offer, so play them and expect the win or a plain loss.
        for (var guard = 0; guard < 10 && !game.Run.Over; guard++)
        {
            // Five moves are left at most, so the run ends before the guard of ten does.
            var (a, b) = game.BotMove();
            game.ClickSwap(a, b);
            game.Settle();
        }
        game.Step(1f);

        Assert.False(game.Shown("MoreMovesPanel"));
        // Either ending is accepted because the bot may reach the near target with the extra
        // moves; what matters is that no second offer appears.
        Assert.True(game.Run.GoalMet || game.Shown("LosePanel"), $"moves {game.Run.MovesLeft} made {game.Run.MovesMade} left {game.Run.GoalLeft} ended {game.Screen.Ended} win {game.Shown("WinPanel")}");
    }

    [Fact]
    public void A_retry_deals_the_next_board_and_a_score_goal_shows_its_target_and_the_score()
    {
        using var game = new CandyHost(assets: CustomLevels.Unwinnable()).StartLevel(2);
        game.Step(1f);
        var first = game.Run.Board;
        Assert.Equal("Target 900000", game.Screen.GoalText!.Value);
        Assert.Equal("Score 0", game.Screen.GoalLeft!.Value);
        var (a, b) = game.BotMove();
        game.ClickSwap(a, b);
        game.Settle();
        game.Step(0.5f);
        Assert.Equal("Score " + game.Run.Board.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Screen.GoalLeft.Value);
        Assert.True(game.Shown("LosePanel"));

        game.Tap("TryAgain");
        game.Step(1f);

        // Attempts count from 0, so the first retry is number 1 and should match DealBoard(1).
        Assert.Equal(1, game.Screen.Attempt);
        // The shipped level can stand in for the unwinnable copy, which changes only moves, goal
        // and stars and so deals the same boards.
        var dealt = CustomLevels.Shipped.Levels[1].DealBoard(1);
        Assert.Equal(Enumerable.Range(0, Board.Cells).Select(dealt.ColourAt), Enumerable.Range(0, Board.Cells).Select(game.Run.Board.ColourAt));
        Assert.NotEqual(Enumerable.Range(0, Board.Cells).Select(CustomLevels.Shipped.Levels[1].CreateBoard().ColourAt), Enumerable.Range(0, Board.Cells).Select(game.Run.Board.ColourAt));
        Assert.NotSame(first, game.Run.Board);
    }
}
