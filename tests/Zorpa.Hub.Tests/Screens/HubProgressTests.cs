/*
 * Checks what the main menu shows for given stored progress: level counters and sliders, the locks
 * on two cards, the coin chip and the banner. Most tests fill a MemorySettingsStore, start the hub
 * on it at MainMenu and read the components found in the scene. Others change the store while the
 * hub runs, and then need a frame or a return to the menu before the new values can be read.
 */
using Zorpa.Common;
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;

namespace Zorpa.Hub.Tests.Screens;

public class HubProgressTests
{
    /// <summary>
    /// The trailing space belongs to the expected text, since the messages are compared exactly.
    /// </summary>
    private const string MessageA = "Unlock After 100 Levels of Water Color Sort ";
    private const string MessageB = "Unlock After 200 Levels of Water Color Sort ";

    [Fact]
    public void A_fresh_install_shows_no_level_won_on_any_card()
    {
        using var run = HubHost.Create().Start("MainMenu");
        var states = run.Find<ZorpaLevelStates>();

        Assert.Equal("0/1000", states.WaterStortTxt!.Value);
        Assert.Equal("0/250", states.ConnectDotTxt!.Value);
        Assert.Equal("0/100", states.BlastixTxt!.Value);
        Assert.Equal("0/120", states.PipeFlowTxt!.Value);
        // Each slider's maximum equals the number after the slash in its card's text, so the two
        // must be changed together.
        Assert.Equal((0f, 1000f), (states.WaterStortValue!.Value, states.WaterStortValue.MaxValue));
        Assert.Equal((0f, 250f), (states.ConnectDotValue!.Value, states.ConnectDotValue.MaxValue));
        Assert.Equal((0f, 100f), (states.BlastixValue!.Value, states.BlastixValue.MaxValue));
        Assert.Equal((0f, 120f), (states.PipeFlowValue!.Value, states.PipeFlowValue.MaxValue));
    }

