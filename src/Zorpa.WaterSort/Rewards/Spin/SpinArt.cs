using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>The wheel's pictures: six bright slices with a rim of bulbs, the hub cap and the pointer.</summary>
public static class SpinArt
{
    public const int Size = 512;

    /// <summary>The slice colours, slice 1 first.</summary>
    public static readonly Color[] SliceColors =
    [
        Color.FromHex("#FFC93C"), Color.FromHex("#A4A9BC"), Color.FromHex("#FF8A3D"),
        Color.FromHex("#4FC3F7"), Color.FromHex("#35C46A"), Color.FromHex("#B59CFF"),
    ];

    /// <summary>The wheel: slice i (0-based) centred at 90 - 60 i degrees, so turning it by 60 i brings slice i under the top pointer.</summary>
    public static readonly Sprite Wheel = Sprite.Custom("spin-wheel", Size, Size, PaintWheel);

    public static readonly Sprite Hub = Sprite.Circle("spin-hub", 128, Color.FromHex("#FFFFFF"), Color.FromHex("#D47A00"), 12);

    public static readonly Sprite Pointer = Sprite.Custom("spin-pointer", 96, 128, c =>
    {
        c.FillPolygon([new Vector2(8, 6), new Vector2(88, 6), new Vector2(48, 122)], Color.FromHex("#D47A00"));
        c.FillPolygon([new Vector2(20, 14), new Vector2(76, 14), new Vector2(48, 100)], Color.FromHex("#FF5C8A"));
    });

    private static void PaintWheel(SpriteCanvas c)
    {
        const float centre = Size / 2f;
        const float radius = Size / 2f - 6;
        c.FillCircle(centre, centre, radius + 4, Color.FromHex("#D47A00"));
        for (var i = 0; i < 6; i++)
        {
            var mid = 90f - 60f * i;
            var points = new List<Vector2> { new(centre, centre) };
            for (var s = 0; s <= 24; s++)
            {
                var a = (mid - 30f + 60f * s / 24f) * MathF.PI / 180f;
                points.Add(new Vector2(centre + (radius - 18) * MathF.Cos(a), centre - (radius - 18) * MathF.Sin(a)));
            }
            var colour = SliceColors[i];
            c.FillPolygon(points, Paint.Vertical(colour.Shade(1.1f), colour.Shade(0.9f)));
        }
        for (var b = 0; b < 24; b++)
        {
            var a = (b * 15f + 15f) * MathF.PI / 180f;
            c.FillCircle(centre + (radius - 9) * MathF.Cos(a), centre - (radius - 9) * MathF.Sin(a), 5, b % 2 == 0 ? Color.White : Color.FromHex("#FFE066"));
        }
    }
}
