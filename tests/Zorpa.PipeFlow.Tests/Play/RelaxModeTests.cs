/*
 * Plays a move-limited level with relax mode on from the start, and again with it turned on after
 * a loss, then checks how relaxed wins are recorded. The screen tests waste moves on a cell the
 * recorded solution does not use, and the first one goes on to win and read the marks in the level
 * list. The last test needs no scene and works on a settings store alone.
 */
using Zorpa.Common.Settings;
using Zorpa.Engine;
using Zorpa.PipeFlow.Tests.Levels;
using Zorpa.PipeFlow.Tests.Support;

namespace Zorpa.PipeFlow.Tests.Play;

/// <summary>Relax mode on level 2-1, which has a move limit.</summary>
public class RelaxModeTests
{
    private const int Section = 2, Number = 1;

    /// <summary>
    /// Finds a shown, turnable cell that the recorded solution never taps. Turning it uses up moves
    /// while the cells of the solution keep their starting rotation, so the recorded taps can still
    /// be played afterwards.
    /// </summary>
    private static int WastefulCell(PipeHost play)
    {
        var solution = ShippedLevels.Solution(Section, Number);
        var board = play.Game.Board!;
        return Enumerable.Range(0, HexGrid.Size).First(p => board.IsShown(p) && board.CanTurn(p) && !solution.Contains(p));
    }

    [Fact]
    public void A_move_limited_level_plays_past_its_limit_wins_and_is_marked_won_in_relax_in_the_level_list()
    {
        using var play = PipeHost.Start(PlayScene.Name, Section, Number, p => p.SetInt(SettingsService.RelaxModeKey, 1));
        var limit = ShippedLevels.Level(Section, Number).Turn;
        Assert.Equal(GameScript.RelaxText, play.Game.lblRotateCount.Value);
        var cell = WastefulCell(play);

        // Goes two turns past the limit. Rotation is compared on each pass because a tap that was
        // ignored would also leave the game running.
        for (var i = 0; i < limit + 2; i++)
        {
            var before = play.Game.Board!.Rotation(cell);
            play.TapCell(cell);
            Assert.NotEqual(before, play.Game.Board.Rotation(cell));
        }
        play.Step(0.3f);
        Assert.False(GameScript.isGameOver);
        Assert.False(play.IsActive("OutOfMoves"));

        foreach (var c in ShippedLevels.Solution(Section, Number)) play.TapCell(c);
        play.Frames(6);
        Assert.True(GameScript.isComplete);
        var won = Constant.LevelDone(Section, Number);
        Assert.Equal(1, play.Prefs.GetInt(won, 0));
        Assert.True(RelaxWins.Is(play.Prefs, won));

        // The section is stored before the scene is loaded, so that the list opens on the section
        // just played.
        play.Prefs.SetInt(Constant.SECTION_ID, Section);
        play.World.Scenes.LoadScene(LevelScene.Name);
        Assert.True(play.Host.StepUntil(() => play.ActiveScene == LevelScene.Name, 5));
        play.Frames(2);
        // Looks buttons up by their displayed number, and would throw if two showed the same one.
        var buttons = play.World.FindObjectsOfType<LevelButton>().ToDictionary(b => b.number.Value);
        Assert.True(buttons[Number.ToString()].done.ActiveSelf, "won");
        Assert.True(buttons[Number.ToString()].relax.ActiveSelf, "relax");
        // The next level was not played, so a relax mark there would mean the mark is not kept per
        // level.
        Assert.False(buttons[(Number + 1).ToString()].relax.ActiveSelf);
    }

    [Fact]
    public void Relax_mode_turned_on_after_the_moves_ran_out_lifts_the_limit_at_once()
    {
        using var play = PipeHost.Start(PlayScene.Name, Section, Number);
        var cell = WastefulCell(play);
        // Spends exactly the limit on one cell, which ends the game without solving the board.
        for (var i = 0; i < ShippedLevels.Level(Section, Number).Turn; i++) play.TapCell(cell);
        play.Step(0.3f);
        Assert.True(GameScript.isGameOver);

        // Set on the running scene with no reload, so the very next tap has to be accepted.
        SettingsService.Of(play.World).RelaxMode = true;
        var before = play.Game.Board!.Rotation(cell);
        play.TapCell(cell);
        Assert.NotEqual(before, play.Game.Board.Rotation(cell));
        Assert.False(play.IsActive("OutOfMoves"));
    }

    [Fact]
    public void A_win_with_the_limits_clears_an_earlier_relax_mark_and_a_relaxed_win_never_marks_a_level_won_with_them()
    {
        var store = new MemorySettingsStore();
        // The order of calls matters. The first relaxed win is recorded before the level's key is
        // set and leaves a mark; the win with limits removes it; the last relaxed win finds the
        // key at 1 with no mark and must not add one.
        RelaxWins.Record(store, "level2_1", relaxed: true);
        store.SetInt("level2_1", 1);
        Assert.True(RelaxWins.Is(store, "level2_1"));
        RelaxWins.Record(store, "level2_1", relaxed: false);
        Assert.False(RelaxWins.Is(store, "level2_1"));
        RelaxWins.Record(store, "level2_1", relaxed: true);
        Assert.False(RelaxWins.Is(store, "level2_1"));
    }
}
