/*
 * Checks the Easing curves as pure functions: their fixed ends, known values in between, and the
 * overshoot of the back and elastic kinds.
 */
namespace Zorpa.Engine.Tests.UI;

public class EasingTests
{
    /// <summary>
    /// The cases come from the enum itself, so a new Ease value is tested without being listed
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0..1 is held to the ends, so a late frame cannot push an ease past its
        // target.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 2f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Curves_pass_through_their_known_midpoints(Ease ease, float t, float expected) =>
        UiScene.Near(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    public void Back_and_elastic_curves_overshoot_on_their_side(Ease ease, bool above)
    {
        // The ends are left out since they are exactly 0 and 1; an overshoot must show up at one
        // of the 99 steps between.
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToArray();

        if (above) Assert.True(samples.Max() > 1.05f, $"max {samples.Max()}");
        else Assert.True(samples.Min() < -0.05f, $"min {samples.Min()}");
    }
}
