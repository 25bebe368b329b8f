using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

public sealed partial class Holder
{
    /// <summary>The smallest tilt a pour falls back to when the full tilt would leave the play area.</summary>
    public const float SmallestPourAngle = 46f;

    private const float PourAngleStep = 6f;

    /// <summary>The world box round the glass, foot to lip, for the bottle standing at a pose.</summary>
    public static (Vector2 Min, Vector2 Max) GlassBounds(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var half = BottleArt.GlassWidth * 0.5f;
        var a = Corner(position, rotation, scale, -half, -BottleArt.GlassBelow);
        var b = Corner(position, rotation, scale, half, -BottleArt.GlassBelow);
        var c = Corner(position, rotation, scale, -half, BottleArt.LipTopY);
        var d = Corner(position, rotation, scale, half, BottleArt.LipTopY);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Vector2 Corner(Vector3 position, Quaternion rotation, Vector3 scale, float x, float y)
    {
        var p = position + Vector3.Transform(new Vector3(x * scale.X, y * scale.Y, 0), rotation);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The play area of the board this bottle is on, when the board has laid itself out.</summary>
    private static PlayArea? Area => LevelManager.Instance?.PlayArea;

    // The pose moved the least that keeps the glass inside the play area.
    private Vector3 Inside(Vector3 position, Quaternion rotation)
    {
        if (Area is not { } area) return position;
        var (min, max) = GlassBounds(position, rotation, Transform.LocalScale);
        var shift = area.ShiftInside(min, max);
        return position + new Vector3(shift, 0);
    }

    /// <summary>
    /// The side to pour from, the tilt and the spout's place, so that the tilted glass stays inside the play area
    /// with the spout over the target's mouth (<paramref name="pourTop"/> is above its middle; the spout may slide
    /// along the mouth): the full tilt from the side the bottle comes from, else from the other side, else a
    /// smaller tilt, down to <see cref="SmallestPourAngle"/>; when nothing fits, the pose that overflows least.
    /// </summary>
    private (bool FromRight, float Angle, Vector3 PourTop) PourPlacement(Vector3 pourTop, float mouthSlide, bool fromRight)
    {
        if (Area is not { } area) return (fromRight, PourAngle, pourTop);
        var scale = Transform.LocalScale;
        var best = (FromRight: fromRight, Angle: PourAngle, PourTop: pourTop);
        var least = float.MaxValue;
        for (var angle = PourAngle; angle >= SmallestPourAngle - 0.01f; angle -= PourAngleStep)
        {
            for (var side = 0; side < 2; side++)
            {
                var right = side == 0 ? fromRight : !fromRight;
                var (min, max) = PouringBounds(pourTop, right, angle, scale);
                var shift = area.ShiftInside(min, max);
                if (MathF.Abs(shift.X) <= mouthSlide && area.Overflow(min + new Vector2(shift.X, 0), max + new Vector2(shift.X, 0)) <= 0.001f)
                    return (right, angle, pourTop + new Vector3(shift.X, 0, 0));
                var overflow = area.Overflow(min, max);
                if (overflow < least)
                {
                    least = overflow;
                    best = (right, angle, pourTop);
                }
            }
        }
        return best;
    }

    // A bottle right of the target tilts left (a positive angle) and pours from its left spout.
    private (Vector2 Min, Vector2 Max) PouringBounds(Vector3 pourTop, bool fromRight, float angle, Vector3 scale)
    {
        var spout = (fromRight ? _leftSideDeliverPoint : _rightSideDeliverPoint)?.LocalPosition ?? Vector3.Zero;
        var turn = Transform.Rotation2D(fromRight ? angle : -angle);
        var position = pourTop - Vector3.Transform(new Vector3(spout.X * scale.X, spout.Y * scale.Y, 0), turn);
        return GlassBounds(position, turn, scale);
    }
}
