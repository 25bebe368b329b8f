/*
 * Follows the player's way through the menu: difficulty, level list, board, and back to the hub.
 * Buttons are tapped by name, and the steps after a tap let slides and fades finish, since input
 * during a slide can be ignored. Panel positions tell which screen is up: all_level near x = 0
 * means the list is showing, and all_game near 0 the board. GameData.difficulty and bsize are
 * class-wide, while progress, tips and options come from the settings store.
 */
namespace Zorpa.ConnectDots.Tests.Menu;

public sealed class LevelMenuTests
{
    [Fact]
    public void Expert_level_one_is_the_first_line_of_the_expert_file()
    {
        using var run = DotsHost.Start().Open("btnexpert", 1);

        // Buttons count levels from 1 and the level set from 0, so level 1 is At(0); expert is
        // difficulty 4.
        var expected = Datas.Read(run.World, "linkdots", 4).At(0)!;

        Assert.Equal(4, GameData.difficulty);
        Assert.Equal(expected.Side, GameData.bsize);
        Assert.Equal(expected.Pairs.Count, run.Data.winLinkCount);
    }

    [Fact]
    public void A_level_won_in_one_difficulty_colours_only_that_difficultys_button()
    {
        // The key reads difficulty 3, level index 4: the button level5 under hard. The same button
        // under medium must not pick up the win.
        using var run = DotsHost.Start(setup: p => p.SetInt("linkdot_3_4", 1));

        run.Tap("btnhard");
        run.Host.Step(0.6f);
        Assert.Equal(DotPalette.Won, run.World.Find("level5")!.GetComponent<Zorpa.Engine.Image>()!.Color);
        run.Tap("btnDiff");
        run.Host.Step(0.6f);
        run.Tap("btnmedium");
        run.Host.Step(0.6f);

        Assert.Equal(DotPalette.NotWon, run.World.Find("level5")!.GetComponent<Zorpa.Engine.Image>()!.Color);
    }

    [Fact]
    public void A_fresh_start_has_three_tips_no_wait_and_no_level_won()
    {
        using var run = DotsHost.Start();

        Assert.Equal(3, run.Data.tipRemain);
        Assert.Equal("0", run.Data.tickStartTime);
        // Five difficulties of 50 levels make 250 states, with 0 for not won.
        Assert.Equal(250, run.Data.levelStates.Sum(l => l.Count(s => s == 0)));
    }

    [Fact]
    public void Bad_level_lines_are_logged_by_file_and_line_and_their_levels_show_as_unavailable()
    {
        // The file has three lines, of which the first is good. Level 4 has no line at all, and is
        // logged as a problem of its own next to the two bad ones.
        using var levels = new TestLevels(TestLevels.Rows, "{ not json", "{\"r\":5,\"l\":[]}");
        using var run = DotsHost.Start(assets: levels.Path);

        run.Tap("btneasy");
        run.Host.Step(0.6f);

        Assert.True(run.Log.Contains("linkdots/0 line 2: not valid JSON"));
        Assert.True(run.Log.Contains("linkdots/0 line 3: no pairs"));
        Assert.True(run.Log.Contains("linkdots/0 line 4: no level on this line"));
        Assert.True(run.World.Find("level2")!.Transform.Find("lock")!.GameObject.ActiveSelf);
        Assert.False(run.World.Find("level1")!.Transform.Find("lock")!.GameObject.ActiveSelf);

        run.Tap("level2");
        run.Host.Step(1.2f);

        // The list has not slid away, so the tap on the locked level opened no board and brought
        // up the note instead.
        Assert.True(run.Menu.all_level.AnchoredPosition.X > -1);
        Assert.True(run.World.Find("unavailableNote")!.ActiveSelf);
    }

    [Fact]
    public void Continue_passes_over_a_level_it_cannot_read()
    {
        using var levels = new TestLevels("{ not json", TestLevels.Rows);
        using var run = DotsHost.Start(assets: levels.Path);
        run.Tap("btneasy");
        run.Host.Step(0.6f);

        run.Tap("confirm");
        run.Host.Step(1.2f);

        // Index 0 cannot be read, so continue moves on to index 1, whose three rows give three
        // pairs to link.
        Assert.Equal(1, run.Data.cLevel);
        Assert.Equal(3, run.Data.winLinkCount);
    }

