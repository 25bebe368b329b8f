/*
 * Checks the pieces that appear between a win and the way on: gift tracks, rank pop-up, offers and
 * the rank on the bar. FakeGame.Win stores the new best and the level's coins first and then
 * raises LevelCompleted, to which the screens respond. Prefs that shape the win are therefore set
 * before it, and the wallet is read after it as the base for later sums.
 */
using Zorpa.WaterSort.Tests.Screens.Support;

namespace Zorpa.WaterSort.Tests.Screens;

/// <summary>The reward pieces inside the level-complete flow.</summary>
public sealed class RewardFlowTests
{
    [Theory]
    [InlineData(5, 4, true)]
    [InlineData(3, 9, false)]
    public void Only_a_new_best_level_brings_the_gift_tracks_over_the_panel(int level, int best, bool gifts)
    {
        using var scenes = new FlowScenes().Start();
        // Win compares the level with this value: 5 against 4 is a new best and brings the gifts,
        // 3 against 9 is not, and the continue button is there instead.
        scenes.Prefs.SetInt("WaterSortGame", best);
        scenes.Game.LevelNumber = level;

        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(6f);

        Assert.True(scenes.Screens.Complete.Showing);
        Assert.Equal(gifts, scenes.Host.World.Find("GiftingPanel") != null);
        Assert.Equal(!gifts, scenes.Host.World.Find("ContinueButton") != null);
        scenes.TapOnPanel();
        // TapOnPanel gets past the gift tracks if they are up and then taps continue. The "2" is
        // the line LoadNextLevel logs when a next level follows.
        Assert.Contains("2", scenes.Log.Lines);
    }

    [Fact]
    public void The_rank_pop_up_is_the_rank_ladder_moving_toward_the_next_rank()
    {
        using var scenes = new FlowScenes().Start();
        scenes.Game.LevelNumber = 3;
        scenes.Game.Win(scenes.Prefs);
        scenes.Host.Step(1f);

        var rank = scenes.Screens.ProgressionPopUp.GetComponent<ProgressionHandler>()!;
        Assert.True(rank.GameObject.ActiveInHierarchy);
        // No rank is stored, so the player is at rank 0 and the pop-up names rank 1, the one being
        // worked toward.
        Assert.Equal(RankLadder.Names[1], rank.UserNameTxt!.Value);
        Assert.True(rank.Progression_Slider!.Value > 0);
    }

    [Theory]
    [InlineData("MultiplierButton", "RewardedPanel")]
    [InlineData("BonusButton", "RewardedPanel1")]
    public void Without_an_ad_manager_the_offers_show_nothing_and_pay_nothing(string button, string panel)
    {
        using var scenes = new FlowScenes(withAds: false).Start();
        scenes.Prefs.SetInt("ChallengeMode", 1);
        scenes.Game.Win(scenes.Prefs);
        var won = scenes.Prefs.GetInt("TotalCoins", 0);

        scenes.TapOnPanel(button);
        scenes.Host.Step(0.5f);
        // The multiplier button only opens the spinner, and its claim button asks for the video.
        // The bonus button needs no second tap.
        if (button == "MultiplierButton") scenes.Host.TapUi("ClaimButton");
        scenes.Host.Step(2f);

        Assert.Null(scenes.Host.World.Find(panel));
        Assert.Equal(won, scenes.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(0, scenes.Prefs.GetInt("RA", 0));
        Assert.Null(scenes.Service.FullScreen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_bar_shows_the_rank_of_the_ladder(int rank)
    {
        // With the ladder on, Ranks is null and BuildGame leaves the bar its own rank table
        // instead of FakeRanks.
        using var scenes = new FlowScenes(ladder: true);
        scenes.Host.Prefs.SetInt("CurrentProgression", rank);
        scenes.Start();

        Assert.Equal(RankLadder.Names[rank], scenes.Screens.Bar.UserNameTxt!.Value);
        Assert.NotNull(scenes.Screens.Bar.UserImageIcon!.Sprite);
    }
}
