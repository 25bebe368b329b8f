/*
 * Checks how the dialog controller keeps its stack when dialogs are shown with different
 * DialogShow modes and then closed. Each test starts the world list scene, shows dialogs, steps
 * time so that their animations can run, and compares the current dialog and the stack. The modes
 * differ in what happens to the dialog below: it is hidden, replaced, left visible, or it keeps
 * the new one from opening.
 */
namespace Zorpa.HexPuzzle.Tests;

public sealed class DialogStackTests
{
    [Fact]
    public void Dont_show_if_others_showing_leaves_only_the_first()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var first = run.Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);

        // No mode is passed, so the default applies: with Pause already open the call returns null
        // and the stack is unchanged.
        var second = run.Dialogs.ShowDialog(DialogType.Shop);
        run.Host.Step(0.1f);

        Assert.Null(second);
        Assert.Same(first, run.Dialogs.current);
        Assert.Single(run.Dialogs.dialogs);
    }

    [Fact]
    public void A_question_stacked_over_pause_answered_no_shows_pause_again()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var pause = run.Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        run.Host.Step(0.4f);

        run.Dialogs.ShowYesNoDialog("Replay", "Do you want to replay the game ?", null, null, DialogShow.STACK);
        run.Host.Step(0.4f);
        // STACK hides the dialog below without destroying it, which is what lets the same instance
        // return after the answer.
        Assert.False(pause.GameObject.ActiveSelf);
        run.Tap("No");
        run.Host.Step(0.4f);

        Assert.Same(pause, run.Dialogs.current);
        Assert.True(pause.isShowing && pause.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_replaced_dialog_leaves_the_stack_and_never_comes_back()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var pause = run.Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        run.Host.Step(0.4f);
        var shop = run.Dialogs.ShowDialog(DialogType.Shop, DialogShow.STACK)!;
        run.Host.Step(0.4f);

        // The stack is Pause, Shop at this point. REPLACE_CURRENT removes only the top entry, so
        // it becomes Pause, QuitGame and closing QuitGame uncovers Pause.
        var quit = run.Dialogs.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT)!;
        run.Host.Step(0.4f);
        Assert.True(shop.IsDestroyed);
        quit.Close();
        run.Host.Step(0.4f);

        // The pause dialog below is shown again; the replaced shop is not.
        Assert.Same(pause, run.Dialogs.current);
        Assert.Equal([pause], run.Dialogs.dialogs);
        pause.Close();
        run.Host.Step(0.4f);
        Assert.Null(run.Dialogs.current);
        Assert.Empty(run.Dialogs.dialogs);
    }

    [Fact]
    public void Over_current_keeps_the_dialog_below_on_screen()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var pause = run.Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        var ok = run.Dialogs.ShowOkDialog("Note", "Hello", null, DialogShow.OVER_CURRENT)!;
        run.Host.Step(0.4f);

        Assert.True(pause.isShowing);
        Assert.Same(ok, run.Dialogs.current);
        // Back closes just the top dialog; Pause was never hidden and simply becomes current
        // again.
        run.Back();
        Assert.Same(pause, run.Dialogs.current);
        Assert.True(ok.IsDestroyed);
    }

    [Fact]
    public void A_dialog_closed_mid_animation_or_without_an_animator_still_closes_at_once()
    {
        using var run = HexHost.Start(HexScenes.WorldList);
        var pause = run.Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT)!;
        // No time has passed since the dialog was shown, so its opening animation is still running
        // when Close is called.
        Assert.False(pause.IsIdle());

        pause.Close();
        run.Host.StepFrames(1);
        Assert.True(pause.IsDestroyed);

        // GetDialog hands over an instance that is not yet showing, so its animator can be taken
        // away before it is displayed. Closing must not wait for an animation that doesn't exist.
        var bare = run.Dialogs.GetDialog(DialogType.Ok)!;
        bare.anim = null;
        run.Dialogs.ShowDialog(bare, DialogShow.REPLACE_CURRENT);
        Assert.True(bare.isShowing);
        bare.Close();
        run.Host.StepFrames(1);
        Assert.True(bare.IsDestroyed);
        Assert.False(run.Dialogs.IsDialogShowing());
    }
}
