/*
 * Covers tips: what a tip draws, how many are left, and the wait that gives one back. A tip is
 * spent by opening the panel with btnTip and confirming with btnYes. tipRemain holds the stock and
 * tipStart the moment the wait began, as text, with "0" for no wait; both live in the settings
 * store. Time for the wait is moved with Clock.Advance, while Host.Step runs the frames in which
 * the game notices it.
 */
namespace Zorpa.ConnectDots.Tests.Screens;

public sealed class TipTests : IDisposable
{
    private const int A = 1, B = 2;
    private readonly TestLevels _levels = new(TestLevels.Rows, TestLevels.Rows);
    /// <summary>
    /// Not readonly, because some tests replace the host with one started on prepared settings.
    /// </summary>
    private DotsHost _run;

    public TipTests() => _run = DotsHost.Start(assets: _levels.Path).Open("btneasy", 1);

    private static int Cell(int x, int y) => x + y * 5;

    /// <summary>
    /// The steps let the panel open before it is confirmed, and then let the path be laid. It needs
    /// an enabled tip button and at least one tip left.
    /// </summary>
    private void UseTip()
    {
        _run.Tap("btnTip");
        _run.Host.Step(1.2f);
        _run.Tap("btnYes");
        _run.Host.Step(1.5f);
    }

