using System.Numerics;

namespace Zorpa.Common.Input;

/// <summary>Where an arrow key takes a board cursor: to the nearest place that lies the arrow's way.</summary>
public static class ArrowStep
{
    /// <summary>
    /// The index of the place nearest <paramref name="here"/> within about 50 degrees of <paramref name="way"/>
    /// and at least <paramref name="minAlong"/> along it, distance across counting double; -1 when none.
    /// <paramref name="placeOf"/> gives each index's place in the same axes as <paramref name="way"/>, or null to skip it.
    /// </summary>
    public static int Nearest(Vector2 here, Vector2 way, int count, Func<int, Vector2?> placeOf, float minAlong)
    {
        ArgumentNullException.ThrowIfNull(placeOf);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            if (placeOf(i) is not { } at) continue;
            var d = at - here;
            var along = Vector2.Dot(d, way);
            var across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (along < minAlong || across > along * 1.2f) continue;
            var score = along + 2 * across;
            if (score < bestScore) (bestScore, best) = (score, i);
        }
        return best;
    }
}
