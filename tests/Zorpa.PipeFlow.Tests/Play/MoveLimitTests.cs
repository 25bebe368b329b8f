/*
 * Checks what happens when the moves of a limited level run out, and that a win with the last one
 * stands. Each test starts its own PipeHost on the level, spends moves through TapCell and then
 * steps time, because the loss shows only after a short delay. The results are read from the
 * GameScript statics, the board and the dialogs. WastefulCell supplies a cell that can absorb
 * moves without solving the level.
 */
using Zorpa.PipeFlow.Tests.Levels;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

/// <summary>Level 2-1 has a move limit; the tests spend it on a cell that cannot win by itself.</summary>
public class MoveLimitTests
{
    private const int Section = 2, Number = 1;

    /// <summary>
    /// Picks the lowest position that is shown, can turn and is absent from the recorded solution.
    /// First throws if the level has no such cell, so a changed level breaks these tests here.
    /// </summary>
    private static int WastefulCell(PipeHost play)
    {
        var solution = ShippedLevels.Solution(Section, Number);
        var board = play.Game.Board!;
        return Enumerable.Range(0, HexGrid.Size).First(p => board.IsShown(p) && board.CanTurn(p) && !solution.Contains(p));
    }

    [Fact]
    public void Spending_every_move_reads_Moves_0_refuses_further_taps_and_loses_a_moment_later()
    {
        using var play = PipeHost.Start(PlayScene.Name, Section, Number);
        var limit = ShippedLevels.Level(Section, Number).Turn;
        Assert.Equal("Moves: " + limit, play.Game.lblRotateCount.Value);
        var cell = WastefulCell(play);
        for (var i = 0; i < limit; i++) play.TapCell(cell);
        Assert.Equal("Moves: 0", play.Game.lblRotateCount.Value);
        // Read after the limit is spent, since those taps have already turned the cell; only the
        // refused tap may not change it.
        var rotation = play.Game.Board!.Rotation(cell);
        play.TapCell(cell);
        Assert.Equal(rotation, play.Game.Board.Rotation(cell));
        play.Step(0.2f);
        Assert.True(GameScript.isGameOver);
        Assert.False(GameScript.isComplete);
        // Either sign of the loss will do here, because the one shown depends on the count of
        // level starts.
        Assert.True(play.IsActive("OutOfMoves") || play.Game.dialogGameOver.ActiveSelf);
        Assert.Equal(1, play.Sounds.Count("wrong"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_game_over_dialog_shows_only_when_the_level_starts_of_the_run_are_a_multiple_of_three(int starts, bool dialog)
    {
        using var play = PipeHost.Start(PlayScene.Name, Section, Number);
        // Starts at 1 because PipeHost.Start already counts as the first level start: three starts
        // need two taps on Replay.
        for (var i = 1; i < starts; i++)
        {
            play.Tap("Replay");
            play.Frames(2);
        }
        Assert.Equal(starts, MenuScript.gamePlayedCount);
        // Looked up after the last replay, so that the cell comes from the board now in play.
        var cell = WastefulCell(play);
        for (var i = 0; i < ShippedLevels.Level(Section, Number).Turn; i++) play.TapCell(cell);
        play.Step(0.3f);
        Assert.True(GameScript.isGameOver);
        Assert.Equal(dialog, play.Game.dialogGameOver.ActiveSelf);
        Assert.Equal(!dialog, play.IsActive("OutOfMoves"));
    }

    [Fact]
    public void Without_ads_the_game_over_dialog_never_shows()
    {
        using var play = PipeHost.Start(PlayScene.Name, Section, Number, p => p.SetInt(Constant.REMOVE_ADS, 1));
        // Set after Start, which counts a start itself. Three is a count at which the dialog would
        // otherwise show, so its absence comes from the stored setting.
        MenuScript.gamePlayedCount = 3;
        var cell = WastefulCell(play);
        for (var i = 0; i < ShippedLevels.Level(Section, Number).Turn; i++) play.TapCell(cell);
        play.Step(0.3f);
        Assert.True(GameScript.isGameOver);
        Assert.False(play.Game.dialogGameOver.ActiveSelf);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.12f)]
    [InlineData(0.25f)]
    public void A_win_on_the_last_move_is_never_lost_afterwards_however_slow_the_frames(float frameSeconds)
    {
        using var play = PipeHost.Start(PlayScene.Name, Section, Number);
        var solution = ShippedLevels.Solution(Section, Number);
        var waste = WastefulCell(play);
        var limit = ShippedLevels.Level(Section, Number).Turn;
        // Spend the spare moves on a cell the solution never needs, so its last tap is the last move allowed.
        for (var i = 0; i < limit - solution.Length; i++) play.TapCell(waste);
        // rotateCount holds the moves left, so exactly one move per solution tap remains.
        Assert.Equal(solution.Length, GameScript.rotateCount);
        foreach (var cell in solution) play.TapCell(cell);
        Assert.Equal(0, GameScript.rotateCount);
        // Twelve frames last 0.2, 1.44 or 3 seconds in the three cases. At 0.25 a single frame is
        // longer than the 0.2 seconds after which a spent level is found lost above.
        play.Frames(12, frameSeconds);
        Assert.True(GameScript.isComplete);
        Assert.False(GameScript.isGameOver);
        Assert.True(play.Game.dialogComplete.ActiveSelf);
        Assert.False(play.Game.dialogGameOver.ActiveSelf);
        Assert.False(play.IsActive("OutOfMoves"));
    }
}
