/*
 * Checks on which levels the lower layers are covered with a question mark and how a layer is
 * uncovered once it comes to the top. Level number and challenge settings are fixed before the
 * start, because they decide about hiding when the board is built. The colours are read from the
 * layers' renderers at set times, which makes the timing of the fade part of the test.
 */
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class HiddenColourTests
{
    /// <summary>
    /// 20 and 1000 are multiples of ten within the limit, 1010 is past it and 21 is no multiple; 7
    /// is hidden only because it is a challenge.
    /// </summary>
    [Theory]
    [InlineData(20, false, true)]
    [InlineData(1000, false, true)]
    [InlineData(1010, false, false)]
    [InlineData(21, false, false)]
    [InlineData(7, true, true)]
    public void Every_tenth_level_up_to_1000_and_every_challenge_hides_the_lower_layers(int no, bool challenge, bool hidden)
    {
        using var play = PlayHost.Start(PlayHost.Board(no, [Red, Blue], [Blue], []), prefs =>
        {
            if (!challenge) return;
            prefs.SetInt("ChallengeMode", 1);
            prefs.SetInt("TotalMoves", 10);
            prefs.SetInt("TotalTime", 2);
        });

        Assert.Equal(hidden, play.Manager.isHiddenLevel);
        var lower = play.Bottle(0).Liquids[0];
        var top = play.Bottle(0).Liquids[1];
        // A covered layer shows its disabled colour and an opaque question mark; otherwise it has
        // its palette colour and the mark is fully transparent.
        Assert.Equal(hidden ? lower.DisabledColor : LiquidPalette.Colors[Red], lower.Renderer!.Color);
        Assert.Equal(hidden ? 1f : 0f, lower.questionmark!.Color.A);
        Assert.Equal(LiquidPalette.Colors[Blue], top.Renderer!.Color);
        Assert.Equal(0f, top.questionmark!.Color.A);
    }

    [Fact]
    public void After_a_pour_the_new_top_layer_fades_its_colour_in_over_half_a_second()
    {
        // Level 20 hides its lower layers, and pouring the blue away brings the covered red to the
        // top.
        using var play = PlayHost.Start(PlayHost.Board(20, [Red, Blue], [Blue], []));
        var red = play.Bottle(0).Liquids[0];
        play.Pour(0, 1);
        // Waits just for the end of the pour, not for the board to settle, so that the fade can be
        // caught halfway.
        Assert.True(play.Host.StepUntil(() => !play.Bottle(0).IsPouring), "the pour did not end");

        play.Step(0.25f);
        var halfway = red.Renderer!.Color.R;
        // 0.25 of 0.5 seconds is half the fade; the wide range leaves room for whole frames and
        // the colours at both ends.
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.InRange(red.questionmark!.Color.A, 0.2f, 0.8f);

        play.Step(0.3f);
        Assert.Equal(LiquidPalette.Colors[Red], red.Renderer.Color);
        Assert.Equal(0f, red.questionmark.Color.A);
    }
}
