using Zorpa.Common.Puzzles;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

/// <summary>
/// The board's history (<see cref="HexStep"/> layouts in an <see cref="UndoHistory{T}"/>) on a shipped level: the
/// pieces placed one by one at their solution centres win it; undone to the empty board and redone, it is won again.
/// </summary>
public sealed class WonLevelHistoryTests
{
    private static readonly Assets Shipped = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 30)]
    [InlineData(3, 45)]
    [InlineData(4, 60)]
    public void A_won_level_undone_to_its_start_and_redone_is_won_again(int world, int number)
    {
        var level = LevelFiles.Load(Shipped, world, number, out var problem);
        Assert.True(level != null, problem);
        var history = new UndoHistory<HexStep>();
        var layout = new HexCell?[level.Pieces.Max(p => p.Id) + 1];
        var start = (HexCell?[])layout.Clone();

        foreach (var piece in level.RealPieces)
        {
            Assert.False(level.IsFilledBy(layout), $"{world}-{number} won before its last piece");
            var before = (HexCell?[])layout.Clone();
            layout[piece.Id] = piece.Center;
            history.Record(new HexStep(before, (HexCell?[])layout.Clone()));
        }
        Assert.True(level.IsFilledBy(layout), $"{world}-{number} not won by its pieces");
        var won = (HexCell?[])layout.Clone();

        while (history.TryUndo(out var step)) layout = step.Before;
        Assert.Equal(start, layout);
        Assert.False(level.IsFilledBy(layout));
        Assert.Equal(level.RealPieces.Count(), history.RedoCount);

        while (history.TryRedo(out var step)) layout = step.After;
        Assert.Equal(won, layout);
        Assert.True(level.IsFilledBy(layout), $"{world}-{number} not won again after redo");
    }

    [Fact]
    public void Overlapping_or_off_board_pieces_do_not_fill_the_level()
    {
        var level = LevelFiles.Load(Shipped, 1, 1, out _)!;
        var real = level.RealPieces.ToList();
        Assert.True(real.Count >= 2);
        var layout = new HexCell?[level.Pieces.Max(p => p.Id) + 1];
        foreach (var p in real) layout[p.Id] = p.Center;
        Assert.True(level.IsFilledBy(layout));

        // Two pieces on one centre leave another slot bare and cover one twice.
        layout[real[1].Id] = real[0].Center;
        Assert.False(level.IsFilledBy(layout));
        // A piece pushed far off the slots.
        layout[real[1].Id] = new HexCell(real[1].Center.C + 40, real[1].Center.R);
        Assert.False(level.IsFilledBy(layout));
    }
}
