/*
 * Checks how the pop-up turns a view model into a title, a message and buttons. Models arrive
 * either directly through MViewModel or through ShowAsInfo and ShowAsConfirmation, which supply
 * their own button labels. Tests then tap the buttons to see which handler runs and whether the
 * panel closes.
 */
using Zorpa.Engine;
using Zorpa.WaterSort.Tests.Screens.Support;
using static Zorpa.WaterSort.PopUpPanel;

namespace Zorpa.WaterSort.Tests.Screens;

public sealed class PopUpPanelTests
{
    [Fact]
    public void A_model_with_more_buttons_than_the_panel_fails_and_nothing_shows()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        var popUp = scenes.Screens.PopUp;
        // The panel has two buttons, so a model with three is one too many.
        var model = new ViewModel("T", "M", [new("a", null), new("b", null), new("c", null)]);

        var error = Assert.Throws<InvalidOperationException>(() => popUp.MViewModel = model);

        Assert.Equal("Too Many Buttons", error.Message);
        Assert.False(popUp.Showing);
        // The setter must refuse the model before it changes anything, so both the stored model
        // and the title keep their earlier state.
        Assert.Null(popUp.MViewModel);
        Assert.Equal("", popUp._titleTxt!.Value);
    }

    [Fact]
    public void Info_shows_one_ok_button_that_hides_the_panel_then_runs_the_close_action()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        var popUp = scenes.Screens.PopUp;
        // Starts as null so that a close action that never runs fails the check, since
        // Assert.False rejects null. By the time the action runs, the panel must have left the
        // Show state.
        var closedWhileShowing = (bool?)null;

        popUp.ShowAsInfo("Hello", "A message", () => closedWhileShowing = popUp.CurrentShowState == Zorpa.Common.Panels.ShowState.Show);
        scenes.Host.Step(0.4f);

        Assert.True(popUp.Showing);
        Assert.Equal("Hello", popUp._titleTxt!.Value);
        Assert.Equal("A message", popUp._messageTxt!.Value);
        Assert.True(popUp._buttons[0].GameObject.ActiveSelf);
        Assert.False(popUp._buttons[1].GameObject.ActiveSelf);
        Assert.Equal("Ok", popUp._buttons[0].GetComponentInChildren<Text>()!.Value);

        scenes.Host.TapUi(popUp._buttons[0].GameObject);
        Assert.False(closedWhileShowing);
        scenes.Host.Step(0.4f);
        Assert.False(popUp.Showing);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Confirmation_offers_no_then_yes(int tapped, bool answer)
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        var popUp = scenes.Screens.PopUp;
        var answers = new List<bool>();

        popUp.ShowAsConfirmation("Sure?", "Really", answers.Add);
        scenes.Host.Step(0.4f);

        // Order matters: index 0 is No and answers false, index 1 is Yes and answers true.
        Assert.Equal(["No", "Yes"], popUp._buttons.Select(b => b.GetComponentInChildren<Text>()!.Value));
        scenes.Host.TapUi(popUp._buttons[tapped].GameObject);
        // Comparing the whole list also catches a handler that runs twice for one tap.
        Assert.Equal([answer], answers);
        scenes.Host.Step(0.4f);
        Assert.False(popUp.Showing);
    }

    [Fact]
    public void A_new_model_replaces_the_old_handlers()
    {
        using var scenes = new FlowScenes();
        scenes.Start();
        var popUp = scenes.Screens.PopUp;
        var calls = new List<string>();
        popUp.MViewModel = new ViewModel("1", "first", [new("A", () => calls.Add("old")), new("B", () => calls.Add("old"))]);

        // This model has one button fewer, so the second button must be hidden, and the first must
        // lose its old handler instead of calling both.
        popUp.MViewModel = new ViewModel("2", "second", [new("C", () => calls.Add("new"))]);
        popUp.Show(false);
        scenes.Host.StepFrames(1);
        scenes.Host.TapUi(popUp._buttons[0].GameObject);

        Assert.Equal(["new"], calls);
        Assert.False(popUp._buttons[1].GameObject.ActiveSelf);
    }
}
