/*
 * Pins down the stepping arithmetic for plain numbers and for angles in degrees, where the shorter
 * direction counts and a step may not pass the target.
 */
using Zorpa.Common.Sequences;

namespace Zorpa.Common.Tests.Sequences;

public sealed class ApproachTests
{
    [Theory]
    [InlineData(0f, 1f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 2f, 1f)]
    [InlineData(1f, -1f, 0.5f, 0.5f)]
    [InlineData(0.9f, 1f, 0.1f, 1f)]
    [InlineData(3f, 3f, 0f, 3f)]
    public void MoveTowards_never_overshoots_and_snaps_onto_the_target(float from, float to, float step, float expected)
    {
        Assert.Equal(expected, Approach.MoveTowards(from, to, step), 5);
    }

    /// <summary>
    /// From 350 to 10 the plain difference is -340, which is +20 the short way. An exact half turn
    /// comes out as +180, and 720 to 0 as no turn.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngle_is_the_short_way_round(float from, float to, float expected)
    {
        Assert.Equal(expected, Approach.DeltaAngle(from, to), 3);
    }

    /// <summary>
    /// A step of 30 from 350 would reach 380; the result is the target 10, not 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void MoveTowardsAngle_turns_the_short_way_and_returns_the_target_itself(float from, float to, float step, float expected)
    {
        Assert.Equal(expected, Approach.MoveTowardsAngle(from, to, step), 3);
    }
}
