/*
 * Draws the match-blocks art in code, so the scenes load no image for it. A public member asks a
 * Lazy for its sprite, and the first request runs the factory that paints it, either a one-line
 * Sprite call or one of the Make methods. One colour index, from 0 up to Board.MaxColours, picks
 * the block's sprite, its outline and its fill from BlockColours, so those tables must stay in the
 * same order. Blocks, the colour bomb and the special marks share one canvas size, so a mark laid
 * over a block at the same size lines up with it.
 */
using Zorpa.Common;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.MatchBlocks;

/// <summary>
/// The white shapes the screens tint (cards, pills, raised buttons, discs) and the painted blocks: one
/// shape per colour so colour-blind players can tell them apart, stripes and rings for the specials.
/// Each is painted once, when first drawn.
/// </summary>
public static class CandySprites
{
    /// <summary>
    /// Side of the square canvas, which puts the centre at 56. Radii such as 50 and 44 are fixed
    /// pixels, so changing this moves the centre without scaling the shapes.
    /// </summary>
    private const int BlockPixels = 112;

    /// <summary>
    /// A Lazy built from a factory runs it once even under concurrent first reads, and keeps an
    /// exception too, so a failed painting is not retried.
    /// </summary>
    private static readonly Lazy<Sprite> DiscSprite = new(() => Sprite.Circle("mb-disc", 96, Color.White));
    private static readonly Lazy<Sprite> CellSprite = new(() => Sprite.RoundedRect("mb-cell", 64, 64, 14, Color.White));
    private static readonly Lazy<Sprite> IceSprite = new(MakeIce);
    /// <summary>
    /// The corners end at 4 + 22 = 26 pixels, inside the 32-pixel border, so stretching the middle
    /// slice leaves them undistorted.
    /// </summary>
    private static readonly Lazy<Sprite> FrameSprite = new(() => Sprite.Custom("mb-frame", 96, 96,
        c => c.StrokeRoundedRect(4, 4, 88, 88, 22, 7, Color.White), border: SpriteBorder.All(32)));
    private static readonly Lazy<Sprite> SkySprite = new(() => Sprite.Gradient("mb-sky", 8, 256, CandyPalette.SkyTop, CandyPalette.SkyBottom));
    /// <summary>
    /// Each colour has its own Lazy, so asking for one paints no other. An index past 5 would come
    /// out as a white hexagon, from the fallbacks in Shape and BlockColours.Fill.
    /// </summary>
    private static readonly Lazy<Sprite>[] Blocks = Enumerable.Range(0, Board.MaxColours)
        .Select(c => new Lazy<Sprite>(() => MakeBlock(c))).ToArray();
    private static readonly Lazy<Sprite> RainbowSprite = new(MakeRainbow);
    private static readonly Lazy<Sprite> RowStripes = new(() => MakeStripes(true));
    private static readonly Lazy<Sprite> ColumnStripes = new(() => MakeStripes(false));
    private static readonly Lazy<Sprite> BombRing = new(MakeBombRing);
    private static readonly Lazy<Sprite> Heart = new(() => Sprite.Icon("mb-heart", IconKind.Heart, 96, Color.White));
    private static readonly Lazy<Sprite> Star = new(() => Sprite.Icon("mb-star", IconKind.Star, 96, Color.White));
    private static readonly Lazy<Sprite> Coin = new(() => Sprite.Icon("mb-coin", IconKind.Coin, 96, Color.White));
    private static readonly Lazy<Sprite> Lock = new(() => Sprite.Icon("mb-lock", IconKind.Lock, 96, Color.White));
    private static readonly Lazy<Sprite> Hand = new(() => Sprite.Icon("mb-hand", IconKind.Hand, 128, Color.White));
    private static readonly Lazy<Sprite> Play = new(() => Sprite.Icon("mb-play", IconKind.Play, 96, Color.White));
    private static readonly Lazy<Sprite> Close = new(() => Sprite.Icon("mb-close", IconKind.Close, 96, Color.White));

