using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>The puzzle's white shapes, tinted where used; each is painted once per run when first drawn.</summary>
public static class HexSprites
{
    private static readonly Lazy<Sprite> HexSprite = new(() => Sprite.Hexagon("hex-cell", 96, false, Color.White, cornerRadius: 8));
    private static readonly Lazy<Sprite> HexRimSprite = new(() => Sprite.Hexagon("hex-rim", 96, false, new Color(1, 1, 1, 0.75f), Color.White, 7, 8));
    private static readonly Lazy<Sprite> TileSprite = new(() => Sprite.Custom("hex-tile", 96, 84, PaintTile));
    private static readonly Lazy<Sprite> GradientSprite = new(() => Sprite.Gradient("hex-sky", 8, 256, HexPalette.SkyTop, HexPalette.SkyBottom));
    private static readonly Lazy<Sprite> MoreGamesSprite = new(() => Sprite.Custom("hex-more-games", 96, 96, PaintMoreGames));
    private static readonly Lazy<Sprite> BackdropSprite = new(() => Sprite.Custom("hex-backdrop", 480, 420, PaintBackdrop));
    private static readonly Lazy<Sprite[]> SkySprites = new(() =>
    [
        GradientSprite.Value,
        Sprite.Gradient("hex-sky-peach", 8, 256, Color.FromHex("#ffe3c2"), Color.FromHex("#ff9f6b")),
        Sprite.Gradient("hex-sky-rose", 8, 256, Color.FromHex("#ffe0ea"), Color.FromHex("#f58fb0")),
        Sprite.Gradient("hex-sky-dusk", 8, 256, Color.FromHex("#e5dcff"), Color.FromHex("#a08cf0")),
    ]);

    /// <summary>A flat-topped hexagon, 96 pixels corner to corner.</summary>
    public static Sprite Hex => HexSprite.Value;

    /// <summary>A hexagon ring with a faint fill, for highlights.</summary>
    public static Sprite HexRim => HexRimSprite.Value;

    /// <summary>A raised hexagon tile: a lighter top face over a darker lip, tinted by the piece's colour.</summary>
    public static Sprite Tile => TileSprite.Value;

    public static Sprite Sky => GradientSprite.Value;

    /// <summary>The game scene's skies by level band, honey first: a fresh one every fifteen levels.</summary>
    public static Sprite[] Skies => SkySprites.Value;

    /// <summary>Four tiles in a square: the sign for more games.</summary>
    public static Sprite MoreGames => MoreGamesSprite.Value;

    private static void PaintMoreGames(SpriteCanvas c)
    {
        foreach (var (x, y) in new[] { (10f, 10f), (52f, 10f), (10f, 52f), (52f, 52f) }) c.FillRoundedRect(x, y, 34, 34, 9, Color.White);
    }

    /// <summary>One cell of the faint honeycomb laid over every sky: four hexagons, so few cells cover a screen.</summary>
    public static Sprite Backdrop => BackdropSprite.Value;

    private static void PaintBackdrop(SpriteCanvas c)
    {
        foreach (var (x, y) in new[] { (120f, 105f), (360f, 105f), (120f, 315f), (360f, 315f) })
            c.FillPolygon(HexPoints(x, y, 92), new Color(1, 1, 1, 0.16f));
    }

    private static void PaintTile(SpriteCanvas c)
    {
        // A darker lip peeking out under the face gives the tile its thickness.
        c.FillPolygon(HexPoints(48, 42, 46), new Color(0.7f, 0.7f, 0.7f));
        c.FillPolygon(HexPoints(48, 39, 45), Color.White);
        c.FillPolygon(HexPoints(48, 37, 30), new Color(1, 1, 1, 0.35f));
    }

    private static Vector2[] HexPoints(float cx, float cy, float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI / 3 * i;
            points[i] = new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a) * 0.92f);
        }
        return points;
    }
}
