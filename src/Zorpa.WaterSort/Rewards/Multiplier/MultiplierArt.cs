using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The multiplier's dial and needle. The dial's five coloured bands sit exactly at the angles of
/// <see cref="MultiplierZones"/> (the gaps between zones show as thin dark seams) around a centre at the bottom middle.
/// </summary>
public static class MultiplierArt
{
    /// <summary>The dial sprite's size in pixels.</summary>
    public const int DialWidth = 820;
    public const int DialHeight = 450;

    /// <summary>The dial's centre, in sprite pixels from its top-left corner.</summary>
    public static readonly Vector2 DialCentre = new(DialWidth / 2f, DialHeight - 20);

    /// <summary>The bands' outer and inner radii in dial pixels.</summary>
    public const float OuterRadius = 400;
    public const float InnerRadius = 250;

    /// <summary>The dial: five bands on a dark rim around a dark hub.</summary>
    public static Sprite Dial { get; } = Sprite.Custom("multiplier-dial", DialWidth, DialHeight, PaintDial);

    /// <summary>A needle pointing up, its pivot on the hub at the bottom.</summary>
    public static Sprite Needle { get; } = Sprite.Custom("multiplier-needle", 80, 400, PaintNeedle, pivot: new Vector2(0.5f, 40f / 400));

    /// <summary>The colour of a factor's band.</summary>
    public static Color ColourOf(int factor) => factor switch
    {
        7 => Color.FromHex("#35C46A"),
        4 => Color.FromHex("#FFC93C"),
        _ => Color.FromHex("#FF7A59"),
    };

    /// <summary>Where on the screen an arrow angle points: degrees clockwise from the right, y down, as the canvas measures.</summary>
    public static float CanvasDegrees(float arrowAngle) => -90 - arrowAngle;

    private static void PaintDial(SpriteCanvas c)
    {
        var o = DialCentre;
        c.FillPolygon(Band(o, OuterRadius + 14, InnerRadius - 14, CanvasDegrees(91), CanvasDegrees(-91)), Color.FromHex("#2B2F55"));
        foreach (var (from, to, factor) in MultiplierZones.Zones)
        {
            var colour = ColourOf(factor);
            c.FillPolygon(Band(o, OuterRadius, InnerRadius, CanvasDegrees(to), CanvasDegrees(from)),
                Paint.Radial(colour.Shade(1.2f), colour.Shade(0.8f), o, OuterRadius));
            c.FillPolygon(Band(o, OuterRadius - 8, OuterRadius - 30, CanvasDegrees(to) + 1, CanvasDegrees(from) - 1), Color.White.WithAlpha(0.25f));
        }
        c.FillCircle(o.X, o.Y, InnerRadius - 40, Paint.Radial(Color.FromHex("#3A3F73"), Color.FromHex("#23264A"), o, InnerRadius));
    }

    private static void PaintNeedle(SpriteCanvas c)
    {
        c.FillPolygon([new(40, 6), new(58, 330), new(40, 372), new(22, 330)], Paint.Horizontal(Color.White, Color.FromHex("#C9D2E8")));
        c.StrokePolyline([new(40, 6), new(58, 330), new(40, 372), new(22, 330)], 3, Color.FromHex("#1D2142"), closed: true);
        c.FillCircle(40, 360, 34, Color.FromHex("#1D2142"));
        c.FillCircle(40, 360, 27, Paint.Radial(Color.FromHex("#FFE27A"), Color.FromHex("#E0A000"), new Vector2(32, 352), 30));
    }

    // An annular sector between two canvas angles (clockwise from the right), outer arc then inner arc back.
    private static Vector2[] Band(Vector2 o, float outer, float inner, float fromDegrees, float toDegrees)
    {
        const int steps = 40;
        var pts = new Vector2[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            pts[i] = o + outer * new Vector2(MathF.Cos(a), MathF.Sin(a));
            pts[pts.Length - 1 - i] = o + inner * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return pts;
    }
}
