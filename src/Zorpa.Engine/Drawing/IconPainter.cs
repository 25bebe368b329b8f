/*
 * Paints an icon chosen by kind, as vector shapes laid over one another on a canvas. Paint wraps
 * the canvas in an IconPen and switches on the kind: simple icons are drawn in the switch itself,
 * others by a helper that gets the pen and usually the colour. Helpers draw back to front, since
 * later shapes cover earlier ones, and holes are cut with Erase after the body they pierce. No
 * state is kept between calls; the shared fields are fixed coin colours.
 */
using System.Numerics;

namespace Zorpa.Engine;

/// <summary>Draws the <see cref="IconKind"/> icons on a 0..1 grid so they stay crisp at any size.</summary>
internal static partial class IconPainter
{
    private static readonly Color CoinRim = Color.FromHex("#C98500");
    private static readonly Color CoinTop = Color.FromHex("#FFE36E");
    private static readonly Color CoinBottom = Color.FromHex("#F4AE00");
    private static readonly Color CoinLine = Color.FromHex("#DC9600");
    private static readonly Color CoinMark = Color.FromHex("#FFF6CC");

    /// <summary>
    /// The unit square takes the canvas's shorter side and starts at its top-left corner, so a
    /// 64x32 canvas gets its icon in the left 32x32 pixels. The colour is ignored for Coin, which
    /// has its own palette. An unlisted kind throws before anything is drawn.
    /// </summary>
    public static void Paint(SpriteCanvas canvas, IconKind kind, Color color)
    {
        var pen = new IconPen(canvas, MathF.Min(canvas.Width, canvas.Height));
        switch (kind)
        {
            case IconKind.Coin: Coin(pen); break;
            case IconKind.Gem: Gem(pen, color); break;
            case IconKind.Lock: Lock(pen, color); break;
            case IconKind.Star: pen.Shape(ShapePoints.Star(new Vector2(0.5f, 0.53f), 0.43f, 0.2f), color, 0.07f); break;
            case IconKind.Play: pen.Shape(color, 0.1f, 0.33f, 0.2f, 0.33f, 0.8f, 0.8f, 0.5f); break;
            case IconKind.Undo: Undo(pen, color); break;
            case IconKind.Restart: Restart(pen, color); break;
            case IconKind.Pause: Pause(pen, color); break;
            case IconKind.Home: Home(pen, color); break;
            case IconKind.Speaker: Speaker(pen, color, muted: false); break;
            case IconKind.SpeakerOff: Speaker(pen, color, muted: true); break;
            case IconKind.HintBulb: Bulb(pen, color); break;
            case IconKind.Check: pen.Stroke(IconPen.Points(0.2f, 0.53f, 0.41f, 0.73f, 0.8f, 0.29f), 0.14f, color); break;
            case IconKind.Close: Cross(pen, color, 0.5f, 0.5f, 0.26f, 0.14f); break;
            case IconKind.Hand: Hand(pen, color); break;
            case IconKind.Question: Question(pen, color); break;
            case IconKind.Plus: Plus(pen, color); break;
            case IconKind.Settings: Gear(pen, color); break;
            case IconKind.ArrowLeft: Arrow(pen, color, left: true); break;
            case IconKind.ArrowRight: Arrow(pen, color, left: false); break;
            case IconKind.Gift: Gift(pen, color); break;
            case IconKind.Trophy: Trophy(pen, color); break;
            case IconKind.Heart: Heart(pen, color); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown icon");
        }
    }

    /// <summary>
    /// White is given the alpha of c first, so both ends of the blend have the same alpha and a
    /// translucent colour keeps its transparency. Darker does the same with black.
    /// </summary>
    private static Color Lighter(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);

    private static Color Darker(Color c, float t) => Color.Lerp(c, Color.Black.WithAlpha(c.A), t);

