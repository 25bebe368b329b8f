/*
 * Plays connect dots on a headless host and checks what follows a win: stored progress, the next
 * level, the level list and the player service. xUnit builds a new instance for each test, so
 * every test starts with its own DotsHost on the first easy level, and Dispose takes it down. The
 * tests act through taps and stepped time, and the steps let a transition run before the asserts
 * read the state.
 */
namespace Zorpa.ConnectDots.Tests.Screens;

/// <summary>The shipped easy levels, played from the menu as a player does.</summary>
public sealed class WinFlowTests : IDisposable
{
    /// <summary>
    /// The list counts levels from 1 and cLevel counts from 0, so "level1" opened here is cLevel 0.
    /// </summary>
    private readonly DotsHost _run = DotsHost.Start().Open("btneasy", 1);

    /// <summary>
    /// Drags the stored solution of whichever level is open, then steps 1.2 seconds because the
    /// callers go on to use the buttons of the win panel.
    /// </summary>
    private void Win()
    {
        _run.SolveByDragging();
        _run.Host.Step(1.2f);
    }

    [Fact]
    public void Winning_level_one_by_dragging_and_continuing_opens_level_two()
    {
        Win();
        // Read before the tap on continue, so the value must come from the win itself.
        Assert.Equal(1, _run.Prefs.GetInt("ConnectDot"));

        _run.Tap("btnConti");
        _run.Host.Step(0.6f);

        Assert.Equal(1, _run.Data.cLevel);
        Assert.False(_run.Data.isWin);
        Assert.Equal("Level 2", _run.Main.lbLevel.Value);
        Assert.False(_run.World.Find("panelWin")?.ActiveSelf ?? false);
    }

    [Fact]
    public void A_double_click_on_continue_moves_on_one_level_only()
    {
        Win();

        _run.Tap("btnConti");
        _run.Tap("btnConti");
        _run.Host.Step(0.2f);
        // A third request, made straight to the handler partway through the transition. cLevel
        // must go from 0 to 1, not to 2 or 3.
        _run.Main.winpanel.OnContinueEventHandler();
        _run.Host.Step(0.6f);

        Assert.Equal(1, _run.Data.cLevel);
    }

    [Fact]
    public void Retry_after_a_win_builds_the_same_level_again()
    {
        Win();

        _run.Tap("btnRetry");
        _run.Host.Step(0.6f);

        Assert.Equal(0, _run.Data.cLevel);
        Assert.False(_run.Data.isWin);
        // The win filled these paths, so empty ones tell a rebuilt board from the solved one.
        Assert.All(_run.Data.paths, p => Assert.Empty(p));
    }

    [Fact]
    public void Back_in_the_list_shows_the_won_level_in_orange_and_continue_opens_the_first_not_won()
    {
        Win();
        _run.Tap("btnConti");
        _run.Host.Step(0.6f);

        _run.Tap("btnMenu");
        _run.Host.Step(1.6f);
        var first = _run.World.Find("level1")!.GetComponent<Zorpa.Engine.Image>()!.Color;
        var second = _run.World.Find("level2")!.GetComponent<Zorpa.Engine.Image>()!.Color;
        Assert.Equal(DotPalette.Won, first);
        Assert.Equal(DotPalette.NotWon, second);

        _run.Tap("confirm");
        _run.Host.Step(1.2f);

        Assert.Equal(1, _run.Data.cLevel);
        Assert.True(_run.Main.all_game.AnchoredPosition.X < 1);
    }

    [Fact]
    public void Clicks_during_the_slide_open_one_level_and_leave_the_list_where_it_belongs()
    {
        _run.Tap("btnMenu");
        _run.Host.Step(1.6f);

        // Three taps with no time stepped between them: the first decides, so "level3" gives
        // cLevel 2 and the other two change nothing.
        _run.Tap("level3");
        _run.Tap("level4");
        _run.Tap("confirm");
        _run.Host.Step(1.2f);

        Assert.Equal(2, _run.Data.cLevel);
        // At rest the list lies one whole width of its own to the left; a second slide must not
        // carry it elsewhere.
        Assert.Equal(-_run.Menu.all_level.Size.X, _run.Menu.all_level.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_last_level_of_a_difficulty_offers_back_instead_of_next()
    {
        _run.Tap("btnMenu");
        _run.Host.Step(1.6f);
        // None of the 49 levels before it has been won, so this also relies on the list opening
        // levels out of order.
        _run.Tap("level50");
        _run.Host.Step(1.2f);

        Win();

        Assert.True(_run.World.Find("btnBack")!.ActiveSelf);
        Assert.Null(_run.World.Find("btnConti"));
    }

    [Fact]
    public void A_win_reaches_the_player_service_as_the_count_of_levels_won_and_its_leaderboard_shows_it()
    {
        Win();
        var service = (Zorpa.Platform.PlayerGames.LocalPlayerGames)_run.World.Services.Get<Zorpa.Platform.PlayerGames.IPlayerGames>()!;

        Assert.True(service.IsSignedIn);
        Assert.Equal(1, service.BestScore(GameManager.LeaderboardId));
        Assert.True(_run.Log.Contains("submitting score to GC..."));
        GameManager.getInstance(_run.World).ShowLeaderboard();
        // PanelLines holds only the panel shown last, so the leaderboard has to be checked before
        // the achievements are opened.
        Assert.Equal(["Connect Dots: levels won: 1"], service.PanelLines);
        GameManager.getInstance(_run.World).ShowAchievements();
        // One win among 50 easy levels is 1 / 50 = 2%.
        Assert.Equal(["Easy done: 2%", "Medium done: 0%", "Advanced done: 0%", "Hard done: 0%", "Expert done: 0%"], service.PanelLines);
    }

    [Fact]
    public void Leaving_from_the_play_screen_goes_to_the_hub()
    {
        _run.Tap("btnMain");
        _run.Host.Step(1.3f);

        Assert.Equal("MainMenu", _run.ActiveScene);
    }

    public void Dispose() => _run.Dispose();
}
