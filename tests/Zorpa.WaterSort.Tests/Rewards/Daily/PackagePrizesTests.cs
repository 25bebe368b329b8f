/*
 * Claims prizes through a TimedRewardsPackage registered as a service and checks the coins that
 * the two integration components add to one shared counter key. Both sit on one object in a small
 * scene, so switching that object off must stop the counting for timed and daily claims alike.
 */
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Platform.TimedRewards;

namespace Zorpa.WaterSort.Tests.Rewards.Daily;

public sealed class PackagePrizesTests
{
    [Fact]
    public void Claimed_prizes_add_up_in_the_counter_key_only_while_listening()
    {
        var package = new TimedRewardsPackage();
        var scenes = new SceneList();
        GameObject? holder = null;
        scenes.Add(0, "Pieces", w =>
        {
            holder = w.CreateObject("Prizes");
            holder.AddComponent<IntegrationTimedRewards>();
            holder.AddComponent<IntegrationDailyRewards>();
        });
        using var host = new HeadlessHost(GameStatics.Attach(new WorldOptions
        {
            Scenes = scenes, Prefs = new MemorySettingsStore(), Services = new ServiceRegistry().Add(package),
        }));
        host.Start("Pieces");
        host.StepFrames();

        package.ClaimTimed(1);
        package.ClaimDaily(3);
        package.ClaimDaily(99);
        // The first two claims account for the whole 600, so the claim numbered 99, which matches
        // no prize, adds nothing.
        Assert.Equal(100 + 500, host.Prefs.GetInt(PackagePrizes.RewardKey));

        // With the holder inactive the claim still goes out from the package, but the counter must
        // stay at 600.
        holder!.SetActive(false);
        package.ClaimTimed(2);
        Assert.Equal(600, host.Prefs.GetInt(PackagePrizes.RewardKey));
    }
}