    [Fact]
    public void A_tip_lays_the_stored_path_of_the_first_pair_not_solved_and_erases_what_crossed_it()
    {
        _run.Drag([Cell(0, 0), Cell(0, 1), Cell(1, 1)]);
        // B runs from its right dot up to (3, 0), which lies on the stored path of A. The tip cuts
        // B there and keeps its first three cells, and A's own wrong start is replaced.
        _run.Drag([Cell(4, 2), Cell(4, 1), Cell(3, 1), Cell(3, 0)]);
        Assert.Equal([Cell(4, 2), Cell(4, 1), Cell(3, 1), Cell(3, 0)], _run.Data.paths[B]);

        UseTip();

        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0)], _run.Data.paths[A]);
        Assert.Equal(1, _run.Data.linkedLines[A]);
        Assert.Equal([Cell(4, 2), Cell(4, 1), Cell(3, 1)], _run.Data.paths[B]);
        Assert.Equal(2, _run.Data.tipRemain);
        Assert.Equal(2, _run.Prefs.GetInt("tipRemain"));
        // The tip button stays off after a tip, so the board has to be reset before the next one
        // can be used.
        Assert.False(_run.Main.btnTip.Interactable);
    }

    [Fact]
    public void Tips_solve_the_level_one_pair_at_a_time()
    {
        UseTip();
        // Retry empties the board, so A is once more the first unsolved pair and the second tip
        // lays A again, not B.
        _run.Tap("btnRetryB");
        _run.Host.Step(0.2f);
        UseTip();
        Assert.Equal(1, _run.Data.linkedLines[A]);
        _run.Drag([Cell(0, 2), Cell(1, 2), Cell(2, 2), Cell(3, 2), Cell(4, 2)]);
        _run.Main.init();
        _run.Host.Step(0.2f);

        UseTip();

        Assert.Equal(0, _run.Data.tipRemain);
        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0)], _run.Data.paths[A]);
    }

    [Fact]
    public void The_last_tip_starts_a_300_second_wait_by_the_worlds_clock_that_gives_back_one_tip()
    {
        // Uses up the starting stock of three, with a retry between tips to turn the button on
        // again.
        for (var i = 0; i < 3; i++)
        {
            UseTip();
            _run.Tap("btnRetryB");
            _run.Host.Step(0.2f);
        }
        Assert.Equal(0, _run.Data.tipRemain);
        _run.Tap("btnTip");
        _run.Host.Step(1.2f);
        Assert.False(_run.World.Find("btnYes")!.GetComponent<Zorpa.Engine.Button>()!.Interactable);

        // 290 of the 300 seconds leave the stock at 0 with the waiting text up; 15 more pass the
        // limit and give back one tip, not three.
        _run.Clock.Advance(TimeSpan.FromSeconds(290));
        _run.Host.Step(1);
        Assert.Equal(0, _run.Data.tipRemain);
        Assert.Contains("seconds", _run.World.Find("lb_notip")!.GetComponent<Zorpa.Engine.Text>()!.Value);

        _run.Clock.Advance(TimeSpan.FromSeconds(15));
        _run.Host.Step(1);

        Assert.Equal(1, _run.Data.tipRemain);
        Assert.Equal(1, _run.Prefs.GetInt("tipRemain"));
        // The refill sets the start back to "0" and turns btnYes on while the panel is still open.
        Assert.Equal("0", _run.Prefs.GetString("tipStart"));
        Assert.True(_run.World.Find("btnYes")!.GetComponent<Zorpa.Engine.Button>()!.Interactable);
        Assert.True(_run.Log.Contains("startrefresh"));
    }

    [Fact]
    public void The_wait_runs_from_the_last_tip_however_long_ago_the_first_was_used()
    {
        UseTip();
        // With two tips left no wait is running. Had it begun with the first tip, the 1000 seconds
        // below would already have used it up.
        Assert.Equal("0", _run.Prefs.GetString("tipStart", "0"));
        _run.Clock.Advance(TimeSpan.FromSeconds(1000));
        for (var i = 0; i < 2; i++)
        {
            _run.Tap("btnRetryB");
            _run.Host.Step(0.2f);
            UseTip();
        }
        Assert.Equal(TipClock.Format(TipClock.Now(_run.World)), _run.Prefs.GetString("tipStart"));

        _run.Tap("btnRetryB");
        _run.Host.Step(0.2f);
        _run.Tap("btnTip");
        _run.Host.Step(1.2f);
        Assert.Equal(0, _run.Data.tipRemain);

        _run.Clock.Advance(TimeSpan.FromSeconds(300));
        _run.Host.Step(1);
        Assert.Equal(1, _run.Data.tipRemain);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("not a number")]
    public void With_no_tips_left_a_start_of_zero_or_unreadable_text_refills_at_once(string stored)
    {
        // Closes the constructor's host before starting another; the settings must be stored
        // before the start, as the game loads them then.
        _run.Dispose();
        _run = DotsHost.Start(assets: _levels.Path, setup: p =>
        {
            p.SetInt("tipRemain", 0);
            p.SetString("tipStart", stored);
        }).Open("btneasy", 1);

        // Opening the panel is enough to bring the refill: neither text may lock the player out of
        // tips.
        _run.Tap("btnTip");
        _run.Host.Step(1.2f);

        Assert.Equal(1, _run.Data.tipRemain);
    }

    [Fact]
    public void A_clock_set_back_never_makes_the_wait_longer_than_300_seconds()
    {
        var start = TipClock.Now(_run.World);
        _run.Dispose();
        _run = DotsHost.Start(assets: _levels.Path, setup: p =>
        {
            p.SetInt("tipRemain", 0);
            // The start lies 86,400 seconds ahead of the clock. Counted plainly, the wait would
            // last 86,700 seconds; it must be held to 300, so 301 are enough below.
            p.SetString("tipStart", TipClock.Format(start + 86_400));
        }).Open("btneasy", 1);
        _run.Tap("btnTip");
        _run.Host.Step(1.2f);
        Assert.Equal(0, _run.Data.tipRemain);

        _run.Clock.Advance(TimeSpan.FromSeconds(301));
        _run.Host.Step(1);

        Assert.Equal(1, _run.Data.tipRemain);
    }

    [Fact]
    public void While_the_tip_panel_is_up_retry_and_the_way_back_are_ignored()
    {
        _run.Drag([Cell(0, 0), Cell(0, 1)]);
        _run.Tap("btnTip");
        _run.Host.Step(1.2f);

        // Calls the handlers directly instead of tapping, so they themselves have to refuse while
        // the panel is up.
        _run.Main.OnRetryClick();
        _run.Main.loadLevelScene();
        _run.Host.Step(1.5f);

        Assert.Equal([Cell(0, 0), Cell(0, 1)], _run.Data.paths[A]);
        Assert.True(_run.Main.all_game.AnchoredPosition.X < 1);
    }

    public void Dispose()
    {
        // Closes whichever host the test ended with, before the levels it was started on.
        _run.Dispose();
        _levels.Dispose();
    }
}
