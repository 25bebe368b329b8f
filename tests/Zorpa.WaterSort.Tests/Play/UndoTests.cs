/*
 * Checks that undo brings back layers, caps, colours and the move count after real pours on one
 * fixed board. Each test starts its own PlayHost, pours, lets the liquid settle and then undoes,
 * through the UI button or by calling OnClickUndo. Settling matters, because an undo asked for
 * during a pour is expected to change nothing. The level number passed to Board selects the mode
 * under test: 30 is used for hidden layers, 7 together with the challenge prefs.
 */
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class UndoTests
{
    // Blue under three red, three blue, two empty bottles and a mixed one that keeps the board unsorted.
    private static Level Board(int no = 3) => PlayHost.Board(no, [Blue, Red, Red, Red], [Blue, Blue, Blue], [], [], [Green, Yellow]);

    [Theory]
    [InlineData(3)]
    [InlineData(30)]
    public void Undo_takes_pours_back_to_the_exact_starting_layers_and_count(int no)
    {
        using var play = PlayHost.Start(Board(no));
        var start = play.Board();
        // Layers are listed bottom first. This pour moves the three reds to empty bottle 2 and
        // leaves one blue; the next puts three blues on top of it, which makes four of a colour
        // and caps bottle 0.
        play.Pour(0, 2);
        play.Settle();
        play.Pour(1, 0);
        play.Settle();
        Assert.True(play.Bottle(0).IsCapped);
        Assert.Equal(2, play.Manager.MoveCount);

        play.Host.TapUi("UndoButton");
        Assert.Equal([(Blue, 1f)], play.Stack(0));
        Assert.Equal([(Blue, 3f)], play.Stack(1));
        Assert.False(play.Bottle(0).IsCapped);
        // A capped bottle takes no part in play, so undo must give back the touch area as well as
        // the layers. The tap at the end of the test proves the bottle can be picked up again.
        Assert.True(play.Bottle(0).TouchArea!.Enabled);
        Assert.Equal(1, play.Manager.MoveCount);
        Assert.Equal("1", play.Manager.MoveCounterTxt!.Value);

        play.Host.TapUi("UndoButton");
        Assert.Equal(start, play.Board());
        Assert.Equal(0, play.Manager.MoveCount);
        Assert.False(play.Manager.HaveUndo);
        Assert.True(play.Log.Contains("UNDO :2"));
        Assert.True(play.Log.Contains("UNDO :1"));

        play.Tap(0);
        Assert.True(play.Bottle(0).IsPending);
    }

    [Fact]
    public void Undo_keeps_the_hidden_look_of_the_restored_layers()
    {
        using var play = PlayHost.Start(Board(30));
        play.Pour(0, 2);
        play.Settle();
        play.Manager.OnClickUndo();

        // The three reds form one layer, so index 0 is the covered blue, drawn in its disabled
        // colour, and index 1 is the red on top, drawn in its palette colour.
        var lower = play.Bottle(0).Liquids[0];
        var top = play.Bottle(0).Liquids[1];
        Assert.Equal(lower.DisabledColor, lower.Renderer!.Color);
        Assert.Equal(LiquidPalette.Colors[Red], top.Renderer!.Color);
    }

    [Fact]
    public void Undo_does_nothing_while_a_pour_runs()
    {
        using var play = PlayHost.Start(Board());
        play.Pour(0, 2);
        play.Settle();
        play.Pour(1, 3);
        // The second pour is caught 0.3 s in, before it has settled, and the board is recorded at
        // that point for the comparison after the refused undo.
        play.Step(0.3f);
        var during = play.Board();
        play.Manager.OnClickUndo();
        Assert.Equal(during, play.Board());
        Assert.Equal(1, play.Manager.UndoCount);
    }

    [Fact]
    public void On_a_challenge_undo_restores_the_layers_but_not_the_move()
    {
        using var play = PlayHost.Start(Board(7), prefs =>
        {
            prefs.SetInt("ChallengeMode", 1);
            // In a challenge the counter runs down from TotalMoves: 10 becomes 9 with the first
            // pour and stays 9 after the undo, so a move once spent is not refunded.
            prefs.SetInt("TotalMoves", 10);
            prefs.SetInt("TotalTime", 3);
        });
        var start = play.Board();
        play.Pour(0, 2);
        play.Settle();
        Assert.Equal(9, play.Manager.MoveCount);

        play.Manager.OnClickUndo();
        Assert.Equal(start, play.Board());
        Assert.Equal(9, play.Manager.MoveCount);
    }
}
