using System.Numerics;

namespace Zorpa.WaterSort;

/// <summary>
/// The part of the world the bottles move in, in world units: between the game screen's sides and between the
/// bars at its top and bottom. A pour keeps the tilted bottle inside it.
/// </summary>
public readonly record struct PlayArea(float Left, float Bottom, float Right, float Top)
{
    /// <summary>How far a box from <paramref name="min"/> to <paramref name="max"/> overflows the area, summed over its four sides.</summary>
    public float Overflow(Vector2 min, Vector2 max) =>
        MathF.Max(0, Left - min.X) + MathF.Max(0, max.X - Right) + MathF.Max(0, Bottom - min.Y) + MathF.Max(0, max.Y - Top);

    /// <summary>The smallest move that puts the box inside; a box larger than the area is centred on it.</summary>
    public Vector2 ShiftInside(Vector2 min, Vector2 max) => new(Shift(min.X, max.X, Left, Right), Shift(min.Y, max.Y, Bottom, Top));

    private static float Shift(float low, float high, float from, float to)
    {
        if (high - low > to - from) return (from + to - low - high) * 0.5f;
        if (low < from) return from - low;
        return high > to ? to - high : 0f;
    }
}
