using Zorpa.Common.Puzzles;
using Zorpa.PipeFlow.Tests.Levels;

namespace Zorpa.PipeFlow.Tests.Play;

/// <summary>
/// The play screen's history kind (<see cref="PipeStep"/> in an <see cref="UndoHistory{T}"/>) on the rules board:
/// a shipped level won by its recorded taps, undone to its start and redone, is won again.
/// </summary>
public class WonLevelHistoryTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 10)]
    public void A_won_level_undone_to_its_start_and_redone_is_won_again(int section, int number)
    {
        var board = new PipeBoard(ShippedLevels.Level(section, number));
        var taps = ShippedLevels.Solution(section, number);
        var history = new UndoHistory<PipeStep>();
        var start = Turns(board);
        Assert.False(Frames(board), $"{section}-{number} starts won");

        foreach (var cell in taps)
        {
            var before = Turns(board);
            Assert.True(board.Turn(cell));
            history.Record(new PipeStep(cell, before, Turns(board), 0, 0));
            Frames(board);
        }
        Assert.True(board.IsSolved, $"{section}-{number} not won by its taps");
        var won = Turns(board);

        while (history.TryUndo(out var step))
        {
            Set(board, step.Before);
            Frames(board);
        }
        Assert.Equal(start, Turns(board));
        Assert.False(board.IsSolved);
        Assert.Equal(taps.Length, history.RedoCount);

        while (history.TryRedo(out var step))
        {
            Set(board, step.After);
            Frames(board);
        }
        Assert.Equal(won, Turns(board));
        Assert.True(board.IsSolved, $"{section}-{number} not won again after redo");
        Assert.Equal(taps.Length, history.UndoCount);
    }

    // The screen evaluates the rules once a frame; colours carried between frames settle in a few.
    private static bool Frames(PipeBoard board)
    {
        for (var i = 0; i < 3; i++) board.Evaluate();
        return board.IsSolved;
    }

    private static int[] Turns(PipeBoard board)
    {
        var turns = new int[HexGrid.Size];
        for (var p = 0; p < HexGrid.Size; p++) turns[p] = board.Rotation(p);
        return turns;
    }

    private static void Set(PipeBoard board, int[] turns)
    {
        for (var p = 0; p < HexGrid.Size; p++) board.SetRotation(p, turns[p]);
    }
}
