/*
 * Checks the level list: which tiles are open, what a tap does, how the long list scrolls and how
 * the back key leaves it. Tile i stands for level i + 1, so with n levels won index n is the next
 * one to play. A tap on an open tile shows the loading overlay, waits five seconds of game time,
 * and only then clears the challenge flag and starts the level. The tests step the host to either
 * side of that wait.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.WaterSort.Tests;

public class LevelsPanelTests
{
    /// <summary>
    /// ChallengeMode starts at 1 so that a test can tell whether a tap cleared it. An ads value of
    /// 1 means ads were removed.
    /// </summary>
    private static MenuHost WithLevelsWon(int won, int ads = 0) => MenuHost.Start(p =>
    {
        p.SetInt("Easy_Level_Complete", won);
        p.SetInt("ADS", ads);
        p.SetInt("ChallengeMode", 1);
    });

    [Fact]
    public void With_three_levels_won_tiles_one_to_four_are_open_and_the_first_three_carry_the_won_mark()
    {
        using var run = WithLevelsWon(3).OpenLevels();
        var tiles = run.Levels.LevelsSelect;

        Assert.True(run.Levels.Showing);
        // Also proves that the list holds all 1000 levels in order.
        Assert.Equal(Enumerable.Range(1, 1000), tiles.Select(t => t.MViewModel!.Level.no));
        Assert.All(tiles.Take(4), t => Assert.False(t._lockMark!.ActiveSelf));
        Assert.All(tiles.Take(4), t => Assert.Equal(1f, t._fillImg!.Color.A));
        Assert.All(tiles.Take(3), t => Assert.True(t._completeMark!.ActiveSelf));
        // Level 4 is open but not yet won, so it has neither a lock nor the won mark.
        Assert.False(tiles[3]._completeMark!.ActiveSelf);
        Assert.All(tiles.Skip(4), t => Assert.True(t._lockMark!.ActiveSelf));
        Assert.All(tiles.Skip(4), t => Assert.Equal(0f, t._fillImg!.Color.A));
        Assert.Equal("4", tiles[3]._txt!.Value);
        // Exactly one tile may be marked as next.
        Assert.Equal([3], tiles.Select((t, i) => (t, i)).Where(p => p.t.IsNext).Select(p => p.i));
    }

    [Fact]
    public void A_locked_tile_ignores_taps_no_loading_overlay_no_interstitial_no_level()
    {
        using var run = WithLevelsWon(3).OpenLevels();
        // Counted after the list is open, so ads shown on the way there do not matter.
        var before = run.Ads.Interstitials;

        run.Tap(run.Levels.LevelsSelect[4].GameObject);
        // Longer than the five-second wait, so a level wrongly started by the tap would show.
        run.Host.Step(6);

        Assert.False(run.Loading.ActiveSelf);
        Assert.Equal(before, run.Ads.Interstitials);
        Assert.False(run.Log.Contains("Proceed with level click after loading."));
        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.Equal(1, run.Prefs.GetInt("ChallengeMode", 0));
    }

    /// <summary>
    /// Both rows expect the interstitial: the ads-removed setting does not hold it back at this
    /// point.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_open_tile_shows_the_loading_overlay_and_an_interstitial_then_plays_its_level_after_five_seconds(int adsRemoved)
    {
        using var run = WithLevelsWon(3, adsRemoved).OpenLevels();
        var before = run.Ads.Interstitials;

        run.Tap(run.Levels.LevelsSelect[1].GameObject);
        Assert.True(run.Loading.ActiveSelf);
        Assert.Equal(before + 1, run.Ads.Interstitials);

        // 4.8 seconds fall just short of the wait, and the 0.3 added below brings it to 5.1.
        run.Host.Step(4.8f);
        Assert.False(run.Log.Contains("Proceed with level click after loading."));
        Assert.Equal("MainMenu", run.ActiveScene);

        run.Host.Step(0.3f);
        Assert.True(run.Log.Contains("Proceed with level click after loading."));
        Assert.True(run.Log.Contains("Level Not Locked"));
        // Reads with a default of 1, so a missing key is not mistaken for a cleared flag.
        Assert.Equal(0, run.Prefs.GetInt("ChallengeMode", 1));
        Assert.True(run.StepUntilScene("MainGame"));
        Assert.Equal(2, GameManagerColorSort.LoadGameData!.Level.no);
        Assert.Equal(GameMode.Easy, GameManagerColorSort.LoadGameData.GameMode);
    }

    [Fact]
    public void The_loading_wait_counts_game_time_so_a_faster_clock_shortens_it()
    {
        using var run = WithLevelsWon(3).OpenLevels();
        // At double speed 2.3 seconds count as 4.6, still under five, and 0.3 more make 5.2.
        run.World.Time.TimeScale = 2;

        run.Tap(run.Levels.LevelsSelect[0].GameObject);
        run.Host.Step(2.3f);
        Assert.False(run.Log.Contains("Proceed with level click after loading."));

        run.Host.Step(0.3f);
        Assert.True(run.Log.Contains("Proceed with level click after loading."));
    }

    [Fact]
    public void A_locked_tile_handed_to_the_panel_is_refused_and_still_clears_the_challenge_flag()
    {
        using var run = WithLevelsWon(3).OpenLevels();

        // Calls the panel's handler directly, because a locked tile ignores a tap and would not
        // reach this check.
        run.Levels.LevelTileUIOnClicked(run.Levels.LevelsSelect[9]);
        run.Host.Step(2);

        Assert.True(run.Log.Contains("Level Locked"));
        // The flag is cleared even though the level is refused.
        Assert.Equal(0, run.Prefs.GetInt("ChallengeMode", 1));
        Assert.Equal("MainMenu", run.ActiveScene);
        Assert.Null(GameManagerColorSort.LoadGameData);
    }

    [Fact]
    public void The_list_opens_on_the_next_level_and_scrolls_to_level_one_thousand_with_only_nearby_rows_awake()
    {
        using var run = WithLevelsWon(420).OpenLevels();
        var tiles = run.Levels.LevelsSelect;
        var grid = run.Levels.Grid!;

        Assert.True(tiles[420].IsNext);
        Assert.True(grid.IsTileInView(420));
        Assert.True(tiles[420].GameObject.ActiveInHierarchy);
        // Tiles far from the view are switched off, so only a small share of the 1000 objects is
        // active.
        Assert.False(tiles[0].GameObject.ActiveSelf);
        Assert.InRange(tiles.Count(t => t.GameObject.ActiveSelf), 8, 80);

        // Scrolls one frame at a time. The cap of 200 makes a stuck list fail at the check below
        // instead of looping for good.
        for (var i = 0; i < 200 && !grid.IsTileInView(999); i++)
        {
            run.World.Input.FeedWheel(-5);
            run.Host.StepFrames();
        }

        Assert.True(grid.IsTileInView(999));
        Assert.True(tiles[999].GameObject.ActiveInHierarchy);
        Assert.Equal("1000", tiles[999]._txt!.Value);
        // The tile the list opened on must go back to sleep once it is far out of view.
        Assert.False(tiles[420].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_walks_back_from_the_level_list_to_the_hub()
    {
        using var run = WithLevelsWon(0).OpenLevels();
        var modes = run.Find<MainMenu.GameModePanel>();

        // Each press closes only the top panel, and half a second lets it finish before the next
        // press.
        run.Host.Key(Key.Escape);
        run.Host.Step(0.5f);
        Assert.False(run.Levels.Showing);
        Assert.True(modes.Showing);

        run.Host.Key(Key.Escape);
        run.Host.Step(0.5f);
        Assert.False(modes.Showing);
        Assert.True(run.Menu.Showing);

        run.Tap("Home");
        run.Host.Step(0.5f);
        Assert.False(run.Menu.Showing);
    }

    [Fact]
    public void A_pressed_tile_dips_and_a_release_off_it_starts_nothing()
    {
        using var run = WithLevelsWon(3).OpenLevels();
        var tile = run.Levels.LevelsSelect[0];
        var centre = tile.GetComponent<RectTransform>()!.ScreenRect.Center;

        run.Host.PointerDown(centre);
        run.Host.Step(0.2f);

        Assert.True(tile.Button!.CurrentDip < 1f);
        // The release lands far outside the tile, so it must not count as a click. A dip of 1 is
        // the resting state.
        run.Host.PointerUp(centre + new Vector2(0, 2000));
        run.Host.Step(0.2f);
        Assert.Equal(1f, tile.Button.CurrentDip);
        Assert.False(run.Loading.ActiveSelf);
    }
}
