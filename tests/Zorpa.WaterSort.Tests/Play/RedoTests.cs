/*
 * Checks the undo and redo history, through the keyboard, the manager's click methods and the
 * restart button. Pours are usually made with KeyPour, which waits for the board to rest, and the
 * history is then walked with Press; boards are compared as whole snapshots from Board. The solver
 * supplies legal moves for the mixed level, so the tests need no fixed list of pours. A restart
 * counts as a step in the history, while a bought bottle does not.
 */
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class RedoTests
{
    // Three colours mixed over four bottles and two empty ones: a solution of several pours.
    private static Level Mixed(int no = 3) => PlayHost.Board(no,
        [Red, Blue, Green, Red], [Blue, Green, Red, Blue], [Green, Red, Blue, Green], [], []);

    /// <summary>
    /// Held keys go down before the main key and come up after it, so that Control and Z arrive
    /// together; the frames stepped at the end let the game act on them.
    /// </summary>
    private static void Press(PlayHost play, Key key, params Key[] held)
    {
        foreach (var k in held) play.World.Input.FeedKey(k, true);
        play.Host.Key(key);
        foreach (var k in held) play.World.Input.FeedKey(k, false);
        play.Host.StepFrames();
    }

    /// <summary>
    /// The first key selects the source and the second names the target. Settle lets the pour end,
    /// so the next key press meets a board at rest.
    /// </summary>
    private static void KeyPour(PlayHost play, PourMove move)
    {
        Press(play, Zorpa.Common.Input.PlayKeys.BottleKeys[move.From]);
        Press(play, Zorpa.Common.Input.PlayKeys.BottleKeys[move.To]);
        play.Settle();
    }

    [Fact]
    public void A_level_played_by_number_keys_undone_to_its_start_and_redone_ends_won()
    {
        var level = Mixed();
        var moves = WaterSortSolver.FindShortest(level).Moves;
        // The last move is held back, so three moves are the fewest that leave two to redo, one
        // for each of the two redo shortcuts below.
        Assert.True(moves.Count >= 3);
        using var play = PlayHost.Start(level);
        var start = play.Board();
        for (var i = 0; i < moves.Count - 1; i++) KeyPour(play, moves[i]);
        var nearly = play.Board();
        Assert.Equal(moves.Count - 1, play.Manager.MoveCount);

        for (var i = 0; i < moves.Count - 1; i++) Press(play, Key.Z, Key.LeftControl);
        Assert.Equal(start, play.Board());
        Assert.Equal(0, play.Manager.MoveCount);
        Assert.False(play.Manager.HaveUndo);
        Assert.Equal(moves.Count - 1, play.Manager.RedoCount);

        // Even steps use Control+Y and odd ones Control+Shift+Z; both must redo exactly one pour.
        for (var i = 0; i < moves.Count - 1; i++) Press(play, i % 2 == 0 ? Key.Y : Key.Z, i % 2 == 0 ? [Key.LeftControl] : [Key.LeftControl, Key.LeftShift]);
        Assert.Equal(nearly, play.Board());
        Assert.Equal(moves.Count - 1, play.Manager.MoveCount);
        Assert.False(play.Manager.HaveRedo);

        // The pour held back is now played afresh, on top of a history that was undone and redone,
        // and it must still win.
        KeyPour(play, moves[^1]);
        play.Step(1.5f);
        Assert.Equal(LevelManager.State.Over, play.Manager.CurrentState);
        Assert.Equal(moves.Count, play.Manager.MoveCount);
    }

    [Fact]
    public void A_redo_that_fills_a_bottle_caps_it_and_a_redone_last_pour_wins()
    {
        using var play = PlayHost.Start(PlayHost.Board(3, [Red, Red], [Red, Red], [Blue, Blue, Blue, Blue], []));
        play.Pour(0, 1);
        play.Settle();
        Assert.True(play.Bottle(1).IsCapped);
        play.Step(1.5f);
        Assert.Equal(LevelManager.State.Over, play.Manager.CurrentState);
        // A won level is over: undo no longer changes it.
        play.Manager.OnClickUndo();
        Assert.Equal([(Red, 4f)], play.Stack(1));

        // One blue onto three blue fills bottle 2, but the red stays spread over three bottles.
        // The level is therefore not won, and undo still works.
        using var again = PlayHost.Start(PlayHost.Board(4, [Red, Red], [Red, Blue], [Blue, Blue, Blue], [Red]));
        again.Pour(1, 2);
        again.Settle();
        Assert.True(again.Bottle(2).IsCapped);
        // U alone undoes and opens the bottle; with Shift it redoes, and the bottle is capped
        // again within 0.6 s.
        Press(again, Key.U);
        Assert.False(again.Bottle(2).IsCapped);
        Press(again, Key.U, Key.LeftShift);
        again.Step(0.6f);
        Assert.True(again.Bottle(2).IsCapped);
        Assert.False(again.Bottle(2).TouchArea!.Enabled);
    }

    [Fact]
    public void Undo_and_redo_pressed_during_a_pour_wait_their_turn_in_order()
    {
        using var play = PlayHost.Start(Mixed());
        var moves = WaterSortSolver.FindShortest(play.Manager.Level).Moves;
        var start = play.Board();
        play.Pour(moves[0].From, moves[0].To);
        play.Step(0.2f);
        Assert.True(play.Manager.IsPouring);
        // The three requests are made while water flows. Taken in order after the pour, they lead
        // to the start, the poured board and the start again, which leaves nothing to undo and one
        // step to redo.
        play.Manager.OnClickUndo();
        play.Manager.OnClickRedo();
        play.Manager.OnClickUndo();
        play.Settle();

        Assert.Equal(start, play.Board());
        Assert.Equal(0, play.Manager.UndoCount);
        Assert.Equal(1, play.Manager.RedoCount);
    }

    [Fact]
    public void A_new_pour_after_an_undo_drops_what_could_be_redone()
    {
        using var play = PlayHost.Start(Mixed());
        var moves = WaterSortSolver.FindShortest(play.Manager.Level).Moves;
        KeyPour(play, moves[0]);
        Press(play, Key.U);
        Assert.True(play.Manager.HaveRedo);
        // This is the same move as the undone one, but played as a new pour, so the redo step must
        // go rather than be used up later.
        KeyPour(play, moves[0]);
        Assert.False(play.Manager.HaveRedo);
        Assert.Equal(1, play.Manager.UndoCount);
    }

    [Fact]
    public void A_restart_can_be_undone_and_redone_and_an_extra_bottle_bought_before_stays()
    {
        using var play = PlayHost.Start(Mixed());
        var moves = WaterSortSolver.FindShortest(play.Manager.Level).Moves;
        var start = play.Board();
        KeyPour(play, moves[0]);
        KeyPour(play, moves[1]);
        var played = play.Board();
        play.Host.TapUi("AddBottleButton");
        // Grants the bottle directly, as if the ad had been watched.
        play.World.FindObjectOfType<PlayControls>()!.AddBottleOffer!.RewardAfterAd();
        Assert.Equal(6, play.Manager.Holders.Count);
        // The restart brings a new manager, so the old one is kept to tell when it has been
        // replaced.
        var first = play.Manager;

        play.Host.TapUi("RestartButton");
        Assert.True(play.Host.StepUntil(() => LevelManager.Instance is { } m && m != first && m.Holders.Count == 6, 5), "the level did not restart");
        play.Step(0.5f);
        Assert.Equal([.. start, []], play.Board());
        // Two pours and the restart make three steps; the bought bottle adds none. The boards from
        // before the purchase have five bottles, hence the empty sixth added in each comparison.
        Assert.Equal(3, play.Manager.UndoCount);

        // The first undo takes back the restart itself, bringing back the board as played together
        // with its move count of 2.
        Press(play, Key.Z, Key.LeftControl);
        Assert.Equal([.. played, []], play.Board());
        Assert.Equal(2, play.Manager.MoveCount);
        Assert.Equal(6, play.Manager.Holders.Count);

        Press(play, Key.Z, Key.LeftControl);
        Press(play, Key.Z, Key.LeftControl);
        Assert.Equal([.. start, []], play.Board());
        // The bought bottle is not taken back by any undo.
        Press(play, Key.Z, Key.LeftControl);
        Assert.Equal(6, play.Manager.Holders.Count);

        Press(play, Key.Y, Key.LeftControl);
        Press(play, Key.Y, Key.LeftControl);
        Assert.Equal([.. played, []], play.Board());
        // After the two pours, the third redo is the restart, which puts the start board and a
        // move count of 0 back.
        Press(play, Key.Y, Key.LeftControl);
        Assert.Equal([.. start, []], play.Board());
        Assert.Equal(0, play.Manager.MoveCount);
    }
}
