using System.Numerics;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

/// <summary>A cell turns from a tap anywhere on its drawn hexagon; a small level sits in the middle of its bed.</summary>
public class CellHitTests
{
    private static int TurnableCell(PipeHost play)
    {
        var board = play.Game.Board!;
        // A cell in the middle of the board, so every corner has neighbours around it.
        return Enumerable.Range(0, HexGrid.Size).OrderBy(p => HexGrid.LocalPosition(p).Length())
            .First(p => board.IsShown(p) && board.CanTurn(p));
    }

    [Theory]
    [InlineData(0.0f, 0.94f)]
    [InlineData(60f, 0.94f)]
    [InlineData(120f, 0.94f)]
    [InlineData(180f, 0.94f)]
    [InlineData(240f, 0.94f)]
    [InlineData(300f, 0.94f)]
    public void A_tap_near_a_corner_of_the_drawn_hexagon_turns_that_cell(float degrees, float share)
    {
        using var play = PipeHost.Start(PlayScene.Name, 1, 3);
        var cell = TurnableCell(play);
        var soil = play.Game.soilList[cell];
        var before = play.Game.Board!.Rotation(cell);
        var others = Enumerable.Range(0, HexGrid.Size).Where(p => p != cell).Select(p => play.Game.Board.Rotation(p)).ToList();
        // Corners lie at the drawn radius, in board units.
        var a = degrees * MathF.PI / 180;
        var reach = share * CellArt.Radius;
        var local = new Vector2(reach * MathF.Cos(a), reach * MathF.Sin(a));
        Assert.True(local.Length() > 62, "the point lies inside the old round tap area");
        var centre = soil.Transform.Position;
        var point = new Vector2(centre.X, centre.Y) + local * play.Game.boardObject.LocalScale.X;

        play.Host.TapWorld(point);
        play.Step(0.3f);

        Assert.Equal((before + 1) % HexGrid.Directions, play.Game.Board.Rotation(cell));
        Assert.Equal(others, Enumerable.Range(0, HexGrid.Size).Where(p => p != cell).Select(p => play.Game.Board.Rotation(p)));
    }

    [Fact]
    public void Every_level_of_the_first_section_sits_in_the_middle_of_the_bed_and_a_small_one_is_moved_there()
    {
        var moved = 0;
        for (var number = 1; number <= 12; number++)
        {
            using var play = PipeHost.Start(PlayScene.Name, 1, number);
            var shown = play.Game.soilList.Where(s => s.GameObject.ActiveSelf).Select(s => s.Transform.Position).ToList();
            var min = new Vector2(shown.Min(p => p.X), shown.Min(p => p.Y));
            var max = new Vector2(shown.Max(p => p.X), shown.Max(p => p.Y));
            var bed = play.World.Find("SoilBed")!.Transform.Position;
            var middle = (min + max) / 2;
            Assert.True(Vector2.Distance(middle, new Vector2(bed.X, bed.Y)) < 0.01f, $"level 1-{number}: cells centred at {middle}, the bed at {bed}");
            if (play.Game.boardObject.LocalPosition != play.Game.boardHome) moved++;
        }
        Assert.True(moved > 0, "no level of the first twelve is smaller than the grid");
    }
}
