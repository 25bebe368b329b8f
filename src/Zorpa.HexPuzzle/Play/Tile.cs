using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>
/// One hexagon: a board slot, a stone, a tray cell or a cell of a piece. It is hit only inside its hexagon, so
/// neighbouring cells whose rects overlap never steal each other's presses; presses go up to its piece.
/// </summary>
public sealed class Tile : Image
{
    public TileType type = TileType.Normal;
    public bool isActive = true;
    public bool hasCover;
    public HexCell position;
    public HexCell boardPosition;
    public Piece? piece;

    public override bool HitTest(Vector2 screen)
    {
        if (!base.HitTest(screen)) return false;
        var local = RectTransform.ScreenToLocal(screen);
        var r = RectTransform.LocalRect;
        // Flat-topped: inside when within the half height and within the slanted sides.
        var x = MathF.Abs(local.X - r.Center.X) / (r.Width / 2);
        var y = MathF.Abs(local.Y - r.Center.Y) / (r.Height / 2);
        return y <= 1 && x <= 1 - y / 2;
    }
}
