/*
 * Measures how different two colours look, for normal or simulated colour-blind vision. Lab makes
 * the channels linear, applies a simulation matrix if one is given and converts the result to Lab
 * coordinates. DeltaE2000 gives the distance between two such points, and ClosestPair uses both to
 * find the least distinct pair in a list. Nothing is kept between calls.
 */
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

/// <summary>
/// Colour science for the palette checks: sRGB to CIELAB (D65), CIEDE2000 differences, and full-severity
/// dichromacy simulation with the Machado, Oliveira and Fernandes (2009) matrices applied to linear RGB.
/// </summary>
internal static class ColourVision
{
    /// <summary>
    /// Each row weighs linear red, green and blue into one output channel. The rows sum to 1 within
    /// rounding, so greys and white stay as they are.
    /// </summary>
    public static readonly double[,] Deuteranopia =
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    };

    public static readonly double[,] Protanopia =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    public static (double L, double A, double B) Lab(Color c, double[,]? simulate = null)
    {
        var rgb = new[] { Linear(c.R), Linear(c.G), Linear(c.B) };
        if (simulate != null)
        {
            var s = new double[3];
            // Some weights are negative, so results can leave the 0 to 1 range: pure blue through
            // Deuteranopia gives a red of -0.228, which is cut to 0.
            for (var i = 0; i < 3; i++)
                s[i] = Math.Clamp(simulate[i, 0] * rgb[0] + simulate[i, 1] * rgb[1] + simulate[i, 2] * rgb[2], 0, 1);
            rgb = s;
        }
        var x = 0.4124564 * rgb[0] + 0.3575761 * rgb[1] + 0.1804375 * rgb[2];
        var y = 0.2126729 * rgb[0] + 0.7151522 * rgb[1] + 0.0721750 * rgb[2];
        var z = 0.0193339 * rgb[0] + 0.1191920 * rgb[1] + 0.9503041 * rgb[2];
        // A cube root above about 0.0089 and a straight line below it; both give 6/29 at the join,
        // so there is no jump. Zero gives 16/116, which makes the lightness of black 0.
        double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        double fx = F(x / 0.95047), fy = F(y), fz = F(z / 1.08883);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>The CIEDE2000 colour difference (Sharma, Wu and Dalal's formulation).</summary>
    public static double DeltaE2000((double L, double A, double B) p, (double L, double A, double B) q)
    {
        double Rad(double d) => d * Math.PI / 180;
        double Deg(double r) => r * 180 / Math.PI;
        var cBar = (Math.Sqrt(p.A * p.A + p.B * p.B) + Math.Sqrt(q.A * q.A + q.B * q.B)) / 2;
        // Stretches the a axis for dull colours: g is 0.5 at zero chroma and falls towards 0 as
        // chroma grows.
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(cBar, 7) / (Math.Pow(cBar, 7) + Math.Pow(25, 7))));
        double a1 = (1 + g) * p.A, a2 = (1 + g) * q.A;
        double c1 = Math.Sqrt(a1 * a1 + p.B * p.B), c2 = Math.Sqrt(a2 * a2 + q.B * q.B);
        double Hue(double b, double a) => a == 0 && b == 0 ? 0 : (Deg(Math.Atan2(b, a)) + 360) % 360;
        double h1 = Hue(p.B, a1), h2 = Hue(q.B, a2);
        var dL = q.L - p.L;
        var dC = c2 - c1;
        // Takes the short way round the hue circle: from 350 to 10 the raw difference is -340,
        // which becomes 20. A grey has no hue, so the difference is 0.
        var dh = c1 * c2 == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        var dH = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Rad(dh / 2));
        var lBar = (p.L + q.L) / 2;
        var cBarP = (c1 + c2) / 2;
        // The mean hue also has to wrap: 350 and 10 average to 0, not 180. If one colour is grey
        // its hue is 0, so the sum is simply the other's hue.
        var hBar = c1 * c2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Rad(hBar - 30)) + 0.24 * Math.Cos(Rad(2 * hBar))
                + 0.32 * Math.Cos(Rad(3 * hBar + 6)) - 0.20 * Math.Cos(Rad(4 * hBar - 63));
        // Peaks at 30 for a mean hue of 275 and fades quickly on both sides, so the rotation term
        // rt matters mainly among blues.
        var dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Math.Pow(cBarP, 7) / (Math.Pow(cBarP, 7) + Math.Pow(25, 7)));
        var sl = 1 + 0.015 * Math.Pow(lBar - 50, 2) / Math.Sqrt(20 + Math.Pow(lBar - 50, 2));
        var sc = 1 + 0.045 * cBarP;
        var sh = 1 + 0.015 * cBarP * t;
        var rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    /// <summary>The closest pair of a colour list as seen with the given simulation (none = normal vision).</summary>
    public static (double DeltaE, int First, int Second) ClosestPair(IReadOnlyList<Color> colours, double[,]? simulate)
    {
        var labs = colours.Select(c => Lab(c, simulate)).ToList();
        // With fewer than two colours this start value is returned, indexes of -1 included. On a
        // tie the earlier pair stays.
        var best = (DeltaE: double.MaxValue, First: -1, Second: -1);
        for (var i = 0; i < labs.Count; i++)
        {
            for (var j = i + 1; j < labs.Count; j++)
            {
                var d = DeltaE2000(labs[i], labs[j]);
                if (d < best.DeltaE) best = (d, i, j);
            }
        }
        return best;
    }

    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
}
