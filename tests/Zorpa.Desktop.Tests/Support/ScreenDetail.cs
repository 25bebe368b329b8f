using Zorpa.Engine;

namespace Zorpa.Desktop.Tests.Support;

/// <summary>
/// How much a screenshot shows: the colours that cover a visible part of it and the share of its pixels on a
/// sharp edge. A blank, single-colour or washed-out capture has few of either; a drawn scene has dozens of
/// colours (cards, text, icons) and edges along every label.
/// </summary>
public sealed record ScreenDetail(int Colours, double EdgeShare)
{
    // Colours are counted in 16 steps a channel, and only those covering at least 1/2000 of the screen.
    private const double VisibleShare = 0.0005;
    private const int EdgeStep = 48;

    // The plainest screen we draw (the hex board on its backdrop) shows 33 colours and 0.9 % edge pixels.
    private const int FewestColours = 20;
    private const double FewestEdges = 0.004;
    private const double MostEdges = 0.5;

    /// <summary>True when the capture has the detail of a drawn scene: neither blank nor noise.</summary>
    public bool ShowsAScene => Colours >= FewestColours && EdgeShare >= FewestEdges && EdgeShare <= MostEdges;

    public override string ToString() => $"{Colours} colours, {EdgeShare:P2} of the pixels on an edge";

    public static ScreenDetail Of(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var counts = new int[16 * 16 * 16];
        var edges = 0;
        var p = image.Pixels;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var i = (y * image.Width + x) * 4;
                counts[(p[i] >> 4) << 8 | (p[i + 1] >> 4) << 4 | p[i + 2] >> 4]++;
                if (x + 1 < image.Width && Math.Max(Math.Abs(p[i + 4] - p[i]), Math.Max(Math.Abs(p[i + 5] - p[i + 1]), Math.Abs(p[i + 6] - p[i + 2]))) > EdgeStep)
                    edges++;
            }
        var pixels = image.Width * image.Height;
        return new ScreenDetail(counts.Count(c => c >= pixels * VisibleShare), edges / (double)Math.Max(1, pixels));
    }
}