    public static Sprite Disc => DiscSprite.Value;
    public static Sprite Cell => CellSprite.Value;
    public static Sprite IceTile => IceSprite.Value;

    /// <summary>A white rounded outline that nine-slices, to ring a cell.</summary>
    public static Sprite Frame => FrameSprite.Value;
    public static Sprite Sky => SkySprite.Value;
    public static Sprite HeartIcon => Heart.Value;
    public static Sprite StarIcon => Star.Value;
    public static Sprite CoinIcon => Coin.Value;
    public static Sprite LockIcon => Lock.Value;
    public static Sprite HandIcon => Hand.Value;
    public static Sprite PlayIcon => Play.Value;
    public static Sprite CloseIcon => Close.Value;

    /// <summary>The block of a colour, or the colour bomb for <see cref="Board.Rainbow"/>.</summary>
    public static Sprite Block(int colour) =>
        colour >= 0 && colour < Board.MaxColours ? Blocks[colour].Value : RainbowSprite.Value;

    /// <summary>The mark a special block wears over its colour; null for plain blocks and the colour bomb.</summary>
    private static readonly Lazy<Sprite[]> ColourShapes = new(() => ColourMarkShapes.Build("mb-colour", 48));

    /// <summary>The colour mark of a block colour (a shape each, as the other games use); null for a rainbow or an empty cell.</summary>
    public static Sprite? ColourMark(int colour) => colour is >= 0 and < Board.MaxColours ? ColourShapes.Value[colour] : null;

    /// <summary>
    /// Null means there is nothing to lay over the block.
    /// </summary>
    public static Sprite? Mark(Power special) => special switch
    {
        Power.LineRow => RowStripes.Value,
        Power.LineColumn => ColumnStripes.Value,
        Power.Bomb => BombRing.Value,
        _ => null,
    };

    private static Sprite MakeIce() => Sprite.Custom("mb-ice", 64, 64, c =>
    {
        c.FillRoundedRect(2, 2, 60, 60, 12, CandyPalette.Ice);
        c.StrokeLine(new Vector2(12, 46), new Vector2(30, 18), 3, new Color(1, 1, 1, 0.9f));
        c.StrokeLine(new Vector2(36, 52), new Vector2(52, 28), 3, new Color(1, 1, 1, 0.7f));
    });

    /// <summary>
    /// Paints back to front: the dark outline at radius 50, the same outline at 44 over it so that
    /// only a rim shows, then a translucent highlight. The colour in the sprite's name keeps the
    /// names distinct.
    /// </summary>
    private static Sprite MakeBlock(int colour) => Sprite.Custom("mb-block-" + colour, BlockPixels, BlockPixels, c =>
    {
        var fill = BlockColours.Fill(colour);
        var paint = Paint.Vertical(Color.Lerp(fill, Color.White, 0.35f), fill.Shade(0.78f));
        var rim = fill.Shade(0.55f);
        const float m = BlockPixels / 2f;
        var shape = Shape(colour, m, 50);
        var inner = Shape(colour, m, 44);
        c.FillPolygon(shape, rim);
        c.FillPolygon(inner, paint);
        c.FillEllipse(m - 14, m - 22, 14, 8, new Color(1, 1, 1, 0.55f));
    });

    /// <summary>Circle, rounded square, star, triangle, diamond, hexagon: colours 0 to 5.</summary>
    private static Vector2[] Shape(int colour, float m, float r) => colour switch
    {
        0 => Ring(m, r, 40, 0),
        1 => Square(m, r * 0.9f),
        2 => Starry(m, r),
        3 => Ring(m, r, 3, -90, 1.08f, 6),
        4 => Ring(m, r, 4, -90),
        _ => Ring(m, r, 6, 0),
    };

