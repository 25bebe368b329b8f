/*
 * Checks how a level's layout is saved, restored and refused, using the game scenes over a memory
 * store. Tests of bad data plant it in the setup callback, which runs before the scene starts, so
 * the scene meets it on its first read. The others play with drags and taps, then read the result
 * through SavedLayout or from the board. Text that opens but does not fit the level and text that
 * cannot be opened take different paths, told apart by their log messages and by the notice on
 * screen.
 */
using Zorpa.Engine;
namespace Zorpa.HexPuzzle.Tests;

public sealed class LayoutTests
{
    [Fact]
    public void A_level_left_midway_comes_back_with_its_pieces_in_place()
    {
        using var run = HexHost.Start(HexScenes.Game);
        var piece = run.Piece(2);
        run.Drag(piece, piece.center);

        run.Back();
        Assert.True(run.StepUntilScene(HexScenes.LevelListName));
        // The level is chosen before the scene loads because the scene builds its board from it.
        // World and store stay the same, so the piece can come back from the saved layout.
        GameState.chosenLevel = 1;
        run.World.Scenes.LoadScene(HexScenes.Game);
        run.Host.Step(0.6f);

        var again = run.Piece(2);
        Assert.Equal(PieceStatus.OnBoard, again.status);
        Assert.Equal(run.Region.SlotPosition(again.center), again.Position);
        // A restored piece must also mark the slots under its tiles; with the position alone,
        // another piece could be dropped on top of it.
        Assert.All(again.defaultPositions, c => Assert.True(run.Region.slots[c].hasCover));
        Assert.Equal(PieceStatus.OnBottom, run.Piece(0).status);
    }

    /// <summary>
    /// In order, the cases give a cell and a piece id the level must refuse, two pieces on the one
    /// cell 0,1, a position that is not a pair of numbers, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"9,9\"}]}")]
    [InlineData("{\"piecesPrefs\":[{\"id\":7,\"boardPosition\":\"0,1\"}]}")]
    [InlineData("{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,1\"},{\"id\":1,\"boardPosition\":\"0,1\"}]}")]
    [InlineData("{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"zero\"}]}")]
    [InlineData("not json")]
    public void A_saved_layout_that_does_not_fit_is_dropped_and_the_level_starts_clean(string layout)
    {
        // The text is written through CSecureSettings, so it opens normally and it is the layout
        // check that has to refuse it.
        using var run = HexHost.Start(HexScenes.Game, setup: _ => CSecureSettings.SetString(PuzzleKeys.LevelData(1, 1), layout));

        Assert.All(run.Region.pieces, p => Assert.Equal(PieceStatus.OnBottom, p.status));
        Assert.DoesNotContain(run.Region.slots.Values, s => s.hasCover);
        Assert.True(run.Log.Contains("starts clean"));
        Assert.Empty(run.SavedLayout().piecesPrefs);
    }

    [Fact]
    public void A_layout_that_fails_to_open_starts_the_level_clean()
    {
        using var run = HexHost.Start(HexScenes.Game, setup: prefs =>
        {
            CSecureSettings.SetString(PuzzleKeys.LevelData(1, 1), "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,1\"}]}");
            var name = CSecureSettings.Current.StoredName(PuzzleKeys.LevelData(1, 1));
            // Replaces the four characters after "v1." with AAAA and keeps the rest from index 7.
            // Length and Base64 form stay valid but the first three bytes change, so the value
            // fails when it is opened, not when it is decoded.
            prefs.SetString(name, "v1.AAAA" + prefs.GetString(name, "")[7..]);
        });

        Assert.All(run.Region.pieces, p => Assert.Equal(PieceStatus.OnBottom, p.status));
        Assert.True(run.Log.Contains("could not be opened"));
        // The notice is shown by the running scene, so frames must pass before the toast is
        // checked.
        run.Host.StepFrames(2);
        Assert.Equal(BaseController.DamagedNotice, GameMaster.instance!.Toast!.Showing);
    }

