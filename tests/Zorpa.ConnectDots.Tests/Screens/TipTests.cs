/*
 * Plays connect dots headlessly through DotsHost to pin down how tips are spent, limited and
 * refilled. The constructor opens level 1 for each test, UseTip spends a tip through the panel,
 * and ComeBack starts the new visit that a further tip needs. Stepping the host runs the screens,
 * while the refill wait is moved by advancing the fake clock, so the timed tests advance first and
 * then step. Tests that need a stored tip state replace the run with one whose store was filled
 * before it started.
 */
namespace Zorpa.ConnectDots.Tests.Screens;

public sealed class TipTests : IDisposable
{
    /// <summary>
    /// Indexes into paths and linkedLines, which count pairs from 1: A is the pair along row 0, B
    /// the pair along row 2.
    /// </summary>
    private const int A = 1, B = 2;
    /// <summary>
    /// Two equal lines make two levels, so going on from level 1 has a board to reach.
    /// </summary>
    private readonly TestLevels _levels = new(TestLevels.Rows, TestLevels.Rows);
    private DotsHost _run;

    public TipTests() => _run = DotsHost.Start(assets: _levels.Path).Open("btneasy", 1);

    /// <summary>
    /// Must match the board's row-by-row numbering, side 5: Cell(3, 1) is 3 + 1 * 5 = 8.
    /// </summary>
    private static int Cell(int x, int y) => x + y * 5;

    /// <summary>
    /// The first step lets the panel come up before btnYes is tapped, the second lets the tip be
    /// laid before anything is asserted.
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
        // Stops short of (4, 0), so A stays the first pair not solved and its partial path must
        // give way to the stored one.
        _run.Drag([Cell(0, 0), Cell(0, 1), Cell(1, 1)]);
        // B ends on (3, 0), a cell of A's stored row, so laying A has to cut B back from four
        // cells to three.
        _run.Drag([Cell(4, 2), Cell(4, 1), Cell(3, 1), Cell(3, 0)]);
        Assert.Equal([Cell(4, 2), Cell(4, 1), Cell(3, 1), Cell(3, 0)], _run.Data.paths[B]);