    /// <summary>
    /// Spaces the corners evenly on a circle; 40 sides pass for a round one. The triangle starts at
    /// -90 degrees with radius 50 * 1.08 = 54, so its corners span y 2 to 83, and dropY 6 shifts
    /// that to 8 to 89, nearer the middle of the canvas.
    /// </summary>
    private static Vector2[] Ring(float m, float r, int sides, float startDegrees, float scale = 1f, float dropY = 0)
    {
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = (startDegrees + 360f * i / sides) * MathF.PI / 180f;
            points[i] = new Vector2(m + MathF.Cos(a) * r * scale, m + dropY + MathF.Sin(a) * r * scale);
        }
        return points;
    }

    /// <summary>
    /// Here h is half the side: 45 for the outer outline, so each corner loses 13.5 pixels along
    /// both edges. The eight points must stay in order around the outline.
    /// </summary>
    private static Vector2[] Square(float m, float h)
    {
        // A square with cut corners reads as rounded at block size.
        var k = h * 0.3f;
        return
        [
            new(m - h + k, m - h), new(m + h - k, m - h), new(m + h, m - h + k), new(m + h, m + h - k),
            new(m + h - k, m + h), new(m - h + k, m + h), new(m - h, m + h - k), new(m - h, m - h + k),
        ];
    }

    /// <summary>
    /// Alternates five tips at r with five notches at half of it, 36 degrees apart. The added 4
    /// centres the star: with r 50 its tips span y 10 to about 100.
    /// </summary>
    private static Vector2[] Starry(float m, float r)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-90 + 36f * i) * MathF.PI / 180f;
            var rr = i % 2 == 0 ? r : r * 0.5f;
            points[i] = new Vector2(m + MathF.Cos(a) * rr, m + 4 + MathF.Sin(a) * rr);
        }
        return points;
    }

    /// <summary>
    /// The 60-degree wedges close the circle only with six colours. The dark disc beneath shows as
    /// a 6-pixel rim.
    /// </summary>
    private static Sprite MakeRainbow() => Sprite.Custom("mb-rainbow", BlockPixels, BlockPixels, c =>
    {
        const float m = BlockPixels / 2f;
        c.FillCircle(m, m, 50, new Color(0.25f, 0.15f, 0.35f));
        for (var i = 0; i < Board.MaxColours; i++)
        {
            var a0 = 60f * i;
            var wedge = new List<Vector2> { new(m, m) };
            // Nine points make eight arc steps of 7.5 degrees; including the last one makes each
            // wedge end where the next begins.
            for (var s = 0; s <= 8; s++)
            {
                var a = (a0 + 60f * s / 8) * MathF.PI / 180f;
                wedge.Add(new Vector2(m + MathF.Cos(a) * 44, m + MathF.Sin(a) * 44));
            }
            c.FillPolygon(wedge, BlockColours.Fill(i));
        }
        c.FillCircle(m, m, 16, Color.White);
        c.FillCircle(m - 4, m - 5, 5, new Color(1, 1, 1, 0.8f));
    });

    /// <summary>
    /// The three bars are centred at 34, 56 and 78, each 10 thick and 80 long.
    /// </summary>
    private static Sprite MakeStripes(bool across) => Sprite.Custom(across ? "mb-stripes-row" : "mb-stripes-col", BlockPixels, BlockPixels, c =>
    {
        var white = new Color(1, 1, 1, 0.92f);
        for (var k = -1; k <= 1; k++)
        {
            var o = BlockPixels / 2f + k * 22;
            if (across) c.FillRoundedRect(16, o - 5, BlockPixels - 32, 10, 5, white);
            else c.FillRoundedRect(o - 5, 16, 10, BlockPixels - 32, 5, white);
        }
    });

    /// <summary>
    /// The gap between the dot and the ring, radius 12 to 30, stays unpainted so the block's colour
    /// shows through.
    /// </summary>
    private static Sprite MakeBombRing() => Sprite.Custom("mb-bomb", BlockPixels, BlockPixels, c =>
    {
        const float m = BlockPixels / 2f;
        c.FillRing(m, m, 40, 30, new Color(1, 1, 1, 0.95f));
        c.FillCircle(m, m, 12, new Color(1, 1, 1, 0.95f));
    });
}
