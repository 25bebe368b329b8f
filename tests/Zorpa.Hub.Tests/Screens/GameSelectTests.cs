/*
 * Tests what a tap on a hub card sets off: the interstitial, the loading overlay, the delayed
 * scene load and the card's own dip and click. Most tests run on a HubHost with a scene registered
 * for the connect-dots card, so that card has somewhere to lead. Time moves only when a test steps
 * the host, which makes the waits exact enough to measure. The remaining tests cover cards without
 * a scene and music carried over into the hub.
 */
using Zorpa.Engine;
using Zorpa.Hub.Tests.Support;

namespace Zorpa.Hub.Tests.Screens;

public class GameSelectTests
{
    // The connect-dots game starts at 8 "LevelMenu"; the host lists a stand-in only while that number is free.
    private static readonly (int, string) ConnectDots = (8, "LevelMenu");

    /// <summary>
    /// Starts on the hub with the two settings that decide about interstitials, then steps 1.5 s so
    /// the hub has settled before the first tap.
    /// </summary>
    private static HubHost HubWithConnectDots(int firstSkip, int ads)
    {
        var store = new MemorySettingsStore();
        store.SetInt("FirstSkip", firstSkip);
        store.SetInt("ADS", ads);
        var run = HubHost.Create(store, null, ConnectDots).Start("MainMenu");
        run.Step(1.5f);
        return run;
    }

    /// <summary>
    /// Of the four combinations only FirstSkip 1 with ADS 0 shows an ad. ADS 1 means ads are off
    /// and wins over FirstSkip.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 0)]
    public void Starting_a_game_shows_an_interstitial_only_after_the_first_level_complete_and_while_ads_are_on(int firstSkip, int ads, int expected)
    {
        using var run = HubWithConnectDots(firstSkip, ads);
        // An ad must be ready before the tap; otherwise an expected count of 0 could come from an
        // ad that had not loaded.
        Assert.True(run.Ads.Inner.IsReady);

        run.Tap("ConnectDotsCard");
        run.Step(0.2f);

        Assert.Equal(expected, run.Ads.Interstitials);
        Assert.True(run.StepUntilScene("LevelMenu", 8));
    }

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 2f)]
    public void The_scene_load_starts_after_5_s_with_the_loading_overlay_and_after_2_s_without(bool overlay, float wait)
    {
        using var run = HubWithConnectDots(0, 0);
        var select = run.Find<ZorpaGameSelect>();
        // Taking the overlay away selects the shorter wait, 2 s in place of 5 s.
        if (!overlay) select.Loading = null;

        run.Tap("ConnectDotsCard");
        // The clock is read after the tap has run, so one frame is taken off to get the moment of
        // the tap.
        var tappedAt = run.World.Time.RealTime - HeadlessHost.FrameSeconds;
        Assert.Equal(overlay, run.IsActive("Loading"));

        // The result needs no check of its own: if no load starts, the time runs to about a second
        // past the wait and fails the range below.
        run.Host.StepUntil(() => select.PendingLoad != null, wait + 1);
        var startedAfter = run.World.Time.RealTime - tappedAt;
        Assert.InRange(startedAfter, wait - 0.02, wait + 0.02);
        // The load has only begun here, so the hub is still the active scene; the switch must
        // follow within a second.
        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.True(run.StepUntilScene("LevelMenu", 1));
    }

    [Fact]
    public void The_loading_overlay_fills_its_bar_while_it_waits()
    {
        using var run = HubWithConnectDots(0, 0);
        run.Tap("ConnectDotsCard");
        run.Step(2.5f);
        var bar = run.Find<Zorpa.WaterSort.LoadingNew>();
        // After 2.5 s of the 5 s wait the bar should be half full; the range allows 0.05 either
        // way.
        Assert.InRange(bar.fillBar!.FillAmount, 0.45f, 0.55f);

        // Brings the total to 5.1 s, just past the 5 s wait, when the bar has finished.
        run.Step(2.6f);
        Assert.True(run.Log.Contains("Loading Complete!"));
    }

    [Fact]
    public void A_card_of_a_game_not_in_the_collection_yet_says_coming_soon_and_does_nothing()
    {
        using var run = HubWithConnectDots(1, 0);
        // Any open card whose first scene is not in the scene list yet (the two locked cards show their lock
        // instead); once every game is in, none says "Coming soon".
        var missing = HubGames.All.FirstOrDefault(g => g != HubGames.WaterSort && g.Key != "ConnectDots" && g != HubGames.HexPuzzle && g != HubGames.TowerStack
            && g.BuildIndexIn(GameScenes.Create()) == null);
        if (missing == null)
        {
            // With no card left to try, the test turns into the opposite check: no card may carry
            // the badge.
            Assert.All(HubGames.All, g => Assert.Null(run.World.Find(g.Key + "Card")!.Transform.Find("PictureBack/ComingSoon")));
            return;
        }
        var card = missing.Key + "Card";
        var badge = run.World.Find(card)!.Transform.Find("PictureBack/ComingSoon");
        Assert.True(badge is { GameObject.ActiveInHierarchy: true });
        Assert.Equal("Coming soon", badge.GameObject.GetComponentInChildren<Text>()!.Value);
        Assert.Null(run.World.Find("WaterSortCard")!.Transform.Find("PictureBack/ComingSoon"));
        Assert.Null(run.World.Find("ConnectDotsCard")!.Transform.Find("PictureBack/ComingSoon"));
        Assert.Null(run.World.Find("PipeFlowCard")!.Transform.Find("PictureBack/ComingSoon"));

        run.Tap(card);
        // Six seconds outlast the longer 5 s wait, so a load started by mistake would have begun
        // by now.
        run.Step(6f);

        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.Equal(0, run.Ads.Interstitials);
        Assert.False(run.IsActive("Loading"));
    }

    [Fact]
    public void Returning_to_the_hub_ends_the_music_a_game_kept_alive()
    {
        using var run = HubHost.Create(null, null, ConnectDots).Start("LevelMenu");
        var music = run.World.CreateObject("Music");
        music.Tag = "sound";
        // A plain scene change leaves this object alive, so its end below must come from the hub
        // and not from the load.
        run.World.DontDestroyOnLoad(music);

        run.World.Scenes.LoadScene("MainMenu");
        run.Host.StepFrames(2);

        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.True(music.IsDestroyed);
    }

    [Fact]
    public void A_tap_on_a_card_dips_it_and_plays_a_click()
    {
        using var run = HubHost.Create().Start("MainMenu");
        var card = run.Host.FindButton("PipeFlowCard");
        // Other sounds may already be playing, so the click is checked as a rise over this count.
        var before = run.World.Audio.PlayingCount;

        // Press and release are sent apart, because the dip can only be seen while the card is
        // held down.
        run.Host.PointerDown(UiTaps.Centre(card));
        run.Host.StepFrames(5);
        Assert.True(card.CurrentDip < 1f);
        run.Host.PointerUp(UiTaps.Centre(card));

        Assert.True(run.World.Audio.PlayingCount > before);
    }
}
