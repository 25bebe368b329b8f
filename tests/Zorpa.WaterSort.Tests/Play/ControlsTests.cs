/*
 * Presses the restart, back, pause and undo controls of a running level and checks what follows.
 * Each test starts its own PlayHost, and those that need a pour share one five-bottle board on
 * which bottle 0 can pour its three reds into the empty bottle 3.
 */
using Zorpa.Engine;
using static Zorpa.WaterSort.Tests.Play.Colours;

namespace Zorpa.WaterSort.Tests.Play;

public class ControlsTests
{
    private static Level Board() => PlayHost.Board(3, [Blue, Red, Red, Red], [Red, Red], [Blue, Blue, Blue], [], [Green, Yellow]);

    [Fact]
    public void Restart_plays_the_same_level_again_from_its_start()
    {
        using var play = PlayHost.Start(Board());
        var start = play.Board();
        var first = play.Manager;
        play.Pour(0, 3);
        play.Settle();
        Assert.NotEqual(start, play.Board());

        play.Host.TapUi("RestartButton");
        // A restart builds a new LevelManager, so the wait compares instances and also needs all
        // five bottles to be back. Reading the board earlier could hit the old manager or a
        // half-filled one.
        Assert.True(play.Host.StepUntil(() => LevelManager.Instance is { } m && m != first && m.Holders.Count == 5, 3), "the level did not restart");
        Assert.Equal(start, play.Board());
        Assert.Equal(0, play.Manager.MoveCount);
        // The pour before the restart and the restart itself can be undone.
        Assert.Equal(2, play.Manager.UndoCount);
    }

    [Fact]
    public void The_back_button_leads_to_the_menu_behind_the_loading_overlay()
    {
        using var play = PlayHost.Start(Board());
        play.Host.TapUi("Back");
        // Stops just short of the scene change: at 4.8 seconds the game must still be active under
        // the overlay, and the menu must follow within one more second.
        play.Step(4.8f);
        Assert.Equal(MainGameScene.Name, play.World.Scenes.ActiveScene.Name);
        Assert.True(play.IsShown("Loading"));
        Assert.True(play.Host.StepUntil(() => play.World.Scenes.ActiveScene.Name == "MainMenu", 1), "the menu did not load");
    }

    [Fact]
    public void The_back_key_pauses()
    {
        using var play = PlayHost.Start(Board());
        play.Host.Key(Key.Escape);
        play.Step(0.5f);
        Assert.True(play.IsShown("PausePanel"));
        Assert.Equal(MainGameScene.Name, play.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_undo_button_is_pressable_once_a_pour_is_under_way_or_done()
    {
        using var play = PlayHost.Start(Board());
        var undo = play.World.Find("UndoButton")!.GetComponent<Button>()!;
        Assert.False(undo.Interactable);

        play.Pour(0, 3);
        // Reads the button 0.3 seconds into the pour, before Settle, so undo has to be offered
        // without waiting for the pour to end.
        play.Step(0.3f);
        Assert.True(undo.Interactable);
        play.Settle();
        Assert.True(undo.Interactable);
        play.Host.TapUi("UndoButton");
        Assert.False(undo.Interactable);
    }
}
