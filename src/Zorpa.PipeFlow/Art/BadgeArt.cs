/*
 * Paints the small upright badges for cells and hands them out as shared sprites. The properties
 * and methods pass a name and a painter to Get, which calls CellArt.Paint when the name is not yet
 * in the table. The name alone is the key, so two different pictures must not share one. Painters
 * work in pixels around C with y growing downwards, and later shapes cover earlier ones, so their
 * order matters.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The upright pictures on cells, by atlas name: the spring of a source, pumps ("dirty-pump-red") and purifiers
/// ("purifier-red") by colour, the door fan, and the sprout dry and fresh. Painted on first use and kept.
/// </summary>
public static class BadgeArt
{
    private const float C = CellArt.Pixels / 2f;
    private static readonly Dictionary<string, Sprite> Painted = [];

    public static Sprite Spring => Get("pipe-source", PaintSpring);
    public static Sprite Fan => Get("door-fan", PaintFan);
    /// <summary>
    /// The inner radius of 36 leaves 2 pixels around the fan's blade tips at 34, so the fan can
    /// turn inside the ring when both share a centre and scale.
    /// </summary>
    public static Sprite DoorRing => Get("door-ring", c => c.FillRing(C, C, 46, 36, PipePalette.Casing));
    public static Sprite SproutDry => Get("sprout-dry", c => PaintSprout(c, fresh: false));
    public static Sprite SproutFresh => Get("sprout-fresh", c => PaintSprout(c, fresh: true));

    /// <summary>
    /// Colour 5 becomes 4 here just as in PumpSprite, so Pump(5) and Pump(4) share
    /// "dirty-pump-green" and one green. If only one side did this, the colour kept under that name
    /// would depend on which was asked for first.
    /// </summary>
    public static Sprite Pump(int colour) => Get(PipePalette.PumpSprite(colour), c => PaintPump(c, PipePalette.Badge(colour == 5 ? 4 : colour)));

    public static Sprite Purifier(int colour) => Get(PipePalette.PurifierSprite(colour), c => PaintPurifier(c, PipePalette.Badge(colour)));

    private static Sprite Get(string name, Action<SpriteCanvas> paint)
    {
        // The lookup and the insert form one step under the lock, so two threads cannot both paint
        // the same name or change the dictionary at once.
        lock (Painted)
        {
            if (!Painted.TryGetValue(name, out var sprite)) Painted[name] = sprite = CellArt.Paint(name, paint);
            return sprite;
        }
    }

    private static void PaintSpring(SpriteCanvas c)
    {
        c.FillCircle(C, C + 4, 52, new Color(0, 0, 0, 0.2f));
        c.FillCircle(C, C, 50, PipePalette.Casing);
        c.FillCircle(C, C, 40, Paint.Radial(Color.FromHex("#8FD8FF"), PipePalette.Water, new Vector2(C - 10, C - 12), 48));
        for (var i = 0; i < 3; i++) c.StrokeArc(C, C + 6, 10 + 9 * i, 200, 140, 4, new Color(1, 1, 1, 0.85f - 0.2f * i));
        c.FillCircle(C - 14, C - 16, 6, new Color(1, 1, 1, 0.8f));
    }

    private static void PaintPump(SpriteCanvas c, Color colour)
    {
        // A cog: the teeth show its turning while water runs through it.
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.PI / 4 * i;
            var at = new Vector2(C + 42 * MathF.Cos(a), C + 42 * MathF.Sin(a));
            c.FillCircle(at.X, at.Y, 11, PipePalette.Casing.Shade(0.7f));
        }
        // The teeth reach 42 + 11 = 53 pixels, so this disc of 44 in the same shade hides their
        // inner parts and leaves 9 pixels showing.
        c.FillCircle(C, C, 44, PipePalette.Casing.Shade(0.7f));
        c.FillCircle(C, C, 36, colour);
        var drop = new List<Vector2> { new(C, C - 24), new(C + 14, C + 2), new(C, C + 18), new(C - 14, C + 2) };
        c.FillPolygon(drop, new Color(1, 1, 1, 0.85f));
        c.FillCircle(C, C + 4, 13, new Color(1, 1, 1, 0.85f));
        c.FillCircle(C, C + 4, 6, colour);
    }

    private static void PaintPurifier(SpriteCanvas c, Color colour)
    {
        c.FillCircle(C, C, 46, Color.White);
        // Each arc sweeps 70 of its 90 degrees, leaving gaps of 20; radius 38 and width 12 put the
        // band between 32 and 44.
        for (var i = 0; i < 4; i++) c.StrokeArc(C, C, 38, 90 * i + 10, 70, 12, colour);
        c.FillCircle(C, C, 26, Color.FromHex("#EAF6FF"));
        for (var k = -2; k <= 2; k++)
        {
            c.StrokeLine(new Vector2(C + 9 * k, C - 22), new Vector2(C + 9 * k, C + 22), 2.5f, new Color(0.4f, 0.55f, 0.7f, 0.8f));
            c.StrokeLine(new Vector2(C - 22, C + 9 * k), new Vector2(C + 22, C + 9 * k), 2.5f, new Color(0.4f, 0.55f, 0.7f, 0.8f));
        }
        c.StrokeCircle(C, C, 46, 4, PipePalette.Casing);
    }

    private static void PaintFan(SpriteCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.PI * 2 / 3 * i;
            var tip = new Vector2(C + 34 * MathF.Cos(a), C + 34 * MathF.Sin(a));
            // For i = 0 the tip is at (C + 34, C) and this corner near (C + 13.7, C + 17.2), so
            // the blade is lopsided.
            var side = new Vector2(C + 22 * MathF.Cos(a + 0.9f), C + 22 * MathF.Sin(a + 0.9f));
            c.FillPolygon([new Vector2(C, C), side, tip], Color.FromHex("#DDE3EA"));
        }
        c.FillCircle(C, C, 8, PipePalette.Casing);
    }

    private static void PaintSprout(SpriteCanvas c, bool fresh)
    {
        var stem = fresh ? PipePalette.LeafDark : PipePalette.Wilted.Shade(0.8f);
        var leaf = fresh ? PipePalette.Leaf : PipePalette.Wilted;
        c.FillEllipse(C, C + 30, 44, 16, PipePalette.SoilDark);
        c.FillEllipse(C, C + 26, 38, 12, PipePalette.Soil);
        if (fresh)
        {
            c.StrokeLine(new Vector2(C, C + 26), new Vector2(C, C - 40), 7, stem);
            c.FillEllipse(C - 26, C - 18, 26, 13, leaf);
            c.FillEllipse(C + 26, C - 30, 26, 13, leaf);
            c.FillEllipse(C - 24, C - 21, 14, 5, new Color(1, 1, 1, 0.35f));
            c.FillCircle(C, C - 48, 13, Color.FromHex("#FF8FB1"));
            c.FillCircle(C, C - 48, 6, Color.FromHex("#FFD54F"));
        }
        else
        {
            c.StrokeLine(new Vector2(C, C + 26), new Vector2(C + 6, C - 18), 6, stem);
            // Starts where the first stroke ends and runs back down, from C - 18 to C - 6, so the
            // dry stem droops.
            c.StrokeLine(new Vector2(C + 6, C - 18), new Vector2(C + 22, C - 6), 5, stem);
            c.FillEllipse(C - 14, C + 4, 18, 8, leaf);
            c.FillEllipse(C + 24, C + 6, 14, 7, leaf);
        }
    }
}
