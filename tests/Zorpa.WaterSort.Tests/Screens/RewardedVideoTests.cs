/*
 * Checks what a rewarded video pays, when it pays, and where the reward panels lead. An offer's
 * index picks the reward, which is given when the ad records its impression, while the video is
 * still on screen, and not when it closes. FakeBoard and RewardTargets count the effects, and the
 * stored prefs show coins and points. A paid multiplier or bonus reward can then be followed to
 * its panel, whose buttons continue the flow.
 */
using Zorpa.Common.Ads;
using Zorpa.Engine;
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class RewardedVideoTests
{
    /// <summary>
    /// Extra runs at the end of BuildGame, so it must be set before Start. The targets come back as
    /// a function that searches the world on each call, because a scene load replaces the object.
    /// The caller has to dispose the returned scenes.
    /// </summary>
    private static (FlowScenes Scenes, Func<RewardTargets> Targets) WithTargets()
    {
        var scenes = new FlowScenes();
        scenes.Extra = w => w.CreateObject("RewardTargets").AddComponent<RewardTargets>();
        scenes.Start();
        return (scenes, () => scenes.Host.World.FindObjectOfType<RewardTargets>()!);
    }

    [Fact]
    public void The_multiplier_video_pays_on_its_impression_and_opens_the_reward_panel()
    {
        var (scenes, _) = WithTargets();
        using var __ = scenes;
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Prefs.SetInt("TotalCoins", 100);
        scenes.Game.Win(scenes.Prefs);
        // Read after the win, which adds the level's own coins to the 100, so that the sums below
        // hold only what the video pays.
        var won = scenes.Prefs.GetInt("TotalCoins", 0);

        scenes.TapOnPanel("MultiplierButton");
        scenes.Host.Step(0.5f);
        var spinner = scenes.Host.World.FindObjectOfType<MultiplxSpiner>()!;
        scenes.Host.TapUi("ClaimButton");
        scenes.Host.StepFrames(3);

        Assert.NotNull(scenes.Service.FullScreen);
        // The countdown still runs at this point, so the payment asserted below cannot have come
        // from closing the ad.
        Assert.False(scenes.Service.CanClose);
        Assert.Contains("Rewarded ad recorded an impression.", scenes.Log.Lines);
        Assert.Contains("Reward given", scenes.Log.Lines);
        Assert.True(spinner.PlayStop);
        // The level's score times the factor the needle stopped at. The smallest factor is 2, so
        // the payment is at least double the score.
        var paid = spinner.score * spinner.MultiplerValue;
        Assert.True(paid >= 2 * spinner.score);
        Assert.Equal(paid, scenes.Prefs.GetInt("LEVELREWARD", 0));
        Assert.Equal(won + paid, scenes.Prefs.GetInt("TotalCoins", 0));
        // Looks at the committed copy of the store, so the coins must have been saved and not
        // merely set.
        Assert.Equal(won + paid, ((Zorpa.Engine.MemorySettingsStore)scenes.Prefs).Committed.GetInt("TotalCoins", 0));
        Assert.Equal(1, scenes.Prefs.GetInt("RA", 0));
        Assert.Equal(1, scenes.Board.Rewarded);
        Assert.True(scenes.Screens.RewardedPanel.ActiveSelf);

        scenes.Host.Step(1f);
        var handler = scenes.Screens.RewardedPanel.GetComponent<rewardedHandler>()!;
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), handler.CoinCounter!.Value);
        Assert.True(handler.Confetti!.ActiveInHierarchy);
    }

    [Fact]
    public void The_multiplier_can_be_closed_without_a_video()
    {
        using var scenes = new FlowScenes().Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        scenes.TapOnPanel("MultiplierButton");
        scenes.Host.Step(0.5f);

        scenes.Host.TapUi("CloseMultiplier");
        scenes.Host.StepFrames(2);

        Assert.Null(scenes.Host.World.Find("MultiplierScreen"));
        Assert.Null(scenes.Service.FullScreen);
        scenes.TapOnPanel();
        // The "0" comes from LoadNextLevel, which shows that the card under the closed multiplier
        // still answers its continue button.
        Assert.Contains("0", scenes.Log.Lines);
    }

    /// <summary>
    /// Index 1 and index 3 both stop the multiplier but open different panels. An empty log means
    /// that no line is checked for that index.
    /// </summary>
    public static TheoryData<int, string, int, int, int, int, int, int> Rewards() => new()
    {
        // index, log, wheel points, multiplier stops, panel 1 opened, panel 2 opened, bottles, lives
        { 0, "", 1000, 0, 0, 0, 0, 0 },
        { 1, "Reward given", 0, 1, 1, 0, 0, 0 },
        { 2, "Reward given 2", 0, 0, 0, 0, 1, 0 },
        { 3, "", 0, 1, 0, 1, 0, 0 },
        { 4, "", 0, 0, 0, 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_index_pays_its_own_reward(int index, string log, int points, int stops, int panel, int panel1, int bottles, int lives)
    {
        var (scenes, targets) = WithTargets();
        using var _ = scenes;
        var offer = scenes.Host.World.CreateObject("Offer").AddComponent<RewardedVideoOffer>();
        offer.Index = index;
        // Index 4 pays a life through this link, so it has to point at the counting targets before
        // the offer is shown.
        if (index == 4) offer.AddComponent<LifeShopLink>().Shop = targets();

        offer.ShowRewardedVideo();
        scenes.Host.StepFrames(3);

        // Whole lines are compared, so "Reward given 2" would not pass for "Reward given".
        if (log != "") Assert.Contains(log, scenes.Log.Lines);
        Assert.Equal(points, scenes.Prefs.GetInt("LevelPoints", 0));
        Assert.Equal(stops, targets().Stops);
        Assert.Equal(panel, scenes.Board.Rewarded);
        Assert.Equal(panel == 1, scenes.Screens.RewardedPanel.ActiveSelf);
        Assert.Equal(panel1, scenes.Board.Rewarded1);
        Assert.Equal(panel1 == 1, scenes.Screens.RewardedPanel1.ActiveSelf);
        Assert.Equal(bottles, scenes.Board.EmptyBottlesAdded);
        Assert.Equal(lives, targets().Lives);
    }

    [Fact]
    public void A_rewarded_impression_with_no_pending_offer_pays_nothing()
    {
        var (scenes, targets) = WithTargets();
        using var _ = scenes;

        // Shows the video straight through the manager, with no offer waiting. The impression is
        // still logged, but there is nothing for it to pay.
        AdsManager.Instance!.ShowRewarded();
        scenes.Host.StepFrames(3);

        Assert.Contains("Rewarded ad recorded an impression.", scenes.Log.Lines);
        Assert.DoesNotContain("Reward given", scenes.Log.Lines);
        Assert.Equal(0, targets().Stops);
        Assert.Equal(0, scenes.Board.Rewarded + scenes.Board.Rewarded1 + scenes.Board.EmptyBottlesAdded);
        Assert.Equal(0, scenes.Prefs.GetInt("LevelPoints", 0));
    }

    [Fact]
    public void The_interstitial_variant_pays_one_point_two_real_seconds_after_the_interstitial_starts()
    {
        var (scenes, _) = WithTargets();
        using var __ = scenes;
        var offer = scenes.Host.World.CreateObject("Offer").AddComponent<RewardedVideoOffer>();
        offer.Index = 0;
        offer.interstitial = true;

        offer.ShowRewardedVideo();
        scenes.Host.StepFrames(1);
        Assert.Equal(1, scenes.InterstitialsShown);
        // One frame and 1.1 s make about 1.12 s, short of the 1.2 s wait. Another 0.15 s brings it
        // to about 1.27 s, and the points are paid although the ad is still open.
        scenes.Host.Step(1.1f);
        Assert.Equal(0, scenes.Prefs.GetInt("LevelPoints", 0));
        scenes.Host.Step(0.15f);
        Assert.Equal(1000, scenes.Prefs.GetInt("LevelPoints", 0));
        Assert.NotNull(scenes.Service.FullScreen);
    }

    [Fact]
    public void The_rewarded_house_ad_counts_down_before_its_close_button_works()
    {
        var (scenes, _) = WithTargets();
        using var __ = scenes;
        scenes.Host.TapUi("AddBottleButton");
        scenes.Host.StepFrames(2);

        Assert.Equal(1, scenes.Board.AddBottlePresses);
        // The bottle is there before the ad can be closed, and the same count at the end shows
        // that closing it adds no second one.
        Assert.Equal(1, scenes.Board.EmptyBottlesAdded);
        Assert.Equal("5", scenes.Service.CloseButtonText);
        // An early tap must leave the ad open. The button shows the seconds left, starting at the
        // 5 s that FlowScenes sets as the rewarded length, and works once its text is empty.
        scenes.Host.TapUi(scenes.Service.CloseButton!.GameObject);
        Assert.NotNull(scenes.Service.FullScreen);

        scenes.Host.Step(5f);
        Assert.Equal("", scenes.Service.CloseButtonText);
        scenes.Host.TapUi(scenes.Service.CloseButton!.GameObject);
        scenes.Host.StepFrames(2);
        Assert.Null(scenes.Service.FullScreen);
        Assert.Contains("Rewarded ad full screen content closed.", scenes.Log.Lines);
        Assert.Equal(1, scenes.Board.EmptyBottlesAdded);
    }

    [Theory]
    [InlineData("RewardedPanel", "OkButton", "game 6 loading=True speed=1")]
    [InlineData("RewardedPanel1", "OkButton", "scene MainMenu loading=True speed=5")]
    public void The_reward_panels_go_on_without_an_interstitial_once_a_reward_was_paid(string panel, string button, string load)
    {
        using var scenes = new FlowScenes().Start();
        // Stands for a reward already paid, which is what keeps the interstitial away when the
        // panel's button is tapped.
        scenes.Prefs.SetInt("RA", 1);
        scenes.Prefs.SetInt("LEVELREWARD", 700);
        var root = panel == "RewardedPanel" ? scenes.Screens.RewardedPanel : scenes.Screens.RewardedPanel1;

        root.SetActive(true);
        scenes.Host.Step(1f);
        Assert.Equal("700", root.GetComponent<rewardedHandler>()!.CoinCounter!.Value);
        // Both panels have a button called OkButton, so it is found by its path under the opened
        // panel and not by name in the whole world.
        scenes.Host.TapUi(root.Transform.Find("Card/Buttons/" + button)!.GameObject);
        scenes.Host.StepFrames(2);

        Assert.Equal(0, scenes.InterstitialsShown);
        Assert.Equal([load], scenes.Game.Loads);
    }

    [Fact]
    public void The_bonus_panel_can_also_go_home_with_the_bonus()
    {
        using var scenes = new FlowScenes().Start();
        scenes.Screens.RewardedPanel1.SetActive(true);
        scenes.Host.Step(0.5f);

        scenes.Host.TapUi("HomeBonusButton");
        // Passes the flow's three-second wait. The new wallet starts empty and no level is won
        // here, so the 800 coins are the bonus alone, the same sum that LoadNextLevel pays for an
        // x of 3.
        scenes.Host.Step(3.1f);

        Assert.Equal(800, scenes.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(FlowScenes.MenuScene, scenes.Scene);
    }
}
