/*
 * Checks taps that arrive while a panel or screen is still moving. Each test starts a move, steps
 * only part of its time, taps, and then steps long enough for the move and whatever the tap sets
 * off to finish. isLock, or isShowed for the win panel, confirms that the tap really fell inside
 * the move. Levels count from 0 in cLevel and from 1 in the names and labels, so "level3" gives
 * cLevel 2.
 */
namespace Zorpa.ConnectDots.Tests.Screens;

/// <summary>Taps on controls still coming in (the win panel springing up, a screen sliding in) are kept, never lost, never doubled.</summary>
public sealed class TapDuringMoveTests : IDisposable
{
    private readonly DotsHost _run = DotsHost.Start().Open("btneasy", 1);

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.4f, 1)]
    [InlineData(0.8f, 2)]
    public void Next_tapped_while_the_win_panel_springs_in_moves_on_one_level_once_it_stands(float after, int taps)
    {
        _run.SolveByDragging();
        _run.Host.Step(after);
        Assert.False(_run.Main.winpanel.isShowed);

        // Two taps in the last case must still move on by one level only, from 0 to 1.
        for (var i = 0; i < taps; i++) _run.Tap("btnConti");
        _run.Host.Step(2f);

        Assert.Equal(1, _run.Data.cLevel);
        Assert.Equal("Level 2", _run.Main.lbLevel.Value);
        Assert.False(_run.Data.isWin);
        // The panel counts as gone whether it is inactive or not found at all.
        Assert.False(_run.World.Find("panelWin")?.ActiveSelf ?? false);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.0f)]
    public void A_level_tapped_while_the_list_slides_back_in_opens_once_the_list_stands(float after)
    {
        _run.Tap("btnMenu");
        _run.Host.Step(after);
        Assert.True(_run.Data.isLock);

        _run.Tap("level3");
        // The second tap falls in the same slide and must not open the level twice or disturb the
        // first.
        _run.Tap("level3");
        _run.Host.Step(2.5f);

        Assert.Equal(2, _run.Data.cLevel);
        Assert.Equal("Level 3", _run.Main.lbLevel.Value);
        // Near x 0 the play screen is in place; further right it has slid away.
        Assert.True(_run.Main.all_game.AnchoredPosition.X < 1);
        Assert.False(_run.Data.isLock);
    }

    [Fact]
    public void Continue_tapped_while_the_list_slides_in_opens_the_first_level_not_won_and_one_later_tap_is_not_lost()
    {
        _run.Tap("btnMenu");
        _run.Host.Step(0.7f);
        _run.Tap("confirm");
        _run.Host.Step(2.5f);
        // No level has been won in this run, so the first one not won is level 0.
        Assert.Equal(0, _run.Data.cLevel);
        Assert.True(_run.Main.all_game.AnchoredPosition.X < 1);

        // The play screen slid in with it; its Back, tapped as it arrives, is kept too.
        _run.Tap("btnMenu");
        _run.Host.Step(0.3f);
        _run.Tap("level2");
        _run.Host.Step(2.5f);
        Assert.Equal(1, _run.Data.cLevel);
    }

    [Fact]
    public void Back_tapped_while_the_play_screen_slides_in_takes_the_list_back_once_the_board_stands()
    {
        _run.Tap("btnMenu");
        // Lets the list come to rest, so that the tap on level2 acts at once and the slide under
        // test is the play screen's.
        _run.Host.Step(1.6f);
        _run.Tap("level2");
        _run.Host.Step(0.5f);
        Assert.True(_run.Data.isLock);

        _run.Tap("btnMenu");
        _run.Host.Step(3f);

        Assert.Equal(1, _run.Data.cLevel);
        // Both moves ran in turn: the level did open, as cLevel shows, and then the play screen
        // left and the list came back to x 0.
        Assert.True(_run.Main.all_game.AnchoredPosition.X > 1);
        Assert.Equal(0, _run.Menu.all_level.AnchoredPosition.X, 1);
        Assert.False(_run.Data.isLock);
    }

    [Fact]
    public void A_difficulty_tapped_while_the_difficulties_slide_back_is_taken_once_they_stand()
    {
        _run.Tap("btnMenu");
        _run.Host.Step(1.6f);
        _run.Tap("btnDiff");
        _run.Host.Step(0.25f);
        Assert.True(_run.Data.isLock);
        _run.Tap("btnmedium");
        _run.Host.Step(1.2f);

        Assert.Equal(1, GameData.difficulty);
        // The difficulty panel has dropped below its resting place, so the tap was carried out and
        // not just recorded.
        Assert.True(_run.Menu.difficultPanel.AnchoredPosition.Y < _run.Menu.middlestart.Y - 1);
    }

    public void Dispose() => _run.Dispose();
}
