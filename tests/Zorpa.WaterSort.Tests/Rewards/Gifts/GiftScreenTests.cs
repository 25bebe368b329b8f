/*
 * Plays the level-complete gift screen frame by frame and checks its bars, prizes and buttons
 * against the settings store. Won builds the screen for a level just won, with the best level and
 * challenge mode stored beforehand, and adds a next-level button that the screen hides while gifts
 * show. The tests then step time to either side of an event, so their step lengths depend on the
 * delays of the gift tracks. Prizes are also looked up in the committed values, since a prize
 * shown on screen must already be kept.
 */
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.WaterSort.Tests.Rewards;

public class GiftScreenTests
{
    /// <summary>
    /// The change hook runs while the scene is being built, so a test can swap the gift lists
    /// before the screen starts using them. The next hook adds a scene to load afterwards.
    /// </summary>
    private static RewardHost Won(int level, int best, int challenge = 0, Action<GiftManager>? change = null, Action<World>? next = null) =>
        RewardHost.Start((_, canvas) =>
        {
            var manager = GiftScreenBuilder.Build(canvas, () => level);
            var nextButton = RewardUi.Button(canvas, "NextLevelButton", "NEXT", new(400, 140), new(0, -800), RewardUi.Green);
            manager.NextButtons.Add(nextButton.GameObject);
            change?.Invoke(manager);
        }, prefs =>
        {
            prefs.SetInt(RewardKeys.WaterSortGame, best);
            prefs.SetInt(RewardKeys.ChallengeMode, challenge);
        }, next);

    // What a kill now would leave: a store holding only the last commit.
    private static MemorySettingsStore Committed(RewardHost host)
    {
        var after = new MemorySettingsStore();
        ((MemorySettingsStore)host.Prefs).CopyCommittedTo(after);
        return after;
    }

    [Fact]
    public void Winning_level_18_as_the_newest_fills_the_bottle_bar_then_gives_bottle_2_and_the_next_level_wears_it()
    {
        using var host = Won(18, 18, next: world => PreviewBottle.Build(world, System.Numerics.Vector2.Zero, [0, 1]));
        var gifts = host.Find<GiftManager>();

        host.Step(2.9f);
        Assert.Equal("100 %", gifts.progressionText1!.Value);
        Assert.Equal(1f, gifts.progressionImg1!.FillAmount);
        Assert.Equal("Round Flask Bottle", gifts.giftPanelNameText1!.Value);
        // The bar is full at 2.9 s but the bottle is not yet given; that happens within the
        // following 1.2 s.
        Assert.Equal(0, host.Prefs.GetInt(RewardKeys.SelectBottle, 0));

        host.Step(1.2f);
        // Winning writes two keys: the numbered one marks bottle 2 as owned, the plain one puts it
        // on.
        Assert.Equal(1, host.Prefs.GetInt("SelectBottle2", 0));
        Assert.Equal(2, host.Prefs.GetInt(RewardKeys.SelectBottle, 0));
        Assert.True(gifts.TubePannel!.ActiveSelf);
        Assert.True(Wallet.Owns(Committed(host), RewardKeys.SelectBottle, 2), "the bottle shown as won is committed with it");
        Assert.True(host.Object("Bottle 2").ActiveInHierarchy);
        Assert.False(host.Object("Bottle 0").ActiveInHierarchy);
        Assert.False(gifts.progressionBar1!.ActiveSelf);
        Assert.True(gifts.giftPanelUnlockText!.ActiveSelf);
        Assert.False(gifts.giftPanelHeaderLock!.ActiveSelf);

        // The preview in the next scene is handed no bottle number, so the sprite it shows has to
        // come from the stored choice.
        host.World.Scenes.LoadScene("Next");
        host.StepFrames(2);
        var glass = host.Find<BottleChange>().BottleMain as SpriteRenderer;
        Assert.Same(SkinCatalog.Bottles[2], glass!.Sprite);
    }

