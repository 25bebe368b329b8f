/*
 * Sends real pointer and key input to the play screen and compares the rules board with what is
 * drawn. The tap tests pick one turnable cell, record its rotation, feed the input, let 0.3
 * seconds pass and read the rotation again. The last test opens levels one after another and
 * compares the middle of the visible cells with the middle of the bed.
 */
using System.Numerics;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

/// <summary>A cell turns from a tap anywhere on its drawn hexagon; a small level sits in the middle of its bed.</summary>
public class CellHitTests
{
    /// <summary>
    /// Sorts positions by distance from the grid's local origin and takes the first that is shown
    /// and can turn. The search throws if the level has no such cell.
    /// </summary>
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
        // The rotations of the other cells are kept because a point this close to a corner could
        // be given to a neighbour, which the check on the tapped cell alone would not explain.
        var others = Enumerable.Range(0, HexGrid.Size).Where(p => p != cell).Select(p => play.Game.Board.Rotation(p)).ToList();
        // Corners lie at the drawn radius, in board units.
        var a = degrees * MathF.PI / 180;
        // A share of 0.94 keeps the point just inside the corner. At 60 degrees it lies at half
        // the reach across and about 0.87 of it up.
        var reach = share * CellArt.Radius;
        var local = new Vector2(reach * MathF.Cos(a), reach * MathF.Sin(a));
        Assert.True(local.Length() > 62, "the point lies inside the old round tap area");
        var centre = soil.Transform.Position;
        // The offset is in board units, so it is multiplied by the board's scale before it is
        // added to the cell's world position.
        var point = new Vector2(centre.X, centre.Y) + local * play.Game.boardObject.LocalScale.X;

        play.Host.TapWorld(point);
        play.Step(0.3f);

        // The remainder wraps a full circle: rotation 5 goes to 0.
        Assert.Equal((before + 1) % HexGrid.Directions, play.Game.Board.Rotation(cell));
        Assert.Equal(others, Enumerable.Range(0, HexGrid.Size).Where(p => p != cell).Select(p => play.Game.Board.Rotation(p)));
    }

    [Theory]
    [InlineData("right")]
    [InlineData("shift")]
    public void A_right_click_or_a_tap_with_shift_turns_a_cell_back_and_counts_a_move(string how)
    {
        // Level 2-1 counts moves.
        using var play = PipeHost.Start(PlayScene.Name, 2, 1);
        var cell = TurnableCell(play);
        var before = play.Game.Board!.Rotation(cell);
        // The counter is static and holds the moves left, so a counted turn lowers it by one.
        var moves = GameScript.rotateCount;
        var p = play.Game.soilList[cell].Transform.Position;
        var screen = play.Host.WorldToScreen(new Vector2(p.X, p.Y));
        var input = play.World.Input;
        if (how == "right")
        {
            input.FeedPointer(screen);
            // Press and release are fed in separate frames, so the game sees the button down in
            // one frame and up in the next.
            input.FeedButton(1, true);
            play.Frames(1);
            input.FeedButton(1, false);
            play.Frames(1);
        }
        else
        {
            // Shift goes down before the tap and is released after it, so it is held for the whole
            // tap.
            input.FeedKey(Zorpa.Engine.Key.LeftShift, true);
            play.Host.Tap(screen);
            input.FeedKey(Zorpa.Engine.Key.LeftShift, false);
        }
        play.Step(0.3f);

        // Adding one less than a full circle steps back without going negative: 0 becomes 5, and 3
        // becomes 2.
        Assert.Equal((before + HexGrid.Directions - 1) % HexGrid.Directions, play.Game.Board.Rotation(cell));
        Assert.Equal(moves - 1, GameScript.rotateCount);
        // The drawn cell turned the same way: a sixth back from where the board started it.
        Assert.Equal(-60f * (before - 1), play.Game.soilList[cell].Transform.LocalAngle, 1);
    }

    [Fact]
    public void Every_level_of_the_first_section_sits_in_the_middle_of_the_bed_and_a_small_one_is_moved_there()
    {
        // Counts levels whose board was shifted from its home position. Without a count above zero
        // the centring check could pass on full-size levels alone.
        var moved = 0;
        for (var number = 1; number <= 12; number++)
        {
            using var play = PipeHost.Start(PlayScene.Name, 1, number);
            // Inactive cells are left out, since the box must enclose just the cells the player
            // sees.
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
