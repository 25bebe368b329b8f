/*
 * Paints the sea and the four islands of the map, each once, on first request. The sea sits in a
 * Lazy field; Island turns a section number into an index, looks in the Made array under a lock
 * and has PaintIsland fill an empty slot. PaintIsland draws the same ground for each index in
 * different colours, then adds that index's landmark on top.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The island map's pictures: the sea, and one island per section with its own landmark.</summary>
public static class IslandArt
{
    private static readonly Lazy<Sprite> SeaSprite = new(() => Sprite.Custom("map-sea", 270, 480, c =>
    {
        c.FillRect(0, 0, 270, 480, Paint.Vertical(Color.FromHex("#5CC3F0"), PipePalette.SeaDeep, 0, 480));
        var waves = new (float X, float Y)[] { (30, 40), (200, 70), (110, 150), (240, 210), (40, 260), (160, 330), (60, 410), (220, 440) };
        foreach (var (x, y) in waves) c.StrokeArc(x, y, 14, 200, 140, 3, new Color(1, 1, 1, 0.35f));
    }));

    private static readonly Sprite?[] Made = new Sprite?[4];

    public static Sprite Sea => SeaSprite.Value;

    public static Sprite Island(int section)
    {
        // Sections outside 1 to 4 get the nearest island: 0 gives index 0 and 9 gives index 3. The
        // index must stay within Made and the two colour arrays in PaintIsland, which have four
        // entries each.
        var i = Math.Clamp(section, 1, 4) - 1;
        lock (Made) return Made[i] ??= Sprite.Custom("map-island-" + (i + 1), 420, 320, c => PaintIsland(c, i));
    }

    private static void PaintIsland(SpriteCanvas c, int i)
    {
        var top = new[] { "#6CCB5F", "#3DB39E", "#EAF4FB", "#8C4A3A" }[i];
        var rim = new[] { "#F2D98B", "#E9D48A", "#BFD8EA", "#5A3A33" }[i];
        c.FillEllipse(210, 210, 200, 96, new Color(1, 1, 1, 0.28f));
        c.FillEllipse(210, 200, 186, 84, Color.FromHex(rim));
        // Sits 20 pixels higher than the rim and is smaller, so its lower edge is at y = 250
        // against the rim's 284, and the strip between them reads as the shore.
        c.FillEllipse(210, 180, 168, 70, Color.FromHex(top));
        c.FillEllipse(170, 160, 70, 20, new Color(1, 1, 1, 0.18f));
        switch (i)
        {
            case 0:
                c.FillRect(200, 90, 16, 70, Color.FromHex("#7A5230"));
                c.FillCircle(208, 80, 44, PipePalette.LeafDark);
                c.FillCircle(196, 70, 30, PipePalette.Leaf);
                c.FillCircle(120, 175, 9, Color.FromHex("#FF7AA8"));
                c.FillCircle(300, 180, 9, Color.FromHex("#FFD54F"));
                break;
            case 1:
                // The remainders vary the stalks without random numbers: k = 0 ends at (124, 110),
                // k = 1 at (159, 122) and k = 2 at (174, 134).
                for (var k = 0; k < 7; k++) c.StrokeLine(new Vector2(130 + 25 * k, 190), new Vector2(124 + 25 * k + (k % 2) * 10, 110 + (k % 3) * 12), 6, PipePalette.LeafDark);
                c.FillEllipse(290, 190, 40, 14, Color.FromHex("#5CC3F0"));
                break;
            case 2:
                c.FillPolygon([new Vector2(150, 180), new Vector2(200, 60), new Vector2(250, 180)], Color.FromHex("#CFE8F7"));
                // At y = 110 the peak spans about x = 179 to 221, so the cap's corners at 178 and
                // 222 just cover both slopes.
                c.FillPolygon([new Vector2(200, 60), new Vector2(222, 110), new Vector2(178, 110)], Color.White);
                c.FillPolygon([new Vector2(240, 180), new Vector2(285, 100), new Vector2(320, 180)], Color.FromHex("#B5D9F0"));
                break;
            default:
                c.FillPolygon([new Vector2(130, 185), new Vector2(185, 70), new Vector2(235, 70), new Vector2(290, 185)], Color.FromHex("#6B3A2E"));
                // Index 3 is the only one that gets here, as Island clamps. The flat top from x =
                // 185 to 235 is covered by the glowing ellipse that follows, which spans 184 to
                // 236.
                c.FillEllipse(210, 72, 26, 10, Color.FromHex("#FF7A1A"));
                c.FillCircle(210, 40, 18, new Color(0.5f, 0.45f, 0.45f, 0.6f));
                c.FillCircle(228, 18, 13, new Color(0.5f, 0.45f, 0.45f, 0.45f));
                c.StrokeLine(new Vector2(200, 80), new Vector2(180, 150), 6, Color.FromHex("#FF9A2A"));
                break;
        }
    }
}