    [Fact]
    public void The_match_blocks_and_pipe_flow_cards_count_the_levels_won()
    {
        var store = new MemorySettingsStore();
        // Reaching level 3 is not winning it: two levels won, one of them with no stars kept in relax mode.
        store.SetInt("CandyLevel", 3);
        store.SetInt("CandyStars1", 3);
        store.SetInt("CandyStars2", 0);
        // Pipe flow progress is spread over one key per level: three keys set to 1 in two groups
        // make 3/120.
        foreach (var key in new[] { "level1_1", "level1_2", "level2_5" }) store.SetInt(key, 1);
        using var run = HubHost.Create(store).Start("MainMenu");
        var states = run.Find<ZorpaLevelStates>();

        Assert.Equal("2/100", states.BlastixTxt!.Value);
        Assert.Equal("3/120", states.PipeFlowTxt!.Value);
        Assert.Equal(3f, states.PipeFlowValue!.Value);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 99 and 199 are the last locked counts, 100 and 200
    /// the first unlocked ones.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(99, true, true)]
    [InlineData(100, false, true)]
    [InlineData(199, false, true)]
    [InlineData(200, false, false)]
    public void Cards_A_and_B_unlock_after_100_and_200_water_sort_levels(int won, bool aLocked, bool bLocked)
    {
        var store = new MemorySettingsStore();
        store.SetInt("WaterSortGame", won);
        using var run = HubHost.Create(store).Start("MainMenu");
        var states = run.Find<ZorpaLevelStates>();

        // A lock has two signs that must agree: the button stops being interactable while its
        // message object becomes active.
        Assert.Equal(!aLocked, states.buttonA!.Interactable);
        Assert.Equal(aLocked, states.buttonAText!.ActiveSelf);
        Assert.Equal(!bLocked, states.buttonB!.Interactable);
        Assert.Equal(bLocked, states.buttonBText!.ActiveSelf);
        // The message is checked while the card is locked, because its object is inactive
        // otherwise.
        if (aLocked) Assert.Equal(MessageA, states.A1!.Value);
        if (bLocked) Assert.Equal(MessageB, states.B1!.Value);
        // Ties the fields to the named cards: A is the hex puzzle and B the tower, as the same
        // button objects.
        Assert.Same(run.Find<ZorpaLevelStates>().buttonA, run.Host.FindButton("HexPuzzleCard"));
        Assert.Same(run.Find<ZorpaLevelStates>().buttonB, run.Host.FindButton("TowerStackCard"));
        Assert.Equal($"{won}/1000", states.WaterStortTxt!.Value);
    }

    [Fact]
    public void Coming_back_from_a_water_sort_level_recomputes_texts_sliders_and_locks()
    {
        var store = new MemorySettingsStore();
        using var run = HubHost.Create(store).Start("MainMenu");
        // The store is empty at the start, so card A is locked; this is the state that has to
        // change by the end.
        Assert.True(run.Find<ZorpaLevelStates>().buttonAText!.ActiveSelf);

        // The taps follow the screens in turn, with time stepped between them so that the next
        // button is there to be tapped.
        run.Tap("WaterSortCard");
        run.Step(0.5f);
        run.Tap("Play");
        run.Step(0.5f);
        run.Tap("Classic");
        run.Step(0.5f);
        run.Tap("Tile1");
        Assert.True(run.StepUntilScene("MainGame", 8));
        // The progress is written directly while the game scene is up, in place of winning 150
        // levels; the hub has to pick it up on return.
        store.SetInt("WaterSortGame", 150);
        store.SetInt("ConnectDot", 12);
        // The level tile offered an interstitial; the player closes it before leaving the game.
        Assert.True(run.Ads.Inner.Close());
        run.Tap("Back"); // the in-game home button leaves after its 5 s loading wait
        Assert.True(run.StepUntilScene("MainMenu", 8));
        run.Host.StepFrames();

        // MainMenu was loaded anew, so the component is looked up again and not kept from before
        // the game.
        var states = run.Find<ZorpaLevelStates>();
        Assert.Equal("150/1000", states.WaterStortTxt!.Value);
        Assert.Equal(150f, states.WaterStortValue!.Value);
        Assert.Equal("12/250", states.ConnectDotTxt!.Value);
        // 150 lies between the limits of 100 and 200, so card A opens and card B stays locked.
        Assert.False(states.buttonAText!.ActiveSelf);
        Assert.True(states.buttonBText!.ActiveSelf);
    }

    [Fact]
    public void The_coin_chip_shows_the_balance()
    {
        var store = new MemorySettingsStore();
        store.SetInt("TotalCoins", 1250);
        using var run = HubHost.Create(store).Start("MainMenu");

        Assert.Equal("1,250", run.Find<CoinBalance>().label!.Value);
        // Nothing tells the label about the change: one frame is enough for it to show the new
        // balance, with a thousands separator.
        store.SetInt("TotalCoins", 1300);
        run.Host.StepFrames();
        Assert.Equal("1,300", run.Find<CoinBalance>().label!.Value);
    }

    /// <summary>
    /// The stored flag works in reverse: 0 means ads are on and gives one banner, 1 means they are
    /// off and gives none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Returning_to_the_hub_shows_the_loaded_banner_only_while_ads_are_on(int adsFlag, int banners)
    {
        var store = new MemorySettingsStore();
        store.SetInt("ADS", adsFlag);
        using var run = HubHost.Create(store).Start("MainMenu");
        run.Step(1.5f);
        // The banner is loaded for both flag values, so what differs below is whether it is shown.
        Assert.True(Zorpa.Common.Ads.AdsManager.Instance!.Banner1Active);

        run.World.Scenes.LoadScene("MainMenu");
        run.Host.StepFrames(2);

        // Counts the banners shown over the whole run, the first visit included, so a second
        // showing would fail too.
        Assert.Equal(banners, run.Ads.Shown.Count(f => f == Zorpa.Platform.Ads.AdFormat.Banner));
    }
}
