/*
 * Checks the bonuses of the timed rewards package: the coins they pay, the running sum kept under
 * PackagePrizes.RewardKey, and the wait shown between claims. One test raises claims on the
 * package directly with the two listening components in a bare scene; the others go through the
 * menu and the daily reward screen. OpenDailyReward clears the day's own reward first, so the
 * tests read the coin balance only after it and measure the bonuses alone.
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
        // Timed prize 1 adds 100 and daily prize 3 adds 500; number 99 adds nothing.
        Assert.Equal(100 + 500, host.Prefs.GetInt(PackagePrizes.RewardKey));

        // Deactivating the holder switches off both components, so the next claim finds no
        // listener and the sum stays at 600.
        holder!.SetActive(false);
        package.ClaimTimed(2);
        Assert.Equal(600, host.Prefs.GetInt(PackagePrizes.RewardKey));
    }

    /// <summary>
    /// The day's reward panel is claimed here so that the bonus buttons can be tapped afterwards.
    /// </summary>
    private static MenuHost OpenDailyReward(CommitRecordingStore store)
    {
        var menu = MenuHost.Start(store: store);
        menu.OpenMenu();
        menu.Tap("DailyReward");
        menu.Tap("Claim");
        menu.Host.Step(0.5f);
        return menu;
    }

    private static Text LineOf(MenuHost menu, string button) => menu.World.Find(button)!.Transform.Find("Body/Line")!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void The_daily_bonus_on_the_daily_reward_screen_pays_its_coins_counts_them_and_commits_both_with_its_mark()
    {
        var store = new CommitRecordingStore();
        using var menu = OpenDailyReward(store);
        var coins = store.GetInt("TotalCoins");
        Assert.Equal("+100 coins", LineOf(menu, "DailyBonus").Value);

        menu.Tap("DailyBonus");

        Assert.Equal(coins + 100, store.GetInt("TotalCoins"));
        Assert.Equal(100, store.GetInt(PackagePrizes.RewardKey));
        // This looks up the commit that carried the claim mark. Coins and sum must be in that same
        // commit, or a stop between two commits could leave a bonus marked but unpaid.
        var commit = store.CommitOf(TimedRewardsPackage.DailyDayKey)!;
        Assert.Contains("TotalCoins", commit);
        Assert.Contains(PackagePrizes.RewardKey, commit);
        Assert.False(menu.World.Find("DailyBonus")!.GetComponent<Button>()!.Interactable);
        // The daily bonus waits for midnight, not for 24 hours: from 09:00 that is 15 hours.
        Assert.Equal("in 15:00:00", LineOf(menu, "DailyBonus").Value);
        Assert.True(menu.Log.Contains("Coins 100"));

        menu.Tap("DailyBonus");
        Assert.Equal(coins + 100, store.GetInt("TotalCoins"));

        menu.Clock.Advance(TimeSpan.FromHours(15));
        // Stepping just over a second lets the button's line catch up with the moved clock.
        menu.Host.Step(1.1f);
        Assert.Equal("+200 coins", LineOf(menu, "DailyBonus").Value);
        menu.Tap("DailyBonus");
        // The tap during the wait added nothing, so the sum is 100 + 200.
        Assert.Equal(300, store.GetInt(PackagePrizes.RewardKey));
    }

    [Fact]
    public void The_timed_bonus_pays_every_four_hours_and_shows_the_wait_between()
    {
        var store = new CommitRecordingStore();
        using var menu = OpenDailyReward(store);
        var coins = store.GetInt("TotalCoins");

        menu.Tap("TimedBonus");
        menu.Clock.Advance(TimeSpan.FromHours(1));
        menu.Host.Step(1.1f);

        Assert.Equal(coins + 50, store.GetInt("TotalCoins"));
        Assert.Equal("in 03:00:00", LineOf(menu, "TimedBonus").Value);
        Assert.Contains("TotalCoins", store.CommitOf(TimedRewardsPackage.TimedClaimedAtKey)!);
        // One hour of the four has passed, so this tap must pay nothing and the sum stays at 50.
        // Three more hours complete the wait, and the second claim pays 100, which makes 150.
        menu.Tap("TimedBonus");
        Assert.Equal(50, store.GetInt(PackagePrizes.RewardKey));

        menu.Clock.Advance(TimeSpan.FromHours(3));
        menu.Host.Step(1.1f);
        Assert.Equal("+100 coins", LineOf(menu, "TimedBonus").Value);
        menu.Tap("TimedBonus");
        Assert.Equal(coins + 150, store.GetInt("TotalCoins"));
        Assert.Equal(150, store.GetInt(PackagePrizes.RewardKey));
    }

    [Fact]
    public void Without_the_package_the_screen_offers_no_bonus()
    {
        using var menu = MenuHost.Start(timedRewards: false);
        menu.OpenMenu();
        menu.Tap("DailyReward");

        Assert.Null(menu.World.Find("DailyBonus"));
        Assert.Null(menu.World.Find("TimedBonus"));
        Assert.True(menu.World.Find("Countdown")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_menu_badge_checks_the_bonuses_without_allocating()
    {
        // Both bonuses are stored as already claimed, the timed one an hour before the clock's
        // 09:00, so the badge has to work out their waits on its checks.
        using var menu = MenuHost.Start(p =>
        {
            p.SetString(TimedRewardsPackage.DailyDayKey, "2026-12-24");
            p.SetString(TimedRewardsPackage.TimedClaimedAtKey, "2026-12-24T08:00:00.0000000Z");
        });
        menu.OpenMenu();
        // A second of frames runs first, so that start-up allocations stay out of the measurement.
        menu.Host.Step(1f);

        var allocated = menu.Host.SteadyAllocatedBytes(70);

        Assert.Equal(0, allocated);
    }
}
