/*
 * Sends Esc, button taps and pointer presses to a headless TowerHost, then checks the active
 * scene, the panels shown and the score. Whether the game runs or is held is read from the sliding
 * block: its X is noted, half a second is stepped and the two positions are compared. A change of
 * scene is checked after two more frames.
 */
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Tower.Tests.Play;

/// <summary>Esc and the home buttons: a game under way is never thrown away without asking.</summary>
public sealed class LeaveTests
{
    [Fact]
    public void Esc_on_the_pause_card_resumes_the_game_where_it_stood()
    {
        using var run = TowerHost.Start();
        run.DropAt(0);
        // The drop before this makes the score 1, so finding 1 after Esc shows that the game went
        // on and did not restart.
        run.Host.TapUi(run.Button("PauseButton"));
        Assert.True(run.Shown("PauseScreen"));

        run.Host.Key(Key.Escape);

        Assert.Equal(TowerScene.Name, run.ActiveScene);
        Assert.False(run.Game.isPaused);
        Assert.False(run.Shown("PauseScreen"));
        Assert.Equal(1, run.Game.totalScore);
        var x = run.ActiveX;
        run.Host.Step(0.5f);
        Assert.NotEqual(x, run.ActiveX);
    }

    /// <summary>
    /// Each case is a comma-separated list of steps: "esc" and "pause" are handled by name, and
    /// anything else is the name of the button to tap.
    /// </summary>
    [Theory]
    [InlineData("esc")]
    [InlineData("HomeCorner")]
    [InlineData("pause,HomeButton")]
    public void Leaving_a_game_under_way_asks_first_and_keep_playing_goes_on(string way)
    {
        using var run = TowerHost.Start();
        run.DropAt(0);
        run.DropAt(0);
        foreach (var step in way.Split(','))
        {
            if (step == "esc") run.Host.Key(Key.Escape);
            else if (step == "pause") run.Host.TapUi(run.Button("PauseButton"));
            else run.Host.TapUi(run.Button(step));
        }

        Assert.Equal(TowerScene.Name, run.ActiveScene);
        Assert.True(run.Shown("LeavePanel"));
        // On the way through the pause card, the leave card must take its place and not lie over
        // it.
        Assert.False(run.Shown("PauseScreen"));
        var x = run.ActiveX;
        run.Host.Step(0.5f);
        Assert.Equal(x, run.ActiveX);
        // A press while the card is open must not drop the held block, so the score stays at 2.
        run.Press(new Vector2(270, 880));
        Assert.Equal(2, run.Game.totalScore);

        run.Host.TapUi(run.Button("KeepPlaying"));
        Assert.False(run.Shown("LeavePanel"));
        run.Host.Step(0.5f);
        // Here x is still the position held under the card, so a difference means the block slides
        // again.
        Assert.NotEqual(x, run.ActiveX);
        run.DropAt(0);
        Assert.Equal(3, run.Game.totalScore);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leave_on_the_card_or_a_second_esc_goes_to_the_hub(bool secondEsc)
    {
        using var run = TowerHost.Start();
        run.DropAt(0);
        // The first Esc only opens the card; the flag picks what answers it.
        run.Host.Key(Key.Escape);
        if (secondEsc) run.Host.Key(Key.Escape);
        else run.Host.TapUi(run.Button("LeaveButton"));
        run.Host.StepFrames(2);
        Assert.Equal("MainMenu", run.ActiveScene);
    }

    [Fact]
    public void Esc_before_the_first_drop_and_after_the_game_ended_leaves_at_once()
    {
        // The block disposes of the first host before the second one starts.
        using (var ready = TowerHost.Start())
        {
            ready.Host.Key(Key.Escape);
            ready.Host.StepFrames(2);
            Assert.Equal("MainMenu", ready.ActiveScene);
        }

        using var over = TowerHost.Start();
        over.DropAt(0);
        over.Miss();
        over.Host.Key(Key.Escape);
        over.Host.StepFrames(2);
        Assert.Equal("MainMenu", over.ActiveScene);
    }

    [Fact]
    public void A_click_on_the_bars_beside_the_game_drops_nothing()
    {
        using var run = TowerHost.Start();
        run.DropAt(0);
        var x = run.ActiveX;
        var input = run.World.Input;
        // The host reports a point on the bars as outside the game's screen.
        input.FeedPointer(new Vector2(-200, 300), inside: false);
        // The button is fed straight to the input because the pointer must count as outside. A
        // frame is stepped after the press and after the release, so the game gets to see both.
        input.FeedButton(0, true);
        run.Host.StepFrames();
        input.FeedButton(0, false);
        run.Host.StepFrames();

        Assert.Equal(1, run.Game.totalScore);
        Assert.NotNull(run.Game.activeBlock);
        // The block has moved on, so the press was ignored and did not pause the game either.
        Assert.NotEqual(x, run.ActiveX);
    }
}
