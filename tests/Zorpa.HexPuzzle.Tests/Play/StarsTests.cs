/*
 * Follows a star rating from play to display. One test uses hints, solves the level by dragging
 * and reads the rating from the settings, the complete dialog and the win counters; the other
 * writes a rating first and reads the level list's buttons.
 */
namespace Zorpa.HexPuzzle.Tests;

/// <summary>The complete dialog's stars follow the hints used, and the level list shows the best of them.</summary>
public class StarsTests
{
    /// <summary>
    /// Each hint costs one star: 0 hints give 3, 1 gives 2 and 2 give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void A_level_filled_after_some_hints_earns_fewer_stars(int hints, int stars)
    {
        using var run = HexHost.Start(HexScenes.Game);
        for (var i = 0; i < hints; i++)
        {
            run.Tap("Hint");
            run.Host.Step(1f);
        }

        run.SolveAll();
        // The rating is stored some time after the last piece lands, so the test waits for the
        // value itself before it looks at the dialog.
        Assert.True(run.Host.StepUntil(() => run.Prefs.GetInt("Stars_HexPuzzle_W1_L1") == stars, 10), "no rating of " + stars);
        run.Host.Step(1.5f);

        var dialog = run.World.FindObjectOfType<CompleteDialog>()!;
        Assert.True(run.Dialogs.IsDialogShowing(DialogType.Complete));
        Assert.Equal(stars, dialog.stars!.Count);
        Assert.Equal(stars == 3, dialog.perfect!.GameObject.ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("StatsWon_HexPuzzle"));
        // A win counts as perfect at three stars, while the won counter above rises by one
        // whatever the rating.
        Assert.Equal(stars == 3 ? 1 : 0, run.Prefs.GetInt("StatsPerfect_HexPuzzle"));
    }

    [Fact]
    public void The_level_list_shows_the_stars_a_level_earned()
    {
        using var run = HexHost.Start(HexScenes.LevelList, setup: p =>
        {
            // Unlocking up to level 3 makes level 2 playable but unrated, so its hidden stars come
            // from the missing rating and not from a lock.
            LevelController.SetUnlockLevel(1, 3);
            p.SetInt("Stars_HexPuzzle_W1_L1", 2);
        });

        var buttons = run.World.FindObjectsOfType<ButtonLevel>();
        var first = buttons.Single(b => b.level == 1);
        var second = buttons.Single(b => b.level == 2);
        Assert.True(first.stars!.GameObject.ActiveSelf);
        Assert.Equal(2, first.stars.Count);
        Assert.False(second.stars!.GameObject.ActiveSelf);
    }
}
