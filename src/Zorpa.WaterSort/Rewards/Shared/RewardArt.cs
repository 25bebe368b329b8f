using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The shared white shapes and icons of the reward screens, tinted where they are used. Each is painted when
/// first drawn; the rounded ones are nine-sliced so one sprite serves every size.
/// </summary>
public static class RewardArt
{
    /// <summary>A white card with 44-pixel corners.</summary>
    public static Sprite Card { get; } = Sprite.RoundedRect("reward-card", 128, 128, 44, Color.White);

    /// <summary>A white bar with round ends at heights up to 96 pixels.</summary>
    public static Sprite Pill { get; } = Sprite.RoundedRect("reward-pill", 96, 96, 47, Color.White);

    /// <summary>A soft dark glow to lay under a card, 24 pixels wider on every side.</summary>
    public static Sprite Shadow { get; } = Sprite.Custom("reward-shadow", 176, 176, PaintShadow, border: SpriteBorder.All(80));

    /// <summary>A raised white button with a darker lip along its bottom edge.</summary>
    public static Sprite Button { get; } = Sprite.Custom("reward-button", 128, 140, PaintButton, border: new SpriteBorder(48, 48, 48, 56));

    /// <summary>A white disc.</summary>
    public static Sprite Disc { get; } = Sprite.Circle("reward-disc", 128, Color.White);

    /// <summary>A white ring.</summary>
    public static Sprite Ring { get; } = Sprite.Ring("reward-ring", 128, 10, Color.White);

    /// <summary>A soft round light, white in the middle fading to nothing.</summary>
    public static Sprite Light { get; } = Sprite.Custom("reward-light", 256, 256,
        c => c.FillCircle(128, 128, 127, Paint.Radial(Color.White, Color.White.WithAlpha(0), new Vector2(128), 127)));

    /// <summary>Twelve soft rays around a glow, to turn slowly behind a prize.</summary>
    public static Sprite Rays { get; } = Sprite.Custom("reward-rays", 512, 512, PaintRays);

    /// <summary>The built-in icons the reward screens use.</summary>
    public static Sprite Coin { get; } = Sprite.Icon("reward-coin", IconKind.Coin, 128, Color.White);
    public static Sprite Gem { get; } = Sprite.Icon("reward-gem", IconKind.Gem, 128, Color.FromHex("#4FC3F7"));
    public static Sprite Lock { get; } = Sprite.Icon("reward-lock", IconKind.Lock, 128, Color.White);
    public static Sprite Star { get; } = Sprite.Icon("reward-star", IconKind.Star, 128, Color.White);
    public static Sprite Gift { get; } = Sprite.Icon("reward-gift", IconKind.Gift, 128, Color.White);
    public static Sprite Check { get; } = Sprite.Icon("reward-check", IconKind.Check, 128, Color.White);
    public static Sprite Play { get; } = Sprite.Icon("reward-play", IconKind.Play, 128, Color.White);
    public static Sprite Trophy { get; } = Sprite.Icon("reward-trophy", IconKind.Trophy, 128, Color.White);

    /// <summary>A small four-pointed sparkle, for confetti and shine.</summary>
    public static Sprite Sparkle { get; } = Sprite.Custom("reward-sparkle", 64, 64,
        c => c.FillPolygon(ShapePoints.Star(new Vector2(32), 31, 8, 4), Color.White));

    /// <summary>A short white strip, for confetti.</summary>
    public static Sprite Strip { get; } = Sprite.RoundedRect("reward-strip", 16, 40, 5, Color.White);

    /// <summary>A glossy pill of the given size for bar fills, drawn whole rather than sliced so a part-filled bar keeps its left end round.</summary>
    public static Sprite BarFill(int width, int height) => Sprite.Custom($"reward-bar-{width}x{height}", width, height, c =>
    {
        c.FillRoundedRect(0, 0, width, height, height / 2f, Paint.Vertical(Color.White, new Color(0.78f, 0.78f, 0.82f)));
        c.FillRoundedRect(height * 0.4f, height * 0.14f, width - height * 0.8f, height * 0.26f, height * 0.13f, Color.White.WithAlpha(0.55f));
    });

    private static void PaintShadow(SpriteCanvas c)
    {
        const float spread = 24, inner = 88 - spread;
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f - 88, y + 0.5f - 88)) - new Vector2(inner - 44);
                var d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - 44;
                var t = Math.Clamp(1 - (d + 6) / (spread + 6), 0, 1);
                c.Target.SetPixel(x, y, new Color(0.05f, 0.07f, 0.16f, 0.38f * t * t));
            }
        }
    }

    private static void PaintButton(SpriteCanvas c)
    {
        c.FillRoundedRect(0, 10, 128, 130, 46, new Color(0.62f, 0.62f, 0.66f));
        c.FillRoundedRect(0, 0, 128, 128, 46, Paint.Vertical(Color.White, new Color(0.9f, 0.9f, 0.92f)));
        c.FillRoundedRect(18, 8, 92, 24, 12, Color.White.WithAlpha(0.5f));
    }

    private static void PaintRays(SpriteCanvas c)
    {
        var centre = new Vector2(256);
        const int rays = 12;
        for (var i = 0; i < rays; i++)
        {
            var a = i * MathF.Tau / rays;
            var half = MathF.PI / rays * 0.45f;
            var tipA = centre + 255 * new Vector2(MathF.Cos(a - half), MathF.Sin(a - half));
            var tipB = centre + 255 * new Vector2(MathF.Cos(a + half), MathF.Sin(a + half));
            c.FillPolygon([centre, tipA, tipB], Paint.Radial(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0), centre, 255));
        }
        c.FillCircle(256, 256, 150, Paint.Radial(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0), centre, 150));
    }
}
