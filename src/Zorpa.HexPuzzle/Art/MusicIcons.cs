/*
 * Draws two 96 by 96 note sprites in white, each on its first read and then kept for later ones;
 * both share the Note drawing, which only adds a slash for the struck one.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.HexPuzzle;

/// <summary>A white music note, and the same struck through, for the music switch.</summary>
public static class MusicIcons
{
    private static readonly Lazy<Sprite> OnSprite = new(() => Sprite.Custom("hex-music-on", 96, 96, c => Note(c, false)));
    private static readonly Lazy<Sprite> OffSprite = new(() => Sprite.Custom("hex-music-off", 96, 96, c => Note(c, true)));

    public static Sprite On => OnSprite.Value;
    public static Sprite Off => OffSprite.Value;

    private static void Note(SpriteCanvas c, bool struck)
    {
        c.FillEllipse(30, 72, 16, 12, Color.White);
        c.FillEllipse(70, 62, 16, 12, Color.White);
        c.FillRect(40, 18, 7, 56, Color.White);
        c.FillRect(80, 10, 7, 54, Color.White);
        // The beam spans x 40 to 87, the left stem's left edge to the right stem's right edge (80
        // + 7).
        c.FillPolygon([new Vector2(40, 18), new Vector2(87, 10), new Vector2(87, 24), new Vector2(40, 32)], Color.White);
        if (struck) c.StrokeLine(new Vector2(10, 10), new Vector2(86, 86), 9, Color.White);
    }
}