    /// <summary>
    /// Level 10 with best level 18 is a replay. The other two cases are challenge levels, and the
    /// challenge flag stops the gifts even when the level equals or passes the best one.
    /// </summary>
    [Theory]
    [InlineData(10, 18, 0)]
    [InlineData(18, 18, 1)]
    [InlineData(30, 18, 1)]
    public void A_replayed_or_challenge_level_shows_no_gifts_and_keeps_the_next_level_buttons(int level, int best, int challenge)
    {
        using var host = Won(level, best, challenge);
        var gifts = host.Find<GiftManager>();

        host.Step(5f);

        Assert.False(gifts.giftingPanel!.ActiveSelf);
        Assert.True(gifts.NextButtons[0].ActiveSelf);
        Assert.False(gifts.Gift1!.ActiveSelf);
        Assert.Equal(0, host.Prefs.GetInt(RewardKeys.SelectBottle, 0));
        Assert.False(gifts.ChestPannel!.ActiveSelf);
    }

    [Fact]
    public void A_span_of_5_two_levels_in_waits_1_5_s_at_20_percent_then_fills_to_40()
    {
        // The gift at level 13 spans 5 levels and so counts from level 8. Before this win 1 of 5
        // was done, which is 20 percent; level 10 makes it 2 of 5, or 40.
        using var host = Won(10, 10, change: m => m.gifts1 =
        [
            new Gifts { progressionLvls = 0 },
            new Gifts { progressionLvls = 13, levelsToUnlock = 5, CarName = "Test Flask" },
        ]);
        var gifts = host.Find<GiftManager>();

        host.Step(1.0f);
        Assert.Equal(0.2f, gifts.progressionImg1!.FillAmount, 5);
        Assert.Equal("Test Flask", gifts.giftPanelNameText1!.Value);
        Assert.True(gifts.progressionBar1!.ActiveSelf);
        Assert.False(gifts.NextButtons[0].ActiveSelf);

        // At 2.3 s the bar must still stand at its old value, because this track opens at 0.9 s
        // and waits 1.5 s before it climbs.
        host.Step(1.3f);
        Assert.Equal(0.2f, gifts.progressionImg1.FillAmount, 5);

        var fills = new List<float>();
        for (var frame = 0; frame < 66; frame++)
        {
            host.StepFrames(1);
            fills.Add(gifts.progressionImg1.FillAmount);
        }
        // Differences between neighbouring frames are kept only where the bar rose, together with
        // their frame index, so both the size and the spacing of the steps can be checked.
        var rises = fills.Zip(fills.Skip(1), (a, b) => b - a).Select((d, i) => (d, i)).Where(p => p.d > 0).ToList();
        // The last rise is left out because it may be a shorter remainder up to the target.
        Assert.All(rises.SkipLast(1), r => Assert.Equal(0.01f, r.d, 4));
        // A step is due every 0.03 s and a frame lasts 1/60 s, so a step falls on every second
        // frame.
        Assert.All(rises.Zip(rises.Skip(1)), p => Assert.Equal(2, p.Second.i - p.First.i));
        // From 0.20 to 0.40 in steps of 0.01 makes 20 rises; one more or fewer is allowed for
        // float rounding.
        Assert.InRange(rises.Count, 19, 21);

        host.Step(0.1f);
        // No tolerance is given here: the bar must end on the target itself, not on a sum of small
        // steps.
        Assert.Equal(0.4f, gifts.progressionImg1.FillAmount);
        Assert.Equal("40 %", gifts.progressionText1!.Value);
        Assert.True(gifts.NextButtons[0].ActiveSelf);

        // A bar that stops short of full gives no bottle, but the continue button still has to
        // come.
        host.Step(3f);
        Assert.False(gifts.TubePannel!.ActiveSelf);
        Assert.Equal(0, host.Prefs.GetInt(RewardKeys.SelectBottle, 0));
        Assert.True(gifts.giftPanelNextBtn!.ActiveSelf);
    }

