/*
 * Checks the match blocks card from the hub's side: the won count on it, the way into the map and
 * back, and the life paid for a rewarded video. The tests set progress in a MemorySettingsStore,
 * start the hub and drive it by taps and keys while stepping time; IntoTheMap holds the shared way
 * to the map.
 */
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;
using Zorpa.MatchBlocks;

namespace Zorpa.Hub.Tests.Screens;

public class MatchBlocksCardTests
{
    /// <summary>
    /// Returns a running hub that the caller must dispose. Reaching the map may take up to 8
    /// seconds of stepped time, and a further half second passes before it is used.
    /// </summary>
    private static HubHost IntoTheMap(MemorySettingsStore store)
    {
        var run = HubHost.Create(store).Start("MainMenu");
        run.Step(1.5f);
        run.Tap("MatchBlocksCard");
        Assert.True(run.StepUntilScene(MapScene.Name, 8));
        run.Step(0.5f);
        return run;
    }

    [Fact]
    public void The_card_shows_the_levels_won_and_opens_the_map_at_the_level_reached()
    {
        var store = new MemorySettingsStore();
        store.SetInt("CandyLevel", 3);
        store.SetInt("CandyStars1", 2);
        store.SetInt("CandyStars2", 1);
        using var run = HubHost.Create(store).Start("MainMenu");
        Assert.Equal("2/100", run.Find<ZorpaLevelStates>().BlastixTxt!.Value);

        run.Step(1.5f);
        run.Tap("MatchBlocksCard");
        Assert.True(run.StepUntilScene(MapScene.Name, 8));
        run.Step(0.5f);
        // The button offers level 3, the level reached, while the card counts the two levels won
        // before it.
        Assert.Equal("Play level 3", run.World.Find("PlayButton")!.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void The_life_video_pays_one_life_through_the_collections_reward_payer()
    {
        var store = new MemorySettingsStore();
        // With no lives left, the play button opens the life shop.
        store.SetInt(LifeBank.LivesKey, 0);
        using var run = IntoTheMap(store);
        run.Host.TapUi("PlayButton");
        run.Step(0.5f);
        var shop = run.Find<LifeShop>();
        Assert.True(shop.IsOpen);
        // The hub's reward payer and the shop itself both pass reward 4 on; one video is still one life.
        Assert.Contains(Zorpa.Common.Ads.RewardHandlers.All, h => h is Zorpa.WaterSort.VideoRewards);
        Assert.Contains(Zorpa.Common.Ads.RewardHandlers.All, h => h is LifeShop);

        run.Host.TapUi("WatchVideo");
        run.Step(1f);

        Assert.True(run.Log.Contains("Rewarded ad recorded an impression."));
        // The count started at 0, so a reward paid by both handlers would show as 2.
        Assert.Equal(1, LifeBank.Of(run.World).Lives);
    }

    [Fact]
    public void Esc_on_the_map_goes_back_to_the_hub()
    {
        using var run = IntoTheMap(new MemorySettingsStore());
        run.Host.Key(Key.Escape);
        Assert.True(run.StepUntilScene("MainMenu", 2));
    }
}
