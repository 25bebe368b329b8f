/*
 * Scatters eight translucent dots over the menu's backdrop and gives each an Explosion component,
 * which moves it from then on. They share one stretched layer, whose rectangle Explosion uses as
 * the area to bounce in.
 */
using Zorpa.Common;
using static Zorpa.ConnectDots.DotTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.ConnectDots;

/// <summary>The menu's backdrop: a few soft dots in the pair colours, drifting, that taps push about.</summary>
public static class FloatingDots
{
    /// <summary>
    /// Colour is an index into DotPalette.Colors(), where 0 is the transparent blank.
    /// </summary>
    private static readonly (float X, float Y, float Size, int Colour)[] Dots =
    [
        (-380, 700, 120, 1), (330, 620, 90, 2), (-250, -520, 150, 5), (400, -300, 110, 6),
        (-420, 80, 80, 4), (260, 820, 70, 3), (60, -800, 100, 10), (-60, 420, 60, 11),
    ];

    public static void Add(RectTransform backdrop)
    {
        var colours = DotPalette.Colors();
        var layer = Kit.Stretched(backdrop.Transform, "FloatingDots");
        for (var i = 0; i < Dots.Length; i++)
        {
            var (x, y, size, colour) = Dots[i];
            var dot = Kit.Pinned(layer.Transform, "FloatingDot" + i, UiAnchor.Middle, new Vector2(size), new Vector2(x, y));
            Kit.Image(dot, DotArt.SoftDot, colours[colour].WithAlpha(0.3f));
            var push = dot.GameObject.AddComponent<Explosion>();
            // Varies the starting drift by index without randomness, at most 18 units a second per
            // axis: dot 0 gets (18, 0), dot 1 about (-9, 18).
            push.Velocity = new Vector2(MathF.Cos(i * 2.1f), MathF.Sin(i * 1.7f)) * 18;
        }
    }
}