    [Fact]
    public void A_first_gift_of_its_list_shows_its_picture_but_no_bar()
    {
        // The pending gift is the first entry of its list, with no earlier gift before it as in
        // the lists that open with a level 0 entry.
        using var host = Won(5, 5, change: m => m.gifts = [new Gifts { progressionLvls = 12, levelsToUnlock = 12, CarName = "First Chest" }]);
        var gifts = host.Find<GiftManager>();

        host.Step(0.5f);

        Assert.Equal("First Chest", gifts.giftPanelNameText!.Value);
        Assert.False(gifts.progressionBar!.ActiveSelf);
    }

    /// <summary>
    /// Next-level buttons are hidden while the screen is up, so if the continue button failed to
    /// come when no gift is left, the player would be stuck here.
    /// </summary>
    [Theory]
    [InlineData(800)]
    [InlineData(2000)]
    public void Past_the_last_gifts_the_continue_button_still_comes_and_hands_back_the_next_level_buttons(int level)
    {
        using var host = Won(level, level);
        var gifts = host.Find<GiftManager>();
        host.Step(1f);
        Assert.False(gifts.NextButtons[0].ActiveSelf);

        host.Step(5f);
        Assert.True(gifts.giftPanelNextBtn!.ActiveSelf);
        host.Tap(gifts.giftPanelNextBtn);

        Assert.False(gifts.giftingPanel!.ActiveSelf);
        Assert.True(gifts.NextButtons[0].ActiveSelf);
    }

    [Fact]
    public void A_full_chest_bar_opens_the_chest_screen_which_pays_and_the_continue_button_closes_the_gifts()
    {
        // Level 24 fills two tracks, the chest and then bottle 3, so two prize screens have to be
        // closed before the continue button is used.
        using var host = Won(24, 24);
        var gifts = host.Find<GiftManager>();

        host.Step(1.9f);
        Assert.False(gifts.ChestPannel!.ActiveSelf);
        host.Step(1.2f);
        Assert.True(gifts.ChestPannel.ActiveSelf);
        var chest = gifts.ChestPannel.GetComponent<ChestUnlock>()!;
        // The chest draws its coins at random, so the test takes the drawn amount and compares it
        // with the balance, which started empty.
        Assert.InRange(chest.LastCoins, 100, 249);
        Assert.Equal(chest.LastCoins, host.Prefs.GetInt(RewardKeys.TotalCoins, 0));
        Assert.Equal(chest.LastCoins, ((MemorySettingsStore)host.Prefs).Committed.GetInt(RewardKeys.TotalCoins, 0));

        host.Tap(host.Object("CollectButton"));
        Assert.False(gifts.ChestPannel.ActiveSelf);
        host.Step(3f);
        Assert.Equal(3, host.Prefs.GetInt(RewardKeys.SelectBottle, 0));
        host.Tap(gifts.TubePannel!.Transform.Find("OkButton")!.GameObject);
        Assert.False(gifts.TubePannel.ActiveSelf);
        host.Step(3f);
        Assert.True(gifts.giftPanelNextBtn!.ActiveSelf);
        host.Tap(gifts.giftPanelNextBtn);
        Assert.False(gifts.giftingPanel!.ActiveSelf);
        Assert.True(gifts.NextButtons[0].ActiveSelf);
    }

    [Fact]
    public void Without_a_level_source_set_the_screen_reads_the_level_managers_level()
    {
        using var host = RewardHost.Start((world, canvas) =>
        {
            // The level manager takes its level from this static data, so it is set before the
            // component is added.
            GameManagerColorSort.LoadGameData = new LoadGameData(GameMode.Easy, new Level(18, []));
            world.CreateObject("LevelManager").AddComponent<LevelManager>();
            // The screen is built switched off and activated only after the host has started, when
            // the level manager is there to be read.
            GiftScreenBuilder.Build(canvas, null).GameObject.SetActive(false);
        }, prefs => prefs.SetInt(RewardKeys.WaterSortGame, 18));

        host.Find<GiftManager>().GameObject.SetActive(true);
        host.Step(4.2f);

        Assert.Equal(18, host.Find<GiftManager>().levelToActivate);
        Assert.Equal(2, host.Prefs.GetInt(RewardKeys.SelectBottle, 0));
    }
}
