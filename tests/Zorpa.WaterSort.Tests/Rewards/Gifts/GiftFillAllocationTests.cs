using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

/// <summary>
/// The level-complete screen's bars climb a step every 0.03 s with a new percent text and a tick sound every
/// fourth step; none of that may allocate on the frame thread. Allocation counts are exact, so this is no
/// timing test.
/// </summary>
public class GiftFillAllocationTests
{
    [Fact]
    public void While_the_three_bars_fill_the_frames_allocate_nothing()
    {
        // Each track's pending gift is two levels long and level 10 is its first: every bar climbs from 0 to 50 %.
        List<Gifts> Track() => [new Gifts { progressionLvls = 0 }, new Gifts { progressionLvls = 11, levelsToUnlock = 2, CarName = "Half" }];
        using var host = RewardHost.Start((_, canvas) =>
        {
            var manager = GiftScreenBuilder.Build(canvas, () => 10);
            manager.gifts = Track();
            manager.gifts1 = Track();
            manager.gifts2 = Track();
        }, prefs => prefs.SetInt(RewardKeys.WaterSortGame, 10));
        var gifts = host.Find<GiftManager>();
        // The tracks open at 0.2, 0.9 and 1.6 s and pop their pieces in; the bars climb from 1.7, 2.4 and 3.1 s.
        host.Step(2.2f);
        Assert.InRange(gifts.progressionImg!.FillAmount, 0.05f, 0.3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(96);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0.5f, gifts.progressionImg!.FillAmount, 5);
        Assert.Equal("50 %", gifts.progressionText!.Value);
        Assert.InRange(gifts.progressionImg2!.FillAmount, 0.05f, 0.45f);
        Assert.Equal(0, allocated);
    }
}