        UseTip();

        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0)], _run.Data.paths[A]);
        Assert.Equal(1, _run.Data.linkedLines[A]);
        Assert.Equal([Cell(4, 2), Cell(4, 1), Cell(3, 1)], _run.Data.paths[B]);
        Assert.Equal(2, _run.Data.tipRemain);
        Assert.Equal(2, _run.Prefs.GetInt("tipRemain"));
        Assert.False(_run.Main.btnTip.Interactable);
    }

    /// <summary>Leaves the play screen for the hub and comes back to level 1: a new visit.</summary>
    private void ComeBack()
    {
        _run.Tap("btnMain");
        _run.Host.Step(1.5f);
        Assert.Equal("MainMenu", _run.ActiveScene);
        _run.World.Scenes.LoadScene(LevelMenuScene.Name);
        _run.Host.Step(0.5f);
        _run.Open("btneasy", 1);
    }

    [Fact]
    public void A_tip_lays_the_first_pair_not_solved_and_then_the_button_stays_off_for_the_rest_of_the_visit()
    {
        _run.Drag([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0)]);
        UseTip();
        Assert.Equal([Cell(0, 2), Cell(1, 2), Cell(2, 2), Cell(3, 2), Cell(4, 2)], _run.Data.paths[B]);
        Assert.Equal(2, _run.Data.tipRemain);

        _run.Tap("btnRetryB");
        _run.Host.Step(0.2f);
        Assert.False(_run.Main.btnTip.Interactable);
        // With the button off the same taps must spend nothing and lay nothing: the count stays 2
        // and the path emptied by retry stays empty.
        UseTip();
        Assert.Equal(2, _run.Data.tipRemain);
        Assert.Empty(_run.Data.paths[A]);

        _run.SolveByDragging();
        _run.Host.Step(1.2f);
        _run.Tap("btnConti");
        _run.Host.Step(0.6f);
        // cLevel counts from 0, so 1 is the second level; moving on to it is still the same visit.
        Assert.Equal(1, _run.Data.cLevel);
        Assert.False(_run.Main.btnTip.Interactable);
        UseTip();
        Assert.Equal(2, _run.Data.tipRemain);

        ComeBack();
        Assert.True(_run.Main.btnTip.Interactable);
        UseTip();
        Assert.Equal(1, _run.Data.tipRemain);
        Assert.Equal([Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0), Cell(4, 0)], _run.Data.paths[A]);
    }

    [Fact]
    public void The_last_tip_starts_a_300_second_wait_by_the_worlds_clock_that_gives_back_one_tip()
    {
        // A visit allows one tip, so spending all three takes a return after each; the last return
        // leaves btnTip usable for opening the panel with none left.
        for (var i = 0; i < 3; i++)
        {
            UseTip();
            ComeBack();
        }
        Assert.Equal(0, _run.Data.tipRemain);
        _run.Tap("btnTip");
        _run.Host.Step(1.2f);
        Assert.False(_run.World.Find("btnYes")!.GetComponent<Zorpa.Engine.Button>()!.Interactable);

        _run.Clock.Advance(TimeSpan.FromSeconds(290));
        _run.Host.Step(1);
        Assert.Equal(0, _run.Data.tipRemain);
        Assert.Contains("seconds", _run.World.Find("lb_notip")!.GetComponent<Zorpa.Engine.Text>()!.Value);

        // 290 + 15 = 305 seconds, past the 300 needed; the step lets the panel notice the new
        // time.
        _run.Clock.Advance(TimeSpan.FromSeconds(15));
        _run.Host.Step(1);

        Assert.Equal(1, _run.Data.tipRemain);
        Assert.Equal(1, _run.Prefs.GetInt("tipRemain"));
        Assert.Equal("0", _run.Prefs.GetString("tipStart"));
        Assert.True(_run.World.Find("btnYes")!.GetComponent<Zorpa.Engine.Button>()!.Interactable);
        Assert.True(_run.Log.Contains("startrefresh"));
    }

    [Fact]
    public void The_wait_runs_from_the_last_tip_however_long_ago_the_first_was_used()
    {
        UseTip();
        // The default makes this hold for an unset start as well as a stored "0": no wait runs
        // while tips remain.
        Assert.Equal("0", _run.Prefs.GetString("tipStart", "0"));
        _run.Clock.Advance(TimeSpan.FromSeconds(1000));
        for (var i = 0; i < 2; i++)
        {
            ComeBack();
            UseTip();
        }
        // Had the wait begun at the first tip, these 1000 seconds would already have covered it.
        Assert.Equal(TipClock.Format(TipClock.Now(_run.World)), _run.Prefs.GetString("tipStart"));

        ComeBack();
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
        // The store has to be filled before the scene starts, so the constructor's run is given up
        // for a new one.
        _run.Dispose();
        _run = DotsHost.Start(assets: _levels.Path, setup: p =>
        {
            p.SetInt("tipRemain", 0);
            p.SetString("tipStart", stored);
        }).Open("btneasy", 1);

        _run.Tap("btnTip");
        _run.Host.Step(1.2f);

        Assert.Equal(1, _run.Data.tipRemain);
    }

    [Fact]
    public void A_clock_set_back_never_makes_the_wait_longer_than_300_seconds()
    {
        // Read before the run is disposed, because the time comes from its world.
        var start = TipClock.Now(_run.World);
        _run.Dispose();
        _run = DotsHost.Start(assets: _levels.Path, setup: p =>
        {
            p.SetInt("tipRemain", 0);
            // A start one day ahead would mean 86,400 + 300 seconds of waiting if it were taken as
            // it stands.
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

        // Called directly, so the handlers themselves must refuse; a retry that went through would
        // empty the path of A.
        _run.Main.OnRetryClick();
        _run.Main.loadLevelScene();
        _run.Host.Step(1.5f);

        Assert.Equal([Cell(0, 0), Cell(0, 1)], _run.Data.paths[A]);
        Assert.True(_run.Main.all_game.AnchoredPosition.X < 1);
    }

    public void Dispose()
    {
        // The run goes first, as its assets lie in the folder that _levels deletes.
        _run.Dispose();
        _levels.Dispose();
    }
}
