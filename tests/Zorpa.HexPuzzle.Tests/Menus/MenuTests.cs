/*
 * Walks through the menus from the world list to the level list and into the game, and checks the
 * paging of the level list. Progress is set through LevelController before the checks, and taps go
 * to objects by name. The level list has three pages of 20 levels, and the pager's position runs
 * from 0 to 1, so the pages rest at 0, 0.5 and 1. GameState and LevelController are static, so
 * tests running in parallel would disturb each other.
 */
using Zorpa.Engine;

namespace Zorpa.HexPuzzle.Tests;

public sealed class MenuTests
{
    [Fact]
    public void A_fresh_world_list_shows_four_worlds_at_nothing_done()
    {
        // Unlocking level 21 of world 2 means 20 levels are done there, hence 20/60.
        using var run = HexHost.Start(HexScenes.WorldList, setup: _ => LevelController.SetUnlockLevel(2, 21));

        // Sorted by number so that the checks don't depend on the order in which objects are
        // found.
        var worlds = run.World.FindObjectsOfType<ButtonWorld>().OrderBy(w => w.world).ToList();

        Assert.Equal([1, 2, 3, 4], worlds.Select(w => w.world));
        Assert.Equal(["0/60", "20/60", "0/60", "0/60"], worlds.Select(w => w.progressText!.Value));
    }

    [Fact]
    public void A_world_opens_its_level_list_on_the_first_page_with_level_one_current()
    {
        using var run = HexHost.Start(HexScenes.WorldList);

        run.Tap("World3");
        Assert.True(run.StepUntilScene(HexScenes.LevelListName));
        run.Host.Step(0.5f);

        // Inactive buttons are included so that all 60 levels are counted, whether or not they are
        // showing.
        var levels = run.World.FindObjectsOfType<ButtonLevel>(includeInactive: true).OrderBy(l => l.level).ToList();
        Assert.Equal(Enumerable.Range(1, 60), levels.Select(l => l.level));
        Assert.False(levels[0].IsLocked);
        Assert.All(levels.Skip(1), l => Assert.True(l.IsLocked));
        Assert.Equal("Master", run.World.FindObjectOfType<SelectLevelController>()!.worldText!.Value);
        Assert.Equal(0, run.World.FindObjectOfType<SnapScrollRect>()!.index);
    }

    [Fact]
    public void After_level_twenty_the_list_opens_on_the_second_page_and_a_level_opens_the_game()
    {
        using var run = HexHost.Start(HexScenes.LevelList, setup: _ => LevelController.SetUnlockLevel(1, 21));
        var pager = run.World.FindObjectOfType<SnapScrollRect>()!;

        // Level 21 is the first on the second page, which has index 1 and position 1 / (3 - 1) =
        // 0.5.
        Assert.Equal(1, pager.index);
        Assert.Equal(0.5f, pager.Position, 3);
        run.Tap("Level21");

        Assert.True(run.StepUntilScene(HexScenes.GameName));
        Assert.Equal(21, GameState.chosenLevel);
    }

    [Fact]
    public void The_pager_snaps_to_the_nearest_page_after_a_slow_drag()
    {
        using var run = HexHost.Start(HexScenes.LevelList);
        var pager = run.World.FindObjectOfType<SnapScrollRect>()!;
        var rect = pager.RectTransform.ScreenRect;
        var from = rect.Center;

        run.Host.PointerDown(from);
        // Twenty small moves add up to 0.6 of the pager's width, past the halfway point to page 1.
        // The drag starts at the centre, so it ends outside the left edge and must still be
        // followed there.
        for (var i = 1; i <= 20; i++) run.Host.PointerDrag(from - new System.Numerics.Vector2(rect.Width * 0.6f * i / 20, 0));
        run.Host.PointerUp(from - new System.Numerics.Vector2(rect.Width * 0.6f, 0));
        run.Host.Step(1.5f);

        Assert.Equal(1, pager.index);
        Assert.Equal(0.5f, pager.Position, 2);
    }

    /// <summary>
    /// Pages are 0.5 apart, so a flick from page 1 at 0.55 has moved 0.05 and stays, while 0.65 has
    /// moved 0.15 and turns to page 2. Direction 1 leads to later pages and -1 to earlier ones, and
    /// the last page has nowhere further to go.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.05f, 0)]
    [InlineData(0, 1, 0.15f, 1)]
    [InlineData(1, 1, 0.55f, 1)]
    [InlineData(1, 1, 0.65f, 2)]
    [InlineData(1, -1, 0.30f, 0)]
    [InlineData(2, 1, 1.0f, 2)]
    public void A_flick_picks_the_page_it_points_at(int page, int direction, float position, int expected)
    {
        using var run = HexHost.Start(HexScenes.LevelList);
        var pager = run.World.FindObjectOfType<SnapScrollRect>()!;
        pager.SetPage(page);

        Assert.Equal(expected, pager.FlickPage(position, direction));
    }

    [Fact]
    public void Next_and_previous_move_one_page_and_stop_at_the_ends()
    {
        using var run = HexHost.Start(HexScenes.LevelList);
        var pager = run.World.FindObjectOfType<SnapScrollRect>()!;

        run.Tap("PreviousPage");
        Assert.Equal(0, pager.index);
        // Three taps from page 0 would reach index 3, but the pager stops at 2, the last page.
        run.Tap("NextPage");
        run.Tap("NextPage");
        run.Tap("NextPage");
        run.Host.Step(1f);

        Assert.Equal(2, pager.index);
        Assert.Equal(1f, pager.Position, 2);
        Assert.True(pager.indicators[2].ActiveSelf && !pager.indicators[0].ActiveSelf);
    }
}
