/*
 * Checks that what the rules do to special blocks, combos and hints also shows on the board view.
 * The tests make swaps through the host and compare game.Run.Board, which holds the rules, with
 * game.Board, which holds the visible blocks. Effects that last only a short time are looked for
 * before Settle.
 */
using Zorpa.Engine;
using Zorpa.MatchBlocks.Tests.Support;

namespace Zorpa.MatchBlocks.Tests.Play;

public sealed class PowerBlockPlayTests
{
    /// <summary>
    /// Level 1 on a made board: dragging (6,2) down makes four zeros in the bottom row (a column blaster);
    /// then swapping (7,4) and (7,5) lines the blaster up with two more zeros.
    /// </summary>
    private static readonly string[] BlasterBoard =
        Rules.Boards.With(Rules.Boards.With(Rules.Boards.Calm, 6, "12001234"), 7, "00304023");

    /// <summary>
    /// Only level 1 is replaced. The target is far out of reach so that the level does not end
    /// after the first swap, and the stars still rise, as the level reader demands. Five colours
    /// cover the digits 0 to 4 used on the board.
    /// </summary>
    private static CandyHost OnBlasterBoard() =>
        new CandyHost(assets: CustomLevels.Write(l => l.No != 1 ? l : l with
        {
            Board = BlasterBoard, Colours = 5, Moves = 10, Goal = GoalKind.Score, Target = 900_000, GoalColour = -1,
            Stars = [900_000, 900_001, 900_002], Ice = Enumerable.Repeat("........", 8).ToArray(),
        })).StartLevel(1);

    [Fact]
    public void Four_in_a_row_makes_a_line_blaster_and_lining_it_up_clears_its_column()
    {
        using var game = OnBlasterBoard();
        var blasterCell = Board.At(7, 2);

        // The 0 from above changes places with the 3, so row 7 goes from 00304023 to 00004023.
        game.DragSwap(Board.At(6, 2), blasterCell);
        game.Settle();

        Assert.Equal(Power.LineColumn, game.Run.Board.SpecialAt(blasterCell));
        var mark = game.Board.BlockAt(blasterCell)!.Transform.Find("Mark")!.GameObject;
        Assert.True(mark.ActiveSelf);

        var score = game.Run.Board.Score;
        // The eight blocks are noted before the swap, since BlockAt would afterwards return the
        // ones that fell in.
        var column = Enumerable.Range(0, Board.Size).Select(r => game.Board.BlockAt(Board.At(r, 2))).ToList();
        // After the first clear row 7 reads 12004023, with the blaster as the first 0. This swap
        // makes it 12000423, a run of three that includes the blaster.
        game.ClickSwap(Board.At(7, 4), Board.At(7, 5));
        game.Step(0.25f);
        // The blast is on show only while the clear plays, so it is looked for before the board
        // settles.
        Assert.NotNull(game.World.Find("Blast"));
        game.Settle();

        // Every block that stood in the blaster's column went with the blast.
        Assert.All(column, block => Assert.True(block!.IsDestroyed));
        // Ten blocks are the eight of the column and the two zeros beside the blaster. A cascade
        // may add more, hence at least.
        Assert.True(game.Run.Board.Score - score >= 10 * Board.PointsPerBlock);
    }

    [Fact]
    public void Cascades_grow_the_combo_counter()
    {
        using var game = new CandyHost().StartLevel(1);
        // A cascade depends on which blocks fall in, so up to eight moves are tried and the first
        // with two or more steps is checked. Finding none fails the test instead of passing it
        // unchecked.
        for (var guard = 0; guard < 8 && !game.Run.Over; guard++)
        {
            var (a, b) = game.BotMove();
            game.ClickSwap(a, b);
            game.Settle();
            if (game.Run.Board.Cascade < 2) continue;
            Assert.Equal("Combo x" + game.Run.Board.Cascade, game.Board.Combo!.Value);
            Assert.True(game.Board.Combo.GameObject.Transform.LocalScale.X > 1f);
            return;
        }
        Assert.Fail("no move of level 1 set off a cascade");
    }

    [Fact]
    public void An_idle_player_gets_a_hint_after_a_few_seconds()
    {
        using var game = new CandyHost().StartLevel(2);
        (int, int)? hint = null;
        game.Board.HintShown += (a, b) => hint = (a, b);

        game.Step(BoardView.HintDelay - 1);
        Assert.Null(hint);
        // Together with the step before, this ends half a second past the delay, so the hint must
        // come between the two checks.
        game.Step(1.5f);

        Assert.NotNull(hint);
        Assert.True(game.Run.Board.IsLegalSwap(hint.Value.Item1, hint.Value.Item2));
    }
}
