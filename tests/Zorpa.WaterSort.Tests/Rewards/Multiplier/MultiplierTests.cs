/*
 * Checks the swinging multiplier arrow: which factor belongs to which angle, how the arrow moves,
 * and what is paid when it stops. Swinging builds the widget with a score and 1000 coins in the
 * store, and collects in a list the modes with which the widget asks for the next level. Stopping
 * the arrow pays score times factor and adds one mode to that list, so an empty list shows that
 * nothing was stopped yet.
 */
using System.Numerics;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class MultiplierTests
{
    private static RewardHost Swinging(List<int> modes, int score = 50) => RewardHost.Start(
        (_, canvas) => MultiplierBuilder.Build(canvas, Vector2.Zero, score, modes.Add),
        prefs => prefs.SetInt(RewardKeys.TotalCoins, 1000));

    /// <summary>
    /// Zone ends belong to their zone: -60 still gives 2, -59.5 gives nothing and -59 starts factor
    /// 4. The two sides are not mirror images, as 85 gives 2 while -85 gives none.
    /// </summary>
    [Theory]
    [InlineData(-85f, null)]
    [InlineData(-84f, 2)]
    [InlineData(-70f, 2)]
    [InlineData(-60f, 2)]
    [InlineData(-59.5f, null)]
    [InlineData(-59f, 4)]
    [InlineData(-23f, 4)]
    [InlineData(-22.5f, null)]
    [InlineData(-22f, 7)]
    [InlineData(0f, 7)]
    [InlineData(17f, 7)]
    [InlineData(18f, null)]
    [InlineData(19f, 4)]
    [InlineData(55f, 4)]
    [InlineData(55.5f, null)]
    [InlineData(56f, 2)]
    [InlineData(85f, 2)]
    [InlineData(85.5f, null)]
    public void The_zones_give_their_factors_with_no_zone_in_the_gaps(float angle, int? factor) =>
        Assert.Equal(factor, MultiplierZones.FactorAt(angle));

    [Fact]
    public void The_arrow_starts_at_0_on_factor_7_and_swings_at_380_degrees_a_second_turning_back_past_84()
    {
        var modes = new List<int>();
        using var host = Swinging(modes);
        var spinner = host.Find<MultiplxSpiner>();
        Assert.Equal(7, spinner.MultiplerValue);
        Assert.Equal("350", spinner.MultiplerTxt!.Value);
        // The sum is spelled out: what is multiplied, by what.
        Assert.Equal("50 x 7 =", spinner.FactorTxt!.Value);

        var angles = new List<float>();
        // At 60 frames a second, 180 frames are 3 s or 1140 degrees of travel, enough for several
        // full swings between the turning points.
        for (var i = 0; i < 180; i++)
        {
            host.StepFrames(1);
            angles.Add(spinner.value);
            Assert.Equal(spinner.value, spinner.Arrow!.Transform.LocalAngle, 3);
        }

        // The difference is taken without its sign, because the arrow also moves one full step of
        // about 6.33 degrees on the frame after a turn.
        var steps = angles.Zip(angles.Skip(1), (a, b) => MathF.Abs(b - a));
        Assert.All(steps, s => Assert.Equal(380f / 60, s, 3));
        // The turn comes only after 84 has been passed, so the arrow may overshoot by up to one
        // step.
        Assert.InRange(angles.Min(), -84 - 380f / 60, -84);
        Assert.InRange(angles.Max(), 84, 84 + 380f / 60);
        Assert.Empty(modes);
    }

    [Fact]
    public void Between_zones_the_previous_factor_stays()
    {
        using var host = Swinging([]);
        var spinner = host.Find<MultiplxSpiner>();
        // Factor 4 is set by hand because the arrow comes out of the 7 zone; if the gap changed
        // the factor, it could not still read 4.
        spinner.MultiplerValue = 4;
        // One frame at 60 a second takes the needle from 12 to 18.3 degrees, between the x7 and x4 zones.
        spinner.value = 12f;
        spinner.Mover = true;

        host.StepFrames(1);

        Assert.Equal(4, spinner.MultiplerValue);
        Assert.Equal("200", spinner.MultiplerTxt!.Value);
    }

    [Fact]
    public void Stopped_at_minus_70_degrees_after_the_video_it_pays_score_times_2_and_asks_for_the_next_level_with_mode_1()
    {
        var modes = new List<int>();
        using var host = Swinging(modes, score: 60);
        var spinner = host.Find<MultiplxSpiner>();
        Action? finishVideo = null;
        // The callback is held back, so the test decides when the video ends. Until then the arrow
        // keeps swinging and no coins move.
        spinner.ShowRewardedVideo = onWatched => finishVideo = onWatched;

        host.Tap(host.Object("ClaimButton"));
        Assert.NotNull(finishVideo);
        Assert.False(spinner.PlayStop);
        // Waits for the downward swing past -69.5. One step of overshoot ends at about -76.3 at
        // the lowest, still inside the factor 2 zone, so the payment is 60 x 2 = 120.
        Assert.True(host.Host.StepUntil(() => spinner.value <= -69.5f && !spinner.Mover, 2f));
        Assert.Equal(1000, host.Prefs.GetInt(RewardKeys.TotalCoins, 0));
        var stoppedAt = spinner.value;
        finishVideo!();

        Assert.InRange(stoppedAt, -70f - 380f / 60, -69.5f);
        Assert.Equal(2, spinner.MultiplerValue);
        Assert.Equal(120, host.Prefs.GetInt(RewardKeys.LevelReward, 0));
        Assert.Equal(1120, host.Prefs.GetInt(RewardKeys.TotalCoins, 0));
        Assert.Equal([1], modes);
        host.StepFrames(30);
        Assert.Equal(stoppedAt, spinner.value);
        Assert.True(spinner.PlayStop);
    }
}

public sealed class MultiplierPaysOnceTests
{
    [Fact]
    public void One_showing_pays_once_however_many_videos_end()
    {
        var modes = new List<int>();
        using var host = RewardHost.Start(
            (_, canvas) => MultiplierBuilder.Build(canvas, System.Numerics.Vector2.Zero, 50, modes.Add),
            prefs => prefs.SetInt(RewardKeys.TotalCoins, 1000));
        var spinner = host.Find<MultiplxSpiner>();

        // The stop is called directly, as if three videos had ended. Only the first call pays 50 x
        // 7; the later ones must leave coins, mode list and angle as they are.
        spinner.PlayStopFunction();
        var paid = host.Prefs.GetInt(RewardKeys.TotalCoins);
        var angle = spinner.value;
        spinner.PlayStopFunction();
        spinner.PlayStopFunction();
        host.StepFrames(10);

        Assert.Equal(1000 + 50 * 7, paid);
        Assert.Equal(paid, host.Prefs.GetInt(RewardKeys.TotalCoins));
        Assert.Equal([1], modes);
        Assert.True(spinner.PlayStop);
        Assert.Equal(angle, spinner.value);
    }
}
