using System.Numerics;

namespace Zorpa.WaterSort;

/// <summary>
/// The glass outlines of the bottle skins. Each is given as its right side from the mouth down to the bottom
/// centre and mirrored; all share the mouth of <see cref="BottleGeometry"/>.
/// </summary>
internal static class BottleSilhouettes
{
    private const float C = BottleGeometry.CentreX;
    private const float Top = BottleGeometry.MouthY;
    private const float Bottom = BottleGeometry.BottomY;
    private const float Neck = C + BottleGeometry.MouthHalfWidth;

    public static readonly string[] Names =
    [
        "Classic", "Beaker", "Round Flask", "Cone Flask", "Column", "Hex Gem", "Heart", "Potion", "Hourglass", "Diamond",
        "Barrel", "Teardrop", "Gourd", "Octagon", "Amphora", "Funnel", "Milk Bottle", "Wavy", "Bulb",
    ];

    public static int Count => Names.Length;

    /// <summary>The closed outline of skin <paramref name="index"/>, clockwise from the mouth's right edge.</summary>
    public static Vector2[] Outline(int index) => OutlinePath.Mirrored(RightSide(index).Points, C);

    /// <summary>The right side of skin <paramref name="index"/> from the mouth down to the bottom centre.</summary>
    public static OutlinePath RightSide(int index)
    {
        var p = new OutlinePath(Neck, Top);
        return index switch
        {
            0 => p.CubicTo(Neck, 34, 131, 36, 131, 58).LineTo(131, 380).ArcAround(101, 380, 30, 0, 90).LineTo(C, Bottom),
            1 => p.CubicTo(Neck, 36, 121, 34, 121, 52).LineTo(121, 390).ArcAround(101, 390, 20, 0, 90).LineTo(C, Bottom),
            2 => p.LineTo(Neck, 282).ArcAround(C, 342, 68, -61.9f, 90, 40),
            3 => p.LineTo(Neck, 168).LineTo(137, 384).CubicTo(140, 402, 134, Bottom, 118, Bottom).LineTo(C, Bottom),
            4 => p.LineTo(105, 366).CubicTo(104, 392, 123, 388, 124, 400).LineTo(124, Bottom).LineTo(C, Bottom),
            5 => p.LineTo(Neck, 159).LineTo(138, 177).LineTo(138, 372).LineTo(C, Bottom),
            6 => Heart(p),
            7 => p.LineTo(Neck, 118).CubicTo(Neck, 150, 136, 138, 136, 176).LineTo(136, 388).ArcAround(114, 388, 22, 0, 90).LineTo(C, Bottom),
            8 => p.CubicTo(Neck, 44, 134, 48, 134, 112).CubicTo(134, 192, 104, 198, 104, 260)
                .CubicTo(104, 322, 134, 328, 134, 384).CubicTo(134, 404, 122, Bottom, 104, Bottom).LineTo(C, Bottom),
            9 => p.LineTo(Neck, 150).LineTo(141, 264).LineTo(C, Bottom),
            10 => p.CubicTo(Neck, 50, 126, 52, 126, 90)
                .Follow(y => new Vector2(126 + 11 * MathF.Sin(MathF.PI * (y - 90) / 300), y), 90, 390)
                .CubicTo(126, 402, 118, Bottom, 104, Bottom).LineTo(C, Bottom),
            11 => p.LineTo(Neck, 150).CubicTo(Neck, 232, 139, 276, 139, 346).ArcAround(C, 346, 64, 0, 90),
            12 => p.LineTo(Neck, 116.5f).ArcAround(C, 160, 54, -36.3f, 50).CubicTo(102, 214, 108, 262, 118.3f, 290.4f)
                .ArcAround(C, 348, 62, -45, 90),
            13 => p.LineTo(Neck, 165).LineTo(138, 196).LineTo(138, 376).LineTo(Neck, Bottom).LineTo(C, Bottom),
            14 => p.LineTo(Neck, 112).CubicTo(Neck, 160, 139, 158, 139, 216).CubicTo(139, 300, 104, 336, 101, 386)
                .CubicTo(101, 398, 118, 398, 118, Bottom).LineTo(C, Bottom),
            15 => p.LineTo(Neck, 64).CubicTo(Neck, 100, 141, 94, 141, 132).LineTo(102, 394).ArcAround(88, 394, 16, 0, 90).LineTo(C, Bottom),
            16 => p.LineTo(Neck, 60).CubicTo(Neck, 118, 128, 118, 128, 180).LineTo(128, 396).ArcAround(114, 396, 14, 0, 90).LineTo(C, Bottom),
            17 => p.CubicTo(Neck, 42, 121, 46, 121, 70)
                .Follow(y => new Vector2(121 + 10 * MathF.Sin((y - 70) / 300f * 3 * MathF.PI), y), 70, 370, 48)
                .CubicTo(121, 398, 104, Bottom, C, Bottom),
            18 => p.LineTo(Neck, 92).ArcAround(C, 150, 66, -61, 40).CubicTo(111, 246, 109, 300, 109, 350)
                .LineTo(109, 388).ArcAround(87, 388, 22, 0, 90).LineTo(C, Bottom),
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "no such bottle skin"),
        };
    }

    // A heart below a neck that narrows under the lip, so both lobes stand out beside it: the classic parametric
    // heart, scaled into the frame and entered where the neck meets the right lobe.
    private static OutlinePath Heart(OutlinePath p)
    {
        const float sx = 4.3f, sy = 5.6f, oy = 318, neck = 21;
        static Vector2 At(float t) => new(
            C + sx * 16 * MathF.Pow(MathF.Sin(t), 3),
            oy - sy * (13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t)));
        var entry = MathF.Asin(MathF.Cbrt(neck / (sx * 16)));
        return p.LineTo(Neck, 56).CubicTo(Neck, 84, C + neck, 80, C + neck, 110).LineTo(C + neck, At(entry).Y).Follow(At, entry, MathF.PI, 60);
    }
}
