/*
 * Paints the nine gift pictures and the wrapped covers of the mystery screen, each as a custom
 * sprite with its own paint callback. A gift's place in the array is its gift number, the same
 * number that picks its caption and what is granted. Coins, covers and frames are drawn from
 * shapes, while wallpapers, gems, bottles and the cap are existing sprites rasterized and scaled
 * onto the canvas. Coordinates are canvas pixels with y growing downwards.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The mystery screen's pictures: wrapped boxes with a question mark, and what the boxes hold.</summary>
public static class MysteryArt
{
    /// <summary>Gift pictures are this many pixels square; covers are <see cref="CoverSize"/>.</summary>
    public const int GiftSize = 180;
    public const int CoverSize = 240;

    /// <summary>
    /// Must stay declared above Covers, because static initializers run in textual order and Covers
    /// reads the length of this array.
    /// </summary>
    private static readonly (string Box, string Ribbon)[] Wrappings = [("#8E5CF7", "#FFC93C"), ("#2EC4B6", "#FF5C8A"), ("#FF5C8A", "#FFFFFF")];

    /// <summary>The wrapped box covers, three colourings to alternate over the grid.</summary>
    public static IReadOnlyList<Sprite> Covers { get; } = Enumerable.Range(0, Wrappings.Length)
        .Select(i => Sprite.Custom("mystery-cover-" + i, CoverSize, CoverSize, c => PaintCover(c, Wrappings[i]))).ToArray();

    /// <summary>
    /// The order must match MysteryGifts.Captions and the cases of MysteryGifts.Grant, and so must
    /// the skin numbers: gift 7 shows bottle 14 because Grant selects bottle 14.
    /// </summary>
    internal static Sprite[] GiftPictures() =>
    [
        Gift(0, c => Framed(c, 7)), Gift(1, c => Framed(c, 14)),
        Gift(2, c => CoinPile(c, 3)), Gift(3, c => CoinPile(c, 6)),
        Gift(4, c => Gems(c, 1)), Gift(5, c => Gems(c, 3)),
        Gift(6, c => Bottle(c, 5)), Gift(7, c => Bottle(c, 14)),
        Gift(8, c => PictureBlit.Scaled(c.Target, SkinCatalog.BottlesCap[7].Rasterize(), 7.5f, 27, 165, 126)),
    ];

    private static Sprite Gift(int index, Action<SpriteCanvas> paint) => Sprite.Custom("mystery-gift-" + index, GiftSize, GiftSize, paint);

    private static void PaintCover(SpriteCanvas c, (string Box, string Ribbon) wrap)
    {
        var box = Color.FromHex(wrap.Box);
        var ribbon = Color.FromHex(wrap.Ribbon);
        c.FillRoundedRect(28, 84, 184, 146, 18, Paint.Vertical(box, box.Shade(0.72f)));
        c.FillRoundedRect(16, 62, 208, 44, 14, Paint.Vertical(box.Shade(1.15f), box.Shade(0.9f)));
        // Painted after box and lid so that the ribbon runs over both, from the lid's top at 62 to
        // the box's bottom at 230.
        c.FillRect(104, 62, 32, 168, Paint.Horizontal(ribbon, ribbon.Shade(0.85f)));
        c.FillEllipse(92, 46, 32, 20, ribbon);
        c.FillEllipse(148, 46, 32, 20, ribbon);
        c.FillEllipse(92, 46, 14, 8, ribbon.Shade(0.7f));
        c.FillEllipse(148, 46, 14, 8, ribbon.Shade(0.7f));
        c.FillCircle(120, 54, 14, ribbon.Shade(0.92f));
        // The marks sit 54 pixels either side of the centre at 120, clear of the ribbon, which
        // spans 104 to 136.
        QuestionMark(c, new Vector2(66, 168), 30, Color.White);
        QuestionMark(c, new Vector2(174, 168), 30, Color.White);
        c.FillRoundedRect(34, 90, 60, 10, 5, Color.White.WithAlpha(0.3f));
    }

    private static void QuestionMark(SpriteCanvas c, Vector2 at, float size, Color colour)
    {
        var w = size * 0.22f;
        c.StrokeArc(at.X, at.Y - size * 0.45f, size * 0.32f, 180, 230, w, colour);
        c.StrokeLine(at + new Vector2(size * 0.08f, -size * 0.2f), at + new Vector2(0, size * 0.12f), w, colour);
        c.FillCircle(at.X, at.Y + size * 0.42f, w * 0.62f, colour);
    }

    private static void Framed(SpriteCanvas c, int wallpaper)
    {
        c.FillRoundedRect(38, 2, 104, 176, 14, Paint.Vertical(Color.White, Color.FromHex("#D9DEEA")));
        // Leaves a 7 pixel border of the frame showing on each side.
        PictureBlit.Scaled(c.Target, SkinCatalog.WallPaperThumbs[wallpaper].Rasterize(), 45, 9, 90, 162);
    }

    private static void CoinPile(SpriteCanvas c, int coins)
    {
        var gold = Color.FromHex("#FFC93C");
        var dark = Color.FromHex("#C98A14");
        (float X, float Y)[] places = coins <= 3
            ? [(60, 120), (118, 124), (90, 80)]
            : [(46, 132), (90, 136), (134, 132), (68, 96), (112, 98), (90, 60)];
        foreach (var (x, y) in places)
        {
            // The face is smaller and 3 pixels higher than the dark disc, so the rim shows 7
            // pixels below and 1 above, which gives the coin its thickness.
            c.FillCircle(x, y, 34, dark);
            c.FillCircle(x, y - 3, 30, Paint.Vertical(Color.FromHex("#FFE27A"), gold));
            c.StrokeCircle(x, y - 3, 21, 3, dark.WithAlpha(0.7f));
        }
        if (coins > 3) c.FillPolygon(ShapePoints.Star(new Vector2(150, 40), 16, 5, 4), Color.White);
    }

    private static void Gems(SpriteCanvas c, int gems)
    {
        var gem = RewardArt.Gem.Rasterize();
        if (gems == 1)
        {
            PictureBlit.Scaled(c.Target, gem, 20, 20, 140, 140);
            return;
        }
        PictureBlit.Scaled(c.Target, gem, 6, 64, 100, 100);
        PictureBlit.Scaled(c.Target, gem, 74, 64, 100, 100);
        // Drawn last so that it overlaps the two lower gems.
        PictureBlit.Scaled(c.Target, gem, 40, 8, 100, 100);
    }

    private static void Bottle(SpriteCanvas c, int bottle)
    {
        var picture = SkinPreview.Bottle(bottle, 0).Rasterize();
        var h = GiftSize - 4f;
        // Keeps the bottle's proportions at a height of 176; a 100 by 400 picture becomes 44 wide
        // and starts at x 68. The float height keeps the division from truncating.
        var w = h * picture.Width / picture.Height;
        PictureBlit.Scaled(c.Target, picture, (GiftSize - w) / 2, 2, w, h);
    }
}