    [Fact]
    public void A_missing_level_file_keeps_the_menu_up()
    {
        // One set of lines supplies the easy file and no other, so expert finds no linkdots/4; its
        // levels are locked and a tap on one must not leave the menu.
        using var levels = new TestLevels(TestLevels.Rows);
        using var run = DotsHost.Start(assets: levels.Path);

        run.Tap("btnexpert");
        run.Host.Step(0.6f);
        run.Tap("level1");
        run.Host.Step(1.2f);

        Assert.True(run.Log.Contains("linkdots/4"));
        Assert.Equal("LevelMenu", run.ActiveScene);
        Assert.True(run.World.Find("level1")!.Transform.Find("lock")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Clicking_a_level_while_the_difficulty_panel_moves_does_nothing()
    {
        using var run = DotsHost.Start();

        run.Tap("btneasy");
        // Calls the handler with no step after the tap, while the panel is still sliding.
        // Accepting the click would start a level during the slide.
        run.Menu.clickLevel(3);
        run.Host.Step(1.5f);

        Assert.Equal(0, run.Data.cLevel);
        Assert.True(run.Menu.all_level.AnchoredPosition.X > -1);
    }

    [Fact]
    public void The_colour_marks_option_is_stored_and_puts_letters_in_the_dots()
    {
        using var run = DotsHost.Start();

        run.Tap("btnColorBlind");
        run.Host.Step(0.1f);
        Assert.Equal(1, run.Prefs.GetInt(DotKeys.ColorBlind));
        // The board is opened after the option is switched on, so its dots are built with their
        // letters.
        run.Open("btneasy", 1);

        var mark = run.World.FindObjectsOfType<Zorpa.Engine.Text>().First(t => t.GameObject.Name == "mark");
        Assert.Equal("R", mark.Value);
    }

    [Fact]
    public void Back_from_the_menu_fades_to_the_hub()
    {
        using var run = DotsHost.Start();

        run.Tap("btnBack");
        run.Host.Step(1.2f);

        Assert.Equal("MainMenu", run.ActiveScene);
    }

    [Fact]
    public void Esc_goes_back_from_the_board_to_the_list_and_from_the_list_to_the_difficulties()
    {
        using var run = DotsHost.Start().Open("btneasy", 1);

        run.Host.Key(Zorpa.Engine.Key.Escape);
        run.Host.Step(1.6f);
        Assert.True(run.Menu.all_level.AnchoredPosition.X > -1);

        run.Host.Key(Zorpa.Engine.Key.Escape);
        run.Host.Step(0.6f);
        // The first Esc brought back the list, and the second puts the difficulty panel back in
        // its starting place.
        Assert.Equal(run.Menu.middlestart, run.Menu.difficultPanel.AnchoredPosition);
    }

    [Fact]
    public void The_play_screen_alone_builds_its_board_at_once_and_goes_back_to_the_menu()
    {
        // Starts straight on the play scene, with no level picked in a menu. The board must exist
        // before any step is run, with one colour entry per cell.
        using var run = DotsHost.Start(GameDotScene.Name);

        Assert.Equal(GameData.bsize * GameData.bsize, run.Data.ColorData.Length);
        Assert.True(run.Data.winLinkCount > 0);
        run.Tap("btnMenu");
        run.Host.Step(1.2f);

        Assert.Equal("LevelMenu", run.ActiveScene);
    }

    [Fact]
    public void A_second_visit_after_the_hub_opens_its_levels_as_the_first_did()
    {
        // Class-wide values outlive a scene, so the first visit leaves its difficulty and board
        // side behind. The second visit picks another difficulty and level to show that nothing
        // old is used.
        using var run = DotsHost.Start().Open("btnmedium", 2);
        run.Tap("btnMain");
        run.Host.Step(1.3f);
        Assert.Equal("MainMenu", run.ActiveScene);

        run.World.Scenes.LoadScene(LevelMenuScene.Name);
        run.Host.Step(0.5f);
        run.Open("btneasy", 3);

        Assert.Equal(0, GameData.difficulty);
        Assert.Equal(2, run.Data.cLevel);
        // The data must point to the play screen of the new visit and not to the one that went
        // away with the old scene.
        Assert.Same(run.Main, run.Data.main);
        Assert.True(run.Data.winLinkCount > 0);
        Assert.True(run.Main.all_game.AnchoredPosition.X < 1);
    }
}
