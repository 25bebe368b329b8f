using System.Numerics;

namespace Zorpa.Engine;

/// <summary>
/// What a <see cref="SpriteCanvas"/> fills a shape with: a solid colour or a gradient from one colour
/// to another. Gradients built without explicit coordinates span the bounds of each shape they fill;
/// the others are placed in canvas pixels (y down).
/// </summary>
public readonly record struct Paint
{
    private Paint(PaintKind kind, Color from, Color to, Vector2 start, Vector2 end, bool inShapeUnits)
    {
        Kind = kind;
        From = from;
        To = to;
        Start = start;
        End = end;
        InShapeUnits = inShapeUnits;
    }

    public PaintKind Kind { get; }

    /// <summary>The solid colour, or the gradient's colour at its start (or centre).</summary>
    public Color From { get; }

    /// <summary>The gradient's colour at its end (or rim); equal to <see cref="From"/> for solid paint.</summary>
    public Color To { get; }

    /// <summary>Where a linear gradient starts, or a radial gradient's centre.</summary>
    public Vector2 Start { get; }

    /// <summary>Where a linear gradient ends; for a radial gradient X holds the radius.</summary>
    public Vector2 End { get; }

    /// <summary>True when <see cref="Start"/> and <see cref="End"/> are fractions (0..1) of the filled shape's bounds.</summary>
    public bool InShapeUnits { get; }

    /// <summary>One colour everywhere.</summary>
    public static Paint Solid(Color color) => new(PaintKind.Solid, color, color, default, default, false);

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>Top to bottom across each filled shape.</summary>
    public static Paint Vertical(Color top, Color bottom) =>
        new(PaintKind.Linear, top, bottom, new Vector2(0, 0), new Vector2(0, 1), true);

    /// <summary>Top to bottom between two canvas rows.</summary>
    public static Paint Vertical(Color top, Color bottom, float topY, float bottomY) =>
        new(PaintKind.Linear, top, bottom, new Vector2(0, topY), new Vector2(0, bottomY), false);

    /// <summary>Left to right across each filled shape.</summary>
    public static Paint Horizontal(Color left, Color right) =>
        new(PaintKind.Linear, left, right, new Vector2(0, 0), new Vector2(1, 0), true);

    /// <summary>Left to right between two canvas columns.</summary>
    public static Paint Horizontal(Color left, Color right, float leftX, float rightX) =>
        new(PaintKind.Linear, left, right, new Vector2(leftX, 0), new Vector2(rightX, 0), false);

    /// <summary>Along any direction, from one canvas point to another; colours hold beyond the ends.</summary>
    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) =>
        new(PaintKind.Linear, from, to, start, end, false);

    /// <summary>From the centre of each filled shape out to the rim of a circle around its bounds' longer side.</summary>
    public static Paint Radial(Color inner, Color outer) =>
        new(PaintKind.Radial, inner, outer, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0), true);

    /// <summary>From a canvas point out to a radius in pixels.</summary>
    public static Paint Radial(Color inner, Color outer, Vector2 centre, float radius) =>
        new(PaintKind.Radial, inner, outer, centre, new Vector2(radius, 0), false);
}
