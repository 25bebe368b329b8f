/*
 * Drives the chest meter through repeated showings and checks its text, its bar, the stored target
 * and the mystery gift it opens. A showing raises the stored target by a fifth of the bar, and the
 * bar then climbs towards it as time is stepped. The stored value and the visible bar are checked
 * apart, since the first changes at the showing and the second takes time. Reshow on the meter's
 * object stands for the player coming back to the screen.
 */
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class ChestMeterTests
{
    /// <summary>
    /// The mystery screen is built on the same canvas and handed to the meter, which opens it when
    /// the bar is full.
    /// </summary>
    private static RewardHost Meter() => RewardHost.Start((_, canvas) =>
    {
        var meter = ChestMeterBuilder.Build(canvas, null, System.Numerics.Vector2.Zero);
        meter.MysterPanel = MysteryScreenBuilder.Build(canvas).GameObject;
    });

    [Fact]
    public void On_a_fresh_install_the_meter_reads_40_40_60_80_then_opens_the_mystery_gift_on_the_fourth_showing_and_every_fifth_after()
    {
        using var host = Meter();
        var meter = host.Find<ChestBoxProgression>();
        var mystery = meter.MysterPanel!;
        var seen = new List<string>();
        var opened = new List<int>();

        // The host's start counts as showing 1, so Reshow begins with the second. The texts run
        // 40, 60, 80, 100 and then repeat a cycle of five from 20 to 100, which puts the full bars
        // at showings 4, 9 and 14.
        for (var showing = 1; showing <= 14; showing++)
        {
            if (showing > 1) host.Reshow(meter.GameObject);
            // A full bar takes at most 1 s to climb, so after 1.2 s the text is final.
            host.Step(1.2f);
            seen.Add(meter.PercentagerTxt!.Value);
            if (mystery.ActiveSelf)
            {
                opened.Add(showing);
                // The gift is closed by hand here, so that finding it active later means a new
                // opening.
                mystery.SetActive(false);
            }
        }

        Assert.Equal(["40 %", "60 %", "80 %", "100 %", "20 %", "40 %", "60 %", "80 %", "100 %", "20 %", "40 %", "60 %", "80 %", "100 %"], seen);
        Assert.Equal([4, 9, 14], opened);
    }

    [Fact]
    public void Once_the_mystery_gifts_it_opened_close_the_meter_reads_0_not_100()
    {
        using var host = Meter();
        var meter = host.Find<ChestBoxProgression>();
        var mystery = meter.MysterPanel!;
        // The loop reshows three times after the first showing, which brings the meter to its
        // fourth showing and a full bar.
        for (var showing = 1; showing < 4; showing++)
        {
            host.Step(1.2f);
            host.Reshow(meter.GameObject);
        }
        host.Step(1.2f);
        Assert.True(mystery.ActiveSelf);
        Assert.Equal("100 %", meter.PercentagerTxt!.Value);

        mystery.SetActive(false);
        host.StepFrames(2);
        Assert.Equal("0 %", meter.PercentagerTxt.Value);
        Assert.Equal(0f, meter.imageBar!.FillAmount);
    }

    [Fact]
    public void Each_showing_stores_the_new_level_and_a_full_bar_stores_0()
    {
        using var host = Meter();
        var meter = host.Find<ChestBoxProgression>();
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(0.4f, host.Prefs.GetFloat(RewardKeys.ChestTargetValue, -1), 5);
        Assert.Equal(0.4f, meter.TargetValue, 5);

        // No time is stepped between these two showings, yet the stored value goes from 0.4 to
        // 0.8. The level is written when the meter is shown, not when the bar arrives.
        host.Reshow(meter.GameObject);
        host.Reshow(meter.GameObject);
        Assert.Equal(0.8f, host.Prefs.GetFloat(RewardKeys.ChestTargetValue, -1), 5);

        host.Reshow(meter.GameObject);
        host.Step(1.2f);
        // At the full bar the store already holds 0 for the next round while the bar on screen
        // still stands at 1.
        Assert.Equal(0f, host.Prefs.GetFloat(RewardKeys.ChestTargetValue, -1));
        Assert.Equal(1f, meter.imageBar!.FillAmount);
    }

    [Fact]
    public void The_bar_grows_a_full_bar_a_second_and_stops_at_its_target()
    {
        using var host = Meter();
        var meter = host.Find<ChestBoxProgression>();

        // At one bar a second, 0.1 s adds 0.1 to a start of 0.2, hence about 0.3. The target of
        // 0.4 is reached after 0.2 s, so the further 0.5 s would overshoot if the bar did not
        // stop.
        host.Step(0.1f);
        Assert.InRange(meter.imageBar!.FillAmount, 0.28f, 0.32f);
        Assert.True(meter.IsFilling);

        host.Step(0.5f);
        Assert.Equal(0.4f, meter.imageBar.FillAmount);
        Assert.False(meter.IsFilling);
    }
}
