/*
 * Paints the scenery around the board and keeps each picture for reuse. The backdrop and the bed
 * have sizes of their own and sit in Lazy fields, while the plants and stones go through Get,
 * which paints on a 128 x 128 canvas and stores the sprite by name under a lock. Within a painter,
 * later shapes cover earlier ones.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The garden around the board: sky-to-lawn backdrop, the soil bed, flowers, bushes, tufts and stones.</summary>
public static class GardenArt
{
    private static readonly Lazy<Sprite> BackdropSprite = new(() => Sprite.Custom("garden-backdrop", 64, 512, c =>
    {
        c.FillRect(0, 0, 64, 512, Paint.Vertical(PipePalette.SkyTop, PipePalette.GardenTop, 0, 120));
        // Starts at y = 120 with the colour the sky gradient ends on, so no seam shows; 120 + 392
        // fills the height of 512.
        c.FillRect(0, 120, 64, 392, Paint.Vertical(PipePalette.GardenTop, PipePalette.GardenBottom, 120, 512));
    }));

    /// <summary>
    /// The border of 90 is wider than the corner radius of 70, so the rounded corners stay in the
    /// unstretched parts when the bed is resized.
    /// </summary>
    private static readonly Lazy<Sprite> BedSprite = new(() => Sprite.Custom("garden-bed", 256, 256, c =>
    {
        c.FillRoundedRect(0, 6, 256, 250, 70, new Color(0.2f, 0.35f, 0.12f, 0.45f));
        c.FillRoundedRect(0, 0, 256, 248, 70, Paint.Vertical(Color.FromHex("#7A4E32"), Color.FromHex("#5C3722"), 0, 248));
        c.StrokeRoundedRect(6, 6, 244, 236, 64, 8, Color.FromHex("#4E8C3A"));
    }, border: SpriteBorder.All(90)));

    private static readonly Dictionary<string, Sprite> Made = [];

    public static Sprite Backdrop => BackdropSprite.Value;
    public static Sprite Bed => BedSprite.Value;

    public static Sprite Flower(int kind) => Get("garden-flower-" + kind, c =>
    {
        // Kinds wrap round the four colours, so kind 4 has the same petals as kind 0 but its own
        // cache entry. The remainder keeps its sign in C#, so kind must not be negative.
        var petals = new[] { "#FF7AA8", "#FFD54F", "#FFFFFF", "#B388FF" }[kind % 4];
        c.StrokeLine(new Vector2(64, 70), new Vector2(64, 124), 6, PipePalette.LeafDark);
        c.FillEllipse(46, 104, 16, 7, PipePalette.Leaf);
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI / 3 * i;
            c.FillCircle(64 + 20 * MathF.Cos(a), 56 + 20 * MathF.Sin(a), 15, Color.FromHex(petals));
        }
        c.FillCircle(64, 56, 12, Color.FromHex("#FFB300"));
    });

    public static Sprite Bush => Get("garden-bush", c =>
    {
        c.FillEllipse(64, 92, 60, 28, new Color(0, 0, 0, 0.15f));
        foreach (var (x, y, r) in new[] { (34f, 76f, 30f), (64f, 58f, 38f), (96f, 78f, 28f) }) c.FillCircle(x, y, r, PipePalette.LeafDark);
        foreach (var (x, y, r) in new[] { (40f, 70f, 22f), (66f, 50f, 28f), (92f, 72f, 20f) }) c.FillCircle(x, y, r, PipePalette.Leaf);
        c.FillCircle(58, 40, 7, new Color(1, 1, 1, 0.35f));
        c.FillCircle(84, 66, 5, Color.FromHex("#E53935"));
        c.FillCircle(44, 80, 5, Color.FromHex("#E53935"));
    });

    public static Sprite Tuft => Get("garden-tuft", c =>
    {
        // The middle blade is tallest: tips are at y = 54 for i = 0, 62 for 1 and -1, and 70 for 2
        // and -2.
        for (var i = -2; i <= 2; i++) c.StrokeLine(new Vector2(64 + 6 * i, 120), new Vector2(64 + 16 * i, 70 - 8 * (2 - Math.Abs(i))), 6, PipePalette.LeafDark);
    });

    public static Sprite Stone => Get("garden-stone", c =>
    {
        c.FillEllipse(64, 80, 40, 24, Color.FromHex("#9AA3A8"));
        c.FillEllipse(56, 72, 18, 8, new Color(1, 1, 1, 0.35f));
    });

    private static Sprite Get(string name, Action<SpriteCanvas> paint)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(name, out var s)) Made[name] = s = Sprite.Custom(name, 128, 128, paint);
            return s;
        }
    }
}
