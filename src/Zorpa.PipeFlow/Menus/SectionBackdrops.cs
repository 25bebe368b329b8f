/*
 * Paints one 64 by 512 backdrop for each colour pair on the first read of All, then returns that
 * same array on later reads, so callers share it.
 */
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>One backdrop per island for the level list: meadow, reeds, ice and fire.</summary>
public static class SectionBackdrops
{
    private static readonly (string Top, string Bottom)[] Colours =
    [
        ("#BDEBFF", "#5DB85A"), ("#C8F1E6", "#2E9E8F"), ("#E8F6FF", "#7FB8E6"), ("#FFE1B3", "#D9573B"),
    ];

    private static readonly Lazy<Sprite[]> Sprites = new(() => Colours
        .Select((c, i) => Sprite.Custom("section-bg-" + (i + 1), 64, 512, canvas =>
        {
            canvas.FillRect(0, 0, 64, 512, Paint.Vertical(Color.FromHex(c.Top), Color.FromHex(c.Bottom), 0, 512));
            // Faint ellipses step down to the right, from (10, 80) to (64, 440).
            for (var k = 0; k < 7; k++) canvas.FillEllipse(10 + 9 * k, 80 + 60 * k, 14, 5, new Color(1, 1, 1, 0.12f));
        }))
        .ToArray());

    public static Sprite[] All => Sprites.Value;
}
