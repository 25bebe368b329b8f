/*
 * Pins down how water, colours, doors and fans behave on small hand-made boards. A BoardSketch
 * places the cells and builds a PipeBoard, Evaluate works out one frame of flow, and the tests
 * then read water, colour and the solved state per cell. Turn only changes openings, so each test
 * calls Evaluate again before it looks at the new flow.
 */
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Rules;

public class FlowRulesTests
{
    /// <summary>
    /// Directions count clockwise from 0 to 5, so the opposite of a direction is three steps on.
    /// Two cells join only when their openings face each other: Down (3) from cell 0 meets Up (0)
    /// in cell 5.
    /// </summary>
    private const int Up = 0, UpperRight = 1, Down = 3, UpperLeft = 5;

    /// <summary>
    /// Twelve cells, each beside the one before, starting next to cell 2 and stepping by -1 and +6
    /// in turn: 2 to 1, 1 to 7, 7 to 6. Appending 28, a neighbour of 32, makes the thirteenth step.
    /// </summary>
    private static readonly int[] Zigzag = [1, 7, 6, 12, 11, 17, 16, 22, 21, 27, 26, 32];

    /// <summary>case, sketch, the cell to look at, whether it holds water, its pollution colour, board solved.</summary>
    public static TheoryData<string, BoardSketch, int, bool, int, bool> Cases => new()
    {
        { "water runs down a straight pipe into the sprout", new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Sprout(10, Up), 10, true, 0, true },
        { "a sharp bend carries water to the upper right", new BoardSketch().Source(0, Down).Pipe(5, Up, UpperRight).Sprout(1, 4), 1, true, 0, true },
        { "an opening turned away blocks the water", new BoardSketch().Source(0, Down).Pipe(5, UpperRight, 4).Sprout(10, Up), 5, false, 0, false },
        { "a pump colours the water behind it", new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Pump(5, 2).Pipe(10, Up, Down).Sprout(15, Up), 10, true, 2, false },
        { "polluted water reaching a sprout leaves it unsolved", new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Pump(5, 2).Pipe(10, Up, Down).Sprout(15, Up), 15, true, 2, false },
        { "a purifier of the same colour cleans the water", new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Pump(5, 2).Pipe(10, Up, Down).Purifier(10, 2).Sprout(15, Up), 15, true, 0, true },
        { "a purifier of another colour lets it through", new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Pump(5, 2).Pipe(10, Up, Down).Purifier(10, 3).Sprout(15, Up), 15, true, 2, false },
        { "the water purifier cleans any colour", new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Pump(5, 4).Pipe(10, Up, Down).Purifier(10, 5).Sprout(15, Up), 15, true, 0, true },
        { "a pump fed clean water by a purifier loses its colour", new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Purifier(5, 1).Pipe(10, Up, Down).Pump(10, 3).Pipe(15, Up, Down).Sprout(20, Up), 10, true, 0, true },
        { "water reaching one door is in the other at once", new BoardSketch().Source(0, Down).Door(5, Up).Door(24, Down).Sprout(29, Up), 29, true, 0, true },
        { "a polluted door pollutes its partner", new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Pump(5, 2).Door(10, Up).Door(24, Down).Sprout(29, Up), 24, true, 2, false },
        { "cells the index names across a row end never touch", new BoardSketch().Source(4, 2).Sprout(5, UpperLeft), 5, false, 0, false },
        { "twelve alternating steps arrive within the six cycles", new BoardSketch().Source(2, BoardSketch.DirectionBetween(2, 1)).Run(2, Zigzag), 32, true, 0, true },
        { "a thirteenth alternating step does not", new BoardSketch().Source(2, BoardSketch.DirectionBetween(2, 1)).Run(2, [.. Zigzag, 28]), 28, false, 0, false },
    };

    /// <summary>
    /// Colour 0 stands for clean water. A sprout that has water of another colour leaves the board
    /// unsolved, so some rows expect water but no win. With a pump of colour 2 on cell 5, cell 10
    /// reads 2, and a purifier of colour 2 on cell 10 brings cell 15 back to 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void One_frame_of_flow(string why, BoardSketch sketch, int cell, bool water, int colour, bool solved)
    {
        var board = sketch.Board();
        board.Evaluate();
        // Compared inside Assert.True so that the message can carry the name of the row and the
        // cell.
        Assert.True(water == board.HasWater(cell), why + ": water in " + cell);
        Assert.True(colour == board.PolutionId(cell), why + ": colour " + board.PolutionId(cell));
        Assert.True(solved == board.IsSolved, why + ": solved");
    }

    [Fact]
    public void The_thirteenth_step_stays_dry_in_every_later_frame_too()
    {
        var board = new BoardSketch().Source(2, BoardSketch.DirectionBetween(2, 1)).Run(2, [.. Zigzag, 28]).Board();
        // Five evaluations must not carry the water further than one does: a later frame does not
        // continue where the last one stopped.
        for (var frame = 0; frame < 5; frame++) board.Evaluate();
        Assert.True(board.HasWater(32));
        Assert.False(board.HasWater(28));
    }

    [Fact]
    public void Fans_spin_only_while_a_door_is_fed_by_flow()
    {
        var board = new BoardSketch().Source(0, Down).Door(5, Up).Door(24, Down).Sprout(29, Up).Board();
        board.Evaluate();
        Assert.True(board.FansRunning);
        // The door's opening moves from Up to the upper right, away from the source. Its partner
        // has no other supply, so cell 24 dries out as well.
        board.Turn(5);
        board.Evaluate();
        Assert.False(board.FansRunning);
        Assert.False(board.HasWater(24));
    }

    [Fact]
    public void A_pump_that_once_took_polluted_water_keeps_that_colour()
    {
        // Source -> pump (red) -> pump (yellow) -> sprout: the second pump takes red from the first.
        var board = new BoardSketch().Source(0, Down).Pipe(5, Up, Down).Pump(5, 2).Pipe(10, Up, Down).Pump(10, 3).Sprout(15, Up).Board();
        board.Evaluate();
        // Cell 10 has its own colour 3, but the colour that arrives wins over it.
        Assert.Equal(2, board.PolutionId(10));
        // The straight pipe now opens to 1 and 4, which cuts cell 10 off. Its water goes, while
        // the colour it took over stays at 2 and does not return to 3.
        board.Turn(5);
        board.Evaluate();
        Assert.False(board.HasWater(10));
        Assert.Equal(2, board.PolutionId(10));
    }
}
