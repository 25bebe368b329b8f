/*
 * Tests the Play now button on the game's own ads: it closes the ad and loads the scene of the
 * advertised game. InScene starts a world with four empty named scenes, and Show loads
 * interstitials until the wanted creative comes up. The tests then press the button, step two
 * frames for the scene change and read the active scene's name.
 */
using Zorpa.Common.Tests.Support;
using Zorpa.Engine;
using Zorpa.Platform.Ads;

namespace Zorpa.Common.Tests.Platform;

public sealed class HouseAdPlayNowTests
{
    // Build numbers as the collection has them: 2 the hub, 3 the water sort's play scene, 8 connect dots, 16 tower.
    private static (HeadlessHost Host, SimulatedAdService Ads) InScene(int start)
    {
        // The scenes are empty because only the name of the active one is checked. The numbers
        // must match those the ads lead to.
        var list = new SceneList().Add(2, "MainMenu", _ => { }).Add(3, "MainGame", _ => { })
            .Add(8, "LevelMenu", _ => { }).Add(16, "Tower", _ => { });
        var host = new HeadlessHost(Zorpa.Common.GameStatics.Attach(new WorldOptions
        {
            Scenes = list,
            Prefs = new MemorySettingsStore(),
            Log = new MemoryLog(),
        }));
        host.Start(start);
        // The frequency cap is lifted, since these worlds start without wins and would otherwise
        // refuse interstitials.
        var ads = new SimulatedAdService(AdTestOptions.Uncapped(new AdServiceOptions { LoadLatency = 0.5f }));
        ads.Start(host.World);
        return (host, ads);
    }

    /// <summary>Shows the interstitial whose creative is <paramref name="game"/> (the service serves them in turn).</summary>
    private static AdHandle Show(HeadlessHost host, SimulatedAdService ads, string game)
    {
        // One load per house ad is enough to meet each creative once. Ads that do not match are
        // left loaded and unshown.
        for (var i = 0; i < HouseAds.All.Count; i++)
        {
            var ad = ads.Load(AdFormat.Interstitial, "inter");
            // 0.6 seconds exceeds the 0.5 second latency, so the ad can be shown in this pass.
            host.Step(0.6f);
            if (ad.Creative?.Game != game) continue;
            Assert.True(ads.Show(ad));
            host.StepFrames(1);
            return ad;
        }
        throw new InvalidOperationException("No house ad for " + game);
    }

    /// <summary>
    /// Rows that end in the starting scene cover a player who is already in place: Water Color Sort
    /// leaves the hub as it is, and Pipe Flow leaves LevelMenu. Tower Stack leads to the hub here
    /// because no water sort wins are stored.
    /// </summary>
    [Theory]
    [InlineData(3, "Connect Dots", "LevelMenu")]
    [InlineData(3, "Water Color Sort", "MainGame")]
    [InlineData(2, "Water Color Sort", "MainMenu")]
    [InlineData(8, "Connect Dots", "LevelMenu")]
    [InlineData(3, "Tower Stack", "MainMenu")]
    [InlineData(8, "Pipe Flow", "LevelMenu")]
    public void Play_now_closes_the_ad_and_opens_the_advertised_game_unless_the_player_is_there(int start, string game, string expected)
    {
        var (host, ads) = InScene(start);
        using var _ = host;
        var closed = 0;
        var ad = Show(host, ads, game);
        ad.Closed += _ => closed++;

        // An interstitial has no reward to wait for, so the button works from the first frame,
        // before the close countdown ends.
        Assert.True(ads.PlayNowButton!.Interactable);
        ads.PlayNowButton.Click();
        host.StepFrames(2);

        Assert.Null(ads.FullScreen);
        // Leaving through Play now must raise Closed exactly once, as an ordinary close would, or
        // code waiting for it would hang or run twice.
        Assert.Equal(1, closed);
        Assert.Equal(expected, host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Tower_stack_opens_once_two_hundred_water_sort_levels_are_won()
    {
        var (host, ads) = InScene(3);
        using var _ = host;
        // Exactly 200 is enough. Without stored wins the same ad goes to the hub, as in the theory
        // above.
        host.Prefs.SetInt("WaterSortGame", 200);
        Show(host, ads, "Tower Stack");
        Assert.True(ads.PlayNow());
        host.StepFrames(2);
        Assert.Equal("Tower", host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Play_now_on_a_rewarded_video_waits_for_the_reward()
    {
        var (host, ads) = InScene(3);
        using var _ = host;
        var paid = 0;
        var ad = ads.Load(AdFormat.Rewarded, "rewarded");
        ad.Rewarded += (_, _) => paid++;
        host.Step(0.6f);
        Assert.True(ads.Show(ad));
        host.StepFrames(1);

        // Leaving early would cost the player the reward, so both the button and the direct call
        // refuse until the full length has run.
        Assert.False(ads.PlayNowButton!.Interactable);
        Assert.False(ads.PlayNow());
        host.Step(ads.Options.RewardedLength + 0.1f);
        Assert.True(ads.PlayNow());
        host.StepFrames(2);
        // Play now after the reward must neither drop the payment nor repeat it.
        Assert.Equal(1, paid);
        Assert.Null(ads.FullScreen);
    }
}