    private static void Coin(IconPen pen)
    {
        // The full disc goes down first and the smaller face covers its middle, leaving a rim 0.47
        // - 0.4 = 0.07 wide.
        pen.Circle(0.5f, 0.5f, 0.47f, CoinRim);
        // Engine.Paint is qualified because plain Paint means the method of that name in this
        // class. The gradient spans the face's own bounds, so it runs from y 0.1 to 0.9.
        pen.Circle(0.5f, 0.5f, 0.4f, Engine.Paint.Vertical(CoinTop, CoinBottom));
        pen.Ring(0.5f, 0.5f, 0.33f, 0.035f, CoinLine);
        pen.Shape(ShapePoints.Star(new Vector2(0.5f, 0.52f), 0.2f, 0.09f), CoinMark, 0.03f);
        pen.Ellipse(0.36f, 0.3f, 0.08f, 0.045f, Color.White.WithAlpha(0.55f));
    }

    private static void Gem(IconPen pen, Color c)
    {
        const float top = 0.16f, girdle = 0.4f, tip = 0.9f;
        // The colour asked for is the brightest facet, so a white gem still shows its cut. The
        // silhouette goes first so the facets' shared soft edges show gem, not background.
        pen.Shape(Darker(c, 0.16f), 0, 0.08f, girdle, 0.28f, top, 0.72f, top, 0.92f, girdle, 0.5f, tip);
        // Facets reuse the silhouette's corners plus two inner girdle points at x 0.36 and 0.64.
        // Move a shared corner in each shape that uses it, or gaps open. Rounding stays 0 because
        // a stroke would spill over the neighbouring facet.
        pen.Shape(Darker(c, 0.1f), 0, 0.08f, girdle, 0.28f, top, 0.36f, girdle);
        pen.Shape(c, 0, 0.28f, top, 0.72f, top, 0.64f, girdle, 0.36f, girdle);
        pen.Shape(Darker(c, 0.22f), 0, 0.72f, top, 0.92f, girdle, 0.64f, girdle);
        pen.Shape(Darker(c, 0.16f), 0, 0.08f, girdle, 0.36f, girdle, 0.5f, tip);
        pen.Shape(Darker(c, 0.05f), 0, 0.36f, girdle, 0.64f, girdle, 0.5f, tip);
        pen.Shape(Darker(c, 0.36f), 0, 0.64f, girdle, 0.92f, girdle, 0.5f, tip);
    }

    private static void Lock(IconPen pen, Color c)
    {
        // Angles run clockwise on screen because y points down: 180 is left, 270 top, 360 right.
        // The arc therefore passes over the top from x 0.5 - 0.18 = 0.32 to 0.68, matching the
        // legs. The legs end at y 0.47, below the body's top edge at 0.43, so the body covers
        // their ends.
        var shackle = new List<Vector2> { new(0.32f, 0.47f) };
        shackle.AddRange(pen.ArcPoints(0.5f, 0.33f, 0.18f, 180, 180));
        shackle.Add(new Vector2(0.68f, 0.47f));
        pen.Stroke(shackle, 0.1f, c);
        pen.Rect(0.17f, 0.43f, 0.83f, 0.9f, 0.09f, c);
        // The keyhole must come after the body, because erasing only affects what is already on
        // the canvas. The circle and the flared slot overlap to form one hole.
        pen.Erase(() =>
        {
            pen.Circle(0.5f, 0.62f, 0.075f, Color.White);
            pen.Shape(Color.White, 0.03f, 0.465f, 0.64f, 0.535f, 0.64f, 0.555f, 0.77f, 0.445f, 0.77f);
        });
    }

    private static void Undo(IconPen pen, Color c)
    {
        // The half circle starts at the top, y 0.56 - 0.22 = 0.34, and ends at the bottom, y 0.78.
        // Both straight ends use those heights, so the line joins the arc without a kink.
        var path = new List<Vector2> { new(0.32f, 0.34f) };
        path.AddRange(pen.ArcPoints(0.58f, 0.56f, 0.22f, -90, 180));
        path.Add(new Vector2(0.3f, 0.78f));
        pen.Stroke(path, 0.12f, c);
        // The arrowhead's base at x 0.37 reaches past the line's start at 0.32, which hides the
        // line's end.
        pen.Shape(c, 0.06f, 0.11f, 0.34f, 0.37f, 0.13f, 0.37f, 0.55f);
    }

