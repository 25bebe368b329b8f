using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The cell pictures, painted once per run at two pixels per board unit: the soil hexagon, a pipe arm from the
/// centre to the top edge (its casing, and a white channel the cell tints dry grey, water blue or polluted),
/// the hub where the arms meet, and the upright badges (source, pump, purifier, fan, sprouts).
/// </summary>
public static class CellArt
{
    public const int Pixels = 320;
    public const float PixelsPerUnit = 2f;
    private const float C = Pixels / 2f;

    /// <summary>The hexagon's circumradius in board units: a little under the 75.6 that would close the gaps.</summary>
    public const float Radius = 72f;

    private static readonly Lazy<Sprite> TileSprite = new(() => Paint("pipe-tile", PaintTile));
    private static readonly Lazy<Sprite> ArmCasingSprite = new(() => Paint("pipe-arm-casing", c => PaintArm(c, 24, PipePalette.Casing, flange: true)));
    private static readonly Lazy<Sprite> ArmChannelSprite = new(() => Paint("pipe-arm-channel", c => PaintArm(c, 13, Color.White, flange: false)));
    private static readonly Lazy<Sprite> HubCasingSprite = new(() => Paint("pipe-hub-casing", c => c.FillCircle(C, C, 32, PipePalette.Casing)));
    private static readonly Lazy<Sprite> HubChannelSprite = new(() => Paint("pipe-hub-channel", c => c.FillCircle(C, C, 19, Color.White)));
    private static readonly Lazy<Sprite> ShineSprite = new(() => Paint("pipe-shine", c => c.FillEllipse(C - 8, C - 9, 8, 5, new Color(1, 1, 1, 0.55f))));

    public static Sprite Tile => TileSprite.Value;
    public static Sprite ArmCasing => ArmCasingSprite.Value;
    public static Sprite ArmChannel => ArmChannelSprite.Value;
    public static Sprite HubCasing => HubCasingSprite.Value;
    public static Sprite HubChannel => HubChannelSprite.Value;
    public static Sprite Shine => ShineSprite.Value;

    internal static Sprite Paint(string name, Action<SpriteCanvas> paint) =>
        Sprite.Custom(name, Pixels, Pixels, paint, pixelsPerUnit: PixelsPerUnit);

    internal static List<Vector2> Hexagon(float radius) => [.. Corners(new Vector2(C), radius)];

    /// <summary>The drawn tile's outline around the cell's centre, in board units: the area a tap turns it by.</summary>
    public static Vector2[] Outline() => Corners(Vector2.Zero, Radius);

    private static Vector2[] Corners(Vector2 centre, float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI / 3 * i;
            points[i] = new Vector2(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a));
        }
        return points;
    }

    private static void PaintTile(SpriteCanvas c)
    {
        var r = Radius * PixelsPerUnit;
        c.FillPolygon(Hexagon(r), PipePalette.SoilDark);
        c.FillPolygon(Hexagon(r - 7), Zorpa.Engine.Paint.Vertical(PipePalette.TileTop, PipePalette.TileBottom, C - r, C + r));
        // Pebbles and crumbs so the soil does not read as a flat plate.
        var crumbs = new (float X, float Y, float R)[] { (-70, -40, 7), (60, -62, 5), (84, 30, 8), (-40, 78, 6), (20, 90, 4), (-96, 20, 5), (40, -100, 4) };
        foreach (var (x, y, rr) in crumbs) c.FillCircle(C + x, C + y, rr, new Color(0.45f, 0.28f, 0.17f, 0.45f));
        c.FillPolygon(Hexagon(r - 16), new Color(1, 1, 1, 0.06f));
    }

    // Half widths in pixels; the arm runs from the centre to the tile's top edge.
    private static void PaintArm(SpriteCanvas c, float halfWidth, Color color, bool flange)
    {
        var edge = C - 65.5f * PixelsPerUnit;
        c.FillRect(C - halfWidth, edge, 2 * halfWidth, C - edge, color);
        if (!flange) return;
        c.FillRoundedRect(C - halfWidth - 9, edge, 2 * halfWidth + 18, 18, 5, PipePalette.Casing.Shade(0.8f));
        c.FillRect(C - halfWidth + 5, edge + 22, 6, C - edge - 40, new Color(1, 1, 1, 0.18f));
    }
}