    [Fact]
    public void A_damaged_unlock_is_told_once_on_screen_kept_aside_and_the_other_worlds_keep_their_progress()
    {
        using var run = HexHost.Start(HexScenes.WorldList, setup: prefs =>
        {
            CSecureSettings.SetInt(PuzzleKeys.UnlockedLevel(1), 12);
            // World 2 gets an intact value beside the damaged one, to show that one bad entry does
            // not reset the others.
            CSecureSettings.SetInt(PuzzleKeys.UnlockedLevel(2), 7);
            var name = CSecureSettings.Current.StoredName(PuzzleKeys.UnlockedLevel(1));
            prefs.SetString(name, "v1.AAAA" + prefs.GetString(name, "")[7..]);
        });
        run.Host.StepFrames(2);

        Assert.Equal(1, CSecureSettings.GetInt(PuzzleKeys.UnlockedLevel(1), 1));
        Assert.Equal(7, CSecureSettings.GetInt(PuzzleKeys.UnlockedLevel(2), 1));
        Assert.Equal(BaseController.DamagedNotice, GameMaster.instance!.Toast!.Showing);
        // Looks in Committed, not in the live values, so the damaged text must have been written
        // through to the store under its set-aside name.
        Assert.StartsWith("v1.AAAA", ((MemorySettingsStore)run.Host.World.Prefs).Committed.GetString(
            Zorpa.Platform.Secure.SecureSettings.DamagedPrefix + CSecureSettings.Current.StoredName(PuzzleKeys.UnlockedLevel(1))[5..]));
        // Eight seconds let the first notice run out; a toast seen after the next scene loads
        // would then be a second telling.
        run.Host.Step(8f);
        run.Host.World.Scenes.LoadScene(HexScenes.LevelListName);
        run.Host.StepFrames(3);
        Assert.Null(GameMaster.instance!.Toast!.Showing);
    }

    [Fact]
    public void Going_to_the_background_saves_the_layout_and_the_store()
    {
        using var run = HexHost.Start(HexScenes.Game);
        run.Drag(run.Piece(1), run.Piece(1).center);
        // Wipes whatever the drag has already saved, so the piece found below must have been
        // written by Pause.
        CSecureSettings.SetString(PuzzleKeys.LevelData(1, 1), "");

        run.World.Services.Get<Zorpa.Platform.Lifecycle.AppLifecycle>()!.Pause();

        Assert.True(run.Log.Contains("On Application Pause"));
        Assert.Equal(1, Assert.Single(run.SavedLayout().piecesPrefs).id);
    }

    [Fact]
    public void Replay_sends_the_pieces_home_and_saves_an_empty_layout()
    {
        using var run = HexHost.Start(HexScenes.Game);
        run.Drag(run.Piece(0), run.Piece(0).center);

        run.Tap("Pause");
        run.Tap("Replay");
        // Replay asks first, and the pieces go home after Yes is tapped.
        Assert.True(run.Dialogs.IsDialogShowing(DialogType.YesNo));
        run.Tap("Yes");
        run.Host.Step(0.6f);

        Assert.False(run.Dialogs.IsDialogShowing());
        Assert.All(run.Region.pieces, p => Assert.Equal(PieceStatus.OnBottom, p.status));
        Assert.Empty(run.SavedLayout().piecesPrefs);
    }

    [Fact]
    public void A_missing_level_file_says_so_and_leads_back_to_the_level_list()
    {
        // No level file exists for number 61, so Start returns with a dialog open instead of a
        // board; run.Region must not be used here.
        using var run = HexHost.Start(HexScenes.Game, world: 1, level: 61);

        Assert.True(run.Dialogs.IsDialogShowing(DialogType.Ok));
        Assert.True(run.Log.Contains("Hex puzzle level not loaded"));
        run.Tap("Ok");

        Assert.True(run.StepUntilScene(HexScenes.LevelListName));
    }
}
