/*
 * Drives the water sort's level editor headless, through taps, once with a level that can be won
 * and once with one that cannot. Each test launches the collection on a store in memory, passes
 * the consent card and opens the editor from the hub. It then reads the outcome from the editor's
 * status text, its draft and the stored level codes. The order of taps matters: copying a code is
 * refused until a check has found the level solvable.
 */
using Microsoft.Extensions.Time.Testing;
using Zorpa.Common.Daily;
using Zorpa.Engine;
using Zorpa.WaterSort;

namespace Zorpa.Hub.Tests.EndToEnd;

/// <summary>The water sort's "Make a level" screen as a player uses it, from the hub's button to the code it shares.</summary>
public sealed class WaterEditorTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    [Fact]
    public void A_level_made_in_the_editor_is_checked_gets_a_code_that_plays_it_is_kept_and_tested_as_a_shared_level()
    {
        var store = new MemorySettingsStore();
        // The fake clock stands still, so the day the app sees does not depend on when the test
        // runs.
        using var app = Player.Launch(store, _folder.Path, new FakeTimeProvider(new DateTimeOffset(2027, 1, 3, 9, 0, 0, TimeSpan.Zero)));
        app.Tap("Yes");
        Assert.True(app.WaitForScene("MainMenu"));
        app.Tap("MakeLevelButton");
        Assert.True(app.WaitForScene(WaterEditorScene.Name));
        var editor = app.World.FindObjectOfType<WaterEditor>()!;

        // Bottle 1: red red red blue; bottle 2: blue blue blue red; bottle 3 empty.
        void Pour(int colour, int bottle, int times)
        {
            // The chosen swatch stays chosen, so one tap on it serves all the bottle taps that
            // follow.
            app.Tap("Swatch" + colour);
            for (var i = 0; i < times; i++) app.Tap("EditBottle" + bottle);
        }
        // Colours and bottles count from 0: these four calls give [0, 0, 0, 1] and [1, 1, 1, 0],
        // four units of each colour.
        Pour(0, 0, 3);
        Pour(1, 0, 1);
        Pour(1, 1, 3);
        Pour(0, 1, 1);
        app.Tap("EditCopycode");
        Assert.StartsWith("Check the level first", editor.StatusText);

        // An extra unit, undone and redone and taken off again.
        Pour(2, 2, 1);
        app.Tap("EditUndo");
        Assert.Empty(editor.Draft.Bottles[2]);
        app.Tap("EditRedo");
        Assert.Equal([2], editor.Draft.Bottles[2]);
        // With SwatchTake chosen, a tap on a bottle takes its top unit off instead of adding one,
        // which brings the draft back to the two-colour level.
        app.Tap("SwatchTake");
        app.Tap("EditBottle2");
        Assert.Equal([[0, 0, 0, 1], [1, 1, 1, 0], []], editor.Draft.Bottles.Select(b => b.ToList()).ToList());

        app.Tap("EditCheck");
        // The answer can come later than the stepped frames, so this waits in real time. The
        // message is read after the wait and shows the last status.
        Assert.True(app.WaitForRealTime(() => editor.StatusText.StartsWith("Solvable in ", StringComparison.Ordinal), TimeSpan.FromSeconds(20)), editor.StatusText);
        app.Tap("EditCopycode");
        var code = store.GetString(WaterEditor.MyLevelsKey);
        Assert.StartsWith("W1-", code);
        Assert.Contains(code, editor.StatusText);
        Assert.Equal(editor.Draft.Level, HubGames.WaterSort.Puzzle!.Decode(code, out _));

        app.Tap("EditTest");
        app.CloseAdIfShown(3);
        Assert.True(app.WaitForScene("MainGame"));
        app.Step(1f);
        Assert.Contains(app.World.FindObjectsOfType<Text>(), t => t.Value == DailyPlayRequest.SharedTitle && t.IsActiveAndEnabled);
        // No bottle has been tapped yet, so the solver's moves fit the board as it stands.
        foreach (var move in WaterSortSolver.FindSolution(app.Manager.Level).Moves) app.Pour(move.From, move.To);
        Assert.True(app.WaitFor(() => app.Shown("DailyWinCard"), 5), "no card after the win");
        // Winning a shared level leaves the water sort's own progress at 0.
        Assert.Equal(0, store.GetInt("WaterSortGame"));
    }

    [Fact]
    public void A_level_the_solver_cannot_win_is_said_so_and_gets_no_code()
    {
        var store = new MemorySettingsStore();
        using var app = Player.Launch(store, _folder.Path);
        app.Tap("Yes");
        Assert.True(app.WaitForScene("MainMenu"));
        app.Tap("MakeLevelButton");
        Assert.True(app.WaitForScene(WaterEditorScene.Name));
        var editor = app.World.FindObjectOfType<WaterEditor>()!;
        // Two taps take bottles away from the three the draft opens with. Colours 3 and 4 then go
        // into the first bottle, one unit each, a mix the solver cannot win.
        app.Tap("EditRemoveBottle");
        app.Tap("EditRemoveBottle");
        app.Tap("Swatch3");
        app.Tap("EditBottle0");
        app.Tap("Swatch4");
        app.Tap("EditBottle0");

        app.Tap("EditCheck");
        Assert.True(app.WaitForRealTime(() => editor.StatusText.StartsWith("Not solvable: ", StringComparison.Ordinal), TimeSpan.FromSeconds(20)), editor.StatusText);
        app.Tap("EditCopycode");
        Assert.StartsWith("Check the level first", editor.StatusText);
        Assert.Equal("", store.GetString(WaterEditor.MyLevelsKey));
    }

    public void Dispose() => _folder.Dispose();
}
