/*
 * Checks the gift dialog that greets the player on world 1, level 3, and what the back key does on
 * each screen and dialog. The tests drive the game through HexHost, where Back presses Escape and
 * steps 0.6 seconds and Tap presses a named button and steps 0.4. Results are read from the dialog
 * manager, the active scene, the hint count and the received-gift flag.
 */
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

public sealed class GiftAndBackKeyTests
{
    [Fact]
    public void The_level_gift_left_by_the_back_key_before_opening_is_kept_for_the_next_visit()
    {
        using var run = HexHost.Start(HexScenes.Game, world: 1, level: 3);
        Assert.True(run.Dialogs.IsDialogShowing(DialogType.LevelGift));

        // Leaving before opening must neither pay nor mark the gift: the count stays at its
        // starting 5 and the flag stays false, which is what lets the gift be offered again.
        run.Back();

        Assert.False(run.Dialogs.IsDialogShowing());
        Assert.Equal(HexScenes.GameName, run.ActiveScene);
        Assert.False(CSecureSettings.GetBool(PuzzleKeys.ReceivedGift(1, 3)));
        Assert.Equal(5, GameState.hint.GetValue());
    }

    [Fact]
    public void Opening_the_level_gift_adds_the_hints_and_marks_it_received()
    {
        using var run = HexHost.Start(HexScenes.Game, world: 1, level: 3);
        var gift = (GiftDialog)run.Dialogs.current!;
        // Replacing the draw fixes the gift at 3, so the sums and texts below are exact.
        gift.draw = (_, _) => 3;

        run.Tap("Ok");
        // The second tap checks that an impatient player isn't paid twice. The two taps take 0.8
        // seconds together and the gift is still not given; after 1.1 more it is, and 5 + 3 gives
        // 8, not 11.
        run.Tap("Ok");
        Assert.Null(gift.Given);
        run.Host.Step(1.1f);

        Assert.Equal(3, gift.Given);
        Assert.Equal(8, GameState.hint.GetValue());
        Assert.True(CSecureSettings.GetBool(PuzzleKeys.ReceivedGift(1, 3)));
        Assert.Equal("Congratulations! You got 3 hints", gift.multipleHintText!.Value);
        Assert.Equal("3 x", gift.multipleHintNumberText!.Value);
        Assert.False(gift.oneHint!.ActiveSelf);
    }

    [Fact]
    public void A_single_hint_gift_shows_the_single_hint_view()
    {
        using var run = HexHost.Start(HexScenes.Game, world: 1, level: 3);
        var gift = (GiftDialog)run.Dialogs.current!;
        gift.draw = (min, max) => min;
        // With both bounds at 1 and a draw that returns its minimum, the gift can only be one
        // hint.
        gift.minHint = gift.maxHint = 1;

        run.Tap("Ok");
        run.Host.Step(1.1f);

        Assert.True(gift.oneHint!.ActiveSelf);
        Assert.False(gift.multipleHints!.ActiveSelf);
    }

    [Fact]
    public void One_back_press_closes_the_pause_dialog_and_nothing_else()
    {
        using var run = HexHost.Start(HexScenes.Game);
        run.Tap("Pause");
        Assert.True(run.Dialogs.IsDialogShowing(DialogType.Pause));

        run.Back();

        Assert.False(run.Dialogs.IsDialogShowing());
        Assert.Equal(HexScenes.GameName, run.ActiveScene);
    }

    [Fact]
    public void The_back_key_on_the_complete_dialog_means_next()
    {
        using var run = HexHost.Start(HexScenes.Game);
        run.SolveAll();
        run.Host.Step(1.5f);

        // Back must act as Next here, moving from level 1 to level 2 in the same scene, so the
        // chosen level is what tells the two apart.
        run.Back();
        run.Host.Step(1f);

        Assert.Equal(HexScenes.GameName, run.ActiveScene);
        Assert.Equal(2, GameState.chosenLevel);
        Assert.False(run.Dialogs.IsDialogShowing(DialogType.QuitGame));
    }

    [Fact]
    public void Next_after_the_last_level_goes_to_the_world_list()
    {
        // Level 60 is the last of the world, so Next has no level to open and must leave the game
        // scene.
        using var run = HexHost.Start(HexScenes.Game, world: 1, level: 60);
        run.SolveAll();
        run.Host.Step(2f);

        run.Tap("Next");

        Assert.True(run.StepUntilScene(HexScenes.WorldListName));
    }

    [Fact]
    public void The_back_key_walks_from_the_game_to_the_hub_one_screen_at_a_time()
    {
        using var run = HexHost.Start(HexScenes.Game);

        run.Back();
        Assert.True(run.StepUntilScene(HexScenes.LevelListName));
        // The half second lets the new screen settle before the next press, so that one press
        // can't count for two screens.
        run.Host.Step(0.5f);
        run.Back();
        Assert.True(run.StepUntilScene(HexScenes.WorldListName));
        run.Host.Step(0.5f);
        run.Back();
        // The world list asks before leaving, so the scene must not change until Yes is tapped.
        Assert.True(run.Dialogs.IsDialogShowing(DialogType.QuitGame));
        Assert.Equal(HexScenes.WorldListName, run.ActiveScene);
        run.Tap("Yes");

        Assert.True(run.StepUntilScene("MainMenu"));
    }
}
