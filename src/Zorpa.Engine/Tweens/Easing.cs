namespace Zorpa.Engine;

/// <summary>The easing curves of <see cref="Ease"/>: each maps time 0..1 to progress, starting at 0 and ending at 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>
    /// Evaluates an ease at normalised time <paramref name="t"/>, clamped to 0..1. The ends are exact:
    /// 0 gives 0 and 1 gives 1. Back and elastic curves overshoot in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
            _ => t,
        };
    }

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/> along an ease.</summary>
    public static float Interpolate(float from, float to, float t, Ease ease) => from + (to - from) * Evaluate(ease, t);

    private static float Cube(float x) => x * x * x;

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return Arc(t - 1.5f / d, 0.75f);
        if (t < 2.5f / d) return Arc(t - 2.25f / d, 0.9375f);
        return Arc(t - 2.625f / d, 0.984375f);

        static float Arc(float x, float top) => n * x * x + top;
    }
}