    private static void Restart(IconPen pen, Color c)
    {
        const float r = 0.29f, start = -40, sweep = 290;
        var centre = new Vector2(0.5f, 0.53f);
        pen.Arc(centre.X, centre.Y, r, start, sweep, 0.11f, c);
        // The pen takes degrees but MathF takes radians. The arc ends at -40 + 290 = 250 degrees,
        // up and slightly left of the centre, leaving a 70 degree gap.
        var end = (start + sweep) * MathF.PI / 180;
        var at = centre + new Vector2(MathF.Cos(end), MathF.Sin(end)) * r;
        // The derivative of (cos, sin) gives the direction of travel at the arc's end; at 250
        // degrees it is about (0.94, -0.34), right and slightly up. The head's tip lies 0.15 ahead
        // along it and the base 0.02 behind, so changing start or sweep turns the head too.
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
        var across = new Vector2(-along.Y, along.X);
        pen.Shape([at + along * 0.15f, at - along * 0.02f + across * 0.14f, at - along * 0.02f - across * 0.14f], c, 0.05f);
    }

    private static void Pause(IconPen pen, Color c)
    {
        pen.Rect(0.24f, 0.18f, 0.42f, 0.82f, 0.06f, c);
        pen.Rect(0.58f, 0.18f, 0.76f, 0.82f, 0.06f, c);
    }

    private static void Home(IconPen pen, Color c)
    {
        // The chimney's bottom at y 0.4 lies below the roof line, which is at about 0.36 by its
        // right side, so the two join without a gap.
        pen.Rect(0.66f, 0.16f, 0.76f, 0.4f, 0.02f, c);
        pen.Shape(c, 0.07f, 0.5f, 0.13f, 0.88f, 0.47f, 0.79f, 0.47f, 0.79f, 0.87f, 0.21f, 0.87f, 0.21f, 0.47f, 0.12f, 0.47f);
        // The door reaches y 0.95, past the wall at 0.87 and its 0.035 of rounding, so the cut is
        // open at the bottom. Only its top corners are rounded.
        pen.Erase(() => pen.Rect(0.41f, 0.6f, 0.59f, 0.95f, new CornerRadii(0.07f, 0.07f, 0, 0), Color.White));
    }

    private static void Speaker(IconPen pen, Color c, bool muted)
    {
        pen.Shape(c, 0.06f, 0.13f, 0.38f, 0.28f, 0.38f, 0.49f, 0.19f, 0.49f, 0.81f, 0.28f, 0.62f, 0.13f, 0.62f);
        if (muted)
        {
            // The cross takes the place of the sound waves, which would run through the same area,
            // hence the early return.
            Cross(pen, c, 0.76f, 0.5f, 0.12f, 0.08f);
            return;
        }
        // Both waves share a centre, and each starts at minus half its sweep, so they are
        // symmetric about the horizontal axis.
        pen.Arc(0.5f, 0.5f, 0.15f, -45, 90, 0.075f, c);
        pen.Arc(0.5f, 0.5f, 0.3f, -50, 100, 0.075f, c);
    }

    /// <summary>
    /// The half argument is measured along each axis from the centre, so 0.26 around 0.5 spans 0.24
    /// to 0.76 both ways, before the stroke's width.
    /// </summary>
    private static void Cross(IconPen pen, Color c, float cx, float cy, float half, float width)
    {
        pen.Line(cx - half, cy - half, cx + half, cy + half, width, c);
        pen.Line(cx + half, cy - half, cx - half, cy + half, width, c);
    }
}
