using System.Numerics;

namespace Zorpa.Common.Sequences;

/// <summary>
/// One step towards a target without overshooting it: when the target is within the step, the result is
/// exactly the target, so loops that compare against it end.
/// </summary>
public static class Approach
{
    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        var gap = target - current;
        return MathF.Abs(gap) <= maxDelta ? target : current + MathF.Sign(gap) * maxDelta;
    }

    /// <summary>Moves a point towards <paramref name="target"/> by at most <paramref name="maxDistance"/>.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var gap = target - current;
        var length = gap.Length();
        return length <= maxDistance || length == 0 ? target : current + gap / length * maxDistance;
    }

    /// <summary>Moves a point towards <paramref name="target"/> by at most <paramref name="maxDistance"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var gap = target - current;
        var length = gap.Length();
        return length <= maxDistance || length == 0 ? target : current + gap / length * maxDistance;
    }

    /// <summary>Turns a rotation towards <paramref name="target"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
    {
        var angle = AngleBetween(current, target);
        return angle <= maxDegrees || angle == 0 ? target : Quaternion.Slerp(current, target, maxDegrees / angle);
    }

    /// <summary>The angle in degrees between two rotations, 0 to 180.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // Rounding leaves a hair of an angle between equal rotations; treat it as none.
        return dot > 1f - 1e-6f ? 0f : 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }

    /// <summary>The shortest signed difference from one angle to another in degrees, -180 to 180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = (target - current) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }

    /// <summary>
    /// Turns an angle in degrees towards <paramref name="target"/> the short way round by at most
    /// <paramref name="maxDelta"/>; within reach it returns <paramref name="target"/> itself.
    /// </summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        return MathF.Abs(delta) <= maxDelta ? target : current + MathF.Sign(delta) * maxDelta;
    }
}
