/*
 * Checks Easing.Evaluate as a pure function of an ease and a time. Properties shared by all eases
 * run over the whole enum, so a new member is tested without editing this class; sample points
 * then pin single curves.
 */
using Zorpa.Engine;

namespace Zorpa.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1_and_clamps_outside(Ease ease)
    {
        // The ends are compared without tolerance, because tweens must land exactly on their end
        // value. NaN counts as the start.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected)
    {
        // Compared to four decimals. InOutQuad at 0.25, for example, gives 2 × 0.25² = 0.125.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBack)]
    public void Springy_eases_come_back_near_the_end_before_settling(Ease ease)
    {
        var near = Easing.Evaluate(ease, 0.95f);
        // The range reaches above 1 because these curves may overshoot; the next check shows they
        // have not simply snapped to the end.
        Assert.InRange(near, 0.95f, 1.05f);
        Assert.NotEqual(1f, near);
    }
}
