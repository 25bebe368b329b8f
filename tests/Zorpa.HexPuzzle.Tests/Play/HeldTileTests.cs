/*
 * Takes up tray pieces by tiles other than their first and checks that the gripped tile follows
 * the pointer. Each case presses on a tile, drags through three points, measures the tile on
 * screen and lets go before the next.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests.Play;

/// <summary>A piece taken up by any of its tiles is carried by that tile, straight above the pointer.</summary>
public sealed class HeldTileTests
{
    /// <summary>
    /// Uses the rect's own centre, so it is right wherever the pivot is.
    /// </summary>
    private static Vector2 ScreenCentre(RectTransform rt) => Vector2.Transform(rt.LocalRect.Center, rt.LocalToScreen);

    [Fact]
    public void A_tray_piece_taken_by_an_off_centre_tile_is_drawn_with_that_tile_over_the_pointer()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var cases = run.Region.pieces.Where(p => !p.isExtra && p.tiles.Count > 1)
            .SelectMany(p => p.tiles.Skip(1).Select(t => (Piece: p, Tile: t))).ToList();
        Assert.NotEmpty(cases);
        var widest = 0f;
        foreach (var (piece, tile) in cases)
        {
            // Measured afresh for each case, since an earlier one may have moved the piece.
            var press = ScreenCentre(tile.RectTransform);
            widest = MathF.Max(widest, MathF.Abs(press.X - run.ScreenOf(piece).X));
            run.Host.PointerDown(press);
            foreach (var to in new[] { press + new Vector2(0, -40), press + new Vector2(30, -120), press + new Vector2(-50, -200) })
            {
                run.Host.PointerDrag(to);
                run.Host.Step(0.1f);
                var held = ScreenCentre(tile.RectTransform);
                // Sideways the tile may be at most 1.5 pixels off. Screen Y grows downwards, so a
                // smaller Y means above the pointer.
                Assert.True(MathF.Abs(held.X - to.X) < 1.5f, $"piece {piece.id}: its tile is {held.X - to.X:0.0} px beside the pointer");
                Assert.True(held.Y < to.Y, $"piece {piece.id}: its tile is not above the pointer");
            }
            run.Host.PointerUp(press + new Vector2(-50, -200));
            // Lets the released piece settle before the next press.
            run.Host.Step(1f);
        }
        // The case the fix is about: tiles well off the piece's centre.
        Assert.True(widest > 20, $"no tile off the centre by more than {widest} px");
    }
}
